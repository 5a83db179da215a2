/*
 * Builds a group of three tabs by hand and checks that the default tab is chosen on activation and
 * that its content is the one showing. Selecting a tab, through its toggle or through
 * SetToggleState, must raise TabChangedEvent with the tab's index and swap the contents.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Ornica.UI.Popups.Data;

namespace Glimmerdale.Game.Tests.UI;

public sealed class TabGroupTests
{
    [Fact]
    public void A_tab_group_opens_on_its_default_tab_and_shows_one_content_at_a_time()
    {
        using var host = new HeadlessHost();
        var root = new Node("Tabs");
        // The root stays inactive until the fields are set and the event has its listener.
        // Activated earlier, the group would start without its tabs and the first change, to tab
        // 1, would go unrecorded.
        root.SetActive(false);
        var group = new Node("Group", root).AddComponent<ToggleGroup>();
        var tabs = new CommonTabItem[3];
        var contents = new Node[3];
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = new Node("Tab" + i, root);
            var toggle = tab.AddComponent<Toggle>();
            toggle.Group = group;
            tabs[i] = tab.AddComponent<CommonTabItem>();
            tabs[i].m_toggle = toggle;
            contents[i] = new Node("Content" + i, root);
        }

        var tabGroup = root.AddComponent<CommonTabGroup>();
        tabGroup._tabsGroup = group;
        tabGroup._tabs = tabs;
        tabGroup._tabsObjects = contents;
        tabGroup._defaultTab = 1;
        var changes = new List<int>();
        tabGroup.TabChangedEvent += changes.Add;
        root.SetActive(true);

        Assert.Equal([1], changes);
        Assert.Equal([false, true, false], contents.Select(c => c.ActiveSelf));

        tabs[2].m_toggle!.IsOn = true;
        // Selecting the tab that is already on must raise no second event.
        tabs[2].m_toggle!.IsOn = true;
        Assert.Equal([1, 2], changes);
        Assert.Equal([false, false, true], contents.Select(c => c.ActiveSelf));

        tabs[0].SetToggleState(true);
        Assert.Equal([1, 2, 0], changes);
        Assert.Equal([true, false, false], contents.Select(c => c.ActiveSelf));
    }
}

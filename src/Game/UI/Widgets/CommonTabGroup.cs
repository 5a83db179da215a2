/*
 * Matches _tabs and _tabsObjects by position: a tab that switches on raises TabActivatedEvent, and
 * the handler added in OnCreated reports its index, then shows the object at that index and hides
 * the others.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Singletons;

namespace Ornica.UI.Popups.Data;

/// <summary>Ties a fixed set of tabs to the content objects they show, one at a time.</summary>
public class CommonTabGroup : ACachedMono
{
    public ToggleGroup? _tabsGroup;
    public CommonTabItem[] _tabs = [];
    public Node?[] _tabsObjects = [];
    public int _defaultTab;

    public event Action<int>? TabChangedEvent;

    public override void OnCreated()
    {
        Initialize();
        for (var i = 0; i < _tabs.Length; i++)
        {
            // The lambda captures a variable, not its value, so it needs a copy for each pass; i
            // itself would equal _tabs.Length by the time a tab reports.
            var index = i;
            _tabs[i].Initialize();
            _tabs[i].TabActivatedEvent += () =>
            {
                TabChangedEvent?.Invoke(index);
                ActivateTabContentByIndex(index);
            };
        }

        ActivateDefaultTab();
    }

    public override void OnDestroyed()
    {
        foreach (var tab in _tabs)
        {
            tab.Dispose();
        }
    }

    public void ActivateDefaultTab()
    {
        _tabsGroup?.SetAllTogglesOff();
        if (_defaultTab >= 0 && _defaultTab < _tabs.Length)
        {
            _tabs[_defaultTab].SetToggleState(true);
        }

        // This covers a _defaultTab outside _tabs, where no tab reports; an index without an
        // object, such as -1, hides all the content.
        ActivateTabContentByIndex(_defaultTab);
    }

    public void ActivateTabContentByIndex(int tabIndex)
    {
        for (var i = 0; i < _tabsObjects.Length; i++)
        {
            _tabsObjects[i]?.SetActive(i == tabIndex);
        }
    }
}

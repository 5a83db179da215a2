/*
 * Checks the message window and the language list, both built by hand from plain nodes instead of
 * loaded from a scene. The message tests pass data to InitView and look at which reward icon is
 * left on and whether the button runs the given action. The language test follows one choice from
 * the clicked entry to the panel's callback.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI;
using Glimmerdale.Game.UI.Language;
using Ornica.UI;

namespace Glimmerdale.Game.Tests.UI;

public sealed class OlderWindowKitTests
{
    /// <summary>
    /// Gives each reward icon a Count label of its own and returns the icons beside the window, so
    /// a test can set and read their visibility.
    /// </summary>
    private static (MessageUIController Window, Node Life, Node Coins) MessageWindow()
    {
        var root = new Node("Message");
        Node Reward(string name)
        {
            var icon = new Node(name, root);
            new Node("Count", icon).AddComponent<Label>();
            return icon;
        }

        var life = Reward("Life");
        var coins = Reward("Coins");
        var window = root.AddComponent<MessageUIController>();
        window.m_lifeReward = life;
        window.m_coinReward = coins;
        window.m_messageText = new Node("Text", root).AddComponent<Label>();
        return (window, life, coins);
    }

    [Theory]
    [InlineData(RewardType.NoReward, 0, false, false, "")]
    [InlineData(RewardType.Coins, 250, false, true, "250")]
    [InlineData(RewardType.Life, 1, true, false, "")]
    public void The_message_window_shows_only_the_icon_of_its_reward(RewardType reward, int count, bool life, bool coins, string coinText)
    {
        using var host = new HeadlessHost();
        var (window, lifeIcon, coinIcon) = MessageWindow();
        // Both icons are switched on first, so an icon that should be off has to be hidden by
        // InitView and cannot pass by having started hidden.
        lifeIcon.SetActive(true);
        coinIcon.SetActive(true);
        window.InitView(new MessageData { Message = "plain words", RewardType = reward, RewardCount = count });
        Assert.Equal((life, coins), (lifeIcon.ActiveSelf, coinIcon.ActiveSelf));
        // The amount is read when the coin icon should show. In the other cases both sides are
        // empty, and the line above does the checking.
        Assert.Equal(coinText, coins ? coinIcon.GetComponentInChildren<Label>()!.Text : "");
    }

    [Fact]
    public void The_message_button_runs_the_opener_s_action()
    {
        using var host = new HeadlessHost(failOnError: false);
        var (window, _, _) = MessageWindow();
        var ran = 0;
        window.InitView(new MessageData { OnClickAction = () => ran++ });
        window.OnActionButtonClicked();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void The_language_list_marks_the_choice_alone_and_hands_it_on()
    {
        using var host = new HeadlessHost();
        var root = new Node("Panel");
        // The panel stays inactive until its list and callback are set, so that waking it already
        // finds them.
        root.SetActive(false);
        var items = new List<LanguageUIItem>();
        foreach (var language in new[] { Languages.English, Languages.Russian, Languages.German })
        {
            var entry = new Node(language.ToString(), root);
            var item = entry.AddComponent<LanguageUIItem>();
            item.Language = language;
            item.m_tipGo = new Node("Mark", entry);
            items.Add(item);
        }

        var panel = root.AddComponent<LanguagePanelUIController>();
        panel.m_languagesList = items;
        var chosen = new List<Languages>();
        panel.OnLanguage = chosen.Add;
        root.SetActive(true);
        Assert.All(items, i => Assert.False(i.m_tipGo!.ActiveSelf));

        // Japanese is not among the three entries. An unknown language must leave all marks off
        // instead of falling back to an entry.
        panel.InitView(Languages.Japanese);
        Assert.All(items, i => Assert.False(i.m_tipGo!.ActiveSelf));
        // English is marked before Russian is clicked, so the click has to clear the old mark as
        // well as set the new one.
        panel.InitView(Languages.English);
        items[1].OnLanguageClicked();
        Assert.Equal([false, true, false], items.Select(i => i.m_tipGo!.ActiveSelf));
        // Setting a language through InitView must not count as a choice; the click alone reaches
        // the callback.
        Assert.Equal([Languages.Russian], chosen);
    }
}

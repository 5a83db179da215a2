/*
 * Plays a happiness gain in the fully booted island and follows what it opens: the quest's story,
 * then its scroll, and the entry in the location's saved record. The constructor boots the game
 * and sets the player past the licence and the first tutorials. EnterWithHappiness then sets the
 * starting points, loads the scene and clears away the windows that open on entry. After that
 * DecorArrives reports a gain, or a test calls the hub directly, and the host is stepped to let
 * the windows play.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Island;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>What a happiness gain opens, in the real island scene: a quest's story, its scroll and its place in the location's record.</summary>
[Collection(DataCollection.Name)]
public sealed class HubDiscoveryTests : IDisposable
{
    private const int Second = 60;
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    public HubDiscoveryTests()
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        // The boot comes first, as the player data changed below belongs to the running game and
        // is then saved back.
        GameBoot.Start(null, "en");
        var player = PlayerManager.Instance.PlayerData;
        player.IsLicenseAccepted = true;
        player.IsShopFirstTutorialShown = true;
        player.MetaTutorialState = MetaTutorialState.StartFirstQuest;
        DataManager.SavePlayerData(player);
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private static LocationData Parrots => PlayerManager.Instance.LocationsData.LocationsInfoDict[LocationType.ParrotsTree];

    private static QuestItem Radio => IslandWorldAssets.Quests.QuestsOf(LocationType.ParrotsTree).Single(quest => quest.QuestType == QuestType.Radio);

    private void EnterWithHappiness(int happiness)
    {
        // The points are set before the scene loads, so they count as the starting level and not
        // as a gain.
        PlayerManager.Instance.Wallet.GetLocationHappinessInfo(LocationType.ParrotsTree)!.HappinessCount = happiness;
        _host.Load(IslandStageScene.SceneName);
        _host.RunSeconds(8);
        CloseEntryWindows();
    }

    private void CloseEntryWindows()
    {
        // The story window is left out, because the tests follow its state themselves.
        foreach (var window in Node.FindObjectsOfType<BaseUIController>().Where(window => window.GetStateOfWindow() && window is not HardDialogUIController))
        {
            window.Hide();
        }

        _host.RunSeconds(1);
    }

    /// <summary>A decor item whose arrival brings the location to <paramref name="after"/> points.</summary>
    private static void DecorArrives(int after, int points)
    {
        // The wallet's total is set by hand and the gain is only reported, so the two numbers must
        // agree: 40 after a gain of 5 means 35 before, which crosses a threshold of 40.
        PlayerManager.Instance.Wallet.GetLocationHappinessInfo(LocationType.ParrotsTree)!.HappinessCount = after;
        HappinessUIManager.Instance.OnItemGained(new InGameShopItem { ItemType = ItemType.NonOrganic, HappinesPoints = points });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_decor_gain_reaching_a_quests_threshold_tells_its_story_then_unrolls_its_scroll_and_opens_it_once(bool openedBefore)
    {
        // Puts the quest in the record beforehand. The story and the scroll must still come, but
        // without a second entry or another QuestItemOpened.
        if (openedBefore)
        {
            Parrots.QuestOpenedList.Add(QuestType.Radio);
            DataManager.SaveLocationData(Parrots);
        }

        EnterWithHappiness(35);
        var marks = 0;
        HappinessUIManager.Instance.QuestItemOpened += () => marks++;

        // The radio task opens at 40 points.
        DecorArrives(after: 40, points: 5);
        _host.Step(Second * 2);

        var story = HardDialogsManager.Instance.Window!;
        Assert.True(story.GetStateOfWindow());
        // The story window takes only the quest's Start lines; the dialog's lines for other states
        // are not counted.
        Assert.Equal(Radio.QuestDialog!.DialogItems.Count(line => line.questDialogType == QuestDialogState.Start), story.LinesCount);
        // The type is set before loading because it is the only thing that tells LoadLocationData
        // which location to read.
        var saved = new LocationData { СurrentLocationType = LocationType.ParrotsTree };
        DataManager.LoadLocationData(saved);
        Assert.Equal(1, saved.QuestOpenedList.Count(type => type == QuestType.Radio));
        Assert.Equal(openedBefore ? 0 : 1, marks);

        // The scroll waits for the story's end.
        Assert.DoesNotContain(Node.FindObjectsOfType<ScrollPopupUIController>(), scroll => scroll.Node.ActiveInHierarchy);
        story.OnSkipClicked();
        _host.Step(Second);
        var shown = Node.FindObjectsOfType<ScrollPopupUIController>().Single(scroll => scroll.Node.ActiveInHierarchy);
        Assert.Equal(Terms.ScrollPopupInfo.NEW_QUEST, shown.m_headerText!.Term);
        // The quest's kind name is shown where it has one, and its plain name where that is null.
        Assert.Equal(Radio.KindName ?? Radio.Name, shown.m_itemNameText!.Term);

        // The same points again open nothing more.
        _host.RunSeconds(6);
        DecorArrives(after: 40, points: 5);
        _host.Step(Second * 2);
        Assert.False(HardDialogsManager.Instance.Window!.GetStateOfWindow());
        Assert.False(CinemaScreenManager.Instance.IsCinemaScreenOn());
    }

    [Fact]
    public void The_bars_coming_over_the_island_roll_up_a_scroll_on_show()
    {
        // At 35 points the radio quest is still below its threshold, so the scroll has to be asked
        // for directly.
        EnterWithHappiness(35);
        var hub = Node.FindObjectOfType<MetaUIManager>()!;
        hub.ShowItemScroll(Radio);
        _host.Step(2);
        var scroll = Node.FindObjectsOfType<ScrollPopupUIController>().Single(shown => shown.Node.ActiveInHierarchy);
        // Checked before the bars come, so the later true is known to be caused by them.
        Assert.False(scroll.m_animator!.GetBool(ScrollPopupUIController.CLOSE_PARAMETER));

        CinemaScreenManager.Instance.ShowCinemaScreen(null);
        // Waits for the HUD time and the fade together, with 0.2 seconds to spare, before looking
        // at the close flag.
        _host.RunSeconds(CinemaScreenManager.HUD_SHOWING_TIME + CinemaScreenManager.TIME_TO_FADE + 0.2f);
        Assert.True(scroll.m_animator.GetBool(ScrollPopupUIController.CLOSE_PARAMETER));
    }
}

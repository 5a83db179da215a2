/*
 * Boots the real game on a headless host, loads the island scene, and drives its hub through
 * direct calls to the hub and its windows. The constructor leaves the running hub in `_hub`; the
 * tests then open the top and lives windows and run the clock for a second so that they finish
 * showing. An answer to the friends who asked for lives is checked both in memory and after
 * reading it back from the saved data.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.Social.Tops;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Island;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>The hub's ways into the friends' windows, in the real island scene: the country tab and the lives window's answers.</summary>
[Collection(DataCollection.Name)]
public sealed class HubFriendsEntryTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;
    private readonly MetaUIManager _hub;

    public HubFriendsEntryTests()
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        // The licence and the lesson's state are saved before the scene loads, so that the entry
        // starts with both in place.
        var player = PlayerManager.Instance.PlayerData;
        player.IsLicenseAccepted = true;
        player.MetaTutorialState = MetaTutorialState.StartFirstQuest;
        DataManager.SavePlayerData(player);
        _host.Load(IslandStageScene.SceneName);
        _host.RunSeconds(8);
        _hub = Node.FindObjectOfType<MetaUIManager>()!;
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_country_chosen_in_the_picker_shows_the_top_window_on_the_country_tab(bool openedBefore)
    {
        // The picker must lead to the country tab both when the window is first made and when it
        // exists already with the world tab chosen.
        if (openedBefore)
        {
            _hub.OnClickTop();
            _host.RunSeconds(1);
            var opened = _hub.Window<TopUIController>(PopupsScoup.TopWindow)!;
            Assert.Equal(TopTabType.World, opened.Current);
            // The picker stands in the top window's place.
            opened.Hide();
            _host.RunSeconds(1);
        }

        _hub.ShowTopCountry(false);
        _host.RunSeconds(1);

        var top = _hub.Window<TopUIController>(PopupsScoup.TopWindow)!;
        Assert.True(top.GetStateOfWindow());
        Assert.Equal(TopTabType.Country, top.Current);
        Assert.True(top.CountryContent!.ActiveSelf);
        Assert.False(top.WorldContent!.ActiveSelf);
    }

    [Fact]
    public void Lives_sent_from_the_lives_window_answer_the_friends_who_asked_and_only_them()
    {
        var lifes = LifesManager.Instance.Lifes;
        lifes.UsersThatAskedForLifes = ["ann", "bo", "cy"];
        _hub.ShowLifesPanel();
        _host.RunSeconds(1);
        var window = _hub.Window<LifesUIController>(PopupsScoup.IslandLifesWindow)!;
        Assert.True(window.GetStateOfWindow());

        window.OnSendLifes(["ann", "cy"]);

        Assert.Equal(["bo"], lifes.UsersThatAskedForLifes);
        // A fresh object is filled from the saved data, so "bo" left alone here proves that the
        // answer was written, not just made in memory.
        var saved = new Lifes();
        DataManager.LoadPlayerLifes(saved);
        Assert.Equal(["bo"], saved.UsersThatAskedForLifes);
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.UI.Screens;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The start as a new player meets it: the loading screen, Tahoe, a purchase that survives a restart.</summary>
[Collection(DataCollection.Name)]
public sealed class LobbySceneTests : IDisposable
{
    private readonly DataScope _data = new();
    private HeadlessHost _host;

    public LobbySceneTests()
    {
        _host = Boot();
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start("LoadingScreen", "en");
        return host;
    }

    private static void Shoot(string name)
    {
        var folder = Environment.GetEnvironmentVariable("GLIMMERDALE_SHOTS");
        if (folder is not null)
        {
            Screenshot.SavePng(Path.Combine(folder, name + ".png"), 1280, 720);
        }
    }

    private MetaScreenView ThroughTheLoadingScreen()
    {
        _host.RunSeconds(1);
        Shoot("loading-intro");
        var loading = Node.FindObjectOfType<LoadingScreenView>()!;
        Assert.False(loading.PlayInteractable);
        _host.RunSeconds(7);
        Shoot("loading");
        Assert.True(loading.PlayInteractable);

        loading.playButton.Press();
        loading.playButton.Press();
        for (var i = 0; i < 600 && Node.FindObjectOfType<MetaScreenView>() is null; i++)
        {
            _host.Step();
        }

        _host.RunSeconds(1.5f);
        Shoot("lobby");
        return Node.FindObjectOfType<MetaScreenView>()!;
    }

    [Fact]
    public void A_new_player_plays_from_the_loading_screen_buys_a_lamp_and_finds_it_after_a_restart()
    {
        var view = ThroughTheLoadingScreen();
        var model = PlayerModel.Instance!;
        Assert.Equal((350, 210, "Player"), (model.amountMoney, model.amountCoins, model.name));
        var slots = view.Place.GetComponentsInChildren<Button>().ToList();
        Assert.Equal(4, slots.Count);
        Assert.True(view.TopPanel.ActiveSelf);

        slots[0].Press();
        _host.Step();
        Assert.True(view.Chooser.ActiveSelf);
        Shoot("chooser");
        view.ChooserTiles[1].Press();
        view.Accept.Press();
        _host.RunSeconds(1.5f);
        Shoot("bought");
        Assert.Equal(2, model.CurrentLocationProgress.VariantsChosen[1]);
        Assert.Equal(4, view.Place.GetComponentsInChildren<Button>().Count());

        var opened = new List<string>();
        SceneManager.ActiveScene.Container!.Bus.Subscribe<OpenPopupSignal>(signal => opened.Add(signal.popupName));
        view.Play.Press();
        _host.Step();
        Shoot("play");
        Assert.Contains(MetaScreenMediator.StartMath3LevelPopup, opened);
        var money = model.amountMoney;

        _host.Dispose();
        _host = Boot();
        ThroughTheLoadingScreen();
        var restarted = PlayerModel.Instance!;
        Assert.NotSame(model, restarted);
        Assert.Equal(2, restarted.CurrentLocationProgress.VariantsChosen[1]);
        Assert.Equal(money, restarted.amountMoney);
        Assert.DoesNotContain(1, restarted.CurrentLocationProgress.VacantItems);
    }
}

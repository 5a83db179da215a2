using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Lobby;
using Ornica.Models;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The lobby scene as a new player meets it: Tahoe, four build slots, a purchase that survives a restart.</summary>
[Collection(DataCollection.Name)]
public sealed class LobbySceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(failOnError: false);

    public LobbySceneTests()
    {
        Screen.SetWindowSize(1280, 720);
        LocationsConfigProvider.Reset();
        LocationsConfigProvider.LoadText = path => Resources.Load<TextAsset>(path)?.Text;
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"), "en");
        MetaUIScene.Register();
    }

    public void Dispose()
    {
        LocationsConfigProvider.LoadText = _ => null;
        _host.Dispose();
    }

    private MetaScreenView Open()
    {
        SceneManager.Load(MetaUIScene.SceneName);
        _host.RunSeconds(1);
        var view = Node.FindObjectsOfType<MetaScreenView>().Single();
        Shoot("lobby");
        return view;
    }

    private static void Shoot(string name)
    {
        var folder = Environment.GetEnvironmentVariable("GLIMMERDALE_SHOTS");
        if (folder is not null)
        {
            Screenshot.SavePng(Path.Combine(folder, name + ".png"), 1280, 720);
        }
    }

    [Fact]
    public void A_new_player_buys_a_lamp_from_its_slot_and_finds_it_after_a_restart()
    {
        var view = Open();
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

        var model = PlayerModel.Instance!;
        Assert.Equal(2, model.CurrentLocationProgress.VariantsChosen[1]);
        Assert.Equal(4, view.Place.GetComponentsInChildren<Button>().Count());

        PlayerModel.Instance = null;
        var restarted = Open();
        Assert.Equal(2, PlayerModel.Instance!.CurrentLocationProgress.VariantsChosen[1]);
        Assert.Equal(model.amountMoney, PlayerModel.Instance.amountMoney);
        Assert.DoesNotContain(1, PlayerModel.Instance.CurrentLocationProgress.VacantItems);
        Assert.NotSame(view, restarted);
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Scenes.Match3.Hud;
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The level-start window as the lobby opens it: the next level, its start boosters, and Play into the level.</summary>
public sealed class LevelStartPopupTests
{
    private const string LobbyName = "PopupLobby";

    [Fact]
    public void Play_starts_the_players_level_and_locked_boosters_say_when_they_open()
    {
        using var host = new HeadlessHost(1);
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        Glimmerdale.Scenes.Core.Audio.GameMixer.Register();
        GameplayScene.Register();
        LevelStartPopup.Register();
        var model = new PlayerModel();
        model.SetDefaultData();
        model.LocationsProgress.Add(new Ornica.Models.Data.LocationProgress());
        model.level = 2;
        model.AddBoosters(BoostersType.TwoRockets, 2);
        Container.Project.BindInstance(model);
        SignalDeclarations.DeclareProjectSignals(Container.Project.Bus);
        LevelStartPopupMediator? popup = null;
        SceneRegistry.Register(LobbyName, context =>
        {
            SignalDeclarations.DeclareInteractiveSignals(context.Container.Bus);
            new Node(Glimmerdale.Engine.Drawing.Camera.MainName).AddComponent<Glimmerdale.Engine.Drawing.Camera>();
            var canvas = Node.CreateUI("Canvas");
            canvas.Layer = Layers.UI;
            canvas.AddComponent<Glimmerdale.Engine.Drawing.Canvas>();
            popup = Node.Instantiate(Resources.Load<Node>(PopupTemplates.PathOf(LevelStartPopupMediator.StartPopupName))!, canvas)
                .GetComponent<LevelStartPopupMediator>();
        });
        host.Load(LobbyName);
        host.Step();
        popup!.Node.SetActive(true);
        popup.Show();
        host.Step(60);
        var view = popup.Node.GetComponent<LevelStartPopupView>()!;
        Glimmerdale.Engine.Drawing.Screenshot.SavePng(Path.Combine(Path.GetTempPath(), "glimmerdale-level-shots", "level-start.png"), 1920, 1080);

        Assert.Equal("Level 2", view.Title!.Text);
        Assert.False(view.Boosters[0]!.Button!.Interactable);
        Assert.True(view.Boosters[0]!.Lock!.ActiveSelf);
        Assert.Equal("Opens at level 15", view.Boosters[0]!.Tip!.Text);
        view.Boosters[0]!.Button!.Press();
        view.Play!.Press();
        var started = false;
        LevelProgressDirector.StartAnimationsComplete += () => started = true;

        Assert.True(host.RunUntil(() => started, 60 * 30), "the level never started in " + SceneManager.ActiveScene.Name + string.Join("|", host.LogLines.TakeLast(5)));
        Assert.Equal(2, LevelProgressDirector.Instance!.BaseLevel!.Identification.LevelNumber);
        Assert.Equal(2, model.GetBoostersAmount(BoostersType.TwoRockets));
    }
}

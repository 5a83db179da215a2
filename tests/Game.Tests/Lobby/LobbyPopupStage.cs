using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The running lobby in English at 1280 x 720, with the names of the windows asked to open since it came up.</summary>
public abstract class LobbyPopupStage : IDisposable
{
    private readonly DataScope _data = new();

    protected LobbyPopupStage() => Host = Boot();

    protected HeadlessHost Host { get; private set; }

    protected List<string> Opened { get; } = [];

    protected static SignalBus Bus => SceneManager.ActiveScene.Container!.Bus;

    protected static PlayerModel Model => PlayerModel.Instance!;

    /// <summary>Closes the game and starts it again on the same saved files, through the loading screen's Play.</summary>
    protected void Restart()
    {
        Host.Dispose();
        Opened.Clear();
        Host = Boot("LoadingScreen");
        Host.RunSeconds(8);
        new Tutorial.Finger(Host).Tap(Node.FindObjectOfType<Ornica.UI.Screens.LoadingScreenView>()!.playButton.Node);
        Host.RunUntil(() => Node.FindObjectOfType<MetaScreenView>() is { IsAlive: true, Mediator: not null }, 600);
        Host.RunSeconds(2);
        Bus.Subscribe<OpenPopupSignal>(signal => Opened.Add(signal.popupName));
    }

    private HeadlessHost Boot(string scene = "MetaUI")
    {
        var host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(scene, "en");
        if (scene == "MetaUI")
        {
            host.RunSeconds(3);
            Bus.Subscribe<OpenPopupSignal>(signal => Opened.Add(signal.popupName));
        }

        return host;
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
        GC.SuppressFinalize(this);
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The running lobby in English at 1280 x 720, with the names of the windows asked to open since it came up.</summary>
public abstract class LobbyPopupStage : IDisposable
{
    private readonly DataScope _data = new();

    protected LobbyPopupStage()
    {
        Host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start("MetaUI", "en");
        Host.RunSeconds(3);
        Bus.Subscribe<OpenPopupSignal>(signal => Opened.Add(signal.popupName));
    }

    protected HeadlessHost Host { get; }

    protected List<string> Opened { get; } = [];

    protected static SignalBus Bus => SceneManager.ActiveScene.Container!.Bus;

    protected static PlayerModel Model => PlayerModel.Instance!;

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
        GC.SuppressFinalize(this);
    }
}

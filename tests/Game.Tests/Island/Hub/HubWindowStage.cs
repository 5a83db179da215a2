using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Hub.Shop;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>
/// What the hub's window tests stand on: a data folder, a headless host that fails on an error, the island's tables, a
/// canvas, and the island lesson done. Disposing it resets the run.
/// </summary>
public abstract class HubWindowStage : IDisposable
{
    // Past the older window's show and hide, with room for the frame steps.
    protected const float Shown = BaseUIController.POPUP_TIME + 0.1f;
    protected const float Hidden = BaseUIController.POPOUT_TIME + 0.1f;

#pragma warning disable SA1401, IDE1006 // the tests read these as their own fields
    protected readonly DataScope _data = new();
    protected readonly HeadlessHost _host;
    protected readonly Node _canvas;
#pragma warning restore SA1401, IDE1006

    protected HubWindowStage(bool withShop)
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        Sprite.RegisterLoader();
        IslandAssets.Register();
        if (withShop)
        {
            Glimmerdale.Scenes.Island.IslandWorldScene.Register();
            IslandShopScene.Register();
        }

        MetaTutorialManager.IsTutorial = false;
        _canvas = Node.CreateUI("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
        GC.SuppressFinalize(this);
    }
}

/*
 * Boots the game headless into one scene and gives the shop tests what they need to play it:
 * popups opened by signal, components found by type, the test store's question answered. Open, Run
 * and AnswerTestStore advance the host's time themselves, so a test reads results after frames
 * have passed.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Shop;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Shop;

/// <summary>The real game in a bare interactive scene, where the shop's windows are opened and played by their buttons.</summary>
public sealed class ShopStage : IDisposable
{
    public const string Scene = "UiGallery";

    public ShopStage(DateTimeOffset? start = null, string? dataFolder = null, Action? beforeBoot = null)
    {
        Host = new HeadlessHost(clockStart: start, dataFolder: dataFolder, failOnError: false);
        // Runs once the host exists but before the game boots, so a test can prepare what booting
        // reads.
        beforeBoot?.Invoke();
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(Scene, "en");
        Host.RunSeconds(0.5f);
    }

    public HeadlessHost Host { get; }

    public PlayerModel Model => PlayerModel.Instance!;

    public SignalBus Bus => SceneManager.ActiveScene.Container!.Bus;

    public void Open(string popup, params object[] customParams)
    {
        // No parameters are sent as null, not as an empty array, because a popup may behave
        // differently when it is given some.
        Bus.Fire(OpenPopupSignal.Create(popup, null, customParams.Length == 0 ? null : customParams));
        Host.RunSeconds(1f);
    }

    public void Run(float seconds = 1f) => Host.RunSeconds(seconds);

    public T Find<T>()
        where T : Component => Node.FindObjectOfType<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not in the scene");

    /// <summary>Answers the test store's question, as the player would, and lets the answer arrive.</summary>
    public void AnswerTestStore(bool buy)
    {
        var window = Node.FindInScenes(TestStoreWindow.NodeName) ?? throw new InvalidOperationException("The test store asked nothing");
        window.Find("Window/Body/" + (buy ? "TestBuy" : "TestCancel"))!.GetComponent<Button>()!.Press();
        Run(0.5f);
    }

    public void Dispose() => Host.Dispose();
}

/*
 * Runs a popup through the game's own wiring instead of fakes. The constructor installs the game,
 * registers a test popup and loads a lobby scene with a popup layer and a LocationEventContext.
 * The tests then use the scene container's bus: one opens the popup, steps through its animation
 * and closes it by a click on the dim layer, the other checks how the signals were declared.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class PopupWindowTests : IDisposable
{
    private const string Name = "RateGamePopup";
    private readonly DataScope _data;
    private readonly List<string> _log = [];

    public PopupWindowTests()
    {
        StaticState.ResetAll();
        // Added before the scene loads, so that the lines written during its installation are in
        // the log.
        Log.AddSink(KeepLog);
        _data = new DataScope();
        GameStart.Install();
        Windows.Register<TestMediator, TestView>(Name, (root, view) => Windows.Frame(root, "Common/OK", 700).Root, WindowSample.Plain);
        SceneRegistry.Register("Lobby", ctx =>
        {
            var root = Node.CreateUI("Canvas");
            root.Layer = Layers.UI;
            root.AddComponent<Engine.Drawing.Canvas>();
            // The layer must exist before the bindings below are installed; without it the context
            // does not bind the popup queue.
            PopupLayer.Build(root);
            new LocationEventContext { m_resourceInstallers = [new BaseInteractiveResourcesContext()] }.InstallBindings(ctx.Container);
        });
        SceneManager.Load("Lobby");
        GameLoop.Step();
    }

    public void Dispose()
    {
        Log.RemoveSink(KeepLog);
        StaticState.ResetAll();
        _data.Dispose();
    }

    [Fact]
    public void A_popup_from_its_template_grows_in_closes_by_its_dim_layer_and_ends_as_it_began()
    {
        var bus = SceneManager.ActiveScene.Container!.Bus;
        var closed = new List<string>();
        bus.Subscribe<LastPopupClosedSignal>(s => closed.Add(s.popupName));
        bus.Fire(OpenPopupSignal.Create(Name, null, []));
        // Found without stepping a frame, so the popup is created inside the Fire call.
        var popup = Node.FindObjectOfType<TestMediator>()!;
        var view = popup.m_view;
        Assert.Equal(PopupsScoup.RootOfPopups, popup.Node.Parent!.Name);
        Assert.True(view.IsVisible());
        GameLoop.Step(25);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);

        // With a single popup open, the first fade level is the one that dims the screen and takes
        // the click.
        var dim = Node.FindInScenes(PopupsScoup.RootOfPopups)!.GetComponent<PopupFadeController>()!.m_fadeFirstLevel;
        Assert.True(dim.Enabled);
        dim.OnPointerClick(null!);
        GameLoop.Step(25);

        Assert.Equal([Name], closed);
        Assert.False(view.IsVisible());
        // After the hide the view is back at its starting scale, transparent and interactable, so
        // a later opening starts from the same state. The last argument is the number of decimals
        // compared.
        Assert.Equal(ABasePopupView.StartScale, view.Transform.LocalScale.X, 3);
        Assert.Equal(0f, view._popupCanvasGroup!.Alpha, 3);
        Assert.True(view._popupCanvasGroup.Interactable);
    }

    [Fact]
    public void Every_interactive_scene_declares_its_signals_once()
    {
        Assert.Equal(1, _log.Count(l => l.Contains("DECLARE END", StringComparison.Ordinal)));
        var bus = SceneManager.ActiveScene.Container!.Bus;
        // Neither call is followed by a check of its effect; they fail the test only by throwing.
        bus.Fire(new SendEmojiSignal());
        bus.Fire(new HardDialogCompletedSignal());
        Assert.True(bus.IsDeclared<IntroSeenSignal>());
    }

    public sealed class TestView : ABasePopupView;

    public sealed class TestMediator : APopupMonoMediator<TestView>;

    private void KeepLog(LogLevel level, string text) => _log.Add(text);
}

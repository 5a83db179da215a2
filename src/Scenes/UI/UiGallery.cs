using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI.Kit;
using Glimmerdale.Scenes.UI.Popups;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.UI;


/// <summary>One window of the gallery: its popup name and the sample parameters it opens with.</summary>
public sealed record UiGalleryEntry(string Name, Func<object[]> SampleParams, Action<SignalBus>? Open = null);

/// <summary>
/// A bare scene with the popup layer over a backdrop that opens one window with sample data, so that every window can
/// be looked at, also those that nothing in the game opens yet.
/// </summary>
public static class UiGallery
{
    public const string SceneName = "UiGallery";

    private static string? _pending;

    /// <summary>
    /// Every window that the gallery scene can show, by name: the registered windows whose sample opens here, and the
    /// further shots of the common windows.
    /// </summary>
    public static IReadOnlyList<UiGalleryEntry> Entries =>
    [
        .. Windows.All.Where(w => w.Sample.Scene is null or SceneName).Select(static w =>
            new UiGalleryEntry(w.Name, w.Sample.Parameters, w.Sample.Open is { } open ? _ => open() : OpenAfter(w.Name, w.Sample))),
        .. WindowTemplates.GalleryEntries,
    ];

    public static void Register() => SceneRegistry.Register(SceneName, Build);

    private static Action<SignalBus>? OpenAfter(string name, WindowSample sample) => sample.Before is not { } before
        ? null
        : bus =>
        {
            before();
            bus.Fire(OpenPopupSignal.Create(name, null, sample.Parameters()));
        };

    /// <summary>Loads the gallery scene with the named window opening in it; false for a name the gallery lacks.</summary>
    public static bool Open(string name)
    {
        if (Entries.All(e => e.Name != name))
        {
            return false;
        }

        _pending = name;
        SceneManager.Load(SceneName);
        return true;
    }

    private static void Build(SceneContext context)
    {
        var camera = new Node(Camera.MainName).AddComponent<Camera>();
        camera.Node.AddComponent<WorldRaycaster>();
        var canvas = Node.CreateUI("Canvas");
        canvas.Layer = Layers.UI;
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasRaycaster>();
        if (Resources.Load<Sprite>(WindowTemplates.BackdropPath) is { } backdrop)
        {
            Kit.Kit.Picture(Kit.Kit.Fill("Backdrop", canvas), backdrop, catchesPointer: false);
        }

        PopupLayer.Build(canvas);
        InteractiveResources.BuildDialogs(canvas, context.Container);
        new MetaContext { m_resourceInstallers = InteractiveResources.Listed() }.InstallBindings(context.Container);
        canvas.AddComponent<GalleryOpener>().Entry = Entries.FirstOrDefault(e => e.Name == _pending);
        _pending = null;
    }

    /// <summary>Opens the chosen window once the scene has started.</summary>
    private sealed class GalleryOpener : Component
    {
        [Inject]
        private SignalBus _bus = null!;

        public UiGalleryEntry? Entry { get; set; }

        public override void OnStart()
        {
            if (Entry is { } entry)
            {
                if (entry.Open is { } open)
                {
                    open(_bus);
                }
                else
                {
                    _bus.Fire(OpenPopupSignal.Create(entry.Name, null, entry.SampleParams()));
                }
            }
        }
    }
}

using System.Globalization;
using System.Reflection;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;
using Glimmerdale.Scenes.UI.Popups;

namespace Glimmerdale.Scenes.UI;

/// <summary>
/// Every window of the game, registered once by its name from <see cref="PopupsScoup"/>, with the function that builds
/// it and the sample the gallery shows it with. A popup's template lands at the path the popup factory loads; an older
/// window is built where its owner asks for it.
/// </summary>
public static class Windows
{
    // Games started side by side on worker threads (the bot's) register the same windows at once.
    private static readonly Dictionary<string, WindowEntry> Entries = new(StringComparer.Ordinal);
    private static readonly object Gate = new();
    private static readonly Lazy<HashSet<string>> Names = new(() =>
    [
        .. typeof(PopupsScoup).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(PopupsScoup.RootOfPopups))
            .Select(f => (string)f.GetRawConstantValue()!),
    ]);

    /// <summary>Every registered window, in name order.</summary>
    public static IReadOnlyList<WindowEntry> All
    {
        get
        {
            lock (Gate)
            {
                return [.. Entries.Values.OrderBy(e => e.Name, StringComparer.Ordinal)];
            }
        }
    }

    /// <summary>The window registered under the name, or null.</summary>
    public static WindowEntry? Find(string name)
    {
        lock (Gate)
        {
            return Entries.GetValueOrDefault(name);
        }
    }

    /// <summary>Whether a name is one of the window names that <see cref="PopupsScoup"/> declares.</summary>
    public static bool IsDeclared(string name) => Names.Value.Contains(name);

    /// <summary>The content path of a popup's template, where the popup factory finds it.</summary>
    public static string PathOf(string name) => string.Format(CultureInfo.InvariantCulture, BasePopupFactory.POPUP_LIB_PATH, name);

    /// <summary>
    /// Registers a popup. <paramref name="build"/> gets the popup's full-screen root and its view, adds the window under
    /// the root (with <see cref="Frame"/>), fills the view's references and gives back the window. A mediator that needs
    /// references of its own gets them from <paramref name="wire"/>.
    /// </summary>
    public static void Register<TMediator, TView>(string name, Func<Node, TView, Node> build, WindowSample sample, Action<TMediator>? wire = null)
        where TMediator : Component, new()
        where TView : APopupView, new()
    {
        var viewField = ViewFieldOf(typeof(TMediator), typeof(TView));
        Add(new WindowEntry(name, typeof(TView), typeof(TMediator), build.Method, sample, Older: false));
        Resources.RegisterTemplate(PathOf(name), () => Make(name, build, viewField, wire));
    }

    /// <summary>
    /// Registers an older window, which its owner builds in place with <see cref="Build{TWindow}"/>: <paramref name="build"/>
    /// makes it under the parent (a <see cref="Frame"/> given its base by <see cref="Older{TWindow}"/>).
    /// </summary>
    public static void Register<TWindow>(string name, Func<Node, TWindow> build, WindowSample sample)
        where TWindow : BaseUIController =>
        Add(new WindowEntry(name, typeof(TWindow), null, build.Method, sample, Older: true) { BuildOlder = parent => build(parent) });

    /// <summary>Builds a registered older window under the parent.</summary>
    public static TWindow Build<TWindow>(string name, Node parent)
        where TWindow : BaseUIController =>
        Find(name)?.BuildOlder is { } build ? (TWindow)build(parent) : throw new InvalidOperationException($"no older window is registered as '{name}'");

    /// <summary>
    /// A kit window under a root: the body of a popup, or the frame of an older window, which is named after the window
    /// and hidden until shown.
    /// </summary>
    public static KitWindow Frame(Node root, string titleTerm, float width, float height = Kit.Kit.WindowHeight, string? olderName = null)
    {
        var window = Kit.Kit.Window(titleTerm, width, height, root);
        if (olderName is not null)
        {
            window.Root.Name = olderName;
            window.Root.SetActive(false);
            Kit.Kit.DimBehind(window.Root);
        }

        return window;
    }

    /// <summary>Makes a built frame an older window: its animator, its fade group and the window component.</summary>
    public static T Older<T>(Node root)
        where T : BaseUIController, new()
    {
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Controller = OlderWindow.Controller;
        var window = root.AddComponent<T>();
        window.animator = root.GetComponent<Animator>();
        return window;
    }

    // A mediator takes its view as the view type it was written for; a window may hand it a kind of that view.
    private static FieldInfo ViewFieldOf(Type mediator, Type view)
    {
        for (var type = mediator; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AMonoMediator<>))
            {
                return type.GetGenericArguments()[0].IsAssignableFrom(view)
                    ? type.GetField(nameof(AMonoMediator<APopupView>.m_view))!
                    : throw new ArgumentException($"{mediator.Name} takes a {type.GetGenericArguments()[0].Name}, which a {view.Name} is not", nameof(view));
            }
        }

        throw new ArgumentException($"{mediator.Name} is no window mediator", nameof(mediator));
    }

    private static void Add(WindowEntry entry)
    {
        if (!IsDeclared(entry.Name))
        {
            throw new ArgumentException($"'{entry.Name}' is no window name of {nameof(PopupsScoup)}: declare it there", nameof(entry));
        }

        lock (Gate)
        {
            Entries[entry.Name] = entry;
        }
    }

    // The shape the popup stack expects: a full-screen root named after the popup, whose own area lets clicks fall
    // through to the dim layer, the window as its body with a fade group, the view and the mediator on the root.
    private static Node Make<TMediator, TView>(string name, Func<Node, TView, Node> build, FieldInfo viewField, Action<TMediator>? wire)
        where TMediator : Component, new()
        where TView : APopupView, new()
    {
        var root = Node.CreateUI(name);
        root.Layer = Layers.UI;
        root.RectTransform!.Stretch();
        var view = root.AddComponent<TView>();
        var body = build(root, view);
        var fade = body.GetComponent<CanvasGroup>() ?? body.AddComponent<CanvasGroup>();
        if (view is ABasePopupView popup)
        {
            popup._popupCanvasGroup = fade;
        }

        var mediator = root.AddComponent<TMediator>();
        viewField.SetValue(mediator, view);
        wire?.Invoke(mediator);
        root.SetActive(false);
        return root;
    }
}

/// <summary>A registered window: its name, the type that holds its references, its mediator, its builder and its sample.</summary>
public sealed record WindowEntry(string Name, Type View, Type? Mediator, MethodInfo Builder, WindowSample Sample, bool Older)
{
    internal Func<Node, BaseUIController>? BuildOlder { get; init; }

    /// <summary>Builds an older window under the parent; null for a popup, whose template the resources hold.</summary>
    public BaseUIController? BuildUnder(Node parent) => BuildOlder?.Invoke(parent);
}

/// <summary>
/// What the gallery shows a window with: by default the window opened in the gallery's bare scene with the sample
/// parameters; a window that needs its area's scene around it says which scene, and how it is opened there.
/// </summary>
public sealed record WindowSample(Func<object[]> Parameters, string? Scene = null, Action? Open = null, Action? Prepare = null, float? Settle = null)
{
    /// <summary>Opened in the gallery scene with no parameters.</summary>
    public static WindowSample Plain { get; } = new(static () => []);

    /// <summary>
    /// Opened in the gallery scene with the parameters made when the picture is taken, after <paramref name="before"/>
    /// has set up what the window shows (an offer running, a save in a state).
    /// </summary>
    public static WindowSample With(Func<object[]>? parameters = null, Action? before = null) =>
        new(parameters ?? (static () => [])) { Before = before };

    /// <summary>Run in the gallery scene just before the window opens.</summary>
    public Action? Before { get; init; }

    /// <summary>Opened in another scene once it has settled, by <paramref name="open"/>.</summary>
    public static WindowSample In(string scene, Action open, Action? prepare = null, float? settle = null) =>
        new(static () => [], scene, open, prepare, settle);
}

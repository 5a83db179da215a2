using System.Collections.Concurrent;
using System.Globalization;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>Makes a popup from its template by name.</summary>
public interface IPopupFactory
{
    IPopupMediator? Create(string name, RectTransform? root);
}

/// <summary>Makes popups from the templates under "Prefabs/UI/Popups", injected by the scene's container.</summary>
public sealed class BasePopupFactory(Container container) : IPopupFactory
{
    public const string POPUP_LIB_PATH = "Prefabs/UI/Popups/{0}";

    // Each window's template path, made once: a running offer asks for its window every frame.
    private static readonly ConcurrentDictionary<string, string> Paths = new(StringComparer.Ordinal);

    private readonly Container m_container = container;

    /// <summary>Whether a window of that name has a template: windows of later features may not exist yet.</summary>
    public static bool HasTemplate(string name) => Resources.IsRegistered(PathOf(name));

    private static string PathOf(string name) => Paths.GetOrAdd(name, static n => string.Format(CultureInfo.InvariantCulture, POPUP_LIB_PATH, n));

    public IPopupMediator? Create(string name, RectTransform? root)
    {
        var path = string.Format(CultureInfo.InvariantCulture, POPUP_LIB_PATH, name);
        var template = Resources.Load<Node>(path)
            ?? throw new InvalidOperationException($"No popup template at '{path}'");
        // The copy's components are injected while it is built; those the scene's container has not seen yet
        // (a popup made before the scene took over) are injected from it here.
        var popup = Node.Instantiate(template, root?.Node);
        if (Container.Current != m_container)
        {
            m_container.InjectTree(popup);
        }

        return popup.GetComponent<IPopupMediator>();
    }
}

/// <summary>The container's factory type of popups: a name and a root in, a popup out.</summary>
public sealed class PlaceholderPopupFactory(IPopupFactory creator) : IPopupFactory
{
    public IPopupMediator? Create(string name, RectTransform? root) => creator.Create(name, root);
}

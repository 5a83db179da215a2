using Glimmerdale.Engine;

namespace Ornica.UI.Screens;

/// <summary>The older scenes' shared overlays, which register themselves here when they are made.</summary>
public sealed class UIDirector
{
    private static UIDirector? _instance;

    static UIDirector() => StaticState.Register(() => _instance = null);

    public static UIDirector Instance => _instance ??= new UIDirector();

    /// <summary>The loading overlay of the running older scene flow, for its transition to play out.</summary>
    public LoadingScreenUIController? LoadingScreenUi { get; set; }
}

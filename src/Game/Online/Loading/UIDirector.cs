using Glimmerdale.Engine;

namespace Ornica.UI.Screens;

/// <summary>The older scenes' shared overlays, which register themselves here when they are made.</summary>
public sealed class UIDirector
{
    private static UIDirector? _instance;

    static UIDirector() => StaticState.Register(() => _instance = null);

    public static UIDirector Instance => _instance ??= new UIDirector();

    /// <summary>The older main menu; nothing registers it.</summary>
    public MainMenuUIController? MainMenuUI { get; set; }

    /// <summary>The island screen's world UI, which opens again once a scene has been made active.</summary>
    public EnviromentUIController? EnviromentUI { get; set; }

    /// <summary>The loading overlay of the running older scene flow, for its transition to play out.</summary>
    public LoadingScreenUIController? LoadingScreenUi { get; set; }
}

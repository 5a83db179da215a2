using System.ComponentModel;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Analytics;
using Ornica.Match3;
using Ornica.Models;

namespace Glimmerdale.Game.Bonus;

/// <summary>
/// The testers' cheats shown by the debug panel: each public property and method is an entry, grouped by its category
/// and labelled by its display name. Every option acts at once on the live objects.
/// </summary>
public sealed partial class DebugOptions : INotifyPropertyChanged
{
    public const string ShaderLevelText = "OpenGL ES 3.1 capabilities";
    public const int PowerUpsGift = 5;
    public const int TestLevel = 30;
    public const int InfiniteStepSeconds = 300;
    private const int RandomNameMax = 999;

    private static DebugOptions? _instance;

    static DebugOptions() => StaticState.Register(() =>
    {
        _instance = null;
        showMapUi = false;
    });

    private DebugOptions()
    {
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The one set of options the panel shows, made on first use.</summary>
    public static DebugOptions Instance => _instance ??= new DebugOptions { CurrentLvl = 1 };

    /// <summary>The level map shows its debug element while this is on.</summary>
    public static bool showMapUi { get; private set; }

    /// <summary>Whether vertical sync is on; the desktop host applies it.</summary>
    public static int VSyncCount { get; private set; } = 1;

    /// <summary>Raised when an option asks the host to switch vertical sync.</summary>
    public static event Action<int>? VSyncChanged;

    /// <summary>Raised when an option asks the panel to close.</summary>
    public static event Action? HideRequested;

    public int CurrentLvl { get; private set; }

    [Category(" Location to unlock")]
    public LocationType LocationType { get; set; }

    [Category("Match3 Cheats")]
    [DisplayName("Match3 level to set")]
    public int Match3Level
    {
        get => Model?.Match3LevelPerLocation ?? 0;
        set
        {
            if (Model is not { } model)
            {
                return;
            }

            model.Match3LevelPerLocation = value;
            Save();
            Changed(nameof(Match3Level));
        }
    }

    [Category("Match3 Cheats")]
    public int FailsCount
    {
        get => Match3Analytics.CurrentLevelFailsCount;
        set => Match3Analytics.CurrentLevelFailsCount = value;
    }

    [Category("Event Cheats")]
    [DisplayName("Minutes before restart")]
    public int MinutesForLocation
    {
        get => (Model?.MarkTessaEventSecondsBeforeRestart ?? 0) / 60;
        set => SetEventMinutes(value, seconds => Model!.MarkTessaEventSecondsBeforeRestart = seconds, nameof(MinutesForLocation));
    }

    [Category("Event Cheats")]
    [DisplayName("Minutes after location")]
    public int MinutesBetweenLocations
    {
        get => (Model?.MarkTessaEventSecondsBeforeNext ?? 0) / 60;
        set => SetEventMinutes(value, seconds => Model!.MarkTessaEventSecondsBeforeNext = seconds, nameof(MinutesBetweenLocations));
    }

    [Category("System Information")]
    [DisplayName("System Language")]
    public string SystemLanguage => System.Globalization.CultureInfo.InstalledUICulture.EnglishName;

    [Category("System Information")]
    [DisplayName("Shader Model")]
    public string GraphicsDeviceShaderLavel => ShaderLevelText;

    private static PlayerModel? Model => PlayerModel.Instance;

    // The director of a level is taken at each use: outside a level there is none, and an old one has ended.
    private static LevelProgressDirector? Director => LevelProgressDirector.Instance is { IsAlive: true } director ? director : null;

    private static void Save() => Model?.Save(null, true);

    private void SetEventMinutes(int minutes, Action<int> store, string property)
    {
        if (Model is not { } model)
        {
            return;
        }

        store(minutes * 60);
        model.MarkTessaEventTimer?.ChangeInterval(minutes * 60);
        Save();
        Changed(property);
    }

    private void Changed(string property) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(property));
}

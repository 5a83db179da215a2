/*
 * Keeps the player's graphics choices in one lazily made instance, apart from what the screen is
 * really showing, which is read from the screen service. The Write methods only store a value.
 * Pending hands three of the stored values back, and Apply does no more than raise the lighting
 * event. The list of modes to offer is worked out afresh on each call from the screen service and
 * takes no account of the stored choices.
 */
namespace Ornica.Core.Settings;

/// <summary>A screen mode: size and refresh rate.</summary>
public readonly record struct ScreenResolution(int width, int height, int refreshRate);

/// <summary>Shadow quality steps.</summary>
public enum ShadowQuality
{
    Low = 0,
    Medium = 1,
    High = 2,
    VeryHigh = 3,
}

/// <summary>Pending graphics choices; only the lighting switch is announced, nothing reaches the screen.</summary>
public class GraphicsSettings
{
    private const int MaxListedHeight = 1080;
    /// <summary>
    /// Tight enough to part near shapes: 1920x1080 and 1280x720 both give 1.7778, while 1366x768
    /// gives 1.7786, about 0.0009 away, and is left out.
    /// </summary>
    private const double SameRatio = 0.0001;

    private static GraphicsSettings? _instance;
    /// <summary>
    /// All zeros until WriteResolution is called, since the screen's current mode is not copied in.
    /// </summary>
    private ScreenResolution resolution;
    private bool isFullScreen;
    private int antiAliasing;
    private ShadowQuality shadowResolution;
    private bool advancedLighting;
    private bool motionBlur;
#pragma warning disable CS0169 // The graphics record has no file yet; the field is kept for the day it gets one.
    private metaGraphicsSetting? metaGraphics;
#pragma warning restore CS0169

    /// <summary>
    /// Dropping the instance drops its choices and its listeners too; an object that still holds
    /// the old one no longer shares state with GetInstance.
    /// </summary>
    static GraphicsSettings() => Glimmerdale.Engine.StaticState.Register(() => _instance = null);

    private GraphicsSettings()
    {
    }

    public event Action<bool>? OnAdvancedLightingValueChanged;

    /// <summary>Motion blur is chosen but not announced: no screen effect listens for it yet.</summary>
#pragma warning disable CS0067 // Kept for the screen effect that will listen; nothing raises it today.
    public event Action<bool>? OnMotionBlurValueChanged;
#pragma warning restore CS0067

    private static IScreenModes Screen => Glimmerdale.Engine.Container.Need<IScreenModes>();

    public static GraphicsSettings GetInstance() => _instance ??= new GraphicsSettings();

    public bool IsFullScreen => Screen.FullScreen;

    public ScreenResolution CurrResolution => Screen.Current;

    public ShadowQuality CurrShadowResolution => Screen.Shadows;

    /// <summary>
    /// Gives the stored choice, whereas AntiAliasing() asks the screen.
    /// </summary>
    public int CurrAntiAliasing => antiAliasing;

    public bool AdvancedLighting => advancedLighting;

    public bool MotionBlur => motionBlur;

    public int AntiAliasing() => Screen.AntiAliasing;

    public void WriteFullScreen(bool value) => isFullScreen = value;

    public void WriteResolution(ScreenResolution value) => resolution = value;

    public void WriteAntiAliasing(int value) => antiAliasing = value;

    public void WriteShadowResolution(ShadowQuality value) => shadowResolution = value;

    public void WriteAdvancedLighting(bool value) => advancedLighting = value;

    public void WriteMotionBlur(bool value) => motionBlur = value;

    public void SwitchAntiAliasing()
    {
    }

    public void SwitchMotionBlur()
    {
    }

    /// <summary>The pending choices, for a settings screen that shows them.</summary>
    public (ScreenResolution Resolution, bool FullScreen, ShadowQuality Shadows) Pending() => (resolution, isFullScreen, shadowResolution);

    public static IReadOnlyList<ScreenResolution> ScreenResolutions() => SortByCurrRatio();

    /// <summary>In a window every mode; in full screen those up to 1080 high with the current mode's shape.</summary>
    public static IReadOnlyList<ScreenResolution> SortByCurrRatio()
    {
        var all = Screen.Supported;
        if (!Screen.FullScreen)
        {
            return all;
        }

        var now = Screen.Current;
        // The cast comes before the division, because whole numbers would give 1 for both
        // 1920x1080 and 1024x768.
        var ratio = (double)now.width / now.height;
        // The height limit holds for the mode in use as well: at 2560x1440 the list can have
        // 1920x1080 but not the current mode.
        return [.. all.Where(mode => mode.height <= MaxListedHeight && Math.Abs(((double)mode.width / mode.height) - ratio) < SameRatio)];
    }

    /// <summary>
    /// Raised even when the value is the same as last time, so listeners must bear repeats.
    /// </summary>
    public void Apply() => OnAdvancedLightingValueChanged?.Invoke(advancedLighting);
}

/*
 * Keeps difficulty and camera inversion in two layers: pending values in the fields of one shared
 * instance, and stored values in the preferences. The setters change only the pending layer and
 * the getters read only the stored one, so a new value is not returned until Apply has written it.
 */
using Glimmerdale.Engine;

namespace Ornica.Core.Settings;

/// <summary>Difficulty and camera inversion, kept as preferences.</summary>
public class ApplicationSettings
{
    private const string m_difficultyKey = "Difficulty";
    private const string m_reverseCameraXKey = "ReverseCameraX";
    private const string m_reverseCameraYKey = "ReverseCameraY";
    private const int SceneLoadingPriority = 2;

    private static ApplicationSettings? _instance;

    /// <summary>
    /// Forgetting the instance also drops its unapplied values and its event subscribers.
    /// </summary>
    static ApplicationSettings() => Glimmerdale.Engine.StaticState.Register(Forget);
    private DifficultyOption m_difficulty;
    private bool m_reverseCameraX;
    private bool m_reverseCameraY;

    /// <summary>
    /// Fills the pending fields from the preferences, so that Apply writes back unchanged whatever
    /// was not set.
    /// </summary>
    private ApplicationSettings()
    {
        m_difficulty = GetDifficulty();
        m_reverseCameraX = GetReverseCameraX();
        m_reverseCameraY = GetReverseCameraY();
    }

    public enum DifficultyOption
    {
        Normal = 0,
        Hardcore = 1,
    }

    public event Action<bool>? OnReverseCameraXChangedEvent;

    public event Action<bool>? OnReverseCameraYChangedEvent;

    public static ApplicationSettings GetInstance() => _instance ??= new ApplicationSettings();

    public int AsyncSceneLoadingOperationPriority => SceneLoadingPriority;

    public bool IsFirstLaunch => false;

    /// <summary>
    /// A missing key gives Normal; a stored number is cast without a range check.
    /// </summary>
    public DifficultyOption GetDifficulty() =>
        Prefs.HasKey(m_difficultyKey) ? (DifficultyOption)Prefs.GetInt(m_difficultyKey) : DifficultyOption.Normal;

    public bool GetReverseCameraX() => Prefs.HasKey(m_reverseCameraXKey) && Prefs.GetInt(m_reverseCameraXKey) > 0;

    public bool GetReverseCameraY() => Prefs.HasKey(m_reverseCameraYKey) && Prefs.GetInt(m_reverseCameraYKey) > 0;

    public void SetDifficulty(DifficultyOption value) => m_difficulty = value;

    public void SetReverseCameraX(bool value) => m_reverseCameraX = value;

    public void SetReverseCameraY(bool value) => m_reverseCameraY = value;

    /// <summary>
    /// Writes all three values and raises both events on every call, changed or not. The events
    /// come after the save, so a handler that calls the getters sees the new values.
    /// </summary>
    public void Apply()
    {
        Prefs.SetInt(m_difficultyKey, (int)m_difficulty);
        Prefs.SetInt(m_reverseCameraXKey, m_reverseCameraX ? 1 : 0);
        Prefs.SetInt(m_reverseCameraYKey, m_reverseCameraY ? 1 : 0);
        Prefs.Save();
        OnReverseCameraXChangedEvent?.Invoke(m_reverseCameraX);
        OnReverseCameraYChangedEvent?.Invoke(m_reverseCameraY);
    }

    /// <summary>Forgets the instance, so the next one reads the preferences again.</summary>
    public static void Forget() => _instance = null;
}

using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>The player's stored switches; the sound and music switches live here.</summary>
public static partial class PlayerPrefsManager
{
    public const string SoundEnabledKey = "SoundEnabled";
    public const string MusicEnabledKey = "MusicEnabled";

    /// <summary>The sound switch; true, and stored as true, when it was never set.</summary>
    public static bool GetSoundEnabled() => GetSwitch(SoundEnabledKey);

    public static void SetSoundEnabled(bool on) => SetSwitch(SoundEnabledKey, on);

    /// <summary>The music switch; true, and stored as true, when it was never set.</summary>
    public static bool GetMusicEnabled() => GetSwitch(MusicEnabledKey);

    public static void SetMusicEnabled(bool on) => SetSwitch(MusicEnabledKey, on);

    private static bool GetSwitch(string key)
    {
        if (!Prefs.HasKey(key))
        {
            SetSwitch(key, true);
        }

        return Prefs.GetInt(key, 1) != 0;
    }

    private static void SetSwitch(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Save();
    }
}

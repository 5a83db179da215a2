/*
 * Reads and writes the island's small settings straight through Prefs, holding no state of its
 * own. Flags are stored as 1 or 0, and moments as text that is empty while a timer is not running.
 * One-time offers go through OpenGate, which marks its key as it answers, so asking uses up the
 * chance. The play counter and the gate keys depend on the current level, which comes from the
 * island player record.
 */
using System.Globalization;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core;

/// <summary>The island's preferences: the play counter, offer gates and timers, rate marks, split test, music, sound and reminder flags.</summary>
public static class PlayerPrefsManager
{
    public const int LEVEL_TO_START_COUNT = 10;

    /// <summary>
    /// These texts are the stored names, odd spellings included; changing one would lose touch with
    /// the values already saved under it.
    /// </summary>
    private const string TimesPlayKey = "TimesPlay";
    private const string SpecialOfferFirstKey = "SpecialOfferShowedFisrtTime";
    private const string SpecialOfferKey = "SpecialOfferShowed";
    private const string RateAppKey = "RateApp";
    private const string SplitTestKey = "SplitTestGroupType";
    private const string BackgroundKey = "CurrentBGM3";
    private const string MusicKey = "MusicEnabled";
    private const string SoundKey = "SoundEnabled";
    private const string NotificationsKey = "NotificationsEnabled";
    private const string IntroKey = "IntroWatched";
    private const string IapTypeKey = "IAPType";
    private const string FirstIapTimerKey = "FirstIAPTimer";
    private const string CooldownIapKey = "CooldownIAP";

    /// <summary>The island's current level number: the player record's, or the first.</summary>
    public static int GetCurrentLevel() => Container.Need<IIslandRecords>().Player?.CurrentLevelNumber ?? 1;

    public static bool CanCountTimesPlay() => GetCurrentLevel() >= LEVEL_TO_START_COUNT;

    public static void SetUserTimesPlay()
    {
        // Below level 10 the counter stands still, so play counts start with the tenth level.
        if (CanCountTimesPlay())
        {
            Prefs.SetInt(TimesPlayKey, Prefs.GetInt(TimesPlayKey) + 1);
        }
    }

    public static int GetUserTimesPlay() => Prefs.GetInt(TimesPlayKey);

    /// <summary>A one-time gate: at level 10 once ever, at other levels once per play count.</summary>
    public static bool CanShownSpecialOffer()
    {
        // At level 10 the key has no number. At level 12 with 3 plays it is "SpecialOfferShowed3",
        // so the gate opens again once the count reaches 4. Below level 10 the count does not
        // rise, so those levels share one key.
        var key = GetCurrentLevel() == LEVEL_TO_START_COUNT
            ? SpecialOfferFirstKey
            : SpecialOfferKey + GetUserTimesPlay().ToString(CultureInfo.InvariantCulture);
        return OpenGate(key);
    }

    /// <summary>A one-time gate per level number.</summary>
    public static bool CanShowRateAppMenu() => OpenGate(RateAppKey + GetCurrentLevel().ToString(CultureInfo.InvariantCulture));

    public static bool CurrentSplitTestTypeExists() => !IsPrefEmpty(SplitTestKey);

    public static string GetCurrentSplitTestType() => Prefs.GetString(SplitTestKey);

    public static void SetCurrentSplitTestType(string value) => Prefs.SetString(SplitTestKey, value);

    public static void SetCurrentBGM3(int value) => Prefs.SetInt(BackgroundKey, value);

    public static int GetCUrrentBGM3() => Prefs.GetInt(BackgroundKey);

    /// <summary>
    /// Reads the value as text, so it suits the keys written with SetString: the split test and the
    /// two timers.
    /// </summary>
    public static bool IsPrefEmpty(string key) => string.IsNullOrEmpty(Prefs.GetString(key));

    public static void SetMusicEnabled(bool enabled) => Prefs.SetInt(MusicKey, enabled ? 1 : 0);

    public static void SetSoundEnabled(bool enabled) => Prefs.SetInt(SoundKey, enabled ? 1 : 0);

    public static void SetIntroWatched(bool watched) => Prefs.SetInt(IntroKey, watched ? 1 : 0);

    public static bool GetMusicEnabled() => FlagOnByDefault(MusicKey);

    public static bool GetSoundEnabled() => FlagOnByDefault(SoundKey);

    /// <summary>Whether the player lets the game leave reminders while it is away; on until the settings switch it off.</summary>
    public static bool GetNotificationsEnabled() => FlagOnByDefault(NotificationsKey);

    public static void SetNotificationsEnabled(bool enabled) => Prefs.SetInt(NotificationsKey, enabled ? 1 : 0);

    /// <summary>
    /// Read without the on-by-default helper, so asking writes nothing.
    /// </summary>
    public static bool GetIntroWatched() => Prefs.GetInt(IntroKey) != 0;

    public static int GetSpecialIAPType() => Prefs.GetInt(IapTypeKey);

    public static void SetSpecialIAPType(int value) => Prefs.SetInt(IapTypeKey, value);

    public static void SetStartIAPTimer(DateTime moment)
    {
        // The first moment stands: later calls change nothing until ClearStartIAPTimer empties the
        // key.
        if (IsPrefEmpty(FirstIapTimerKey))
        {
            Prefs.SetString(FirstIapTimerKey, moment.ToString(CultureInfo.CurrentCulture));
        }
    }

    public static void ClearStartIAPTimer() => Prefs.SetString(FirstIapTimerKey, string.Empty);

    public static DateTime GetIAPLifeTime() => ReadMoment(FirstIapTimerKey);

    public static void SetCooldownIAPTimer()
    {
        // As with the start timer, a running cooldown is not restarted; here the moment is the
        // clock's UTC time, not the caller's.
        if (IsPrefEmpty(CooldownIapKey))
        {
            Prefs.SetString(CooldownIapKey, Clock.UtcNow.ToString(CultureInfo.CurrentCulture));
        }
    }

    public static void ClearCoolDownIAPTimer() => Prefs.SetString(CooldownIapKey, string.Empty);

    public static DateTime GetCoolDownTime() => ReadMoment(CooldownIapKey);

    private static bool OpenGate(string key)
    {
        if (Prefs.GetInt(key) != 0)
        {
            return false;
        }

        // Marked before the caller shows anything, so a second call with the same key gives false
        // even if nothing was shown.
        Prefs.SetInt(key, 1);
        return true;
    }

    private static bool FlagOnByDefault(string key)
    {
        if (!Prefs.HasKey(key))
        {
            // The first read stores the default, so a getter can write; from then on the key
            // exists and the stored number decides.
            Prefs.SetInt(key, 1);
            return true;
        }

        return Prefs.GetInt(key) != 0;
    }

    /// <summary>
    /// Parses with the current culture because the setters write with it; the two must be changed
    /// together. Empty or unreadable text gives the default DateTime, which callers must take as
    /// "no moment set".
    /// </summary>
    private static DateTime ReadMoment(string key) =>
        DateTime.TryParse(Prefs.GetString(key), CultureInfo.CurrentCulture, DateTimeStyles.None, out var moment) ? moment : default;
}

using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Track;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>The player's stable top id, by which their own row is found in every top list; made from the profile id and kept in the preferences.</summary>
public static class WWWTopId
{
    public const string CachedIdKey = "WWWTopId.CachedId";
    private const int NameBasedVersion = 5;

    /// <summary>The stored id, "" when none; an empty value is never stored.</summary>
    public static string CachedId
    {
        get => Prefs.GetString(CachedIdKey);
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                return;
            }

            Prefs.SetString(CachedIdKey, value);
            Prefs.Save();
        }
    }

    /// <summary>The player's top id: recomputed while the older server layer knows a profile id, else the stored one.</summary>
    public static string GetData()
    {
        if (TrackerScript.IsPresentOnScene && TrackerScript.Instance.ProfileUuid is { Length: > 0 } profile)
        {
            CachedId = UUID.NewUuid(profile, string.Empty, NameBasedVersion).ToString();
        }

        return CachedId;
    }

    public static string EndPoint() => string.Empty;
}

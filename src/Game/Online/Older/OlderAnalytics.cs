using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;

namespace Track;

/// <summary>
/// The island's older reports: the ids of the older login flow (social, analytics, profile and the tracker's address)
/// and the global parameters every custom event carries. The social token is kept for the services only and never
/// written to a log.
/// </summary>
public static partial class Analytics
{
    public const string NoPlayer = "Some_Player";
    public const string InviteEvent = "Invite sent ";
    public const string LevelTypeName = "Standart";
    private const string VersionText = Ornica.UI.Screens.LoadingScreenMediator.AppVersion;
    private const int SoCloseRate = 90;

    static Analytics() => StaticState.Register(() =>
    {
        UserData = [];
        UserDB = null;
        Platform = "";
        Tracker = null;
        Internal.trackerUrl = null;
        Internal.TrackerScript = null;
    });

    public static Dictionary<string, string> UserData { get; private set; } = [];

    public static UserDataBase? UserDB { get; set; }

    /// <summary>The platform the global parameters name; the older tracker sets "Android" when it is made.</summary>
    public static string Platform { get; set; } = "";

    public static TrackerScript? Tracker { get; set; }

    public static void Initialize(IReadOnlyDictionary<string, string> config, string? activeUserID) => Internal.Initialize(config);

    public static void UpdateUserData(string key)
    {
        var social = Tracker?.FBController;
        switch (key)
        {
            case "FB":
                SetDataToDictionary("fb_id", social?.FbUserID);
                SetDataToDictionary("fb_token", social?.FbUserToken);
                UserDB?.FbuserID = social?.FbUserID;
                break;
            case "D2D":
                SetDataToDictionary("d2d_id", D2DController.UserId);
                UserDB?.D2DuserID = D2DController.UserId;
                break;
            case "Internal":
                SetDataToDictionary("I_API_URI", EndPoints.UrlAnalytics());
                SetDataToDictionary("GAME_ID", EndPoints.GAME_ID);
                UserDB?.InternalAPI = Internal.trackerUrl;
                break;
            case "All":
                UserData = new Dictionary<string, string>
                {
                    ["fb_id"] = social?.FbUserID ?? "",
                    ["fb_token"] = social?.FbUserToken ?? "",
                    ["I_API_URI"] = Internal.trackerUrl ?? "",
                    ["d2d_id"] = D2DController.UserId ?? "",
                };
                UserDB?.FbuserID = social?.FbUserID;
                UserDB?.D2DuserID = D2DController.UserId;
                UserDB?.InternalAPI = Internal.trackerUrl;
                break;
        }
    }

    public static void SetProfileID(string? id) => UserDB?.ProfileID = id;

    public static string GetPlayerID() => UserDB is { ProfileID.Length: > 0 } db ? db.ProfileID! : NoPlayer;

    /// <summary>"platform", "groupe_test", "user_id", "game_version", and with <paramref name="update"/> the value "level".</summary>
    public static Params.Builder GlobalParams(bool update)
    {
        var builder = new Params.Builder()
            .SetField("platform", Platform)
            .SetField("groupe_test", SecondLevelList() ? "beta" : "alpha")
            .SetField("user_id", GetPlayerID())
            .SetField("game_version", NineDigitVersion(VersionText));
        if (update)
        {
            builder.SetValue(LevelKey, PlayerManager.Instance.PlayerData.CurrentLevelNumber - 1);
        }

        return builder;
    }

    /// <summary>Each of the first three numbers of the version with three digits: 1.10 gives 001010000.</summary>
    public static string NineDigitVersion(string version)
    {
        var parts = version.Split('.');
        return string.Concat(Enumerable.Range(0, 3).Select(i =>
            (i < parts.Length ? int.Parse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture) : 0).ToString("000", CultureInfo.InvariantCulture)));
    }

    public static int FromBoolToInt(bool value) => value ? 1 : 0;

    public static bool IsWasSoCloseEvent(float completeRate) => completeRate >= SoCloseRate;

    public static string GetLevelTypeName() => LevelTypeName;

    private static bool SecondLevelList()
    {
        try
        {
            return PlayerManager.Instance.LevelsData.LevelType != Ornica.Match3.LevelType.A;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void SetDataToDictionary(string key, string? value) => UserData[key] = value ?? "";
}

/// <summary>The sink of the internal analytics service: it names the record and keeps nothing.</summary>
public static class Internal
{
    public static string? trackerUrl;

    public static TrackerScript? TrackerScript { get; set; }

    public static void Initialize(IReadOnlyDictionary<string, string> config)
    {
        if (config.TryGetValue("I_API_URI", out var url))
        {
            trackerUrl = url;
        }
    }

    public static void CustomEvent(string name, Params record) => record.fields["name"] = name;

    public static void LevelAchieved(Params record) => record.fields["name"] = "level_achieved";

    public static void StartLevelButtonPlayClick(Params record) => record.fields["name"] = "startlevel_buttonplay_click";

    public static void OutOfMovesDisplay(Params record) => record.fields["name"] = "out_of_moves_display";

    public static void LevelFailedDisplay(Params record) => record.fields["name"] = "level_failed_display";

    public static void LevelCompleteDisplay(Params record) => record.fields["name"] = "level_complete_display";

    public static void BoosterUsedClick(Params record) => record.fields["name"] = "booster_used_click";

    public static void TutorialCompleted(Params record) => record.fields["name"] = "tutorial_completed";

    public static void SaveParams()
    {
    }
}

using System.Globalization;
using Glimmerdale.Engine;
using Track;

namespace Ornica.Common.Managers;

/// <summary>
/// Reads the player's campaigns of the older studio API: friends who asked for or sent a life, and the week's daily
/// bonuses. The friends go to the lives record's server companion, the listeners hear of the change, and the tracker
/// is asked to clear the campaigns on the server. Its state is shared by every instance.
/// </summary>
public sealed class CampaignManager
{
    public const string FACEBOOK_ASK_LIFE = "facebook_ask_life_campaign";
    public const string FACEBOOK_SHARE_LIFE = "facebook_share_life_campaign";
    public const string DAILY_BONUS = "daily_bonus";
    public const int DAILY_BONUS_MIN_LVL = 5;

    private static TrackerScript? _tracker;
    private LifesOperationWithServer? _lives;

    static CampaignManager() => StaticState.Register(() =>
    {
        OnFriendsUpdated = static () => { };
        FriendsSendLife = [];
        FriendsAskLife = [];
        ServerTime = default;
        WeekBonuses = null;
        _tracker = null;
    });

    public static event Action OnFriendsUpdated = static () => { };

    public static List<string> FriendsSendLife { get; private set; } = [];

    public static List<string> FriendsAskLife { get; private set; } = [];

    public static DateTime ServerTime { get; private set; }

    /// <summary>The week's daily bonuses; absent until a daily bonus campaign is read at the level that shows them.</summary>
    public static List<Bonus>? WeekBonuses { get; private set; }

    public static TrackerScript Tracker => _tracker ??= TrackerScript.Instance;

    private LifesOperationWithServer Lives => _lives ??= LifesOperationWithServer.Instance;

    public void ParseCampaigns(Dictionary<string, CampaignData>? campaigns, int levelProgress)
    {
        if (campaigns is null)
        {
            Log.Info("CampaignManager: Error parse Campaigns");
            return;
        }

        FriendsAskLife = [];
        FriendsSendLife = [];
        foreach (var campaign in campaigns.Values)
        {
            SwitchCampaing(campaign?.Type, campaign?.Data, levelProgress);
        }

        Lives.UpdateServerTime(UpdateServerTime(0));
        Lives.UpdatefriendsThatAskLifeByCampaign(FriendsAskLife);
        Lives.UpdatefriendsThatSendLifeByCampaign(FriendsSendLife);
        Lives.SaveFriendsSendLife(FriendsSendLife);
        Lives.SendAllLists();
        OnFriendsUpdated();
        FriendsAskLife = [];
        FriendsSendLife = [];
        Tracker.CleanCampaign();
    }

    public void SwitchCampaing(string? type, CampaignDataObject[]? data, int levelProgress)
    {
        switch (type)
        {
            case FACEBOOK_ASK_LIFE:
                TakeFriend(data, FriendsAskLife, "DontParceCampaign FACEBOOK_ASK_LIFE: ");
                break;
            case FACEBOOK_SHARE_LIFE:
                TakeFriend(data, FriendsSendLife, "DontParceCampaign FACEBOOK_SHARE_LIFE: ");
                break;
            case DAILY_BONUS:
                if (levelProgress < DAILY_BONUS_MIN_LVL)
                {
                    Log.Info("Showing DailyBonus after " + DAILY_BONUS_MIN_LVL + " lvl");
                    return;
                }

                var week = new List<Bonus>();
                WeekBonuses = week;
                foreach (var entry in data ?? [])
                {
                    if (!int.TryParse(entry?.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
                    {
                        Log.Info("DontParceCampaign DAILY_BONUS: " + "the value of " + entry?.name + " is not a number");
                        return;
                    }

                    week.Add(new Bonus(entry!.name, amount));
                }

                break;
        }
    }

    private static void TakeFriend(CampaignDataObject[]? data, List<string> into, string failure)
    {
        if (data is not { Length: > 0 } || data[0] is not { } first)
        {
            Log.Info(failure + "the campaign has no data");
            return;
        }

        if (first.name == "fb_id" && first.value is { } id)
        {
            into.Add(id);
        }
    }

    /// <summary>The API client's last server time; the argument is not used.</summary>
    public DateTime UpdateServerTime(long time)
    {
        ServerTime = DateTime.UnixEpoch.AddMilliseconds(Tracker.ApiScript?.ServerTimeTics ?? 0);
        return ServerTime;
    }

    public DateTime GetServerDateTime() => ServerTime;

    public void RequestPlayerServerManager(string text)
    {
        try
        {
            Container.Need<IDailyBonuses>().Update(ServerTime, WeekBonuses);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            Log.Info("Can't load WWWPlayerData in daily bonuses: " + e.Message);
        }
    }
}

/// <summary>One daily bonus of the week: its name and amount.</summary>
public sealed record Bonus(string? name, int amount);

/*
 * Moves the island's lives between the local Lifes record and the older server's data layer.
 * Outgoing calls build JSON and end in SendDataOnServer, which passes it to the tracker only when
 * a network is reachable. A read goes from ReadLifeDataFromServer through its callback to
 * ParseReadLifeDataFromServer, which merges the friends' lists into the record, sends the merged
 * state back and raises OnLifesDataChange. UpdateServerTime should run before lists are merged,
 * because their age is measured against that date. OlderLifeServer is the thin adapter through
 * which the lives record reaches the singleton.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Newtonsoft.Json;

namespace Track;

/// <summary>
/// The island lives record's companion for the older server: it turns the life count, the all-lives-full moment and
/// the friends' lists into payloads keyed by dotted paths under "PlayerServerData.Lifes" and hands them to the tracker,
/// whose data set keeps them on the device; it merges friends' lists read back and keeps the server's date.
/// </summary>
public sealed class LifesOperationWithServer : GenericSingleton<LifesOperationWithServer>
{
    public const int MAX_COUNT_LIFES = 5;
    /// <summary>
    /// Prefix of the outgoing keys and the path asked for on a read, so changing it moves both
    /// together.
    /// </summary>
    public const string Root = "PlayerServerData.Lifes";
    private const int SuccessStatus = 200;

    /// <summary>
    /// Gates SendAllLists and SendLifeCountOnServer only; SendAllLifesData and the reads do not
    /// check it.
    /// </summary>
    public bool m_init;
    public Lifes? m_lifes;
    public TrackerScript? m_tracker;

    /// <summary>
    /// Until UpdateServerTime runs this is DateTime's minimum value, and against that no entry
    /// counts as stale.
    /// </summary>
    private DateTime m_serverDate;
    /// <summary>
    /// This and the next two lists hold the ids found stale in the latest merge of their kind, and
    /// each merge replaces its list whole.
    /// </summary>
    private List<string> m_friendsStillCanTSendLifes = [];
    private List<string> m_friendsStillCanTAskLifes = [];
    private List<string> m_friendsSendLifesByCampaign = [];

    /// <summary>
    /// The registered action swaps the event for an empty handler, which drops all subscribers when
    /// it runs.
    /// </summary>
    static LifesOperationWithServer() => StaticState.Register(() => OnLifesDataChange = static () => { });

    public static event Action OnLifesDataChange = static () => { };

    /// <summary>
    /// A record assigned to m_lifes wins over the shared one, and the choice is made anew at each
    /// access.
    /// </summary>
    public Lifes Lifes => m_lifes ?? LifesManager.Instance.Lifes;

    public DateTime ServerDate => m_serverDate;

    public override void OnStart()
    {
        m_init = m_lifes is not null || LifesManager.Instance.Lifes is not null;
        if (!m_init)
        {
            Log.Error("not Set Player Stat Object");
        }

        // A tracker assigned beforehand is kept.
        m_tracker ??= TrackerScript.Instance;
    }

    public void InitModul(bool flag) => m_init = flag;

    public void SendAllLists()
    {
        if (!m_init)
        {
            return;
        }

        // Each list gets its own dotted key, such as "PlayerServerData.Lifes.FriendsUserAskLife",
        // so the count and the full moment are not part of this payload.
        var json = JsonConvert.SerializeObject(new Dictionary<string, object?>
        {
            [Key("UsersThatAskedForLifes")] = Lifes.UsersThatAskedForLifes,
            [Key("UsersThatSentLifes")] = Lifes.UsersThatSentLifes,
            [Key("FriendsUserAskLife")] = Lifes.FriendsUserAskLife,
            [Key("FriendsUserSendLife")] = Lifes.FriendsUserSendLife,
            [Key("FriendsAreSendLifeByCampain")] = Lifes.FriendsAreSendLifeByCampain,
        });
        Log.Info("Set Data on Server All Lists" + json);
        SendDataOnServer(json);
    }

    /// <summary>The count (left out when 0) and the all-lives-full moment (when set); {} when neither applies.</summary>
    public void SendLifeCountOnServer()
    {
        if (!m_init)
        {
            Log.Info("Lifes record is missing: " + m_init);
            return;
        }

        var json = JsonConvert.SerializeObject(LifeCountPayload(Lifes));
        Log.Info("Set Data on Server LifeCount" + json);
        SendDataOnServer(json);
    }

    /// <summary>
    /// Builds the payload without sending it. With LifeCount 3 and no full moment set, the result
    /// has the single entry "PlayerServerData.Lifes.LifeCount" = 3.
    /// </summary>
    public static Dictionary<string, object> LifeCountPayload(Lifes lifes)
    {
        var payload = new Dictionary<string, object>();
        if (lifes.LifeCount != 0)
        {
            payload[Key("LifeCount")] = lifes.LifeCount;
        }

        // The default DateTime stands for a moment that was not set.
        if (lifes.TimeToAllLife != default)
        {
            payload[Key("PlayerExitData")] = lifes.TimeToAllLife;
        }

        return payload;
    }

    /// <summary>
    /// Sends the whole state as one object under Root, where the other senders use one key per
    /// member.
    /// </summary>
    public void SendAllLifesData()
    {
        var json = JsonConvert.SerializeObject(new Dictionary<string, object> { [Root] = CollectAllLifeDataByOneObject() });
        Log.Info("Set Data on Server Lifes" + json);
        SendDataOnServer(json);
    }

    public WWWSendLifes CollectAllLifeDataByOneObject() => new()
    {
        MaxCount = Lifes.GetMaxLifes(),
        LifeCount = Lifes.LifeCount,
        LifesCostInCrystals = Lifes.LIFESCOSTINCRYSTALS,
        UsersThatSentLifes = Lifes.UsersThatSentLifes,
        UsersThatAskedForLifes = Lifes.UsersThatAskedForLifes,
        FriendsUserSendLife = Lifes.FriendsUserSendLife,
        FriendsUserAskLife = Lifes.FriendsUserAskLife,
        FriendsAreSendLifeByCampain = Lifes.FriendsAreSendLifeByCampain,
        TimeToAllLife = Lifes.TimeToAllLife,
    };

    /// <summary>Online, hands the payload to the tracker's data set; offline it is dropped and the flags are cleared.</summary>
    public void SendDataOnServer(string json)
    {
        // Fetching the tracker here as well lets a send work before OnStart has run.
        var tracker = m_tracker ??= TrackerScript.Instance;
        var reach = TrackerScript.Reachability();
        if (reach is NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork)
        {
            tracker.isConnect = true;
            // Carrier data counts as connected but not as Wi-Fi; only the local-network case sets
            // this flag.
            tracker.isConnectWifi = reach == NetworkReachability.ReachableViaLocalAreaNetwork;
            tracker.SetDataOnServer(json, null, string.Empty);
            return;
        }

        tracker.isConnect = false;
        tracker.isConnectWifi = false;
    }

    public void ReadLifeDataFromServer()
    {
        // Produces {"query":{"Lifes":"PlayerServerData.Lifes"}}. The alias "Lifes" matches the
        // field in LifeRequest that receives the answer, so rename them together.
        var query = JsonConvert.SerializeObject(new { query = new { Lifes = Root } });
        (m_tracker ??= TrackerScript.Instance).GetDataFromServer(query, ReadLifeDataCallBack, string.Empty);
    }

    public void ReadLifeDataCallBack(string json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        try
        {
            // Only status 200 with a non-null result goes on; other well-formed replies are
            // dropped silently, and malformed JSON is logged below.
            if (JsonConvert.DeserializeObject<WWWReadLifes>(json) is { status: SuccessStatus, result: { } result })
            {
                ParseReadLifeDataFromServer(result.Lifes);
            }
        }
        catch (JsonException e)
        {
            Log.Info(" Error Parse  WWWReadLifes: " + e.Message);
        }
    }

    /// <summary>
    /// Takes only the friends' lists from the reply: the received LifeCount and TimeToAllLife are
    /// not copied to the record, and the maximum is set to 5 whatever arrived. Null or empty lists
    /// are skipped, leaving the local ones as they are.
    /// </summary>
    public void ParseReadLifeDataFromServer(WWWSendLifes? readLifes)
    {
        if (readLifes is null)
        {
            return;
        }

        try
        {
            readLifes.MaxCount = MAX_COUNT_LIFES;
            Lifes.MaxCount = MAX_COUNT_LIFES;
            if (readLifes.UsersThatAskedForLifes is { Count: > 0 } asked)
            {
                UpdatefriendsThatAskLifeByCampaign(asked);
            }

            if (readLifes.UsersThatSentLifes is { Count: > 0 } sent)
            {
                UpdatefriendsThatSendLifeByCampaign(sent);
            }

            if (readLifes.FriendsUserAskLife is { Count: > 0 } askList)
            {
                UpdateListOfFriendsUserAskLife(askList);
            }

            if (readLifes.FriendsUserSendLife is { Count: > 0 } sendList)
            {
                UpdateListOfFriendsUserSendLife(sendList);
            }

            if (readLifes.FriendsAreSendLifeByCampain is { Count: > 0 } campaignList)
            {
                UpdateListOfFriendsSendLifeByCampaign(campaignList);
            }

            // Must follow the merges so that the state sent back includes them. The asked and sent
            // updates raise the event themselves, so a reply with both lists notifies listeners
            // three times, counting the call below.
            SendAllLifesData();
            OnLifesDataChange();
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException or FormatException)
        {
            Log.Info("Error parse read life json: " + e.Message);
        }
    }

    /// <summary>
    /// Sets the maximum only: no list is merged, nothing is sent and no event is raised.
    /// </summary>
    public void ParseReadLifeDataFromServerFirstTime(WWWSendLifes? readLifes)
    {
        if (readLifes is not null)
        {
            readLifes.MaxCount = MAX_COUNT_LIFES;
            Lifes.MaxCount = MAX_COUNT_LIFES;
        }
    }

    public int MaxCountLifesReview(WWWSendLifes? readLifes) => MAX_COUNT_LIFES;

    public void UpdatefriendsThatAskLifeByCampaign(List<string> ids)
    {
        Lifes.AddFriendsThatAskForLifeFromCampaign(ids);
        OnLifesDataChange();
    }

    public void UpdatefriendsThatSendLifeByCampaign(List<string> ids)
    {
        Lifes.AddFriendsThatSendLifeFromCampaign(ids);
        OnLifesDataChange();
    }

    /// <summary>
    /// Raises no event, unlike the two campaign methods above; callers can use OnLifeDataChange for
    /// that.
    /// </summary>
    public void SaveFriendsSendLife(List<string> ids) => Lifes.AddFriedsThatSendLife(ids);

    public void UpdateListOfFriendsUserAskLife(List<WWWFriends> list)
    {
        // The order matters here and in the two methods below: stale ids are found first, then
        // passed to the record for removal, and Merge then skips them so that the received list
        // does not bring them back.
        m_friendsStillCanTAskLifes = CheckListOnDayEnds(list);
        Lifes.RemoveFriendAskedForLifeIfDayIsGone(m_friendsStillCanTAskLifes);
        Lifes.FriendsUserAskLife = Merge(Lifes.FriendsUserAskLife, list, m_friendsStillCanTAskLifes);
    }

    public void UpdateListOfFriendsUserSendLife(List<WWWFriends> list)
    {
        m_friendsStillCanTSendLifes = CheckListOnDayEnds(list);
        Lifes.RemoveFriendSendsLifeIfDayIsGone(m_friendsStillCanTSendLifes);
        Lifes.FriendsUserSendLife = Merge(Lifes.FriendsUserSendLife, list, m_friendsStillCanTSendLifes);
    }

    public void UpdateListOfFriendsSendLifeByCampaign(List<WWWFriends> list)
    {
        m_friendsSendLifesByCampaign = CheckListOnDayEnds(list);
        Lifes.RemoveFriendSendLifeByCampaignIfDayIsGone(m_friendsSendLifesByCampaign);
        Lifes.FriendsAreSendLifeByCampain = Merge(Lifes.FriendsAreSendLifeByCampain, list, m_friendsSendLifesByCampaign);
    }

    /// <summary>The ids of entries from an earlier day than the server's; the walk stops at the first unreadable date.</summary>
    public List<string> CheckListOnDayEnds(List<WWWFriends> list)
    {
        var stale = new List<string>();
        foreach (var entry in list)
        {
            // A missing date fails to parse too and ends the walk; ids collected before it are
            // still returned.
            if (!DateTime.TryParse(entry.dataTime, CultureInfo.CurrentCulture, DateTimeStyles.None, out var moment))
            {
                break;
            }

            // The cast cuts off part days, so an entry is stale after a full 24 hours, not at
            // midnight: 23 hours gives 0 and stays, 25 hours gives 1 and is stale.
            if ((int)(m_serverDate - moment).TotalDays > 0 && entry.fb_Id is { } id)
            {
                stale.Add(id);
            }
        }

        return stale;
    }

    public void UpdateServerTime(DateTime time)
    {
        m_serverDate = time;
        // The record keeps its own copy of the server time, so both are set together.
        Lifes.serverTime = time;
    }

    /// <summary>
    /// Lets other classes raise the event, which C# allows only from inside the declaring class.
    /// </summary>
    public void OnLifeDataChange() => OnLifesDataChange();

    private static string Key(string member) => Root + "." + member;

    private static List<WWWFriends> Merge(List<WWWFriends>? own, List<WWWFriends> received, List<string> stale)
    {
        var merged = own ?? [];
        // Own entries win over received ones with the same id. ToList finishes the filter before
        // anything is added, so received entries are compared only with those already held: own a,
        // received a, b, c and stale c give a, b. An existing own list is extended in place.
        merged.AddRange(received.Where(entry => !stale.Contains(entry.fb_Id ?? "") && merged.All(mine => mine.fb_Id != entry.fb_Id)).ToList());
        return merged;
    }
}

/// <summary>The whole lives state as the older server keeps it.</summary>
public class WWWSendLifes
{
    /// <summary>
    /// These field names are also the JSON keys, so renaming one changes what is sent and what can
    /// be read back.
    /// </summary>
    public int MaxCount;
    public int LifeCount;
    public int LifesCostInCrystals;
    public List<string>? UsersThatSentLifes;
    public List<string>? UsersThatAskedForLifes;
    public List<WWWFriends>? FriendsUserSendLife;
    public List<WWWFriends>? FriendsUserAskLife;
    public List<WWWFriends>? FriendsAreSendLifeByCampain;
    public DateTime TimeToAllLife;
}

public class LifeRequest
{
    /// <summary>
    /// Stays null when the reply has no lives state, which ParseReadLifeDataFromServer accepts and
    /// ignores.
    /// </summary>
    public WWWSendLifes? Lifes;
}

/// <summary>A read reply of the lives state.</summary>
public class WWWReadLifes
{
    public LifeRequest? result;
    public int status;
    public string? token;
    public long server_time;
}

/// <summary>The island lives' server companion as the lives record asks for it: the count and the friends' lists go to the older server layer.</summary>
public sealed class OlderLifeServer : ILifeServer
{
    /// <summary>
    /// The argument is not used: the count comes from the singleton's Lifes, so the record must
    /// hold the new value before this call.
    /// </summary>
    public void SendCount(int lives) => LifesOperationWithServer.Instance.SendLifeCountOnServer();

    /// <summary>
    /// Here too the lists are read from the singleton's record, not from the argument.
    /// </summary>
    public void SendLists(Lifes lifes) => LifesOperationWithServer.Instance.SendAllLists();
}

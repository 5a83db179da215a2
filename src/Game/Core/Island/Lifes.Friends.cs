using System.Globalization;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core;

/// <summary>The friends' lives: who may still be asked or sent a life today, and what campaigns brought in.</summary>
/// <remarks>The friend list comes from the social controller; the operations take it with a way to read a friend's id.</remarks>
public partial class Lifes
{
    public event Action ListsChanged = () => { };

    /// <summary>The social controller whose friend list the four friend queries read.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public Track.FaceBookController? m_fbController;

    public void InitFbController(Track.FaceBookController? controller) => m_fbController = controller;

    public List<Track.FbUser> GetFriendsCanSendLife() => GetFriendsCanSendLife(FbFriends, friend => friend.Id);

    public List<Track.FbUser> GetFriendsCanAskLife() => GetFriendsCanAskLife(FbFriends, friend => friend.Id);

    public List<Track.FbUser> GetFriendsSendLifeToUser() => GetFriendsSendLifeToUser(FbFriends, friend => friend.Id);

    public List<Track.FbUser> GetFriendsAskLifeToUser() => GetFriendsAskLifeToUser(FbFriends, friend => friend.Id);

    private IReadOnlyList<Track.FbUser> FbFriends => m_fbController?.GetFbUsersList() ?? [];

    /// <summary>The friends the player may still send a life to today; entries of earlier days are dropped for good.</summary>
    public List<T> GetFriendsCanSendLife<T>(IReadOnlyList<T> friends, Func<T, string?> idOf)
    {
        var open = friends.ToList();
        FriendsUserSendLife = UserCheckTime(FriendsUserSendLife);
        foreach (var entry in FriendsUserSendLife)
        {
            RemoveFirst(open, idOf, entry.fb_Id);
        }

        DataManager.SavePlayerLifes(this);
        return open;
    }

    /// <summary>The friends the player may still ask today, leaving out those who sent a life through a campaign today.</summary>
    public List<T> GetFriendsCanAskLife<T>(IReadOnlyList<T> friends, Func<T, string?> idOf)
    {
        var open = friends.ToList();
        FriendsUserAskLife = UserCheckTime(FriendsUserAskLife);
        foreach (var entry in FriendsUserAskLife)
        {
            RemoveFirst(open, idOf, entry.fb_Id);
        }

        var sentToday = UserCheckTime(FriendsAreSendLifeByCampain).Select(entry => entry.fb_Id).ToHashSet();
        open.RemoveAll(friend => sentToday.Contains(idOf(friend)));
        FriendsAreSendLifeByCampain = FriendsAreSendLifeByCampain?.Where(entry => sentToday.Contains(entry.fb_Id)).ToList() ?? [];
        DataManager.SavePlayerLifes(this);
        return open;
    }

    public List<T> GetFriendsSendLifeToUser<T>(IReadOnlyList<T> friends, Func<T, string?> idOf) =>
        [.. friends.Where(friend => UsersThatSentLifes?.Contains(idOf(friend) ?? string.Empty) == true)];

    public List<T> GetFriendsAskLifeToUser<T>(IReadOnlyList<T> friends, Func<T, string?> idOf) =>
        [.. friends.Where(friend => UsersThatAskedForLifes?.Contains(idOf(friend) ?? string.Empty) == true)];

    /// <summary>Records that the player asked these friends today.</summary>
    public void UpdateFriendsUserAskLifeList(List<string> ids)
    {
        FriendsUserAskLife ??= [];
        AddToday(FriendsUserAskLife, ids);
        SendAndSave();
    }

    /// <summary>Records that the player sent these friends a life today; their asks are answered.</summary>
    public void UpdateFriendsUserSendLifeList(List<string> ids)
    {
        FriendsUserSendLife ??= [];
        AddToday(FriendsUserSendLife, ids);
        UsersThatAskedForLifes = UsersThatAskedForLifes?.Where(id => !ids.Contains(id)).ToList() ?? [];
        SendAndSave();
    }

    public void AddFriendsThatSendLifeFromCampaign(List<string> ids)
    {
        Log.Info("Update Friends Send Life in new Campaign(" + ids.Count + " users)");
        UsersThatSentLifes ??= [];
        foreach (var id in ids)
        {
            var isFriend = CheckIsHaveThisFriend(id);
            if (UsersThatSentLifes.Contains(id) || !isFriend)
            {
                Log.Info("User not added Send Life: " + id + " user");
                Log.Info("This User That Sent Lifes: " + Bool(UsersThatAskedForLifes?.Contains(id) != true));
                Log.Info("CheckIsHaveThisFriend: " + Bool(isFriend));
                continue;
            }

            Log.Info("Add Send Life: " + id + " user");
            UsersThatSentLifes.Add(id);
        }

        DataManager.SavePlayerLifes(this);
    }

    public void AddFriendsThatAskForLifeFromCampaign(List<string> ids)
    {
        Log.Info(" Update Friends Asked Life in new Campaign(" + ids.Count + " users)");
        UsersThatAskedForLifes ??= [];
        var candidates = new List<string>();
        foreach (var id in ids)
        {
            var isFriend = CheckIsHaveThisFriend(id);
            if (UsersThatAskedForLifes.Contains(id) || !isFriend)
            {
                Log.Info("User not added asked Life: " + id + " user");
                Log.Info("This User That Asked For Lifes: " + Bool(!UsersThatAskedForLifes.Contains(id)));
                Log.Info("CheckIsHaveThisFriend: " + Bool(isFriend));
                continue;
            }

            Log.Info("Add Asked Life: " + id + " user");
            candidates.Add(id);
        }

        // A friend the player already sent a life to has had the answer.
        foreach (var entry in FriendsUserSendLife ?? [])
        {
            var index = candidates.IndexOf(entry.fb_Id ?? string.Empty);
            if (index >= 0)
            {
                Log.Info("User remove because Send Life: " + candidates[index]);
                candidates.RemoveAt(index);
            }
        }

        UsersThatAskedForLifes.AddRange(candidates);
        DataManager.SavePlayerLifes(this);
    }

    /// <summary>Takes the friends who sent lives through a campaign, dated now (not saved here).</summary>
    public void AddFriedsThatSendLife(List<string> ids)
    {
        FriendsAreSendLifeByCampain ??= [];
        FriendsAreSendLifeByCampain.RemoveAll(entry => ids.Contains(entry.fb_Id ?? string.Empty));
        AddToday(FriendsAreSendLifeByCampain, ids, skipKnown: false);
    }

    /// <summary>On logging out of the social network, the incoming requests go.</summary>
    public void ClearListLogOutFB()
    {
        UsersThatSentLifes?.Clear();
        UsersThatAskedForLifes?.Clear();
        Container.Need<ILifeServer>().SendLists(this);
        ListsChanged();
    }

    public void ClearAllData()
    {
        UsersThatSentLifes?.Clear();
        UsersThatAskedForLifes?.Clear();
        FriendsUserSendLife?.Clear();
        FriendsUserAskLife?.Clear();
        FriendsAreSendLifeByCampain?.Clear();
        Container.Need<ILifeServer>().SendLists(this);
        ListsChanged();
    }

    private static void AddToday(List<WWWFriends> list, List<string> ids, bool skipKnown = true)
    {
        var now = Clock.UtcNow.ToString(CultureInfo.CurrentCulture);
        foreach (var id in ids)
        {
            if (!skipKnown || !list.Exists(entry => entry.fb_Id == id))
            {
                list.Add(new WWWFriends { fb_Id = id, dataTime = now });
            }
        }
    }

    private static void RemoveFirst<T>(List<T> friends, Func<T, string?> idOf, string? id)
    {
        var index = friends.FindIndex(friend => idOf(friend) == id);
        if (index >= 0)
        {
            friends.RemoveAt(index);
        }
    }

    private static string Bool(bool value) => value ? "True" : "False";

    private void SendAndSave()
    {
        Container.Need<ILifeServer>().SendLists(this);
        DataManager.SavePlayerLifes(this);
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.UI.Framework;
using Ornica.Common.Managers;
using Ornica.Models;
using Ornica.Models.Data;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Social.Lives;

/// <summary>
/// What the island hub does with its lives windows: the lives window's friends tabs (after a social login), the
/// crystal refill, and the messages of friends who sent lives or asked for them.
/// </summary>
public static class IslandLivesFlow
{
    /// <summary>Hands the hub the way to open both windows.</summary>
    public static void Wire(MetaUIManager hub)
    {
        // The hub reads the profile's campaigns as it starts and keeps only the friends the island's controller
        // knows: a player logged in to the network has it signed in first, so that its friends are there.
        var social = IslandSocialController.Ensure();
        if (!social.isLogined && social.Network is { IsLoggedIn: true })
        {
            social.FacebookLogin(null, null);
        }

        TakeInWaiting(Record);
        hub.OpenLifesWindow = type => ShowLifesMenu(hub, type);
        hub.OpenLifesMessages = () => OpenLifesMessages(hub);
        hub.BuyLifes = () => BuyLifes(hub);
        // The profile's ask and send buttons open the lives window on that friends tab.
        hub.OpenFriendsTab = type =>
        {
            if (ShowLifesMenu(hub, LifeMenuType.Main) is { } window)
            {
                OpenFriendsTab(hub, window, type);
            }
        };
    }

    private static LifesManager Lives => LifesManager.Instance;

    private static Lifes Record
    {
        get
        {
            var record = Lives.Lifes;
            record.m_fbController ??= IslandSocialController.Ensure();
            return record;
        }
    }

    public static LifesUIController? ShowLifesMenu(MetaUIManager hub, LifeMenuType type)
    {
        if (hub.Window<LifesUIController>(PopupsScoup.IslandLifesWindow) is not { } window)
        {
            return null;
        }

        window.OnAskLifes = ids =>
        {
            hub.OnAskLifesClicked(ids);
            Campaign(ids, CampaignType.AskLife);
        };
        window.OnSendLifes = ids =>
        {
            hub.OnSendLifesClicked(ids);
            Answered(waiting => waiting.friendsAskLife, ids);
            Campaign(ids, CampaignType.SendLife);
        };
        window.OnBuyLifes = hub.OnBuyLifesClicked;
        window.OnOpenFriendsTab = tab => OpenFriendsTab(hub, window, tab);
        window.InitView(Lives.GetLifeCountValue(), false, Lives);
        window.ShowMenuItem(type, true);
        return window;
    }

    /// <summary>A friends tab: after a login, the friends still open today, or the note that all had their word.</summary>
    public static void OpenFriendsTab(MetaUIManager hub, LifesUIController window, LifeOperationType type)
    {
        if (!Track.TrackerScript.Instance.GetStateInternetConnection())
        {
            window.Hide();
            hub.ShowFacebookMenu(FacebookMenuType.NoConection);
            return;
        }

        var social = IslandSocialController.Ensure();
        if (social is { isLogined: true })
        {
            ShowFriends(window, type);
            return;
        }

        if (Track.TrackerScript.Instance.PlayerData.IsLoginToFB)
        {
            social.FacebookLogin(() => ShowFriends(window, type), _ =>
            {
                window.Hide();
                hub.ShowFacebookMenu(FacebookMenuType.Failed);
            });
            return;
        }

        window.Hide();
        hub.LoginToFB(null);
    }

    private static void ShowFriends(LifesUIController window, LifeOperationType type)
    {
        var record = Record;
        var friends = type == LifeOperationType.Ask ? record.GetFriendsCanAskLife() : record.GetFriendsCanSendLife();
        if (friends.Count == 0)
        {
            window.SetErrorMenuText(type);
            window.ShowMenuItem(LifeMenuType.SentError, true);
            return;
        }

        window.OpenFriendsMenu(type, friends);
    }

    /// <summary>A full refill for nine crystals; short of them, the crystal store.</summary>
    public static void BuyLifes(MetaUIManager hub)
    {
        var price = Record.GetLifeCountInCrystals();
        var players = PlayerManager.Instance;
        if (!players.CanSpendCurrency(IslandCurrency.Crystals, price))
        {
            hub.ShowIAPShop();
            return;
        }

        players.Wallet.SpendCurrency(IslandCurrency.Crystals, price);
        players.Wallet.Save();
        Lives.AddLife(Record.GetMaxLifes());
        hub.SendDevToDevInAppPurchasesBuyLife();
        hub.UpdateCurrecnciesText(IslandCurrency.Crystals);
        hub.OnLifesCountChangedHandler();
    }

    /// <summary>The messages come from the friends of the social login: signed in first when the network knows the player.</summary>
    public static void OpenLifesMessages(MetaUIManager hub)
    {
        var social = IslandSocialController.Ensure();
        if (social.isLogined)
        {
            ShowLifesMessages(hub);
        }
        else if (social.Network is { IsLoggedIn: true })
        {
            social.FacebookLogin(() => ShowLifesMessages(hub), _ => ShowLifesMessages(hub));
        }
        else
        {
            hub.LoginToFB(() => ShowLifesMessages(hub));
        }
    }

    public static LifesMessageUIController? ShowLifesMessages(MetaUIManager hub)
    {
        if (hub.Window<LifesMessageUIController>(PopupsScoup.IslandLifesMessagesWindow) is not { } window)
        {
            return null;
        }

        var record = Record;
        TakeInWaiting(record);
        List<Sprite?> askers = [.. record.GetFriendsAskLifeToUser().Select(Picture)];
        List<Sprite?> senders = [.. record.GetFriendsSendLifeToUser().Select(Picture)];
        // Shown first, so that the cards it makes come alive at once.
        window.Show();
        window.InitView(askers, senders, () => TakeLives(hub, senders.Count), () => AnswerAsks(hub));
        return window;
    }

    // A friend's whole picture: the social controller's icon is only the picture's first corner.
    public static Sprite? Picture(Track.FbUser friend) => friend.Texture ?? friend.Icon;

    // The lives friends sent, as many as fit under the maximum; the senders whose lives were taken leave the list.
    private static void TakeLives(MetaUIManager hub, int count)
    {
        Lives.AddLife(count, out var added);
        if (added == 0)
        {
            hub.OnMaxLifePopUp();
        }

        var record = Record;
        if (record.UsersThatSentLifes is { } senders)
        {
            var taken = senders.Take(Math.Min(added, senders.Count)).ToList();
            senders.RemoveRange(0, taken.Count);
            Answered(waiting => waiting.friendsSendLife, taken);
        }

        Container.Need<ILifeServer>().SendLists(record);
        PlayLifeToFriend();
        hub.OnLifesFriendsUpdated();
        hub.OnLifesCountChangedHandler();
    }

    // Every friend who asked gets a life back.
    private static void AnswerAsks(MetaUIManager hub)
    {
        var record = Record;
        Answered(waiting => waiting.friendsAskLife, record.UsersThatAskedForLifes ?? []);
        record.UsersThatAskedForLifes?.Clear();
        Container.Need<ILifeServer>().SendLists(record);
        PlayLifeToFriend();
        hub.OnLifesFriendsUpdated();
    }

    // The chosen friends get the ask or the life as a lives campaign, as from the lobby; those it reached are noted
    // for today, so the tab offers them again only tomorrow. Without a social sign-in nothing goes.
    private static void Campaign(List<string> ids, CampaignType type)
    {
        var userId = IslandSocialController.Ensure().FbUserID;
        if (ids.Count == 0 || string.IsNullOrEmpty(userId) || Container.Project?.TryResolve<Ornica.Network.Systems.CampaignSystem>() is not { } campaigns)
        {
            return;
        }

        var record = Record;
        campaigns.SetCampaign(userId, [.. ids], type, (reached, _) =>
        {
            Log.Info("Lives campaign " + type + " reached " + reached.Length + " of " + ids.Count + " friends");
            if (type == CampaignType.AskLife)
            {
                record.UpdateFriendsUserAskLifeList([.. reached]);
            }
            else
            {
                record.UpdateFriendsUserSendLifeList([.. reached]);
            }
        });
    }

    // A friend's life or ask waits in the stored lives model until it is answered, also when it came in a run that
    // never reached the island: the island takes in those it lacks (its own record keeps them from then on).
    private static void TakeInWaiting(Lifes record)
    {
        if (Container.Project?.TryResolve<PlayerGiveAskLifeModel>() is not { } waiting)
        {
            return;
        }

        var sent = Missing(waiting.friendsSendLife, record.UsersThatSentLifes);
        if (sent.Count > 0)
        {
            record.AddFriendsThatSendLifeFromCampaign(sent);
        }

        var asked = Missing(waiting.friendsAskLife, record.UsersThatAskedForLifes);
        if (asked.Count > 0)
        {
            record.AddFriendsThatAskForLifeFromCampaign(asked);
        }
    }

    private static List<string> Missing(List<CampaignLifeDataItem> waiting, List<string>? known) =>
        [.. waiting.Select(item => item.playerID).OfType<string>().Where(id => known?.Contains(id) != true)];

    // Lives taken and asks answered on the island leave the stored model too, or the next visit would offer them again.
    private static void Answered(Func<PlayerGiveAskLifeModel, List<CampaignLifeDataItem>> list, IReadOnlyCollection<string> ids)
    {
        if (ids.Count == 0 || Container.Project?.TryResolve<PlayerGiveAskLifeModel>() is not { } waiting)
        {
            return;
        }

        if (list(waiting).RemoveAll(item => item.playerID is { } id && ids.Contains(id)) > 0)
        {
            Container.Project.TryResolve<Ornica.Network.Systems.CampaignSystem>()?.SaveGiveAskLifeModel();
        }
    }

    private static void PlayLifeToFriend()
    {
        if (MetaAudioManager.IsPresentOnScene)
        {
            MetaAudioManager.Instance.PlayUIAudio(UIAudioType.LifeToFriend, BaseUIController.MENU_SOUND_VOLUME);
        }
    }
}

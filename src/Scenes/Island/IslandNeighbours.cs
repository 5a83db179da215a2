using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;

namespace Glimmerdale.Scenes.Island;

/// <summary>
/// Joins the island's world to its hub: the birds of the location on show (and the HUD's feed button), the guide,
/// the speech bubbles, the happiness reactions and the first-run lesson answer the hub's hooks.
/// </summary>
public static class IslandNeighbours
{
    public const string FeedButtonName = "Feed";

    public static void Join(MetaUIManager hub)
    {
        var feed = hub.Node.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(button => button.Node.Name == FeedButtonName);
        if (feed is not null)
        {
            feed.OnClick.AddListener(() => FeedAllBirds(feed));
        }

        hub.BirdsInit = () => InitBirds(hub, feed);
        hub.HappinessInit = static () => HappinessUIManager.Instance.Init();
        hub.DialogsHide = static () => DialogManager.Instance.HideDialog();
        hub.GuideGreets = static greets =>
        {
            if (MainCharacterManager.IsPresentOnScene)
            {
                MainCharacterManager.Instance.CanSayStartDialog = greets;
            }
        };
        hub.GuideVisible = static visible =>
        {
            if (MainCharacterManager.IsPresentOnScene)
            {
                MainCharacterManager.Instance.Node.SetActive(visible);
            }
        };
    }

    // The location's birds manager, new with every location, tells the feed button when the birds may be fed.
    private static void InitBirds(MetaUIManager hub, Button? feed)
    {
        if (!BirdsCoreManager.IsPresentOnScene && Node.FindObjectOfType<BirdsCoreManager>() is null)
        {
            return;
        }

        var birds = BirdsCoreManager.Instance;
        birds.BirdsInstantiated = () => CheckFeedButton(feed);
        birds.BirdsIsBuy = (_, _) => CheckFeedButton(feed);
        CheckFeedButton(feed);
        _ = hub;
    }

    private static void CheckFeedButton(Button? feed)
    {
        if (feed is not null && BirdsCoreManager.IsPresentOnScene)
        {
            feed.Interactable = BirdsCoreManager.Instance.IsNeedToShowFeedButton();
        }
    }

    private static void FeedAllBirds(Button feed)
    {
        MetaAudioManager.Instance.PlayMetaAudio(MetaAudioType.BirdsFeed, 1f);
        BirdsCoreManager.Instance.FeedAllBirds();
        feed.Interactable = false;
        var player = PlayerManager.Instance.PlayerData;
        player.LastFeedTime = Clock.Now.ToString(CultureInfo.CurrentCulture);
        DataManager.SavePlayerData(player);
    }
}

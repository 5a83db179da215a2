using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The island's reactions to happiness: the lock screen while a reaction runs, the events that refresh the hub's
/// happiness bar once a bought item's story scene is over, and the discovery of what a gain has newly opened: a
/// quest's dialog, a bird's pre-buy dialog, then one scroll per opened item. The discovery always ends by lowering
/// the cinema bars, also when nothing opened.
/// </summary>
public sealed class HappinessUIManager : GenericSingletonDestroyable<HappinessUIManager>
{
    public const float SCROLL_ANIMATION_LIFE_TIME = 3.0f;
    public const float PARTICLE_LIFE_TIME = 0.4f;
    public const float BUTTON_ANIMATION_TIME = 0.8f;

    private Action _happinessGained = static () => { };
    private Action _questItemOpened = static () => { };

    public Action FirstBirdReadyToBuy = static () => { };
    public Action FirstItemInShopBought = static () => { };

    /// <summary>The island shop's catalogue, whose items of the location on show can be discovered.</summary>
    public GeneralInGameShopInfo? m_shopInfo;

    /// <summary>The quests of every location, the same list the quest windows show.</summary>
    public List<LocationQuestsData> m_locationsQuestsList = [];

    /// <summary>The image that blocks the island's input while a reaction runs.</summary>
    public Node? m_lockImage;

    /// <summary>Shows one opened item's scroll; the hub's scroll window, when it is there.</summary>
    public Action<InGameShopItem> ShowScroll = static _ => { };

    /// <summary>Rolls up the scroll on show, if the hub has made one.</summary>
    public Action HideScroll = static () => { };

    private LocationData? m_currentLocationData;
    private List<InGameShopItem> m_allItemsList = [];
    private readonly float m_scrollGeneralLifeTime = SCROLL_ANIMATION_LIFE_TIME + PARTICLE_LIFE_TIME + BUTTON_ANIMATION_TIME;

    public event Action HappinessGained
    {
        add => _happinessGained += value;
        remove => _happinessGained = (Action?)Delegate.Remove(_happinessGained, value) ?? (static () => { });
    }

    public event Action QuestItemOpened
    {
        add => _questItemOpened += value;
        remove => _questItemOpened = (Action?)Delegate.Remove(_questItemOpened, value) ?? (static () => { });
    }

    public LocationData? CurrentLocationData => m_currentLocationData;

    public override void OnEnabled() => CinemaScreenManager.CinemaScreenShowed += StopPopup;

    public override void OnDisabled() => CinemaScreenManager.CinemaScreenShowed -= StopPopup;

    /// <summary>A story scene coming over the island rolls up the scroll on show.</summary>
    public void StopPopup() => HideScroll();

    public void SendDevToDevHappinesTapCustomEvent(int points) =>
        Track.Analytics.CustomEvent("Happiness scale tap", [new("Points left", points), new("Location", m_currentLocationData?.СurrentLocationType.ToString() ?? "")]);

    /// <summary>Takes the location's items that a gain may open: its quests, then every tab's items.</summary>
    public void Init()
    {
        m_allItemsList = [];
        var location = PlayerManager.Instance.PlayerData.CurrentLocation;
        // A quest opened before the first gain of this visit is still written to the location's record.
        m_currentLocationData = PlayerManager.Instance.LocationsData.LocationsInfoDict.GetValueOrDefault(location);
        if (m_locationsQuestsList.Find(entry => entry.locationType == location) is { } quests)
        {
            m_allItemsList.AddRange(quests.questItems);
        }

        if (m_shopInfo?.ShopInfoDict.TryGetValue(location, out var shop) == true)
        {
            m_allItemsList.AddRange(shop.ShopTabInfoDict.Values.SelectMany(tab => tab.ShopItemsList));
        }
    }

    public void SetLockScreen(bool isActive) => m_lockImage?.SetActive(isActive);

    /// <summary>
    /// A bought item's reaction: for a quest or a bird the bar's refresh waits until the bars are gone; then, for every
    /// kind of item, the discovery of what its happiness opened.
    /// </summary>
    public void OnItemGained(InGameShopItem item)
    {
        SetLockScreen(false);
        if (item is QuestItem)
        {
            CinemaScreenManager.Instance.CinemaScreenHideFinished = () => _happinessGained();
        }
        else if (item is BirdShopItem)
        {
            CinemaScreenManager.Instance.CinemaScreenHideFinished = () =>
            {
                FirstItemInShopBought();
                _happinessGained();
            };
        }

        var location = PlayerManager.Instance.PlayerData.CurrentLocation;
        m_currentLocationData = PlayerManager.Instance.LocationsData.LocationsInfoDict.GetValueOrDefault(location);
        // The bird's and the quest's dialogs leave the bars up: the discovery of what their happiness opened takes them down.
        var after = PlayerManager.Instance.Wallet.GetLocationHappinessInfo(location)?.HappinessCount ?? 0;
        CheckQuestsItems(GetOpenedItems(after - item.HappinesPoints, after));
    }

    /// <summary>Takes out, in order, the items needing more than <paramref name="pointsBefore"/> and at most <paramref name="pointsAfter"/>.</summary>
    public List<InGameShopItem> GetOpenedItems(int pointsBefore, int pointsAfter)
    {
        var opened = m_allItemsList.Where(item => item.HappinessPointsToOpen > pointsBefore && item.HappinessPointsToOpen <= pointsAfter).ToList();
        m_allItemsList.RemoveAll(opened.Contains);
        return opened;
    }

    /// <summary>The discovery: a quest's dialog and scroll, a bird's pre-buy dialog, then one scroll per item; the bars come down before the scrolls.</summary>
    public void CheckQuestsItems(List<InGameShopItem> allitems)
    {
        var quest = allitems.OfType<QuestItem>().FirstOrDefault();
        if (quest is null)
        {
            BirdCheck(allitems);
            return;
        }

        allitems.Remove(quest);
        SetLockScreen(true);
        var canHide = !allitems.OfType<BirdShopItem>().Any();
        if (quest.QuestDialog is { } dialog)
        {
            HardDialogsManager.Instance.ShowHardDialog(dialog, canHide, () => StartRoutine(QuestScroll(quest, allitems)));
        }
        else
        {
            StartRoutine(QuestScroll(quest, allitems));
        }

        if (m_currentLocationData is { } record && !record.QuestOpenedList.Contains(quest.QuestType))
        {
            record.QuestOpenedList.Add(quest.QuestType);
            DataManager.SaveLocationData(record);
            _questItemOpened();
        }
    }

    public bool IsNeedToHideCinemaScreen(InGameShopItem item)
    {
        _ = item;
        return false;
    }

    private IEnumerator QuestScroll(QuestItem quest, List<InGameShopItem> rest)
    {
        ShowScroll(quest);
        yield return Wait.Seconds(m_scrollGeneralLifeTime);
        BirdCheck(rest);
    }

    private void BirdCheck(List<InGameShopItem> items)
    {
        if (items.OfType<BirdShopItem>().FirstOrDefault() is { PreBuyDialog: { } preBuy })
        {
            SetLockScreen(true);
            HardDialogsManager.Instance.ShowHardDialog(preBuy, canHide: true, () => StartRoutine(Scrolls(items)));
            return;
        }

        StartRoutine(Scrolls(items));
    }

    private IEnumerator Scrolls(List<InGameShopItem> items)
    {
        SetLockScreen(false);
        var bars = CinemaScreenManager.Instance;
        if (bars.IsCinemaScreenOn())
        {
            bars.HideCinemaScreen(null);
        }

        if (items.Count == 0)
        {
            yield break;
        }

        if (items[0] is not BirdShopItem and not QuestItem && PlayerManager.Instance.PlayerData.IsShopFirstTutorialShown)
        {
            MainCharacterManager.Instance.SaySomethingConsistently(DialogType.BuyOrganic);
        }

        if (items.OfType<BirdShopItem>().FirstOrDefault() is { BirdType: BirdType.CockatooInkaMale })
        {
            FirstBirdReadyToBuy();
        }

        foreach (var item in items)
        {
            ShowScroll(item);
            yield return Wait.Seconds(m_scrollGeneralLifeTime);
        }
    }
}

using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// What both quest views share: the location's quests as cards, the first quest opened the first time they are shown,
/// the quests the location's happiness has reached marked open, and the points still missing to the next one.
/// </summary>
public static class QuestList
{
    public const string SelectTaskEvent = "Select task";

    /// <summary>The quests of the location the record describes, in order; none for a location without quests.</summary>
    public static List<QuestItem> Of(List<LocationQuestsData> data, LocationData location) =>
        data.Find(entry => entry.locationType == location.СurrentLocationType)?.questItems ?? [];

    /// <summary>
    /// Fills the cards from the quests: the first quest is opened and saved at once; the quests the happiness reaches are
    /// opened in memory (they reach the file with the record's next save). Gives the points still missing to the first
    /// quest not open, or null when all are open.
    /// </summary>
    public static int? Fill(List<QuestItem> quests, List<ShopCard> cards, int happinessPoints, LocationData location, Action<InGameShopItem> onClick)
    {
        if (quests.Count > 0 && !location.QuestOpenedList.Contains(quests[0].QuestType))
        {
            location.QuestOpenedList.Add(quests[0].QuestType);
            DataManager.SaveLocationData(location);
        }

        for (var i = 0; i < quests.Count; i++)
        {
            var quest = quests[i];
            quest.IsBought = location.QuestOwnedList.Contains(quest.QuestType);
            quest.IsOpened = location.QuestOpenedList.Contains(quest.QuestType);
            if (i < cards.Count)
            {
                cards[i].InitView(quest, onClick, happinessPoints, location);
            }
            else
            {
                Log.Error("The quest view has no card for quest " + quest.QuestType);
            }
        }

        foreach (var quest in quests)
        {
            if (!location.QuestOpenedList.Contains(quest.QuestType) && quest.HappinessPointsToOpen <= happinessPoints)
            {
                location.QuestOpenedList.Add(quest.QuestType);
                quest.IsOpened = true;
            }
        }

        var next = quests.FirstOrDefault(quest => !location.QuestOpenedList.Contains(quest.QuestType));
        return next is null ? null : next.HappinessPointsToOpen - happinessPoints;
    }

    public static void SendSelected(InGameShopItem item) =>
        Track.Analytics.CustomEvent(SelectTaskEvent, ItemParameters(item));

    /// <summary>The four parameters of a shop or quest item's events: its kind, name, price and reward.</summary>
    public static List<KeyValuePair<string, object>> ItemParameters(InGameShopItem item) =>
    [
        new("item", item.ItemType.ToString()),
        new("name", item.Name ?? ""),
        new("Price", item.Cost),
        new("Reward", item.HappinesPoints),
    ];
}

/// <summary>The quests tab of the island shop: the location's quest cards and, for the quest pressed, its info view.</summary>
public sealed class QuestPanelController : Component
{
    public event Action<InGameShopItem> QuestBuyClicked = static _ => { };

    public ShopItemUIView? m_shopItemInfoView;
    public List<LocationQuestsData> m_questItemsDataList = [];
    public List<ShopCard> m_questCardItems = [];
    public Node? m_acceptButtonTr;
    public Button? m_okButton;
    public Button? m_cancelButton;
    public Label? m_needPointsText;
    public Node? m_titlePanel;
    [OptionalPart]
    public ClaimBurst? m_claimParticles;

    private List<QuestItem> m_currentQuests = [];
    private MetaUIManager? m_metaUIManager;

    public IReadOnlyList<QuestItem> CurrentQuests => m_currentQuests;

    public void InitView(int happinessPoints, LocationData locationData, MetaUIManager? metaUIManager)
    {
        m_metaUIManager = metaUIManager;
        foreach (var bird in locationData.BirdsOwnedList)
        {
            Log.Info("Bird " + bird);
        }

        m_currentQuests = QuestList.Of(m_questItemsDataList, locationData);
        m_shopItemInfoView?.Node.SetActive(false);
        var missing = QuestList.Fill(m_currentQuests, m_questCardItems, happinessPoints, locationData, OnQuestItemClicked);
        m_titlePanel?.SetActive(missing is not null);
        if (missing is { } points)
        {
            m_needPointsText?.Text = points.ToString(CultureInfo.InvariantCulture);
        }

        var free = !MetaTutorialManager.IsTutorial;
        m_okButton?.Interactable = free;
        m_cancelButton?.Interactable = free;
    }

    public void ShowFirstQuestInfo()
    {
        if (m_currentQuests.Find(quest => quest.QuestType == QuestType.Bugs) is { } first)
        {
            OnQuestItemClicked(first);
        }
    }

    public void OnQuestItemClicked(InGameShopItem shopItem)
    {
        m_metaUIManager?.HideTutorialDialog();
        m_shopItemInfoView?.Node.SetActive(true);
        Node.SetActive(false);
        m_metaUIManager?.SetQuestButtonTr(m_acceptButtonTr);
        m_shopItemInfoView?.InitView(shopItem, OnBuyItemClicked, () =>
        {
            m_shopItemInfoView.Node.SetActive(false);
            Node.SetActive(true);
        });
        SendDevToDevTaskItemClickedEvent(shopItem);
    }

    public void OnBuyItemClicked(InGameShopItem shopItem) => QuestBuyClicked(shopItem);

    public Node? GetFirstQuestItemTr() => m_questCardItems.Count > 0 ? m_questCardItems[0].Node : null;

    public Node? GetAcceptButtonTr() => m_acceptButtonTr;

    /// <summary>Sparkles from the accept button: the task is the location's own.</summary>
    public void PlayClaim()
    {
        if (m_acceptButtonTr is { ActiveInHierarchy: true } button)
        {
            m_claimParticles?.Play(button.Transform.Position);
        }
    }

    public void SendDevToDevTaskItemClickedEvent(InGameShopItem shopItem) => QuestList.SendSelected(shopItem);
}

/// <summary>The quests window of the HUD: the location's quest cards and the info view of the quest pressed.</summary>
public sealed class QuestsUIController : BaseUIController
{
    public event Action<InGameShopItem> QuestBuyClicked = static _ => { };

    public Action<Node?> QuestItemSelected = static _ => { };

    public ShopItemUIView? m_shopItemInfoView;
    public Node? m_questListGo;
    public Node? m_headerGo;
    public List<LocationQuestsData> m_questItemsDataList = [];
    public List<ShopCard> m_questCardItems = [];
    public Label? m_countText;
    public Node? m_acceptButtonTr;
    public Button? m_okButton;
    public Button? m_cancelButton;
    [OptionalPart]
    public ClaimBurst? m_claimParticles;

    private List<QuestItem> m_currentQuests = [];

    public IReadOnlyList<QuestItem> CurrentQuests => m_currentQuests;

    /// <summary>Sparkles from the accept button: the task is the location's own.</summary>
    public void PlayClaim()
    {
        if (m_acceptButtonTr is { ActiveInHierarchy: true } button)
        {
            m_claimParticles?.Play(button.Transform.Position);
        }
    }

    public void InitView(int happinessPoints, LocationData locationData)
    {
        m_currentQuests = QuestList.Of(m_questItemsDataList, locationData);
        m_shopItemInfoView?.Node.SetActive(false);
        m_questListGo?.SetActive(true);
        var missing = QuestList.Fill(m_currentQuests, m_questCardItems, happinessPoints, locationData, OnQuestItemClicked);
        m_headerGo?.SetActive(missing is not null);
        if (missing is { } points)
        {
            m_countText?.Text = points.ToString(CultureInfo.InvariantCulture);
        }

        var free = !MetaTutorialManager.IsTutorial;
        m_okButton?.Interactable = free;
        m_cancelButton?.Interactable = free;
    }

    public void ShowFirstQuestInfo()
    {
        if (m_currentQuests.Find(quest => quest.QuestType == QuestType.Bugs) is { } first)
        {
            OnQuestItemClicked(first);
        }
    }

    public void OnQuestItemClicked(InGameShopItem shopItem)
    {
        m_questListGo?.SetActive(false);
        m_shopItemInfoView?.Node.SetActive(true);
        QuestItemSelected(m_acceptButtonTr);
        m_shopItemInfoView?.InitView(shopItem, OnBuyItemClicked, () =>
        {
            m_questListGo?.SetActive(true);
            m_shopItemInfoView.Node.SetActive(false);
        });
        SendDevToDevTaskItemClickedEvent(shopItem);
    }

    public void OnBuyItemClicked(InGameShopItem shopItem)
    {
        QuestBuyClicked(shopItem);
        Hide();
    }

    public Node? GetFirstQuestItemTr() => m_questCardItems.Count > 0 ? m_questCardItems[0].Node : null;

    public void SendDevToDevTaskItemClickedEvent(InGameShopItem shopItem) => QuestList.SendSelected(shopItem);
}

/// <summary>The mark on the quests tab and button that shakes while a quest waits.</summary>
public sealed class QuestMarkController : Component
{
    public const float DURATION = 1.0f;
    public const float SHAKE_STRENGTH = 0.5f;
    public const int SHAKE_VIBRATO = 5;
    public const float SHAKE_RANDOMNESS = 90f;

    private Tween? m_tween;

    /// <summary>Whether a shake is running, for the windows' checks.</summary>
    public bool IsShaking => m_tween is { IsActive: true };

    public void SetVisible(bool state)
    {
        Node.SetActive(state);
        StopAnimation();
    }

    public void StopAnimation()
    {
        m_tween?.Kill();
        m_tween = null;
    }

    public void HighlightMark()
    {
        StopAnimation();
        Transform.LocalScale = System.Numerics.Vector3.One;
        m_tween = Transform.ShakeScale(DURATION, new System.Numerics.Vector3(SHAKE_STRENGTH), SHAKE_VIBRATO, SHAKE_RANDOMNESS, fadeOut: true).SetLoops(-1);
    }

    public override void OnDestroyed() => StopAnimation();
}

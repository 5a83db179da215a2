using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Island;

/// <summary>The kinds of thing the island shop sells.</summary>
public enum ItemType
{
    Quest = 0,
    Organic = 1,
    NonOrganic = 2,
    Bird = 3,
}

/// <summary>The island shop's tabs; their numbers differ from the item kinds'.</summary>
public enum ShopTabType
{
    Birds = 0,
    NonOrganic = 1,
    Organic = 2,
}

/// <summary>One thing on sale in the island shop: its terms, picture, price and the happiness it brings.</summary>
/// <remarks><see cref="IsBought"/> is set from the player's location record each time a window shows the item; it is never stored.</remarks>
public class InGameShopItem
{
    public ItemType ItemType { get; set; }

    public MetaAudioType ClickAudioType { get; set; }

    public string? Description { get; set; }

    public string? KindName { get; set; }

    public string? Name { get; set; }

    public Sprite? Icon { get; set; }

    public int Cost { get; set; }

    public int MaxCount { get; set; } = 1;

    public int HappinesPoints { get; set; }

    public int HappinessPointsToOpen { get; set; }

    public bool IsBought { get; set; }

    public Node? Prefab { get; set; }

    public string? PrefabPath { get; set; }

    public float ParachuteOffset { get; set; }

    public bool IsUnlockedByHappinessPoints(int happinessPoints) => happinessPoints >= HappinessPointsToOpen;
}

/// <summary>A quest on sale, with its story dialog; <see cref="IsOpened"/> is set from the location's opened quests.</summary>
public class QuestItem : InGameShopItem
{
    public QuestDialogInfo? QuestDialog { get; set; }

    public QuestType QuestType { get; set; }

    public bool IsOpened { get; set; }

    public bool IsOpenedAtStart { get; set; }

    public bool IsActivationAtOpening { get; set; }

    public string? ParentPath { get; set; }
}

/// <summary>A bird on sale, with the dialogs around its purchase.</summary>
public class BirdShopItem : InGameShopItem
{
    private HardDialogBaseInfo? m_preBuyDialog;
    private HardDialogBaseInfo? m_buyDialog;
    private BirdType m_birdType;

    public HardDialogBaseInfo? PreBuyDialog { get => m_preBuyDialog; set => m_preBuyDialog = value; }

    public HardDialogBaseInfo? BuyDialog { get => m_buyDialog; set => m_buyDialog = value; }

    public BirdType BirdType { get => m_birdType; set => m_birdType = value; }
}

/// <summary>One tab of a location's shop, its items in display order.</summary>
public class InGameTab
{
    public ShopTabType TabType { get; set; }

    public List<InGameShopItem> ShopItemsList { get; set; } = [];
}

public class ShopTabInfoDictionary : SerializableDictionary<ShopTabType, InGameTab>;

/// <summary>The shop of one island location, by tab.</summary>
public class InGameShopInfo
{
    public ShopTabInfoDictionary ShopTabInfoDict { get; set; } = [];
}

public class GeneralInGameShopInfoDictionary : SerializableDictionary<IslandLocation, InGameShopInfo>;

/// <summary>The island shop's catalogue: one shop per location.</summary>
public class GeneralInGameShopInfo
{
    public GeneralInGameShopInfoDictionary ShopInfoDict { get; set; } = [];
}

/// <summary>A bird's template and the dialog shown once it is bought.</summary>
public class BirdsData
{
    public Node? birdPrefab;
    public HardDialogBaseInfo? buyDialogData;
}

public class BirdsPrefabsDictionary : SerializableDictionary<BirdType, BirdsData>;

/// <summary>The quests of one island location, in the order they open.</summary>
public class LocationQuestsData
{
    public IslandLocation locationType;
    public List<QuestItem> questItems = [];
}

/// <summary>The quests of every island location.</summary>
public class IslandQuestsCatalogue
{
    public List<LocationQuestsData> Locations { get; set; } = [];

    /// <summary>The quests of a location, none for one the catalogue lacks.</summary>
    public List<QuestItem> QuestsOf(IslandLocation location) =>
        Locations.Find(entry => entry.locationType == location)?.questItems ?? [];
}

/// <summary>What one feeding of the birds pays, and how long the birds stay full.</summary>
public class BirdsFeedingData
{
    private Ornica.Meta.ScriptableObjects.Wallet.CurrencyType m_awardCurrency;
    private int m_awardAmount;
    private int m_feedingCooldownInHours;

    public Ornica.Meta.ScriptableObjects.Wallet.CurrencyType AwardCurrency { get => m_awardCurrency; set => m_awardCurrency = value; }

    public int AwardAmount { get => m_awardAmount; set => m_awardAmount = value; }

    public int FeedingCooldownInHours { get => m_feedingCooldownInHours; set => m_feedingCooldownInHours = value; }
}

using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Bonus.Cards;

public enum CardsCollectionType
{
    AustralianCuties = 0,
    BrightFeathers = 1,
    TalkingFriends = 2,
    UnusualBeauties = 3,
}

/// <summary>Where a dropped card comes from; the balance weighs each collection by it.</summary>
public enum LootSource
{
    None = 0,
    FifthEverydayBonus = 1,
    Run = 2,
    Nestling = 3,
    LocationProgress = 4,
    SlotChest = 5,
    LeagueTop = 6,
    WeekendEvent = 7,
}

/// <summary>What a collection's level gives.</summary>
public enum CardsBonuseType
{
    Lifes = 0,
    LifeRestorationTime = 1,
    CrystalsM3 = 2,
    IncreaceLootItems = 3,
}

/// <summary>The collections' balance: each collection's drop weights, price and bonuses, the gift boxes and the top card level.</summary>
public sealed class CardsCollectionBalance
{
    public const string ResourcePath = "GamePlaySO/CardsCollections/CardsCollectionBalance";

    public List<DropChance> Chances = [];
    public GiftLootBalance GiftLoot = new();
    public int MaxCards = 3;
}

public sealed class DropChance
{
    public int CardPrice;
    public CardsCollectionType Collection;
    public int DefaultWeight;
    public List<CardsBonuses> Bonuses = [];
    public List<ChanceByLootType> SpecialWeights = [];

    public int GetWeight(LootSource source) => SpecialWeights.FirstOrDefault(entry => entry.Source == source)?.Weight ?? DefaultWeight;
}

public sealed class ChanceByLootType
{
    public LootSource Source;
    public int Weight;
}

/// <summary>A collection level's bonus: the whole amount at that level, not what it adds to the one before.</summary>
public sealed class CardsBonuses
{
    public CardsBonuseType Type;
    public int Amount;
    public int Level;
}

public sealed class GiftLootBalance
{
    public int Items;
    public List<GiftLootWeight> Weights = [];
}

public sealed class GiftLootWeight
{
    public BoostersType Type;
    public int Weight;
    public int Amount;
}

/// <summary>What the album shows of each collection: its title, stripes, card pictures and bonus pictures.</summary>
public sealed class CardsCollectionInfos
{
    public const string ResourcePath = "GamePlaySO/CardsCollections/CardsCollectionInfos";

    public List<CollectionInfo> Collections = [];
}

public sealed class CollectionInfo
{
    public CardsCollectionType CollectionType;
    public string NameKey = "";
    public string HeaderStripe = "";
    public string BonusesShadow = "";
    public string StripeLeft = "";
    public string StripeCenter = "";
    public string StripeRight = "";
    public List<CardImage> Images = [];
    public List<BonusInfo> Bonuses = [];
}

public sealed class CardImage
{
    public string _name = "";
    public string NameKey = "";
    public string DescriptionKey = "";
    public string Image = "";
}

public sealed class BonusInfo
{
    public string LocalizationKey = "";
    public string Image = "";
}

/// <summary>The kept progress: one unit per collection, in the island wallet.</summary>
public sealed class CardsCollectionProgress
{
    public List<CollectionUnit>? Units = [];
}

public sealed class CollectionUnit
{
    public const int Cards = 5;

    public CardsCollectionType Collection;
    public List<byte> Progress = [];
    public List<LootBoxUnit> Loot = [];

    public static CollectionUnit Empty(CardsCollectionType collection) => new()
    {
        Collection = collection,
        Progress = [.. Enumerable.Repeat((byte)0, Cards)],
        Loot = [.. Enumerable.Range(1, 3).Select(level => new LootBoxUnit { Level = (byte)level })],
    };
}

public sealed class LootBoxUnit
{
    public bool Available;
    public byte Level;
    public bool Received;
}

/// <summary>A collection as the album shows it.</summary>
public sealed class CollectionData
{
    public CollectionInfo Info = null!;
    public CardsCollectionType CardsCollection;
    public List<CardData> Cards = [];
    public List<LootBoxUnit> LootBoxes = [];
    public List<BonusData> Bonuses = [];
    public CardsBonuses? CurrentBonus;
    public int Level;
}

/// <summary>One card as the album shows it, with its upgrade for crystals.</summary>
public sealed class CardData
{
    public CardsCollectionType Collection;
    public CardImage Info = null!;
    public int Level;
    public int ID;
    public int Price;

    internal CardsCollectionProvider? Provider;

    public bool CanUpgrade => Level < (Provider?.Balance.MaxCards ?? 0);

    public bool HasEnoughCurrency => Provider?.Crystals() >= Price;

    /// <summary>Raises the card a level for its price in crystals; without either nothing changes.</summary>
    public void Buy()
    {
        if (Provider is not { } provider || !CanUpgrade || !HasEnoughCurrency)
        {
            return;
        }

        provider.SpendCrystals(Price);
        provider.AddLoot(new CardLootData { ID = ID, Collection = Collection });
    }
}

/// <summary>One level's bonus of a collection.</summary>
public sealed class BonusData
{
    public CardsCollectionType Collection;
    public CardsBonuseType Type;
    public int Level;
    public int Amount;
    public BonusInfo? Info;
    private CollectionData? _collection;

    public void SetCollection(CollectionData collection) => _collection = collection;

    /// <summary>
    /// In force at exactly its level; the first crystal bonus, once reached, stays in force beside the later ones.
    /// </summary>
    public bool Available
    {
        get
        {
            var level = _collection?.Level ?? 0;
            return Type == CardsBonuseType.CrystalsM3 && Level == 1 ? level >= 1 : level == Level;
        }
    }
}

/// <summary>A card that gained a level.</summary>
public sealed class CardLootData
{
    public int ID;
    public CardsCollectionType Collection;
    public CardImage? Info;
}

/// <summary>Boosters out of a collection's gift box.</summary>
public sealed class GiftLootItem
{
    public BoostersType Type;
    public int Amount;
}

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>The booster kinds an achievement pack shows.</summary>
public enum AchievementBoosterType
{
    Unknown = 0,
    Rocket = 1,
    Dynamite = 2,
    Hammer = 3,
    Glove = 4,
    Safe = 5,
    Roller = 6,
    Globe = 7,
}

/// <summary>The booster kinds a bundle pack shows.</summary>
public enum BundleBoosterType
{
    Unknown = 0,
    Rocket = 1,
    Dynamite = 2,
    Hammer = 3,
    Glove = 4,
    Safe = 5,
    Roller = 6,
    Globe = 7,
}

/// <summary>The booster kinds a part of the party offer pays, and money.</summary>
public enum PartyForThreeBoosterType
{
    Unknown = 0,
    Rocket = 1,
    Dynamite = 2,
    Hammer = 3,
    Glove = 4,
    Safe = 5,
    Roller = 6,
    Globe = 7,
    Money = 8,
}

/// <summary>
/// A pack of an offer window: its product, infinite-lives minutes, gold and boosters (each given
/// <see cref="boosterMultiplier"/> times), with a crossed-out price in dollars. The offers differ only in their boosters.
/// </summary>
public abstract class OfferPack<TBooster>
    where TBooster : struct, Enum
{
    public string productId = "";
    public string name = "";
    public int gameTime;
    public int coins;
    public int boosterMultiplier;
    public float fakePrice;
    public TBooster[] boosters = [];
}

/// <summary>The pack offered for a location reached.</summary>
public class AchievementPack : OfferPack<AchievementBoosterType>;

/// <summary>The achievement packs, one per location reached.</summary>
public class AchievementPackConfig
{
    public const string ResourcePath = "Params/AchievementPackConfig";

    public AchievementPack[] allPacks = [];
}

/// <summary>The bundle offer's pack.</summary>
public class BundlePack : OfferPack<BundleBoosterType>;

/// <summary>The bundle packs; the first is the one offered.</summary>
public class BundlePackConfig
{
    public const string ResourcePath = "Params/BundlePackConfig";

    public BundlePack[] allPacks = [];
}

/// <summary>One booster line of a party part.</summary>
public class Booster
{
    public PartyForThreeBoosterType boosterType;
    public int count;
}

/// <summary>One of the three parts of a party pack.</summary>
public class PartyPart
{
    public int gameTime;
    public int coins;
    public Booster[] boosters = [];
}

/// <summary>A party pack: a free part, a bought one and a free one that opens after it.</summary>
public class PartyPack
{
    public string productId = "";
    public PartyPart firstPart = new();
    public PartyPart secondPart = new();
    public PartyPart thirdPart = new();
}

/// <summary>The party packs that rotate from day to day.</summary>
public class PartyForThreeConfig
{
    public const string ResourcePath = "Params/PartyForThreeConfig";

    public PartyPack[] partyPacks = [];
}

/// <summary>The pictures of one party pack: its title and its three panels.</summary>
public class PackSprites
{
    public Glimmerdale.Engine.Drawing.Sprite? _titleSprite;
    public Glimmerdale.Engine.Drawing.Sprite?[] _panelSprites = [];
}

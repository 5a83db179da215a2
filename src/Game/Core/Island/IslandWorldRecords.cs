using System.Numerics;

namespace Glimmerdale.Game.Island;

/// <summary>The island's bird species; the key of every per-bird table.</summary>
public enum BirdType
{
    BlackCockatoo = 0,
    CockatooInkaMale = 1,
    CockatooInkaFemale = 2,
    Lori = 3,
    Toucan = 4,
    HawkHeadedParrot = 5,
    RhinocerosHornbill = 6,
    MandarinDuck = 7,
    KingBirdOfParadise = 8,
    KingOfSaxony = 9,
    Quetzal = 10,
    BordBill = 11,
    Canary = 12,
    YellowBibbedLory = 13,
    WhiskeredTreeswift = 14,
}

/// <summary>The island's quests.</summary>
public enum QuestType
{
    Bugs = 0,
    Radio = 1,
    Feeder = 2,
    Butterflies = 3,
    GodOfSun = 4,
    Ropes = 5,
    Сompetition = 6,
    AllComplited = 7,
    BeversHouse = 8,
    Clianing = 9,
    FrogsChorus = 10,
    Volcano = 11,
    Signpost = 12,
    Flamingo = 13,
    TalkingStatue = 14,
    WeedGrass = 15,
    Lighthouse = 16,
    FurSeal = 17,
    Traveler = 18,
    Safety = 19,
    Karaoke = 20,
    Party = 21,
}

/// <summary>The island's sounds; the key of the meta clip table.</summary>
public enum MetaAudioType
{
    None = 0,
    Parachute = 1,
    RopeLadder = 2,
    SingingWind = 3,
    OldBoot = 4,
    BallToy = 5,
    Amphora = 6,
    GirlIslander = 7,
    JadeTurtle = 8,
    ToyPlane = 9,
    EldoradoPrint = 10,
    GoldenDragon = 11,
    TotemAmulet = 12,
    Reaper = 13,
    Bugs = 14,
    Radio = 15,
    Feeder = 16,
    Butterflies = 17,
    GodOfSun = 18,
    Ropes = 19,
    Competition = 20,
    Rain = 21,
    AllQuests = 22,
    BirdsFeed = 23,
    ResourcesFly = 24,
    BirdsFly = 25,
    Coin = 26,
    Crystal = 27,
}

/// <summary>A placed decor item, kept whole in its location's file.</summary>
public class DecorItem
{
    public Vector3 Position { get; set; }

    public string? PrefabPath { get; set; }

    public float DepthAmount { get; set; }

    public MetaAudioType ClickAudioType { get; set; }

    public Vector3 StartScale { get; set; }

    public Vector3 Scale { get; set; }

    public Vector3 ChildScale { get; set; }

    public int Uid { get; set; }
}

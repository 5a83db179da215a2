/*
 * Gives the shop catalogue its bird and quest kinds, which mark items on sale and key the bird
 * templates, and holds a placed decor item as plain settable values with no checks.
 */
using System.Numerics;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Game.Island;

/// <summary>The island's bird species; the key of every per-bird table.</summary>
public enum BirdType
{
    /// <summary>
    /// As zero, this is also what a BirdShopItem reports when its BirdType was never set.
    /// </summary>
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
    /// <summary>
    /// The first letter is a Cyrillic Es, so a Latin C neither compiles nor matches in a search.
    /// </summary>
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

/// <summary>A placed decor item, kept whole in its location's file.</summary>
public class DecorItem
{
    public Vector3 Position { get; set; }

    public string? PrefabPath { get; set; }

    public float DepthAmount { get; set; }

    public MetaAudioType ClickAudioType { get; set; }

    /// <summary>
    /// Starts as the zero vector, not one, as do the other scales.
    /// </summary>
    public Vector3 StartScale { get; set; }

    public Vector3 Scale { get; set; }

    public Vector3 ChildScale { get; set; }

    public int Uid { get; set; }
}

namespace Glimmerdale.Game.Core.Audio;

/// <summary>The island's sounds; the key of the island clip table.</summary>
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

/// <summary>The sounds of the older windows; the key of their clip table.</summary>
public enum UIAudioType
{
    OkButton = 0,
    OpenMenu = 1,
    CloseMenu = 2,
    OpenTab = 3,
    CloseTab = 4,
    CancelButton = 5,
    ChangeTab = 6,
    DailyBonusOpen = 7,
    DailyBonusTearing = 8,
    DailyBonusReward = 9,
    MoneySpent = 10,
    AddHappiness = 11,
    TutorialOpen = 12,
    TutorialClose = 13,
    Wing = 14,
    Tap = 15,
    ItemTap = 16,
    LifeToFriend = 17,
}

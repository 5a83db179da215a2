namespace Glimmerdale.Game.Core.Audio;

/// <summary>The keys of the lobby's sounds; the values are stored in the clip tables.</summary>
public enum AudioKey
{
    None = 0,
    MetaFurnitureHeavy = 9,
    MetaFurnitureSmall = 10,
    MetaFurnitureSoft = 11,
    MetaLights = 12,
    MetaPaintings = 13,
    MetaPillows = 14,
    MetaObjectPlace = 15,
    MetaVases = 16,
    MetaBottles = 17,
    MetaFloor = 18,
    MetaDefault = 19,
    PaintItem = 20,
    UiButton = 1000,
    UiWindow = 1001,
    UiNotifications = 1002,
    MetaUiReceiveGold = 2000,
    MetaUiSpendGold = 2001,
    MetaUiReceiveChips = 2002,
    MetaUiSpendChips = 2003,
    MetaUiReceiveDollars = 2004,
    MetaUiSpendDollars = 2005,
    MetaUiAddLives = 2006,
    MetaUiLocationProgress = 2007,
    MetaUiDailyBonusChips = 2008,
}

/// <summary>The clip tables; each name is also its file's name.</summary>
public enum AudioClipGroupScope
{
    Music = 0,
    UI = 1,
    LoadedUntilChangeScene = 5,
    Meta = 6,
}

/// <summary>The mixer groups a lobby sound can play into, found by these names.</summary>
public enum AudioMixerGroupScope
{
    Default = 0,
    Voice = 1,
    Cards = 2,
    Chips = 3,
    Music = 4,
    UI = 5,
}

/// <summary>The mixer's snapshots for the four combinations of the music and sound switches.</summary>
public enum AudioMixerSnapshotScope
{
    Default = 0,
    MusicMute = 1,
    SoundMute = 2,
    AudioMute = 3,
}

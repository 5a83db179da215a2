using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI;

namespace Glimmerdale.Game.Island;

/// <summary>The kinds of speech-bubble line on the island; a line's term is the kind's name, "/" and its key.</summary>
public enum DialogType
{
    Common = 0,
    Touch = 1,
    Greetings = 2,
    Win = 3,
    Lose = 4,
    OpenLocation = 5,
    OpeningItem = 6,
    BuyOrganic = 7,
    BuyNonOrganic = 8,
    Hunger = 9,
    Feed = 10,
    InterestingFacts = 11,
}

/// <summary>The scripted dialogs before and after a bird is bought.</summary>
public enum BirdsDialogType
{
    PreBuyTequila = 0,
    PreBuyBaako = 1,
    PreBuyGrace = 2,
    PreBuyBan = 3,
    PreBuyJackie = 4,
    BuyTequila = 5,
    BuyBaako = 6,
    BuyGrace = 7,
    BuyBan = 8,
    BuyJackie = 9,
    PreBuyAlbert = 10,
    PreBuyIndigo = 11,
    PreBuyLu = 12,
    PreBuyMandarin = 13,
    PreBuyMialana = 14,
    BuyAlbert = 15,
    BuyIndigo = 16,
    BuyLu = 17,
    BuyMandarin = 18,
    BuyMilana = 19,
}

/// <summary>The stage of a quest that a story line belongs to.</summary>
public enum QuestDialogState
{
    None = 0,
    Start = 1,
    Finished = 2,
}

/// <summary>Where a tutorial line is shown: the guide's fixed or moving bubble, or the tutorial panel.</summary>
public enum DialogWindowType
{
    Static = 0,
    Dynamic = 1,
    UI = 2,
}

/// <summary>One speech-bubble line: its term key and the speaker's animator trigger (may be empty).</summary>
public class DialogItem
{
    public string? key;
    public string? animationTrigger;
}

/// <summary>The lines of one kind.</summary>
public class DialogInfo
{
    public DialogType DialogType { get; set; }

    public List<DialogItem> DialogItems { get; set; } = [];
}

/// <summary>The lines of one bird species; their keys are whole terms.</summary>
public class DialogBirdInfo
{
    public BirdType DialogType { get; set; }

    public List<DialogItem> DialogItems { get; set; } = [];
}

/// <summary>How far a cycle through one kind's lines has come.</summary>
public class DialogMessagesIndexiesData
{
    public DialogType type;
    public int countOfShowedMessages;
}

/// <summary>How far a cycle through one species' lines has come.</summary>
public class BirdsMessagesIndexiesData
{
    public BirdType type;
    public int countOfShowedMessages;
}

public class DialogItemsDictionary : SerializableDictionary<DialogType, DialogInfo>;

public class DialogBirdsDictionary : SerializableDictionary<BirdType, DialogBirdInfo>;

/// <summary>The island's speech-bubble lines by kind and by species, with the bubble's and the chatter's timings.</summary>
public class DialogsData
{
    public float TimeToFadeDialogWindow { get; set; }

    public float MainCharacterInterestingFactCoolDown { get; set; }

    public float BirdsRelatedPhrasesCoolDown { get; set; }

    public float BirdsCommonPhrasesCoolDown { get; set; }

    public DialogMessagesIndexiesData CommonMessagesData { get; set; } = new();

    public DialogMessagesIndexiesData InterestingFactsData { get; set; } = new();

    public List<BirdsMessagesIndexiesData> BirdsMessagesList { get; set; } = [];

    public DialogItemsDictionary DialogDictionary { get; set; } = [];

    public DialogBirdsDictionary DialogBirdsDictionary { get; set; } = [];

    public DialogInfo? GetDialogInfo(DialogType type) => DialogDictionary.TryGetValue(type, out var info) ? info : null;

    public List<DialogItem>? GetDialogItems(DialogType type) => GetDialogInfo(type)?.DialogItems;

    public DialogBirdInfo? GetBirdsDialogInfo(BirdType type) => DialogBirdsDictionary.TryGetValue(type, out var info) ? info : null;

    public List<DialogItem>? GetBirdsDialogItems(BirdType type) => GetBirdsDialogInfo(type)?.DialogItems;
}

/// <summary>One line of an island story dialog: the speaker, the term and the quest stage it belongs to.</summary>
public class HardDialogItem
{
    public CharacterNameType birdName;
    public string? key;
    public QuestDialogState questDialogType;
}

/// <summary>A scripted conversation of the island, its lines in speaking order.</summary>
public class HardDialogBaseInfo
{
    public List<HardDialogItem> DialogItems { get; set; } = [];

    /// <summary>The speakers in order of first appearance, always led by the guide, who need not speak.</summary>
    public List<CharacterNameType> GetAllCharactersInDialog()
    {
        var speakers = DialogItems.Select(item => item.birdName).Distinct().ToList();
        speakers.Remove(CharacterNameType.Ray);
        speakers.Insert(0, CharacterNameType.Ray);
        return speakers;
    }
}

/// <summary>A dialog before or after a bird is bought.</summary>
public class BirdsDialogInfo : HardDialogBaseInfo
{
    public BirdsDialogType DialogType { get; set; }
}

/// <summary>A quest's dialog; the stage in force picks its lines.</summary>
public class QuestDialogInfo : HardDialogBaseInfo
{
    public QuestType DialogType { get; set; }

    public QuestDialogState CurentDialogState { get; set; } = QuestDialogState.Start;
}

public class HardDialogItemsDictionary : SerializableDictionary<BirdsDialogType, HardDialogBaseInfo>;

public class QuestItemsDictionary : SerializableDictionary<QuestType, QuestDialogInfo>;

/// <summary>The island's story dialogs of birds and of quests.</summary>
public class HardDialogsData
{
    public HardDialogItemsDictionary DialogDictionary { get; set; } = [];

    public QuestItemsDictionary QuestsDictionary { get; set; } = [];

    public HardDialogBaseInfo? GetDialogInfo(BirdsDialogType type) => DialogDictionary.TryGetValue(type, out var info) ? info : null;

    public List<HardDialogItem>? GetDialogItems(BirdsDialogType type) => GetDialogInfo(type)?.DialogItems;
}

using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Models.Data;

/// <summary>A task of a lobby level.</summary>
public class TaskDataItem
{
    public TaskType type;
    public int amount;
}

/// <summary>A booster of the level-start window.</summary>
public class BoosterDataItem
{
    public BoosterType type;
    public bool isActive;
    public int amount;
}

/// <summary>A daily task with its targets.</summary>
public class DailyTastData
{
    public bool isCompleted;
    public string? titleTerm;
    public string? descriptionTerm;
    public List<DailyTargetItem>? targets;
}

/// <summary>One target of a daily task.</summary>
public class DailyTargetItem
{
    public int amount;
}

/// <summary>How an anchored message bubble is set up.</summary>
public class SmallDialogSetting
{
    public bool hasAssistant;
    public bool isTutorialMode;
    public string? termMessage;
    public Vector2 offset;
    public AnchorType anchor;
    public AssistantSize assistantSize;
}

public enum TaskType
{
    Spades = 0,
    SquareChip = 1,
    Dice = 2,
    Clover = 3,
    Chip = 4,
    Cards = 5,
    Necktie = 6,
    Diamond = 7,
    Tickets = 8,
    GoldenTickets = 9,
}

public enum BoosterType
{
    Rocket = 0,
    Win = 1,
    BigWin = 2,
    MegaWin = 3,
}

/// <summary>The older currencies of the lobby's windows; not the player model's currencies.</summary>
public enum CurrencyType
{
    Nope = 0,
    Money = 1,
    Coins = 2,
    Chips = 3,
}

public enum AnchorType
{
    Center = 0,
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 8,
}

public enum AssistantSize
{
    Nope = 0,
    Avatar = 1,
    Mid = 2,
    Big = 3,
}

public enum EmojiType
{
    Nope = 0,
    Hello = 1,
    Sad = 2,
    Surprised = 3,
    Happy = 4,
    Angry = 5,
    CryingWithLaughter = 6,
    Wink = 7,
    Sleepy = 8,
}

/// <summary>The lobby level's tasks and boosters, bound in the lobby scene.</summary>
public class LevelModel
{
    private const int MaxTasks = 3;
    private const int MaxTaskAmount = 99;

    public List<TaskDataItem> tasks = [];
    public List<BoosterDataItem> avaliableBoosters = [];
    public List<BoosterDataItem> selectedBoosters = [];

    /// <summary>One to three tasks of random kinds and amounts from 1 to 99, from the game's general random source.</summary>
    public List<TaskDataItem> GenerateRandomMatch3Tasks() => GenerateRandomMatch3Tasks(GameRandom.Shared);

    /// <summary>One to three tasks of random kinds and amounts from 1 to 99, drawn from the given source.</summary>
    public List<TaskDataItem> GenerateRandomMatch3Tasks(GameRandom random)
    {
        var kinds = Enum.GetValues<TaskType>();
        var count = random.Range(1, MaxTasks + 1);
        return [.. Enumerable.Range(0, count).Select(_ => new TaskDataItem
        {
            type = kinds[random.Range(0, kinds.Length)],
            amount = random.Range(1, MaxTaskAmount + 1),
        })];
    }
}

/// <summary>The outside links by role.</summary>
public enum LinksType
{
    None = 0,
    Facebook = 1,
    Instagram = 2,
    QuenvarAndroid = 3,
    QuenvarIOS = 4,
    FeatherholmAndroid = 5,
    FeatherholmIOS = 6,
    VelvetineAndroid = 7,
    VelvetineIOS = 8,
}

/// <summary>The outside addresses by role, read from the shipped links table each time one is made.</summary>
public class LinksContainer
{
    public const string Path = "JsonData/Links";

    public Dictionary<LinksType, string> Links = [];

    /// <summary>Reads the shipped table.</summary>
    public LinksContainer()
        : this(Resources.Load<TextAsset>(Path)?.Text)
    {
    }

    /// <summary>Reads the table from its text; a missing or unreadable table leaves no links.</summary>
    public LinksContainer(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        try
        {
            Links = PlainJson.FromJson<Dictionary<LinksType, string>>(text) ?? [];
        }
        catch (Exception error)
        {
            Log.Warning("The links table " + Path + " could not be read: " + error.Message);
        }
    }
}

/// <summary>Names of the story characters.</summary>
public static class ModelUtils
{
    private static readonly Dictionary<AssistantType, string> NameTerms = new()
    {
        [AssistantType.Tessa] = "The Names/TESSA",
        [AssistantType.Joe] = "The Names/JOE",
        [AssistantType.Manager] = "The Names/MANAGER",
        [AssistantType.Courier] = "The Names/COURIER",
        [AssistantType.Margo] = "The Names/MARGOT",
        [AssistantType.Mark] = "The Names/MARK",
        [AssistantType.JoeDressed] = "The Names/JOE",
        [AssistantType.Mano] = "The Names/MANO",
        [AssistantType.ManagerHawaii] = "The Names/MANAGER",
        [AssistantType.Mao] = "The Names/MR_MAO",
        [AssistantType.ManagerMacau] = "The Names/MANAGER",
        [AssistantType.MooreShadow] = "The Names/MRS_MOOR",
        [AssistantType.Moore] = "The Names/MRS_MOOR",
        [AssistantType.VayanShadow] = "The Names/WAYAN",
        [AssistantType.Vayan] = "The Names/WAYAN",
        [AssistantType.SecretaryShadow] = "The Names/SECRETARY",
        [AssistantType.WalsonShadow] = "The Names/MR_WALSON",
        [AssistantType.VayanEmpty] = "The Names/WAYAN",
        [AssistantType.Annie] = "The Names/ANNIE",
        [AssistantType.Ibrahim] = "The Names/MR_IBRAHIM",
        [AssistantType.IbrahimWife] = "The Names/GULNARA",
        [AssistantType.TessaChristmas] = "The Names/TESSA",
        [AssistantType.MarkChristmas] = "The Names/MARK",
        [AssistantType.TessaTessasDay] = "The Names/TESSA",
        [AssistantType.MarkTessasDay] = "The Names/MARK",
        [AssistantType.Franz] = "The Names/FRANZ",
        [AssistantType.Lusinda] = "The Names/LUSINDA",
        [AssistantType.MarkBrittany] = "The Names/MARK",
        [AssistantType.Bastyan] = "The Names/BASTIAN",
    };

    /// <summary>How a term becomes text: the game's localisation, unless a test puts another in.</summary>
    public static Func<string, string> Translate { get; set; } = Localization.Get;

    /// <summary>The localisation term of the character's name; empty for the characters without one.</summary>
    public static string GetAssistantNameTerm(AssistantType type) => NameTerms.GetValueOrDefault(type, string.Empty);

    /// <summary>The character's name in the current language.</summary>
    public static string GetAssistantName(AssistantType type) => Translate(GetAssistantNameTerm(type));
}

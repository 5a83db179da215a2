using Glimmerdale.Engine;
using Glimmerdale.Game.UI;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The island's spoken lines as shipped: the speech-bubble catalogue and the story dialogs around each bird's purchase,
/// read from their tables once per run. A table that is missing or damaged gives empty lines and says so in the log.
/// </summary>
public static class IslandDialogTables
{
    public const string DialogsPath = "GamePlaySO/Island/Dialogs";
    public const string StoriesPath = "GamePlaySO/Island/BirdDialogs";

    /// <summary>A story dialog shows the guide and at most two others.</summary>
    public const int MaxSpeakers = 3;

    public static void Register()
    {
        Resources.Register(DialogsPath, () => ReadDialogs(Resources.Load<TextAsset>(DialogsPath)?.Text));
        Resources.Register(StoriesPath, () => ReadStories(Resources.Load<TextAsset>(StoriesPath)?.Text));
    }

    /// <summary>The speech-bubble catalogue of this run; its cycle counters live in it until the app ends.</summary>
    public static DialogsData Dialogs => Resources.Load<DialogsData>(DialogsPath) ?? new DialogsData();

    /// <summary>The story dialogs of this run.</summary>
    public static IslandStories Stories => Resources.Load<IslandStories>(StoriesPath) ?? new IslandStories();

    public static DialogsData ReadDialogs(string? text)
    {
        var data = new DialogsData();
        var file = Parse<DialogsFile>(text, DialogsPath);
        if (file is null)
        {
            return data;
        }

        data.TimeToFadeDialogWindow = file.timeToFadeDialogWindow;
        data.MainCharacterInterestingFactCoolDown = file.mainCharacterInterestingFactCoolDown;
        data.BirdsRelatedPhrasesCoolDown = file.birdsRelatedPhrasesCoolDown;
        data.BirdsCommonPhrasesCoolDown = file.birdsCommonPhrasesCoolDown;
        data.CommonMessagesData = new DialogMessagesIndexiesData { type = DialogType.Common };
        data.InterestingFactsData = new DialogMessagesIndexiesData { type = DialogType.InterestingFacts };
        foreach (var (name, lines) in file.lines ?? [])
        {
            if (!Enum.TryParse<DialogType>(name, out var type))
            {
                Log.Error($"{DialogsPath}: \"{name}\" is not a kind of line; its lines are left out.");
                continue;
            }

            data.DialogDictionary[type] = new DialogInfo
            {
                DialogType = type,
                DialogItems = [.. (lines ?? []).Select(line => new DialogItem { key = line.key, animationTrigger = line.trigger ?? "" })],
            };
        }

        foreach (var (name, terms) in file.birds ?? [])
        {
            if (!Enum.TryParse<BirdType>(name, out var bird))
            {
                Log.Error($"{DialogsPath}: \"{name}\" is not a bird; its lines are left out.");
                continue;
            }

            data.DialogBirdsDictionary[bird] = new DialogBirdInfo
            {
                DialogType = bird,
                DialogItems = [.. (terms ?? []).Select(term => new DialogItem { key = term, animationTrigger = "" })],
            };
            data.BirdsMessagesList.Add(new BirdsMessagesIndexiesData { type = bird });
        }

        return data;
    }

    public static IslandStories ReadStories(string? text)
    {
        var stories = new IslandStories();
        var file = Parse<StoriesFile>(text, StoriesPath);
        if (file is null)
        {
            return stories;
        }

        foreach (var (name, story) in file.birds ?? [])
        {
            if (!Enum.TryParse<BirdType>(name, out var bird))
            {
                Log.Error($"{StoriesPath}: \"{name}\" is not a bird; its dialogs are left out.");
                continue;
            }

            var speaker = BirdRoster.Of(bird).Speaker;
            if (Dialog(story.preBuy, $"{name} before the purchase", "PreBuy", speaker) is { } preBuy)
            {
                stories.PreBuy[bird] = preBuy;
                Record(stories, preBuy);
            }

            if (Dialog(story.buy, $"{name} after the purchase", "Buy", speaker) is { } buy)
            {
                stories.Buy[bird] = buy;
                Record(stories, buy);
            }
        }

        stories.Start = Dialog(file.startStory, "the start story", null, CharacterNameType.Ray);
        return stories;
    }

    private static void Record(IslandStories stories, BirdsDialogInfo dialog)
    {
        if (Enum.IsDefined(dialog.DialogType) && dialog.DialogItems.Count > 0)
        {
            stories.Catalogue.DialogDictionary[dialog.DialogType] = dialog;
        }
    }

    // A dialog of known speakers and no more than the window shows; any other is refused whole.
    private static BirdsDialogInfo? Dialog(List<StoryLine>? lines, string what, string? prefix, CharacterNameType speaker)
    {
        if (lines is null || lines.Count == 0)
        {
            Log.Error($"{StoriesPath}: {what} has no lines.");
            return null;
        }

        var dialog = new BirdsDialogInfo { DialogType = prefix is null ? (BirdsDialogType)(-1) : DialogTypeOf(prefix, speaker) };
        foreach (var line in lines)
        {
            if (!Enum.TryParse<CharacterNameType>(line.speaker, out var who) || string.IsNullOrEmpty(line.key))
            {
                Log.Error($"{StoriesPath}: {what} has a line of \"{line.speaker}\" that names no speaker or no term; the dialog is left out.");
                return null;
            }

            dialog.DialogItems.Add(new HardDialogItem { birdName = who, key = line.key });
        }

        if (dialog.GetAllCharactersInDialog().Count > MaxSpeakers)
        {
            Log.Error($"{StoriesPath}: {what} has more than {MaxSpeakers} speakers; the dialog is left out.");
            return null;
        }

        return dialog;
    }

    // The older catalogue names the first ten birds' dialogs by speaker, in its own spellings.
    private static BirdsDialogType DialogTypeOf(string prefix, CharacterNameType speaker)
    {
        var name = speaker switch
        {
            CharacterNameType.Ben => "Ban",
            CharacterNameType.L2_ALBERT => "Albert",
            CharacterNameType.L2_INDIGO => "Indigo",
            CharacterNameType.L2_LOU => "Lu",
            CharacterNameType.L2_MANDARIN => "Mandarin",
            CharacterNameType.L2_MILANA => prefix == "PreBuy" ? "Mialana" : "Milana",
            _ => speaker.ToString(),
        };
        return Enum.TryParse<BirdsDialogType>(prefix + name, out var type) ? type : (BirdsDialogType)(-1);
    }

    private static T? Parse<T>(string? text, string path)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"{path} is missing: the island's birds say nothing.");
            return null;
        }

        try
        {
            return PlainJson.FromJson<T>(text);
        }
        catch (Exception e)
        {
            Log.Error($"{path} can't be read ({e.Message}): the island's birds say nothing.");
            return null;
        }
    }

    /// <summary>The catalogue as its table is written.</summary>
    public sealed class DialogsFile
    {
        public float timeToFadeDialogWindow;
        public float mainCharacterInterestingFactCoolDown;
        public float birdsRelatedPhrasesCoolDown;
        public float birdsCommonPhrasesCoolDown;
        public Dictionary<string, List<LineRecord>>? lines;
        public Dictionary<string, List<string>>? birds;
    }

    public sealed class LineRecord
    {
        public string? key;
        public string? trigger;
    }

    /// <summary>The story dialogs as their table is written.</summary>
    public sealed class StoriesFile
    {
        public Dictionary<string, BirdStory>? birds;
        public List<StoryLine>? startStory;
    }

    public sealed class BirdStory
    {
        public List<StoryLine>? preBuy;
        public List<StoryLine>? buy;
    }

    public sealed class StoryLine
    {
        public string? speaker;
        public string? key;
    }
}

/// <summary>The story dialogs of the island: each bird's before and after its purchase, and the start story.</summary>
public sealed class IslandStories
{
    public Dictionary<BirdType, BirdsDialogInfo> PreBuy { get; } = [];

    public Dictionary<BirdType, BirdsDialogInfo> Buy { get; } = [];

    /// <summary>The guide's welcome on the island's first start.</summary>
    public BirdsDialogInfo? Start { get; set; }

    /// <summary>The older catalogue of the first ten birds' dialogs by their names.</summary>
    public HardDialogsData Catalogue { get; } = new();
}

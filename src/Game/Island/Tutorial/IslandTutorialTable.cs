using Glimmerdale.Engine;
using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The island lesson's blocks as shipped: per step its lines, each with its bubble or panel and, for a line that waits,
/// the action that leads on. Read once per run; a step, window or action the lesson does not know is a fault that names it.
/// </summary>
public static class IslandTutorialTable
{
    public const string ResourcePath = "GamePlaySO/Island/Tutorial";

    /// <summary>The action of a line that only waits for the player: the lesson's own steps lead on from it.</summary>
    public const string WaitAction = "Wait";

    public static void Register() => Resources.Register(ResourcePath, () => Read(IslandTables.Text(ResourcePath), IslandTables.FileOf(ResourcePath)));

    /// <summary>The shipped lesson of this run.</summary>
    public static MetaTutorialData Shipped => Resources.Load<MetaTutorialData>(ResourcePath) ?? new MetaTutorialData();

    public static MetaTutorialData Read(string text, string file)
    {
        var table = IslandTables.Parse<TutorialFile>(text, file);
        var data = new MetaTutorialData();
        foreach (var block in table.blocks ?? [])
        {
            if (data.TutorialBlocksDictionary.ContainsKey(block.state))
            {
                throw new InvalidDataException($"{file}: the step {block.state} has two blocks.");
            }

            data.TutorialBlocksDictionary[block.state] = new MetaTutorialBlock
            {
                TutorialItemsList = [.. (block.items ?? []).Select(row => new MetaTutorialItem
                {
                    DialogInfo = new DialogItem { key = row.term, animationTrigger = row.trigger ?? "" },
                    WindowType = row.window,
                    DialogAction = row.action is { } action ? Action(data, action, file) : null,
                })],
            };
        }

        return data;
    }

    private static Action Action(MetaTutorialData data, string name, string file) => name switch
    {
        nameof(MetaTutorialData.ShowNamePopup) => data.OnShowNamePopup,
        "ShowFirstQuest" => data.OnShowFirstQuest,
        nameof(MetaTutorialData.StartShowingFirstQuest) => data.OnStartShowingFirstQuest,
        nameof(MetaTutorialData.FocusOnFirstQuestItem) => data.OnFocusOnFirstQuestItem,
        WaitAction => static () => { }
        ,
        _ => throw new InvalidDataException($"{file}: \"{name}\" is no action of the lesson."),
    };

    /// <summary>The lesson as its table is written.</summary>
    public sealed class TutorialFile
    {
        public List<BlockRow>? blocks;
    }

    public sealed class BlockRow
    {
        public MetaTutorialState state;
        public List<ItemRow>? items;
    }

    public sealed class ItemRow
    {
        public string? term;
        public string? trigger;
        public DialogWindowType window;
        public string? action;
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Dialogs;
using Ornica.Models;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>
/// Proves the places' story dialogs: each one is there, each line has its text, and the story panel can show each
/// speaker with a face and a name.
/// </summary>
public static class StoryDialogsCheck
{
    public static void Register() => ContentChecks.Add("story dialogs", () => Run(LocationEventsScene.Dialogs));

    /// <summary>The faults of these dialogs, one line each.</summary>
    public static IReadOnlyList<string> Run(IEnumerable<(string Dialog, AssistantType Speaker)> dialogs)
    {
        var faults = new List<string>();
        foreach (var (name, speaker) in dialogs)
        {
            var where = $"{HardDialogService.RESOURCES_PATH}/{name}";
            if (!HardDialogMediator.CanShow(speaker))
            {
                faults.Add($"{where}: told by {speaker}, whom the story panel has no portrait and name for");
            }

            if (HardDialogService.LoadHardDialogDataResources(name) is not { items: { Count: > 0 } items })
            {
                faults.Add($"{where}: no such dialog, or it has no lines");
                continue;
            }

            foreach (var term in items.Select(item => item.Term).Where(term => string.IsNullOrEmpty(term) || !Localization.Has(term)))
            {
                faults.Add($"{where}: the line \"{term}\" has no English text");
            }
        }

        return faults;
    }
}

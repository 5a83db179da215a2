/*
 * Checks the island's dialog tables against the English terms and the portrait files, and yields
 * one message for each gap. Register hands Run to the content checks; Run goes through the shared
 * kinds of line, then each bird of the roster, then the stories' lines, and last the speakers. A
 * gap does not end the run, so one pass reports them all. Run is an iterator: nothing is looked up
 * until its result is enumerated.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Island;

namespace Glimmerdale.Scenes.Island.Birds;

/// <summary>
/// What the birds' tables must hold for the island to speak: lines of every kind the guide and the birds ask for, each
/// bird's own lines and both its dialogs, terms that English has, and a portrait and a name for every speaker.
/// </summary>
public static class BirdTablesCheck
{
    /// <summary>The kinds of line the guide, the birds and the island's shop and map ask for.</summary>
    public static readonly DialogType[] SpokenKinds =
        [DialogType.Common, DialogType.Touch, DialogType.Greetings, DialogType.Win, DialogType.Lose, DialogType.InterestingFacts, DialogType.BuyOrganic, DialogType.OpenLocation];

    /// <summary>
    /// Prefix of a speaker's name term; the speaker's enum name follows in capitals, as in
    /// BirdsNames/RAY.
    /// </summary>
    public const string NamesTab = "BirdsNames/";

    /// <summary>
    /// The tables are read inside the callback, when the check runs and not at registration.
    /// </summary>
    public static void Register() => ContentChecks.Add("island birds", () => Run(IslandDialogTables.Dialogs, IslandDialogTables.Stories));

    public static IEnumerable<string> Run(DialogsData dialogs, IslandStories stories)
    {
        var english = Localization.TermsOf(Localization.EnglishCode);
        foreach (var kind in SpokenKinds)
        {
            var items = dialogs.GetDialogItems(kind);
            // The pattern fails for null as well as for an empty list, so the loop below has items
            // to walk.
            if (items is not { Count: > 0 })
            {
                yield return $"{IslandDialogTables.DialogsPath}: no {kind} lines";
                continue;
            }

            // Keys of these kinds are stored without their tab, so the term is the kind, a slash
            // and the key. The birds' own lines and the stories' lines further down are looked up
            // by their key as it stands.
            foreach (var item in items.Where(item => !english.ContainsKey(kind + "/" + item.key)))
            {
                yield return $"{IslandDialogTables.DialogsPath}: the {kind} line \"{item.key}\" has no English text";
            }
        }

        foreach (var bird in BirdRoster.All)
        {
            if (dialogs.GetBirdsDialogItems(bird.Bird) is not { Count: > 0 } own)
            {
                yield return $"{IslandDialogTables.DialogsPath}: {bird.Bird} has no lines of its own";
            }
            else
            {
                // A null key becomes an empty one, because a dictionary lookup throws on null.
                foreach (var item in own.Where(item => !english.ContainsKey(item.key ?? "")))
                {
                    yield return $"{IslandDialogTables.DialogsPath}: {bird.Bird}'s line \"{item.key}\" has no English text";
                }
            }

            foreach (var (what, table) in new[] { ("before its purchase", stories.PreBuy), ("after its purchase", stories.Buy) })
            {
                if (!table.TryGetValue(bird.Bird, out var dialog))
                {
                    yield return $"{IslandDialogTables.StoriesPath}: {bird.Bird} has no dialog {what}";
                }
                else if (!dialog.GetAllCharactersInDialog().Contains(bird.Speaker))
                {
                    yield return $"{IslandDialogTables.StoriesPath}: {bird.Bird} does not speak in its dialog {what}";
                }
            }
        }

        // OfType drops null entries, so a missing start story is left out here and reported on its
        // own below.
        var told = stories.PreBuy.Values.Concat(stories.Buy.Values).Append(stories.Start).OfType<HardDialogBaseInfo>().ToList();
        if (stories.Start is null)
        {
            yield return $"{IslandDialogTables.StoriesPath}: no start story";
        }

        foreach (var item in told.SelectMany(dialog => dialog.DialogItems).Where(item => !english.ContainsKey(item.key ?? "")))
        {
            yield return $"{IslandDialogTables.StoriesPath}: the line \"{item.key}\" has no English text";
        }

        // Goes by the enum and not the roster, so a newly added speaker needs a name and a
        // portrait at once.
        foreach (var speaker in Enum.GetValues<Game.UI.CharacterNameType>())
        {
            if (!english.ContainsKey(NamesTab + speaker.ToString().ToUpperInvariant()))
            {
                yield return $"{speaker} has no name ({NamesTab}{speaker.ToString().ToUpperInvariant()})";
            }

            // StoryDialog loads its portraits from these same paths, for every speaker but Ray.
            if (Resources.FindFile(BirdRoster.PortraitPath(speaker) + ".svg") is null)
            {
                yield return $"{speaker} has no portrait ({BirdRoster.PortraitPath(speaker)}.svg)";
            }
        }
    }
}

using System.Globalization;
using System.Reflection;
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby.Tutorial;
using Ornica.Models;
using Ornica.Models.Data;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>
/// Proves the step file: every method a state names is one the script answers, every line and option has its text,
/// every speaker can be drawn, every tag has something on screen that carries it, every shipped city has a story, and
/// every chain the lobby starts by name exists, a city's story chains for each shipped city.
/// </summary>
public static class TutorialStepsCheck
{
    private const string File = "Params/TutorialSteps.json";

    // What the lobby and its windows tag for the lessons; a state may also name a build slot by its item.
    private static readonly HashSet<string> Tags =
    [
        TutorStateInfo.AcceptBuildButtonTag, TutorStateInfo.SelectionButtonTag, TutorStateInfo.OptionsTag,
        LobbyTutorial.PlayButtonTag, LobbyTutorial.StartLevelPlayTag,
    ];

    public static void Register() => ContentChecks.Add("tutorial steps", Run);

    public static IEnumerable<string> Run()
    {
        TutorData data;
        try
        {
            data = TutorialDataManager.Load();
        }
        catch (InvalidDataException error)
        {
            return [error.Message];
        }

        return Run(data, LobbyChecks.Cities());
    }

    /// <summary>The faults of a set of chains for the given shipped cities, one line each.</summary>
    public static IReadOnlyList<string> Run(TutorData data, IReadOnlyCollection<string> cities)
    {
        var faults = new List<string>();
        var speakers = TutorialDecorations.Folders.SelectMany(TutorialSpeakers.Of).Select(s => s.Type).ToHashSet();
        foreach (var (chain, help) in data.tutorialChains.Select(c => (c, false)).Concat(data.helpsChains.Select(c => (c, true))))
        {
            var where = $"{File}: {(help ? "help" : "main")} chain \"{chain.Name}\"";
            CheckMethod(faults, where, "OnChainRestorMethod", chain.OnChainRestorMethod, withText: false);
            foreach (var state in chain._states)
            {
                CheckState(faults, $"{where}, state \"{state.Id}\"", state, speakers);
            }
        }

        foreach (var city in cities.Where(city => !CasinoTutorialController.HasStory(city)))
        {
            faults.Add($"the city {city} is shipped, but the lobby's story table has no story for it, so none of its dialogs play and it never completes");
        }

        var started = CasinoTutorialController.ChainsStarted(cities).ToList();
        foreach (var chain in started.Where(chain => (chain.Main ? data.GetChain(chain.Name) : data.GetHelpChain(chain.Name)) is null))
        {
            faults.Add($"{File}: the {(chain.Main ? "main" : "help")} chain \"{chain.Name}\" is missing, though {chain.When}");
        }

        // A story chain that leaves for the city's trip comes back to the city's own chain when the trip ends.
        foreach (var city in started.Where(chain => chain.City is not null && LeavesForTrip(data.GetHelpChain(chain.Name))).Select(chain => chain.City!).Distinct())
        {
            var back = string.Format(CultureInfo.InvariantCulture, CasinoTutorialController.PostSpecialEventFormat, city);
            if (data.GetHelpChain(back) is null)
            {
                faults.Add($"{File}: the help chain \"{back}\" is missing, though {city}'s story leaves for the trip that ends with it");
            }
        }

        return faults;
    }

    private static bool LeavesForTrip(TutorChain? chain) =>
        chain?._states.Any(state => state.CallMethodWhenStart?.Name == nameof(CasinoTutorialController.FlytoParis)
            || state.CallMethodWhenEnd?.Name == nameof(CasinoTutorialController.FlytoParis)) == true;

    private static void CheckState(List<string> faults, string where, TutorStateInfo state, HashSet<AssistantType> speakers)
    {
        CheckMethod(faults, where, "CallMethodWhenStart", state.CallMethodWhenStart?.Name, !string.IsNullOrEmpty(state.CallMethodWhenStart?.Args));
        CheckMethod(faults, where, "CallMethodWhenEnd", state.CallMethodWhenEnd?.Name, !string.IsNullOrEmpty(state.CallMethodWhenEnd?.Args));
        if (state.TutorialElementTag is { Length: > 0 } tag && !Tags.Contains(tag) && !tag.StartsWith(LobbyTutorial.SlotTagPrefix, StringComparison.Ordinal))
        {
            faults.Add($"{where}: TutorialElementTag \"{tag}\" is carried by nothing on screen");
        }

        if (state.IsInfoMsgVisible)
        {
            if (state.charactersInfo is null || state.optionsInfo is null)
            {
                faults.Add($"{where}: a shown message needs charactersInfo and optionsInfo");
            }

            CheckTerm(faults, where, "Alias", state.Alias);
        }

        foreach (var speaker in state.charactersInfo ?? [])
        {
            if (speaker.character == AssistantType.Nope)
            {
                continue;
            }

            if (!speakers.Contains(speaker.character))
            {
                faults.Add($"{where}: charactersInfo names {speaker.character}, whom no decoration set draws");
            }

            // The name ribbon above a speaker shows this text; without it the ribbon stands empty.
            if (!Localization.Has(ModelUtils.GetAssistantNameTerm(speaker.character)))
            {
                faults.Add($"{where}: charactersInfo names {speaker.character}, who has no name to show");
            }
        }

        if (state.optionsInfo is { isActive: true } options)
        {
            foreach (var key in options.localizationKeys)
            {
                CheckTerm(faults, where, "optionsInfo.localizationKeys", key);
            }

            if (!string.IsNullOrEmpty(options.callback) && !Answers(options.callback, typeof(int)))
            {
                faults.Add($"{where}: optionsInfo.callback \"{options.callback}\" takes no option index");
            }
        }
    }

    private static void CheckMethod(List<string> faults, string where, string field, string? name, bool withText)
    {
        if (!string.IsNullOrEmpty(name) && !Answers(name, withText ? typeof(string) : null))
        {
            faults.Add($"{where}: {field} \"{name}\" is no method of the tutorial script{(withText ? " taking a text" : "")}");
        }
    }

    private static void CheckTerm(List<string> faults, string where, string field, string? term)
    {
        if (string.IsNullOrEmpty(term) || !Localization.Has(term))
        {
            faults.Add($"{where}: {field} \"{term}\" has no English text");
        }
    }

    private static bool Answers(string name, Type? argument) =>
        typeof(CasinoTutorialController).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(m => m.Name == name && (argument is null ? m.GetParameters().Length == 0
                : m.GetParameters() is [{ } only] && only.ParameterType == argument));
}

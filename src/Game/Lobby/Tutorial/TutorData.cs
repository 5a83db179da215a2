using Newtonsoft.Json;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>
/// The lobby's tutorial as data: the main chains a new player plays once, in order, and the help chains that the lobby
/// starts by name when their moment comes.
/// </summary>
public sealed class TutorData
{
    [JsonProperty("tutorialChains")]
    public List<TutorChain> tutorialChains = [];

    [JsonProperty("helpsChains")]
    public List<TutorChain> helpsChains = [];

    /// <summary>True once every main chain is complete.</summary>
    [JsonIgnore]
    public bool TutorComplete => tutorialChains.All(chain => chain.Complete);

    public TutorChain? GetNextTutorChain() => tutorialChains.FirstOrDefault(chain => !chain.Complete);

    public bool IsChainComplete(string name) => GetChain(name)?.Complete ?? false;

    public TutorChain? GetChain(string name) => tutorialChains.FirstOrDefault(chain => chain.Name == name);

    public TutorChain? GetHelpChain(string name) => helpsChains.FirstOrDefault(chain => chain.Name == name);

    /// <summary>Whether a chain among those recorded as done calls this method as one of its states starts or ends.</summary>
    public bool DoneChainCalls(string method, IReadOnlyCollection<string> done) =>
        tutorialChains.Concat(helpsChains).Any(chain => done.Contains(chain.Name)
            && chain._states.Any(state => state.CallMethodWhenStart?.Name == method || state.CallMethodWhenEnd?.Name == method));

    /// <summary>
    /// Jumps the main tutorial forward to the last chain of that name: every chain before it that is still open is
    /// closed and returned, so the caller can record them. The named chain and those after it stay as they are.
    /// </summary>
    public List<TutorChain> MoveToChain(string name)
    {
        var closed = new List<TutorChain>();
        var index = tutorialChains.FindLastIndex(chain => chain.Name == name);
        for (var i = 0; i < index; i++)
        {
            if (!tutorialChains[i].Complete)
            {
                tutorialChains[i].Complete = true;
                closed.Add(tutorialChains[i]);
            }
        }

        return closed;
    }

    /// <summary>Marks as complete exactly the chains whose names the profile holds; an unnamed chain never is.</summary>
    public void UpdateChainFromProfile(IReadOnlyList<string> names)
    {
        foreach (var chain in tutorialChains.Concat(helpsChains))
        {
            var found = names.FirstOrDefault(name => name == chain.Name);
            chain.Complete = !string.IsNullOrEmpty(found);
        }
    }
}

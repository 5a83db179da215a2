using System.ComponentModel;
using Newtonsoft.Json;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>An ordered list of tutorial states, played as one lesson; completion is remembered under its name.</summary>
public sealed class TutorChain
{
    [JsonProperty("Name")]
    [DefaultValue("")]
    public string Name = "";

    [JsonProperty("OnChainRestorMethod")]
    [DefaultValue("")]
    public string OnChainRestorMethod = "";

    [JsonProperty("_states")]
    public List<TutorStateInfo> _states = [];

    [JsonIgnore]
    public bool Complete;

    private TutorStateInfo? _currentState;

    /// <summary>The state being played; when unset, the first one not yet complete.</summary>
    [JsonIgnore]
    public TutorStateInfo? CurrentStateInfo => _currentState ??= FirstIncompleteState();

    public TutorStateInfo? FirstIncompleteState() => _states.FirstOrDefault(state => !state.Complete);

    public TutorStateInfo? CompleteCurrentAndGiveNextState()
    {
        if (_currentState is not null)
        {
            _currentState.Complete = true;
        }

        _currentState = FirstIncompleteState();
        return _currentState;
    }

    /// <summary>Moves on to the first state not yet complete, after the runner has finished one.</summary>
    public void SetCurrentToFirstIncomplete() => _currentState = FirstIncompleteState();

    public void AddStateEditor(TutorStateInfo state) => _states.Add(state);

    public override string ToString() => Name;
}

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

    /// <summary>
    /// Plays the state before the current one again, then the current one: for a wait whose trigger the player has to
    /// give once more. Nothing happens on the first state.
    /// </summary>
    public TutorStateInfo? StepBack()
    {
        var at = _currentState is null ? -1 : _states.IndexOf(_currentState);
        if (at < 1)
        {
            return null;
        }

        foreach (var state in _states.Skip(at - 1).Take(2))
        {
            state.Complete = false;
            state.State = TutorialStepState.Unknown;
        }

        _currentState = _states[at - 1];
        return _currentState;
    }

    public void AddStateEditor(TutorStateInfo state) => _states.Add(state);

    public override string ToString() => Name;
}

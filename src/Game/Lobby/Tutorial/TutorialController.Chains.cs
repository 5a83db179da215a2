using System.Collections;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Lobby.Tutorial;

public partial class TutorialController
{
    /// <summary>
    /// Starts the named help chain, only while the main tutorial is done and no other help chain plays. The lobby asks
    /// for its start-up help before the tutorial has started with the scene; that request waits for the start.
    /// </summary>
    public void ShowHelpIfNeed(string name)
    {
        if (!_tutorialStart)
        {
            _helpAtStart = name;
            return;
        }

        if (IsTutorialComplete)
        {
            StartRoutine(ShowHelp(name));
        }
    }

    public bool IsHelpStateComplete(string name) => Data?.GetHelpChain(name)?.Complete ?? false;

    public TutorChain? GetHelpChainInfo(string name) => Data?.GetHelpChain(name);

    public TutorChain? GetChainInfo(string name) => Data?.GetChain(name);

    /// <summary>Jumps the main tutorial to a chain, recording every chain it skips.</summary>
    public void SetChain(string name)
    {
        if (Data is null)
        {
            return;
        }

        foreach (var chain in Data.MoveToChain(name))
        {
            _dataManager.AddKey(chain.Name);
        }
    }

    public void CompleteCurrentChain()
    {
        if (_currentChain is null)
        {
            return;
        }

        Log.Info("[TutorialController] CompleteChain _currentChain.Name = " + _currentChain.Name);
        _currentChain.Complete = true;
        _dataManager.AddKey(_currentChain.Name);
    }

    public void CompleteChainBy(string name, bool helpChain)
    {
        Log.Info("[TutorialController] CompleteChain _currentChain.Name = " + name);
        var chain = helpChain ? Data?.GetHelpChain(name) : Data?.GetChain(name);
        if (chain is not null)
        {
            chain.Complete = true;
        }

        _dataManager.AddKey(name);
    }

    /// <summary>Ends the current state without moving on: the chain plays the state before it again.</summary>
    public void GiveBackPreviousState()
    {
        if (_currentChain is null || _curreStateInfo is null)
        {
            return;
        }

        Log.Info("[TutorialController] back from state " + _curreStateInfo.Id);
        _stepBack = true;
        CompleteCurState();
    }

    /// <summary>Plays a chain from its first open state, for a script that hands over to another chain.</summary>
    protected void RestartChain(TutorChain chain) => StartRoutine(ChainRoutine(chain));

    /// <summary>Closes a chain as its last state would, and goes on with what follows.</summary>
    protected void EndChain(TutorChain chain) => OnChainComplete(chain);

    private IEnumerator StartTutorial()
    {
        Log.Info("[TutorialController] StartTutorial()");
        _tutorialStart = true;
        yield return null;
        if (Data!.TutorComplete)
        {
            Log.Info("[TutorialController] Main Tutorial complete!");
            if (_helpAtStart is { } help)
            {
                _helpAtStart = null;
                ShowHelpIfNeed(help);
            }

            CheckHelps();
            yield return null;
            yield break;
        }

        _currentChain = Data.GetNextTutorChain()!;
        RestoreChain(_currentChain, "[TutorialController] OnChainRestorMethod = ");
        yield return StartRoutine(ChainRoutine(_currentChain));
        yield return null;
    }

    private IEnumerator ShowHelp(string name)
    {
        var chain = Data?.GetHelpChain(name);
        if (chain is null || chain.Complete)
        {
            yield break;
        }

        IsHelpStateNow = true;
        _currentChain = chain;
        RestoreChain(chain, "[TutorialController] OnChainRestoreMethod = ");
        Log.Info("[TutorialController] StartHelpChain = " + chain.Name);
        yield return ChainRoutine(chain);
    }

    private void RestoreChain(TutorChain chain, string logLine)
    {
        if (string.IsNullOrEmpty(chain.OnChainRestorMethod))
        {
            return;
        }

        Log.Info(logLine + chain.OnChainRestorMethod);
        TryCallMethod(new Method { Name = chain.OnChainRestorMethod });
    }

    private IEnumerator ChainRoutine(TutorChain chain)
    {
        Log.Info("[TutorialController] StartChain( chain name =" + chain.Name + " );");
        if (chain.Complete || chain.CurrentStateInfo is null)
        {
            infoMessage.HideMenu(false);
            OnChainComplete(chain);
            yield return null;
            yield break;
        }

        while (chain.CurrentStateInfo is { } state)
        {
            yield return StateRoutine(state);
            var next = _stepBack ? chain.StepBack() : chain.CompleteCurrentAndGiveNextState();
            _stepBack = false;
            Log.Info("Next state = " + (next?.ToString() ?? "none"));
        }

        infoMessage.HideMenu(false);
        OnChainComplete(chain);
        yield return null;
    }

    private void OnChainComplete(TutorChain chain)
    {
        Log.Info("[TutorialController] OnChainComplete( chain name =" + chain.Name + " );");
        ResetObjectsState();
        if (!chain.Complete)
        {
            _dataManager.AddKey(chain.Name);
        }

        chain.Complete = true;
        _currentChain = Data!.GetNextTutorChain();
        if (_currentChain is not null)
        {
            StartRoutine(ChainRoutine(_currentChain));
            return;
        }

        FinishTutorial();
    }

    // Nothing is left to play: the player gets the lobby back.
    private void FinishTutorial()
    {
        Log.Info("[TutorialController] nextChain is null. tutor complete!");
        if (IsHelpStateNow)
        {
            IsHelpStateNow = false;
            OnChainEventComplete?.Invoke();
        }
        else
        {
            OnTutorialComplete?.Invoke();
        }

        _curreStateInfo = null;
        StopAllRoutines();
        inputLocker.SetActive(false);
        if (LocationCam is not null)
        {
            LocationCam.DragEnabled = true;
        }
    }
}

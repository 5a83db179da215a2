/*
 * Carries one tutorial state from its start to its completion. StateRoutine shows the message,
 * points at the elements registered under the state's tag and then waits. CompleteCurState,
 * reached by a tap, a script or a named completion, undoes the pointing and marks the state
 * Complete, which lets the routine return to ChainRoutine for the next one. They share
 * _curreStateInfo and CurrentElements. Elements have to be registered before their state points at
 * them, or it is passed over.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Lobby.Tutorial;

public partial class TutorialController
{
    // A state with a delay waits this long before it shows, so that the lobby is listening by then.
    private const int DelayFrames = 2;

    /// <summary>Completes the current state when its id is the one named; an empty name completes whatever is current.</summary>
    public bool CompleteStateIf(string stateName)
    {
        if (IsTutorialComplete)
        {
            return false;
        }

        // A popup tag "Shop" arrives as "WaitForShop": a current state with that id completes,
        // while a different state, or none, gives false and changes nothing.
        if (!string.IsNullOrEmpty(stateName) && _curreStateInfo?.Id != stateName)
        {
            return false;
        }

        CompleteCurState();
        return true;
    }

    public void CompleteCurState(object server)
    {
        Log.Info("[TutorialController] server event complete state");
        CompleteCurState();
    }

    /// <summary>A tap on the message: the first finishes the typing, the next completes the state.</summary>
    public void CompleteCurStateIfMessageFinished()
    {
        if (infoMessage.CurrDialogueIsShown())
        {
            CompleteCurState();
        }
        else
        {
            infoMessage.ShowCurrDialogueImmidiately();
        }
    }

    public void CompleteCurState()
    {
        Log.Info("[TutorialController] CompleteCurState()");
        // Read before the end method runs, so that method's effects don't reach the locker or
        // camera here. While the tutorial is unfinished or a help chain plays, input stays locked
        // between states until FinishTutorial releases it.
        var complete = IsTutorialComplete;
        inputLocker.SetActive(!complete);
        if (LocationCam is not null)
        {
            LocationCam.DragEnabled = complete;
        }

        foreach (var element in CurrentElements ?? [])
        {
            element.SetDefaultLayer();
            element.OnClick -= CompleteCurState;
        }

        InputBlocker?.SetDefaultRaycastLayer();
        if (_curreStateInfo is { } state)
        {
            Log.Info("[TutorialController] CallMethodWhenEnd = " + state.CallMethodWhenEnd + " ;");
            TryCallMethod(state.CallMethodWhenEnd);
            if (state.CompleteThisChain)
            {
                // Marks the chain Complete and records its name now, so OnChainComplete finds it
                // done and doesn't add the name a second time.
                CompleteCurrentChain();
            }

            state.State = TutorialStepState.Complete;
        }

        if (OnCompleteCurrentState is { } once)
        {
            // Cleared before the call, so a handler that subscribes again from inside is kept for
            // the next completion instead of being wiped.
            OnCompleteCurrentState = null;
            once();
        }

        ResetObjectsState();
    }

    public void RegisterTutorialElement(ITutorialElement element)
    {
        if (!_tutorialElements.TryGetValue(element.Tag, out var list))
        {
            _tutorialElements[element.Tag] = [element];
            return;
        }

        if (list.Contains(element))
        {
            Log.Warning("Tutorial element already exists:" + element.Tag);
            return;
        }

        list.Add(element);
    }

    public void UnregisterTutorialElement(ITutorialElement element)
    {
        if (!_tutorialElements.TryGetValue(element.Tag, out var list))
        {
            Log.Warning("Can't find elements with tag:" + element.Tag);
            return;
        }

        // The list stays in the dictionary even when this empties it, so lookups must test the
        // count, not just whether the tag is known.
        list.Remove(element);
    }

    /// <summary>The elements registered under a tag, for the lobby and for tests.</summary>
    public IReadOnlyList<ITutorialElement> ElementsTagged(string tag) =>
        _tutorialElements.TryGetValue(tag, out var list) ? list : [];

    public void SetTutorialItemsToDefault()
    {
        foreach (var element in ElementsTagged(TutorStateInfo.SelectionButtonTag))
        {
            element.SetDefaultLayer();
        }
    }

    /// <summary>
    /// True makes the fader fully transparent and turns the mask off; false does the reverse. The
    /// input locker goes on either way.
    /// </summary>
    public void ShowBg(bool isBgVisible)
    {
        inputLocker.SetActive(true);
        if (_fader is not null)
        {
            var colour = _fader.Color;
            _fader.Color = new Color(colour.R, colour.G, colour.B, isBgVisible ? 0f : 1f);
        }

        _mask?.SetActive(!isBgVisible);
    }

    public void InputLockerActive(bool active) => inputLocker.SetActive(active);

    public void Init()
    {
        if (IsTutorialComplete)
        {
            inputLocker.SetActive(false);
            return;
        }

        if (LocationCam is not null)
        {
            LocationCam.DragEnabled = false;
        }

        inputLocker.SetActive(true);
    }

    /// <summary>
    /// With _tutorialStart false, the next load of the lobby scene starts the tutorial again
    /// instead of only checking for help. Handlers on the two cleared events must be added again.
    /// </summary>
    public void Reinit()
    {
        _tutorialStart = false;
        IsHelpStateNow = false;
        OnCompleteCurrentState = null;
        OnTutorialComplete = null;
        if (LocationCam is not null)
        {
            LocationCam.DragEnabled = false;
        }

        StopAllRoutines();
        ResetObjectsState();
    }

    /// <summary>Calls a script method by name, with no argument or its one text.</summary>
    public void TryCallMethod(Method? method)
    {
        if (method is null || string.IsNullOrEmpty(method.Name))
        {
            return;
        }

        // The name comes from step data, so renaming a script method means changing the data too.
        // Empty Args are passed as null.
        NamedCalls.Invoke(this, method.Name, string.IsNullOrEmpty(method.Args) ? null : method.Args);
    }

    protected void ResetObjectsState()
    {
        CurrentElements = null;
        if (infoMessage is null)
        {
            return;
        }

        infoMessage.ResetState();
        infoMessage.Node.SetActive(false);
    }

    private IEnumerator StateRoutine(TutorStateInfo state)
    {
        // Set before the start method runs, because that method may call CompleteCurState, which
        // acts on _curreStateInfo.
        _curreStateInfo = state;
        Log.Info("=================== Tutorial State ID " + state.Id + "===================");
        infoMessage.Node.SetActive(true);
        TryCallMethod(state.CallMethodWhenStart);
        if (state.State == TutorialStepState.Complete)
        {
            // The start method finished the state itself (a camera that is already there, a check that passed).
            yield break;
        }

        var tag = state.TutorialElementTag;
        var elements = string.IsNullOrEmpty(tag) ? null : ElementsTagged(tag);
        if (elements is { Count: > 0 })
        {
            InputBlocker?.SetRaycastLayer(TutorialLayer.Mask);
            // acceptOn remembers whether the targeted state before this one was an accept-button
            // state. Tags AcceptBuildButton, SelectionButton, Options give selectionOn true,
            // false, false and acceptOn unchanged, true, false. States without registered targets
            // leave both flags alone.
            if (tag == TutorStateInfo.AcceptBuildButtonTag)
            {
                selectionOn = true;
            }
            else
            {
                acceptOn = selectionOn;
                selectionOn = false;
            }
        }

        // The value acts as a switch: delays of 1 and 500 both wait DelayFrames frames, and zero
        // or less waits none.
        if (state.delay > 0)
        {
            for (var i = 0; i < DelayFrames; i++)
            {
                yield return null;
            }
        }

        infoMessage.HideMenu(state.MessagePosition == TutorMessagePos.Full && state.IsInfoMsgVisible);
        if (state.IsInfoMsgVisible)
        {
            ShowStateMessage(state);
        }

        ShowBg(state.IsBgVisible);
        Log.Info("[TutorialController] TutorialElementTag = " + tag + " ;");
        if (!string.IsNullOrEmpty(tag))
        {
            // Targets that were shown only now (the option buttons of this very message) have registered by this point.
            elements = ElementsTagged(tag);
            if (elements is not { Count: > 0 })
            {
                // Waiting here for a completion that may never come would lock the lobby: the state is passed over.
                Log.Error("can't find element for tutorial with tag " + tag);
                // Completing, rather than just leaving, still calls the end method and records the
                // chain if the state asks for it.
                CompleteCurState();
                yield break;
            }

            StatePointing?.Invoke(state);
            PointAt(state, elements);
        }

        // The state may have completed during the delay or in a StatePointing handler; overwriting
        // that with InProgress would leave the loop below waiting for a completion already past.
        if (state.State != TutorialStepState.Complete)
        {
            state.State = TutorialStepState.InProgress;
        }

        Log.Info("[TutorialController] CallMethodWhenStart = " + state.CallMethodWhenStart + " ;");
        while (state.State != TutorialStepState.Complete)
        {
            yield return null;
        }
    }

    private void ShowStateMessage(TutorStateInfo state)
    {
        infoMessage.ShowMessage(state.MessagePosition, FormatString(state.Alias), true, state.charactersInfo ?? [], state.ClickInAnyPlace);
        if (state.ClickInAnyPlace)
        {
            infoMessage.EnableRaycast();
            InputBlocker?.SetRaycastLayer(TutorialLayer.Mask);
            infoMessage.OnClick += CompleteCurStateIfMessageFinished;
        }

        infoMessage.SetImageActive(state.showItems);
        if (state.optionsInfo is { isActive: true } options)
        {
            var texts = options.localizationKeys.Select(FormatString).ToArray();
            infoMessage.options.Node.SetActive(true);
            infoMessage.options.Init(options.callback ?? "", texts, this);
        }
        else
        {
            infoMessage.options.Node.SetActive(false);
        }
    }

    private void PointAt(TutorStateInfo state, IReadOnlyList<ITutorialElement> elements)
    {
        // A copy, since ElementsTagged hands out the registry's own list: an element that
        // unregisters during the state stays here and still gets its layer and handler undone.
        CurrentElements = [.. elements];
        foreach (var element in CurrentElements)
        {
            element.SetLayer(TutorialLayer.Index);
            // Removing first does nothing when no handler is attached, and otherwise prevents a
            // second one that would complete the state twice on one tap.
            element.OnClick -= CompleteCurState;
            element.OnClick += CompleteCurState;
        }

        if (state.AddFakeHole)
        {
            infoMessage.SetArrow([.. CurrentElements], (state.holeSize.x, state.holeSize.y), state.ArrowDirection);
        }
    }
}

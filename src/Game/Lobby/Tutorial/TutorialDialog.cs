/*
 * Runs one dialog box through three separate jobs: switching speakers on, typing a line, and
 * scaling and fading the whole box. Reset clears speakers and lines; SetAvatar then switches on a
 * speaker's frame and name and sets up the rig, and SetText starts the line, so Reset has to come
 * first. No field records which line is current: ShownText finds it as the first text whose node
 * is active, and MessageIsShown, IsTyping and ShowMessageImmidiately rest on that.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.UI.Dialogs;
using Ornica.Models;
using Ornica.Models.Data;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>One of the overlay's two dialogs: up to two speakers in their frames, and a line typed on the speaker's side.</summary>
public sealed class TutorialDialog : Component
{
    public const float StartScale = 0.8f;
    public const float DurationAppear = 0.35f;

    public SpellTextAnimation[] dialogText = [];
    public CanvasGroup? canvasGroup;
    public Node?[] activeCharacters = [];
    public Node?[] inactiveCharacters = [];
    public Label?[] names = [];

    /// <summary>The frames around the names, shown with their speaker.</summary>
    public Node?[] nameFrames = [];
    public RectTransform[] elements = [];
    public Vector2[] elementsStartPosition = [];
    public Vector2[] elementsEndPosition = [];
    public CharacterSpineController?[] spineControllers = [];

    /// <summary>
    /// -1 stands for not known yet. KnowLocation fills it once a player model exists, and later
    /// calls keep that first value.
    /// </summary>
    private int _currentLocationIdx = -1;

    public bool IsAnimating { get; private set; }

    public override void OnCreated() => KnowLocation();

    public void SetText(string text, int idx)
    {
        // An index outside the array falls to the nearest text: with two texts, 5 becomes 1 and -1
        // becomes 0. The array must hold at least one entry, because Math.Clamp throws when its
        // upper limit is below its lower one.
        var typewriter = dialogText[Math.Clamp(idx, 0, dialogText.Length - 1)];
        typewriter.Node.SetActive(true);
        typewriter.ResetMessage();
        typewriter.ActivateAnimation(text, null);
    }

    /// <summary>Appears (scales up from 0.8 and fades in) or disappears; parts slide from their start places meanwhile.</summary>
    public void SetAnimation(bool state, Action? onAnimationEnded)
    {
        // Stays true until the fade, or the timer that replaces it, ends. The flag is cleared
        // before the callback runs, so the callback already sees the dialog at rest.
        IsAnimating = true;
        Transform.LocalScale = Vector3.One * (state ? StartScale : 1f);
        Transform.ScaleTo(Vector3.One * (state ? 1f : StartScale), DurationAppear).SetEase(state ? Ease.OutBack : Ease.InOutSine).SetUnscaled();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = state ? 0f : 1f;
            canvasGroup.FadeTo(state ? 1f : 0f, DurationAppear).SetUnscaled().OnComplete(() =>
            {
                IsAnimating = false;
                onAnimationEnded?.Invoke();
            });
        }
        else
        {
            // With no canvas group there is no fade to hang the callback on, so a timer of the
            // same length keeps the ending the same for the caller.
            After(DurationAppear, () =>
            {
                IsAnimating = false;
                onAnimationEnded?.Invoke();
            }, unscaled: true);
        }

        // The shortest of the three arrays sets how many parts slide. The slide runs from start to
        // end place for both appearing and disappearing.
        for (var i = 0; i < elements.Length && i < elementsStartPosition.Length && i < elementsEndPosition.Length; i++)
        {
            var part = elements[i];
            part.AnchoredPosition = elementsStartPosition[i];
            Tween.To(() => part.AnchoredPosition, v => part.AnchoredPosition = v, elementsEndPosition[i], DurationAppear).SetUnscaled();
        }
    }

    /// <summary>Hides every speaker frame and every line.</summary>
    public void Reset()
    {
        foreach (var frame in activeCharacters.Concat(inactiveCharacters).Concat(nameFrames))
        {
            frame?.SetActive(false);
        }

        foreach (var typewriter in dialogText)
        {
            typewriter.ResetMessage();
            typewriter.Node.SetActive(false);
        }
    }

    public void SetAvatar(AssistantType type, int assistantIdx, bool isActive, int animationId)
    {
        KnowLocation();
        // Rigs lie in pairs, active then idle: speaker 0 uses slots 0 and 1, speaker 1 uses 2 and
        // 3. An idle second speaker gives 1 * 2 + 1 = 3. TutorialInfoMessage.InitLocationItems
        // fills the array in this order.
        var controller = assistantIdx * 2 + (isActive ? 0 : 1);
        if (controller < spineControllers.Length && spineControllers[controller] is { } spine)
        {
            spine.SetCharacter(type, animationId, _currentLocationIdx);
        }

        // Frames are only switched on here; the speaker's opposite frame goes off through Reset.
        var frames = isActive ? activeCharacters : inactiveCharacters;
        if (assistantIdx < frames.Length)
        {
            frames[assistantIdx]?.SetActive(true);
        }

        if (assistantIdx < names.Length && names[assistantIdx] is { } label)
        {
            label.Text = ModelUtils.GetAssistantName(type);
        }

        if (assistantIdx < nameFrames.Length)
        {
            nameFrames[assistantIdx]?.SetActive(true);
        }
    }

    /// <summary>The line on show has finished typing; false when no line is shown.</summary>
    public bool MessageIsShown() => ShownText() is { } typewriter && !typewriter.IsBusy;

    public void ShowMessageImmidiately() => ShownText()?.FastCompleteAnimation();

    /// <summary>A line is being typed now: its speaker is talking.</summary>
    public bool IsTyping => ShownText() is { IsBusy: true };

    private SpellTextAnimation? ShownText() => dialogText.FirstOrDefault(t => t.Node.ActiveSelf);

    private void KnowLocation()
    {
        if (_currentLocationIdx != -1 || PlayerModel.Instance is not { } model)
        {
            return;
        }

        // While any event is active the rigs get location 0 in place of the player's own location
        // index.
        _currentLocationIdx = model.IsActiveAnyEvent() ? 0 : model.CurrentLocationIndex;
    }
}

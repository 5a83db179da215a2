using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3.UI;

/// <summary>A goal slot that answers play: it pulses when its count changes or a piece lands in it, and takes a done mark once.</summary>
public sealed class TaskSlotInteractive : TaskSlot
{
    public const float CountPulse = 0.15f;
    public const float LandingPulse = -0.15f;
    public const float PulseTime = 0.2f;
    public const int PulseVibrato = 3;
    public const float PulseElasticity = 0.1f;
    public const float DoneMarkStartScale = 1.3f;
    public const float DoneMarkFillTime = 0.33f;
    public const float DoneMarkSettleDelay = 0.4f;
    public const float DoneMarkSettleTime = 0.5f;
    public const float DoneMarkAmplitude = 2f;
    public const float WinFadeOutTime = 0.5f;
    public const float WinFadeInTime = 1f;

    /// <summary>The done mark; its picture fills in as it appears.</summary>
    public Node? ObjectiveCompleteMark;
    public Node? TaskReaction;
    public Animator? TaskSlotReactAnimator;

    /// <summary>The number a counter slot shows before rewards arrive; the win panel sets it.</summary>
    public int currentAmount;

    /// <summary>Shown while the slot pulses.</summary>
    public Node? _reactFx;

    private bool m_isTaskFinished;
    private bool _isAnimated;

    public bool IsTaskFinished => m_isTaskFinished;

    public bool IsAnimated => _isAnimated;

    public void ChangeTextAnimated(string currentAmount, bool withAnimation)
    {
        ChangeText(currentAmount);
        if (withAnimation && !_isAnimated)
        {
            AnimateSlot(CountPulse);
        }
    }

    /// <summary>A piece has landed in the slot: it gives a little.</summary>
    public void ReactToInteraction()
    {
        if (!_isAnimated)
        {
            AnimateSlot(LandingPulse);
        }
    }

    /// <summary>Punches the picture's scale: a count change grows it, a landing piece presses it in. A pulse asked for mid-pulse is dropped.</summary>
    public void AnimateSlot(float deltaScale)
    {
        _isAnimated = true;
        _reactFx?.SetActive(true);
        if (ObjectiveImage != null)
        {
            ObjectiveImage.Transform.PunchScale(new Vector3(deltaScale), PulseTime, PulseVibrato, PulseElasticity).SetOwner(this);
        }

        After(PulseTime, () =>
        {
            _isAnimated = false;
            _reactFx?.SetActive(false);
        });
    }

    /// <summary>The goal is met: the done mark fills in, swollen, then settles; the count goes. Only the first call counts.</summary>
    public void MarkObjectiveAsFinished()
    {
        if (m_isTaskFinished)
        {
            return;
        }

        m_isTaskFinished = true;
        if (ObjectiveCompleteMark is { } mark)
        {
            mark.SetActive(true);
            mark.Transform.LocalScale = new Vector3(DoneMarkStartScale, DoneMarkStartScale, 1f);
            if (mark.GetComponentInChildren<Image>(true) is { } fill)
            {
                fill.FillAmount = 0;
                Tween.To(() => fill.FillAmount, v => fill.FillAmount = v, 1f, DoneMarkFillTime).SetOwner(this);
            }

            After(DoneMarkSettleDelay, () =>
                mark.Transform.ScaleTo(new Vector3(1f, 1f, 1f), DoneMarkSettleTime).SetEase(Ease.OutElastic, DoneMarkAmplitude, 0f).SetOwner(this));
        }

        currentObjectiveText?.Node.SetActive(false);
    }

    /// <summary>The slot turns into a reward counter for the victory: the goal fades out and the reward's picture fades in at 0.</summary>
    public void SetWinSequence(Sprite? sprite)
    {
        ObjectiveCompleteMark?.SetActive(false);
        if (Node.ActiveSelf && ObjectiveImage != null)
        {
            ObjectiveImage.FadeTo(0f, WinFadeOutTime).SetOwner(this);
        }

        After(WinFadeOutTime, () =>
        {
            if (currentObjectiveText != null)
            {
                currentObjectiveText.Text = 0.ToString(CultureInfo.InvariantCulture);
                currentObjectiveText.Node.SetActive(true);
            }

            Node.SetActive(true);
            if (ObjectiveImage != null)
            {
                ObjectiveImage.Sprite = sprite;
                ObjectiveImage.FadeTo(1f, WinFadeInTime).SetOwner(this);
            }
        });
    }
}

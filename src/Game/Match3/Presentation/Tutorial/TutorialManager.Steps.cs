using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The step change: the bubble goes out, the new step's holes, lit element and hand come, the bubble comes back.</summary>
public sealed partial class TutorialManager
{
    public const string HandClip = "2";
    public const int HandTrack = 1;
    public const float HandFadeTime = 0.3f;
    public const float HandPause = 1f;
    public const float HandMoveTime = 0.6f;
    public const float FallbackTilePitch = 100f;

    /// <summary>One tile in the hand's own units: the hand's anchor is scaled so that a swipe of this length crosses a tile.</summary>
    public const float HandTileUnits = 125f;

    /// <summary>Where the hand rests inside its anchor, in its own units; its picture puts the fingertip on the anchor.</summary>
    public static readonly Vector3 HandRest = new(75, -45, 0);

    /// <summary>A tap's hand sits this far from the tile's centre, in board units, and does not move.</summary>
    public static readonly Vector3 HandTapNudge = new(0.2f, -0.5f, 0);

    /// <summary>Where the hand's swipe ends, in its own units.</summary>
    public static Vector3 HandTarget(Enumerations.TutorialGesture gesture) => gesture switch
    {
        Enumerations.TutorialGesture.SwipeLeft => new Vector3(-50, -45, 0),
        Enumerations.TutorialGesture.SwipeRight => new Vector3(175, -45, 0),
        Enumerations.TutorialGesture.SwipeUp => new Vector3(75, 60, 0),
        _ => new Vector3(75, -155, 0),
    };

    private IEnumerator NextStepCoroutine()
    {
        m_isNextStepCoroutineRunning = true;
        TutorialViewState = false;
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => TutorialAnimator == null || TutorialAnimator.GetCurrentStateInfo(0).IsName(RestState));

        MaskManager?.Unmask();
        _maskedCells.Clear();
        DisableAllSpecialActionMasks();
        TutorialStepIndex++;
        if (TutorialStepIndex >= 1)
        {
            // The first taught move is made: the level has begun, and its lesson is not shown again.
            MarkLessonTaken(_lessonLevel);
        }

        if (Tutorial == null || TutorialStepIndex >= Tutorial.Steps.Count)
        {
            m_isTutorialComplete = true;
            LevelProgressDirector.Instance?.PlayingMap?.CheckPossibleMatchReview(false);
        }

        if (IsTutorialComplete)
        {
            // The taught tap framed its cell; once the lesson is over nothing stays selected.
            CellOutline.Hide();
            ObjectMask?.SetActive(false);
            ObjectPopUp?.SetActive(false);
            giveAdsReward();
            m_isNextStepCoroutineRunning = false;
            m_nextStepCoroutineInstance = null;
            yield break;
        }

        var step = Tutorial!.Steps[TutorialStepIndex];
        if (step is null)
        {
            // An empty entry shows nothing and lets every input through until something moves the tutorial on.
            m_isNextStepCoroutineRunning = false;
            m_nextStepCoroutineInstance = null;
            yield break;
        }

        ShowStep(step);
        LevelProgressDirector.Instance?.PlayingMap?.CheckPossibleMatchReview(true);
        yield return Wait.EndOfFrame;

        var text = SetColorToString(MessageText(step.Message));
        if (TutorialPopUpText != null)
        {
            TutorialPopUpText.Text = text;
        }

        if (TutorialPopUpTransform != null)
        {
            ApplyAnchor(TutorialPopUpTransform, step.MessageAnchor);
            PointBubbleAtStep(step);
        }

        yield return Wait.EndOfFrame;
        TutorialViewState = true;
        yield return Wait.EndOfFrame;
        m_nextStepCoroutineInstance = null;
        m_isNextStepCoroutineRunning = false;
    }

    private void ShowStep(Tutorial.TutorialStep step)
    {
        switch (step.SpecialAction)
        {
            case Enumerations.TutorialSpecialAction.Boomerang:
            case Enumerations.TutorialSpecialAction.Spear:
            case Enumerations.TutorialSpecialAction.Hoop:
            case Enumerations.TutorialSpecialAction.Pointer:
                _awaitBoosterClick = true;
                EnableSpecialActionMask(step.SpecialAction);
                break;
            case Enumerations.TutorialSpecialAction.Objective:
            case Enumerations.TutorialSpecialAction.Moves:
            case Enumerations.TutorialSpecialAction.Joker:
                EnableSpecialActionMask(step.SpecialAction);
                if (!step.HasActions)
                {
                    SubscribeBlockerClick();
                }

                break;
            default:
                MaskCells(step, record: true);
                if (!step.HasActions)
                {
                    SubscribeBlockerClick();
                }

                foreach (var action in step.Actions.Where(a => a.requireSwipe))
                {
                    ShowHand(action);
                }

                break;
        }
    }

    private void MaskCells(Tutorial.TutorialStep step, bool record)
    {
        foreach (var position in step.Mask)
        {
            if (MapAnalyst.GetCell(position) is not { } cell)
            {
                continue;
            }

            MaskManager?.Mask(cell.Transform.Position, DefaultShape);
            if (record)
            {
                _maskedCells.Add(cell);
            }
        }
    }

    private void HideHand()
    {
        handParent?.SetActive(false);
        animationSequence?.Kill();
        animationSequence = null;
        if (handObject != null)
        {
            Tween.KillAll(handObject.Transform);
        }
    }

    // The hand rests on the action's cell; a swipe loops the finger's move, a tap only points. The board shrinks on a narrow
    // window while the hand's canvas does not, so the anchor is scaled to the board: one tile is always the same reach.
    private void ShowHand(Tutorial.TutorialStep.Action action)
    {
        if (handParent == null || handObject == null || MapAnalyst.GetCell(action.Coordinates) is not { } cell)
        {
            return;
        }

        handParent.SetActive(true);
        Tween.KillAll(handObject.Transform);
        animationSequence?.Kill();
        animationSequence = null;
        handParent.Transform.Position = cell.Transform.Position with { Z = handParent.Transform.Position.Z };
        var scale = handParent.Parent is { } canvas ? TilePitch(cell, canvas.Transform) / HandTileUnits : 1f;
        handParent.Transform.LocalScale = new Vector3(scale, scale, 1);
        handObject.Transform.LocalPosition = HandRest;
        handAnimator?.ClearTrack(HandTrack);
        if (action.Gesture == Enumerations.TutorialGesture.SingleTap)
        {
            handParent.Transform.Position += HandTapNudge;
            return;
        }

        var target = HandTarget(action.Gesture);
        handAnimator?.SetAnimation(HandTrack, HandClip, true);
        if (handImage != null)
        {
            handImage.Color = Color.White.WithAlpha(0);
            handImage.FadeTo(1, HandFadeTime);
        }

        var hand = handObject.Transform;
        animationSequence = Tween.Sequence()
            .AppendCallback(() => hand.LocalPosition = HandRest)
            .AppendInterval(HandPause)
            .Append(hand.MoveLocalTo(target, HandMoveTime))
            .AppendInterval(HandMoveTime);
        animationSequence.SetLoops(-1);
    }

    /// <summary>The distance from a tile to the next, in the hand's own units.</summary>
    private static float TilePitch(CellMap cell, Transform space)
    {
        foreach (var direction in (Enumerations.eCellDirection[])[Enumerations.eCellDirection.RIGHT, Enumerations.eCellDirection.LEFT,
                     Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN])
        {
            if (cell.GetNeighbourCell(direction) is { } next)
            {
                var step = (next.Transform.Position - cell.Transform.Position) with { Z = 0 };
                return space.InverseTransformVector(step).Length();
            }
        }

        return FallbackTilePitch;
    }

    public void EnableSpecialActionMask(Enumerations.TutorialSpecialAction action) =>
        SpecialActionMasks.FirstOrDefault(m => m.Action == action)?.Mask?.SetActive(true);

    public void DisableAllSpecialActionMasks()
    {
        foreach (var mask in SpecialActionMasks)
        {
            mask.Mask?.SetActive(false);
        }
    }

    /// <summary>The lit element of a power-up step was pressed: the tutorial moves on.</summary>
    public void OnBoosterMaskClick(PointerEventData? data)
    {
        if (m_isNextStepCoroutineRunning || !_awaitBoosterClick)
        {
            return;
        }

        DisableAllSpecialActionMasks();
        NextStep();
        _awaitBoosterClick = false;
    }

    /// <summary>The boomerang's lit element was pressed: its target cells open again; the boomerang's hit moves the tutorial on.</summary>
    public void OnBoomerangMaskClick(PointerEventData? data)
    {
        if (m_isNextStepCoroutineRunning || !_awaitBoosterClick)
        {
            return;
        }

        DisableAllSpecialActionMasks();
        MaskManager?.Unmask();
        _awaitBoosterClick = false;
        if (CurrentStep is { } step)
        {
            MaskCells(step, record: false);
            PointBubbleAtStep(step, glide: true);
        }
    }

    public void OnSpecialMaskClick(PointerEventData? data) => NextStep();

    public Action<PointerEventData> GetTutorialClickTriggerEvent() => m_tutorialClickTriggerEvent ??= OnBlockerTutorialClick;

    public void SubscribeBlockerClick() => BlockerEventTrigger?.Add(EventTriggerType.PointerClick, GetTutorialClickTriggerEvent());

    public void UnsubscribeBlockerClick() => BlockerEventTrigger?.Remove(GetTutorialClickTriggerEvent());

    public void OnBlockerTutorialClick(PointerEventData? data)
    {
        if (m_isNextStepCoroutineRunning || _awaitBoosterClick || _boosterLvl)
        {
            return;
        }

        UnsubscribeBlockerClick();
        NextStep();
    }
}

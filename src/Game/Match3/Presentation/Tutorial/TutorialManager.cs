using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>
/// The in-level tutorial: while a step is shown the board takes only the input it asks for, a dim overlay with holes
/// shows where, a hand plays the swipe and a bubble says what to do. HUD steps light one element and wait for its click.
/// </summary>
public sealed partial class TutorialManager : GenericSingletonDestroyable<TutorialManager>
{
    public const string COLOR_TAG_OPEN = "<color=#04A089FF>";
    public const string COLOR_TAG_CLOSED = "</color>";
    public const string MessageTab = "TUTORIAL match3/";
    public const string AdsRewardKey = "AdsReward";
    public const int AdsRewardMoves = 2;
    public const string ViewStateParameter = "State";
    public const string RestState = "Idle Disabled";

    /// <summary>Remembered per level once its lesson's first step is done: later attempts start without the lesson.</summary>
    public const string LessonTakenKey = "LessonTaken/";

    public Node? ObjectMask;
    public Node? ObjectPopUp;

    /// <summary>Set and cleared by the director around the glove; the tutorial itself never reads it.</summary>
    public bool ShouldSkipActivity;

    public List<SpecialAction> SpecialActionMasks = [];
    public TutorialMaskManager? MaskManager;
    public Animator? TutorialAnimator;
    public Label? TutorialPopUpText;
    public RectTransform? TutorialPopUpTransform;
    public EventTrigger? BlockerEventTrigger;
    public Node? handParent;
    public Node? handObject;
    public RigPlayer? handAnimator;
    public Image? handImage;
    public Sequence? animationSequence;

    private bool m_isTutorialComplete;
    public Tutorial? Tutorial;
    public int TutorialStepIndex = -1;
    public Sprite? DefaultShape;

    /// <summary>Set by the director while a tutorial boomerang flies to its cell.</summary>
    public bool IsBusy;

    private bool m_isNextStepCoroutineRunning;
    private Routine? m_nextStepCoroutineInstance;
    private bool _awaitBoosterClick;

    /// <summary>A booster level: overlay taps are ignored and no step asks for a combination.</summary>
    public bool _boosterLvl;

    private Action<PointerEventData>? m_tutorialClickTriggerEvent;
    private readonly List<CellMap> _maskedCells = [];

    /// <summary>The scene's manager, or none when the scene has no tutorial layer.</summary>
    public static new TutorialManager? Instance => IsPresentOnScene ? GenericSingletonDestroyable<TutorialManager>.Instance : null;

    /// <summary>True without a manager, before the level's tutorial is set, and once its last step is done.</summary>
    public static bool IsComplete => Instance?.IsTutorialComplete ?? true;

    public bool IsTutorialComplete
    {
        get => Tutorial == null || m_isTutorialComplete;
        set => m_isTutorialComplete = value;
    }

    /// <summary>Whether the bubble is shown (or on its way in).</summary>
    public bool TutorialViewState
    {
        get => TutorialAnimator != null && TutorialAnimator.GetBool(ViewStateParameter);
        set => TutorialAnimator?.SetBool(ViewStateParameter, value);
    }

    public bool IsStepRoutineRunning => m_isNextStepCoroutineRunning;

    public bool AwaitsBoosterClick => _awaitBoosterClick;

    /// <summary>The step on show, if any.</summary>
    public Tutorial.TutorialStep? CurrentStep =>
        Tutorial != null && TutorialStepIndex >= 0 && TutorialStepIndex < Tutorial.Steps.Count ? Tutorial.Steps[TutorialStepIndex] : null;

    public override void OnEnabled() => LevelProgressDirector.StartAnimationsComplete += OnStartAnimationsComplete;

    public override void OnDisabled() => LevelProgressDirector.StartAnimationsComplete -= OnStartAnimationsComplete;

    private int _lessonLevel;

    // A level's lesson is taught once: a retry after a loss, or a start after leaving mid-lesson, plays the board freely.
    private void OnStartAnimationsComplete()
    {
        var director = LevelProgressDirector.Instance;
        _lessonLevel = (int)(director?.LevelNumber ?? 0);
        Initialize(IsLessonTaken(_lessonLevel) ? null : director?.FlowLevel?.Tutorial);
    }

    public static bool IsLessonTaken(int levelNumber) => levelNumber > 0 && Prefs.GetInt(LessonTakenKey + levelNumber) > 0;

    /// <summary>Marks a level's lesson as taught: the level's next start plays its board freely.</summary>
    public static void MarkLessonTaken(int levelNumber)
    {
        if (levelNumber > 0 && !IsLessonTaken(levelNumber))
        {
            Prefs.SetInt(LessonTakenKey + levelNumber, 1);
            Prefs.Save();
        }
    }

    public void Initialize(Tutorial? tutorial)
    {
        Tutorial = tutorial is { Steps.Count: > 0 } ? tutorial : null;
        if (Tutorial != null)
        {
            ObjectMask?.SetActive(true);
            ObjectPopUp?.SetActive(true);
            NextStep();
            return;
        }

        ObjectMask?.SetActive(false);
        ObjectPopUp?.SetActive(false);
        giveAdsReward();
        m_isTutorialComplete = true;
    }

    public void NextStep()
    {
        HideHand();
        if (IsTutorialComplete)
        {
            giveAdsReward();
            return;
        }

        if (!m_isNextStepCoroutineRunning)
        {
            m_isNextStepCoroutineRunning = true;
            m_nextStepCoroutineInstance = StartRoutine(NextStepCoroutine());
        }
    }

    /// <summary>
    /// The level is decided while a lesson step may still be on show: the bubble, the hand, the holes and the lit element go
    /// at once, so none of them stays over the victory and the win panel.
    /// </summary>
    public void EndLesson()
    {
        m_nextStepCoroutineInstance?.Stop();
        m_nextStepCoroutineInstance = null;
        m_isNextStepCoroutineRunning = false;
        _awaitBoosterClick = false;
        HideHand();
        UnsubscribeBlockerClick();
        MaskManager?.Unmask();
        _maskedCells.Clear();
        DisableAllSpecialActionMasks();
        TutorialViewState = false;
        ObjectMask?.SetActive(false);
        ObjectPopUp?.SetActive(false);
        m_isTutorialComplete = true;
    }

    public bool IsInputValid(Structures.Size position, Enumerations.TutorialGesture gesture, bool ignoreBusy)
    {
        Log.Info($"<color='cyan'>is input valid:</color> {position} - {gesture}");
        if (!ignoreBusy && (_awaitBoosterClick || IsBusy || m_isNextStepCoroutineRunning))
        {
            return false;
        }

        if (Tutorial == null || TutorialStepIndex < 0 || TutorialStepIndex >= Tutorial.Steps.Count)
        {
            // Before the first step and after the last there is nothing to hold the player to.
            return true;
        }

        var step = Tutorial.Steps[TutorialStepIndex];
        if (step is null)
        {
            return true;
        }

        var action = step.Actions?.FirstOrDefault(a => a.Coordinates == position);
        return action != null && action.Gesture == gesture;
    }

    /// <summary>A refused tap may still start a swipe or a double tap; without a step on show there is none to start.</summary>
    public bool NextStepRequiresCombo()
    {
        if (_boosterLvl || CurrentStep?.Actions is not { } actions)
        {
            return false;
        }

        return actions.Any(a => a.Gesture != Enumerations.TutorialGesture.SingleTap);
    }

    public bool IsCellMasked(CellMap cell) => _maskedCells.Contains(cell);

    /// <summary>The bonus of the level-start window's video: two more moves, once, when the tutorial is over.</summary>
    public void giveAdsReward()
    {
        if (!Prefs.HasKey(AdsRewardKey))
        {
            return;
        }

        Prefs.DeleteKey(AdsRewardKey);
        LevelProgressDirector.Instance?.ChangeTurnsNumber(AdsRewardMoves);
        LevelUIController.Instance?.ShowMovesFromAd();
    }

    /// <summary>Each double quote becomes in turn an opening and a closing highlight tag.</summary>
    public static string SetColorToString(string text)
    {
        var result = new System.Text.StringBuilder(text.Length + 32);
        var open = true;
        foreach (var character in text)
        {
            if (character == '"')
            {
                result.Append(open ? COLOR_TAG_OPEN : COLOR_TAG_CLOSED);
                open = !open;
            }
            else
            {
                result.Append(character);
            }
        }

        return result.ToString();
    }

    /// <summary>Puts the bubble at one of nine places, pulled 125 units in from the edge it hugs.</summary>
    public static void ApplyAnchor(RectTransform popup, TextAnchor anchor)
    {
        var point = AnchorPoint(anchor);
        popup.AnchorMin = popup.AnchorMax = popup.Pivot = point;
        popup.AnchoredPosition = new System.Numerics.Vector2(125 - (250 * point.X), 125 - (250 * point.Y));
    }

    public static System.Numerics.Vector2 AnchorPoint(TextAnchor anchor)
    {
        var index = (int)anchor;
        float[] rows = [0.8f, 0.5f, 0f];
        float[] columns = [0f, 0.5f, 1f];
        return new System.Numerics.Vector2(columns[Math.Clamp(index % 3, 0, 2)], rows[Math.Clamp(index / 3, 0, 2)]);
    }

    /// <summary>The text shown for a step: its translation when there is one, else the message itself.</summary>
    public static string MessageText(string message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return "";
        }

        var translated = Localization.Get(MessageTab + message);
        return string.IsNullOrEmpty(translated) ? message : translated;
    }

    /// <summary>One lit HUD element: the step kind it belongs to and the object that lights it.</summary>
    public sealed class SpecialAction
    {
        public Enumerations.TutorialSpecialAction Action;
        public Node? Mask;
    }
}

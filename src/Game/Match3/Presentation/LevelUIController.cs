using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Common;

namespace Ornica.Match3.UI;

/// <summary>The level's heads-up display: level and moves, the two goal slots, the panels, and the picks of the glove.</summary>
public sealed partial class LevelUIController : BoardSingleton<LevelUIController>
{
    public const float VICTORY_SEQUENCE_STATE_DELAY = 0.5f;
    public const float PulseScale = 1.13f;
    public const float MovesPulseScale = 1.3f;
    public const float PulseTime = 2f;
    public const float PulseWait = 4f;
    public const int EventLevelsPerLocation = 15;
    private const float SingleSlotY = -30f;

    public CellMap? CellPointerFirst;
    public CellMap? CellPointerSecond;

    public Label? LevelText;
    public Label? TurnsText;
    public Label? TurnsCaption;
    public Node? _iconMoves;
    public Node? _iconTime;
    public TaskSlotInteractive TaskSlotOne = null!;
    public TaskSlotInteractive TaskSlotTwo = null!;
    public Node? TaskbarLineSeparator;

    /// <summary>A full-screen picture that, shown, catches every tap; the scene's own controls switch it.</summary>
    public Image? Blocker;
    public Node? BoosterParent;

    /// <summary>The layer of the task bar; the panels open in it.</summary>
    public Node? TaskCanvas;

    /// <summary>The moves counter, where pieces that grant moves fly to.</summary>
    public Transform? m_movesTr;
    public Button? ExitButton;
    public Button? SkipButton;
    public Node? NoTurnsShufflePrefab;
    public Node? VictoryGameObject;
    public CharacterAnimationController? Character;
    public NormalHardSwitcher? DifficultySwitcher;

    /// <summary>The coin counter under the power-ups; it shows once coins are counted into it.</summary>
    public CoinsCounterUI? CoinsCounter;
    public Func<string?, Sprite?> SpriteOf = _ => null;

    private Routine? _boosterPulse;
    private Level? m_level;
    private bool _wired;

    public static new LevelUIController? Instance => HasInstance ? BoardSingleton<LevelUIController>.Instance : null;

    public PlayingMap? Board { get; private set; }

    /// <summary>Both the board and the director announce the board; the HUD wires itself once.</summary>
    public void Init(PlayingMap board)
    {
        Board = board;
        if (_wired)
        {
            return;
        }

        _wired = true;
        ExitButton?.OnClick.AddListener(() => LevelProgressDirector.Instance?.UserWantsToExitMatch3());
        SkipButton?.Node.SetActive(false);
        InitSettings();
        NoTurnsShufflePrefab?.SetActive(false);
        VictoryGameObject?.SetActive(false);
        if (LevelProgressDirector.Instance is { } director)
        {
            InitPowerUps(director);
        }
    }

    public const string MovesCaptionTerm = Terms.Level.MOVES;
    public const string TimeCaptionTerm = Terms.Level.TIME;

    public void ChangeTurnsCount(int count, Enumerations.Limit limit)
    {
        var time = limit == Enumerations.Limit.TIME;
        _iconMoves?.SetActive(!time);
        _iconTime?.SetActive(time);
        if (TurnsCaption?.Node.GetComponent<Glimmerdale.Engine.UI.LocalizedLabel>() is { } caption)
        {
            caption.Term = time ? TimeCaptionTerm : MovesCaptionTerm;
        }

        if (TurnsText != null)
        {
            TurnsText.Text = time ? Clockface(count) : Math.Max(0, count).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Seconds as minutes and seconds; an hour and more shows only what is past the hour.</summary>
    public static string Clockface(int seconds)
    {
        var left = Math.Max(0, seconds) % 3600;
        return string.Create(CultureInfo.InvariantCulture, $"{left / 60}:{left % 60:00}");
    }

    /// <summary>Stops the low-moves pulse and, asked to, starts it anew; tweens already running finish at scale 1.</summary>
    public void PulseBoosters(bool pulse)
    {
        if (_boosterPulse != null)
        {
            StopRoutine(_boosterPulse);
            _boosterPulse = null;
        }

        if (pulse)
        {
            _boosterPulse = StartRoutine(Pulse());
        }
    }

    // Every few seconds the open power-ups and the moves swell and settle, to remind a player short of moves.
    private IEnumerator Pulse()
    {
        var director = LevelProgressDirector.Instance;
        while (true)
        {
            yield return Wait.Seconds(PulseWait);
            foreach (var button in PowerUpButtons)
            {
                // The spear's button stays still.
                if (button.PowerUp != LevelProgressDirector.PowerUp.Spear && director?.IsUnlocked(button.PowerUp) == true)
                {
                    Swell(button.Transform, PulseScale);
                }
            }

            if (m_movesTr != null)
            {
                Swell(m_movesTr, MovesPulseScale);
            }
        }
    }

    private void Swell(Transform target, float scale) =>
        target.ScaleTo(new Vector3(scale, scale, 1f), PulseTime).SetOwner(this)
            .OnComplete(() => target.ScaleTo(new Vector3(1f, 1f, 1f), PulseTime).SetOwner(this));

    public void ChangeObjectiveNumber(TaskSlotInteractive taskSlot, int newValue, bool withAnimation) =>
        taskSlot.ChangeTextAnimated(newValue.ToString(CultureInfo.InvariantCulture), withAnimation);

    public void MarkObjectiveAsFinished(TaskSlotInteractive taskSlot) => taskSlot.MarkObjectiveAsFinished();

    public void ShowLevelNumber(int number)
    {
        if (LevelText != null)
        {
            LevelText.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get(Terms.UIMetaHeads.URO_VEN), ShownLevelNumber(number));
        }
    }

    /// <summary>An event's levels read 1 to 15 in a cycle, whatever their place in the event's list.</summary>
    public static float ShownLevelNumber(float number)
    {
        if (Ornica.Models.PlayerModel.Instance?.MarkTessaEventActive != true)
        {
            return number;
        }

        var shown = number % EventLevelsPerLocation;
        return shown < 1 ? EventLevelsPerLocation : shown;
    }

    public const string VICTORY_TRIGGER_OPEN = "Open";
    public const string VICTORY_TRIGGER_CLOSE = "Close";
    public const float ScoreVictoryY = -50f;
    public const float ScoreVictorySlideTime = 0.5f;

    /// <summary>The victory overlay's animator, when its look has one: "Open" with the win, "Close" as the sequence moves on.</summary>
    public Animator? VictoryAnimator;

    /// <summary>The score bar, when the layout moves it to the victory's side.</summary>
    public RectTransform? ScoreObject;

    /// <summary>The coins' collection at the win; the victory waits for what it lasts beyond four seconds.</summary>
    public AnimationClip? VictoryCoinsCollectionClip;

    /// <summary>The victory overlay opens with the win and, when the sequence moves on, puts its case away.</summary>
    public void SetVictorySequenceState(bool state)
    {
        VictoryGameObject?.SetActive(true);
        if (ScoreObject is { } score)
        {
            Tween.To(() => score.AnchoredPosition.Y, y => score.AnchoredPosition = score.AnchoredPosition with { Y = y }, ScoreVictoryY, ScoreVictorySlideTime)
                .SetOwner(this);
        }

        VictoryAnimator?.SetTrigger(state ? VICTORY_TRIGGER_OPEN : VICTORY_TRIGGER_CLOSE);
        if (state)
        {
            Character?.PlayLevelWin();
            return;
        }

        VictoryGameObject?.GetComponentInChildren<LvlCompleteParticlesController>(includeInactive: true)?.HideCase();
        Character?.Hide(false);
    }

    /// <summary>The overlay's reward slots, while it shows; the after-win bonus coins fly into them.</summary>
    public LvlCompleteParticlesController? Celebration =>
        VictoryGameObject is { ActiveInHierarchy: true } banner ? banner.GetComponentInChildren<LvlCompleteParticlesController>() : null;

    /// <summary>The moves, the power-ups and both goals of the level to play, in the goal slots and the task panel's lines.</summary>
    public void FillUIWithConditions()
    {
        var director = LevelProgressDirector.Instance;
        m_level = director?.PlayerStats?.LevelToPlay ?? director?.BaseLevel;
        if (m_level is not { } level)
        {
            return;
        }

        ChangeTurnsCount(level.LimitCount, level.LimitType);
        InitBoosters(false);
        var conditions = level.Conditions;
        try
        {
            FillGoal(TaskSlotOne, conditions[0]);
        }
        catch (Exception e) when (e is ArgumentException or NullReferenceException)
        {
            Log.Error(FirstGoalMissing + e.Message);
        }

        var two = conditions.Count > 1;
        if (two)
        {
            FillGoal(TaskSlotTwo, conditions[1]);
        }
        else
        {
            Log.Info(SecondGoalMissing);
            TaskSlotTwo.Apply();
            if (TaskSlotOne.Node.RectTransform is { } rect)
            {
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = SingleSlotY };
            }
        }

        TaskbarLineSeparator?.SetActive(two);
        FillTaskLines(level);
    }

    /// <summary>Shows or takes away the full-screen blocker, which then catches every tap, or lets them through.</summary>
    public void SetBlockBackground()
    {
        if (Blocker == null)
        {
            return;
        }

        Blocker.Node.SetActive(!Blocker.Node.ActiveSelf);
        Blocker.RaycastTarget = !Blocker.RaycastTarget;
    }

    public const string FirstGoalMissing =
        "Conditions not specified!!! Go to Match3 Palette and specify at least one!\nOr check reference to TaskSlotOne in LevelUIController component";
    public const string SecondGoalMissing = "Second objective is missing. Disabling appropriate UI objects";

    // A goal's slot shows the count alone; its picture is the goal family's.
    private void FillGoal(TaskSlot slot, Condition goal)
    {
        slot.Initialize(goal.Count.ToString(CultureInfo.InvariantCulture), string.Empty, GoalSprite(goal), true);
        slot.Apply();
    }

    private Sprite? GoalSprite(Condition goal) =>
        SpriteOf((goal.EntityFamily ?? throw new ArgumentException("The goal names no family")).PreviewSprite ?? goal.Entity?.ObjectiveSprite);
}

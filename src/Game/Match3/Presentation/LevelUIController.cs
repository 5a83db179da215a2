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
    public Node? MovesIcon;
    public Node? TimeIcon;
    public TaskSlotInteractive TaskSlotOne = null!;
    public TaskSlotInteractive TaskSlotTwo = null!;
    public Node? GoalsDivider;
    public Node? PowerUpColumn;
    public Button? ExitButton;
    public Button? SkipButton;
    public Node? ShuffleBanner;
    public Node? VictoryBanner;
    public CharacterAnimationController? Character;
    public NormalHardSwitcher? DifficultySwitcher;

    /// <summary>The coin counter under the power-ups; it shows once coins are counted into it.</summary>
    public CoinsCounterUI? CoinsCounter;
    public Func<string?, Sprite?> SpriteOf = _ => null;

    private Routine? _boosterPulse;
    private Action? _skip;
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
        SkipButton?.OnClick.AddListener(() => _skip?.Invoke());
        SkipButton?.Node.SetActive(false);
        InitSettings();
        ShuffleBanner?.SetActive(false);
        VictoryBanner?.SetActive(false);
        if (LevelProgressDirector.Instance is { } director)
        {
            InitPowerUps(director);
        }
    }

    public const string MovesCaptionTerm = "Level/MOVES";
    public const string TimeCaptionTerm = "Level/TIME";

    public void ChangeTurnsCount(int count, Enumerations.Limit limit)
    {
        var time = limit == Enumerations.Limit.TIME;
        MovesIcon?.SetActive(!time);
        TimeIcon?.SetActive(time);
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

            if (TurnsText != null)
            {
                Swell(TurnsText.Transform, MovesPulseScale);
            }
        }
    }

    private void Swell(Transform target, float scale) =>
        target.ScaleTo(new Vector3(scale, scale, 1f), PulseTime).SetOwner(this)
            .OnComplete(() => target.ScaleTo(new Vector3(1f, 1f, 1f), PulseTime).SetOwner(this));

    public void ChangeObjectiveNumber(EntityFamily family, int count, bool animated) => SlotOf(family)?.SetCount(count, animated);

    public void MarkObjectiveAsFinished(EntityFamily family) => SlotOf(family)?.MarkFinished();

    public void ShowLevelNumber(int number)
    {
        if (LevelText != null)
        {
            LevelText.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get("UIMetaHeads/URO_VEN"), ShownLevelNumber(number));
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

    /// <summary>The victory overlay opens with the win and, when the sequence moves on, puts its case away.</summary>
    public void SetVictorySequenceState(bool state)
    {
        VictoryBanner?.SetActive(true);
        if (state)
        {
            Character?.PlayLevelWin();
            return;
        }

        VictoryBanner?.GetComponentInChildren<LvlCompleteParticlesController>(includeInactive: true)?.HideCase();
        Character?.Hide(false);
    }

    /// <summary>The overlay's reward slots, while it shows; the after-win bonus coins fly into them.</summary>
    public LvlCompleteParticlesController? Celebration =>
        VictoryBanner is { ActiveInHierarchy: true } banner ? banner.GetComponentInChildren<LvlCompleteParticlesController>() : null;

    public void ShowSkip(bool visible, Action skip)
    {
        _skip = skip;
        SkipButton?.Node.SetActive(visible);
    }

    private void FillSlots(Level level)
    {
        var goals = level.Conditions.Where(c => c.EntityFamily != null).ToList();
        if (goals.Count > 0)
        {
            TaskSlotOne.Init(goals[0].EntityFamily!, SpriteOf(goals[0].EntityFamily!.PreviewSprite ?? goals[0].Entity?.ObjectiveSprite), goals[0].Count);
        }

        var two = goals.Count > 1 && goals[1].EntityFamily != goals[0].EntityFamily;
        TaskSlotTwo.Node.SetActive(two);
        if (!two && TaskSlotOne.Node.RectTransform is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = SingleSlotY };
        }

        GoalsDivider?.SetActive(two);
        if (two)
        {
            TaskSlotTwo.Init(goals[1].EntityFamily!, SpriteOf(goals[1].EntityFamily!.PreviewSprite ?? goals[1].Entity?.ObjectiveSprite), goals[1].Count);
        }
    }

    private TaskSlotInteractive? SlotOf(EntityFamily family)
    {
        if (LevelProgressDirector.Cache?.TaskSlotsMap.TryGetValue(family, out var slot) == true)
        {
            return slot;
        }

        return TaskSlotOne.Family == family ? TaskSlotOne : TaskSlotTwo.Family == family ? TaskSlotTwo : null;
    }
}

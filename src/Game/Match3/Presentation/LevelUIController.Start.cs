using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;

namespace Ornica.Match3.UI;

/// <summary>The HUD's share of a level's start: the wing opens, the task panel slides in and out, the board frame and the power-ups open.</summary>
public sealed partial class LevelUIController
{
    public const float WingOpenTime = 1f;
    public const float TaskPanelOffScreenY = 2000f;
    public const float TaskPanelRestY = 0f;
    public const float TaskPanelHiddenY = 1000f;
    public const float TaskPanelSlideTime = 1f;
    public const float TaskPanelStay = 2f;
    public const string OPEN_CONDITIONS_UI = "isOpen";
    public const float ColumnSlideTime = 0.35f;

    /// <summary>How far beyond its place the power-up column waits off screen before the board opens.</summary>
    public const float ColumnHiddenOffset = 400f;

    /// <summary>The panel that shows the level's goals over the board as the level starts.</summary>
    public RectTransform? taskObject;
    public TaskSlot? TaskLineOne;
    public TaskSlot? TaskLineTwo;

    /// <summary>The board frame's animator; its "isOpen" opens the frame around the board.</summary>
    public Animator? GamefieldAnimator;

    /// <summary>The board frame's opening, whose length the start waits for; without one, the column's slide.</summary>
    public AnimationClip? ConditionsAnimation;

    private float? _columnRestX;
    private Glimmerdale.Game.Core.PlayerManager? m_playerManager;
    private TransitionSceneManager? m_transitionSceneManager;
    private LoneGoalCentring? _loneTaskLine;

    public IEnumerator LoadOutWingOnStartCoroutine()
    {
        if (taskObject != null)
        {
            taskObject.AnchoredPosition = taskObject.AnchoredPosition with { Y = TaskPanelOffScreenY };
        }

        LoadOutWingOnStart();
        yield return Wait.Seconds(WingOpenTime);
    }

    public void LoadOutWingOnStart()
    {
        m_playerManager = Glimmerdale.Game.Core.PlayerManager.Instance;
        if (LevelProgressDirector.Instance?.BaseLevel is { } level)
        {
            ShowLevelNumber(level.Identification.LevelNumber);
        }

        FillUIWithConditions();

        HidePowerUpColumn();

        // The level was reached behind the transition screen; its wing opens over the filled HUD.
        if (m_transitionSceneManager == null && TransitionSceneManager.IsPresentOnScene)
        {
            m_transitionSceneManager = TransitionSceneManager.Instance;
        }

        m_transitionSceneManager?.LoadOut();
    }

    /// <summary>The level's look, the heroine's greeting, and the task panel shown for a moment; ends as the panel leaves.</summary>
    public IEnumerator ShowTasksUICoroutine()
    {
        if (DifficultySwitcher != null && LevelProgressDirector.Instance?.BaseLevel is { } played)
        {
            DifficultySwitcher.LevelType = played.LevelType;
            DifficultySwitcher.Apply();
        }

        Character?.PlayLevelStart();
        ShowTasksUI();
        yield return Wait.Seconds(TaskPanelStay);
        if (taskObject != null)
        {
            SlideTaskPanel(TaskPanelHiddenY);
        }

        Character?.Hide(true);
    }

    public void ShowTasksUI()
    {
        if (taskObject == null)
        {
            return;
        }

        taskObject.Node.SetActive(true);
        SlideTaskPanel(TaskPanelRestY);
    }

    /// <summary>The board frame opens and the power-up column slides in beside it.</summary>
    public IEnumerator ShowConditionsUICoroutine()
    {
        ShowConditionsUI();
        yield return Wait.Seconds(ConditionsAnimation?.Length ?? ColumnSlideTime);
    }

    public void ShowConditionsUI()
    {
        GamefieldAnimator?.SetBool(OPEN_CONDITIONS_UI, true);
        if (BoosterParent?.RectTransform is not { } column || _columnRestX is not { } rest)
        {
            return;
        }

        Tween.To(() => column.AnchoredPosition.X, x => column.AnchoredPosition = column.AnchoredPosition with { X = x }, rest, ColumnSlideTime)
            .SetEase(Ease.OutBack).SetOwner(this);
    }

    private void SlideTaskPanel(float y)
    {
        var panel = taskObject!;
        Tween.To(() => panel.AnchoredPosition.Y, v => panel.AnchoredPosition = panel.AnchoredPosition with { Y = v }, y, TaskPanelSlideTime)
            .SetEase(Ease.InOutSine).SetOwner(this);
    }

    // The column waits past the screen's right edge until the board has opened.
    private void HidePowerUpColumn()
    {
        if (BoosterParent?.RectTransform is not { } column)
        {
            return;
        }

        _columnRestX ??= column.AnchoredPosition.X;
        column.AnchoredPosition = column.AnchoredPosition with { X = _columnRestX.Value + ColumnHiddenOffset };
    }

    // The task panel's two lines: the goal pieces and their counts; a one-goal level hides the second.
    private void FillTaskLines(Level level)
    {
        var conditions = level.Conditions;
        _loneTaskLine ??= LoneGoalCentring.Of(TaskLineOne?.Node, TaskLineTwo?.Node);
        _loneTaskLine?.Apply(conditions.Count < 2);
        try
        {
            if (TaskLineOne != null)
            {
                FillGoal(TaskLineOne, conditions[0]);
            }
        }
        catch (Exception e) when (e is ArgumentException or NullReferenceException)
        {
            Log.Error(TaskLineMissing + e.Message);
        }

        if (conditions.Count >= 2 && TaskLineTwo != null)
        {
            FillGoal(TaskLineTwo, conditions[1]);
        }
        else
        {
            TaskLineTwo?.Hide();
        }
    }

    public const string TaskLineMissing = "Conditions or TaskLine not specified!!! Go to Match3 Palette and specify at least one!\n";
}

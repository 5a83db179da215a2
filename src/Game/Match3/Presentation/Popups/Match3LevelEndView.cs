using System.Globalization;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Match3;

namespace Ornica.UI.Popups;

/// <summary>The level-end window: the reward and the bonuses earned, and the pictures of the level's goals.</summary>
public sealed class Match3LevelEndView : ABaseBigPopupView
{
    public Label? m_amountRewardsLb;
    public Label? m_amountMoveBonusLb;
    public Label? m_totalBonusLbl;
    public Label? m_bonusBonusLbl;
    public Button? m_playButton;
    public Image? _taskOne;
    public Image? _taskTwo;

    /// <summary>Turns a goal family's picture path into a sprite; the template sets it.</summary>
    public Func<string?, Sprite?> SpriteOf = _ => null;

    public event Action? PlayClickedEvent;

    public void FillGoals(Ornica.Match3.Level? level)
    {
        var goals = level?.Conditions ?? [];
        _taskOne?.Node.Parent?.SetActive(goals.Count > 0);
        _taskTwo?.Node.Parent?.SetActive(goals.Count > 1);
        if (goals.Count > 0 && _taskOne != null)
        {
            _taskOne.Sprite = SpriteOf(goals[0].Entity?.Family?.PreviewSprite);
        }

        if (goals.Count > 1 && _taskTwo != null)
        {
            _taskTwo.Sprite = SpriteOf(goals[1].Entity?.Family?.PreviewSprite);
        }
    }

    // The goal pictures are those of the level being played when the window is made; the window is kept for the scene.
    public override void Initialize()
    {
        base.Initialize();
        FillGoals(LevelProgressDirector.Instance?.BaseLevel);
        m_playButton?.OnClick.AddListener(RaisePlay);
    }

    // Each line counts up from nothing in turn, the total last.
    public void SetRewardValue(int value) => CountUp(m_amountRewardsLb, value, 0);

    public void SetMovesBonus(int value) => CountUp(m_amountMoveBonusLb, value, 1);

    public void SetBonusBonus(int value) => CountUp(m_bonusBonusLbl, value, 2);

    public void SetTotalBonus(int value) => CountUp(m_totalBonusLbl, value, 3);

    /// <summary>How long one line takes to count up, and how long after the line above it starts.</summary>
    public const float CountTime = 0.6f;
    public const float LineDelay = 0.3f;

    /// <summary>When the last of the four lines has counted up.</summary>
    public const float CountedBy = (3 * LineDelay) + CountTime;

    public override void Dispose()
    {
        m_playButton?.OnClick.RemoveListener(RaisePlay);
        base.Dispose();
    }

    // A window not on screen writes the amount at once.
    private void CountUp(Label? label, int value, int line)
    {
        if (label == null)
        {
            return;
        }

        label.Text = value.ToString(CultureInfo.InvariantCulture);
        if (value <= 0 || !Node.ActiveInHierarchy)
        {
            return;
        }

        label.Text = "0";
        StartRoutine(Count(label, value, line * LineDelay));
    }

    private static System.Collections.IEnumerator Count(Label label, int value, float delay)
    {
        yield return Glimmerdale.Engine.Wait.Seconds(delay);
        yield return Ornica.Match3.UI.TaskSlot.LerpTextDigitValue(label, 0, value, CountTime);
    }

    private void RaisePlay() => PlayClickedEvent?.Invoke();
}

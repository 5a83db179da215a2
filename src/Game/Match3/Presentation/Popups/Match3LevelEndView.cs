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

    public void SetRewardValue(int value) => Write(m_amountRewardsLb, value);

    public void SetMovesBonus(int value) => Write(m_amountMoveBonusLb, value);

    public void SetTotalBonus(int value) => Write(m_totalBonusLbl, value);

    public void SetBonusBonus(int value) => Write(m_bonusBonusLbl, value);

    public override void Dispose()
    {
        m_playButton?.OnClick.RemoveListener(RaisePlay);
        base.Dispose();
    }

    private static void Write(Label? label, int value)
    {
        if (label != null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void RaisePlay() => PlayClickedEvent?.Invoke();
}

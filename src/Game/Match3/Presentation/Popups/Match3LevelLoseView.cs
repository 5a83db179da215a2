/*
 * Fills two fixed rows of item widgets, goals and bonuses, from lists given by the caller, and
 * raises an event for each of its two buttons. Initialize prepares the items and hides them, so it
 * must run before SetTaskInfo and SetBonusInfo, which show as many as they have data for. Dispose
 * releases the items and the button listeners before the base class.
 */
using System.Globalization;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.UI.Popups;

/// <summary>The level-lost window: the goals as far as they got (the count reached in red), the bonuses and the price to go on.</summary>
public sealed class Match3LevelLoseView : ABasePopupView
{
    /// <summary>
    /// Only the first number is inside the colour tag: 3 of 10 reads as 3/10 with a red 3.
    /// </summary>
    public const string UNFIN_MASK = "<color=#f00>{0}</color>/{1}";

    public TaskItem[] m_taskItems = [];
    public BonusItem[] m_bonusItems = [];
    public Label? m_priteToContinue;
    public Button? m_playButton;
    public Button? m_closeButton;

    public event Action? PlayClickedEvent;

    public event Action? CloseClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var item in m_taskItems)
        {
            item.Initialize();
            item.Node.SetActive(false);
        }

        foreach (var item in m_bonusItems)
        {
            item.Initialize();
            item.Node.SetActive(false);
        }

        m_playButton?.OnClick.AddListener(RaisePlay);
        m_closeButton?.OnClick.AddListener(RaiseClose);
    }

    public void SetPrice(int price)
    {
        if (m_priteToContinue != null)
        {
            m_priteToContinue.Text = price.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetTaskInfo(IReadOnlyList<(Sprite? Sprite, int Current, int Required)> tasks)
    {
        // The loop runs over the widgets, not the tasks: with three widgets, two tasks leave the
        // third hidden, and a fourth task would not be shown. Setting both states lets a later,
        // shorter list hide items shown before.
        for (var i = 0; i < m_taskItems.Length; i++)
        {
            var shown = i < tasks.Count;
            m_taskItems[i].Node.SetActive(shown);
            if (shown)
            {
                var (sprite, current, required) = tasks[i];
                m_taskItems[i].Initialize(sprite, string.Format(CultureInfo.InvariantCulture, UNFIN_MASK, current, required));
            }
        }
    }

    public void SetBonusInfo(IReadOnlyList<(Sprite? Sprite, string Value)> bonuses)
    {
        for (var i = 0; i < m_bonusItems.Length; i++)
        {
            var shown = i < bonuses.Count;
            m_bonusItems[i].Node.SetActive(shown);
            if (shown)
            {
                m_bonusItems[i].Initialize(bonuses[i].Sprite, bonuses[i].Value);
            }
        }
    }

    public override void Dispose()
    {
        foreach (var item in m_taskItems)
        {
            item.Dispose();
        }

        foreach (var item in m_bonusItems)
        {
            item.Dispose();
        }

        m_playButton?.OnClick.RemoveListener(RaisePlay);
        m_closeButton?.OnClick.RemoveListener(RaiseClose);
        base.Dispose();
    }

    private void RaisePlay() => PlayClickedEvent?.Invoke();

    private void RaiseClose() => CloseClickedEvent?.Invoke();
}

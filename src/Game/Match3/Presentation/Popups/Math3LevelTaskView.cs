/*
 * Runs a window that lists level tasks and slides and fades as it comes and goes. Initialize
 * readies the items and hides them, so SetLevelTasks has to come after it to fill and show those
 * needed. Appear and Disappear play the motion, and both end in SendAnimCompleted, at once when
 * the container or its canvas group is missing.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.UI.Popups;

/// <summary>The level-tasks window: drops in from one height above its place while fading in, and rises away.</summary>
public sealed class Math3LevelTaskView : ABasePopupView
{
    public const float SlideSeconds = 0.3f;

    public RectTransform? m_popupContainer;
    public CanvasGroup? m_containerCanvasGroup;
    public TaskItem[] m_taskItems = [];

    public override void Initialize()
    {
        base.Initialize();
        foreach (var item in m_taskItems)
        {
            item.Initialize();
            item.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Tasks and items pair by index: with three items and two tasks, items 0 and 1 are filled and
    /// item 2 is hidden. Tasks beyond the last item are dropped, and an empty list hides the whole
    /// row.
    /// </summary>
    public void SetLevelTasks(IReadOnlyList<(Sprite? Sprite, int Amount)> tasks)
    {
        for (var i = 0; i < m_taskItems.Length; i++)
        {
            var shown = i < tasks.Count;
            m_taskItems[i].Node.SetActive(shown);
            if (shown)
            {
                m_taskItems[i].Initialize(tasks[i].Sprite, tasks[i].Amount);
            }
        }
    }

    public override void Appear()
    {
        Show();
        if (_popupCanvasGroup != null)
        {
            _popupCanvasGroup.Alpha = 1f;
            _popupCanvasGroup.Interactable = true;
        }

        if (m_popupContainer is not { } container || m_containerCanvasGroup is not { } group)
        {
            SendAnimCompleted();
            return;
        }

        // The start is the container's own height on the Y axis, with rest at zero; both tweens
        // are inserted at time 0, so they run together.
        container.AnchoredPosition = new Vector2(container.AnchoredPosition.X, container.SizeDelta.Y);
        group.Alpha = 0f;
        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Insert(0f, container.AnchorPosTo(Vector2.Zero, SlideSeconds));
        sequence.Insert(0f, group.AlphaTo(1f, SlideSeconds));
        sequence.OnComplete(SendAnimCompleted);
    }

    public override void Disappear()
    {
        StartHide();
        if (m_popupContainer is not { } container || m_containerCanvasGroup is not { } group)
        {
            Hide();
            SendAnimCompleted();
            return;
        }

        // Leaving starts from the resting state, however far an arrival had got. X is zeroed here,
        // so the target below is (0, height).
        group.Alpha = 1f;
        container.AnchoredPosition = Vector2.Zero;
        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Insert(0f, container.AnchorPosTo(new Vector2(container.AnchoredPosition.X, container.SizeDelta.Y), SlideSeconds));
        sequence.Insert(0f, group.AlphaTo(0f, SlideSeconds));
        // Hide waits for the tweens, as hiding sooner would cut the motion short.
        sequence.OnComplete(() =>
        {
            Hide();
            SendAnimCompleted();
        });
    }

    // A designer's shortcut kept in the window: A plays the arrival again, D the leaving.
    public override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.A))
        {
            Appear();
        }
        else if (Keyboard.WasPressed(Key.D))
        {
            Disappear();
        }
    }
}

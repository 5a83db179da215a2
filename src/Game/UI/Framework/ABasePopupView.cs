/*
 * Animates a popup by scaling its transform and fading its canvas group in parallel, within one
 * sequence owned by the view. Input is held off while either animation runs, and the completion
 * event is sent once the sequence ends. Appear requires _popupCanvasGroup, while Initialize and
 * Disappear also work without it.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>A small popup that grows out of the middle with a slight overshoot and fades.</summary>
public class ABasePopupView : APopupView
{
    public const float StartScale = 0.45f;
    public const float DURATION_ANIM = 0.3f;

    /// <summary>The canvas group of the popup's body.</summary>
    public CanvasGroup? _popupCanvasGroup;

    public override void Initialize()
    {
        base.Initialize();
        if (_popupCanvasGroup is not null)
        {
            _popupCanvasGroup.Alpha = 0f;
        }
    }

    public override void Appear()
    {
        Show();
        var group = _popupCanvasGroup!;
        group.Alpha = 0f;
        // Each appearance restarts from 0.45 and alpha 0, whatever the last animation left behind;
        // OutBack then carries the scale a little past 1 before it settles.
        Transform.LocalScale = new Vector3(StartScale);
        group.Interactable = false;
        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Insert(0f, Transform.ScaleTo(Vector3.One, DURATION_ANIM).SetEase(Ease.OutBack));
        sequence.Insert(0f, group.AlphaTo(1f, DURATION_ANIM));
        sequence.OnComplete(() =>
        {
            group.Interactable = true;
            SendAnimCompleted();
        });
    }

    public override void Disappear()
    {
        StartHide();
        if (_popupCanvasGroup is not null)
        {
            _popupCanvasGroup.Interactable = false;
        }

        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Insert(0f, Transform.ScaleTo(new Vector3(StartScale), DURATION_ANIM).SetEase(Ease.InOutSine));
        if (_popupCanvasGroup is not null)
        {
            sequence.Insert(0f, _popupCanvasGroup.AlphaTo(0f, DURATION_ANIM));
        }

        sequence.OnComplete(() =>
        {
            Hide();
            if (_popupCanvasGroup is not null)
            {
                // Interactable is restored only after the node is hidden, so the fading popup
                // takes no input and the group is not left disabled for its next use.
                _popupCanvasGroup.Interactable = true;
            }

            SendAnimCompleted();
        });
    }
}

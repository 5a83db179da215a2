/*
 * Fades a full-screen popup in and out through one tween sequence per call, owned by the view.
 * Appear and Disappear replace the base versions without calling them, so neither scale nor
 * Interactable is touched here. Appear needs _popupCanvasGroup to be set, while the background is
 * optional throughout.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>A full-screen popup that only fades, with an optional background of its own.</summary>
public class ABaseBigPopupView : ABasePopupView
{
    public const float DelayForAppearMainContainer = 0f;

    public CanvasGroup? _backgroundCanvas;

    public override void Initialize()
    {
        base.Initialize();
        if (_popupCanvasGroup is null)
        {
            return;
        }

        _popupCanvasGroup.Alpha = 0f;
        if (_backgroundCanvas is not null)
        {
            _backgroundCanvas.Alpha = 0f;
        }
    }

    public override void Appear()
    {
        Show();
        var body = _popupCanvasGroup!;
        body.Alpha = 0f;
        var sequence = Tween.Sequence().SetOwner(this);
        if (_backgroundCanvas is not null)
        {
            _backgroundCanvas.Alpha = 0f;
            sequence.Insert(0f, _backgroundCanvas.AlphaTo(1f, DURATION_ANIM));
        }

        // The sequence lasts this delay plus DURATION_ANIM: at 0 both fades run together and end
        // at 0.3 s, while a delay of 0.1 would end the body at 0.4 s.
        sequence.Insert(DelayForAppearMainContainer, body.AlphaTo(1f, DURATION_ANIM));
        sequence.OnComplete(SendAnimCompleted);
    }

    public override void Disappear()
    {
        StartHide();
        var sequence = Tween.Sequence().SetOwner(this);
        if (_backgroundCanvas is not null)
        {
            sequence.Insert(0f, _backgroundCanvas.AlphaTo(0f, DURATION_ANIM));
        }

        if (_popupCanvasGroup is not null)
        {
            sequence.Insert(0f, _popupCanvasGroup.AlphaTo(0f, DURATION_ANIM));
        }

        sequence.OnComplete(() =>
        {
            // Hiding comes first, so listeners to the completion event find the node already
            // inactive.
            Hide();
            SendAnimCompleted();
        });
    }
}

/*
 * Runs a fade and a scale side by side, both inserted at time zero of one sequence, and calls the
 * callback when the sequence completes. Disappear doesn't deactivate the node, so a caller that
 * wants that does it in the callback.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Widgets;

/// <summary>A quick fade-and-grow for popups that animate themselves.</summary>
public class FadeAnimationPopup : Component
{
    public const float DURATION = 0.15f;
    private const float SmallScale = 0.7f;

    public CanvasGroup? m_canvasGroup;

    private Transform? m_cachedTrnsf;

    public void Appear(Action? callback) => Animate(0f, SmallScale, 1f, 1f, callback);

    public void Disappear(Action? callback) => Animate(1f, 1f, 0f, SmallScale, callback);

    public void CheckTransform() => m_cachedTrnsf ??= Transform;

    private void Animate(float fromAlpha, float fromScale, float toAlpha, float toScale, Action? callback)
    {
        CheckTransform();
        var sequence = Tween.Sequence().SetOwner(this);
        if (m_canvasGroup is not null)
        {
            // The start values are written at once, whatever the popup shows now, so Appear begins
            // from alpha 0 and scale 0.7. Without a canvas group only the scale runs.
            m_canvasGroup.Alpha = fromAlpha;
            sequence.Insert(0f, m_canvasGroup.AlphaTo(toAlpha, DURATION));
        }

        m_cachedTrnsf!.LocalScale = new Vector3(fromScale);
        sequence.Insert(0f, m_cachedTrnsf.ScaleTo(toScale, DURATION));
        sequence.OnComplete(() => callback?.Invoke());
    }
}

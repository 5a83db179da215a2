/*
 * Animates a pack's scale, and its opacity when a canvas group is set, through tween sequences
 * owned by this component. EnableAnim starts from startScale and DisableAnim returns to it.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Shop.Store;

/// <summary>The pop-in and fade-out of a pack in the store.</summary>
public sealed class StoreItemAnimation : Component
{
    private const float Overshoot = 1.1f;
    private const float GrowShare = 0.75f;

    public Vector3 startScale = new(0.6f);
    public float time = 0.3f;
    public CanvasGroup? group;

    public void EnableAnim(float delay)
    {
        // Earlier tweens would otherwise go on writing the scale and alpha being reset here.
        Tween.KillAll(Transform);
        if (group is not null)
        {
            Tween.KillAll(group);
            group.Alpha = 0f;
        }

        Transform.LocalScale = startScale;
        var sequence = Tween.Sequence().SetOwner(this);
        // A negative delay means start at once.
        var start = Math.Max(delay, 0f);
        if (group is not null)
        {
            sequence.Insert(start, group.FadeTo(1f, time));
        }

        // With time 0.3 and start 0.2, it grows to 1.1 until 0.425 s, then settles at 1 by 0.5 s.
        sequence.Insert(start, Transform.ScaleTo(Overshoot, time * GrowShare));
        sequence.Insert(start + (time * GrowShare), Transform.ScaleTo(1f, time * (1f - GrowShare)));
    }

    public void DisableAnim(float delay)
    {
        var sequence = Tween.Sequence().SetOwner(this);
        var start = Math.Max(delay, 0f);
        if (group is not null)
        {
            sequence.Insert(start, group.FadeTo(0f, time));
        }

        sequence.Insert(start, Transform.ScaleTo(startScale, time));
    }
}

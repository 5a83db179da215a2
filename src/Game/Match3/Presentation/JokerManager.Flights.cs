/*
 * Flies pooled objects along curves and runs the gauge's fill as a coroutine. Both flight methods
 * take instances from Launch, send them along a Bezier through ControlPoint and give them back to
 * the pool afterwards. Their callbacks run on separate timers through InvokeWithDelay, so game
 * logic does not wait for any particle. LerpFillAmount shares _fillRoutine and
 * _currentChargePercent with the rest of the class and may trigger another charge check when it
 * ends.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Ornica.Match3.Common;
using Ornica.Utility;

namespace Ornica.Match3;

/// <summary>The meter's motion: charge particles flying in, the small joker flying out, and the gauge filling.</summary>
public sealed partial class JokerManager
{
    public const float ParticleShrinkTime = 0.75f;
    public const float IconPunchScale = 1.3f;
    public const float IconGrowTime = 0.5f;
    public const float IconSettleTime = 1f;
    public const float JokerGrowScale = 2.5f;
    public const float JokerGrowTime = 0.6f;
    public const float JokerSettleTime = 0.4f;

    public void CurveFlyChargeParticles(Vector3 end, Vector3 start, int amount, Action callback)
    {
        for (var i = 0; i < amount; i++)
        {
            // Only the first particle punches the icon, so a burst does not stack several punches
            // on it.
            var first = i == 0;
            var flight = GameRandom.Shared.Range(0.75f, 1f);
            if (Launch(chargePrefab, start) is { } particle)
            {
                Bezier.CreateQuadraticBezier(particle.Transform, Flat(start), Flat(end), ControlPoint(start), flight, () =>
                {
                    // The particle goes back to the pool at zero scale, which is why Launch resets
                    // the scale.
                    particle.Transform.ScaleTo(Vector3.Zero, ParticleShrinkTime).OnComplete(() => ObjectPool.Instance.Add(particle));
                    if (first && jokerImage != null)
                    {
                        PunchIcon(jokerImage.Transform);
                    }
                }).Start(0);
            }
        }

        // Runs the callback once whatever the amount, even if nothing was launched.
        StartRoutine(InvokeWithDelay(callback, ChargeLandDelay));
    }

    public void CurveFlySmallJoker(Vector3 end, Vector3 start, int amount, Action? callback)
    {
        for (var i = 0; i < amount; i++)
        {
            if (Launch(smallJokerPrefab, start) is not { } joker)
            {
                continue;
            }

            // On arrival the joker stays for ReturnDelay before it goes back to the pool.
            Bezier.CreateQuadraticBezier(joker.Transform, Flat(start), Flat(end), ControlPoint(start), JokerFlightTime, () => DelayedDestroy(joker)).Start(0);
            var grow = Tween.Sequence();
            grow.Append(joker.Transform.ScaleTo(Vector3.One * JokerGrowScale, JokerGrowTime));
            grow.Append(joker.Transform.ScaleTo(Vector3.One, JokerSettleTime));
            joker.Transform.RotateZTo(360, JokerFlightTime, RotateMode.FastBeyond360);
        }

        if (callback != null)
        {
            StartRoutine(InvokeWithDelay(callback, JokerLandDelay));
        }
    }

    public void DelayedDestroy(PoolObject obj) => StartRoutine(InvokeWithDelay(() => ObjectPool.Instance.Add(obj), ReturnDelay));

    /// <summary>
    /// Sums frame times, so the callback comes on the first check at or past totalTime; a total of
    /// zero or less invokes it without waiting a frame.
    /// </summary>
    public IEnumerator InvokeWithDelay(Action? callback, float totalTime)
    {
        var elapsed = 0f;
        while (elapsed < totalTime)
        {
            elapsed += Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }

        callback?.Invoke();
    }

    /// <summary>Fills the gauge towards a value; past full it runs up to the top, empties and fills on from zero.</summary>
    public IEnumerator LerpFillAmount(Image target, float startValue, float finalValue, float totalTime)
    {
        if (jokerAnimator != null)
        {
            jokerAnimator.Enabled = true;
        }

        // A target below the start counts as already wrapped, one above 1 as still to wrap. From
        // 0.8 to 1.1, the target becomes 0.1: the gauge climbs to 1, drops to 0, then fills to
        // 0.1. Exactly 1 does not wrap.
        if (finalValue < startValue || finalValue > 1)
        {
            if (finalValue > 1)
            {
                finalValue -= 1;
            }

            // This climb runs at one full gauge per second and comes on top of totalTime.
            while (target.FillAmount < 1)
            {
                target.FillAmount = Math.Min(1, target.FillAmount + Time.DeltaTime);
                yield return null;
            }

            startValue = 0;
            target.FillAmount = 0;
        }

        var elapsed = 0f;
        while (elapsed < totalTime)
        {
            elapsed += Time.DeltaTime;
            target.FillAmount = Math.Clamp(startValue + ((finalValue - startValue) * Math.Min(1, elapsed / totalTime)), 0, 1);
            yield return Wait.EndOfFrame;
        }

        if (jokerAnimator != null)
        {
            jokerAnimator.Enabled = false;
        }

        // Cleared before the check, so that a routine stored by CheckChargeStatus would not be
        // wiped by this finished one.
        _fillRoutine = null;
        if (_currentChargePercent > MaxChargeAmount)
        {
            CheckChargeStatus();
        }
    }

    private PoolObject? Launch(Node? template, Vector3 start)
    {
        if (template == null)
        {
            return null;
        }

        var instance = ObjectPool.Instance.Get(template, canvas, Vector3.Zero, 0f, true);
        // A reused instance keeps the scale and rotation its last flight left, so both are reset.
        instance.Transform.LocalScale = Vector3.One;
        instance.Transform.LocalRotationZ = 0;
        // Takes only X and Y from the start and keeps the instance's own depth.
        instance.Transform.Position = start with { Z = instance.Transform.Position.Z };
        return instance;
    }

    // A point off to the side at the height of the canvas's middle, so flights bow instead of running straight.
    private Vector2 ControlPoint(Vector3 start)
    {
        // Without a canvas the curve bends around the start's own height.
        var middle = canvas?.Transform.Position.Y ?? start.Y;
        return new Vector2(start.X + GameRandom.Shared.Range(0f, ControlSpreadX), middle + GameRandom.Shared.Range(-ControlSpreadY, ControlSpreadY));
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private static void PunchIcon(Transform icon)
    {
        var punch = Tween.Sequence();
        punch.Append(icon.ScaleTo(Vector3.One * IconPunchScale, IconGrowTime));
        punch.Append(icon.ScaleTo(Vector3.One, IconSettleTime).SetEase(Ease.OutElastic, 1.6f, 0));
    }
}

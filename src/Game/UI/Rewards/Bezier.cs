/*
 * Flies an object along a curve: a factory method stores the points, time and callback, and Start
 * runs Fly as a routine on the shared CoroutineHandler. Each frame Fly turns the elapsed time into
 * a progress from 0 to 1, GetPosition maps that to a point, and Place writes it to the flyer. The
 * AnchorPos factories move the anchored position, the others the world position. FlyerExample
 * builds a cubic curve from scene markers and has it drawn through Gizmos until it finishes.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.UI.RenderAids;

namespace Ornica.Utility;

/// <summary>The kinds of curve a <see cref="Bezier"/> flies along.</summary>
public enum BezierType
{
    LINEAR = 0,
    QUADRATIC = 1,
    CUBIC = 2,
}

/// <summary>
/// Moves one object along a linear, quadratic or cubic curve over a time, frame by frame on the shared routine host,
/// and evaluates the curve at any point.
/// </summary>
public sealed class Bezier
{
    /// <summary>
    /// Fly ends once progress is within this distance of 1, so the last point placed may be the one
    /// at 0.995 rather than the end point itself.
    /// </summary>
    public const float EPSILON = 0.01f;
    /// <summary>
    /// Matches 1 minus EPSILON, so BezierFinished and the loop in Fly agree on when a flight is
    /// over.
    /// </summary>
    private const float FinishedAt = 0.99f;

    private BezierType m_type;
    private Transform? m_flyer;
    /// <summary>
    /// Set by WithUi alone; when present, Place moves its anchored position and leaves the world
    /// position of m_flyer alone.
    /// </summary>
    private RectTransform? m_uiFlyer;
    private Vector2 m_startPoint;
    private Vector2 m_endPoint;
    private float m_delay;
    private Action? m_endCallback;
    private Vector2 m_inBetweenPoint;
    private Vector2 m_inBetweenPointTwo;
    private float m_secondsToFly;
    private float m_timerStart;
    private float m_timerEnd;
    private float m_interpolatedPosition;
    private Routine? m_coroutine;

    /// <summary>
    /// False before the flight, as progress starts at 0, and still false if Stop cuts the flight
    /// short before the threshold.
    /// </summary>
    public bool BezierFinished => MathF.Abs(m_interpolatedPosition) >= FinishedAt;

    /// <summary>
    /// With a null target nothing is moved, but the time still runs and the callback is still
    /// invoked.
    /// </summary>
    public static Bezier CreateLinearBezier(Transform? target, Vector2 startPoint, Vector2 endPoint, float customFlyTime, Action? endCallback) =>
        new()
        {
            m_type = BezierType.LINEAR,
            m_flyer = target,
            m_startPoint = startPoint,
            m_endPoint = endPoint,
            m_secondsToFly = customFlyTime,
            m_endCallback = endCallback,
        };

    public static Bezier CreateQuadraticBezier(Transform? target, Vector2 startPoint, Vector2 endPoint, Vector2 pointInBetween, float customFlyTime, Action? endCallback)
    {
        var curve = CreateLinearBezier(target, startPoint, endPoint, customFlyTime, endCallback);
        curve.m_type = BezierType.QUADRATIC;
        curve.m_inBetweenPoint = pointInBetween;
        return curve;
    }

    public static Bezier CreateCubicBezier(Transform? target, Vector2 startPoint, Vector2 endPoint, Vector2 pointInBetween, Vector2 pointInBetweenTwo,
        float customFlyTime, Action? endCallback)
    {
        var curve = CreateQuadraticBezier(target, startPoint, endPoint, pointInBetween, customFlyTime, endCallback);
        curve.m_type = BezierType.CUBIC;
        curve.m_inBetweenPointTwo = pointInBetweenTwo;
        return curve;
    }

    public static Bezier CreateLinearBezierAnchorPos(RectTransform target, Vector2 startPoint, Vector2 endPoint, float customFlyTime, Action? endCallback) =>
        WithUi(CreateLinearBezier(target, startPoint, endPoint, customFlyTime, endCallback), target);

    public static Bezier CreateQuadraticBezierAnchorPos(RectTransform target, Vector2 startPoint, Vector2 endPoint, Vector2 pointInBetween, float customFlyTime,
        Action? endCallback) =>
        WithUi(CreateQuadraticBezier(target, startPoint, endPoint, pointInBetween, customFlyTime, endCallback), target);

    public static Bezier CreateCubicBezierAnchorPos(RectTransform target, Vector2 startPoint, Vector2 endPoint, Vector2 pointInBetween, Vector2 pointInBetweenTwo,
        float customFlyTime, Action? endCallback) =>
        WithUi(CreateCubicBezier(target, startPoint, endPoint, pointInBetween, pointInBetweenTwo, customFlyTime, endCallback), target);

    /// <summary>
    /// Gives how far x lies from a to b, held within 0 and 1: for a = 2, b = 5 and x = 3.5 it is
    /// 1.5 / 3 = 0.5. Equal bounds give 1, which avoids a division by zero and counts as finished.
    /// </summary>
    public static float LinearInterpolationNormalized(float a, float b, float x) => b == a ? 1f : Math.Clamp((x - a) / (b - a), 0f, 1f);

    public void Start(float delay)
    {
        m_delay = delay;
        m_coroutine = CoroutineHandler.Instance.StartRoutine(Fly());
    }

    /// <summary>
    /// Ends the flight where it stands: the end callback is not invoked and the flyer keeps its
    /// last place.
    /// </summary>
    public void Stop()
    {
        if (m_coroutine is not null)
        {
            CoroutineHandler.Instance.StopRoutine(m_coroutine);
        }
    }

    /// <summary>
    /// Weights the points by the Bernstein form, where the weights add up to 1 for each t. A
    /// quadratic from (0,0) through control point (1,2) to (2,0) has weights 0.25, 0.5 and 0.25 at
    /// t = 0.5, giving (1,1). The control points pull the curve but it need not pass through them.
    /// </summary>
    public Vector2 GetPosition(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1 - t;
        return m_type switch
        {
            BezierType.LINEAR => (u * m_startPoint) + (t * m_endPoint),
            BezierType.QUADRATIC => (u * u * m_startPoint) + (2 * t * u * m_inBetweenPoint) + (t * t * m_endPoint),
            _ => (u * u * u * m_startPoint) + (3 * u * u * t * m_inBetweenPoint) + (3 * u * t * t * m_inBetweenPointTwo) + (t * t * t * m_endPoint),
        };
    }

    /// <summary>Draws the curve for the developer: its end points and control points, and the curve in segments.</summary>
    public void Visualize(int iterations)
    {
        const float MarkRadius = 0.1f;
        // Gizmos keeps shapes only while a GizmoLayer is enabled, and its colour is shared, so it
        // is set before each group of shapes.
        Gizmos.color = Magenta;
        Gizmos.DrawSphere(At(m_startPoint), MarkRadius);
        Gizmos.DrawSphere(At(m_inBetweenPoint), MarkRadius);
        Gizmos.DrawSphere(At(m_endPoint), MarkRadius);
        Gizmos.DrawSphere(At(m_inBetweenPointTwo), MarkRadius);
        Gizmos.DrawLine(At(m_startPoint), At(m_inBetweenPoint));
        Gizmos.DrawLine(At(m_endPoint), At(m_inBetweenPointTwo));

        Gizmos.color = Color.Red;
        var last = At(GetPosition(0f));
        // Point 0 is already in last, so 24 iterations draw 23 lines and the final one reaches t =
        // 1. With one iteration the loop is skipped, so the division by zero is never reached.
        for (var i = 1; i < iterations; i++)
        {
            var next = At(GetPosition(Math.Clamp(i / (float)(iterations - 1), 0f, 1f)));
            Gizmos.DrawLine(last, next);
            last = next;
        }
    }

    private static readonly Color Magenta = new(1f, 0f, 1f);

    private static Vector3 At(Vector2 point) => new(point, 0f);

    private IEnumerator Fly()
    {
        if (m_delay > 0)
        {
            yield return Wait.Seconds(m_delay);
        }

        // The clock is read after the delay, so waiting takes nothing off the flight time.
        m_timerStart = Time.TimeSinceStart;
        m_timerEnd = m_timerStart + m_secondsToFly;
        m_interpolatedPosition = LinearInterpolationNormalized(m_timerStart, m_timerEnd, Time.TimeSinceStart);
        // A flight time of zero makes progress 1 at once: the loop is skipped, the flyer is not
        // placed and the callback runs straight away.
        while (MathF.Abs(m_interpolatedPosition - 1) > EPSILON)
        {
            m_interpolatedPosition = LinearInterpolationNormalized(m_timerStart, m_timerEnd, Time.TimeSinceStart);
            Place(GetPosition(m_interpolatedPosition));
            yield return Wait.EndOfFrame;
        }

        m_endCallback?.Invoke();
    }

    // A flyer that was destroyed on the way is no longer placed, but the flight still ends with its callback.
    private void Place(Vector2 point)
    {
        if (m_uiFlyer is not null)
        {
            if (m_uiFlyer.Node.IsAlive)
            {
                m_uiFlyer.AnchoredPosition = point;
            }

            // Returns even for a destroyed rectangle, because m_flyer holds the same target and
            // must not be given a world position.
            return;
        }

        if (m_flyer is null || !m_flyer.Node.IsAlive)
        {
            return;
        }

        // A linear flight keeps the flyer's own depth, while quadratic and cubic flights put it at
        // z = 0.
        var depth = m_type == BezierType.LINEAR ? m_flyer.Position.Z : 0f;
        m_flyer.Position = new Vector3(point, depth);
    }

    private static Bezier WithUi(Bezier curve, RectTransform target)
    {
        curve.m_uiFlyer = target;
        return curve;
    }
}

/// <summary>Flies its own rectangle along a cubic curve through four markers set in the scene, to try a path out.</summary>
public sealed class FlyerExample : Component
{
    public const float FlyTime = 3f;

    // Enough segments for the drawn curve to look smooth.
    private const int DrawnSegments = 24;
    public const string FinishedMessage = "Bezier curve finished its job!";

    private RectTransform? m_currentRect;
    public RectTransform? pointOne;
    public RectTransform? pointTwo;
    public RectTransform? inBetweenOne;
    public RectTransform? inBetweenTwo;
    public Bezier? bezier;

    public override void OnCreated() => m_currentRect = Node.RectTransform;

    /// <summary>The curve of the flight is drawn for the developer while it lasts.</summary>
    public override void OnUpdate()
    {
        if (bezier is { BezierFinished: false } curve)
        {
            curve.Visualize(DrawnSegments);
        }
    }

    /// <summary>
    /// Does nothing unless OnCreated found a rectangle and all four markers are set. The markers
    /// are read once here, so moving them later does not bend a flight under way.
    /// </summary>
    public void Run()
    {
        if (m_currentRect is null || pointOne is null || pointTwo is null || inBetweenOne is null || inBetweenTwo is null)
        {
            return;
        }

        // The world-space mover on purpose: the markers' anchored places are taken as world positions.
        bezier = Bezier.CreateCubicBezier(m_currentRect, pointOne.AnchoredPosition, pointTwo.AnchoredPosition, inBetweenOne.AnchoredPosition,
            inBetweenTwo.AnchoredPosition, FlyTime, () => Log.Info(FinishedMessage));
        bezier.Start(0f);
    }
}

/*
 * Slides a content rectangle behind a viewport and reports where it stands. Drags, the wheel and
 * the glide after a drag each become a distance in viewport units, which Clamp limits and
 * MoveContent applies, raising OnValueChanged through Notify. Setting a normalised position works
 * out its own distance and goes straight to MoveContent. OnDrag leaves a velocity behind, which
 * OnLateUpdate spends once the drag has ended.
 */
using System.Numerics;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Engine.UI;

/// <summary>
/// Moves its content inside a viewport by drags and the wheel. The normalised position is 0 at the left (bottom) end and
/// 1 at the right (top) end. Buttons on the content keep their clicks; a drag that starts on one passes here.
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Fraction of the speed left after a second of gliding: 1000 units per second fall to 135.
    /// </summary>
    const float DecelerationPerSecond = 0.135f;
    const float StopSpeed = 1;

    /// <summary>Canvas units moved per wheel notch.</summary>
    const float WheelStep = 60;

    Vector2 _velocity;
    bool _dragging;
    /// <summary>
    /// NaN equals nothing, so the first Notify raises the event wherever the content stands.
    /// </summary>
    Vector2 _lastNormalized = new(float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>
    /// Like Vertical, read only by Clamp and OnScroll: it holds back drags, wheel and glide, while
    /// setting a normalised position moves either axis regardless.
    /// </summary>
    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    RectTransform? View => Viewport ?? Transform as RectTransform;

    public Vector2 Velocity => _velocity;

    /// <summary>The content's bounds in the viewport's space.</summary>
    (Vector2 Min, Vector2 Max) ContentBounds()
    {
        if (Content == null || View == null)
            return default;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = View.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    float GetNormalized(int axis)
    {
        if (View == null || Content == null)
            return 0;
        var (min, max) = ContentBounds();
        var view = View.Rect;
        float viewMin = axis == 0 ? view.XMin : view.YMin, viewSize = axis == 0 ? view.Width : view.Height;
        float contentMin = axis == 0 ? min.X : min.Y, contentSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        // Content that fits leaves no positive range to divide by, so the answer is just 1 or 0,
        // by where its lower edge lies.
        if (contentSize <= viewSize)
            return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    void SetNormalized(int axis, float value)
    {
        if (View == null || Content == null)
            return;
        var (min, max) = ContentBounds();
        var view = View.Rect;
        float viewMin = axis == 0 ? view.XMin : view.YMin, viewSize = axis == 0 ? view.Width : view.Height;
        float contentMin = axis == 0 ? min.X : min.Y, contentSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        // The inverse of GetNormalized: with a view from 0 to 100 and 300 units of content, 0.25
        // puts the content's start at -50.
        float wantedMin = viewMin - value * (contentSize - viewSize);
        MoveContent(axis == 0 ? new Vector2(wantedMin - contentMin, 0) : new Vector2(0, wantedMin - contentMin));
    }

    /// <summary>Moves the content by a distance in the viewport's units, kept within its ends.</summary>
    void MoveContent(Vector2 delta)
    {
        if (Content == null || View == null || delta == Vector2.Zero)
            return;
        // The anchored position counts in the units of the content's parent, which may be scaled
        // unlike the viewport, so the distance goes through world space. It is applied as given;
        // limiting it is up to the caller.
        var world = View.TransformVector(new Vector3(delta, 0));
        var parent = Content.Parent;
        var local = parent != null ? parent.InverseTransformVector(world) : world;
        Content.AnchoredPosition += new Vector2(local.X, local.Y);
        Notify();
    }

    void Notify()
    {
        var now = NormalizedPosition;
        if (now == _lastNormalized)
            return;
        _lastNormalized = now;
        OnValueChanged.Invoke(now);
    }

    /// <summary>The distance the content may still move along each axis, to stay within its ends.</summary>
    Vector2 Clamp(Vector2 delta)
    {
        var (min, max) = ContentBounds();
        var view = View!.Rect;
        float Limit(float d, float cMin, float cMax, float vMin, float vMax)
        {
            float size = cMax - cMin, viewSize = vMax - vMin;
            if (size <= viewSize)
                return 0;
            float newMin = cMin + d;
            // The start may lie from vMax - size (far end showing) to vMin (near end showing).
            // With a view from 0 to 100 and 300 units of content starting at -50, a move of 80 is
            // held at 0 and returns 50. The size check above keeps these bounds in order, or
            // Math.Clamp would throw.
            newMin = Math.Clamp(newMin, vMax - size, vMin);
            return newMin - cMin;
        }
        return new Vector2(Horizontal ? Limit(delta.X, min.X, max.X, view.XMin, view.XMax) : 0,
            Vertical ? Limit(delta.Y, min.Y, max.Y, view.YMin, view.YMax) : 0);
    }

    public void OnInitializePotentialDrag(PointerEventData e) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e) => _dragging = true;

    public void OnDrag(PointerEventData e)
    {
        if (View == null || Content == null)
            return;
        var delta = Clamp(UISpace.ScreenDeltaToLocal(View, e.Delta, e.Camera));
        MoveContent(delta);
        float dt = Math.Max(Time.UnscaledDeltaTime, 1e-3f);
        // Averages old and new speed to smooth uneven frames: 12 units in 0.016 s are 750 per
        // second, which from rest gives 375. The delta is already clamped, so pushing against an
        // end lets the speed fade.
        _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (View == null || Content == null)
            return;
        // The wheel scrolls the one axis a strip has; a vertical list takes the wheel's y.
        var wheel = e.ScrollDelta;
        var delta = Horizontal && !Vertical ? new Vector2((wheel.Y - wheel.X) * WheelStep, 0)
            : new Vector2(-wheel.X * WheelStep, -wheel.Y * WheelStep);
        _velocity = Vector2.Zero;
        MoveContent(Clamp(delta));
    }

    public override void OnLateUpdate()
    {
        if (_dragging || !Inertia || _velocity == Vector2.Zero || View == null || Content == null)
            return;
        float dt = Time.UnscaledDeltaTime;
        // The power of dt keeps the decay independent of frame rate: two steps of 0.5 s slow the
        // glide as much as one of 1 s.
        _velocity *= MathF.Pow(DecelerationPerSecond, dt);
        if (_velocity.Length() < StopSpeed)
        {
            _velocity = Vector2.Zero;
            return;
        }
        var step = Clamp(_velocity * dt);
        // Neither axis could move, so the glide is over; while one still can, the velocity stays.
        if (step == Vector2.Zero)
            _velocity = Vector2.Zero;
        MoveContent(step);
    }

    /// <summary>Stops any glide at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Wiring;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The camera over the city location: dragged sideways with inertia inside the location's borders, sent to a
/// position with an eased move, and kept where it was when the lobby is built again. A location that fits one screen
/// only takes a fixed size and never moves.
/// </summary>
public sealed class LocationCameraController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float CameraMoveThreshold = 0.12f;
    public const float CameraAspectThreshold = 1.5f;
    public const float CameraSizeShort = 6.0f;
    public const float CameraSizeLong = 4.73f;

    /// <summary>Near the right border even a short move is made, so that the last items come fully into view.</summary>
    public const float MoveEdgeLimit = 0.88f;

    // Canvas units are a hundredth of a world unit, and the size handed in is the whole width, so half of it is /200.
    private const float CanvasUnitsPerHalfWorldUnit = 200f;
    private const float VelocityFollow = 10f;
    private const float StopSpeed = 1f;

    private static Vector2 _lastCameraPosition;

    public bool isHorizontal = true;
    public bool isVertical;
    public float decelerationRate = 0.135f;
    public Vector2 contentSize;
    public Camera cam = null!;
    public float panSpeed = 1f;
    public Ease easeFunction = Ease.InOutSine;

    private bool _isDragging;
    private Vector3 _pointerStartPos;
    private Vector3 _camStartPos;
    private Vector2 _camSize;
    private Vector2 _velocity;
    private Vector3 _previousPos;
    private bool _enabled = true;

    static LocationCameraController() => StaticState.Register(() => _lastCameraPosition = Vector2.Zero);

    /// <summary>Positions apply only while this is on, moves included.</summary>
    public bool DragEnabled { get; set; }

    /// <summary>Seconds a move takes for each normalized unit.</summary>
    public float PanDuration => 1f / panSpeed;

    /// <summary>The remembered camera position, read by the next multi-screen location.</summary>
    public static Vector2 LastCameraPosition => _lastCameraPosition;

    /// <summary>Whether the view is narrower than the location, so that there is anywhere to move to.</summary>
    public bool HasRoom => MaxX > MinX;

    private float MinX => _camSize.X - contentSize.X;

    private float MaxX => contentSize.X - _camSize.X;

    private float MinY => _camSize.Y - contentSize.Y;

    private float MaxY => contentSize.Y - _camSize.Y;

    public override void OnCreated()
    {
        SimpleInjection.RegisterAsSingleton(this);
        DragEnabled = true;
    }

    public override void OnDestroyed() => SimpleInjection.UnregisterAsSignleton<LocationCameraController>();

    /// <summary>Sizes the camera for the location; <paramref name="size"/> is its icon layer in canvas units.</summary>
    public void Init(bool isMultipleScreenLocation, Vector2 size)
    {
        _enabled = isMultipleScreenLocation;
        if (_enabled)
        {
            contentSize = size / CanvasUnitsPerHalfWorldUnit;
            cam.OrthographicSize = contentSize.Y;
        }
        else
        {
            var fixedSize = cam.Aspect > CameraAspectThreshold ? CameraSizeLong : CameraSizeShort;
            contentSize.Y = fixedSize;
            cam.OrthographicSize = fixedSize;
        }

        _camSize = new Vector2(cam.OrthographicSize * cam.Aspect, cam.OrthographicSize);
        // The view comes back where the player left it, whether or not dragging is on yet while the lobby is built.
        if (_enabled)
        {
            UpdatePosition(new Vector3(_lastCameraPosition, cam.Transform.Position.Z), force: true);
            _lastCameraPosition = Vector2.Zero;
        }
    }

    /// <summary>A finger went down on a city item: a fling in progress stops there.</summary>
    public void OnPointDown(PointerEventData e)
    {
        _pointerStartPos = new Vector3(e.Position, 0);
        _camStartPos = cam.Transform.Position;
        _previousPos = _camStartPos;
        _velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!DragEnabled)
        {
            return;
        }

        _isDragging = true;
        _pointerStartPos = new Vector3(e.Position, 0);
        _camStartPos = cam.Transform.Position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!DragEnabled)
        {
            return;
        }

        var now = cam.ScreenToWorldPoint(e.Position);
        var start = cam.ScreenToWorldPoint(_pointerStartPos);
        UpdatePosition(new Vector3(_camStartPos.X - (now.X - start.X), _camStartPos.Y - (now.Y - start.Y), _camStartPos.Z));
    }

    public void OnEndDrag(PointerEventData e) => _isDragging = false;

    public override void OnLateUpdate()
    {
        var position = cam.Transform.Position;
        if (position == _previousPos && _velocity == Vector2.Zero)
        {
            return;
        }

        var delta = Time.DeltaTime;
        if (delta <= 0)
        {
            return;
        }

        if (_isDragging)
        {
            var seen = new Vector2(position.X - _previousPos.X, position.Y - _previousPos.Y) / delta;
            _velocity = Vector2.Lerp(_velocity, seen, Math.Min(1f, delta * VelocityFollow));
            _previousPos = position;
            return;
        }

        var decay = MathF.Pow(decelerationRate, delta);
        _velocity.X = Decay(_velocity.X, decay);
        position.X += _velocity.X * delta;
        _velocity.Y = Decay(_velocity.Y, decay);
        position.Y += _velocity.Y * delta;
        UpdatePosition(position);
        _previousPos = position;
    }

    /// <summary>Where the camera stands between the left (0) and the right (1) border.</summary>
    public float GetNormalizedPosition() =>
        HasRoom ? (cam.Transform.Position.X - MinX) / (MaxX - MinX) : 0.5f;

    public void SetNormalizedPosition(float value)
    {
        var position = cam.Transform.Position;
        var x = MinX + ((MaxX - MinX) * Math.Clamp(value, 0f, 1f));
        UpdatePosition(new Vector3(x, position.Y, position.Z));
    }

    /// <summary>The camera position that centres an item at <paramref name="value"/> across the location, or the nearest border.</summary>
    public float ClampBorderPosition(float value)
    {
        if (!HasRoom)
        {
            return 0.5f;
        }

        return Math.Clamp(((value - 0.5f) * contentSize.X / (contentSize.X - _camSize.X)) + 0.5f, 0f, 1f);
    }

    /// <summary>An eased move to <paramref name="targetNormalizedPos"/>; dragging stays off once it has ended.</summary>
    public void MoveTo(float targetNormalizedPos, Action? onMoveEnd, float itemNormalizedPosition)
    {
        // A view as wide as the location has nowhere to go, and its normalized positions would divide by zero.
        if (!_enabled || !HasRoom)
        {
            onMoveEnd?.Invoke();
            return;
        }

        var current = GetNormalizedPosition();
        var distance = Math.Abs(current - targetNormalizedPos);
        var nearRightBorder = itemNormalizedPosition >= MoveEdgeLimit && current <= targetNormalizedPos && current >= MoveEdgeLimit;
        if (distance < CameraMoveThreshold && !nearRightBorder)
        {
            onMoveEnd?.Invoke();
            return;
        }

        DragEnabled = true;
        Tween.To(GetNormalizedPosition, SetNormalizedPosition, targetNormalizedPos, distance * PanDuration)
            .SetEase(easeFunction)
            .SetOwner(this)
            .OnComplete(() =>
            {
                onMoveEnd?.Invoke();
                DragEnabled = false;
            });
    }

    /// <summary>Applies a position inside the borders; the scripted jumps of the tutorial pass <paramref name="force"/>.</summary>
    public void UpdatePosition(Vector3 position, bool force = false)
    {
        if (!(DragEnabled || force) || !_enabled)
        {
            return;
        }

        var x = isHorizontal ? position.X : _camStartPos.X;
        var y = isVertical ? position.Y : _camStartPos.Y;
        x = HasRoom ? Math.Max(Math.Min(x, MaxX), MinX) : 0f;
        y = MaxY > MinY ? Math.Max(Math.Min(y, MaxY), MinY) : 0f;
        cam.Transform.Position = new Vector3(x, y, position.Z);
        _lastCameraPosition = new Vector2(x, y);
    }

    /// <summary>A scripted jump to a normalized position: it applies whether or not the player may drag.</summary>
    public void JumpTo(float value)
    {
        var position = cam.Transform.Position;
        var x = MinX + ((MaxX - MinX) * Math.Clamp(value, 0f, 1f));
        UpdatePosition(new Vector3(x, position.Y, position.Z), force: true);
    }

    private static float Decay(float velocity, float decay)
    {
        velocity *= decay;
        return Math.Abs(velocity) < StopSpeed ? 0f : velocity;
    }
}

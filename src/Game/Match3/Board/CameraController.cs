using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Audio;

namespace Ornica.Match3;

/// <summary>The board camera: placed on the active view area and moved between areas.</summary>
public sealed class CameraController : Component
{
    static CameraController() => StaticState.Register(ResetEvents);

    public const float IPAD_CAMERA_SCALE_SIZE = 7.0f;
    public const float IPHONE_CAMERA_SCALE_SIZE = 6.0f;
    private static readonly Vector3 Z_OFFSET = new(0, 0, -10);

    private Camera? _mainCamera;

    public float TimeToChangePosition = 1f;
    public Vector3 Offset;
    private Routine? _moveCameraCoroutine;

    public static event Action? CameraStartedMoving;

    public static event Action? CameraFinishedMoving;

    /// <summary>The board camera; when none is set, the camera on this object.</summary>
    public Camera? MainCamera
    {
        get => _mainCamera ??= Node.GetComponent<Camera>();
        set => _mainCamera = value;
    }

    /// <summary>Half the height the board camera shows, in world units.</summary>
    public float OrthographicSize
    {
        get => MainCamera?.OrthographicSize ?? IPHONE_CAMERA_SCALE_SIZE;
        set
        {
            if (MainCamera != null)
            {
                MainCamera.OrthographicSize = value;
            }
        }
    }

    public void SetPosition(Vector3 p)
    {
        if (float.IsNaN(p.X))
        {
            return;
        }

        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z) + Offset;
    }

    /// <summary>A straight move over the given time (the opening look across the areas).</summary>
    public void MoveToPosition(Vector3 p, float flyTime)
    {
        CameraStartedMoving?.Invoke();
        Match3AudioManager.Instance?.PlayCameraSound();
        var target = p + Offset;
        _moveCameraCoroutine = StartRoutine(Linear(new Vector2(target.X, target.Y), flyTime));
    }

    /// <summary>A tweened move to another view area.</summary>
    public void MoveToPosition(Vector3 p)
    {
        CameraStartedMoving?.Invoke();
        _moveCameraCoroutine = StartRoutine(MoveTo(Transform.Position, p + Offset + Z_OFFSET, TimeToChangePosition));
    }

    public IEnumerator MoveTo(Vector3 start, Vector3 end, float duration)
    {
        yield return Wait.EndOfFrame;
        Match3AudioManager.Instance?.PlayCameraSound();
        var done = false;
        Transform.MoveTo(end, duration).OnComplete(() => done = true);
        while (!done)
        {
            yield return null;
        }

        OnCameraFinishedMovement();
    }

    public void OnCameraFinishedMovement()
    {
        OnCameraFinishedMoving();
        Match3AudioManager.Instance?.StopCameraSound();
    }

    public void OnCameraFinishedMoving() => CameraFinishedMoving?.Invoke();

    private IEnumerator Linear(Vector2 target, float duration)
    {
        var start = new Vector2(Transform.Position.X, Transform.Position.Y);
        var elapsed = 0f;
        while (true)
        {
            var t = duration <= 0 ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
            var p = Vector2.Lerp(start, target, t);
            Transform.Position = new Vector3(p, Transform.Position.Z);
            // Only the last step lands on the target itself; stopping near it would leave the board off-centre.
            if (t >= 1f)
            {
                break;
            }

            elapsed += Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }

        OnCameraFinishedMovement();
    }

    /// <summary>The next arrival is heard only by what listens from now on.</summary>
    public static void ForgetFinishedMoving() => CameraFinishedMoving = null;

    internal static void ResetEvents()
    {
        CameraStartedMoving = null;
        CameraFinishedMoving = null;
    }
}

/// <summary>Raised with the board's hit box once board building has sized it to the whole grid.</summary>
public delegate void EventBoxCollider(Glimmerdale.Engine.Input.BoxHitArea collider);

/// <summary>Sizes a camera so that a box (the whole board) fits the screen.</summary>
public sealed class CameraMatch : Component
{
    private const float CameraDepth = -10f;

    /// <summary>The camera to fit; when unset, the one on this object.</summary>
    public Camera? Camera;

    public float BoundsPadding;
    public Vector2 CenterOffset;

    private Glimmerdale.Engine.Input.BoxHitArea? m_collider;

    public void OnBoundsSet(Glimmerdale.Engine.Input.BoxHitArea collider)
    {
        m_collider = collider;
        Camera ??= Node.GetComponent<Camera>();
        ResizeCamera();
    }

    /// <summary>Centres the camera on the box and sizes it so that the box fits the screen both ways.</summary>
    public void ResizeCamera()
    {
        if (Camera == null || m_collider == null)
        {
            return;
        }

        var centre = m_collider.Transform.TransformPoint(new Vector3(m_collider.Offset, 0));
        var (width, height) = (m_collider.Size.X, m_collider.Size.Y);
        Camera.Transform.Position = new Vector3(centre.X + CenterOffset.X, centre.Y + CenterOffset.Y, CameraDepth);
        var screenAspect = Screen.Aspect;
        var h = width / height > screenAspect ? width / screenAspect : height;
        Camera.OrthographicSize = (h * 0.5f) + BoundsPadding;
    }
}

/// <summary>
/// Screen density, read when the level's input wakes: the board's swipe length and the pointer's drag threshold grow
/// with the screen's dots per inch, so a swipe is the same length under the finger on every screen.
/// </summary>
public sealed class DpiDependencyController : Component
{
    private const float ReferenceDpi = 92f;
    private const float DragThresholdPerFactor = 5f;
    private float? _previousDragThreshold;

    static DpiDependencyController() => StaticState.Register(() =>
    {
        DpiFactor = 1f;
        Pointer.DragThreshold = Pointer.DefaultDragThreshold;
    });

    public static float DpiFactor { get; set; } = 1f;

    public override void OnCreated()
    {
        DpiFactor = Screen.Dpi / ReferenceDpi;
        _previousDragThreshold = Pointer.DragThreshold;
        Pointer.DragThreshold = (int)(DpiFactor * DragThresholdPerFactor);
    }

    // The one pointer outlives the level, so the scenes after it get their own threshold back.
    public override void OnDestroyed()
    {
        if (_previousDragThreshold is { } threshold)
        {
            Pointer.DragThreshold = threshold;
        }
    }
}

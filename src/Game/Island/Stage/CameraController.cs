/*
 * Turns one-finger drags into sideways camera moves. A press stores the world point under the
 * finger; each update then moves the camera to keep that point there, and the release starts a
 * glide that fades out the last step. OnStart computes min and max first, because MoveTo clamps to
 * them with dragXOffset of slack on both sides. The flags isPressed and inertion select the phase,
 * and a new press ends a running glide or snap-back tween.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Pans the island's camera sideways over a scenery wider than the screen with one finger: it follows the finger, glides
/// on after release and eases back to a border it was pulled past.
/// </summary>
public sealed class CameraController : Component
{
    public float velocitySpeed = 0.5f;
    public float dragBackDuration = 0.8f;
    public float dragXOffset = 1;
    public Transform? calibrationLeftTransform;
    public Transform? calibrationRightTransform;
    public Camera? movementCamera;
    public Ease ease = Ease.OutQuad;
    public bool isPressed;
    public bool inertion;
    public Vector3 startPos;
    public float time;
    public float velocityX;
    public float min;
    public float max;
    public float delta = 0.001f;
    public Tween? currentTween;

    /// <summary>
    /// Falls back from the assigned camera to the main one, then to this component's own transform,
    /// so it is never null.
    /// </summary>
    private Transform CameraTransform => (movementCamera ?? Camera.Main)?.Transform ?? Transform;

    public override void OnStart()
    {
        SetCameraBordersInWorldSpace();
        PointerController.OnPointerDownEvent += OnPointerDown;
    }

    public override void OnDestroyed() => PointerController.OnPointerDownEvent -= OnPointerDown;

    public void OnPressDown(Vector2 position)
    {
        isPressed = true;
        startPos = World(GetScreenPos(position));
        inertion = false;
        // A snap-back still running would go on setting the position while the finger drags it.
        currentTween?.Kill();
    }

    public void OnPressUp()
    {
        isPressed = false;
        inertion = true;
        time = 0;
    }

    /// <summary>The camera's borders: where its view meets the scenery's calibration marks at their depths.</summary>
    public void SetCameraBordersInWorldSpace()
    {
        var camera = movementCamera ?? Camera.Main;
        if (camera is null || calibrationLeftTransform is null || calibrationRightTransform is null)
        {
            // min and max keep their earlier values here, 0 unless set elsewhere.
            return;
        }

        var depth = camera.Transform.Position.Z;
        var e = camera.ScreenToWorldPoint(new Vector3(0, 0, MathF.Abs(depth - calibrationLeftTransform.Position.Z))).X;
        var m = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, MathF.Abs(depth - calibrationRightTransform.Position.Z))).X;
        var h = Screen.Width / (float)Screen.Height * 0.5f;
        var x = camera.Transform.Position.X;
        // The mark minus the view edge's offset from the camera gives the camera X at which that
        // edge meets the mark; h, half the aspect ratio, then widens the range. With the camera at
        // 0, the edge at -5, the mark at -12 and a 1920 by 1080 screen, left is -12 + 5 - 0.889 =
        // -7.889.
        var left = calibrationLeftTransform.Position.X - e - h + x;
        var right = calibrationRightTransform.Position.X - m + h + x;
        (min, max) = (MathF.Min(left, right), MathF.Max(left, right));
    }

    public Vector3 GetScreenPos(Vector2 v) => new(v.X, v.Y, CameraTransform.Position.Z);

    public void OnM_EaseFinished()
    {
    }

    public override void OnUpdate()
    {
        FollowFinger();
        if (inertion)
        {
            Glide();
        }
    }

    private void OnPointerDown()
    {
        if (StageTouch.CurrentCount == 1)
        {
            OnPressDown(StageTouch.Position);
        }
    }

    private void FollowFinger()
    {
        var count = StageTouch.CurrentCount;
        if (count == 0)
        {
            return;
        }

        if (count > 1)
        {
            // A second finger ends the pan without a glide; dragging resumes only after a new
            // press.
            isPressed = false;
            return;
        }

        switch (StageTouch.CurrentPhase)
        {
            case TouchPhase.Canceled:
                isPressed = false;
                break;
            case TouchPhase.Ended when isPressed:
                OnPressUp();
                break;
            case TouchPhase.Moved when isPressed:
                // startPos stays fixed because moving the camera shifts the point under the finger
                // too: grabbed at 2 and now over 1.5, the camera moves by 0.5 and the finger is
                // over 2 again.
                var d = startPos - World(GetScreenPos(StageTouch.Position));
                MoveTo(CameraTransform.Position.X + d.X);
                velocityX = d.X;
                break;
        }
    }

    private void Glide()
    {
        time += Time.DeltaTime * velocitySpeed;
        // The weight grows to 1, so the step reaches 0 after at most 1 / velocitySpeed seconds, 2
        // at the default.
        velocityX = float.Lerp(velocityX, 0, Math.Clamp(time, 0, 1));
        var x = MoveTo(CameraTransform.Position.X + velocityX);
        // At the limit of the slack the camera can go no further, so it turns back without waiting
        // for the glide to fade.
        if (MathF.Abs(x - (min - dragXOffset)) < delta)
        {
            SnapBack(min);
        }
        else if (MathF.Abs(x - (max + dragXOffset)) < delta)
        {
            SnapBack(max);
        }
        else if (time >= 1 || MathF.Abs(velocityX) < delta)
        {
            inertion = false;
            time = 0;
            if (x < min)
            {
                SnapBack(min);
            }
            else if (x > max)
            {
                SnapBack(max);
            }
        }
    }

    private float MoveTo(float x)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, which is why the borders are
        // stored in order.
        var clamped = Math.Clamp(x, min - dragXOffset, max + dragXOffset);
        CameraTransform.Position = CameraTransform.Position with { X = clamped };
        return clamped;
    }

    private void SnapBack(float border)
    {
        inertion = false;
        time = 0;
        var at = CameraTransform.Position;
        currentTween = CameraTransform.MoveTo(at with { X = border }, dragBackDuration).SetEase(ease).OnComplete(OnM_EaseFinished);
    }

    private Vector3 World(Vector3 screen)
    {
        var camera = movementCamera ?? Camera.Main;
        if (camera is null)
        {
            return screen;
        }

        // A screen point at the camera's own depth: the stage's plane lies the focal distance in front of it.
        return camera.ScreenToWorldPoint(screen with { Z = camera.Orthographic ? 0 : camera.FocalDistance });
    }
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// A bought item that opens its chooser again when held for 0.55 s; a finger that moves more than 0.3 world units
/// first drags the place instead, and one lifted sooner is a tap.
/// </summary>
public sealed class LongTapItem : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float AwaitDelay = 0.3f;
    public const float PointDownDelay = 0.25f;
    public const float HoldSeconds = AwaitDelay + PointDownDelay;
    public const float OffsetDistance = 0.3f;

    // The time held so far, or below zero when no hold runs.
    private float _held = -1;
    private Vector3 _startPos;
    private bool _tapPending;

    public Action? OnLongTap { get; set; }

    /// <summary>A tap, released before the hold was long enough and not dragged away.</summary>
    public Action? OnTap { get; set; }

    /// <summary>The lobby camera, which still gets the drags that start on the item.</summary>
    public LocationCameraController? DragTarget { get; set; }

    /// <summary>The ring that fills under the finger while it holds.</summary>
    public LongTapIndicatorController? Indicator { get; set; }

    public bool IsHolding => _held >= 0;

    public void OnPointerDown(PointerEventData e)
    {
        _startPos = WorldOf(e);
        _held = 0;
        Indicator?.StartTapIndicator(_startPos);
        DragTarget?.OnPointDown(e);
    }

    // The click that follows the release is a tap only when the hold was still running at the release.
    public void OnPointerUp(PointerEventData e)
    {
        _tapPending = IsHolding;
        StopHold();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (_tapPending)
        {
            _tapPending = false;
            OnTap?.Invoke();
        }
    }

    public void OnBeginDrag(PointerEventData e) => DragTarget?.OnBeginDrag(e);

    public void OnDrag(PointerEventData e)
    {
        var at = WorldOf(e);
        Indicator?.SetPosition(at);
        if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(_startPos.X, _startPos.Y)) > OffsetDistance)
        {
            StopHold();
        }

        DragTarget?.OnDrag(e);
    }

    public void OnEndDrag(PointerEventData e)
    {
        StopHold();
        DragTarget?.OnEndDrag(e);
    }

    public override void OnUpdate()
    {
        if (_held < 0)
        {
            return;
        }

        _held += Time.DeltaTime;
        if (_held >= HoldSeconds)
        {
            _held = -1;
            Indicator?.ResetIndicator();
            OnLongTap?.Invoke();
        }
    }

    public override void OnDisabled() => StopHold();

    private void StopHold()
    {
        if (_held >= 0)
        {
            Indicator?.ResetIndicator();
        }

        _held = -1;
    }

    private static Vector3 WorldOf(PointerEventData e) =>
        e.Camera is { } camera ? camera.ScreenToWorldPoint(e.Position) : e.WorldPosition;
}

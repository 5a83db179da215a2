using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Lobby;

/// <summary>A bought item that opens its chooser again when held; a drag of the place cancels the hold.</summary>
public sealed class LongTapItem : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float HoldSeconds = 0.6f;

    private float _held = -1;

    public Action? OnLongTap { get; set; }

    /// <summary>The lobby camera, which still gets the drags that start on the item.</summary>
    public LocationCameraController? DragTarget { get; set; }

    public void OnPointerDown(PointerEventData e)
    {
        _held = 0;
        DragTarget?.OnPointDown(e);
    }

    public void OnPointerUp(PointerEventData e) => _held = -1;

    public void OnBeginDrag(PointerEventData e)
    {
        _held = -1;
        DragTarget?.OnBeginDrag(e);
    }

    public void OnDrag(PointerEventData e) => DragTarget?.OnDrag(e);

    public void OnEndDrag(PointerEventData e) => DragTarget?.OnEndDrag(e);

    public override void OnUpdate()
    {
        if (_held < 0)
        {
            return;
        }

        _held += Time.UnscaledDeltaTime;
        if (_held >= HoldSeconds)
        {
            _held = -1;
            OnLongTap?.Invoke();
        }
    }
}

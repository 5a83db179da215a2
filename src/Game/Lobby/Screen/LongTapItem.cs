using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Lobby;

/// <summary>A bought item that opens its chooser again when held; a drag of the place cancels the hold.</summary>
public sealed class LongTapItem : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    public const float HoldSeconds = 0.6f;

    private float _held = -1;

    public Action? OnLongTap { get; set; }

    /// <summary>The place under the item, which still gets the drags that start on it.</summary>
    public IDragHandler? DragTarget { get; set; }

    public void OnPointerDown(PointerEventData e) => _held = 0;

    public void OnPointerUp(PointerEventData e) => _held = -1;

    public void OnBeginDrag(PointerEventData e) => _held = -1;

    public void OnDrag(PointerEventData e) => DragTarget?.OnDrag(e);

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

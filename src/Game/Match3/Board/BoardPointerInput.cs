using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Ornica.Match3;

/// <summary>Hands the pointer's presses and drags on the board's hit area to the playing board, in world space.</summary>
public sealed class BoardPointerInput : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    public PlayingMap? Map;

    public void OnPointerDown(PointerEventData e) => Map?.OnPointerDown(e.PointerId, e.Position, World(e));

    public void OnPointerUp(PointerEventData e) => Map?.OnPointerUp(e.PointerId, e.Position);

    public void OnBeginDrag(PointerEventData e) => Map?.OnBeginDrag(e.PointerId, e.Position);

    public void OnDrag(PointerEventData e) => Map?.OnDrag(e.PointerId, e.Position);

    private static Vector2 World(PointerEventData e) => new(e.WorldPosition.X, e.WorldPosition.Y);
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;

namespace Ornica.Match3;

/// <summary>Hands presses and drags that land on the tutorial's layer on to the board, which then asks the tutorial whether they count.</summary>
public sealed class TutorialInputHandler : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    private PlayingMap? m_map;

    private PlayingMap? Map => m_map is { IsAlive: true } ? m_map : m_map = Node.FindObjectOfType<PlayingMap>();

    public void OnPointerDown(PointerEventData e)
    {
        // A press while the bubble is still coming in belongs to no step yet.
        if (TutorialManager.Instance?.TutorialViewState == true)
        {
            Map?.OnPointerDown(e.PointerId, e.Position, World(e.Position));
        }
    }

    public void OnPointerUp(PointerEventData e) => Map?.OnPointerUp(e.PointerId, e.Position);

    public void OnBeginDrag(PointerEventData e) => Map?.OnBeginDrag(e.PointerId, e.Position);

    public void OnDrag(PointerEventData e) => Map?.OnDrag(e.PointerId, e.Position);

    private static Vector2 World(Vector2 screen) =>
        Camera.Main is { } camera ? new Vector2(camera.ScreenToWorldPoint(screen).X, camera.ScreenToWorldPoint(screen).Y) : screen;
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Lobby;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>Hands the drags that start on the place's background to the lobby camera, and reports a plain tap.</summary>
public sealed class PlaceDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>Called on a tap of the background that was no drag.</summary>
    public Action? Clicked { get; set; }

    public LocationCameraController? Camera { get; set; }

    public void OnBeginDrag(PointerEventData e) => Camera?.OnBeginDrag(e);

    public void OnDrag(PointerEventData e) => Camera?.OnDrag(e);

    public void OnEndDrag(PointerEventData e) => Camera?.OnEndDrag(e);

    public void OnPointerClick(PointerEventData e) => Clicked?.Invoke();
}

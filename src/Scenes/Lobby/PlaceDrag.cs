using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>Drags a place wider than the screen sideways, kept inside its edges.</summary>
public sealed class PlaceDrag : Component, IBeginDragHandler, IDragHandler
{
    private const float ScreenWidth = 1920;
    private float _limit;

    public void Setup(float shownWidth) => _limit = Math.Max(0, (shownWidth - ScreenWidth) / 2);

    public void OnBeginDrag(PointerEventData e)
    {
    }

    public void OnDrag(PointerEventData e)
    {
        var rect = Node.RectTransform!;
        var x = Math.Clamp(rect.AnchoredPosition.X + (e.Delta.X * 1.5f), -_limit, _limit);
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }
}

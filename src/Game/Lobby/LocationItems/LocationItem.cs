using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// One item of the place on screen. A hold of 0.55 s selects it again to change its look; a finger that moves more
/// than 0.3 world units first drags the place instead, and one lifted sooner is a tap.
/// </summary>
public sealed class LocationItem : Component, IBeginDragHandler, IEndDragHandler, IDragHandler, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public const float AwaitDelay = 0.3f;
    public const float PointDownDelay = 0.25f;
    public const float OffsetDistance = 0.3f;

    /// <summary>The long-tap time.</summary>
    public const float HoldSeconds = AwaitDelay + PointDownDelay;

    /// <summary>The item's id in its place.</summary>
    public int Id;

    /// <summary>The pictures the chooser and the outline glow take; the first is the chooser's unless <see cref="OverrideIcon"/> is set.</summary>
    public Image[] selectionSprites = [];

    /// <summary>The pictures that the selection blink and the purchase flash tint.</summary>
    public Image[] highlightSprites = [];

    public Sprite? OverrideIcon;

    /// <summary>The picture that the colouring event tints; white means not coloured yet.</summary>
    public Image? colorSprite;

    // The time held so far, or below zero when no wait runs.
    private float _pointDownWaiter = -1;
    private Vector3 _startPos;
    private bool _clickPending;

    public event Action<PointerEventData>? onBeginDrag;

    public event Action<PointerEventData>? onDrag;

    public event Action<PointerEventData>? onEndDrag;

    public event Action<PointerEventData>? onPointDown;

    public event Action<LocationItem>? onSelected;

    public event Action? onClick;

    public bool IsHolding => _pointDownWaiter >= 0;

    public void OnBeginDrag(PointerEventData e) => onBeginDrag?.Invoke(e);

    public void OnEndDrag(PointerEventData e)
    {
        StopPointDownWaiter();
        onEndDrag?.Invoke(e);
    }

    public void OnDrag(PointerEventData e)
    {
        var at = WorldOf(e);
        if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(_startPos.X, _startPos.Y)) > OffsetDistance)
        {
            StopPointDownWaiter();
        }

        onDrag?.Invoke(e);
    }

    // The engine's click follows the release; it is a tap only when the wait still ran at the release.
    public void OnPointerUp(PointerEventData e)
    {
        _clickPending = IsHolding;
        StopPointDownWaiter();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (_clickPending)
        {
            _clickPending = false;
            onClick?.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        _startPos = WorldOf(e);
        onPointDown?.Invoke(e);
        _pointDownWaiter = 0;
    }

    public override void OnUpdate()
    {
        if (_pointDownWaiter < 0)
        {
            return;
        }

        _pointDownWaiter += Time.DeltaTime;
        if (_pointDownWaiter >= HoldSeconds)
        {
            _pointDownWaiter = -1;
            onSelected?.Invoke(this);
        }
    }

    public override void OnDisabled() => StopPointDownWaiter();

    public void SetColorToHighlightSprites(Color color)
    {
        foreach (var sprite in highlightSprites)
        {
            if (sprite.IsAlive)
            {
                sprite.Color = color;
            }
        }
    }

    public Image[] GetSelectionSprites() => selectionSprites;

    public Image[] GetHighlightSprites() => highlightSprites;

    public void StopPointDownWaiter() => _pointDownWaiter = -1;

    internal static Vector3 WorldOf(PointerEventData e) =>
        e.Camera is { } camera ? camera.ScreenToWorldPoint(e.Position) : e.WorldPosition;
}

using System.Numerics;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Engine.Input;

/// <summary>What a pointer handler learns: where the pointer is, where it was pressed, and what it pressed.</summary>
public sealed class PointerEventData
{
    /// <summary>The mouse's left button: the one finger.</summary>
    public const int MousePointerId = -1;

    public int PointerId { get; set; } = MousePointerId;

    /// <summary>Screen position in pixels, y up.</summary>
    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>The hit under the pointer when the event was raised.</summary>
    public RaycastHit CurrentHit { get; set; }

    public RaycastHit PressHit { get; set; }

    /// <summary>The world point under the pointer, on the hit's plane.</summary>
    public Vector3 WorldPosition => CurrentHit.WorldPosition;

    /// <summary>The node that took the press (or would take the click).</summary>
    public Node? PointerPress { get; set; }

    /// <summary>The node that takes the drag.</summary>
    public Node? PointerDrag { get; set; }

    public Node? PointerEnter { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Whether the release still counts as a click.</summary>
    public bool EligibleForClick { get; set; }

    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float ClickTime { get; set; }

    public Camera? PressCamera { get; set; }

    public Camera? Camera => CurrentHit.Camera ?? PressCamera ?? Drawing.Camera.Main;

    /// <summary>A handler may mark the event used; the pointer system does not look at it.</summary>
    public bool Used { get; set; }

    public override string ToString() => $"pointer at {Position}, press {PointerPress?.Name ?? "-"}, drag {PointerDrag?.Name ?? "-"}";
}

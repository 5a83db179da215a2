/*
 * Turns a press or drag into a value and shows it by moving anchors. Follow converts the pointer's
 * place to a fraction of the node's width, NormalizedValue scales that to the range, and Set
 * limits, stores, places and reports it. Values set from code go through the same Set.
 */
using System.Numerics;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Engine.UI;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the node from left to right.</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>Moved along to the value.</summary>
    public RectTransform? Handle { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    void Set(float value, bool notify)
    {
        // The limits are sorted first because Math.Clamp throws when the lower one exceeds the
        // upper.
        value = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers)
            value = MathF.Round(value);
        // An unchanged value raises no event, but the graphics are still placed, since the limits,
        // Fill or Handle may have changed meanwhile.
        if (value == _value)
        {
            Place();
            return;
        }
        // Stored before the event, so a handler that reads Value sees the new one.
        _value = value;
        Place();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    public override void OnEnabled()
    {
        base.OnEnabled();
        Place();
    }

    void Place()
    {
        float n = NormalizedValue;
        if (Fill != null)
        {
            Fill.AnchorMin = new Vector2(0, Fill.AnchorMin.Y);
            Fill.AnchorMax = new Vector2(n, Fill.AnchorMax.Y);
        }
        if (Handle != null)
        {
            Handle.AnchorMin = new Vector2(n, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(n, Handle.AnchorMax.Y);
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable())
            Follow(e);
    }

    public void OnInitializePotentialDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable())
            Follow(e);
    }

    void Follow(PointerEventData e)
    {
        if (Transform is not RectTransform rect || rect.Width <= 0)
            return;
        var local = UISpace.ScreenToLocal(Transform, e.Position, e.Camera);
        // Subtracting XMin makes the left edge 0 whatever the pivot: x = 50 in a node from -100 to
        // 100 gives 150 / 200 = 0.75. Past the edges, the setter clamps.
        NormalizedValue = (local.X - rect.Rect.XMin) / rect.Width;
    }
}

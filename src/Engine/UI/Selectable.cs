using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Engine.UI;

public enum SelectionState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>
/// The base of controls: tracks hover and press, and shows its state through an optional look (kit buttons swap their
/// drawing) or by tinting its target graphic.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _interactable = true;
    bool _hover, _down;

    /// <summary>The graphic that shows the state; when not set, the first graphic on the node (see <see cref="TintsOwnGraphic"/>).</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Whether the state tints the node's own graphic when no target is set.</summary>
    protected virtual bool TintsOwnGraphic => true;

    public Color NormalColor { get; set; } = Color.White;
    public Color HoverColor { get; set; } = new(1.06f, 1.06f, 1.06f);
    public Color PressedColor { get; set; } = new(0.85f, 0.85f, 0.85f);
    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.8f);

    /// <summary>Called whenever the state changes; kit controls redraw themselves from it.</summary>
    public Action<SelectionState>? Look { get; set; }

    /// <summary>When set, the state is shown only through <see cref="Look"/>, not by tinting.</summary>
    public bool LookOnly { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value)
                _down = false;
            Refresh();
        }
    }

    /// <summary>Interactable, and allowed by the canvas groups above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.StateAt(Node).Interactable;

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled : _down ? SelectionState.Pressed : _hover ? SelectionState.Hover : SelectionState.Normal;

    SelectionState? _shown;

    public override void OnEnabled() => Refresh();

    public override void OnDisabled()
    {
        _hover = _down = false;
        Refresh();
    }

    public override void OnUpdate()
    {
        if (_shown != State)
            Refresh();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        _down = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        _down = false;
        Refresh();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        _hover = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        _hover = false;
        Refresh();
    }

    /// <summary>Shows the current state.</summary>
    protected void Refresh()
    {
        var state = State;
        _shown = state;
        Look?.Invoke(state);
        if (LookOnly)
            return;
        var graphic = TargetGraphic ?? (TintsOwnGraphic ? Node.GetComponent<Graphic>() : null);
        if (graphic == null)
            return;
        graphic.Color = state switch
        {
            SelectionState.Hover => HoverColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Disabled => DisabledColor,
            _ => NormalColor,
        };
    }
}

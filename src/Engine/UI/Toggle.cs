using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Engine.UI;

/// <summary>
/// An on/off control. Setting <see cref="IsOn"/> from code notifies only on a change. In a group that does not allow all
/// off, a click on the toggle that is on keeps it on and raises the change again. It tints only a target graphic that it
/// is given: the graphics of its own node belong to the switchers that show its state (a fade, a colour, a picture).
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    protected override bool TintsOwnGraphic => false;

    bool _isOn;
    ToggleGroup? _group;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on (a tick, a highlight); hidden while off.</summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Unregister(this);
            _group = value;
            if (value != null)
            {
                value.Register(this);
                if (_isOn)
                    value.NotifyToggleOn(this, true);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        if (_group != null && Node.ActiveInHierarchy && Enabled && (_isOn || (!_group.AnyTogglesOn() && !_group.AllowSwitchOff)))
        {
            _isOn = true;
            _group.NotifyToggleOn(this, notify);
        }
        ShowCheck();
        if (notify)
            OnValueChanged.Invoke(_isOn);
    }

    void ShowCheck()
    {
        if (Checkmark != null)
            Checkmark.Enabled = _isOn;
        Refresh();
    }

    public override void OnEnabled()
    {
        base.OnEnabled();
        ShowCheck();
    }

    public override void OnDestroyed() => _group?.Unregister(this);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            IsOn = !IsOn;
    }
}

using Glimmerdale.Engine.Input;

namespace Glimmerdale.Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when pressed and released on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    /// <summary>Raised instead when the button is clicked while not interactable.</summary>
    public UIEvent OnClickWhileDisabled { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            OnClick.Invoke();
        else
            OnClickWhileDisabled.Invoke();
    }

    /// <summary>Clicks the button from code, as the pointer would.</summary>
    public void Press() => OnPointerClick(Pointer.Current);
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.UI.Rate;

/// <summary>One star of the rating: a picture with its digit, reporting a click on itself.</summary>
public class StarItem : Component, IPointerClickHandler
{
    private Image? _image;
    private Label? _text;

    public event Action<StarItem>? OnValueChangedEvent;

    public Image? Image => _image ??= Node.GetComponentInChildren<Image>(true);

    public Label? Text => _text ??= Node.GetComponentInChildren<Label>(true);

    public void OnPointerClick(PointerEventData e) => OnValueChangedEvent?.Invoke(this);
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>One picture in the colouring list: its picture, its price and the lock until it is bought.</summary>
public sealed class ColoringPreviewItemView : Component
{
    public Image image = null!;
    public Image border = null!;
    public Label price = null!;
    public Button buyButton = null!;
    public Button selectButton = null!;
    public Node lockPanel = null!;

    /// <summary>A second click on the picture plays it, once it is bought.</summary>
    public Ornica.UI.DoubleClickButton? doubleClick;
    public Color normalColor = Color.White;
    public Color selectedColor = Color.White;

    public bool IsLocked => lockPanel.ActiveSelf;

    public void SetItemLocked(bool locked)
    {
        lockPanel.SetActive(locked);
        buyButton.Node.SetActive(locked);
        image.Color = locked ? new Color(0.75f, 0.75f, 0.8f) : Color.White;
    }

    public void SetSelected(bool selected) => border.Color = selected ? selectedColor : normalColor;

    public void Scale(float to, float duration) => Transform.ScaleTo(new Vector3(to, to, 1), duration).SetOwner(this);
}

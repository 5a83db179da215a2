using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Shop.Store;

/// <summary>A sale pack's view: the old and new counts, the price, the sell-out time, its picture and sale markers.</summary>
public class InAppItemView : Component
{
    public Label? oldCount;
    public Label? newCount;
    public Label? price;
    public Label? sellOutTime;
    public Image? icon;
    public Button? buyButton;
    public Node[] saleMarkers = [];

    /// <summary>Fills the labels; the first sale marker shows only when there is an old count to cross out.</summary>
    public void Init(string newCountText, string realCost, Sprite? picture, string oldCountText)
    {
        if (saleMarkers.Length > 0)
        {
            saleMarkers[0].SetActive(!string.IsNullOrEmpty(oldCountText));
        }

        Write(newCount, newCountText);
        Write(price, realCost);
        Write(oldCount, oldCountText);
        if (icon is not null)
        {
            icon.Sprite = picture;
        }
    }

    private static void Write(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}

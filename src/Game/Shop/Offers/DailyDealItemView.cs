using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Shop.Store;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>A daily deal's sale-pack view, with a sale label and a caption on its buy button.</summary>
public sealed class DailyDealItemView : InAppItemView
{
    public Label? saleLabel;
    public Label? buyButtonLabel;
}

/// <summary>A picture by name, as the new-location window looks its pictures up.</summary>
public sealed class SpritesData
{
    public string Name = "";
    public Sprite? Sprite;
}

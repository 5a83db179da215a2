using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.Match3.UI;

/// <summary>The level-start window: the level's number and goals, the three start boosters, and Play.</summary>
public sealed class LevelStartPopupView : ABasePopupView
{
    public Label? Title;
    public Label? Difficulty;
    public Image?[] GoalIcons = [null, null];
    public Label?[] GoalCounts = [null, null];
    public StartBoosterButton?[] Boosters = [null, null, null];
    public Button? Play;
    public Button? Close;
    public Button? Video;
    public Glimmerdale.Game.Shop.Ads.AdButton? AdButton;

    /// <summary>The small buy menu for a start booster out of stock.</summary>
    public Glimmerdale.Engine.Node? BuyMenu;
    public Label? BuyName;
    public Label? BuyDescription;
    public Image? BuyIcon;
    public Button? BuyConfirm;
    public Button? BuyClose;
    public Func<int, Sprite?> BoosterIcon = _ => null;
    public Func<string?, Sprite?> SpriteOf = _ => null;
}

/// <summary>One start booster of the level-start window: its stock, its lock and whether it is chosen.</summary>
public sealed class StartBoosterButton : Glimmerdale.Engine.Component
{
    public Button? Button;
    public Label? Count;
    public Glimmerdale.Engine.Node? Plus;
    public Glimmerdale.Engine.Node? Lock;
    public Glimmerdale.Engine.Node? Chosen;
    public Label? Tip;
}

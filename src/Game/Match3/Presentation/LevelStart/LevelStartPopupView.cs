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
    /// <summary>The three start boosters by type: record, button, tip anchor and buy-menu terms; the window collects its own.</summary>
    public BoostersSelectDataDictionary m_boostersSelectDataDictionary = new();

    /// <summary>The start boosters in the window's order: rockets, bombs, the magic ball.</summary>
    public static readonly Ornica.ScriptableObjects.Wallet.BoostersType[] Order =
        [Ornica.ScriptableObjects.Wallet.BoostersType.TwoRockets, Ornica.ScriptableObjects.Wallet.BoostersType.TwoDynamites, Ornica.ScriptableObjects.Wallet.BoostersType.Joker];

    /// <summary>The booster buttons in the window's order.</summary>
    public BoostersChooseUIController?[] Boosters =>
        [.. Order.Select(type => m_boostersSelectDataDictionary.TryGetValue(type, out var data) ? data.BoosterChooseUiController : null)];

    public Button? Play;
    public Button? Close;
    public Button? Video;
    public Glimmerdale.Game.Shop.Ads.AdButton? AdButton;

    /// <summary>The lives beside the caption; an event swaps in its own lives picture.</summary>
    public Image? LivesImage;
    public Label? LivesCount;
    public Sprite? EventLivesSprite;
    public Sprite? ChristmasLivesSprite;

    /// <summary>The small buy menu for a start booster out of stock.</summary>
    public Glimmerdale.Engine.Node? BuyMenu;
    public Label? BuyName;
    public Label? BuyDescription;
    public Image? BuyIcon;
    public Button? BuyConfirm;
    public Button? BuyClose;
    public Func<Ornica.ScriptableObjects.Wallet.BoostersType, Sprite?> BoosterIcon = _ => null;

    /// <summary>The balloon over a locked booster that tells at which level it opens.</summary>
    public Ornica.Meta.UI.TipsPopupPanel? Tips;

    /// <summary>The best scores on the coming level, the player's and friends', or a line that says there are none yet.</summary>
    public Label? Friends;

    /// <summary>Shown in the retry window only, in the friends' place: the attempt before this one was lost.</summary>
    public Glimmerdale.Engine.Node? LostNotice;
    public Func<string?, Sprite?> SpriteOf = _ => null;
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;
using Ornica.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The parts of a buy menu that its owner fills and wires.</summary>
public sealed record LevelBuyMenuParts(Node Root, Label Title, Button Close, Image Icon, Label Description, Button Confirm);

/// <summary>The one buy menu of the level's windows: a booster or power-up on a gold ball, what it does, and a price in gold.</summary>
public static class LevelBuyMenu
{
    public const float Width = 740;
    public const float Height = 540;
    public const float BallSize = 150;

    public static LevelBuyMenuParts Build(Node parent, string name, string titleTerm, string descriptionTerm, string confirmName, string price)
    {
        var window = Kit.Window(titleTerm, Width, Height, parent);
        window.Root.Name = name;
        var ball = Kit.Ui("Ball", window.Body, BallSize, BallSize).At(0, 115);
        Kit.Picture(ball, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        var icon = Kit.Ui("Picture", ball, BallSize * 0.63f, BallSize * 0.63f).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var description = Kit.Body(window.Body, descriptionTerm, Width - 120, 90);
        description.Node.At(0, -10);
        var confirm = Kit.PriceButton(window.Body, price, LevelHud.SpriteAt(Pictures.Icons.CurrencyGold), width: 330, height: KitLook.ButtonHeight);
        confirm.Node.At(0, -130);
        confirm.Node.Name = confirmName;
        window.Root.SetActive(false);
        return new LevelBuyMenuParts(window.Root, window.Title, window.Close, icon, description, confirm);
    }

    /// <summary>
    /// Makes the built menu, or the <paramref name="host"/> that holds it, the older animated window that sells what it
    /// shows; its count rides on the ball.
    /// </summary>
    public static BuyBoosterPopUpController Controller(LevelBuyMenuParts parts, Node? host = null)
    {
        var menu = Windows.Older<BuyBoosterPopUpController>(host ?? parts.Root);
        menu.m_nameOfBooster = parts.Title.Node.GetComponent<LocalizedLabel>();
        menu.m_descriptionOfBooster = parts.Description.Node.GetComponent<LocalizedLabel>();
        menu.m_iconOfbooster = parts.Icon;
        menu.m_bonusCostText = parts.Confirm.Node.GetComponentsInChildren<Label>(includeInactive: true)[^1];
        menu.m_bonusCountText = Kit.Badge(parts.Icon.Node.Parent!, "+1", CountBadge);
        menu.m_bonusCountText.Node.Parent!.At(BallSize * 0.38f, -BallSize * 0.34f);
        menu.m_buyButton = parts.Confirm;
        menu.m_exitButton = parts.Close;
        return menu;
    }

    private const float CountBadge = 64;
}

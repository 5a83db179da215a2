/*
 * Puts together the window shown when boomerangs run out, from kit parts laid out by hand, and
 * gives its close and take buttons to a MissingBoomerangUI on the window's root. Build only makes
 * and wires the nodes; what the buttons do is left to that component.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The window that offers boomerangs to a player who has none: the boomerang on a gold ball and Take 3.</summary>
public static class MissingBoomerangWindow
{
    public const float Width = 720;
    public const float Height = 540;
    public const float BallSize = 160;

    /// <summary>The template the HUD takes the window from.</summary>
    public static Node Build()
    {
        var template = Kit.Ui("MissingBoomerangsTemplate", null, Width, Height);
        // Turned off before the window goes in, so the window is not active while it is being
        // wired. The caller gets the window's root, not this holder.
        template.SetActive(false);
        var window = Kit.Window(Terms.PowerUps.MISSING_BOOMERANGS, Width, Height, template);
        window.Root.Name = "MissingBoomerangs";
        // The ball spans 30 to 190 in height and the text below it 25 to -65, so a bigger ball
        // would run into the text.
        var ball = Kit.Ui("Ball", window.Body, BallSize, BallSize).At(0, 110);
        Kit.Picture(ball, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        var icon = Kit.Ui("Picture", ball, BallSize * 0.63f, BallSize * 0.63f).AddComponent<Image>();
        icon.Sprite = LevelHud.SpriteAt(Pictures.Icons.PowerupMarker);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        Kit.Body(window.Body, Terms.PowerUps.MISSING_BOOMERANGS_TEXT, Width - 120, 90).Node.At(0, -20);
        var take = Kit.Button(window.Body, Terms.PowerUps.TAKE_THREE);
        take.Node.At(0, -(Height / 2) + 120);
        take.Node.Name = "TakeBoomerangs";
        var ui = window.Root.AddComponent<MissingBoomerangUI>();
        ui.CloseButton = window.Close;
        ui.BuyBoomerangs = take;
        return window.Root;
    }
}

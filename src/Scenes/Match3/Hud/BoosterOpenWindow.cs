/*
 * Builds the booster-unlocked window and hands its parts to the controller, which it returns for
 * the caller to fill and show, as the level gallery does with Init and then Show. Close and
 * Continue both call the controller's Hide, so either button ends the window the same way.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The booster-unlocked window: the booster on a gold ball, what it does, and Continue, which sends it to its button.</summary>
public static class BoosterOpenWindow
{
    public const float Width = 760;
    public const float Height = 600;
    public const float BallSize = 190;

    public static BoosterOpenUIController Build(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Level.BOOSTER_OPEN_TITLE, Width, Height, olderName: PopupsScoup.BoosterOpenWindow);
        var controller = Windows.Older<BoosterOpenUIController>(window.Root);
        window.Close.OnClick.AddListener(controller.Hide);

        var ball = Kit.Ui("Booster", window.Body, BallSize, BallSize).At(0, 110);
        Kit.Picture(ball, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        var icon = Kit.Ui("Icon", ball, BallSize * 0.62f, BallSize * 0.62f).AddComponent<Image>();
        icon.RaycastTarget = false;
        controller.m_boosterIcon = icon;
        // The icon is the ball's child, so moving the ball carries the picture with it.
        controller.m_trToMove = ball;

        var description = Kit.Body(window.Body, Terms.UIMetaTexts.START_THE_G_R, Width - 160, 110);
        description.Node.At(0, -50);
        // The controller gets the localized label, not the plain text, so the description can be
        // set by term.
        controller.m_descriptionText = description.Node.GetComponent<LocalizedLabel>();

        var next = Kit.Button(window.Body, Terms.Level.CONTINUE);
        // Measured up from the bottom edge: with a height of 600 this gives -165.
        next.Node.At(0, -(Height / 2) + 135);
        next.Node.Name = "Continue";
        next.OnClick.AddListener(controller.Hide);
        return controller;
    }
}

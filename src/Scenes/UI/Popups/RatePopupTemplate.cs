/*
 * Builds the rating window and fills the fields of the given RateGamePopupView with the parts it
 * has to drive. Build lays out the five stars, the reward box, the flight path and the rate button
 * from top to bottom, and Reward makes each of the two reward slots. The view must exist
 * beforehand, because its star sprite and text colour are set first and then read back while the
 * stars are drawn. Pictures that may be missing are replaced by the kit's knob, so the layout
 * holds without them.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Rate;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The rating window: five stars, the two rewards for rating, and the rate button.</summary>
public static class RatePopupTemplate
{
    private const float Width = 1100;
    private const float Height = 780;
    private const float StarSize = 130;
    private const float StarGap = 30;
    private const float RewardSize = 120;

    public static Node Build(Node root, RateGamePopupView view)
    {
        var window = Windows.Frame(root, Terms.Windows.RATE_TITLE, Width, Height);
        view.closeButton = window.Close;
        // Either sprite may be null if its picture is missing; the view then keeps the null, and
        // only the drawn stars fall back to the knob.
        view.yellowStarSprite = Art(Pictures.Icons.RatingStarGold);
        view.blueStarSprite = Art(Pictures.Icons.RatingStarBlue);
        view.yellowStartTextColor = KitLook.Gold.Outline;
        view.blueStartTextColor = KitLook.Blue.Outline;
        Kit.Body(window.Body, Terms.Windows.RATE_TEXT, Width - 200, 90).Node.At(0, 230);

        // Five stars of 130 and four gaps of 30 make the row 770 wide, so it fits exactly.
        var stars = Kit.Ui("Stars", window.Body, (5 * StarSize) + (4 * StarGap), StarSize).At(0, 100);
        stars.AddComponent<Engine.UI.LayoutRow>().Spacing = StarGap;
        for (var i = 1; i <= 5; i++)
        {
            var star = Kit.Ui("Star" + i, stars, StarSize, StarSize);
            // Each star starts out blue, with the digit in the blue outline colour to match.
            Kit.Picture(star, view.blueStarSprite ?? KitSprites.Knob).PreserveAspect = true;
            Kit.Text(Kit.Ui("Digit", star, StarSize * 0.4f, StarSize * 0.4f).At(0, -6), null, KitLook.BodySize, view.blueStartTextColor,
                plain: i.ToString(CultureInfo.InvariantCulture));
            // Stars are added from left to right, so index 0 is the star with the digit 1.
            view.starItemsList.Add(star.AddComponent<StarItem>());
        }

        var rewards = Kit.Inset(window.Body, 620, 170).At(0, -95);
        Kit.Text(Kit.Ui("Caption", rewards, 560, 40).At(0, 62), Terms.Windows.RATE_REWARD, KitLook.SmallTextSize, KitLook.Heading);
        // The amounts come from the mediator's constants, so the numbers shown follow any change
        // made there.
        var marker = Reward(rewards, Pictures.Icons.PowerupMarker, RateGamePopupMediator.RewardMarkers, -130);
        var lives = Reward(rewards, Pictures.Icons.LivesInfinite, RateGamePopupMediator.RewardLifeMinutes, 130, minutes: true);
        // These three arrays run in parallel: index 0 is the marker and index 1 the lives, so a
        // new reward needs an entry in each, in the same order.
        view._rewardImages = [marker.Picture, lives.Picture];
        view._rewardAmounts = [marker.Amount, lives.Amount];
        view._rewardMarks = [marker.Mark, lives.Mark];
        // The points hang on the window's root and not on its body. They climb to the upper right
        // and end at (760, 520), beyond the half-size of 550 by 390, so the path leaves the
        // window.
        view._path =
        [
            Point(window.Root, "FlightStart", 0, -95),
            Point(window.Root, "FlightMiddle", 380, 260),
            Point(window.Root, "FlightEnd", 760, 520),
        ];

        view.rateButton = Kit.Button(window.Body, Terms.Windows.RATE, width: 380);
        view.rateButton.Node.Name = "Rate";
        // The button starts disabled and nothing in this template enables it; that is left to the
        // code behind the view.
        view.rateButton.Interactable = false;
        view.rateButton.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        return window.Root;
    }

    /// <summary>
    /// Makes one slot with the icon on the left and the amount on the right, and returns the three
    /// parts the view switches or moves.
    /// </summary>
    private static (Image Picture, Node Amount, Node Mark) Reward(Node parent, string icon, int amount, float x, bool minutes = false)
    {
        var slot = Kit.Ui("Reward", parent, RewardSize * 2, RewardSize).At(x, -15);
        var picture = Kit.Picture(Kit.Ui("Icon", slot, RewardSize, RewardSize).At(-40, 0), Art(icon) ?? KitSprites.Knob, catchesPointer: false);
        picture.PreserveAspect = true;
        var count = Kit.Ui("Amount", slot, 130, 60).At(70, -10);
        if (minutes)
        {
            var label = Kit.Text(count, Terms.UIMetaTexts.MINUTE_SHORT, KitLook.HeadingSize, KitLook.TextOnCream);
            // The unit is a localized term, so the number is joined on by the format: 30 minutes
            // would read as 30, a space and the short unit in the current language.
            label.Node.GetComponent<Engine.UI.LocalizedLabel>()!.Format = unit => amount.ToString(CultureInfo.InvariantCulture) + " " + unit;
        }
        else
        {
            Kit.Text(count, null, KitLook.HeadingSize, KitLook.TextOnCream, plain: "x" + amount);
        }

        // The check takes the same place as the amount and starts hidden, so showing it goes
        // together with hiding the amount.
        var mark = Kit.Ui("Received", slot, 64, 64).At(70, -10);
        Kit.Picture(mark, Art(Pictures.Icons.Check) ?? KitSprites.Knob, catchesPointer: false).PreserveAspect = true;
        mark.SetActive(false);
        return (picture, count, mark);
    }

    private static Transform Point(Node parent, string name, float x, float y) => Kit.Ui(name, parent, 1, 1).At(x, y).Transform;

    private static Sprite? Art(string picture) => Resources.Load<Sprite>(picture);
}

/*
 * Builds one row of the weekend crowns top and draws its arrows. Build lays out the nodes from
 * left to right, hands them to the fields of a WeekendEventUIElement and returns that element,
 * whose own methods then fill the row with a player, a prize or a request to join. Parts that not
 * every row shows, such as the booster icons and the king line, start hidden. Register adds a
 * gallery entry that opens four sample rows.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Social.Weekend;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.ScriptableObjects.Wallet;
using Track.WWWObjects.GameServerData;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Scenes.Social;

/// <summary>
/// The weekend crowns top's row: place and crown on the left, picture and name, the crowns won, and on the right the
/// prize of the place (crystals, a booster and a power-up with their counts) with the arrows of a league move.
/// </summary>
public static class WeekendRowTemplate
{
    public const float Width = 1160;
    public const float Height = 100;
    private const float Avatar = 76;
    private const float Icon = 50;

    // The booster pictures in the order of the boosters' kinds.
    private static readonly string[] BoosterArt =
    [
        Pictures.Icons.PowerupTwoDynamites, Pictures.Icons.PowerupTwoRockets, Pictures.Icons.PowerupJoker, Pictures.Icons.PowerupStick,
        Pictures.Icons.PowerupSafe, Pictures.Icons.PowerupGlove, Pictures.Icons.PowerupMarker, Pictures.Icons.PowerupTime,
    ];

    public static void Register() => GalleryCatalog.Add("island", "weekend-rows", UiGallery.SceneName, OpenSample);

    public static WeekendEventUIElement Build(Node parent)
    {
        var row = Kit.Ui("WeekendEventUIElement", parent, Width, Height);
        var item = row.AddComponent<WeekendEventUIElement>();
        var back = Kit.Fill("Back", row);
        item._bgTransfrom = back;
        item._bgImage = Kit.Picture(back, KitSprites.Card(KitLook.Gold));
        // The strip is 40 high round y -40, so it reaches 10 below the row's lower edge at -50.
        item._extendPanel = Kit.Ui("Extended", row, Width, 40).At(0, -(Height / 2) + 10);
        Kit.Picture(item._extendPanel, KitSprites.Card(KitLook.Teal), catchesPointer: false);
        item._extendPanel.SetActive(false);

        // Starts as the centre of the place column, -530, and the next step makes it the centre of
        // the picture, -432. From the name on it is a left edge: -374 for the name, -24 for the
        // score.
        var x = (-Width / 2) + 50;
        item._backPanel = Kit.Picture(Kit.Ui("CrownBack", row, 70, 70).At(x, 0), KitSprites.Ball(KitLook.Plum), catchesPointer: false);
        item._CrownImage = Kit.Picture(Kit.Ui("Crown", row, 30, 30).At(x, 33), Resources.Load<Sprite>(Pictures.Icons.CrownLit)!, catchesPointer: false);
        item._CrownImage.PreserveAspect = true;
        item._orderNumber = Kit.Text(Kit.Ui("Place", row, 64, 40).At(x, -6), null, 32, KitLook.TextLight, KitLook.Plum.Outline, plain: "1");
        x += 60 + (Avatar / 2);
        item._avatarBG = Kit.Picture(Kit.Ui("AvatarBack", row, Avatar + 8, Avatar + 8).At(x, 0), KitSprites.Ball(KitLook.Grey), catchesPointer: false);
        item._avatarImage = Kit.Picture(Kit.Ui("Avatar", row, Avatar, Avatar).At(x, 0), Resources.Load<Sprite>(Game.Social.Profile.ProfileMediator.AvatarPath(0))!,
            catchesPointer: false);
        item._avatarImage.PreserveAspect = true;
        item._mark = Kit.Picture(Kit.Ui("Mark", row, 18, 18).At(x + (Avatar / 2), (Avatar / 2) - 6), KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        x += (Avatar / 2) + 20;
        item._nickName = Kit.Text(Kit.Ui("Name", row, 340, 38).At(x + 170, 26), null, 28, KitLook.TextOnCream, align: TextAlign.Left, plain: "");
        // The node is kept and not the text, whose term is fixed. It covers y -32 to 6 and the
        // name 7 to 45, so showing it moves nothing.
        item._kingTextGO = Kit.Text(Kit.Ui("King", row, 340, 38).At(x + 170, -13), Terms.Tops.KING, KitLook.SmallTextSize, KitLook.Berry.Bottom, align: TextAlign.Left).Node;
        item._kingTextGO.SetActive(false);
        x += 350;
        var score = Kit.Ui("Score", row, 150, 60).At(x + 75, 0);
        Kit.Picture(Kit.Ui("Crown", score, 44, 44).At(-45, 0), Resources.Load<Sprite>(Pictures.Icons.CrownLit)!, catchesPointer: false).PreserveAspect = true;
        item._crownsScore = Kit.Text(Kit.Ui("Crowns", score, 90, 50).At(25, 0), null, 34, KitLook.TextOnCream, align: TextAlign.Left, plain: "0");
        item._scoreGameObject = score;

        // The prize: crystals, then a booster and a power-up each with its count.
        var prize = Kit.Ui("Prize", row, 330, 70).At((Width / 2) - 230, 0);
        // The prize covers x 185 to 515, between the score, which ends at 126, and the arrows,
        // which begin at 532.
        item._bonusesRoots.Add(prize);
        var crystals = Kit.Ui("Crystals", prize, 110, 60).At(-110, 0);
        Kit.Picture(Kit.Ui("Icon", crystals, Icon, Icon).At(-30, 0), Resources.Load<Sprite>(Pictures.Icons.CurrencyCrystals)!, catchesPointer: false).PreserveAspect = true;
        item._crystalReward = Kit.Text(Kit.Ui("Amount", crystals, 60, 44).At(28, 0), null, 28, KitLook.TextOnCream, plain: "");
        var boosters = Kit.Ui("Boosters", prize, 100, 60).At(0, 0);
        var powerups = Kit.Ui("Powerups", prize, 100, 60).At(105, 0);
        // The index is at once the picture's place in BoosterArt, the value of the kind and the
        // order of adding to BoostersList, so a change in the enum's order must be made in the
        // pictures too.
        for (var i = 0; i < BoosterArt.Length; i++)
        {
            // Kinds up to Joker, the first three, go to the boosters and the other five to the
            // power-ups; a prize of Joker and Glove fills both.
            var holder = i <= (int)BoostersType.Joker ? boosters : powerups;
            var icon = Kit.Ui(((BoostersType)i).ToString(), holder, Icon, Icon).At(-22, 0);
            Kit.Picture(icon, Resources.Load<Sprite>(BoosterArt[i])!, catchesPointer: false).PreserveAspect = true;
            // The icons of a holder share one spot, so they start hidden and one for each holder
            // can be shown without overlap.
            icon.SetActive(false);
            item.BoostersList.Add(icon);
        }

        item._amountBoosters = Kit.Text(Kit.Ui("Amount", boosters, 50, 40).At(28, -10), null, KitLook.SmallTextSize, KitLook.TextOnCream, plain: "");
        item._amountPowerups = Kit.Text(Kit.Ui("Amount", powerups, 50, 40).At(28, -10), null, KitLook.SmallTextSize, KitLook.TextOnCream, plain: "");
        item._boosterMultiply = Kit.Text(Kit.Ui("BoosterMultiply", boosters, 10, 10).At(0, 30), null, 10, KitLook.TextOnCream, plain: "");
        item._powerupMultiply = Kit.Text(Kit.Ui("PowerupMultiply", powerups, 10, 10).At(0, 30), null, 10, KitLook.TextOnCream, plain: "");
        item._arrowUp = Arrow(row, "Up", up: true);
        item._arrowDown = Arrow(row, "Down", up: false);
        // Goes through the element, so it has to follow the two assignments above.
        item.SetArrows(false, false);
        return item;
    }

    /// <summary>
    /// The arrows sit 22 above and below the middle and are 36 high, which leaves 8 between them
    /// when both are on.
    /// </summary>
    private static Node Arrow(Node row, string name, bool up)
    {
        var node = Kit.Ui(name, row, 36, 36).At((Width / 2) - 30, up ? 22 : -22);
        Kit.Picture(node, up ? ArrowUp : ArrowDown, catchesPointer: false);
        return node;
    }

    /// <summary>
    /// Made once for the class, so further rows reuse the sprite.
    /// </summary>
    private static readonly Sprite ArrowUp = Sprite.FromDrawing("weekend/arrow-up", 36, 36, (canvas, r) => Triangle(canvas, r, up: true, KitLook.Green.Bottom));
    private static readonly Sprite ArrowDown = Sprite.FromDrawing("weekend/arrow-down", 36, 36, (canvas, r) => Triangle(canvas, r, up: false, KitLook.Berry.Bottom));

    /// <summary>
    /// Skia's y grows downwards, unlike the layout's, so an upward tip lies near r.Top. In a 36 by
    /// 36 rectangle from 0,0 the tip is at 18,2 and the base runs from 2,32 to 34,32; pointing
    /// down, the tip is at 18,34 and the base at y 4.
    /// </summary>
    private static void Triangle(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect r, bool up, Color color)
    {
        var builder = new SkiaSharp.SKPathBuilder();
        builder.MoveTo(r.MidX, up ? r.Top + 2 : r.Bottom - 2);
        builder.LineTo(r.Right - 2, up ? r.Bottom - 4 : r.Top + 4);
        builder.LineTo(r.Left + 2, up ? r.Bottom - 4 : r.Top + 4);
        builder.Close();
        using var path = builder.Detach();
        // Channels from 0 to 1 become bytes with the fraction cut off, so 0.5 gives 127. The
        // colour's alpha is not passed on, and the arrow is opaque.
        using var paint = new SkiaSharp.SKPaint { IsAntialias = true, Color = new SkiaSharp.SKColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255)) };
        canvas.DrawPath(path, paint);
    }

    // The gallery's rows: the first place with its prize and a league move up, a player with a smaller prize, the
    // player's own row asking to join, and the taller look of a prize band.
    private static void OpenSample()
    {
        if (Node.FindObjectOfType<Canvas>() is not { } canvas)
        {
            return;
        }

        var list = Kit.Ui("WeekendRows", canvas.Node, Width, 560);
        string[] names = ["Owen Marsh", "Lena Brook"];
        for (var i = 0; i < 4; i++)
        {
            var row = Build(list);
            // Each row lies 114 below the last, its height and a gap of 14: 210, 96, -18 and -132.
            row.Node.At(0, 210 - (i * (Height + 14)));
            switch (i)
            {
                // The names array has two entries, so just these two cases may index it. The first
                // row gets 42 crowns, 30 crystals and 2 Jokers, the second 33, 20 and 1.
                case 0:
                case 1:
                    row.Init(i + 1, new WWWWeekendPlayerTopData { PlayerName = names[i], PlayerAvatarID = 3 + i, State = new() { Crowns = 42 - (i * 9) } });
                    row.ShowRequiredRewards(new WeekendEventConfig.Prize
                    {
                        Crystals = 30 - (i * 10),
                        Boosters = [new() { Type = BoostersType.Joker, Amount = 2 - i }, new() { Type = BoostersType.Glove, Amount = 3 }],
                    });
                    row.SetArrows(i == 0, false);
                    break;
                case 2:
                    // No player data goes in here; the join text, the empty prize and the
                    // highlight are set after Init, so Init cannot overwrite them.
                    row.Init();
                    row.SetJoin(Localization.Get(Terms.Tops.JOIN));
                    row.ShowRequiredRewards(null);
                    row.HighlightActiveUser();
                    row.SetArrows(false, true);
                    break;
                default:
                    row.Init(4, "", "", "", Localization.Get(Terms.Tops.PRIZE_BAND), "", null);
                    row.ExtendPanel(true, false);
                    break;
            }
        }
    }
}

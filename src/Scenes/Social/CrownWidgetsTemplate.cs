using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Social;

/// <summary>
/// The crown widgets a level's start can carry: the score bar with its three crowns and rising bubbles, the player's
/// and a friend's entry, and the five league badges. Nothing places them in a window yet; the gallery shows them.
/// </summary>
public static class CrownWidgetsTemplate
{
    private const float BarWidth = 700;
    private const float BarHeight = 56;
    private const float EntryWidth = 300;
    private const float EntryHeight = 110;
    private const float BadgeSize = 150;

    private static readonly (WeekendLeagues League, string Term, string Picture)[] Leagues =
    [
        (WeekendLeagues.Wooden, Terms.UIMetaTexts.L_W, Pictures.Icons.LeagueWooden),
        (WeekendLeagues.Bronze, Terms.UIMetaTexts.L_B, Pictures.Icons.LeagueBronze),
        (WeekendLeagues.Silver, Terms.UIMetaTexts.L_S, Pictures.Icons.LeagueSilver),
        (WeekendLeagues.Gold, Terms.UIMetaTexts.L_G, Pictures.Icons.LeagueGold),
        (WeekendLeagues.Emerald, Terms.UIMetaTexts.L_E, Pictures.Icons.LeagueEmerald),
    ];

    public static void Register() => GalleryCatalog.Add("island", "crown-widgets", UiGallery.SceneName, Open, settle: 1.5f);

    private static void Open()
    {
        if (Node.FindObjectOfType<Canvas>() is not { } canvas)
        {
            return;
        }

        var panel = Kit.Inset(canvas.Node, 1200, 720);
        panel.Name = "CrownWidgets";
        var progress = Progress(panel);
        progress.Node.At(0, 220);
        progress.Init(new LevelCrownsProvider.LevelData { Num = 12, Score = 5400 }, true);
        progress._slider!.Value = 0.55f;
        var player = Entry(panel, "Player");
        player.Node.At(-180, 40);
        player.Init(new LevelCrownsProvider.FriendData { Name = "Juniper", Score = 5400, IsLocalUser = true }, true);
        var friend = Entry(panel, "Friend");
        friend.Node.At(180, 40);
        friend.Init(new LevelCrownsProvider.FriendData { Name = "Theodora Ashdown", Score = 6120 }, false);
        for (var i = 0; i < Leagues.Length; i++)
        {
            Badge(panel, Leagues[i].League, Leagues[i].Term, Leagues[i].Picture).Node.At(-460 + (i * 230), -200);
        }
    }

    /// <summary>The score bar: its fill, the three crowns along it with their lit pieces, the score and the bubbles inside.</summary>
    public static LevelStartCrownProgressUI Progress(Node parent)
    {
        var root = Kit.Ui("CrownProgress", parent, BarWidth, BarHeight + 120);
        var widget = root.AddComponent<LevelStartCrownProgressUI>();
        var slider = Kit.Slider(root, BarWidth, 0f);
        slider.Node.At(0, -20);
        widget._slider = slider;
        (float At, string Name)[] marks = [(0.33f, "First"), (0.66f, "Second"), (1f, "Third")];
        var markers = marks.Select(mark =>
        {
            var node = Kit.Ui(mark.Name + "Crown", root, 64, 64).At((mark.At - 0.5f) * BarWidth, 40);
            Kit.Picture(node, Resources.Load<Sprite>(Pictures.Icons.CrownUnlit)!, catchesPointer: false).PreserveAspect = true;
            var lit = Kit.Fill("Lit", node);
            Kit.Picture(lit, Resources.Load<Sprite>(Pictures.Icons.CrownLit)!, catchesPointer: false).PreserveAspect = true;
            var marker = node.AddComponent<LevelStartCrownMarkerUI>();
            marker._active = [lit];
            marker._sliderProgress = mark.At;
            marker.SetActive(mark.At <= 0.55f);
            return marker;
        }).ToArray();
        (widget._firstCrown, widget._secondCrown, widget._thirdCrown) = (markers[0], markers[1], markers[2]);
        widget._scoreText = Kit.Text(Kit.Ui("Score", root, 300, 50).At(0, -75), null, KitLook.BodySize, KitLook.Heading, plain: "");
        var avatar = Kit.Ui("FriendAvatar", root, 56, 56).At(0, -20);
        Kit.Picture(avatar, Resources.Load<Sprite>(Pictures.Avatars.DefaultSocial)!, catchesPointer: false);
        widget._avatarTemplate = avatar;
        Bubbles(slider);
        return widget;
    }

    // Bubbles live over the bar's fill, in a strip of its size that they are dropped from once they leave it.
    private static void Bubbles(Slider slider)
    {
        var area = Kit.Ui("Bubbles", slider.Node, BarWidth - 20, 30);
        var prototype = Kit.Ui("Bubble", area, 14, 14);
        var image = Kit.Picture(prototype, KitSprites.Ball(KitLook.Blue), catchesPointer: false);
        var bubbles = slider.Node.AddComponent<CrownProgressBubbleParticles>();
        bubbles._prototype = image;
        bubbles._fillArea = area.RectTransform;
        bubbles._slider = slider;
        bubbles._checkFillAreaInUpdate = true;
    }

    /// <summary>One person's entry: a picture over its back, the name and the score, and the marks of the player or a friend.</summary>
    public static LevelStartTopPlayerUI Entry(Node parent, string name)
    {
        var root = Kit.Ui(name, parent, EntryWidth, EntryHeight);
        var widget = root.AddComponent<LevelStartTopPlayerUI>();
        widget._currentPlayer = Kit.Picture(Kit.Fill("Current", root), KitSprites.Card(KitLook.Green), catchesPointer: false);
        widget._friend = Kit.Picture(Kit.Fill("Friend", root), KitSprites.Card(KitLook.Gold), catchesPointer: false);
        var back = Kit.Ui("AvatarBack", root, 90, 90).At(-(EntryWidth / 2) + 60, 0);
        Kit.Picture(back, KitSprites.Ball(KitLook.Grey), catchesPointer: false);
        widget._avatarBack = back;
        widget._avatar = Kit.Picture(Kit.Ui("Avatar", back, 80, 80), Resources.Load<Sprite>(Pictures.Avatars.DefaultSocial)!, catchesPointer: false);
        widget._avatar.PreserveAspect = true;
        widget._labelName = Kit.Text(Kit.Ui("Name", root, EntryWidth - 130, 44).At(50, 20), null, 30, KitLook.TextOnCream, align: TextAlign.Left, plain: "");
        widget._labelProgress = Kit.Text(Kit.Ui("Score", root, EntryWidth - 130, 40).At(50, -22), null, 28, KitLook.Heading, align: TextAlign.Left, plain: "");
        return widget;
    }

    /// <summary>A league's badge: its picture over its name.</summary>
    public static LeagueIconView Badge(Node parent, WeekendLeagues league, string term, string picture)
    {
        var root = Kit.Ui(league.ToString(), parent, BadgeSize + 60, BadgeSize + 60);
        var view = root.AddComponent<LeagueIconView>();
        view.League = league;
        view.LocalizationKey = term;
        view.Icon = Kit.Picture(Kit.Ui("Icon", root, BadgeSize, BadgeSize).At(0, 25), Resources.Load<Sprite>(picture)!, catchesPointer: false);
        view.Icon.PreserveAspect = true;
        // Two lines: a long league name breaks under its badge rather than running into the next one.
        view.LeagueName = Kit.Text(Kit.Ui("Name", root, BadgeSize + 60, 84).At(0, -(BadgeSize / 2) - 28), term, KitLook.SmallTextSize, KitLook.TextOnCream, wrap: true);
        return view;
    }
}

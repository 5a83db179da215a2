using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Map;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Models;
using Ornica.UI;

namespace Glimmerdale.Scenes.Social;

/// <summary>
/// The level map beside the level-start window: a strip of level buttons on a winding dotted path, each with its
/// crowns and a friend's picture, under the zone's crown count. The window steps aside while it shows.
/// </summary>
public static class MapPanelTemplate
{
    public const float PanelWidth = 330;
    public const float PanelHeight = 720;
    public const float Gap = 24;
    private const float ItemHeight = 150;
    private const float UnitWidth = 300;
    private const float Ball = 104;
    private const float Side = 62;
    private const float CrownSize = 36;
    private const float AvatarSize = 60;
    private const int CacheSize = 8;

    /// <summary>Puts the map at the left of a window of this width; it opens with the window, under its switch.</summary>
    public static MapPanelUI Build(Node window, float windowWidth, StartLevelUIController start)
    {
        var panel = Kit.Ui("LevelMap", window, PanelWidth, PanelHeight).At(-(windowWidth / 2) - Gap - (PanelWidth / 2), 0);
        Kit.Picture(panel, KitSprites.Inset);
        var map = panel.AddComponent<MapPanelUI>();
        map.startLevelUiController = start;
        map.windowToShift = window;
        map.shift = (PanelWidth + Gap) / 2;

        var header = Kit.Ui("Zone", panel, PanelWidth - 40, 64).At(0, (PanelHeight / 2) - 44);
        Kit.Picture(Kit.Ui("Crown", header, 52, 52).At(-50, 0), Resources.Load<Sprite>(Pictures.Icons.CrownLit)!, catchesPointer: false).PreserveAspect = true;
        map.zoneCrownsCounter = Kit.Text(Kit.Ui("Count", header, 140, 56).At(40, 0), null, KitLook.HeadingSize, KitLook.Heading,
            align: Engine.Text.TextAlign.Left, plain: "0");

        // The strip: drags anywhere over it, clipped to its frame, held between two edge lines.
        var height = PanelHeight - 110;
        var area = Kit.Ui("Strip", panel, PanelWidth - 20, height).At(0, -40);
        area.AddComponent<Image>().Color = Color.Clear;
        area.AddComponent<Mask>().ShowGraphic = false;
        var root = Kit.Ui("Units", area, UnitWidth, ItemHeight);
        var scroll = area.AddComponent<MapScroll>();
        scroll.scrollRoot = root;
        scroll.config = new MapCarouselConfig
        {
            itemHeight = ItemHeight,
            cacheSize = CacheSize,
            bottomAnchor = Kit.Ui("Bottom", area, 10, 10).At(0, -(height / 2) + (Ball / 2) + 10).RectTransform,
            topAnchor = Kit.Ui("Top", area, 10, 10).At(0, (height / 2) - (Ball / 2) - 10).RectTransform,
            dragOutLimit = ItemHeight * 0.4f,
            itemOffset = 0,
        };
        scroll.template = Unit(root);
        var fade = scroll.template.Node.AddComponent<MapUnitFade>();
        fade.visibleHalf = (height / 2) - 10;
        fade.fade = ItemHeight * 0.6f;
        map.scroll = scroll;
        window.AddComponent<MapPanelOpener>().panel = map;
        panel.SetActive(false);
        return map;
    }

    // One level: the ball with its number and crowns, the mark when chosen, the dots up to the next level, a friend.
    private static MapLevelUI Unit(Node parent)
    {
        var node = Kit.Ui("Level", parent, UnitWidth, ItemHeight);
        var unit = node.AddComponent<MapLevelUI>();
        unit.adjustFromCenter = new System.Numerics.Vector2(Side, 0);
        unit.dots.leftSideObject = Dots(node, "DotsLeft", -1);
        unit.dots.rightSideObject = Dots(node, "DotsRight", 1);
        var ball = Kit.Ui("Ball", node, Ball, Ball);
        unit.floatContainer = ball;
        unit.selected = Kit.Ui("Selected", ball, Ball + 26, Ball + 26);
        Kit.Picture(unit.selected, KitSprites.Ball(KitLook.Green), catchesPointer: false);
        unit.enabled = Kit.Ui("Enabled", ball, Ball, Ball);
        var face = Kit.Picture(unit.enabled, KitSprites.Ball(KitLook.Gold));
        unit.disabled = Kit.Ui("Disabled", ball, Ball, Ball);
        Kit.Picture(unit.disabled, KitSprites.Ball(KitLook.Grey));
        unit.button = ball.AddComponent<Button>();
        unit.button.TargetGraphic = face;
        unit.number = Kit.Text(Kit.Ui("Number", ball, Ball, 60), null, 44, KitLook.TextLight, KitLook.Gold.Outline, plain: "1");
        for (var i = 0; i < 3; i++)
        {
            var crown = Kit.Ui("Crown" + i, ball, CrownSize, CrownSize).At((i - 1) * (CrownSize - 4), (Ball / 2) + 4 + (i == 1 ? 8 : 0));
            Kit.Picture(crown, Resources.Load<Sprite>(Pictures.Icons.CrownLit)!, catchesPointer: false).PreserveAspect = true;
            unit.crowns.Add(crown);
        }

        unit.avatar.leftSideImage = Avatar(node, "FriendLeft", -1);
        unit.avatar.rightSideImage = Avatar(node, "FriendRight", 1);
        return unit;
    }

    // Three dots from a level on one side up to the next on the other.
    private static Node Dots(Node unit, string name, int side)
    {
        var dots = Kit.Ui(name, unit, UnitWidth, ItemHeight);
        for (var i = 1; i <= 3; i++)
        {
            var t = i / 4f;
            var x = side * Side * (1 - (2 * t));
            Kit.Picture(Kit.Ui("Dot" + i, dots, 16, 16).At(x, ItemHeight * t), KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        }

        return dots;
    }

    private static Image Avatar(Node unit, string name, int side)
    {
        var holder = Kit.Ui(name, unit, AvatarSize, AvatarSize).At(side * (Side + (Ball / 2) + (AvatarSize / 2) - 6), -(Ball / 4));
        Kit.Picture(holder, KitSprites.Ball(KitLook.Plum), catchesPointer: false);
        var picture = Kit.Picture(Kit.Ui("Picture", holder, AvatarSize - 10, AvatarSize - 10), Resources.Load<Sprite>(Game.Social.Profile.ProfileMediator.AvatarPath(0))!,
            catchesPointer: false);
        picture.PreserveAspect = true;
        holder.SetActive(false);
        return picture;
    }
}

/// <summary>A level fades out as it nears the strip's ends, and is gone beyond them.</summary>
public sealed class MapUnitFade : Component
{
    public float visibleHalf = 300;
    public float fade = 90;
    private CanvasGroup? _group;

    public override void OnCreated() => _group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();

    public override void OnUpdate()
    {
        if (_group is null || Node.RectTransform is not { } rect)
        {
            return;
        }

        var outside = Math.Abs(rect.AnchoredPosition.Y) - (visibleHalf - fade);
        _group.Alpha = Math.Clamp(1 - (outside / fade), 0, 1);
    }
}

/// <summary>Opens the level map with its window, at the player's level and after the island's last result.</summary>
public sealed class MapPanelOpener : Component
{
    public MapPanelUI? panel;

    public override void OnEnabled() =>
        panel?.Initialize(Math.Max(1, PlayerModel.Instance?.Match3LevelIndex ?? 1), (Ornica.Match3.PlayerLevelStatusType)PlayerManager.Instance.PlayerData.LevelStatusType, true);
}

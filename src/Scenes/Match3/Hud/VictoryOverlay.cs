/*
 * Builds the win show's node tree and hands its parts to one LvlCompleteParticlesController, which
 * holds them for playing. Build is the entry point: it makes the flash, rays, title, two confetti
 * emitters, the case and a flying icon, and stores each in a field of the controller. BuildCase
 * and RewardSlot fill in the part where the won items land. Nothing is played here, and the root
 * comes back inactive, so whoever holds it must activate it. SpriteOf and FlyingIcon are internal,
 * so other code of the assembly can use the same lookup and the same flyer.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The victory overlay: flash, sunburst, confetti, the title ribbon and the case whose two slots catch the win.</summary>
public static class VictoryOverlay
{
    /// <summary>
    /// Sizes the case node, its drawn panel and the slots. At 560 the slots centre on -140 and 140
    /// and are 250 wide, which leaves 30 between them and 15 at each side.
    /// </summary>
    public const float CaseWidth = 560;
    public const float CaseHeight = 190;
    public const float CaseY = -150;
    public const float TitleY = 150;
    public const float RaysSize = 820;
    public const float IconWorldSize = 0.85f;
    public const float ShadowDrop = 0.18f;
    /// <summary>
    /// Flyers sort above the confetti, which sorts above the HUD. A flyer's shadow takes the order
    /// one below, so it still clears the confetti's layer.
    /// </summary>
    private const int FlyOrder = LevelHud.HudSortingOrder + 20;
    private const int ConfettiOrder = LevelHud.HudSortingOrder + 10;

    public static Node Build(Node canvas)
    {
        var root = Kit.Fill("VictoryBanner", canvas);
        var show = root.AddComponent<LvlCompleteParticlesController>();
        show.mainLayer = canvas;
        show.SpriteOf = SpriteOf;

        var flash = Kit.Fill("Flash", root).AddComponent<Image>();
        // The flash covers the whole root, so it starts fully transparent and lets pointer input
        // through; otherwise an unseen image would take the taps.
        flash.Color = Color.White.WithAlpha(0);
        flash.RaycastTarget = false;
        show.overLight = flash;

        // Centred at 110, a little under the title's 150. If the art is missing the node stays
        // empty, but the controller still receives it.
        var rays = Kit.Ui("Burst", root, RaysSize, RaysSize).At(0, TitleY - 40);
        if (LevelHud.SpriteAt(Pictures.Effects.VictoryRays) is { } raysArt)
        {
            Kit.Picture(rays, raysArt, catchesPointer: false);
        }

        show.initialParticles = rays;

        var title = Kit.Ui("Title", root, 900, KitLook.RibbonHeight + 20).At(0, TitleY);
        Kit.Picture(title, KitSprites.Ribbon, catchesPointer: false);
        Kit.Text(Kit.Ui("Text", title, 760, KitLook.RibbonHeight).At(0, 8), Terms.Level.WIN_TITLE, KitLook.TitleSize, KitLook.TextLight, KitLook.Berry.Outline);
        show.winText = title;

        // The sign of x matters as well as its size: Confetti picks the emission angle from it.
        show.particleSystems = [Confetti(root, -560), Confetti(root, 560)];
        BuildCase(root, show);
        show.bezierPrefab = FlyingIcon();
        // Switched off only after every part is wired, so the controller's fields are filled
        // before the root is first activated by a caller.
        root.SetActive(false);
        return root;
    }

    // The project's sprite library by key; a level opened on its own, without the project's bindings, reads the same table.
    internal static Sprite? SpriteOf(string key) =>
        Container.Current.TryResolve<SpritesLibrary>()?.FindSprite(key)
        ?? LevelHud.SpriteAt(Glimmerdale.Scenes.Core.CoreSprites.CurrencyArt.FirstOrDefault(entry => entry.Key == key).Art);

    /// <summary>
    /// The two markers are children of the root, not of the case, so they share the case's
    /// coordinate space and stay put when the case moves. The start lies at -700 and the end at 40,
    /// while the case itself is laid out at CaseY.
    /// </summary>
    private static void BuildCase(Node root, LvlCompleteParticlesController show)
    {
        var start = Kit.Ui("CaseStart", root, 10, 10).At(0, -700);
        var end = Kit.Ui("CaseEnd", root, 10, 10).At(0, 40);
        var box = Kit.Ui("Case", root, CaseWidth, CaseHeight).At(0, CaseY);
        show._caseCanvasGroup = box.AddComponent<CanvasGroup>();
        Kit.Picture(box, CasePanel, catchesPointer: false);
        show.firstSlot = RewardSlot(box, "FirstSlot", -CaseWidth / 4);
        show.secondSlot = RewardSlot(box, "SecondSlot", CaseWidth / 4);
        show._caseTransform = box;
        show._caseStartPoint = start;
        show._caseEndPoint = end;
    }

    /// <summary>
    /// Places one slot at x from the case's centre, icon on the left and count on the right. The
    /// count passes null as its term and "0" as plain text, so it has no localised wording behind
    /// it.
    /// </summary>
    private static TaskSlotInteractive RewardSlot(Node box, string name, float x)
    {
        // The slot lies bare on the case's cream: a backing of its own stood out over the case's frame.
        var node = Kit.Ui(name, box, (CaseWidth / 2) - 30, CaseHeight - 40).At(x, 0);
        var slot = node.AddComponent<TaskSlotInteractive>();
        var icon = Kit.Ui("Icon", node, 96, 96).At(-70, 0);
        slot.ObjectiveImage = icon.AddComponent<Image>();
        slot.ObjectiveImage.PreserveAspect = true;
        slot.ObjectiveImage.RaycastTarget = false;
        slot.currentObjectiveText = Kit.Text(Kit.Ui("Count", node, 130, 80).At(45, 0), null, 60, KitLook.TextOnCream, plain: "0");
        return slot;
    }

    // Confetti falls from both upper corners for the show's first seconds.
    private static ParticleSystem Confetti(Node root, float x)
    {
        var node = Kit.Ui("Confetti", root, 10, 10).At(x, 420);
        var particles = node.AddComponent<ParticleSystem>();
        particles.Sprite = LevelHud.SpriteAt(Pictures.Effects.DebrisConfetti);
        particles.SortingOrder = ConfettiOrder;
        // The emitter waits to be started by its holder, and because it loops it goes on until it
        // is stopped.
        particles.PlayOnStart = false;
        particles.Loop = true;
        particles.Rate = 26;
        particles.Burst = 18;
        particles.Lifetime = new Vector2(1.6f, 2.6f);
        particles.Speed = new Vector2(2.5f, 5f);
        particles.StartSize = 0.42f;
        particles.EndSize = 0.3f;
        particles.EndColor = Color.White.WithAlpha(0.2f);
        particles.Gravity = new Vector2(0, -3.2f);
        // The two angles mirror each other around 90: the emitter at -560 gets 60 and the one at
        // 560 gets 120.
        particles.ShapeRotation = x < 0 ? 60 : 120;
        particles.Spread = 50;
        particles.StartRotation = 180;
        return particles;
    }

    // An icon in flight, with its shadow a little below; drawn over the HUD. Without a size it takes its picture's own.
    internal static BezierWatcher FlyingIcon(string name = "RewardFlyer", float? size = IconWorldSize, int order = FlyOrder)
    {
        // Created without a parent and left inactive at the end, so it serves as a template; a
        // flyer taken from it has to be activated before it shows.
        var node = new Node(name);
        var shadow = new Node("Shadow", node);
        shadow.Transform.LocalPosition = new Vector3(ShadowDrop, -ShadowDrop, 0);
        var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        shadowRenderer.Color = KitLook.Night.WithAlpha(0.3f);
        shadowRenderer.SortingOrder = order - 1;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        // The icon and its shadow get the same square, so they match in size. With null, neither
        // renderer's Size is touched.
        if (size is { } side)
        {
            shadowRenderer.Size = renderer.Size = new Vector2(side);
        }

        var watcher = node.AddComponent<BezierWatcher>();
        watcher.SpriteRenderer = renderer;
        watcher.ShadowSpriteRenderer = shadowRenderer;
        watcher.ShadowTransform = shadow.Transform;
        node.SetActive(false);
        return watcher;
    }

    /// <summary>
    /// Drawn at the case's own measures and held in a static field, so every overlay built shares
    /// one sprite.
    /// </summary>
    private static readonly Sprite CasePanel = Sprite.FromDrawing("level/victory-case", CaseWidth, CaseHeight, KitPaint.Window);
}

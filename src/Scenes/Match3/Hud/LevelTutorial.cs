/*
 * Builds the node tree that tutorial steps show over the level and wires it into one
 * TutorialManager, which Build returns. The overlay, the masks over HUD elements, the hand and the
 * bubble all start inactive, and nothing here turns them on. A tap on a lit mask comes back
 * through OnMaskClick, which tells the manager and, for a power-up, the LevelProgressDirector as
 * well. The bubble is shown and hidden by an animator that follows a single bool parameter. The
 * rims round holes and masks are drawn in code by RimPaint, so they need no picture files.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Common;
using Ornica.Match3;
using SkiaSharp;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>
/// The tutorial's layer above the HUD: the dim overlay with its holes, the lit masks over HUD elements, the hand and the
/// message bubble with its animator.
/// </summary>
public static class LevelTutorial
{
    public const int SortingOrder = 1500;
    public const float OverlayAlpha = 0.7f;
    public const float BubbleWidth = 640;
    public const float BubbleHeight = 230;
    public const float BubbleInTime = 0.3f;
    public const float BubbleOutTime = 0.2f;
    public const float HandWidth = 122;
    public const float HandHeight = 152;
    /// <summary>
    /// Added once to the width and once to the height, so a mask centred on its element reaches 13
    /// past it on each side.
    /// </summary>
    public const float SpotlightMargin = 26;
    public const string HandSprite = Pictures.Ui.TutorialHand;

    /// <summary>The fingertip's place in the hand picture, drawn a little under a tile wide, as the anchor scales it.</summary>
    public static readonly Vector2 FingertipPivot = new(0.3f, 0.95f);
    public static readonly Color Highlight = Color.FromHex("#04A089");

    // Which HUD element each lit step shows, and whether its click arms a power-up.
    private static (Enumerations.TutorialSpecialAction Action, string Target, float Width, float Height, LevelProgressDirector.PowerUp? PowerUp)[] Spotlights(HudShape shape) =>
    [
        (Enumerations.TutorialSpecialAction.Objective, "Goals", LevelHud.GoalsWidth(shape), 290, null),
        (Enumerations.TutorialSpecialAction.Moves, "MovesBall", LevelHud.MovesBall, LevelHud.MovesBall, null),
        (Enumerations.TutorialSpecialAction.Boomerang, "PowerUp0", LevelHud.PowerUpSize, LevelHud.PowerUpSize, LevelProgressDirector.PowerUp.Boomerang),
        (Enumerations.TutorialSpecialAction.Pointer, "PowerUp1", LevelHud.PowerUpSize, LevelHud.PowerUpSize, LevelProgressDirector.PowerUp.Pointer),
        (Enumerations.TutorialSpecialAction.Spear, "PowerUp2", LevelHud.PowerUpSize, LevelHud.PowerUpSize, LevelProgressDirector.PowerUp.Spear),
        (Enumerations.TutorialSpecialAction.Hoop, "PowerUp3", LevelHud.PowerUpSize, LevelHud.PowerUpSize, LevelProgressDirector.PowerUp.HoopNet),
        (Enumerations.TutorialSpecialAction.Joker, "JokerMeter", shape.IsNarrow ? shape.ColumnWidth : 300, shape.IsNarrow ? LevelHud.NarrowJokerMeterHeight : LevelHud.JokerMeterHeight, null),
    ];

    /// <summary>
    /// Children made later are drawn over earlier ones, so the order of the steps is the order of
    /// the layers: overlay, holes, lit masks, hand, bubble. The shape only affects the sizes of the
    /// goals and joker masks.
    /// </summary>
    public static TutorialManager Build(HudShape shape)
    {
        var canvasNode = Node.CreateUI("TutorialCanvas");
        canvasNode.Layer = Layers.UI;
        canvasNode.AddComponent<Canvas>().SortingOrder = SortingOrder;
        canvasNode.AddComponent<CanvasRaycaster>();
        var manager = canvasNode.AddComponent<TutorialManager>();

        var overlayNode = Kit.Fill("Overlay", canvasNode);
        var overlay = overlayNode.AddComponent<HoleOverlay>();
        overlay.Color = KitLook.Night.WithAlpha(OverlayAlpha);
        manager.BlockerEventTrigger = overlayNode.AddComponent<EventTrigger>();
        overlayNode.AddComponent<TutorialInputHandler>();
        manager.ObjectMask = overlayNode;

        var holes = Kit.Fill("Holes", canvasNode);
        var masks = canvasNode.AddComponent<TutorialMaskManager>();
        masks.Overlay = overlay;
        masks.MaskObjectsParent = holes.RectTransform;
        masks.MaskObject = HoleTemplate();
        manager.MaskManager = masks;
        // The same sprite that the hole template wears, so the manager's default and the pooled
        // rims match.
        manager.DefaultShape = HoleShape;

        foreach (var spotlight in Spotlights(shape))
        {
            manager.SpecialActionMasks.Add(Spotlight(canvasNode, overlay, manager, spotlight));
        }

        BuildHand(canvasNode, manager);
        BuildBubble(canvasNode, manager);
        // Turned off only once everything is wired. ObjectPopUp is set by BuildBubble, so the next
        // line must stay after that call.
        overlayNode.SetActive(false);
        manager.ObjectPopUp!.SetActive(false);
        return manager;
    }

    // A hole's rim: the template the pool copies for every taught cell.
    private static Node HoleTemplate()
    {
        var template = Kit.Ui("TutorialHole", null, TutorialMaskManager.HoleSide, TutorialMaskManager.HoleSide);
        template.Layer = Layers.UI;
        Kit.Picture(template, HoleShape, catchesPointer: false);
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// Makes one hidden mask, bigger than its element by the margin, and pairs it with its action
    /// for the manager's list. The element is given by node name, so renaming a HUD node means
    /// changing its entry in Spotlights too.
    /// </summary>
    private static TutorialManager.SpecialAction Spotlight(Node canvas, HoleOverlay overlay, TutorialManager manager,
        (Enumerations.TutorialSpecialAction Action, string Target, float Width, float Height, LevelProgressDirector.PowerUp? PowerUp) lit)
    {
        var node = Kit.Ui("Mask" + lit.Action, canvas, lit.Width + SpotlightMargin, lit.Height + SpotlightMargin);
        node.AddComponent<TutorialMaskMatcher>().MatchTargetName = lit.Target;
        node.AddComponent<TutorialSpotlight>().Overlay = overlay;
        // Only power-up masks get the fully round rim; the moves ball has no power-up to arm, so
        // its rim is a square with rounded corners. Unlike the other pictures here, this one is
        // left to catch the pointer, because the button on the same node needs the taps.
        Kit.Picture(node, Rim(lit.Width + SpotlightMargin, lit.Height + SpotlightMargin, lit.PowerUp != null));
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(() => OnMaskClick(manager, lit.Action, lit.PowerUp));
        node.SetActive(false);
        return new TutorialManager.SpecialAction { Action = lit.Action, Mask = node };
    }

    // A lit power-up both tells the tutorial and arms the power-up, as if its own button had been pressed.
    private static void OnMaskClick(TutorialManager manager, Enumerations.TutorialSpecialAction action, LevelProgressDirector.PowerUp? powerUp)
    {
        // Looked up at the tap, not when the mask is built. With no director the manager is still
        // told of the tap and only the arming is skipped.
        var director = LevelProgressDirector.Instance;
        switch (action)
        {
            case Enumerations.TutorialSpecialAction.Boomerang:
                manager.OnBoomerangMaskClick(null);
                director?.PrepareBoomerangTutorial();
                break;
            case Enumerations.TutorialSpecialAction.Pointer:
            case Enumerations.TutorialSpecialAction.Spear:
            case Enumerations.TutorialSpecialAction.Hoop:
                manager.OnBoosterMaskClick(null);
                // These three actions carry a power-up in Spotlights, so the value is there. An
                // action added to this case needs one as well.
                director?.PreparePowerUp(powerUp!.Value);
                break;
            default:
                manager.OnSpecialMaskClick(null);
                break;
        }
    }

    private static void BuildHand(Node canvas, TutorialManager manager)
    {
        // The hand rests at (75, -45) inside its anchor; its picture hangs back by as much, so the fingertip is on the tile.
        var parent = Kit.Ui("Hand", canvas, 0, 0);
        var hand = Kit.Ui("Palm", parent, 0, 0);
        var finger = Kit.Ui("Finger", hand, HandWidth, HandHeight);
        // The pivot puts the node's origin on the fingertip, 36.6 from the picture's left edge and
        // 144.4 from its bottom, so the offset below places the fingertip and not the picture's
        // middle.
        finger.RectTransform!.Pivot = FingertipPivot;
        finger.Transform.LocalPosition = new Vector3(-TutorialManager.HandRest.X, -TutorialManager.HandRest.Y, 0);
        // Without the sprite the manager's handImage stays unset, but the hand's nodes and its
        // clip are still built.
        if (LevelHud.SpriteAt(HandSprite) is { } sprite)
        {
            manager.handImage = Kit.Picture(finger, sprite, catchesPointer: false);
            manager.handImage.PreserveAspect = true;
        }

        var rig = finger.AddComponent<RigPlayer>();
        var press = new AnimationClip(TutorialManager.HandClip, 2.2f, loop: true);
        // One press: full size until 0.8 s, down to 0.86 by 1 s, held until 1.6 s, back by 1.8 s,
        // then a rest until 2.2 s. The first and last keys are equal, so the loop has no jump.
        press.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (0.8f, 1f), (1f, 0.86f), (1.6f, 0.86f), (1.8f, 1f), (2.2f, 1f)));
        rig.Clips = new RigClips("Hand").Add(press);
        manager.handParent = parent;
        manager.handObject = hand;
        manager.handAnimator = rig;
        parent.SetActive(false);
    }

    private static void BuildBubble(Node canvas, TutorialManager manager)
    {
        var popup = Kit.Fill("Bubble", canvas);
        var group = popup.AddComponent<CanvasGroup>();
        // The bubble lies over the overlay and the masks, so it must let taps through to them.
        group.BlocksRaycasts = false;
        // The clips from Pose find this node by the name "Panel" to scale it, while they fade the
        // popup itself; the two names must stay the same.
        var bubble = Kit.Ui("Panel", popup, BubbleWidth, BubbleHeight);
        Kit.BubblePicture(bubble);
        var text = Kit.Text(Kit.Ui("Text", bubble, BubbleWidth - 90, BubbleHeight - 70).At(0, 12), null, KitLook.BodySize,
            KitLook.TextOnCream, wrap: true, plain: " ");
        text.Rich = true;
        // The text has 550 by 160 to fill, so a long message gets smaller instead of running out
        // of the bubble.
        text.ShrinkToFit = true;
        manager.TutorialPopUpText = text;
        manager.TutorialPopUpTransform = bubble.RectTransform;
        manager.ObjectPopUp = popup;
        var animator = popup.AddComponent<Animator>();
        animator.Controller = BubbleController();
        manager.TutorialAnimator = animator;
    }

    // Hidden at rest; "State" brings the bubble in with a little pop and takes it out again.
    private static AnimatorController BubbleController()
    {
        // The states form a ring: rest, Appear, Idle Enabled, Disappear, rest. Appear and
        // Disappear leave only when their clips end, so a parameter switched off halfway through
        // Appear takes effect once the bubble is fully in.
        var controller = new AnimatorController("TutorialBubble");
        controller.AddParameter(TutorialManager.ViewStateParameter, ParameterKind.Bool);
        controller.AddState(TutorialManager.RestState, Pose("Hidden", 0.1f, true, (0f, 0f, 0.7f), (0.1f, 0f, 0.7f)))
            .To("Appear").When(TutorialManager.ViewStateParameter, ConditionMode.If);
        // The pop peaks at 1.06 scale after 0.21 s, already opaque, and settles to 1 at 0.3 s.
        controller.AddState("Appear", Pose("Appear", BubbleInTime, false, (0f, 0f, 0.7f), (BubbleInTime * 0.7f, 1f, 1.06f), (BubbleInTime, 1f, 1f)))
            .To("Idle Enabled").AfterExitTime();
        controller.AddState("Idle Enabled", Pose("Shown", 0.1f, true, (0f, 1f, 1f), (0.1f, 1f, 1f)))
            .To("Disappear").When(TutorialManager.ViewStateParameter, ConditionMode.IfNot);
        // Ends at scale 0.8 while the rest pose is at 0.7; the step is unseen because alpha is 0
        // in both.
        controller.AddState("Disappear", Pose("Disappear", BubbleOutTime, false, (0f, 1f, 1f), (BubbleOutTime, 0f, 0.8f)))
            .To(TutorialManager.RestState).AfterExitTime();
        controller.DefaultState = TutorialManager.RestState;
        return controller;
    }

    /// <summary>
    /// Splits one list of keys into an alpha curve on the animator's own node and a scale curve on
    /// its Panel child, so both share their times. Callers give keys from 0 to the clip's length;
    /// two equal keys hold a still pose.
    /// </summary>
    private static AnimationClip Pose(string name, float length, bool loop, params (float Time, float Alpha, float Scale)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.AddCurve("", ClipProperty.Alpha, Curve.Smooth([.. keys.Select(k => (k.Time, k.Alpha))]));
        clip.AddCurve("Panel", ClipProperty.Scale, Curve.Smooth([.. keys.Select(k => (k.Time, k.Scale))]));
        return clip;
    }

    /// <summary>
    /// Static fields are set in the order they are written, so this one must stay below Highlight,
    /// which RimPaint reads.
    /// </summary>
    private static readonly Sprite HoleShape = Sprite.FromDrawing("level/tutorial-hole", TutorialMaskManager.HoleSide, TutorialMaskManager.HoleSide,
        (c, r) => RimPaint(c, r, 0.18f, 7));

    /// <summary>
    /// The name carries the size and the roundness, so rims that differ in either do not share a
    /// name.
    /// </summary>
    private static Sprite Rim(float width, float height, bool round) =>
        Sprite.FromDrawing($"level/tutorial-rim-{width}x{height}-{round}", width, height, (c, r) => RimPaint(c, r, round ? 0.5f : 0.12f, 9));

    /// <summary>
    /// The corner is a share of the shorter inner side: 0.5 turns a square into a circle, 0.12 only
    /// softens it.
    /// </summary>
    private static void RimPaint(SKCanvas canvas, SKRect r, float corner, float stroke)
    {
        // Strokes are centred on their path, so the path is pulled in by one stroke. The glow
        // reaches 0.9 of a stroke outwards, 8.1 of the 9 left for a rim, and is not cut off at the
        // picture's edge.
        var inner = SKRect.Inflate(r, -stroke, -stroke);
        var radius = Math.Min(inner.Width, inner.Height) * corner;
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke * 1.8f, Color = Highlight.WithAlpha(0.35f).ToSk() };
        canvas.DrawRoundRect(inner, radius, radius, glow);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = Color.FromHex("#7ff5d8").ToSk() };
        canvas.DrawRoundRect(inner, radius, radius, line);
    }
}

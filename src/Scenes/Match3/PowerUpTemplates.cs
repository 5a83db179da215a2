using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The power-ups' own effect objects (spear, its corridor, umbrella, net beams) and the glove and net over the board.</summary>
public static class PowerUpTemplates
{
    public const int PowerUpOrder = 70;
    public const int CorridorOrder = 58;
    public const float HoopNetHeight = 1.2f;
    private const string SpearArt = Pictures.Icons.LevelSpear;
    private const string UmbrellaArt = Pictures.Icons.LevelUmbrella;
    private const string NetArt = Pictures.Icons.LevelHoopNet;
    private const string GloveArt = Pictures.Icons.PowerupGlove;
    private const string LineArt = Pictures.Effects.SpearTrailLine;
    private const string CapArt = Pictures.Effects.SpearTrailCap;
    private const string OuterArt = Pictures.Effects.SpearTrailCornerOuter;
    private const string InnerArt = Pictures.Effects.SpearTrailCornerInner;
    private const float CornerJoint = 0.5f;
    private const float InnerGap = 0.29f;
    private const float PowerUpScale = 1.2f;
    private const float NetScale = 2.2f;

    // Effects the runs hand back themselves live long enough for any run; the rest end on their own.
    private static readonly Dictionary<FXType, float> HandedBack = new()
    {
        [FXType.BoosterHoopNetBase] = 10f,
        [FXType.BoosterHoopNetShot] = 2f,
        [FXType.BoosterSpawnerTrailHoop] = 2f,
        [FXType.BoosterHoopNetSplash] = 1.5f,
        [FXType.BoosterMagicBallTargetExplosion] = 2f,
    };

    /// <summary>The template of a power-up effect kind, or none for kinds that are plain pictures.</summary>
    public static Node? Build(FXType type) => type switch
    {
        FXType.SpearFly => Spear(),
        FXType.SpearTrail => Corridor(),
        FXType.BoosterUmbrella => Umbrella(),
        _ => null,
    };

    public static float? LifetimeOf(FXType type) => HandedBack.TryGetValue(type, out var seconds) ? seconds : null;

    /// <summary>The hoop net shown over the board while it is armed, carrying the catch run.</summary>
    public static HoopNetControllerAnimator HoopNet()
    {
        var node = new Node("HoopNet");
        node.AddComponent<HoopNetController>();
        var animator = node.AddComponent<HoopNetControllerAnimator>();
        var net = new Node("Net", node);
        Picture(new Node("Picture", net), NetArt, PowerUpOrder).Node.Transform.LocalScale = new Vector3(NetScale);
        var idle = new Node("Idle", net);
        var catching = new Node("Catch", net);
        catching.SetActive(false);
        var glow = new Node("Glow", net);
        Picture(glow, Pictures.Match3.HintGlow, PowerUpOrder - 1);
        glow.Transform.LocalScale = Vector3.Zero;
        var rig = net.AddComponent<RigPlayer>();
        rig.Clips = new RigClips("HoopNet").Add(Bounce(HoopNetControllerAnimator.CatchClip, 0.6f, 1.15f));
        animator.ParentHoopNet = net;
        animator.HoopNetObject = net;
        animator.idleState = idle;
        animator.catchState = catching;
        animator.m_glowImage = glow;
        animator.catchAnimation = rig;

        // Put away until armed: it flies out of its button (the HUD names it) to the show target over the board.
        net.Transform.LocalScale = Vector3.Zero;
        var show = new Node("ShowTarget", node);
        animator.m_targetHoopNetShow = show;
        node.AddComponent<HoopNetShowTarget>().Target = show;
        return animator;
    }

    /// <summary>The glove group: the carried piece's picture under the glove, which plays its lift and drop clips.</summary>
    public static (Node Parent, SpriteRenderer Chip, RigPlayer Glove) Glove()
    {
        var parent = new Node("Gloves");
        var chip = Picture(new Node("GloveChip", parent), Pictures.Match3.TileRed, PowerUpOrder);
        var glove = new Node("SecondGlove", parent);
        var hand = new Node("Hand", glove);
        Picture(hand, GloveArt, PowerUpOrder + 1);
        hand.Transform.LocalPosition = new Vector3(0.35f, 0.45f, 0);
        var rig = glove.AddComponent<RigPlayer>();
        rig.Clips = new RigClips("Glove")
            .Add(Press(PlayingMap.GloveLiftClip, 0.6f))
            .Add(Press(PlayingMap.GloveDropClip, 0.6f));
        parent.SetActive(false);
        return (parent, chip, rig);
    }

    private static Node Spear()
    {
        var node = new Node(nameof(FXType.SpearFly));
        node.AddComponent<SpearUIController>();
        var picture = Picture(new Node("Spear", node), SpearArt, PowerUpOrder);
        // The icon leans up and to the right; turned so it points right when the run has not turned it.
        picture.Node.Transform.LocalRotationZ = -45f;
        picture.Node.Transform.LocalScale = new Vector3(PowerUpScale);
        return node;
    }

    private static Node Umbrella()
    {
        var node = new Node(nameof(FXType.BoosterUmbrella));
        var umbrella = node.AddComponent<UmbrellaUIController>();
        umbrella.TriggerArea = MatchPattern.Box(1, 1, 0f);
        foreach (var square in umbrella.TriggerArea.Squares)
        {
            square.Effect = MatchPattern.Effect.Square;
        }

        var body = new Node("Body", node);
        Picture(body, UmbrellaArt, PowerUpOrder);
        var rig = node.AddComponent<RigPlayer>();
        rig.Clips = new RigClips("Umbrella")
            .Add(Bounce(UmbrellaUIController.PopUpClip, 0.35f, PowerUpScale))
            .Add(new AnimationClip(UmbrellaUIController.IdleClip, 1f, true).AddCurve("Body", ClipProperty.Scale, Curve.Constant(1f)));
        return node;
    }

    // One corridor: a line, a cap, four outer and four inner corners; more lines and caps are copied as needed.
    private static Node Corridor()
    {
        var node = new Node(nameof(FXType.SpearTrail));
        var line = node.AddComponent<SpearTrajectoryLine>();
        line._lines.Add(Picture(new Node("Line", node), LineArt, CorridorOrder));
        var cap = Picture(new Node("Cap", node), CapArt, CorridorOrder);
        // The cap's art closes a run's far end; turned round, unflipped, it closes the near end.
        cap.Node.Transform.LocalRotationZ = 180f;
        line._caps.Add(cap);
        var outer = new Node("Corners", node);
        var inner = new Node("InnerCorners", node);
        line._cornersContainer = outer;
        line._innerCornersContainer = inner;
        foreach (var (x, y) in new[] { (-1, 1), (1, 1), (1, -1), (-1, -1) })
        {
            var corner = Picture(new Node("Corner", outer), OuterArt, CorridorOrder);
            corner.Node.Transform.LocalPosition = new Vector3(x * CornerJoint, y * CornerJoint, 0);
            corner.FlipX = x > 0;
            corner.FlipY = y > 0;
            line._corners.Add(corner);
            line._innerCorners.Add(InnerCorner(inner, x, y));
        }

        return node;
    }

    // The inner corner turns a side line round a closed side of the tapped cell; two short arms reach the lines it joins.
    private static SpriteRenderer InnerCorner(Node parent, int x, int y)
    {
        var corner = Picture(new Node("InnerCorner", parent), InnerArt, CorridorOrder);
        corner.Node.Transform.LocalPosition = new Vector3(x * CornerJoint, y * CornerJoint, 0);
        corner.FlipX = x < 0;
        corner.FlipY = y < 0;
        var along = Picture(new Node("Along", corner.Node), LineArt, CorridorOrder);
        along.Size = new Vector2(InnerGap, along.DrawSize.Y);
        along.Node.Transform.LocalPosition = new Vector3(-x * (0.2f + (InnerGap / 2)), 0, 0);
        var across = Picture(new Node("Across", corner.Node), LineArt, CorridorOrder);
        across.Size = new Vector2(InnerGap, across.DrawSize.Y);
        across.Node.Transform.LocalRotationZ = 90f;
        across.Node.Transform.LocalPosition = new Vector3(0, -y * (0.2f + (InnerGap / 2)), 0);
        return corner;
    }

    private static SpriteRenderer Picture(Node node, string art, int order)
    {
        var renderer = BoardPictures.Attach(node, art);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static AnimationClip Bounce(string name, float length, float peak) =>
        new AnimationClip(name, length).AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 0.2f), (length * 0.6f, peak), (length, 1f)));

    private static AnimationClip Press(string name, float length) =>
        new AnimationClip(name, length).AddCurve("Hand", ClipProperty.RotationZ, Curve.Smooth((0f, 0f), (length * 0.5f, -18f), (length, 0f)));
}

/// <summary>Keeps the hoop net's show target over the middle of the board's view, which the camera may move.</summary>
public sealed class HoopNetShowTarget : Component
{
    public Node? Target;

    public override void OnLateUpdate()
    {
        if (Target == null || LevelProgressDirector.Instance is not { PlayingMap: { } map } director)
        {
            return;
        }

        var centre = map.GetCameraPosition(director.ActiveCameraID);
        if (float.IsNaN(centre.X))
        {
            return;
        }

        Target.Transform.Position = new Vector3(centre.X, centre.Y + PowerUpTemplates.HoopNetHeight, 0);
    }
}

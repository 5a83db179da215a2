using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The bonus beam, a gold comet with a fading tail that carries each bonus to its tile, and the ring of rays where it lands.</summary>
public static class BonusBeamTemplates
{
    public const string BeamArt = Pictures.Effects.BonusBeam;
    public const string ImpactArt = Pictures.Effects.BonusImpact;
    public const string SparkArt = Pictures.Effects.Sparkle;

    // The beam flies over the pieces and the burst opens over the bonus it brings.
    private const int BeamOrder = EffectTemplates.EffectOrder + 2;
    private const int TailOrder = EffectTemplates.EffectOrder + 1;

    // A run hands its beam back when it is done; should a run be cut short, the beam still goes in good time.
    private const float BeamLifetime = 12f;
    private const float ImpactTime = 0.6f;

    // The head reads as a bright star a little larger than a piece's middle.
    private const float HeadScale = 1.8f;

    /// <summary>
    /// The beam head's pulse. Its length also times a bonus's arrival: the bonus shows a sixth of it after the beam is
    /// sent, just as the beam reaches the tile, and its cell is let go a whole length later.
    /// </summary>
    public static readonly AnimationClip MagicBeamClip = new AnimationClip("MagicBeam", BonusBeam.FlightTime * 6, true)
        .AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 0.85f), (0.3f, 1.15f), (0.6f, 0.85f), (0.9f, 1.15f), (1.2f, 0.85f)))
        .AddCurve("", ClipProperty.RotationZ, Curve.Linear((0f, 0f), (1.2f, 180f)));

    private static readonly AnimatorController BeamPulse = Looping("MagicBeam", MagicBeamClip);
    private static readonly AnimatorController ImpactBurst = Burst();

    /// <summary>The template of the beam or its impact; none for other effect kinds.</summary>
    public static Node? Build(FXType type) => type switch
    {
        FXType.BoosterSpawnerTrail => Beam(),
        FXType.BoosterSpawnerImpact => Impact(),
        _ => null,
    };

    private static Node Beam()
    {
        var node = new Node(nameof(FXType.BoosterSpawnerTrail));
        var tail = node.AddComponent<TrailRenderer>();
        tail.SortingOrder = TailOrder;
        tail.Lifetime = 0.16f;
        tail.StartWidth = 0.5f;
        tail.EndWidth = 0.04f;
        tail.StartColor = Color.FromHex("#ffe27a");
        tail.EndColor = Color.FromHex("#ff9a3d").WithAlpha(0);
        node.AddComponent<BonusBeamTail>();
        node.AddComponent<SelfEndingEffect>().Lifetime = BeamLifetime;

        var head = new Node("Head", node);
        BoardPictures.Attach(head, BeamArt).SortingOrder = BeamOrder;
        head.Transform.LocalScale = new Vector3(HeadScale);
        head.AddComponent<Animator>().Controller = BeamPulse;
        return node;
    }

    private static Node Impact()
    {
        var node = new Node(nameof(FXType.BoosterSpawnerImpact));
        var ring = new Node("Ring", node);
        BoardPictures.Attach(ring, ImpactArt).SortingOrder = EffectTemplates.EffectOrder;
        ring.AddComponent<Animator>().Controller = ImpactBurst;
        var sparks = node.AddComponent<ParticleSystem>();
        sparks.Sprite = Resources.Load<Sprite>(SparkArt);
        sparks.SortingOrder = EffectTemplates.EffectOrder + 1;
        sparks.Loop = false;
        sparks.Rate = 0;
        sparks.Burst = 10;
        sparks.Duration = 0.1f;
        sparks.Lifetime = new Vector2(0.35f, 0.6f);
        sparks.Speed = new Vector2(1.6f, 3.2f);
        sparks.StartSize = 0.34f;
        sparks.EndSize = 0.06f;
        sparks.Gravity = new Vector2(0, -2.5f);
        sparks.EndColor = Color.FromHex("#ffc53d").WithAlpha(0);
        node.AddComponent<SelfEndingEffect>().Lifetime = ImpactTime * 2;
        return node;
    }

    private static AnimatorController Looping(string name, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.AddState(name, clip);
        controller.DefaultState = name;
        return controller;
    }

    // The ring opens past the cell and fades as the bonus settles in it.
    private static AnimatorController Burst()
    {
        var clip = new AnimationClip("BonusImpact", ImpactTime)
            .AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 0.25f), (0.18f, 1.1f), (ImpactTime, 1.3f)))
            .AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 1f), (0.3f, 0.9f), (ImpactTime, 0f)))
            .AddCurve("", ClipProperty.RotationZ, Curve.Smooth((0f, -20f), (ImpactTime, 25f)));
        var controller = new AnimatorController("BonusImpact");
        controller.AddState("BonusImpact", clip);
        controller.DefaultState = "BonusImpact";
        return controller;
    }
}

/// <summary>The beam's tail, forgotten each time the beam is taken, so that it never streaks from where it last was.</summary>
public sealed class BonusBeamTail : FXTrailBehaviour;

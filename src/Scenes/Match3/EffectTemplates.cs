using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The effect registry ("ScriptableObjects/FX Manager"): one template per effect kind, each named for its kind.</summary>
public static class EffectTemplates
{
    public const string Folder = "Prefabs/Match3/Effects/";
    private const float DefaultLifetime = 0.6f;

    /// <summary>Glows lie between the squares and the pieces; every other effect above the pieces.</summary>
    public const int GlowOrder = 5;

    public const int EffectOrder = 65;

    private static readonly AnimatorController Puff = PuffController();
    private static readonly AnimatorController TilePop = TilePopController();
    private static readonly AnimatorController Charge = ChargeController();

    public static FXManager Build()
    {
        var manager = new FXManager();
        foreach (var type in Enum.GetValues<FXType>().Where(t => t != FXType.None))
        {
            var path = Folder + type;
            Resources.RegisterTemplate(path, () => Effect(type));
            manager.FXs.Add(new FXContainer(type, Resources.Load<Node>(path)!));
        }

        manager.Validate(FXManager.ResourcePath);
        return manager;
    }

    /// <summary>Effects share a few looks, drawn once in the effects art folder.</summary>
    public static string ArtOf(FXType type) => type switch
    {
        FXType.CellGlow or FXType.CellGlowFully or FXType.RingScaler or FXType.RingScalerOnMap => Pictures.Match3.HintGlow,
        FXType.BoosterBirdBody => Pictures.Match3.BoosterBird,
        FXType.BoosterMagicBallBase => Pictures.Match3.BoosterMagicBall,
        FXType.BoosterHoopNetBase => Pictures.Effects.Ring,
        FXType.BoosterRocketFly => Pictures.Effects.RocketTrail,
        FXType.BoosterMagicBallShot => Pictures.Effects.Beam,
        FXType.BoosterHoopNetShot or FXType.BoosterSpawnerTrailHoop => Pictures.Effects.Shot,
        FXType.BoosterSpawnerTrail => Pictures.Effects.BonusBeam,
        FXType.BoosterMagicBallCharged or FXType.BoosterHoopNetCharged => Pictures.Effects.ChargeGlow,
        FXType.BoosterBirdTrail or FXType.TrailYellow => Pictures.Effects.BirdTrail,
        FXType.BoosterRocketExplosion or FXType.BoosterBombExplosionX or FXType.BoosterBombExplosionY or FXType.BoosterBombBombExplosion
            or FXType.BoosterHoopNetBomb or FXType.BoosterBallPlusBall => Pictures.Effects.Explosion,
        FXType.TileSwap or FXType.BoosterHoopNetSplash => Pictures.Effects.Sparkle,
        FXType.BoosterSpawnerImpact => Pictures.Effects.BonusImpact,
        FXType.BoosterMagicBallTargetExplosion or FXType.BoosterBirdTargetExplosion => Pictures.Effects.BurstYellow,
        FXType.WallVertical or FXType.WallHorizontal => Pictures.Effects.DebrisStone,
        FXType.MechanicsIce_01 or FXType.MechanicsIce_02 => Pictures.Effects.DebrisIce,
        FXType.MechanicsChains_01 or FXType.MechanicsChains_02 => Pictures.Effects.DebrisChain,
        FXType.MechanicsWoodenPlank_01 or FXType.MechanicsWoodenPlank_02 or FXType.MechanicsWoodenPlank_03
            or FXType.MechanicsWoodenPlank_04 or FXType.MechanicsWoodenPlank_05 => Pictures.Effects.DebrisWood,
        FXType.MechanicsGiftBox_01 or FXType.MechanicsGiftBox_02 or FXType.MechanicsGiftBox_03 or FXType.MechanicsGiftBox_04 => Pictures.Effects.DebrisConfetti,
        FXType.MechanicsDestructibleLayer_01 or FXType.MechanicsDestructibleLayer_02 => Pictures.Effects.DebrisSand,
        FXType.MechanicsBudgetTile_01 or FXType.MechanicsBudgetTile_02 => Pictures.Effects.DebrisPaper,
        FXType.MechanicsAdditionalMove_01 or FXType.MechanicsAdditionalMove_02 or FXType.MechanicsAdditionalMove_03
            or FXType.MechanicsAdditionalMove_04 or FXType.MechanicsAdditionalMove_05 => Pictures.Effects.Star,
        FXType.MechanicsUlockable_01 or FXType.MechanicsUlockable_02 or FXType.MechanicsUlockableZero => Pictures.Effects.DebrisLeaf,
        FXType.BoosterBoomerang or FXType.LevelBoosterSpawn or FXType.BoosterAny => Pictures.Effects.Smoke,
        FXType.TileDieWhite => Pictures.Effects.BurstWhite,
        FXType.TileDieRed => Pictures.Effects.BurstRed,
        FXType.TileDieBlue => Pictures.Effects.BurstBlue,
        FXType.TileDieGreen => Pictures.Effects.BurstGreen,
        FXType.TileDieYellow => Pictures.Effects.BurstYellow,
        FXType.TileDieCyan => Pictures.Effects.BurstCyan,
        FXType.TileDieMagenta => Pictures.Effects.BurstPurple,
        _ => Pictures.Effects.BurstWhite,
    };

    private static AnimatorController PuffController()
    {
        const float PopStart = 0.55f;
        const float PopEnd = 0.85f;
        var clip = new AnimationClip("Puff", DefaultLifetime)
            .AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, PopStart), (DefaultLifetime, PopEnd)))
            .AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 1f), (DefaultLifetime, 0f)));
        var controller = new AnimatorController("Puff");
        controller.AddState("Puff", clip).AddBehaviour<FXAnimatorEndOnNormalizedExit>();
        controller.DefaultState = "Puff";
        return controller;
    }

    /// <summary>A matched tile's burst: it flies open wide and quick in the tile's colour, then fades as it slows.</summary>
    private static AnimatorController TilePopController()
    {
        const float Length = 0.5f;
        var clip = new AnimationClip("Pop", Length)
            .AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 0.5f), (0.12f, 1f), (Length, 1.15f)))
            .AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 1f), (0.2f, 1f), (Length, 0f)));
        var controller = new AnimatorController("TilePop");
        controller.AddState("Pop", clip).AddBehaviour<FXAnimatorEndOnNormalizedExit>();
        controller.DefaultState = "Pop";
        return controller;
    }

    private static bool IsTileBurst(FXType type) => type is FXType.TileDieRed or FXType.TileDieBlue or FXType.TileDieGreen or FXType.TileDieWhite
        or FXType.TileDieYellow or FXType.TileDieCyan or FXType.TileDieMagenta;

    /// <summary>
    /// A charged cell's glow breathes until the ball's finish lets the cell go, then flares out on "Die" and hands
    /// itself back.
    /// </summary>
    private static AnimatorController ChargeController()
    {
        const float Breath = 0.5f;
        const float Flare = 0.25f;
        var breathing = new AnimationClip("Charged", Breath, loop: true)
            .AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 0.6f), (Breath / 2, 0.72f), (Breath, 0.6f)))
            .AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 0.75f), (Breath / 2, 1f), (Breath, 0.75f)))
            .AddCurve(MagicBallController.ChargeMaskName, ClipProperty.Alpha, Curve.Smooth((0f, MaskLow), (Breath / 2, MaskHigh), (Breath, MaskLow)));
        var flare = new AnimationClip("Die", Flare)
            .AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 0.66f), (Flare, 0.95f)))
            .AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 1f), (Flare, 0f)))
            .AddCurve(MagicBallController.ChargeMaskName, ClipProperty.Alpha, Curve.Smooth((0f, MaskHigh), (Flare, 0f)));
        var controller = new AnimatorController("Charge");
        controller.AddParameter(MagicBallController.ChargeDieTrigger, ParameterKind.Trigger);
        controller.AddState("Charged", breathing);
        controller.AddState("Die", flare).AddBehaviour<FXAnimatorEndOnNormalizedExit>();
        controller.AnyStateTo("Die").When(MagicBallController.ChargeDieTrigger);
        controller.DefaultState = "Charged";
        return controller;
    }

    /// <summary>
    /// Over the glow, the charged colour's own picture (the run gives it) breathes with it, so a charged tile shines in
    /// its own shape; it is sized to the cell's piece, not to the glow.
    /// </summary>
    private static void ChargeMask(Node glow, int order)
    {
        const float PieceOverGlow = 1.5f;
        var mask = new Node(MagicBallController.ChargeMaskName);
        mask.SetParent(glow, false);
        mask.Transform.LocalScale = new System.Numerics.Vector3(PieceOverGlow, PieceOverGlow, 1f);
        var picture = mask.AddComponent<SpriteRenderer>();
        picture.SortingOrder = order;
        picture.Color = Color.White with { A = MaskLow };
    }

    private const float MaskLow = 0.35f;
    private const float MaskHigh = 0.6f;

    private static Node Effect(FXType type)
    {
        // The ring on an armed power-up's button lies on the HUD, not on the board.
        if (type is FXType.RingScaler)
        {
            return Hud.PowerUpMasks.RingEffect();
        }

        if ((PowerUpTemplates.Build(type) ?? BonusBeamTemplates.Build(type)) is { } own)
        {
            return own;
        }

        var node = new Node(type.ToString());
        var handedBack = PowerUpTemplates.LifetimeOf(type);
        var art = ArtOf(type);
        var found = Resources.FindFile(art + ".svg") != null;
        var glow = art.EndsWith("hint_glow", StringComparison.Ordinal);

        // A one-off puff grows a little, fades and hands itself back when its clip is over; glows, trails and pieces
        // that runs move or hand back end by time.
        var pops = found && handedBack == null && !glow && !HeldByRun(type) && art.Contains("effects/", StringComparison.Ordinal) && !art.Contains("trail", StringComparison.Ordinal);
        if (!pops && !HeldByRun(type))
        {
            node.AddComponent<SelfEndingEffect>().Lifetime = handedBack ?? DefaultLifetime;
        }

        if (type is FXType.BoosterRocketFly)
        {
            node.AddComponent<FXBoosterRocketFlyBehaviour>();
        }
        else if (type is FXType.BoosterBirdTrail)
        {
            node.AddComponent<FXBoosterBirdTrailBehaviour>();
        }
        else if (type is FXType.BoosterRocketExplosion)
        {
            node.AddComponent<FXBoosterRocketExplosionBehaviour>();
        }

        // The ball's stand-in on the board plays the booster's own clips: the ball run ends it with the death shrink.
        if (type is FXType.BoosterMagicBallBase or FXType.Butterfly)
        {
            node.AddComponent<Ornica.Match3.Animation.AnimatorController.BoosterAnimatorController>();
            BoosterClips.Attach(node);
        }

        if (!found)
        {
            return node;
        }

        var picture = BoardPictures.Attach(node, art);
        picture.SortingOrder = glow ? GlowOrder : EffectOrder;
        if (pops)
        {
            node.AddComponent<Animator>().Controller = IsTileBurst(type) ? TilePop : Puff;
        }
        else if (type is FXType.BoosterMagicBallCharged)
        {
            node.AddComponent<Animator>().Controller = Charge;
            ChargeMask(node, picture.SortingOrder + 1);
        }

        return node;
    }

    /// <summary>
    /// Effects that a magic-ball run keeps for as long as it lasts and always ends itself: the ball's stand-in, the
    /// charge glows and the beams. Ending them by time would take them off the board in mid-run.
    /// </summary>
    private static bool HeldByRun(FXType type) =>
        type is FXType.BoosterMagicBallBase or FXType.Butterfly or FXType.BoosterMagicBallCharged or FXType.BoosterMagicBallShot;
}

/// <summary>An effect that nobody hands back: it removes itself when its time is up.</summary>
public sealed class SelfEndingEffect : Component
{
    public float Lifetime;

    // When a kept effect hides: it is shown again and again, and counts its own time rather than start a routine each time.
    [NotCloned]
    private float _hidesAt = float.NaN;

    public override void OnEnabled()
    {
        if (GetComponent<PoolObject>() is { Kept: true })
        {
            _hidesAt = Time.TimeSinceStart + Lifetime;
            return;
        }

        StartRoutine(EndLater());
    }

    public override void OnUpdate()
    {
        if (float.IsNaN(_hidesAt) || Time.TimeSinceStart < _hidesAt)
        {
            return;
        }

        _hidesAt = float.NaN;
        Node.SetActive(false);
    }

    private IEnumerator EndLater()
    {
        yield return Wait.Seconds(Lifetime);
        if (GetComponent<PoolObject>() is { Kept: true })
        {
            Node.SetActive(false);
            yield break;
        }

        Node.Destroy(Node);
    }
}

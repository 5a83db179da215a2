using System.Collections;
using Glimmerdale.Engine;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The effect registry ("ScriptableObjects/FX Manager"): one template per effect kind, each named for its kind.</summary>
public static class EffectTemplates
{
    public const string Folder = "Prefabs/Match3/Effects/";
    private const float DefaultLifetime = 0.6f;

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

    /// <summary>Effects share a few looks; the art names are listed for the artist in the art folder's notes.</summary>
    public static string ArtOf(FXType type) => "art/match3/" + type switch
    {
        FXType.CellGlow or FXType.CellGlowFully or FXType.RingScaler or FXType.RingScalerOnMap => "hint_glow",
        FXType.BoosterBirdBody => "booster_bird",
        FXType.BoosterMagicBallBase => "booster_magic_ball",
        FXType.BoosterRocketFly => "fx_rocket_trail",
        FXType.BoosterMagicBallShot or FXType.BoosterHoopNetShot => "fx_beam",
        FXType.BoosterMagicBallCharged or FXType.BoosterHoopNetCharged => "fx_charge",
        FXType.BoosterBirdTrail or FXType.BoosterSpawnerTrail or FXType.BoosterSpawnerTrailHoop or FXType.TrailYellow or FXType.SpearTrail => "fx_trail",
        FXType.BoosterRocketExplosion or FXType.BoosterBombExplosionX or FXType.BoosterBombExplosionY or FXType.BoosterBombBombExplosion => "fx_blast",
        FXType.TileSwap => "fx_swap",
        _ => "fx_burst",
    };

    private static Node Effect(FXType type)
    {
        if (PowerUpTemplates.Build(type) is { } run)
        {
            return run;
        }

        var node = new Node(type.ToString());
        node.AddComponent<SelfEndingEffect>().Lifetime = PowerUpTemplates.LifetimeOf(type) ?? DefaultLifetime;
        var art = ArtOf(type);
        if (Resources.FindFile(art + ".svg") != null)
        {
            PieceTemplates.AttachPicture?.Invoke(node, art);
        }

        return node;
    }
}

/// <summary>An effect that nobody hands back: it removes itself when its time is up.</summary>
public sealed class SelfEndingEffect : Component
{
    public float Lifetime;

    public override void OnEnabled() => StartRoutine(EndLater());

    private IEnumerator EndLater()
    {
        yield return Wait.Seconds(Lifetime);
        Node.Destroy(Node);
    }
}

using Glimmerdale.Engine;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The objects made for placed pieces: the piece, its animator and its picture.</summary>
public static class PieceTemplates
{
    public const string TapEffectArt = Pictures.Effects.Sparkle;
    public const string TapEffectName = "TapEffect";

    public static Node Tile(string name, string art) => Template(name, art, node => node.AddComponent<TileAnimatorController>());

    public static Node Booster(string name, string art) => Template(name, art, node =>
    {
        node.AddComponent<BoosterAnimatorController>();
        BoosterClips.Attach(node);
    });

    public static Node Blocker(string name, string art, MechanicType mechanic = MechanicType.None, Action<Node>? extra = null) => Template(name, art, node =>
    {
        var animator = node.AddComponent<MechanicsAnimatorController>();
        animator._fxObject = TapEffect(node, mechanic);

        // The lid is the part that tears: the whole piece stretches and settles back.
        animator._tearTile = mechanic == MechanicType.Unlockable ? node.Transform : null;
        extra?.Invoke(node);
    });

    /// <summary>The glint a blocker shows for a while when it is tapped, for the kinds whose reaction has one; hidden until then.</summary>
    public static Node? TapEffect(Node piece, MechanicType mechanic)
    {
        if (mechanic is not (MechanicType.FruitBox or MechanicType.Sand or MechanicType.Ice or MechanicType.Destructible or MechanicType.Budget
            or MechanicType.AdditionalMove))
        {
            return null;
        }

        var effect = new Node(TapEffectName, piece);
        BoardPictures.Attach(effect, TapEffectArt).SortingOrder = EffectTemplates.EffectOrder;

        effect.SetActive(false);
        return effect;
    }

    private static Node Template(string name, string art, Action<Node> animator)
    {
        Resources.RegisterTemplate(Match3Catalogue.PieceTemplateFolder + name, () =>
        {
            var node = new Node(name);
            node.AddComponent<Mechanics>();
            animator(node);
            node.AddComponent<BaseAudioController>();
            BoardPictures.Attach(node, art);
            return node;
        });
        return Resources.Load<Node>(Match3Catalogue.PieceTemplateFolder + name)!;
    }
}

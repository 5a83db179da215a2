using Glimmerdale.Engine;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The objects made for placed pieces: the piece, its animator and its picture.</summary>
public static class PieceTemplates
{
    /// <summary>Adds a picture of the art at the path to a node; the drawing layer installs it.</summary>
    public static Action<Node, string>? AttachPicture { get; set; }

    public static Node Tile(string name, string art) => Template(name, art, node => node.AddComponent<TileAnimatorController>());

    public static Node Booster(string name, string art) => Template(name, art, node => node.AddComponent<BoosterAnimatorController>());

    public static Node Blocker(string name, string art) => Template(name, art, node => node.AddComponent<MechanicsAnimatorController>());

    private static Node Template(string name, string art, Action<Node> animator)
    {
        Resources.RegisterTemplate(Match3Catalogue.PieceTemplateFolder + name, () =>
        {
            var node = new Node(name);
            node.AddComponent<Mechanics>();
            animator(node);
            AttachPicture?.Invoke(node, art);
            return node;
        });
        return Resources.Load<Node>(Match3Catalogue.PieceTemplateFolder + name)!;
    }
}

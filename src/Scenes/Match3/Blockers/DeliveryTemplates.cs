using Glimmerdale.Engine;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The egg's piece carries the controller that tracks its way to the exit.</summary>
public static class DeliveryTemplates
{
    private const float CallInterval = 3f;

    public static Node Egg(string name, string art)
    {
        var path = Match3Catalogue.PieceTemplateFolder + name;
        Resources.RegisterTemplate(path, () =>
        {
            var node = new Node(name);
            node.AddComponent<Mechanics>();
            node.AddComponent<MechanicsAnimatorController>();
            node.AddComponent<DeliveryController>()._eggRepeatAnimationTime = CallInterval;
            BoardPictures.Attach(node, art);
            return node;
        });
        return Resources.Load<Node>(path)!;
    }

    /// <summary>The exit: its arrow turns to the side eggs leave by.</summary>
    public static Node Exit(string name, string art)
    {
        var path = Match3Catalogue.PieceTemplateFolder + name;
        Resources.RegisterTemplate(path, () =>
        {
            var node = new Node(name);
            node.AddComponent<Mechanics>();
            node.AddComponent<MechanicsAnimatorController>();
            node.AddComponent<DeliveryRotator>();
            BoardPictures.Attach(node, art);
            return node;
        });
        return Resources.Load<Node>(path)!;
    }
}

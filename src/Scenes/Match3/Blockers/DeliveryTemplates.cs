/*
 * Builds the node templates for the delivery egg and its exit. Both methods register a factory
 * under the piece's template path and then load that path, so the catalogue gets a ready node to
 * store on the entity. The exit also gets a particle pointer, which is handed to a DeliveryRotator
 * on its root.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The egg's piece carries the controller that tracks its way to the exit.</summary>
public static class DeliveryTemplates
{
    /// <summary>
    /// Handed to the egg's controller as its repeat animation time.
    /// </summary>
    private const float CallInterval = 3f;
    private const float PointerRate = 3f;

    public static Node Egg(string name, string art)
    {
        var path = Match3Catalogue.PieceTemplateFolder + name;
        // Registering must come before the Load below, which asks for the same path and is taken
        // to return a node.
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

    /// <summary>The exit: a nest, and a pointer that streams out of it the way eggs leave.</summary>
    public static Node Exit(string name, string art)
    {
        var path = Match3Catalogue.PieceTemplateFolder + name;
        Resources.RegisterTemplate(path, () =>
        {
            var node = new Node(name);
            node.AddComponent<Mechanics>();
            node.AddComponent<MechanicsAnimatorController>();
            BoardPictures.Attach(node, art);
            // The particles hang under this node so that the rotator, given it as its parent
            // transform, can turn the stream without turning the nest.
            var root = new Node("Pointer", node);
            var particles = new Node("Particles", root).AddComponent<ParticleSystem>();
            particles.Sprite = Resources.Load<Sprite>(Pictures.Match3.DeliveryPointer);
            particles.SortingOrder = EffectTemplates.EffectOrder;
            particles.Loop = true;
            particles.Rate = PointerRate;
            // With speeds of 0.35 to 0.45 a particle travels about 0.25 to 0.4 units before it
            // fades out.
            particles.Lifetime = new Vector2(0.7f, 0.9f);
            particles.Speed = new Vector2(0.35f, 0.45f);
            particles.StartSize = 0.4f;
            particles.EndSize = 0.26f;
            particles.StartColor = Color.White;
            particles.EndColor = Color.White.WithAlpha(0);
            // No gravity, spread or spin, so the particles keep to one line and read as a
            // direction.
            particles.Gravity = Vector2.Zero;
            particles.Spread = 0;
            particles.MaxSpin = 0;
            // The pointer starts hidden; the rotator receives the particle system and so can reach
            // it.
            particles.Node.SetActive(false);
            var rotator = node.AddComponent<DeliveryRotator>();
            rotator._parentTransform = root;
            rotator._particleSystem = particles;
            return node;
        });
        return Resources.Load<Node>(path)!;
    }
}

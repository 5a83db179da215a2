using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Scenes.UI.Kit;

public static partial class Kit
{
    /// <summary>The kit's colours that confetti comes in, one stream each.</summary>
    static readonly KitShade[] ConfettiShades = [KitLook.Berry, KitLook.Gold, KitLook.Green, KitLook.Teal];
    const float StreamAngleStep = 9;
    const float StreamSpeedStep = 0.08f;

    /// <summary>
    /// A burst of confetti in the kit's colours from a point of the parent, thrown up at an angle (degrees, 90 straight
    /// up) and falling; it bursts each time its streams are played.
    /// </summary>
    public static ParticleSystem[] Confetti(Node parent, float x, float y, float angle, int sortingOrder, int pieces = 12)
    {
        var node = Ui("Confetti", parent, 10, 10).At(x, y);
        // The streams draw from the same random run, so each is thrown a little apart or they would fall as one.
        return [.. ConfettiShades.Select((shade, i) =>
        {
            var apart = i - ((ConfettiShades.Length - 1) / 2f);
            var particles = Ui("Stream", node, 10, 10).AddComponent<ParticleSystem>();
            particles.Sprite = KitSprites.Confetti(shade);
            particles.SortingOrder = sortingOrder;
            particles.PlayOnStart = false;
            particles.Loop = false;
            particles.Rate = 0;
            particles.Burst = pieces;
            particles.Duration = 0.1f;
            particles.Lifetime = new Vector2(1.8f, 2.8f);
            particles.Speed = new Vector2(4f, 8f) * (1 + (apart * StreamSpeedStep));
            particles.StartSize = 0.36f;
            particles.EndSize = 0.3f;
            particles.EndColor = Color.White.WithAlpha(0.3f);
            particles.Gravity = new Vector2(0, -6f);
            particles.ShapeRotation = angle + (apart * StreamAngleStep);
            particles.Spread = 40;
            particles.StartRotation = 180;
            return particles;
        })];
    }
}

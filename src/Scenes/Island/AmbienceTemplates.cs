using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Island;

namespace Glimmerdale.Scenes.Island;

/// <summary>What makes a location feel alive: leaves where the player taps the scenery, butterflies, and the sky's parallax.</summary>
public static class AmbienceTemplates
{
    public const string TapLeavesPath = "Island/Ambience/TapLeaves";

    /// <summary>How far the sky may lean with the device, in world units either way.</summary>
    private static readonly Vector2 SkyLean = new(0.35f, 0.15f);

    /// <summary>Butterflies cross the stage from off one side to off the other, a little above the middle, and flutter.</summary>
    private const float ButterflySpeed = 1.6f;
    private const float ButterflySize = 0.55f;
    private const int ButterflyOrder = 55;

    public static void Register() => Resources.RegisterTemplate(TapLeavesPath, TapLeaves);

    /// <summary>The stage answers taps on its empty scenery.</summary>
    public static void Stage(Node stage, Camera camera)
    {
        var taps = stage.AddComponent<EnvironmentController>();
        taps.m_touchPrefab = Resources.Load<Node>(TapLeavesPath);
        taps.m_camera = camera;
        taps.m_parentTr = stage.Transform;
    }

    /// <summary>The sky is the parallax layer: it may lean with the device, and comes home when the effect is off.</summary>
    public static void Parallax(Node background, Node sky)
    {
        var parallax = new Node(nameof(GyroscopeEnvironmentManager), background).AddComponent<GyroscopeEnvironmentManager>();
        var home = sky.Transform.LocalPosition;
        parallax.Layers.Add(new LayerData
        {
            Layer = sky.Transform,
            ConstraintsMin = new Vector2(home.X, home.Y) - SkyLean,
            ConstraintsMax = new Vector2(home.X, home.Y) + SkyLean,
            DefaultLocalPosition = home,
        });
    }

    /// <summary>Three butterflies, each on its own wavy path across the stage, launched now and then.</summary>
    public static void Butterflies(Node environment, StageLayout layout)
    {
        var root = new Node(nameof(ButterfliesController), environment);
        var controller = root.AddComponent<ButterfliesController>();
        var (halfWidth, halfHeight) = (layout.width / 200f, layout.height / 200f);
        var followers = new List<PathFollower>();
        for (var i = 0; i < 3; i++)
        {
            var path = new Node("ButterflyPath" + (i + 1), root).AddComponent<CurvePath>();
            var y = (halfHeight * 0.15f) + (i * 0.9f);
            var fromLeft = i % 2 == 0;
            var points = Enumerable.Range(0, 7).Select(p =>
            {
                var x = -halfWidth - 1 + ((2 * halfWidth + 2) * p / 6f);
                return new Vector3(fromLeft ? x : -x, y + (MathF.Sin(p * 1.7f + i) * 0.8f), 0);
            });
            path.Points = [.. points];
            var butterfly = new Node("Butterfly" + (i + 1), root);
            var picture = butterfly.AddComponent<SpriteRenderer>();
            picture.Sprite = Resources.Load<Sprite>(Pictures.Island.Butterfly);
            picture.Size = new Vector2(ButterflySize, ButterflySize * 80 / 96);
            picture.SortingOrder = ButterflyOrder;
            butterfly.Transform.LocalScale = new Vector3(fromLeft ? 1 : -1, 1, 1);
            var follower = butterfly.AddComponent<PathFollower>();
            follower.Path = path;
            follower.Speed = ButterflySpeed;
            // Each waits at the far end of its path, off the stage, until it is launched.
            follower.Distance = path.Length;
            butterfly.AddComponent<ButterflyWings>();
            followers.Add(follower);
        }

        controller.butterflies = [.. followers];
    }

    private static Node TapLeaves()
    {
        var node = new Node("TapLeaves");
        var leaves = node.AddComponent<ParticleSystem>();
        leaves.Sprite = Resources.Load<Sprite>(Pictures.Island.Leaf);
        leaves.Burst = 7;
        leaves.Rate = 0;
        leaves.Duration = 0.1f;
        leaves.Lifetime = new Vector2(0.4f, 0.6f);
        leaves.Speed = new Vector2(1.2f, 2.4f);
        leaves.Gravity = new Vector2(0, -3);
        leaves.StartSize = 0.32f;
        leaves.EndSize = 0.12f;
        leaves.SortingOrder = RendererSortingOrder.OrderOf(SortingOrderType.FG);
        node.AddComponent<TapDecorationController>();
        // The pool wakes each copy where a tap lands; the template itself never shows.
        node.SetActive(false);
        return node;
    }
}

/*
 * Checks where nodes land on a flat stage, how camera rays relate to screen points, and what those
 * rays hit. The tests place nodes by hand on the camera and 1280 by 720 window that the base class
 * sets up, then compare the results with worked-out values, mostly through Near, which allows for
 * rounding. Area builds the targets for the ray tests. Within a test the order counts, since later
 * checks rely on nodes already moved, disabled or destroyed.
 */
using System.Numerics;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Engine.Tests.UI;

/// <summary>Placement on the flat stage, the perspective camera's rays and the rays against hit areas.</summary>
public sealed class StageSpaceTests : ViewTest
{
    /// <summary>
    /// Compares by straight-line distance, so the error on all three axes together must stay under
    /// the tolerance. Callers pass 1e-2 where a projection or a large depth adds float error.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Turns about x and y only scale by their cosine, and z stays 0. For (0, 60, 90), x shrinks
    /// first to cos 60 = 0.5, giving (0.5, 1), and the turn about z then gives (-1, 0.5). Two flips
    /// cancel, so a half turn with a scale of -1 is not mirrored, and neither is an edge-on 90
    /// degree turn, where x falls to 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, bool> TurnCases => new()
    {
        // parent euler angles, parent scale -> where the child's local (1, 1, 0) lands, mirrored
        { new(0, 0, 0), Vector3.One, new(1, 1, 0), false },
        { new(0, 180, 0), Vector3.One, new(-1, 1, 0), true },
        { new(180, 0, 0), Vector3.One, new(1, -1, 0), true },
        { new(0, 0, 0), new(-1, 1, 1), new(-1, 1, 0), true },
        { new(0, 180, 0), new(-1, 1, 1), new(1, 1, 0), false },
        { new(0, 60, 90), Vector3.One, new(-1, 0.5f, 0), false },
        { new(0, 90, 0), Vector3.One, new(0, 1, 0), false },
    };

    [Theory]
    [MemberData(nameof(TurnCases))]
    public void TurnsAboutXAndYForeshortenAndHalfTurnsMirrorLikeANegativeScale(Vector3 angles, Vector3 scale, Vector3 expected, bool mirrored)
    {
        var parent = new Node("parent");
        parent.Transform.LocalEulerAngles = angles;
        parent.Transform.LocalScale = scale;
        var child = new Node("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        Near(expected, child.Transform.Position);
        Assert.Equal(mirrored, child.Transform.IsMirrored);
        // The angle about z comes back exactly as set, even when the x or y angle mirrors the
        // node.
        Assert.Equal(angles.Z, parent.Transform.LocalRotationZ);
    }

    [Fact]
    public void WorldAnglesAddUpTheChainAndCanBeSetFromTheWorld()
    {
        var seat = new Node("seat");
        seat.Transform.LocalEulerAngles = new Vector3(0, 180, 10);
        var bird = new Node("bird", seat);
        bird.Transform.LocalEulerAngles = new Vector3(5, 0, 20);
        // World angles are a plain sum per axis: (5 + 0, 0 + 180, 20 + 10).
        Assert.Equal(new Vector3(5, 180, 30), bird.Transform.EulerAngles);

        // Setting world angles subtracts the parent's, so zero in the world becomes (0, -180, -10)
        // locally. The bird's half turn undoes the seat's, which is why it no longer counts as
        // mirrored.
        bird.Transform.EulerAngles = Vector3.Zero;
        Assert.Equal(new Vector3(0, -180, -10), bird.Transform.LocalEulerAngles);
        Assert.False(bird.Transform.IsMirrored);

        var copy = Node.Instantiate(seat);
        Assert.Equal(new Vector3(0, 180, 10), copy.Transform.LocalEulerAngles);
    }

    [Fact]
    public void APerspectiveRayRunsThroughTheScreenPointAtEveryDepthAndTheFarCornersSpanTheView()
    {
        Camera.Transform.Position = new Vector3(3, 1, -20);
        Camera.Orthographic = false;
        Camera.FieldOfView = 40;
        Camera.FarClipPlane = 100;
        var screen = new Vector2(1000, 200);

        var ray = Camera.ScreenPointToRay(screen);
        Near(Camera.Transform.Position, ray.Origin);
        // Depth is measured along the camera's forward axis while GetPoint takes a length along
        // the slanted ray, so the distance to the point is used and not the depth itself.
        foreach (var depth in new[] { 5f, 42.66f, 90f })
        {
            var onScreen = Camera.ScreenToWorldPoint(new Vector3(screen, depth));
            Near(onScreen, ray.GetPoint(Vector3.Distance(ray.Origin, onScreen)), 1e-2f);
            var back = Camera.WorldToScreenPoint(onScreen);
            Near(new Vector3(screen, depth), back, 1e-2f);
        }

        var corners = Camera.FrustumCorners(new Rect(0, 0, 1, 1), Camera.FarClipPlane);
        // The field of view is vertical, so half of 40 degrees gives 100 * tan 20, about 36.4, and
        // 16 / 9 of that gives a half width of about 64.7. The corners are relative to the camera:
        // z is 100, not 80, and its position is not added. They run bottom left, top left, top
        // right, bottom right.
        var halfHeight = 100 * MathF.Tan(20 * MathF.PI / 180);
        Near(new Vector3(-halfHeight * 16 / 9, -halfHeight, 100), corners[0], 1e-2f);
        Near(new Vector3(-halfHeight * 16 / 9, halfHeight, 100), corners[1], 1e-2f);
        Near(new Vector3(halfHeight * 16 / 9, halfHeight, 100), corners[2], 1e-2f);
        Near(new Vector3(halfHeight * 16 / 9, -halfHeight, 100), corners[3], 1e-2f);

        // A flat camera's rays run straight into the scene from its own plane.
        Camera.Orthographic = true;
        // (640, 360) is the centre of the window, so the ray starts exactly at the camera's
        // position.
        var flat = Camera.ScreenPointToRay(new Vector2(640, 360));
        Near(new Vector3(3, 1, -20), flat.Origin);
        Near(Vector3.UnitZ, flat.Direction);
    }

    /// <summary>
    /// The size is that of a square centred on the position: with the default 2, an area at x = 0.5
    /// covers -0.5 to 1.5 and still meets a ray along x = 0.
    /// </summary>
    static BoxHitArea Area(string name, Vector3 position, int layer = 0, float size = 2)
    {
        var node = new Node(name) { Layer = layer };
        node.Transform.Position = position;
        var area = node.AddComponent<BoxHitArea>();
        area.Size = new Vector2(size);
        return area;
    }

    [Fact]
    public void ARayHitsTheNearestAreaWithinItsLengthAndMaskAndNeverAnInactiveOne()
    {
        var zone = Area("zone", new Vector3(0, 0, 30), layer: 8);
        var bird = Area("bird", new Vector3(0.5f, 0, 10));
        // The hidden and off areas lie nearer than the bird, so either would be the first hit if
        // inactive nodes or disabled components counted.
        var hidden = Area("hidden", new Vector3(0, 0, 5));
        hidden.Node.SetActive(false);
        var off = Area("off", new Vector3(0, 0, 6));
        off.Enabled = false;
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(bird.Node, hit.Node);
        Assert.Equal(20, hit.Distance, 3);
        // The zone was made first yet comes second, so the hits are ordered by distance.
        Assert.Equal(["bird", "zone"], Physics.RaycastAll(ray).Select(h => h.Node.Name));

        Assert.True(Physics.Raycast(ray, out hit, 1000, 1 << 8));
        Assert.Same(zone.Node, hit.Node);
        // The zone is 40 away, from z = -10 to 30, so a length of 39 falls just short.
        Assert.False(Physics.Raycast(ray, out _, 39, 1 << 8));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0, -10), -Vector3.UnitZ), out _));
        Assert.False(Physics.Raycast(new Ray(new Vector3(5, 0, -10), Vector3.UnitZ), out _));

        // Destroyed areas leave the list with their nodes.
        Node.Destroy(bird.Node);
        Host.Step();
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Same(zone.Node, hit.Node);
    }

    [Fact]
    public void ARayThroughAScreenPointHitsWhatTheCameraShowsThereAtItsOwnDepth()
    {
        Camera.Transform.Position = new Vector3(0, 0, -10);
        Camera.Orthographic = false;
        Camera.FieldOfView = 60;
        // Far off to the right, and far away: its screen point is nowhere near the same world x up close.
        var far = Area("far", new Vector3(12, 0, 60));
        // At depth 70 half the view is 70 * tan 30, about 40.4 units high, so x = 12 shows only
        // about 107 pixels right of the centre. The ray has to slant to reach it.
        var screen = Camera.WorldToScreenPoint(far.Transform.Position);

        Assert.True(Physics.Raycast(Camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit, 1000));
        Assert.Same(far.Node, hit.Node);
        Near(far.Transform.Position, hit.Point, 1e-2f);
    }

    [Fact]
    public void TagsFindActiveNodesOnly()
    {
        var zone = new Node("zone") { Tag = "Zone" };
        var bird = new Node("bird", zone) { Tag = "Animal" };
        var sleeping = new Node("sleeping") { Tag = "Animal" };
        // Shares its tag with the bird, so the search below would return two nodes if inactive
        // ones counted.
        sleeping.SetActive(false);

        Assert.Same(zone, Node.FindWithTag("Zone"));
        Assert.Equal([bird], Node.FindAllWithTag("Animal"));
        Assert.True(bird.CompareTag("Animal"));
        Assert.Null(Node.FindWithTag("Missing"));
    }
}

/*
 * Checks where nodes end up: rectangles laid out by anchors in their parent, points carried
 * through a chain of transforms, and the order of siblings. The rectangle tests use a canvas of
 * 400 by 200 centred on the origin, so its corners lie at (-200, -100) and (200, 100). Expected
 * positions are worked out from those corners.
 */
using System.Numerics;

namespace Glimmerdale.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Size delta is added to the span between the anchors. In the third case the span is 400 wide
    /// and -20 leaves 380, from -190 to 190. In the fourth the pivot sits 10 inside the upper-right
    /// corner, at (190, 90), and a size of 30 by 40 reaches back to (160, 50).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> RectCases => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta -> world lower-left, world upper-right
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(-50, -25), new(50, 25) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(-200, -100), new(200, 100) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(-190, -90), new(190, 90) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(30, 40), new(160, 50), new(190, 90) },
        { new(0, 0), new(0, 1), new(0, 0.5f), new(5, 0), new(60, 0), new(-195, -100), new(-135, 100) },
    };

    [Theory]
    [MemberData(nameof(RectCases))]
    public void ARectangleIsLaidOutInItsParent(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size, Vector2 lowerLeft, Vector2 upperRight)
    {
        var canvas = Node.CreateUI("canvas");
        canvas.RectTransform!.SizeDelta = new Vector2(400, 200);
        var child = Node.CreateUI("child", canvas).RectTransform!;
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.Pivot = pivot;
        child.AnchoredPosition = position;
        child.SizeDelta = size;

        var corners = child.GetWorldCorners();

        // Corner 0 is the lower left and corner 2 the one diagonally opposite.
        Assert.Equal(new Vector3(lowerLeft, 0), corners[0]);
        Assert.Equal(new Vector3(upperRight, 0), corners[2]);
    }

    [Fact]
    public void OffsetsMoveTheEdgesAndKeepTheOthers()
    {
        var canvas = Node.CreateUI("canvas");
        canvas.RectTransform!.SizeDelta = new Vector2(400, 200);
        var child = Node.CreateUI("child", canvas).RectTransform!;
        child.Stretch();
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        // The edges run from -190 to 170 and from -80 to 60, hence 360 by 140. Rect is measured
        // from the pivot, here the centre, so it starts at half of that, negated.
        Assert.Equal(new Rect(-180, -70, 360, 140), child.Rect);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
    }

    [Fact]
    public void WorldPointsFollowTheChainAndSurviveAZeroScale()
    {
        var parent = new Node("parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 81);
        parent.Transform.LocalRotationZ = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new Node("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 9);

        // The child's (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by (1,
        // 2) to (1, 4); the depths add up to 90.
        Assert.True(Vector3.Distance(new Vector3(1, 4, 90), child.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 9), parent.Transform.InverseTransformPoint(child.Transform.Position)) < 1e-4f);

        // A zero scale has no inverse, so no local position could reach (5, 5, 5); the child falls
        // back to zero and sits at its parent.
        parent.Transform.LocalScale = new Vector3(0, 0, 0);
        child.Transform.Position = new Vector3(5, 5, 5);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 2, 81), child.Transform.Position);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var parent = new Node("parent");
        var a = new Node("a", parent);
        var b = new Node("b", parent);
        var c = new Node("c", parent);

        // The order goes from a b c to c a b, then c b a, then b c a.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        b.SiblingIndex = 0;

        Assert.Equal(["b", "c", "a"], parent.Children.Select(n => n.Name));
    }
}

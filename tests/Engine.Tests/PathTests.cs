/*
 * Checks movement along a curve and hit tests against it. Arc builds a path through four points at
 * a given origin; a PathFollower is then moved along it by stepping the host or by sampling an
 * animation clip, and its position and progress are compared with the path.
 */
using System.Numerics;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Engine.Tests;

public sealed class PathTests : EngineTest
{
    static CurvePath Arc(Vector3 at)
    {
        var node = new Node("path");
        node.Transform.Position = at;
        var path = node.AddComponent<CurvePath>();
        path.Points = [new(0, 0, 0), new(3, 2, 0), new(6, 0, 0), new(9, -2, 0)];
        return path;
    }

    [Fact]
    public void AFollowerTravelsItsCurveAtAnEvenSpeedAndStopsOrLoopsAtTheEnd()
    {
        var path = Arc(new Vector3(10, 0, 5));
        var follower = new Node("butterfly").AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = 3;
        // Setting the distance places the follower at once, without a step.
        follower.Distance = 0;
        Assert.Equal(new Vector3(10, 0, 5), follower.Transform.Position);

        // A curve longer than its chords: it bends through (3, 2).
        Assert.InRange(path.Length, 3 * MathF.Sqrt(13), 11.5f);
        var steps = new List<float>();
        var last = follower.Transform.Position;
        for (var i = 0; i < 120; i++)
        {
            Host.Step();
            steps.Add(Vector3.Distance(last, follower.Transform.Position));
            last = follower.Transform.Position;
        }

        // Speed 3 at 1/60 s gives 0.05 units a frame. The straight line between two positions can
        // be slightly shorter than the curve, hence the lower bound.
        Assert.All(steps, d => Assert.InRange(d, 0.049f, 0.0501f));
        Assert.Equal(6f / path.Length, follower.Progress, 3);

        // Another 300 frames ask for 15 units, more than the whole curve, so the follower must
        // stop at the end.
        Host.Step(300);
        Assert.Equal(1f, follower.Progress);
        Assert.Equal(new Vector3(19, -2, 5), follower.Transform.Position);

        follower.End = PathEnd.Loop;
        Host.Step(60);
        // From the end, 60 frames carry it 3 units past the start of the next lap.
        Assert.Equal(3f / path.Length, follower.Progress, 3);
    }

    [Fact]
    public void AClipDrivesTheFollowerAndAPathFindsWhereItCrossesAHitArea()
    {
        var path = Arc(Vector3.Zero);
        var carrier = new Node("carrier");
        var follower = carrier.AddComponent<PathFollower>();
        follower.Path = path;
        // Progress runs from 0 to 1 over 2 s, so sampling at 1 s gives one half.
        var clip = new AnimationClip("flight", 2f).AddCurve("", ClipProperty.PathProgress, Curve.Linear((0, 0), (2, 1)));
        clip.Sample(carrier, 1f);
        Assert.Equal(0.5f, follower.Progress, 4);
        Assert.Equal(path.PointAt(0.5f), carrier.Transform.Position);

        var post = new Node("post") { Layer = 3 };
        post.Transform.Position = new Vector3(6, 0, 0);
        post.AddComponent<BoxHitArea>().Size = new Vector2(0.5f, 0.5f);

        Assert.True(path.Raycast(1 << 3, out var hit, out var along));
        Assert.Same(post, hit.Node);
        // The post stands on the third of four points, about two thirds along, and the path enters
        // its box slightly earlier.
        Assert.InRange(along, 0.6f, 0.7f);
        Assert.False(path.Raycast(1 << 4, out _, out _));
    }
}

/*
 * Exercises three visual effects through what they do over several frames: an overlay with holes,
 * a particle burst and a trail. The overlay is tested by clicking through it at canvas positions,
 * the other two by stepping the host and reading their counts.
 */
using System.Numerics;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Engine.Tests.UI;

public sealed class EffectTests : ViewTest
{
    [Fact]
    public void AHoleInTheDimLetsThePointerReachWhatItShowsAndNothingElse()
    {
        var buttons = new[] { new Vector2(-400, 0), new Vector2(400, 0) }.Select(at =>
        {
            var node = Box("b", Canvas.Node, at, new Vector2(200, 100));
            node.AddComponent<Image>();
            return node.AddComponent<Button>();
        }).ToList();
        var clicks = new int[2];
        buttons[0].OnClick.AddListener(() => clicks[0]++);
        buttons[1].OnClick.AddListener(() => clicks[1]++);
        var overlay = Box("dim", Canvas.Node, Vector2.Zero, new Vector2(1920, 1080)).AddComponent<HoleOverlay>();
        // Holes are given in world units while the buttons use canvas units, a hundred to one. The
        // hole therefore spans 220 by 120 canvas units around (-400, 0), just larger than the 200
        // by 100 button there; the right-hand button stays covered.
        overlay.Holes.Add(new OverlayHole(new Vector2(-4, 0), new Vector2(2.2f, 1.2f)));

        Click(new Vector2(-400, 0));
        Click(new Vector2(400, 0));
        Assert.Equal([1, 0], clicks);
    }

    [Fact]
    public void ParticlesRunOutAndSayWhenTheyHaveStopped()
    {
        var system = new Node("sparks").AddComponent<ParticleSystem>();
        system.Burst = 12;
        // With no steady rate nothing replaces the twelve burst particles, so all are gone after
        // at most 0.3 seconds, well within the 1.5 run below.
        system.Rate = 0;
        system.Lifetime = new Vector2(0.2f, 0.3f);
        int stopped = 0;
        system.Stopped += () => stopped++;
        Host.Step();
        Assert.Equal(12, system.Count);
        Host.RunSeconds(1.5f);
        Assert.Equal(0, system.Count);
        Assert.Equal(1, stopped);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void ATrailFollowsItsNodeAndClears()
    {
        var node = new Node("comet");
        var trail = node.AddComponent<TrailRenderer>();
        for (int i = 0; i < 10; i++)
        {
            node.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            Host.Step();
        }
        // Ten steps are taken, and the lower bound leaves some slack in how many points are kept.
        Assert.True(trail.PointCount >= 8);
        trail.Clear();
        // Emission is switched off before the next step, which could otherwise add a new point to
        // the cleared trail.
        trail.Emitting = false;
        Host.Step();
        Assert.Equal(0, trail.PointCount);
    }
}

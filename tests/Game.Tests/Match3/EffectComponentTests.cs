/*
 * Checks how pooled effects end and how they are reset. Each test opens a board first, then takes
 * an effect from ObjectPool.Instance, either a registered one from FXManager or a template built
 * on the spot, and steps the host frame by frame. An effect that has handed itself back is
 * recognised by its node's IsAlive turning false. Step counts are frames at sixty to the second,
 * so they have to be kept in line with the clip and particle lengths. One test stands apart and
 * checks that the effect registry is complete.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Common;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>Pooled effects start clean and hand themselves back when their clip is over.</summary>
public sealed class EffectComponentTests
{
    private static readonly string[] Rows = ["BGYBGYBGYBG", "GYBGYBGYBGY", "BBGYBGYBGYB"];

    [Theory]
    [InlineData(FXType.TileDie)]
    [InlineData(FXType.TileDieRed)]
    [InlineData(FXType.BoosterBombBombExplosion)]
    public void A_puff_hands_itself_back_at_the_end_of_its_clip(FXType type)
    {
        using var play = Play.Board(Rows);
        var puff = ObjectPool.Instance.Get(FXManager.Instance.GetFX(type)!, Vector3.Zero, true).Node;
        Assert.NotNull(puff.GetComponent<Animator>());
        // The two checks bracket the clip's end: the puff must last beyond 20 frames, a third of a
        // second, and be gone by frame 50, about 0.83 s.
        play.Host.Step(20);
        Assert.True(puff.IsAlive);
        play.Host.Step(30);
        Assert.False(puff.IsAlive);
    }

    [Fact]
    public void A_registry_without_an_effect_for_a_kind_is_refused_naming_the_kind()
    {
        using var play = Play.Board(Rows);
        // A separate registry holding the shipped effects except one, so the shared instance stays
        // whole for the check at the end.
        var registry = new FXManager { FXs = [.. FXManager.Instance.FXs.Where(f => f.Type != FXType.Butterfly)] };
        var refused = Assert.Throws<InvalidDataException>(() => registry.Validate("effects"));
        Assert.Equal("effects: no effect for Butterfly", refused.Message);
        // The text passed in only prefixes the error message. This call passes by not throwing,
        // which shows that the refusal above came from the missing kind.
        FXManager.Instance.Validate("effects");
    }

    [Fact]
    public void The_end_conditions_act_on_enter_or_at_the_end_of_a_pass()
    {
        using var play = Play.Board(Rows);
        var controller = new AnimatorController("Ends");
        // Half a second is 30 frames, so the node is alive at frame 20 and gone by frame 40. The
        // clip loops, so without the behaviour it would have no end of its own.
        var loop = new AnimationClip("Loop", 0.5f, loop: true);
        controller.AddState("Loop", loop).AddBehaviour<FXAnimatorEndOnNormalizedExit>();
        controller.DefaultState = "Loop";
        var node = Pooled("Looping", controller);

        // A looping state is handed back at the end of its first pass.
        play.Host.Step(20);
        Assert.True(node.IsAlive);
        play.Host.Step(20);
        Assert.False(node.IsAlive);

        var entering = new AnimatorController("Enter");
        entering.AddState("Now", new AnimationClip("Now", 1f)).AddBehaviour<FXAnimatorEndOnEnter>();
        entering.DefaultState = "Now";
        var other = Pooled("Entering", entering);
        // The clip would run for 60 frames; being gone after two shows that entering the state is
        // enough.
        play.Host.Step(2);
        Assert.False(other.IsAlive);
    }

    [Fact]
    public void A_spark_burst_hands_itself_back_once_its_last_particle_is_gone()
    {
        using var play = Play.Board(Rows);
        var template = new Node("Sparks");
        var sparks = template.AddComponent<Glimmerdale.Engine.Drawing.ParticleSystem>();
        // The burst has to be finite for the end to be reached: no looping, no steady rate, just
        // four particles that live exactly 0.3 s each.
        sparks.Loop = false;
        sparks.Burst = 4;
        sparks.Rate = 0;
        sparks.Duration = 0.1f;
        sparks.Lifetime = new Vector2(0.3f, 0.3f);
        template.AddComponent<ReturnParticleToPool>();
        template.SetActive(false);
        var burst = ObjectPool.Instance.Get(template, Vector3.Zero, true).Node;
        burst.GetComponent<Glimmerdale.Engine.Drawing.ParticleSystem>()!.Play();

        // Still flying at a tenth of a second; gone once the last spark has lived its 0.3 s.
        play.Host.Step(6);
        Assert.True(burst.IsAlive);
        play.Host.Step(30);
        Assert.False(burst.IsAlive);
    }

    // Effects always come from the pool, which is what they hand themselves back to.
    private static Node Pooled(string name, AnimatorController controller)
    {
        var template = new Node(name);
        template.AddComponent<Animator>().Controller = controller;
        template.SetActive(false);
        return ObjectPool.Instance.Get(template, Vector3.Zero, true).Node;
    }

    [Fact]
    public void A_rocket_streak_from_the_pool_starts_with_an_empty_trail()
    {
        using var play = Play.Board(Rows);
        var template = FXManager.Instance.GetFX(FXType.BoosterRocketFly)!;
        // Taken out with false and switched on by hand below, so that the trail is already in
        // Trails when the effect becomes active.
        var streak = ObjectPool.Instance.Get(template, Vector3.Zero, false).Node;
        var trail = streak.AddComponent<TrailRenderer>();
        var fly = streak.GetComponent<FXBoosterRocketFlyBehaviour>()!;
        fly.Trails = [trail];
        streak.SetActive(true);
        // A trail gains points only from movement, so the streak is moved to give it something to
        // clear.
        streak.Transform.Position = new Vector3(3, 0, 0);
        play.Host.Step(3);
        Assert.True(trail.PointCount > 0);

        // The trail must be empty as soon as the streak is switched off, with no frame in between;
        // otherwise its next use could draw the old path.
        streak.SetActive(false);
        Assert.Equal(0, trail.PointCount);
    }
}

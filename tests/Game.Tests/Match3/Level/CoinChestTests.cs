/*
 * Runs a short coin stream beside a chest reaction and checks that the hit effect appears once,
 * only after the stream is over, at the last coin's position. The stream's numbers are fixed so
 * that the timing and distance checks can be worked out by hand.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The chest's answer to a stream of coins: one hit, where the last coin was, once the stream is over.</summary>
public sealed class CoinChestTests
{
    [Fact]
    public void The_hit_fires_once_at_the_last_coin_when_the_stream_stops()
    {
        using var screen = new LevelScreen("levels/A/001");
        var hit = new Node("ChestHit");
        hit.AddComponent<Glimmerdale.Engine.Animator>();
        // The inactive node is only a template: Hits does not find it, so what it finds is a copy
        // that was fired.
        hit.SetActive(false);
        var coins = new Node("Coins");
        coins.Transform.Position = new System.Numerics.Vector3(2, 1, 0);
        var stream = coins.AddComponent<ParticleSystem>();
        stream.Rate = 30;
        stream.Duration = 0.3f;
        stream.Lifetime = new(0.4f, 0.5f);
        stream.Gravity = System.Numerics.Vector2.Zero;
        stream.Speed = new(1, 1);
        stream.Spread = 0;
        var chest = coins.AddComponent<Ornica.FX.CoinChestReaction>();
        chest.ChestHitFX = hit;

        // Emission ends at 0.3 s, but coins live at least 0.4 s, so some are still flying and no
        // hit is due.
        screen.Host.RunSeconds(0.5f);
        Assert.Empty(Hits());
        var last = chest.LastParticlePosition;
        Assert.NotEqual(System.Numerics.Vector3.Zero, last);

        Assert.True(screen.Host.RunUntil(() => !stream.IsPlaying, 60 * 2), "the stream never stopped");
        screen.Host.Step(2);
        var fired = Assert.Single(Hits());
        Assert.Equal(chest.LastParticlePosition, fired.Transform.Position);
        // At speed 1 for up to 0.5 s a coin ends about half a unit away. A hit placed on the
        // source itself would measure 0 and fail.
        Assert.InRange(System.Numerics.Vector3.Distance(coins.Transform.Position, fired.Transform.Position), 0.2f, 1.2f);

        static List<Node> Hits() => [.. Node.FindObjectsOfType<Glimmerdale.Engine.Animator>().Select(a => a.Node).Where(n => n.Name == "ChestHit")];
    }
}

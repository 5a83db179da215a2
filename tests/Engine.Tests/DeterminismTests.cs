/*
 * Checks that a seed fixes the whole course of a game and that random ranges keep their bounds.
 * Play runs a short scene in a host of its own and returns a text of all that must repeat, so two
 * runs are compared as strings.
 */
using System.Numerics;

namespace Glimmerdale.Engine.Tests;

public sealed class DeterminismTests
{
    [Fact]
    public void TwoStartsWithOneSeedPlayTheSameGame()
    {
        var first = Play(seed: 42);
        var second = Play(seed: 42);
        var other = Play(seed: 43);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void RangesKeepTheirBounds()
    {
        var random = new GameRandom(5);
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Range(3, 7)).ToArray();
        var floats = Enumerable.Range(0, 2000).Select(_ => random.Range(-1f, 1f)).ToArray();

        // The upper bound of whole numbers is excluded. With 2000 draws over four values, missing
        // one by chance is practically impossible.
        Assert.Equal([3, 4, 5, 6], ints.Distinct().Order());
        Assert.All(floats, f => Assert.InRange(f, -1f, 1f));
        // An empty range gives its lower bound instead of throwing.
        Assert.Equal(4, random.Range(4, 4));
    }

    private static string Play(int seed)
    {
        // Disposed before the next run starts, so clock, frame count and instance ids must begin
        // afresh each time.
        using var host = new HeadlessHost(seed);
        SceneRegistry.Register("Shake", _ =>
        {
            var node = new Node("shaken");
            node.AddComponent<Shaker>();
        });
        host.Load("Shake");
        host.Step(40);
        var shaken = Node.FindInScenes("shaken")!;
        var shaker = shaken.GetComponent<Shaker>()!;
        return $"{string.Join(";", shaker.Trace)} at {Clock.UtcNow:O} frame {Time.FrameCount} ids {shaken.InstanceId}";
    }

    private sealed class Shaker : Component
    {
        public List<string> Trace { get; } = [];

        public override void OnStart() => Transform.ShakePosition(1f, 3f);

        public override void OnUpdate()
        {
            // One draw a frame decides whether to record, so a stray draw elsewhere would change
            // which frames appear in the trace.
            if (GameRandom.Shared.NextDouble() < 0.2)
            {
                Trace.Add($"{Time.FrameCount}:{Transform.LocalPosition.X:F3}");
            }
        }
    }
}

using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Match3.Common;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>The pool hands out instances named like their template, places them as asked and never reuses one handed back.</summary>
public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new(1);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Pre_made_instances_come_first_then_new_ones_and_a_handed_back_one_is_gone()
    {
        var template = Template("Spark");
        var pool = ObjectPool.Instance;
        pool.PreSpawn(template, 3);
        var made = new Node("Marker");
        var handed = Enumerable.Range(0, 4).Select(_ => pool.Get(template, false)).ToList();

        Assert.All(handed, h => Assert.Equal("Spark", h.Node.Name));
        Assert.Equal(4, handed.Distinct().Count());
        // The three made ahead were built before the marker, the fourth only when the queue ran dry.
        Assert.All(handed.Take(3), h => Assert.True(h.Node.InstanceId < made.InstanceId));
        Assert.True(handed[3].Node.InstanceId > made.InstanceId);
        Assert.All(handed, h => Assert.False(h.Node.ActiveSelf));

        pool.Add(handed[0]);
        _host.Step(1);
        Assert.False(handed[0].IsAlive);
        Assert.DoesNotContain(pool.Get(template, true), handed);
    }

    [Fact]
    public void Only_instances_still_out_count_as_active_over_a_long_run()
    {
        var template = Template("Burst");
        var pool = ObjectPool.Instance;
        var kept = pool.Get(template, true);
        var handed = pool.Get(template, true);
        pool.Add(handed);
        // Handed back, it stops counting at once, before its destroy at the end of the frame.
        Assert.Equal(1, pool.ActiveCount("Burst"));

        // A level's worth of effects, some handed back and some destroyed with their parent, as a board's are.
        for (var i = 0; i < 500; i++)
        {
            var effect = pool.Get(template, true);
            if (i % 2 == 0)
                pool.Add(effect);
            else
                Node.Destroy(effect.Node);
            _host.Step(1);
        }

        Assert.InRange(pool.ActiveCount("Burst"), 1, 64);
        Assert.True(kept.IsAlive);
    }

    [Fact]
    public void An_instance_under_a_turned_parent_takes_the_rotation_it_is_given_in_the_world()
    {
        var parent = new Node("Turned");
        parent.Transform.Position = new Vector3(2, 1, 0);
        parent.Transform.LocalRotationZ = 90f;

        var placed = ObjectPool.Instance.Get(Template("Glow"), parent, new Vector3(5, 3, 0), 30f, true).Node;

        Assert.Same(parent, placed.Parent);
        Assert.True(placed.ActiveSelf);
        Assert.Equal(30f, placed.Transform.RotationZ, 3);
        Assert.Equal(5f, placed.Transform.Position.X, 3);
        Assert.Equal(3f, placed.Transform.Position.Y, 3);
    }

    private static Node Template(string name)
    {
        var template = new Node(name);
        template.SetActive(false);
        return template;
    }
}

/*
 * Checks the reward effects that fly over the screen: a stream of currency icons towards a
 * counter, the curve an icon follows, and a net thrown at an empty cell. The stream tests register
 * CollectTemplate under the animation's template path before creating a stream, then move the
 * headless host's time forward and read totals gathered by the stream's callbacks. The curve test
 * needs neither host nor template.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3;
using Ornica.Meta.Utility;
using Ornica.Utility;

namespace Glimmerdale.Game.Tests.UI;

public sealed class EffectTests
{
    private static Node CollectTemplate()
    {
        var root = Node.CreateUI(ItemCollectAnimation.TemplatePath);
        var icon = Node.CreateUI("Icon", root);
        var animation = root.AddComponent<ItemCollectAnimation>();
        animation.itemImage = icon.AddComponent<Image>();
        return root;
    }

    [Fact]
    public void A_collect_stream_counts_up_with_the_arrivals_and_removes_itself_after_the_last()
    {
        using var host = new HeadlessHost();
        Resources.RegisterTemplate(ItemCollectAnimation.TemplatePath, CollectTemplate);
        var parent = Node.CreateUI("Hud");
        var counter = Node.CreateUI("Counter", parent);
        counter.Transform.Position = new Vector3(5, 3, 0);

        // An amount of zero or an icon count of zero gives null instead of a stream, so callers
        // that chain callbacks must rule out both first.
        Assert.Null(ItemCollectAnimation.CreateForCurrency(CurrencyType.Gold, 0, Vector2.Zero, counter.Transform, 5, parent.Transform));
        Assert.Null(ItemCollectAnimation.CreateForCurrency(CurrencyType.Gold, 100, Vector2.Zero, counter.Transform, 0, parent.Transform));

        var counted = new List<long>();
        int arrivals = 0, completes = 0;
        var stream = ItemCollectAnimation.CreateForCurrency(CurrencyType.Gold, 100, Vector2.Zero, counter.Transform, 5, parent.Transform)!
            .OnUpdate(counted.Add).OnComplete(() => completes++).OnResourceReachedTarget(() => arrivals++);

        // The checks bracket the landings instead of naming a frame: the first icon arrives
        // between 0.95 and 1.03 seconds, and all five are in by 1.48.
        host.RunSeconds(0.95f);
        Assert.Equal(0, arrivals);
        host.RunSeconds(0.08f);
        Assert.Equal(1, arrivals);
        host.RunSeconds(0.45f);
        Assert.Equal(5, arrivals);
        Assert.Equal(1, completes);
        Assert.Equal(100, counted[^1]);
        // Sorting must change nothing, so the shown amount may repeat but not fall on its way to
        // 100.
        Assert.Equal(counted.Order(), counted);
        Assert.False(stream.IsAlive);
    }

    [Fact]
    public void A_single_icon_ends_the_stream_on_its_arrival()
    {
        using var host = new HeadlessHost();
        Resources.RegisterTemplate(ItemCollectAnimation.TemplatePath, CollectTemplate);
        var parent = Node.CreateUI("Hud");
        long last = 0;
        var completes = 0;
        var stream = ItemCollectAnimation.CreateForCurrency(CurrencyType.Chips, 7, Vector2.Zero, parent.Transform, 1, parent.Transform)!
            .OnUpdate(v => last = v).OnComplete(() => completes++);
        host.RunSeconds(1.1f);
        // With one icon there is no later arrival to carry a remainder, so it must bring all 7 and
        // the completion together.
        Assert.Equal((7, 1), (last, completes));
        Assert.False(stream.IsAlive);
    }

    [Fact]
    public void Consecutive_collect_icons_bow_to_opposite_sides()
    {
        var a = Vector2.Zero;
        var b = new Vector2(10, 0);
        Assert.True(ItemCollectAnimation.IconPath(a, b, 1.5f)[1].Y > 0);
        Assert.True(ItemCollectAnimation.IconPath(a, b, -1.5f)[2].Y < 0);
        // The inner point lies a quarter of the way along the 10 units, at X 2.5, and the bend of
        // 1.5 becomes its sideways shift.
        Assert.Equal(new Vector3(2.5f, 1.5f, 0), ItemCollectAnimation.IconPath(a, b, 1.5f)[1]);
    }

    [Fact]
    public void A_hoop_net_throw_at_an_empty_cell_still_calls_back()
    {
        using var host = new HeadlessHost();
        var cell = new Node("Cell").AddComponent<CellMap>();
        var net = new Node("Net");
        var calls = 0;
        FlyResourcesController.Instance.MovePointWithBezier(cell, net, () => calls++, () => calls += 10);
        // No time is run, so the first callback must come within the call itself. The second would
        // add 10, which makes a wrong or doubled callback visible in the sum.
        Assert.Equal(1, calls);
    }
}

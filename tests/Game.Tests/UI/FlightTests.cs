/*
 * Checks the curves that move a node through the air, the paths generated for flying resources,
 * the choice of a landing place for each bonus, and the number formats of the money widgets. Curve
 * shapes are compared with points worked out by hand. Flights run on a headless host, where a test
 * starts the curve, advances time in steps around the expected moments, and reads the node's
 * position and a callback counter. The landing-place test swaps its own anchors into the project
 * container before it asks for any.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.RenderAids;
using Ornica.Meta.Utility;
using Ornica.Utility;

namespace Glimmerdale.Game.Tests.UI;

public sealed class FlightTests
{
    [Fact]
    public void Curves_pass_their_points_and_clamp_outside_the_flight()
    {
        var node = new Node("Flyer");
        var quadratic = Bezier.CreateQuadraticBezier(node.Transform, Vector2.Zero, new Vector2(2, 0), new Vector2(1, 2), 1, null);
        // The arguments are start, end, then control point. At the halfway time the weights are
        // 1/4, 1/2 and 1/4, so X is 0.5 * 1 + 0.25 * 2 = 1 and Y is 0.5 * 2 = 1.
        Assert.Equal(new Vector2(1, 1), quadratic.GetPosition(0.5f));
        Assert.Equal(new Vector2(2, 0), quadratic.GetPosition(1.5f));
        Assert.Equal(Vector2.Zero, quadratic.GetPosition(-1));
        // Asking for a position past the end is a plain query; it must not mark the flight as
        // finished.
        Assert.False(quadratic.BezierFinished);

        var cubic = Bezier.CreateCubicBezier(node.Transform, Vector2.Zero, new Vector2(3, 0), new Vector2(1, 3), new Vector2(2, 3), 1, null);
        // The halfway weights are 1/8, 3/8, 3/8 and 1/8: X is 0.375 * 1 + 0.375 * 2 + 0.125 * 3 =
        // 1.5, and Y is 0.375 * 3 * 2 = 2.25.
        Assert.Equal(new Vector2(1.5f, 2.25f), cubic.GetPosition(0.5f));
    }

    [Fact]
    public void A_flight_waits_for_its_delay_ends_with_its_callback_and_survives_a_destroyed_flyer()
    {
        using var host = new HeadlessHost();
        var flyer = new Node("Flyer");
        // The curve has two dimensions, so the depth of 5 has to come through the flight
        // untouched.
        flyer.Transform.Position = new Vector3(0, 0, 5);
        var ended = 0;
        var linear = Bezier.CreateLinearBezier(flyer.Transform, Vector2.Zero, new Vector2(4, 0), 1, () => ended++);
        linear.Start(0.5f);
        // Still inside the half-second delay, so the flyer must not have moved.
        host.RunSeconds(0.4f);
        Assert.Equal(0, flyer.Transform.Position.X);
        // One second in all is half a second into a flight of one second. The wide range asks that
        // the flyer is under way, not that its speed is even.
        host.RunSeconds(0.6f);
        Assert.InRange(flyer.Transform.Position.X, 0.5f, 3.5f);
        Assert.Equal(5, flyer.Transform.Position.Z);
        host.RunSeconds(0.6f);
        Assert.Equal(1, ended);
        Assert.True(linear.BezierFinished);

        var doomed = new Node("Doomed");
        Bezier.CreateCubicBezier(doomed.Transform, Vector2.Zero, Vector2.One, Vector2.UnitX, Vector2.UnitY, 0.5f, () => ended++).Start(0);
        // The flyer goes before any time has run. The end callback must still come, or code
        // waiting for the landing would wait forever.
        Node.Destroy(doomed);
        host.RunSeconds(1);
        Assert.Equal(2, ended);
    }

    [Fact]
    public void A_drawn_curve_marks_its_four_points_and_follows_the_curve_to_its_end()
    {
        using var host = new HeadlessHost();
        var node = new Node("Flyer");
        var cubic = Bezier.CreateCubicBezier(node.Transform, Vector2.Zero, new Vector2(3, 0), new Vector2(1, 3), new Vector2(2, 3), 1, null);
        cubic.Visualize(5);
        // Without a GizmoLayer in the scene the drawing call leaves no shapes behind, so the same
        // call is repeated once a layer exists.
        Assert.Empty(Gizmos.Shapes);
        new Node("Helpers").AddComponent<GizmoLayer>();
        cubic.Visualize(5);
        var shapes = Gizmos.Shapes;
        // The spheres come in the order start, first control point, end, second control point,
        // which differs from the order along the curve.
        Assert.Equal([Vector3.Zero, new Vector3(1, 3, 0), new Vector3(3, 0, 0), new Vector3(2, 3, 0)], shapes.Where(s => s.IsSphere).Select(s => s.From));
        var curve = shapes.Where(s => s.Color == Color.Red).ToList();
        // Five points make four red segments, ending at times 0.25, 0.5, 0.75 and 1. The second
        // one therefore ends at the halfway point, (1.5, 2.25).
        Assert.Equal(4, curve.Count);
        Assert.Equal(new Vector3(1.5f, 2.25f, 0), curve[1].To);
        Assert.Equal(new Vector3(3, 0, 0), curve[^1].To);
        Assert.All(curve.Zip(curve.Skip(1)), pair => Assert.Equal(pair.First.To, pair.Second.From));
    }

    [Fact]
    public void The_example_flyer_takes_the_markers_places_as_world_points_and_reports_its_end()
    {
        using var host = new HeadlessHost();
        Node Marker(string name, float x, float y)
        {
            var marker = Node.CreateUI(name);
            marker.RectTransform!.AnchoredPosition = new Vector2(x, y);
            return marker;
        }

        var example = Node.CreateUI("Example").AddComponent<FlyerExample>();
        example.pointOne = Marker("One", 0, 0).RectTransform;
        example.pointTwo = Marker("Two", 4, 2).RectTransform;
        example.inBetweenOne = Marker("A", 1, 3).RectTransform;
        example.inBetweenTwo = Marker("B", 3, 3).RectTransform;
        example.Run();
        // The extra 0.2 seconds leave room for the last frames, so the end is reached and reported
        // before the checks.
        host.RunSeconds(FlyerExample.FlyTime + 0.2f);
        Assert.True(example.bezier!.BezierFinished);
        Assert.InRange(Vector3.Distance(new Vector3(4, 2, 0), example.Transform.Position), 0, 0.1f);
        Assert.Contains(host.LogLines, line => line.EndsWith(FlyerExample.FinishedMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void Generated_paths_bow_the_curved_flight_and_keep_the_start_depth_on_the_direct_one()
    {
        // The inner point is three quarters across (3 of 4) but a quarter up (0.5 of 2). The
        // straight line would be at 1.5 there, so the path sags below it.
        Assert.Equal(new Vector3(3, 0.5f, 0), FlyResourcesController.GetCurvePathBetweenTwoDots(Vector3.Zero, new Vector3(4, 2, 0))[1]);
        var direct = FlyResourcesController.GetRandomPointsBetweenTwoDots(new Vector3(0, 0, 1), new Vector3(10, 4, 7), 3);
        // The end's depth of 7 is dropped for the start's 1. The middle point has X 3, equal to
        // the last argument, and Y 2, halfway between 0 and 4.
        Assert.Equal([new Vector3(0, 0, 1), new Vector3(3, 2, 1), new Vector3(10, 4, 1)], direct);
    }

    [Fact]
    public void Each_bonus_flies_to_its_counter_on_the_hub_and_the_rest_to_the_profile()
    {
        using var host = new HeadlessHost();
        var hub = new Hub();
        Container.Project.Substitute<IFlightAnchors>(hub);

        Assert.Same(hub.CrystalsPanel, FlightAnchors.For(DailyBonusType.sapphire));
        Assert.Same(hub.CoinsIcon, FlightAnchors.For(DailyBonusType.coins100));
        Assert.Same(hub.ButtonPlay, FlightAnchors.For(DailyBonusType.birds));
        Assert.Same(hub.HeartsPanel, FlightAnchors.For(DailyBonusType.infinityHearts));
        // The pointer bonus has no counter among these anchors, so it falls through to the profile
        // button.
        Assert.Same(hub.ProfileButton, FlightAnchors.For(DailyBonusType.pointer));
    }

    /// <summary>
    /// Each anchor is a node of its own, so a comparison by reference tells a wrong choice from a
    /// right one.
    /// </summary>
    private sealed class Hub : IFlightAnchors
    {
        public Transform? CrystalsPanel { get; } = new Node("Crystals").Transform;

        public Transform? CoinsIcon { get; } = new Node("Coins").Transform;

        public Transform? ButtonPlay { get; } = new Node("Play").Transform;

        public Transform? HeartsPanel { get; } = new Node("Hearts").Transform;

        public Transform? ProfileButton { get; } = new Node("Profile").Transform;
    }
}

public sealed class FormatTests
{
    /// <summary>
    /// Digits are cut, not rounded: 1999 gives 1K and 999999 gives 999K. Millions are the largest
    /// unit, so two thousand million reads 2000M, and a negative amount is left unshortened.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1999, "1K")]
    [InlineData(999999, "999K")]
    [InlineData(2500000, "2M")]
    [InlineData(2000000000, "2000M")]
    [InlineData(-1500, "-1500")]
    public void Money_is_cut_down_to_thousands_and_millions(int value, string text) =>
        Assert.Equal(text, Glimmerdale.Game.UI.Widgets.MoneyFormatter.ConvertValueToPrefixSize(value));

    /// <summary>
    /// One decimal place would turn 1234 into 1,234.0; the expected text keeps the grouping comma
    /// and leaves off the zero tenth.
    /// </summary>
    [Theory]
    [InlineData(1234, "1,234")]
    [InlineData(1000, "1,000")]
    [InlineData(0, "0")]
    public void Grouped_money_drops_an_empty_tenth(int value, string text) =>
        Assert.Equal(text, Glimmerdale.Game.UI.Widgets.MoneyFormatter.ConvertValueToN1Format(value));

    [Fact]
    public void A_comma_reads_as_a_decimal_point_and_a_second_point_is_refused()
    {
        Assert.Equal(1.5f, Ornica.UI.Utils.Extensions.ToFloat("1,5"));
        Assert.Throws<FormatException>(() => Ornica.UI.Utils.Extensions.ToFloat("1.2.3"));
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Social.Crowns;

namespace Glimmerdale.Game.Tests.Social.Crowns;

public sealed class CrownFlightTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    public void Crowns_fly_one_each_and_a_count_below_one_only_completes(int count, int flown)
    {
        using var host = new HeadlessHost();
        var hub = Node.CreateUI("Hub", null);
        var target = Node.CreateUI("Target", hub);
        var flights = Node.CreateUI("Flights", hub).AddComponent<CrownsAnimationController>();
        flights.m_moveToTr = target;
        flights.m_crownSprite = Sprite.FromDrawing("test/crown", 10, 10, static (_, _) => { });
        var completed = 0;

        flights.ShowAnimation(count, null, () => completed++);
        var made = flights.Node.Children.Count(child => child.Name.StartsWith("CrownIcon", StringComparison.Ordinal));
        host.RunSeconds(2);

        Assert.Equal((flown, 1), (made, completed));
        Assert.DoesNotContain(flights.Node.Children, child => child.Name.StartsWith("CrownIcon", StringComparison.Ordinal));
    }
}

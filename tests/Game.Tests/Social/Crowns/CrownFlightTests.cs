/*
 * Checks the crowns that fly across the hub: how many are made, that completion is reported once,
 * and that they are drawn above the windows. The first test sets up a bare controller by hand with
 * a target and a sprite. The second builds the real hub with its popups, tutorial and top windows,
 * then compares the sorting of their canvases.
 */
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
        // The drawing paints nothing, because the test counts nodes and never looks at the
        // picture.
        flights.m_crownSprite = Sprite.FromDrawing("test/crown", 10, 10, static (_, _) => { });
        var completed = 0;

        flights.ShowAnimation(count, null, () => completed++);
        // Counted before any time passes: the icons exist as soon as ShowAnimation returns and are
        // gone once they have landed. For a count of -2 none is made, but completed still ends at
        // 1.
        var made = flights.Node.Children.Count(child => child.Name.StartsWith("CrownIcon", StringComparison.Ordinal));
        host.RunSeconds(2);

        Assert.Equal((flown, 1), (made, completed));
        Assert.DoesNotContain(flights.Node.Children, child => child.Name.StartsWith("CrownIcon", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hub_s_crowns_fly_over_the_windows_it_opens_as_it_shows()
    {
        using var data = new Glimmerdale.Game.Tests.Core.Data.DataScope();
        using var host = new HeadlessHost(failOnError: true, dataFolder: data.Folder);
        Screen.SetWindowSize(1280, 720);
        Sprite.RegisterLoader();
        Glimmerdale.Game.Core.IslandAssets.Register();
        Glimmerdale.Scenes.Island.Hub.IslandHubScene.Register();
        var hub = Glimmerdale.Scenes.Island.Hub.IslandHud.Build().Hub;
        Glimmerdale.Scenes.Core.PopupLayer.Build(Node.CreateUI("Scene"));
        Glimmerdale.Scenes.Island.Tutorial.IslandTutorialScene.Build(hub);
        Glimmerdale.Scenes.Social.TopWindowTemplate.Wire(hub);
        host.Step(1);

        // A window opened with the crowns (the new booster's, the lesson's) sits in the middle, where they set off.
        var flights = Node.FindObjectOfType<CrownsAnimationController>()!.Node.GetComponent<Canvas>()!;
        // Inactive canvases are searched too, since a window that is still closed must also end up
        // below the crowns.
        var others = Node.FindObjectsOfType<Canvas>(includeInactive: true).Where(canvas => canvas != flights).ToList();
        // Fixes the number of canvases, as the check below would pass on an empty list. A window
        // added with its own canvas changes this number.
        Assert.Equal(3, others.Count);
        Assert.All(others, canvas => Assert.True(flights.OverrideSorting && flights.SortingOrder > canvas.SortingOrder, canvas.Node.Name));
    }
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The look chooser keeps beside its item and inside the screen, whatever the item's place.</summary>
[Collection(DataCollection.Name)]
public sealed class SelectPopupPanelTests : IDisposable
{
    // A body of 540 x 340 on a 16:9 screen of 1920 x 1080, with 30 units of margin, beside a slot of 94 units.
    private static readonly Vector2 Body = new(270, 170);
    private static readonly Vector2 Screen = new(960, 540);
    private static readonly Vector2 Item = new(47, 47);

    private readonly HeadlessHost _host = new();
    private readonly SelectPopupPanel _panel;

    public SelectPopupPanelTests()
    {
        _panel = new Node("Chooser").AddComponent<SelectPopupPanel>();
        _panel.m_offset = new Vector2(30, 30);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 540, -247)] // below the item
    [InlineData(-200, 540, 47)] // low on the screen: above it
    [InlineData(0, 300, 0)] // a screen too low for either: level with the item
    public void Vertically_the_body_goes_below_the_item_and_above_it_when_the_bottom_is_near(float y, float halfHeight, float expected) =>
        Assert.Equal(expected, _panel.TryArrangeByVertical(new Vector2(0, y), Body, Screen with { Y = halfHeight }, Item), 2);

    [Theory]
    [InlineData(0, 0, false)] // fits across: over the item's x
    [InlineData(800, 660, false)] // near the right edge: pushed inside it
    [InlineData(-800, -660, false)] // near the left edge likewise
    [InlineData(940, 593, true)] // the item itself at the edge: the body goes to its left
    [InlineData(-940, -593, true)] // and to its right at the left edge
    public void Across_the_body_stays_over_the_item_is_pushed_inside_or_goes_beside_it(float x, float expected, bool sideways)
    {
        Assert.Equal(expected, _panel.TryArrangeByHorizontal(new Vector2(x, 0), Body, Screen, Item, out var beside), 2);
        Assert.Equal(sideways, beside);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-450, -340)]
    [InlineData(450, 340)]
    public void Beside_an_item_the_body_stays_level_with_it_inside_the_top_and_bottom_margins(float y, float expected) =>
        Assert.Equal(expected, _panel.CheckCenterArrangeByVertical(new Vector2(0, y), Body, Screen), 2);
}

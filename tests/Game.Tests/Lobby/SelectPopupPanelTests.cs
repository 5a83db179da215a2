using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The look chooser goes on the side of its item that leaves the item in view, inside the screen and under the top bar.</summary>
public sealed class SelectPopupPanelTests
{
    // A body of 540 x 340 with a ribbon 35 above it, on a 16:9 screen of 1920 x 1080 with 30 units of margin and the
    // top bar's lower edge at 400.
    private static readonly Vector2 Half = new(270, 170);
    private const float Rise = 35;
    private static readonly Rect Area = new(-930, -510, 1860, 880);

    private static Rect Item(float cx, float cy, float w, float h) => new(cx - (w / 2), cy - (h / 2), w, h);

    private static Rect Body(Vector2 at) => new(at.X - Half.X, at.Y - Half.Y, 2 * Half.X, (2 * Half.Y) + Rise);

    // Edges that touch leave the item clear.
    private static bool Overlaps(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Theory]
    [InlineData(0, 250, 300, 200, "below")] // a small item high up: the body goes under it
    [InlineData(0, -350, 300, 200, "above")] // low on the screen: over it
    [InlineData(0, 0, 400, 300, "right")] // a sofa in the middle, too tall for either: beside it
    [InlineData(700, 0, 400, 300, "left")] // the same near the right edge: to its left
    public void The_body_leaves_the_item_clear_on_the_side_that_has_room(float cx, float cy, float w, float h, string side)
    {
        var item = Item(cx, cy, w, h);
        var at = SelectPopupPanel.PlaceAside(item, Half, Rise, Area, 30);
        var body = Body(at);

        Assert.False(Overlaps(body, item), $"{body} over {item}");
        Assert.True(body.XMin >= Area.XMin - 0.01f && body.XMax <= Area.XMax + 0.01f, $"across: {body}");
        Assert.True(body.YMin >= Area.YMin - 0.01f && body.YMax <= Area.YMax + 0.01f, $"up and down: {body}");
        var found = body.YMax <= item.YMin ? "below" : body.YMin >= item.YMax ? "above" : body.XMin >= item.XMax ? "right" : "left";
        Assert.Equal(side, found);
    }

    [Fact]
    public void An_item_wider_and_taller_than_the_free_room_is_covered_as_little_as_can_be()
    {
        var item = Item(0, -50, 1400, 800);
        var at = SelectPopupPanel.PlaceAside(item, Half, Rise, Area, 30);
        var body = Body(at);

        Assert.True(body.YMax <= Area.YMax + 0.01f && body.XMax <= Area.XMax + 0.01f && body.XMin >= Area.XMin - 0.01f);

        // Below or above, it would lie over the item almost whole; at the screen's side, 230 units of it are clear.
        var covered = (MathF.Min(body.XMax, item.XMax) - MathF.Max(body.XMin, item.XMin)) * (MathF.Min(body.YMax, item.YMax) - MathF.Max(body.YMin, item.YMin));
        Assert.Equal(Area.XMax, body.XMax, 2);
        Assert.True(covered < 0.6f * body.Width * body.Height, $"covered {covered}");
    }
}

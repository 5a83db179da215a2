/*
 * Checks the lobby camera's arithmetic and motion on a headless host. Camera sets the window size,
 * builds a camera with its controller and calls Init; the tests then move it by normalized
 * position, by MoveTo or by pointer events made with Pointer, and read the resulting X. Normalized
 * 0 is the left border and 1 the right. Motion over time advances only when the host is stepped.
 * The last spot passes between controllers through the static LastCameraPosition.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The lobby camera keeps inside the place, flings and settles, and moves to items as a player expects.</summary>
[Collection(DataCollection.Name)]
public sealed class LocationCameraTests : IDisposable
{
    private static readonly Vector2 Tahoe = new(3840, 1440);
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static LocationCameraController Camera(int width = 1280, int height = 720, bool multi = true, Vector2? size = null)
    {
        // The window size comes first because Init fits the view to its aspect.
        Screen.SetWindowSize(width, height);
        // The type is written with its namespace since this method is also called Camera and would
        // be found first in an expression.
        var camera = new Node(Engine.Drawing.Camera.MainName).AddComponent<Camera>();
        var controller = camera.Node.AddComponent<LocationCameraController>();
        controller.cam = camera;
        controller.Init(multi, size ?? Tahoe);
        return controller;
    }

    [Fact]
    public void A_wide_place_fits_its_height_and_the_view_stays_inside_its_borders()
    {
        var camera = Camera();

        // contentSize is half the place in world units, at 100 pixels a unit: 3840 / 200 = 19.2
        // and 1440 / 200 = 7.2. At 16:9 the view's half width is 7.2 × 16 / 9 = 12.8, leaving 19.2
        // − 12.8 = 6.4 of travel to either side. Positions outside 0 to 1 stop at the border, and
        // 0.95 is close enough to snap to 1.
        Assert.Equal(new Vector2(19.2f, 7.2f), camera.contentSize);
        Assert.Equal(7.2f, camera.cam.OrthographicSize, 3);
        camera.SetNormalizedPosition(-3);
        Assert.Equal(-6.4f, camera.cam.Transform.Position.X, 3);
        camera.SetNormalizedPosition(1);
        Assert.Equal(6.4f, camera.cam.Transform.Position.X, 3);
        Assert.Equal(1f, camera.GetNormalizedPosition(), 3);
        Assert.Equal(0.5f, camera.ClampBorderPosition(0.5f), 3);
        Assert.Equal(1f, camera.ClampBorderPosition(0.95f), 3);
    }

    [Theory]
    [InlineData(1500, 1000, 6.0f)]
    [InlineData(1600, 1000, 4.73f)]
    [InlineData(1024, 768, 6.0f)]
    public void A_one_screen_place_takes_a_fixed_size_by_aspect_and_never_moves(int width, int height, float size)
    {
        var camera = Camera(width, height, multi: false, size: new Vector2(1920, 1080));
        var called = false;

        // The callback must still run although nothing moves, or whoever waits for the move to end
        // would wait for good.
        camera.MoveTo(1, () => called = true, -1);
        camera.OnBeginDrag(Pointer(100));
        camera.OnDrag(Pointer(900));

        Assert.Equal(size, camera.cam.OrthographicSize, 3);
        Assert.True(called);
        Assert.Equal(0f, camera.cam.Transform.Position.X);
    }

    [Theory]
    [InlineData(0.5f, 0.55f, -1f, false)]
    [InlineData(0.9f, 0.95f, 0.95f, true)]
    [InlineData(0.9f, 0.95f, 0.5f, false)]
    [InlineData(0.2f, 0.8f, -1f, true)]
    public void A_short_move_is_skipped_except_near_the_right_border(float from, float to, float item, bool moves)
    {
        var camera = Camera();
        camera.SetNormalizedPosition(from);
        var ended = 0;

        camera.MoveTo(to, () => ended++, item);
        // A skipped move calls back before MoveTo returns, a real one only after time has run. A
        // step of 0.05 is skipped in mid-place, yet taken from 0.9 to 0.95 when the item itself is
        // at 0.95.
        Assert.Equal(moves ? 0 : 1, ended);
        _host.RunSeconds(1);

        Assert.Equal(1, ended);
        Assert.Equal(moves ? to : from, camera.GetNormalizedPosition(), 2);
        // A move that ran leaves dragging off even after it ends, so the caller has to turn it on
        // again; a skipped one leaves it on.
        Assert.Equal(!moves, camera.DragEnabled);
    }

    [Fact]
    public void A_view_as_wide_as_the_place_stays_centred_and_a_move_ends_at_once()
    {
        // Half the place is 9.6 wide and so is half the view, leaving no travel. A normalized
        // position would then divide zero by zero, hence the NaN check.
        var camera = Camera(size: new Vector2(1920, 1080));
        var ended = false;

        camera.MoveTo(0.9f, () => ended = true, 0.9f);
        camera.SetNormalizedPosition(0.2f);

        Assert.True(ended);
        Assert.Equal(0f, camera.cam.Transform.Position.X);
        Assert.False(float.IsNaN(camera.GetNormalizedPosition()));
    }

    [Fact]
    public void A_fling_glides_on_slowing_down_and_stops()
    {
        var camera = Camera();
        camera.SetNormalizedPosition(0);
        camera.OnBeginDrag(Pointer(800));
        for (var x = 780; x >= 500; x -= 20)
        {
            camera.OnDrag(Pointer(x));
            // A frame passes after each drag event, giving the movement a duration and so a speed
            // to carry on with after release.
            _host.Step(1);
        }

        camera.OnEndDrag(Pointer(500));
        var released = camera.cam.Transform.Position.X;
        _host.RunSeconds(0.5f);
        var glided = camera.cam.Transform.Position.X;
        _host.RunSeconds(10);
        var settled = camera.cam.Transform.Position.X;
        _host.RunSeconds(1);

        Assert.True(glided > released + 0.5f, $"the camera glides on after the finger lifts ({released} to {glided})");
        Assert.True(settled > glided);
        // Exact equality, with no tolerance: after ten seconds the glide must have ended, not
        // merely become slow.
        Assert.Equal(settled, camera.cam.Transform.Position.X);
    }

    [Fact]
    public void Dragging_follows_the_finger_only_while_allowed_and_the_spot_is_kept_for_the_next_lobby()
    {
        var camera = Camera();
        camera.OnBeginDrag(Pointer(640));
        camera.OnDrag(Pointer(540));
        var moved = camera.cam.Transform.Position.X;
        camera.DragEnabled = false;
        camera.OnDrag(Pointer(100));
        camera.OnEndDrag(Pointer(100));

        // 100 pixels of a 720-pixel-high window over a view 14.4 units high.
        Assert.Equal(2f, moved, 2);
        Assert.Equal(moved, camera.cam.Transform.Position.X);
        // Destroying the controller is what stores its spot. The next one takes it up and resets
        // the static to zero, so it serves once.
        Node.DestroyImmediate(camera.Node);
        var next = Camera();
        Assert.Equal(moved, next.cam.Transform.Position.X, 3);
        Assert.Equal(Vector2.Zero, LocationCameraController.LastCameraPosition);
    }

    [Fact]
    public void A_scripted_jump_applies_while_the_player_may_not_drag()
    {
        var camera = Camera();
        camera.DragEnabled = false;

        // With dragging off, SetNormalizedPosition is ignored and the camera stays at the centre,
        // whereas JumpTo goes to the left border regardless.
        camera.SetNormalizedPosition(0);
        Assert.Equal(0f, camera.cam.Transform.Position.X);
        camera.JumpTo(0);
        Assert.Equal(-6.4f, camera.cam.Transform.Position.X, 3);
    }

    private static PointerEventData Pointer(float x) => new() { Position = new Vector2(x, 360) };
}

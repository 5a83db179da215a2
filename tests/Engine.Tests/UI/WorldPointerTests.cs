/*
 * Feeds pointer events to the engine and checks which objects hear of them and in what order. A
 * test places Items in the world, turns their positions into window pixels through the camera,
 * posts events and steps the host, which delivers them; each Item keeps a list of the calls it
 * received. The constructor sets up the perspective camera and the raycaster that the world tests
 * rely on. The last two tests look at UI hits and at the held button read as a touch.
 */
using System.Numerics;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Engine.Tests.UI;

/// <summary>The pointer on things in the world under a perspective camera, and the held button as a touch.</summary>
public sealed class WorldPointerTests : ViewTest
{
    sealed class Item : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
    {
        public List<string> Seen { get; } = [];

        public void OnPointerDown(PointerEventData e) => Seen.Add("down");

        public void OnPointerUp(PointerEventData e) => Seen.Add("up");

        public void OnBeginDrag(PointerEventData e) => Seen.Add("begin");

        public void OnDrag(PointerEventData e)
        {
            // Repeated drags are noted once, so the expected list does not depend on how many
            // moves were posted. Reading the last entry throws on an empty list, so a drag must
            // follow an earlier call such as the press.
            if (Seen[^1] != "drag")
                Seen.Add("drag");
        }

        public void OnEndDrag(PointerEventData e) => Seen.Add("end");

        public void OnPointerClick(PointerEventData e) => Seen.Add("click");
    }

    Item Place(string name, Vector3 position)
    {
        var node = new Node(name);
        node.Transform.Position = position;
        // The hit area gives the node a 4 by 4 surface for the pointer to strike, and the Item
        // beside it receives the events.
        node.AddComponent<BoxHitArea>().Size = new Vector2(4, 4);
        return node.AddComponent<Item>();
    }

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with this camera, 10 units in
    /// front of the origin and looking towards larger z.
    /// </summary>
    public WorldPointerTests()
    {
        Camera.Transform.Position = new Vector3(0, 0, -10);
        Camera.Orthographic = false;
        Camera.Node.AddComponent<WorldRaycaster>();
    }

    // A world point as a window pixel (y down), through the camera.
    Vector2 WindowOf(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return Screen.ToWindow(new Vector2(screen.X, screen.Y));
    }

    [Fact]
    public void AWorldObjectIsPressedDraggedAndClickedWithTheClickBeforeTheDragEnds()
    {
        var item = Place("item", new Vector3(6, 2, 40));
        var start = WindowOf(item.Transform.Position);

        Pointer.Post(InputEvent.Down(start.X, start.Y));
        Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            // Four moves of 6 pixels end at start + 24, the very place of the release below. The
            // pointer is still over the item there, so a click is due although a drag took place.
            Pointer.Post(InputEvent.Move(start.X + (i * 6), start.Y));
            Host.Step();
        }

        Pointer.Post(InputEvent.Up(start.X + 24, start.Y));
        Host.Step();

        Assert.Equal(["down", "begin", "drag", "up", "click", "end"], item.Seen);
    }

    [Fact]
    public void AReleaseOverAnotherObjectEndsTheDragWithoutAClick()
    {
        var item = Place("item", new Vector3(-6, 0, 40));
        var other = Place("other", new Vector3(6, 0, 40));
        var from = WindowOf(item.Transform.Position);
        var to = WindowOf(other.Transform.Position);

        Pointer.Post(InputEvent.Down(from.X, from.Y));
        Host.Step();
        Pointer.Post(InputEvent.Move(to.X, to.Y));
        Host.Step();
        Pointer.Post(InputEvent.Up(to.X, to.Y));
        Host.Step();

        // The pressed item keeps receiving the events up to the end of the drag even though the
        // pointer has left it, and the object under the release hears nothing.
        Assert.Equal(["down", "begin", "drag", "up", "end"], item.Seen);
        Assert.Empty(other.Seen);
    }

    [Fact]
    public void TheNearerOfTwoOverlappingObjectsTakesTheTap()
    {
        // The farther object is made first and both lie on the camera's axis, so the centre pixel
        // strikes both: one 70 units away, the other 30.
        var back = Place("back", new Vector3(0, 0, 60));
        var front = Place("front", new Vector3(0, 0, 20));
        Pointer.PostTap(new Vector2(640, 360));
        // A single step is enough for the press, the release and the click of a posted tap.
        Host.Step();

        Assert.Equal(["down", "up", "click"], front.Seen);
        Assert.Empty(back.Seen);
    }

    [Fact]
    public void TheUiUnderAPointComesFrontFirstWithoutTheWorld()
    {
        Place("world", new Vector3(0, 0, 20));
        var below = Box("below", Canvas.Node, Vector2.Zero, new Vector2(400, 400));
        below.AddComponent<Image>();
        var above = Box("above", Canvas.Node, Vector2.Zero, new Vector2(200, 200));
        above.AddComponent<Image>();

        // The box added later lies in front and must come first. The world object is under the
        // same pixel but has no place in this list.
        var hits = Pointer.RaycastAllUI(new Vector2(640, 360));

        Assert.Equal(["above", "below"], hits.Select(h => h.Node!.Name));
    }

    [Fact]
    public void TheHeldButtonIsOneTouchFromItsPressToTheStepOfItsRelease()
    {
        var seen = new List<string>();
        var watcher = new Node("watcher").AddComponent<Probe>();
        // Notes one line per step. The count is checked first because there is no touch to ask for
        // while the button is up.
        watcher.Updated = () => seen.Add(Touches.Count == 0 ? "none" : $"{Touches.Get(0).Phase} {Touches.Get(0).Position.X}");

        Host.Step();
        Pointer.Post(InputEvent.Down(100, 100));
        Host.Step();
        Host.Step();
        Pointer.Post(InputEvent.Move(130, 100));
        Host.Step();
        Pointer.Post(InputEvent.Up(130, 100));
        Host.Step();
        Host.Step();

        // Events are posted in window pixels while touches report screen positions, so the
        // expected values go through the same conversion.
        var x0 = Screen.FromWindow(new Vector2(100, 100)).X;
        var x1 = Screen.FromWindow(new Vector2(130, 100)).X;
        // Six steps give six entries. The touch still exists in the step that handles the release,
        // as Ended, and is gone in the next.
        Assert.Equal(["none", $"Began {x0}", $"Stationary {x0}", $"Moved {x1}", $"Ended {x1}", "none"], seen);
        Assert.False(Sensors.HasGyroscope || Sensors.HasAccelerometer);
    }
}

/*
 * Checks which node receives pointer input when several overlap, and in what order its handlers
 * hear of it. Tests build boxes on the canvas or hit areas in the world, send input by canvas
 * position through Click and Drag or post events to Pointer themselves, and let Host.Step deliver
 * posted events. Recorder components write down what arrives, so both order and absence can be
 * asserted. Sorting order, layer masks, ancestors, scrolling and camera projection each change who
 * is hit.
 */
using System.Numerics;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Engine.Tests.UI;

public sealed class PointerTests : ViewTest
{
    /// <summary>
    /// Appends each event to its own list under its tag, so a test can tell two recorders on one
    /// node apart and see the order of events.
    /// </summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Seen { get; } = [];
        public string Tag { get; set; } = "";
        /// <summary>
        /// When set, the node is deactivated from inside its own down event, while other handlers
        /// on that node may still be waiting for theirs.
        /// </summary>
        public bool HideOnDown { get; set; }

        public void OnPointerDown(PointerEventData e)
        {
            Seen.Add(Tag + "down");
            if (HideOnDown)
                Node.SetActive(false);
        }

        public void OnPointerUp(PointerEventData e) => Seen.Add(Tag + "up");

        public void OnPointerClick(PointerEventData e) => Seen.Add(Tag + "click");
    }

    [Fact]
    public void ClickReachesEveryHandlerOnTheHitNodeEvenIfOneHidesIt()
    {
        var node = Box("target", Canvas.Node, Vector2.Zero, new Vector2(200, 200));
        node.AddComponent<Image>();
        var log = new List<string>();
        var first = node.AddComponent<Recorder>();
        first.Tag = "a:";
        var second = node.AddComponent<Recorder>();
        second.Tag = "b:";
        Click(Vector2.Zero);
        Assert.Equal(["a:down", "a:up", "a:click"], first.Seen);
        Assert.Equal(["b:down", "b:up", "b:click"], second.Seen);

        first.Seen.Clear();
        second.Seen.Clear();
        first.HideOnDown = true;
        Click(Vector2.Zero);
        // Only the first entry of each list is checked. The second recorder must still get its
        // down event although the first has just hidden the node they share; what follows on the
        // hidden node is left open.
        Assert.Equal(["a:down"], first.Seen.Take(1));
        Assert.Equal("b:down", second.Seen[0]);
    }

    [Fact]
    public void EventsRiseToTheNearestAncestorWithAHandler()
    {
        var parent = Box("parent", Canvas.Node, Vector2.Zero, new Vector2(400, 400));
        var handler = parent.AddComponent<Recorder>();
        var child = Box("child", parent, Vector2.Zero, new Vector2(100, 100));
        // The image sits on the child and the recorder on the parent: the child is hit, has no
        // handler, and the event climbs to the parent.
        child.AddComponent<Image>();
        Click(Vector2.Zero);
        Assert.Equal(["down", "up", "click"], handler.Seen);
    }

    [Theory]
    [InlineData(true, 0f, false)]  // an enabled image catches even when fully transparent
    [InlineData(false, 1f, true)]  // a disabled one lets the click through
    public void CoverImagesBlockUnlessDisabled(bool coverEnabled, float coverAlpha, bool buttonClicked)
    {
        var buttonNode = Box("button", Canvas.Node, Vector2.Zero, new Vector2(200, 100));
        buttonNode.AddComponent<Image>();
        var button = buttonNode.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var cover = Box("cover", Canvas.Node, Vector2.Zero, new Vector2(1920, 1080)).AddComponent<Image>();
        cover.Color = new Color(0, 0, 0, coverAlpha);
        cover.Enabled = coverEnabled;
        Click(Vector2.Zero);
        Assert.Equal(buttonClicked ? 1 : 0, clicks);
    }

    [Fact]
    public void ANestedCanvasDrawnOnTopIsHitFirstWithoutARaycasterOfItsOwn()
    {
        var layer = Box("popups", Canvas.Node, Vector2.Zero, new Vector2(1920, 1080));
        var popups = layer.AddComponent<Canvas>();
        // Overriding the sorting lifts the nested canvas to order 500, above the later sibling,
        // which overlaps the popup exactly and would otherwise be on top.
        popups.OverrideSorting = true;
        popups.SortingOrder = 500;
        var popup = Box("popup", layer, Vector2.Zero, new Vector2(200, 200));
        popup.AddComponent<Image>();
        var onTop = popup.AddComponent<Recorder>();
        // Drawn later in the parent canvas, but below the popups' sorting order.
        var below = Box("below", Canvas.Node, Vector2.Zero, new Vector2(200, 200));
        below.AddComponent<Image>();
        var beneath = below.AddComponent<Recorder>();
        Click(Vector2.Zero);
        Assert.Equal(["down", "up", "click"], onTop.Seen);
        Assert.Empty(beneath.Seen);
    }

    [Fact]
    public void ANodeScaledToNothingCatchesNothing()
    {
        var below = Box("below", Canvas.Node, Vector2.Zero, new Vector2(400, 400));
        below.AddComponent<Image>();
        var handler = below.AddComponent<Recorder>();
        var shrunk = Box("shrunk", Canvas.Node, Vector2.Zero, new Vector2(400, 400));
        shrunk.AddComponent<Image>();
        var shrunkHandler = shrunk.AddComponent<Recorder>();
        // This box was added last and so lies on top of an equal one. With zero scale it has no
        // area left, and the click must reach the box beneath.
        shrunk.Transform.LocalScale = Vector3.Zero;
        Click(Vector2.Zero);
        Assert.Empty(shrunkHandler.Seen);
        Assert.Equal(["down", "up", "click"], handler.Seen);
    }

    [Fact]
    public void LayerMaskDropsHitsBeforeTheTopOneIsChosen()
    {
        var target = Box("target", Canvas.Node, Vector2.Zero, new Vector2(200, 100));
        target.AddComponent<Image>();
        var handler = target.AddComponent<Recorder>();
        var locker = MakeCanvas("Locker", 10);
        var blocker = Box("blocker", locker.Node, Vector2.Zero, new Vector2(1920, 1080));
        // A fully transparent image still catches the pointer, so the blocker on the higher canvas
        // swallows the first click.
        blocker.AddComponent<Image>().Color = Color.Clear;
        Click(Vector2.Zero);
        Assert.Empty(handler.Seen);

        const int tutorial = 8;
        target.Layer = tutorial;
        blocker.Layer = Layers.UI;
        // Every raycaster is limited to layer 8, a mask of 1 << 8 = 256. The blocker, moved to the
        // UI layer, drops out before the topmost hit is picked; filtering afterwards would find
        // the blocker first and leave nothing to click.
        foreach (var raycaster in Raycaster.All)
            raycaster.LayerMask = 1 << tutorial;
        Click(Vector2.Zero);
        Assert.Equal(["down", "up", "click"], handler.Seen);
    }

    [Fact]
    public void ADragFromAButtonPassesToItsScrollViewAndTheButtonGetsNoClick()
    {
        var view = Box("view", Canvas.Node, Vector2.Zero, new Vector2(600, 200));
        view.AddComponent<Image>();
        view.AddComponent<Mask>();
        var content = Box("content", view, Vector2.Zero, new Vector2(1800, 200));
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content.RectTransform;
        scroll.Vertical = false;
        // Without inertia the position depends only on the drag itself and does not glide on after
        // release.
        scroll.Inertia = false;
        scroll.HorizontalNormalizedPosition = 0;
        var buttonNode = Box("button", content, new Vector2(-600, 0), new Vector2(300, 150));
        buttonNode.AddComponent<Image>();
        var button = buttonNode.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        float before = scroll.HorizontalNormalizedPosition;

        // The content is 1800 wide in a view of 600, which leaves 1200 to scroll. A drag of 300 is
        // therefore about 0.25 of the range, and the check asks for more than 0.2.
        Drag(new Vector2(-200, 0), new Vector2(-500, 0));
        Assert.Equal(0, clicks);
        Assert.True(scroll.HorizontalNormalizedPosition > before + 0.2f, $"moved to {scroll.HorizontalNormalizedPosition}");

        // A short wobble below the threshold is still a click.
        var buttonAt = new Vector2(-600, 0) + new Vector2(content.RectTransform!.AnchoredPosition.X, 0);
        Drag(buttonAt, buttonAt + new Vector2(3, 0), 1);
        Assert.Equal(1, clicks);

        // The wheel scrolls a horizontal strip too, and stops at its end.
        float dragged = scroll.HorizontalNormalizedPosition;
        var at = Window(new Vector2(0, 0));
        Pointer.Post(InputEvent.Scroll(at.X, at.Y, 0, -2));
        Host.Step();
        Assert.True(scroll.HorizontalNormalizedPosition > dragged);
        // Twenty strong scrolls are queued before one step, far more than the strip needs, so the
        // position must be held at exactly 1.
        for (int i = 0; i < 20; i++)
            Pointer.Post(InputEvent.Scroll(at.X, at.Y, 0, -5));
        Host.Step();
        Assert.Equal(1, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void WorldHitAreasAndCanvasesShareOneOrder()
    {
        var board = new Node("board");
        var area = board.AddComponent<BoxHitArea>();
        area.Size = new Vector2(4, 4);
        // Order 5 puts the hit area above the canvas, although both lie at the centre. Raising the
        // canvas to 6 reverses that, showing that world and canvas hits are ranked by the same
        // number.
        area.SortingOrder = 5;
        var boardHandler = board.AddComponent<Recorder>();
        Camera.Node.AddComponent<WorldRaycaster>();
        var panel = Box("panel", Canvas.Node, Vector2.Zero, new Vector2(100, 100));
        panel.AddComponent<Image>();
        var panelHandler = panel.AddComponent<Recorder>();

        Click(Vector2.Zero);
        Assert.Equal(["down", "up", "click"], boardHandler.Seen);
        Assert.Empty(panelHandler.Seen);

        Canvas.SortingOrder = 6;
        Click(Vector2.Zero);
        Assert.Equal(["down", "up", "click"], panelHandler.Seen);
    }

    [Fact]
    public void UnderAPerspectiveCameraAHitAreaIsHitWhereItIsDrawn()
    {
        Camera.Transform.Position = new Vector3(0, 0, -10);
        Camera.Orthographic = false;
        Camera.Node.AddComponent<WorldRaycaster>();
        var far = new Node("far");
        // At twice the focal distance the node's x of 4 appears where x = 2 would at the focal
        // distance: 4 * F / (2 * F) = 2.
        far.Transform.Position = new Vector3(4, 0, -10 + (2 * Camera.FocalDistance));
        far.AddComponent<BoxHitArea>();
        var handler = far.AddComponent<Recorder>();

        void ClickWorld(Vector3 world)
        {
            var screen = Camera.WorldToScreenPoint(world);
            // WorldToScreenPoint counts y from the bottom, while posted events count it from the
            // top of the window, so y is flipped.
            Pointer.Post(InputEvent.Down(screen.X, Screen.Height - screen.Y));
            Pointer.Post(InputEvent.Up(screen.X, Screen.Height - screen.Y));
            Host.Step();
        }

        // Where a flat camera would show it, nothing is drawn: twice as far, it shows half as far from the middle.
        ClickWorld(far.Transform.Position with { Z = -10 + Camera.FocalDistance });
        Assert.Empty(handler.Seen);
        ClickWorld(far.Transform.Position);
        Assert.Equal(["down", "up", "click"], handler.Seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AButtonsScreenPointIsWhereATapReachesItUnderEitherCamera(bool orthographic)
    {
        // The canvas is drawn and hit flat at a perspective camera's focal distance, not at its own z.
        Camera.Transform.Position = new Vector3(0, 0, -10);
        Camera.Orthographic = orthographic;
        // The box lies near the edge of the 1920 by 1080 canvas because an error in scale grows
        // with distance from the middle; at the centre both cameras would agree even if the scale
        // were wrong.
        var corner = Box("corner", Canvas.Node, new Vector2(900, 500), new Vector2(40, 40));
        corner.AddComponent<Image>();
        var handler = corner.AddComponent<Recorder>();
        Host.Step();

        Assert.True(Pointer.IsReachable(corner, out _));
        // The expected point comes from the canvas position and the actual one from the pointer's
        // own answer, and they may differ by half a pixel. The tap afterwards shows that the point
        // also works as input.
        Assert.Equal(Window(new Vector2(900, 500)), Screen.ToWindow(Pointer.ScreenPointOf(corner)), new PointClose(0.5f));
        Pointer.PostTap(Pointer.ScreenPointOf(corner));
        Host.Step();
        Assert.Equal(["down", "up", "click"], handler.Seen);
    }

    /// <summary>
    /// Treats two points as equal when they lie within the tolerance. This is not transitive: with
    /// 0.5, points at 0 and 0.4 match, as do 0.4 and 0.8, but 0 and 0.8 do not.
    /// </summary>
    sealed class PointClose(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that count as equal must share a hash code, and nearby values have no natural
        /// common one, so a constant is returned.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

using System.Collections.Concurrent;
using System.Numerics;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Engine.Input;

/// <summary>
/// The one pointer. The host posts what the mouse did; each step's input stage turns it into events on the top hit:
/// down, up, click, enter and exit, begin-drag, drag, end-drag and scroll. A drag that starts on a target which cannot
/// drag (a button) passes to the nearest ancestor that can (its scroll view), and the button then gets no click.
/// </summary>
public static class Pointer
{
    /// <summary>Pixels the pointer must travel before a press becomes a drag.</summary>
    public const float DefaultDragThreshold = 10;

    static readonly ConcurrentQueue<InputEvent> Queue = new();
    static readonly List<RaycastHit> Hits = [];
    static readonly List<Node> Hovered = [];
    static PointerEventData _data = new();
    static bool _pressed;

    static Pointer()
    {
        StaticState.Register(Reset);
        GameLoop.AddSystem(FrameStage.Input, Process);
    }

    public static float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Screen position in pixels, y up.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>The event data of the current or last press.</summary>
    public static PointerEventData Current => _data;

    /// <summary>Makes sure the pointer takes part in every step (the static constructor registers it).</summary>
    public static void Install() { }

    /// <summary>Queues what the host saw; positions are window pixels with y down. Safe from any thread.</summary>
    public static void Post(InputEvent e) => Queue.Enqueue(e);

    /// <summary>Queues a press and release at a screen point (pixels, y up), as a tap of the finger would.</summary>
    public static void PostTap(Vector2 screen)
    {
        var w = Screen.ToWindow(screen);
        Post(InputEvent.Move(w.X, w.Y));
        Post(InputEvent.Down(w.X, w.Y));
        Post(InputEvent.Up(w.X, w.Y));
    }

    /// <summary>The screen point (pixels, y up) at the middle of a node: its rectangle's centre, else its position.</summary>
    public static Vector2 ScreenPointOf(Node node) => TryScreenPointOf(node, out var screen) ? screen : Vector2.Zero;

    /// <summary>
    /// The screen point (pixels, y up) at the middle of a node, where it is drawn and hit; false when no camera shows
    /// it. A canvas lies flat at a perspective camera's focal distance whatever its z, as it is drawn and hit there.
    /// </summary>
    public static bool TryScreenPointOf(Node node, out Vector2 screen)
    {
        var canvas = node.GetComponentInParent<Canvas>();
        var camera = canvas is { Mode: CanvasMode.WorldSpace } ? Camera.Main : canvas?.Camera ?? Camera.Main;
        if (camera == null)
        {
            screen = Vector2.Zero;
            return false;
        }
        Vector3 world;
        if (node.RectTransform is { } rect)
        {
            var r = rect.Rect;
            world = node.Transform.TransformPoint(new Vector3(r.Center, 0));
        }
        else
            world = node.Transform.Position;
        if (canvas != null && !camera.Orthographic)
            world.Z = camera.Transform.Position.Z + camera.FocalDistance;
        var point = camera.WorldToScreenPoint(world);
        screen = new Vector2(point.X, point.Y);
        return true;
    }

    /// <summary>Whether a tap at the node's middle would reach it (or a child), rather than something over it.</summary>
    public static bool IsReachable(Node node, out Node? onTop)
    {
        onTop = Raycast(ScreenPointOf(node)).Node;
        for (var n = onTop; n != null; n = n.Parent)
            if (n == node)
                return true;
        return false;
    }

    /// <summary>Everything under a screen point, top first, after each raycaster's layer mask.</summary>
    public static List<RaycastHit> RaycastAll(Vector2 screen)
    {
        var hits = new List<RaycastHit>();
        foreach (var raycaster in Raycaster.All.ToList())
            if (raycaster.IsAlive && raycaster.Enabled && raycaster.Node.ActiveInHierarchy)
                raycaster.Raycast(screen, hits);
        hits.Sort(static (a, b) =>
        {
            int pa = a.Raycaster?.Priority ?? 0, pb = b.Raycaster?.Priority ?? 0;
            if (pa != pb)
                return pb.CompareTo(pa);
            if (a.SortingOrder != b.SortingOrder)
                return b.SortingOrder.CompareTo(a.SortingOrder);
            if (a.Raycaster == b.Raycaster && a.Depth != b.Depth)
                return b.Depth.CompareTo(a.Depth);
            return a.Distance.CompareTo(b.Distance);
        });
        return hits;
    }

    /// <summary>The interface elements under a screen point, front first: the canvases' share of <see cref="RaycastAll"/>.</summary>
    public static List<RaycastHit> RaycastAllUI(Vector2 screen)
    {
        var hits = RaycastAll(screen);
        hits.RemoveAll(h => h.Raycaster is not CanvasRaycaster);
        return hits;
    }

    public static RaycastHit Raycast(Vector2 screen)
    {
        var hits = RaycastAll(screen);
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>Runs in each step's input stage.</summary>
    static void Process()
    {
        Keyboard.BeginStep();
        Touches.BeginStep();
        while (Queue.TryDequeue(out var e))
        {
            try
            {
                Handle(e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "pointer");
            }
        }
    }

    static void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown or InputEventKind.KeyUp or InputEventKind.Text or InputEventKind.Composition:
                Keyboard.Handle(e);
                return;
            case InputEventKind.PointerMove:
                Move(Screen.FromWindow(e.Position));
                Touches.Move(Position);
                return;
            case InputEventKind.PointerDown:
                Move(Screen.FromWindow(e.Position));
                Touches.Down(Position);
                Down();
                return;
            case InputEventKind.PointerUp:
                Move(Screen.FromWindow(e.Position));
                Touches.Up(Position);
                Up();
                return;
            case InputEventKind.Wheel:
                Move(Screen.FromWindow(e.Position));
                _data.ScrollDelta = e.Wheel;
                PointerEvents.ExecuteHierarchy<IScrollHandler>(_data.CurrentHit.Node, h => h.OnScroll(_data));
                _data.ScrollDelta = Vector2.Zero;
                return;
        }
    }

    static void Move(Vector2 screen)
    {
        _data.Delta = screen - Position;
        Position = screen;
        _data.Position = screen;
        _data.CurrentHit = Raycast(screen);
        UpdateHover(_data.CurrentHit.Node);
        if (!_pressed)
            return;
        if (_data.PointerDrag is { } drag)
        {
            if (!_data.Dragging && (_data.Position - _data.PressPosition).Length() >= DragThreshold)
            {
                PointerEvents.Execute<IBeginDragHandler>(drag, h => h.OnBeginDrag(_data));
                _data.Dragging = true;
                // The press target that is not the drag target lets go: a button inside a scroll view gives way.
                if (_data.PointerPress != null && _data.PointerPress != drag)
                {
                    PointerEvents.Execute<IPointerUpHandler>(_data.PointerPress, h => h.OnPointerUp(_data));
                    _data.EligibleForClick = false;
                    _data.PointerPress = null;
                }
            }
            if (_data.Dragging && _data.Delta != Vector2.Zero)
                PointerEvents.Execute<IDragHandler>(drag, h => h.OnDrag(_data));
        }
    }

    static void Down()
    {
        _pressed = true;
        var hit = _data.CurrentHit;
        // A text field being edited ends its edit before the click reaches anything else.
        if (Keyboard.Focused is { } field && (hit.Node == null || !IsWithin(hit.Node, field.Node)))
            Keyboard.Focus(null);
        _data.PressPosition = _data.Position;
        _data.PressHit = hit;
        _data.PressCamera = hit.Camera;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        _data.Delta = Vector2.Zero;
        var press = PointerEvents.ExecuteHierarchy<IPointerDownHandler>(hit.Node, h => h.OnPointerDown(_data))
            ?? PointerEvents.HandlerOf<IPointerClickHandler>(hit.Node);
        _data.PointerPress = press;
        _data.PointerDrag = PointerEvents.HandlerOf<IDragHandler>(hit.Node);
        if (_data.PointerDrag != null)
            PointerEvents.Execute<IInitializePotentialDragHandler>(_data.PointerDrag, h => h.OnInitializePotentialDrag(_data));
    }

    static void Up()
    {
        if (!_pressed)
            return;
        _pressed = false;
        if (_data.PointerPress is { } press)
            PointerEvents.Execute<IPointerUpHandler>(press, h => h.OnPointerUp(_data));
        var clickTarget = PointerEvents.HandlerOf<IPointerClickHandler>(_data.CurrentHit.Node);
        if (_data.PointerPress != null && _data.PointerPress == clickTarget && _data.EligibleForClick)
        {
            float now = Time.UnscaledTime;
            _data.ClickCount = now - _data.ClickTime < 0.3f ? _data.ClickCount + 1 : 1;
            _data.ClickTime = now;
            PointerEvents.Execute<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(_data));
        }
        if (_data.PointerDrag is { } drag && _data.Dragging)
            PointerEvents.Execute<IEndDragHandler>(drag, h => h.OnEndDrag(_data));
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
    }

    static void UpdateHover(Node? top)
    {
        var now = new List<Node>();
        for (var n = top; n != null; n = n.Parent)
            now.Add(n);
        foreach (var old in Hovered.ToList())
            if (!now.Contains(old))
                PointerEvents.Execute<IPointerExitHandler>(old, h => h.OnPointerExit(_data));
        foreach (var fresh in now.AsEnumerable().Reverse())
            if (!Hovered.Contains(fresh))
                PointerEvents.Execute<IPointerEnterHandler>(fresh, h => h.OnPointerEnter(_data));
        Hovered.Clear();
        Hovered.AddRange(now);
        _data.PointerEnter = top;
    }

    static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    static void Reset()
    {
        Queue.Clear();
        Hits.Clear();
        Hovered.Clear();
        _data = new PointerEventData();
        _pressed = false;
        Position = Vector2.Zero;
    }
}

using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// Draws the live scenes through every camera, in depth order, into any canvas: the window's GL surface or a raster
/// image. World drawables and canvases share one sorted order: sorting layer and order, then farther z, then tree order.
/// </summary>
public static class SceneRenderer
{
    readonly record struct Entry(int Order, float Z, int Sequence, IWorldDrawable? Drawable, Canvas? Canvas);

    static readonly List<Entry> Entries = [];
    static readonly List<Camera> Cameras = [];
    // Every entry has its own sequence, so the order is total and an unstable sort keeps tree order among equals.
    static readonly Comparison<Entry> Compare = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Z != b.Z ? b.Z.CompareTo(a.Z)
        : a.Sequence.CompareTo(b.Sequence);

    /// <summary>The scenes drawn: the active one and the nodes that outlive scene loads.</summary>
    public static IEnumerable<Node> Roots()
    {
        foreach (var root in SceneManager.ActiveScene.Roots)
            yield return root;
        if (SceneManager.Persistent != SceneManager.ActiveScene)
            foreach (var root in SceneManager.Persistent.Roots)
                yield return root;
    }

    /// <summary>Draws a frame over a window of this many pixels, with bars where its aspect differs from the scene's.</summary>
    public static void Render(SKCanvas canvas, int windowWidth, int windowHeight)
    {
        Screen.SetWindowSize(windowWidth, windowHeight);
        var (x, y, w, h) = Screen.Viewport;
        canvas.Save();
        canvas.Clear(SKColors.Black);
        canvas.ClipRect(SKRect.Create(x, y, w, h));
        canvas.Translate(x, y);
        RenderViewport(canvas, w, h);
        canvas.Restore();
    }

    /// <summary>Draws the scene into a picture of exactly this size, without bars.</summary>
    public static void RenderViewport(SKCanvas canvas, float width, float height)
    {
        RasterBudget.BeginFrame();
        // Depth order, and creation order among equal depths.
        Cameras.Clear();
        // By index: the list's enumerator, taken through its interface, would be a new object every frame.
        var all = Camera.All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsAlive || !c.Enabled || !c.DrawsToScreen || !c.Node.ActiveInHierarchy)
                continue;
            int at = Cameras.Count;
            while (at > 0 && Cameras[at - 1].Depth > c.Depth)
                at--;
            Cameras.Insert(at, c);
        }
        var cameras = Cameras;
        var baseMatrix = canvas.TotalMatrix;
        if (cameras.Count == 0)
        {
            canvas.Clear(SKColors.Black);
            return;
        }
        Entries.Clear();
        Passes.Clear();
        foreach (var camera in cameras)
        {
            int start = Entries.Count;
            Collect(camera);
            Passes.Add(new Pass(camera, start, Entries.Count, Context(Passes.Count, canvas, camera, baseMatrix, width, height)));
        }
        var (firstPass, firstEntry) = LastCover(canvas);
        for (int p = firstPass; p < Passes.Count; p++)
        {
            var pass = Passes[p];
            DrawPass(canvas, pass, p == firstPass ? firstEntry : pass.Start, baseMatrix, keepStill: true);
        }
        StillLayers.EndFrame();
        StillPanels.EndFrame();
        Entries.Clear();
        Passes.Clear();
        canvas.SetMatrix(baseMatrix);
        RasterBudget.Trim();
    }

    /// <summary>Draws what one camera sees over a picture of this size.</summary>
    public static void RenderCamera(SKCanvas canvas, Camera camera, float width, float height)
    {
        var baseMatrix = canvas.TotalMatrix;
        Entries.Clear();
        Collect(camera);
        DrawPass(canvas, new Pass(camera, 0, Entries.Count, new DrawContext(canvas, camera, baseMatrix, width, height)), 0, baseMatrix);
        Entries.Clear();
        canvas.SetMatrix(baseMatrix);
    }

    /// <summary>One camera's share of the frame: its entries, in their order, and its map from the world to pixels.</summary>
    readonly record struct Pass(Camera Camera, int Start, int End, DrawContext Context);

    static readonly List<Pass> Passes = [];

    // One context a pass, kept from frame to frame: a frame allocates nothing.
    static readonly List<DrawContext> Contexts = [];

    static DrawContext Context(int pass, SKCanvas canvas, Camera camera, SKMatrix baseMatrix, float width, float height)
    {
        if (pass == Contexts.Count)
            Contexts.Add(new DrawContext(canvas, camera, baseMatrix, width, height));
        else
            Contexts[pass].Aim(canvas, camera, baseMatrix, width, height);
        return Contexts[pass];
    }

    /// <summary>
    /// Where the visible part of the frame begins: at the last picture that hides the whole view under opaque pixels (the
    /// board's backdrop over the landscape behind it), or a camera clearing to an opaque colour. Everything before it is
    /// overdrawn, and on a software-rendered screen every covered pixel costs as much as a visible one.
    /// </summary>
    static (int Pass, int Entry) LastCover(SKCanvas canvas)
    {
        for (int p = Passes.Count - 1; p >= 0; p--)
        {
            var pass = Passes[p];
            for (int n = pass.End - 1; n >= pass.Start; n--)
            {
                if (Entries[n].Drawable is SpriteRenderer sprite && sprite.CoversView(pass.Context))
                    return (p, n);
            }
            if (pass.Camera.ClearsBackground && pass.Camera.Background.A >= 1)
                return (p, pass.Start);
        }
        return (0, Passes.Count > 0 ? Passes[0].Start : 0);
    }

    static void DrawPass(SKCanvas canvas, Pass pass, int from, SKMatrix baseMatrix, bool keepStill = false)
    {
        var camera = pass.Camera;
        if (camera.ClearsBackground)
            canvas.DrawColor(camera.Background.ToSk());
        var context = pass.Context;
        for (int n = from; n < pass.End; n++)
        {
            var entry = Entries[n];
            if (keepStill && StillRun(n, pass.End) >= StillLayers.MinRun)
            {
                StillLayers.Draw(context, Run, DrawOne);
                n += Run.Count - 1;
                continue;
            }
            if (entry.Drawable != null)
            {
                DrawOne(context, entry.Drawable);
                continue;
            }
            canvas.Save();
            try
            {
                DrawCanvas(context, entry.Canvas!, keepStill);
            }
            catch (Exception e)
            {
                Log.Error($"Drawing failed: {e}");
            }
            canvas.Restore();
        }
        canvas.SetMatrix(baseMatrix);
    }

    static readonly List<SpriteRenderer> Run = [];
    static readonly Action<DrawContext, IWorldDrawable> DrawOne = (context, drawable) =>
    {
        context.Canvas.Save();
        try
        {
            drawable.DrawWorld(context);
        }
        catch (Exception e)
        {
            Log.Error($"Drawing failed: {e}");
        }
        context.Canvas.Restore();
    };

    // The still sprites from this entry on, gathered in Run; their count.
    static int StillRun(int from, int end)
    {
        Run.Clear();
        for (int n = from; n < end && StillLayers.Joins(Entries[n].Drawable); n++)
            Run.Add((SpriteRenderer)Entries[n].Drawable!);
        return Run.Count;
    }

    // Adds what the camera sees to the entries, sorted among themselves.
    static void Collect(Camera camera)
    {
        int start = Entries.Count;
        int sequence = 0;
        // Index loops throughout: the renderer runs every frame and must not allocate enumerators.
        var active = SceneManager.ActiveScene.Roots;
        for (int i = 0; i < active.Count; i++)
            Walk(active[i], camera, ref sequence);
        if (SceneManager.Persistent != SceneManager.ActiveScene)
        {
            var kept = SceneManager.Persistent.Roots;
            for (int i = 0; i < kept.Count; i++)
                Walk(kept[i], camera, ref sequence);
        }
        // Sorted as a span: a list's sort with a comparer makes a delegate of it at every call.
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Entries)[start..].Sort(Compare);
    }

    static void Walk(Node node, Camera camera, ref int sequence)
    {
        if (!node.ActiveInHierarchy)
            return;
        bool visible = (camera.CullingMask & (1 << node.Layer)) != 0;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!visible || !component.Enabled)
                continue;
            if (component is IWorldDrawable drawable)
                Entries.Add(new Entry(SortingLayers.Key(drawable.SortingLayerRank, drawable.SortingOrder), component.Transform.Position.Z, sequence++, drawable, null));
            else if (component is Canvas canvas && canvas.IsBatchRoot && CameraOf(canvas, camera) == camera)
            {
                canvas.Fit();
                Entries.Add(new Entry(canvas.SortingOrder, canvas.Transform.Position.Z, sequence++, null, canvas));
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], camera, ref sequence);
    }

    // Art may reach beyond its box (shadows, glows): a box is off the canvas only when it is far off.
    const float DrawingReach = 0.5f;

    /// <summary>
    /// Whether a box of the current space lies wholly outside the picture, with room for the art that reaches past it:
    /// pieces waiting above the board and wings drawn open at the sides cost nothing then.
    /// </summary>
    internal static bool OffCanvas(SKCanvas canvas, SKRect box)
    {
        var reach = Math.Max(box.Width, box.Height) * DrawingReach;
        box.Inflate(reach, reach);
        return canvas.QuickReject(box);
    }

    static Camera? CameraOf(Canvas canvas, Camera drawing) =>
        canvas.Mode != CanvasMode.WorldSpace ? canvas.Camera : drawing.DrawsWorldCanvases ? drawing : Camera.Main;

    static void DrawCanvas(DrawContext context, Canvas canvas, bool keepStill)
    {
        context.InCanvas = true;
        // Gathered first and drawn after, so that the resting parts can be drawn from their pictures.
        StillPanels.Begin();
        GatherUiNode(context, canvas.Node, canvas.Node.Parent is { } parent ? CanvasGroup.AlphaAt(parent) : 1, canvas, -1, false, keepStill);
        StillPanels.Draw(context);
        context.InCanvas = false;
    }

    /// <summary>
    /// Gathers a UI node and its children in sibling order, passing group alpha and mask clips down; each child of the
    /// canvas's root is a panel of its own.
    /// </summary>
    static void GatherUiNode(DrawContext context, Node node, float alpha, Canvas batch, int panel, bool clipped, bool track)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.GetComponent<Canvas>() is { } nested && nested != batch && nested.Enabled && nested.IsBatchRoot)
            return; // drawn in its own place in the order
        var components = node.Components;
        Mask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            else if (components[i] is Mask m && mask == null)
                mask = m;
        }
        if (alpha <= 0)
            return;

        bool masking = mask is { Enabled: true };
        var canvas = context.Canvas;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic)
                continue;
            if (masking && !mask!.ShowGraphic)
                continue;
            // Clear blockers (faders, full-screen hit areas) catch the pointer but have nothing to draw.
            if (graphic.Color.A * alpha <= 0)
                continue;
            canvas.Save();
            context.EnterNode(node.Transform);
            var box = NodeSpace.ToDrawing(graphic.Rect);
            if (graphic is Text.Label || !OffCanvas(canvas, box))
                StillPanels.Add(canvas, graphic, box, alpha, panel, clipped, track);
            canvas.Restore();
        }
        if (node.ChildCount == 0)
            return;
        if (masking)
        {
            canvas.Save();
            context.EnterNode(node.Transform);
            StillPanels.Clip(canvas, NodeSpace.ToDrawing(node.RectTransform?.Rect ?? default));
            canvas.Restore();
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            GatherUiNode(context, children[i], alpha, batch, node == batch.Node ? i : panel, clipped || masking, track);
        if (masking)
            StillPanels.Unclip();
    }
}

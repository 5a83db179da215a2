using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// The resting parts of a canvas, kept as pictures: a HUD's frames, captions and buttons that look the same frame after
/// frame. A canvas's graphics are gathered in drawing order; a run of them within one of the canvas's panels (the
/// children of its root) that have all looked the same, in the same place, for <see cref="RestFrames"/> frames is
/// drawn from one picture. A graphic that changes leaves its run at once and is drawn by itself until it rests again;
/// the run's picture is made again for what it holds then. A software-drawn screen pays for every graphic and every
/// pixel it covers, so a panel drawn as one picture costs one graphic.
/// </summary>
internal static class StillPanels
{
    /// <summary>How long a graphic looks the same before it joins a picture: a counter that ticks once stays out of it.</summary>
    public const int RestFrames = 30;

    /// <summary>A picture of a single graphic saves nothing.</summary>
    public const int MinRun = 2;

    // A run's picture outlives a frame or two without it (a window shown over the HUD), not a scene.
    const int KeptUnusedFrames = 2;

    /// <summary>What a graphic looked like, and where, when last gathered; and for how many frames before that it was the same.</summary>
    internal struct Seen
    {
        public long Frame;
        public int Look;
        public SKMatrix Matrix;
        public SKRect Box;
        public float Alpha;
        public int Rest;

        public readonly bool Same(in Seen o) =>
            Look == o.Look && Box == o.Box && Alpha == o.Alpha && StillLayer.SameMatrix(Matrix, o.Matrix);
    }

    enum Kind : byte
    {
        Draw,
        Clip,
        Unclip,
    }

    struct Item
    {
        public Kind Kind;
        public Graphic? Graphic;
        public SKMatrix Matrix;
        public SKRect Box;
        public float Alpha;
        public int Panel;
        public bool Keeps;
    }

    static readonly List<Item> Items = [];
    static readonly List<StillPanel> Runs = [];
    static readonly Dictionary<Type, bool> KeptTypes = [];
    static long s_frame;

    /// <summary>Off, every graphic is drawn by itself: the frame that the pictures must match.</summary>
    internal static bool Enabled { get; private set; } = true;

    /// <summary>Draws every graphic by itself until disposed.</summary>
    internal static IDisposable Bypassed()
    {
        var was = Enabled;
        Enabled = false;
        return new Undo(() => Enabled = was);
    }

    /// <summary>Begins gathering one canvas.</summary>
    public static void Begin() => Items.Clear();

    /// <summary>
    /// A graphic to draw, in the canvas's current space, as part of a panel. A graphic under a mask's clip, or one that
    /// draws in a way of its own, is always drawn by itself.
    /// </summary>
    public static void Add(SKCanvas canvas, Graphic graphic, SKRect box, float alpha, int panel, bool clipped, bool track)
    {
        var matrix = canvas.TotalMatrix;
        bool keeps = !clipped && Keeps(graphic);
        if (track && keeps)
            Note(graphic, matrix, box, alpha);
        Items.Add(new Item { Kind = Kind.Draw, Graphic = graphic, Matrix = matrix, Box = box, Alpha = alpha, Panel = panel, Keeps = keeps && track });
    }

    /// <summary>A mask's clip from here until <see cref="Unclip"/>, in the canvas's current space.</summary>
    public static void Clip(SKCanvas canvas, SKRect rect) =>
        Items.Add(new Item { Kind = Kind.Clip, Matrix = canvas.TotalMatrix, Box = rect, Panel = -1 });

    public static void Unclip() => Items.Add(new Item { Kind = Kind.Unclip, Panel = -1 });

    /// <summary>Draws what was gathered since <see cref="Begin"/>: resting runs from their pictures, the rest one by one.</summary>
    public static void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        // A recording is drawn later, graphic by graphic or not at all: it gains nothing from a picture made now.
        bool pictures = Enabled && canvas.IsClipRect && (canvas.Context != null || canvas.Surface != null);
        for (int i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            switch (item.Kind)
            {
                case Kind.Clip:
                    canvas.Save();
                    canvas.SetMatrix(item.Matrix);
                    canvas.ClipRect(item.Box, antialias: true);
                    continue;
                case Kind.Unclip:
                    canvas.Restore();
                    continue;
            }
            if (pictures && Resting(item))
            {
                int end = i + 1;
                while (end < Items.Count && Items[end].Panel == item.Panel && Resting(Items[end]))
                    end++;
                if (end - i >= MinRun)
                {
                    RunFrom(item.Graphic!).Draw(canvas, Items, i, end, s_frame);
                    i = end - 1;
                    continue;
                }
            }
            DrawOne(canvas, item);
        }
        Items.Clear();
    }

    /// <summary>Ends a frame's drawing: pictures of runs that have not been drawn for a while go.</summary>
    public static void EndFrame()
    {
        s_frame++;
        for (int i = Runs.Count - 1; i >= 0; i--)
        {
            if (s_frame - Runs[i].LastDrawn > KeptUnusedFrames)
            {
                Runs[i].Dispose();
                Runs.RemoveAt(i);
            }
        }
    }

    /// <summary>How many run pictures have been made so far.</summary>
    internal static int PicturesMade { get; set; }

    /// <summary>How many runs have been drawn from their pictures so far.</summary>
    internal static int DrawnFromPicture { get; set; }

    static void Note(Graphic graphic, SKMatrix matrix, SKRect box, float alpha)
    {
        ref var seen = ref graphic.Seen;
        if (seen.Frame == s_frame)
            return; // drawn twice in a frame: the first counts
        var now = new Seen { Frame = s_frame, Look = graphic.Look, Matrix = matrix, Box = box, Alpha = alpha };
        now.Rest = seen.Frame == s_frame - 1 && now.Same(seen) ? seen.Rest + 1 : 0;
        seen = now;
    }

    static bool Resting(in Item item) =>
        item.Kind == Kind.Draw && item.Keeps && item.Graphic!.Seen is { Rest: >= RestFrames } seen && seen.Frame == s_frame;

    // Images and labels draw from their look alone; a graphic with a drawing of its own (a glow that pulses) may not.
    static bool Keeps(Graphic graphic)
    {
        if (graphic is Image { Sprite.IsLive: true })
            return false;
        var type = graphic.GetType();
        if (!KeptTypes.TryGetValue(type, out var keeps))
        {
            var draw = type.GetMethod(nameof(Graphic.Draw), [typeof(SKCanvas), typeof(SKRect), typeof(float)]);
            keeps = draw?.DeclaringType == typeof(Image) || draw?.DeclaringType == typeof(Text.Label);
            KeptTypes[type] = keeps;
        }
        return keeps;
    }

    static StillPanel RunFrom(Graphic first)
    {
        for (int i = 0; i < Runs.Count; i++)
        {
            if (Runs[i].First == first)
                return Runs[i];
        }
        var run = new StillPanel(first);
        Runs.Add(run);
        return run;
    }

    static void DrawOne(SKCanvas canvas, in Item item)
    {
        canvas.Save();
        canvas.SetMatrix(item.Matrix);
        item.Graphic!.Draw(canvas, item.Box, item.Alpha);
        canvas.Restore();
    }

    // How far a graphic's pixels may reach past its box, in its own units: a drawing's margin, a label's outline and shadow.
    static float Reach(Graphic graphic, SKRect box) => graphic switch
    {
        Image { Sprite: { } sprite } => sprite.Margin * Math.Max(box.Width, box.Height),
        Image => 0,
        _ => Math.Max(box.Width, box.Height) * 0.5f,
    };

    /// <summary>One run of resting graphics and its picture, in the canvas's device pixels.</summary>
    sealed class StillPanel(Graphic first) : IDisposable
    {
        // Edges are drawn antialiased, a pixel past the box.
        const int EdgePixels = 2;

        Seen[] _kept = [];
        Graphic?[] _members = [];
        int _count = -1;
        object? _gpu;
        SKRectI _clip;
        long _artFinished;
        bool _standIn;
        SKImage? _picture;
        bool _blank;
        SKPointI _origin;
        SKSurface? _surface;
        SKSizeI _surfaceSize;
        object? _surfaceGpu;

        public Graphic First { get; } = first;

        public long LastDrawn { get; private set; }

        public void Draw(SKCanvas canvas, List<Item> items, int from, int end, long frame)
        {
            LastDrawn = frame;
            if (!Holds(canvas, items, from, end))
                Forget();
            if (_picture == null && !_blank)
                Make(canvas, items, from, end);
            if (_blank)
                return;
            if (_picture == null)
            {
                for (int i = from; i < end; i++)
                    DrawOne(canvas, items[i]);
                return;
            }
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(_picture, _origin.X, _origin.Y, new SKSamplingOptions(SKFilterMode.Nearest));
            canvas.Restore();
            DrawnFromPicture++;
        }

        // Whether the picture still shows what the run holds now; otherwise what it holds is kept for the new one.
        bool Holds(SKCanvas canvas, List<Item> items, int from, int end)
        {
            int count = end - from;
            bool same = count == _count && ReferenceEquals(canvas.Context, _gpu) && canvas.DeviceClipBounds == _clip
                && (!_standIn || WorkerRasters.Finished == _artFinished);
            for (int i = 0; same && i < count; i++)
                same = ReferenceEquals(_members[i], items[from + i].Graphic) && _kept[i].Same(items[from + i].Graphic!.Seen);
            if (same)
                return true;
            if (_kept.Length < count)
            {
                _kept = new Seen[Math.Max(count, _kept.Length * 2)];
                _members = new Graphic?[_kept.Length];
            }
            for (int i = 0; i < count; i++)
            {
                _members[i] = items[from + i].Graphic;
                _kept[i] = items[from + i].Graphic!.Seen;
            }
            Array.Clear(_members, count, _members.Length - count);
            _count = count;
            _gpu = canvas.Context;
            _clip = canvas.DeviceClipBounds;
            return false;
        }

        void Make(SKCanvas canvas, List<Item> items, int from, int end)
        {
            var bounds = SKRect.Empty;
            for (int i = from; i < end; i++)
            {
                var item = items[i];
                var box = item.Box;
                var reach = Reach(item.Graphic!, box);
                box.Inflate(reach, reach);
                var onScreen = item.Matrix.MapRect(box);
                bounds = bounds.IsEmpty ? onScreen : SKRect.Union(bounds, onScreen);
            }
            bounds.Inflate(EdgePixels, EdgePixels);
            var area = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), _clip);
            if (area.Width <= 0 || area.Height <= 0)
            {
                _blank = true;
                return;
            }
            // A run that a ticking counter leaves and joins again is made again and again at the same few sizes: its
            // surface is drawn over again rather than made anew, which under software OpenGL would leave the process's
            // memory ever more scattered.
            if (_surface != null && (_surfaceSize != area.Size || !ReferenceEquals(_surfaceGpu, canvas.Context)))
            {
                _surface.Dispose();
                _surface = null;
            }
            if (_surface == null)
            {
                _surface = StillLayers.PictureSurface(canvas, area);
                _surfaceSize = area.Size;
                _surfaceGpu = canvas.Context;
            }
            else
                _surface.Canvas.Clear(SKColors.Transparent);
            var surface = _surface;
            if (surface == null)
                return;
            var within = surface.Canvas;
            var shift = SKMatrix.CreateTranslation(-area.Left, -area.Top);
            // Read before drawing: a raster that a worker finishes from here on makes a stand-in drawn now out of date.
            _artFinished = WorkerRasters.Finished;
            var standIns = WorkerRasters.StandIns;
            for (int i = from; i < end; i++)
            {
                var item = items[i];
                within.Save();
                within.SetMatrix(shift.PreConcat(item.Matrix));
                item.Graphic!.Draw(within, item.Box, item.Alpha);
                within.Restore();
            }
            _standIn = WorkerRasters.StandIns != standIns;
            _picture = surface.Snapshot();
            _origin = new SKPointI(area.Left, area.Top);
            PicturesMade++;
        }

        void Forget()
        {
            _picture?.Dispose();
            _picture = null;
            _blank = false;
        }

        public void Dispose()
        {
            Forget();
            _surface?.Dispose();
            _surface = null;
        }
    }
}

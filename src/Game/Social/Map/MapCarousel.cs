using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Social.Map;

/// <summary>A unit of the level map: the element number it shows.</summary>
public interface ICarouselCallback
{
    int Num { get; set; }

    void UpdateNum(int num);
}

/// <summary>What the level map's strip is set to: its spacing, cache, drag feel and edges, and what it shows.</summary>
public sealed class MapCarouselConfig
{
    public float itemHeight = 180;
    public int cacheSize = 8;
    public float dragImpulse = 0.35f;
    public float dragTime = 0.8f;
    public Func<float, float> inertiaCurve = static t => 1 - t;
    public float centeringSpeed = 6;
    public RectTransform? bottomAnchor;
    public RectTransform? topAnchor;
    public float dragOutLimit = 60;
    public float itemOffset;
    public int totalElementsCount;
    public int currentLevel = 1;

    public float ItemHeight => itemHeight;

    public int CacheSize => cacheSize;

    public float DragImpulse => dragImpulse;

    public float DragTime => dragTime;

    public Func<float, float> InertiaCurve => inertiaCurve;

    public float CenteringSpeed => centeringSpeed;

    public RectTransform? BottomAnchor => bottomAnchor;

    public RectTransform? TopAnchor => topAnchor;

    public float DragOutLimit => dragOutLimit;

    public float ItemOffset => itemOffset;

    public int TotalElementsCount { get => totalElementsCount; set => totalElementsCount = value; }

    public int CurrentLevel { get => currentLevel; set => currentLevel = value; }
}

/// <summary>
/// A strip of a few unit objects over many numbered elements, number 1 at the bottom: units that leave one end are
/// renumbered and moved to the other. It is dragged with inertia, held softly at both ends, and glides back to centre
/// the focused element; the first two and the last two elements never sit in the centre.
/// </summary>
public sealed class MapCarousel<T>
    where T : Component, ICarouselCallback
{
    private const float RestDistance = 0.01f;

    private readonly MapCarouselConfig config;
    private readonly List<ObjectHolder> cache;
    private readonly Node root;
    private float inertia;
    private float inertiaStartTime;
    private float startDragTime;
    private float startDragPosition;
    private bool drag;
    private int focus = -1;

    public MapCarousel(Node root, T template, MapCarouselConfig config)
    {
        cache = [];
        this.root = root;
        this.config = config;
        for (var i = 0; i < CacheSize; i++)
        {
            PushToCache(Node.Instantiate(template.Node, root).GetComponent<T>()!);
        }

        ReInint();
    }

    public event Action onValueChanged = static () => { };

    /// <summary>The units made: the configured number, no more than the elements, and never fewer than two.</summary>
    public int CacheSize
    {
        get
        {
            var size = Math.Min(config.CacheSize, config.TotalElementsCount);
            return size <= 2 ? 2 : size;
        }
    }

    public IReadOnlyList<ObjectHolder> Cache => cache;

    /// <summary>The element the strip glides to; -1 for the nearest unit.</summary>
    public int Focus => focus;

    public bool Dragging => drag;

    public float Inertia => inertia;

    /// <summary>The seconds the frame steps take; the scene's clock unless a test drives it.</summary>
    public Func<float> Now { get; set; } = static () => Time.TimeSinceSceneLoad;

    public Func<float> FrameTime { get; set; } = static () => Time.DeltaTime;

    public void PushToCache(T unit)
    {
        var rect = unit.Node.RectTransform!;
        unit.Node.SetParent(root, false);
        rect.AnchoredPosition = Vector2.Zero;
        unit.Node.Transform.LocalScale = Vector3.One;
        cache.Add(new ObjectHolder(unit, rect));
    }

    /// <summary>Numbers the units around the current element and centres it at once.</summary>
    public void ReInint()
    {
        focus = config.CurrentLevel;
        var top = config.CurrentLevel + (CacheSize / 2);
        if (top > config.TotalElementsCount)
        {
            top = config.TotalElementsCount;
        }

        var first = top - CacheSize;
        if (first < 2)
        {
            first = 1;
        }

        for (var i = 0; i < cache.Count; i++)
        {
            var holder = cache[i];
            holder.Rect.AnchoredPosition = new Vector2(0, config.ItemHeight * i);
            holder.Object.Node.SetActive(true);
            holder.Num = first + i;
            holder.Object.UpdateNum(first + i);
        }

        CenterOn(config.CurrentLevel, true);
    }

    public void OnUpdate()
    {
        // A unit is moved at most once per element the strip holds, so a wrong layout cannot hold up the frame.
        for (var moved = 0; moved <= config.TotalElementsCount && CheckPositions(); moved++)
        {
        }

        if (drag)
        {
            return;
        }

        var now = Now();
        if (inertiaStartTime > 0 && now < inertiaStartTime + config.DragTime)
        {
            var f = config.InertiaCurve((now - inertiaStartTime) / config.DragTime);
            if (Impulse(f * inertia * FrameTime()))
            {
                inertiaStartTime = 0;
            }

            return;
        }

        CenterOn(focus, false);
    }

    /// <summary>Moves one unit from the far end to the near one when the centre drifted; true when it did.</summary>
    public bool CheckPositions()
    {
        if (GetNearest() is not { } nearest || cache.Count < 2)
        {
            return false;
        }

        // The integer half: with an odd cache no index equals half of it, and a unit would go back and forth.
        var half = config.CacheSize / 2;
        var index = cache.IndexOf(nearest);
        if (cache[0].Num > 1 && index < half)
        {
            var last = cache[^1];
            cache.RemoveAt(cache.Count - 1);
            cache.Insert(0, last);
            last.Rect.AnchoredPosition = cache[1].Rect.AnchoredPosition - new Vector2(0, config.ItemHeight);
            last.Num = cache[1].Num - 1;
            last.Object.UpdateNum(last.Num);
            return true;
        }

        if (cache[^1].Num >= config.TotalElementsCount)
        {
            return false;
        }

        if (index > half)
        {
            var first = cache[0];
            cache.RemoveAt(0);
            cache.Add(first);
            var before = cache[^2];
            first.Rect.AnchoredPosition = before.Rect.AnchoredPosition + new Vector2(0, config.ItemHeight);
            first.Num = before.Num + 1;
            first.Object.UpdateNum(first.Num);
            return true;
        }

        return false;
    }

    /// <summary>Moves the strip up by delta (down when negative), held at the ends; true when it was held.</summary>
    public bool Impulse(float delta)
    {
        var clamped = false;
        var first = cache[0];
        var last = cache[^1];
        if (delta < 0 && last.Num == config.TotalElementsCount && config.TopAnchor is { } top
            && top.AnchoredPosition.Y > last.Rect.AnchoredPosition.Y + delta + config.DragOutLimit)
        {
            delta = top.AnchoredPosition.Y - last.Rect.AnchoredPosition.Y - config.DragOutLimit;
            clamped = true;
        }

        if (delta > 0 && first.Num == 1 && config.BottomAnchor is { } bottom
            && bottom.AnchoredPosition.Y < first.Rect.AnchoredPosition.Y + delta - config.DragOutLimit)
        {
            delta = bottom.AnchoredPosition.Y - first.Rect.AnchoredPosition.Y + config.DragOutLimit;
            clamped = true;
        }

        foreach (var holder in cache)
        {
            holder.Rect.AnchoredPosition += new Vector2(0, delta);
        }

        onValueChanged();
        return clamped;
    }

    public void CenterOn(int num, bool instant)
    {
        if (num != -1 && num <= 2)
        {
            num = 3;
        }

        if (num > config.TotalElementsCount - 2)
        {
            num = config.TotalElementsCount - 2;
        }

        var target = cache.FirstOrDefault(holder => holder.Num == num) ?? GetNearest();
        if (target is null)
        {
            return;
        }

        var y = target.Rect.AnchoredPosition.Y;
        if (target.Rect.AnchoredPosition.Length() <= RestDistance)
        {
            return;
        }

        var delta = config.ItemOffset - y;
        if (!instant)
        {
            delta *= FrameTime() * config.CenteringSpeed;
        }

        Impulse(delta);
    }

    /// <summary>Glides to a unit in the frames to come.</summary>
    public void CenterOn(ICarouselCallback unit) => focus = unit.Num;

    /// <summary>The unit nearest the centre, kept off the first two and the last two elements.</summary>
    public ObjectHolder? GetNearest()
    {
        ObjectHolder? picked = null;
        var best = float.MaxValue;
        foreach (var holder in cache)
        {
            var length = holder.Rect.AnchoredPosition.Length();
            if (length < best)
            {
                best = length;
                picked = holder;
            }
        }

        if (picked is null)
        {
            return null;
        }

        if (picked.Num < 3)
        {
            return cache.FirstOrDefault(holder => holder.Num == 3);
        }

        return picked.Num <= config.TotalElementsCount - 2 ? picked : cache.FirstOrDefault(holder => holder.Num + 2 == config.TotalElementsCount);
    }

    /// <summary>A drag by this many canvas units up (down when negative).</summary>
    public void OnDrag(float delta) => Impulse(delta);

    public void OnBeginDrag(float pointerY)
    {
        focus = -1;
        drag = true;
        startDragTime = Now();
        startDragPosition = pointerY;
    }

    /// <summary>The release: the strip goes on at the drag's speed for a while; a drag of no time leaves no speed.</summary>
    public void OnEndDrag(float pointerY)
    {
        drag = false;
        var elapsed = Now() - startDragTime;
        inertia = elapsed > 0 ? Math.Abs(startDragPosition - pointerY) / elapsed * config.DragImpulse : 0;
        if (startDragPosition > pointerY)
        {
            inertia = -inertia;
        }

        inertiaStartTime = Now();
    }

    /// <summary>A touch stops the glide.</summary>
    public void OnPoinderDown()
    {
        inertia = 0;
        inertiaStartTime = 0;
    }

    /// <summary>One unit with the element it shows.</summary>
    public sealed class ObjectHolder(T unit, RectTransform rect)
    {
        public T Object { get; } = unit;

        public RectTransform Rect { get; } = rect;

        public int Num { get; set; }
    }
}

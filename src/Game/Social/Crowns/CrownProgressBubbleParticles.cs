/*
 * Spawns short-lived bubble images by cloning a hidden prototype into the fill area. OnStart makes
 * the first few and starts a routine that adds more each second; OnUpdate adds a burst when the
 * slider value changes and can drop bubbles the area no longer contains. Each bubble carries its
 * own tween sequence, and both the end of that sequence and the bounds check finish in Remove,
 * which keeps _bubbles in step with the nodes.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>The way a crown bar fills, which is where the bubbles of a change start from.</summary>
public enum BubbleDirection
{
    None = 0,
    LeftToRight = 1,
    RightToLeft = 2,
    BottomToTop = 3,
    TopToBottom = 4,
}

/// <summary>
/// Bubbles rising inside a crown bar: a few at the start, more every second, and a quick burst from the filling end
/// whenever the bar's value changes. Each grows in, rises to the top, fades and is gone.
/// </summary>
public sealed class CrownProgressBubbleParticles : Component
{
    public const float AppearTime = 0.3f;
    public const float ChangeFlightMultiplier = 0.1f;

    public Image? _prototype;
    public RectTransform? _fillArea;
    public int _spawnOnStart = 3;
    public int _spawnPerSecond = 1;
    public int _spawnOnValueChanged = 4;
    public float _flyTime = 2f;
    public bool _checkFillAreaInUpdate;
    public Slider? _slider;
    public BubbleDirection _sliderDirection = BubbleDirection.LeftToRight;

    private readonly List<BubbleItem> _bubbles = [];
    private Routine? _bubleRoutine;
    private float _lastSliderValue;

    /// <summary>One bubble and the tweens that carry it.</summary>
    public sealed record BubbleItem(Image Image, RectTransform Rect, Sequence Sequence);

    public IReadOnlyList<BubbleItem> Bubbles => _bubbles;

    public override void OnStart()
    {
        if (_slider is { } slider)
        {
            // Taking the opening value first keeps the first OnUpdate from treating it as a
            // change.
            _lastSliderValue = slider.Value;
        }

        _prototype?.Node.SetActive(false);
        Spawn(_spawnOnStart, BubbleDirection.None, 1);
        _bubleRoutine = StartRoutine(EverySecond());
    }

    public override void OnUpdate()
    {
        // Any difference counts, however small, so a slider that moves over several frames gives a
        // burst in each of them.
        if (_slider is { } slider && slider.Value != _lastSliderValue)
        {
            _lastSliderValue = slider.Value;
            Spawn(_spawnOnValueChanged, _sliderDirection, ChangeFlightMultiplier);
        }

        if (!_checkFillAreaInUpdate || _fillArea is not { } area)
        {
            return;
        }

        var fill = area.SizeDelta;
        // Loops over a copy, because Remove takes items out of _bubbles.
        foreach (var bubble in _bubbles.ToList())
        {
            var size = bubble.Rect.SizeDelta;
            var at = bubble.Rect.AnchoredPosition;
            // Positions are measured from the area's centre, and the whole bubble must fit. With a
            // 200 by 40 area and a 20 by 20 bubble, X may run from -90 to 90 and Y from -10 to 10.
            if (at.X < (size.X / 2) - (fill.X / 2) || at.X > (fill.X / 2) - (size.X / 2) || at.Y < (size.Y / 2) - (fill.Y / 2) || at.Y > (fill.Y / 2) - (size.Y / 2))
            {
                Remove(bubble);
            }
        }
    }

    public override void OnDestroyed()
    {
        if (_bubleRoutine is { } routine)
        {
            StopRoutine(routine);
        }
    }

    /// <summary>Makes bubbles in the fill area; those of a change start at the bar's filling end and rise faster.</summary>
    public void Spawn(int count, BubbleDirection direction, float flightTimeMultiplier)
    {
        if (_prototype is not { } prototype || _fillArea is not { } area)
        {
            return;
        }

        var fill = area.SizeDelta;
        for (var i = 0; i < count; i++)
        {
            var node = Node.Instantiate(prototype.Node, area.Node);
            node.SetActive(true);
            var image = node.GetComponent<Image>()!;
            var rect = node.RectTransform!;
            // Starts transparent and at zero scale, so that the first tweens can fade and grow it
            // in.
            image.Color = new Color(1, 1, 1, 0);
            rect.LocalPosition = Vector3.Zero;
            rect.LocalScale = Vector3.Zero;
            rect.AnchoredPosition = StartOf(direction, fill, rect.SizeDelta);
            var scale = GameRandom.Shared.Range(0.5f, 1f);
            var sequence = Tween.Sequence().SetOwner(node);
            sequence.Append(rect.ScaleTo(new Vector3(scale), AppearTime));
            sequence.Join(image.FadeTo(1f, AppearTime));
            // Rises until the bubble's top edge meets the area's top, as measured at spawn; X is
            // read afresh at each step and kept. With _flyTime 2, a normal bubble lives 0.3 + 2 +
            // 0.3 = 2.6 s, and one from a change 0.3 + 0.2 + 0.3 = 0.8 s.
            sequence.Append(Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y),
                (fill.Y / 2) - (rect.SizeDelta.Y / 2), _flyTime * flightTimeMultiplier));
            sequence.Append(image.FadeTo(0f, AppearTime));
            sequence.Join(rect.ScaleTo(Vector3.Zero, AppearTime));
            var bubble = new BubbleItem(image, rect, sequence);
            // Appended last, so the bubble is removed once it has faded out.
            sequence.AppendCallback(() => Remove(bubble));
            _bubbles.Add(bubble);
        }
    }

    /// <summary>
    /// Picks a random start near the filling end, within three bubble sizes of the edge. For
    /// LeftToRight with a 200 wide area and a 20 wide bubble, X falls between 100 - 60 = 40 and 100
    /// - 10 = 90.
    /// </summary>
    private static Vector2 StartOf(BubbleDirection direction, Vector2 fill, Vector2 size)
    {
        var random = GameRandom.Shared;
        float Across() => random.Range((size.X / 2) - (fill.X / 2), (fill.X / 2) - (size.X / 2));
        // Keeps to the lower half, which leaves the bubble room to rise.
        float Low() => random.Range((size.Y / 2) - (fill.Y / 2), 0f);
        return direction switch
        {
            BubbleDirection.LeftToRight => new(random.Range((fill.X / 2) - (3 * size.X), (fill.X / 2) - (size.X / 2)), Low()),
            BubbleDirection.RightToLeft => new(random.Range((size.X / 2) - (fill.X / 2), (3 * size.X) - (fill.X / 2)), Low()),
            BubbleDirection.BottomToTop => new(Across(), random.Range((fill.Y / 2) - (3 * size.Y), (fill.Y / 2) - (size.Y / 2))),
            BubbleDirection.TopToBottom => new(Across(), random.Range((3 * size.Y) - (fill.Y / 2), (size.Y / 2) - (fill.Y / 2))),
            _ => new(Across(), Low()),
        };
    }

    private System.Collections.IEnumerator EverySecond()
    {
        // Has no end of its own; OnDestroyed stops it through _bubleRoutine.
        while (true)
        {
            yield return Wait.Seconds(1);
            Spawn(_spawnPerSecond, BubbleDirection.None, 1);
        }
    }

    private void Remove(BubbleItem bubble)
    {
        _bubbles.Remove(bubble);
        // Killed before the node goes, so no tween writes to a destroyed image; a bubble dropped
        // by the bounds check is still in mid-flight.
        bubble.Sequence.Kill();
        if (bubble.Image.Node.IsAlive)
        {
            Node.Destroy(bubble.Image.Node);
        }
    }
}

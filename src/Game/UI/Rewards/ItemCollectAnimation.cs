/*
 * Creates a stream of icon copies, sends them one by one along bowed paths and counts the amount
 * up as they land. CreateForCurrency places the node and starts FlyAddResources, whose icons
 * report to Arrive; the first arrival starts the counter and the last one finishes it and destroys
 * the node. CreateForResources stops after placing. Both return null when the amount or the number
 * of steps is zero, so callers must check before chaining the callbacks. The field amount holds
 * what is still uncounted and falls towards zero.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Utility;

/// <summary>A lobby currency's icon for the collect stream.</summary>
public record struct CurrencyIconType(CurrencyType type, Sprite? sprite);

/// <summary>
/// Shows a collected amount as a stream of icons that fly one after another to a counter, while the number counts up
/// with the arrivals. It owns its icons and destroys itself when the last one lands.
/// </summary>
public sealed class ItemCollectAnimation : Component
{
    public const string TemplatePath = "ItemCollect";
    private const float FirstIconDelay = 0.1f;
    private const float BowShare = 0.2f;
    private const float NearShare = 0.25f;

    public delegate void OnUpdateDelegate(long amount);

    public delegate void OnCompleteDelegate();

    public delegate void OnResourceReachedTargetDelegate();

    public Image? itemImage;
    /// <summary>
    /// Seconds between two icons; StartCounter derives the length of the count from it as well, so
    /// both stay in step.
    /// </summary>
    public float stepDelay = 0.1f;
    public float resourceFlightDuration = 0.9f;
    public List<CurrencyIconType> currencyIcons = [];

    private long amount;
    private OnUpdateDelegate? onUpdate;
    private OnCompleteDelegate? onComplete;
    private OnResourceReachedTargetDelegate? onResourceReachedTarget;
    private int _arrivals;
    private ValueTween<float>? _counter;

    public float ResourcesFlightDuration => resourceFlightDuration;

    /// <summary>The part of the total not counted yet.</summary>
    public long Remaining => amount;

    public static ItemCollectAnimation? CreateForCurrency(CurrencyType type, long amount, Vector2 from, Transform to, int steps, Transform parent)
    {
        var animation = Create(type, amount, steps, parent);
        if (animation is null)
        {
            return null;
        }

        if (animation.Node.RectTransform is { } rect && Camera.Main is { } camera)
        {
            // The world point becomes a fraction of the view, and both anchors sit on it with no
            // offset. Without a rect or a main camera the node stays where the template put it.
            var viewport = camera.WorldToViewportPoint(new Vector3(from, 0f));
            rect.AnchorMin = new Vector2(viewport.X, viewport.Y);
            rect.AnchorMax = rect.AnchorMin;
            rect.AnchoredPosition = Vector2.Zero;
        }

        // Started after placing, because icons set off from the node's centre. The callbacks can
        // still be set on the returned object, as none is used before the first icon lands.
        animation.StartRoutine(animation.FlyAddResources(steps, amount, to));
        return animation;
    }

    /// <summary>Sets up the stream at a world point without flying it; the caller drives it.</summary>
    public static ItemCollectAnimation? CreateForResources(CurrencyType type, long amount, Vector2 from, Transform to, int steps, Transform parent)
    {
        var animation = Create(type, amount, steps, parent);
        if (animation is not null)
        {
            animation.Transform.Position = new Vector3(from, 0f);
        }

        return animation;
    }

    /// <summary>
    /// Holds one handler: a second call replaces the first, and the same goes for the two setters
    /// below.
    /// </summary>
    public ItemCollectAnimation OnUpdate(OnUpdateDelegate action)
    {
        onUpdate = action;
        return this;
    }

    public ItemCollectAnimation OnComplete(OnCompleteDelegate action)
    {
        onComplete = action;
        return this;
    }

    public ItemCollectAnimation OnResourceReachedTarget(OnResourceReachedTargetDelegate action)
    {
        onResourceReachedTarget = action;
        return this;
    }

    private static ItemCollectAnimation? Create(CurrencyType type, long amount, int steps, Transform parent)
    {
        if (amount == 0 || steps == 0)
        {
            return null;
        }

        var template = Resources.Load<Node>(TemplatePath) ?? throw new InvalidOperationException("No template at " + TemplatePath);
        var animation = Node.Instantiate(template, parent.Node).GetComponent<ItemCollectAnimation>()
            ?? throw new InvalidOperationException(TemplatePath + " has no collect animation");
        if (animation.itemImage is { } image)
        {
            image.Sprite = animation.currencyIcons.FirstOrDefault(i => i.type == type).sprite;
            // The template's own image is only the pattern for the copies, so it is hidden and
            // each copy is switched on when it leaves.
            image.Node.SetActive(false);
        }

        animation.amount = amount;
        return animation;
    }

    /// <summary>The four points of one icon's path: out of the start and into the target, bowed to one side.</summary>
    public static Vector3[] IconPath(Vector2 a, Vector2 b, float bow)
    {
        var d = b - a;
        // A vector at right angles to the line, scaled by the bow; a negative bow bends to the
        // other side. Equal ends are caught first, since normalizing a zero vector gives NaN. From
        // (0, 0) to (8, 0) with bow 1 the inner points are (2, 1) and (6, 1).
        var offset = d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-d.Y, d.X)) * bow;
        var near = ((1f - NearShare) * a) + (NearShare * b) + offset;
        var far = (NearShare * a) + ((1f - NearShare) * b) + offset;
        return [new Vector3(a, 0f), new Vector3(near, 0f), new Vector3(far, 0f), new Vector3(b, 0f)];
    }

    private IEnumerator FlyAddResources(int steps, long totalAmount, Transform to)
    {
        yield return Wait.Seconds(FirstIconDelay);
        var side = 1f;
        for (var step = 1; step <= steps; step++)
        {
            var icon = Node.Instantiate(itemImage!.Node, Node);
            icon.Transform.LocalPosition = Vector3.Zero;
            icon.SetActive(true);

            var a = new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y);
            var b = new Vector2(to.Position.X, to.Position.Y);
            // The bow is at most a fifth of the distance, and its side flips with each icon, so
            // neighbours take different ways.
            var bow = GameRandom.Shared.Range(0f, BowShare * Vector2.Distance(a, b)) * side;
            side = -side;
            Tween.Path(icon.Transform, IconPath(a, b, bow), resourceFlightDuration).SetEase(Ease.InOutSine)
                .OnComplete(() => Arrive(icon, steps, totalAmount));
            yield return Wait.Seconds(stepDelay);
        }
    }

    private void Arrive(Node icon, int steps, long totalAmount)
    {
        _arrivals++;
        // The counter must start before the check for the last icon: with a single step the first
        // arrival is also the last, and Complete needs a counter to finish.
        if (_arrivals == 1)
        {
            StartCounter(steps, totalAmount);
        }

        if (_arrivals == steps)
        {
            // Finishing the count first lets the completion handler run after it. The handler for
            // a landed icon still follows for this last icon.
            _counter?.Complete();
            onComplete?.Invoke();
            Node.Destroy(Node);
        }

        onResourceReachedTarget?.Invoke();
        Node.Destroy(icon);
    }

    // The count runs from the first arrival to the last, so the number lands with the last icon.
    private void StartCounter(int steps, long totalAmount)
    {
        var start = amount;
        var progress = 0f;
        _counter = Tween.To(() => progress, p =>
        {
            progress = p;
            var value = start * (1d - p);
            // Rounds away from zero, so the rest does not reach zero early. Of 10 at a quarter of
            // the way, 7.5 stays as 8 and 2 is reported; of -10, -7.5 stays as -8 and -2 is
            // reported.
            amount = (long)(value > 0 ? Math.Ceiling(value) : Math.Floor(value));
            // Icons land stepDelay apart, so the count lasts one gap fewer than there are icons: 5
            // steps at 0.1 take 0.4 seconds.
            onUpdate?.Invoke(totalAmount - amount);
        }, 1f, stepDelay * (steps - 1));
    }
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>
/// The flight of an offer's icons after a purchase: each icon is copied, flies in two legs through the window's middle
/// to its counter, grows, then fades, and the copy is destroyed at the end.
/// </summary>
public sealed class RewardFlight
{
    public const float DurationFlying = 0.9f;
    public const float BackdropAlpha = 0.5f;
    public const float BackdropFade = 0.45f;
    public const float PeakScale = 1.25f;
    public const float MinOffset = 2f;
    public const float MaxOffset = 3f;

    public required Component Owner { get; init; }

    public required WorldPositionToCanvasConverter Paths { get; init; }

    public required IReadOnlyList<Transform> Targets { get; init; }

    public IReadOnlyList<RectTransform> StartPlaces { get; init; } = [];

    /// <summary>From which icon on the copies first move to the next start place: 2 for the packs, 0 for the party.</summary>
    public int StartPlacesFrom { get; init; } = 2;

    /// <summary>The copies in flight, by icon index.</summary>
    public Node?[] Clones { get; private set; } = [];

    /// <summary>The second-leg path of each icon.</summary>
    public Vector3[]?[] SecondLegs { get; private set; } = [];

    public Sequence Start(float startDelay, IReadOnlyList<Image> bonusToGive, CanvasGroup? background, Action? callback)
    {
        Clones = new Node?[bonusToGive.Count];
        SecondLegs = new Vector3[]?[bonusToGive.Count];
        var sequence = Tween.Sequence().SetOwner(Owner);
        if (background is not null)
        {
            sequence.Insert(startDelay, background.FadeTo(BackdropAlpha, BackdropFade));
        }

        var cursor = 0;
        var end = background is not null ? startDelay + BackdropFade : startDelay;
        var parent = Owner.Node.Parent ?? Owner.Node;
        var middle = Owner.Transform.Position;
        for (var i = 0; i < bonusToGive.Count; i++)
        {
            var source = bonusToGive[i];
            if (!source.Node.ActiveInHierarchy)
            {
                continue;
            }

            var clone = Node.Instantiate(source.Node, parent);
            clone.Transform.Position = source.Transform.Position;
            foreach (var child in clone.Children.ToList())
            {
                child.SetActive(false);
            }

            if (i >= StartPlacesFrom && StartPlaces.Count > 0)
            {
                var place = StartPlaces[cursor];
                cursor = (cursor + 1) % StartPlaces.Count;
                clone.Transform.Position = place.Position;
                clone.RectTransform!.SizeDelta = place.SizeDelta;
            }

            var first = Paths.GeneratePath(clone.Transform.Position, middle, MinOffset, MaxOffset);
            var target = i < Targets.Count ? Targets[i].Position : middle;
            var second = Paths.GeneratePath(first[^1], target, MinOffset, MaxOffset);
            SecondLegs[i] = second;
            Clones[i] = clone;
            clone.Transform.Position = first[0];
            var image = clone.GetComponent<Image>()!;
            var index = i;
            sequence.Insert(startDelay, clone.Transform.PathTo(first, DurationFlying).SetEase(Ease.InOutSine));
            sequence.Insert(startDelay, clone.Transform.ScaleTo(PeakScale, DurationFlying));
            sequence.Insert(startDelay + DurationFlying, clone.Transform.PathTo(second, DurationFlying).SetEase(Ease.InOutSine));
            sequence.Insert(startDelay + DurationFlying, image.FadeTo(0f, DurationFlying));
            sequence.Insert(startDelay + DurationFlying, clone.Transform.ScaleTo(1f, DurationFlying));
            sequence.InsertCallback(startDelay + (2 * DurationFlying), () => DestroyClone(index));
            end = Math.Max(end, startDelay + (2 * DurationFlying));
        }

        // Inserted tweens leave the append point where it was, so the end is placed by its time.
        if (callback is not null)
        {
            sequence.InsertCallback(end, callback);
        }

        return sequence;
    }

    private void DestroyClone(int index)
    {
        if (Clones[index] is { IsAlive: true } clone)
        {
            Node.Destroy(clone);
        }

        Clones[index] = null;
    }
}

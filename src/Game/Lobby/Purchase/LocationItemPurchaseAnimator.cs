/*
 * Plays a purchase in two parts that start together: a flash over the highlighted graphics and, if
 * Prestige rose, a symbol's flight to its balance. The flight chains three sequences, appear, fly
 * and disappear, along a path worked out once before the first begins. The same symbol object
 * serves each flight, so its container, icon and particles are put back to a starting state at the
 * beginning. Both creators return their sequence, so a caller can wait on it.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Lobby;

/// <summary>Flashes a bought item and flies a glowing Prestige symbol from it to the Prestige bar.</summary>
public class LocationItemPurchaseAnimator : Component
{
    public const float DelayForVipIcon = 1.0f;
    public const float DurationFlying = 0.55f;
    public const float DurationFairyAppear = 0.5f;
    public const float DurationFairyDisappear = 0.25f;
    public const float FlashDuration = 0.2f;
    public const float HidePrestigeScale = 0.3f;
    public const float MinPrestigeScale = 0.7f;
    public const float MaxPrestigeScale = 2.0f;
    private const float BendMin = 200f;
    private const float BendMax = 300f;

    public Color FlashColor = new(190 / 255f, 190 / 255f, 190 / 255f, 1f);
    public PrestigeFlyingFairyData _prestigeItem = null!;

    private readonly GameRandom _random = GameRandom.Derived(nameof(LocationItemPurchaseAnimator));

    /// <summary>Flashes the item, and flies the symbol when the purchase earned Prestige.</summary>
    public void CreateAnimationPurchase(PurchaseLocationAnimData data, IReadOnlyList<Graphic> highlights, Transform from)
    {
        CreateFlashItemAnimation(highlights);
        if (data.Prestige is { ValueIncrease: > 0 })
        {
            CreatePrestigeFlyingFairy(from.Position);
        }
    }

    public Sequence CreateFlashItemAnimation(IReadOnlyList<Graphic> highlights)
    {
        // Each graphic's tween is inserted at 0, so they flash together; two yoyo loops of 0.2 s
        // make 0.4 s however many there are.
        var sequence = Tween.Sequence().SetOwner(this);
        foreach (var graphic in highlights)
        {
            // The yoyo ends on the colour it began with, so a graphic is left white and its
            // earlier colour is not restored.
            graphic.Color = Color.White;
            sequence.Insert(0f, graphic.ColorTo(FlashColor, FlashDuration).SetLoops(2, LoopType.Yoyo));
        }

        return sequence;
    }

    /// <summary>The flight from a world point to the bar: it appears, curves over and fades into the bar.</summary>
    public Sequence CreatePrestigeFlyingFairy(Vector3 start)
    {
        var fairy = _prestigeItem;
        // The container's place on the balance is read below as the path's end, so this must come
        // before the container is moved to the start.
        fairy.ResetPositionToBindItem();
        var container = fairy.GetFlyingContainer();
        var path = GeneratePath(start, container.Position, container.LossyScale.X);
        container.Position = path[0];
        var icon = fairy.GetIcon();
        // Zero scale and alpha come before SetVisible, or the icon would show at its last size for
        // a moment.
        icon.Transform.LocalScale = Vector3.Zero;
        icon.Color = icon.Color with { A = 0 };
        fairy.SetVisible(true);

        var appear = Tween.Sequence().SetOwner(this);
        appear.AppendCallback(() => fairy.SetVisibleSparkEffect(true));
        appear.Insert(0f, icon.FadeTo(1f, DurationFairyAppear));
        appear.Insert(0f, icon.Transform.ScaleTo(MaxPrestigeScale, DurationFairyAppear).SetEase(Ease.OutBack));
        appear.InsertCallback(DurationFairyAppear / 2, () => fairy.SetActiveParticles(true));

        var flight = Tween.Sequence().SetOwner(this);
        flight.Insert(0f, Tween.Path(container, path, DurationFlying).SetEase(Ease.InOutSine));
        flight.Insert(0f, icon.Transform.ScaleTo(MinPrestigeScale, DurationFlying));

        var disappear = Tween.Sequence().SetOwner(this);
        disappear.AppendCallback(() => fairy.SetActiveParticles(false));
        disappear.Insert(0f, icon.FadeTo(0f, DurationFairyDisappear));
        disappear.Insert(0f, icon.Transform.ScaleTo(HidePrestigeScale, DurationFairyDisappear));
        disappear.InsertCallback(DurationFairyDisappear, () =>
        {
            fairy.SetVisible(false);
            fairy.SetVisibleSparkEffect(true);
        });

        // Appended parts run one after another: 0.5 + 0.55 + 0.25 = 1.3 s, with the landing at
        // 1.05 s.
        var whole = Tween.Sequence().SetOwner(this);
        whole.Append(appear);
        whole.Append(flight);
        whole.Append(disappear);
        return whole;
    }

    // Four points: the start, two that bend the way to one side by 200 to 300 canvas units, and the end.
    private Vector3[] GeneratePath(Vector3 from, Vector3 to, float canvasScale)
    {
        var along = to - from;
        // A quarter turn of the direction in the XY plane; the tiny X term keeps Normalize from
        // dividing by zero when start and end coincide.
        var side = Vector3.Normalize(new Vector3(-along.Y, along.X, 0) + new Vector3(1e-4f, 0, 0));
        var bend = (BendMin + (_random.Value * (BendMax - BendMin))) * canvasScale;
        // With a bend of 2.5, going from (0,0) to (9,0) passes (3,2.5) and (6,2.5).
        return [from, from + (along / 3) + (side * bend), from + (along * 2 / 3) + (side * bend), to];
    }
}

/*
 * Animates collected rewards on their way to the counters; the paying is done before this code
 * runs. CollectReward calls StartRewardSequence for the day's reward, and WeeklySequence calls it
 * again for a bonus, each with its own icons and background group. Every icon is cloned and flown
 * in two legs of DurationFlying, with Curve supplying the path of each leg.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Bonus.DailyReward;

public sealed partial class DailyRewardWindow
{
    private const float BackgroundFade = 0.45f;
    private const float PeakScale = 1.25f;

    // How far the curve bows out to the side, as a share of the distance it covers.
    private const float SideBow = 0.25f;

    /// <summary>Fades the collected area and flies up to two reward icons through the window's centre to their counters.</summary>
    public void StartRewardSequence(float startDelay, IReadOnlyList<RewardItem> rewards, IReadOnlyList<Image> rewardIcons,
        CanvasGroup background, Action? callback)
    {
        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Insert(startDelay, background.FadeTo(0f, BackgroundFade));
        // The shortest list decides, so a reward without an icon or a template in flyImages is
        // simply not flown; it has been granted already.
        var count = Math.Min(Math.Min(rewards.Count, rewardIcons.Count), flyImages.Length);
        for (var i = 0; i < count; i++)
        {
            var source = rewardIcons[i];
            var copy = Node.Instantiate(flyImages[i].Node, Node);
            var image = copy.GetComponent<Image>()!;
            image.Sprite = source.Sprite;
            // The clone waits unseen over its source icon until startDelay has passed, which
            // matters for the weekly flight with its delay of 1 second.
            image.Color = Color.White with { A = 0 };
            copy.RectTransform!.Size = source.Node.RectTransform!.Size;
            copy.Transform.Position = source.Node.Transform.Position;
            copy.Transform.LocalScale = Vector3.One;
            copy.SetActive(true);

            var start = copy.Transform.Position;
            var centre = Node.Transform.Position;
            var targetIdx = GetTargetIdx(rewards[i].type, rewards[i].subtype);
            var end = targetIdx < targetAnchors.Length ? targetAnchors[targetIdx].Position : centre;
            // The side flips per icon and per leg: icon 0 bows to +1 then -1, icon 1 the other way
            // round, which keeps two icons apart.
            var first = Curve(start, centre, i % 2 == 0 ? 1 : -1);
            var second = Curve(centre, end, i % 2 == 0 ? -1 : 1);

            sequence.InsertCallback(startDelay, () => image.Color = Color.White);
            sequence.Insert(startDelay, copy.Transform.PathTo(first, DurationFlying).SetEase(Ease.InOutSine));
            sequence.Insert(startDelay, copy.Transform.ScaleTo(PeakScale, DurationFlying));
            sequence.Insert(startDelay + DurationFlying, copy.Transform.PathTo(second, DurationFlying).SetEase(Ease.InOutSine));
            sequence.Insert(startDelay + DurationFlying, copy.Transform.ScaleTo(1f, DurationFlying));
            sequence.Insert(startDelay + DurationFlying, image.FadeTo(0f, DurationFlying));
            sequence.InsertCallback(startDelay + (2 * DurationFlying), () => Node.Destroy(copy));
        }

        if (callback is not null)
        {
            // Appended rather than inserted, so it follows everything placed above: both legs when
            // an icon flies, otherwise just the background fade.
            sequence.AppendCallback(callback);
        }
    }

    /// <summary>A four-point path that bows to one side between two points.</summary>
    private static Vector3[] Curve(Vector3 from, Vector3 to, int side)
    {
        var along = to - from;
        // A quarter turn of the direction, scaled to SideBow. From (0,0) to (300,0) with side 1 it
        // is (0,75), giving the middle points (100,75) and (200,75).
        var normal = new Vector3(-along.Y, along.X, 0) * SideBow * side;
        return [from, from + (along / 3) + normal, from + (2 * along / 3) + normal, to];
    }
}

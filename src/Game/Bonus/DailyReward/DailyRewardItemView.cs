using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Bonus.DailyReward;

/// <summary>One day of the strip, or the weekly bonus inside the hint: its label, up to two rewards and a done mark.</summary>
public sealed class DailyRewardItemView : Component
{
    private const float CollectedAlpha = 0.5f;
    private const float MarkFade = 0.5f;
    private const float HideFade = 0.1f;

    public Node? done;
    public CanvasGroup? canvasGroup;
    public CanvasGroup? doneCanvasGroup;
    public Label? dayText;
    public string dayKey = Terms.DailyReward.DAY;
    public Image[] rewardIcons = [];
    public Label[] rewardAmounts = [];
    public Node? fx;

    private float[]? _slotX;
    private float[]? _amountWidth;

    /// <summary>The icons now shown, one per reward: the flying copies start from them.</summary>
    public List<Image> RewardIcons { get; } = [];

    /// <summary>Shows these rewards in the slots, and clears every slot first so nothing of an earlier reward stays.</summary>
    public void SetRewards(IReadOnlyList<RewardItem> rewards)
    {
        RewardIcons.Clear();
        for (var i = 0; i < rewardIcons.Length; i++)
        {
            var used = i < rewards.Count;
            rewardIcons[i].Node.SetActive(used);
            if (i < rewardAmounts.Length)
            {
                rewardAmounts[i].Node.SetActive(used);
            }

            if (!used)
            {
                continue;
            }

            rewardIcons[i].Sprite = Resources.Load<Sprite>(RewardIconPaths.For(rewards[i]));
            CentreSlot(i, Math.Min(rewards.Count, rewardIcons.Length));
            RewardIcons.Add(rewardIcons[i]);
            if (i < rewardAmounts.Length)
            {
                rewardAmounts[i].Text = RewardGranter.AmountText(rewards[i]);
            }
        }
    }

    // A lone reward sits in the middle of the cell rather than in the first of two slots, and its amount may take the
    // width of both ("30 min").
    private void CentreSlot(int slot, int used)
    {
        _slotX ??= [.. rewardIcons.Select(icon => icon.Node.RectTransform!.AnchoredPosition.X)];
        _amountWidth ??= [.. rewardAmounts.Select(amount => amount.Node.RectTransform!.SizeDelta.X)];
        var x = used == 1 ? _slotX.Average() : _slotX[slot];
        Nudge(rewardIcons[slot].Node, x);
        if (slot < rewardAmounts.Length)
        {
            Nudge(rewardAmounts[slot].Node, x);
            var rect = rewardAmounts[slot].Node.RectTransform!;
            rect.SizeDelta = rect.SizeDelta with { X = used == 1 ? _amountWidth.Sum() : _amountWidth[slot] };
        }
    }

    private static void Nudge(Node node, float x)
    {
        var rect = node.RectTransform!;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    }

    public void SetDay(int day)
    {
        if (dayText is not null)
        {
            dayText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(dayKey), day);
        }
    }

    public void SetCollected(bool value)
    {
        done?.SetActive(value);
        doneCanvasGroup?.FadeTo(value ? CollectedAlpha : 1f, MarkFade).SetOwner(this);
    }

    /// <summary>Fades the cell out; its effect goes when the fade ends.</summary>
    public Tween? Hide()
    {
        if (canvasGroup is null)
        {
            fx?.SetActive(false);
            return null;
        }

        return canvasGroup.FadeTo(0f, HideFade).SetOwner(this).OnComplete(() => fx?.SetActive(false));
    }

    /// <summary>Puts the today effect onto this cell.</summary>
    public void SetFx(Transform effect)
    {
        effect.SetParent(Node.Transform, false);
        effect.LocalPosition = System.Numerics.Vector3.Zero;
        fx = effect.Node;
        fx.SetActive(true);
    }
}

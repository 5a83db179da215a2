/*
 * Shows the daily reward and carries out its collection. Initialize ties the window to the
 * player's record, loads the days from configAsset and draws the strip and the bar. CollectReward
 * then moves the record on through DailyRewardRules, pays through RewardGranter, saves, and chains
 * the animations: cells fade, icons fly, and a weekly bonus gets a second flight. OnRewardCollect
 * is raised only when the last flight has ended. The record's lastRewardIndex counts collected
 * days and so is also the zero-based index of the next one; strip, bar and points are all worked
 * out from it.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Bonus.DailyReward;

/// <summary>The daily reward: a strip of days, a bar over the whole run with its weekly bonuses, and one button to collect.</summary>
public sealed partial class DailyRewardWindow : ABaseBigPopupView
{
    public const float DurationFlying = 0.9f;
    private const float CellFadeStart = 0.1f;
    private const float BarPeak = 0.2f;
    private const float BarBack = 0.25f;

    public Button backButton = null!;
    public TextAsset? configAsset;
    public Transform[] targetAnchors = [];
    public Image[] flyImages = [];
    public CanvasGroup output = null!;
    public CanvasGroup progress = null!;
    public DailyRewardItemView[] dailyRewards = [];
    public DailyRewardProgressPoint[] progressPoints = [];
    public DailyRewardItemView weeklyRewardHint = null!;
    public DailyRewardHint hint = null!;
    public Slider progressSlider = null!;
    public Transform? currentRewardFx;

    // Where a notice would slide in from and come to rest; the window itself leaves it where it stands.
    public Transform? notificationItem;
    public Vector3 notificationStart = new(1300, 370, 0);
    public Vector3 notificationEnd = new(437, 370, 0);

    private DailyRewardConfig _config = new();
    /// <summary>
    /// After Initialize this is the very object held by the player model, so a change made here is
    /// stored by Model.Save.
    /// </summary>
    private DailyRewardData _data = new();

    /// <summary>
    /// Signals the end of the animations, not the payment: the rewards are granted and saved at the
    /// click.
    /// </summary>
    public event Action? OnRewardCollect;

    /// <summary>Where the player-info-updated signal goes; the mediator hands over its bus.</summary>
    public SignalBus? Bus { get; set; }

    private static PlayerModel Model => PlayerModel.Instance!;

    /// <summary>
    /// Used as a divisor, hence at least 1 even when the strip has no cells.
    /// </summary>
    private int Cells => Math.Max(1, dailyRewards.Length);

    public override void Initialize()
    {
        base.Initialize();
        Model.DailyRewardData ??= DailyRewardRules.NewRecord(Clock.Now);
        _data = Model.DailyRewardData;
        backButton.OnClick.AddListener(CollectReward);
        // Needs _data from above, and loads the _config that UpdateWindow reads below, so the
        // order of these steps matters.
        SetRewards();
        if (flyImages.Length > 0)
        {
            flyImages[0].Color = flyImages[0].Color with { A = 0 };
        }

        output.Alpha = 1f;
        UpdateWindow();
        for (var i = 0; i < progressPoints.Length; i++)
        {
            // A for loop has one variable shared by its lambdas; without this copy each handler
            // would ask for the index the loop ended on.
            var point = i;
            progressPoints[i].OnClick += () => ShowWeeklyRewardHint(point);
        }

        for (var d = 1; d <= dailyRewards.Length; d++)
        {
            dailyRewards[d - 1].SetDay(d);
        }

        if (currentRewardFx is not null && dailyRewards.Length > 0)
        {
            // Marks the cell of the next day to collect: with 7 cells and 9 days collected, 9 % 7
            // picks the third cell.
            dailyRewards[_data.lastRewardIndex % Cells].SetFx(currentRewardFx);
        }
    }

    public override void Show()
    {
        base.Show();
        UpdateWindow();
    }

    /// <summary>Reads the days, starts the run again when it was finished, and fills the strip with the block of today.</summary>
    public void SetRewards()
    {
        _config = PlainJson.FromJson<DailyRewardConfig>(configAsset?.Text ?? "{}");
        if (DailyRewardRules.Wrap(_data, _config.items.Length))
        {
            Model.Save(null, true);
        }

        // With 30 days, 7 cells and index 29 the block starts at 28, and only two cells are filled
        // because the loop also stops at the last day.
        var start = DailyRewardRules.BlockStart(_data.lastRewardIndex, Cells);
        for (var i = 0; i < dailyRewards.Length && start + i < _config.items.Length; i++)
        {
            dailyRewards[i].SetRewards(_config.items[start + i].rewards);
        }
    }

    public void UpdateWindow()
    {
        var index = _data.lastRewardIndex;
        for (var i = 0; i < dailyRewards.Length; i++)
        {
            // Counts within the block on show: index 9 with 7 cells marks the first two as
            // collected.
            dailyRewards[i].SetCollected(i < index % Cells);
        }

        for (var k = 0; k < progressPoints.Length; k++)
        {
            // Point 0 stands for day 1, so point k takes threshold k - 1; with a first threshold
            // of 7, point 1 is reached once index is 7.
            var day = k == 0 ? 1 : _config.weeklyRewardAfterDays.ElementAtOrDefault(k - 1);
            progressPoints[k].Init(day, k == 0 ? index > 0 : index >= day);
        }

        progressSlider.SetValueWithoutNotify(Fraction(index));
    }

    /// <summary>The button: pays today's reward and, on a threshold day, the weekly bonus, then flies them to the counters.</summary>
    public void CollectReward()
    {
        // Turned off before anything is paid, so a second click during the animation can't collect
        // the following day.
        backButton.Interactable = false;
        // Advances lastRewardIndex at once. From here on the day just collected is result.Day,
        // while _data already points to the next.
        var result = DailyRewardRules.Collect(_data, _config, Clock.Now);
        ApplyReward(result.Rewards, true);
        Action finish = () => OnRewardCollect?.Invoke();
        if (result.WeeklyRewards is { } weekly)
        {
            ApplyReward(weekly, false);
            // The closing event moves to the end of the weekly flight, so it is still raised once.
            finish = () => WeeklySequence(result.WeeklyIndex, weekly);
        }

        // Saved after both grants and before the animations, so closing the window midway doesn't
        // lose the reward.
        Model.Save(null, true);
        hint.Hide();
        var cell = dailyRewards[result.Day % Cells];
        cell.SetCollected(true);

        var fade = Tween.Sequence().SetOwner(this).AppendInterval(CellFadeStart);
        foreach (var view in dailyRewards)
        {
            if (view.Hide() is { } tween)
            {
                fade.Append(tween);
            }
        }

        // Runs after the cells have faded one after another; a view whose Hide gives null adds no
        // wait.
        fade.AppendCallback(() => StartRewardSequence(0f, result.Rewards, cell.RewardIcons, output, finish));
    }

    public void ApplyReward(IReadOnlyList<RewardItem> rewards, bool withUpdate)
    {
        RewardGranter.Grant(Model, rewards);
        var index = _data.lastRewardIndex;
        // The bar overshoots by one day, holds, and settles on the true value. After the first of
        // 28 days it goes to 2/28 and back to 1/28.
        Tween.Sequence().SetOwner(this)
            .Append(Tween.To(() => progressSlider.Value, progressSlider.SetValueWithoutNotify, Fraction(index + 1), BarPeak).SetEase(Ease.OutBack))
            .AppendInterval(BarPeak)
            .Append(Tween.To(() => progressSlider.Value, progressSlider.SetValueWithoutNotify, Fraction(index), BarBack));
        // CollectReward passes false for the weekly bonus because WeeklySequence fires the signal
        // later, once the daily icons have landed.
        if (withUpdate)
        {
            Bus?.Fire(new UpdatedPlayerInfoSignal());
        }
    }

    public static int GetTargetIdx(RewardType rewardType, int rewardSubtype) => RewardGranter.GetTargetIdx(rewardType, rewardSubtype);

    /// <summary>Shows the bonus of point k in the hint above it; point 0 is the first day and has none.</summary>
    public void ShowWeeklyRewardHint(int index)
    {
        // Valid points run from 1 to the number of weekly items, since point k shows item k - 1.
        if (index < 1 || index > _config.weeklyItems.Length || index >= progressPoints.Length)
        {
            return;
        }

        weeklyRewardHint.SetRewards(_config.weeklyItems[index - 1].rewards);
        hint.Show(progressPoints[index].Node.RectTransform!.AnchoredPosition.X);
    }

    private void WeeklySequence(int weekly, RewardItem[] rewards)
    {
        Bus?.Fire(new UpdatedPlayerInfoSignal());
        weeklyRewardHint.SetRewards(rewards);
        // The bonus index is zero-based and point 0 is the first day, so bonus 0 belongs to point
        // 1.
        if (weekly + 1 < progressPoints.Length)
        {
            hint.Show(progressPoints[weekly + 1].Node.RectTransform!.AnchoredPosition.X);
        }

        // The 1 second delay leaves the hint readable before its icons leave, and this time the
        // progress group fades instead of output.
        StartRewardSequence(1f, rewards, weeklyRewardHint.RewardIcons, progress, () => OnRewardCollect?.Invoke());
    }

    /// <summary>
    /// Without days the division would give NaN or infinity, so the bar stays at 0; otherwise 7 of
    /// 28 gives 0.25.
    /// </summary>
    private float Fraction(int index) => _config.items.Length == 0 ? 0f : (float)index / _config.items.Length;

}

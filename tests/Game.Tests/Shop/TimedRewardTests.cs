/*
 * Checks who may take a video offer and when: the timed reward manager's attempts per tag, the ad
 * button that relies on them, and the island's daily ad limit. The constructor gives each test a
 * new data scope, player model and manager, and time passes only when a test advances the scope's
 * clock. CanCollect is more than a question: it records a tag it has not met and restarts one
 * whose period is over. The order of calls in a test is therefore part of what it checks.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Shop;

/// <summary>How often a video offer may be taken: by attempts, then after some hours or on a new calendar day.</summary>
[Collection(DataCollection.Name)]
public sealed class TimedRewardTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly PlayerModel _model = new();
    private readonly TimedRewardManager _rewards;

    public TimedRewardTests()
    {
        _rewards = new TimedRewardManager(_model);
        _rewards.Initialize();
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Three_attempts_a_day_by_hours_start_again_only_after_the_period()
    {
        Assert.True(_rewards.CanCollect("lives", 24, 3, false));
        for (var i = 0; i < 3; i++)
        {
            _rewards.Collect("lives");
        }

        Assert.False(_rewards.CanCollect("lives", 24, 3, false));
        // The period has to be exceeded, not just reached: at exactly 24 hours the answer is still
        // no, and one minute later it is yes.
        _data.Clock.Advance(TimeSpan.FromHours(24));
        Assert.False(_rewards.CanCollect("lives", 24, 3, false));
        _data.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(_rewards.CanCollect("lives", 24, 3, false));
        // Nothing but CanCollect ran after the period, so the question itself put the count of
        // three back to zero.
        Assert.Equal(0, _model.timedRewardData!.Single().rewardIdx);
    }

    [Theory]
    // used up on its first day: not again that day, again the next
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    // the same day of the next month is another day
    [InlineData(0, 31, true)]
    // used up two days after its start: the question already starts it again
    [InlineData(2, 0, true)]
    // a clock set back a day or a week gives no second round
    [InlineData(0, -1, false)]
    [InlineData(0, -7, false)]
    public void A_daily_offer_starts_again_on_a_later_date(int daysBeforeUsedUp, int daysAfter, bool expected)
    {
        // Asking first dates the record today, before the clock moves. In the row (2, 0, true) the
        // record starts on day 0 and its one attempt goes on day 2, so a question on day 2 already
        // finds a later date.
        _rewards.CanCollect("daily", 0, 1, true);
        _data.Clock.Advance(TimeSpan.FromDays(daysBeforeUsedUp));
        _rewards.Collect("daily");
        _data.Clock.Advance(TimeSpan.FromDays(daysAfter));
        Assert.Equal(expected, _rewards.CanCollect("daily", 0, 1, true));
    }

    [Fact]
    public void A_tag_never_seen_answers_yes_once_even_with_no_attempts_and_a_reset_keeps_its_date()
    {
        Assert.True(_rewards.CanCollect("fresh", 1, 0, false));
        // The first question left a record behind, and this one finds it with none of its zero
        // attempts to give.
        Assert.False(_rewards.CanCollect("fresh", 1, 0, false));
        _rewards.Collect("other");
        _rewards.ResetAttempts("other");
        Assert.Equal(0, _model.timedRewardData!.Single(r => r.tag == "other").rewardIdx);
        // One record came from asking about "fresh", the other from collecting "other" without
        // asking first.
        Assert.Equal(2, _model.timedRewardData!.Count);
    }

    [Fact]
    public void An_ad_button_hides_for_payers_and_greys_out_until_an_ad_is_loaded()
    {
        using var host = new HeadlessHost(failOnError: false);
        SceneRegistry.Register("Offers", _ => { });
        SceneManager.Load("Offers");
        PlayerModel.Instance = _model;
        var rewards = new TimedRewardManager(_model);
        // Both buttons share one tag, one manager and a single attempt, so a collect through
        // either uses up the other's as well.
        AdButton Make(bool keep)
        {
            var node = new Node("Ad");
            node.AddComponent<Button>();
            var button = node.AddComponent<AdButton>();
            (button.tag, button.attemptsCount, button.resetTimeInHours, button.dontHideButton) = ("ad", 1, 24, keep);
            (button._timedRewardManager, button._model) = (rewards, _model);
            return button;
        }

        var greying = Make(keep: true);
        var hiding = Make(keep: false);
        host.Step(2);
        Assert.True(hiding.Node.ActiveSelf);
        Assert.False(greying.Node.GetComponent<Button>()!.Interactable);

        greying.Collect();
        // The other button hides as soon as the shared attempt is spent, with no further step of
        // the host.
        Assert.False(hiding.CanCollect);
        Assert.False(hiding.Node.ActiveSelf);

        _model.IsPurchasingPlayer = true;
        greying.Reset();
        // The reset does not help here: a paying player is refused whatever the attempts say.
        Assert.False(greying.CanCollect);
    }

    /// <summary>
    /// The cooldown counts only once the day's number is used up: 1 shown of 3 may go on although
    /// its last time is the one that blocks 3 of 3. With the number used up, a last time that can't
    /// be read refuses.
    /// </summary>
    [Theory]
    [InlineData(3, "2026-03-04 10:00:00", 3, 24, false)]
    [InlineData(3, "2026-03-03 18:05:09", 3, 24, true)]
    [InlineData(3, "not a date", 3, 24, false)]
    [InlineData(1, "2026-03-04 10:00:00", 3, 24, true)]
    public void The_islands_daily_limit_waits_for_its_cooldown(int shown, string last, int perDay, int cooldown, bool canShow)
    {
        var limit = new ADSShowingData { CountOfShowedAds = shown, LastAdsShowedTime = last, TimesToShowAdsPerDay = perDay, CooldownToShowInHours = cooldown };
        Assert.Equal(canShow, limit.CanShowAds());
    }
}

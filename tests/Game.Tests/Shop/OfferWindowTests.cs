/*
 * Plays the daily deal, the achievement and bundle packs and the three-part party in a booted
 * game, and checks what they pay and when they close. A test first puts the offer's state into the
 * model or OfferClock and then opens the popup, because opening already acts on that state. Button
 * presses and test store answers follow, and running the stage lets flights and closings finish
 * before results are read. Dates are built from the game's clock, so countdown texts can be
 * predicted. Two theories call static functions without opening a window.
 */
using Core.IAP;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Shop;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Tests.Shop;

/// <summary>The daily deal and the timed packs, played by their buttons in the real game with the clock moved.</summary>
[Collection(DataCollection.Name)]
public sealed class OfferWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each fact and theory row, so each one boots its
    /// own game.
    /// </summary>
    private readonly ShopStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private PlayerModel Model => _stage.Model;

    private static DateTime Now => Clock.UtcNow;

    /// <summary>
    /// Days count from 1, so the deal is (index - 1) mod 5: day 5 gives 4, and day 7 gives 6 mod 5
    /// = 1. Index 0 is a case of its own, since the formula would give -1; it shares deal 0 with
    /// day 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(7, 1)]
    public void The_daily_deal_rotates_through_five_deals_by_the_day_collected(int lastRewardIndex, int deal) =>
        Assert.Equal(deal, DailyDealPopupMediator.DealIndex(lastRewardIndex));

    [Fact]
    public void The_daily_deal_collects_on_a_new_date_grants_every_heart_and_sells_the_days_entry()
    {
        // Collected on the same day of the month, a month ago: a new day all the same.
        Model.DailyRewardData = new DailyRewardData { lastRewardIndex = 3, lastTimeCollected = Now.AddMonths(-1), firstInit = Now.AddMonths(-2) };
        Model.LivesController.LivesCount = 1;
        var dollars = Model.GetCurrencyAmount(CurrencyType.Dollar);
        _stage.Open(PopupsScoup.DailyDealPopup);
        var deal = _stage.Find<DailyDealPopupMediator>();

        // Opening alone collects: index 3 advances to 4 and day 4 pays 200 dollars, before any
        // button is pressed.
        Assert.Equal(4, Model.DailyRewardData.lastRewardIndex);
        Assert.Equal(dollars + 200, Model.GetCurrencyAmount(CurrencyType.Dollar));
        Assert.Equal(3, Model.LivesController.LivesCount);
        Assert.Equal("200", deal.m_view._dailyRewardTexts[0].Text);

        // Deal 3 of the morning row is the glove pack, bought by its position among equal products.
        var gloves = Model.GetBoostersAmount(BoostersType.Glove);
        deal.m_view._purchaseItems[0].m_buyButton.Press();
        // Another product completes while the deal's own question is still open. The window has to
        // stay, because this is not the purchase it waits for.
        IAPManager.Instance.ProcessPurchase(new(new("glimmerdale.gold.1", "test.gold.1", 0.99m, "$0.99", "USD")));
        Assert.True(deal.m_view.IsVisible());
        _stage.AnswerTestStore(buy: true);
        _stage.Run(1f);
        Assert.Equal(gloves + 2, Model.GetBoostersAmount(BoostersType.Glove));
        Assert.False(deal.m_view.IsVisible());
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(DailyDealPopupMediator.DailyStateKey, -1));

        // Shown again the same day: nothing more is collected.
        _stage.Open(PopupsScoup.DailyDealPopup);
        Assert.Equal(4, Model.DailyRewardData.lastRewardIndex);
        Assert.Equal(dollars + 200, Model.GetCurrencyAmount(CurrencyType.Dollar));
    }

    [Fact]
    public void On_its_first_day_the_daily_deal_shows_the_first_reward_and_grants_nothing()
    {
        Model.DailyRewardData = new DailyRewardData { lastRewardIndex = 0, lastTimeCollected = Now, firstInit = Now };
        var dollars = Model.GetCurrencyAmount(CurrencyType.Dollar);
        _stage.Open(PopupsScoup.DailyDealPopup);
        Assert.Equal("100", _stage.Find<DailyDealPopupMediator>().m_view._dailyRewardTexts[0].Text);
        Assert.Equal(dollars, Model.GetCurrencyAmount(CurrencyType.Dollar));
        _stage.Find<DailyDealPopupMediator>().m_view._closeBtn.Press();
        _stage.Run(1f);

        // Past the last day the calendar starts again at the first.
        Model.DailyRewardData = new DailyRewardData { lastRewardIndex = 28, lastTimeCollected = Now.AddDays(-1) };
        _stage.Open(PopupsScoup.DailyDealPopup);
        // Day 28 is followed by day 1, not 29, and pays 100 again. The dollars taken at the start
        // still serve as the baseline, since the first opening granted nothing.
        Assert.Equal(1, Model.DailyRewardData.lastRewardIndex);
        Assert.Equal(dollars + 100, Model.GetCurrencyAmount(CurrencyType.Dollar));
    }

    [Fact]
    public void The_achievement_pack_adds_its_time_ends_the_offer_after_its_flight_and_closes()
    {
        OfferClock.Write(AchievementPackPopupMediator.StartTimeKey, Now.AddMinutes(-10));
        _stage.Open(PopupsScoup.AchievementPackPopup);
        var pack = _stage.Find<AchievementPackPopupMediator>();
        Assert.Equal("$1.99", pack.m_view.priceText!.Text);
        Assert.Equal("$3.98", pack.m_view.fakePriceTxt!.Text);
        // Ten of the offer's 30 minutes are gone, and the second spent on opening brings the rest
        // just under 20:00.
        Assert.StartsWith("00:19:", pack.m_view.TimerTxt!.Text, StringComparison.Ordinal);

        pack.m_view.playButton.Press();
        _stage.AnswerTestStore(buy: true);
        // The goods are paid before the flight ends: the hour of endless lives already runs while
        // animIsOn is true. The offer's end and the closing are checked after the flight.
        Assert.True(pack.animIsOn);
        Assert.True(Model.LivesInfiniteTimer.IsTimerRunning(out var endless));
        Assert.Equal(60, endless.TotalMinutes, 0);
        _stage.Run(2.5f);

        Assert.False(pack.animIsOn);
        Assert.False(AchievementPackPopupMediator.IsRunning(Now));
        Assert.False(pack.m_view.IsVisible());
    }

    [Fact]
    public void A_timed_pack_closes_itself_when_its_time_runs_out()
    {
        // One minute of the pack's 24 hours is left, so the countdown shows seconds alone.
        Model.BundlePackData = new BundlePackData { lastTimeShowed = Now.AddHours(-24).AddMinutes(1), firstInit = Now.AddDays(-5) };
        _stage.Open(PopupsScoup.BundlePackPopup);
        var bundle = _stage.Find<BundlePackPopupMediator>();
        Assert.StartsWith("00:00:", bundle.m_view.TimerTxt!.Text, StringComparison.Ordinal);
        Assert.Equal("19.99$", bundle.m_view.fakePriceTxt!.Text);
        // The clock jumps past the end first; the frames run afterwards let the window notice it
        // and finish closing.
        _stage.Host.FakeClock.Advance(TimeSpan.FromMinutes(1));
        _stage.Run(1f);
        Assert.False(bundle.m_view.IsVisible());
    }

    [Theory]
    [InlineData(PopupsScoup.AchievementPackPopup)]
    [InlineData(PopupsScoup.BundlePackPopup)]
    public void A_timed_pack_closes_by_its_close_button_and_gives_the_lobby_its_panels_back(string popup)
    {
        OfferClock.Write(AchievementPackPopupMediator.StartTimeKey, Now.AddMinutes(-10));
        Model.BundlePackData = new BundlePackData { lastTimeShowed = Now.AddHours(-1), firstInit = Now.AddDays(-5) };
        var shown = new List<bool>();
        _stage.Open(popup);
        // Subscribed after the opening, so the list holds just what closing sends: one signal with
        // isVisible true.
        _stage.Bus.Subscribe<HideUI>(signal => shown.Add(signal.isVisible));
        var view = _stage.Find<PackPopUpView>();
        Assert.True(view.closeButton!.Node.ActiveInHierarchy);

        view.closeButton.Press();
        _stage.Run(1f);

        Assert.False(view.IsVisible());
        Assert.Equal([true], shown);
    }

    [Fact]
    public void The_party_opens_in_order_and_pays_each_part_once()
    {
        var state = PartyForThreePopUpMediator.NewState();
        state.lastRewardIndex = 0;
        state.lastTimeShowed = Now;
        Model.PartyForThreeData = state;
        _stage.Open(PopupsScoup.PartyForThreePopup);
        var party = _stage.Find<PartyForThreePopUpMediator>();
        var view = party.m_view;
        var (sticks, dollars) = (Model.GetBoostersAmount(BoostersType.Stick), Model.GetCurrencyAmount(CurrencyType.Dollar));

        // Nothing opens out of order.
        view.thirdPartPanel.PartBtn.Press();
        view.secondPartPanel.PartBtn.Press();
        // The second part asks the test store when its turn comes, so no question means its press
        // was refused. An early payout of the third would spoil the dollar sum at the end, which
        // is measured from the amounts taken above.
        Assert.Null(Node.FindInScenes(TestStoreWindow.NodeName));
        view.firstPartPanel.PartBtn.Press();
        // The second press comes before the first part has finished opening and must not pay
        // again: sticks rise by one, not two.
        view.firstPartPanel.PartBtn.Press();
        _stage.Run(2.5f);
        Assert.Equal(sticks + 1, Model.GetBoostersAmount(BoostersType.Stick));
        Assert.True(state.currentPack!.firstPartOpened);

        view.secondPartPanel.PartBtn.Press();
        _stage.AnswerTestStore(buy: true);
        _stage.Run(2.5f);
        Assert.True(state.currentPack.secondPartOpened);
        Assert.True(Model.IsShopPurchasingPlayer);

        // The last part pays money as dollars beside its roller.
        var markers = Model.GetBoostersAmount(BoostersType.Marker);
        view.thirdPartPanel.PartBtn.Press();
        _stage.Run(2.5f);
        Assert.Equal(dollars + 500, Model.GetCurrencyAmount(CurrencyType.Dollar));
        Assert.Equal(markers + 1, Model.GetBoostersAmount(BoostersType.Marker));
        Assert.True(state.currentPack.thirdPartOpened);
    }

    /// <summary>
    /// Some kinds pay a booster of another name: Rocket gives TwoRockets, Hammer gives Stick, Globe
    /// gives Joker. Unknown falls back to Glove instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(PartyForThreeBoosterType.Rocket, BoostersType.TwoRockets)]
    [InlineData(PartyForThreeBoosterType.Dynamite, BoostersType.TwoDynamites)]
    [InlineData(PartyForThreeBoosterType.Hammer, BoostersType.Stick)]
    [InlineData(PartyForThreeBoosterType.Roller, BoostersType.Marker)]
    [InlineData(PartyForThreeBoosterType.Globe, BoostersType.Joker)]
    [InlineData(PartyForThreeBoosterType.Safe, BoostersType.Safe)]
    [InlineData(PartyForThreeBoosterType.Unknown, BoostersType.Glove)]
    public void Party_boosters_are_the_games_own(PartyForThreeBoosterType kind, BoostersType booster) =>
        Assert.Equal(booster, PartyForThreePopUpMediator.BoosterOf(kind));
}

/*
 * Moves a fake clock through the life of the special offers and asks SpecialIAPManager which one
 * is active. GetSpecialIAPActive does more than answer: it starts the first offer, begins a rest
 * and moves on to the next, so a change of time takes effect when it is called. The offer's index,
 * its timer and the cooldown are kept in PlayerPrefsManager, where the tests read them and
 * sometimes set them. The constructor gives the shared manager a catalogue of one ordinary pack
 * and three offers.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>The special offers' rotation: 72 hours on, 42 off, the next one after; a purchase rests them for 42 hours.</summary>
[Collection(DataCollection.Name)]
public sealed class SpecialOfferTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;
    private readonly SpecialIAPManager _offers;

    public SpecialOfferTests()
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        _offers = SpecialIAPManager.Instance;
        _offers.IapData = Catalogue("plain", "first", "second", "third");
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Offers_run_72_hours_rest_42_and_follow_one_another_round_the_catalogue()
    {
        var start = Clock.UtcNow;
        Assert.Equal("first", _offers.GetSpecialIAPActive());
        Assert.False(PlayerPrefsManager.IsPrefEmpty("FirstIAPTimer"));
        Assert.True(PlayerPrefsManager.IsPrefEmpty("CooldownIAP"));

        _host.FakeClock.Advance(TimeSpan.FromHours(73));
        Assert.Equal("", _offers.GetSpecialIAPActive());

        // 73 + 41 = 114 hours, exactly 72 of offer and 42 of rest, so the second offer is due at
        // this very moment.
        _host.FakeClock.Advance(TimeSpan.FromHours(41));
        Assert.Equal("second", _offers.GetSpecialIAPActive());
        Assert.True(PlayerPrefsManager.GetIAPLifeTime() >= start.AddHours(113));

        // Index 2 is the third and last offer, counted from 0. After another 114 hours the next
        // index would be 3, which wraps round to 0.
        PlayerPrefsManager.SetSpecialIAPType(2);
        _host.FakeClock.Advance(TimeSpan.FromHours(114));
        Assert.Equal("first", _offers.GetSpecialIAPActive());
        Assert.Equal(0, PlayerPrefsManager.GetSpecialIAPType());
    }

    [Fact]
    public void A_purchase_rests_the_offers_for_42_hours_then_the_next_counts_down_72_from_there()
    {
        // Called for its effect: an offer has to be running before it can be bought.
        _offers.GetSpecialIAPActive();
        var bought = Clock.UtcNow;
        _offers.OnSpecialBought();
        Assert.Equal("", _offers.ActiveIAPName);

        _host.FakeClock.Advance(TimeSpan.FromHours(10));
        Assert.Equal("", _offers.GetSpecialIAPActive());
        Assert.False(PlayerPrefsManager.IsPrefEmpty("CooldownIAP"));

        // 10 + 32 hours complete the rest of 42, and 2 seconds carry the clock past its end.
        _host.FakeClock.Advance(TimeSpan.FromHours(32) + TimeSpan.FromSeconds(2));
        Assert.Equal("second", _offers.GetSpecialIAPActive());
        Assert.True(PlayerPrefsManager.IsPrefEmpty("CooldownIAP"));

        var button = new Node("Offer").AddComponent<SpecialOfferButtonContoller>();
        button.SetActive(true);
        // The end lies 42 + 72 = 114 hours after the purchase. The 2 seconds either way cover the
        // small overrun in the step above.
        Assert.InRange(button.OfferEnd - bought, TimeSpan.FromHours(114) - TimeSpan.FromSeconds(2), TimeSpan.FromHours(114) + TimeSpan.FromSeconds(2));
    }

    [Fact]
    public void A_stored_offer_beyond_a_shrunk_catalogue_starts_again_at_the_first_and_no_offers_means_none()
    {
        // Three offers have the indexes 0 to 2, so a stored 7 has to fall back to 0.
        PlayerPrefsManager.SetSpecialIAPType(7);
        Assert.Equal("first", _offers.GetSpecialIAPActive());

        _offers.IapData = Catalogue("plain");
        Assert.Equal("", _offers.GetSpecialIAPActive());
        _offers.SetSpecialItem();
        Assert.Equal("", _offers.ActiveIAPName);
    }

    [Fact]
    public void The_offer_button_counts_the_offer_life_down_and_says_END_once_it_is_over()
    {
        _offers.GetSpecialIAPActive();
        var node = Node.CreateUI("Offer");
        var button = node.AddComponent<SpecialOfferButtonContoller>();
        button.m_timerText = node.AddComponent<Glimmerdale.Engine.Text.Label>();
        node.Transform.LocalScale = System.Numerics.Vector3.Zero;
        button.SetActive(true);

        _host.RunSeconds(0.5f);
        Assert.NotEqual(Glimmerdale.Game.Island.Events.EventsManager.TIMER_COMPLETED, button.m_timerText.Text);
        Assert.NotEmpty(button.m_timerText.Text);
        // Half a second has already run, so 72 more hours pass the offer's end; the single step
        // lets the button refresh its text.
        _host.FakeClock.Advance(TimeSpan.FromHours(72));
        _host.Step();
        Assert.Equal(Glimmerdale.Game.Island.Events.EventsManager.TIMER_COMPLETED, button.m_timerText.Text);
    }

    // The first name is an ordinary pack; the others are special offers, in order.
    private static IAPData Catalogue(string ordinary, params string[] offers) => new()
    {
        CombinedIAPItemsList =
        [
            new IAPCombinedItem { ProductName = ordinary },
            .. offers.Select(name => new IAPCombinedItem { ProductName = name, IsBoughtOnce = true }),
        ],
    };
}

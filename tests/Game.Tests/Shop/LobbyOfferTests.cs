using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Shop;

/// <summary>When the lobby starts the bundle and party offers as the clock moves on.</summary>
[Collection(DataCollection.Name)]
public sealed class LobbyOfferTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly PlayerModel _model = new() { level = 5 };

    public void Dispose() => _data.Dispose();

    private DateTime Now => DataScope.Start + _elapsed;

    private TimeSpan _elapsed;

    private void Later(TimeSpan span) => _elapsed += span;

    [Fact]
    public void The_bundle_waits_for_three_visits_three_days_and_a_week_without_paying_then_runs_a_day()
    {
        Assert.False(LobbyOfferRules.StartBundle(_model, Now));
        Assert.False(LobbyOfferRules.StartBundle(_model, Now));
        Assert.False(LobbyOfferRules.StartBundle(_model, Now));
        Later(TimeSpan.FromDays(3));
        _model.LastPurchaseDate = Now.AddDays(-6);
        Assert.False(LobbyOfferRules.StartBundle(_model, Now));
        _model.LastPurchaseDate = Now.AddDays(-7);
        Assert.True(LobbyOfferRules.StartBundle(_model, Now));
        Assert.Equal(TimeSpan.FromHours(24), LobbyOfferRules.BundleLeft(_model, Now));

        // Not again the next day; two days on it may start again, across a month's end too.
        Later(TimeSpan.FromDays(1));
        Assert.False(LobbyOfferRules.StartBundle(_model, Now));
        Assert.Null(LobbyOfferRules.BundleLeft(_model, Now.AddHours(1)));
        Later(TimeSpan.FromDays(24));
        Assert.Equal(1, Now.Day);
        Assert.True(LobbyOfferRules.StartBundle(_model, Now));
    }

    [Fact]
    public void The_party_starts_once_a_date_past_level_three_and_rotates_its_packs()
    {
        // A new state counts as shown today, so the first offer comes the next day, past level three.
        _model.level = 4;
        Assert.False(LobbyOfferRules.StartParty(_model, Now));
        Later(TimeSpan.FromDays(1));
        _model.level = 3;
        Assert.False(LobbyOfferRules.StartParty(_model, Now));
        _model.level = 4;
        Assert.True(LobbyOfferRules.StartParty(_model, Now));
        var state = _model.PartyForThreeData!;
        Assert.Equal(0, state.lastRewardIndex);
        Assert.Equal(TimeSpan.FromMinutes(30), LobbyOfferRules.PartyLeft(_model, Now));
        Assert.False(LobbyOfferRules.StartParty(_model, Now.AddHours(2)));

        Later(TimeSpan.FromDays(1));
        Assert.True(LobbyOfferRules.StartParty(_model, Now));
        Assert.Equal(1, state.lastRewardIndex);
        Assert.False(state.currentPack!.firstPartOpened);

        // Before six in the morning nothing starts.
        Later(TimeSpan.FromDays(1) - TimeSpan.FromHours(Now.Hour - 5));
        Assert.False(LobbyOfferRules.StartParty(_model, Now));
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>Who the lobby treats as a payer (no rewarded videos) and the purchase dates a first start stamps.</summary>
[Collection(DataCollection.Name)]
public sealed class PayerFlagsTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(1, -1, false, false, true, false)] // a new player: stamped eight days back, a payer by level
    [InlineData(20, 8, false, false, true, false)]
    [InlineData(21, 8, false, false, false, false)] // past level 20 only a recent purchase counts
    [InlineData(21, 2, false, false, true, false)]
    [InlineData(25, -1, false, false, true, true)] // an older save met for the first time: a returning player, stamped now
    [InlineData(10, 4, true, false, false, true)] // a returning player is no payer by level
    [InlineData(5, 1, false, true, false, false)] // the testers' switch shows every video
    public void A_payer_is_a_new_player_up_to_level_20_or_anyone_within_three_days_of_a_purchase(
        int level, int purchaseDaysAgo, bool returning, bool debugAd, bool payer, bool returningAfter)
    {
        var now = Clock.UtcNow;
        var model = new PlayerModel
        {
            level = level,
            isReturningPlayer = returning,
            DebugAd = debugAd,
            LastPurchaseDate = purchaseDaysAgo < 0 ? DateTime.MinValue : now.AddDays(-purchaseDaysAgo),
        };
        var lobby = new MetaScreenMediator(model, new RecordingView(), new RecordingServices());

        lobby.CheckPurchase();

        Assert.Equal((payer, returningAfter), (model.IsPurchasingPlayer, model.isReturningPlayer));
        if (purchaseDaysAgo < 0 && !debugAd)
        {
            Assert.Equal(level > 1 ? now : now.AddDays(-8), model.LastPurchaseDate);
        }
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(6, true)]
    [InlineData(8, false)]
    public void The_store_lists_a_payers_packs_for_a_week_after_a_purchase(int purchaseDaysAgo, bool shopPayer)
    {
        var now = Clock.UtcNow;
        var model = new PlayerModel { LastShopPurchaseDate = purchaseDaysAgo < 0 ? DateTime.MinValue : now.AddDays(-purchaseDaysAgo) };

        new MetaScreenMediator(model, new RecordingView(), new RecordingServices()).CheckLongPurchase();

        Assert.Equal(shopPayer, model.IsShopPurchasingPlayer);
        Assert.NotEqual(DateTime.MinValue, model.LastShopPurchaseDate);
    }
}

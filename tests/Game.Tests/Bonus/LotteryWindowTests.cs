/*
 * Drives the lottery and its completion window inside a loaded lobby, opening popups and tapping
 * beside them only through signals fired on the active scene's bus. Both tests load a
 * ReturningLobby of their own, open a window with Open, look it up with Shown, fire TapBeside, and
 * check whether the window stayed. The effect of a signal is looked for only after the host has
 * run for a while, so RunUntil or RunSeconds stands between an action and its assertion.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus.Lottery;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Lobby;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Bonus;

/// <summary>A tap beside the lottery's windows never drops what was won: it asks first, or waits for Take.</summary>
[Collection(DataCollection.Name)]
public sealed class LotteryWindowTests
{
    /// <summary>
    /// Null stands for a view that was not found, is no longer alive or is hidden, so the same
    /// lookup serves to wait for a window to open and to wait for it to close.
    /// </summary>
    private static T? Shown<T>() where T : AView => Node.FindObjectOfType<T>() is { IsAlive: true } view && view.IsVisible() ? view : null;

    private static void TapBeside() => SceneManager.ActiveScene.Container!.Bus.Fire(new CloseLastPopupSignal());

    private static void Open(string window, object[]? parameters) =>
        SceneManager.ActiveScene.Container!.Bus.Fire(OpenPopupSignal.Create(window, null, parameters));

    [Fact]
    public void A_tap_beside_the_lottery_closes_it_before_a_pick_and_asks_after_one()
    {
        using var lobby = new ReturningLobby();
        lobby.Load();

        Open(PopupsScoup.LotteryPopup, null);
        Assert.True(lobby.Host.RunUntil(() => Shown<LotteryPopupView>()?.Tickets.Count > 0, 60 * 5), "no tickets dealt");
        TapBeside();
        Assert.True(lobby.Host.RunUntil(() => Shown<LotteryPopupView>() is null, 60 * 5), "an untouched lottery stays open");

        Open(PopupsScoup.LotteryPopup, null);
        Assert.True(lobby.Host.RunUntil(() => Shown<LotteryPopupView>()?.Tickets.Count > 0, 60 * 5), "no tickets dealt again");
        var view = Shown<LotteryPopupView>()!;
        // The draw is fixed before the ticket is clicked, so what follows the pick does not hang
        // on chance.
        view.BustDraw = () => 100;
        view.OnTicketClicked(view.Tickets[0]);
        lobby.Host.RunSeconds(1);
        TapBeside();
        lobby.Host.RunSeconds(1);
        Assert.NotNull(Shown<LotteryPopupView>());
        Assert.True(view.leavePopup.ActiveSelf, "the tap did not ask before leaving");
    }

    [Fact]
    public void The_completion_window_waits_for_take_and_take_grants_the_haul()
    {
        using var lobby = new ReturningLobby();
        lobby.Load();
        var wallet = PlayerWalletCasino.Asset;
        wallet.SetPlayerModel(lobby.Player);
        var gold = lobby.Player.GetCurrencyAmount(CurrencyType.Gold);

        // The haul goes in as the fourth parameter. Its reward holds the wallet that was given the
        // lobby's player above, which is why the grant can be read from lobby.Player at the end.
        Open(PopupsScoup.CompleteLotteryPopup, [null!, null!, null!, new List<LotteryReward> { new LotteryCurrencyReward(CurrencyType.Gold, 8, wallet) }]);
        Assert.True(lobby.Host.RunUntil(() => Shown<CompleteLotteryPopupView>() is not null, 60 * 5), "no completion window");
        lobby.Host.RunSeconds(1);
        TapBeside();
        lobby.Host.RunSeconds(1);
        Assert.NotNull(Shown<CompleteLotteryPopupView>());
        // The balance must still be untouched here; otherwise the check after Take could pass with
        // gold granted merely by showing the window.
        Assert.Equal(gold, lobby.Player.GetCurrencyAmount(CurrencyType.Gold));

        Shown<CompleteLotteryPopupView>()!.takeButton.Press();
        Assert.True(lobby.Host.RunUntil(() => Shown<CompleteLotteryPopupView>() is null, 60 * 5), "Take left the window open");
        Assert.Equal(gold + 8, lobby.Player.GetCurrencyAmount(CurrencyType.Gold));
    }
}

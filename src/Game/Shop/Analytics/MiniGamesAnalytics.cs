using Ornica.Models;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The reports of a round of a casino mini-game: the bet, the win and the balances after it.</summary>
public static class MiniGamesAnalytics
{
    public const string RouletteAction = "action_roulette";
    public const string SlotActionPrefix = "action_slot";

    public static void SendEvent(string eventName, PlayerModel playerModel, int betAmount, int winAmount) =>
        AnalyticsManager.SendCustomEvent(eventName,
        [
            new("player_balance", playerModel.amountChips + playerModel.ingameChips),
            new("casino_balance", playerModel.TotalBalanceChips),
            new("rate", betAmount),
            new("result", winAmount),
            new("tier", (int)playerModel.CurrentLocationType),
        ],
        AnalyticSystemId.DevToDev);
}

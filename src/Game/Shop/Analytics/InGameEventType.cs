/*
 * Picks which lobby report InGameAnalytics.FireEvent sends; each value needs a case there.
 */
namespace Glimmerdale.Game.Shop.Analytics;

public enum InGameEventType
{
    Purchase = 0,
    Replacement = 1,
    LocationComplete = 2,
    PurchaseLives = 3,
}

/*
 * Gives fixed numbers to the level events that analytics reports.
 */
namespace Glimmerdale.Game.Shop.Analytics;

public enum Match3EventType
{
    StartLevelButton = 0,
    LevelComplete = 1,
    LevelFailed = 2,
    BoosterUsed = 3,
    ZeroLives = 4,
    LevelCompleteCurrency = 5,
}

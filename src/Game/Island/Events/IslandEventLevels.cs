using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Ornica.Match3;

namespace Glimmerdale.Game.Island.Events;

/// <summary>
/// The island's event levels as a level's screens see them: whether one is being played, and what its end does to
/// its event. A won Blitz level counts once on its chain and a lost one costs a weight; the level's own lives and
/// the lobby's progress are left alone.
/// </summary>
public sealed class IslandEventLevels : IIslandEvents
{
    public bool BlitzLevelActive => Host is { } events && events.IsActiveBlitzLevel();

    public bool EventLevelActive => Host is { } events && events.IsActiveAnyEventLevel();

    public void LevelWon()
    {
        if (BlitzLevelActive)
        {
            Host!.BlitzController.WinBlitzLevel();
        }
    }

    public void LevelLost()
    {
        if (BlitzLevelActive)
        {
            Host!.BlitzController.LoseBlitzLevel();
        }
    }

    /// <summary>
    /// Starts the next level of the Blitz chain on screen: the location's level of the chain's place, drawn from its
    /// group of the Blitz levels, with the Blitz level flag set. False, starting nothing, when the chain has nothing
    /// to play or the game has no level for that place (a fault of the game's data, logged).
    /// </summary>
    public static bool PlayNextBlitzLevel(LevelsData? levels)
    {
        var blitz = EventsManager.Instance.BlitzController;
        if (!blitz.HasBlitzData())
        {
            return false;
        }

        var place = blitz.AmountCompletedLevels;
        if (levels?.GetBlitzLevel(place, (int)blitz.Location) is not { } level)
        {
            Log.Error($"No Blitz level {place + 1} is there for {blitz.Location}.");
            return false;
        }

        if (!blitz.BeginBlitzLevel())
        {
            return false;
        }

        PlayerStats.Shared.LevelToPlay = level;
        TransitionSceneManager.Instance.LoadGamePlayLevel();
        return true;
    }

    // The events host lives on the island and is kept across scenes; the lobby alone never has one.
    private static EventsManager? Host => EventsManager.IsPresentOnScene ? EventsManager.Instance : null;
}

using Glimmerdale.Engine;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>A level's three crown thresholds as its asset holds them.</summary>
public readonly record struct CrownScores(int First, int Second, int Third);

/// <summary>A location's span of level numbers, both ends included.</summary>
public readonly record struct LocationLevels(LocationType Location, int FirstLevelNum, int LastLevelNum);

/// <summary>What the crowns provider reads of the level list and the island: the list in force, the player's level and the locations' spans.</summary>
[Need]
public interface ICrownLevelList
{
    /// <summary>The player's level in the list in force, 1-based.</summary>
    int CurrentLevelNumber { get; }

    /// <summary>The thresholds of every level of the list in force, in list order; none where a level asset is missing.</summary>
    IReadOnlyList<CrownScores?> CurrentLevels();

    /// <summary>The island locations in their catalogue's order.</summary>
    IReadOnlyList<LocationLevels> Locations();
}

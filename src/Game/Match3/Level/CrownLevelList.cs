using Glimmerdale.Game.Social.Crowns;
using Ornica.Models;

namespace Ornica.Match3;

/// <summary>The level list in force, as the crowns read it: each level's thresholds and the player's level.</summary>
public sealed class CrownLevelList(Func<LevelsData> levels) : ICrownLevelList
{
    public int CurrentLevelNumber => PlayerModel.Instance?.Match3LevelIndex ?? levels().CurrentLevelNumber;

    public IReadOnlyList<CrownScores?> CurrentLevels() =>
        [.. levels().GetCurrentLevels(PlayerModel.Instance?.IsActiveAnyEvent() != true)
            .Select(level => level == null ? (CrownScores?)null : new CrownScores(level.FirstCrownScore, level.SecondCrownScore, level.ThirdCrownScore))];

    public IReadOnlyList<LocationLevels> Locations() => [];
}

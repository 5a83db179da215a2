/*
 * Follows a level's fail counts to disk and back. One test saves them under a first headless host,
 * closes it and opens a board on the same data folder, so the counts must come back through that
 * folder. The other puts a truncated file in place before it touches the counts.
 */
using Glimmerdale.Engine;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>A level's fails are kept across restarts until it is won, and ease its spawns after the allowed number.</summary>
public sealed class LevelsGlobalParamsTests
{
    /// <summary>
    /// The replace makes this level 12, because counts are kept by level name and the first test
    /// saves them under LevelName(12).
    /// </summary>
    private static readonly string Level = Play.LevelText(
        ["BGYBGYBGYBG", "GYBGYBGYBGY", "RRBYBGYBGYB", "BGRBGYBGYBG"],
        extra: "set FollowGlobalSettings false\nset PlayAlongSteps 3\nset StepBonus 10\nset MaxBonus 30").Replace("level 1", "level 12", StringComparison.Ordinal);

    [Fact]
    public void Fails_stored_by_an_earlier_run_raise_the_aid_of_the_next_attempt()
    {
        var folder = Path.Combine(Path.GetTempPath(), "glimmerdale-fails-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new HeadlessHost(dataFolder: folder))
            {
                var counts = LevelsGlobalParams.Instance;
                // The level is selected first because the increments below name no level
                // themselves.
                counts.SelectLevelParams(LevelsGlobalParams.LevelName(12));
                for (var i = 0; i < 6; i++)
                {
                    PlayerProgressDirector.Instance.IncrementCurrentLevelFailsCounter();
                }

                PlayerProgressDirector.Instance.IncrementIsSoCloseCounter();
                PlayerProgressDirector.Instance.SaveLevelParam();
            }

            // Six fails with three allowed at ten a fail, capped at thirty: the board starts at Z = 80.
            using var play = Play.FromText(Level, dataFolder: folder);
            var selected = LevelsGlobalParams.Instance.selectedLevelParams;
            Assert.Equal("Standart_Level_0012", LevelsGlobalParams.Instance.selectedLevelName);
            // IncrementIsSoCloseCounter ran once before the save, yet 0 is expected here, while
            // all six fails come back.
            Assert.Equal((6, 0), (selected.levelFailsCount, selected.soCloseCount));
            Assert.Equal(80, SuccumbManager.Instance.Z);
            Assert.False(play.Director.FirstTry);
        }
        finally
        {
            // The board is declared inside the try, so it is disposed before this delete runs.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_counting_starts_again()
    {
        using var host = new HeadlessHost();
        // The JSON stops inside a property name, so it cannot be parsed.
        AppFiles.WriteText(LevelsGlobalParams.LEVELS_GLOBAL_PARAMS_NAME, "{\"Standart_Level_0012\": {\"levelFails");
        var counts = LevelsGlobalParams.Instance;
        counts.SelectLevelParams(LevelsGlobalParams.LevelName(12));
        Assert.Equal(0, counts.selectedLevelParams.levelFailsCount);
        Assert.Contains(Directory.GetFiles(host.DataFolder), f => Path.GetFileName(f).StartsWith(LevelsGlobalParams.LEVELS_GLOBAL_PARAMS_NAME + ".broken", StringComparison.Ordinal));
    }
}

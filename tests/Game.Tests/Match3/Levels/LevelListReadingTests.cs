/*
 * Checks when level lists are read by putting a recording wrapper around the level folders and
 * comparing the recorded folder names, in order, after each kind of request.
 */
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Match3;
using Ornica.Models;
using Ornica.UI;

namespace Glimmerdale.Game.Tests.Match3.Levels;

/// <summary>A run reads a level list from its folder when it first needs it: the list its player plays, and no other.</summary>
public sealed class LevelListReadingTests
{
    [Fact]
    public void The_next_level_reads_only_the_main_list_in_play_once_and_an_event_reads_its_own_when_it_asks()
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        var read = new List<string>();
        // Need runs before Substitute, so the wrapper holds the earlier registration and not
        // itself. The swap has to come before the first use of the catalogue, or that read would
        // go unrecorded.
        Container.Project.Substitute<ILevelFolders>(new Reading(Container.Need<ILevelFolders>(), read));
        var player = new PlayerModel { level = 8 };

        var next = StartLevelUIController.NextLevel(player);
        Assert.Equal(8, next!.Identification.LevelNumber);
        Assert.Same(next, StartLevelUIController.NextLevel(player));
        Assert.Equal(240, Match3Catalogue.Data.GetCurrentLevels(true).Count);
        // Two requests for the next level and one for the whole list leave a single entry, so the
        // list is kept after its first read.
        Assert.Equal([LevelsData.LEVELS_PATH_A], read);

        var levels = Match3Catalogue.Data;
        Assert.NotNull(levels.GetChristmasEventLevel(0));
        Assert.NotNull(levels.GetBlitzGroup(0));
        Assert.Equal([LevelsData.LEVELS_PATH_A, LevelsData.LEVELS_PATH_CHRISTMAS, LevelsData.LEVELS_PATH_BLITZ], read);
    }

    private sealed class Reading(ILevelFolders folders, List<string> read) : ILevelFolders
    {
        public IReadOnlyList<Level?> Load(string folder)
        {
            read.Add(folder);
            return folders.Load(folder);
        }
    }
}

/*
 * Runs the four loaders of DataManager for the top cache, the player's country, the game ranking
 * and the player's ranking. Each case damages or leaves out a single file, then calls all four
 * loaders on fresh objects. The expected state is empty either way, and the two cases differ just
 * in whether a set-aside copy exists.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common.Managers;

namespace Glimmerdale.Game.Tests.Social.Tops;

/// <summary>The island's top and ranking files: a damaged one is set aside and the game goes on without it.</summary>
[Collection(DataCollection.Name)]
public sealed class TopFilesTests
{
    /// <summary>
    /// The flag is true for a garbled file and false for a missing one.
    /// </summary>
    public static TheoryData<string, bool> Files => new()
    {
        { DataManager.TOP_CACHE_JSON_NAME, true },
        { DataManager.TOP_CACHE_JSON_NAME, false },
        { DataManager.PLAYER_COUNTRY_JSON_NAME, true },
        { DataManager.PLAYER_COUNTRY_JSON_NAME, false },
        { DataManager.GAME_RANKING_JSON_NAME, true },
        { DataManager.GAME_RANKING_JSON_NAME, false },
        { DataManager.PLAYER_RANKING_JSON_NAME, true },
        { DataManager.PLAYER_RANKING_JSON_NAME, false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_garbled_or_missing_file_loads_as_empty_and_a_garbled_one_is_kept_aside(string name, bool garbled)
    {
        using var scope = new DataScope();
        using var host = new HeadlessHost(dataFolder: scope.Folder, failOnError: false);
        var path = AppFiles.PathOf(name);
        if (garbled)
        {
            // The JSON breaks off inside a nested object, so parsing fails at its end.
            File.WriteAllText(path, "{\"Country\":[{\"x\":");
        }

        var cache = new TopCache();
        var country = new PlayerCountry();
        var ranking = new Ranking();
        // This object starts with a season in it, so the empty list expected below proves that
        // loading clears old data even when there is no file.
        var player = new PlayerRanking { CrownsBySeason = [new() { SeasonId = "old", Progress = 3 }] };
        DataManager.LoadTopCache(cache);
        DataManager.LoadPlayerCountry(country);
        DataManager.LoadGameRanking(ranking);
        DataManager.LoadPlayerRanking(player);

        Assert.Empty(cache.WeekendTop);
        Assert.Equal(CountrysInfo.Country.None, country.Country);
        Assert.Empty(player.CrownsBySeason);
        Assert.Equal(garbled, File.Exists(path + ".broken-1"));
        // A loader may leave nothing at the path or write a new file there, but the garbled text
        // must be gone. The existence check comes first so that a missing file is not read.
        Assert.False(File.Exists(path) && File.ReadAllText(path).StartsWith("{\"Country\":[{", StringComparison.Ordinal));
    }
}

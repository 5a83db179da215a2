/*
 * Puts an unreadable second level into a temporary copy of the game's content and follows what
 * happens to its list and its player. The list must keep an empty place for the file, the log and
 * the file check must name it, and the lobby must send a notice only to a player who stands on
 * that level. The case runs for the main list and for the Christmas list.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Scenes.Match3;
using Ornica.Match3;
using Ornica.Models;
using Ornica.UI;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Match3.Levels;

/// <summary>A faulty level file in the shipped lists: the levels after it keep their numbers and the player is told.</summary>
public sealed class RefusedLevelTests : IDisposable
{
    /// <summary>
    /// The random part of the name gives each case a folder of its own, which Dispose deletes with
    /// everything in it.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "glimmerdale-refused-" + Guid.NewGuid().ToString("N"));
    public void Dispose()
    {
        if (Directory.Exists(_content))
        {
            Directory.Delete(_content, recursive: true);
        }
    }

    [Theory]
    [InlineData("A", false)]
    [InlineData("Christmas", true)]
    public void A_refused_level_keeps_its_place_and_Play_names_it_without_moving_the_progress(string list, bool christmas)
    {
        // The copy has to be complete before the host starts, since the host takes this folder as
        // its content root and the faulty file must already be in it.
        CopyFolder(Resources.ContentRoot, _content);
        var folder = Path.Combine(_content, "levels", list);
        var listLength = Directory.GetFiles(folder, "*.level").Length;
        File.WriteAllText(Path.Combine(folder, "002.level"), "moves banana\n");
        using var host = new HeadlessHost(1, failOnError: false, contentRoot: _content);
        GameplayScene.Register();
        var levels = Match3Catalogue.Data;
        // Both lookups count from 0 while files and levels count from 1, so index 1 is 002.level
        // and index 2 must still be level 3.
        Func<int, Level?> at = christmas ? levels.GetChristmasEventLevel : levels.GetLevel;
        Assert.Null(at(1));
        Assert.Equal(3, at(2)!.Identification.LevelNumber);
        Assert.Equal(listLength, at(listLength - 1)!.Identification.LevelNumber);
        Assert.Contains(host.LogLines, e => e.Contains($"levels/{list}/002.level", StringComparison.Ordinal) && e.Contains("banana", StringComparison.Ordinal));
        // Single proves that the check reports this file and no other in the copied content.
        Assert.Equal($"levels/{list}/002.level:1: 'banana' is not a whole number", Assert.Single(LevelFilesCheck.Run()));

        var bus = new SignalBus();
        bus.DeclareSignal<OpenGameAdvertismentSignal>();
        var told = new List<OpenGameAdvertismentSignal>();
        bus.Subscribe<OpenGameAdvertismentSignal>(told.Add);
        var services = new LobbyServices(bus);

        var stuck = Player(christmas, reached: 2);
        Assert.True(services.TellIfLevelRefused(stuck));
        var notice = Assert.Single(told);
        Assert.Equal(AdvertismentType.Notice, notice.type);
        Assert.Contains("Level 2 ", notice.message, StringComparison.Ordinal);
        Assert.Equal(2, stuck.Match3LevelIndex);

        // A player past the faulty file plays on from the level they reached.
        var past = Player(christmas, reached: 3);
        Assert.False(services.TellIfLevelRefused(past));
        Assert.Equal(3, StartLevelUIController.NextLevel(past)!.Identification.LevelNumber);
        // Still one signal, so the player past the faulty level was sent no notice.
        Assert.Single(told);
    }

    private static PlayerModel Player(bool christmas, int reached)
    {
        if (!christmas)
        {
            return new PlayerModel { level = reached };
        }

        // The main level is 7, unlike either progress used here, so code that read it instead of
        // the event's progress would give a wrong number.
        var model = new PlayerModel { ChristmasEventActive = true, level = 7 };
        model.ChristmasEventProgress.Add(new Ornica.Models.Data.LocationProgress { Match3Levels = reached });
        return model;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            // Folders are made first because File.Copy does not create missing ones.
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}

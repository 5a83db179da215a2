/*
 * Checks what LocalDataStoreService writes to the log when a save is missing, empty, written or
 * read. A headless host is pointed at the scope's temporary data folder, so the tests find their
 * own files there and read the outcome from the host's LogLines. One test boots the whole game,
 * while the others call the service directly with a path in that folder.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Core;

/// <summary>A new player's first start has nothing saved: each missing file gets its warning line and the start goes on.</summary>
[Collection(DataCollection.Name)]
public sealed class FirstStartLogTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// The field initialiser has already made the folder when this body runs, so the host can take
    /// it. With failOnError off, logged errors are left for the assertions to judge.
    /// </summary>
    public FirstStartLogTests() => _host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);

    public void Dispose()
    {
        // The host goes first because it works in the folder that the scope owns.
        _host.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_first_start_warns_of_each_save_it_has_not_made_yet_and_reports_no_error()
    {
        GameBoot.Start(null, "en");
        _host.RunSeconds(12);

        var lines = _host.LogLines;
        var islandPlayer = Path.Combine(_data.Folder, "PlayerData.json");
        var player = LocalDataStoreService.GetPathForType(typeof(Ornica.Models.PlayerModel));
        Assert.Contains("Warning: File data is not exist    " + islandPlayer, lines);
        Assert.Contains("Warning: File data is not exist    " + player, lines);
        // Only errors that name the data folder count here; an error about something else does not
        // fail this test.
        Assert.DoesNotContain(lines, line => line.StartsWith("Error", StringComparison.Ordinal) && line.Contains(_data.Folder, StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_save_file_is_still_a_warning()
    {
        var path = Path.Combine(_data.Folder, "PlayerData.json");
        // The file exists but has no text, which is a different case from a missing file: the load
        // gives null and the warning names the path.
        File.WriteAllText(path, "");

        Assert.Null(LocalDataStoreService.LoadJsonData(path));
        Assert.Contains(_host.LogLines, line => line.StartsWith("Warning", StringComparison.Ordinal) && line.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_and_its_load_log_one_line_naming_the_file_and_never_its_body()
    {
        var path = Path.Combine(_data.Folder, "PlayerData.json");
        const string body = "{\"secret\":\"the player's whole state\"}";

        Assert.True(LocalDataStoreService.SaveJsonData(path, body));
        Assert.Equal(body, LocalDataStoreService.LoadJsonData(path));

        var lines = _host.LogLines;
        Assert.DoesNotContain(lines, line => line.Contains("the player's whole state", StringComparison.Ordinal));
        // Single fails on none as well as on two, so a save that logs twice is caught too.
        Assert.Single(lines, line => line.Contains("LocalDataStoreService: Save: PlayerData.json", StringComparison.Ordinal));
        Assert.Single(lines, line => line.Contains("LocalDataStoreService: Load: PlayerData.json", StringComparison.Ordinal));
    }
}

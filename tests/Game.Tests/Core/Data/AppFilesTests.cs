/*
 * Checks how AppFiles saves and loads files and how Prefs keeps its values, on real files in a
 * folder owned by DataScope. Saves go to a temporary file beside the target first, so a failed
 * save can leave the old file whole. The preference test imitates a restart by assigning
 * AppFiles.DataFolder again, which makes Prefs read its file anew.
 */
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class AppFilesTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_save_replaces_the_whole_file_leaves_no_temporary_and_skips_an_unchanged_text()
    {
        Assert.True(AppFiles.WriteText("a/slot.json", "a much longer first text"));
        var path = _scope.PathOf("a/slot.json");
        var firstWrite = File.GetLastWriteTimeUtc(path);

        // The second text is shorter on purpose: writing over the old file in place would leave
        // the tail of the longer one.
        Assert.True(AppFiles.WriteText("a/slot.json", "short"));
        Assert.Equal("short", File.ReadAllText(path));
        // Moving the time stamp back a day makes a needless rewrite visible, even one that follows
        // within the clock's resolution.
        File.SetLastWriteTimeUtc(path, firstWrite.AddDays(-1));
        Assert.False(AppFiles.WriteText("a/slot.json", "short"));
        Assert.Equal(firstWrite.AddDays(-1), File.GetLastWriteTimeUtc(path));

        Assert.Equal(["slot.json"], Directory.GetFiles(_scope.PathOf("a")).Select(Path.GetFileName));
        // Comparing bytes also catches a byte order mark, which ReadAllText would strip.
        Assert.Equal("short"u8.ToArray(), File.ReadAllBytes(path));
    }

    [Fact]
    public void A_save_on_a_full_disk_keeps_the_old_file_tells_once_and_succeeds_once_there_is_room()
    {
        if (!File.Exists("/dev/full"))
        {
            return; // the always-full device of Linux stands in for a full disk
        }

        Assert.True(AppFiles.WriteText("slot.json", "old"));
        var temp = _scope.PathOf("slot.json") + ".tmp";
        // The save writes through this link at its temporary path, so the write fails as on a full
        // disk while the target stays untouched.
        File.CreateSymbolicLink(temp, "/dev/full");
        var troubles = new List<StorageTrouble>();
        AppFiles.Trouble += troubles.Add;
        try
        {
            Assert.Equal(SaveOutcome.Failed, AppFiles.Save("slot.json", "new"u8.ToArray()));
            Assert.Equal("old", File.ReadAllText(_scope.PathOf("slot.json")));
            Assert.False(File.Exists(temp));
            // Trouble other tests met before anyone listened reaches the first listener too; this test hears its own file.
            var trouble = Assert.Single(troubles, t => t.Path == _scope.PathOf("slot.json"));
            Assert.Equal((StorageTroubleKind.NotSaved, true), (trouble.Kind, trouble.DiskFull));

            // The failed save removed the link, so this one gets an ordinary temporary file and
            // succeeds.
            Assert.Equal(SaveOutcome.Written, AppFiles.Save("slot.json", "new"u8.ToArray()));
            Assert.Equal("new", File.ReadAllText(_scope.PathOf("slot.json")));
        }
        finally
        {
            // The event is static, so a handler left attached would go on collecting the trouble
            // of later tests.
            AppFiles.Trouble -= troubles.Add;
        }
    }

    [Fact]
    public void A_missing_file_loads_as_nothing_without_a_warning()
    {
        Assert.Null(AppFiles.Load("none.json", text => text));
        Assert.Empty(_scope.Warnings);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_keep_one_kind_per_key()
    {
        Prefs.SetInt("count", 3);
        Prefs.SetString("when", "2026-03-04");
        Prefs.SetFloat("volume", 0.25f);
        // Setting an int under a key that held a float drops the float, so GetFloat falls back to
        // 0 after the reload.
        Prefs.SetInt("volume", 1);
        Prefs.Save();

        AppFiles.DataFolder = _scope.Folder;

        Assert.Equal(3, Prefs.GetInt("count"));
        Assert.Equal("2026-03-04", Prefs.GetString("when"));
        Assert.Equal(0f, Prefs.GetFloat("volume"));
        Assert.Equal(1, Prefs.GetInt("volume"));
        Prefs.DeleteKey("count");
        Assert.False(Prefs.HasKey("count"));
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("when"));
    }
}

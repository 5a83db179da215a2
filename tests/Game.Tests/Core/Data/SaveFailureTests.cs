/*
 * Runs three different save routes, for the player model, a wallet record and a settings file,
 * through the same failure. Store gives each route as its file path and a function that saves and
 * tells whether it worked, so one theory covers them all. The test makes the temporary file
 * unwritable, saves, checks the old file and the log, then saves again.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Core.Saver;
using Ornica.Core.Settings;
using Ornica.Models;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Core.Data;

/// <summary>A save that can't be written tells its caller and the log, keeps the last whole file, and works again with room.</summary>
[Collection(DataCollection.Name)]
public sealed class SaveFailureTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData("player model")]
    [InlineData("island record")]
    [InlineData("settings")]
    public void A_save_on_a_full_disk_fails_to_its_caller_and_the_last_file_stays(string store)
    {
        if (!File.Exists("/dev/full"))
        {
            return; // the always-full device of Linux stands in for a full disk
        }

        var (path, save) = Store(store);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "old");
        // A save writes to the .tmp path before it touches the real file. The link sends that
        // write to a device that refuses all data, so "old" must survive.
        File.CreateSymbolicLink(path + ".tmp", "/dev/full");

        Assert.False(save());
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Contains(_scope.Lines, line => line is { Level: "Error" } && line.Text.EndsWith(AppFiles.NotSavedError + path, StringComparison.Ordinal));

        // Nothing here removes the link, so this save can succeed only if the failed one cleared
        // its temporary path.
        Assert.True(save());
        Assert.NotEqual("old", File.ReadAllText(path));
    }

    private static (string Path, Func<bool> Save) Store(string store) => store switch
    {
        "player model" => (LocalDataStoreService.GetPathForType(typeof(PlayerModel)), SavePlayer(new PlayerModel())),
        "island record" => (AppFiles.PathOf(DataManager.PLAYER_WALLET_JSON_NAME), () => DataManager.SaveJsonToFile("{}", DataManager.PLAYER_WALLET_JSON_NAME)),
        _ => (MetaSerializer.PathOf("/Settings", "Audio"), () => MetaSerializer.SerializeToJson(new metaAudioSetting(0.5f, 0.25f), "/Settings", "Audio")),
    };

    // The caller learns the outcome only through its callback.
    private static Func<bool> SavePlayer(PlayerModel model) => () =>
    {
        // Null means that the callback has not run, which the switch below turns into an exception
        // instead of a false. As the variable is read right after Save returns, the callback has
        // to run before then.
        WrapperMessage? heard = null;
        model.Save(message => heard = message, newSaveTime: true);
        return heard switch
        {
            WrapperMessage.Success => true,
            WrapperMessage.Error => false,
            _ => throw new InvalidOperationException("the save called back with " + heard),
        };
    };
}

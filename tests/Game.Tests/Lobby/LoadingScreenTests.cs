/*
 * Checks what the loading screen decides before play starts: how a version text is read, when a
 * local and a cloud save conflict, and what becomes of a save that cannot be parsed. The first two
 * go straight to static methods of LoadingScreenMediator; the last writes a broken file where
 * LocalDataStoreService looks for it. The DataScope made for each test collects the warnings and
 * is disposed after it.
 */
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;
using Ornica.Services;
using Ornica.UI.Screens;

namespace Glimmerdale.Game.Tests.Lobby;

[Collection(DataCollection.Name)]
public sealed class LoadingScreenTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData("1.0", 1.0f)]
    [InlineData("1,25", 1.25f)]
    [InlineData("one", 0f)]
    public void The_version_text_reads_commas_as_points_and_a_non_number_as_zero(string text, float version)
    {
        Assert.Equal(version, LoadingScreenMediator.ReadVersion(text));
        // Zero doubles as the sign of unreadable text, so a warning must be there for "one" and
        // absent for "1,25".
        Assert.Equal(version == 0, _scope.Warnings.Any());
    }

    [Theory]
    [InlineData(false, 0, 5, 5, 100, 100, false)]
    [InlineData(true, 0, 5, 5, 100, 100, false)]
    [InlineData(false, 1, 1, 4, 350, 350, true)]
    [InlineData(false, 1, 5, 4, 350, 900, false)]
    [InlineData(false, 1, 5, 5, 100, 101, true)]
    [InlineData(false, 1, 5, 5, 101, 101, false)]
    [InlineData(true, 1, 9, 2, 900, 0, true)]
    [InlineData(true, -1, 9, 2, 900, 0, false)]
    public void The_cloud_copy_is_offered_when_saved_at_another_time_and_further_on_or_richer_or_the_social_account_s(
        bool social, int remoteSavedHoursLater, int localLevel, int remoteLevel, int localMoney, int remoteMoney, bool conflict)
    {
        var local = new PlayerModel { level = localLevel, SaveTime = new DateTime(2026, 3, 4, 12, 0, 0) };
        // AddCurrencies takes a change, not a total, so the starting balance is subtracted: from
        // 350, a row asking for 100 adds -250.
        local.AddCurrencies(CurrencyType.Dollar, localMoney - local.amountMoney);
        var remote = new PlayerModel();
        // Copying through JSON leaves the two models alike but for the level, money and save time
        // set below.
        remote.FromJson(local.ToJson());
        remote.level = remoteLevel;
        remote.AddCurrencies(CurrencyType.Dollar, remoteMoney - remote.GetBalance(CurrencyType.Dollar));
        // A negative row value means a cloud copy with no save time, which must not conflict even
        // for a social account.
        remote.SaveTime = remoteSavedHoursLater switch
        {
            0 => local.SaveTime,
            < 0 => DateTime.MinValue,
            _ => local.SaveTime.AddHours(remoteSavedHoursLater),
        };

        Assert.Equal(conflict, LoadingScreenMediator.IsConflict(local, remote, social));
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_player_starts_with_the_new_player_defaults()
    {
        var path = LocalDataStoreService.GetPathForType(typeof(PlayerModel));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{ \"Level\": 12, broken");

        var model = new PlayerModel();
        Assert.False(LocalDataStoreService.TryLoadFromLocal<PlayerModel>(model));

        Assert.Equal((1, 350, 210), (model.level, model.amountMoney, model.amountCoins));
        Assert.False(File.Exists(path));
        // The damaged file leaves its old path but stays in the same folder, as the only file
        // there, with its text intact.
        var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
        Assert.Contains("broken", File.ReadAllText(kept), StringComparison.Ordinal);
    }
}

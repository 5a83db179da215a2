/*
 * Checks that unreadable save files cost the player neither the file nor the start of the game.
 * Each test writes broken text where a model or the preferences are stored, then loads it through
 * LocalDataStoreService, FromJson or Prefs. A damaged file is moved aside under a numbered .broken
 * name, the object keeps or returns to its defaults, and the next save writes a good file at the
 * old path.
 */
using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class DamagedFileTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The first string labels the case in the test's name and in one failure message; the second
    /// is the file's text. The cases range from no text at all to valid JSON with a value of the
    /// wrong type.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "" },
        { "cut off", """{"LastPurchaseDate":"0001-01-01T00:00:00","LastShopPurchaseDate":"00""" },
        { "garbled", "\u0001\u00ffPK\u0003\u0004 not json at all" },
        { "wrong type", """{"Level":"eleven"}""" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_player_file_is_kept_aside_and_the_game_starts_with_defaults(string damage, string text)
    {
        var path = LocalDataStoreService.GetPathForType(typeof(PlayerModel));
        File.WriteAllText(path, text);
        var cashPath = LocalDataStoreService.GetPathForType(typeof(PlayerCashModel));
        var cash = new PlayerCashModel { isFacebook = true };
        // A healthy file beside the damaged one shows that the recovery touches only the file that
        // failed to load.
        LocalDataStoreService.SaveToLocal(cash);

        var model = new PlayerModel();
        Assert.False(LocalDataStoreService.TryLoadFromLocal<PlayerModel>(model));

        // 350 is the money a fresh PlayerModel holds, so the failed load left the defaults in
        // place.
        Assert.Equal(350, model.amountMoney);
        Assert.False(File.Exists(path));
        Assert.Equal(text, File.ReadAllText(path + ".broken-1"));
        Assert.Contains(_scope.Warnings, line => line.Contains(path, StringComparison.Ordinal) && line.Contains(".broken-1", StringComparison.Ordinal));

        var reloaded = new PlayerCashModel();
        Assert.True(LocalDataStoreService.TryLoadFromLocal<PlayerCashModel>(reloaded), damage);
        Assert.True(reloaded.isFacebook);
        Assert.True(File.Exists(cashPath));

        // Saving must write a new file at the old path without touching the copy set aside, and
        // that new file must load.
        model.Save(null, true);
        Assert.Equal(text, File.ReadAllText(path + ".broken-1"));
        Assert.True(LocalDataStoreService.TryLoadFromLocal<PlayerModel>(new PlayerModel()));
    }

    [Fact]
    public void A_second_damaged_file_gets_the_next_free_name()
    {
        var path = LocalDataStoreService.GetPathForType(typeof(PlayerModel));
        // The two broken texts differ so each copy can be told apart. The first load moves "{"
        // away, and the second finds .broken-1 taken and uses .broken-2.
        File.WriteAllText(path, "{");
        LocalDataStoreService.TryLoadFromLocal<PlayerModel>(new PlayerModel());
        File.WriteAllText(path, "[");
        LocalDataStoreService.TryLoadFromLocal<PlayerModel>(new PlayerModel());

        Assert.Equal("{", File.ReadAllText(path + ".broken-1"));
        Assert.Equal("[", File.ReadAllText(path + ".broken-2"));
    }

    [Fact]
    public void A_file_that_does_not_parse_leaves_the_model_untouched_and_the_text_null_applies_nothing()
    {
        var model = new PlayerModel { name = "Ada" };
        // The text breaks off after a complete Name. A reader that applied values while parsing
        // would already have changed the name to Bob when it threw.
        var store = () => model.FromJson("""{"Name":"Bob","Level":""");
        Assert.ThrowsAny<Exception>(store);
        Assert.Equal("Ada", model.name);

        // The text null is valid JSON without an object in it, so it neither throws nor clears the
        // model.
        model.FromJson("null");
        Assert.Equal("Ada", model.name);
    }

    [Fact]
    public void The_cash_model_falls_back_to_empty_data_on_broken_text()
    {
        var cash = new PlayerCashModel { isFacebook = true, playerData = new() };
        // Unlike PlayerModel, this model does not throw on broken text but clears what it held, so
        // the values set above must be gone.
        cash.FromJson("{not json");

        Assert.False(cash.isFacebook);
        Assert.Null(cash.playerData);
        Assert.Null(cash.friendsData);
    }

    [Fact]
    public void Damaged_preferences_are_kept_aside_and_start_empty()
    {
        File.WriteAllText(_scope.PathOf(Prefs.FileName), "{\"Ints\":{\"a\":");
        // Assigning the folder again, even the same one, makes Prefs read the file just written.
        // The broken file gives no value for "a", so the caller's default of 7 comes back.
        AppFiles.DataFolder = _scope.Folder;

        Assert.Equal(7, Prefs.GetInt("a", 7));
        Assert.True(File.Exists(_scope.PathOf(Prefs.FileName + ".broken-1")));
        Prefs.SetInt("a", 3);
        Prefs.Save();
        AppFiles.DataFolder = _scope.Folder;
        Assert.Equal(3, Prefs.GetInt("a"));
    }
}

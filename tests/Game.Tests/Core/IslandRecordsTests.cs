/*
 * Checks the rules of the island's saved records: event lives, gifts, the money box, the player's
 * country, the life reminder and the collector of font characters. The tests that need time, files
 * or the log open a headless host for their own length and dispose of it at the end. Island assets
 * are registered before a manager or a record is fetched, since those are loaded through
 * Resources.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Common;

namespace Glimmerdale.Game.Tests.Core;

public sealed class IslandRecordsTests
{
    /// <summary>
    /// A life takes 30 minutes and a part counts as a whole one: 45 minutes are two missing lives,
    /// the next due in 45 - 30 = 15. Exactly 30 is one life, not two, and 90 is three with a full
    /// half hour to go.
    /// </summary>
    [Theory]
    [InlineData(45.0, 2, 15.0)]
    [InlineData(30.0, 1, 30.0)]
    [InlineData(90.0, 3, 30.0)]
    [InlineData(20.0, 1, 20.0)]
    [InlineData(0.0, 0, 0.0)]
    public void Event_lives_come_back_one_half_hour_at_a_time(double minutesLeft, int missing, double nextInMinutes)
    {
        using var host = new HeadlessHost();
        var chick = new ChickData { TimeRestoreAllLifes = Clock.UtcNow.AddMinutes(minutesLeft).Ticks };
        Assert.Equal(missing, chick.CalcAmountLifesInRestoreTime());
        var next = chick.GetValidTimerForRestoreOneLife();
        // Zero is the answer for no missing life, not a time, so it must not be turned into a
        // span; the comparison allows for rounding to three decimals.
        Assert.Equal(nextInMinutes, next == 0 ? 0 : TimeSpan.FromTicks(next - Clock.UtcNow.Ticks).TotalMinutes, 3);
    }

    [Fact]
    public void Event_records_keep_their_gift_levels_and_the_box_its_cap()
    {
        var chick = new ChickData();
        var beaver = new BeaverData { IsRecivedGreenGift = false };
        Assert.True(chick.IsRecivedGift(5));
        // The gift flag of level 5 was cleared above, while the chick record has it set from the
        // start.
        Assert.False(beaver.IsRecivedGift(5));
        var box = new MoneyBox { CrystalsCount = 50 };
        box.AddCrystals(10);
        // 50 and 10 more reach the cap.
        Assert.True(box.IsFullBox());
        var blitz = new BlitzData();
        Assert.Equal(Ornica.Meta.ScriptableObjects.Locations.LocationType.Highlands, blitz.GetDataForLocation(Ornica.Meta.ScriptableObjects.Locations.LocationType.Highlands)!.Type);
        Assert.Equal(4, blitz.Data!.Count);
        // A clone starts inactive even when its source is active.
        Assert.False(new BlitzDataLocation { IsActive = true, AmountWeight = 2 }.Clone().IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Choosing_a_country_writes_its_name_into_the_player_record_only_once_that_record_was_loaded(bool loaded)
    {
        using var host = new HeadlessHost();
        IslandAssets.Register();
        const string stored = "{\"CurrentLevelNumber\":7,\"Country\":\"US\"}";
        // The file is written first, so the test can tell a rewritten file from an untouched one.
        File.WriteAllText(AppFiles.PathOf(DataManager.PLAYER_DATA_JSON_NAME), stored);
        if (loaded)
        {
            DataManager.LoadPlayerData(PlayerManager.Instance.PlayerData);
        }

        PlayerManager.Instance.PlayerCountry.Country = CountrysInfo.Country.Russia;

        // The record in memory changes in both cases; only the writing to disk depends on the
        // load.
        Assert.Equal("Russia", PlayerManager.Instance.PlayerData.Country);
        // These numbers are pinned because a country inserted in the middle of the enum would
        // shift those after it.
        Assert.Equal((11, 84), ((int)CountrysInfo.Country.Russia, (int)CountrysInfo.Country.Vietnam));
        var file = File.ReadAllText(AppFiles.PathOf(DataManager.PLAYER_DATA_JSON_NAME));
        if (loaded)
        {
            // The level survives because the load put it in the record before the whole record was
            // written back.
            Assert.Contains("\"CurrentLevelNumber\":7", file, StringComparison.Ordinal);
            Assert.Contains("\"Country\":\"Russia\"", file, StringComparison.Ordinal);
        }
        else
        {
            // A record whose read failed, or that nothing read, keeps its hands off the player's file.
            Assert.Equal(stored, file);
        }
    }

    [Fact]
    public void Spending_a_life_moves_the_reminder_and_only_logs()
    {
        using var host = new HeadlessHost();
        IslandAssets.Register();
        var lifes = Resources.Load<Lifes>(PlayerManager.LifesPath)!;
        // One spent life has to log both a cleared and a scheduled reminder.
        lifes.SpendLife(1);
        Assert.Contains(host.LogLines, l => l.Contains(Track.LocalNotifications.ScheduledLine, StringComparison.Ordinal));
        Assert.Contains(host.LogLines, l => l.Contains(Track.LocalNotifications.ClearedLine, StringComparison.Ordinal));
    }

    [Fact]
    public void The_font_collector_takes_each_character_of_both_languages_once()
    {
        using var host = new HeadlessHost();
        var zh = new LanguageFile { Code = "zh-TW", Name = "中文" };
        zh.Terms["A"] = "你好你";
        var ja = new LanguageFile { Code = "ja", Name = "日本語" };
        ja.Terms["A"] = "こん好";
        var en = new LanguageFile { Code = "en", Name = "English" };
        en.Terms["A"] = "hello";
        var builder = new Node("Builder").AddComponent<UnicodeBuilder>();
        builder.asset = [en, zh, ja];
        // Traced through the files: the English one adds nothing, 你好你 gives 你 and 好, and こん好 adds
        // only こ and ん, as 好 is already taken.
        Assert.Equal("你好こん", builder.GetChars());
        Assert.Equal("你好こん", AppFiles.ReadText(UnicodeBuilder.OutputFile));
        // A language that is not in the list gives -1, so callers must check before they use the
        // index.
        Assert.Equal(-1, UnicodeBuilder.IndexOf([en], "ja", "Japanese"));
    }
}

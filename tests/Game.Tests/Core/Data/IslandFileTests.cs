/*
 * Runs DataManager's saving and loading against real files in a temporary folder. Most tests save
 * or plant a file, load it into a second, separately built record and compare, so a value can
 * reach that record only from the file or from the load rules. They cover the player, wallet,
 * lives, location and event records, along with damaged, null and missing files. DataManager works
 * through static state, so each test resets it before the scope sets the folder and clock, and
 * again at the end.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Social.Crowns;
using Newtonsoft.Json.Linq;
using Ornica.Common.Managers;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.Meta.ScriptableObjects.Wallet;
using Ornica.ScriptableObjects.Wallet;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class IslandFileTests : IDisposable
{
    /// <summary>
    /// Owns the folder, the manual clock and the captured log; it is created in the constructor and
    /// not by an initializer, which would run before the reset.
    /// </summary>
    private readonly DataScope _scope;

    // Each test starts and ends a run of its own, so the loader's first-pass flag is never left over.
    public IslandFileTests()
    {
        // The reset must precede the scope, because the scope then installs its folder, clock and
        // log sink in static places that a later reset could clear.
        StaticState.ResetAll();
        _scope = new DataScope();
    }

    public void Dispose()
    {
        _scope.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void The_player_record_round_trips_through_its_getters_with_the_load_rules()
    {
        // The empty country, null id and empty location list each trigger a load rule, while level
        // 12 and the Joker should come through unchanged.
        var data = new PlayerData
        {
            PlayerName = string.Empty,
            MetaTutorialState = MetaTutorialState.ActivateFirstQuest,
            LevelStatusType = PlayerLevelStatusType.Win,
            Country = string.Empty,
            FacebookID = null,
            OpenedLocations = [],
            CurrentLevelNumber = 12,
        };
        data.OpenedBoosters.Add(BoostersType.Joker);
        DataManager.SavePlayerData(data);
        // The saved file is edited by hand to hold two values that the record was not given, a
        // user name and a passed tutorial.
        var file = JObject.Parse(File.ReadAllText(_scope.PathOf(DataManager.PLAYER_DATA_JSON_NAME)));
        file["FbUserName"] = "Ada F";
        file["TutorialPassed"] = true;
        File.WriteAllText(_scope.PathOf(DataManager.PLAYER_DATA_JSON_NAME), file.ToString());

        // The old name shows that a loaded name replaces one already present.
        var live = new PlayerData { PlayerName = "old" };
        DataManager.LoadPlayerData(live);

        // Empty and missing texts come back as placeholders, "-" for the country and "none" for
        // the id.
        Assert.Equal(("-", "none"), (live.Country, live.FacebookID));
        // An empty list of opened locations is loaded as the first location, so the player has
        // somewhere to be.
        Assert.Equal([IslandLocation.ParrotsTree], live.OpenedLocations);
        // The stored PlayerName is empty, so this name can only come from FbUserName in the edited
        // file.
        Assert.Equal("Ada F", live.PlayerName);
        // The true written into the file is not taken over.
        Assert.False(live.TutorialPassed);
        // The file says Win, but this load resets the status to None.
        Assert.Equal(PlayerLevelStatusType.None, live.LevelStatusType);
        Assert.Equal([BoostersType.Joker], live.OpenedBoosters);
        Assert.Equal(12, live.CurrentLevelNumber);

        // With this static flag set, loading the same file again keeps the stored Win.
        DataManager.CantResetLevelType = true;
        DataManager.LoadPlayerData(live);
        Assert.Equal(PlayerLevelStatusType.Win, live.LevelStatusType);
    }

    [Fact]
    public void A_weekend_prize_pays_its_boosters_in_order_then_its_crystals_and_saves()
    {
        var wallet = NewWallet();
        var heard = new List<string>();
        // The handler reports the TwoRockets amount whichever booster was added, so adding the
        // Joker repeats the previous number.
        wallet.BoostersAdded += () => heard.Add("boosters " + wallet.GetBoostersAmount(BoostersType.TwoRockets));
        wallet.CurrencyAdded += type => heard.Add(type + " " + wallet.GetPlayerCurrencyAmount(type));
        var prize = new Track.WWWObjects.GameServerData.WeekendEventConfig.Prize
        {
            Crystals = 40,
            Boosters = [new() { Type = BoostersType.TwoRockets, Amount = 2 }, new() { Type = BoostersType.TwoRockets, Amount = 1 }, new() { Type = BoostersType.Joker, Amount = 1 }],
        };

        wallet.AddReward(prize);
        // This prize lists no boosters, which must add no booster event and cause no failure.
        wallet.AddReward(new Track.WWWObjects.GameServerData.WeekendEventConfig.Prize { Crystals = 5 });

        // TwoRockets goes to 2 and then 3, the Joker leaves it at 3, and crystals follow at 40.
        // The second prize then adds 5, giving 45.
        Assert.Equal(["boosters 2", "boosters 3", "boosters 3", "Crystals 40", "Crystals 45"], heard);
        Assert.Equal(1, wallet.GetBoostersAmount(BoostersType.Joker));
        // A newly built wallet stands in for a restart; 45 and 3 can reach it only through the
        // file, which AddReward must have written itself.
        var restarted = NewWallet();
        DataManager.LoadPlayerWallet(restarted);
        Assert.Equal((45, 3), (restarted.GetPlayerCurrencyAmount(IslandCurrency.Crystals), restarted.GetBoostersAmount(BoostersType.TwoRockets)));
    }

    [Fact]
    public void The_wallet_file_supplies_amounts_for_the_entries_the_asset_lists()
    {
        var wallet = NewWallet();
        // No save is called in this test; the wallet's own methods write the file that is read
        // below.
        wallet.AddCurrency(IslandCurrency.Crystals, 7);
        wallet.AddBoosters(BoostersType.TwoRockets, 2);
        wallet.AddHappiness(IslandLocation.Waterfall, 5);
        // Spending 9 from 7 is not refused or stopped at zero, so the balance becomes -2 and is
        // stored that way.
        wallet.SpendCurrency(IslandCurrency.Crystals, 9);
        var json = JObject.Parse(File.ReadAllText(_scope.PathOf(DataManager.PLAYER_WALLET_JSON_NAME)));
        // Names and order are both compared, so adding, renaming or moving a stored member of a
        // booster item fails here.
        Assert.Equal(["UserWantsToActivateThis", "BoosterType", "Cost", "Id", "Amount"],
            ((JObject)json["BoosterInfoList"]![0]!["Item"]!).Properties().Select(member => member.Name));

        var restarted = NewWallet();
        // A leftover value in the live record, to see whether loading replaces it.
        restarted.LocationsHappinessInfoList[0].LastHappinessAmount = 3;
        // Removes the TwoRockets entry, so the 2 stored in the file has nothing to land on.
        restarted.BoosterInfoList.RemoveAt(0);
        DataManager.LoadPlayerWallet(restarted);

        Assert.Equal(-2, restarted.GetPlayerCurrencyAmount(IslandCurrency.Crystals));
        // The file fills existing entries and does not create any, so the amount of a booster the
        // asset no longer lists reads as 0.
        Assert.Equal(0, restarted.GetBoostersAmount(BoostersType.TwoRockets));
        Assert.Equal((5, 0), (restarted.LocationsHappinessInfoList[0].HappinessCount, restarted.LocationsHappinessInfoList[0].LastHappinessAmount));
        Assert.Equal(0, restarted.GetPlayerCurrencyAmount(IslandCurrency.Coins));

        // Bombs has no matching wallet currency; the call must log the warning below, compared
        // character by character, and not throw.
        restarted.AddCurrency(IAPType.Bombs, 1);
        Assert.Contains(_scope.Warnings, line => line == "Bombsis not an underlying value of the enumeration.");
    }

    /// <summary>
    /// A full refill is 150 minutes, five lives at 30 minutes each. 600 minutes is cut to 150,
    /// while 100 lies within the limit and is kept.
    /// </summary>
    [Theory]
    [InlineData(600, 150)]
    [InlineData(100, 100)]
    public void A_lives_refill_moment_too_far_ahead_is_cut_to_a_full_refill(int minutesAhead, int minutesAfterLoad)
    {
        // The manual clock stands still between saving and loading, so the moments compare
        // exactly. The limit is the full 150 minutes even though one life is already held.
        var lifes = new Lifes { TimeToAllLife = Clock.UtcNow.AddMinutes(minutesAhead), LifeCount = 1 };
        DataManager.SavePlayerLifes(lifes);
        // Fixes the compact form of the file and isLifeInfinity as its last member.
        Assert.EndsWith("\"isLifeInfinity\":false}", File.ReadAllText(_scope.PathOf(DataManager.PLAYER_LIFES_JSON_NAME)), StringComparison.Ordinal);

        var live = new Lifes();
        DataManager.LoadPlayerLifes(live);

        Assert.Equal(Clock.UtcNow.AddMinutes(minutesAfterLoad), live.TimeToAllLife);
        Assert.Equal(1, live.LifeCount);
    }

    /// <summary>
    /// The four cases are an empty file, blanks only, JSON cut off midway and text that is not
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{\"CurrenciesInfoList\":[{\"CurrencyType\":1,\"Item\":{\"Amount\":")]
    [InlineData("#!garbled")]
    public void A_damaged_island_file_is_kept_aside_and_the_others_still_load(string damage)
    {
        var lifes = new Lifes { LifeCount = 2 };
        DataManager.SavePlayerLifes(lifes);
        DataManager.SavePlayerData(new PlayerData { PlayerName = "Ada" });
        var walletPath = _scope.PathOf(DataManager.PLAYER_WALLET_JSON_NAME);
        File.WriteAllText(walletPath, damage);

        var wallet = NewWallet();
        // Index 1 is Crystals in NewWallet. The 40 is there to show that a damaged file clears the
        // amount instead of leaving it.
        wallet.CurrenciesInfoList[1].Item!.Amount = 40;
        var data = new PlayerData();
        var live = new Lifes();
        DataManager.LoadPlayerWallet(wallet);
        DataManager.LoadPlayerData(data);
        DataManager.LoadPlayerLifes(live);

        Assert.Equal(0, wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals));
        Assert.Equal("Ada", data.PlayerName);
        Assert.Equal(2, live.LifeCount);
        // The damaged text is kept exactly, under the same path with a numbered suffix, so it can
        // still be examined.
        Assert.Equal(damage, File.ReadAllText(walletPath + ".broken-1"));
        // The log has to name the kept copy, so a reader can find it.
        Assert.Contains(_scope.Warnings, line => line.Contains(walletPath + ".broken-1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_holding_null_leaves_the_record_unchanged()
    {
        // The text null is valid JSON without a record in it, so unlike damaged text it changes
        // nothing and the fields keep their values.
        File.WriteAllText(_scope.PathOf(DataManager.PLAYER_DATA_JSON_NAME), "null");
        var data = new PlayerData { PlayerName = "kept", CurrentLevelNumber = 9 };

        DataManager.LoadPlayerData(data);

        Assert.Equal(("kept", 9), (data.PlayerName, data.CurrentLevelNumber));
    }

    [Fact]
    public void The_records_stored_whole_read_back_only_their_listed_members()
    {
        // The flag and the parrot count are given values that differ from those of the live record
        // below, which shows whether they are read back.
        DataManager.SaveLevelCrownsProgress(new Crowns { Progress = [new() { Level = 3, Crowns = 2 }], isActivateLevel = true, AmoutParrotCrowns = 4 });
        DataManager.SaveTopCache(new TopCache { Friends = new(), WeekLevelTop = [new() { LevelId = "Level_3" }] });
        DataManager.SaveEventsBalance(new EventsBalance { EventsConfig = new() { WeekendEvent = new() { TabSize = 30 } } });
        DataManager.SavePlayerRanking(new PlayerRanking { CrownsBySeason = [new() { SeasonId = "S1", Progress = 5 }] });
        var stored = new EventsData { MoneyBox = new() { CrystalsCount = 12 } };
        stored.WeekendEvent.Crowns = 6;
        stored.WeekendEvent.AddData(new() { EventID = "Gold_2026_52", Tab = "s_1" });
        DataManager.SaveEventsData(stored);

        // Opposite values to the stored ones: if loading took these two members from the file,
        // they would become true and 4.
        var crowns = new Crowns { isActivateLevel = false, AmoutParrotCrowns = 1 };
        var top = new TopCache();
        var balance = new EventsBalance();
        var ranking = new PlayerRanking();
        var events = new EventsData();
        DataManager.LoadLevelCrownsProgress(crowns);
        DataManager.LoadTopCache(top);
        DataManager.LoadEventsBalance(balance);
        DataManager.LoadPlayerRanking(ranking);
        DataManager.LoadEventsData(events);

        // Progress comes from the file, while the flag and the count stay as the live record had
        // them.
        Assert.Equal((3, false, 1), (Assert.Single(crowns.Progress).Level, crowns.isActivateLevel, crowns.AmoutParrotCrowns));
        Assert.NotNull(top.Friends);
        // The saved level top had one entry, yet it is not restored; Friends is.
        Assert.Empty(top.WeekLevelTop);
        Assert.Equal(30, balance.EventsConfig?.WeekendEvent?.TabSize);
        Assert.Equal("S1", Assert.Single(ranking.CrownsBySeason!).SeasonId);
        Assert.Equal(12, events.MoneyBox.CrystalsCount);
        Assert.Equal((6, "s_1"), (events.WeekendEvent.Crowns, Assert.Single(events.WeekendEvent.Events).Tab));
    }

    [Fact]
    public void Without_their_files_the_records_take_their_first_start_values()
    {
        // The records start with content, because a reset could not be told from doing nothing on
        // empty ones.
        var crowns = new Crowns { Progress = [new()], isActivateLevel = true };
        var ranking = new PlayerRanking { CrownsBySeason = [new()], WeeklyLevels = [new()] };
        var balance = new EventsBalance { EventsConfig = new() };
        var country = new PlayerCountry();
        var events = new EventsData { MoneyBox = new() { CrystalsCount = 3 } };

        DataManager.LoadLevelCrownsProgress(crowns);
        DataManager.LoadPlayerRanking(ranking);
        DataManager.LoadEventsBalance(balance);
        DataManager.LoadPlayerCountry(country);
        DataManager.LoadEventsData(events);

        Assert.Equal((0, false), (crowns.Progress.Count, crowns.isActivateLevel));
        Assert.Empty(ranking.CrownsBySeason!);
        // Without a file the season crowns are emptied, but the weekly levels keep their entry.
        Assert.Single(ranking.WeeklyLevels);
        Assert.NotNull(balance.EventsConfig);
        Assert.Equal(CountrysInfo.Country.None, country.Country);
        // The money box had 3 crystals before loading, so the zero shows it was reset.
        Assert.Equal(0, events.MoneyBox.CrystalsCount);
    }

    [Fact]
    public void A_location_keeps_its_decor_and_progress_and_its_configuration_stays_authored()
    {
        // The fifth-from-last argument, 100, is the happiness goal that the last check of this
        // test expects to survive.
        var location = new LocationData(IslandLocation.Waterfall, IslandLocation.Harbor, 100, 5, 16, 30, 50);
        location.AddItemToOwnedList(new DecorItem { PrefabPath = "Decor/Amphora", Position = new(1, 2, 3), ChildScale = new(-1, 1, 1), Uid = 1 });
        // The same prefab with another Uid: two owned items, but a single count entry of 2.
        location.AddItemToOwnedList(new DecorItem { PrefabPath = "Decor/Amphora", Uid = 2, ClickAudioType = MetaAudioType.Amphora });
        location.BirdsOwnedList.Add(BirdType.Toucan);
        location.IsOpenedFirstTime = false;
        DataManager.SaveLocationData(location);
        var text = File.ReadAllText(_scope.PathOf(DataManager.LOCATION_02_DATA_JSON_NAME));
        // The first letter of the member name is the Cyrillic С, not the Latin C; retyping it
        // would break the match with existing files.
        Assert.StartsWith("{\"СurrentLocationType\":1,", text, StringComparison.Ordinal);
        // The full member list in its stored order, so any change to the file's layout shows up
        // here.
        Assert.Equal(
            ["СurrentLocationType", "IsRain", "IsLocationFinished", "IsAllQuestsFinished", "IsLocationFinishedByHappiness", "IsOpenedFirstTime",
                "HappinessPointsGoal", "MaxCrownsCount", "DecorItemsCountsList", "BirdsOwnedList", "QuestOwnedList", "QuestOpenedList",
                "ItemsOwnedList", "NextLocation", "FirstLevelNum", "LastLevelNum", "HappinessToOpenLoc"],
            Newtonsoft.Json.Linq.JObject.Parse(text).Properties().Select(p => p.Name));
        Assert.Contains("\"Position\":{\"x\":1.0,\"y\":2.0,\"z\":3.0}", text, StringComparison.Ordinal);
        // Lowers the goal in the file to 1, to prove that loading does not take it from there.
        File.WriteAllText(_scope.PathOf(DataManager.LOCATION_02_DATA_JSON_NAME), text.Replace("\"HappinessPointsGoal\":100", "\"HappinessPointsGoal\":1", StringComparison.Ordinal));

        var live = new LocationData(IslandLocation.Waterfall, IslandLocation.Harbor, 100, 5, 16, 30, 50);
        DataManager.LoadLocationData(live);

        Assert.Equal(2, live.ItemsOwnedList.Count);
        Assert.Equal(new System.Numerics.Vector3(-1, 1, 1), live.ItemsOwnedList[0].ChildScale);
        Assert.Equal(("Decor/Amphora", 2), (live.DecorItemsCountsList.Single().PrefabPath!, live.DecorItemsCountsList.Single().Count));
        Assert.True(live.IsBoughtBird(BirdType.Toucan));
        Assert.False(live.IsOpenedFirstTime);
        // The goal comes from the constructor, while decor, birds and the first-visit flag come
        // from the file.
        Assert.Equal(100, live.HappinessPointsGoal);
    }

    [Fact]
    public void New_locations_await_their_first_visit_except_the_first_one_and_highlands_have_no_file()
    {
        var parrots = new LocationData(IslandLocation.ParrotsTree, IslandLocation.Waterfall, 10, 3, 1, 15, 0);
        var harbor = new LocationData(IslandLocation.Harbor, IslandLocation.Highlands, 10, 3, 31, 45, 0);
        DataManager.LoadLocationData(parrots);
        DataManager.LoadLocationData(harbor);
        // Neither location has a file, so these are starting values: the first location counts as
        // visited and Harbor does not.
        Assert.Equal((false, true), (parrots.IsOpenedFirstTime, harbor.IsOpenedFirstTime));

        var highlands = new LocationData(IslandLocation.Highlands, IslandLocation.Highlands, 10, 3, 46, 60, 0);
        // Highlands has no file name, so the save logs two warnings and writes nothing. The empty
        // folder also shows that the two loads above created no files.
        DataManager.SaveLocationData(highlands);
        Assert.Contains(_scope.Warnings, line => line == "There is no LocationType Highlands in switch case block");
        Assert.Contains(_scope.Warnings, line => line == "Incorect path - ");
        Assert.Empty(Directory.GetFiles(_scope.Folder, "*.json"));

        var server = harbor.GetWWWData();
        server.IsLocationFinishedByHappiness = true;
        // A server record may carry a null list; the location must end with an empty one. The
        // finished flag set to true above is not taken over either.
        server.BirdsOwnedList = null;
        harbor.SetWWWData(server);
        Assert.False(harbor.IsLocationFinishedByHappiness);
        Assert.Empty(harbor.BirdsOwnedList);
    }

    /// <summary>
    /// Builds new entries on every call, so a saved wallet and a restarted one share no objects.
    /// Tests rely on the order here: Crystals at index 1, TwoRockets and Waterfall at index 0.
    /// </summary>
    private static PlayerWallet NewWallet() => new()
    {
        CurrenciesInfoList =
        [
            new() { CurrencyType = IslandCurrency.Coins, Item = new CurrencyItem() },
            new() { CurrencyType = IslandCurrency.Crystals, Item = new CurrencyItem() },
        ],
        BoosterInfoList =
        [
            new() { BoostersType = BoostersType.TwoRockets, Item = new BoosterItem(BoostersType.TwoRockets, 2, 10) },
            new() { BoostersType = BoostersType.Joker, Item = new BoosterItem(BoostersType.Joker, 3, 21) },
        ],
        LocationsHappinessInfoList = [new() { LocationType = IslandLocation.Waterfall }],
    };
}

/*
 * Checks the data records, tables and models behind players, boosters, locations, campaigns and
 * paintings. Most tests build a record in memory, call it and compare the result; others
 * substitute a content table holding a short JSON text, so the expected numbers can be read beside
 * it. Much of the code under test keeps static state, such as the app version, the location table
 * and the split-test group. That is why every test runs inside a DataScope and ends with a full
 * reset.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services;
using Track.WWWObjects.GameServerData;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Tests.Core.Data;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters here
/// because these tests change static state.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class RecordTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case opens its own
    /// scope here and closes it in Dispose.
    /// </summary>
    private readonly DataScope _scope = new();

    public void Dispose()
    {
        _scope.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void Name_based_ids_are_stable_and_carry_their_version()
    {
        const string Profile = "6f1c2a9e-3b7d-4c55-9a10-2f4e8d7b6c01";
        var five = UUID.NewUuid(Profile, string.Empty, 5).ToString();
        var three = UUID.NewUuid(Profile, string.Empty, 3).ToString();

        Assert.Equal(five, UUID.NewUuid(Profile, string.Empty, 5).ToString());
        Assert.NotEqual(five, three);
        // In the 8-4-4-4-12 text form, index 14 is the first digit of the third group and holds
        // the version. Index 19 opens the fourth group, where the variant bits 10xx allow only 8,
        // 9, a or b.
        Assert.Equal(('5', '3'), (five[14], three[14]));
        Assert.Contains(five[19], "89ab");
        Assert.Throws<ArgumentNullException>(() => UUID.NewUuid(Profile, null!, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => UUID.NewUuid(Profile, "x", 4));
        Assert.Throws<ArgumentException>(() => UUID.NewUuid("short", "x", 5));
    }

    [Fact]
    public void The_serializable_dictionary_rebuilds_from_its_lists()
    {
        // Three keys meet two values. Pairs are made by position, Joker with 7 and Glove with 7,
        // so Safe has no value and stays out of the map.
        var map = new BoostersInfoDitionary
        {
            keys = [BoostersType.Joker, BoostersType.Glove, BoostersType.Safe],
            values = [7, 7],
        };
        map.OnAfterDeserialize();
        Assert.Equal(2, map.Count);
        Assert.Equal(7, map[BoostersType.Glove]);

        // Serializing must leave the lists as they were read. Rebuilding them from the two map
        // entries would lose the unpaired Safe key.
        map.OnBeforeSerialize();
        Assert.Equal([BoostersType.Joker, BoostersType.Glove, BoostersType.Safe], map.keys);
        Assert.Equal([7, 7], map.values);

        // Remove works on the lists as well as the map: it takes out Glove's key and the value at
        // the same position, so the remaining pairs stay aligned.
        Assert.True(map.Remove(BoostersType.Glove));
        Assert.Equal([BoostersType.Joker, BoostersType.Safe], map.keys);
        Assert.Equal([7], map.values);

        // The second Joker throws while the map is being filled. The first pair is already in and
        // Safe has not been reached, so exactly one entry remains.
        var twice = new BoostersInfoDitionary { keys = [BoostersType.Joker, BoostersType.Joker, BoostersType.Safe], values = [1, 2, 3] };
        Assert.Throws<ArgumentException>(twice.OnAfterDeserialize);
        Assert.Single(twice);
    }

    /// <summary>
    /// A crown counts only when the value is strictly above its cost. With costs 10, 20 and 30, a
    /// value of 20 passes 10 but not 20, giving one crown with last index 0; 31 passes all three,
    /// giving last index 2; 5 passes none, and the index is then -1.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 0)]
    [InlineData(31, 3, 2)]
    [InlineData(5, 0, -1)]
    [InlineData(11, 1, 0)]
    public void Crowns_are_afforded_only_above_their_cost(int value, int crowns, int last)
    {
        var info = new LocationCrownInfo { CrownCosts = [10, 20, 30] };

        Assert.Equal(crowns, info.CalcAvalaibleCrowns(value, out var lastIndex));
        Assert.Equal(last, lastIndex);
    }

    [Fact]
    public void The_crown_of_an_index_past_the_base_crowns_is_the_locations_final_one()
    {
        var library = new CrownLibrary
        {
            Assets = [.. new[] { CrownType.Bronze, CrownType.Silver_Small, CrownType.Silver_Big, CrownType.Gold, CrownType.Gold_Red }
                .Select(type => new CrownAssetItem { CrownType = type })],
            LocationCrownSetting = [new() { Location = IslandLocation.Harbor, FinalCrown = CrownType.Gold_Red }],
        };

        // Indexes 0 to 2 are the three base crowns shared by locations, so 3 is past them and
        // gives Harbor's FinalCrown.
        Assert.Equal(CrownType.Gold_Red, library.GetCrownTypeByIndex(IslandLocation.Harbor, 3));
        Assert.Equal(CrownType.Silver_Small, library.GetCrownTypeByIndex(IslandLocation.Harbor, 1));
        // The location's list is the base crowns followed by its own final crown. Gold is among
        // the assets but is left out, because Harbor ends with Gold_Red.
        Assert.Equal([CrownType.Bronze, CrownType.Silver_Small, CrownType.Silver_Big, CrownType.Gold_Red],
            library.GetCrownAssetForLocation(IslandLocation.Harbor).Select(asset => asset.CrownType));
    }

    [Theory]
    [InlineData(SplitTestGroupType.A, 9, BoostersType.Marker)]
    [InlineData(SplitTestGroupType.A, 15, BoostersType.TwoRockets)]
    [InlineData(SplitTestGroupType.B, 7, BoostersType.Marker)]
    [InlineData(SplitTestGroupType.B, 15, BoostersType.Time)]
    [InlineData(SplitTestGroupType.B, 38, BoostersType.Safe)]
    [InlineData(SplitTestGroupType.A, 10, BoostersType.Time)]
    public void The_shipped_unlock_table_names_the_power_up_each_level_opens(SplitTestGroupType group, int level, BoostersType opened)
    {
        // The model is discarded, yet setting its group matters: the lookup below receives only a
        // level, and level 15 opens TwoRockets in group A but Time in group B. The group therefore
        // reaches the table through shared state.
        _ = new PlayerModel { UserGroupType = group };
        Assert.Equal(opened, Ornica.Match3.BoostersUnlock.Table.GetCurrentLevelBooster(level));
    }

    [Fact]
    public void Booster_unlocks_follow_the_players_split_test_group()
    {
        var model = new PlayerModel();
        var info = new BoostersInfo();
        info.boostersInfoDictionaryA.keys = [BoostersType.Marker, BoostersType.Glove, BoostersType.Joker];
        info.boostersInfoDictionaryA.values = [9, 13, 13];
        info.boostersInfoDictionaryB.keys = [BoostersType.Marker];
        info.boostersInfoDictionaryB.values = [7];
        // The lists were filled by hand, so the maps stay empty until this call builds them, as it
        // would after loading.
        info.boostersInfoDictionaryA.OnAfterDeserialize();
        info.boostersInfoDictionaryB.OnAfterDeserialize();

        // Glove and Joker both open at 13, and the one listed first is returned.
        Assert.Equal(BoostersType.Glove, info.GetCurrentLevelBooster(13));
        // Nothing opens at level 10 and neither list mentions Time, so Time is the answer for a
        // level without an unlock.
        Assert.Equal(BoostersType.Time, info.GetCurrentLevelBooster(10));
        Assert.Equal(-1, info.GetBoostersEnableLevel(BoostersType.Safe));
        // Marker opens at 9 in table A and at 7 in table B. Changing the group on the model is
        // enough to switch tables, with nothing passed to the info object.
        model.UserGroupType = SplitTestGroupType.B;
        Assert.Equal(7, info.GetBoostersEnableLevel(BoostersType.Marker));
    }

    /// <summary>
    /// Versions are compared part by part from the left, and an equal version is not deprecated.
    /// For "1.3" against 1.2.3 the second part already decides, 3 over 2, so the missing third part
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", false)]
    [InlineData("1.2.4", true)]
    [InlineData("1.3", true)]
    [InlineData("1.1.9", false)]
    [InlineData("2.0.0", true)]
    public void A_newer_server_version_deprecates_the_app(string server, bool deprecated)
    {
        WWWGameServerData.AppVersion = "1.2.3";

        Assert.Equal(deprecated, WWWGameServerData.VersionDeprecated(server));
    }

    [Fact]
    public void A_league_without_prizes_of_its_own_uses_the_general_bands()
    {
        var config = new WeekendEventConfig
        {
            Prizes = [new() { From = 1, To = 10, Crystals = 5 }],
            LeaguePrizes = [new() { League = WeekendLeagues.Gold, Prizes = [new() { From = 1, To = 3, Crystals = 50 }] }],
        };

        // Silver has no entry in LeaguePrizes, so place 5 is looked up in the general band of 1 to
        // 10.
        Assert.Equal(5, config.GetPrizeForLeague(WeekendLeagues.Silver, 5)!.Crystals);
        Assert.Equal(50, config.GetPrizeForLeague(WeekendLeagues.Gold, 2)!.Crystals);
        // Gold has prizes of its own, so place 5, outside its band of 1 to 3, gives null instead
        // of falling back to the general 5 crystals.
        Assert.Null(config.GetPrizeForLeague(WeekendLeagues.Gold, 5));
        Assert.Equal("fb", new LivesCampain().auth_provider);
        Assert.Equal("{\"t_clean\":true}", Glimmerdale.Engine.PlainJson.ToJson(new WWWCleanCampaign()));
    }

    [Fact]
    public void Random_lobby_tasks_number_one_to_three_with_amounts_up_to_99()
    {
        var random = new GameRandom(7);
        var model = new LevelModel();
        // ToList fixes the 300 runs once. Left lazy, each assertion below would draw fresh tasks
        // from the generator and check different data.
        var runs = Enumerable.Range(0, 300).Select(_ => model.GenerateRandomMatch3Tasks(random)).ToList();

        Assert.Equal([1, 2, 3], runs.Select(tasks => tasks.Count).Distinct().Order());
        Assert.All(runs.SelectMany(tasks => tasks), task => Assert.InRange(task.amount, 1, 99));
        Assert.Equal(10, runs.SelectMany(tasks => tasks).Select(task => task.type).Distinct().Count());
    }

    [Fact]
    public void A_dialog_hands_out_its_lines_then_nothing()
    {
        var dialog = HardDialogData.FromJson("{\"items\":[{\"Emotion\":1,\"Term\":\"A\"},{\"Emotion\":0,\"Term\":\"B\"}]}")!;
        var model = new HardDialogModel();
        model.SetHardDialog(dialog);

        Assert.Equal(HelperEmotion.Happy, model.NextDialogItem()!.Emotion);
        // The dialog counts as completed once its last line has been handed out, not when a
        // further request finds nothing.
        Assert.False(model.IsCompletedDialog());
        Assert.Equal("B", model.NextDialogItem()!.Term);
        Assert.True(model.IsCompletedDialog());
        Assert.Null(model.NextDialogItem());
        // A character without a name term gives an empty string rather than null. The next test
        // relies on this when it filters by length.
        Assert.Equal(string.Empty, ModelUtils.GetAssistantNameTerm(AssistantType.TessaBrettan));
        // Vayan's term is spelled WAYAN, so a term cannot be worked out from the enum member's
        // name.
        Assert.Equal("The Names/WAYAN", ModelUtils.GetAssistantNameTerm(AssistantType.Vayan));
    }

    [Fact]
    public void Every_character_with_a_name_term_has_a_name_in_each_language()
    {
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        var terms = Enum.GetValues<AssistantType>().Select(ModelUtils.GetAssistantNameTerm).Where(term => term.Length > 0).Distinct().ToList();

        // The count is pinned so that a lost term shows up. Giving another character a new name
        // term means raising this number.
        Assert.Equal(18, terms.Count);
        Assert.All(terms, term => Assert.True(Localization.Has(term), term + " has no text"));
        Assert.Empty(Localization.MissingTerms("ru").Intersect(terms));
    }

    [Fact]
    public void Life_requests_hide_friends_for_the_current_campaign_until_they_are_stale()
    {
        var model = new PlayerGiveAskLifeModel();
        model.SetCurrentCampaignType(CampaignType.SendLife);
        model.SetSendLife(["F", "G", "H"], 100);
        // The filter is true for a friend already listed under the current campaign type. F is in
        // the send list only, so after the switch to AskLife the same call gives false.
        Assert.True(model.CampaignPlayerFilter("F"));
        model.SetCurrentCampaignType(CampaignType.AskLife);
        Assert.False(model.CampaignPlayerFilter("F"));

        model.SetCurrentCampaignType(CampaignType.SendLife);
        // Entries made at time 100 are still kept at 100 and dropped at 101. The result tells
        // whether anything was dropped.
        Assert.False(model.CheckRelevanceLists(100));
        Assert.True(model.CheckRelevanceLists(101));
        Assert.Empty(model.sendLifes);

        model.SetFriendsAskLife("F");
        model.SetFriendsAskLife("F");
        Assert.Single(model.friendsAskLife);
        var copy = new PlayerGiveAskLifeModel();
        // A list missing from the JSON comes back empty, not null, so callers can go through it
        // straight away.
        copy.FromJson("{\"AskLifes\":[{\"playerID\":\"Z\",\"time\":5}]}");
        Assert.Equal(("Z", 5L), (copy.askLifes[0].playerID!, copy.askLifes[0].time));
        Assert.Empty(copy.friendsSendLife);
    }

    [Fact]
    public void Painting_colours_are_kept_as_upper_case_hex_with_alpha()
    {
        var progress = new PaintingProgress();
        progress.SetValue(3, new Color(1, 0, 0, 1));
        Assert.Equal("#FF0000FF", progress.itemColors.Single().colorHex);
        // Setting index 3 again replaces its colour; a second entry would make Single throw. Alpha
        // 0.5 is 127.5 of 255, which rounds up to 128, or 80 in hex.
        progress.SetValue(3, new Color(0, 0, 1, 0.5f));
        Assert.Equal("#0000FF80", progress.itemColors.Single().colorHex);

        Assert.True(progress.TryGetValue(3, out var color));
        Assert.Equal(1f, color.B);
        // A failed lookup still overwrites the out argument, with Clear.
        Assert.False(progress.TryGetValue(4, out color));
        Assert.Equal(Color.Clear, color);
        // In the short form each digit is doubled: 0, f, 0, 8 become 00, FF, 00, 88, so red is 0
        // and green is 1. The leading # is required.
        Assert.True(PaintingProgress.TryParseHtmlColor("#0f08", out color));
        Assert.Equal(0f, color.R);
        Assert.Equal(1f, color.G);
        Assert.False(PaintingProgress.TryParseHtmlColor("0f08", out _));

        var json = Glimmerdale.Engine.ModelJson.ToJson(progress);
        Assert.EndsWith("\"timedRewardData\":null,\"Count\":1}", json, StringComparison.Ordinal);
        // Count is written to the JSON but not taken from it: a stored 7 is ignored and the one
        // item read gives 1.
        var read = Glimmerdale.Engine.ModelJson.FromJson<PaintingProgress>(json.Replace("\"Count\":1", "\"Count\":7", StringComparison.Ordinal))!;
        Assert.Equal(1, read.Count);
    }

    [Fact]
    public void A_location_completes_at_its_prestige_or_the_default()
    {
        // The provider must forget any table it has already read, or the substitute below would
        // not be consulted.
        LocationsConfigProvider.Reset();
        Container.Project.Substitute<IContentTables>(new TablesFrom(_ =>
            "{\"defaultPrestige\":100,\"locationConfigs\":[{\"location\":\"Tahoe\",\"prestige\":40},{\"location\":\"Tahoe\",\"prestige\":90}]}"));

        // Tahoe is listed twice and the first entry wins, so 40 completes it rather than 90.
        // Reaching the prestige is enough.
        Assert.True(LocationsConfigProvider.IsLocationCompleted("Tahoe", 40));
        Assert.False(LocationsConfigProvider.IsLocationCompleted("Tahoe", 39));
        Assert.Equal(100, LocationsConfigProvider.GetMaxProgress("Paris"));
        // Names are matched by case. "tahoe" finds no entry and needs the default of 100, so 99
        // falls short although it would complete "Tahoe".
        Assert.False(LocationsConfigProvider.IsLocationCompleted("tahoe", 99));
    }

    [Fact]
    public void The_event_timer_waits_while_the_last_opened_location_is_unfinished()
    {
        LocationsConfigProvider.Reset();
        Container.Project.Substitute<IContentTables>(new TablesFrom(_ => "{\"defaultPrestige\":50,\"locationConfigs\":[]}"));
        var model = new PlayerModel();
        var start = DataScope.Start.Ticks;

        // Without any location progress no timer is made.
        model.InitMarkTessaEventTimer(start);
        Assert.Null(model.MarkTessaEventTimer);

        model.MarkTessaEventProgress = [new LocationProgress(false)];
        model.InitMarkTessaEventTimer(start);
        Assert.True(model.MarkTessaEventTimer!.IsTimerRunning(out var left));
        Assert.Equal(TimeSpan.FromHours(48), left);

        var before = model.MarkTessaEventTimer;
        // Prestige 49 is one short of the default 50, so the running timer object is left in
        // place. At 50 the location is complete and the next call starts a timer of 12 hours
        // instead of 48.
        model.MarkTessaEventProgress = [new LocationProgress(true) { Prestige = 49 }];
        model.InitMarkTessaEventTimer(start);
        Assert.Same(before, model.MarkTessaEventTimer);

        model.MarkTessaEventProgress[0].Prestige = 50;
        model.InitMarkTessaEventTimer(start);
        model.MarkTessaEventTimer!.IsTimerRunning(out left);
        Assert.Equal(TimeSpan.FromHours(12), left);
    }
}

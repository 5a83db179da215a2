/*
 * Guards the format of the player's save file: its member names and order, its values after a
 * round trip, the corrections made on loading, and the hash behind its name. The tests write
 * through PlayerModel.Save or ToJson and read back through LocalDataStoreService or FromJson,
 * inside a DataScope that gives each test its own store. Existing saves depend on these rules, so
 * a failing test here means that old files may load differently or not be found.
 */
using Newtonsoft.Json.Linq;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class PlayerFileTests : IDisposable
{
    /// <summary>
    /// Spelling, letter case and order are all compared with the written file, mixed styles such as
    /// "lives" and "ExtraLives" included. A new saved member has to be added at its place here and
    /// in the count of 74.
    /// </summary>
    private static readonly string[] SavedMembers =
    [
        "LastPurchaseDate", "LastShopPurchaseDate", "DailyRewardData", "PartyForThreeData", "BundlePackData",
        "FacebookId", "Name", "PaintLocations", "AvatarIndexCurrent", "assistantType", "IsFirstTimeGame",
        "IsEverFBLogin", "IsIntroSeen", "IsReturningPlayer", "VideoIdx", "AmountMoney", "AmountCoins",
        "AmountChips", "AmountPalette", "TotalBalance", "AmountGloves", "AmountSticks", "AmountMarkers",
        "AmountSafes", "AmountTwoRockets", "AmountTwoDynamites", "AmountJokers", "Level", "TestGroupType",
        "LevelSpecialOfferCounter", "LevelBooster", "lives", "ExtraLives", "livesCountdownStartInTicks",
        "LivesInfiniteStartInTicks", "LivesInfiniteSeconds", "Tier", "Prestige", "LocationsProgress",
        "MaxLocationType", "TutorialChains", "timedRewardData", "StartingDate", "BiggestWin", "GamesPlayed",
        "CurrentGame", "CurrentGameMinBet", "CurrentGameMaxBet", "CurrentLocation", "SaveTime",
        "PrivacyAccepted", "PaymentsAmount", "GameRated", "MarkTessaEventEnabled",
        "MarkTessaEventMaxCompletedLocationType", "MarkTessaEventAmountVoucher", "MarkTessaEventProgress",
        "MarkTessaEventCountdownStartInTicks", "MarkTessaEventLives", "MarkTessaEventLivesCountdownStartInTicks",
        "ChristmasEventEnable", "ChristmasEventLives", "IsChristmasActivated", "IsChristmasLocationCompleted",
        "IsChristmasEventRewarded", "ChristmasEventAmountVoucher", "ChristmasEventLivesCountdownStartInTicks",
        "ChristmasEventProgress", "IsTessasDayEventRewarded", "IsTessasDayLocationCompleted",
        "LocationsCompletionOrder", "UnlockedBoosters", "PlayerPurchaseInfo", "QuickHelpUsed",
    ];

    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_saved_player_file_has_the_74_members_in_order_under_its_hashed_name()
    {
        var model = new PlayerModel();
        // The file is read straight afterwards without waiting, so Save with these arguments must
        // have written it by the time it returns.
        model.Save(null, true);

        var file = _scope.PathOf(LocalDataStoreService.GetFileNameByType(typeof(PlayerModel)));
        var json = JObject.Parse(File.ReadAllText(file));

        // Properties come in the order of the text, so this compares the order as well as the
        // names.
        Assert.Equal(SavedMembers, json.Properties().Select(member => member.Name));
        Assert.Equal(74, SavedMembers.Length);
        Assert.Equal(350, (int)json["AmountMoney"]!);
        // An unset record is still written, as an explicit null, and a float of zero as 0.0 rather
        // than as the integer 0.
        Assert.Equal(JTokenType.Null, json["DailyRewardData"]!.Type);
        Assert.Equal("0.0", json["PaymentsAmount"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void A_played_model_reads_back_equal_in_a_new_run()
    {
        var played = new PlayerModel
        {
            name = "Ada",
            FacebookId = "fb-12",
            assistantType = AssistantType.Mark,
            PaymentsAmount = 4.99f,
            CurrentLocationType = LocationType.Brittany,
            TutorialChains = ["intro", "shop"],
            PaintLocation = [new PaintLocation { unlocked = true, progress = new PaintingProgress { locationId = 3 } }],
            DailyRewardData = new DailyRewardData { lastRewardIndex = 2, lastTimeCollected = DateTime.SpecifyKind(DataScope.Start, DateTimeKind.Local) },
            PlayerPurchaseInfo = new PlayerPurchase(7, true),
        };
        played.AddCurrencies(CurrencyType.Gold, 40);
        played.AddBoosters(BoostersType.Marker, 3);
        played.LocationsProgress.Add(new LocationProgress(true) { Prestige = 12 });
        played.LocationsProgress[0].ChooseItem(12, 1);
        played.PaintLocation[0].progress!.SetValue(3, new Glimmerdale.Engine.Color(1, 0, 0, 1));
        played.MainLivesController.LivesCount = 3;
        played.Save(null, true);
        // Taken after Save so that it can be compared with the text of the restarted model, which
        // covers the saved members at once; the checks below then confirm that single values
        // arrived where the game reads them.
        var saved = played.ToJson();

        // Without clearing the instance the new model would not stand for a fresh run of the game.
        PlayerModel.Instance = null;
        var restarted = new PlayerModel();
        LocalDataStoreService.LoadFromLocal<PlayerModel>(restarted);

        Assert.Equal(saved, restarted.ToJson());
        Assert.Equal(250, restarted.GetCurrencyAmount(CurrencyType.Gold));
        Assert.Equal(3, restarted.GetBoostersAmount(BoostersType.Marker));
        Assert.True(restarted.LocationsProgress[0].IsVariantChosen(12, 1));
        // The start was only labelled local, not converted, and that label has to survive the
        // file.
        Assert.Equal(DateTimeKind.Local, restarted.DailyRewardData!.lastTimeCollected.Kind);
        Assert.Equal(3, restarted.MainLivesController.LivesCount);
    }

    [Fact]
    public void Saved_values_are_corrected_where_the_format_says_so()
    {
        // The file holds one sum, 100 + 40 = 140. Loading puts the whole 140 into amountChips and
        // leaves ingameChips at 40.
        var model = new PlayerModel { ingameChips = 40, amountChips = 100 };
        model.SetWalletInfo();
        var container = JObject.Parse(model.ToJson());
        Assert.Equal(140, (int)container["AmountChips"]!);

        // Out-of-range numbers are raised to their lowest value: level and tier to 1, prestige to
        // 0. A null LocationsProgress becomes an empty list, while a null TutorialChains stays
        // null.
        container["Level"] = 0;
        container["Tier"] = -3;
        container["Prestige"] = -5;
        container["LocationsProgress"] = null;
        container["TutorialChains"] = null;
        // The fraction is cut off, not rounded: 1799.6 gives 1799, where rounding would give 1800.
        container["LivesInfiniteSeconds"] = 1799.6;
        // Removed, not set to null, to cover saves that lack these members; they must come out as
        // -1, 20 and None.
        container.Remove("AvatarIndexCurrent");
        container.Remove("AmountPalette");
        container.Remove("MarkTessaEventMaxCompletedLocationType");
        model.FromJson(container.ToString());

        Assert.Equal((1, 1, 0), (model.level, model.tier, model.prestige));
        Assert.Empty(model.LocationsProgress);
        Assert.Null(model.TutorialChains);
        Assert.Equal((140, 40), (model.amountChips, model.ingameChips));
        Assert.Equal((-1, 20), (model.avatarIndexCurrent, model.AmountPalette));
        Assert.Equal(MarkTessaEventLocationType.None, model.MarkTessaEventMaxCompletedLocationType);
        model.LivesInfiniteTimer.OnSaveWithInterval(out _, out var seconds);
        Assert.Equal(1799, seconds);
    }

    [Fact]
    public void The_file_name_is_a_stable_hash_of_namespace_and_name()
    {
        // This shows only that the name repeats within one run; the fixed numbers below keep the
        // hash the same between runs.
        Assert.Equal(LocalDataStoreService.GetFileNameByType(typeof(PlayerModel)), LocalDataStoreService.GetFileNameByType(typeof(PlayerModel)));
        Assert.NotEqual(LocalDataStoreService.GetFileNameByType(typeof(PlayerModel)), LocalDataStoreService.GetFileNameByType(typeof(PlayerCashModel)));
        // Worked by hand from the two-lane rule: "ab" gives a = 5381*33^'a', b = 5381*33^'b'.
        Assert.Equal(unchecked(((5381 * 33) ^ 'a') + (((5381 * 33) ^ 'b') * 1566083941)), LocalDataStoreService.StableHash("ab"));
        // The hash stops at the null character: only x enters the first lane, the second keeps its
        // start of 5381, and yz has no effect.
        Assert.Equal(unchecked(((5381 * 33) ^ 'x') + (5381 * 1566083941)), LocalDataStoreService.StableHash("x\0yz"));
        Assert.EndsWith(".json", LocalDataStoreService.GetFileNameByType(typeof(PlayerModel)));
        // First throws if none of the fifty texts hashes below zero, so the search itself proves
        // that the hash is signed.
        var negative = Enumerable.Range(0, 50).Select(i => "n" + i).First(text => LocalDataStoreService.StableHash(text) < 0);
        Assert.StartsWith("-", LocalDataStoreService.StableHash(negative).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

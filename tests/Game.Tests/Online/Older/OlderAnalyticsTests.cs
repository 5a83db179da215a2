/*
 * Calls the static Analytics methods and reads the resulting records back from an
 * AnalyticsEventFile, where each line is a JSON object with a system, an event name and params.
 * The constructor resets the static state, installs the file as the sink and sets the platform,
 * profile and level that the expected records depend on. AllEvents parses the lines in the order
 * written and Events narrows them to one service, so the tests check order as well as content.
 */
using System.Text.Json;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;
using Track;
using Analytics = Track.Analytics;

namespace Glimmerdale.Game.Tests.Online.Older;

/// <summary>The island's older reports as the developers' and the attribution services receive them.</summary>
[Collection(DataCollection.Name)]
public sealed class OlderAnalyticsTests : IDisposable
{
    private readonly DataScope _scope;
    private readonly AnalyticsEventFile _file;

    public OlderAnalyticsTests()
    {
        // The analytics state is static, so it is cleared before anything is installed; clearing
        // it later would undo the setup below.
        StaticState.ResetAll();
        _scope = new DataScope();
        var settings = new AnalyticsSettings();
        _file = new AnalyticsEventFile(settings);
        AnalyticsInstaller.Create(settings, _file).Start();
        Analytics.Platform = "Android";
        Analytics.UserDB = new UserDataBase { ProfileID = "p-7" };
        // The instance is dropped at once, so the level matters only through state that outlives
        // it.
        new PlayerModel().level = 1;
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        _scope.Dispose();
    }

    [Fact]
    public void A_custom_message_event_carries_the_global_fields_the_caller_s_the_name_then_the_level_and_the_caller_s_values()
    {
        // SetField and SetValue fill separate groups: the dialog key comes out before the name,
        // and the day index after the level.
        Analytics.CustomMessageEvent("daily_bonus_button_claim_click", new Params.Builder().SetField("dialog_key", "k").SetValue("day_index", 3));
        Analytics.DialogSkipped("intro_2");

        var (name, parameters) = Events("DevToDev")[0];
        Assert.Equal("daily_bonus_button_claim_click", name);
        // The comparison is ordered, so moving a field fails the test as surely as changing one.
        // Strings are compared without quotes and other values as raw JSON text. The level=0 here
        // goes with the level 1 set in the constructor.
        Assert.Equal(
            ["platform=Android", "groupe_test=alpha", "user_id=p-7", "game_version=" + Analytics.NineDigitVersion(Ornica.UI.Screens.LoadingScreenMediator.AppVersion),
                "dialog_key=k", "name=daily_bonus_button_claim_click", "level=0", "day_index=3"],
            parameters.EnumerateObject().Select(p => p.Name + "=" + (p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : p.Value.GetRawText())));
        Assert.Equal("intro_2", Events("DevToDev")[1].Params.GetProperty("dialog_key").GetString());
        // The level is added for the single event; it must not stay behind in the global
        // parameters.
        Assert.False(Analytics.GlobalParams(false).bValues.ContainsKey(Analytics.LevelKey));
    }

    /// <summary>
    /// Level 5 gives three records, with reach_lvl5 between the two that level 6 also gives.
    /// </summary>
    [Theory]
    [InlineData(5, "DevToDev level_up|AppsFlyer reach_lvl5 af_level=5|AppsFlyer af_level_achieved af_level=5")]
    [InlineData(6, "DevToDev level_up|AppsFlyer af_level_achieved af_level=6")]
    public void A_level_up_reaches_both_services_and_level_five_is_a_milestone(int level, string expected)
    {
        Analytics.LevelUp(level);
        // GetString throws on a JSON number, so this also requires af_level to be sent as text.
        Assert.Equal(expected, string.Join("|", AllEvents().Select(e => e.System + " " + e.Name
            + (e.Params.TryGetProperty("af_level", out var value) ? " af_level=" + value.GetString() : ""))));
    }

    [Fact]
    public void Level_events_stamp_their_internal_names_report_progressions_and_start_the_counters_again()
    {
        // With crowns at 100, 200 and 300, the score of 250 at the loss has passed two thresholds
        // and the 320 at the win has passed all three.
        var level = new Ornica.Match3.Level { FirstCrownScore = 100, SecondCrownScore = 200, ThirdCrownScore = 300 };
        level.Initialize(12);
        var state = new OlderLevelState { Level = level, LevelNumber = 12, LifeCount = 4, FailsCount = 2, MovesCount = 9, ShufflesCount = 1, Score = 250, CompleteRate = 95 };

        Analytics.StartLevelButtonPlayClick(state);
        Analytics.LevelFailedDisplay(state);
        // A loss clears the moves and shuffles but keeps the 2 fails, which go on counting until
        // the level is won.
        Assert.Equal((0, 0, 2), (state.MovesCount, state.ShufflesCount, state.FailsCount));
        state.Score = 320;
        Analytics.LevelCompleteDisplay(state);
        Assert.Equal(0, state.FailsCount);

        var devToDev = Events("DevToDev");
        // The start gives one record, the loss one, and the win two: its end_progression and a
        // level_up.
        Assert.Equal(["start_progression", "end_progression", "end_progression", "level_up"], devToDev.Select(e => e.Name));
        // The level number is padded to four digits, so 12 becomes 0012.
        Assert.All(devToDev.Take(3), e => Assert.Equal("Standart_Level_0012", e.Params.GetProperty("progression").GetString()));
        var loss = devToDev[1].Params;
        Assert.Equal((0, 2.0, 250.0), (loss.GetProperty("success").GetInt32(), loss.GetProperty("spent.fails_count").GetDouble(), loss.GetProperty("earned.score_amount").GetDouble()));
        var win = devToDev[2].Params;
        Assert.Equal((1, 3.0), (win.GetProperty("success").GetInt32(), win.GetProperty("earned.crowns").GetDouble()));
        // 299 reaches 100 and 200 but not 300, hence two crowns; 99 is below the first threshold.
        Assert.Equal(2, Analytics.GetCrownsFromScore(299, level));
        Assert.Equal(0, Analytics.GetCrownsFromScore(99, level));

        // The sink names each record; a tutorial's record has fields only.
        var record = new Params.Builder().Build();
        Internal.TutorialCompleted(record);
        Assert.Equal("tutorial_completed", record.fields["name"]);
        Analytics.DeclareEvent(Analytics.AnalyticsEvent.TutorialCompleted, state);
        // Still the four records from above: neither tutorial call added one for DevToDev.
        Assert.Equal(4, Events("DevToDev").Count);
    }

    [Fact]
    public void Payments_invites_and_purchases_reach_the_services_in_their_own_forms()
    {
        Analytics.RealPayment("t-1", 1.99f, "pack", "EUR");
        Analytics.Invite();
        Analytics.LifeBought();
        Analytics.MusicChanged(false);

        // A payment and an invite each go to both services, DevToDev first, while a bought life
        // and the music switch go to DevToDev alone. The trailing spaces belong to the event
        // names.
        Assert.Equal(
            ["DevToDev real_payment", "AppsFlyer af_purchase", "DevToDev Invite sent ", "AppsFlyer af_invite", "DevToDev in_app_purchase", "DevToDev Music settings change "],
            AllEvents().Select(e => e.System + " " + e.Name));
        var purchase = AllEvents()[1].Params;
        Assert.Equal(("t-1", "pack", "EUR"), (purchase.GetProperty("af_content_id").GetString(), purchase.GetProperty("af_content_type").GetString(), purchase.GetProperty("af_currency").GetString()));
        Assert.Equal(EndPoints.GAME_ID, AllEvents()[3].Params.GetProperty("af_invite").GetString());
        var life = AllEvents()[4].Params;
        Assert.Equal(("Life", "Lifes", 5, 9, "crystals"), (life.GetProperty("purchaseId").GetString(), life.GetProperty("purchaseType").GetString(),
            life.GetProperty("purchaseAmount").GetInt32(), life.GetProperty("purchasePrice").GetInt32(), life.GetProperty("purchaseCurrency").GetString()));
        Assert.Equal(("Birds", "Off"), (AllEvents()[5].Params.GetProperty("Source").GetString(), AllEvents()[5].Params.GetProperty("Status").GetString()));
    }

    /// <summary>
    /// The file is parsed afresh on each call, so records written since the last call are included.
    /// The documents are not disposed, because a JsonElement can be read only while its document is
    /// open.
    /// </summary>
    private List<(string System, string Name, JsonElement Params)> AllEvents() =>
        [.. _file.Lines.Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("system").GetString()!, e.GetProperty("event").GetString()!, e.GetProperty("params")))];

    /// <summary>
    /// Filtering keeps the written order, so an index counts the records of that service alone.
    /// </summary>
    private List<(string Name, JsonElement Params)> Events(string system) =>
        [.. AllEvents().Where(e => e.System == system).Select(e => (e.Name, e.Params))];
}

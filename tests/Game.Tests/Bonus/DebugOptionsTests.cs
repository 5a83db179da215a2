/*
 * Runs the testers' cheats through the shared DebugOptions.Instance and reads the outcome from a
 * PlayerModel, the app folder and the preferences. The cheats take no player, so each test
 * prepares the model first, calls a cheat and then looks at what changed. The DataScope gives the
 * tests their saved data and is disposed after each one.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Bonus;

/// <summary>The testers' cheats act on the live player and leave nothing broken where their target is missing.</summary>
[Collection(DataCollection.Name)]
public sealed class DebugOptionsTests : IDisposable
{
    private readonly DataScope _data = new();
    /// <summary>
    /// Never handed to the options: the tests rely on this model being the live player that the
    /// cheats act on.
    /// </summary>
    private readonly PlayerModel _model = new();

    public void Dispose() => _data.Dispose();

    private static DebugOptions Options => DebugOptions.Instance;

    [Theory]
    [InlineData(SplitTestGroupType.None, SplitTestGroupType.A)]
    [InlineData(SplitTestGroupType.A, SplitTestGroupType.B)]
    [InlineData(SplitTestGroupType.B, SplitTestGroupType.A)]
    public void Switching_the_test_group_alternates_and_none_becomes_a(SplitTestGroupType before, SplitTestGroupType after)
    {
        _model.UserGroupType = before;
        Options.SwitchTestGroup();
        Assert.Equal(after, _model.UserGroupType);
    }

    // A new player counts as a payer until the lobby starts again; the tester's ads come on at once.
    [Fact]
    public void Enabling_ads_stops_the_player_counting_as_a_payer_at_once()
    {
        // Set to true first, so that the false below can only come from the cheat.
        _model.IsPurchasingPlayer = true;
        Options.EnableAds();
        Assert.True(_model.DebugAd);
        Assert.False(_model.IsPurchasingPlayer);
    }

    [Fact]
    public void Event_minutes_are_stored_in_seconds_and_reach_a_running_timer()
    {
        // Starts with an hour left, so a remainder of at most 120 seconds can only mean that the
        // running timer was shortened.
        _model.MarkTessaEventTimer = new Ornica.Common.Timer(Clock.UtcNow.Ticks, 3600, repeated: false);

        Options.MinutesForLocation = 2;

        // Two minutes are stored as 2 x 60 = 120 seconds, and the getter divides back to 2.
        Assert.Equal(120, _model.MarkTessaEventSecondsBeforeRestart);
        Assert.Equal(2, Options.MinutesForLocation);
        Assert.True(_model.MarkTessaEventTimer.IsTimerRunning(out var left) && left <= TimeSpan.FromSeconds(120));
    }

    [Fact]
    public void Clearing_the_player_keeps_the_screenshot_marker_and_removes_the_saves_and_preferences()
    {
        var folder = AppFiles.PathOf(DebugOptions.ScreenshotsFolder);
        Directory.CreateDirectory(folder);
        // The marker and a picture sit side by side, so the test can tell clearing the folder's
        // pictures from wiping the whole folder.
        AppFiles.WriteText(Path.Combine(folder, DebugOptions.NoMediaMarker), "");
        AppFiles.WriteText(Path.Combine(folder, "shot1.png"), "x");
        _model.amountCoins = 9999;
        // Saved as well as set in memory, so a clear that left the save in place could bring 9999
        // back.
        _model.Save(null, true);
        Prefs.SetInt("SomeKey", 3);

        Options.ClearPlyerModel();

        Assert.Equal([DebugOptions.NoMediaMarker], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.NotEqual(9999, _model.amountCoins);
        Assert.False(Prefs.HasKey("SomeKey"));
    }

    [Fact]
    public void Skipping_the_tutorial_marks_the_ten_first_chains_played_and_names_the_player()
    {
        Options.SkipTutorial();

        Assert.Equal(DebugOptions.FirstChains, _model.TutorialChains);
        Assert.True(_model.PrivacyAccepted && _model.IsIntroSeen && !_model.isFirstTimeGame);
        // The number runs from 1 to 999: a first digit from 1 to 9 and up to two more, so no zero
        // in front.
        Assert.Matches("^RandomUser([1-9][0-9]{0,2})$", _model.name);
    }

    [Fact]
    public void Level_cheats_do_nothing_outside_a_level_and_building_all_buys_every_item()
    {
        // No level is running, so these three calls pass simply by not throwing.
        Options.WinMatch3();
        Options.LoseMatch3();
        Options.GetAllPowerUps();
        Options.LocationType = LocationType.Tahoe;
        Options.BuildAll();

        // Every one of the 34 items of this location gets an entry, each with variant 1.
        Assert.Equal(34, _model.CurrentLocationProgress.VariantsChosen.Count);
        Assert.All(_model.CurrentLocationProgress.VariantsChosen.Values, variant => Assert.Equal(1, variant));
    }
}

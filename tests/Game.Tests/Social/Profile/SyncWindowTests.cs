/*
 * Tests the window that asks whether to take the saved game or keep the one on the device. Open
 * builds it, connects it to the shared player, crown and ranking data, and counts the apply and
 * cancel callbacks; Press then chooses a side by button name. Saved records arrive separately
 * through SetServerRecords, and whether they have been given decides what Take does. Results are
 * read from the shared managers and from the files written.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Social.Crowns;
using Glimmerdale.Scenes.Social;
using Ornica.Common.Managers;
using Track.WWWObjects.PlayerServerData;

namespace Glimmerdale.Game.Tests.Social.Profile;

[Collection(DataCollection.Name)]
public sealed class SyncWindowTests
{
    [Fact]
    public void Taking_the_saved_game_without_its_records_keeps_the_device_records_writes_nothing_and_only_closes()
    {
        using var scope = new CrownsScope();
        using var host = new HeadlessHost();
        var crowns = CrownProgressManager.Instance.Crowns;
        // The device needs a record of its own, so that an accidental overwrite with empty data
        // would be noticed.
        crowns.Progress.Add(new CrownProgress { Level = 3, Crowns = 2, Score = 900 });
        var (window, applied, cancelled) = Open(host);

        // No SetServerRecords call has come before this, so Take has nothing to apply: neither
        // callback runs and the window only closes.
        Press(window, "Take");
        host.RunSeconds(1);

        Assert.Equal(2, crowns.CrownsTotal);
        Assert.False(File.Exists(AppFiles.PathOf(DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME)));
        Assert.False(File.Exists(AppFiles.PathOf(DataManager.PLAYER_RANKING_JSON_NAME)));
        Assert.Equal((0, 0), (applied(), cancelled()));
        Assert.False(window.Node.ActiveSelf);
    }

    [Fact]
    public void Taking_the_saved_game_takes_its_crowns_and_seasons_over_richer_local_ones_and_keeping_this_one_plays_on()
    {
        using var scope = new CrownsScope();
        using var host = new HeadlessHost();
        var crowns = CrownProgressManager.Instance.Crowns;
        crowns.Progress.Add(new CrownProgress { Level = 3, Crowns = 3, Score = 900 });
        var ranking = RankingManager.Instance.PlayerRanking;
        // Local values are set higher than the saved ones, 3 crowns against 1 and 12 against 10,
        // so a merge that kept the better value would fail.
        ranking.CrownsBySeason = [new SeasonRankObject { SeasonId = "s1", Progress = 12 }];
        var (window, applied, cancelled) = Open(host);
        window.SetServerRecords(new WWWEventsData(), new WWWPlayerCrownsProgress([new LevelCrownsDataObject { level = 1, crowns = 1, score = 300 }], []),
            new WWWPlayerRanking { CrownsBySeason = new() { ["s1"] = 10 } });

        Press(window, "Take");
        host.RunSeconds(1);

        // The list is replaced, not merged: the device's level 3 is gone and only the saved level
        // 1 remains.
        Assert.Equal([(1, 1)], crowns.Progress.Select(entry => (entry.Level, entry.Crowns)));
        Assert.Equal([("s1", 10)], ranking.CrownsBySeason!.Select(entry => (entry.SeasonId, entry.Progress)));
        Assert.True(File.Exists(AppFiles.PathOf(DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME)));
        Assert.Equal((1, 0), (applied(), cancelled()));

        window.Show();
        host.RunSeconds(1);
        Press(window, "Keep");
        // The counts run on from the first choice, so applied stays at 1 while Keep adds one
        // cancel.
        Assert.Equal((1, 1), (applied(), cancelled()));
    }

    [Fact]
    public void The_device_side_shows_the_island_coins_crystals_and_level_and_the_saved_side_waits_with_a_dash()
    {
        using var scope = new CrownsScope();
        using var host = new HeadlessHost();
        var (window, _, _) = Open(host);
        // Only the device side is given numbers, so the saved side still shows its placeholder;
        // thousands are grouped with a comma.
        window.ShowCurrentProfileResources(1250, 40, 17);

        Assert.Equal(["1,250", "40", "17"], Texts(window.ProfileResourcesCurrent));
        Assert.Equal(["—", "—", "—"], Texts(window.ProfileResourcesOnServer));
    }

    /// <summary>
    /// The counts are returned as functions because the callbacks raise them later; plain integers
    /// would stay at the 0 they had on return.
    /// </summary>
    private static (FacebookSynchronizationController Window, Func<int> Applied, Func<int> Cancelled) Open(HeadlessHost host)
    {
        var window = SyncWindowTemplate.Build(Node.CreateUI("Hub"));
        var applied = 0;
        var cancelled = 0;
        window.OnApply = () => applied++;
        window.OnCancel = () => cancelled++;
        var manager = PlayerManager.Instance;
        // Init hands over the live shared objects before the window is shown, so what Take changes
        // can be read from the managers afterwards.
        window.Init(manager.Wallet, manager.PlayerData, manager.EventsData, CrownProgressManager.Instance.Crowns, RankingManager.Instance.PlayerRanking);
        window.Show();
        host.RunSeconds(1);
        return (window, () => applied, () => cancelled);
    }

    private static void Press(FacebookSynchronizationController window, string button) =>
        window.Node.GetComponentsInChildren<Button>(true).First(found => found.Node.Name == button).OnClick.Invoke();

    private static string[] Texts(FacebookSynchronizationController.ProfileResources side) => [side.Coins!.Text, side.Crystals!.Text, side.Level!.Text];
}

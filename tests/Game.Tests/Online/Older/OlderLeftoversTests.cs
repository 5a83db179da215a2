/*
 * Exercises the parts of the older layer that work without a server: files on disk, campaign
 * parsing, lives payloads, parameter records, scene changes and the menu and world UI. Each test
 * gets its own temporary data folder and an OlderOnline run built on the headless address. Results
 * are checked through return values, static managers and the run's log. Anything that takes time
 * is moved on by stepping frames, through Seconds for a set span or the run's Until for a
 * condition.
 */
using System.Text;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common.Managers;
using Track;

namespace Glimmerdale.Game.Tests.Online.Older;

/// <summary>The older layer's local pieces: the text store, the campaign reader, the lives payloads and the parameter records.</summary>
[Collection(DataCollection.Name)]
public sealed class OlderLeftoversTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("glimmerdale-older-local-").FullName;
    private readonly OlderOnline _run;

    /// <summary>
    /// The temporary folder is the run's data folder, so files saved through SaveLoadData land
    /// where the test can read them directly.
    /// </summary>
    public OlderLeftoversTests() => _run = new OlderOnline(GameCore.Networking.OnlineSettings.HeadlessAddress, _root);

    public void Dispose()
    {
        // The run goes first, so the host is shut down before its data folder is deleted.
        _run.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void The_text_store_keeps_every_character_in_UTF8_without_a_mark_and_a_missing_file_reads_as_nothing()
    {
        const string text = "{\"name\":\"Mira — café ü 鳥 🐦\"}";
        // An empty name means the default file, and so does null in the load below.
        SaveLoadData.SaveJsonToFile(text, "");
        var bytes = File.ReadAllBytes(Path.Combine(_root, SaveLoadData.DefaultFileName));
        // Comparing bytes rather than text catches a leading byte order mark or escaped
        // characters, which a reader could hide by decoding them.
        Assert.Equal(Encoding.UTF8.GetBytes(text), bytes);
        Assert.Equal(text, SaveLoadData.LoadJsonFromFile(null));

        SaveLoadData.ClearDataOnDisck();
        // A cleared file still exists and reads as a single space; only a file that is absent
        // gives null and a log line.
        Assert.Equal(" ", SaveLoadData.LoadJsonFromFile(""));
        Assert.Null(SaveLoadData.LoadJsonFromFile("absent.json"));
        Assert.True(_run.Logged("File data is not exist    " + Path.Combine(_root, "absent.json")));
    }

    /// <summary>
    /// The ID depends on the type alone, so campaigns of one type share it and are told apart by
    /// their dictionary keys.
    /// </summary>
    private static CampaignData Campaign(string type, params (string Name, string Value)[] data) =>
        new() { ID = type + ":x", Type = type, Data = [.. data.Select(d => new CampaignDataObject(d.Name, d.Value))] };

    [Fact]
    public void Campaigns_sort_friends_and_bonuses_hand_the_friends_to_the_lives_and_leave_the_lists_empty()
    {
        // The lists are emptied once the listeners have run, so the handler has to copy their
        // contents while the event is being raised.
        var heard = new List<string>();
        CampaignManager.OnFriendsUpdated += () => heard.Add(string.Join(",", CampaignManager.FriendsAskLife) + "|" + string.Join(",", CampaignManager.FriendsSendLife));
        var manager = new CampaignManager();
        // Entries a, b and c are complete. The others must not reach the lists: d has no fb_id, e
        // has no data at all and f has an unknown type.
        manager.ParseCampaigns(new Dictionary<string, CampaignData>
        {
            ["a"] = Campaign(CampaignManager.FACEBOOK_ASK_LIFE, ("fb_id", "ann")),
            ["b"] = Campaign(CampaignManager.FACEBOOK_ASK_LIFE, ("fb_id", "bob")),
            ["c"] = Campaign(CampaignManager.FACEBOOK_SHARE_LIFE, ("fb_id", "cy")),
            ["d"] = Campaign(CampaignManager.FACEBOOK_ASK_LIFE, ("name", "dee")),
            ["e"] = Campaign(CampaignManager.FACEBOOK_SHARE_LIFE),
            ["f"] = Campaign("unknown", ("fb_id", "zed")),
        }, levelProgress: 3);

        // A single entry means the event is raised once for the whole batch, not once for each
        // friend. Asks stand before the bar and shares after it.
        Assert.Equal(["ann,bob|cy"], heard);
        Assert.Equal((0, 0), (CampaignManager.FriendsAskLife.Count, CampaignManager.FriendsSendLife.Count));
        Assert.True(_run.Logged("DontParceCampaign FACEBOOK_SHARE_LIFE: "));
        Assert.True(_run.Logged("CleanCampaign"));

        // Daily bonuses count from level 5; a value that is no number ends the reading and keeps what came before.
        manager.SwitchCampaing(CampaignManager.DAILY_BONUS, [new("day1", "10")], 4);
        // Level 4 is one short of the limit, so the bonuses stay null even though the data is
        // valid.
        Assert.Null(CampaignManager.WeekBonuses);
        Assert.True(_run.Logged("Showing DailyBonus after 5 lvl"));
        manager.SwitchCampaing(CampaignManager.DAILY_BONUS, [new("day1", "10"), new("day2", "20"), new("day3", "lots"), new("day4", "40")], 5);
        // day3 holds a word, so reading stops there: day1 and day2 are kept, and day4 is not
        // reached although its value is a number.
        Assert.Equal([new Ornica.Common.Managers.Bonus("day1", 10), new Ornica.Common.Managers.Bonus("day2", 20)], CampaignManager.WeekBonuses);
        Assert.True(_run.Logged("DontParceCampaign DAILY_BONUS: "));
        // A null dictionary is logged as a parse error and does not throw.
        manager.ParseCampaigns(null, 9);
        Assert.True(_run.Logged("CampaignManager: Error parse Campaigns"));
    }

    [Fact]
    public void The_lives_payloads_leave_out_what_is_unset_and_a_merge_stops_reading_dates_at_the_first_it_cannot_read()
    {
        var lives = _run.Lives;
        lives.LifeCount = 0;
        // A count of zero is treated as unset, so with no time set either the payload is an empty
        // object.
        Assert.Equal("{}", Newtonsoft.Json.JsonConvert.SerializeObject(LifesOperationWithServer.LifeCountPayload(lives)));
        lives.LifeCount = 3;
        // The UTC kind is what puts the Z at the end of the serialized time.
        lives.TimeToAllLife = new DateTime(2026, 12, 30, 15, 0, 0, DateTimeKind.Utc);
        Assert.Equal("{\"PlayerServerData.Lifes.LifeCount\":3,\"PlayerServerData.Lifes.PlayerExitData\":\"2026-12-30T15:00:00Z\"}",
            Newtonsoft.Json.JsonConvert.SerializeObject(LifesOperationWithServer.LifeCountPayload(lives)));

        var server = LifesOperationWithServer.Instance;
        // The shared instance is given this run's lives before it is initialised, so the changes
        // below can be read from the same object.
        server.m_lifes = lives;
        server.InitModul(true);

        // The island lives reach this layer through the game's own binding; the payload is logged and stays here.
        Container.Need<ILifeServer>().SendCount(lives.LifeCount);
        Assert.True(_run.Logged("Set Data on Server LifeCount{\"PlayerServerData.Lifes.LifeCount\":3,"));
        var day = new DateTime(2026, 12, 30, 12, 0, 0);
        // The dates travel as text in the current culture's format, so the strings vary with the
        // machine while the moments stay the same.
        string Stamp(DateTime moment) => moment.ToString(System.Globalization.CultureInfo.CurrentCulture);
        // Each call builds a new list, so one check cannot see changes that another made to the
        // entries.
        List<WWWFriends> Received() =>
        [
            new() { fb_Id = "old", dataTime = Stamp(day.AddDays(-2)) },
            new() { fb_Id = "bad", dataTime = "not a date" },
            new() { fb_Id = "older", dataTime = Stamp(day.AddDays(-3)) },
        ];

        // Without a server date nothing is stale.
        Assert.Empty(server.CheckListOnDayEnds(Received()));
        server.UpdateServerTime(day);
        Assert.Equal(day, lives.serverTime);
        // Two days before the server date is stale, so old is reported. The unreadable date of bad
        // ends the pass, which is why older is missing although it is three days back.
        Assert.Equal(["old"], server.CheckListOnDayEnds(Received()));

        // The player already holds older with a fresh date, so the merge meets the same id on both
        // sides.
        lives.FriendsUserAskLife = [new() { fb_Id = "older", dataTime = Stamp(day) }];
        var changes = 0;
        LifesOperationWithServer.OnLifesDataChange += () => changes++;
        server.ParseReadLifeDataFromServer(new WWWSendLifes { MaxCount = 9, FriendsUserAskLife = Received() });
        // The stale old is dropped, bad is added because its date cannot be judged, and the
        // received older does not make a second entry. The player's own entry stays in front.
        Assert.Equal(["older", "bad"], lives.FriendsUserAskLife.Select(f => f.fb_Id));
        // The 9 sent by the server is not taken over: MaxCount is 5, and the merge raises the
        // change event once.
        Assert.Equal((5, 1), (lives.MaxCount, changes));
        Assert.True(_run.Logged("Set Data on Server Lifes{\"PlayerServerData.Lifes\":{\"MaxCount\":5,"));

        // A garbled read reply is logged and changes nothing.
        server.ReadLifeDataCallBack("{\"status\":200,\"result\":{\"Lifes\":[1]}}");
        Assert.True(_run.Logged(" Error Parse  WWWReadLifes: "));
    }

    [Fact]
    public void Parameter_records_merge_with_the_newer_entries_first_and_a_builder_refuses_a_repeated_key()
    {
        // Merging a=1, b=2 with b=20, c=30 puts the newcomer's entries first, b=20 then c=30,
        // followed by a=1, the only old key not replaced. The value x likewise goes from 1 to 10.
        var own = new Params.Builder().SetField("a", "1").SetField("b", "2").SetValue("x", 1).Build();
        own.Add(new Params.Builder().SetField("b", "20").SetField("c", "30").SetValue("x", 10).Build());
        Assert.Equal([("b", "20"), ("c", "30"), ("a", "1")], own.fields.Select(f => (f.Key, f.Value)));
        Assert.Equal(10, own.values["x"]);
        // Adding to a finished record overwrites a repeated key, but adding to a builder throws.
        Assert.Throws<ArgumentException>(() => new Params.Builder().SetField("a", "1").Add(new Params.Builder().SetField("a", "2")));
        Assert.Equal(0, own.timestamp % 1000);

        // Each part of the version is padded to three digits and a missing part counts as 000, so
        // 1.10 becomes 001, 010, 000.
        Assert.Equal("001002003", Analytics.NineDigitVersion("1.2.3"));
        Assert.Equal("001010000", Analytics.NineDigitVersion("1.10"));
        Assert.Equal(Analytics.NoPlayer, Analytics.GetPlayerID());
        var designers = DesigenerAnalyticsTrack.Instance;
        designers.SaveParamToList(own);
        designers.StartLevelDeclare();
        // The list holds one entry after both calls, so StartLevelDeclare neither adds to it nor
        // empties it.
        Assert.Single(designers.AnalyticsEventsList!);
    }

    [Fact]
    public void A_loaded_scene_is_found_by_its_name_and_Connect_after_Play_has_the_hub_sign_in_first()
    {
        // The flow loads scenes by name, so each name in the enum gets a bare root node before
        // anything is loaded.
        foreach (var name in Enum.GetNames<SceneTransitionManager.Scenes>())
        {
            SceneRegistry.Register(name, _ => new Node(name + " root"));
        }

        var flow = SceneTransitionManager.Instance;
        SceneManager.Load(nameof(SceneTransitionManager.Scenes.GamePlay));
        _run.Step(2);
        // The count is taken after the level scene has loaded, so a second load would show up as a
        // larger number.
        var loads = flow.loadingScenes.Count;

        // The level scene is loaded: asking for it activates it and loads nothing, whatever its number.
        flow.LoadScene(SceneTransitionManager.Scenes.GamePlay, true, false);
        _run.Step(2);
        Assert.Equal(loads, flow.loadingScenes.Count);
        Assert.Equal("GamePlay", flow.ActiveScene!.Name);

        flow.LoadSceneByTransition(SceneTransitionManager.Scenes.MetaGamePlay);
        _run.Until(() => SceneManager.ActiveScene.Name == "MetaGamePlay", "the island scene");
        // One scene at a time: the loading scene came and went, and the island scene is the one loaded.
        Assert.Equal(["MetaGamePlay"], flow.loadingScenes.Select(s => s.Name));
        Assert.True(flow.IsSceneLoaded(SceneTransitionManager.Scenes.MetaGamePlay));

        var menu = new Node("Menu").AddComponent<MainMenuUIController>();
        menu.Tracker = TrackerScript.Instance;
        menu.MainMenu = new Node("Main menu");
        menu.MetaGame = new Node("Island");
        menu.Fade = new Node("Fade").AddComponent<Glimmerdale.Engine.Drawing.Image>();
        menu.Fade.Color = menu.Fade.Color.WithAlpha(0);
        _run.Step();
        // Both states are set after the first frame, so whatever that frame did to them does not
        // matter.
        menu.MainMenu.SetActive(true);
        menu.MetaGame.SetActive(false);
        menu.OnPlayButtonClick();
        menu.OnFbClicked();
        Assert.True(_run.Player.IsPressedLogin);

        // The press fades out over a second, swaps the menu for the island, then fades back in.
        Seconds(0.9f);
        // The swap comes at one second: at 0.9 the island is still hidden, at 1.1 it is shown, and
        // by 2.2 the second fade has finished as well.
        Assert.False(menu.MetaGame.ActiveSelf);
        Seconds(0.2f);
        Assert.True(menu.MetaGame.ActiveSelf && !menu.MainMenu.ActiveSelf);
        Seconds(1.1f);
        Assert.Equal(0, menu.Fade.Color.A, 2);

        // Starting a level puts the chosen level on the player's stats; without the stats record it is only logged.
        var second = new Ornica.Match3.Level();
        // The argument is an index from zero, so 1 picks the second level, and the same object is
        // handed over rather than a copy.
        flow.levelToPlay = [new Ornica.Match3.Level(), second];
        flow.playerStats = new Ornica.Match3.PlayerStats();
        flow.LoadGamePlayLevel(1);
        Assert.Same(second, flow.playerStats.LevelToPlay);
        flow.playerStats = null;
        flow.LoadGamePlayLevel(0);
        Assert.True(_run.Logged("not Set Player Stat Object in Scene Transition "));
        _run.Until(() => SceneManager.ActiveScene.Name == "MainMenu", "the menu scene after the level start");
    }

    [Fact]
    public void The_older_world_UI_and_start_level_panel_keep_their_delays_and_the_screen_aids_spin_and_cap()
    {
        var world = new Node("World").AddComponent<EnviromentUIController>();
        // Adding the component is enough to register it as the director's world UI.
        Assert.Same(world, Ornica.UI.Screens.UIDirector.Instance.EnviromentUI);
        // One state and the Open parameter are enough here, since the test only reads the flag and
        // no animation has to play.
        var controller = new AnimatorController("World UI").AddParameter(EnviromentUIController.OpenParameter, ParameterKind.Bool);
        controller.AddState("Idle");
        world.WorldUIAnimator = new Node("World UI", world.Node).AddComponent<Animator>();
        world.WorldUIAnimator.Controller = controller;

        // Without a template the panel is only logged; with one it appears beside the world UI once it has closed.
        world.StartLevel();
        Assert.True(_run.Logged("The start-level panel's template is missing"));
        var template = new Node("Start level template");
        template.AddComponent<Track.StartLevelUIController>();
        // The template is inactive, so the copy is switched on by hand below before its panel is
        // used.
        template.SetActive(false);
        world.StartLevelPanelPrefab = template;
        world.StartLevel();
        Seconds(0.6f);
        // The animator's node is also a child of the world, so it is left out of the search for
        // the new panel.
        var made = Assert.Single(world.Node.Children, child => child != world.WorldUIAnimator.Node);
        made.SetActive(true);
        var panel = made.GetComponent<Track.StartLevelUIController>()!;

        // Closing the panel opens the world UI again half a second later and takes the panel away after a fifth.
        panel.CloseStartLevelPanel();
        // At 0.3 seconds the panel has passed its 0.2 limit and is gone, while the world UI waits
        // for 0.5; at 0.6 that has passed too.
        Seconds(0.3f);
        Assert.False(panel.IsAlive);
        Assert.False(world.WorldUIAnimator.GetBool(EnviromentUIController.OpenParameter));
        Seconds(0.3f);
        Assert.True(world.WorldUIAnimator.GetBool(EnviromentUIController.OpenParameter));

        var spinner = new Node("Spinner").AddComponent<LoaderController>();
        // This gives the frame rate a known value before FR is added, so the last check compares
        // FR's own rate with what it set.
        Time.TargetFrameRate = 30;
        new Node("Frame rate").AddComponent<FR>();
        Seconds(1);
        // One second of stepping turns the spinner by 300 degrees in the negative direction,
        // compared to the nearest whole degree.
        Assert.Equal(-300, spinner.Transform.LocalRotationZ, 0);
        Assert.Equal(FR.FrameRate, Time.TargetFrameRate);
    }

    /// <summary>
    /// Converts simulated seconds to frames. A part of a frame counts as a whole one, and the
    /// machine's speed plays no role.
    /// </summary>
    private void Seconds(float seconds) => _run.Step((int)MathF.Ceiling(seconds / Time.FixedStep));
}

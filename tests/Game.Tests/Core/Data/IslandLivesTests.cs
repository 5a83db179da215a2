/*
 * Checks the lives rules through LifesManager and Lifes, and the once-only gates of
 * PlayerPrefsManager. Time moves by DataScope's manual clock, so refills and countdowns are exact
 * and need no waiting. Where player data or friend ids are needed, a test substitutes its own
 * source in Container.Project before making the calls. Those substitutions are static, so Dispose
 * resets the static state after each test.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class IslandLivesTests : IDisposable
{
    /// <summary>
    /// Created for each test before its body runs, so the folder and clock are in place when a
    /// manager is built.
    /// </summary>
    private readonly DataScope _scope = new();
    public void Dispose()
    {
        _scope.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>
    /// The columns are lives before, lives offered, lives after and lives really added. With 3 held
    /// and 5 offered, the limit of 5 leaves room for 2.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5, 2)]
    [InlineData(5, 5, 5, 0)]
    [InlineData(4, 2, 5, 1)]
    [InlineData(0, 1, 1, 1)]
    public void Adding_lives_stops_at_the_maximum(int before, int add, int after, int added)
    {
        var manager = new LifesManager { Lifes = new Lifes { LifeCount = before } };

        manager.AddLife(add, out var countAdded);

        Assert.Equal((after, added), (manager.Lifes.LifeCount, countAdded));
        // The file is written even in the case where the count was full and nothing was added.
        Assert.True(File.Exists(_scope.PathOf(DataManager.PLAYER_LIFES_JSON_NAME)));
    }

    [Fact]
    public void The_infinite_countdown_speaks_the_language_the_player_switches_to()
    {
        var manager = new LifesManager { Lifes = new Lifes() };
        manager.Begin();
        manager.Enable();
        // The manual clock's local zone is UTC, so three hours ahead here is three hours for the
        // manager too.
        manager.Lifes.InfinityTimer = _scope.Clock.GetLocalNow().DateTime.AddHours(3);

        using var language = new LanguageScope();
        try
        {
            Assert.Contains(Localization.Get("UIMetaTexts/HOUR_SHORT"), manager.GetTimerValue());
            // The manager is not enabled again after the switch; its next text must already use
            // the new language.
            Localization.SetLanguage("ru");
            Assert.Contains("ч", manager.GetTimerValue());
        }
        finally
        {
            // In a finally block, so a failed check does not leave the manager enabled.
            manager.Disable();
        }
    }

    [Fact]
    public void The_friend_queries_read_the_social_controllers_friends()
    {
        var social = new Track.FaceBookController();
        social.CompleteLogin(new Track.FbUser { Id = "me" }, [new Track.FbUser { Id = "ann" }, new Track.FbUser { Id = "bob" }]);
        var lifes = new Lifes();
        lifes.InitFbController(social);
        lifes.UpdateFriendsUserSendLifeList(["ann"]);

        // Ann was already sent a life, which removes her from those who can be sent one but not
        // from those who can be asked.
        Assert.Equal(["bob"], lifes.GetFriendsCanSendLife().Select(friend => friend.Id));
        Assert.Equal(["ann", "bob"], lifes.GetFriendsCanAskLife().Select(friend => friend.Id));
        // Without a social controller the query gives an empty list, not a failure.
        Assert.Empty(new Lifes().GetFriendsCanSendLife());
    }

    [Fact]
    public void Spent_lives_come_back_one_per_period_by_the_clock()
    {
        var manager = new LifesManager { Lifes = new Lifes() };
        manager.SpendLife(2);
        Assert.Equal(3, manager.Lifes.LifeCount);
        _scope.Clock.Advance(TimeSpan.FromSeconds(1));
        // A life takes 30 minutes, so one second in, 29:59 remains.
        Assert.Equal("29:59", manager.GetTimerValue());
        Assert.Equal(3, manager.Lifes.LifeCount);

        _scope.Clock.Advance(TimeSpan.FromMinutes(31));
        // 31:01 has passed since the spending: one life is back and the second period is 1:01 old,
        // leaving 28:59.
        Assert.Equal("28:59", manager.GetTimerValue());
        Assert.Equal(4, manager.Lifes.LifeCount);

        _scope.Clock.Advance(TimeSpan.FromMinutes(30));
        // After 61:01 both spent lives are back, and a full count shows no countdown.
        Assert.Equal(string.Empty, manager.Lifes.GetTimerLife());
        Assert.Equal(5, manager.Lifes.LifeCount);
        Assert.True(manager.HasMaxLifes());

        // Spending 9 of 5 lives leaves the player with none and does not throw.
        manager.SpendLife(9);
        Assert.True(manager.HasNoLifes());
    }

    [Fact]
    public void Infinite_lives_block_spending_and_fill_an_empty_count()
    {
        var manager = new LifesManager { Lifes = new Lifes { LifeCount = 0 } };
        manager.SetEndlessLifes();

        Assert.Equal(5, manager.Lifes.LifeCount);
        Assert.Equal(string.Empty, manager.GetLifeCountValue());
        Assert.Equal("3h 0m", manager.Lifes.GetTimerTime(manager.Lifes.InfinityTimer.Ticks));
        // While lives are infinite the spending is ignored, so the count stays at the 5 it was
        // filled to.
        manager.SpendLife(1);
        Assert.Equal(5, manager.Lifes.LifeCount);
    }

    [Fact]
    public void Reading_the_timer_saves_the_player_record_only_when_infinite_lives_changed()
    {
        var player = new PlayerData();
        Container.Project.Substitute<IIslandRecords>(new IslandRecordsOf(player));
        var manager = new LifesManager { Lifes = new Lifes { LifeCount = 4 } };
        manager.Enable();
        var path = _scope.PathOf(DataManager.PLAYER_DATA_JSON_NAME);

        // Lives are below the maximum here, yet with infinite lives unchanged a timer read must
        // not write the player file.
        manager.GetTimerValue();
        Assert.False(File.Exists(path));

        manager.SetInfinityLifeTimer(10);
        Assert.Equal(manager.Lifes.InfinityTimer, player.InfinityLifeTimer);
        var written = File.GetLastWriteTimeUtc(path);
        // Moves the file's time back a day, so a rewrite would show even if it happened within the
        // same clock tick.
        File.SetLastWriteTimeUtc(path, written.AddDays(-1));
        manager.GetTimerValue();
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(path));
        manager.Disable();
    }

    /// <summary>
    /// "12" is part of "5123" and the empty text is part of any id, so a search inside the ids
    /// would wrongly accept both.
    /// </summary>
    [Theory]
    [InlineData("5123", true)]
    [InlineData("12", false)]
    [InlineData("", false)]
    public void A_friend_is_recognised_by_the_whole_id(string id, bool known)
    {
        Container.Project.Substitute<IFriendIds>(new FriendsAre("5123", "77"));

        Assert.Equal(known, new Lifes().CheckIsHaveThisFriend(id));
    }

    [Fact]
    public void Offer_and_rate_gates_open_once()
    {
        var player = new PlayerData { CurrentLevelNumber = 10 };
        Container.Project.Substitute<IIslandRecords>(new IslandRecordsOf(player));
        Assert.True(PlayerPrefsManager.CanShownSpecialOffer());
        Assert.False(PlayerPrefsManager.CanShownSpecialOffer());
        Assert.True(PlayerPrefsManager.CanShowRateAppMenu());
        Assert.False(PlayerPrefsManager.CanShowRateAppMenu());

        // At level 9 the call counts nothing; at level 11 it does, and the offer can then be shown
        // a second time.
        player.CurrentLevelNumber = 9;
        PlayerPrefsManager.SetUserTimesPlay();
        Assert.Equal(0, PlayerPrefsManager.GetUserTimesPlay());
        player.CurrentLevelNumber = 11;
        PlayerPrefsManager.SetUserTimesPlay();
        Assert.True(PlayerPrefsManager.CanShownSpecialOffer());
        Assert.Equal(1, Prefs.GetInt("SpecialOfferShowed1"));

        Assert.True(PlayerPrefsManager.GetMusicEnabled());
        Assert.Equal(1, Prefs.GetInt("MusicEnabled"));
        Assert.Equal(default, PlayerPrefsManager.GetIAPLifeTime());
        // A stored text that is not a date gives the same default as no stored value.
        Prefs.SetString("FirstIAPTimer", "not a date");
        Assert.Equal(default, PlayerPrefsManager.GetIAPLifeTime());
    }

    [Fact]
    public void Friends_sent_a_life_today_are_hidden_until_the_servers_day_moves_on()
    {
        string[] friends = ["a", "b", "c"];
        Container.Project.Substitute<IFriendIds>(new FriendsAre(friends));
        var lifes = new Lifes { serverTime = Clock.UtcNow };
        lifes.UsersThatAskedForLifes = ["b"];

        // Recording the sent life also removes b from the users who asked for one.
        lifes.UpdateFriendsUserSendLifeList(["b"]);
        Assert.Equal(["a", "c"], lifes.GetFriendsCanSendLife(friends, id => id));
        Assert.Empty(lifes.UsersThatAskedForLifes!);

        // Of the three only c is kept: b was already sent a life today and 12 is not a friend.
        lifes.AddFriendsThatAskForLifeFromCampaign(["b", "c", "12"]);
        Assert.Equal(["c"], lifes.UsersThatAskedForLifes!);
        Assert.Equal(["c"], lifes.GetFriendsAskLifeToUser(friends, id => id));

        // The day is judged by serverTime, not by the clock. Once it moves on, the query returns
        // all friends and the sent list is empty.
        lifes.serverTime = Clock.UtcNow.AddDays(2);
        Assert.Equal(friends, lifes.GetFriendsCanSendLife(friends, id => id));
        Assert.Empty(lifes.FriendsUserSendLife!);
    }
}

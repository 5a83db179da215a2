/*
 * Checks how the level map learns about friends and whom it shows on a level. SignIn provides the
 * social controller with its friends, and IFriendsTops answers two questions: where friends stand
 * on the map, and the weekly top of a level. FakeTops holds each answer back until the test gives
 * it, which makes a request in progress visible, while the game's own TopController answers at
 * once. Each test puts its tops into the container before it asks the provider for anything.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Social.Crowns;
using Track;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Tests.Social.Crowns;

/// <summary>Friends on the level map: who is asked for, when, and who is shown on a level.</summary>
public sealed class LevelFriendsTests
{
    private static readonly FbUser Ann = new() { Id = "ann", Name = "Ann" };
    private static readonly FbUser Bob = new() { Id = "bob", Name = "Bob" };

    [Fact]
    public void Without_the_social_controller_nothing_is_asked_and_a_later_request_goes_out_once()
    {
        using var scope = new CrownsScope();
        using var host = new HeadlessHost(1);
        var tops = new FakeTops();
        Container.Project.Substitute<IFriendsTops>(tops);
        var provider = LevelCrownsProvider.Instance;
        provider.GetFriends();
        Assert.Equal(0, tops.MapRequests);
        // The request without a controller must not leave the loading flag set, or the later one
        // would be held back.
        Assert.False(provider.IsLoadingFriends);

        SignIn([Ann]);
        provider.GetFriends();
        // The first request is still unanswered, so this one is dropped and the count stays at
        // one.
        provider.GetFriends();
        Assert.Equal(1, tops.MapRequests);
        tops.AnswerMap(Row("ann", 7));
        Assert.False(provider.IsLoadingFriends);
        // The row's auth_id "ann" is matched to the signed-in friend's Id, and the level is the
        // one the row names.
        Assert.Same(Ann, provider.GetFriendStopedOnThisLevel(7)!.User);
        Assert.Null(provider.GetFriendStopedOnThisLevel(8));
    }

    /// <summary>
    /// The player and two friends already make three, so the weekly top is not asked. With one
    /// friend there are two people, and the top has to supply the third.
    /// </summary>
    [Theory]
    [InlineData(2, false, 3)]
    [InlineData(1, true, 3)]
    public void A_level_shows_the_player_then_friends_and_fills_up_to_three_from_the_weekly_top(int friends, bool asksTop, int shown)
    {
        using var scope = new CrownsScope();
        using var host = new HeadlessHost(1);
        SignIn([Ann, Bob]);
        var tops = new FakeTops();
        Container.Project.Substitute<IFriendsTops>(tops);
        var provider = LevelCrownsProvider.Instance;
        provider.GetFriends();
        // Both friends are signed in, but only the first rows are answered, so the rows decide how
        // many can be shown. They stand on level 9 and appear on level 7 through their progress
        // there.
        var rows = new[] { Row("ann", 9, (7, 4100)), Row("bob", 9, (7, 3900)) }.Take(friends).ToArray();
        tops.AnswerMap(rows);

        List<LevelCrownsProvider.FriendData>? people = null;
        provider.GetFriendsProgressOnThisLevel(7, 3000, list => people = list);
        Assert.Equal(asksTop, tops.LevelTopAsked);
        if (asksTop)
        {
            // The week's top repeats the friend, whom it skips, and brings strangers until three are shown.
            tops.AnswerLevelTop(
                new WWWLevelTopPlayer { TopId = "top-ann", PlayerName = "Ann", LevelProgress = 4100 },
                new WWWLevelTopPlayer { TopId = "top-x", PlayerName = "Xena", LevelProgress = 5000 },
                new WWWLevelTopPlayer { TopId = "top-y", PlayerName = "Yuri", LevelProgress = 4500 });
        }

        Assert.NotNull(people);
        Assert.Equal(shown, people!.Count);
        Assert.True(people[0].IsLocalUser);
        Assert.Equal(3000, people[0].Score);
        // The row calls her "ann", so the capital shows that the name comes from the signed-in
        // friend.
        Assert.Equal("Ann", people[1].Name);
        Assert.False(people[1].IsLocalUser);
        Assert.Equal(4100, people[1].Score);
        if (asksTop)
        {
            // Xena's 5000 beats both others, yet she comes last: people from the top are added
            // behind the player and the friends, not sorted in by score.
            Assert.Equal("Xena", people[2].Name);
            Assert.True(people[2].IgnoreOnCapsule);
        }
    }

    [Fact]
    public void The_games_own_tops_answer_at_once_so_a_level_shows_the_player_alone_and_the_next_request_goes_out()
    {
        using var scope = new CrownsScope();
        using var host = new HeadlessHost(1);
        SignIn([Ann]);
        Container.Project.Substitute<IFriendsTops>(new TopController());
        var provider = LevelCrownsProvider.Instance;
        var loaded = 0;
        provider.OnFriendsLoaded += () => loaded++;

        provider.GetFriends();
        provider.GetFriends();
        Assert.False(provider.IsLoadingFriends);
        // Each request was answered before GetFriends returned, so the second found nothing in
        // progress and went out too.
        Assert.Equal(2, loaded);

        List<LevelCrownsProvider.FriendData>? people = null;
        provider.GetFriendsProgressOnThisLevel(7, 3000, list => people = list);
        Assert.NotNull(people);
        // Ann is signed in, but with no progress reported for her she does not appear on the
        // level.
        Assert.True(Assert.Single(people!).IsLocalUser);
    }

    /// <summary>
    /// Builds the tracker node with its controller and completes the login in one go. Leaving this
    /// call out is how a test plays a game without social features.
    /// </summary>
    private static void SignIn(List<FbUser> friends)
    {
        var node = new Node("Tracker");
        var tracker = node.AddComponent<TrackerScript>();
        tracker.FBController = node.AddComponent<FaceBookController>();
        tracker.FBController.CompleteLogin(new FbUser { Id = "me", Name = "Me" }, friends);
    }

    /// <summary>
    /// Derives both identities from one id: "ann" becomes the auth_id matched to signed-in friends
    /// and "top-ann" the TopId matched to the weekly top.
    /// </summary>
    private static WWWFriendProgressData Row(string id, int level, params (int Level, int Score)[] progress) => new()
    {
        auth_id = id,
        Level = level,
        TopId = "top-" + id,
        PlayerName = id,
        Progress = [.. progress.Select(p => new LevelCrownsDataObject { level = p.Level, score = p.Score, crowns = 1 })],
    };

    /// <summary>
    /// Stores the callbacks instead of calling them, so a request stays open for as long as the
    /// test wants. Answering before the matching request was made throws, as there is no callback
    /// yet.
    /// </summary>
    private sealed class FakeTops : IFriendsTops
    {
        private Action<WWWFriendsProgress?>? _map;
        private Action<WWWPlayersLevelTop?>? _top;

        public int MapRequests { get; private set; }

        /// <summary>
        /// Read from the stored callback, which is never cleared, so it stays true after the
        /// answer.
        /// </summary>
        public bool LevelTopAsked => _top != null;

        public void GetFriendsProgressForMap(Action<WWWFriendsProgress?> callback)
        {
            MapRequests++;
            _map = callback;
        }

        public void GetLevelTop(string weekId, string levelId, Action<WWWPlayersLevelTop?> callback) => _top = callback;

        public void AnswerMap(params WWWFriendProgressData[] rows) => _map!(new WWWFriendsProgress { result = rows, user = new WWWCurentPlayerRank() });

        public void AnswerLevelTop(params WWWLevelTopPlayer[] rows) => _top!(new WWWPlayersLevelTop { result = rows });
    }
}

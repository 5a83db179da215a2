/*
 * Checks who LevelCrownsProvider shows on a level when ServerFriendsTops feeds it, with FakeCards
 * standing in for the game server. A test signs the player in with some friends, then
 * PeopleOnLevel puts the source into the project container, loads the friends and asks for the
 * level's people. Both answers arrive off the frame, so Answered steps the host until they are
 * there.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Online.Tops;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Tests.Social.Crowns;
using Ornica.Common.Managers;
using Track;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Tests.Online;

/// <summary>Friends on a level from the game server's cards: friends as the server vouches for them, strangers from the week's top, the player alone offline.</summary>
public sealed class ServerFriendsTopsTests
{
    private const int Level = 7;

    [Fact]
    public void Friends_the_server_vouches_for_come_after_the_player_and_the_weeks_best_stranger_fills_the_third_place()
    {
        using var scope = new CrownsScope();
        using var host = new HeadlessHost(1);
        // Bob is a friend without a card, so he must not show up in the list.
        SignIn("ann", "bob");
        var week = RankingManager.WeekNumber();
        var cards = new FakeCards
        {
            // Eve is no friend of the player's, whatever the server were to send.
            Friends = [("ann", Card("Ann", week, 4100)), ("eve", Card("Eve", week, 9000))],
            Others =
            [
                Card("Ann", week, 4100, topId: "top-Ann"),
                Card("Xena", week, 5000),
                Card("Olga", week - 1, 8000),
                Card("Yuri", week, 4500),
            ],
        };
        // Eve is dropped despite the highest score, because she is not among the signed-in
        // friends. Ann's second card must not list her twice, Olga's is from last week, and Xena's
        // 5000 beats Yuri's 4500 for the last place.
        var people = PeopleOnLevel(host, cards);

        Assert.Equal(["Me", "Ann", "Xena"], people.Select(p => p.IsLocalUser ? "Me" : p.Name));
        // The order is by kind and not by score: the player, then the friend, then the stranger,
        // though the scores rise.
        Assert.Equal([3000, 4100, 5000], people.Select(p => p.Score));
        Assert.True(people[2].IgnoreOnCapsule);
        // Loading also publishes the player's own card, once, and that card must carry neither of
        // the two account ids.
        var published = Assert.Single(cards.Published);
        Assert.Null(published.auth_id);
        Assert.Null(published.FacebookID);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void With_no_server_a_level_shows_the_player_alone_and_nothing_is_logged_as_an_error()
    {
        using var scope = new CrownsScope();
        using var host = new HeadlessHost(1);
        SignIn("ann");
        var people = PeopleOnLevel(host, new FakeCards { Offline = true });

        Assert.True(Assert.Single(people).IsLocalUser);
        // A failed read has to end the loading too, or whoever waits on this flag would wait for
        // good.
        Assert.False(LevelCrownsProvider.Instance.IsLoadingFriends);
        Assert.Empty(scope.Errors);
    }

    private static List<LevelCrownsProvider.FriendData> PeopleOnLevel(HeadlessHost host, FakeCards cards)
    {
        // The substitute must be in place before GetFriends, which asks it. The player's own card
        // holds the same 3000 that is passed for the level below.
        Container.Project.Substitute<IFriendsTops>(new ServerFriendsTops(cards) { OwnCard = () => Card("Me", RankingManager.WeekNumber(), 3000) });
        var provider = LevelCrownsProvider.Instance;
        provider.GetFriends();
        Assert.True(Answered(host, () => !provider.IsLoadingFriends), "the friends' answer never came");
        List<LevelCrownsProvider.FriendData>? people = null;
        provider.GetFriendsProgressOnThisLevel(Level, 3000, list => people = list);
        Assert.True(Answered(host, () => people != null), "the level's people never came");
        return people!;
    }

    // The server is asked off the frame, so the answer is awaited in real time, a step at a time.
    private static bool Answered(HeadlessHost host, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(2);
            host.Step();
        }

        return condition();
    }

    /// <summary>
    /// Signs in through CompleteLogin directly, with no login window. The ids match the social ids
    /// on the friends' cards, and the names come from them with a capital: "ann" becomes "Ann".
    /// </summary>
    private static void SignIn(params string[] friends)
    {
        var node = new Node("Tracker");
        var tracker = node.AddComponent<TrackerScript>();
        tracker.FBController = node.AddComponent<FaceBookController>();
        tracker.FBController.CompleteLogin(new FbUser { Id = "me", Name = "Me" }, [.. friends.Select(f => new FbUser { Id = f, Name = char.ToUpperInvariant(f[0]) + f[1..] })]);
    }

    /// <summary>
    /// A card with one result, for the tested level, from somebody who has moved on to level 9.
    /// Without a topId it gets "top-" and the name, so Ann's two cards share "top-Ann".
    /// </summary>
    private static MapProgressCard Card(string name, int week, int score, string? topId = null) => new()
    {
        PlayerName = name,
        TopId = topId ?? "top-" + name,
        Week = week,
        Level = Level + 2,
        Progress = [new LevelCrownsDataObject { level = Level, score = score, crowns = 1 }],
    };

    /// <summary>
    /// An in-memory set of cards whose reads finish at once. Publish keeps what it was given, so a
    /// test can look at it.
    /// </summary>
    private sealed class FakeCards : IMapProgressCards
    {
        public bool Offline { get; init; }

        public List<(string, MapProgressCard)> Friends { get; init; } = [];

        public List<MapProgressCard> Others { get; init; } = [];

        public List<MapProgressCard> Published { get; } = [];

        public Task Publish(MapProgressCard card)
        {
            Refuse();
            Published.Add(card);
            return Task.CompletedTask;
        }

        public Task<IReadOnlyList<(string SocialId, MapProgressCard Card)>> ReadFriends()
        {
            Refuse();
            return Task.FromResult<IReadOnlyList<(string, MapProgressCard)>>(Friends);
        }

        public Task<IReadOnlyList<MapProgressCard>> ReadOthers()
        {
            Refuse();
            return Task.FromResult<IReadOnlyList<MapProgressCard>>(Others);
        }

        /// <summary>
        /// Throws from the call itself, before any task is returned, so the caller's handling must
        /// cover the call and not just the await.
        /// </summary>
        private void Refuse()
        {
            if (Offline)
            {
                throw new InvalidOperationException("No game-server session");
            }
        }
    }
}

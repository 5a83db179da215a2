using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Social.Crowns;
using Ornica.Common.Managers;
using Track;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Online.Tops;

/// <summary>
/// The level screens' questions about other players, answered from the game server's public cards of map progress:
/// where each friend stands and what they scored, and a level's top of the week. Each question first writes the
/// player's own card. With no server, no session or no friends the answer is none, at once and without an error, and
/// the level screens show the player alone.
/// </summary>
public sealed class ServerFriendsTops(IMapProgressCards cards) : IFriendsTops
{
    public const string WeekPrefix = "Week_";
    public const string LevelPrefix = "Level_";

    /// <summary>People a level's weekly top holds at most.</summary>
    public const int LevelTopSize = 10;

    private IReadOnlyList<MapProgressCard>? _cards;
    private DateTime _cardsRead = DateTime.MinValue;

    /// <summary>The card the player shows the others, taken on the main thread when a question is asked.</summary>
    public Func<MapProgressCard?> OwnCard { get; set; } = DefaultOwnCard;

    public void GetFriendsProgressForMap(Action<WWWFriendsProgress?> callback)
    {
        var friends = Friends();
        var own = OwnCard();
        if (friends.Count == 0 || own == null)
        {
            callback(null);
            return;
        }

        Ask(async () =>
        {
            await cards.Publish(own).ConfigureAwait(false);
            return FriendsProgress(await cards.ReadFriends().ConfigureAwait(false), own, friends);
        }, callback);
    }

    public void GetLevelTop(string weekId, string levelId, Action<WWWPlayersLevelTop?> callback)
    {
        var own = OwnCard();
        if (own == null || Number(weekId, WeekPrefix) is not { } week || Number(levelId, LevelPrefix) is not { } level)
        {
            callback(null);
            return;
        }

        Ask(async () => LevelTop(await Others().ConfigureAwait(false), own, week, level), callback);
    }

    /// <summary>The friends' rows, each a friend's card under the social id the server gave it; the player's own place among them by level.</summary>
    public static WWWFriendsProgress? FriendsProgress(IEnumerable<(string SocialId, MapProgressCard Card)> found, MapProgressCard own, IReadOnlyCollection<string> friends)
    {
        var rows = found.Where(pair => friends.Contains(pair.SocialId)).GroupBy(pair => pair.SocialId).Select(group =>
        {
            var (id, card) = group.First();
            card.auth_id = id;
            card.FacebookID = id;
            return (WWWFriendProgressData)card;
        }).ToArray();
        if (rows.Length == 0)
        {
            return null;
        }

        return new WWWFriendsProgress
        {
            result = rows,
            user = new WWWCurentPlayerRank { position = rows.Count(row => row.Level > own.Level), value = own.Level },
        };
    }

    /// <summary>A level's best scores of the week, best first; the player's own card is left out, as the player is shown already.</summary>
    public static WWWPlayersLevelTop? LevelTop(IEnumerable<MapProgressCard> all, MapProgressCard own, int week, int level)
    {
        var rows = all.Where(card => card.Week == week && (card.TopId == null || card.TopId != own.TopId))
            .Select(card => (Card: card, Entry: card.Progress?.FirstOrDefault(p => p.level == level)))
            .Where(pair => pair.Entry is { score: > 0 })
            .OrderByDescending(pair => pair.Entry!.score)
            .Take(LevelTopSize)
            .Select(pair => new WWWLevelTopPlayer
            {
                PlayerName = pair.Card.PlayerName,
                PlayerAvatarID = pair.Card.PlayerAvatarID,
                TopId = pair.Card.TopId,
                Level = pair.Card.Level,
                LevelProgress = pair.Entry!.score,
            })
            .ToArray();
        return rows.Length == 0 ? null : new WWWPlayersLevelTop { result = rows };
    }

    // A level's top is answered from the cards read last while they are as fresh as the friends' cache; the friends'
    // question itself the provider asks only once that cache has run out.
    private async Task<IReadOnlyList<MapProgressCard>> Others()
    {
        if (_cards is { } kept && (Clock.Now - _cardsRead).TotalMilliseconds < LevelCrownsProvider.CacheExpirationMs())
        {
            return kept;
        }

        var read = await cards.ReadOthers().ConfigureAwait(false);
        (_cards, _cardsRead) = (read, Clock.Now);
        return read;
    }

    // The server is asked off the frame; the answer comes back on the main thread, and a server that can't be
    // reached answers none like a player without friends.
    private static void Ask<T>(Func<Task<T?>> question, Action<T?> callback)
        where T : class
    {
        _ = Task.Run(async () =>
        {
            T? answer = null;
            try
            {
                answer = await question().ConfigureAwait(false);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Info("Other players' progress is not at hand: " + e.Message);
            }

            MainThread.Post(() => callback(answer));
        });
    }

    private static int? Number(string id, string prefix) =>
        id.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(id.AsSpan(prefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;

    private static HashSet<string> Friends() =>
        TrackerScript.IsPresentOnScene && TrackerScript.Instance.FBController?.GetFbUsersList() is { } list
            ? [.. list.Select(friend => friend.Id).OfType<string>()]
            : [];

    // Only a player signed in to the social network has a card; it names no social account, since everyone may read it.
    private static MapProgressCard? DefaultOwnCard()
    {
        if (!TrackerScript.IsPresentOnScene || TrackerScript.Instance.FBController is not { isLogined: true } social || social.FbUser.Id is not { Length: > 0 })
        {
            return null;
        }

        var player = Glimmerdale.Game.Core.PlayerManager.Instance.PlayerData;
        return new MapProgressCard
        {
            PlayerName = social.FbUser.Name ?? player.PlayerName,
            PlayerAvatarID = player.PlayerAvatarID,
            TopId = RankingManager.SeasonTops?.PlayerTopId,
            Level = LevelCrownsProvider.LevelsData.CurrentLevelNumber,
            Week = RankingManager.WeekNumber(),
            Progress = [.. CrownProgressManager.Instance.Crowns.Progress.Select(p => new LevelCrownsDataObject { level = p.Level, score = p.Score, crowns = p.Crowns })],
        };
    }
}

/*
 * Publishes the player's map progress card and reads other players' cards from the game server's
 * storage. Cards are stored as JSON text under one fixed collection and key, which Publish and
 * both reads must share. Friends' cards come from a server call that pairs each with a social id,
 * whereas ReadOthers lists the public collection and filters it here. Both reads pass the text
 * through Parse and drop what it can't read.
 */
using GameCore.Networking.DTO;
using Glimmerdale.Engine;
using Ornica.Common.Analytical;

namespace Glimmerdale.Game.Online.Tops;

/// <summary>The cards of map progress in the game server's storage: one public object per player, which only its owner may write.</summary>
public sealed class NakamaMapCards(NakamaServer server) : IMapProgressCards
{
    public const string Collection = "MapProgress";
    public const string Key = "card";

    /// <summary>Cards read at most, so that a crowded server is never read whole.</summary>
    public const int MaxCards = 1000;

    public Task Publish(MapProgressCard card) => server.WriteIntoCollection(Collection, Key, PlainJson.ToJson(card));

    public async Task<IReadOnlyList<(string SocialId, MapProgressCard Card)>> ReadFriends()
    {
        // After ConfigureAwait(false) the rest may run on a pool thread, so callers have to return
        // to the main thread before touching the scene.
        var reply = await server.RPCCall<FriendsObjectsReply>(RPCId.FriendsObjects, new FriendsObjectsRequest { collection = Collection, key = Key }).ConfigureAwait(false);
        var cards = new List<(string, MapProgressCard)>();
        foreach (var row in reply?.value ?? [])
        {
            // A row needs both a social id and a readable card, because the caller matches cards
            // to friends by that id.
            if (row.auth_id is { Length: > 0 } id && Parse(row.value, id) is { } card)
            {
                cards.Add((id, card));
            }
        }

        return cards;
    }

    public async Task<IReadOnlyList<MapProgressCard>> ReadOthers()
    {
        var objects = await server.ReadPublicFromCollection(Collection, MaxCards).ConfigureAwait(false);
        // The filters run after the capped read, so the player's own object and damaged cards use
        // up places: fewer than MaxCards cards can come back even when more are stored.
        return [.. objects.Where(o => o.Key == Key && o.UserId != server.UserId).Select(o => Parse(o.Value, o.UserId)).OfType<MapProgressCard>()];
    }

    // Another player's damaged card is passed over, not shown.
    private static MapProgressCard? Parse(string? json, string owner)
    {
        // Failures are caught per card; otherwise one bad object would fail the whole list.
        try
        {
            return string.IsNullOrEmpty(json) ? null : PlainJson.FromJson<MapProgressCard>(json);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info($"A map progress card of {owner} can't be read: {e.Message}");
            return null;
        }
    }

    public sealed class FriendsObjectsRequest : BaseDTO
    {
        public string collection = string.Empty;
        public string key = string.Empty;
    }

    public sealed class FriendsObjectsReply
    {
        public FriendObject[]? value;
    }

    public sealed class FriendObject
    {
        public string? auth_id;
        public string? value;
    }
}

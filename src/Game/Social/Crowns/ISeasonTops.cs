using Glimmerdale.Engine;
using Track.WWWObjects.TopServerData;

namespace Ornica.Common.Managers;

/// <summary>The server's season tops as the season prize asks them, and who the player is in them.</summary>
[Need]
public interface ISeasonTops
{
    /// <summary>The player's id in the tops.</summary>
    string PlayerTopId { get; }

    /// <summary>The player's country, or none when it is unknown.</summary>
    string? PlayerCountry { get; }

    /// <summary>Asks a top for season prizes; the callback may never come.</summary>
    void GetTopForSeasonRewards(TopType type, string? country, int limit, Action<WWWPlayersTop> callback);
}

using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Common.Managers;
using Track.WWWObjects.TopServerData;

namespace Track;

/// <summary>The cache of the server's tops: which types ask for a refresh, and the week's level tops it holds.</summary>
[Need]
public interface ITopCache
{
    bool Expired(TopType type);

    WWWPlayersLevelTop? LevelTop(string? weekId, string? levelId);
}

/// <summary>The island's daily bonus manager, which takes the week's bonuses the campaigns bring.</summary>
[Need]
public interface IDailyBonuses
{
    void Update(DateTime serverTime, List<Bonus>? bonuses);
}

/// <summary>Where the older login layer saves the island's player record.</summary>
[Need]
public interface IPlayerRecordSaves
{
    void Save(PlayerData player);
}

/// <summary>The island's own save of its player record.</summary>
public sealed class IslandPlayerSaves : IPlayerRecordSaves
{
    public void Save(PlayerData player) => DataManager.SavePlayerData(player);
}

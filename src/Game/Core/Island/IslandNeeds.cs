using Glimmerdale.Engine;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Core;

/// <summary>The island's shared records of this run: its lives and its player; none before they are registered.</summary>
[Need]
public interface IIslandRecords
{
    Lifes? Lifes { get; }

    PlayerData? Player { get; }
}

/// <summary>What the card collections add to the lives, and what they keep in the island's player record.</summary>
[Need]
public interface ICardCollections
{
    int MaxLivesBonus { get; }

    int RefillMinutesBonus { get; }

    /// <summary>The collections as the player record keeps them.</summary>
    string Saved { get; }
}

/// <summary>The server companion of the island's lives, which hears their count and the friends' lists.</summary>
[Need]
public interface ILifeServer
{
    void SendCount(int lives);

    void SendLists(Lifes lifes);
}

/// <summary>What one of the island's boosters is worth.</summary>
[Need]
public interface IBoosterPrices
{
    int Cost(BoostersType type);
}

/// <summary>The social ids of the player's friends.</summary>
[Need]
public interface IFriendIds
{
    IEnumerable<string> Ids { get; }
}

/// <summary>The island player whose crown chest grows with every improvement of a level's crowns.</summary>
[Need]
public interface ICrownChest
{
    PlayerData? Holder { get; }
}

/// <summary>The island's events, as far as their levels touch a level's screens.</summary>
[Need]
public interface IIslandEvents
{
    /// <summary>Whether a Blitz level of the island's events is being played.</summary>
    bool BlitzLevelActive { get; }

    /// <summary>Whether a level of the island's location events is being played; those are played once.</summary>
    bool EventLevelActive { get; }

    /// <summary>The event level being played was won; it counts once on its event.</summary>
    void LevelWon();

    /// <summary>The event level being played was lost or left: it costs its event's own life, not one of the level's.</summary>
    void LevelLost();
}

/// <summary>The records that <see cref="IslandAssets"/> registers, by their paths.</summary>
public sealed class IslandRecords : IIslandRecords
{
    public Lifes? Lifes => Resources.Load<Lifes>(PlayerManager.LifesPath);

    public PlayerData? Player => Resources.Load<PlayerData>(PlayerManager.PlayerDataPath);
}

/// <summary>The friends the older tracker's social controller knows; none while there is no tracker.</summary>
public sealed class TrackerFriends : IFriendIds
{
    public IEnumerable<string> Ids =>
        Track.TrackerScript.IsPresentOnScene ? Track.TrackerScript.Instance.FBController?.GetFbUsersList()?.Select(friend => friend.Id).OfType<string>() ?? [] : [];
}

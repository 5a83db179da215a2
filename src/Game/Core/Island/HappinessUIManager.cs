using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The island's reactions to happiness: the lock screen while a reaction runs, and the events that refresh the hub's
/// happiness bar once a bought item's story scene is over. The discovery of newly opened items is the hub's.
/// </summary>
public sealed class HappinessUIManager : GenericSingletonDestroyable<HappinessUIManager>
{
    private Action _happinessGained = static () => { };

    /// <summary>The island tutorial's hook for the first purchase in the shop.</summary>
    public Action FirstItemInShopBought = static () => { };

    /// <summary>The image that blocks the island's input while a reaction runs.</summary>
    public Node? m_lockImage;

    private LocationData? m_currentLocationData;

    /// <summary>The hub refreshes its happiness bar.</summary>
    public event Action HappinessGained
    {
        add => _happinessGained += value;
        remove => _happinessGained = (Action?)Delegate.Remove(_happinessGained, value) ?? (static () => { });
    }

    public LocationData? CurrentLocationData => m_currentLocationData;

    public void SetLockScreen(bool isActive) => m_lockImage?.SetActive(isActive);

    /// <summary>A bought bird's or quest's reaction waits until the cinema bars are gone; decor reacts at once elsewhere.</summary>
    public void OnItemGained(InGameShopItem item)
    {
        SetLockScreen(false);
        if (item is QuestItem)
        {
            CinemaScreenManager.Instance.CinemaScreenHideFinished = () => _happinessGained();
        }
        else if (item is BirdShopItem)
        {
            CinemaScreenManager.Instance.CinemaScreenHideFinished = () =>
            {
                FirstItemInShopBought();
                _happinessGained();
            };
        }

        var location = PlayerManager.Instance.PlayerData.CurrentLocation;
        m_currentLocationData = PlayerManager.Instance.LocationsData.LocationsInfoDict.GetValueOrDefault(location);
    }

    /// <summary>A bought bird's dialog never lowers the bars itself: the discovery that follows it does.</summary>
    public bool IsNeedToHideCinemaScreen(InGameShopItem item)
    {
        _ = item;
        return false;
    }
}

/*
 * Holds references to HUD elements and offers them in two ways: by kind through GetTr, or through
 * a property for one particular element. OnEnabled copies the fields that have a kind into the
 * dictionary, so GetTr finds them only after that. The properties read their fields directly and
 * do not depend on it.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island;

/// <summary>The hub's elements by kind, for rewards that fly to them and lessons that point at them.</summary>
public enum ButtonsTrsType
{
    /// <summary>
    /// This is the enum's default value, so a field left unset means the happiness bar and not
    /// None.
    /// </summary>
    HappinessProgress = 0,
    Top = 1,
    Locations = 2,
    Shop = 3,
    Play = 4,
    LevelsRoad = 5,
    LevelsRoadIPad = 6,
    Profile = 7,
    None = 8,
    ProfilePicture = 9,
    ProfileCards = 10,
}

/// <summary>Where the island's HUD elements are: the targets of flying rewards and of the lessons' pointers.</summary>
public sealed class GenericObjectsManager : GenericSingletonDestroyable<GenericObjectsManager>
{
    /// <summary>
    /// A snapshot of the fields: one reassigned later shows up in GetTr only after the next
    /// OnEnabled.
    /// </summary>
    public Dictionary<ButtonsTrsType, Transform?> m_trsDictionary = [];
    public Transform? m_locationsTr;
    public Transform? m_topTr;
    public Transform? m_happinessBarTr;
    public Transform? m_shopTr;
    public Transform? m_levelsRoad;
    public Transform? m_levelsRoadIPad;
    public Transform? m_profile;
    public Transform? m_profilePicture;
    public Transform? m_profileCards;
    public Transform? m_firstItemTr;
    /// <summary>
    /// Reachable both ways, as ButtonPlayTr and as the kind Play.
    /// </summary>
    public Transform? m_buttonPlayTr;
    public Transform? m_birdFeederTr;
    public Transform? m_bubbleDialogsParentTr;
    public Transform? m_coinsIconTr;
    public Transform? m_crystalsPanerlTr;
    public Transform? m_heartsPanelTr;
    public Transform? m_chestButtonTr;
    public Transform? m_weekendButtonTr;
    /// <summary>
    /// Separate from m_profile, which is what the kind Profile returns; this one has no kind.
    /// </summary>
    public Transform? m_profileButtonTr;

    public Transform? FirstItemTr => m_firstItemTr;

    public Transform? ButtonPlayTr => m_buttonPlayTr;

    public Transform? BirdFeederTr => m_birdFeederTr;

    public Transform? BubbleDialogsParentTr => m_bubbleDialogsParentTr;

    public Transform? CoinsIconTr => m_coinsIconTr;

    public Transform? CrystalsPanerlTr => m_crystalsPanerlTr;

    public Transform? HeartsPanelTr => m_heartsPanelTr;

    public Transform? ChestButtonTr => m_chestButtonTr;

    public Transform? WeekendButtonTr => m_weekendButtonTr;

    public Transform? ProfileButtonTr => m_profileButtonTr;

    public override void OnEnabled()
    {
        // Assigning through the indexer lets the component be enabled repeatedly, where Add would
        // throw on the second run. Unassigned fields are stored as null, so a key's presence does
        // not prove that the element exists, and callers of GetTr must check for null.
        m_trsDictionary[ButtonsTrsType.HappinessProgress] = m_happinessBarTr;
        m_trsDictionary[ButtonsTrsType.Top] = m_topTr;
        m_trsDictionary[ButtonsTrsType.Locations] = m_locationsTr;
        m_trsDictionary[ButtonsTrsType.Shop] = m_shopTr;
        m_trsDictionary[ButtonsTrsType.Play] = m_buttonPlayTr;
        m_trsDictionary[ButtonsTrsType.LevelsRoad] = m_levelsRoad;
        m_trsDictionary[ButtonsTrsType.LevelsRoadIPad] = m_levelsRoadIPad;
        m_trsDictionary[ButtonsTrsType.Profile] = m_profile;
        m_trsDictionary[ButtonsTrsType.ProfilePicture] = m_profilePicture;
        m_trsDictionary[ButtonsTrsType.ProfileCards] = m_profileCards;
    }

    /// <summary>The element of that kind; none for <see cref="ButtonsTrsType.None"/> or a kind the hub lacks.</summary>
    public Transform? GetTr(ButtonsTrsType type) => m_trsDictionary.TryGetValue(type, out var anchor) ? anchor : null;
}

/*
 * Holds references to the island hub's nodes and hands them out in two ways. Ten of them are
 * copied from the public fields into a dictionary when the object is enabled, and GetTr looks them
 * up by kind. The others are read straight from their fields through properties. The fields
 * therefore have to be filled before OnEnabled runs, or GetTr returns null for them.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island;

/// <summary>The kinds of hub element that other code looks up.</summary>
public enum ButtonsTrsType
{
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

/// <summary>
/// Where the island hub's elements stand: the targets rewards fly to, the elements the tutorial points at and the
/// anchors of the crowns and the feeding.
/// </summary>
public sealed class GenericObjectsManager : GenericSingletonDestroyable<GenericObjectsManager>
{
    /// <summary>
    /// Filled only by OnEnabled, so it holds the nodes as they were at that moment; a field
    /// reassigned later doesn't show up in GetTr until OnEnabled runs again.
    /// </summary>
    private readonly Dictionary<ButtonsTrsType, Node?> m_trsDictionary = [];

    public Node? m_locationsTr;
    public Node? m_topTr;
    public Node? m_happinessBarTr;
    public Node? m_shopTr;
    public Node? m_levelsRoad;
    public Node? m_levelsRoadIPad;
    public Node? m_profile;
    public Node? m_profilePicture;
    public Node? m_profileCards;
    public Node? m_firstItemTr;
    public Node? m_buttonPlayTr;
    public Node? m_birdFeederTr;
    public Node? m_bubbleDialogsParentTr;
    public Node? m_coinsIconTr;
    public Node? m_crystalsPanerlTr;
    public Node? m_heartsPanelTr;
    public Node? m_chestButtonTr;
    public Node? m_weekendButtonTr;
    public Node? m_profileButtonTr;

    public Node? FirstItemTr => m_firstItemTr;

    /// <summary>
    /// The one node reachable both ways: this reads the field as it is now, while GetTr with Play
    /// gives the copy taken in OnEnabled.
    /// </summary>
    public Node? ButtonPlayTr => m_buttonPlayTr;

    public Node? BirdFeederTr => m_birdFeederTr;

    public Node? BubbleDialogsParentTr => m_bubbleDialogsParentTr;

    public Node? CoinsIconTr => m_coinsIconTr;

    public Node? CrystalsPanerlTr => m_crystalsPanerlTr;

    public Node? HeartsPanelTr => m_heartsPanelTr;

    public Node? ChestButtonTr => m_chestButtonTr;

    public Node? WeekendButtonTr => m_weekendButtonTr;

    public Node? ProfileButtonTr => m_profileButtonTr;

    public override void OnEnabled()
    {
        // Assigning by key overwrites an earlier entry, so enabling again refreshes the table,
        // where Add would throw on the duplicate key.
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

    /// <summary>The anchor of a kind; none for <see cref="ButtonsTrsType.None"/>.</summary>
    public Node? GetTr(ButtonsTrsType type) => m_trsDictionary.GetValueOrDefault(type);
}

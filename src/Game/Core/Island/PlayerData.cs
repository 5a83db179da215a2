using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Core;

/// <summary>The island generation's record of the player: settings switches, tutorial state, identity and lists.</summary>
/// <remarks>One instance for the run; whoever changes a member and wants it kept saves it with <see cref="DataManager.SavePlayerData"/>.</remarks>
public class PlayerData
{
    private const MetaTutorialState LastTutorialStepBeforeShop = MetaTutorialState.ClickOnFirstBird;

    private List<LocationType>? _openedLocations;
    private List<BoostersType>? _openedBoosters;
    private List<string>? _boughtUniqueItems;
    private List<BoostersType>? _showedTutorialBoosters;
    private string? _facebookId;
    private string? _country = "-";
    private string? _fbUserName = string.Empty;
    private int _storedLevelNumber = 1;

    /// <summary>Kept across loads; nothing sets it.</summary>
    public DateTime LastBackUp;

    public List<LocationType> OpenedLocations
    {
        get => _openedLocations ??= [];
        set => _openedLocations = value;
    }

    public LocationType CurrentLocation { get; set; }

    public bool IsSoundOn { get; set; } = true;

    public bool IsRateApp { get; set; }

    public bool IsNotificationsOn { get; set; } = true;

    public bool IsLicenseAccepted { get; set; }

    public bool IsBoughtAnyPackIAP { get; set; }

    public bool IsVideoShow { get; set; }

    public bool IsMusicOn { get; set; } = true;

    public MetaTutorialState MetaTutorialState { get; set; }

    public bool TutorialPassed => MetaTutorialState > LastTutorialStepBeforeShop;

    public bool IsFirstTime { get; set; } = true;

    public bool Is3d { get; set; } = true;

    public List<BoostersType> OpenedBoosters
    {
        get => _openedBoosters ??= [];
        set => _openedBoosters = value;
    }

    public List<string> BoughtUniqueItems
    {
        get => _boughtUniqueItems ??= [];
        set => _boughtUniqueItems = value;
    }

    public List<BoostersType> ShowedTutorialBoosters
    {
        get => _showedTutorialBoosters ??= [];
        set => _showedTutorialBoosters = value;
    }

    public bool OrganicButtonCheckedOut { get; set; }

    public bool NonOrganicButtonCheckedOut { get; set; }

    public bool IsItemArrivingTutorialShown { get; set; }

    public bool IsProfileTutorialShown { get; set; }

    public bool IsShopFirstTutorialShown { get; set; }

    public bool IsWasLogin { get; set; }

    public PlayerLevelStatusType LevelStatusType { get; set; }

    public bool IsLoginToFB { get; set; }

    public bool IsPressedLogin { get; set; }

    /// <summary>The social name; it also becomes the player's name while that is the empty text.</summary>
    public string? FbUserName
    {
        get => _fbUserName;
        set
        {
            _fbUserName = value;
            if (PlayerName == string.Empty)
            {
                PlayerName = value;
            }
        }
    }

    public string? LevelType { get; set; } = "A";

    public string? LastFeedTime { get; set; }

    /// <summary>
    /// The island's current match-3 level: the player model's main level, which advances as levels are won, so the
    /// file is written with the level the player has reached.
    /// </summary>
    /// <remarks>
    /// Until the model has read its own save it holds the first level, so the number last read from this file
    /// stands while it is the larger. An event's own levels are not the island's, so the main level is taken.
    /// </remarks>
    public int CurrentLevelNumber
    {
        get => Math.Max(_storedLevelNumber, Ornica.Models.PlayerModel.Instance?.level ?? 0);
        set => _storedLevelNumber = value;
    }

    public DailyBonusHandler? BonusHandler { get; set; } = new();

    public DateTime InfinityLifeTimer { get; set; }

    public string? PlayerName { get; set; } = string.Empty;

    public string? Language { get; set; } = string.Empty;

    /// <summary>The social id, or "none" without one.</summary>
    public string? FacebookID
    {
        get => string.IsNullOrEmpty(_facebookId) ? "none" : _facebookId;
        set => _facebookId = value;
    }

    public int ChestCrownsCount { get; set; }

    public int PlayerAvatarID { get; set; }

    /// <summary>The country's name, or "-" without one.</summary>
    public string? Country
    {
        get => string.IsNullOrEmpty(_country) ? "-" : _country;
        set => _country = value;
    }

    public WeekendLeagues League { get; set; } = WeekendLeagues.Bronze;

    public string? CollectionsData { get; set; } = string.Empty;
}

/// <summary>The steps of the island's first-run tutorial.</summary>
public enum MetaTutorialState
{
    SetName = 0,
    ShowFirstQuest = 1,
    StartFirstQuest = 2,
    ActivateFirstQuest = 3,
    ShowFirstBird = 4,
    ClickOnFirstBird = 5,
    BuyFirstBird = 6,
    BuyFirstItem = 7,
    ClickOrganicTab = 8,
    ClickNonOrganicTab = 9,
    ShowHappinessBar = 10,
    EnableRockets = 11,
    EnableBombs = 12,
    EnableBall = 13,
    FirstItemArriving = 14,
    EnablePointer = 15,
    EnableUmbrella = 16,
    EnableSpear = 17,
    EnableNet = 18,
}

/// <summary>The result of the last match-3 level.</summary>
public enum PlayerLevelStatusType
{
    None = 0,
    Win = 1,
    Lose = 2,
}

/// <summary>The leagues of the weekend crowns event.</summary>
public enum WeekendLeagues
{
    Wooden = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Emerald = 4,
}

/// <summary>The state of the older daily bonus, kept inside the island player file.</summary>
public class DailyBonusHandler
{
    public int BonusDay;
    public DateTime lasDateTime;
}

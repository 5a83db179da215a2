using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Bonus;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Ornica.Match3;
using Ornica.Models;
using Ornica.UI;
using PlayerLevelStatusType = Ornica.Match3.PlayerLevelStatusType;

namespace Glimmerdale.Game.Social.Map;

/// <summary>
/// The level map beside the level-start window: the strip of the level list in force with each level's crowns and
/// friends, the zone's crown count, and a tap that makes a level the one to play. It shows only under its switch.
/// </summary>
public class MapPanelUI : Component
{
    public const string MissingCounterWarning = "referens of _zoneCrownsCounter not set !!! fix it !!!";

    public Label? zoneCrownsCounter;
    public MapScroll? scroll;
    public PlayerStats playerStats = PlayerStats.Shared;
    public StartLevelUIController? startLevelUiController;

    /// <summary>The window beside the map, moved this far aside while the map shows so that both fit.</summary>
    public Node? windowToShift;
    public float shift;

    private List<LevelCrownsProvider.LevelData> levelInfos = [];
    private int selectedLevel;
    private PlayerLevelStatusType levelStatusType;
    private Ornica.Meta.ScriptableObjects.Locations.LocationType curentLocationInView;
    private bool inited;
    private bool visible;

    public int SelectedLevel => selectedLevel;

    public Ornica.Meta.ScriptableObjects.Locations.LocationType CurentLocationInView => curentLocationInView;

    public IReadOnlyList<LevelCrownsProvider.LevelData> LevelInfos => levelInfos;

    /// <summary>The start window's call as it opens: the strip is set up in any case, and shown under the switch.</summary>
    public void Initialize(int numberLevel, PlayerLevelStatusType levelStatusType, bool crownsLogicVisible)
    {
        visible = crownsLogicVisible;
        InitView(numberLevel, levelStatusType, false, opening: true);
        Node.SetActive(DebugOptions.showMapUi);
    }

    public void InitView(int numberLevel, PlayerLevelStatusType levelStatusType, bool reinint) => InitView(numberLevel, levelStatusType, reinint, opening: false);

    private void InitView(int numberLevel, PlayerLevelStatusType levelStatusType, bool reinint, bool opening)
    {
        Init();
        scroll?.Init(levelInfos, numberLevel);
        if (visible)
        {
            Node.SetActive(true);
        }

        this.levelStatusType = levelStatusType;

        // On opening the start window has picked the player's level from the player's own list; a tap picks this one.
        if (visible)
        {
            selectedLevel = numberLevel;
            if (!opening && LevelAt(numberLevel) is { } level)
            {
                playerStats.LevelToPlay = level;
                startLevelUiController?.InitView(level, numberLevel, levelStatusType, false);
            }
        }

        foreach (var holder in scroll?.Carousel?.Cache ?? [])
        {
            InitLevelData(holder.Object);
        }

        OnLevelSelected(numberLevel);
        UpdateZone();
    }

    /// <summary>The level the map's number stands for: the list in force (an event's, else the player's group's).</summary>
    public static Level? LevelAt(int number)
    {
        if (StartLevelUIController.Levels is not { } levels || number < 1)
        {
            return null;
        }

        var model = PlayerModel.Instance;
        if (model is { MarkTessaEventActive: true } or { ChristmasEventActive: true })
        {
            var list = levels.GetCurrentLevels(false);
            return number <= list.Count ? list[number - 1] : null;
        }

        var group = model?.UserGroupType is SplitTestGroupType.B ? levels.LevelsB : levels.LevelsA;
        return group is not null && number <= group.Count ? group[number - 1] : null;
    }

    public void Init()
    {
        if (inited)
        {
            return;
        }

        inited = true;
        levelInfos = LevelCrownsProvider.Instance.GetLevels();
        scroll?.template?.Node.SetActive(false);
        if (zoneCrownsCounter is not null)
        {
            zoneCrownsCounter.Text = GetTotalCrowns().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            Log.Warning(MissingCounterWarning);
        }

        if (scroll is not null)
        {
            scroll.onValueChanged += UpdateZone;
        }

        LevelCrownsProvider.Instance.OnFriendsLoaded += OnFriendsLoaded;
    }

    public override void OnEnabled() => Shift(shift);

    public override void OnDisabled() => Shift(0);

    private void Shift(float x)
    {
        if (windowToShift?.RectTransform is { } rect)
        {
            rect.AnchoredPosition = new System.Numerics.Vector2(x, rect.AnchoredPosition.Y);
        }
    }

    public override void OnDestroyed()
    {
        if (scroll is not null)
        {
            scroll.onValueChanged -= UpdateZone;
        }

        if (inited)
        {
            LevelCrownsProvider.Instance.OnFriendsLoaded -= OnFriendsLoaded;
        }
    }

    /// <summary>Fills a unit for the level it now shows; recycling calls it whenever a unit takes a new number.</summary>
    public void InitLevelData(MapLevelUI unit)
    {
        if (levelInfos.FirstOrDefault(level => level.Num == unit.Num) is not { } data)
        {
            return;
        }

        var maxNum = levelInfos.Max(level => level.Num);
        unit.Node.SetActive(true);
        unit.Init(data.Num, true, data.Num == selectedLevel, true, data.Num == maxNum, data.Crowns, data.Num % 2 == 0 ? MapLevelSide.Right : MapLevelSide.Left,
            () => OnUnitClicked(unit, data.Num), data.CurrentLevelFriend, InitLevelData);
    }

    private void OnUnitClicked(MapLevelUI unit, int num)
    {
        scroll?.OnClick(unit);
        InitView(num, levelStatusType, false);
    }

    public void OnLevelSelected(int numberLevel)
    {
        foreach (var holder in scroll?.Carousel?.Cache ?? [])
        {
            holder.Object.SetSelected(holder.Num == numberLevel);
        }
    }

    public void UpdateZone()
    {
        if (scroll?.Carousel?.GetNearest() is not { } nearest)
        {
            return;
        }

        if (levelInfos.FirstOrDefault(level => level.Num == nearest.Num) is { } data)
        {
            curentLocationInView = data.Location;
        }
    }

    public void OnFriendsLoaded()
    {
        levelInfos = LevelCrownsProvider.Instance.GetLevels();
        foreach (var holder in scroll?.Carousel?.Cache ?? [])
        {
            if (levelInfos.FirstOrDefault(level => level.Num == holder.Num) is { } data)
            {
                holder.Object.InitFriends(data.CurrentLevelFriend);
            }
        }

        InitView(selectedLevel, levelStatusType, false);
    }

    public int GetTotalCrowns() => levelInfos.Sum(level => level.Crowns);

    public int GetLastPassedLevel() => levelInfos.Where(level => level.Unlocked).Select(level => level.Num).DefaultIfEmpty(0).Max();
}

using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island;

/// <summary>The island world's tables as shared assets: the shop, the quests, the feeding and each location's seats.</summary>
public static class IslandWorldAssets
{
    public const string FeedingPath = "GamePlaySO/BirdsFeedingData";

    /// <summary>The locations that have a stage, in the order they open.</summary>
    public static readonly LocationType[] Stages = [LocationType.ParrotsTree, LocationType.Waterfall, LocationType.Harbor];

    public static void Register()
    {
        Resources.Register(IslandShopTable.ResourcePath, () => IslandShopTable.Load().Shop);
        Resources.Register(IslandShopTable.ResourcePath, () => IslandShopTable.Load().Quests);
        Resources.Register(FeedingPath, () => IslandTables.Parse<BirdsFeedingData>(IslandTables.Text(FeedingPath), IslandTables.FileOf(FeedingPath)));
        foreach (var location in Stages)
        {
            var path = StageLayout.PathOf(location);
            Resources.Register(path, () => StageLayout.Read(IslandTables.Text(path), IslandTables.FileOf(path)));
            Resources.Register(path, () => SeatPlanner.Plan(Layout(location)));
        }
    }

    public static GeneralInGameShopInfo Shop => Resources.Load<GeneralInGameShopInfo>(IslandShopTable.ResourcePath) ?? new();

    public static IslandQuestsCatalogue Quests => Resources.Load<IslandQuestsCatalogue>(IslandShopTable.ResourcePath) ?? new();

    public static BirdsFeedingData Feeding => Resources.Load<BirdsFeedingData>(FeedingPath) ?? new();

    /// <summary>A location's stage layout; a location without a stage has none.</summary>
    public static StageLayout Layout(LocationType location) =>
        Resources.Load<StageLayout>(StageLayout.PathOf(location)) ?? throw new InvalidDataException($"{location} has no stage layout.");

    public static SeatPlan Seats(LocationType location) =>
        Resources.Load<SeatPlan>(StageLayout.PathOf(location)) ?? throw new InvalidDataException($"{location} has no seats.");
}

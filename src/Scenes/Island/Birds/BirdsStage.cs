using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Scenes.Island.Birds;

/// <summary>
/// The living part of a location's environment: its seats with their routes and flights, the birds' manager that seats
/// the owned birds and carries out a purchase, and the feeding run at the feeder. A location change builds them afresh
/// with the new environment.
/// </summary>
public static class BirdsStage
{
    public const string BirdsName = "Birds";
    public const string SeatsName = "Seats";

    /// <summary>A bird grows no bigger or smaller with its depth: the stage is flat and the birds share one plane.</summary>
    private static readonly Curve SameSizeAtAnyDepth = Curve.Constant(1);

    public static BirdsCoreManager Build(Node environment, LocationType location)
    {
        var groups = BirdSeats.Build(new Node(SeatsName, environment), IslandWorldAssets.Seats(location));
        var feeder = groups.First(group => group.SitSockets.Any(seat => seat.IsFeedSocket));
        var buySeat = groups.First(group => group.IsBuyContainer).SitSockets.First(seat => seat.IsBuySocket);

        var node = new Node(BirdsName, environment);
        var feeding = node.AddComponent<BirdsFeedManager>();
        feeding.m_feedContainer = feeder;
        var birds = node.AddComponent<BirdsCoreManager>();
        birds.FeedManager = feeding;
        birds.m_sitContainers = groups;
        birds.m_feedingData = IslandWorldAssets.Feeding;
        birds.m_birdsMovingScaleCurve = SameSizeAtAnyDepth;
        // A bought bird arrives on the buy seat and waits there, inside it, until it plans its first flight.
        birds.m_birdsBuyingParent = new Node("Arriving", buySeat.Node);
        birds.m_birdsStartParent = new Node("Start", buySeat.Node);
        birds.m_birdsBuyingAngles = buySeat.BirdStartRotation;
        birds.m_birdsShopTab = IslandWorldAssets.Shop.ShopInfoDict.TryGetValue(location, out var shop)
            && shop.ShopTabInfoDict.TryGetValue(ShopTabType.Birds, out var tab) ? tab : new InGameTab { TabType = ShopTabType.Birds };
        var stories = IslandDialogTables.Stories;
        foreach (var bird in BirdRoster.At(location))
        {
            birds.m_birdsPrefabsDict[bird.Bird] = new BirdsData
            {
                birdPrefab = Resources.Load<Node>(BirdRoster.TemplatePath(bird.Bird)),
                buyDialogData = stories.Buy.GetValueOrDefault(bird.Bird),
            };
        }

        return birds;
    }
}

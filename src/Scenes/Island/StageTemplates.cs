/*
 * Registers four node factories for each location in IslandWorldAssets.Stages, under paths made
 * from the location and a PrefabType. Environment and Props turn the location's layout into world
 * positions through layout.World, while Background and Environment draw their art through Picture.
 * Screens belongs with Background: it holds the corner positions by CornersType, and Background
 * hands BackgroundResizer the corner transforms under the same keys. The art, layouts and
 * centrepieces are looked up when a factory runs.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Scenes.Island;

/// <summary>
/// Each location's stage as its four templates, built from its art and its layout: the background with its corner
/// leaves, the environment with its branches, seats, feeder and the guide's spot, the drop zones of the decor, and the
/// holder of the quests' objects.
/// </summary>
public static class StageTemplates
{
    /// <summary>The guide parrot's template, drawn with the guide; a location without it shows none.</summary>
    public const string GuideTemplatePath = "Island/Guide/MainCharacter";

    /// <summary>Half the stage's height shows on screen: the whole scenery is in view from top to bottom.</summary>
    public const float HalfHeight = 7.2f;

    /// <summary>The feeder's picture is this wide, in world units.</summary>
    private const float FeederWidth = 2.4f;

    /// <summary>
    /// File name of the scenery picture inside each location's art folder. Environment indexes this
    /// directly, so a stage added to IslandWorldAssets.Stages without an entry here throws when its
    /// environment is built.
    /// </summary>
    private static readonly Dictionary<LocationType, string> Centrepieces = new()
    {
        [LocationType.ParrotsTree] = "tree",
        [LocationType.Waterfall] = "falls",
        [LocationType.Harbor] = "pier",
    };

    /// <summary>The screen shapes the island is laid out for, by their 3-decimal keys and their 2-decimal ones.</summary>
    private static readonly float[] Aspects = [4f / 3, 3f / 2, 16f / 10, 16f / 9, 2f, 19.5f / 9, 21f / 9];

    public static void Register()
    {
        foreach (var location in IslandWorldAssets.Stages)
        {
            // Each pass of the foreach has its own location variable, so every lambda keeps the
            // location it was registered for.
            Resources.RegisterTemplate(IslandLocationsTable.TemplatePath(location, PrefabType.Background), () => Background(location));
            Resources.RegisterTemplate(IslandLocationsTable.TemplatePath(location, PrefabType.Environment), () => Environment(location));
            Resources.RegisterTemplate(IslandLocationsTable.TemplatePath(location, PrefabType.BranchProps), () => Props(location));
            // The quest holder is a bare node with no art, layout or components, the same for each
            // location.
            Resources.RegisterTemplate(IslandLocationsTable.TemplatePath(location, PrefabType.QuestManager), () => new Node(nameof(PrefabType.QuestManager)));
        }
    }

    /// <summary>Where the corner leaves stand on each screen shape: at the scenery's corners, whatever the shape.</summary>
    public static ScreenSizesData Screens()
    {
        var data = new ScreenSizesData();
        var layout = IslandWorldAssets.Layout(LocationType.ParrotsTree);
        // Dividing by 200 halves the size and scales it by 100 to the world unit: a layout 2000
        // wide gives corners at x = -10 and x = 10. The ParrotsTree layout alone sets these
        // extents.
        var (halfWidth, halfHeight) = (layout.width / 200f, layout.height / 200f);
        foreach (var aspect in Aspects)
        {
            foreach (var decimals in new[] { 2, 3 })
            {
                // The indexer replaces an entry that is already there. Should both precisions give
                // one key, as they could for an aspect of exactly 2, the second write stores the
                // same positions again.
                data.ScreenSizesDict[BackgroundScaler.AspectKey(aspect, decimals)] = new ScreenData
                {
                    EnvironmentPositionsData =
                    [
                        new() { CornerType = CornersType.UpLeft, Position = new(-halfWidth, halfHeight, 0) },
                        new() { CornerType = CornersType.UpRight, Position = new(halfWidth, halfHeight, 0) },
                        new() { CornerType = CornersType.DownRight, Position = new(halfWidth, -halfHeight, 0) },
                        new() { CornerType = CornersType.DownLeft, Position = new(-halfWidth, -halfHeight, 0) },
                    ],
                };
            }
        }

        return data;
    }

    private static Node Background(LocationType location)
    {
        var folder = StageArt.Folder(location);
        var root = new Node(nameof(PrefabType.Background));
        var sky = Picture(root, "Sky", $"art/island/{folder}/background", Vector3.Zero, SortingOrderType.BG, new Vector2(0.5f));
        AmbienceTemplates.Parallax(root, sky);
        var resizer = root.AddComponent<BackgroundResizer>();
        // Each pivot is the picture's own outer corner, (0, 1) being its top left, so a piece
        // placed on a scenery corner spreads inwards from it. The pieces start at zero, and the
        // resizer gets their transforms by corner type to match the positions in Screens.
        foreach (var (corner, file, pivot) in new[]
        {
            (CornersType.UpLeft, "corner_up_left", new Vector2(0, 1)),
            (CornersType.UpRight, "corner_up_right", new Vector2(1, 1)),
            (CornersType.DownRight, "corner_down_right", new Vector2(1, 0)),
            (CornersType.DownLeft, "corner_down_left", new Vector2(0, 0)),
        })
        {
            var piece = Picture(root, "Corner" + corner, $"art/island/{folder}/{file}", Vector3.Zero, SortingOrderType.FG, pivot);
            resizer.m_cornerGameObjectsDictionary[corner] = piece.Transform;
        }

        return root;
    }

    private static Node Environment(LocationType location)
    {
        var layout = IslandWorldAssets.Layout(location);
        var root = new Node(nameof(PrefabType.Environment));
        Picture(root, "Scenery", $"art/island/{StageArt.Folder(location)}/{Centrepieces[location]}", Vector3.Zero, SortingOrderType.LevelDecor, new Vector2(0.5f));
        var feeder = Picture(root, "Feeder", Pictures.Island.Feeder, layout.World(layout.feeder), SortingOrderType.ShopProps, new Vector2(0.5f, 0.68f));
        // Replaces the picture's own size with one in world units and keeps a 360 to 300 shape: a
        // width of 2.4 gives a height of 2.
        feeder.GetComponent<SpriteRenderer>()!.Size = new Vector2(FeederWidth, FeederWidth * 300 / 360);

        Birds.BirdsStage.Build(root, location);
        AmbienceTemplates.Butterflies(root, layout);

        var spot = new Node("GuideSpot", root);
        spot.Transform.Position = layout.World(layout.guide);
        var creator = root.AddComponent<MainParrotCreator>();
        creator.m_parrotContainer = spot.Transform;
        // The guide's template is looked up when the environment is built, not in Register, so it
        // may be registered after this class but must be there before the first build. Without it
        // the prefab stays null and the spot stands empty.
        creator.m_parrotPrefab = Resources.IsRegistered(GuideTemplatePath) ? Resources.Load<Node>(GuideTemplatePath) : null;
        return root;
    }

    private static Node Props(LocationType location)
    {
        var layout = IslandWorldAssets.Layout(location);
        var root = new Node(nameof(PrefabType.BranchProps)) { Tag = DecorOwner.Tag };
        for (var z = 0; z < layout.zones.Count; z++)
        {
            var box = layout.zones[z];
            var zone = new Node("Zone" + (z + 1), root);
            // A box is given by its corner and size in layout units, while a node is placed by its
            // centre, hence the added halves.
            zone.Transform.Position = layout.World(box.x + (box.width / 2), box.y + (box.height / 2));
            var area = zone.AddComponent<BoxHitArea>();
            // The hit area is measured in world units, so the layout's size is divided by the
            // pixels per unit; the glow below takes the same size and covers exactly the area that
            // can be hit.
            area.Size = new Vector2(box.width, box.height) / Sprite.PixelsPerUnit;
            var helper = zone.AddComponent<ScaleHelper>();
            helper.ScaleKoef = box.scale;
            helper.MaterialDepthAmount = box.depth;
            var glow = zone.AddComponent<SpriteRenderer>();
            glow.Sprite = Resources.Load<Sprite>(Pictures.Island.DropZone);
            glow.Size = area.Size;
            glow.SortingOrder = RendererSortingOrder.OrderOf(SortingOrderType.ShopPlacezone);
            for (var p = 0; p < box.points; p++)
            {
                var point = new Node("Point" + (p + 1), zone);
                // Cuts the box into equal slices and puts a point in the middle of each, at half
                // the box's height. With x = 100, width 300 and 3 points they land at 150, 250 and
                // 350. A box with no points leaves the list empty.
                point.Transform.Position = layout.World(box.x + (box.width * (p + 0.5f) / box.points), box.y + (box.height / 2));
                helper.PointsTrsList.Add(point.Transform);
            }
        }

        root.AddComponent<DecorOwner>();
        return root;
    }

    /// <summary>
    /// Makes a child node with a sprite and a RendererSortingOrder that holds the order type
    /// together with the renderer it applies to. The size is left alone, so a caller that needs
    /// another one sets it on the returned node, as Environment does for the feeder.
    /// </summary>
    private static Node Picture(Node parent, string name, string art, Vector3 position, SortingOrderType order, Vector2 pivot)
    {
        var node = new Node(name, parent);
        node.Transform.Position = position;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(art);
        renderer.Pivot = pivot;
        var sorting = node.AddComponent<RendererSortingOrder>();
        sorting.m_currentOrderType = order;
        sorting.rendererRef = renderer;
        return node;
    }
}

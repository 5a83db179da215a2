using System.Numerics;

namespace Glimmerdale.Game.Island;

/// <summary>
/// A location stage's layout as its artist drew it: the size of the scenery, the branches birds perch on, the feeder, the
/// spot where a bought bird arrives, where the guide stands and the zones where decor may be placed. Points are in the
/// scenery's pixels, from its top-left corner with y down, 100 to a world unit; the stage's middle is the world's origin.
/// </summary>
public sealed class StageLayout
{
    public const string FileName = "stage";

    public float width;
    public float height;
    public List<Perch> perches = [];
    public Spot feeder = new();
    public Spot buy = new();
    public Spot guide = new();
    public List<Zone> zones = [];

    /// <summary>The content path of a location's layout.</summary>
    public static string PathOf(Ornica.Meta.ScriptableObjects.Locations.LocationType location) =>
        "art/island/" + StageArt.Folder(location) + "/" + FileName;

    /// <summary>The layout of a table's text; a fault names the file and the field.</summary>
    public static StageLayout Read(string text, string file)
    {
        var layout = IslandTables.Parse<StageLayout>(text, file);
        if (layout.width <= 0 || layout.height <= 0)
        {
            throw new InvalidDataException($"{file}: width and height must be above 0.");
        }

        for (var i = 0; i < layout.zones.Count; i++)
        {
            if (layout.zones[i].points < 1 || layout.zones[i].scale <= 0)
            {
                throw new InvalidDataException($"{file}: zones[{i}] needs at least one snap point and a scale above 0.");
            }
        }

        return layout;
    }

    /// <summary>A point of the scenery in world units at depth z.</summary>
    public Vector3 World(float x, float y, float z = 0) => new((x - (width / 2)) / 100f, ((height / 2) - y) / 100f, z);

    public Vector3 World(Spot spot, float z = 0) => World(spot.x, spot.y, z);

    /// <summary>A branch: the line birds sit along, with its number of seats spread evenly on it.</summary>
    public sealed class Perch
    {
        public float x1;
        public float y1;
        public float x2;
        public float y2;
        public int seats;

        /// <summary>Whether a bird here may show its speech bubble (at the falls, some branches are behind the spray).</summary>
        public bool dialog = true;
    }

    public sealed class Spot
    {
        public float x;
        public float y;
    }

    /// <summary>A drop zone: a box of the scenery, the scale and depth it gives a decoration, and its snap points along its middle.</summary>
    public sealed class Zone
    {
        public float x;
        public float y;
        public float width;
        public float height;
        public float scale = 1;
        public float depth;
        public int points = 3;
    }
}

/// <summary>The folders and names of a location's stage art.</summary>
public static class StageArt
{
    public static string Folder(Ornica.Meta.ScriptableObjects.Locations.LocationType location) => location switch
    {
        Ornica.Meta.ScriptableObjects.Locations.LocationType.ParrotsTree => "parrots_tree",
        Ornica.Meta.ScriptableObjects.Locations.LocationType.Waterfall => "waterfall",
        Ornica.Meta.ScriptableObjects.Locations.LocationType.Harbor => "harbor",
        _ => "highlands",
    };
}

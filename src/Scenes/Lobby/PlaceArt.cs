using Glimmerdale.Engine;
using Newtonsoft.Json;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>A place's items.json: the canvas it is drawn on and each item's box, draw order, looks and build slot.</summary>
public sealed class PlaceArt
{
    public PlaceCanvas canvas = new();
    public List<PlaceArtItem> items = [];

    /// <summary>The items.json of a place folder, or null when the folder has none.</summary>
    public static PlaceArt? Find(string folder) =>
        Resources.FindFile(PathOf(folder)) is { } file ? Read(File.ReadAllText(file), PathOf(folder)) : null;

    /// <summary>Reads the text of an items.json; a fault names the file and what is wrong.</summary>
    public static PlaceArt Read(string text, string file)
    {
        PlaceArt art;
        try
        {
            art = PlainJson.FromJson<PlaceArt>(text);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file} can't be read: {error.Message}", error);
        }

        if (art is null || art.canvas.width <= 0 || art.canvas.height <= 0)
        {
            throw new InvalidDataException($"{file}: canvas needs a width and a height above 0.");
        }

        return art;
    }

    private static string PathOf(string folder) => $"art/places/{folder}/items.json";
}

/// <summary>The place's size in canvas units.</summary>
public sealed class PlaceCanvas
{
    public float width;
    public float height;
}

/// <summary>One item's box (top-left origin, y down), its draw order, its look files and where its build slot stands.</summary>
public sealed class PlaceArtItem
{
    public int id;
    public string key = "";
    public float x;
    public float y;
    public float width;
    public float height;
    public int order;
    public Dictionary<string, string> looks = [];
    public PlaceSpot? slot;

    /// <summary>Where the build slot stands on the canvas: its own spot, or else the middle of the box.</summary>
    public (float X, float Y) SlotCentre => slot is { } spot ? (spot.x, spot.y) : (x + (width / 2), y + (height / 2));
}

/// <summary>A point on the place's canvas.</summary>
public sealed class PlaceSpot
{
    public float x;
    public float y;
}

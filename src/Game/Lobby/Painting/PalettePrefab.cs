using Glimmerdale.Engine;

namespace Glimmerdale.Game.Lobby;

/// <summary>The colours that each part of each colouring picture may take.</summary>
public class PalettePrefab
{
    public const string ResourcePath = "Params/PaintPalettes";

    public List<LocationPalette> locations = [];

    /// <summary>Per picture, the palette number (from 1) of each item (entry id - 1).</summary>
    public PaletteIndeces[] indeces = [];

    /// <summary>
    /// Reads the shipped table; a missing or damaged one leaves every part without colours, and a list written as null
    /// reads as empty, so that the pictures it leaves out have no colours rather than stopping the lobby.
    /// </summary>
    public static PalettePrefab Load()
    {
        var text = Resources.Load<TextAsset>(ResourcePath)?.Text;
        if (text is null)
        {
            Log.Error("The colouring palettes " + ResourcePath + " are missing.");
            return new PalettePrefab();
        }

        try
        {
            var table = PlainJson.FromJson<PalettePrefab>(text);
            table.BuildFromHex();
            return table;
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error("The colouring palettes can't be read: " + error.Message);
            return new PalettePrefab();
        }
    }

    /// <summary>The colours offered for an item of a picture; none where the table has no palette for it.</summary>
    public IReadOnlyList<Color> GetColors(int locationId, int itemId)
    {
        if (locationId < 0 || locationId >= indeces.Length || locationId >= locations.Count)
        {
            return [];
        }

        var numbers = indeces[locationId].indeces;
        if (itemId < 1 || itemId > numbers.Length)
        {
            return [];
        }

        var palettes = locations[locationId].palettes;
        var number = numbers[itemId - 1];
        return number >= 1 && number <= palettes.Count ? palettes[number - 1].colors : [];
    }

    /// <summary>Turns every palette's hex texts into colours; a text that is no colour becomes white.</summary>
    public void BuildFromHex()
    {
        locations = [.. (locations ?? []).Select(location => location ?? new LocationPalette())];
        indeces = [.. (indeces ?? []).Select(numbers => numbers ?? new PaletteIndeces())];
        foreach (var numbers in indeces)
        {
            numbers.indeces ??= [];
        }

        foreach (var location in locations)
        {
            location.palettes = [.. (location.palettes ?? []).Select(palette => palette ?? new Palette())];
        }

        foreach (var palette in locations.SelectMany(location => location.palettes))
        {
            palette.colors = [.. (palette.hex ?? []).Select(hex => Color.TryFromHex("#" + hex, out var color) ? color : Color.White)];
        }
    }

    /// <summary>The palettes of one picture.</summary>
    public class LocationPalette
    {
        public List<Palette> palettes = [];
    }

    /// <summary>One row of colours, written as hex texts without "#".</summary>
    public class Palette
    {
        public List<string> hex = [];

        [Newtonsoft.Json.JsonIgnore]
        public List<Color> colors = [];
    }

    /// <summary>The palette number of each item of one picture.</summary>
    public class PaletteIndeces
    {
        public int[] indeces = [];
    }
}

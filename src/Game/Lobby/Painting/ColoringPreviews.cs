namespace Glimmerdale.Game.Lobby;

/// <summary>The colouring pictures on offer, in the order of their painting index.</summary>
public class ColoringPreviews
{
    public const string ResourcePath = "Params/PaintEventConfig";

    /// <summary>A picture's progress has room for this many pictures at most.</summary>
    public const int MaxPaintings = 5;

    public List<ColoringPreviewItem> colorings = [];
}

/// <summary>One picture of the list: its price in Palette.</summary>
public class ColoringPreviewItem
{
    public int price;
    public string? previewPath;
    public string? descriptionKey;
}

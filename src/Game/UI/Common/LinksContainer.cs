using Glimmerdale.Engine;

namespace Ornica.Models.Data;

/// <summary>The outside links by role.</summary>
public enum LinksType
{
    None = 0,
    Facebook = 1,
    Instagram = 2,
    QuenvarAndroid = 3,
    QuenvarIOS = 4,
    FeatherholmAndroid = 5,
    FeatherholmIOS = 6,
    VelvetineAndroid = 7,
    VelvetineIOS = 8,
}

/// <summary>The outside addresses by role, read from the shipped links table each time one is made.</summary>
public class LinksContainer
{
    public const string Path = "JsonData/Links";

    public Dictionary<LinksType, string> Links = [];

    /// <summary>Reads the shipped table.</summary>
    public LinksContainer()
        : this(Resources.Load<TextAsset>(Path)?.Text)
    {
    }

    /// <summary>Reads the table from its text; a missing or unreadable table leaves no links.</summary>
    public LinksContainer(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        try
        {
            Links = PlainJson.FromJson<Dictionary<LinksType, string>>(text) ?? [];
        }
        catch (Exception error)
        {
            Log.Warning("The links table " + Path + " could not be read: " + error.Message);
        }
    }
}

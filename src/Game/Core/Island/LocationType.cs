namespace Ornica.Meta.ScriptableObjects.Locations;

/// <summary>The island's locations; <see cref="Highlands"/> is unfinished and has no file.</summary>
public enum LocationType
{
    ParrotsTree = 0,
    Waterfall = 1,
    Harbor = 2,
    Highlands = 3,
}

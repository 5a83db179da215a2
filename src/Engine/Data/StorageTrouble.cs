namespace Glimmerdale.Engine;

/// <summary>What went wrong with a file of the data folder.</summary>
public enum StorageTroubleKind
{
    /// <summary>The file could not be read; it was moved aside and the game goes on without it.</summary>
    SetAside,

    /// <summary>The file could not be written (a full disk, a folder that became read-only); the old file is whole.</summary>
    NotSaved,
}

/// <summary>A file of the data folder that the player should hear about.</summary>
/// <param name="Kind">What went wrong.</param>
/// <param name="Path">The file's full path.</param>
/// <param name="Aside">Where a damaged file is kept, or null.</param>
/// <param name="Reason">The system's own words for it.</param>
/// <param name="DiskFull">Whether a save failed for want of room on the disk.</param>
public sealed record StorageTrouble(StorageTroubleKind Kind, string Path, string? Aside, string Reason, bool DiskFull = false);

/// <summary>How a save ended.</summary>
public enum SaveOutcome
{
    Written,
    Unchanged,
    Failed,
}

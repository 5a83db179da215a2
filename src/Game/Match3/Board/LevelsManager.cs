namespace Ornica.Match3;

/// <summary>
/// The level store that the board's level lists were once written through. Levels now come from the content folder
/// (<see cref="LevelsData"/>), so every operation answers that there is nothing here, and no game code calls them.
/// </summary>
public static class LevelsManager
{
    public static Level? CreateLevel() => null;

    public static bool SaveLevel(Level level) => false;

    public static Level? GetLevel(int index) => null;

    public static int GetLevelsCount() => 0;
}

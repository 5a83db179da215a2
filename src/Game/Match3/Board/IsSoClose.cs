namespace Ornica.Match3;

/// <summary>
/// A stored count of near misses. The live count is kept per level in <see cref="LevelsGlobalParams"/>; this record is
/// carried for the tools and read by nothing in the game.
/// </summary>
public sealed class IsSoClose
{
    public int count;
}

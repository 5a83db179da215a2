namespace Ornica.Match3;

/// <summary>
/// The shared colour-mask source of the spawn draw. Spawners use no masks, so a new piece may complete a match on
/// arrival; the match review after the fall deals with it.
/// </summary>
public sealed class MaskGenerator
{
    private static MaskGenerator? _defaultInstance;

    private MaskGenerator()
    {
    }

    public static MaskGenerator DefaultInstance => _defaultInstance ??= new MaskGenerator();
}

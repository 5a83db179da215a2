using Ornica.Common;

namespace Ornica.Match3;

/// <summary>Butterflies: each colour counts its spawned tiles, and past the level's number one butterfly of it is queued.</summary>
public sealed partial class LevelProgressDirector
{
    private const int ColourCount = 7;

    private readonly int[] _colourCounts = new int[ColourCount + 1];

    public Entity? RedButterfly;
    public Entity? BlueButterfly;
    public Entity? GreenButterfly;
    public Entity? WhiteButterfly;
    public Entity? YellowButterfly;
    public Entity? CyanButterfly;
    public Entity? MagentaButterfly;

    public int RedAmount { get => _colourCounts[1]; set => SetColourCount(Enumerations.TileType.Red, value); }

    public int BlueAmount { get => _colourCounts[2]; set => SetColourCount(Enumerations.TileType.Blue, value); }

    public int GreenAmount { get => _colourCounts[3]; set => SetColourCount(Enumerations.TileType.Green, value); }

    public int WhiteAmount { get => _colourCounts[4]; set => SetColourCount(Enumerations.TileType.White, value); }

    public int YellowAmount { get => _colourCounts[5]; set => SetColourCount(Enumerations.TileType.Yellow, value); }

    public int CyanAmount { get => _colourCounts[6]; set => SetColourCount(Enumerations.TileType.Cyan, value); }

    public int MagentaAmount { get => _colourCounts[7]; set => SetColourCount(Enumerations.TileType.Magenta, value); }

    /// <summary>One more tile of this colour came out of a spawner; other kinds count nothing.</summary>
    public void CountSpawnedColour(Enumerations.TileType colour)
    {
        if (colour is >= Enumerations.TileType.Red and <= Enumerations.TileType.Magenta)
        {
            SetColourCount(colour, _colourCounts[(int)colour] + 1);
        }
    }

    private void SetColourCount(Enumerations.TileType colour, int value)
    {
        if (FlowLevel is not { } level || !ButterflySettings(level, colour).Enabled)
        {
            return;
        }

        if (value > ButterflySettings(level, colour).Number && ButterflyOf(colour) is { } butterfly)
        {
            SuccumbManager.Instance.ButterfliesList.Add(butterfly);
            value = 0;
        }

        _colourCounts[(int)colour] = value;
    }

    private static (bool Enabled, int Number) ButterflySettings(Level level, Enumerations.TileType colour) => colour switch
    {
        Enumerations.TileType.Red => (level.RedButterflyEnabled, level.RedButterflyNum),
        Enumerations.TileType.Blue => (level.BlueButterflyEnabled, level.BlueButterflyNum),
        Enumerations.TileType.Green => (level.GreenButterflyEnabled, level.GreenButterflyNum),
        Enumerations.TileType.White => (level.WhiteButterflyEnabled, level.WhiteButterflyNum),
        Enumerations.TileType.Yellow => (level.YellowButterflyEnabled, level.YellowButterflyNum),
        Enumerations.TileType.Cyan => (level.CyanButterflyEnabled, level.CyanButterflyNum),
        Enumerations.TileType.Magenta => (level.MagentaButterflyEnabled, level.MagentaButterflyNum),
        _ => (false, 0),
    };

    private Entity? ButterflyOf(Enumerations.TileType colour) => colour switch
    {
        Enumerations.TileType.Red => RedButterfly,
        Enumerations.TileType.Blue => BlueButterfly,
        Enumerations.TileType.Green => GreenButterfly,
        Enumerations.TileType.White => WhiteButterfly,
        Enumerations.TileType.Yellow => YellowButterfly,
        Enumerations.TileType.Cyan => CyanButterfly,
        Enumerations.TileType.Magenta => MagentaButterfly,
        _ => null,
    };
}

/*
 * Turns the stream of spawned tiles into queued butterflies, with a separate counter for each
 * colour. CountSpawnedColour and the public amounts all write through SetColourCount, which checks
 * the level's settings, queues a butterfly on SuccumbManager's list when the number is passed, and
 * stores the count. The switches that pick a colour's counter, settings and butterfly must cover
 * the same colours.
 */
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>Butterflies: each colour counts its spawned tiles, and past the level's number one butterfly of it is queued.</summary>
public sealed partial class LevelProgressDirector
{
    /// <summary>
    /// While a colour's butterfly is null nothing is queued for it and its count keeps growing past
    /// the level's number; the first count after it is set then queues one.
    /// </summary>
    public Entity? RedButterfly;
    public Entity? BlueButterfly;
    public Entity? GreenButterfly;
    public Entity? WhiteButterfly;
    public Entity? YellowButterfly;
    public Entity? CyanButterfly;
    public Entity? MagentaButterfly;

    private int _redAmount;
    private int _blueAmount;
    private int _greenAmount;
    private int _whiteAmount;
    private int _yellowAmount;
    private int _cyanAmount;
    private int _magentaAmount;

    // What a kind without butterflies would count; nothing reads it.
    private int _noColourAmount;

    /// <summary>
    /// Assigning is not a plain store: a value above the level's number queues a butterfly and
    /// leaves 0, and with the colour disabled or no level the assignment is dropped, even one of 0.
    /// </summary>
    public int RedAmount { get => _redAmount; set => SetColourCount(Enumerations.TileType.Red, value); }

    public int BlueAmount { get => _blueAmount; set => SetColourCount(Enumerations.TileType.Blue, value); }

    public int GreenAmount { get => _greenAmount; set => SetColourCount(Enumerations.TileType.Green, value); }

    public int WhiteAmount { get => _whiteAmount; set => SetColourCount(Enumerations.TileType.White, value); }

    public int YellowAmount { get => _yellowAmount; set => SetColourCount(Enumerations.TileType.Yellow, value); }

    public int CyanAmount { get => _cyanAmount; set => SetColourCount(Enumerations.TileType.Cyan, value); }

    public int MagentaAmount { get => _magentaAmount; set => SetColourCount(Enumerations.TileType.Magenta, value); }

    /// <summary>One more tile of this colour came out of a spawner; other kinds count nothing.</summary>
    public void CountSpawnedColour(Enumerations.TileType colour)
    {
        // The range test relies on the enum's order, with Red lowest and Magenta highest among the
        // butterfly colours.
        if (colour is >= Enumerations.TileType.Red and <= Enumerations.TileType.Magenta)
        {
            SetColourCount(colour, CounterOf(colour) + 1);
        }
    }

    private void SetColourCount(Enumerations.TileType colour, int value)
    {
        if (FlowLevel is not { } level || !ButterflySettings(level, colour).Enabled)
        {
            return;
        }

        // The test is strict: with a number of 3, tiles one to three are stored as 1, 2, 3, and
        // the fourth queues a butterfly and restarts at 0.
        if (value > ButterflySettings(level, colour).Number && ButterflyOf(colour) is { } butterfly)
        {
            SuccumbManager.Instance.ButterfliesList.Add(butterfly);
            value = 0;
        }

        // Writes the field through the returned reference; going through the property would call
        // this method again.
        CounterOf(colour) = value;
    }

    private ref int CounterOf(Enumerations.TileType colour)
    {
        switch (colour)
        {
            case Enumerations.TileType.Red: return ref _redAmount;
            case Enumerations.TileType.Blue: return ref _blueAmount;
            case Enumerations.TileType.Green: return ref _greenAmount;
            case Enumerations.TileType.White: return ref _whiteAmount;
            case Enumerations.TileType.Yellow: return ref _yellowAmount;
            case Enumerations.TileType.Cyan: return ref _cyanAmount;
            case Enumerations.TileType.Magenta: return ref _magentaAmount;
            // A ref return must point at real storage, so other kinds need a field of their own
            // here.
            default: return ref _noColourAmount;
        }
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

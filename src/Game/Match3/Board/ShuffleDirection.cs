namespace Ornica.Match3;

/// <summary>The side a shuffled piece slides to.</summary>
public enum ShuffleDirection
{
    Left = 0,
    Right = 1,
}

/// <summary>Which coin price the level flow pays for a booster hit during the bonus run after a win.</summary>
public enum EndMoveEntityCoin
{
    CoinsForMoveEntity = 0,
    CoinsForAlredyExistsEntity = 1,
    CoinsForNewEntity = 2,
}

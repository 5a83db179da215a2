namespace Ornica.Match3.UI;

/// <summary>The level's heads-up display; the board tells it that it exists and reads the glove's picks.</summary>
public sealed class LevelUIController : Ornica.Match3.BoardSingleton<LevelUIController>
{
    public Ornica.Match3.PlayingMap? Board { get; private set; }

    public Ornica.Match3.CellMap? CellPointerFirst;
    public Ornica.Match3.CellMap? CellPointerSecond;

    public static new LevelUIController? Instance => HasInstance ? Ornica.Match3.BoardSingleton<LevelUIController>.Instance : null;

    public void Init(Ornica.Match3.PlayingMap board) => Board = board;
}

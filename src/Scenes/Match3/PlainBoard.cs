namespace Glimmerdale.Scenes.Match3;

/// <summary>
/// The small board the board's checks and the gallery's effect pictures set their pieces on: nine rows of three colours
/// with no line of three and one move in the corner (or the board would shuffle).
/// </summary>
public static class PlainBoard
{
    public static readonly IReadOnlyList<string> Rows =
    [
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "YBGYBGYBGYB",
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "YBGYBGYBGYB",
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "BBGYBGYBGYB",
    ];
}

using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.Levels;

/// <summary>Plays shipped level files to their ends and names each that fails; it runs inside a load context of its own.</summary>
public static class ShippedLevelPlayer
{
    /// <summary>More turns than any level's moves, its move pieces and a time limit's worth of quick turns.</summary>
    private const int MaxTurns = 120;
    private const int Seed = 11;

    public static string[] PlayAll(string[] files) => [.. files.Select(PlayOne).OfType<string>()];

    private static string? PlayOne(string file)
    {
        try
        {
            using var play = Play.FromText(File.ReadAllText(Path.Combine(Resources.ContentRoot, file)), Seed);
            if (play.Director.Goals.Count == 0)
            {
                return $"{file}: no goal";
            }

            // A cell that no new piece can reach stays empty for the rest of the level once it is cleared.
            var reachable = BoardReach.Reachable(play.Map, throughLockers: true);
            var stranded = play.Map.AllCells().Where(c => c.EnabledCell && !reachable.Contains(c)).Select(c => c.Coords.ToString()).ToList();
            if (stranded.Count > 0)
            {
                return $"{file}: no new piece can reach {string.Join(", ", stranded)}:\n{string.Join("\n", play.Rows())}";
            }

            var turn = 0;
            for (; turn < MaxTurns && !play.Director.IsLevelComplete() && play.Director.FlowLevel!.LimitCount > 0; turn++)
            {
                var move = MatchHelper.GetMove(play.Map.Cells);
                if (move == null)
                {
                    return $"{file}: no move on the board after {turn} turns:\n{string.Join("\n", play.Rows())}";
                }

                if (move.MoveType == Enumerations.eCellDirection.NONE)
                {
                    play.DoubleTap(move.Indices.x, move.Indices.y);
                }
                else
                {
                    play.Swipe(move.Indices.x, move.Indices.y, move.MoveType);
                }

                // Settle throws, with a picture of the board, when the turn never comes to rest.
                play.Settle();
            }

            return turn < MaxTurns ? null : $"{file}: still playing after {MaxTurns} turns with {play.Director.FlowLevel!.LimitCount} left";
        }
        catch (Exception e)
        {
            return $"{file}: {e.Message}";
        }
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Workbench.Driving;
using Ornica.Match3;

namespace Glimmerdale.Workbench.Bot;

/// <summary>How a played level ended: won, out of moves, or a board that gave no turn back.</summary>
public readonly record struct AutoplayOutcome(bool Won, bool Hung, int MovesLeft, long Frames, int? Score = null);

/// <summary>Plays the running level to its end: after each turn, a move the policy picks, through the board's handlers.</summary>
public static class LevelAutoplay
{
    /// <summary>A board that gives no turn back within a minute of game time has hung.</summary>
    public const int HangSteps = 60 * 60;
    private const int FrameBudget = 60 * 60 * 30;

    /// <summary>A move after which the board stands still this long without ending a turn was refused: pick another.</summary>
    private const int RefusedSteps = 60 * 20;

    public static AutoplayOutcome PlayToEnd(HeadlessHost host, BotPolicy policy)
    {
        var director = LevelProgressDirector.Instance ?? throw new DriverException("no level is running");
        var map = director.PlayingMap ?? throw new DriverException("the level has no board yet");
        var lastTurn = -1;
        var idleSince = 0L;
        (int X, int Y, Ornica.Common.Enumerations.eCellDirection Way)? played = null;
        var refused = new HashSet<(int X, int Y, Ornica.Common.Enumerations.eCellDirection Way)>();
        // The moves and score as the win begins: a goal that lands after a long show (a totem) can let the finale start
        // turning the moves left into boosters before the board first rests.
        (int MovesLeft, int Score)? atWin = null;
        for (var frames = 0L; frames < FrameBudget; frames++)
        {
            var movesLeft = director.FlowLevel?.LimitCount ?? 0;
            if (atWin is null && director.IsGameWon)
                atWin = (movesLeft, InmatchScoreManager.Instance?.Score ?? 0);
            // The glove's first pick keeps the board busy until the second, so a glove lesson goes on regardless.
            if ((!map.IsHasActionsOnMap() || director.IsPointer) && LessonFinger.Follow(map, host.Step))
            {
                idleSince = frames;
                lastTurn = -1;
                continue;
            }

            if (!map.IsHasActionsOnMap() && director.TurnsEnded == lastTurn && played is { } sent && frames - idleSince > RefusedSteps && refused.Add(sent))
            {
                // The board took the move back without a turn: offer the others.
                lastTurn = -1;
            }
            else if (director.TurnsEnded != lastTurn && lastTurn != -1)
            {
                refused.Clear();
            }

            if (!map.IsHasActionsOnMap() && director.TurnsEnded != lastTurn)
            {
                // The mid-level offer of a video for a round of cards covers the board: the player says no by its close.
                if (DeclineOffer(host))
                {
                    idleSince = frames;
                    continue;
                }

                if (director.IsLevelComplete() || director.IsGameWon)
                    return new AutoplayOutcome(true, false, atWin?.MovesLeft ?? movesLeft, frames, atWin?.Score ?? InmatchScoreManager.Instance?.Score);
                if (movesLeft <= 0 || director.IsGameOver)
                    return new AutoplayOutcome(false, false, 0, frames);
                // Every goal piece is gone but the last are still flying to their slots: the level holds the board's
                // input behind its fader until they land and the win begins, so there is no move to make yet.
                if (director.IsPreLevelComplete())
                {
                    host.Step();
                    continue;
                }
                // Only the active view area plays; the others are out of the camera and take no input.
                var offered = MatchHelper.GrabMoves(map.GetCellForCamera(director.ActiveCameraID) ?? map.Cells)
                    .Where(m => !refused.Contains((m.Indices.x, m.Indices.y, m.MoveType))).ToList();
                if (policy.Choose(offered, map, director) is { } move)
                {
                    lastTurn = director.TurnsEnded;
                    played = (move.Indices.x, move.Indices.y, move.MoveType);
                    BoardFinger.Play(map, move, host.Step);
                    idleSince = frames;
                }
            }
            host.Step();
            if (frames - idleSince > HangSteps)
                return new AutoplayOutcome(false, true, movesLeft, frames);
        }
        return new AutoplayOutcome(false, true, director.FlowLevel?.LimitCount ?? 0, FrameBudget);
    }

    private static bool DeclineOffer(HeadlessHost host)
    {
        if (Node.FindObjectOfType<Ornica.Match3.UI.TestHook>() is not { IsAlive: true, _window.ActiveInHierarchy: true, closeButton: { } close })
            return false;
        Engine.Input.Pointer.PostTap(Engine.Input.Pointer.ScreenPointOf(close.Node));
        host.Step(BoardFinger.DoubleTapGap);
        return true;
    }
}

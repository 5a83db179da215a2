using System.Numerics;
using System.Text;
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>Plays a level in the real "Gameplay" scene on the headless host, through the board's pointer handlers.</summary>
public sealed class Play : IDisposable
{
    public const int MaxSettleSteps = 60 * 60;

    /// <summary>The plain board of the checks and the gallery.</summary>
    public static readonly string[] Plain = [.. PlainBoard.Rows];

    private const float PixelsPerUnit = 100f;
    private const float SwipePixels = 60f;
    private int _pointer;

    private Play(string levelText, int seed, string? dataFolder = null, bool settle = true)
    {
        Host = new HeadlessHost(seed, dataFolder: dataFolder);
        GameStart.Install();
        GameplayScene.Register();
        RandomForGameLogic.Seed = seed;
        Level = LevelFolders.Read(levelText, "fixture.level");

        // Board checks play freely; a level's lesson would hold every move to its own.
        Level.Tutorial = null;
        PlayerStats.Shared.LevelToPlay = Level;
        Host.Load(GameplayScene.Name);
        var started = false;
        LevelProgressDirector.StartAnimationsComplete += () => started = true;
        if (!Host.RunUntil(() => started, 60 * 20))
        {
            throw new InvalidOperationException("The level never started");
        }

        Director = LevelProgressDirector.Instance!;
        Map = Director.PlayingMap!;
        if (settle)
        {
            SettleStart();
        }
    }

    // The start shows the goals for a while over a board that takes no input yet; the board's opening may have come
    // to rest behind them, and then it is settled already.
    private void SettleStart()
    {
        Host.Step(RestFrames);
        if (!Map.IsHasActionsOnMap())
        {
            return;
        }

        Settle();
    }

    public HeadlessHost Host { get; }

    public Level Level { get; }

    public LevelProgressDirector Director { get; }

    public PlayingMap Map { get; }

    /// <summary>A level from its full text, in a fresh data folder or in one that earlier play left behind; settled unless told not to.</summary>
    public static Play FromText(string text, int seed = 1, string? dataFolder = null, bool settle = true) => new(text, seed, dataFolder, settle);

    /// <summary>A small board padded with holes to the smallest size, the given tiles falling in from the top.</summary>
    public static Play Board(string[] rows, string tiles = "Red Blue Green Yellow", int moves = 20, string goal = "Red 30", int seed = 1, string extra = "") =>
        new(LevelText(rows, tiles, moves, goal, extra), seed);

    public static string LevelText(string[] rows, string tiles = "Red Blue Green Yellow", int moves = 20, string goal = "Red 30", string extra = "")
    {
        var text = new StringBuilder();
        text.AppendLine("level 1").AppendLine($"moves {moves}").AppendLine($"goal {goal}").AppendLine($"tiles {tiles}");
        if (extra.Length > 0)
        {
            text.AppendLine(extra);
        }

        text.AppendLine("board");
        var width = Math.Max(Ornica.Match3.Level.MINIMUM_SIZE.Columns, rows.Max(r => r.Length));
        foreach (var row in rows)
        {
            text.AppendLine(row.PadRight(width, '#'));
        }

        for (var i = rows.Length; i < Ornica.Match3.Level.MINIMUM_SIZE.Rows; i++)
        {
            text.AppendLine(new string('#', width));
        }

        return text.ToString();
    }

    public CellMap Cell(int column, int row) => Map.Cells[column, row];

    /// <summary>Presses on a cell and drags one cell's worth toward a side, as a finger would.</summary>
    public void Swipe(int column, int row, Enumerations.eCellDirection direction)
    {
        var start = ScreenOf(column, row);
        var step = PlayingMap.GetBias(direction);
        var end = start + new Vector2(step.x * SwipePixels, -step.y * SwipePixels);
        var id = ++_pointer;
        Map.OnPointerDown(id, start, WorldOf(column, row));
        Map.OnBeginDrag(id, start);
        Map.OnDrag(id, end);
        Map.OnPointerUp(id, end);
    }

    /// <summary>Two presses on one cell, quickly.</summary>
    public void DoubleTap(int column, int row)
    {
        Tap(column, row);
        Host.Step(5);
        Tap(column, row);
    }

    public void Tap(int column, int row)
    {
        var id = ++_pointer;
        Map.OnPointerDown(id, ScreenOf(column, row), WorldOf(column, row));
        Map.OnPointerUp(id, ScreenOf(column, row));
    }

    /// <summary>Plays on until the turn has ended and nothing on the board moves, also a few frames later (the resting board's last look for matches).</summary>
    private const int RestFrames = 3;

    public void Settle()
    {
        for (var start = Time.FrameCount; Time.FrameCount - start < MaxSettleSteps;)
        {
            var turns = Director.TurnsEnded;
            if (!Host.RunUntil(() => Director.TurnsEnded > turns && !Map.IsHasActionsOnMap(), MaxSettleSteps))
            {
                break;
            }

            // A decided level goes on to its win or loss, which is not the board's turn any more.
            if (Director.IsLevelComplete() || Director.FlowLevel!.LimitCount <= 0)
            {
                return;
            }

            Host.Step(RestFrames);
            if (!Map.IsHasActionsOnMap() && Director.TurnsEnded == turns + 1)
            {
                return;
            }

            // A turn that empties a view area moves the camera on; the board rests once it has arrived.
            if (Director.IsCameraSwapRunning || Map.IsCameraMoving)
            {
                Host.RunUntil(() => !Director.IsCameraSwapRunning && !Map.IsHasActionsOnMap(), MaxSettleSteps);
                Host.Step(RestFrames);
                if (!Map.IsHasActionsOnMap() && !Director.IsCameraSwapRunning)
                {
                    return;
                }
            }
        }

        throw new InvalidOperationException("The board never came to rest:\n" + string.Join("\n", Rows()));
    }

    /// <summary>Plays on until the next turn has ended with the board idle (a self-playing board moves again at once).</summary>
    public void EndTurn()
    {
        var turns = Director.TurnsEnded;
        if (!Host.RunUntil(() => Director.TurnsEnded > turns && !Map.IsHasActionsOnMap(), MaxSettleSteps))
        {
            throw new InvalidOperationException("The turn never ended:\n" + string.Join("\n", Rows()));
        }
    }

    /// <summary>Steps until nothing is busy (no turn end needed).</summary>
    public void Idle() => Host.RunUntil(() => !Map.IsHasActionsOnMap(), MaxSettleSteps);

    /// <summary>The board as a player sees it: one letter per cell, '#' a hole, '_' nothing there.</summary>
    public string[] Rows() => Ornica.Match3.Logging.BoardText.Rows(Map);

    public static char Letter(CellMap cell) => Ornica.Match3.Logging.BoardText.Letter(cell);

    public void Dispose() => Host.Dispose();

    private static Vector2 WorldOf(int column, int row) =>
        new(0.61f + (CellMap.TileSize * column), -0.61f - (CellMap.TileSize * row));

    private static Vector2 ScreenOf(int column, int row) => WorldOf(column, row) * PixelsPerUnit;
}

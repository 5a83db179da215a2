using System.Diagnostics;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Workbench.Bot;

/// <summary>What one attempt at a level came to.</summary>
public sealed record BotResult(string File, int Level, string Difficulty, bool Won, bool Hung, string? Error, int MovesLeft, long Frames, double Seconds);

/// <summary>
/// One first attempt at a level in the real "Gameplay" scene, headless, played through the board's pointer handlers:
/// it waits for the opening show, then after each turn picks a move; no power-ups, no bought moves.
/// </summary>
public static class BotRun
{
    private const int HangSteps = 60 * 60;
    private const int StartSteps = 60 * 30;
    private const int FrameBudget = 60 * 60 * 30;
    private const float SwipePixels = 60;
    private const int DoubleTapGap = 5;

    public static BotResult Play(string file, int seed, BotPolicyKind policyKind)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0L;
        Level? level = null;
        try
        {
            using var host = new HeadlessHost(seed, dataFolder: Path.Combine(Path.GetTempPath(), "glimmerdale-bot-" + Guid.NewGuid().ToString("N")));
            GameBoot.RegisterScenes();
            Scenes.Core.GameStart.Install();
            Screen.SetWindowSize(1280, 720);
            RandomForGameLogic.Seed = seed;
            level = LevelFolders.LoadLevel(Path.ChangeExtension(file, null)) ?? throw new InvalidOperationException($"{file} was refused: {string.Join("; ", host.Errors)}");
            PlayerStats.Shared.LevelToPlay = level;
            var started = false;
            LevelProgressDirector.StartAnimationsComplete += () => started = true;
            host.Load(GameplayScene.Name);
            if (!host.RunUntil(() => started, StartSteps))
                return Result(file, level, won: false, hung: true, error: null, movesLeft: 0, frames + StartSteps, watch);

            var director = LevelProgressDirector.Instance!;
            var map = director.PlayingMap!;
            var policy = new BotPolicy(policyKind, seed);
            var lastTurn = -1;
            var idleSince = 0L;
            var pointer = 0;
            while (frames < FrameBudget)
            {
                var busy = map.IsHasActionsOnMap();
                var movesLeft = director.FlowLevel?.LimitCount ?? 0;
                if (!busy && director.TurnsEnded != lastTurn)
                {
                    if (director.IsLevelComplete() || director.IsGameWon)
                        return Result(file, level, won: true, hung: false, error: null, movesLeft, frames, watch);
                    if (movesLeft <= 0 || director.IsGameOver)
                        return Result(file, level, won: false, hung: false, error: null, 0, frames, watch);
                    var move = policy.Choose(MatchHelper.GrabMoves(map.Cells), map, director);
                    if (move is not null)
                    {
                        lastTurn = director.TurnsEnded;
                        Perform(map, move, ref pointer, host);
                        idleSince = frames;
                    }
                }
                host.Step();
                frames++;
                if (frames - idleSince > HangSteps)
                    return Result(file, level, won: false, hung: true, error: null, movesLeft, frames, watch);
            }
            return Result(file, level, won: false, hung: true, error: null, director.FlowLevel?.LimitCount ?? 0, frames, watch);
        }
        catch (Exception e)
        {
            return Result(file, level, won: false, hung: false, error: e.Message.Split('\n')[0], 0, frames, watch);
        }
    }

    private static void Perform(PlayingMap map, MoveHint move, ref int pointer, HeadlessHost host)
    {
        var cell = map.Cells[move.Indices.x, move.Indices.y];
        var world = new Vector2(cell.Transform.Position.X, cell.Transform.Position.Y);
        var camera = Camera.Main;
        var screen = camera is null ? world * 100 : AsVector2(camera.WorldToScreenPoint(cell.Transform.Position));
        if (move.MoveType == Enumerations.eCellDirection.NONE)
        {
            for (var tap = 0; tap < 2; tap++)
            {
                var id = ++pointer;
                map.OnPointerDown(id, screen, world);
                map.OnPointerUp(id, screen);
                if (tap == 0) host.Step(DoubleTapGap);
            }
            return;
        }
        var step = PlayingMap.GetBias(move.MoveType);
        var end = screen + new Vector2(step.x * SwipePixels, -step.y * SwipePixels);
        var finger = ++pointer;
        map.OnPointerDown(finger, screen, world);
        map.OnBeginDrag(finger, screen);
        map.OnDrag(finger, end);
        map.OnPointerUp(finger, end);
    }

    private static Vector2 AsVector2(Vector3 v) => new(v.X, v.Y);

    private static BotResult Result(string file, Level? level, bool won, bool hung, string? error, int movesLeft, long frames, Stopwatch watch) =>
        new(file, level?.Identification.LevelNumber ?? 0, level?.DifficultyType.ToString() ?? "Normal", won, hung, error, movesLeft, frames, watch.Elapsed.TotalSeconds);
}

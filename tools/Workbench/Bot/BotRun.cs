using System.Diagnostics;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Workbench.Driving;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Workbench.Bot;

/// <summary>What one attempt at a level came to.</summary>
public sealed record BotResult(string File, int Level, string Difficulty, bool Won, bool Hung, string? Error, int MovesLeft, long Frames, double Seconds, int Score = 0, int Seed = 0, bool Timed = false, string? GoalsLeft = null);

/// <summary>
/// One first attempt at a level in the real "Gameplay" scene, headless, played through the board's pointer handlers:
/// it waits for the opening show, then after each turn picks a move; no power-ups, no bought moves. Its frames are every
/// step the level ran, the opening show and the finger's own steps included, as its seconds take in all of them.
/// </summary>
public static class BotRun
{
    private const int StartSteps = 60 * 30;

    public static BotResult Play(string file, int seed, BotPolicyKind policyKind) => PlayOnce(file, seed, policyKind) with { Seed = seed };

    private static BotResult PlayOnce(string file, int seed, BotPolicyKind policyKind)
    {
        var watch = Stopwatch.StartNew();
        Level? level = null;
        try
        {
            // The host's own data folder goes with it: a run's result is its line of figures, its error included.
            using var host = new HeadlessHost(seed);
            using var silent = Engine.Audio.AudioSystem.Silenced(); // the bot hears nothing: sounds keep their timing without decoding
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
                return Result(file, level, won: false, hung: true, error: null, movesLeft: 0, Time.FrameCount, watch);

            var outcome = LevelAutoplay.PlayToEnd(host, new BotPolicy(policyKind, seed));
            // What a lost run still needed, so a goal no run can meet shows itself.
            var left = outcome.Won ? null : string.Join(", ", (LevelProgressDirector.Instance?.Goals ?? new Dictionary<EntityFamily, int>()).Select(g => $"{g.Key.name} {g.Value}"));
            return Result(file, level, outcome.Won, outcome.Hung, error: null, outcome.MovesLeft, Time.FrameCount, watch, outcome.Score) with { GoalsLeft = left };
        }
        catch (Exception e)
        {
            return Result(file, level, won: false, hung: false, error: e.Message.Split('\n')[0], 0, 0, watch);
        }
    }

    private static BotResult Result(string file, Level? level, bool won, bool hung, string? error, int movesLeft, long frames, Stopwatch watch, int? score = null) =>
        new(file, level?.Identification.LevelNumber ?? 0, level?.DifficultyType.ToString() ?? "Normal", won, hung, error, movesLeft, frames, watch.Elapsed.TotalSeconds,
            score ?? InmatchScoreManager.Instance?.Score ?? 0, Timed: level?.LimitType == Enumerations.Limit.TIME);
}

/*
 * Registers the reward effects of a level, building them from shared voices plus two local
 * instruments, Coin and Creak. As in the other groups, the lambdas run only at render time. The
 * layer gains set just the balance within a sound, because the whole mix is later levelled to the
 * recipe's peak.
 */
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Recipes;

public static partial class SoundBook
{
    /// <summary>Goals, coins, prizes and chests of a level.</summary>
    private static void AddRewards(List<SoundRecipe> list)
    {
        // QuietPeakDb replaces the default peak, so this frequent sound is levelled to -7 dB
        // whatever its layer gains add up to.
        Effect(list, "m3/level_progress", () => Mono.Layer(
            (0, Voice.Pluck(Hz("G5"), 0.3, 0.7, 0.25, 81), 0.8),
            (0, Voice.Bell(Hz("G6"), 0.2, 3.5, 0.8, 0.05), 0.3)), QuietPeakDb);
        Effect(list, "m3/goal_finish", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Bell(Hz("C6"), 1.2, 3.5, 2.2, 0.5), 0.8),
            (0, Voice.Bell(Hz("G6"), 1.2, 3.5, 2.0, 0.45), 0.5),
            (0, Voice.Pluck(Hz("C5"), 1.0, 0.6, 0.8, 82), 0.5)), 0.3));

        Effect(list, "m3/parrot_chest", () => Mono.Layer(
            (0, Voice.Wood(Hz("D3"), 0.3, 0.05, 83), 0.7),
            (0.05, Creak(0.35), 0.5),
            (0.3, Voice.Sparkle(0.6, 14, TonicSparkle, 0.3, 84), 0.5)));
        Effect(list, "m3/coin_in_chest", () => Mono.Layer(
            (0, Coin(Hz("E6"), 85), 0.8),
            (0.07, Voice.Wood(Hz("F3"), 0.15, 0.03, 86), 0.5)));
        Effect(list, "m3/coins", () => Mono.Layer(
            (0, Coin(Hz("G6"), 87), 0.8), (0.05, Coin(Hz("E6"), 88), 0.7),
            (0.11, Coin(Hz("C7"), 89), 0.6), (0.16, Coin(Hz("G6"), 90), 0.5)));
        Effect(list, "m3/crystal", () => Reverb.Wet(Voice.Bell(Hz("E7"), 0.7, 4.1, 1.5, 0.25), 0.3));
        Effect(list, "m3/dollar", () => Mono.Layer(
            (0, Voice.Grains(0.15, 15, 3500, 0.01, 1, 91), 0.5),
            (0.05, Voice.Bell(Hz("A6"), 0.5, 3.5, 1.4, 0.15), 0.6)));
        Effect(list, "m3/palette", () => Mono.Layer(
            (0, Voice.Chirp(0.1, 5, Hz("C6"), Hz("G6")), 0.5),
            (0.03, Voice.Bell(Hz("E6"), 0.5, 2, 1.2, 0.15), 0.6)));
        Effect(list, "m3/add_score", () => Voice.Sparkle(0.4, 8, TonicSparkle, 0.15, 92), QuietPeakDb);
        Effect(list, "m3/add_wheel_prize", () => Reverb.Wet(
            Run(0.08, f => Voice.Bell(f, 0.8, 3.5, 1.8, 0.3), "C6", "E6", "G6", "E6", "C7"), 0.3));
    }

    /// <summary>A coin: a bright, slightly inharmonic ring with a tick.</summary>
    private static float[] Coin(double hz, int seed) => Mono.Layer(
        (0, Voice.Bell(hz, 0.4, 2.76, 2.0, 0.12), 1),
        (0, Voice.Wood(hz * 2, 0.03, 0.004, seed), 0.3));

    /// <summary>A hinge: a slow buzz of closely spaced wooden clicks that rises a little.</summary>
    private static float[] Creak(double seconds)
    {
        var parts = new List<(double, float[], double)>();
        // The gap widens with time, so the clicks slow down: they start at 0, 0.012, 0.02424 and
        // about 0.0367 s. The constant 0.012 keeps the loop moving from zero. A length of zero or
        // less adds no parts, and Mono.Layer then throws on the empty list.
        for (var at = 0.0; at < seconds; at += 0.012 + (at * 0.02))
        {
            // Pitch climbs with the start time, to at most 1.35 times A4 for a 0.35 s creak. The
            // start in milliseconds is the seed, and gaps of at least 12 ms keep the seeds
            // distinct.
            parts.Add((at, Voice.Wood(Hz("A4") * (1 + at), 0.02, 0.003, (int)(at * 1000)), 0.5));
        }

        return Mono.LowPass(Mono.Layer(parts.ToArray()), 3000);
    }
}

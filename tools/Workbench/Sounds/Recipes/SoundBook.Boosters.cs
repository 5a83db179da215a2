/*
 * Registers the sounds of bombs, magic balls, birds, the joker and the other boosters. AddBoosters
 * gives Effect a name and a lambda per sound, and three helpers do the shaping. Bomb scales one
 * boom by size and underlies the bomb entries and the joker's finish; Whirr pulses a band of
 * noise, and Flutter strings short puffs together. The combined boosters reuse Bomb under extra
 * swooshes, so a change to Bomb is heard in all of them.
 */
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Recipes;

public static partial class SoundBook
{
    /// <summary>Bombs, magic balls, birds, the joker and the power-ups.</summary>
    private static void AddBoosters(List<SoundRecipe> list)
    {
        // In Bomb, size 1 gives a boom at 1.5 times C2 lasting 0.9 s with 30 grains; size 1.5
        // gives C2 itself, 1.1 s and 45 grains.
        Effect(list, "m3/bomb", () => Bomb(1));
        Effect(list, "m3/bomb_big", () => Bomb(1.5));
        // The added C1 boom starts at 0.1 s and lasts 1.6 s, so it rings on after the bomb's own
        // 1.38 s boom.
        Effect(list, "m3/bomb_mega", () => Mono.Layer((0, Bomb(2.2), 1), (0.1, Voice.Boom(Hz("C1"), 1.6, 1.5, 0.6, 0.2), 0.6)));
        // The second bomb takes seed 31 because the first uses the default 30; with a slightly
        // larger size it differs from the first and doesn't sound like an echo.
        Effect(list, "m3/bomb_x2", () => Mono.Layer((0, Bomb(1.2), 0.8), (0.09, Bomb(1.3, 31), 0.8)));
        Effect(list, "m3/bomb_rocket", () => Mono.Layer((0, Bomb(1), 0.8), (0.02, Voice.Swoosh(0.5, 500, 4000, 0.3, 2.5, 32), 0.6)));
        Effect(list, "m3/bomb_rocket_big", () => Mono.Layer(
            (0, Bomb(1.5), 0.8),
            (0.02, Voice.Swoosh(0.55, 500, 4200, 0.3, 2.5, 33), 0.55),
            (0.07, Voice.Swoosh(0.55, 4000, 600, 0.3, 2.5, 34), 0.5)));
        // Three sweeps go up, down and up again at 20, 80 and 140 ms, one more than in the big
        // version.
        Effect(list, "m3/bomb_rocket_mega", () => Mono.Layer(
            (0, Bomb(2.2), 0.8),
            (0.02, Voice.Swoosh(0.6, 400, 4500, 0.3, 2.5, 35), 0.5),
            (0.08, Voice.Swoosh(0.6, 4500, 500, 0.3, 2.5, 36), 0.5),
            (0.14, Voice.Swoosh(0.6, 600, 3500, 0.3, 2.5, 37), 0.45)));

        Effect(list, "m3/magic_ball_x2", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Zap(1.2, Hz("C4"), Hz("C7"), 1.2), 0.5),
            (0.2, Voice.Sparkle(1.4, 40, TonicSparkle, 1.0), 0.7)), 0.35));
        Effect(list, "m3/magic_ball_ray", () => Mono.Layer(
            (0, Voice.Zap(0.25, Hz("G6"), Hz("C6"), 2.5), 0.8),
            (0, Voice.Swoosh(0.25, 5000, 2000, 0.1, 3, 38), 0.3)));
        Effect(list, "m3/magic_ball_hit", () => Voice.Bell(Hz("E7"), 0.15, 3.5, 1.0, 0.03), QuietPeakDb);
        Effect(list, "m3/magic_ball_land", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Boom(Hz("C3"), 0.3, 1.5, 0.08, 0.2), 0.5),
            (0.01, Voice.Bell(Hz("G5"), 1.0, 3.5, 1.8, 0.4), 0.6)), 0.3));
        Effect(list, "m3/magic_ball_activate", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Zap(0.6, Hz("C5"), Hz("C7"), 1.0), 0.5),
            (0.1, Voice.Sparkle(0.8, 18, TonicSparkle, 0.5), 0.6)), 0.3));

        // Fourteen beats a second over 0.6 s make about eight swells, on a band that Whirr sweeps
        // from 1200 to 1920 Hz.
        Effect(list, "m3/boomerang", () => Whirr(0.6, 14, 1200));
        // Time runs out before the count here: the fourteenth puff starts at 0.442 s and the next
        // would start at 0.49 s, so 14 of the 16 are made.
        Effect(list, "m3/bird_fly", () => Flutter(0.45, 16, 41));
        Effect(list, "m3/bird_hit", () => Mono.Layer(
            (0, Voice.Wood(Hz("D6"), 0.06, 0.008, 42), 1),
            (0.045, Voice.Wood(Hz("D6"), 0.06, 0.008, 43), 0.7)));

        Effect(list, "m3/hoop", () => Mono.Layer(
            (0, Voice.Zap(0.4, Hz("C5"), Hz("G5"), 3.0), 0.6),
            (0, Voice.Wood(Hz("G4"), 0.2, 0.03), 0.4)));
        Effect(list, "m3/scoop_net", () => Voice.Swoosh(0.45, 1800, 500, 0.3, 1.2, 44));
        // The plucked run starts at 0.35 s, while the 0.6 s swoosh is still rising, so the catch
        // overlaps the sweep.
        Effect(list, "m3/scoop_net_collect", () => Mono.Layer(
            (0, Voice.Swoosh(0.6, 500, 2500, 0.6, 1.2, 45), 0.7),
            (0.35, Run(0.06, f => Voice.Pluck(f, 0.4, 0.6, 0.3), "C5", "E5", "G5"), 0.6)));
        Effect(list, "m3/spear_1", () => Voice.Swoosh(0.4, 300, 1500, 0.85, 3, 46));
        Effect(list, "m3/spear_2", () => Mono.Layer(
            (0, Voice.Wood(Hz("A3"), 0.35, 0.07), 1),
            (0, Voice.Boom(Hz("A2"), 0.3, 1.8, 0.06, 0.3), 0.5)));

        Effect(list, "m3/spawn_booster", () => Mono.Layer(
            (0, Voice.Zap(0.15, Hz("C5"), Hz("C6"), 0.8), 0.7),
            (0.05, Voice.Bell(Hz("G6"), 0.4, 3.5, 1, 0.12), 0.4)));
        Effect(list, "m3/joker_progress", () => Mono.Layer(
            (0, Voice.Zap(0.3, Hz("G4"), Hz("G5"), 1.0), 0.6),
            (0.15, Voice.Bell(Hz("D6"), 0.3, 3.5, 1, 0.1), 0.3)), QuietPeakDb);
        Effect(list, "m3/joker_fly", () => Mono.Layer(
            (0, Voice.Swoosh(0.8, 400, 5000, 0.8, 2, 47), 0.7),
            (0, Voice.Zap(0.8, Hz("C4"), Hz("C6"), 1.0), 0.35)));
        // The bomb is held at half gain so that the rising bells and the sparkle stay in front.
        Effect(list, "m3/joker_complete", () => Reverb.Wet(Mono.Layer(
            (0, Bomb(1), 0.5),
            (0.05, Run(0.05, f => Voice.Bell(f, 0.8, 3.5, 2, 0.3), "C6", "E6", "G6", "C7"), 0.6),
            (0.1, Voice.Sparkle(1.0, 24, TonicSparkle, 0.6), 0.4)), 0.3));
    }

    /// <summary>A round boom; larger sizes are lower, longer and carry more rumble.</summary>
    private static float[] Bomb(double size, int seed = 30) => Mono.LowPass(Mono.Layer(
        (0, Voice.Boom(Hz("C2") * 1.5 / size, 0.5 + (0.4 * size), 3, 0.12 * size, 0.5 + (0.1 * size), seed), 1),
        (0, Voice.Grains(0.2 + (0.1 * size), (int)(30 * size), 1200, 0.03, 0.8, seed), 0.15),
        (0, Voice.Wood(Hz("C3"), 0.2, 0.03, seed), 0.3)), 3000, 2);

    /// <summary>Something spinning: a band of noise that beats at the spin rate.</summary>
    private static float[] Whirr(double seconds, double spinHz, double centreHz)
    {
        var air = Voice.Swoosh(seconds, centreHz, centreHz * 1.6, 0.5, 2.5, 48);
        // The swoosh's own buffer is reshaped in place; it was made just above for this call.
        for (var n = 0; n < air.Length; n++)
        {
            var t = (double)n / Tuning.SampleRate;
            // The factor swings between 0.1 and 1.0, so the noise dips without stopping and is
            // never made louder than it was.
            air[n] *= (float)(0.55 + (0.45 * Math.Sin(2 * Math.PI * spinHz * t)));
        }

        return air;
    }

    /// <summary>Wings: soft puffs of air, quick at first and spreading out as the bird rises.</summary>
    private static float[] Flutter(double seconds, int beats, int seed)
    {
        var parts = new List<(double, float[], double)>();
        var at = 0.0;
        // Whichever limit comes first ends the loop. The time limit applies to where a puff
        // starts, so the last one may run past the given length by up to its 0.05 s.
        for (var i = 0; i < beats && at < seconds; i++)
        {
            // The cast keeps i / beats from being an integer division, which would leave the gain
            // at 1. With 16 beats, puff 8 gets 0.7. Adding i gives each puff its own seed.
            parts.Add((at, Voice.Swoosh(0.05, 700, 1500, 0.3, 1.0, seed + i), 1.0 - ((double)i / beats * 0.6)));
            // The gaps grow by 2 ms a time: 22, 24, 26 and so on, putting the first puffs at 0,
            // 0.022, 0.046 and 0.072 s.
            at += 0.022 + (i * 0.002);
        }

        return Mono.Layer(parts.ToArray());
    }
}

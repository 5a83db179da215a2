/*
 * Registers the sounds of blockers and board features, many of them as a full sound with a lighter
 * tap beside it. AddBlockers hands Effect a name and a lambda that builds the samples, usually by
 * stacking voices in Mono.Layer as (start in seconds, sound, gain). Links and Squelch build the
 * rattles and wet sounds that several entries share. The seeds passed here run from 51 to 79
 * without a repeat, so no two layers are handed the same one.
 */
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Recipes;

public static partial class SoundBook
{
    /// <summary>Blockers and board features: a break sound and a tap sound each.</summary>
    private static void AddBlockers(List<SoundRecipe> list)
    {
        // The knock starts at once, the splinters 10 ms later and a second knock, a fifth higher
        // at half the gain, at 40 ms, so the plank seems to break in stages.
        Effect(list, "m3/plank", () => Mono.Layer(
            (0, Voice.Wood(Hz("G3"), 0.3, 0.05, 51), 1),
            (0.01, Voice.Grains(0.25, 30, 1500, 0.01, 1.5, 52), 0.6),
            (0.04, Voice.Wood(Hz("D4"), 0.2, 0.03, 53), 0.5)));
        Effect(list, "m3/plank_tap", () => Voice.Wood(Hz("G3"), 0.2, 0.04, 54));

        Effect(list, "m3/budget", () => Mono.Layer(
            (0, Voice.Wood(Hz("C4"), 0.25, 0.04, 55), 0.8),
            (0.02, Run(0.05, f => Voice.Bell(f, 0.4, 3.5, 1.2, 0.1), "G6", "E6", "C6"), 0.5)));
        Effect(list, "m3/budget_tap", () => Mono.Layer(
            (0, Voice.Wood(Hz("C4"), 0.15, 0.03, 56), 0.8),
            (0, Voice.Bell(Hz("G6"), 0.2, 3.5, 0.8, 0.05), 0.3)));

        Effect(list, "m3/ice", () => Mono.Layer(
            (0, Voice.Grains(0.45, 60, 6000, 0.008, 2, 57), 0.8),
            (0, Voice.Sparkle(0.5, 14, [91, 95, 96, 100], 0.25, 58), 0.5)));
        Effect(list, "m3/ice_tap", () => Mono.Layer(
            (0, Voice.Bell(Hz("B6"), 0.2, 4.1, 1.5, 0.04), 0.7),
            (0, Voice.Grains(0.08, 5, 7000, 0.006, 2, 59), 0.3)));

        // Ten links spread over 0.4 s make the full rattle; the tap uses four over 0.2 s and
        // leaves out the low bell.
        Effect(list, "m3/chain", () => Mono.Layer(
            (0, Links(0.4, 10, 60), 1),
            (0.02, Voice.Bell(Hz("D5"), 0.5, 1.41, 2.5, 0.12), 0.4)));
        Effect(list, "m3/chain_tap", () => Links(0.2, 4, 61));

        Effect(list, "m3/destructible", () => Mono.Layer(
            (0, Voice.Grains(0.4, 50, 1200, 0.015, 1, 62), 1),
            (0, Voice.Boom(Hz("G2"), 0.25, 1.5, 0.05, 0.5), 0.4)));
        Effect(list, "m3/destructible_tap", () => Voice.Grains(0.15, 10, 1500, 0.012, 1, 63));

        Effect(list, "m3/fruit_box_tap", () => Voice.Wood(Hz("D4"), 0.22, 0.045, 64));
        Effect(list, "m3/sand_move", () => Voice.Grains(0.45, 80, 2500, 0.01, 0.8, 65));
        Effect(list, "m3/sand_tap", () => Voice.Grains(0.15, 18, 2800, 0.008, 0.8, 66));

        // The move glides up a fifth from C3 to G3, while the tap glides down from E3 to C3 in
        // about half the time. Squelch derives its grain count from the length: 0.18 s gives
        // (int)10.8 = 10 grains.
        Effect(list, "m3/infection_move", () => Squelch(0.35, Hz("C3"), Hz("G3"), 67));
        Effect(list, "m3/infection_tap", () => Squelch(0.18, Hz("E3"), Hz("C3"), 68));

        Effect(list, "m3/wall", () => Mono.Layer(
            (0, Voice.Boom(Hz("D2"), 0.5, 1.8, 0.1, 0.8), 0.8),
            (0, Voice.Grains(0.5, 50, 900, 0.02, 1, 69), 0.7)));

        // Reverb.Wet wraps the finished stack, so the three layers share one room; the closing
        // 0.25 belongs to Wet, not to Layer.
        Effect(list, "m3/gift_box", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Swoosh(0.2, 800, 2500, 0.4, 1, 70), 0.5),
            (0.03, Voice.Wood(Hz("C5"), 0.15, 0.02, 71), 0.6),
            (0.08, Voice.Sparkle(0.7, 16, TonicSparkle, 0.35, 72), 0.6)), 0.25));
        Effect(list, "m3/gift_box_tap", () => Mono.Layer(
            (0, Voice.Wood(Hz("A4"), 0.15, 0.03, 73), 0.8),
            (0.01, Voice.Grains(0.1, 8, 3000, 0.01, 1, 74), 0.3)));

        // The second chirp enters at 0.14 s, 20 ms before the first one's 0.16 s is up, so the two
        // run together as one phrase.
        Effect(list, "m3/caterpillar", () => Mono.Layer(
            (0, Voice.Chirp(0.16, 30, Hz("G5"), Hz("C6"), Hz("A5")), 0.6),
            (0.14, Voice.Chirp(0.18, 30, Hz("E5"), Hz("A5"), Hz("G5")), 0.5),
            (0, Squelch(0.3, Hz("C4"), Hz("E4"), 75), 0.4)));
        Effect(list, "m3/figs_basket", () => Mono.Layer(
            (0, Voice.Wood(Hz("F3"), 0.25, 0.05, 76), 1),
            (0.04, Voice.Grains(0.15, 12, 1200, 0.012, 1, 77), 0.4)));
        // The bell at 0.3 s falls inside the swoosh, which runs from 0.05 to 0.55 s.
        Effect(list, "m3/delivery", () => Mono.Layer(
            (0, Voice.Wood(Hz("C4"), 0.15, 0.03, 78), 0.5),
            (0.05, Voice.Swoosh(0.5, 700, 3000, 0.5, 1.4, 79), 0.7),
            (0.3, Voice.Bell(Hz("C6"), 0.4, 3.5, 1, 0.12), 0.3)));
        Effect(list, "m3/bonus_generator", () => Mono.Layer(
            (0, Voice.Boom(Hz("C4"), 0.15, 2.5, 0.03, 0.1), 0.6),
            (0.03, Voice.Zap(0.15, Hz("E5"), Hz("E6"), 0.8), 0.5)));
        Effect(list, "m3/move_coin", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Bell(Hz("G6"), 0.5, 3.5, 1.5, 0.15), 0.7),
            (0.06, Voice.Bell(Hz("C7"), 0.5, 3.5, 1.5, 0.15), 0.5)), 0.2));
    }

    /// <summary>Metal links knocking: short, high inharmonic bells in a loose rattle.</summary>
    private static float[] Links(double seconds, int count, int seed)
    {
        // A fixed seed gives the same link pitches on each build of the sound.
        var random = new Random(seed);
        // The power of 1.3 makes the gaps widen: for 10 links in 0.4 s the first gap is about 14
        // ms and the last about 35 ms. The factor 0.7 puts the last link near 0.24 s, leaving room
        // for its 0.12 s ring. Pitch varies from A5 to just under 1.4 times A5, and gain falls
        // from 1 to 0.46.
        var parts = Enumerable.Range(0, count).Select(i => (
            At: Math.Pow((double)i / count, 1.3) * seconds * 0.7,
            Sound: Voice.Bell(Hz("A5") * (1 + (0.4 * random.NextDouble())), 0.12, 1.41, 3, 0.025),
            Gain: 1.0 - (0.6 * i / count))).ToArray();
        return Mono.Layer(parts);
    }

    /// <summary>A wet, rubbery squelch: a low tone gliding under a band of bubbling noise.</summary>
    private static float[] Squelch(double seconds, double fromHz, double toHz, int seed) => Mono.Layer(
        (0, Voice.Zap(seconds, fromHz, toHz, 3), 0.8),
        (0, Mono.LowPass(Voice.Grains(seconds, (int)(seconds * 60), 500, 0.02, 3, seed), 1200, 2), 0.6));
}

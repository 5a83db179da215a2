/*
 * Registers the sounds of tiles, matches, rockets and the board's own moves. AddBoard first loops
 * over ChainNotes to make a numbered series of match sounds, then lists the others one at a time.
 * Each entry gives Effect a name and a lambda that builds the samples, and the entries meant to
 * stay in the background also pass QuietPeakDb.
 */
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Recipes;

public static partial class SoundBook
{
    /// <summary>The rising chain of match sounds: the major pentatonic from C5, one note per quick match.</summary>
    private static readonly string[] ChainNotes = ["C5", "D5", "E5", "G5", "A5", "C6"];

    /// <summary>Tiles, matches and the board's own moves.</summary>
    private static void AddBoard(List<SoundRecipe> list)
    {
        // The names run from m3/chain_1 to m3/chain_6, one per entry of ChainNotes, so changing
        // the array's length changes which names exist.
        for (var i = 0; i < ChainNotes.Length; i++)
        {
            // The note and step are copied because a lambda captures the loop variable itself: one
            // run after the loop would see i as 6, past the end of ChainNotes.
            var note = ChainNotes[i];
            // From step 0 to step 5 the pluck's third argument rises from 0.45 to 0.85, the bell's
            // fourth from 1 to 2, and the bell's gain from 0.2 to 0.4.
            var step = i;

            // Each step brightens a little and gains a bell an octave up, so a long cascade feels like it is climbing.
            Effect(list, $"m3/chain_{i + 1}", () => Reverb.Wet(Mono.Layer(
                (0, Voice.Pluck(Hz(note), 0.9, 0.45 + (step * 0.08), 0.7, step + 1), 1),
                (0, Voice.Bell(Hz(note) * 2, 0.7, 3.5, 1 + (step * 0.2), 0.2), 0.2 + (step * 0.04)),
                (0, Voice.Marimba(Hz(note), 0.5), 0.35)), 0.2, 0.5));
        }

        // A C major chord strummed upward at 20 ms a string; the bell enters together with the top
        // C5, an octave above it.
        Effect(list, "m3/match4", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Pluck(Hz("C4"), 1.0, 0.5, 0.8, 1), 0.7),
            (0.02, Voice.Pluck(Hz("E4"), 1.0, 0.5, 0.8, 2), 0.6),
            (0.04, Voice.Pluck(Hz("G4"), 1.0, 0.55, 0.8, 3), 0.6),
            (0.06, Voice.Pluck(Hz("C5"), 1.0, 0.6, 0.9, 4), 0.7),
            (0.06, Voice.Bell(Hz("C6"), 0.9, 3.5, 1.8, 0.3), 0.3)), 0.25, 0.6));

        // The click at 0.17 s lands just before the 0.2 s swoosh ends, as if the tiles settle into
        // place.
        Effect(list, "m3/swap", () => Mono.Layer(
            (0, Voice.Swoosh(0.2, 900, 1900, 0.45, 1.4), 1),
            (0.17, Voice.Wood(Hz("E5"), 0.08, 0.012), 0.25)));
        Effect(list, "m3/tap", () => Mono.Layer(
            (0, Voice.Wood(Hz("A5"), 0.1, 0.015), 1),
            (0, Voice.Bell(Hz("E6"), 0.12, 2, 0.5, 0.025), 0.15)));
        Effect(list, "m3/fall", () => Voice.Wood(Hz("C5"), 0.08, 0.012, 4), QuietPeakDb);
        Effect(list, "m3/block", () => Mono.Layer(
            (0, Voice.Boom(Hz("E3"), 0.18, 1.3, 0.04, 0.3), 1),
            (0.06, Voice.Boom(Hz("C3"), 0.2, 1.3, 0.04, 0.3), 0.8)));
        Effect(list, "m3/die", () => Mono.Layer(
            (0, Voice.Zap(0.09, Hz("G5"), Hz("C7"), 0.6), 0.7),
            (0, Voice.Grains(0.1, 8, 5000, 0.006), 0.3)));

        Effect(list, "m3/rocket", () => Mono.Layer(
            (0, Voice.Swoosh(0.45, 500, 4000, 0.25, 2.5, 21), 1),
            (0, Voice.Boom(Hz("G3"), 0.2, 2, 0.05, 0.3), 0.3)));
        // The sweep falls from 3000 to 600 where m3/rocket rises from 500 to 4000, which tells
        // leaving from launching.
        Effect(list, "m3/rocket_out", () => Voice.Swoosh(0.4, 3000, 600, 0.2, 2.5, 22));
        // One sweep rises while the other falls, 50 ms apart, so the two rockets seem to pass each
        // other.
        Effect(list, "m3/rocket_x2", () => Mono.Layer(
            (0, Voice.Swoosh(0.45, 500, 4000, 0.25, 2.5, 23), 0.8),
            (0.05, Voice.Swoosh(0.45, 4200, 600, 0.3, 2.5, 24), 0.8),
            (0, Voice.Boom(Hz("G3"), 0.25, 2, 0.06, 0.3), 0.35)));

        Effect(list, "m3/camera_move", () => Voice.Swoosh(2.5, 250, 700, 0.35, 0.8, 25), QuietPeakDb);
        // The bell at 0.6 s starts before the 0.7 s swoosh and the grains are over, closing the
        // shuffle without a gap.
        Effect(list, "m3/rearrange", () => Mono.Layer(
            (0, Voice.Swoosh(0.7, 600, 2200, 0.5, 1, 26), 0.7),
            (0.05, Voice.Grains(0.65, 24, 2500, 0.015), 0.6),
            (0.6, Voice.Bell(Hz("G6"), 0.4, 2, 0.8, 0.1), 0.2)));
        Effect(list, "m3/pointer", () => Reverb.Wet(Voice.Bell(Hz("A6"), 0.5, 2, 1.4, 0.15), 0.2));
        Effect(list, "m3/power_up_click", () => Mono.Layer(
            (0, Voice.Wood(Hz("C4"), 0.15, 0.03), 1),
            (0.02, Voice.Wood(Hz("G4"), 0.12, 0.02), 0.6)));
        Effect(list, "m3/settings", () => Voice.Wood(Hz("E5"), 0.12, 0.02, 8));

        Effect(list, "m3/tile_spawn", () => Mono.Layer(
            (0, Voice.Bell(Hz("C5"), 0.6, 1, 0.5, 0.25), 0.7),
            (0, Voice.Bell(Hz("G5"), 0.6, 1, 0.5, 0.2), 0.4)), QuietPeakDb);
        Effect(list, "m3/tile_hint", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Bell(Hz("E6"), 0.5, 3.5, 0.8, 0.15), 0.6),
            (0.07, Voice.Bell(Hz("G6"), 0.5, 3.5, 0.8, 0.15), 0.4)), 0.3), QuietPeakDb);
        // The second zap starts halfway through the first, so the fall to C4 and the climb back to
        // C6 overlap and the whole lasts 0.45 s.
        Effect(list, "m3/tile_teleport", () => Mono.Layer(
            (0, Voice.Zap(0.3, Hz("C6"), Hz("C4"), 2), 0.6),
            (0.15, Voice.Zap(0.3, Hz("C4"), Hz("C6"), 2), 0.6)));
    }
}

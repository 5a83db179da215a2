/*
 * Registers the lobby's effects as deferred recipes: each Effect call stores a lambda, so nothing
 * is synthesised until the recipe's Render runs. Inside a lambda, Mono.Layer sums parts given as
 * start time in seconds, sound and gain, while Run spaces notes by a fixed step. SoundBook.All
 * collects these with the other groups and throws if two recipes share a name.
 */
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Recipes;

public static partial class SoundBook
{
    /// <summary>Lobby buttons, popups, counters and furnishing.</summary>
    private static void AddLobby(List<SoundRecipe> list)
    {
        Effect(list, "ui/button", () => Mono.Layer(
            (0, Voice.Wood(Hz("G5"), 0.12, 0.02), 1),
            (0, Voice.Bell(Hz("C6"), 0.15, 2, 0.4, 0.03), 0.15)));
        Effect(list, "ui/window", () => Mono.Layer(
            (0, Voice.Swoosh(0.28, 700, 2600, 0.35, 1.5), 1),
            (0.05, Voice.Bell(Hz("G6"), 0.3, 2, 0.6, 0.08), 0.12)));

        // Run starts its four notes at 0, 0.06, 0.12 and 0.18 s with gains 1, 0.92, 0.84 and 0.76.
        // Reverb wraps the finished mix, so bells and sparkle share one tail.
        Effect(list, "ui/receive_gold", () => Reverb.Wet(Mono.Layer(
            (0, Run(0.06, f => Voice.Bell(f, 0.6, 3.5, 1.8, 0.25), "C6", "E6", "G6", "C7"), 1),
            (0.05, Voice.Sparkle(0.7, 10, [84, 88, 91, 96], 0.3), 0.3)), 0.25));
        // The plucks drop from G5 to C5, against the rising run of ui/receive_gold, so the
        // direction of the pitch tells spending from receiving.
        Effect(list, "ui/spend_gold", () => Mono.Layer(
            (0, Voice.Pluck(Hz("G5"), 0.5, 0.7, 0.5), 0.8),
            (0.08, Voice.Pluck(Hz("C5"), 0.6, 0.6, 0.6), 0.7),
            (0, Voice.Bell(Hz("G6"), 0.3, 3.5, 1.2, 0.06), 0.2)));

        // Clack scales E6 by 1 + 0.03 * (seed % 3), so seeds 1 to 4 give 1.03, 1.06, 1.00 and
        // 1.03. The gaps shrink from 0.07 to 0.05 s, so the chips land faster and faster.
        Effect(list, "ui/receive_chips", () => Mono.Layer(
            (0, Clack(1), 1), (0.07, Clack(2), 0.9), (0.13, Clack(3), 0.85), (0.18, Clack(4), 0.8),
            (0.2, Voice.Bell(Hz("E6"), 0.4, 2, 0.8, 0.12), 0.25)));
        // Seeds 5 and 6 give factors 1.06 and 1.00, so the second chip sounds lower.
        Effect(list, "ui/spend_chips", () => Mono.Layer((0, Clack(5), 1), (0.09, Clack(6), 0.7)));

        Effect(list, "ui/receive_dollars", () => Mono.Layer(
            (0, Voice.Grains(0.3, 40, 3500, 0.01, 1.0), 0.6),
            (0.06, Run(0.07, f => Voice.Bell(f, 0.5, 2, 1.2, 0.2), "E6", "G6", "C7"), 0.8)));
        Effect(list, "ui/spend_dollars", () => Mono.Layer(
            (0, Voice.Grains(0.25, 30, 3000, 0.01, 1.0), 0.6),
            (0.05, Voice.Pluck(Hz("E5"), 0.5, 0.6, 0.5), 0.6),
            (0.13, Voice.Pluck(Hz("C5"), 0.6, 0.5, 0.6), 0.55)));

        // Two soft beats of a heart, then a warm chord.
        Effect(list, "ui/add_lives", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Boom(Hz("C3"), 0.25, 1.6, 0.07, 0.1), 0.6),
            (0.16, Voice.Boom(Hz("C3"), 0.25, 1.6, 0.07, 0.1), 0.45),
            (0.3, Voice.Bell(Hz("C5"), 1.0, 1, 1.2, 0.4), 0.5),
            (0.3, Voice.Bell(Hz("E5"), 1.0, 1, 1.2, 0.4), 0.4),
            (0.3, Voice.Bell(Hz("G5"), 1.0, 1, 1.2, 0.4), 0.4)), 0.3));
        Effect(list, "ui/location_progress", () => Reverb.Wet(
            Run(0.11, f => Voice.Bell(f, 0.9, 3.5, 2, 0.35), "G5", "C6", "E6"), 0.3));

        Effect(list, "meta/default", () => Voice.Wood(Hz("C5"), 0.2, 0.035));
        Effect(list, "meta/object_place", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Boom(Hz("G2"), 0.35, 2, 0.1, 0.5), 0.9),
            (0, Voice.Wood(Hz("C4"), 0.2, 0.04), 0.5),
            (0.08, Voice.Sparkle(0.7, 12, TonicSparkle, 0.3), 0.35)), 0.2));
        Effect(list, "meta/paint_item", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Swoosh(0.35, 400, 1800, 0.5, 0.8), 0.6),
            (0.25, Voice.Bell(Hz("E6"), 0.8, 3.5, 1.5, 0.3), 0.5),
            (0.33, Voice.Bell(Hz("C7"), 0.8, 3.5, 1.5, 0.3), 0.35)), 0.3));
    }

    /// <summary>A plastic chip set down on another: a very short, high wood knock.</summary>
    private static float[] Clack(int seed) => Mono.HighPass(Voice.Wood(Hz("E6") * (1 + (0.03 * (seed % 3))), 0.07, 0.01, seed), 800);
}

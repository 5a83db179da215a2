/*
 * Registers the island's interface sounds, its decor and its bird chirps. AddIsland lists the
 * windows and rewards, calls AddDecor partway through with the same list, then ends with the
 * chirps. Each entry passes Effect a name under island/ and a lambda that builds the samples.
 * Squelch, Whirr and Flutter are shared with the blocker and booster sounds, so a change to one of
 * them is heard there too. Paper serves the tab sounds, which differ mainly in the centre of their
 * noise band.
 */
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Recipes;

public static partial class SoundBook
{
    /// <summary>The island's older windows, its decor and its birds.</summary>
    private static void AddIsland(List<SoundRecipe> list)
    {
        Effect(list, "island/ok", () => Voice.Wood(Hz("C6"), 0.1, 0.018, 101));
        Effect(list, "island/button", () => Voice.Wood(Hz("A5"), 0.1, 0.018, 102));
        // The two knocks step down from E5 to C5, the second softer, so cancelling sounds
        // different from the single higher knock of ok.
        Effect(list, "island/cancel", () => Mono.Layer(
            (0, Voice.Wood(Hz("E5"), 0.1, 0.016, 103), 0.9),
            (0.06, Voice.Wood(Hz("C5"), 0.1, 0.016, 104), 0.7)));
        // Opening sweeps up from 600 to 2400 Hz and adds a pitched pluck on the way; closing
        // sweeps back down over the same range and ends on a dull knock.
        Effect(list, "island/open_menu", () => Mono.Layer(
            (0, Voice.Swoosh(0.25, 600, 2400, 0.4, 1.4, 105), 0.8),
            (0.12, Voice.Pluck(Hz("G5"), 0.4, 0.6, 0.3, 106), 0.4)));
        Effect(list, "island/close_menu", () => Mono.Layer(
            (0, Voice.Swoosh(0.25, 2400, 600, 0.5, 1.4, 107), 0.8),
            (0.15, Voice.Wood(Hz("C5"), 0.1, 0.02, 108), 0.4)));
        // Open and close share length and grain count; only the band centre, 3000 against 2200 Hz,
        // and the seed tell them apart, so bringing the centres together would make them sound
        // alike.
        Effect(list, "island/open_tab", () => Paper(0.12, 3000, 109));
        Effect(list, "island/close_tab", () => Paper(0.12, 2200, 110));
        Effect(list, "island/change_tab", () => Mono.Layer((0, Paper(0.1, 2600, 111), 0.8), (0.03, Voice.Wood(Hz("G5"), 0.08, 0.012), 0.3)));
        // The bells enter at 0.25 s, just before the 0.3 s creak is over, so the lid seems still
        // to be moving when the reward rings.
        Effect(list, "island/daily_open", () => Reverb.Wet(Mono.Layer(
            (0, Creak(0.3), 0.5),
            (0.25, Run(0.07, f => Voice.Bell(f, 0.7, 3.5, 1.6, 0.25), "C6", "G6", "C7"), 0.6)), 0.3));
        Effect(list, "island/daily_tear", () => Voice.Grains(0.35, 90, 2800, 0.006, 1.2, 112));
        // The sparkle waits until 0.2 s so that the start of the bell run is heard on its own.
        Effect(list, "island/daily_reward", () => Reverb.Wet(Mono.Layer(
            (0, Run(0.09, f => Voice.Bell(f, 1.0, 3.5, 2, 0.35), "E6", "G6", "C7"), 0.8),
            (0.2, Voice.Sparkle(0.9, 20, TonicSparkle, 0.5, 113), 0.4)), 0.3));
        // Three coins 60 ms apart drop from C7 through G6 to E6 and grow softer, so money going
        // out falls in pitch.
        Effect(list, "island/money_spent", () => Mono.Layer(
            (0, Coin(Hz("C7"), 114), 0.6), (0.06, Coin(Hz("G6"), 115), 0.55), (0.12, Coin(Hz("E6"), 116), 0.5)));
        // Run hands its lambda one frequency per note name, so the instrument is chosen here and
        // the tune is just the list of names.
        Effect(list, "island/add_happiness", () => Reverb.Wet(
            Run(0.1, f => Voice.MusicBox(f, 0.9), "C5", "E5", "G5", "C6"), 0.3));
        // Two bells a fourth apart, G5 then C6, open the tutorial; a single lower and shorter C5
        // closes it, with the same 1.4 as third argument to keep the bell's colour.
        Effect(list, "island/tutorial_open", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Bell(Hz("G5"), 1.0, 1.4, 2, 0.4), 0.7),
            (0.1, Voice.Bell(Hz("C6"), 1.0, 1.4, 2, 0.4), 0.5)), 0.35));
        Effect(list, "island/tutorial_close", () => Reverb.Wet(Voice.Bell(Hz("C5"), 0.7, 1.4, 1.2, 0.25), 0.3));
        // Flutter reaches its full count here: the tenth puff starts at 0.27 s, well inside the
        // 0.5 s limit.
        Effect(list, "island/wing", () => Mono.Layer(
            (0, Voice.Swoosh(0.7, 300, 1600, 0.45, 0.9, 117), 0.8),
            (0.05, Flutter(0.5, 10, 118), 0.4)));
        Effect(list, "island/tap", () => Voice.Wood(Hz("C5"), 0.12, 0.02, 119));
        // The quiet bell sits an octave above the knock and starts with it, so the two blend into
        // one brighter tap.
        Effect(list, "island/item_tap", () => Mono.Layer(
            (0, Voice.Wood(Hz("E5"), 0.1, 0.018, 120), 0.8), (0, Voice.Bell(Hz("E6"), 0.2, 2, 0.6, 0.05), 0.25)));
        Effect(list, "island/life_to_friend", () => Mono.Layer(
            (0, Voice.Boom(Hz("C3"), 0.2, 1.5, 0.06, 0.1), 0.5),
            (0.1, Voice.Swoosh(0.5, 600, 3500, 0.5, 1.5, 121), 0.7),
            (0.1, Voice.Bell(Hz("E6"), 0.6, 2, 1.2, 0.2), 0.35)));

        AddDecor(list);

        // Four chirps that differ in shape, so a talking bird sounds like it is saying something.
        Effect(list, "island/chirp_1", () => Voice.Chirp(0.16, 28, Hz("E6"), Hz("A6"), Hz("G6")));
        // The first chirp rises and is over at 0.09 s; the second falls after a 20 ms pause, like
        // a question and its reply.
        Effect(list, "island/chirp_2", () => Mono.Layer(
            (0, Voice.Chirp(0.09, 30, Hz("G6"), Hz("C7")), 1), (0.11, Voice.Chirp(0.1, 30, Hz("A6"), Hz("E6")), 0.8)));
        Effect(list, "island/chirp_3", () => Voice.Chirp(0.22, 22, Hz("C6"), Hz("G6"), Hz("E6"), Hz("A6")));
        // Two identical falling chirps and a longer rising one, with 10 ms between them; the
        // pauses depend on the start times, so a longer chirp needs a later start for the next.
        Effect(list, "island/chirp_4", () => Mono.Layer(
            (0, Voice.Chirp(0.07, 35, Hz("D7"), Hz("G6")), 1), (0.08, Voice.Chirp(0.07, 35, Hz("D7"), Hz("G6")), 0.9),
            (0.16, Voice.Chirp(0.12, 25, Hz("E6"), Hz("C7")), 0.8)));
    }

    /// <summary>One short sound for each kind of island decor and event.</summary>
    private static void AddDecor(List<SoundRecipe> list)
    {
        // The knock at 0.7 s marks the landing, just before the falling 0.8 s swoosh fades out.
        Effect(list, "island/parachute", () => Mono.Layer(
            (0, Voice.Swoosh(0.8, 1500, 300, 0.3, 1, 131), 0.7), (0.7, Voice.Wood(Hz("C4"), 0.2, 0.04), 0.5)));
        // Three knocks climb G4, A4, C5 at 120 ms a rung, each a little softer, over a rope creak
        // that starts with the first.
        Effect(list, "island/rope_ladder", () => Mono.Layer(
            (0, Voice.Wood(Hz("G4"), 0.12, 0.02, 132), 0.8), (0.12, Voice.Wood(Hz("A4"), 0.12, 0.02, 133), 0.7),
            (0.24, Voice.Wood(Hz("C5"), 0.12, 0.02, 134), 0.6), (0, Creak(0.3), 0.3)));
        Effect(list, "island/singing_wind", () => Mono.Layer(
            (0, Voice.Swoosh(1.5, 400, 900, 0.5, 6, 135), 0.7), (0.2, Voice.Pad(Hz("G5"), 0.9, 0.4, 0.3), 0.3)));
        Effect(list, "island/old_boot", () => Mono.Layer(
            (0, Squelch(0.3, Hz("G2"), Hz("C3"), 136), 0.8), (0.05, Voice.Wood(Hz("C3"), 0.2, 0.05), 0.5)));
        // A ball losing height: the bounces come at 0, 0.2 and 0.34 s, so the gap shrinks from 0.2
        // to 0.14 s while length and gain drop too. The pitch stays at C4 so that it is heard as
        // one ball.
        Effect(list, "island/ball_toy", () => Mono.Layer(
            (0, Voice.Boom(Hz("C4"), 0.2, 1.8, 0.05, 0.1), 1), (0.2, Voice.Boom(Hz("C4"), 0.16, 1.8, 0.04, 0.1), 0.6),
            (0.34, Voice.Boom(Hz("C4"), 0.12, 1.8, 0.03, 0.1), 0.35)));
        Effect(list, "island/amphora", () => Reverb.Wet(Voice.Bell(Hz("G3"), 0.8, 1.0, 1.5, 0.2), 0.4));
        Effect(list, "island/girl_islander", () => Mono.Layer(
            (0, Voice.Chirp(0.2, 6, Hz("C5"), Hz("G5"), Hz("E5")), 1), (0.24, Voice.Chirp(0.2, 6, Hz("D5"), Hz("A5")), 0.8)));
        Effect(list, "island/jade_turtle", () => Reverb.Wet(Voice.Bell(Hz("D5"), 1.0, 2.76, 1.2, 0.4), 0.35));
        // At 28 beats a second the one-second band, swept from 600 to 960 Hz, pulses like a small
        // propeller.
        Effect(list, "island/toy_plane", () => Whirr(1.0, 28, 600));
        Effect(list, "island/eldorado_print", () => Mono.Layer(
            (0, Voice.Boom(Hz("E3"), 0.2, 1.5, 0.04, 0.4), 0.7), (0.05, Voice.Sparkle(0.5, 10, TonicSparkle, 0.25, 137), 0.5)));
        Effect(list, "island/golden_dragon", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Bell(Hz("C4"), 1.5, 1.41, 3, 0.6), 0.8), (0.1, Voice.Sparkle(1.0, 16, TonicSparkle, 0.6, 138), 0.4)), 0.3));
        Effect(list, "island/totem_amulet", () => Mono.Layer(
            (0, Voice.Wood(Hz("A3"), 0.3, 0.06, 139), 0.8), (0.15, Voice.Wood(Hz("E4"), 0.3, 0.06, 140), 0.6)));
        Effect(list, "island/reaper", () => Voice.Swoosh(0.4, 4000, 1200, 0.6, 4, 141));
        // The same helper becomes a buzz at 60 beats a second, about 42 pulses in 0.7 s, with the
        // band moved up to 2000 to 3200 Hz.
        Effect(list, "island/bugs", () => Whirr(0.7, 60, 2000));
        // The high-pass at 1500 Hz thins the grains into static; the tune enters at 0.25 s while
        // the 0.4 s of static is still going, like a station being found.
        Effect(list, "island/radio", () => Mono.Layer(
            (0, Mono.HighPass(Voice.Grains(0.4, 200, 3000, 0.003, 0.7, 142), 1500), 0.4),
            (0.25, Run(0.1, f => Voice.Pluck(f, 0.4, 0.4, 0.3), "E5", "G5", "C6"), 0.6)));
        Effect(list, "island/feeder", () => Voice.Grains(0.5, 45, 1800, 0.012, 1.5, 143));
        Effect(list, "island/butterflies", () => Voice.Sparkle(0.8, 14, [79, 84, 86, 88, 91], 0.5, 144));
        Effect(list, "island/god_of_sun", () => Reverb.Wet(Mono.Layer(
            (0, Voice.Pad(Hz("C5"), 0.8, 0.15, 0.4), 0.5), (0, Voice.Pad(Hz("G5"), 0.8, 0.15, 0.4), 0.4),
            (0.1, Voice.Bell(Hz("C6"), 1.2, 3.5, 1.5, 0.5), 0.5)), 0.4));
        Effect(list, "island/ropes", () => Mono.Layer((0, Creak(0.5), 0.8), (0, Voice.Swoosh(0.5, 500, 900, 0.5, 1.5, 145), 0.3)));
        // The bell at 0.36 s comes three steps of 0.12 s after the start, so it lands in time as
        // the fourth note of the run and completes G4, C5, E5, G5.
        Effect(list, "island/competition", () => Reverb.Wet(Mono.Layer(
            (0, Run(0.12, f => Voice.Pluck(f, 0.5, 0.6, 0.4), "G4", "C5", "E5"), 0.7),
            (0.36, Voice.Bell(Hz("G5"), 1.0, 3.5, 2, 0.4), 0.6)), 0.3));
        // Five hundred very short grains in two seconds are dense enough to merge into a steady
        // patter, and the low-pass at 6000 Hz takes off the hiss.
        Effect(list, "island/rain", () => Mono.LowPass(Voice.Grains(2.0, 500, 4000, 0.004, 0.9, 146), 6000));
        Effect(list, "island/all_quests", () => Reverb.Wet(
            Run(0.1, f => Voice.Bell(f, 1.0, 3.5, 1.8, 0.4), "C5", "E5", "G5", "C6", "E6"), 0.35));
        Effect(list, "island/birds_feed", () => Mono.Layer(
            (0, Voice.Grains(0.4, 35, 2000, 0.01, 1.5, 147), 0.7), (0.25, Voice.Chirp(0.12, 30, Hz("G6"), Hz("C7")), 0.5)));
        Effect(list, "island/resources_fly", () => Voice.Swoosh(0.35, 800, 3500, 0.4, 2, 148));
        // The time limit cuts in one puff early: the seventeenth starts at 0.592 s and the
        // eighteenth would start at 0.646 s, past the 0.6 s allowed.
        Effect(list, "island/birds_fly", () => Flutter(0.6, 18, 149));
        // One call of the helper that money_spent uses three times, so a change to Coin alters
        // both.
        Effect(list, "island/coin", () => Coin(Hz("G6"), 150));
        Effect(list, "island/crystal", () => Voice.Bell(Hz("C7"), 0.5, 4.1, 1.5, 0.18));
    }

    /// <summary>Paper flicked or turned: a short band of noise grains.</summary>
    private static float[] Paper(double seconds, double centreHz, int seed) => Voice.Grains(seconds, 25, centreHz, 0.006, 0.9, seed);
}

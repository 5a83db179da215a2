/*
 * Builds the short level jingles from melodies, chords and bass lines written out as text.
 * AddJingles hands each to Jingle, which adds a recipe whose function does the work when it is
 * run: Line turns each text into timed notes, Band plays them into a stereo mix, and room is added
 * before finishing. Composer takes no part, so the notes are just those written.
 */
using System.Globalization;
using Glimmerdale.Workbench.Sounds.Recipes;
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Music;

public static partial class Pieces
{
    /// <summary>The level's jingles: short written phrases on the same band, not looped.</summary>
    private static void AddJingles(List<SoundRecipe> list)
    {
        Jingle(list, "m3/jingle_start", 132, LeadVoice.Marimba,
            "C5:0.5 E5:0.5 G5:0.5 C6:0.5 E6:0.5 G6:1.5", "C:4", "C2:4");
        Jingle(list, "m3/jingle_end", 110, LeadVoice.Pluck,
            "A5:1 G5:1 F5:0.5 E5:0.5 D5:1 C5:3", "F:2 G:2 C:3", "F2:2 G2:2 C2:3");
        // The tune lasts 7.5 beats and the chords and bass 8, so the jingle counts as 8 beats
        // long.
        Jingle(list, "m3/jingle_win", 120, LeadVoice.Bell,
            "G5:0.5 G5:0.5 G5:0.5 C6:1.5 B5:0.5 C6:0.5 D6:0.5 E6:3", "C:2 F:1 G:1 C:4", "C2:2 F2:1 G2:1 C2:4", sparkle: true);
        Jingle(list, "m3/jingle_lose", 84, LeadVoice.Pluck,
            "E5:1 D5:1 C5:1 B4:1 A4:3", "Am:2 F:1 G:1 Am:3", "A2:2 F2:1 G2:1 A2:3");
        Jingle(list, "m3/jingle_lose_life", 72, LeadVoice.Marimba,
            "E5:1 D5:2.5", "Am:1 Dm:2.5", "A2:1 D2:2.5");
    }

    /// <summary>A jingle from a tune, its chords and its bass, each written as NOTE:BEATS with "r" for a rest.</summary>
    private static void Jingle(List<SoundRecipe> list, string name, double tempo, LeadVoice lead, string tune, string chords, string bass, bool sparkle = false)
    {
        list.Add(new SoundRecipe(name, SoundKind.Jingle, () =>
        {
            // Band needs a Style for tempo and voices; the form and its single chord write no
            // notes here. Waltz is not Pad, so chords are struck rather than sustained. The seed
            // is the name's length, 13 for both jingle_end and jingle_win.
            var style = new Style(name, name.Length, tempo, 4, "A", new Dictionary<char, string> { ['A'] = "C" }, lead, Accompaniment.Waltz);
            var events = new List<NoteEvent>();
            events.AddRange(Line(Part.Lead, tune, 0.9, n => [Tuning.Midi(n)]));
            events.AddRange(Line(Part.Chords, chords, 0.5, n => Chord.Parse(n).Voicing(55)));
            events.AddRange(Line(Part.Bass, bass, 0.8, n => [Tuning.Midi(n)]));
            // The longest part sets the length. A rest at the end makes no event and so adds no
            // time.
            var beats = events.Max(e => e.Beat + e.Beats);
            var mix = new StereoMix((beats * style.BeatSeconds) + 2.5);
            new Band(style, style.Seed).Play(mix, events);
            if (sparkle)
            {
                var shine = Voice.Sparkle(2.5, 30, [84, 88, 91, 96, 100], 1.8, 7);
                // Enters 45% of the way through, 3.6 beats into an 8-beat jingle.
                mix.Add(shine, beats * style.BeatSeconds * 0.45, 0.25, 0.2, 0.6);
            }

            mix.AddRoom(0.7, 0.9);
            return Mono.Finish([mix.Left, mix.Right], 0.3);
        }, Output.Loudness.TargetPeakDb));
    }

    /// <summary>
    /// Each token starts where the one before ended: "F:2 G:2 C:3" gives chords at beats 0, 2 and
    /// 4. A chord's notes share one beat, and a rest only moves time on. The invariant culture
    /// reads "0.5" alike on every machine.
    /// </summary>
    private static IEnumerable<NoteEvent> Line(Part part, string text, double velocity, Func<string, int[]> pitches)
    {
        var beat = 0.0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (what, length) = (token.Split(':')[0], double.Parse(token.Split(':')[1], CultureInfo.InvariantCulture));
            if (what != "r")
            {
                foreach (var midi in pitches(what))
                {
                    yield return new NoteEvent(part, beat, length, midi, velocity);
                }
            }

            beat += length;
        }
    }
}

/*
 * Turns a Style into a list of timed notes for Band to play. Write walks the form letter by
 * letter, has Tune compose a melody once per letter, copies it to the section's place in the
 * piece, and lets Accompany put chords, bass and percussion under it. Melody, second voice, chords
 * and bass read the same parsed bars, so they follow one harmony. The melody is worked out in
 * scale degrees and becomes MIDI notes as its events are made. The random choices are seeded from
 * the style and the section letter, so the same style gives the same score.
 */
using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Music;

/// <summary>
/// Writes a piece's score from its style: a tune shaped in phrases over the chords (a motif,
/// its answer, the motif again and a cadence), a harmony on the repeats, the chords, the bass
/// and soft percussion.
/// </summary>
public static class Composer
{
    /// <summary>Bar rhythms in eighth notes, for four and for three beats to the bar.</summary>
    private static readonly int[][] FourRhythms =
        [[2, 2, 2, 2], [3, 1, 2, 2], [2, 1, 1, 2, 2], [4, 2, 2], [1, 1, 2, 2, 2], [2, 2, 4], [3, 3, 2], [2, 2, 1, 1, 2]];

    /// <summary>
    /// A rhythm must fill its bar: the four-beat rows add up to 8 eighths and these to 6. Tune
    /// places notes by adding up the lengths, so another sum would spill into the next bar or leave
    /// a gap.
    /// </summary>
    private static readonly int[][] ThreeRhythms = [[2, 2, 2], [4, 2], [3, 1, 2], [2, 1, 1, 2], [2, 4]];

    /// <summary>
    /// Steps within a seven-degree octave; 3 and 6 are left out.
    /// </summary>
    private static readonly int[] PentatonicSteps = [0, 1, 2, 4, 5];

    /// <summary>Degrees above the tune's centre for the four bars of a phrase.</summary>
    private static readonly int[] PhraseArch = [-1, 1, 3, 0];

    /// <summary>
    /// The list comes out section by section and part by part, not sorted by beat. Band places each
    /// note by its own time but draws one random offset per event, so reordering events changes the
    /// fine timing.
    /// </summary>
    public static List<NoteEvent> Write(Style style)
    {
        var events = new List<NoteEvent>();
        var tunes = new Dictionary<char, List<NoteEvent>>();
        var seen = new HashSet<char>();
        var bar = 0;
        foreach (var section in style.Form)
        {
            var chords = ParseBars(style.Sections[section]);
            var startBeat = bar * style.BeatsPerBar;
            if (!tunes.TryGetValue(section, out var tune))
            {
                // The letter's character code is added to the seed, so with seed 11 section A uses
                // 76 and B uses 77.
                tune = Tune(style, chords, style.Seed + section);
                tunes[section] = tune;
            }

            foreach (var note in tune)
            {
                // Cached notes count beats from the section's start. NoteEvent is a struct and
                // "with" makes a shifted copy, so the cached tune stays fit for the next repeat.
                events.Add(note with { Beat = note.Beat + startBeat });
            }

            // A section heard again gains a soft second voice a third below, so repeats move forward.
            if (!seen.Add(section))
            {
                foreach (var note in tune)
                {
                    var chord = ChordAt(chords, note.Beat, style.BeatsPerBar);
                    var below = Tuning.DegreeMidi(Tuning.MidiToDegree(note.Midi) - 2);
                    // A long note that clashes with the chord would stand out, so it gets no
                    // second voice; notes shorter than a beat pass by quickly and are kept either
                    // way.
                    if (chord.Contains(below) || note.Beats < 1)
                    {
                        events.Add(new NoteEvent(Part.Harmony, note.Beat + startBeat, note.Beats, below, note.Velocity * 0.5));
                    }
                }
            }

            Accompany(style, chords, startBeat, events);
            bar += chords.Count;
        }

        return events;
    }

    /// <summary>Chords of a section per bar: each bar a list of one or two chords.</summary>
    private static List<Chord[]> ParseBars(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(b => b.Split('-').Select(Chord.Parse).ToArray()).ToList();

    /// <summary>
    /// Splits a bar evenly among its chords. In a four-beat bar "F-G", beat 1 gives 1 / 4 * 2 =
    /// 0.5, index 0, F; beat 2 gives index 1, G. The clamps keep a beat outside the section on its
    /// first or last bar.
    /// </summary>
    private static Chord ChordAt(List<Chord[]> bars, double beat, int beatsPerBar)
    {
        var bar = Math.Clamp((int)Math.Floor(beat / beatsPerBar), 0, bars.Count - 1);
        var within = beat - (bar * beatsPerBar);
        var chords = bars[bar];
        var index = Math.Min((int)(within / beatsPerBar * chords.Length), chords.Length - 1);
        return chords[index];
    }

    /// <summary>
    /// Carries one running degree from note to note. Each note picks a new degree by the first rule
    /// that fits (echo, final root, strong beat, passing step), then is clamped and, if asked, made
    /// pentatonic.
    /// </summary>
    private static List<NoteEvent> Tune(Style style, List<Chord[]> bars, int seed)
    {
        // One generator serves the rhythms, pitches and velocities in turn, so adding or removing
        // a draw changes every later choice in the tune.
        var random = new Random(seed);
        var library = style.BeatsPerBar == 3 ? ThreeRhythms : FourRhythms;
        var motif = library[random.Next(library.Length)];
        var answer = library[random.Next(library.Length)];
        var turn = library[random.Next(library.Length)];
        int[] cadence = style.BeatsPerBar == 3 ? [2, 4] : [2, 2, 4];
        int[] held = [style.BeatsPerBar * 2];

        // Each four bars: motif, answer, motif, a turn or a cadence. The last phrase of a section closes.
        var rhythms = new List<int[]>();
        // With eight bars, bar 3 (from zero) takes the turn and bar 7 the held note. With sixteen,
        // bars 3 and 7 take the cadence, 11 the turn and 15 the held note.
        for (var b = 0; b < bars.Count; b++)
        {
            var inPhrase = b % 4;
            var closing = b == bars.Count - 1;
            rhythms.Add(inPhrase switch
            {
                0 or 2 => motif,
                1 => answer,
                _ when closing => held,
                _ => b == bars.Count - 5 ? turn : cadence,
            });
        }

        var notes = new List<NoteEvent>();
        var degree = style.LeadCentre;
        var firstPhrase = new List<int>();
        var echoStart = 0;
        for (var b = 0; b < bars.Count; b++)
        {
            var eighth = 0;
            if (b == 4)
            {
                echoStart = notes.Count;
            }

            var rhythm = rhythms[b];
            for (var n = 0; n < rhythm.Length; n++)
            {
                var beat = (b * style.BeatsPerBar) + (eighth / 2.0);
                var chord = ChordAt(bars, beat, style.BeatsPerBar);
                // In four this marks eighths 0 and 4, in three only eighth 0. A note counts only
                // if it starts there: the rhythm 3, 3, 2 starts at 0, 3 and 6, so just its first
                // note is strong.
                var strong = eighth % (style.BeatsPerBar == 3 ? 6 : 4) == 0;
                var last = b == bars.Count - 1 && n == rhythm.Length - 1;

                // Each four-bar phrase arches: it climbs through its middle and settles at its end.
                var centre = style.LeadCentre + PhraseArch[b % 4];

                // The second half of a section echoes the first half's contour, fitted to its own chords.
                var echoIndex = notes.Count - echoStart;
                // Bars 4 and 5 reuse the motif and answer rhythms of bars 0 and 1, so their notes
                // pair up one for one by index.
                if (b >= 4 && b < 6 && echoIndex >= 0 && echoIndex < firstPhrase.Count && bars.Count >= 8)
                {
                    degree = firstPhrase[echoIndex];
                    if (strong)
                    {
                        degree = NearestChordTone(chord, degree);
                    }
                }
                else if (last)
                {
                    // Ending on the root of the last chord makes the section sound finished.
                    degree = NearestRoot(chord, degree);
                }
                else if (strong)
                {
                    // Leap to a chord tone towards the phrase's centre, rarely landing where the tune already is.
                    var leap = random.Next(1, 4) * Math.Sign(centre - degree + (random.NextDouble() - 0.5));
                    var target = NearestChordTone(chord, degree + leap);
                    // If the leap falls back on the current degree, it tries once more, two
                    // degrees further the same way.
                    degree = target == degree ? NearestChordTone(chord, degree + (2 * Math.Sign(leap))) : target;
                }
                else
                {
                    var step = random.NextDouble() < 0.75 ? 1 : 2;
                    // More than two degrees from the centre, the tune is turned back; nearer than
                    // that, the direction is an even chance of -1 or 1.
                    var direction = degree > centre + 2 ? -1 : degree < centre - 2 ? 1 : random.Next(2) * 2 - 1;
                    degree += step * direction;
                }

                degree = Math.Clamp(degree, style.LeadCentre - 6, style.LeadCentre + 6);
                if (style.Pentatonic)
                {
                    // Comes after the clamp and the chord fitting, so the five-note scale has the
                    // last word even on strong beats.
                    degree = Pentatonic(degree);
                }

                if (b < 2)
                {
                    // Holds the degrees of the first two bars as finally played, after clamping
                    // and snapping, since the echo copies what was heard.
                    firstPhrase.Add(degree);
                }

                var velocity = (strong ? 0.9 : 0.7) + (0.1 * random.NextDouble());
                notes.Add(new NoteEvent(Part.Lead, beat, rhythm[n] / 2.0, Tuning.DegreeMidi(degree), velocity));
                eighth += rhythm[n];
            }
        }

        return notes;
    }

    /// <summary>
    /// Searches outwards up to three degrees, trying the lower side first, so a tie goes down. With
    /// no chord tone in reach the degree is returned unchanged.
    /// </summary>
    private static int NearestChordTone(Chord chord, int degree)
    {
        for (var distance = 0; distance < 4; distance++)
        {
            foreach (var candidate in new[] { degree - distance, degree + distance })
            {
                if (chord.Contains(Tuning.DegreeMidi(candidate)))
                {
                    return candidate;
                }
            }
        }

        return degree;
    }

    /// <summary>
    /// Works as NearestChordTone does but accepts only the root, in any octave, and so looks
    /// further, up to six degrees away.
    /// </summary>
    private static int NearestRoot(Chord chord, int degree)
    {
        for (var distance = 0; distance < 7; distance++)
        {
            foreach (var candidate in new[] { degree - distance, degree + distance })
            {
                if ((Tuning.DegreeMidi(candidate) - chord.RootPitchClass) % 12 == 0)
                {
                    return candidate;
                }
            }
        }

        return degree;
    }

    /// <summary>
    /// Degree 10 is octave 1, step 3; steps 2 and 4 are equally near, and the stable sort keeps 2,
    /// giving 9. Floor rather than plain division keeps the step between 0 and 6 for negative
    /// degrees too.
    /// </summary>
    private static int Pentatonic(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        var step = degree - (octave * 7);
        var nearest = PentatonicSteps.OrderBy(s => Math.Abs(s - step)).First();
        return (octave * 7) + nearest;
    }

    private static void Accompany(Style style, List<Chord[]> bars, int startBeat, List<NoteEvent> events)
    {
        var perBar = style.BeatsPerBar;
        for (var b = 0; b < bars.Count; b++)
        {
            var barBeat = startBeat + (b * perBar);
            var chords = bars[b];
            // A bar's chords share it equally: two chords in four beats get 2 beats each.
            var span = (double)perBar / chords.Length;
            for (var c = 0; c < chords.Length; c++)
            {
                var chord = chords[c];
                var at = barBeat + (c * span);
                // The root lands from 55 to 66, so a C chord is voiced 60, 64, 67.
                var voicing = chord.Voicing(55);
                Chords(style.Comp, voicing, at, span, events);
                Bass(style, chord, at, span, events);
            }

            if (style.Percussion)
            {
                Percussion(perBar, barBeat, events);
            }
        }
    }

    private static void Chords(Accompaniment comp, int[] voicing, double at, double span, List<NoteEvent> events)
    {
        switch (comp)
        {
            case Accompaniment.Pad:
                foreach (var midi in voicing)
                {
                    events.Add(new NoteEvent(Part.Chords, at, span, midi, 0.5));
                }

                break;
            case Accompaniment.Arpeggio:
                int[] order = [0, 2, 1, 2];
                for (var e = 0; e < span * 2; e++)
                {
                    // Only the lowest three tones are used, so a seventh is not heard here. Every
                    // fourth eighth goes up an octave: C runs 60, 67, 64, 79.
                    var index = order[e % order.Length] % voicing.Length;
                    var midi = voicing[index] + (e % 4 == 3 ? 12 : 0);
                    events.Add(new NoteEvent(Part.Chords, at + (e / 2.0), 0.5, midi, e % 2 == 0 ? 0.55 : 0.4));
                }

                break;
            case Accompaniment.Waltz:
                // Starts at beat 1 and leaves the downbeat to the bass.
                for (var beat = 1; beat < span; beat++)
                {
                    foreach (var midi in voicing)
                    {
                        events.Add(new NoteEvent(Part.Chords, at + beat, 0.6, midi, 0.4));
                    }
                }

                break;
            case Accompaniment.Offbeat:
                for (var beat = 0; beat < span; beat++)
                {
                    foreach (var midi in voicing)
                    {
                        events.Add(new NoteEvent(Part.Chords, at + beat + 0.5, 0.35, midi, 0.4));
                    }
                }

                break;
        }
    }

    private static void Bass(Style style, Chord chord, double at, double span, List<NoteEvent> events)
    {
        // Puts the root between 36 and 47, below the chords: C is 36 and G is 43.
        var root = chord.RootFrom(36);
        // The root and fifth pattern needs four whole beats; a shorter span gets one root, cut 0.1
        // beat early to part it from the next. A two-beat chord sounds for 1.9 beats.
        if (style.BeatsPerBar == 3 || span < 4)
        {
            events.Add(new NoteEvent(Part.Bass, at, Math.Min(span, 3) - 0.1, root, 0.9));
            return;
        }

        // Root on one, the fifth on three.
        events.Add(new NoteEvent(Part.Bass, at, 1.8, root, 0.9));
        events.Add(new NoteEvent(Part.Bass, at + 2, 1.8, root + 7, 0.75));
    }

    /// <summary>
    /// Called once per bar, whatever its number of chords. Any metre but four gets the pattern for
    /// three: a kick on the first beat, then two lighter blocks.
    /// </summary>
    private static void Percussion(int perBar, int barBeat, List<NoteEvent> events)
    {
        events.Add(new NoteEvent(Part.Kick, barBeat, 0.5, 36, 0.8));
        if (perBar == 4)
        {
            events.Add(new NoteEvent(Part.Kick, barBeat + 2, 0.5, 36, 0.55));
            events.Add(new NoteEvent(Part.Block, barBeat + 1, 0.25, 79, 0.5));
            events.Add(new NoteEvent(Part.Block, barBeat + 3, 0.25, 79, 0.5));
        }
        else
        {
            events.Add(new NoteEvent(Part.Block, barBeat + 1, 0.25, 79, 0.35));
            events.Add(new NoteEvent(Part.Block, barBeat + 2, 0.25, 76, 0.35));
        }

        for (var e = 0; e < perBar * 2; e++)
        {
            // The shaker's MIDI number is no pitch, as Band renders it without a frequency;
            // keeping it the same lets these notes share one cached sound.
            events.Add(new NoteEvent(Part.Shaker, barBeat + (e / 2.0), 0.25, 0, e % 2 == 0 ? 0.5 : 0.3));
        }
    }
}

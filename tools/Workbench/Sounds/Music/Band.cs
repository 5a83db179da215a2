using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Music;

/// <summary>
/// Plays score events on the game's toy instruments into a stereo mix: where each part sits,
/// how loud and how much room it gets.
/// </summary>
public sealed class Band(Style style, int seed)
{
    private readonly Dictionary<(Part, int, int), float[]> _notes = [];
    private readonly Random _random = new(seed);

    public void Play(StereoMix mix, IEnumerable<NoteEvent> events, double swing = 0)
    {
        var beatSeconds = style.BeatSeconds;
        foreach (var e in events)
        {
            var at = e.Beat * beatSeconds;

            // Off-beat eighths lean late when the piece swings; every note is a hair loose, as if played by hand.
            if (swing > 0 && Math.Abs((e.Beat * 2 % 2) - 1) < 0.01)
            {
                at += swing * beatSeconds / 6;
            }

            at += _random.NextDouble() * 0.006;
            var (gain, pan, send) = Placement(e.Part);
            mix.Add(Sound(e), at, gain * e.Velocity, pan, send);
        }
    }

    private static (double Gain, double Pan, double Send) Placement(Part part) => part switch
    {
        Part.Lead => (0.55, 0.05, 0.35),
        Part.Harmony => (0.4, -0.35, 0.4),
        Part.Chords => (0.22, 0.3, 0.45),
        Part.Bass => (0.5, 0, 0.1),
        Part.Kick => (0.35, 0, 0.05),
        Part.Shaker => (0.06, 0.45, 0.2),
        Part.Block => (0.12, -0.4, 0.25),
        _ => (0, 0, 0),
    };

    private float[] Sound(NoteEvent e)
    {
        // Notes repeat often; durations are rounded to tenths of a second to share them.
        var seconds = e.Beats * style.BeatSeconds;
        var tenths = (int)Math.Round(seconds * 10);
        var key = (e.Part, e.Midi, tenths);
        if (!_notes.TryGetValue(key, out var sound))
        {
            sound = Render(e.Part, Tuning.MidiToHz(e.Midi), Math.Max(tenths, 1) / 10.0, e.Midi);
            _notes[key] = sound;
        }

        return sound;
    }

    private float[] Render(Part part, double hz, double seconds, int midi) => part switch
    {
        Part.Lead or Part.Harmony => LeadNote(hz, seconds, midi),
        Part.Chords => ChordNote(hz, seconds, midi),
        Part.Bass => Voice.Bass(hz, seconds),
        Part.Kick => Voice.Boom(Tuning.Hz("C2"), 0.35, 2.2, 0.09, 0.15),
        Part.Shaker => Voice.Grains(0.08, 12, 7000, 0.006, 1.0, midi + 3),
        Part.Block => Voice.Wood(hz, 0.12, 0.02),
        _ => [],
    };

    /// <summary>Chords take the voice the tune does not use, so the two stay apart.</summary>
    private float[] ChordNote(double hz, double seconds, int midi)
    {
        if (style.Comp == Accompaniment.Pad)
        {
            return Mono.Gain(Voice.Pad(hz, seconds, 0.4, 0.5), 0.8);
        }

        return style.Lead is LeadVoice.Marimba or LeadVoice.Bell
            ? Voice.Pluck(hz, seconds + 0.6, 0.35, 0.9, midi)
            : Voice.Marimba(hz, seconds + 0.5, midi);
    }

    private float[] LeadNote(double hz, double seconds, int midi) => style.Lead switch
    {
        LeadVoice.Pluck => Voice.Pluck(hz, seconds + 0.8, 0.4, Math.Max(0.8, seconds + 0.4), midi),
        LeadVoice.MusicBox => Voice.MusicBox(hz, seconds + 1.0),
        LeadVoice.Marimba => Voice.Marimba(hz, seconds + 0.6, midi),
        LeadVoice.Bell => Voice.Bell(hz, seconds + 1.2, 1.0, 1.6, 0.6 + (seconds * 0.3)),
        _ => [],
    };
}

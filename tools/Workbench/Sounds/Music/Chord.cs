using Glimmerdale.Workbench.Sounds.Synth;

namespace Glimmerdale.Workbench.Sounds.Music;

/// <summary>A chord by name ("C", "Am", "G7", "Fmaj7", "Dm7", "Gsus4"): its root and the semitones above it.</summary>
public sealed record Chord(string Name, int RootPitchClass, int[] Intervals)
{
    public static Chord Parse(string name)
    {
        var root = Tuning.Midi(name[..RootLength(name)] + "4") - 60;
        var quality = name[RootLength(name)..];
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "sus4" => [0, 5, 7],
            "add9" => [0, 4, 7, 14],
            _ => throw new FormatException($"unknown chord quality in '{name}'"),
        };
        return new Chord(name, ((root % 12) + 12) % 12, intervals);
    }

    /// <summary>Whether a MIDI note is one of the chord's tones in any octave.</summary>
    public bool Contains(int midi) => Intervals.Any(i => ((midi - RootPitchClass - i) % 12 + 12) % 12 == 0);

    /// <summary>The chord's root in the octave that starts at <paramref name="lowestMidi"/>.</summary>
    public int RootFrom(int lowestMidi) => lowestMidi + ((RootPitchClass - lowestMidi) % 12 + 12) % 12;

    /// <summary>A close voicing whose root lies at or above <paramref name="lowestMidi"/>.</summary>
    public int[] Voicing(int lowestMidi)
    {
        var root = RootFrom(lowestMidi);
        return Intervals.Select(i => root + i).ToArray();
    }

    private static int RootLength(string name) => name.Length > 1 && (name[1] == '#' || name[1] == 'b') ? 2 : 1;
}

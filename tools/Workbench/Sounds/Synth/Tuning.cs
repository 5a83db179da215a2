namespace Glimmerdale.Workbench.Sounds.Synth;

/// <summary>
/// Pitches of the game's one key, C major. Every sound and piece is tuned here, so the sounds
/// of a level sit inside the music that plays under them.
/// </summary>
public static class Tuning
{
    public const int SampleRate = 44100;

    private const double A4 = 440.0;
    private const int A4Midi = 69;

    /// <summary>Semitones of the major scale above the tonic.</summary>
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];

    private static readonly Dictionary<char, int> LetterSemitones = new()
    {
        ['c'] = 0,
        ['d'] = 2,
        ['e'] = 4,
        ['f'] = 5,
        ['g'] = 7,
        ['a'] = 9,
        ['b'] = 11,
    };

    public static double MidiToHz(double midi) => A4 * Math.Pow(2.0, (midi - A4Midi) / 12.0);

    /// <summary>A note name such as "C4", "f#3" or "Bb5" as a MIDI number.</summary>
    public static int Midi(string name)
    {
        var text = name.Trim().ToLowerInvariant();
        if (text.Length < 2 || !LetterSemitones.TryGetValue(text[0], out var semitone))
        {
            throw new FormatException($"not a note name: '{name}'");
        }

        var index = 1;
        if (text[index] == '#')
        {
            semitone++;
            index++;
        }
        else if (text[index] == 'b')
        {
            semitone--;
            index++;
        }

        if (!int.TryParse(text.AsSpan(index), out var octave))
        {
            throw new FormatException($"note '{name}' has no octave");
        }

        return ((octave + 1) * 12) + semitone;
    }

    public static double Hz(string name) => MidiToHz(Midi(name));

    /// <summary>The MIDI number of a degree of C major counted from C4 (0 = C4, 7 = C5, -1 = B3).</summary>
    public static int DegreeMidi(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        var step = degree - (octave * 7);
        return 60 + (octave * 12) + MajorSteps[step];
    }

    /// <summary>The degree of C major nearest below or at a MIDI number (for notes already in the key it is exact).</summary>
    public static int MidiToDegree(int midi)
    {
        var octave = (int)Math.Floor((midi - 60) / 12.0);
        var within = midi - 60 - (octave * 12);
        var step = 0;
        for (var i = 0; i < MajorSteps.Length; i++)
        {
            if (MajorSteps[i] <= within)
            {
                step = i;
            }
        }

        return (octave * 7) + step;
    }
}

namespace Glimmerdale.Workbench.Sounds.Music;

/// <summary>The instrument that carries the tune.</summary>
public enum LeadVoice
{
    Pluck,
    MusicBox,
    Marimba,
    Bell,
}

/// <summary>How the chords are played under the tune.</summary>
public enum Accompaniment
{
    /// <summary>Plucked chord tones in running eighths.</summary>
    Arpeggio,

    /// <summary>Held, soft chords.</summary>
    Pad,

    /// <summary>Bass on the first beat, chords on the others (three beats to the bar).</summary>
    Waltz,

    /// <summary>Short chords off the beat.</summary>
    Offbeat,
}

/// <summary>
/// A looping piece described by its character: the composer writes its tune from the chords and a seed,
/// so a piece is changed by editing these few lines.
/// </summary>
/// <param name="Name">The file name under the audio folder.</param>
/// <param name="Seed">Picks the tune; a different seed gives a different tune over the same chords.</param>
/// <param name="Tempo">Beats per minute.</param>
/// <param name="BeatsPerBar">3 or 4.</param>
/// <param name="Form">Sections in order, e.g. "AABA"; the piece loops from the last back to the first.</param>
/// <param name="Sections">The chords of each section, one per bar ("F-G" splits a bar).</param>
/// <param name="Lead">The tune's instrument.</param>
/// <param name="Comp">How the chords are played.</param>
/// <param name="LeadCentre">The middle of the tune's range as a degree of C major from C4 (7 = C5).</param>
/// <param name="Percussion">Whether soft shakers, wood blocks and a kick keep time.</param>
/// <param name="Pentatonic">Keeps the tune on C D E G A, for a more open, bell-like colour.</param>
public sealed record Style(
    string Name,
    int Seed,
    double Tempo,
    int BeatsPerBar,
    string Form,
    IReadOnlyDictionary<char, string> Sections,
    LeadVoice Lead,
    Accompaniment Comp,
    int LeadCentre = 9,
    bool Percussion = false,
    bool Pentatonic = false)
{
    public double BeatSeconds => 60.0 / Tempo;

    public double BarSeconds => BeatSeconds * BeatsPerBar;

    public int Bars => Form.Sum(s => Sections[s].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);

    public double Seconds => Bars * BarSeconds;
}

/*
 * Looks up a looping piece by name, has the composer write it, and prints one line per bar with
 * the bar's number, chord and lead notes.
 */
using System.Globalization;

namespace Glimmerdale.Workbench.Sounds.Music;

/// <summary>Prints the tune of a piece bar by bar, to read what the composer wrote without listening.</summary>
public static class ScorePrinter
{
    private static readonly string[] NoteNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    public static int Print(string name)
    {
        var style = Pieces.Loops.FirstOrDefault(s => s.Name == name || s.Name == "music/" + name);
        if (style == null)
        {
            Console.Error.WriteLine($"sounds: no piece '{name}'; pieces: {string.Join(", ", Pieces.Loops.Select(s => s.Name))}");
            return 2;
        }

        // Splitting on spaces alone keeps a divided bar such as "F-G" as one entry, so a list
        // index is a bar index.
        var chords = style.Form.SelectMany(s => style.Sections[s].Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var lead = Composer.Write(style).Where(e => e.Part == Part.Lead).OrderBy(e => e.Beat).ToList();
        // At four beats to the bar, beat 9.5 falls in group 2 and prints as bar 3; a bar where no
        // lead note starts gets no line.
        foreach (var bar in lead.GroupBy(e => (int)(e.Beat / style.BeatsPerBar)))
        {
            // MIDI 60 gives 60 % 12 = 0 and 60 / 12 - 1 = 4, hence C4.
            var notes = bar.Select(e => string.Create(CultureInfo.InvariantCulture, $"{NoteNames[e.Midi % 12]}{(e.Midi / 12) - 1}:{e.Beats:0.##}"));
            Console.WriteLine($"{bar.Key + 1,3}  {chords[bar.Key],-6} {string.Join(' ', notes)}");
        }

        return 0;
    }
}

namespace Glimmerdale.Workbench.Sounds.Music;

/// <summary>The parts of the little band every piece is played by.</summary>
public enum Part
{
    Lead,
    Harmony,
    Chords,
    Bass,
    Kick,
    Shaker,
    Block,
}

/// <summary>One note of a score, timed in beats from the start of the piece.</summary>
public readonly record struct NoteEvent(Part Part, double Beat, double Beats, int Midi, double Velocity);

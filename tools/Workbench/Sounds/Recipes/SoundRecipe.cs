namespace Glimmerdale.Workbench.Sounds.Recipes;

/// <summary>What a recipe is rendered as: it sets channels, encoder quality and how the end is treated.</summary>
public enum SoundKind
{
    /// <summary>A short mono effect that starts at once and ends in silence.</summary>
    Effect,

    /// <summary>A short stereo piece of music, played once.</summary>
    Jingle,

    /// <summary>A stereo piece that loops without a seam.</summary>
    Loop,
}

/// <summary>One file of <c>content/audio</c>: its name (the path without extension) and how to make it.</summary>
/// <param name="Name">The file's path under the audio folder without extension, e.g. "m3/swap".</param>
/// <param name="Kind">Channels and treatment.</param>
/// <param name="Render">Makes the channels (one for effects, two for music) at full scale; the verb levels them.</param>
/// <param name="PeakDb">The peak the file is levelled to; quiet, often-repeated sounds sit lower than the rest.</param>
public sealed record SoundRecipe(string Name, SoundKind Kind, Func<float[][]> Render, double PeakDb);

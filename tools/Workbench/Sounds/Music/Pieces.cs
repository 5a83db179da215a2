/*
 * Holds the looping pieces as a table of styles and turns them into sound recipes. Add registers a
 * recipe per style and then the jingles; nothing is rendered until a recipe's function is called.
 * RenderLoop then has Composer write the score, Band play it and the mix fold its tail into a
 * loop.
 */
using Glimmerdale.Workbench.Sounds.Recipes;

namespace Glimmerdale.Workbench.Sounds.Music;

/// <summary>
/// The game's music: every piece in C major (some leaning on its relative A minor), each with its
/// own tempo, metre and instruments so places sound different while the sounds stay in tune with all.
/// </summary>
public static partial class Pieces
{
    /// <summary>Long enough for the last notes and the room to ring out; folded back over the start.</summary>
    private const double TailSeconds = 5;

    /// <summary>
    /// Must stay above Loops: static initialisers run in textual order, and Loops would otherwise
    /// receive null here.
    /// </summary>
    private static readonly string Home = "C Am F G C Am Dm G";
    private static readonly string Lift = "F G Em Am F G C C";

    /// <summary>
    /// Each chord token is one bar, and "F-G" shares a bar between two. The form says how often
    /// sections play: AABA with eight-bar sections makes 32 bars, and the repeated A gains the
    /// second voice. Changing a seed gives a piece another tune over the same chords.
    /// </summary>
    public static IReadOnlyList<Style> Loops { get; } =
    [
        new("music/loading", 11, 84, 4, "AB", Sections(Home, Lift), LeadVoice.MusicBox, Accompaniment.Pad, 9),
        new("music/intro", 12, 76, 4, "AB", Sections("C G Am F C G F C", "Am F C G Am F G G"), LeadVoice.Marimba, Accompaniment.Arpeggio, 8),
        new("music/level", 21, 112, 4, "AABA", Sections("C G Am F C G F G", "Am Em F C Dm Am F G"), LeadVoice.Marimba, Accompaniment.Offbeat, 9, Percussion: true),
        new("music/level_2", 22, 120, 4, "ABA", Sections("C F C G C F G C", "Am Dm G C Am Dm F G"), LeadVoice.Pluck, Accompaniment.Arpeggio, 9, Percussion: true),
        new("music/tahoe", 31, 96, 3, "AABA", Sections("C F C G C F G C", "Am F C G Am Dm G G"), LeadVoice.Pluck, Accompaniment.Waltz, 9),
        new("music/hawaii", 32, 100, 4, "ABAB", Sections("C Am F G C Am F-G C", "F C F G Am F G G"), LeadVoice.Marimba, Accompaniment.Offbeat, 9, Percussion: true, Pentatonic: true),
        new("music/brittany", 33, 88, 3, "AABA", Sections("Am F C G Am F G Am", "F C G Am F C G G"), LeadVoice.Bell, Accompaniment.Waltz, 8),
        new("music/london", 34, 104, 4, "AAB", Sections("C Em F G C Em Dm-G C", "Am Em F C F G C G"), LeadVoice.MusicBox, Accompaniment.Arpeggio, 9, Percussion: true),
        new("music/bali", 35, 80, 4, "AB", Sections("C Am C G C Am F G", "Am G F G Am G F C"), LeadVoice.Bell, Accompaniment.Pad, 9, Pentatonic: true),
        new("music/dubai", 36, 92, 4, "AAB", Sections("Am F G Am Am F G Em", "F G Am Am F G Em Em"), LeadVoice.Pluck, Accompaniment.Arpeggio, 8, Percussion: true),
        new("music/mark_tessa", 41, 108, 4, "AAB", Sections("C Am Dm G C Am F G", "F G Em Am Dm G C G"), LeadVoice.Marimba, Accompaniment.Offbeat, 10, Percussion: true),
        new("music/christmas", 42, 100, 3, "AABA", Sections("C F C G C F G C", "F C Dm G F C G G"), LeadVoice.MusicBox, Accompaniment.Waltz, 10, Percussion: true),
        new("music/island_main", 51, 98, 4, "AAB", Sections("C G Am Em F C F G", "F G C Am F G C G"), LeadVoice.Pluck, Accompaniment.Arpeggio, 9, Percussion: true),
        new("music/island_second", 52, 86, 3, "AB", Sections("C Am F G C Am F G Am F C G F G C C", "F G C Am F G Am G F G Em Am Dm G C G"), LeadVoice.Marimba, Accompaniment.Waltz, 9),
    ];

    public static void Add(List<SoundRecipe> list)
    {
        foreach (var style in Loops)
        {
            // The loop variable is new on each turn, so each function keeps its own style.
            list.Add(new SoundRecipe(style.Name, SoundKind.Loop, () => RenderLoop(style), Output.Loudness.TargetPeakDb));
        }

        AddJingles(list);
    }

    /// <summary>
    /// The mix is made longer than the loop so that notes and room can ring past its end. The room
    /// must be added before Loop, or its tail would not be folded back. Both Composer and Band
    /// start from the style's seed, so rendering again repeats the same notes and timing.
    /// </summary>
    public static float[][] RenderLoop(Style style)
    {
        var mix = new StereoMix(style.Seconds + TailSeconds);
        // A swing of 0.5 delays off-beat eighths by 0.5 / 6, a twelfth of a beat; pieces without
        // percussion stay straight.
        new Band(style, style.Seed).Play(mix, Composer.Write(style), style.Percussion ? 0.5 : 0);
        mix.AddRoom(0.75, 0.9);
        return mix.Loop(style.Seconds);
    }

    /// <summary>
    /// Gives only A and B, so a form built with it may use no other letter.
    /// </summary>
    private static Dictionary<char, string> Sections(string a, string b) => new() { ['A'] = a, ['B'] = b };
}

/*
 * Turns sound enums and indexes into file paths below "Audio/", and loads clips from them. Most
 * enum values become a path through SnakeCase; tables and a switch hold the names that do not
 * follow that rule. The path methods only build strings, and Clip adds the "Audio/" prefix and
 * loads. AllFiles goes through the same path methods as the code that builds the sound managers,
 * so a changed mapping shows up in both.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Scenes.Core.Audio;

/// <summary>The sound files behind each level sound, jingle, island sound and music piece.</summary>
public static class GameSounds
{
    /// <summary>
    /// Step files are numbered from 1, so this length means chain_1 to chain_6. LevelSounds loads
    /// that many clips and AllFiles lists that many, so raising it calls for new files.
    /// </summary>
    public const int MatchChainLength = 6;

    // Level sounds whose file in m3/ is not the sound's name in snake case.
    private static readonly Dictionary<Match3SoundType, string> LevelFiles = new()
    {
        [Match3SoundType.BombExplode] = Sounds.M3.Bomb,
        [Match3SoundType.BombX2] = Sounds.M3.BombX2,
        [Match3SoundType.BombXRocket] = Sounds.M3.BombRocket,
        [Match3SoundType.BombXRocketBig] = Sounds.M3.BombRocketBig,
        [Match3SoundType.BombXRocketMega] = Sounds.M3.BombRocketMega,
        [Match3SoundType.MagicBallX2] = Sounds.M3.MagicBallX2,
        [Match3SoundType.RocketX2] = Sounds.M3.RocketX2,
        [Match3SoundType.Caterpilar] = Sounds.M3.Caterpillar,
        [Match3SoundType.CameraMovement] = Sounds.M3.CameraMove,
        [Match3SoundType.LevelGoalFinish] = Sounds.M3.GoalFinish,
        [Match3SoundType.PowerUpButtonClick] = Sounds.M3.PowerUpClick,
        [Match3SoundType.ScoopNetCollecting] = Sounds.M3.ScoopNetCollect,
        [Match3SoundType.WoodenPlank] = Sounds.M3.Plank,
        [Match3SoundType.WoodenPlankTap] = Sounds.M3.PlankTap,
        [Match3SoundType.BonusGeneratorSpawn] = Sounds.M3.BonusGenerator,
        [Match3SoundType.Spear1] = Sounds.M3.Spear1,
        [Match3SoundType.Spear2] = Sounds.M3.Spear2,
        [Match3SoundType.Match4] = Sounds.M3.Match4,
    };

    /// <summary>
    /// Unlike the level sounds, jingles have no fallback name. A new Match3MusicType value needs an
    /// entry here, or JingleFile throws when LevelSounds or AllFiles reaches it.
    /// </summary>
    private static readonly Dictionary<Match3MusicType, string> Jingles = new()
    {
        [Match3MusicType.LevelStart] = Sounds.M3.JingleStart,
        [Match3MusicType.LevelEnd] = Sounds.M3.JingleEnd,
        [Match3MusicType.LevelWin] = Sounds.M3.JingleWin,
        [Match3MusicType.LevelLose] = Sounds.M3.JingleLose,
        [Match3MusicType.LoseLife] = Sounds.M3.JingleLoseLife,
    };

    /// <summary>The tile-sound players' files, in the order of the tile sounds.</summary>
    private static readonly string[] TileFiles = [Sounds.M3.TileSpawn, Sounds.M3.Block, Sounds.M3.Bomb, Sounds.M3.Die, Sounds.M3.Fall, Sounds.M3.TileHint, Sounds.M3.Swap, Sounds.M3.TileTeleport];

    /// <summary>
    /// Takes a path without the "Audio/" prefix. The result can be null, and callers store it as it
    /// is.
    /// </summary>
    public static AudioClip? Clip(string path) => Resources.Load<AudioClip>("Audio/" + path);

    /// <summary>
    /// The table wins over the naming rule: SpawnBooster is not in it and becomes
    /// "m3/spawn_booster", while CameraMovement takes its listed file.
    /// </summary>
    public static string LevelFile(Match3SoundType type) =>
        LevelFiles.TryGetValue(type, out var file) ? file : "m3/" + SnakeCase(type.ToString());

    public static string JingleFile(Match3MusicType type) => Jingles[type];

    /// <summary>
    /// Valid from 0 to 7; any other index throws. LevelSounds uses the same index for its tile
    /// players, so the order of the files matters.
    /// </summary>
    public static string TileFile(int index) => TileFiles[index];

    /// <summary>
    /// Steps count from 0 and files from 1: step 0 gives "m3/chain_1". The range is not checked
    /// here.
    /// </summary>
    public static string ChainFile(int step) => "m3/chain_" + (step + 1);

    public static string IslandFile(MetaAudioType type) => "island/" + SnakeCase(type.ToString());

    /// <summary>
    /// Only the listed buttons and daily bonus sounds have names of their own; a new type falls
    /// through to the snake-case rule and needs no change here.
    /// </summary>
    public static string IslandFile(UIAudioType type) => type switch
    {
        UIAudioType.OkButton => Sounds.Island.Ok,
        UIAudioType.CancelButton => Sounds.Island.Cancel,
        UIAudioType.DailyBonusOpen => Sounds.Island.DailyOpen,
        UIAudioType.DailyBonusTearing => Sounds.Island.DailyTear,
        UIAudioType.DailyBonusReward => Sounds.Island.DailyReward,
        _ => "island/" + SnakeCase(type.ToString()),
    };

    public static string MusicFile(string piece) => "music/" + piece;

    /// <summary>Every file the game plays, for the content check.</summary>
    public static IEnumerable<string> AllFiles()
    {
        // Paths are produced lazily and may repeat: Sounds.M3.Bomb comes up for BombExplode and
        // again among the tile files.
        foreach (var type in Enum.GetValues<Match3SoundType>())
        {
            if (type != Match3SoundType.None)
            {
                yield return LevelFile(type);
            }
        }

        foreach (var type in Enum.GetValues<Match3MusicType>())
        {
            yield return JingleFile(type);
        }

        for (var i = 0; i < TileFiles.Length; i++)
        {
            yield return TileFile(i);
        }

        for (var i = 0; i < MatchChainLength; i++)
        {
            yield return ChainFile(i);
        }

        foreach (var type in Enum.GetValues<MetaAudioType>())
        {
            if (type != MetaAudioType.None)
            {
                yield return IslandFile(type);
            }
        }

        foreach (var type in Enum.GetValues<UIAudioType>())
        {
            yield return IslandFile(type);
        }

        foreach (var piece in MusicPieces)
        {
            yield return MusicFile(piece);
        }
    }

    /// <summary>
    /// Bare names without a folder, since MusicFile adds "music/". AllFiles reports only the pieces
    /// listed here, so a new piece has to be added for the check to see it.
    /// </summary>
    public static readonly string[] MusicPieces =
        ["loading", "level", "level_2", "tahoe", "hawaii", "brittany", "london", "bali", "dubai", "mark_tessa", "christmas", "island_main", "island_second", "intro"];

    /// <summary>
    /// Puts an underscore before each capital but the first letter, then lowers it: OkButton
    /// becomes "ok_button". Neighbouring capitals are split too, so BombXRocket gives
    /// "bomb_x_rocket", but digits get no underscore and Match4 gives "match4". Lowering is
    /// culture-invariant, so file names do not depend on the player's language.
    /// </summary>
    private static string SnakeCase(string name)
    {
        var builder = new System.Text.StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsUpper(c) && i > 0)
            {
                builder.Append('_');
            }

            builder.Append(char.ToLowerInvariant(c));
        }

        return builder.ToString();
    }
}

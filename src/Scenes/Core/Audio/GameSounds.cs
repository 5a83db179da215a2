using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Scenes.Core.Audio;

/// <summary>The sound files behind each level sound, jingle, island sound and music piece.</summary>
public static class GameSounds
{
    public const int MatchChainLength = 6;

    // Level sounds whose file is not the sound's name in snake case.
    private static readonly Dictionary<Match3SoundType, string> LevelFiles = new()
    {
        [Match3SoundType.BombExplode] = "bomb",
        [Match3SoundType.BombX2] = "bomb_x2",
        [Match3SoundType.BombXRocket] = "bomb_rocket",
        [Match3SoundType.BombXRocketBig] = "bomb_rocket_big",
        [Match3SoundType.BombXRocketMega] = "bomb_rocket_mega",
        [Match3SoundType.MagicBallX2] = "magic_ball_x2",
        [Match3SoundType.RocketX2] = "rocket_x2",
        [Match3SoundType.Caterpilar] = "caterpillar",
        [Match3SoundType.CameraMovement] = "camera_move",
        [Match3SoundType.LevelGoalFinish] = "goal_finish",
        [Match3SoundType.PowerUpButtonClick] = "power_up_click",
        [Match3SoundType.ScoopNetCollecting] = "scoop_net_collect",
        [Match3SoundType.WoodenPlank] = "plank",
        [Match3SoundType.WoodenPlankTap] = "plank_tap",
        [Match3SoundType.BonusGeneratorSpawn] = "bonus_generator",
        [Match3SoundType.Spear1] = "spear_1",
        [Match3SoundType.Spear2] = "spear_2",
        [Match3SoundType.Match4] = "match4",
    };

    private static readonly Dictionary<Match3MusicType, string> Jingles = new()
    {
        [Match3MusicType.LevelStart] = "jingle_start",
        [Match3MusicType.LevelEnd] = "jingle_end",
        [Match3MusicType.LevelWin] = "jingle_win",
        [Match3MusicType.LevelLose] = "jingle_lose",
        [Match3MusicType.LoseLife] = "jingle_lose_life",
    };

    /// <summary>The tile-sound players' files, in the order of the tile sounds.</summary>
    private static readonly string[] TileFiles = ["tile_spawn", "block", "bomb", "die", "fall", "tile_hint", "swap", "tile_teleport"];

    public static AudioClip? Clip(string path) => Resources.Load<AudioClip>("Audio/" + path);

    public static string LevelFile(Match3SoundType type) =>
        "m3/" + (LevelFiles.TryGetValue(type, out var file) ? file : SnakeCase(type.ToString()));

    public static string JingleFile(Match3MusicType type) => "m3/" + Jingles[type];

    public static string TileFile(int index) => "m3/" + TileFiles[index];

    public static string ChainFile(int step) => "m3/chain_" + (step + 1);

    public static string IslandFile(MetaAudioType type) => "island/" + SnakeCase(type.ToString());

    public static string IslandFile(UIAudioType type) => "island/" + type switch
    {
        UIAudioType.OkButton => "ok",
        UIAudioType.CancelButton => "cancel",
        UIAudioType.DailyBonusOpen => "daily_open",
        UIAudioType.DailyBonusTearing => "daily_tear",
        UIAudioType.DailyBonusReward => "daily_reward",
        _ => SnakeCase(type.ToString()),
    };

    public static string MusicFile(string piece) => "music/" + piece;

    /// <summary>Every file the game plays, for the content check.</summary>
    public static IEnumerable<string> AllFiles()
    {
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

    public static readonly string[] MusicPieces =
        ["loading", "level", "level_2", "tahoe", "hawaii", "brittany", "london", "bali", "dubai", "mark_tessa", "christmas", "island_main", "island_second", "intro"];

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

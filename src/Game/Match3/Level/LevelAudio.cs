/*
 * Gives the level flow short calls for its music and sounds, each passed straight to the audio
 * manager's current instance. No state is kept here, so nothing has to be set up or released
 * between calls.
 */
using Glimmerdale.Game.Core.Audio;

namespace Ornica.Match3;

/// <summary>The level flow's sounds and jingles, played through the match-3 audio manager.</summary>
public static class LevelAudio
{
    public const float MusicVolume = 1f;

    public static void Music(Match3MusicType music, bool toMetaMusic) => Match3AudioManager.Instance.PlayMusic(music, MusicVolume, toMetaMusic);

    public static void Progress() => Match3AudioManager.Instance.PlayProgressSound();

    public static void GoalFinished() => Match3AudioManager.Instance.PlaySound(Match3SoundType.LevelGoalFinish);

    public static void Rearrange() => Match3AudioManager.Instance.PlaySound(Match3SoundType.Rearrange);

    public static void Boomerang() => Match3AudioManager.Instance.PlaySound(Match3SoundType.Boomerang);

    public static void ScoopNet() => Match3AudioManager.Instance.PlaySound(Match3SoundType.ScoopNet);

    /// <summary>
    /// Goes through the mechanic-sound call, unlike the plain effects above; both bonus runs of
    /// EndedMovesController call it once per bonus, so calls can follow each other within fractions
    /// of a second.
    /// </summary>
    public static void SpawnBooster() => Match3AudioManager.Instance.PlayMechanicSound(Match3SoundType.SpawnBooster);
}

/*
 * Maps the level's sound types to clips and plays them on audio players set up for each purpose.
 * Simple sounds share one player, a type with its own mixer group gets a player from GetPlayer,
 * and burst sounds go through the PlaySound overload that checks a last-played time. Match sounds
 * instead pick their clip from a list by how quickly matches follow each other. The lobby music is
 * turned down in OnStart and, unless PlayMusic has handed over to it, turned up again in
 * OnDestroyed.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>
/// Every sound and jingle of a level. Sounds that board events fire in bursts are rate-limited by the time since
/// the same sound last played; quick matches climb the chain of match sounds.
/// </summary>
public sealed partial class Match3AudioManager : GenericSingletonDestroyable<Match3AudioManager>
{
    /// <summary>
    /// The longest gap that continues the match chain; unlike the other delays it does not suppress
    /// a sound.
    /// </summary>
    public const float MATCH3_SOUND_DELAY = 1.0f;
    public const float FALL_SOUND_DELAY = 0.1f;
    public const float BOOSTER_SOUND_DELAY = 0.1f;
    public const float PROGRESS_SOUND_DELAY = 0.3f;
    public const float MECHANIC_SOUND_DELAY = 0.1f;
    public const float CAMERA_MOVEMENT_VOLUME = 0.7f;
    public const float CAMERA_FADE_OUT_TIME = 0.5f;
    public const float FADE_IN_MIXERS_TIME = 1.0f;
    public const float MIXER_PLAY_VOLUME = -17.0f;
    public const float MIXER_MUTE_VOLUME = -80.0f;
    public const string SOUND_VOLUME_NAME = "SoundVolume";

    private const float LevelMusicVolume = 0.5f;
    private const float MusicVolumeFade = 1f;
    private const float JingleMusicFade = 1.5f;

    /// <summary>The tile-sound players by index.</summary>
    public enum TileSounds
    {
        Spawn = 0,
        Blocked = 1,
        Boom = 2,
        Die = 3,
        Fall = 4,
        Hint = 5,
        Swap = 6,
        Teleport = 7,
    }

    public sealed class Match3MusicDictionary : SerializableDictionary<Match3MusicType, AudioClip?>;

    public sealed class Match3SoundDictionary : SerializableDictionary<Match3SoundType, AudioClip?>;

    public sealed class Match3SoundMixerGroupDictionary : SerializableDictionary<Match3SoundType, AudioMixerGroup?>;

    public Match3MusicDictionary m_musicDictionary = [];
    public Match3SoundDictionary m_soundDictionary = [];
    public Match3SoundMixerGroupDictionary _mixerGroups = [];
    public AudioPlayer? m_musicPlayer;
    public AudioPlayer? m_soundsPlayer;
    public AudioPlayer? m_match3Player;
    public AudioPlayer? m_boosterPlayerRocket;
    public AudioPlayer? m_boosterPlayerBird;
    public AudioPlayer? m_boosterPlayerBomb;
    public AudioPlayer? m_boosterPlayerMagicBall;
    public AudioPlayer? m_cameraMovementPlayer;
    public AudioPlayer? m_fallPlayer;
    public AudioPlayer? m_progressPlayer;
    public AudioPlayer? m_powerupsPlaeyer;
    public AudioPlayer? _audioPlayerTemplate;
    public AudioMixerGroup? _mechanicsAudioMixerGroup;
    public AudioMixerGroup? _soundsMixerGroup;
    public List<AudioClip?> m_match3ClipsList = [];
    /// <summary>
    /// Indexed by TileSounds, so its order has to follow the enum's values.
    /// </summary>
    public AudioPlayer?[] asTileSounds = new AudioPlayer?[8];

    /// <summary>
    /// These times are handed by reference to the rate-limiting PlaySound, one for each kind of
    /// sound. An unset one lies so far back that the first sound passes.
    /// </summary>
    public DateTime m_lastMatchedTime;
    public DateTime m_lastFallTime;
    public DateTime m_lastRocketTime;
    public DateTime m_lastBirdHitTime;
    public DateTime m_lastBirdTakeOffTime;
    public DateTime m_lastBombExplode;
    public DateTime m_lastMagicBallRayTime;
    public DateTime m_lastProgressTime;

    private Dictionary<Match3SoundType, DateTime> _lastTimes = [];
    /// <summary>
    /// One player per sound type, made on demand by GetPlayer and reused while it is alive.
    /// </summary>
    private Dictionary<Match3SoundType, AudioPlayer> _players = [];
    /// <summary>
    /// Types that PlaySoundUnique still blocks because their clip has not run its length.
    /// </summary>
    private List<Match3SoundType> _playingUniqueSounds = [];
    private int m_math3SoundIndex;
    private MetaMusicController? _metaMusicController;
    private Tween? m_soundTween;
    /// <summary>
    /// PlayMusic clears this when it hands over to the lobby music, so that leaving the level does
    /// not touch that music's volume.
    /// </summary>
    private bool _fadeMetaMusicOnDestroy = true;

    /// <summary>The position in the match chain that the last match sound took.</summary>
    public int MatchChainIndex => m_math3SoundIndex;

    public override void OnStart()
    {
        _metaMusicController = MetaMusicController.Instance;
        _metaMusicController.SetVolume(LevelMusicVolume, MusicVolumeFade);
        m_lastMatchedTime = Clock.Now;
        _lastTimes = [];
        _players = [];
        _playingUniqueSounds = [];
    }

    public override void OnDestroyed()
    {
        // Presence is checked before Instance is used, as the music controller may be gone by the
        // time the level is torn down.
        if (_fadeMetaMusicOnDestroy && MetaMusicController.IsPresentOnScene)
        {
            MetaMusicController.Instance.SetVolume(1f, MusicVolumeFade);
        }
    }

    public void PlaySound(Match3SoundType type)
    {
        if (type == Match3SoundType.None)
        {
            return;
        }

        var clip = ClipOf(type);
        var player = m_soundsPlayer;
        // A type with its own mixer group plays on its own player; setting the output on the
        // shared player would reroute the other sounds that use it.
        if (_mixerGroups.TryGetValue(type, out var group))
        {
            player = GetPlayer(type);
            player.Output = group;
        }

        if (player is null)
        {
            return;
        }

        player.Clip = clip;
        player.PlayOneShoot(1f);
    }

    /// <summary>
    /// Drops a repeat while the type's clip is still running: with a clip of 0.8 s, a second call
    /// after 0.5 s is ignored and one after 1 s plays. A type without a clip is blocked for a delay
    /// of zero.
    /// </summary>
    public void PlaySoundUnique(Match3SoundType type)
    {
        if (type == Match3SoundType.None || _playingUniqueSounds.Contains(type))
        {
            return;
        }

        PlaySound(type);
        _playingUniqueSounds.Add(type);
        var length = ClipOf(type)?.Length ?? 0f;
        After(length, () => _playingUniqueSounds.Remove(type), unscaled: true);
    }

    /// <summary>
    /// Uses the power-up player whatever the type, so an entry in the mixer group table has no
    /// effect here.
    /// </summary>
    public void PlayPowerUpSound(Match3SoundType type)
    {
        if (type == Match3SoundType.None || m_powerupsPlaeyer is null)
        {
            return;
        }

        m_powerupsPlaeyer.Clip = ClipOf(type);
        m_powerupsPlaeyer.PlayOneShoot(1f);
    }

    public void PlayPowerUpButtonClicked() => PlaySound(Match3SoundType.PowerUpButtonClick);

    public void PlaySettingsButtonClick() => PlaySound(Match3SoundType.Settings);

    /// <summary>Plays when more than <paramref name="delay"/> seconds passed since <paramref name="lastTime"/>; else drops it.</summary>
    public void PlaySound(Match3SoundType type, AudioPlayer? player, float delay, ref DateTime lastTime)
    {
        // A clock set back counts as time passed, or the sound would stay mute for an hour.
        var now = Clock.Now;
        var since = (now - lastTime).TotalSeconds;
        // The limit itself is still too soon: with a delay of 0.1, a call after 0.1 s or less is
        // dropped and one after 0.12 s plays.
        if ((since >= 0 && since <= delay) || player is null)
        {
            return;
        }

        player.Clip = ClipOf(type);
        player.PlayOneShoot(1f);
        // Moves only when a sound plays, so a steady stream is thinned out, not silenced: with
        // calls every 0.06 s and a delay of 0.1, the first plays, the second is dropped and the
        // third plays.
        lastTime = now;
    }

    public void PlayFallSound() => PlaySound(Match3SoundType.Fall, m_fallPlayer, FALL_SOUND_DELAY, ref m_lastFallTime);

    public void PlayRocketSound() => PlaySound(Match3SoundType.Rocket, m_boosterPlayerRocket, BOOSTER_SOUND_DELAY, ref m_lastRocketTime);

    public void PlayBirdTakeoff() => PlaySound(Match3SoundType.BirdFly, m_boosterPlayerBird, BOOSTER_SOUND_DELAY, ref m_lastBirdTakeOffTime);

    /// <summary>
    /// Shares the bird player with the take-off but has a time of its own, so a take-off just
    /// before does not suppress the hit.
    /// </summary>
    public void PlayBirdHit() => PlaySound(Match3SoundType.BirdHit, m_boosterPlayerBird, BOOSTER_SOUND_DELAY, ref m_lastBirdHitTime);

    /// <summary>
    /// One time serves all the types passed in, so two different explosions within 0.1 s give one
    /// sound.
    /// </summary>
    public void PlayBombExplode(Match3SoundType type) => PlaySound(type, m_boosterPlayerBomb, BOOSTER_SOUND_DELAY, ref m_lastBombExplode);

    public void PlayMagicBallRay()
    {
        PlaySound(Match3SoundType.MagicBallRay, m_boosterPlayerMagicBall, BOOSTER_SOUND_DELAY, ref m_lastMagicBallRayTime);
        // Goes through the plain overload, so the rate limit applies to the ray alone.
        PlaySound(Match3SoundType.MagicBallActivate);
    }

    public void PlayMagicBallHit()
    {
    }

    public void PlayProgressSound() => PlaySound(Match3SoundType.LevelProgress, m_progressPlayer, PROGRESS_SOUND_DELAY, ref m_lastProgressTime);

    /// <summary>A blocker's sound, limited per blocker type.</summary>
    public void PlayMechanicSound(Match3SoundType type)
    {
        var player = GetPlayer(type);
        player.Output = _mechanicsAudioMixerGroup;
        // A dictionary value can't be passed by reference, so the time is copied out and written
        // back. If the sound was dropped, the copy is unchanged and the old time is stored again.
        var last = _lastTimes.GetValueOrDefault(type, DateTime.MinValue);
        PlaySound(type, player, MECHANIC_SOUND_DELAY, ref last);
        _lastTimes[type] = last;
    }

    /// <summary>Climbs the chain while matches come less than a second apart; a pause starts it again.</summary>
    public void PlayMatch3Sound()
    {
        var now = Clock.Now;
        var since = (now - m_lastMatchedTime).TotalSeconds;
        // With five clips, matches at 0.5 s and then 0.4 s after the previous one go from index 0
        // to 1 to 2, and the chain stays at 4 once it gets there. A gap of 1 s or more, or a clock
        // set back, gives 0.
        var index = since >= 0 && since < MATCH3_SOUND_DELAY
            ? Math.Min(m_math3SoundIndex + 1, m_match3ClipsList.Count - 1)
            : 0;
        // An empty clip list makes the line above yield -1 for a quick match; this keeps the index
        // at zero.
        m_math3SoundIndex = Math.Max(0, index);
        // Set before the player is checked, so the chain and MatchChainIndex advance even when
        // nothing can be heard.
        m_lastMatchedTime = now;
        if (m_match3Player is null || m_match3ClipsList.Count == 0)
        {
            return;
        }

        m_match3Player.Clip = m_match3ClipsList[m_math3SoundIndex];
        m_match3Player.PlayOneShoot(1f);
    }

    /// <summary>
    /// Borrows the match player but leaves the chain's index and time alone, so a match of four
    /// neither climbs nor restarts it.
    /// </summary>
    public void PlayMatch4Sound()
    {
        if (m_match3Player is null)
        {
            return;
        }

        m_match3Player.Clip = ClipOf(Match3SoundType.Match4);
        m_match3Player.PlayOneShoot(1f);
    }

    public void playSound(TileSounds t)
    {
        // A value beyond the array gives null, like an empty slot, and the sound is skipped.
        var player = asTileSounds.ElementAtOrDefault((int)t);
        if (player is null)
        {
            return;
        }

        if (t != TileSounds.Spawn)
        {
            player.PlayOneShoot(1f);
            return;
        }

        // Spawns come in quick succession, so a spawn sound that is still running is left to
        // finish and not started over.
        if (player.Prepare() && !player.IsPlaying)
        {
            player.Play();
        }
    }

    public void PlayCameraSound()
    {
        if (m_cameraMovementPlayer is null)
        {
            return;
        }

        // Set anew on each start, because StopCameraSound fades this same player out.
        m_cameraMovementPlayer.Volume = CAMERA_MOVEMENT_VOLUME;
        m_cameraMovementPlayer.Clip = ClipOf(Match3SoundType.CameraMovement);
        m_cameraMovementPlayer.Play();
    }

    public void StopCameraSound() => m_cameraMovementPlayer?.FadeOut(CAMERA_FADE_OUT_TIME, 0f, false);

    /// <summary>
    /// Plays a jingle on the level's player and settles what the lobby music does meanwhile: it
    /// either starts the location's music or pauses for the length of the jingle and goes on. A
    /// type without a clip gives a pause of zero length.
    /// </summary>
    public void PlayMusic(Match3MusicType musicType, float volume, bool toMetaMusic)
    {
        var clip = m_musicDictionary.GetValueOrDefault(musicType);
        if (m_musicPlayer is not null)
        {
            m_musicPlayer.Volume = volume;
            m_musicPlayer.Clip = clip;
            m_musicPlayer.Play();
        }

        // The fallback covers a call that comes before OnStart has stored the controller.
        var music = _metaMusicController ?? MetaMusicController.Instance;
        if (toMetaMusic)
        {
            music.PlaySceneMusic(MetaMusicController.LocationSceneName);
        }
        else
        {
            music.PauseAndContinue(clip?.Length ?? 0f, JingleMusicFade, null);
        }

        // The latest call decides: a jingle played after a handover makes OnDestroyed restore the
        // volume again.
        _fadeMetaMusicOnDestroy = !toMetaMusic;
    }

    public void StopMusic() => m_musicPlayer?.Stop();

    /// <summary>The level's sound switch: the level group's volume at -17 dB when on, silent when off.</summary>
    public void SetSoundState(bool isOn, bool canFade)
    {
        if (_soundsMixerGroup is null)
        {
            return;
        }

        // The tween field goes in by reference so that successive switches work on the same fade.
        // Without canFade the fade time is zero.
        AudioMixerUtility.FadeVolumeDecibel(
            _soundsMixerGroup.Mixer,
            SOUND_VOLUME_NAME,
            ref m_soundTween,
            isOn ? MIXER_PLAY_VOLUME : MIXER_MUTE_VOLUME,
            canFade ? FADE_IN_MIXERS_TIME : 0f,
            0f,
            false);
    }

    /// <summary>
    /// Returns the type's living player, or makes one under this node, from the template if there
    /// is one. The result is never null, so callers can set its output straight away.
    /// </summary>
    public AudioPlayer GetPlayer(Match3SoundType type)
    {
        if (_players.TryGetValue(type, out var player) && player.IsAlive)
        {
            return player;
        }

        Node node;
        if (_audioPlayerTemplate is not null)
        {
            node = Node.Instantiate(_audioPlayerTemplate.Node, Node);
        }
        else
        {
            node = new Node(type.ToString());
            node.SetParent(Node, keepWorld: false);
        }

        node.Name = type.ToString();
        // A clone of the template brings its player along, while a bare node needs one added.
        player = node.GetComponent<AudioPlayer>() ?? node.AddComponent<AudioPlayer>();
        // Also replaces the entry of a player that has died.
        _players[type] = player;
        return player;
    }

    /// <summary>
    /// Null for a type without an entry; the play methods pass that on to their player as its clip.
    /// </summary>
    private AudioClip? ClipOf(Match3SoundType type) => m_soundDictionary.GetValueOrDefault(type);
}

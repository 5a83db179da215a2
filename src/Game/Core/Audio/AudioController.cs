/*
 * Turns a key or a path into a clip and plays it on a pooled source. The loader supplies the
 * clips, and the Play methods meet in PlayClip, which spawns the source, records it in the list of
 * playing sounds and sets a tween to release it. A sound ends either through that tween or through
 * OnChangeScene, and both take it off the list. Initialize has to run first: it fills the mixer
 * lookups, applies the stored sound switch and subscribes to the events that Dispose lets go.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>
/// The sound service of the lobby, popups and loading screen: plays sounds by key from the clip tables on pooled
/// sources, owns the mute snapshots, and cuts the scene's sounds when a scene load is asked for.
/// </summary>
public sealed partial class AudioController : IInitializable, IDisposable
{
    public const float TransitTimeToSnapshot = 0f;

    private readonly Pool _pool;
    private readonly AudioMixer _mixer;
    private readonly SignalBus _signalBus;
    /// <summary>
    /// Holds the scopes that Initialize matched; a scope without an entry gives a null output in
    /// PlayClip.
    /// </summary>
    private readonly Dictionary<AudioMixerGroupScope, AudioMixerGroup> _groups = [];
    private readonly Dictionary<AudioMixerSnapshotScope, AudioMixerSnapshot> _snapshots = [];
    private AudioLoader _audioLoader = new();
    private bool _isMusicOn = true;
    private bool _isSoundOn = true;
    private List<PlayingSound> _playingSource = new(10);

    public AudioController(Pool pool, AudioMixer mixer, SignalBus signalBus)
    {
        _pool = pool;
        _mixer = mixer;
        _signalBus = signalBus;
    }

    /// <summary>
    /// The setter moves the flag alone; SwitchSound is what also stores the preference and switches
    /// the snapshot.
    /// </summary>
    public bool IsSoundOn { get => _isSoundOn; set => _isSoundOn = value; }

    public void Initialize()
    {
        // Replaces the loader from the field initializer, whose language code is fixed to the
        // default, with one that asks for the current language at each load.
        _audioLoader = new AudioLoader { CurrentLanguageCode = () => Localization.LanguageCode };
        _playingSource = new List<PlayingSound>(10);
        foreach (var scope in Enum.GetValues<AudioMixerGroupScope>())
        {
            var matches = _mixer.FindMatchingGroups(scope.ToString());
            // A name that matches no group or several is left out, so that a sound is not sent to
            // an arbitrary one of them.
            if (matches.Length == 1)
            {
                _groups[scope] = matches[0];
            }
        }

        foreach (var scope in Enum.GetValues<AudioMixerSnapshotScope>())
        {
            if (_mixer.FindSnapshot(scope.ToString()) is { } snapshot)
            {
                _snapshots[scope] = snapshot;
            }
        }

        var soundOn = PlayerPrefsManager.GetSoundEnabled();
        PlayerPrefsManager.SetSoundEnabled(soundOn);
        _isSoundOn = soundOn;
        // Needs the snapshots found above; before that the lookup is empty and nothing would
        // change.
        SwitchAudio();
        _signalBus.Subscribe<ActivateLoadSceneSignal>(OnChangeScene);
        Localization.LanguageChanged += OnChangeLanguage;
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<ActivateLoadSceneSignal>(OnChangeScene);
        Localization.LanguageChanged -= OnChangeLanguage;
        _audioLoader.UnloadAllCachedClipContainers();
    }

    public void SwitchSound(bool on)
    {
        PlayerPrefsManager.SetSoundEnabled(on);
        _isSoundOn = on;
        SwitchAudio();
    }

    public void SwitchMusic(bool on)
    {
        _isMusicOn = on;
        SwitchAudio();
    }

    /// <summary>
    /// Plays only what a preload or PlayWithCache has already put in the cache; it never reads a
    /// table itself.
    /// </summary>
    public void Play(AudioKey key)
    {
        if (key == AudioKey.None)
        {
            return;
        }

        var container = _audioLoader.GetClipContainer(key);
        if (container is null)
        {
            Log.Info("Audio not found " + key);
            return;
        }

        PlayContainer(container, withClipUnload: false);
    }

    /// <summary>
    /// The key is looked up when the delay ends, so its clips may still be loaded or unloaded in
    /// the meantime. The delay runs on unscaled time, and the returned tween lets the caller cancel
    /// it.
    /// </summary>
    public Tween PlayWithDelay(AudioKey key, float delay) => Tween.Delay(Lifetime.Run, delay, () => Play(key), unscaled: true);

    /// <summary>
    /// Goes past the cache: the table is read and the entry's clips are loaded on each call, and
    /// the played clip's audio data is unloaded when its source is released.
    /// </summary>
    public void PlayWithUnload(AudioKey key, AudioClipGroupScope group)
    {
        var entry = _audioLoader.LoadStorageData(key, group);
        if (entry is not null)
        {
            PlayContainer(_audioLoader.LoadClipContainer(entry), withClipUnload: true);
        }
    }

    /// <summary>
    /// The group only names the table to search on a cache miss. The loaded container is filed
    /// under LoadedUntilChangeScene whatever the table, so the next scene load drops it.
    /// </summary>
    public void PlayWithCache(AudioKey key, AudioClipGroupScope group)
    {
        var container = _audioLoader.GetClipContainer(key);
        if (container is null)
        {
            var entry = _audioLoader.LoadStorageData(key, group);
            if (entry is null)
            {
                return;
            }

            container = _audioLoader.LoadAndCacheClipContainer(entry);
        }

        PlayContainer(container, withClipUnload: false);
    }

    /// <summary>
    /// The path goes to the resources as given, with no "Audio/" put in front, unlike the paths in
    /// the clip tables.
    /// </summary>
    public void PlayByPath(string path, float time)
    {
        if (_audioLoader.LoadClipByPath(path) is { } clip)
        {
            PlayClip(clip, AudioMixerGroupScope.Default, withClipUnload: true, time);
        }
    }

    public void PlayByPathLocalized(string path, AudioMixerGroupScope mixerGroup)
    {
        if (_audioLoader.LoadClipByPathLocalized(path) is { } clip)
        {
            PlayClip(clip, mixerGroup, withClipUnload: true, 0f);
        }
    }

    public void PreloadAudioForGroup(AudioClipGroupScope clipGroup) => _audioLoader.Preload(clipGroup);

    public void UnloadAudioForGroup(AudioClipGroupScope clipGroup) => _audioLoader.Unload(clipGroup);

    /// <summary>The number of sounds playing now; the device is not needed to know it.</summary>
    public int PlayingCount => _playingSource.Count;

    private void SwitchAudio() => TransitToSnapshot((_isMusicOn, _isSoundOn) switch
    {
        (true, true) => AudioMixerSnapshotScope.Default,
        (true, false) => AudioMixerSnapshotScope.SoundMute,
        (false, true) => AudioMixerSnapshotScope.MusicMute,
        (false, false) => AudioMixerSnapshotScope.AudioMute,
    });

    private void TransitToSnapshot(AudioMixerSnapshotScope scope)
    {
        // A snapshot the mixer lacks is skipped, and the current one stays in force.
        if (_snapshots.TryGetValue(scope, out var snapshot))
        {
            snapshot.TransitionTo(TransitTimeToSnapshot);
        }
    }

    private void PlayContainer(AudioClipContainer container, bool withClipUnload)
    {
        // Null when the entry has no clips or the picked one failed to load; the sound is then
        // skipped without a log.
        if (GetClip(container) is { } clip)
        {
            PlayClip(clip, container.group, withClipUnload, 0f);
        }
    }

    private static AudioClip? GetClip(AudioClipContainer container) => container.clips.Length switch
    {
        0 => null,
        1 => container.clips[0],
        _ => container.clips[GameRandom.Shared.Range(0, container.clips.Length)],
    };

    private void PlayClip(AudioClip clip, AudioMixerGroupScope group, bool withClipUnload, float time)
    {
        var source = _pool.Spawn(clip, _groups.GetValueOrDefault(group));
        if (clip.Length > 0f)
        {
            // Has to follow Spawn, which sets the position to zero. The time is scaled to samples:
            // 1.5 s into a 3 s clip of 132300 samples gives 66150. The length check avoids a
            // division by zero.
            source.TimeSamples = (int)Math.Floor(time / clip.Length * clip.Samples);
        }

        var playing = new PlayingSound(source, withClipUnload);
        _playingSource.Add(playing);

        // The source is held for the clip's whole length, even when it started part-way in.
        playing.Release = Tween.Delay(Lifetime.Run, clip.Length, () =>
        {
            // Succeeds once per play, so a sound that has already left the list is not returned to
            // the pool again.
            if (_playingSource.Remove(playing))
            {
                Despawn(source, withClipUnload);
            }
        }, unscaled: true);
    }

    private void Despawn(AudioSource source, bool withClipUnload)
    {
        if (!source.IsAlive)
        {
            return;
        }

        if (withClipUnload)
        {
            // Has to read the clip before the source goes back, because the next spawn overwrites
            // it.
            _audioLoader.UnloadClip(source.Clip);
        }

        _pool.Despawn(source);
    }

    private void OnChangeScene()
    {
        // A cut sound's pending release is cancelled with it: once the pool reuses the source, that release
        // would otherwise cut the next sound short.
        foreach (var playing in _playingSource)
        {
            playing.Release?.Kill();
            playing.Source.Stop();
            // Despawn leaves the list alone, which lets this loop walk it; the list is emptied
            // afterwards.
            Despawn(playing.Source, withClipUnload: false);
        }

        _playingSource.Clear();
        // Comes after the sources have stopped, so that no playing sound loses its clip's data.
        _audioLoader.UnloadCachedClipContainersForGroup(AudioClipGroupScope.LoadedUntilChangeScene);
    }

    private void OnChangeLanguage() => _audioLoader.ReloadLocalizedAudio();

    /// <summary>
    /// Stands for one play, not one source: it compares by reference, so removing it cannot hit a
    /// later sound on the same reused source.
    /// </summary>
    private sealed class PlayingSound(AudioSource source, bool withClipUnload)
    {
        public AudioSource Source { get; } = source;

        public bool WithClipUnload { get; } = withClipUnload;

        /// <summary>
        /// Set after construction, because the tween's callback needs this object to exist first.
        /// </summary>
        public Tween? Release { get; set; }
    }
}

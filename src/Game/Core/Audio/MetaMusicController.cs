/*
 * Chooses the background music and cross-fades it on one looping source. A change of scene, or
 * turning music on, leads to PlaySceneMusic, which picks a clip and passes it to PlayNew. PlayNew
 * starts an idle source directly; on a playing one it begins a fade-out and swaps the clip partway
 * through. Play then raises the volume from zero to _currentVolume. Volume tweens are collected in
 * _fades so that Stop can kill them, and _prevClip keeps a piece that is already playing from
 * starting over. While IsEnabled is false, requests to play, pause or set the volume are ignored.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Models;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>One row of the lobby's music list: a location and its piece.</summary>
public sealed class LocationMusicData
{
    public LocationType location;
    public AudioClip? audioClip;
}

/// <summary>
/// The background music of the whole game on one source that outlives scenes. It picks the piece by the scene
/// that opens and, in the lobby, by the location or a running event, cross-fading between pieces; it owns the
/// music switch.
/// </summary>
public sealed class MetaMusicController : GenericSingleton<MetaMusicController>
{
    public const float FadeTime = 3f;
    public const string EventSceneName = "LocationEventsScreen";
    public const string LocationSceneName = "MetaUI";
    public const string Match3SceneName = "Gameplay";
    public const string IntroSceneName = "IntroScene";
    public const string SettingProfileSceneName = "SettingProfileScreen";
    public const string LoadingScreenSceneName = "LoadingScreen";
    public const string LoadNextSceneName = "LoadNextScene";

    // A new piece takes over two thirds into the old one's fade.
    private const float SwitchPoint = 1.5f;

    public AudioClip? match3Music;
    public AudioClip? loadingScreenMusic;
    public List<LocationMusicData> locationsMusic = [];
    public AudioClip? _markTessaEventMusic;
    public AudioClip? _christmasEventMusic;

    [Inject]
    private PlayerModel? _playerModel;

    private AudioSource? _audioSource;
    /// <summary>
    /// The level that fade-ins climb to. SetVolume changes it, so a later piece keeps the chosen
    /// volume.
    /// </summary>
    private float _currentVolume = 1f;
    /// <summary>
    /// The last piece asked for, which may still be waiting for the old one to fade. Null once a
    /// fade-out has begun without a successor.
    /// </summary>
    private AudioClip? _prevClip;
    /// <summary>
    /// The pending restart from PauseAndContinue; Play cancels it, so the music does not start a
    /// second time.
    /// </summary>
    private Tween? _continueTween;
    private readonly List<Tween> _fades = [];

    public bool IsEnabled { get; private set; }

    /// <summary>The piece now on the source, for the settings and the tests.</summary>
    public AudioClip? CurrentClip => _audioSource?.Clip;

    public bool IsPlaying => _audioSource?.IsPlaying == true;

    public float Volume => _audioSource?.Volume ?? 0f;

    /// <summary>How far into the piece the music is, in seconds.</summary>
    public float Time => _audioSource?.Time ?? 0f;

    public override void OnCreated()
    {
        base.OnCreated();
        if (!IsAlive || Node is null)
        {
            return;
        }

        // Read before the loading music is requested, because PlayNew refuses while this is false.
        IsEnabled = PlayerPrefsManager.GetMusicEnabled();
        _audioSource = Node.GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();
        _audioSource.Loop = true;
        SceneManager.ActiveSceneChanged += OnActiveSceneChanged;
        if (loadingScreenMusic is not null)
        {
            PlayNew(loadingScreenMusic);
        }
    }

    /// <summary>
    /// The event is static and would otherwise go on calling, and holding on to, a destroyed
    /// controller.
    /// </summary>
    public override void OnDestroyed() => SceneManager.ActiveSceneChanged -= OnActiveSceneChanged;

    /// <summary>Hands the player model over where the container did not inject it.</summary>
    public void SetPlayerModel(PlayerModel model) => _playerModel = model;

    public void PlaySceneMusic(string sceneName)
    {
        if (!IsEnabled)
        {
            return;
        }

        // Null without a player model or without a row for the location; the music then stays as
        // it is.
        var location = _playerModel is null ? null : locationsMusic.Find(r => r.location == _playerModel.CurrentLocationType);
        switch (sceneName)
        {
            case LoadingScreenSceneName:
                PlayIfSet(loadingScreenMusic);
                break;
            case Match3SceneName:
                PlayIfSet(match3Music);
                break;
            // The events are tested in order, so the first wins when both are active. An event
            // without a clip leaves the current music on and does not fall back to the location's
            // piece.
            case LocationSceneName or EventSceneName:
                if (_playerModel?.MarkTessaEventActive == true)
                {
                    PlayNew(_markTessaEventMusic);
                }
                else if (_playerModel?.ChristmasEventActive == true)
                {
                    PlayNew(_christmasEventMusic);
                }
                else
                {
                    PlayIfSet(location?.audioClip);
                }

                break;
            case LoadNextSceneName:
                PlayIfSet(location?.audioClip);
                break;
            // These scenes keep whatever is playing.
            case SettingProfileSceneName or IntroSceneName:
                break;
            default:
                Stop(null);
                break;
        }
    }

    public void PlayNew(AudioClip? clip)
    {
        if (_audioSource is null || clip is null || !IsEnabled)
        {
            return;
        }

        // Pieces are compared by name, and only while the source plays, so the same piece can
        // start again after a stop.
        if (_audioSource.IsPlaying && _prevClip is not null && _prevClip.Name == clip.Name)
        {
            return;
        }

        if (_audioSource.IsPlaying)
        {
            FadeOut(FadeTime, () =>
            {
                _audioSource.Clip = clip;
                Play(FadeTime);
            });
        }
        else
        {
            _audioSource.Clip = clip;
            Play(FadeTime);
        }

        // Must come after FadeOut, which clears this field; set earlier, it would be lost and a
        // repeated request would restart the fade.
        _prevClip = clip;
    }

    public void Play(float fadeTime)
    {
        if (!IsEnabled || _audioSource is null)
        {
            return;
        }

        _audioSource.Play();
        // Starts silent so that FadeIn, which climbs from the source's current volume, covers the
        // whole range.
        _audioSource.Volume = 0f;
        _continueTween?.Kill();
        _continueTween = null;
        FadeIn(fadeTime, null);
    }

    public void Stop(Action? callback)
    {
        if (_audioSource is null)
        {
            return;
        }

        // A cross-fade still waiting to switch pieces would start the music again.
        foreach (var fade in _fades)
        {
            fade.Kill();
        }

        _fades.Clear();
        _audioSource.Stop();
        callback?.Invoke();
    }

    public void Pause(Action? callback, float fadeTime)
    {
        if (_audioSource is null || !IsEnabled)
        {
            return;
        }

        FadeOut(fadeTime, () =>
        {
            _audioSource.Pause();
            callback?.Invoke();
        });
    }

    /// <summary>
    /// The delay counts from the pause, not from the call. With a fade of 3 and a delay of 5
    /// seconds, the pause comes at 2 and the music returns at 7.
    /// </summary>
    public void PauseAndContinue(float delay, float fadeTime, Action? callback)
    {
        if (_audioSource is null || !IsEnabled)
        {
            return;
        }

        FadeOut(fadeTime, () =>
        {
            _audioSource.Pause();
            _continueTween = After(delay, () => Play(fadeTime), unscaled: true);
            callback?.Invoke();
        });
    }

    /// <summary>
    /// The callback runs when the fade is complete, whereas the one given to FadeOut runs before
    /// its end.
    /// </summary>
    public void FadeIn(float fadeTime, Action? callback)
    {
        if (_audioSource is null)
        {
            return;
        }

        var source = _audioSource;
        var fade = Track(Tween.To(() => source.Volume, v => source.Volume = v, _currentVolume, fadeTime).SetEase(Ease.Linear).SetOwner(this));
        if (callback is not null)
        {
            fade.OnComplete(callback);
        }
    }

    public void FadeOut(float fadeTime, Action? callback)
    {
        // Cleared so that asking for the same piece during the fade-out is not dismissed as
        // already playing.
        _prevClip = null;
        if (_audioSource is null)
        {
            return;
        }

        var source = _audioSource;
        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Insert(0f, Tween.To(() => source.Volume, v => source.Volume = v, 0f, fadeTime).SetEase(Ease.Linear).SetOwner(this));
        if (callback is not null)
        {
            // With a fade of 3 seconds the callback runs at 2, when a third of the volume is left.
            // In a cross-fade the new piece therefore starts one second before the old fade would
            // end.
            sequence.InsertCallback(fadeTime / SwitchPoint, callback);
        }

        Track(sequence);
    }

    public void SetVolume(float volume, float fadeTime)
    {
        if (!IsEnabled || _audioSource is null)
        {
            return;
        }

        _currentVolume = volume;
        var source = _audioSource;
        Track(Tween.To(() => source.Volume, v => source.Volume = v, volume, fadeTime).SetEase(Ease.Linear).SetOwner(this));
    }

    public void SetMusicEnabled(bool enabled)
    {
        // Set before the rest, since PlaySceneMusic returns at once while the switch is off.
        IsEnabled = enabled;
        PlayerPrefsManager.SetMusicEnabled(enabled);
        if (!enabled)
        {
            Stop(null);
            return;
        }

        _prevClip = null;
        PlaySceneMusic(SceneManager.ActiveScene.Name);
    }

    private void PlayIfSet(AudioClip? clip)
    {
        if (clip is not null)
        {
            PlayNew(clip);
        }
    }

    // Fades on the volume all run and the latest wins; only a stop cuts them.
    private Tween Track(Tween tween)
    {
        // Drops finished tweens, so the list does not grow with each fade.
        _fades.RemoveAll(t => !t.IsActive);
        _fades.Add(tween);
        return tween;
    }

    private void OnActiveSceneChanged(Scene previous, Scene active) => PlaySceneMusic(active.Name);
}

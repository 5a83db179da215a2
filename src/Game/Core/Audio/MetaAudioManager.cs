/*
 * Plays the sounds of the island and the older windows, and changes the music on one looping
 * player. OnCreated copies two resource templates under its own node and takes the players, clips
 * and mixer groups from their components. Apart from the bird chirps, a sound goes through Loaded,
 * which puts volume and clip on a player before it starts. A music change fades the player out,
 * waits in a routine for the same time, then SwitchMusic sets the next clip and fades it in. The
 * music and sound switches work on mixer parameters instead, and Store saves their state in the
 * player record.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Meta.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>
/// The older sound service: island sounds, older windows' clicks, bird chirps, the island's ambient loop and music,
/// and the music and sound switches of the island record.
/// </summary>
public sealed partial class MetaAudioManager : GenericSingleton<MetaAudioManager>
{
    public const string CommonAudioDataPath = "CommonAudioData";
    public const string MetaAudioHelperPath = "MetaAudioHelper";
    public const string MusicVolumeParameter = "UnscaledMusicVolume";
    public const string SoundVolumeParameter = "UnscaledSfxVolume";
    /// <summary>
    /// Holds 1 or 2, the number of the island track that StartMetaMusic should bring back.
    /// </summary>
    public const string MetaMusicTypeKey = "MetaMusicType";

    // The island's record and wallet: one shared instance per path, the same that the island's managers hold.
    public const string PlayerDataPath = "GamePlaySO/PlayerData";
    public const string PlayerWalletPath = "GamePlaySO/Wallet/PlayerWallet";
    /// <summary>
    /// Seconds. It is both the fade and the wait before a switch in StartMetaMusic and
    /// StopMetaMusic, so the two must stay equal for the clip to change in silence.
    /// </summary>
    public const float MusicFade = 4f;
    public const float TrackChangeFade = 2f;
    public const float MixerFade = 1f;
    public const float BirdsVolume = 0.33f;
    public const int LastLevelOfFirstTrack = 6;

    /// <summary>
    /// Stored in Prefs, so changing these numbers changes the meaning of values already saved.
    /// StartMetaMusic takes any value other than SecondaryTrack as the main track.
    /// </summary>
    private const int MainTrack = 1;
    private const int SecondaryTrack = 2;

    /// <summary>
    /// Shared by all instances: a template is loaded once, and each manager makes its own copy of
    /// it.
    /// </summary>
    private static Node? _commonTemplate;
    private static Node? _helperTemplate;

    private AudioMixerGroup? m_soundMixer;
    private AudioMixerGroup? m_musicMixer;
    private AudioPlayer? m_UIPlayer;
    private AudioPlayer? m_metaMusicPlayer;
    private AudioClip? m_buttonSound;
    private List<AudioClip?> m_match3MusicList = [];
    private CommonAudioData? m_commonData;
    private Node? m_metaSourcesGo;
    private UIAudioClipsDictionary? m_uiAudioClipsDictionary;
    private MetaAudioClipsDictionary? m_metaAudioClipsDictionary;
    private AudioPlayer? m_MetaPlayer;
    private AudioPlayer? m_metaBirdsPlayer;
    private AudioClip? m_mainMetaMusic;
    private AudioClip? m_secondaryMetaMusic;
    private AudioPlayer? m_mainPlayer;
    private AudioPlayer? m_environmentPlayer;
    private List<AudioClip?> m_birdsSpeakList = [];
    private MetaAudioHelper? m_audioHelper;
    private PlayerData? m_playerData;
    private Match3AudioManager? m_match3Manager;
    private Tween? m_musicTween;
    private Tween? m_soundTween;
    /// <summary>
    /// Linear level that the music switch returns to, read from the mixer at creation. It stays 1
    /// when there is no music group.
    /// </summary>
    private float m_musicStartVolume = 1f;
    private float m_soundStartVolume = 1f;
    private int m_birdsSpeakingIndex;
    /// <summary>
    /// The instance that was subscribed to, kept so that OnDisabled removes the handler from the
    /// same object.
    /// </summary>
    private PlayerWallet? _wallet;

    /// <summary>
    /// The templates are filled with ??=, so without this reset an old reference would be kept and
    /// never loaded again.
    /// </summary>
    static MetaAudioManager() => StaticState.Register(() =>
    {
        _commonTemplate = null;
        _helperTemplate = null;
    });

    /// <summary>The general sound service; set on the manager that stands in the first scene.</summary>
    public AudioManager? m_audioManger;

    public CommonAudioData? CommonData => m_commonData;

    public Node? MetaSourcesGo => m_metaSourcesGo;

    /// <summary>
    /// The templates are copied before the base call, so the groups read further down are already
    /// in their fields.
    /// </summary>
    public override void OnCreated()
    {
        LoadCommonData();
        SetSources();
        base.OnCreated();
        // An instance that did not survive the base call must not reset the stored track or read
        // the mixer.
        if (!IsAlive)
        {
            return;
        }

        if (m_musicMixer is not null)
        {
            m_musicStartVolume = ReadLinear(m_musicMixer, MusicVolumeParameter);
            // With a music group present, each new manager starts again from the main track,
            // whatever was stored before.
            Prefs.SetInt(MetaMusicTypeKey, MainTrack);
        }

        if (m_soundMixer is not null)
        {
            m_soundStartVolume = ReadLinear(m_soundMixer, SoundVolumeParameter);
        }

        m_playerData ??= Resources.Load<PlayerData>(PlayerDataPath);
    }

    public override void OnEnabled()
    {
        _wallet = Resources.Load<PlayerWallet>(PlayerWalletPath);
        if (_wallet is not null)
        {
            _wallet.SpentCurrency += OnSpentCurrency;
        }
    }

    public override void OnDisabled()
    {
        if (_wallet is not null)
        {
            _wallet.SpentCurrency -= OnSpentCurrency;
            _wallet = null;
        }
    }

    /// <summary>
    /// Without a player record, sound counts as on.
    /// </summary>
    public bool CanPlaySound() => m_playerData?.IsSoundOn ?? true;

    public void PlayUIAudio(UIAudioType type, float volume)
    {
        if (!CanPlaySound() || m_audioManger is null || m_uiAudioClipsDictionary is null)
        {
            return;
        }

        if (m_UIPlayer is null)
        {
            SetSources();
        }

        // A type that is missing from the table gives a null clip, which still replaces the one on
        // the player.
        Loaded(m_UIPlayer, m_uiAudioClipsDictionary.GetValueOrDefault(type), volume)?.Play();
    }

    /// <summary>
    /// Uses the same clip table as PlayUIAudio but the main player, so it leaves the clip on
    /// m_UIPlayer alone.
    /// </summary>
    public void PlayUIAudioConsistently(UIAudioType type, float volume)
    {
        if (m_uiAudioClipsDictionary is not null)
        {
            Loaded(m_mainPlayer, m_uiAudioClipsDictionary.GetValueOrDefault(type), volume)?.Play();
        }
    }

    public void PlayMetaAudio(MetaAudioType type, float volume)
    {
        if (type != MetaAudioType.None)
        {
            Loaded(m_MetaPlayer, m_metaAudioClipsDictionary?.GetValueOrDefault(type), volume)?.Play();
        }
    }

    public void PlayMetaAudioOneShoot(MetaAudioType type, float volume)
    {
        if (type != MetaAudioType.None)
        {
            Loaded(m_MetaPlayer, m_metaAudioClipsDictionary?.GetValueOrDefault(type), volume)?.PlayOneShoot(1f);
        }
    }

    public void PlayEnvironmentAudio(MetaAudioType type, float volume)
    {
        if (type != MetaAudioType.None)
        {
            Loaded(m_environmentPlayer, m_metaAudioClipsDictionary?.GetValueOrDefault(type), volume)?.Play();
        }
    }

    public void StopEnvironmentAudio() => m_environmentPlayer?.FadeOut(MusicFade, 0f, true);

    public void PlayButtonAudio(float volume) => Loaded(m_UIPlayer, m_buttonSound, volume)?.Play();

    /// <summary>
    /// Chirps play in list order and wrap round: with three clips the index goes 0, 1, 2, 0. The
    /// check for an empty list also keeps the remainder below from dividing by zero.
    /// </summary>
    public void PlayBirdsSpeaking()
    {
        if (m_metaBirdsPlayer is null || m_birdsSpeakList.Count == 0)
        {
            return;
        }

        m_metaBirdsPlayer.Volume = BirdsVolume;
        m_metaBirdsPlayer.Clip = m_birdsSpeakList[m_birdsSpeakingIndex];
        m_metaBirdsPlayer.Play();
        m_birdsSpeakingIndex = (m_birdsSpeakingIndex + 1) % m_birdsSpeakList.Count;
    }

    /// <summary>
    /// Fades the mixer parameter to the start level or to zero, over one second or at once without
    /// canFade. With a start level of 0.8, on goes to 0.8 and off to 0. Without a music group
    /// nothing happens, and the flag is not stored either.
    /// </summary>
    public void SetMusicState(bool isOn, bool canFade)
    {
        if (m_musicMixer is null)
        {
            return;
        }

        var fade = canFade ? MixerFade : 0f;
        AudioMixerUtility.FadeVolume(m_musicMixer.Mixer, MusicVolumeParameter, ref m_musicTween, isOn ? m_musicStartVolume : 0f, fade, 0f, true);
        // The player has a volume of its own beside the mixer level, and an earlier FadeOutMusic
        // may have left it at zero, so switching on raises both.
        if (isOn)
        {
            FadeInMusic(0f);
        }

        Store(d => d.IsMusicOn = isOn);
    }

    /// <summary>
    /// Works like SetMusicState on the sound parameter. The flag stored here is the one that
    /// CanPlaySound reads.
    /// </summary>
    public void SetSoundState(bool isOn, bool canFade)
    {
        if (m_soundMixer is null)
        {
            return;
        }

        var fade = canFade ? MixerFade : 0f;
        AudioMixerUtility.FadeVolume(m_soundMixer.Mixer, SoundVolumeParameter, ref m_soundTween, isOn ? m_soundStartVolume : 0f, fade, 0f, true);
        Store(d => d.IsSoundOn = isOn);
    }

    /// <summary>
    /// The track is chosen now, from the stored number, but set only after the four seconds of
    /// fade-out.
    /// </summary>
    public void StartMetaMusic()
    {
        FadeOutMusic(MusicFade);
        var track = Prefs.GetInt(MetaMusicTypeKey, MainTrack) == SecondaryTrack ? m_secondaryMetaMusic : m_mainMetaMusic;
        StartRoutine(Delayed(MusicFade, () => SwitchMusic(track)));
    }

    public void ChangeMetaMusicClip()
    {
        FadeOutMusic(TrackChangeFade);
        StartRoutine(Delayed(TrackChangeFade, () =>
        {
            // Decided when the fade is over, so two changes in a row come back to the first track.
            var toSecondary = m_metaMusicPlayer?.Clip == m_mainMetaMusic;
            // From the main track this goes to the secondary one and stores 2. From any other
            // clip, such as a level track, it goes to the main one and stores 1.
            SwitchMusic(toSecondary ? m_secondaryMetaMusic : m_mainMetaMusic);
            Prefs.SetInt(MetaMusicTypeKey, toSecondary ? SecondaryTrack : MainTrack);
        }));
    }

    /// <summary>
    /// Ends the island's ambient loop and hands the music player over to a level track. The track
    /// is picked after the wait, so the level number is read at that moment.
    /// </summary>
    public void StopMetaMusic()
    {
        StopEnvironmentAudio();
        FadeOutMusic(MusicFade);
        StartRoutine(Delayed(MusicFade, () => SwitchMusic(GetRandomMatch3AudioClip())));
    }

    public void FadeInMusic(float delay) => m_metaMusicPlayer?.FadeIn(MusicFade, 1f, delay, 0f, true);

    public void FadeOutMusic(float timeToFade) => m_metaMusicPlayer?.FadeOut(timeToFade, 0f, true);

    /// <summary>The first track up to level 6; from level 7 any track of the list.</summary>
    public AudioClip? GetRandomMatch3AudioClip()
    {
        if (m_match3MusicList.Count == 0)
        {
            return null;
        }

        // Drawn before the level is checked, so the shared random generator advances even when the
        // first track is returned.
        var index = GameRandom.Shared.Range(0, m_match3MusicList.Count);
        // A missing record counts as level 1. Level 6 is not above the limit and gives the first
        // track; level 7 gives the drawn one.
        return (m_playerData?.CurrentLevelNumber ?? 1) > LastLevelOfFirstTrack ? m_match3MusicList[index] : m_match3MusicList[0];
    }

    public void ClearAudioManager() => m_audioManger?.ClearSources();

    public void SetMatch3AudioManager(Match3AudioManager manager) => m_match3Manager = manager;

    /// <summary>The track on the music player now, for the settings and the tests.</summary>
    public AudioClip? CurrentMusic => m_metaMusicPlayer?.Clip;

    private void SwitchMusic(AudioClip? clip)
    {
        if (m_metaMusicPlayer is null)
        {
            return;
        }

        m_metaMusicPlayer.Clip = clip;
        m_metaMusicPlayer.Loop = true;
        FadeInMusic(0f);
    }

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>
    /// Only coins make a sound here; spending another currency is silent.
    /// </summary>
    private void OnSpentCurrency(Ornica.Meta.ScriptableObjects.Wallet.CurrencyType type)
    {
        if (type == Ornica.Meta.ScriptableObjects.Wallet.CurrencyType.Coins)
        {
            PlayUIAudio(UIAudioType.MoneySpent, 1f);
        }
    }

    private void Store(Action<PlayerData> change)
    {
        if (m_playerData is null)
        {
            return;
        }

        // The change is made on the shared record first, so the save contains it and other holders
        // of the record see it too.
        change(m_playerData);
        DataManager.SavePlayerData(m_playerData);
    }

    /// <summary>
    /// A parameter that cannot be read counts as 0 dB, which is a linear level of 1.
    /// </summary>
    private static float ReadLinear(AudioMixerGroup group, string parameter) =>
        AudioUtility.VolumeDecibelToLinear(group.Mixer.GetFloat(parameter, out var db) ? db : 0f);

    /// <summary>
    /// If the template or its component is missing, the fields keep their defaults: null players
    /// and groups and an empty music list.
    /// </summary>
    private void LoadCommonData()
    {
        _commonTemplate ??= Resources.Load<Node>(CommonAudioDataPath);
        if (_commonTemplate is null)
        {
            return;
        }

        var copy = Node.Instantiate(_commonTemplate, Node);
        m_commonData = copy.GetComponent<CommonAudioData>();
        if (m_commonData is null)
        {
            return;
        }

        m_soundMixer = m_commonData.SoundMixer;
        m_musicMixer = m_commonData.MusicMixer;
        m_UIPlayer = m_commonData.UIPlayer;
        m_metaMusicPlayer = m_commonData.MetaMusicPlayer;
        m_buttonSound = m_commonData.ButtonSound;
        m_match3MusicList = m_commonData.Match3MusicList;
    }

    /// <summary>
    /// Runs to the end once per instance, with the copied node as the mark. A missing template
    /// leaves that mark null, so a later call tries to load it again.
    /// </summary>
    private void SetSources()
    {
        if (m_metaSourcesGo is not null)
        {
            return;
        }

        _helperTemplate ??= Resources.Load<Node>(MetaAudioHelperPath);
        if (_helperTemplate is null)
        {
            return;
        }

        m_metaSourcesGo = Node.Instantiate(_helperTemplate, Node);
        m_audioHelper = m_metaSourcesGo.GetComponent<MetaAudioHelper>();
        if (m_audioHelper is null)
        {
            return;
        }

        m_uiAudioClipsDictionary = m_audioHelper.UiAudioClipsDictionary;
        m_metaAudioClipsDictionary = m_audioHelper.MetaAudioClipsDictionary;
        m_MetaPlayer = m_audioHelper.MetaPlayer;
        m_metaBirdsPlayer = m_audioHelper.MetaBirdsPlayer;
        m_mainMetaMusic = m_audioHelper.MainMetaMusic;
        m_secondaryMetaMusic = m_audioHelper.SecondaryMetaMusic;
        m_mainPlayer = m_audioHelper.MainPlayer;
        m_environmentPlayer = m_audioHelper.EnvironmentPlayer;
        m_birdsSpeakList = m_audioHelper.BirdsSpeakList;
    }

    /// <summary>The player with the clip and the volume set, ready to start; null when the scene has no such player.</summary>
    private static AudioPlayer? Loaded(AudioPlayer? player, AudioClip? clip, float volume)
    {
        if (player is null)
        {
            return null;
        }

        // A player holds one clip at a time, so the next sound on the same player replaces this
        // clip and volume.
        player.Volume = volume;
        player.Clip = clip;
        return player;
    }
}

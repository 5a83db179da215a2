using Ornica.Core.Saver;

namespace Ornica.Core.Settings;

/// <summary>The sound and music volumes; changes apply at once and reach the file on <see cref="Apply"/>.</summary>
public class AudioSettings
{
    public const string FolderPart = "/Settings";
    public const string ComponentName = "Audio";
    private const float FullVolume = 1f;

    private static AudioSettings? _instance;

    static AudioSettings() => Glimmerdale.Engine.StaticState.Register(Forget);
    private static float m_musicVolume = FullVolume;
    private float m_soundVolume = FullVolume;

    private AudioSettings() => Reset();

    public event Action<float>? OnSoundVolumeChanged;

    public event Action<float>? OnMusicVolumeChanged;

    public static AudioSettings GetInstance() => _instance ??= new AudioSettings();

    public float SoundVolume
    {
        get => m_soundVolume;
        set
        {
            if (value.Equals(m_soundVolume))
            {
                return;
            }

            m_soundVolume = value;
            OnSoundVolumeChanged?.Invoke(value);
        }
    }

    public float MusicVolume
    {
        get => m_musicVolume;
        set
        {
            if (value.Equals(m_musicVolume))
            {
                return;
            }

            m_musicVolume = value;
            OnMusicVolumeChanged?.Invoke(value);
        }
    }

    /// <summary>Takes both volumes from the file, or full volume without one, and tells the listeners.</summary>
    public void Reset()
    {
        var file = MetaSerializer.DeserializeFromJson<metaAudioSetting>(FolderPart, ComponentName);
        m_soundVolume = file?.soundVolume ?? FullVolume;
        m_musicVolume = file?.musicVolume ?? FullVolume;
        OnSoundVolumeChanged?.Invoke(m_soundVolume);
        OnMusicVolumeChanged?.Invoke(m_musicVolume);
    }

    public void Apply() => MetaSerializer.SerializeToJson(new metaAudioSetting(m_musicVolume, m_soundVolume), FolderPart, ComponentName);

    /// <summary>Forgets the instance, so the next one reads its file again.</summary>
    public static void Forget()
    {
        _instance = null;
        m_musicVolume = FullVolume;
    }
}

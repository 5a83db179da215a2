namespace Ornica.Core.Settings;

/// <summary>The audio settings file: sound and music volumes from 0 to 1.</summary>
public class metaAudioSetting
{
    public float soundVolume;
    public float musicVolume;

    public metaAudioSetting()
    {
    }

    public metaAudioSetting(float music, float sound)
    {
        musicVolume = music;
        soundVolume = sound;
    }
}

/// <summary>The language settings file.</summary>
public class metaLanguageSetting
{
    public Languages language;

    public metaLanguageSetting()
    {
    }

    public metaLanguageSetting(Languages language) => this.language = language;
}

/// <summary>The graphics settings' record; never written.</summary>
public class metaGraphicsSetting
{
    public int resolutionWidth;
    public int resolutionHeight;
    public bool fullScreen;
    public bool advancedLighting;
    public bool motionBlur;
    public int antiAliasing;
}

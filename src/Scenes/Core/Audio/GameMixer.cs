using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Scenes.Core.Audio;

/// <summary>
/// The game's mixer: the lobby's groups, the level's time-scaled and unscaled groups, the level sounds behind their
/// switch, four mute snapshots and the named parameters that the sound code fades.
/// </summary>
public static class GameMixer
{
    public const string Name = "GameMixer";
    public const string LevelSoundsGroup = "LevelSounds";
    public const string MechanicsGroup = "Mechanics";
    public const string SoundVolumeParameter = "SoundVolume";

    /// <summary>Where the one mixer of the run is kept.</summary>
    public const string ResourcePath = "Audio/GameMixer";

    /// <summary>The run's mixer: one shared instance, made on first use.</summary>
    public static AudioMixer Shared => Resources.Load<AudioMixer>(ResourcePath)
        ?? throw new InvalidOperationException("The mixer is not registered");

    /// <summary>Registers the mixer as content so that every user gets the same one.</summary>
    public static void Register() => Resources.Register(ResourcePath, () =>
    {
        var mixer = Build();
        AudioSystem.Register(mixer);
        return mixer;
    });

    // Level sounds play at -17 dB with the switch on, so the level group starts there.
    private const float LevelSoundsOnDecibels = -17f;
    private const float Silent = -80f;

    public static AudioMixer Build()
    {
        var mixer = new AudioMixer(Name);
        var master = mixer.Master;
        var lobbyDefault = mixer.AddGroup("Default");
        var voice = mixer.AddGroup("Voice");
        var cards = mixer.AddGroup("Cards");
        var chips = mixer.AddGroup("Chips");
        var music = mixer.AddGroup("Music");
        var ui = mixer.AddGroup("UI");
        var scaled = mixer.AddGroup("ScaledTime");
        var scaledMusic = mixer.AddGroup("ScaledMusic", scaled);
        var scaledSfx = mixer.AddGroup("ScaledSfx", scaled);
        var unscaledMusic = mixer.AddGroup("UnscaledMusic");
        var unscaledSfx = mixer.AddGroup("UnscaledSfx");
        var level = mixer.AddGroup(LevelSoundsGroup, scaledSfx);
        mixer.AddGroup(MechanicsGroup, level);

        mixer.ExposeVolume("MasterVolume", master);
        mixer.ExposeVolume("ScaledVolume", scaled);
        mixer.ExposeVolume("ScaledMusicVolume", scaledMusic);
        mixer.ExposeVolume("ScaledSfxVolume", scaledSfx);
        mixer.ExposeVolume("UnscaledMusicVolume", unscaledMusic);
        mixer.ExposeVolume("UnscaledSfxVolume", unscaledSfx);
        mixer.ExposePitch("ScaledPitch", scaled);
        mixer.ExposeValue("ScaledPitchShift", scaled, 1f);
        mixer.ExposeVolume(SoundVolumeParameter, level);
        mixer.SetFloat(SoundVolumeParameter, LevelSoundsOnDecibels);

        AudioMixerGroup[] sounds = [lobbyDefault, voice, cards, chips, ui];
        mixer.AddSnapshot("Default");
        var musicMute = mixer.AddSnapshot("MusicMute").SetVolume(music, Silent);
        var soundMute = mixer.AddSnapshot("SoundMute");
        var audioMute = mixer.AddSnapshot("AudioMute").SetVolume(music, Silent);
        foreach (var group in sounds)
        {
            soundMute.SetVolume(group, Silent);
            audioMute.SetVolume(group, Silent);
        }

        _ = musicMute;
        return mixer;
    }
}

/*
 * Binds a slider to one audio volume: enabling shows the stored value and starts listening,
 * disabling stops it, and the two subclasses choose between sound and music through Read and
 * Write.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;

namespace Ornica.Core.Settings;

/// <summary>A slider over one volume; the volume changes at once and reaches the file when the audio settings apply.</summary>
public abstract class VolumeSwitch : Component
{
    /// <summary>
    /// Has to be assigned, as it is not looked up; without it the component does nothing.
    /// </summary>
    public Slider? VolumeSlider;

    public override void OnEnabled()
    {
        if (VolumeSlider is null)
        {
            return;
        }

        // Set silently before listening, so that opening the screen does not count as a change of
        // volume.
        VolumeSlider.SetValueWithoutNotify(Read());
        VolumeSlider.OnValueChanged.AddListener(Write);
    }

    public override void OnDisabled() => VolumeSlider?.OnValueChanged.RemoveListener(Write);

    protected abstract float Read();

    protected abstract void Write(float value);
}

public sealed class SwitchSoundVolume : VolumeSwitch
{
    /// <summary>
    /// Does the same as the listener added on enabling.
    /// </summary>
    public void OnSoundVolumeSliderValueChanged(float value) => Write(value);

    protected override float Read() => AudioSettings.GetInstance().SoundVolume;

    protected override void Write(float value) => AudioSettings.GetInstance().SoundVolume = value;
}

public sealed class SwitchMusicVolume : VolumeSwitch
{
    public void OnMusicVolumeSliderValueChanged(float value) => Write(value);

    protected override float Read() => AudioSettings.GetInstance().MusicVolume;

    protected override void Write(float value) => AudioSettings.GetInstance().MusicVolume = value;
}

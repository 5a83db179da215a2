using Glimmerdale.Game.Core.Common;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>A player whose settings come from one stored preset.</summary>
public sealed class PresetAudioPlayer : PresetPlayerBase
{
    public AudioClipPreset? m_preset;

    protected override AudioClipPreset? PickPreset(bool fresh) => m_preset;
}

/// <summary>A player that picks one of its presets at random on every play.</summary>
public sealed class RandomPresetAudioPlayer : PresetPlayerBase
{
    public AudioClipPreset?[] m_presets = [];

    protected override AudioClipPreset? PickPreset(bool fresh) => m_presets.Length == 0 ? null : m_presets.ToList().Random();

    protected override bool ApplyOnEveryPlay => true;
}

/// <summary>The borrowing and fades that both preset players share.</summary>
public abstract class PresetPlayerBase : BaseAudioPlayer
{
    private AudioSourceWrapper? m_sourceWrapper;

    protected virtual bool ApplyOnEveryPlay => false;

    protected abstract AudioClipPreset? PickPreset(bool fresh);

    public override bool PrepareSource()
    {
        var preset = PickPreset(true);
        if (preset?.Clip is null)
        {
            return false;
        }

        if (m_sourceWrapper is not null && !ApplyOnEveryPlay)
        {
            return true;
        }

        if (m_sourceWrapper is null)
        {
            var wrapper = AudioManager.Instance?.FreeSource;
            if (wrapper is null)
            {
                return false;
            }

            m_sourceWrapper = wrapper;
            wrapper.Subscribe(this);
        }

        AudioSourceUtility.ApplySettings(m_sourceWrapper, preset);
        return true;
    }

    public override void Play()
    {
        if (PrepareSource())
        {
            m_sourceWrapper!.Play();
        }
    }

    public override void Stop() => m_sourceWrapper?.Stop();

    public override void Pause() => m_sourceWrapper?.Pause();

    public override void UnPause()
    {
        if (!PrepareSource())
        {
            return;
        }

        m_sourceWrapper!.UnPause();
        if (!m_sourceWrapper.IsPlaying)
        {
            m_sourceWrapper.Play();
        }
    }

    public override void OnReuse()
    {
        m_sourceWrapper?.Free();
        m_sourceWrapper = null;
    }

    public override void FadeIn(float duration, float volume, float delay, float time, bool isIndependentUpdate)
    {
        if (PrepareSource())
        {
            m_sourceWrapper!.FadeIn(duration, volume, delay, time, isIndependentUpdate);
        }
    }

    public override void FadeOut(float duration, float delay, bool isIndependentUpdate) =>
        m_sourceWrapper?.FadeOut(duration, delay, isIndependentUpdate);

    public override void FadeInAndUnPause(float duration, float volume, float delay, bool isIndependentUpdate)
    {
        if (PrepareSource())
        {
            m_sourceWrapper!.FadeInAndUnPause(duration, volume, delay, isIndependentUpdate);
        }
    }

    public override void FadeOutAndPause(float duration, float delay, bool isIndependentUpdate) =>
        m_sourceWrapper?.FadeOutAndPause(duration, delay, isIndependentUpdate);
}

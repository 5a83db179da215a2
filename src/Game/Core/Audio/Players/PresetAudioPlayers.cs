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
public abstract class PresetPlayerBase : BorrowedSourcePlayer
{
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
}

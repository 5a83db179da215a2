/*
 * Turns player commands into calls on the borrowed wrapper. Commands that start sound call
 * PrepareSource first and do nothing if it fails; those that silence it act on a source already
 * held and never borrow one. The loan lasts past Stop, until the pool reclaims the source through
 * OnReuse.
 */
namespace Glimmerdale.Game.Core.Audio;

/// <summary>
/// A player that borrows a pooled source when it first plays and hands every command on to it; subclasses say how the
/// source is borrowed and set up (<see cref="BaseAudioPlayer.PrepareSource"/>).
/// </summary>
public abstract class BorrowedSourcePlayer : BaseAudioPlayer
{
    /// <summary>
    /// Null until PrepareSource succeeds and again after OnReuse, so users must allow for null.
    /// </summary>
    protected AudioSourceWrapper? m_sourceWrapper;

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
        // A source that was just borrowed, or was stopped rather than paused, has nothing to
        // resume, so it is played from here.
        if (!m_sourceWrapper.IsPlaying)
        {
            m_sourceWrapper.Play();
        }
    }

    public override void OnReuse()
    {
        m_sourceWrapper?.Free();
        // Without this, later commands from this player would reach the source's next borrower.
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

/*
 * Wraps one engine source and tracks what the pool must know about it: who borrowed it, whether it
 * is paused and whether a fade is running. A loan starts with Subscribe and ends with Reuse, which
 * tells the borrower, or with Free, which does not. Playback commands and fades first kill the
 * stored tween, so two fades never pull at the volume together. PlayOneShot is the exception and
 * leaves the tween alone.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>A pooled source with its borrower, its pause mark and its running fade.</summary>
public sealed class AudioSourceWrapper : IReusable
{
    /// <summary>
    /// Set by Pause and by a finished FadeOutAndPause. It keeps a paused source from counting as
    /// free, since such a source is silent but still needed.
    /// </summary>
    private bool m_isPaused;
    private readonly AudioSource m_source;
    private IReuseSubscriber? m_subscriber;
    private Tween? m_tween;

    public AudioSourceWrapper(AudioSource source)
    {
        m_source = source;
        m_source.PlayOnAwake = false;
    }

    public AudioSource Source => m_source;

    public AudioClip? Clip { get => m_source.Clip; set => m_source.Clip = value; }

    public AudioMixerGroup? Output { get => m_source.Output; set => m_source.Output = value; }

    public float Volume { get => m_source.Volume; set => m_source.Volume = value; }

    public float Pitch { get => m_source.Pitch; set => m_source.Pitch = value; }

    public bool Mute { get => m_source.Mute; set => m_source.Mute = value; }

    public bool Loop { get => m_source.Loop; set => m_source.Loop = value; }

    public float PanStereo { get => m_source.PanStereo; set => m_source.PanStereo = value; }

    public float Time { get => m_source.Time; set => m_source.Time = value; }

    public float SpatialBlend { get => m_source.SpatialBlend; set => m_source.SpatialBlend = value; }

    public float ReverbZoneMix { get => m_source.ReverbZoneMix; set => m_source.ReverbZoneMix = value; }

    public bool BypassEffects { get => m_source.BypassEffects; set => m_source.BypassEffects = value; }

    public bool BypassListenerEffects { get => m_source.BypassListenerEffects; set => m_source.BypassListenerEffects = value; }

    public bool BypassReverbZones { get => m_source.BypassReverbZones; set => m_source.BypassReverbZones = value; }

    /// <summary>
    /// IsAlive is tested first, so a destroyed source reads as not playing instead of being
    /// queried.
    /// </summary>
    public bool IsPlaying => m_source.IsAlive && m_source.IsPlaying;

    public bool IsPaused => m_isPaused;

    /// <summary>
    /// A source may be free while a borrower still refers to it, for example after its clip has
    /// ended; that is why the pool calls Reuse before lending it again. A destroyed source is never
    /// free, so the pool passes over it.
    /// </summary>
    public bool IsFree => m_source.IsAlive && !m_source.IsPlaying && !m_isPaused && m_tween is not { IsActive: true };

    /// <summary>
    /// One borrower at a time: a new subscriber replaces the old one without notice.
    /// </summary>
    public void Subscribe(IReuseSubscriber subscriber) => m_subscriber = subscriber;

    /// <summary>Takes the source back: the borrower is told, then the source is stopped.</summary>
    public void Reuse()
    {
        var subscriber = m_subscriber;
        // Cleared before the call, so the borrower is told once even if its OnReuse comes back
        // into this wrapper, as BorrowedSourcePlayer does through Free.
        m_subscriber = null;
        subscriber?.OnReuse();
        Stop();
    }

    /// <summary>Frees the source without telling the borrower.</summary>
    public void Free()
    {
        Stop();
        m_subscriber = null;
        if (m_source.IsAlive)
        {
            // Drops the reference to the clip, so an idle source does not hold on to it.
            m_source.Clip = null;
        }
    }

    public void Play()
    {
        KillTweenSafe();
        m_isPaused = false;
        if (m_source.IsAlive)
        {
            m_source.Play();
        }
    }

    public void PlayOneShot(float volume)
    {
        // With no clip there is nothing to play, and the volume is then left as it was.
        if (!m_source.IsAlive || m_source.Clip is null)
        {
            return;
        }

        m_source.Volume = volume;
        m_source.PlayOneShot(m_source.Clip);
    }

    public void Stop()
    {
        KillTweenSafe();
        m_isPaused = false;
        if (m_source.IsAlive)
        {
            m_source.Stop();
        }
    }

    public void Pause()
    {
        KillTweenSafe();
        m_isPaused = true;
        if (m_source.IsAlive)
        {
            m_source.Pause();
        }
    }

    public void UnPause()
    {
        KillTweenSafe();
        m_isPaused = false;
        if (m_source.IsAlive)
        {
            m_source.UnPause();
        }
    }

    public Tween FadeIn(float duration, float volume, float delay, float time, bool isIndependentUpdate)
    {
        KillTweenSafe();
        m_source.Volume = 0f;
        // The position is set before Play, so the sound starts there, at volume 0, and rises from
        // silence.
        m_source.Time = time;
        m_source.Play();
        return Store(VolumeTo(volume, duration, delay, isIndependentUpdate));
    }

    public Tween FadeOut(float duration, float delay, bool isIndependentUpdate, Action? onComplete = null)
    {
        KillTweenSafe();
        // Remembered because the fade ends at 0. A source at 0.8 fades to 0, is stopped and is
        // then set back to 0.8, so the next Play is audible.
        var volume = m_source.Volume;
        return Store(VolumeTo(0f, duration, delay, isIndependentUpdate).OnComplete(() =>
        {
            // Forgotten before onComplete runs: a fade started from that callback stores its own
            // tween, which clearing the field afterwards would lose.
            m_tween = null;
            m_source.Stop();
            m_source.Volume = volume;
            onComplete?.Invoke();
        }));
    }

    public Tween FadeInAndUnPause(float duration, float volume, float delay, bool isIndependentUpdate)
    {
        KillTweenSafe();
        m_source.Volume = 0f;
        m_source.UnPause();
        // UnPause does nothing audible for a source that was never paused, so it is started from
        // here.
        if (!m_source.IsPlaying)
        {
            m_source.Play();
        }

        return Store(VolumeTo(volume, duration, delay, isIndependentUpdate));
    }

    public Tween FadeOutAndPause(float duration, float delay, bool isIndependentUpdate, Action? onComplete = null)
    {
        KillTweenSafe();
        var volume = m_source.Volume;
        return Store(VolumeTo(0f, duration, delay, isIndependentUpdate).OnComplete(() =>
        {
            m_tween = null;
            m_source.Pause();
            // Restored after the pause, so the jump back to the old volume is not heard.
            m_source.Volume = volume;
            m_isPaused = true;
            onComplete?.Invoke();
        }));
    }

    private Tween VolumeTo(float volume, float duration, float delay, bool unscaled)
    {
        var source = m_source;
        // The tween reads and writes the source's volume directly, and naming the source as owner
        // ties the tween to it.
        var tween = Tween.To(() => source.Volume, v => source.Volume = v, volume, duration).SetEase(Ease.Linear).SetDelay(delay).SetOwner(source);
        return unscaled ? tween.SetUnscaled() : tween;
    }

    private Tween Store(Tween tween)
    {
        m_tween = tween;
        return tween;
    }

    private void KillTweenSafe()
    {
        m_tween?.Kill();
        m_tween = null;
    }
}

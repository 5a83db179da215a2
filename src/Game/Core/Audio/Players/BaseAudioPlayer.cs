/*
 * Ties a sound to its component's life: creation hooks up the button, enabling may start playback,
 * and disabling or destruction stops it. Subclasses supply the playback commands and the
 * borrowing. The pool reaches back through OnReuse when it takes the source for someone else.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>
/// A component that holds a sound's settings but no source: it borrows one from the shared pool when it sounds,
/// and plays when enabled or clicked if asked to.
/// </summary>
public abstract partial class BaseAudioPlayer : Component, IReuseSubscriber
{
    public bool m_playOnAwake;
    public bool m_playOnClick;

    public bool PlayOnAwake { get => m_playOnAwake; set => m_playOnAwake = value; }

    public bool PlayOnClick { get => m_playOnClick; set => m_playOnClick = value; }

    /// <summary>
    /// PlayOnClick is read here, at creation; changing it later neither adds nor removes the click
    /// listener.
    /// </summary>
    public override void OnCreated() => SubscribeOnButtonClickEvent();

    public override void OnDestroyed() => Stop();

    public override void OnEnabled() => PlayAudioOnEnable();

    public override void OnDisabled() => Stop();

    public abstract void Play();

    public abstract void Stop();

    public abstract void Pause();

    public abstract void UnPause();

    /// <summary>
    /// Implementations must let go of the source here, because its next borrower is about to get
    /// it.
    /// </summary>
    public abstract void OnReuse();

    /// <summary>
    /// Returns true when a source is held and set up, so the caller may use it; false means the
    /// command is to be dropped.
    /// </summary>
    public abstract bool PrepareSource();

    public abstract void FadeIn(float duration, float volume, float delay, float time, bool isIndependentUpdate);

    public abstract void FadeOut(float duration, float delay, bool isIndependentUpdate);

    public abstract void FadeInAndUnPause(float duration, float volume, float delay, bool isIndependentUpdate);

    public abstract void FadeOutAndPause(float duration, float delay, bool isIndependentUpdate);

    public void PlayAudioOnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    public void SubscribeOnButtonClickEvent()
    {
        if (PlayOnClick)
        {
            ListenToButton();
        }
    }

    partial void ListenToButton();
}

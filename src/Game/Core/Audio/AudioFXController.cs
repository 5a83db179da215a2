using System.Collections;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>Plays an effect sound when its node is switched on, after an optional wait of game time.</summary>
public sealed class AudioFXController : Component
{
    public AudioPlayer? FXPlayer;
    public float m_delay;
    public bool m_canWait;

    public override void OnEnabled()
    {
        if (FXPlayer is null)
        {
            return;
        }

        if (m_canWait)
        {
            StartRoutine(PlayLater());
            return;
        }

        FXPlayer.Play();
    }

    private IEnumerator PlayLater()
    {
        yield return Wait.Seconds(m_delay);
        FXPlayer?.Play();
    }
}

/*
 * Looks up the audio source on its node at start, waits for the length of its clip and then
 * destroys the node.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>Removes its node once the node's sound has played through.</summary>
public sealed class DestroySoundAfterPlay : Component
{
    private AudioSource? m_audioSource;

    public override void OnStart()
    {
        m_audioSource = Node.GetComponent<AudioSource>();
        if (m_audioSource is null)
        {
            Log.Info("Can`t find Audio Source");
            // With no source there is nothing to wait for, so the node goes at once.
            Node.DestroyImmediate(Node);
            return;
        }

        StartRoutine(DestroyAfterPlay());
    }

    private IEnumerator DestroyAfterPlay()
    {
        // A source without a clip gives a wait of zero seconds.
        yield return Wait.Seconds(m_audioSource?.Clip?.Length ?? 0f);
        Node.DestroyImmediate(Node);
    }
}

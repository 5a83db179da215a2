/*
 * Keeps audio sources for reuse, so that a sound seldom needs a new node. Spawn takes a source
 * from the idle stack or builds one through Make, and Reinitialize starts the clip; Despawn stops
 * the source and pushes it back. The caller must return a source once per spawn, since a second
 * push would let two sounds share it.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

public sealed partial class AudioController
{
    /// <summary>
    /// The lobby's sources, each on a node of its own under "AudioGroup". A spawn hands out an idle source already
    /// playing the clip from its start; when all are busy another is made.
    /// </summary>
    public sealed class Pool
    {
        public const string GroupName = "AudioGroup";

        private readonly Stack<AudioSource> _idle = new();
        private Node? _group;

        public Pool(int initialSize = 10)
        {
            for (var i = 0; i < initialSize; i++)
            {
                var source = Make();
                source.Node.SetActive(false);
                _idle.Push(source);
            }
        }

        public AudioSource Spawn(AudioClip clip, AudioMixerGroup? group)
        {
            AudioSource? source = null;
            // A source that died while idle is dropped here: with two dead ones above a live one,
            // the third pop supplies the sound.
            while (_idle.Count > 0 && source is null)
            {
                var candidate = _idle.Pop();
                source = candidate.IsAlive ? candidate : null;
            }

            source ??= Make();
            source.Node.SetActive(true);
            Reinitialize(source, clip, group);
            return source;
        }

        public void Despawn(AudioSource source)
        {
            if (!source.IsAlive)
            {
                return;
            }

            source.Stop();
            source.Node.SetActive(false);
            _idle.Push(source);
        }

        private static void Reinitialize(AudioSource source, AudioClip clip, AudioMixerGroup? group)
        {
            source.Clip = clip;
            // A reused source may still stand part-way into its last clip.
            source.TimeSamples = 0;
            source.Output = group;
            source.Play();
        }

        private AudioSource Make()
        {
            // Built on first need, and again if the group node has been destroyed.
            if (_group is null || !_group.IsAlive)
            {
                _group = new Node(GroupName);
                _group.DontDestroyOnSceneLoad();
            }

            var node = new Node("AudioSource");
            node.SetParent(_group);
            return node.AddComponent<AudioSource>();
        }
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>
/// The shared sources of the level and the island screens, and the time-scale coupling of the mixer. Players
/// borrow a source when they sound and lose it when the pool lends it to another.
/// </summary>
public sealed class AudioManager : AutoSingleton<AudioManager, AudioManager.ResourceAspect>
{
    public const int POOL_CAPACITY = 32;

    /// <summary>Where the manager's template is.</summary>
    public sealed class ResourceAspect : IResourceAspect
    {
        public string path => "Prefabs/Managers/AudioManager";
    }

    public AudioMixer? m_mixer;

    private AudioPool? m_pool;
    private AudioMixerServer? m_server;

    public AudioSourceWrapper FreeSource => (m_pool ?? throw new InvalidOperationException("AudioManager is not set up")).FreeSource;

    public AudioMixerServer? Server => m_server;

    public int SourceCount => m_pool?.Count ?? 0;

    public void ClearSources() => m_pool?.ClearSources();

    protected override void InitInternal()
    {
        m_pool = new AudioPool(Node, POOL_CAPACITY);
        m_server = new AudioMixerServer(m_mixer);
        m_server.Subscribe();
        m_server.Refresh();
    }

    public override void OnUpdate() => m_server?.Refresh();

    public override void OnDestroyed()
    {
        ClearSources();
        m_server?.Unsubscribe();
        base.OnDestroyed();
    }
}

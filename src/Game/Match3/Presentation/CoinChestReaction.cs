using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3.Common;

namespace Ornica.FX;

/// <summary>The chest answers the coins flying into it: where the last coin ends, a hit effect fires once the stream has stopped.</summary>
public sealed class CoinChestReaction : Component
{
    public const string FireTrigger = "Fire";

    /// <summary>The hit effect's template.</summary>
    public Node? ChestHitFX;

    private ParticleSystem? m_particleSystem;
    private Vector2[] m_particles = [];
    private Vector3 m_lastParticlePosition = Vector3.Zero;

    public Vector3 LastParticlePosition => m_lastParticlePosition;

    public override void OnEnabled()
    {
        m_particleSystem = Node.GetComponent<ParticleSystem>();
        if (m_particleSystem != null)
        {
            m_particleSystem.Stopped += OnParticleSystemStopped;
        }
    }

    public override void OnDisabled()
    {
        if (m_particleSystem != null)
        {
            m_particleSystem.Stopped -= OnParticleSystemStopped;
        }
    }

    // The last live coin's place is kept, so the hit lands where the stream ended.
    public override void OnLateUpdate()
    {
        if (m_particleSystem == null || m_particleSystem.Count == 0)
        {
            return;
        }

        if (m_particles.Length < m_particleSystem.Count)
        {
            m_particles = new Vector2[m_particleSystem.Count * 2];
        }

        var alive = m_particleSystem.GetParticlePositions(m_particles);
        var last = m_particles[alive - 1];
        m_lastParticlePosition = new Vector3(last.X, last.Y, Transform.Position.Z);
    }

    private void OnParticleSystemStopped()
    {
        if (ChestHitFX == null)
        {
            return;
        }

        var hit = ObjectPool.Instance.Get(ChestHitFX, m_lastParticlePosition, true);
        hit.Node.GetComponent<Animator>()?.SetTrigger(FireTrigger);
    }
}

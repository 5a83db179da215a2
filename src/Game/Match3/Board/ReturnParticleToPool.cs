using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>Hands a particle effect back to the pool once its particles are all gone.</summary>
public sealed class ReturnParticleToPool : Component
{
    private ParticleSystem? _particles;

    public override void OnEnabled()
    {
        _particles = Node.GetComponent<ParticleSystem>();
        if (_particles != null)
        {
            _particles.Stopped += HandBack;
        }
    }

    public override void OnDisabled()
    {
        if (_particles != null)
        {
            _particles.Stopped -= HandBack;
            _particles = null;
        }
    }

    private void HandBack() => ObjectPool.Instance.Add(Node);
}

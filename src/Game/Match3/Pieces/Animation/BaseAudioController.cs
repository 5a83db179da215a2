using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;

namespace Ornica.Match3.Animation.AnimatorController;

/// <summary>The sound hooks of a piece, one for each kind of motion; only the swap has a sound of its own.</summary>
public class BaseAudioController : Component
{
    public virtual void Swap() => Match3AudioManager.Instance?.playSound(Match3AudioManager.TileSounds.Swap);

    public virtual void Spawn()
    {
    }

    public virtual void Die()
    {
    }

    public virtual void Blocked()
    {
    }

    public virtual void Boom()
    {
    }

    public virtual void Fall()
    {
    }

    public virtual void EndFall()
    {
    }

    public virtual void Teleport()
    {
    }

    public virtual void Hint()
    {
    }
}

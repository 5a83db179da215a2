/*
 * Moves and scales a plain tile's transform in answer to board events. Each motion is built from
 * timed tweens, chained in a Sequence where it has several steps, and Blocked takes its key
 * positions and scales from BumpOf. EndPlayback only resets the state, since no sorting order is
 * changed here.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;

namespace Ornica.Match3.Animation.AnimatorController;

/// <summary>A plain tile's motions: bump when blocked, push on a blast, shrink on death, wiggle on a hint.</summary>
public sealed class TileAnimatorController : BaseAnimatorController
{
    private const float DieTime = 0.45f;

    public override void EndPlayback() => Reset();

    public override void Die()
    {
        // With AnimHoop set the tile keeps its scale; otherwise it shrinks to nothing in 0.45 s.
        if (!AnimHoop)
        {
            Transform.ScaleTo(0f, DieTime);
        }
    }

    public override void Blocked(Enumerations.eCellDirection direction, bool order)
    {
        var (moves, scales) = BumpOf(direction);
        var moveChain = new Sequence();
        // One time per position from BumpOf, 0.83 s in all; a further position there needs a
        // further time here.
        float[] moveTimes = [0.26f, 0.28f, 0.16f, 0.13f];
        for (var i = 0; i < moves.Length; i++)
        {
            moveChain.Append(Transform.MoveLocalTo(moves[i], moveTimes[i]));
        }

        var scaleChain = new Sequence();
        float[] scaleTimes = [0.23f, 0.33f, 0.16f];
        for (var i = 0; i < scales.Length; i++)
        {
            scaleChain.Append(Transform.ScaleTo(scales[i], scaleTimes[i]));
        }

        // The return to full size is slow on purpose: a bumped tile eases back over thirteen seconds.
        scaleChain.Append(Transform.ScaleTo(Vector3.One, 13f));
        Match3AudioManager.Instance?.playSound(Match3AudioManager.TileSounds.Blocked);
    }

    public override void Boom(Vector3 force)
    {
        // Z serves as the length in seconds of each leg, so a force of (3, 0, 0.5) pushes to x = 1
        // in 0.5 s and returns in another 0.5 s.
        var time = force.Z;
        new Sequence()
            .Append(Transform.MoveLocalTo(new Vector3(force.X / 3, force.Y / 3, force.Z), time))
            .Append(Transform.MoveLocalTo(Vector3.Zero, time));
    }

    public override void Hint(Enumerations.eCellDirection direction)
    {
        if (direction == Enumerations.eCellDirection.NONE)
        {
            HintSwell();
            return;
        }

        Wiggle(direction);
    }

    private static (Vector3[] Moves, Vector3[] Scales) BumpOf(Enumerations.eCellDirection direction)
    {
        Vector3 M(float x, float y) => new(x, y, 0);
        // Used for sideways bumps: x shrinks to 0.87 while y grows to 1.11, squashing the tile
        // along its motion. The other set swaps the axes for vertical bumps.
        Vector3[] wide = [M(0.87f, 1.11f), M(1.03f, 0.98f), M(0.96f, 0.96f)];
        Vector3[] tall = [M(1.11f, 0.87f), M(0.98f, 1.03f), M(1.02f, 1.02f)];
        return direction switch
        {
            Enumerations.eCellDirection.LEFT => ([M(-0.214f, 0), M(0.06f, 0), M(-0.03f, 0), Vector3.Zero], wide),
            Enumerations.eCellDirection.RIGHT => ([M(0.214f, 0), M(-0.06f, 0), M(0.03f, 0), Vector3.Zero], wide),
            Enumerations.eCellDirection.UP => ([M(0, 0.214f), M(0, -0.06f), M(0, 0.03f), Vector3.Zero], tall),
            Enumerations.eCellDirection.DOWN => ([M(0, -0.214f), M(0, 0.06f), M(0, -0.03f), Vector3.Zero], tall),
            _ => ([Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero], [Vector3.Zero, Vector3.Zero, Vector3.Zero]),
        };
    }
}

using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3.Animation.AnimatorController;

/// <summary>Turns board happenings into a piece's small motions, and tells the board while one is still playing.</summary>
public abstract class BaseAnimatorController : Component
{
    protected const float HalfCell = 0.61f;
    private const float SpawnTime = 0.2f;
    private const float GravityNudge = 0.17f;

    public ShuffleDirection Direction;
    public bool AnimPlayback;
    public bool AnimHoop;
    protected IColorTarget? m_activeSpriteRenderer;

    public bool IsAnimPlayback
    {
        get => AnimPlayback;
        set => AnimPlayback = value;
    }

    public IColorTarget? ActiveSpriteRender => m_activeSpriteRenderer ?? PieceLook.PictureOf(Node);

    public virtual void InitAnimation()
    {
    }

    public virtual void EndPlayback()
    {
    }

    public virtual void Swap(Mechanics? mechanics, Enumerations.eCellDirection direction, bool order, bool booster)
    {
    }

    public virtual void Pointer(Mechanics? mechanics, bool order)
    {
    }

    public virtual void Reset()
    {
    }

    /// <summary>The piece slides in from the side it falls from and fades up.</summary>
    public virtual void Spawn(Enumerations.eCellDirection direction)
    {
        AnimPlayback = true;
        var picture = m_activeSpriteRenderer ??= PieceLook.FirstPictureUnder(Node) ?? PieceLook.PictureOf(Node);
        SlideIn(picture, direction);
    }

    public virtual void Die()
    {
    }

    public virtual void Blocked(Enumerations.eCellDirection direction, bool order)
    {
    }

    public virtual void Boom(Vector3 force)
    {
    }

    public virtual void Fall()
    {
        AnimPlayback = true;
        StopLanding();
        Transform.LocalScale = new Vector3(0.925f, 1.0625f, 0);
    }

    public virtual void EndFall()
    {
        AnimPlayback = false;
        Land();
    }

    public virtual void Teleport(bool value)
    {
    }

    public virtual void HoopNet(bool value)
    {
        AnimPlayback = false;
        AnimHoop = true;
        Land();
    }

    public virtual void Hint(Enumerations.eCellDirection direction)
    {
    }

    public virtual void GravityHint(Enumerations.eCellDirection direction)
    {
        if (direction == Enumerations.eCellDirection.NONE)
        {
            Tilt();
            new Sequence().Append(Transform.ScaleTo(1.1f, 0.4f)).Append(Transform.ScaleTo(1f, 0.5f));
            return;
        }

        var offset = Nudge(direction, GravityNudge);
        new Sequence().Append(Transform.MoveLocalTo(offset, 0.27f)).Append(Transform.MoveLocalTo(Vector3.Zero, 0.36f));
    }

    public virtual void Tap(MechanicType type)
    {
    }

    /// <summary>The shuffle motion: a sideways slide and a scale to nothing (out) or from nothing (in).</summary>
    public Tween Shuffle(bool state)
    {
        Transform.LocalScale = state ? Vector3.Zero : Vector3.One;
        Node.SetActive(true);
        var side = Direction == ShuffleDirection.Right ? 0.2f : -0.2f;
        new Sequence()
            .Append(Transform.MoveLocalTo(new Vector3(side, 0, 0), 0.25f))
            .Append(Transform.MoveLocalTo(Vector3.Zero, 0.25f));
        return Transform.ScaleTo(state ? 1f : 0f, 0.5f);
    }

    public ShuffleDirection SetNextShuffleDirection(ShuffleDirection dir)
    {
        Direction = dir == ShuffleDirection.Left ? ShuffleDirection.Right : ShuffleDirection.Left;
        return Direction;
    }

    public void SetRandomShuffleDirection() => Direction = (ShuffleDirection)RandomForGameLogic.Range(0, 2);

    public IEnumerator InvokeWithDelay(float delay, Action? callback)
    {
        while (delay > 0)
        {
            delay -= Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }

        callback?.Invoke();
    }

    protected void SlideIn(IColorTarget? picture, Enumerations.eCellDirection direction)
    {
        if (picture != null)
        {
            picture.Color = Color.White.WithAlpha(0f);
            picture.FadeTo(1f, SpawnTime);
        }

        Transform.LocalPosition = direction switch
        {
            Enumerations.eCellDirection.LEFT => new Vector3(HalfCell, 0, 0),
            Enumerations.eCellDirection.RIGHT => new Vector3(-HalfCell, 0, 0),
            Enumerations.eCellDirection.UP => new Vector3(0, -HalfCell, 0),
            _ => new Vector3(0, HalfCell, 0),
        };
        Transform.MoveLocalTo(Vector3.Zero, SpawnTime).OnComplete(() => AnimPlayback = false);
    }

    /// <summary>
    /// The piece lands: it squashes wide and low against what it lands on, its foot kept in place, springs a little
    /// tall and settles.
    /// </summary>
    protected void Land()
    {
        StopLanding();
        Transform.LocalScale = LandSquash;
        Transform.LocalPosition = FootOf(LandSquash);
        _landScale = new Sequence().Append(Transform.ScaleTo(LandSpring, LandTime * 0.45f)).Append(Transform.ScaleTo(Vector3.One, LandTime * 0.55f));
        _landMove = new Sequence().Append(Transform.MoveLocalTo(FootOf(LandSpring), LandTime * 0.45f)).Append(Transform.MoveLocalTo(Vector3.Zero, LandTime * 0.55f))
            .OnComplete(() => Transform.LocalPosition = Vector3.Zero);
        Match3AudioManager.Instance?.PlayFallSound();
    }

    // A piece that falls on before it has settled leaves its landing where it is.
    private void StopLanding()
    {
        _landScale?.Kill(complete: true);
        _landMove?.Kill(complete: true);
        _landScale = _landMove = null;
    }

    [NotCloned]
    private Sequence? _landScale;

    [NotCloned]
    private Sequence? _landMove;

    private const float LandTime = 0.24f;
    private const float PieceHalf = HalfCell * 0.9f;
    private static readonly Vector3 LandSquash = new(1.16f, 0.82f, 1);
    private static readonly Vector3 LandSpring = new(0.95f, 1.06f, 1);

    // Where the centre of a piece scaled so lies when its foot stays on the cell's floor.
    private static Vector3 FootOf(Vector3 scale) => new(0, -(1 - scale.Y) * PieceHalf, 0);

    protected void Tilt()
    {
        if (_tilt is { } kept)
        {
            kept.Restart();
            return;
        }

        _tilt = new Sequence()
            .Append(Transform.RotateZTo(5f, 0.27f))
            .Append(Transform.RotateZTo(3f, 0.14f))
            .Append(Transform.RotateZTo(5f, 0.14f))
            .Append(Transform.RotateZTo(0f, 0.27f));
    }

    /// <summary>A small offset toward a side: left and right on x, up and down on y (world y points up).</summary>
    protected static Vector3 Nudge(Enumerations.eCellDirection direction, float amount) => direction switch
    {
        Enumerations.eCellDirection.LEFT => new Vector3(-amount, 0, 0),
        Enumerations.eCellDirection.RIGHT => new Vector3(amount, 0, 0),
        Enumerations.eCellDirection.UP => new Vector3(0, amount, 0),
        Enumerations.eCellDirection.DOWN => new Vector3(0, -amount, 0),
        _ => Vector3.Zero,
    };

    // The hint plays every few seconds on a resting board: each of its motions is made once, on this piece, and played
    // again after, so that a hint makes nothing new. A copy of the piece makes its own.
    [NotCloned]
    private Sequence?[]? _wiggles;
    [NotCloned]
    private Sequence? _hintSwell;
    [NotCloned]
    private Sequence? _tilt;

    /// <summary>The wiggle of a hint toward its move: near, far, near, home.</summary>
    protected void Wiggle(Enumerations.eCellDirection direction)
    {
        var index = BitOperations.Log2((uint)direction);
        _wiggles ??= new Sequence?[BitOperations.Log2((uint)Enumerations.eCellDirection.DOWN_RIGHT) + 1];
        if (index < _wiggles.Length && _wiggles[index] is { } kept)
        {
            kept.Restart();
            return;
        }

        var near = Nudge(direction, 0.17f);
        var far = Nudge(direction, 0.11f);
        var wiggle = new Sequence()
            .Append(Transform.MoveLocalTo(near, 0.27f))
            .Append(Transform.MoveLocalTo(far, 0.13f))
            .Append(Transform.MoveLocalTo(near, 0.14f))
            .Append(Transform.MoveLocalTo(Vector3.Zero, 0.36f));
        if (index < _wiggles.Length)
        {
            _wiggles[index] = wiggle;
        }
    }

    /// <summary>The swell of a hint's other pieces: a little larger, then back to full size.</summary>
    protected void HintSwell()
    {
        if (_hintSwell is { } kept)
        {
            kept.Restart();
            return;
        }

        _hintSwell = new Sequence().Append(Transform.ScaleTo(1.1f, 0.4f)).Append(Transform.ScaleTo(1f, 0.5f));
    }
}

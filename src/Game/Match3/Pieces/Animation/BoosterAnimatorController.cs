using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;

namespace Ornica.Match3.Animation.AnimatorController;

/// <summary>A booster's motions, driven by named parameters of its state machine; a missing parameter is harmless.</summary>
public sealed class BoosterAnimatorController : BaseAnimatorController
{
    private const float DieTime = 0.25f;

    private readonly Dictionary<string, object> _parameters = [];
    private readonly List<string> _triggers = [];

    public IReadOnlyDictionary<string, object> Parameters => _parameters;

    public IReadOnlyList<string> Triggers => _triggers;

    public override void OnStart() => _parameters["isBooster"] = true;

    public override void EndPlayback() => Reset();

    public override void Reset()
    {
        Trigger("Reset");
        AnimPlayback = false;
    }

    public override void Die()
    {
        Trigger("Die");
        _parameters["isBooster"] = false;
        Transform.ScaleTo(0f, DieTime).SetEase(Ease.InBack);
    }

    public override void Blocked(Enumerations.eCellDirection direction, bool order)
    {
        _parameters["Direction"] = BlockedDirection(direction, order);
        _parameters["Order"] = order;
        Trigger("Blocked");
        Match3AudioManager.Instance?.playSound(Match3AudioManager.TileSounds.Blocked);
        AnimPlayback = true;
        var nudge = Nudge(direction, 0.2f);
        new Sequence()
            .Append(Transform.MoveLocalTo(nudge, 0.12f))
            .Append(Transform.MoveLocalTo(Vector3.Zero, 0.2f))
            .AppendCallback(EndPlayback);
    }

    public override void Boom(Vector3 force)
    {
        _parameters["Boom_X"] = force.X;
        _parameters["Boom_Y"] = force.Y;
        _parameters["Boom_F"] = force.Z;
        Trigger("Boom");
    }

    public override void Fall()
    {
        Trigger("Fall");
        AnimPlayback = true;
    }

    public override void EndFall()
    {
        Trigger("FallEnd");
        base.EndFall();
    }

    public override void Teleport(bool value) => _parameters["PortalIn"] = value;

    public override void Hint(Enumerations.eCellDirection direction)
    {
        if (direction == Enumerations.eCellDirection.NONE)
        {
            Trigger("HintChild");
            new Sequence().Append(Transform.ScaleTo(1.12f, 0.3f)).Append(Transform.ScaleTo(1f, 0.4f));
            return;
        }

        _parameters["Direction"] = HintDirection(direction);
        Trigger("Hint");
        Wiggle(direction);
    }

    /// <summary>The blocked direction as the state machine reads it: the partner sees the opposite side.</summary>
    public static int BlockedDirection(Enumerations.eCellDirection direction, bool order) => direction switch
    {
        Enumerations.eCellDirection.UP => order ? 0 : 2,
        Enumerations.eCellDirection.RIGHT => order ? 1 : 3,
        Enumerations.eCellDirection.DOWN => order ? 2 : 0,
        Enumerations.eCellDirection.LEFT => order ? 3 : 1,
        _ => -1,
    };

    private static int HintDirection(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.UP => 0,
        Enumerations.eCellDirection.RIGHT => 1,
        Enumerations.eCellDirection.DOWN => 2,
        Enumerations.eCellDirection.LEFT => 3,
        _ => -1,
    };

    private void Trigger(string name) => _triggers.Add(name);
}

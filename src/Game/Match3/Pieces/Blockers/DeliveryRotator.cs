using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The exit's arrow: turned to where eggs leave the board, and nudging that way once the level has opened.</summary>
public sealed class DeliveryRotator : Component
{
    public const float NudgeDistance = 0.08f;
    public const float NudgeTime = 0.6f;

    /// <summary>The part that turns and nudges; the component's own node when unset.</summary>
    public Node? Arrow;

    private Enumerations.eCellDirection _direction = Enumerations.eCellDirection.DOWN;
    private Tween? _nudge;

    public Enumerations.eCellDirection Direction => _direction;

    public bool IsActive => _nudge?.IsActive == true;

    /// <summary>The art points down; other sides turn it.</summary>
    public void ChangeDirection(Enumerations.eCellDirection direction)
    {
        _direction = direction;
        (Arrow ?? Node).Transform.LocalRotationZ = direction switch
        {
            Enumerations.eCellDirection.UP => 180f,
            Enumerations.eCellDirection.LEFT => -90f,
            Enumerations.eCellDirection.RIGHT => 90f,
            _ => 0f,
        };
    }

    public void Activate()
    {
        var arrow = (Arrow ?? Node).Transform;
        var step = PlayingMap.GetBias(_direction);
        var home = arrow.LocalPosition;
        _nudge?.Kill();
        _nudge = arrow.MoveLocalTo(home + new Vector3(step.x * NudgeDistance, -step.y * NudgeDistance, 0), NudgeTime)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public override void OnDestroyed() => _nudge?.Kill();
}

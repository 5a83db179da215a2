using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>
/// The exit's pointer: a stream of particles half a cell out of the exit, flowing the way the eggs leave the board.
/// It is turned once when the board is built and stays hidden until the level has opened.
/// </summary>
public sealed class DeliveryRotator : Component
{
    public const float HalfCell = 0.5f;

    // The particles' own turn, in radians as the pointer's look was made, for each side eggs leave by.
    public const float UpParticleTurn = 3.14f;
    public const float RightParticleTurn = -1.572f;
    public const float LeftParticleTurn = 1.572f;

    // The emitter's shape streams downwards unturned; the turn of the shape sends it the way of the exit.
    private const float ShapeDown = -90f;

    /// <summary>The pointer's root: placed half a cell out and turned for the side.</summary>
    public Node? _parentTransform;

    public ParticleSystem? _particleSystem;

    public bool _activated;

    private Enumerations.eCellDirection _direction = Enumerations.eCellDirection.DOWN;

    public Enumerations.eCellDirection Direction => _direction;

    public bool IsActive => _activated;

    public override void OnCreated()
    {
        if (!_activated)
        {
            _particleSystem?.Node.SetActive(false);
        }
    }

    public void Activate()
    {
        _activated = true;
        _particleSystem?.Node.SetActive(true);
    }

    /// <summary>Turns the pointer to the side eggs leave by; down (and no side) is the pointer as made.</summary>
    public void ChangeDirection(Enumerations.eCellDirection direction)
    {
        _direction = direction;
        var (position, rootTurn, particleTurn, shapeTurn) = direction switch
        {
            Enumerations.eCellDirection.UP => (new Vector2(0, HalfCell), (float?)null, UpParticleTurn, 180f),
            Enumerations.eCellDirection.RIGHT => (new Vector2(HalfCell, 0), 180f, RightParticleTurn, -90f),
            Enumerations.eCellDirection.LEFT => (new Vector2(-HalfCell, 0), 180f, LeftParticleTurn, 90f),
            _ => (new Vector2(0, -HalfCell), (float?)null, 0f, 0f),
        };

        if (_parentTransform != null)
        {
            var root = _parentTransform.Transform;
            root.LocalPosition = new Vector3(position, root.LocalPosition.Z);
            if (rootTurn is { } turn)
            {
                root.LocalRotationZ = turn;
            }
        }

        if (_particleSystem != null)
        {
            // The look's turns count clockwise; the engine's count the other way.
            _particleSystem.StartAngle = -particleTurn * 180f / MathF.PI;
            _particleSystem.ShapeRotation = ShapeDown + shapeTurn;
        }
    }
}

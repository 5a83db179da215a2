using System.Numerics;

namespace Glimmerdale.Engine;

public partial class Transform
{
    /// <summary>Local turns about x, y and z in degrees; z is <see cref="LocalRotationZ"/>.</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(localTiltX, localTiltY, localRotationZ);
        set
        {
            localTiltX = value.X;
            localTiltY = value.Y;
            localRotationZ = value.Z;
            Touch();
        }
    }

    /// <summary>World turns: each axis the sum of the chain's local turns, as <see cref="RotationZ"/> is.</summary>
    public Vector3 EulerAngles
    {
        get => LocalEulerAngles + (Parent?.EulerAngles ?? Vector3.Zero);
        set => LocalEulerAngles = value - (Parent?.EulerAngles ?? Vector3.Zero);
    }

    /// <summary>Whether the node shows mirrored in the world: an odd number of flips (negative scales or half turns) above it.</summary>
    public bool IsMirrored
    {
        get
        {
            var x = TransformVector(Vector3.UnitX);
            var y = TransformVector(Vector3.UnitY);
            return (x.X * y.Y) - (x.Y * y.X) < 0;
        }
    }

    // A tilt about y narrows the node to cos(y) of its width, about x to cos(x) of its height: a flat sprite seen
    // straight on. Untilted nodes, nearly all of them, skip the sums.
    private Vector3 TiltedScale()
    {
        if (localTiltX == 0 && localTiltY == 0)
        {
            return localScale;
        }

        return localScale * new Vector3(Cos(localTiltY), Cos(localTiltX), 1);
    }

    private static float Cos(float degrees)
    {
        // Whole quarter turns land exactly, so half a turn about y is a clean mirror.
        var turns = degrees / 90f;
        if (turns == MathF.Round(turns))
        {
            var quarter = (((int)turns % 4) + 4) % 4;
            return quarter switch
            {
                0 => 1,
                2 => -1,
                _ => 0,
            };
        }

        return MathF.Cos(degrees * (MathF.PI / 180f));
    }
}

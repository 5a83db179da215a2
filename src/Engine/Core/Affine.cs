using System.Numerics;

namespace Glimmerdale.Engine;

/// <summary>A 2D affine map with z carried separately: x and y rotate and scale, z only scales and shifts.</summary>
internal readonly record struct Affine(float A, float B, float C, float D, float Tx, float Ty, float Sz, float Tz)
{
    private const float SingularDeterminant = 1e-12f;

    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0, 1, 0);

    public static Affine Local(Vector3 position, float rotationZ, Vector3 scale)
    {
        var radians = rotationZ * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var sx = scale.X;
        return new Affine(cos * sx, sin * sx, -sin * scale.Y, cos * scale.Y, position.X, position.Y, scale.Z, position.Z);
    }

    /// <summary>This map applied after <paramref name="local"/>: the world map of a child.</summary>
    public Affine Compose(in Affine local) => new(
        (A * local.A) + (C * local.B),
        (B * local.A) + (D * local.B),
        (A * local.C) + (C * local.D),
        (B * local.C) + (D * local.D),
        (A * local.Tx) + (C * local.Ty) + Tx,
        (B * local.Tx) + (D * local.Ty) + Ty,
        Sz * local.Sz,
        (Sz * local.Tz) + Tz);

    public Vector3 Apply(Vector3 p) => new((A * p.X) + (C * p.Y) + Tx, (B * p.X) + (D * p.Y) + Ty, (Sz * p.Z) + Tz);

    public Vector3 ApplyVector(Vector3 v) => new((A * v.X) + (C * v.Y), (B * v.X) + (D * v.Y), Sz * v.Z);

    /// <summary>Maps a world point back; a collapsed (zero-scale) map gives the origin rather than infinities.</summary>
    public Vector3 Invert(Vector3 p)
    {
        var det = (A * D) - (B * C);
        var x = p.X - Tx;
        var y = p.Y - Ty;
        var z = Sz == 0 ? 0 : (p.Z - Tz) / Sz;
        if (MathF.Abs(det) < SingularDeterminant)
        {
            return new Vector3(0, 0, z);
        }

        return new Vector3(((D * x) - (C * y)) / det, ((-B * x) + (A * y)) / det, z);
    }

    public Vector3 InvertVector(Vector3 v)
    {
        var det = (A * D) - (B * C);
        var z = Sz == 0 ? 0 : v.Z / Sz;
        if (MathF.Abs(det) < SingularDeterminant)
        {
            return new Vector3(0, 0, z);
        }

        return new Vector3(((D * v.X) - (C * v.Y)) / det, ((-B * v.X) + (A * v.Y)) / det, z);
    }
}

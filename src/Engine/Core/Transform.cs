using System.Numerics;

namespace Glimmerdale.Engine;

/// <summary>
/// A node's place: position, rotation in degrees and scale, relative to its parent. World values are worked out on
/// demand and cached until anything moves. Positions carry z, which breaks draw-order ties. The stage is flat: a turn
/// about z turns the node in the picture, and a turn about x or y tilts it, which shows as its height or width
/// foreshortened by the cosine (half a turn about y mirrors it, as a negative x scale does).
/// </summary>
public partial class Transform : Component
{
    // Any change to any transform bumps this, which invalidates every cached world map at once: cheap to move, cheap to read.
    private static int version;
    private Vector3 localPosition;
    private float localRotationZ;
    private float localTiltX;
    private float localTiltY;
    private Vector3 localScale = Vector3.One;
    private int cachedVersion = -1;
    private Affine cachedWorld;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Touch();
        }
    }

    public Vector3 Position
    {
        get
        {
            var world = World;
            return new Vector3(world.Tx, world.Ty, world.Tz);
        }

        set => LocalPosition = ParentWorld.Invert(value);
    }

    public float LocalRotationZ
    {
        get => localRotationZ;
        set
        {
            localRotationZ = value;
            Touch();
        }
    }

    /// <summary>World z rotation: the sum of the chain's local rotations.</summary>
    public float RotationZ
    {
        get => localRotationZ + (Parent?.RotationZ ?? 0f);
        set => LocalRotationZ = value - (Parent?.RotationZ ?? 0f);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Touch();
        }
    }

    /// <summary>World scale, the product of the chain's scales (rotation ignored).</summary>
    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * localScale : localScale;

    public Transform? Parent => Node.Parent?.Transform;

    public int ChildCount => Node.Children.Count;

    public Vector3 Right => Vector3.Normalize(World.ApplyVector(Vector3.UnitX) is var v && v == Vector3.Zero ? Vector3.UnitX : v);

    public Vector3 Up => Vector3.Normalize(World.ApplyVector(Vector3.UnitY) is var v && v == Vector3.Zero ? Vector3.UnitY : v);

    public Transform GetChild(int index) => Node.Children[index].Transform;

    /// <summary>A descendant by path of names ("A/B"), inactive ones included.</summary>
    public Transform? Find(string path) => Node.Find(path)?.Transform;

    public void SetParent(Transform? parent, bool keepWorld = true) => Node.SetParent(parent?.Node, keepWorld);

    public Vector3 TransformPoint(Vector3 local) => World.Apply(local);

    public Vector3 TransformPoint(Vector2 local) => World.Apply(new Vector3(local, 0));

    public Vector3 InverseTransformPoint(Vector3 world) => World.Invert(world);

    public Vector3 TransformVector(Vector3 local) => World.ApplyVector(local);

    public Vector3 InverseTransformVector(Vector3 world) => World.InvertVector(world);

    public void Translate(Vector3 by) => Position += by;

    public void SetPositionAndRotation(Vector3 position, float rotationZ)
    {
        Position = position;
        RotationZ = rotationZ;
    }

    internal static void Touch() => version++;

    /// <summary>The map from this node's space to world space.</summary>
    internal Affine World
    {
        get
        {
            if (cachedVersion == version)
            {
                return cachedWorld;
            }

            var local = Affine.Local(LocalPositionForMap(), localRotationZ, TiltedScale());
            cachedWorld = Parent is { } parent ? parent.World.Compose(local) : local;
            cachedVersion = version;
            return cachedWorld;
        }
    }

    internal Affine ParentWorld => Parent?.World ?? Affine.Identity;

    /// <summary>The local position the world map uses; a rectangle works it out from its anchors.</summary>
    internal virtual Vector3 LocalPositionForMap() => localPosition;

    internal void CopyPoseFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotationZ = source.localRotationZ;
        localTiltX = source.localTiltX;
        localTiltY = source.localTiltY;
        localScale = source.localScale;
        Touch();
    }
}

using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Core.Saver;

/// <summary>What every saved snapshot of a scene object keeps: whether it was on.</summary>
public class MetaBase
{
    public bool isOn = true;
}

/// <summary>A scene object's place, turn and size, to be written with the settings serializer and put back later.</summary>
public class MetaGameObject : MetaBase
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;

    public MetaGameObject()
    {
    }

    public MetaGameObject(Node node)
    {
        isOn = node.ActiveSelf;
        Position = node.Transform.Position;
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesToRadians(node.Transform.RotationZ));
        Scale = node.Transform.LocalScale;
    }

    public void Apply(Node node)
    {
        node.SetActive(isOn);
        node.Transform.SetPositionAndRotation(Position, TurnAboutViewAxis(Rotation));
        node.Transform.LocalScale = Scale;
    }

    private static float DegreesToRadians(float degrees) => degrees * MathF.PI / 180f;

    // Scene objects turn only about the view axis, so that is the one angle the quaternion gives back.
    private static float TurnAboutViewAxis(Quaternion rotation) =>
        2f * MathF.Atan2(rotation.Z, rotation.W) * 180f / MathF.PI;
}

/// <summary>A box-shaped hit area whose state a snapshot can take and restore.</summary>
public interface IBoxCollider
{
    bool Enabled { get; set; }

    bool IsTrigger { get; set; }

    Vector3 Center { get; set; }

    Vector3 Size { get; set; }
}

/// <summary>A box hit area's switch, trigger flag, centre and size.</summary>
public class MetaBoxCollider : MetaBase
{
    public bool IsTrigger;
    public Vector3 Center;
    public Vector3 Size;

    public MetaBoxCollider()
    {
    }

    public MetaBoxCollider(IBoxCollider collider)
    {
        isOn = collider.Enabled;
        IsTrigger = collider.IsTrigger;
        Center = collider.Center;
        Size = collider.Size;
    }

    public void Apply(IBoxCollider collider)
    {
        collider.Enabled = isOn;
        collider.IsTrigger = IsTrigger;
        collider.Center = Center;
        collider.Size = Size;
    }
}

/// <summary>The ids of a set of scene objects, in their order.</summary>
public class MetaInstanceID
{
    public string[] InstanceID = [];

    public MetaInstanceID()
    {
    }

    public MetaInstanceID(int length) => InstanceID = new string[length];
}

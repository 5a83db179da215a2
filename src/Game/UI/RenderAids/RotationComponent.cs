using Glimmerdale.Engine;

namespace UI.Windows.Slots;

/// <summary>Turns its object a fixed amount every frame.</summary>
public sealed class RotationComponent : Component
{
    public float speed;

    public override void OnUpdate() => Transform.LocalRotationZ += speed;
}

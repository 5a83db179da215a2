using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Holds a tutorial highlight's renderer and the look of its own copy, which the tutorial steps read and change.</summary>
public sealed class TutorialMatController : Component
{
    public SpriteRenderer? Renderer;

    private Material? m_instancedMaterial;

    public Material? InstancedMaterial
    {
        get => m_instancedMaterial;
        set => m_instancedMaterial = value;
    }

    public override void OnStart()
    {
    }

    public override void OnLateUpdate()
    {
    }
}

using System.Numerics;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Engine.Input;

/// <summary>One thing under the pointer, with what the sorted hit list orders by.</summary>
public readonly record struct RaycastHit(Node? Node, Raycaster? Raycaster, int SortingOrder, float Distance, int Depth,
    Vector3 WorldPosition, Camera? Camera)
{
    public bool IsValid => Node != null;
}

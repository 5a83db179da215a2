using Glimmerdale.Engine;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>One board square: light and dark squares, the fixed container and the moving one with its swap animator.</summary>
public static class CellTemplate
{
    public const string SquareLightArt = "art/match3/cell_light";
    public const string SquareDarkArt = "art/match3/cell_dark";

    public static Node Build()
    {
        var node = new Node("Cell");
        var cell = node.AddComponent<CellMap>();
        var light = new Node("SquareLight", node);
        var dark = new Node("SquareDark", node);
        PieceTemplates.AttachPicture?.Invoke(light, SquareLightArt);
        PieceTemplates.AttachPicture?.Invoke(dark, SquareDarkArt);
        cell.SquareLight = light;
        cell.SquareDark = dark;
        var fixedContainer = new Node("StaysInCellMechanicsContainer", node).AddComponent<MechanicsContainer>();
        fixedContainer.m_ownerCell = cell;
        cell._localMechanicsContainer = fixedContainer;
        var moving = new Node("MechanicsContainer", node);
        var movingContainer = moving.AddComponent<MechanicsContainer>();
        movingContainer.m_ownerCell = cell;
        movingContainer.m_animatorController = moving.AddComponent<MechanicsContainerAnimatorController>();
        return node;
    }
}

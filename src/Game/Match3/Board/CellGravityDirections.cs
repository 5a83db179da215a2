/*
 * Keeps one straight direction together with its two diagonals, as a mutable object. Assigning
 * Main recomputes both diagonals, so a custom Left or Right has to be set after it. The implicit
 * conversions let a plain enum value stand in for the object, and each conversion from one builds
 * a separate instance.
 */
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>A cell's main fall direction with its two diagonal alternatives; shared by reference.</summary>
public sealed class CellGravityDirections
{
    private Enumerations.eCellDirection _main;
    private Enumerations.eCellDirection _left;
    private Enumerations.eCellDirection _right;

    public CellGravityDirections(Enumerations.eCellDirection main) => Main = main;

    public Enumerations.eCellDirection Main
    {
        get => _main;
        set
        {
            _main = value;
            ApplyDiagonalGravity(value, out _left, out _right);
        }
    }

    public Enumerations.eCellDirection Left
    {
        get => _left;
        set => _left = value;
    }

    public Enumerations.eCellDirection Right
    {
        get => _right;
        set => _right = value;
    }

    /// <summary>
    /// Leaves Left and Right as they are, so a cell whose straight fall is cut to NONE can keep its
    /// diagonal ways; going through Main would reset both to NONE.
    /// </summary>
    public void UpdateOnlyMain(Enumerations.eCellDirection direction) => _main = direction;

    /// <summary>
    /// DOWN gives DOWN_LEFT and DOWN_RIGHT; LEFT gives UP_LEFT as left and DOWN_LEFT as right. NONE
    /// or a diagonal input gives NONE twice.
    /// </summary>
    public static void ApplyDiagonalGravity(Enumerations.eCellDirection baseCellDirection, out Enumerations.eCellDirection left, out Enumerations.eCellDirection right)
    {
        (left, right) = baseCellDirection switch
        {
            Enumerations.eCellDirection.LEFT => (Enumerations.eCellDirection.UP_LEFT, Enumerations.eCellDirection.DOWN_LEFT),
            Enumerations.eCellDirection.RIGHT => (Enumerations.eCellDirection.UP_RIGHT, Enumerations.eCellDirection.DOWN_RIGHT),
            Enumerations.eCellDirection.UP => (Enumerations.eCellDirection.UP_LEFT, Enumerations.eCellDirection.UP_RIGHT),
            Enumerations.eCellDirection.DOWN => (Enumerations.eCellDirection.DOWN_LEFT, Enumerations.eCellDirection.DOWN_RIGHT),
            _ => (Enumerations.eCellDirection.NONE, Enumerations.eCellDirection.NONE),
        };
    }

    public static implicit operator CellGravityDirections(Enumerations.eCellDirection main) => new(main);

    public static implicit operator Enumerations.eCellDirection(CellGravityDirections directions) => directions.Main;
}

using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>One cell of the board as the level starts it, with its pieces by name.</summary>
public sealed class SquareContainer
{
    public bool Enabled = true;
    public bool IsInView = true;
    public List<string> Entities = [];
    public int SpawnGeneratorID;
    public int FieldGeneratorID;
    public int RandomGeneratorID;
    public int GiftGeneratorID;
    public int GravityDirection;

    public SquareContainer()
    {
    }

    public SquareContainer(Level.Square square)
    {
        Enabled = square.Enabled;
        IsInView = square.IsInView;
        Entities = [.. square.Entities.Select(e => e.name)];
        SpawnGeneratorID = square.SpawnGeneratorID;
        FieldGeneratorID = square.FieldGeneratorID;
        RandomGeneratorID = square.RandomGeneratorID;
        GiftGeneratorID = square.GiftBoxGeneratorID;
        GravityDirection = (int)square.GravityDirection;
    }

    // A name no catalogue carries has no piece to stand for; the square is left without it.
    public Level.Square GetSquare() => new()
    {
        Enabled = Enabled,
        IsInView = IsInView,
        Entities = [.. Entities.Select(ContrainerHelper.GetEntity).OfType<Entity>()],
        SpawnGeneratorID = SpawnGeneratorID,
        FieldGeneratorID = FieldGeneratorID,
        RandomGeneratorID = RandomGeneratorID,
        GiftBoxGeneratorID = GiftGeneratorID,
        GravityDirection = (Enumerations.eCellDirection)GravityDirection,
    };
}

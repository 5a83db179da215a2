using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The generator piece: when its cell starts it sets up the cell's spawning and turns its face towards the output.</summary>
public sealed class FieldGeneratorBehaviour : BlockerBehaviour
{
    /// <summary>The table a generator follows when its square names none.</summary>
    public const int DefaultGeneratorId = 1;

    public override void OnInit(Entity entity, CellMap owner)
    {
        // A square that names its table got its spawner when the board was built; a generator placed as a piece sets one up here.
        if (owner.FieldSpawnComponent == null && !AddSpawner(owner))
        {
            return;
        }

        var face = owner.GetAllMechanicsList().FirstOrDefault(m => m.Entity == entity)?.Node;
        var controller = face?.GetComponentInChildren<FieldGeneratorController>(true);
        if (controller != null)
        {
            controller.Init(entity, owner);
        }
        else if (face != null)
        {
            face.Transform.LocalRotationZ = owner.SubGravityDirection.Main switch
            {
                Enumerations.eCellDirection.UP => 180f,
                Enumerations.eCellDirection.RIGHT => 90f,
                Enumerations.eCellDirection.LEFT => -90f,
                _ => 0f,
            };
        }
    }

    private static bool AddSpawner(CellMap owner)
    {
        var level = LevelProgressDirector.Instance?.FlowLevel ?? PlayerStats.Shared.LevelToPlay;
        if (level == null)
        {
            return false;
        }

        var square = level.Squares.ElementAtOrDefault((owner.Coords.y * level.Size.Columns) + owner.Coords.x);
        var id = square is { FieldGeneratorID: > 0 } ? square.FieldGeneratorID : DefaultGeneratorId;
        if (level.GetFieldGeneratorByID(id) is not { } generator)
        {
            return false;
        }

        owner.Node.AddComponent<FieldSpawn>().Init(owner, generator);
        return true;
    }
}

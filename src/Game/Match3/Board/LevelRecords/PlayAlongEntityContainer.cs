using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A play-along row: a piece by name and its percent.</summary>
public sealed class PlayAlongEntityContainer
{
    public string? Entity;
    public int Percent;

    public PlayAlongEntityContainer()
    {
    }

    public PlayAlongEntityContainer(Level.PlayAlongEntity entity)
    {
        Entity = entity.Entity?.name;
        Percent = entity.Percent;
    }

    /// <summary>None when the name stands for no piece of the catalogue.</summary>
    public Level.PlayAlongEntity? GetPlayAlongEntity() =>
        ContrainerHelper.GetEntity(Entity) is { } entity ? new Level.PlayAlongEntity(entity, Percent) : null;
}

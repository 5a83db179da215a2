/*
 * Converts a level goal to and from a record that holds its piece and family as names instead of
 * object references.
 */
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A goal of the level, with its piece or family by name.</summary>
public sealed class ConditionContainer
{
    public string? Entity;
    public string? EntityFamily;
    public int Count;

    public ConditionContainer()
    {
    }

    public ConditionContainer(Condition condition)
    {
        Entity = condition.Entity?.name;
        EntityFamily = condition.EntityFamily?.name;
        Count = condition.Count;
    }

    /// <summary>
    /// A name the catalogue doesn't hold comes back as null, while Count is still kept.
    /// </summary>
    public Condition GetCondition() => new()
    {
        Entity = ContrainerHelper.GetEntity(Entity),
        EntityFamily = ContrainerHelper.GetEntityFamily(EntityFamily),
        Count = Count,
    };
}

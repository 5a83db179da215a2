namespace Ornica.Match3;

/// <summary>A bonus kind as the end-of-level run fires it, with its twin for the rocket and bomb pairs.</summary>
public sealed record AbstractEntityType(Entity? FirstEntity, Entity? SecondEntity = null)
{
    public bool Holds(Entity? entity) => entity != null && (entity == FirstEntity || entity == SecondEntity);
}

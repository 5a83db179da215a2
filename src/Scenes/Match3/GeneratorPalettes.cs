/*
 * Registers a factory under each palette's resource path, so the catalogue is read when a factory
 * runs, not when Register does. Each factory passes two filtered views of the catalogue's entities
 * to Of, which copies them into the enabled and disabled lists of a new collection.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>
/// The default palettes that the level tools fill new spawn, random, field-generator and gift-box tables with: tiles
/// come on, everything else off; the pieces with spawn limits (budget, eggs) have the detailed settings.
/// </summary>
public static class GeneratorPalettes
{
    public static void Register()
    {
        Resources.Register(GeneratorCollection.SpawnPath, () => Of<GeneratorCollection>(Tiles, Boosters));
        // The detailed palettes switch nothing on: the limited pieces go in disabled and the
        // enabled list stays empty.
        Resources.Register(GeneratorCollection.SpawnDetailedPath, () => Of<GeneratorCollection>([], Limited));
        Resources.Register(GeneratorCollection.RandomPath, () => Of<GeneratorCollection>(Tiles, []));
        Resources.Register(GeneratorCollection.PlayAlongPath, () => Of<GeneratorCollection>(Tiles, []));
        Resources.Register(FieldGeneratorCollection.FieldPath, () => Of<FieldGeneratorCollection>(Tiles, Boosters));
        Resources.Register(FieldGeneratorCollection.FieldDetailedPath, () => Of<FieldGeneratorCollection>([], Limited));
        Resources.Register(FieldGeneratorCollection.RandomFieldPath, () => Of<FieldGeneratorCollection>(Tiles, []));
        Resources.Register(GiftBoxCollection.GiftBoxPath, () => Of<GiftBoxCollection>([], Boosters));
    }

    private static IEnumerable<Entity> Pieces => Match3Catalogue.Data.AllEntities;

    private static IEnumerable<Entity> Tiles => Pieces.Where(e => e.Type == Enumerations.EntityType.Tile);

    private static IEnumerable<Entity> Boosters => Pieces.Where(e => e.Type == Enumerations.EntityType.Booster);

    /// <summary>
    /// Chosen by mechanic, not by entity type, so a piece can match this filter and also Tiles or
    /// Boosters.
    /// </summary>
    private static IEnumerable<Entity> Limited => Pieces.Where(e => e.Mechanic is MechanicType.Budget or MechanicType.DeliveryEgg);

    /// <summary>
    /// The constraint admits any class with a parameterless constructor; a type without a case in
    /// the switch compiles but throws when its factory runs.
    /// </summary>
    private static T Of<T>(IEnumerable<Entity> enabled, IEnumerable<Entity> disabled)
        where T : class, new()
    {
        var collection = new T();
        var (on, off) = collection switch
        {
            GeneratorCollection c => (c.EnabledEntities, c.DisabledEntities),
            FieldGeneratorCollection c => (c.EnabledEntities, c.DisabledEntities),
            GiftBoxCollection c => (c.EnabledEntities, c.DisabledEntities),
            _ => throw new ArgumentException($"{typeof(T).Name} is no palette"),
        };
        // These are the collection's own lists, so adding here fills the object returned below.
        on.AddRange(enabled);
        off.AddRange(disabled);
        return collection;
    }
}

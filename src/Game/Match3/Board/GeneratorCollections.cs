using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>
/// The default palettes of spawn and random-tile tables: what the level tools fill a new table with, and which pieces
/// get the detailed settings. The game itself never plays from them.
/// </summary>
public sealed class GeneratorCollection
{
    public const string SpawnPath = "ScriptableObjects/Spawn Generator Collection";
    public const string SpawnDetailedPath = "ScriptableObjects/Spawn Generator Detailed Collection";
    public const string RandomPath = "ScriptableObjects/Random Generator Collection";
    public const string PlayAlongPath = "ScriptableObjects/Play Along Collection";

    public List<Entity> EnabledEntities = [];
    public List<Entity> DisabledEntities = [];

    public static GeneratorCollection? SpawnGeneratorCollection => Resources.Load<GeneratorCollection>(SpawnPath);

    public static GeneratorCollection? SpawnGeneratorDetailedCollection => Resources.Load<GeneratorCollection>(SpawnDetailedPath);

    public static GeneratorCollection? RandomGeneratorCollection => Resources.Load<GeneratorCollection>(RandomPath);

    public static GeneratorCollection? PlayAlongCollection => Resources.Load<GeneratorCollection>(PlayAlongPath);

    /// <summary>The entity is listed here, on or off.</summary>
    public bool Lists(Entity? entity) => entity != null && (EnabledEntities.Contains(entity) || DisabledEntities.Contains(entity));
}

/// <summary>The default palettes of field-generator tables, for the level tools.</summary>
public sealed class FieldGeneratorCollection
{
    public const string FieldPath = "ScriptableObjects/Field Generator Collection";
    public const string FieldDetailedPath = "ScriptableObjects/Field Generator Detailed Collection";
    public const string RandomFieldPath = "ScriptableObjects/Random Field Generator Collection";

    public List<Entity> EnabledEntities = [];
    public List<Entity> DisabledEntities = [];

    public static FieldGeneratorCollection? FieldSpawnGeneratorCollection => Resources.Load<FieldGeneratorCollection>(FieldPath);

    public static FieldGeneratorCollection? FieldSpawnGeneratorDetailedCollection => Resources.Load<FieldGeneratorCollection>(FieldDetailedPath);

    public static FieldGeneratorCollection? RandomFieldGeneratorCollection => Resources.Load<FieldGeneratorCollection>(RandomFieldPath);

    /// <summary>The play-along palette as a field-generator collection: where the asset there is of the other kind, none.</summary>
    public static FieldGeneratorCollection? PlayAlongCollection => Resources.Load<FieldGeneratorCollection>(GeneratorCollection.PlayAlongPath);

    public bool Lists(Entity? entity) => entity != null && (EnabledEntities.Contains(entity) || DisabledEntities.Contains(entity));
}

/// <summary>The default palette of gift-box tables, for the level tools.</summary>
public sealed class GiftBoxCollection
{
    public const string GiftBoxPath = "ScriptableObjects/Gift Box Collection";

    public List<Entity> EnabledEntities = [];
    public List<Entity> DisabledEntities = [];

    public static GiftBoxCollection? GiftBoxGeneratorCollection => Resources.Load<GiftBoxCollection>(GiftBoxPath);

    public bool Lists(Entity? entity) => entity != null && (EnabledEntities.Contains(entity) || DisabledEntities.Contains(entity));
}

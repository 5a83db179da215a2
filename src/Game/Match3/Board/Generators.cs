using Ornica.Common;

namespace Ornica.Match3;

/// <summary>A spawn table of a level: the rows that spawner cells naming its id draw from, and its queue.</summary>
public sealed class SpawnGenerator
{
    public int ID;
    public List<SpawnGeneratorEntity> Entities = [];
    public int AmountOfBudgetSpawned;
    public bool wasInited;
    public List<Entity> m_spawnPool = [];

    /// <summary>The first spawner on the table makes it count confirmed moves; the spawners drop that listener with the board.</summary>
    public void Init()
    {
        if (!wasInited)
        {
            PlayingMap.OnUserInputHandled += OnTurnEnded;
            wasInited = true;
        }
    }

    public void AddNextSpawn(Entity? entity)
    {
        if (entity != null)
        {
            m_spawnPool.Add(entity);
        }
    }

    public void AddNextSpawn(List<Entity>? entities)
    {
        if (entities != null)
        {
            m_spawnPool.AddRange(entities);
        }
    }

    /// <summary>Takes the last queued entity, or none.</summary>
    public Entity? GetEntityFromPool()
    {
        if (m_spawnPool.Count == 0)
        {
            return null;
        }

        var last = m_spawnPool[^1];
        m_spawnPool.RemoveAt(m_spawnPool.Count - 1);
        return last;
    }

    public int GetEntityMininumValue(Entity entity) => Row(entity).Minimum;

    public int GetEntityMaximumValue(Entity entity) => Row(entity).Maximum;

    public int GetEntityProbabilityValue(Entity entity) => Row(entity).Probability;

    public int GetEntitySingleSpawnMaxValue(Entity entity) => Row(entity).SingleSpawnMax;

    /// <summary>The move counter resets once per confirmed move.</summary>
    public void OnTurnEnded() => AmountOfBudgetSpawned = 0;

    public SpawnGenerator Clone() => new()
    {
        ID = ID,
        Entities = [.. Entities],
        AmountOfBudgetSpawned = AmountOfBudgetSpawned,
    };

    private SpawnGeneratorEntity Row(Entity entity) =>
        Entities.First(e => e.Entity == entity);

    /// <summary>The rows a new table starts with: the plain palette, then the detailed one, each on then off.</summary>
    public void Fill()
    {
        foreach (var collection in new[] { GeneratorCollection.SpawnGeneratorCollection, GeneratorCollection.SpawnGeneratorDetailedCollection })
        {
            if (collection != null)
            {
                Entities.AddRange(collection.EnabledEntities.Select(e => new SpawnGeneratorEntity(e)));
                Entities.AddRange(collection.DisabledEntities.Select(e => new SpawnGeneratorEntity(e, false)));
            }
        }
    }

    /// <summary>One row of a spawn table.</summary>
    public sealed record SpawnGeneratorEntity
    {
        public Entity? Entity;
        public bool Enabled;
        public int Minimum;
        public int Maximum;
        public int Probability;
        public int SingleSpawnMax;

        public SpawnGeneratorEntity()
        {
        }

        /// <summary>The piece has detailed spawn settings in the tools.</summary>
        public bool AdvancedSettings => GeneratorCollection.SpawnGeneratorDetailedCollection?.Lists(Entity) == true;

        public SpawnGeneratorEntity(Entity entity)
            : this(entity, entity.Type == Enumerations.EntityType.Tile)
        {
        }

        public SpawnGeneratorEntity(Entity entity, bool enabled)
        {
            Entity = entity;
            Enabled = enabled;
        }
    }
}

/// <summary>
/// One row of a wave table (a field generator's or a gift box's): a piece, whether it is on, and its wave settings.
/// A row made from a piece alone is on when the piece is a tile.
/// </summary>
public abstract record GeneratorRow
{
    public Entity? Entity;
    public bool Enabled;
    public int Duration;
    public int StartValue;
    public int Amount;
    public int Probability;
    public int Minimum;
    public int Maximum;
    public int SingleSpawnMax;

    protected GeneratorRow()
    {
    }

    protected GeneratorRow(Entity entity)
        : this(entity, entity.Type == Enumerations.EntityType.Tile)
    {
    }

    protected GeneratorRow(Entity entity, bool enabled)
    {
        Entity = entity;
        Enabled = enabled;
    }
}

/// <summary>
/// A wave table (a field generator's or a gift box's): boosters come in waves counted in confirmed moves, budget pieces
/// are kept between a minimum and a maximum, and a queue of pieces waits to come out, last in first out.
/// </summary>
public abstract class WaveGenerator<TRow>
    where TRow : GeneratorRow
{
    public int ID;
    public List<TRow> Entities = [];

    /// <summary>Confirmed moves counted towards each booster's next wave, in row order.</summary>
    public Dictionary<Entity, int> CurrentWaveCounter = [];

    /// <summary>Budget pieces queued since the last confirmed move.</summary>
    public int AmountOfBudgetSpawned;

    /// <summary>The table counts the board's moves.</summary>
    public bool wasInited;

    public List<Entity> m_spawnPool = [];

    /// <summary>
    /// Starts every booster's count at its start value; the first time, the table starts counting confirmed moves (the
    /// board's statics drop that listener with the board, and each board plays its own copy of the table).
    /// </summary>
    public void Init()
    {
        CurrentWaveCounter = [];
        foreach (var entity in GetActiveBoosters().Where(e => e.Type == Enumerations.EntityType.Booster))
        {
            CurrentWaveCounter.TryAdd(entity, GetEntityStartValue(entity));
        }

        if (!wasInited)
        {
            PlayingMap.OnUserInputHandled += OnTurnEnded;
            wasInited = true;
        }
    }

    /// <summary>A confirmed move: every wave is one move nearer and budget pieces may be queued again.</summary>
    public void OnTurnEnded()
    {
        foreach (var key in CurrentWaveCounter.Keys.ToList())
        {
            CurrentWaveCounter[key]++;
        }

        AmountOfBudgetSpawned = 0;
    }

    /// <summary>The tiles of the rows that are on, in row order.</summary>
    public List<Entity> GetActiveTiles() => Active(tiles: true);

    /// <summary>Everything else that is on (boosters and mechanics), in row order.</summary>
    public List<Entity> GetActiveBoosters() => Active(tiles: false);

    public int GetEntityDurationValue(Entity entity) => Row(entity).Duration;

    public int GetEntityStartValue(Entity entity) => Row(entity).StartValue;

    public int GetEntityMininumValue(Entity entity) => Row(entity).Minimum;

    public int GetEntityMaximumValue(Entity entity) => Row(entity).Maximum;

    public int GetEntityProbabilityValue(Entity entity) => Row(entity).Probability;

    public int GetEntitySingleSpawnMaxValue(Entity entity) => Row(entity).SingleSpawnMax;

    /// <summary>How many of a piece a wave brings: 1 to its single-spawn cap drawn when it has one, else its amount.</summary>
    public int GetEntityAmountValue(Entity entity)
    {
        var row = Row(entity);
        return row.SingleSpawnMax > 0 ? (int)RandomForGameLogic.Range(1f, row.SingleSpawnMax + 1f) : row.Amount;
    }

    public void AddNextSpawn(Entity entity) => m_spawnPool.Add(entity);

    public void AddNextSpawnImmediate(Entity entity) => m_spawnPool.Insert(0, entity);

    /// <summary>Takes the last queued piece, or none.</summary>
    public Entity? GetEntityFromPool()
    {
        if (m_spawnPool.Count == 0)
        {
            return null;
        }

        var last = m_spawnPool[^1];
        m_spawnPool.RemoveAt(m_spawnPool.Count - 1);
        return last;
    }

    /// <summary>The rows a new table starts with.</summary>
    public abstract void Fill();

    /// <summary>Adds the palette's pieces: those it has on (a row is on when its piece is a tile), then those it has off.</summary>
    protected void AddRows(List<Entity>? enabled, List<Entity>? disabled, Func<Entity, bool, TRow> row)
    {
        Entities.AddRange((enabled ?? []).Select(e => row(e, e.Type == Enumerations.EntityType.Tile)));
        Entities.AddRange((disabled ?? []).Select(e => row(e, false)));
    }

    private TRow Row(Entity entity) => Entities.First(e => e.Entity == entity);

    private List<Entity> Active(bool tiles) =>
        [.. Entities.Where(e => e.Enabled && e.Entity != null && (e.Entity.Type == Enumerations.EntityType.Tile) == tiles).Select(e => e.Entity!)];
}

/// <summary>A field-generator table: waves of pieces dropped in front of a generator cell.</summary>
public sealed class FieldSpawnGenerator : WaveGenerator<FieldSpawnGenerator.FieldSpawnGeneratorEntity>
{
    /// <summary>A copy for one board: the same rows, with counts and queue of its own.</summary>
    public FieldSpawnGenerator Clone() => new() { ID = ID, Entities = [.. Entities], AmountOfBudgetSpawned = AmountOfBudgetSpawned };

    /// <summary>The rows a new table starts with: the plain palette, then the detailed one, each on then off.</summary>
    public override void Fill()
    {
        foreach (var collection in new[] { FieldGeneratorCollection.FieldSpawnGeneratorCollection, FieldGeneratorCollection.FieldSpawnGeneratorDetailedCollection })
        {
            AddRows(collection?.EnabledEntities, collection?.DisabledEntities, (e, on) => new FieldSpawnGeneratorEntity(e, on));
        }
    }

    public sealed record FieldSpawnGeneratorEntity : GeneratorRow
    {
        public FieldSpawnGeneratorEntity()
        {
        }

        public FieldSpawnGeneratorEntity(Entity entity)
            : base(entity)
        {
        }

        public FieldSpawnGeneratorEntity(Entity entity, bool enabled)
            : base(entity, enabled)
        {
        }

        /// <summary>The piece has detailed wave settings in the tools.</summary>
        public bool AdvancedSettings => FieldGeneratorCollection.FieldSpawnGeneratorDetailedCollection?.Lists(Entity) == true;
    }
}

/// <summary>A gift-box table, of the same shape and rules as a field-generator table; carried with the level only.</summary>
public sealed class GiftBoxGenerator : WaveGenerator<GiftBoxGenerator.GiftBoxGeneratorEntity>
{
    /// <summary>The rows a new table starts with: the gift-box palette, on then off.</summary>
    public override void Fill()
    {
        var collection = GiftBoxCollection.GiftBoxGeneratorCollection;
        AddRows(collection?.EnabledEntities, collection?.DisabledEntities, (e, on) => new GiftBoxGeneratorEntity(e, on));
    }

    /// <summary>One row of a gift-box table.</summary>
    public sealed record GiftBoxGeneratorEntity : GeneratorRow
    {
        public GiftBoxGeneratorEntity()
        {
        }

        public GiftBoxGeneratorEntity(Entity entity)
            : base(entity)
        {
        }

        public GiftBoxGeneratorEntity(Entity entity, bool enabled)
            : base(entity, enabled)
        {
        }

        /// <summary>The piece is listed in the gift-box palette, on or off.</summary>
        public bool AdvancedSettings => GiftBoxCollection.GiftBoxGeneratorCollection?.Lists(Entity) == true;
    }
}

/// <summary>A random-tile table: a square naming it starts with one of its active entities.</summary>
public sealed class RandomGenerator
{
    public int ID;
    public List<RandomGeneratorEntity> Entities = [];

    /// <summary>The enabled rows' entities, in row order.</summary>
    public Entity[] GetActiveEntities() =>
        Entities.Where(e => e.Enabled && e.Entity != null).Select(e => e.Entity!).ToArray();

    /// <summary>The rows a new table starts with: the random-tile palette, on then off.</summary>
    public void Fill()
    {
        if (GeneratorCollection.RandomGeneratorCollection is { } collection)
        {
            Entities.AddRange(collection.EnabledEntities.Select(e => new RandomGeneratorEntity(e, e.Type == Enumerations.EntityType.Tile)));
            Entities.AddRange(collection.DisabledEntities.Select(e => new RandomGeneratorEntity(e, false)));
        }
    }

    public sealed record RandomGeneratorEntity(Entity? Entity, bool Enabled);
}

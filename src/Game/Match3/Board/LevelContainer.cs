/*
 * Turns a Level into plain records and back, so that tooling can hold a level without references
 * to live pieces. The constructor that takes a Level walks it from the top: each nested record
 * copies its own part, and pieces and families are reduced to their names. GetNewLevel goes the
 * other way on a level the caller hands in, with each record's Get method building its own object.
 * Names become pieces again through ContrainerHelper, which searches the catalogue at that moment,
 * so the catalogue must be in place before the way back starts. A name that is not found gives
 * null, and the record's owner either keeps the entry without a piece or drops it.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>
/// A level as plain records for level tooling: numbers, flags, grid vectors, lists, and piece names in place of
/// references. Fields the records leave out keep whatever the target level held.
/// </summary>
public sealed class LevelContainer
{
    public int Rows;
    public int Columns;
    /// <summary>
    /// Enums are held as their numbers, here and in LimitType, so renumbering an enum's members
    /// changes what records taken earlier mean.
    /// </summary>
    public int LevelType;
    public int RewardBanknotes;
    public int RewardChips;
    public int RewardCoins;
    /// <summary>
    /// Exchanged with the level's RewardGold in both directions; only the name differs.
    /// </summary>
    public int RewardCrystals;
    public bool FollowCameraType;
    public bool FollowGlobalSettings;
    public int baseZ;
    public int LimitType;
    public int LimitCount;
    public List<ConditionContainer> Conditions = [];
    /// <summary>
    /// Kept in the level's own order, row by row: the square at row r and column c is entry r *
    /// Columns + c, so with 9 columns row 2, column 3 is entry 21. Changing Columns without
    /// rearranging this list moves squares to other cells.
    /// </summary>
    public List<SquareContainer> Squares = [];
    public List<ViewAreaContainer> ViewAreas = [];
    public List<SpawnGeneratorContainer> SpawnGenerators = [];
    public List<GiftGeneratorContainer> GiftGenerators = [];
    public List<FieldSpawnGeneratorContainer> FieldSpawnGenerators = [];
    public List<RandomGeneratorContainer> RandomGenerators = [];
    public int PlayAlongSteps;
    public int StepBonus;
    public int MaxBonus;
    public List<PortalContainer> Portals = [];
    public List<WallContainer> Walls = [];
    public List<PlayAlongEntityContainer> PrePlayAlong = [];
    public List<PlayAlongEntityContainer> PostPlayAlong = [];
    public List<string?> EditorPalette = [];
    public SignatureContainer Identification = new();
    public int FirstCrownScore;
    public int SecondCrownScore;
    public int ThirdCrownScore;

    /// <summary>
    /// The lists start empty and Identification starts as a blank record, so a container filled
    /// field by field can go through GetNewLevel without null checks.
    /// </summary>
    public LevelContainer()
    {
    }

    /// <summary>
    /// Reads the level without changing it. The spread expressions run their queries at once and
    /// make new lists and records, so adding to or removing from the level's lists later does not
    /// show here. The level's lists must not be null, because Select throws on a null source.
    /// </summary>
    public LevelContainer(Level level)
    {
        Rows = level.Size.Rows;
        Columns = level.Size.Columns;
        LevelType = (int)level.LevelType;
        RewardBanknotes = level.RewardBanknotes;
        RewardChips = level.RewardChips;
        RewardCrystals = level.RewardGold;
        FollowCameraType = level.FollowCameraType;
        FollowGlobalSettings = level.FollowGlobalSettings;
        baseZ = level.baseZ;
        LimitType = (int)level.LimitType;
        LimitCount = level.LimitCount;
        Conditions = [.. level.Conditions.Select(c => new ConditionContainer(c))];
        Squares = [.. level.Squares.Select(s => new SquareContainer(s))];
        ViewAreas = [.. level.ViewAreas.Select(a => new ViewAreaContainer(a))];
        SpawnGenerators = [.. level.SpawnGenerators.Select(g => new SpawnGeneratorContainer(g))];
        GiftGenerators = [.. level.GiftBoxGenerators.Select(g => new GiftGeneratorContainer(g))];
        FieldSpawnGenerators = [.. level.FieldSpawnGenerators.Select(g => new FieldSpawnGeneratorContainer(g))];
        RandomGenerators = [.. level.RandomGenerators.Select(g => new RandomGeneratorContainer(g))];
        PlayAlongSteps = level.PlayAlongSteps;
        StepBonus = level.StepBonus;
        MaxBonus = level.MaxBonus;
        Portals = [.. level.Portals.Select(p => new PortalContainer(p))];
        Walls = [.. level.Walls.Select(w => new WallContainer(w))];
        PrePlayAlong = [.. level.PrePlayAlong.Select(p => new PlayAlongEntityContainer(p))];
        PostPlayAlong = [.. level.PostPlayAlong.Select(p => new PlayAlongEntityContainer(p))];
        // An empty palette slot becomes a null name instead of being skipped, which keeps the
        // later slots at their places.
        EditorPalette = [.. level.EditorPalette.Select(e => e?.name)];
        Identification = new SignatureContainer(level.Identification);
        FirstCrownScore = level.FirstCrownScore;
        SecondCrownScore = level.SecondCrownScore;
        ThirdCrownScore = level.ThirdCrownScore;
    }

    /// <summary>Fills the level from the records and returns it; the size goes through the level's own minimum.</summary>
    public Level GetNewLevel(Level level)
    {
        // The size is set before the squares are assigned below, so whatever the size setter does
        // to the squares, the list from the records is the one the level ends up with. The level's
        // name, difficulty and tutorial are among the things not touched here, so they stay as the
        // caller's level had them.
        level.Size = new Structures.Size(Rows, Columns);
        level.LevelType = (Enumerations.LevelType)LevelType;
        level.RewardBanknotes = RewardBanknotes;
        level.RewardChips = RewardChips;
        level.RewardGold = RewardCrystals;
        level.FollowCameraType = FollowCameraType;
        level.FollowGlobalSettings = FollowGlobalSettings;
        level.baseZ = baseZ;
        level.LimitType = (Enumerations.Limit)LimitType;
        level.LimitCount = LimitCount;
        level.PlayAlongSteps = PlayAlongSteps;
        level.StepBonus = StepBonus;
        level.MaxBonus = MaxBonus;
        level.FirstCrownScore = FirstCrownScore;
        level.SecondCrownScore = SecondCrownScore;
        level.ThirdCrownScore = ThirdCrownScore;
        level.Squares = [.. Squares.Select(s => s.GetSquare())];
        // Goals with an unknown piece are kept with a null reference, so the level gets as many
        // conditions as there are records.
        level.Conditions = [.. Conditions.Select(c => c.GetCondition())];
        level.ViewAreas = [.. ViewAreas.Select(a => a.GetViewArea())];
        level.SpawnGenerators = [.. SpawnGenerators.Select(g => g.GetSpawnGenerator())];
        level.GiftBoxGenerators = [.. GiftGenerators.Select(g => g.GetGiftGenerator())];
        level.FieldSpawnGenerators = [.. FieldSpawnGenerators.Select(g => g.GetFieldSpawnGenerator())];
        level.RandomGenerators = [.. RandomGenerators.Select(g => g.GetRandomGenerator())];
        level.Portals = [.. Portals.Select(p => p.GetPortal())];
        level.Walls = [.. Walls.Select(w => w.GetWall())];
        // GetPlayAlongEntity gives null for a name the catalogue does not know, and OfType drops
        // nulls. Three records of which the second is unknown come back as two entries, still in
        // order.
        level.PrePlayAlong = [.. PrePlayAlong.Select(p => p.GetPlayAlongEntity()).OfType<Level.PlayAlongEntity>()];
        level.PostPlayAlong = [.. PostPlayAlong.Select(p => p.GetPlayAlongEntity()).OfType<Level.PlayAlongEntity>()];
        // Unlike the play-along lists, an unknown name stays as a null slot: a palette of three
        // names with the middle one unknown still has three entries.
        level.EditorPalette = [.. EditorPalette.Select(ContrainerHelper.GetEntity)];
        level.Identification = Identification.GetSignature();
        return level;
    }
}

/// <summary>Names back to pieces and families, through the catalogue of the level lists.</summary>
public static class ContrainerHelper
{
    public const string CataloguePath = "ScriptableObjects/LevelsData";

    /// <summary>Where the catalogue comes from; the content's catalogue unless a tool gives its own.</summary>
    public static Func<LevelsData?> Catalogue { get; set; } = () => Resources.Load<LevelsData>(CataloguePath);

    /// <summary>
    /// Asks Catalogue again for each name and scans its pieces from the start, so the first piece
    /// with that name wins, and a Catalogue that is slow to answer is slow once per name. The match
    /// is ordinal: "red" does not find "Red". Null is the answer for a null name (the catalogue is
    /// not asked then), for a missing catalogue and for an unknown name, and a caller cannot tell
    /// these apart.
    /// </summary>
    public static Entity? GetEntity(string? name) =>
        name == null ? null : Catalogue()?.AllEntities.FirstOrDefault(e => string.Equals(e.name, name, StringComparison.Ordinal));

    /// <summary>
    /// Follows the same rules as GetEntity, but searches the families alone, so a family and a
    /// piece may share a name without being mixed up.
    /// </summary>
    public static EntityFamily? GetEntityFamily(string? name) =>
        name == null ? null : Catalogue()?.AllEntityFamilies.FirstOrDefault(f => string.Equals(f.name, name, StringComparison.Ordinal));
}

/// <summary>
/// Piece and family are two separate lookups and either may be null. A name that is not found
/// leaves a null on its own side, with the other side and the count intact.
/// </summary>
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

    public Condition GetCondition() => new()
    {
        Entity = ContrainerHelper.GetEntity(Entity),
        EntityFamily = ContrainerHelper.GetEntityFamily(EntityFamily),
        Count = Count,
    };
}

/// <summary>
/// The generator ids are plain numbers that point at the ID of a generator record in the level.
/// They are copied, not renumbered, so changing a generator's ID means changing it in the squares
/// that name it as well.
/// </summary>
public sealed class SquareContainer
{
    /// <summary>
    /// A record made without a level starts as an enabled square in view, while its generator ids
    /// start at 0, which names no table.
    /// </summary>
    public bool Enabled = true;
    public bool IsInView = true;
    public List<string> Entities = [];
    public int SpawnGeneratorID;
    public int FieldGeneratorID;
    public int RandomGeneratorID;
    public int GiftGeneratorID;
    /// <summary>
    /// The number of the direction in eCellDirection. A record made by hand starts with whichever
    /// direction is numbered 0.
    /// </summary>
    public int GravityDirection;

    public SquareContainer()
    {
    }

    public SquareContainer(Level.Square square)
    {
        Enabled = square.Enabled;
        IsInView = square.IsInView;
        // The pieces of a square are taken as present: a null in this list throws here, while the
        // optional references of other records are read with a null check.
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

/// <summary>
/// The area's size is split into Rows and Columns, while its position stays one vector, as in the
/// level itself.
/// </summary>
public sealed class ViewAreaContainer
{
    public int ID;
    public Vector2Int RectPosition;
    public int Rows;
    public int Columns;

    public ViewAreaContainer()
    {
    }

    public ViewAreaContainer(ViewArea area)
    {
        ID = area.ID;
        RectPosition = area.RectPosition;
        Rows = area.RectSize.Rows;
        Columns = area.RectSize.Columns;
    }

    /// <summary>
    /// Size takes rows first and columns second. Both are whole numbers, so a swap would compile
    /// and turn the area on its side.
    /// </summary>
    public ViewArea GetViewArea() => new() { ID = ID, RectPosition = RectPosition, RectSize = new Structures.Size(Rows, Columns) };
}

/// <summary>
/// Entrance and exit are cells kept in a Size, so here Rows is the index of a row and Columns the
/// index of a column, not a count of them.
/// </summary>
public sealed class PortalContainer
{
    public int ID;
    public int EntranceRows;
    public int EntranceColumns;
    public int ExitRows;
    public int ExitColumns;
    public bool IsVisible;
    public bool PerceiveAsSpawner;

    public PortalContainer()
    {
    }

    public PortalContainer(Level.Portal portal)
    {
        ID = portal.ID;
        EntranceRows = portal.Entrance.Rows;
        EntranceColumns = portal.Entrance.Columns;
        ExitRows = portal.Exit.Rows;
        ExitColumns = portal.Exit.Columns;
        IsVisible = portal.IsVisible;
        PerceiveAsSpawner = portal.PerceiveAsSpawner;
    }

    /// <summary>
    /// The cells go in through the constructor, entrance first. Entrance row 0, column 3 and exit
    /// row 5, column 1 become Size(0, 3) and Size(5, 1); swapping the two arguments would turn the
    /// portal round.
    /// </summary>
    public Level.Portal GetPortal() => new(new Structures.Size(EntranceRows, EntranceColumns), new Structures.Size(ExitRows, ExitColumns))
    {
        ID = ID,
        IsVisible = IsVisible,
        PerceiveAsSpawner = PerceiveAsSpawner,
    };
}

/// <summary>
/// Orientation is carried as the wall holds it and is not worked out again from the two neighbours,
/// so someone who edits a record must keep all three in agreement.
/// </summary>
public sealed class WallContainer
{
    public int Orientation;
    public Vector2Int FirstNeighbor;
    public Vector2Int SecondNeighbor;

    public WallContainer()
    {
    }

    public WallContainer(Level.Wall wall)
    {
        Orientation = (int)wall.Orientation;
        FirstNeighbor = wall.FirstNeighbor;
        SecondNeighbor = wall.SecondNeighbor;
    }

    public Level.Wall GetWall() => new()
    {
        Orientation = (Enumerations.Orientation)Orientation,
        FirstNeighbor = FirstNeighbor,
        SecondNeighbor = SecondNeighbor,
    };
}

public sealed class PlayAlongEntityContainer
{
    public string? Entity;
    public int Percent;

    public PlayAlongEntityContainer()
    {
    }

    public PlayAlongEntityContainer(Level.PlayAlongEntity entity)
    {
        // A missing piece becomes a null name, and a null name gives no entry on the way back, so
        // such a row does not survive the round trip.
        Entity = entity.Entity?.name;
        Percent = entity.Percent;
    }

    /// <summary>None when the name stands for no piece of the catalogue.</summary>
    public Level.PlayAlongEntity? GetPlayAlongEntity() =>
        ContrainerHelper.GetEntity(Entity) is { } entity ? new Level.PlayAlongEntity(entity, Percent) : null;
}

/// <summary>
/// Three plain numbers with no names to look up, so they come back the same whatever catalogue is
/// in use.
/// </summary>
public sealed class SignatureContainer
{
    public int DesignerID;
    public int LevelNumber;
    public int RevisionNumber;

    public SignatureContainer()
    {
    }

    public SignatureContainer(Level.Signature signature)
    {
        DesignerID = signature.DesignerID;
        LevelNumber = signature.LevelNumber;
        RevisionNumber = signature.RevisionNumber;
    }

    public Level.Signature GetSignature() => new() { DesignerID = DesignerID, LevelNumber = LevelNumber, RevisionNumber = RevisionNumber };
}

/// <summary>
/// Squares find this table through their SpawnGeneratorID. Its rows keep their order and number on
/// the way back, since a row with an unknown piece gets a null Entity and is not dropped.
/// </summary>
public sealed class SpawnGeneratorContainer
{
    public int ID;
    public List<SpawnGeneratorEntityContainer> Entities = [];
    public int AmountOfBudgetSpawned;

    public SpawnGeneratorContainer()
    {
    }

    public SpawnGeneratorContainer(SpawnGenerator generator)
    {
        ID = generator.ID;
        Entities = [.. generator.Entities.Select(e => new SpawnGeneratorEntityContainer(e))];
        AmountOfBudgetSpawned = generator.AmountOfBudgetSpawned;
    }

    public SpawnGenerator GetSpawnGenerator() => new()
    {
        ID = ID,
        Entities = [.. Entities.Select(e => e.GetSpawnGeneratorEntity())],
        AmountOfBudgetSpawned = AmountOfBudgetSpawned,
    };
}

public sealed class SpawnGeneratorEntityContainer
{
    public string? Entity;
    /// <summary>
    /// Starts as false, so a row made by hand has to be switched on; a row made from a level copies
    /// that level's switch.
    /// </summary>
    public bool Enabled;
    public int Minimum;
    public int Maximum;
    public int Probability;
    public int SingleSpawnMax;

    public SpawnGeneratorEntityContainer()
    {
    }

    public SpawnGeneratorEntityContainer(SpawnGenerator.SpawnGeneratorEntity row)
    {
        Entity = row.Entity?.name;
        Enabled = row.Enabled;
        Minimum = row.Minimum;
        Maximum = row.Maximum;
        Probability = row.Probability;
        SingleSpawnMax = row.SingleSpawnMax;
    }

    /// <summary>
    /// Hands back a row in every case, with a null Entity when the lookup fails, so the numbers of
    /// the row are not lost with its piece.
    /// </summary>
    public SpawnGenerator.SpawnGeneratorEntity GetSpawnGeneratorEntity() => new()
    {
        Entity = ContrainerHelper.GetEntity(Entity),
        Enabled = Enabled,
        Minimum = Minimum,
        Maximum = Maximum,
        Probability = Probability,
        SingleSpawnMax = SingleSpawnMax,
    };
}

/// <summary>
/// Squares find this table through FieldGeneratorID. It is kept apart from the spawn tables because
/// its rows also carry Duration, StartValue and Amount.
/// </summary>
public sealed class FieldSpawnGeneratorContainer
{
    public int ID;
    public List<FieldSpawnGeneratorEntityContainer> Entities = [];
    public int AmountOfBudgetSpawned;

    public FieldSpawnGeneratorContainer()
    {
    }

    public FieldSpawnGeneratorContainer(FieldSpawnGenerator generator)
    {
        ID = generator.ID;
        Entities = [.. generator.Entities.Select(e => new FieldSpawnGeneratorEntityContainer(e))];
        AmountOfBudgetSpawned = generator.AmountOfBudgetSpawned;
    }

    public FieldSpawnGenerator GetFieldSpawnGenerator() => new()
    {
        ID = ID,
        Entities = [.. Entities.Select(e => e.GetFieldSpawnGeneratorEntity())],
        AmountOfBudgetSpawned = AmountOfBudgetSpawned,
    };
}

public sealed class FieldSpawnGeneratorEntityContainer
{
    public string? Entity;
    public bool Enabled;
    /// <summary>
    /// Duration, StartValue and Amount are what the level text writes as 'every', 'start' and
    /// 'amount' in a field row.
    /// </summary>
    public int Duration;
    public int StartValue;
    public int Amount;
    public int Probability;
    public int Minimum;
    public int Maximum;
    public int SingleSpawnMax;

    public FieldSpawnGeneratorEntityContainer()
    {
    }

    public FieldSpawnGeneratorEntityContainer(FieldSpawnGenerator.FieldSpawnGeneratorEntity row)
    {
        Entity = row.Entity?.name;
        Enabled = row.Enabled;
        Duration = row.Duration;
        StartValue = row.StartValue;
        Amount = row.Amount;
        Probability = row.Probability;
        Minimum = row.Minimum;
        Maximum = row.Maximum;
        SingleSpawnMax = row.SingleSpawnMax;
    }

    public FieldSpawnGenerator.FieldSpawnGeneratorEntity GetFieldSpawnGeneratorEntity() => new()
    {
        Entity = ContrainerHelper.GetEntity(Entity),
        Enabled = Enabled,
        Duration = Duration,
        StartValue = StartValue,
        Amount = Amount,
        Probability = Probability,
        Minimum = Minimum,
        Maximum = Maximum,
        SingleSpawnMax = SingleSpawnMax,
    };
}

/// <summary>
/// Squares point here through GiftGeneratorID, which the level calls GiftBoxGeneratorID. An ID is
/// looked up per kind of generator, so a gift table and a spawn table may both be number 1.
/// </summary>
public sealed class GiftGeneratorContainer
{
    public int ID;
    public List<GiftGeneratorEntityContainer> Entities = [];
    public int AmountOfBudgetSpawned;

    public GiftGeneratorContainer()
    {
    }

    public GiftGeneratorContainer(GiftBoxGenerator generator)
    {
        ID = generator.ID;
        Entities = [.. generator.Entities.Select(e => new GiftGeneratorEntityContainer(e))];
        AmountOfBudgetSpawned = generator.AmountOfBudgetSpawned;
    }

    /// <summary>
    /// The rows are built by a method named for spawn rows, but it belongs to the gift row record
    /// and returns gift-box rows.
    /// </summary>
    public GiftBoxGenerator GetGiftGenerator() => new()
    {
        ID = ID,
        Entities = [.. Entities.Select(e => e.GetSpawnGeneratorEntity())],
        AmountOfBudgetSpawned = AmountOfBudgetSpawned,
    };
}

/// <summary>A gift-box row; its duration, start value and amount are not carried.</summary>
public sealed class GiftGeneratorEntityContainer
{
    public string? Entity;
    public bool Enabled;
    public int Minimum;
    public int Maximum;
    public int Probability;
    public int SingleSpawnMax;

    public GiftGeneratorEntityContainer()
    {
    }

    public GiftGeneratorEntityContainer(GiftBoxGenerator.GiftBoxGeneratorEntity row)
    {
        Entity = row.Entity?.name;
        Enabled = row.Enabled;
        Minimum = row.Minimum;
        Maximum = row.Maximum;
        Probability = row.Probability;
        SingleSpawnMax = row.SingleSpawnMax;
    }

    /// <summary>
    /// The numbers that are not carried take the row type's own defaults, not the values of the row
    /// this record was made from.
    /// </summary>
    public GiftBoxGenerator.GiftBoxGeneratorEntity GetSpawnGeneratorEntity() => new()
    {
        Entity = ContrainerHelper.GetEntity(Entity),
        Enabled = Enabled,
        Minimum = Minimum,
        Maximum = Maximum,
        Probability = Probability,
        SingleSpawnMax = SingleSpawnMax,
    };
}

/// <summary>
/// Has no budget number, unlike the other generator records. In a level read from text, table 1 is
/// the one made from the 'tiles' lines.
/// </summary>
public sealed class RandomGeneratorContainer
{
    public int ID;
    public List<RandomGeneratorEntityContainer> Entities = [];

    public RandomGeneratorContainer()
    {
    }

    public RandomGeneratorContainer(RandomGenerator generator)
    {
        ID = generator.ID;
        Entities = [.. generator.Entities.Select(e => new RandomGeneratorEntityContainer(e))];
    }

    public RandomGenerator GetRandomGenerator() => new() { ID = ID, Entities = [.. Entities.Select(e => e.GetRandomGeneratorEntity())] };
}

public sealed class RandomGeneratorEntityContainer
{
    public string? Entity;
    public bool Enabled;

    public RandomGeneratorEntityContainer()
    {
    }

    public RandomGeneratorEntityContainer(RandomGenerator.RandomGeneratorEntity row)
    {
        Entity = row.Entity?.name;
        Enabled = row.Enabled;
    }

    /// <summary>
    /// The constructor takes the piece first and the switch second. A row that is off is still
    /// carried, so the table keeps it.
    /// </summary>
    public RandomGenerator.RandomGeneratorEntity GetRandomGeneratorEntity() => new(ContrainerHelper.GetEntity(Entity), Enabled);
}

/*
 * Turns a Level into plain records and back: the constructor that takes a level copies it out, and
 * GetNewLevel writes the records into a level the caller supplies. Rows such as squares, walls and
 * portals have containers of their own, built on the same pattern of a copying constructor and a
 * Get method. Enums travel as ints and pieces as names, which ContrainerHelper.GetEntity looks up
 * on the way back. The two directions are written out by hand, so a field added to one needs its
 * match in the other or its value is lost on the round trip.
 */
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
    /// Holds the enum's number, as LimitType does, so renumbering either enum changes what existing
    /// records mean.
    /// </summary>
    public int LevelType;
    public int RewardBanknotes;
    public int RewardChips;
    public int RewardCoins;
    /// <summary>
    /// Carries the level's RewardGold in both directions; the names differ, so a search for one
    /// does not find the other.
    /// </summary>
    public int RewardCrystals;
    public bool FollowCameraType;
    public bool FollowGlobalSettings;
    public int baseZ;
    public int LimitType;
    public int LimitCount;
    /// <summary>
    /// Starts as an empty list, like the lists below, so GetNewLevel can run its queries on a
    /// record that was never filled.
    /// </summary>
    public List<ConditionContainer> Conditions = [];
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
    /// <summary>
    /// Order matters here: a null holds the place of a palette slot without a piece.
    /// </summary>
    public List<string?> EditorPalette = [];
    public SignatureContainer Identification = new();
    public int FirstCrownScore;
    public int SecondCrownScore;
    public int ThirdCrownScore;

    public LevelContainer()
    {
    }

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
        // The spread runs the query at once into a new list, so rows later added to or removed
        // from the level do not show up in the record.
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
        // An empty slot becomes a null name instead of being skipped, so the slots after it keep
        // their positions.
        EditorPalette = [.. level.EditorPalette.Select(e => e?.name)];
        Identification = new SignatureContainer(level.Identification);
        FirstCrownScore = level.FirstCrownScore;
        SecondCrownScore = level.SecondCrownScore;
        ThirdCrownScore = level.ThirdCrownScore;
    }

    /// <summary>Fills the level from the records and returns it; the size goes through the level's own minimum.</summary>
    public Level GetNewLevel(Level level)
    {
        level.Size = new Structures.Size(Rows, Columns);
        // The cast accepts an int that matches no member of the enum, so a wrong number passes
        // here without an error.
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
        // Order decides where a square lands, since LevelRules reads index i as row i / columns,
        // column i % columns: with 9 columns, record 21 is row 2, column 3. The count must equal
        // rows times columns, or LevelRules.Check refuses the level.
        level.Squares = [.. Squares.Select(s => s.GetSquare())];
        level.Conditions = [.. Conditions.Select(c => c.GetCondition())];
        level.ViewAreas = [.. ViewAreas.Select(a => a.GetViewArea())];
        level.SpawnGenerators = [.. SpawnGenerators.Select(g => g.GetSpawnGenerator())];
        level.GiftBoxGenerators = [.. GiftGenerators.Select(g => g.GetGiftGenerator())];
        level.FieldSpawnGenerators = [.. FieldSpawnGenerators.Select(g => g.GetFieldSpawnGenerator())];
        level.RandomGenerators = [.. RandomGenerators.Select(g => g.GetRandomGenerator())];
        level.Portals = [.. Portals.Select(p => p.GetPortal())];
        level.Walls = [.. Walls.Select(w => w.GetWall())];
        // A row whose piece is not found comes back as null and OfType drops it, so three rows
        // with one unknown name leave two.
        level.PrePlayAlong = [.. PrePlayAlong.Select(p => p.GetPlayAlongEntity()).OfType<Level.PlayAlongEntity>()];
        level.PostPlayAlong = [.. PostPlayAlong.Select(p => p.GetPlayAlongEntity()).OfType<Level.PlayAlongEntity>()];
        // Unlike the play-along rows, nulls stay in: a known, an unknown and a known name give
        // piece, null, piece. Code that reads the palette has to allow for null entries.
        level.EditorPalette = [.. EditorPalette.Select(ContrainerHelper.GetEntity)];
        level.Identification = Identification.GetSignature();
        return level;
    }
}

/*
 * Sends levels through LevelContainer and back, then compares the result with the source. The
 * container is either built from a level or filled by hand, and GetNewLevel writes its contents
 * into the level it is given. One test covers the fields that survive the trip, one those that
 * stay as the target had them, and one how piece names are resolved when a name is unknown. xUnit
 * makes a new instance for each test case, so each has its own host, disposed afterwards.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Match3;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>The plain-record copy of a level for tooling: what it carries there and back, and what it leaves alone.</summary>
public sealed class LevelContainerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the scene
    /// is registered.
    /// </summary>
    private readonly HeadlessHost _host = new(1);

    public LevelContainerTests() => GameplayScene.Register();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fixture must exist: a null path from FindFile would make ReadAllText throw.
    /// </summary>
    private static Level Fixture(string name) =>
        LevelFolders.Read(File.ReadAllText(Resources.FindFile($"levels/fixtures/{name}.level")!), name + ".level");

    [Theory]
    [InlineData("blockers")]
    [InlineData("mixed")]
    [InlineData("totems")]
    public void A_level_comes_back_with_every_carried_field(string name)
    {
        var source = Fixture(name);
        // Values other than the default are set here, because a dropped field would otherwise
        // compare equal as 0 to 0.
        source.RewardGold = 7;
        source.FirstCrownScore = 1000;
        source.Walls.Add(new Level.Wall(new Vector2Int(1, 1), new Vector2Int(2, 1)));
        source.Portals.Add(new Level.Portal(new Structures.Size(1, 2), new Structures.Size(3, 4)) { ID = 5, IsVisible = true });
        // First throws on an empty sequence, so each fixture named above needs at least one spawn
        // generator entity.
        var piece = source.SpawnGenerators.SelectMany(g => g.Entities).First().Entity!;
        source.GiftBoxGenerators.Add(new GiftBoxGenerator
        {
            ID = 3,
            AmountOfBudgetSpawned = 2,
            Entities = [new GiftBoxGenerator.GiftBoxGeneratorEntity(piece, true) { Minimum = 1, Maximum = 4, Probability = 40, SingleSpawnMax = 2 }],
        });
        var copy = new LevelContainer(source).GetNewLevel(new Level());

        Assert.Equal(source.Size, copy.Size);
        Assert.Equal((source.LimitType, source.LimitCount), (copy.LimitType, copy.LimitCount));
        Assert.Equal((7, 1000), (copy.RewardGold, copy.FirstCrownScore));
        // UseFieldCount is left out of the comparison because the container does not carry it, as
        // the next test shows.
        Assert.Equal(source.Conditions.Select(c => (c.Entity, c.EntityFamily, c.Count)), copy.Conditions.Select(c => (c.Entity, c.EntityFamily, c.Count)));
        Assert.Equal(source.Squares.Length, copy.Squares.Length);
        // The lengths were compared first, so one index is valid in both arrays.
        for (var i = 0; i < source.Squares.Length; i++)
        {
            var (a, b) = (source.Squares[i], copy.Squares[i]);
            Assert.Equal(a.Entities, b.Entities);
            Assert.Equal((a.Enabled, a.RandomGeneratorID, a.SpawnGeneratorID, a.FieldGeneratorID, a.GravityDirection), (b.Enabled, b.RandomGeneratorID, b.SpawnGeneratorID, b.FieldGeneratorID, b.GravityDirection));
        }

        Assert.Equal(source.ViewAreas, copy.ViewAreas);
        Assert.Equal(source.Walls, copy.Walls);
        Assert.Equal(source.Portals, copy.Portals);
        Assert.Equal(source.Identification, copy.Identification);
        // IDs and budgets are compared per generator, while the entities are compared as one flat
        // list in generator order.
        Assert.Equal(source.SpawnGenerators.Select(g => (g.ID, g.AmountOfBudgetSpawned)), copy.SpawnGenerators.Select(g => (g.ID, g.AmountOfBudgetSpawned)));
        Assert.Equal(source.SpawnGenerators.SelectMany(g => g.Entities), copy.SpawnGenerators.SelectMany(g => g.Entities));
        Assert.Equal((3, 2), (copy.GiftBoxGenerators.Single().ID, copy.GiftBoxGenerators.Single().AmountOfBudgetSpawned));
        Assert.Equal(source.GiftBoxGenerators.Single().Entities, copy.GiftBoxGenerators.Single().Entities);
        Assert.Equal(source.FieldSpawnGenerators.SelectMany(g => g.Entities), copy.FieldSpawnGenerators.SelectMany(g => g.Entities));
        Assert.Equal(source.RandomGenerators.SelectMany(g => g.Entities), copy.RandomGenerators.SelectMany(g => g.Entities));
    }

    [Fact]
    public void What_the_records_leave_out_keeps_the_target_levels_value()
    {
        var source = Fixture("blockers");
        source.Conditions[0].UseFieldCount = true;
        source.RewardVouchers = 9;
        source.RedButterflyEnabled = true;
        var mirror = new LevelContainer(source);
        // The target's 3 differs from the source's 9, so the check below can tell a kept value
        // from a copied one.
        var target = new Level { RewardVouchers = 3, DisableOutOfViewCheck = true };
        // The return value is ignored: the checks read the target itself, which is filled in
        // place.
        mirror.GetNewLevel(target);

        // The condition is created anew in the target, so the flag set on the source does not
        // reach it.
        Assert.False(target.Conditions[0].UseFieldCount);
        Assert.Equal(3, target.RewardVouchers);
        Assert.False(target.RedButterflyEnabled);
        Assert.True(target.DisableOutOfViewCheck);
        Assert.Equal(0, mirror.RewardCoins);
    }

    [Fact]
    public void A_small_mirror_fills_a_level_of_the_smallest_size_and_unknown_names_come_back_empty()
    {
        var mirror = new LevelContainer
        {
            Rows = 5,
            Columns = 5,
            Squares = [.. Enumerable.Range(0, 25).Select(_ => new SquareContainer { Entities = ["Red", "NoSuchPiece"] })],
            Conditions = [new ConditionContainer { Entity = "NoSuchPiece", EntityFamily = "Red", Count = 4 }],
        };
        var level = mirror.GetNewLevel(new Level());

        Assert.Equal(Level.MINIMUM_SIZE, level.Size);
        Assert.Equal(25, level.Squares.Length);
        // An unknown name is dropped from a square's list and leaves no null entry behind.
        Assert.Equal(["Red"], level.Squares[0].Entities.Select(e => e.name));
        // A condition with an unknown piece is kept, with a null Entity, and its family is still
        // resolved by its own name.
        Assert.Null(level.Conditions[0].Entity);
        Assert.Equal("Red", level.Conditions[0].EntityFamily?.name);
    }
}

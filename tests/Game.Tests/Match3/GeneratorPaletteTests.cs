/*
 * Checks what Fill puts into new generator tables, and that the cell gizmo component survives only
 * with developer tools on. Neither test opens a board: a HeadlessHost is enough, with
 * Match3Catalogue installed before the tables are filled. The expected number of tiles is counted
 * from the catalogue, so the checks keep up when tiles are added.
 */
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>New tables for the level tools start from the shipped palettes; the board's developer aids leave players' builds.</summary>
public sealed class GeneratorPaletteTests
{
    [Fact]
    public void A_new_spawn_table_takes_tiles_on_then_the_rest_off_and_marks_limited_pieces_as_detailed()
    {
        using var host = new HeadlessHost(1);
        Match3Catalogue.Install();
        var spawn = new SpawnGenerator { ID = 1 };
        spawn.Fill();
        var random = new RandomGenerator { ID = 1 };
        random.Fill();
        var field = new FieldSpawnGenerator();
        field.Fill();
        var gift = new GiftBoxGenerator();
        gift.Fill();

        var tiles = Match3Catalogue.Data.AllEntities.Count(e => e.Type == Enumerations.EntityType.Tile);
        // The order matters as well as the flags: the enabled tiles form one block at the front,
        // and everything after it is disabled.
        Assert.All(spawn.Entities.Take(tiles), r => Assert.True(r.Enabled && r.Entity!.Type == Enumerations.EntityType.Tile));
        Assert.All(spawn.Entities.Skip(tiles), r => Assert.False(r.Enabled));
        var budget = spawn.Entities.First(r => r.Entity!.Mechanic == MechanicType.Budget);
        // Detailed settings do not depend on being enabled: this row is off, yet marked.
        Assert.True(budget.AdvancedSettings);
        Assert.False(spawn.Entities[0].AdvancedSettings);
        Assert.Equal(tiles, random.GetActiveEntities().Length);
        // Compares pairs in sequence, so the field table must match the spawn table in order,
        // pieces and flags.
        Assert.Equal(spawn.Entities.Select(r => (r.Entity, r.Enabled)), field.Entities.Select(r => (r.Entity, r.Enabled)));
        Assert.All(gift.Entities, r => Assert.True(r.AdvancedSettings && !r.Enabled));

        // The play-along palette is a spawn collection: asked for as a field-generator one, there is none.
        Assert.NotNull(GeneratorCollection.PlayAlongCollection);
        Assert.Null(FieldGeneratorCollection.PlayAlongCollection);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cell_gizmo_stays_only_where_the_developer_tools_are_on(bool developerTools)
    {
        using var host = new HeadlessHost(1);
        // Set before the component is added, so that the single step below already runs under the
        // chosen setting.
        HostEnvironment.DeveloperTools = developerTools;
        var cell = new Node("Cell");
        cell.AddComponent<CellMapGizmos>();
        host.Step();

        Assert.Equal(developerTools, cell.GetComponent<CellMapGizmos>() != null);
    }
}

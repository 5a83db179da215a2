/*
 * Checks the content tables that ship with the game, which is why no substitute is placed here.
 * State is reset before each test as well as after, so a table substituted or read by another test
 * cannot answer instead.
 */
using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class ShippedTablesTests : IDisposable
{
    public ShippedTablesTests() => StaticState.ResetAll();

    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void Every_story_and_event_location_has_a_completion_prestige()
    {
        // Christmas is left out of the story locations, and Love is the one name taken from the
        // third enum.
        string[] names =
        [
            .. Enum.GetNames<LocationType>().Where(name => name != nameof(LocationType.Christmas)),
            .. Enum.GetNames<MarkTessaEventLocationType>().Where(name => name != "None"),
            nameof(TessasDayLocationType.Love),
        ];

        Assert.All(names, name => Assert.InRange(LocationsConfigProvider.GetMaxProgress(name), 1, 100000));
        Assert.NotNull(LocationsConfigProvider.GetConfig(nameof(LocationType.Tahoe)));
    }

    [Fact]
    public void The_links_table_names_every_role_with_a_reserved_example_address()
    {
        var links = new LinksContainer().Links;

        // Comparing the sorted keys with the whole enum catches both a missing role and an extra
        // one.
        Assert.Equal(Enum.GetValues<LinksType>().Where(type => type != LinksType.None), links.Keys.Order());
        Assert.All(links.Values, address => Assert.Matches(@"^https://[a-z.]*example\.com/", address));
    }
}

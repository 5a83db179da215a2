/*
 * Feeds JSON text straight to PlaceArt.Read, so no file on disk is involved. One test reads a
 * sound description and checks the values that come out; the other passes damaged texts and checks
 * the InvalidDataException they raise.
 */
using Glimmerdale.Scenes.Lobby;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>A place's items.json is read once into its boxes; a damaged one is refused with the file's name.</summary>
public sealed class PlaceArtTests
{
    /// <summary>
    /// Serves as a label: Read receives the text itself, and its error messages must begin with
    /// this path.
    /// </summary>
    private const string File = "art/places/x/items.json";

    [Fact]
    public void Boxes_looks_and_the_optional_slot_are_read_and_other_members_pass_by()
    {
        var art = PlaceArt.Read("""
            { "place": "X", "canvas": { "width": 1920, "height": 1080 }, "backdrop": "backdrop.svg",
              "items": [
                { "id": 2, "key": "floor", "name": "Floor", "x": 10, "y": 20.5, "width": 300, "height": 40, "order": 5,
                  "looks": { "before": "items/02_floor/before.svg" }, "story": true },
                { "id": 1, "key": "wall", "x": 0, "y": 0, "width": 1920, "height": 600, "order": 1, "looks": {},
                  "slot": { "x": 900, "y": 250 } } ] }
            """, File);

        Assert.Equal((1920f, 1080f), (art.canvas.width, art.canvas.height));
        // Items keep the order of the text: floor comes first although its order is 5 and the
        // wall's is 1.
        Assert.Equal(["floor", "wall"], art.items.Select(item => item.key));
        var floor = art.items[0];
        Assert.Equal((2, 10f, 20.5f, 300f, 40f, 5), (floor.id, floor.x, floor.y, floor.width, floor.height, floor.order));
        Assert.Equal("items/02_floor/before.svg", floor.looks["before"]);
        Assert.Null(floor.slot);
        Assert.Equal((900f, 250f), (art.items[1].slot!.x, art.items[1].slot!.y));
    }

    /// <summary>
    /// Two kinds of damage are told apart. Text that is not one complete JSON value can't be read,
    /// which includes a good object with something after it. Text that parses but gives no full
    /// canvas size gets the other message, and the literal null counts as such.
    /// </summary>
    [Theory]
    [InlineData("", "can't be read")]
    [InlineData("{ \"canvas\": ", "can't be read")]
    [InlineData("{ \"items\": [] }", "canvas needs a width and a height")]
    [InlineData("{ \"canvas\": { \"width\": 1920 } }", "canvas needs a width and a height")]
    [InlineData("null", "canvas needs a width and a height")]
    [InlineData("{ \"canvas\": { \"width\": 1, \"height\": 1 } } trailing", "can't be read")]
    public void A_damaged_file_is_refused_with_its_name(string text, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => PlaceArt.Read(text, File));

        Assert.StartsWith(File, error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }
}

/*
 * Builds a small sound lobby in memory, spoils one thing in it by a fault key, and asserts on the
 * lines that LobbyTablesCheck.Run gives back. Check is the one factory: it makes a place, Lake,
 * with three items in two variants, its prices, texts, story and drawn boxes, and a picture,
 * Sketch, of 15 parts with its palette table. Faults pairs a key with a piece of the line it must
 * raise, and the same key is compared inside Check and Palettes, so the two sides must be changed
 * together. An empty key leaves the tables sound.
 */
using Glimmerdale.Game.Lobby;
using Ornica.Models;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The table check finds each way a place can be left unfinishable or unnamed, and passes a sound one.</summary>
public sealed class LobbyTablesCheckTests
{
    [Fact]
    public void A_sound_place_passes()
    {
        // Guards the fixture as well as the check: if the unspoiled tables raised a line of their
        // own, the exact comparisons further down would fail for reasons unrelated to their fault.
        Assert.Empty(Check().Run());
    }

    /// <summary>
    /// The first string is the fault key, the second a fragment of the expected line. A key that
    /// Check and Palettes do not compare against spoils nothing, so its row fails for want of the
    /// line. Numbers in the fragments come from the fixture: "prestige" lowers item 3 from 10 to 5,
    /// and 10 + 10 + 5 gives the 25 set against the 30 needed.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "prestige", "needs 30 Prestige, but its items give 25" },
        { "missing-price", "prices items 1, 2, expected 1 to 3" },
        { "two-prices", "item 2 has 2 prices" },
        { "story-last", "the last item (3) is built by the story" },
        { "missing-look", "names the missing picture \"art/places/x/3b\"" },
        { "no-info", "Lake has no entry, so its tile" },
        { "missing-term", "names the text \"Locations/LAKE_DESC\", which ru lacks" },
        { "orphan-prices", "Ghost has prices but no place description" },
        { "story-count", "content/x/00_Lake.json: Lake has 3 items, but its story ends with \"LakeFinale\" at 4" },
        { "no-card", "Params/PaintEventConfig: picture 1 (Sketch) has no entry, so it is never offered" },
        { "no-title-key", "picture 1 (Sketch) has no descriptionKey, so its card has no title" },
        { "title-en", "names the title \"Painting/SKETCH\", which en, ru lack, so its card has no title in en, ru" },
        { "title-ru", "names the title \"Painting/SKETCH\", which ru lacks, so its card in ru shows the English title" },
        { "short-indeces", "Sketch (picture 1) has 13 palette numbers in \"indeces\" for its 15 parts, so parts 14 to 15 have no colours" },
        { "self-wait", "Lake: item 2 waits on itself, so it is never offered" },
        { "missing-wait", "Lake: item 2 waits on item 7, which the place does not have" },
        { "ring", "Lake: items 2, 3 wait on each other, so none of them is ever offered" },
        { "story-unbuilt", "Lake: item 2 is built by the story (canBuild false), but no chain of its story builds it" },
        { "story-stranger", "Lake: its story builds item 9, which the place does not have" },
        { "event-item", "content/x/00_Lake.json: locationEventItem 8 is not an item of Lake" },
        { "event-waits", "content/x/00_Lake.json: eventPrerequesites names item 5, which Lake does not have" },
        { "intro", "content/x/00_Lake.json: Lake's intro page \"art/intro/lake_2\" does not exist" },
        { "no-backdrop", "Lake: art/places/x/backdrop.svg does not exist" },
        { "no-boxes", "Lake: art/places/x/items.json does not exist" },
        { "box-missing", "Lake: art/places/x/items.json has no box for items 3, so they are never drawn" },
        { "box-extra", "Lake: art/places/x/items.json draws items 4, which content/x/00_Lake.json does not have" },
        { "slots-close", "Lake: art/places/x/items.json puts the build slots of items 1 and 2 60 apart, closer than a slot's width (125), so one covers the other when both are on offer" },
        { "palette-number", "Sketch (picture 1): part 3 takes palette 2, but there are palettes 1 to 1" },
        { "few-colours", "Sketch (picture 1): part 1 takes palette 1, which has fewer than 6 colours" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_named(string fault, string expected)
    {
        var lines = Check(fault).Run().ToList();

        // Looks for a fragment in whichever line has it, so a fault may raise further lines
        // without failing here; tests that need an exact count use Single or Equal instead.
        Assert.Contains(lines, line => line.Contains(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("no-indeces", "has no palette numbers in \"indeces\", so none of its parts has colours")]
    [InlineData("no-palettes", "has no palettes in \"locations\", so none of its parts has colours")]
    public void A_picture_left_out_of_the_colour_table_is_named_once_not_part_by_part(string fault, string expected)
    {
        // Single fails on a second line, which is what proves that 15 colourless parts are
        // reported once for the picture and not 15 times.
        var line = Assert.Single(Check(fault).Run());

        Assert.Equal($"Params/PaintPalettes: Sketch (picture 1) {expected}", line);
    }

    [Theory]
    [InlineData("""{ "locations": null, "indeces": null }""")]
    [InlineData("""{ "locations": [ null, { "palettes": [ null, { "hex": null } ] } ], "indeces": [ { "indeces": null }, null ] }""")]
    public void A_colour_table_with_null_lists_reads_as_empty_and_gives_no_colours(string text)
    {
        var table = Glimmerdale.Engine.PlainJson.FromJson<PalettePrefab>(text);
        // The two texts put null at different depths: in place of the whole lists, then as an
        // entry, a palette, a hex list and a number list. BuildFromHex must get through them
        // without throwing before colours are asked for.
        table.BuildFromHex();

        Assert.All(new[] { 0, 1 }, picture => Assert.Empty(table.GetColors(picture, 1)));
        // The whole list is compared, so order counts: the missing palettes are reported before
        // the missing palette numbers. The empty key keeps the rest of the tables sound, leaving
        // the colour table as the sole cause.
        Assert.Equal(
            ["Params/PaintPalettes: Sketch (picture 1) has no palettes in \"locations\", so none of its parts has colours",
             "Params/PaintPalettes: Sketch (picture 1) has no palette numbers in \"indeces\", so none of its parts has colours"],
            Check("", table).Run());
    }

    /// <summary>
    /// The numbered prefix goes with its underscore, but later underscores stay: "12_New_York"
    /// gives "New_York". A name with no such prefix comes back whole.
    /// </summary>
    [Theory]
    [InlineData("00_Tahoe", "Tahoe")]
    [InlineData("12_New_York", "New_York")]
    [InlineData("Love", "Love")]
    public void A_file_name_gives_its_location(string file, string location) =>
        Assert.Equal(location, LobbyTablesCheck.LocationOfFile(file));

    /// <summary>
    /// Makes a check over sound tables, apart from what the fault key changes. A table given as
    /// palettes replaces the one Palettes would build, whatever the key.
    /// </summary>
    private static LobbyTablesCheck Check(string fault = "", PalettePrefab? palettes = null)
    {
        var data = new LocationData();
        for (var variant = 0; variant < 2; variant++)
        {
            var look = new VariantsData { id = variant };
            for (var id = 1; id <= 3; id++)
            {
                // Variant 0 takes pictures 1a to 3a and variant 1 takes 1b to 3b, so the
                // "missing-look" key, which denies 3b, touches the second variant alone.
                var suffix = variant == 1 ? "b" : "a";
                // Item 2 is left to the story (canBuild false) in the sound place and in the two
                // faults about story-built items; elsewhere it is bought. In the prerequisites
                // switch the fault arms must stay above the general arm for item 3, as the first
                // match wins: under "ring" item 3 waits on 2 and item 2 on 3, while otherwise item
                // 3 waits on 1.
                look.data.Add(new LocationItemData
                {
                    id = id,
                    assetPath = $"art/places/x/{id}{suffix}",
                    canBuild = !(fault == "story-last" && id == 3) && !(id == 2 && fault is "story-unbuilt" or "story-stranger" or ""),
                    prerequisitesIds = (fault, id) switch
                    {
                        ("self-wait", 2) => [2],
                        ("missing-wait", 2) => [7],
                        ("ring", 2) => [3],
                        ("ring", 3) => [2],
                        (_, 3) => [1],
                        _ => [],
                    },
                });
            }

            data.variantsData.Add(look);
        }

        // Items run from 1 to 3, so 8 here and 5 among the prerequisites below are ids that the
        // place cannot have.
        data.locationEventItem = fault == "event-item" ? 8 : 2;
        data.eventPrerequesites = fault == "event-waits" ? [1, 5] : [1];
        data.introPages = ["art/intro/lake_1", "art/intro/lake_2"];
        data.BuildLookups();
        var prices = new EconomicsLobbyContainer { LocationName = "Lake" };
        // Three items at 10 Prestige reach exactly the 30 that the config below asks of Lake, so
        // lowering any one of them leaves the place unfinishable.
        foreach (var (id, prestige) in new[] { (1, 10), (2, 10), (3, fault == "prestige" ? 5 : 10) })
        {
            if (fault == "missing-price" && id == 3)
            {
                continue;
            }

            var item = new ObjectData { ItemId = id, RewardList = [new Currency(CurrencyType.Prestige, prestige)], PriceList = [new Currency(CurrencyType.Dollar, 100)] };
            // A second currency on the same item makes two entries in its price list, which is
            // what the check counts.
            if (fault == "two-prices" && id == 2)
            {
                item.PriceList.Add(new Currency(CurrencyType.Gold, 5));
            }

            prices.ObjectsData.Add(item);
        }

        var economics = new LocationsEconomicContainer { lobbyContainer = [prices] };
        if (fault == "orphan-prices")
        {
            economics.lobbyContainer.Add(new EconomicsLobbyContainer { LocationName = "Ghost" });
        }

        var info = new LocationsInfo();
        if (fault != "no-info")
        {
            info.Locations.Add(new LocationInfo { Name = "Lake", NameKey = "Locations/LAKE", DescriptionKey = "Locations/LAKE_DESC", RewardDescriptionKey = "Locations/LAKE_REWARD", Icon = "art/places/x/icon", Reward = "art/places/x/trophy" });
        }

        // The delegates stand in for content on disk and follow the same key. StoryEnd gives 3,
        // matching the three items, unless "story-count" makes it 4. StoryBuilds gives item 2, the
        // one left to the story in the sound place. DrawnItems knows only folder "x", the one in
        // the asset paths, and gives null when there is no items.json. "slots-close" brings item
        // 2's slot from 300 to 60 away from item 1's, under the width of 125.
        return new LobbyTablesCheck
        {
            Places = [("Lake", "content/x/00_Lake.json", data)],
            Paintings = [("Sketch", "content/x/00_Sketch.json", Picture())],
            Colorings = fault == "no-card" ? [] : [new ColoringPreviewItem { price = 20, descriptionKey = fault == "no-title-key" ? null : "Painting/SKETCH" }],
            Palettes = palettes ?? Palettes(fault),
            Swatches = 6,
            StoryEnd = location => location == "Lake" ? (fault == "story-count" ? 4 : 3, "LakeFinale") : null,
            Economics = economics,
            Config = new LocationsConfig { defaultPrestige = 1000, locationConfigs = [new LocationConfig("Lake", 30)] },
            Info = info,
            PictureExists = key => (fault, key) is not ("missing-look", "art/places/x/3b") and not ("intro", "art/intro/lake_2") and not ("no-backdrop", "art/places/x/backdrop"),
            StoryBuilds = location => location == "Lake" ? (fault == "story-unbuilt" ? [] : fault == "story-stranger" ? [2, 9] : [2]) : null,
            DrawnItems = folder => folder != "x" || fault == "no-boxes" ? null : fault == "box-missing" ? [1, 2] : fault == "box-extra" ? [1, 2, 3, 4] : [1, 2, 3],
            // Item 3 waits on item 1, so its slot may stand on 1's; item 2 is bought only in the slots' own case.
            DrawnSlots = folder => new Dictionary<int, (float X, float Y)> { [1] = (0, 0), [2] = (fault == "slots-close" ? 60 : 300, 0), [3] = (0, 10) },
            SlotWidth = 125,
            LanguagesLacking = term => (fault, term) switch
            {
                ("missing-term", "Locations/LAKE_DESC") or ("title-ru", "Painting/SKETCH") => ["ru"],
                ("title-en", "Painting/SKETCH") => ["en", "ru"],
                _ => [],
            },
        };
    }

    // A picture of 15 parts in its sketch and its look to colour.
    private static LocationData Picture()
    {
        var data = new LocationData();
        for (var variant = 0; variant < 2; variant++)
        {
            var look = new VariantsData { id = variant };
            // Ids 1 to 15 set the number of palette numbers the picture needs, so this range and
            // the count in Palettes have to stay equal.
            look.data.AddRange(Enumerable.Range(1, 15).Select(id => new LocationItemData { id = id, assetPath = $"art/places/x/{id}p" }));
            data.variantsData.Add(look);
        }

        data.BuildLookups();
        return data;
    }

    // One palette of six colours that every part takes.
    private static PalettePrefab Palettes(string fault)
    {
        // One number for each part, naming palette 1. With 13 numbers, parts 14 and 15 are left
        // without one.
        var numbers = Enumerable.Repeat(1, fault == "short-indeces" ? 13 : 15).ToArray();
        if (fault == "palette-number")
        {
            // Part numbers start at 1 and the array at 0, so index 2 is part 3. Palette 2 is out
            // of range because the table holds a single palette.
            numbers[2] = 2;
        }

        var hex = new List<string> { "FF0000", "00FF00", "0000FF", "FFFF00", "00FFFF", "FF00FF" };
        // An empty outer list means the picture has no entry whatever, a different fault from a
        // poor entry. For "few-colours" the entry stays but hex[..5] keeps five colours, one short
        // of the six in Swatches.
        var table = new PalettePrefab
        {
            locations = fault == "no-palettes" ? [] : [new() { palettes = [new() { hex = fault == "few-colours" ? hex[..5] : hex }] }],
            indeces = fault == "no-indeces" ? [] : [new() { indeces = numbers }],
        };
        // Comes last, once the hex lists are in place, because the colours are built from them.
        table.BuildFromHex();
        return table;
    }
}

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
        Assert.Empty(Check().Run());
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "prestige", "needs 30 Prestige, but its items give 25" },
        { "missing-price", "prices items 1, 2, expected 1 to 3" },
        { "two-prices", "item 2 has 2 prices" },
        { "story-last", "the last item (3) is built by the story" },
        { "missing-look", "names the missing picture \"art/places/x/3b\"" },
        { "no-info", "Lake has no entry, so its tile" },
        { "missing-term", "names the text \"Locations/LAKE_DESC\"" },
        { "orphan-prices", "Ghost has prices but no place description" },
        { "story-count", "content/x/00_Lake.json: Lake has 3 items, but its story ends with \"LakeFinale\" at 4" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_named(string fault, string expected)
    {
        var lines = Check(fault).Run().ToList();

        Assert.Contains(lines, line => line.Contains(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("00_Tahoe", "Tahoe")]
    [InlineData("12_New_York", "New_York")]
    [InlineData("Love", "Love")]
    public void A_file_name_gives_its_location(string file, string location) =>
        Assert.Equal(location, LobbyTablesCheck.LocationOfFile(file));

    private static LobbyTablesCheck Check(string fault = "")
    {
        var data = new LocationData();
        for (var variant = 0; variant < 2; variant++)
        {
            var look = new VariantsData { id = variant };
            for (var id = 1; id <= 3; id++)
            {
                var suffix = variant == 1 ? "b" : "a";
                look.data.Add(new LocationItemData { id = id, assetPath = $"art/places/x/{id}{suffix}", canBuild = !(fault == "story-last" && id == 3) });
            }

            data.variantsData.Add(look);
        }

        data.BuildLookups();
        var prices = new EconomicsLobbyContainer { LocationName = "Lake" };
        foreach (var (id, prestige) in new[] { (1, 10), (2, 10), (3, fault == "prestige" ? 5 : 10) })
        {
            if (fault == "missing-price" && id == 3)
            {
                continue;
            }

            var item = new ObjectData { ItemId = id, RewardList = [new Currency(CurrencyType.Prestige, prestige)], PriceList = [new Currency(CurrencyType.Dollar, 100)] };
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

        return new LobbyTablesCheck
        {
            Places = [("Lake", "content/x/00_Lake.json", data)],
            StoryEnd = location => location == "Lake" ? (fault == "story-count" ? 4 : 3, "LakeFinale") : null,
            Economics = economics,
            Config = new LocationsConfig { defaultPrestige = 1000, locationConfigs = [new LocationConfig("Lake", 30)] },
            Info = info,
            PictureExists = key => !(fault == "missing-look" && key == "art/places/x/3b"),
            TermExists = term => !(fault == "missing-term" && term == "Locations/LAKE_DESC"),
        };
    }
}

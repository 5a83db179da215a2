/*
 * Builds a country picker by hand from a template item and an empty list node. InitScroll turns a
 * three-entry list into items, clicks on the items move the mark, and the select button calls
 * OnCountryChosen and stores the pick. The result is then read back from both the JSON file and
 * the player record.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Tops;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Social.Crowns;

namespace Glimmerdale.Game.Tests.Social.Tops;

[Collection(DataCollection.Name)]
public sealed class CountryChoiceTests
{
    [Fact]
    public void Only_the_last_pick_is_marked_and_confirming_it_stores_the_country_by_number_and_name()
    {
        using var scope = new CrownsScope();
        IslandAssets.Register();
        var window = new Node("Countries").AddComponent<SelectCountryUIController>();
        var template = new Node("Country").AddComponent<CountryItem>();
        template.ToogleCountry = template.Node.AddComponent<Engine.Drawing.Image>();
        template.Node.SetParent(window.Node);
        var list = new Node("List");
        list.SetParent(window.Node);
        window.m_countryItemTemplate = template;
        window.m_countryItemsParent = list;
        var chosen = 0;
        window.OnCountryChosen = () => chosen++;
        var info = new CountrysInfo
        {
            CountryList =
            [
                new() { CountryName = CountrysInfo.Country.None, KeyLocalization = "NONE" },
                new() { CountryName = CountrysInfo.Country.Japan, KeyLocalization = "JAPAN", IsActive = true },
                new() { CountryName = CountrysInfo.Country.Сhina, KeyLocalization = "CHINA", IsActive = true },
            ],
        };

        // Filling twice checks that the list is rebuilt: items left over from the first call would
        // give four countries instead of two.
        window.InitScroll(info);
        window.InitScroll(info);
        Assert.Equal([CountrysInfo.Country.Japan, CountrysInfo.Country.Сhina], window.Items.Select(item => item.Country));
        window.Items[0].OnSelectCountry();
        window.Items[1].OnSelectCountry();
        Assert.Equal([false, true], window.Items.Select(item => item.Marked));
        window.OnClickButtonSelect();

        Assert.Equal(1, chosen);
        Assert.Contains("\"Country\":4", AppFiles.ReadText(DataManager.PLAYER_COUNTRY_JSON_NAME)!.Replace(" ", "", StringComparison.Ordinal), StringComparison.Ordinal);
        // The enum member starts with the Cyrillic letter U+0421, not a Latin C, and the player
        // record takes its name from it, so retyping the member in Latin would change what is
        // stored.
        Assert.Equal('\u0421', PlayerManager.Instance.PlayerData.Country![0]);
    }
}

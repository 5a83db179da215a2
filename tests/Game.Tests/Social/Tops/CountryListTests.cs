/*
 * Checks the shipped country list against the Country enum and the localization tables. The texts
 * are loaded first, because EnglishName and Has look the names up there. The list itself is then
 * parsed from its JSON file and compared entry by entry.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Tests.Social.Tops;

public sealed class CountryListTests
{
    [Fact]
    public void The_shipped_list_names_every_country_once_in_both_languages_and_none_as_a_dash()
    {
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        var list = CountrysInfo.Read(File.ReadAllText(Path.Combine(Resources.ContentRoot, "GamePlaySO", "CountrysInfo.json")));

        var none = Assert.Single(list.CountryList, entry => entry.CountryName == CountrysInfo.Country.None);
        Assert.False(none.IsActive);
        Assert.Equal("-", CountrysInfo.EnglishName(list.GetCountryKey(CountrysInfo.Country.None)));
        Assert.Equal("United States", CountrysInfo.EnglishName(list.GetCountryKey(CountrysInfo.Country.US)));
        // None is the one inactive entry, hence the minus one. Together with the check for
        // duplicates below, this means no enum member is missing from the list.
        Assert.Equal(Enum.GetValues<CountrysInfo.Country>().Length - 1, list.CountryList.Count(entry => entry.IsActive));
        Assert.Equal(list.CountryList.Count, list.CountryList.Select(entry => entry.CountryName).Distinct().Count());
        Assert.All(list.CountryList, entry =>
        {
            Assert.True(Localization.Has(CountrysInfo.TermPrefix + entry.KeyLocalization, "en"), entry.KeyLocalization);
            Assert.True(Localization.Has(CountrysInfo.TermPrefix + entry.KeyLocalization, "ru"), entry.KeyLocalization);
        });

        // A country the list lacks shows under the key of the US.
        Assert.Equal(CountrysInfo.FallbackKey, new CountrysInfo().GetCountryKey(CountrysInfo.Country.Japan));
        // The loaded texts are static state, so they are dropped before other tests run.
        StaticState.ResetAll();
    }
}

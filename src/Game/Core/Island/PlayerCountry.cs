using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core;

/// <summary>The countries a player can pick for the country top, in the order the list window shows them, with their name terms.</summary>
public sealed class CountrysInfo
{
    public const string ResourcePath = "GamePlaySO/CountrysInfo";

    /// <summary>The tab of the countries' name terms.</summary>
    public const string TermPrefix = "Country region/";

    /// <summary>The key that stands for a country the list does not hold.</summary>
    public const string FallbackKey = "US";

    private static CountrysInfo? _shared;

    static CountrysInfo() => StaticState.Register(() => _shared = null);

    public List<CountryData> CountryList = [];

    /// <summary>The shipped list, read once per run; a missing or broken file gives an empty list and says so.</summary>
    public static CountrysInfo Shared => _shared ??= Read(Resources.Load<TextAsset>(ResourcePath)?.Text);

    public static CountrysInfo Read(string? text)
    {
        if (text is null)
        {
            Log.Error($"The country list '{ResourcePath}' is missing.");
            return new CountrysInfo();
        }

        try
        {
            return PlainJson.FromJson<CountrysInfo>(text) ?? new CountrysInfo();
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or ArgumentException or FormatException)
        {
            Log.Error($"The country list '{ResourcePath}' could not be read: {error.Message}");
            return new CountrysInfo();
        }
    }

    /// <summary>The name key of a country: the first entry's, "US" when the list has none.</summary>
    public string GetCountryKey(Country country) =>
        CountryList.Find(entry => entry.CountryName == country)?.KeyLocalization ?? FallbackKey;

    /// <summary>A country's name as the top lists show it, always in English.</summary>
    public static string EnglishName(string key)
    {
        var term = TermPrefix + key;
        return Localization.TermsOf("en").TryGetValue(term, out var name) ? name : Localization.Get(term);
    }

    /// <summary>One entry of the list: the country, its name key, and whether the window lists it.</summary>
    public sealed class CountryData
    {
        public Country CountryName;
        public string? KeyLocalization;
        public bool IsActive;
    }

    /// <summary>Stored as its number; the names are the texts the player record carries.</summary>
    public enum Country
    {
        None = 0,
        US = 1,
        Australia = 2,
        Canada = 3,
        Сhina = 4,
        Frence = 5,
        German = 6,
        GreatBritain = 7,
        Italy = 8,
        SouthKorea = 9,
        Japan = 10,
        Russia = 11,
        Algeria = 12,
        Angola = 13,
        Argentina = 14,
        Austria = 15,
        Azerbaijan = 16,
        Barbados = 17,
        Belarus = 18,
        Belgium = 19,
        Bermuda = 20,
        Brazil = 21,
        Bulgaria = 22,
        Chile = 23,
        Colombia = 24,
        CostaRica = 25,
        Croatia = 26,
        CzechRepublic = 27,
        Denmark = 28,
        DominicanRepublic = 29,
        Ecuador = 30,
        Egypt = 31,
        ElSalvador = 32,
        Finland = 33,
        Ghana = 34,
        Greese = 35,
        Guatemala = 36,
        HongKong = 37,
        Hungary = 38,
        India = 39,
        Indonesia = 40,
        Ireland = 41,
        Israel = 42,
        Kazakhstan = 43,
        Kenya = 44,
        Kuwait = 45,
        Lebanon = 46,
        Lithuania = 47,
        Luxembourg = 48,
        Macau = 49,
        Madagascar = 50,
        Malaysia = 51,
        Mexico = 52,
        Netherlands = 53,
        NewZealand = 54,
        Nigeria = 55,
        Norway = 56,
        Oman = 57,
        Pakistan = 58,
        Panama = 59,
        Peru = 60,
        Philippines = 61,
        Poland = 62,
        Portugal = 63,
        Qatar = 64,
        Romania = 65,
        SaudiArabia = 66,
        Singapore = 67,
        Slovakia = 68,
        Slovenia = 69,
        SouthAfrica = 70,
        Spain = 71,
        Srilanka = 72,
        Sweden = 73,
        Switzerland = 74,
        Taiwan = 75,
        Thailand = 76,
        Tunisia = 77,
        Turkey = 78,
        UnitedArabEmirates = 79,
        Ukraine = 80,
        Uruguay = 81,
        Uzbekistan = 82,
        Venezuela = 83,
        Vietnam = 84,
    }
}

/// <summary>The player's chosen country; setting it writes the name into the island player record.</summary>
public sealed class PlayerCountry
{
    private CountrysInfo.Country _country;

    public CountrysInfo.Country Country
    {
        get => _country;
        set
        {
            _country = value;
            var record = PlayerManager.Instance.PlayerData;
            record.Country = value.ToString();
            if (!DataManager.IsLoaded(record))
            {
                // Its file could not be read: writing the record now would put defaults over the player's progress.
                Log.Warning("The island player record was not loaded, so the country is not saved into it.");
                return;
            }

            DataManager.SavePlayerData(record);
        }
    }
}

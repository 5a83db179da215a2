using Ornica.Core.Settings;
using Ornica.Services;

namespace Glimmerdale.Game.Tests;

/// <summary>Tables a test writes itself, in the place of the shipped ones.</summary>
internal sealed class TablesFrom(Func<string, string?> read) : IContentTables
{
    public string? Read(string path) => read(path);
}

/// <summary>A screen whose modes a test chooses.</summary>
internal sealed class ScreenStandIn : IScreenModes
{
    public IReadOnlyList<ScreenResolution> Supported { get; set; } = [];

    public ScreenResolution Current { get; set; } = new(1280, 720, 60);

    public bool FullScreen { get; set; }

    public ShadowQuality Shadows { get; set; } = ShadowQuality.Medium;

    public int AntiAliasing { get; set; }
}

/// <summary>A system whose language a test chooses.</summary>
internal sealed class SystemLanguageIs(string name) : ISystemLanguage
{
    public string EnglishName => name;
}

/// <summary>The island's records a test holds.</summary>
internal sealed class IslandRecordsOf(Glimmerdale.Game.Core.PlayerData? player) : Glimmerdale.Game.Core.IIslandRecords
{
    public Glimmerdale.Game.Core.Lifes? Lifes => null;

    public Glimmerdale.Game.Core.PlayerData? Player => player;
}

/// <summary>Friends a test names.</summary>
internal sealed class FriendsAre(params string[] ids) : Glimmerdale.Game.Core.IFriendIds
{
    public IEnumerable<string> Ids => ids;
}

/// <summary>A crown chest held by a test's player.</summary>
internal sealed class ChestOf(Glimmerdale.Game.Core.PlayerData player) : Glimmerdale.Game.Core.ICrownChest
{
    public Glimmerdale.Game.Core.PlayerData? Holder => player;
}

/// <summary>Booster prices a test sets.</summary>
internal sealed class BoosterPricesFrom(Func<Ornica.ScriptableObjects.Wallet.BoostersType, int> cost) : Glimmerdale.Game.Core.IBoosterPrices
{
    public int Cost(Ornica.ScriptableObjects.Wallet.BoostersType type) => cost(type);
}

/// <summary>A weekend event whose week a test sets and whose crowns it counts.</summary>
internal sealed class WeekendStandIn : Ornica.Common.Managers.IWeekendEvent
{
    public int WeekNumber { get; set; }

    public int Crowns { get; private set; }

    public void AddCrowns(int crowns) => Crowns += crowns;
}

/// <summary>Saves of the island's player record that a test counts instead of writing.</summary>
internal sealed class CountedSaves(Action saved) : Track.IPlayerRecordSaves
{
    public void Save(Glimmerdale.Game.Core.PlayerData player) => saved();
}

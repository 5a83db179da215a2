using Glimmerdale.Engine;
using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>The island's daily bonus calendar: one bonus per calendar entry, in the order the days run.</summary>
public class DailyBonuses
{
    public const string ResourcePath = "GamePlaySO/DailyBonusesSO/DailyBonuses";

    public List<DailyBonusData> DailyBonusesDict { get; set; } = [];

    /// <summary>Registers the shipped calendar under its path.</summary>
    public static void Register() =>
        Resources.Register(ResourcePath, () => DailyBonusesTable.Read(IslandTables.Text(ResourcePath), IslandTables.FileOf(ResourcePath), Resources.Load<Engine.Drawing.Sprite>));
}

/// <summary>The daily bonus as the older server hands it back: the day, when it was last taken, and the week's bonuses.</summary>
public class DailyBonusRequest
{
    public int DayIndex;
    public DateTime lasTimeGetBonus;
    public List<Ornica.Common.Managers.Bonus> Bonuses = [];
}

/// <summary>The older server's reply that carries the daily bonus.</summary>
public class WWWReadDailyBonusDate
{
    public DailyBonusRequest? result;
    public int status;
    public string? token;
    public long server_time;
}

/// <summary>The week's bonuses of the older server.</summary>
public class DailyBonus
{
    public List<Ornica.Common.Managers.Bonus> weekBonuses = [];
}

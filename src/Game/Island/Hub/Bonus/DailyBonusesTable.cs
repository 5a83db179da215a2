using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Ornica.Meta.Utility;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// Reads the daily bonus calendar from its table: each entry a bonus kind, its amount and its picture. The calendar
/// runs five days with two bonuses a day, so it holds exactly ten entries.
/// </summary>
public static class DailyBonusesTable
{
    public const int Entries = 10;

    public static DailyBonuses Read(string text, string file, Func<string, Sprite?> picture)
    {
        var table = IslandTables.Parse<Table>(text, file);
        if (table.bonuses.Count != Entries)
        {
            throw new InvalidDataException($"{file}: bonuses holds {table.bonuses.Count} entries where {Entries} are expected.");
        }

        var calendar = new DailyBonuses();
        for (var i = 0; i < table.bonuses.Count; i++)
        {
            var row = table.bonuses[i];
            if (row.count <= 0)
            {
                throw new InvalidDataException($"{file}: bonuses[{i}].count is {row.count} where a positive amount is expected.");
            }

            var icon = picture(row.icon) ?? throw new InvalidDataException($"{file}: bonuses[{i}].icon names '{row.icon}', which is no picture.");
            calendar.DailyBonusesDict.Add(new DailyBonusData { BonusType = row.type, BonusCount = row.count, BonusIcon = icon });
        }

        return calendar;
    }

#pragma warning disable CS0649 // Filled by the JSON reader.
    private sealed class Table
    {
        public List<Row> bonuses = [];
    }

    private sealed class Row
    {
        public DailyBonusType type;
        public int count;
        public string icon = "";
    }
#pragma warning restore CS0649
}

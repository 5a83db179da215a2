using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Workbench.Levels;

/// <summary>
/// What a level puts in play beyond plain tiles on an open board: each blocker and goal piece by its name (a layer is a
/// name of its own, <c>Plank3</c>), the booster goals, a colour count other than five and the board's special rules.
/// </summary>
public static class LevelFeatures
{
    /// <summary>The tiles and the boosters a board may lay on fixed cells: every level has them, so none is a new piece.</summary>
    private static readonly HashSet<string> Plain =
    [
        "Red", "Blue", "Green", "Yellow", "White", "Cyan", "Magenta",
        "RocketHorizontal", "RocketVertical", "BombVertical", "Bird", "MagicBall",
    ];

    /// <summary>Parts that only ever come with a piece and are counted as that piece: the lid's base, the sand's patch, the egg's nest.</summary>
    private static readonly Dictionary<string, string?> PartOf = new(StringComparer.Ordinal)
    {
        ["UnlockableZero"] = null,
        ["SandView"] = "Sand",
        ["DeliveryExit"] = "Delivery",
    };

    private static readonly HashSet<string> BoosterGoals = ["RocketAny", "BombAny", "BoosterAny"];

    /// <summary>Rules written as lines of their own, by the line's first word.</summary>
    private static readonly (string Keyword, string Feature)[] Lines =
    [
        ("spawners", "spawner picture"), ("spawn", "birds from the spawners"), ("gift", "a gift table"),
        ("square", "a corner of its own colours"), ("palette", "a palette of its own"),
    ];

    public const int UsualColours = 5;

    public static SortedSet<string> Of(Level level, string text)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entity in level.Squares.SelectMany(s => s.Entities))
        {
            var name = PartOf.TryGetValue(entity.name, out var whole) ? whole : entity.name;
            if (name is not null && !Plain.Contains(name)) found.Add(name);
        }

        // Butterflies the spawners bring in count as much as those on the opening board.
        foreach (var (enabled, name) in new[]
        {
            (level.RedButterflyEnabled, "RedButterfly"), (level.BlueButterflyEnabled, "BlueButterfly"),
            (level.GreenButterflyEnabled, "GreenButterfly"), (level.YellowButterflyEnabled, "YellowButterfly"),
            (level.WhiteButterflyEnabled, "WhiteButterfly"), (level.CyanButterflyEnabled, "CyanButterfly"),
            (level.MagentaButterflyEnabled, "MagentaButterfly"),
        })
        {
            if (enabled) found.Add(name);
        }

        foreach (var condition in level.Conditions)
        {
            if (condition.Entity?.name is { } name && BoosterGoals.Contains(name)) found.Add("goal " + name);
        }

        var colours = Colours(text);
        if (colours != UsualColours) found.Add($"{colours} colours");
        if (level.Portals.Count > 0) found.Add("portals");
        if (level.Walls.Count > 0) found.Add("walls");
        if (level.Squares.Any(s => s.Enabled && s.GravityDirection != Enumerations.eCellDirection.DOWN)) found.Add("gravity");
        if (level.ViewAreas.Count > 1) found.Add("view areas");
        if (level.LimitType == Enumerations.Limit.TIME) found.Add("time limit");
        var keywords = text.Replace("\r", "").Split('\n').Select(l => l.Split(' ', 2)[0]).ToHashSet(StringComparer.Ordinal);
        foreach (var (keyword, feature) in Lines)
        {
            if (keywords.Contains(keyword)) found.Add(feature);
        }

        return found;
    }

    /// <summary>The colours of the level's first tiles line, those after <c>off</c> left out (they fall only from a table of their own).</summary>
    private static int Colours(string text)
    {
        var line = text.Replace("\r", "").Split('\n').FirstOrDefault(l => l.StartsWith("tiles ", StringComparison.Ordinal));
        if (line is null) return UsualColours;
        var words = line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1).TakeWhile(w => w != "off");
        return words.Count();
    }
}

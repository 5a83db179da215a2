using System.Text;
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Workbench.Driving;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Common;
using Ornica.Match3.UI;

namespace Glimmerdale.Workbench.Gallery;

/// <summary>
/// Small boards caught in the middle of an effect: every booster, pair, blocker, goal piece and power-up set off on a
/// plain board in the real "Gameplay" scene, with a picture a few frames in and another later on.
/// </summary>
public static class BoardEffects
{
    public const string Group = "board-effects";
    private static readonly int[] Moments = [10, 25, 60];

    // A pair first slides together and merges for about a second.
    private static readonly int[] PairMoments = [40, 90, 160];
    private const int OpeningFrames = 60 * 12;

    // Nine rows with no line of three. The level's tiles are the board's colours, since a ball pair turns one of them into boosters.
    private static readonly string[] Plain =
    [
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "YBGYBGYBGYB",
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "YBGYBGYBGYB",
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "BBGYBGYBGYB",
    ];

    private const string Legend = """
        legend
        I = random Ice2
        H = random Chain2
        P = Plank2
        g = GiftBox2
        b = Budget2
        U = UnlockableZero Unlockable2
        A = AdditionalMove3
        X = Infection
        F = FruitBox
        d = random Destructible2
        s = SandView Sand
        V = SandView random
        q = RedButterfly
        e = Delivery
        K = DeliveryExit RocketVertical
        """;

    private sealed record Case(string Name, (int Column, int Row, char Piece)[] Pieces, Action<PlayingMap, Action<int>> SetOff, string Goal = "Red 30")
    {
        public int[] Frames { get; init; } = Moments;
    }

    private static readonly Case[] Cases =
    [
        Fire("rocket-horizontal", '-'),
        Fire("rocket-vertical", '|'),
        Fire("bomb", 'o'),
        Fire("bird", '@'),
        new("magic-ball", [(5, 4, '*')], (map, _) => BoardFinger.Swipe(map, 5, 4, Enumerations.eCellDirection.RIGHT)) { Frames = PairMoments },
        Pair("pair-rocket-rocket", '-', '|'),
        Pair("pair-bomb-bomb", 'o', 'o'),
        Pair("pair-rocket-bomb", '-', 'o'),
        Pair("pair-bird-bird", '@', '@'),
        Pair("pair-bird-rocket", '@', '-'),
        Pair("pair-bird-bomb", '@', 'o'),
        Pair("pair-ball-ball", '*', '*'),
        Pair("pair-ball-rocket", '*', '-'),
        Pair("pair-ball-bomb", '*', 'o'),
        Pair("pair-ball-bird", '*', '@'),
        new("blockers", Row(4, "-IHPgbUAXF."), Tap(0, 4), "Ice 2"),
        new("tapped-blockers", Row(4, ".IHPgbUAXF."), (map, step) =>
        {
            foreach (var column in (int[])[1, 3, 5, 6, 7, 9])
            {
                BoardFinger.Tap(map, column, 4);
                step(2);
            }
        }, "Ice 2"),
        new("floors-and-butterfly", [.. Row(4, "-ddsq.....V")], Tap(0, 4), "Destructible 2"),
        new("egg-delivery", [(5, 6, 'e'), (5, 8, 'K')], Tap(5, 8), "Delivery 1") { Frames = [25, 60, 110] },
        new("hoop-net", [(1, 1, 'R'), (5, 2, 'R'), (9, 6, 'R'), (3, 8, 'R')], (map, _) =>
        {
            LevelProgressDirector.Instance!.IsHoopNetUsed = true;
            BoardFinger.Tap(map, 5, 2);
        }) { Frames = [20, 60, 100] },
        new("glove", [(0, 0, 'R'), (4, 3, 'R'), (6, 3, 'R'), (5, 3, 'W')], (map, step) =>
        {
            LevelProgressDirector.Instance!.IsPointer = true;
            LevelUIController.Instance!.CellPointerFirst = map.Cells[0, 0];
            map.Cells[0, 0].ActivatePointerProcess();
            BoardFinger.Tap(map, 0, 0);
            step(1);
            BoardFinger.Tap(map, 5, 3);
        }) { Frames = [30, 70, 110] },
        new("spear", [], (map, _) => Take<SpearUIController>(map, FXType.SpearFly, 3, 6).SetCellToDestroy(new UICauserDelegate(), map.Cells[3, 6])),
        new("umbrella", [], (map, _) => Take<UmbrellaUIController>(map, FXType.BoosterUmbrella, 5, 4).SetCellToDestroy(new UICauserDelegate(), map.Cells[5, 4])),
    ];

    /// <summary>Shoots every case whose name matches; gives the number of pictures.</summary>
    public static int Shoot(GameDriver driver, string outFolder, Func<string, bool> matches)
    {
        var pictures = 0;
        foreach (var item in Cases.Where(c => matches(Group + "/" + c.Name)))
        {
            var level = LevelFolders.Read(LevelText(item), item.Name + LevelFolders.Extension);
            level.Tutorial = null;
            PlayerStats.Shared.LevelToPlay = level;
            driver.Host.Load(LevelBoards.Scene);
            driver.Host.RunUntil(() => LevelProgressDirector.Instance?.PlayingMap is { } m && !m.IsHasActionsOnMap(), OpeningFrames);
            var map = LevelProgressDirector.Instance!.PlayingMap!;
            driver.Wait(1);
            item.SetOff(map, driver.Step);
            var at = 0;
            foreach (var frame in item.Frames)
            {
                driver.Step(frame - at);
                at = frame;
                driver.Shot(Path.Combine(outFolder, Group, $"{item.Name}-{frame:000}.png"));
                pictures++;
            }
        }

        return pictures;
    }

    private static Case Fire(string name, char booster) => new(name, [(5, 4, booster)], Tap(5, 4));

    private static Case Pair(string name, char first, char second) =>
        new(name, [(5, 4, first), (6, 4, second)], (map, _) => BoardFinger.Swipe(map, 5, 4, Enumerations.eCellDirection.RIGHT)) { Frames = PairMoments };

    private static Action<PlayingMap, Action<int>> Tap(int column, int row) => (map, step) => BoardFinger.DoubleTap(map, column, row, step);

    private static (int, int, char)[] Row(int row, string pieces) =>
        [.. pieces.Select((piece, column) => (column, row, piece)).Where(p => p.piece != '.')];

    private static T Take<T>(PlayingMap map, FXType type, int column, int row)
        where T : Component =>
        ObjectPool.Instance.Get(FXManager.Instance.GetFX(type)!, map.Cells[column, row].Transform.Position, true).Node.GetComponent<T>()!;

    private static string LevelText(Case item)
    {
        var rows = Plain.Select(r => r.ToCharArray()).ToArray();
        foreach (var (column, row, piece) in item.Pieces)
        {
            rows[row][column] = piece;
        }

        var text = new StringBuilder();
        text.AppendLine("level 1").AppendLine("moves 20").AppendLine($"goal {item.Goal}").AppendLine("tiles Blue Green Yellow Red");
        text.AppendLine("board");
        foreach (var row in rows)
        {
            text.AppendLine(new string(row));
        }

        return text.Append(Legend.Replace("\r", "", StringComparison.Ordinal)).AppendLine().ToString();
    }
}

using System.Text;
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Workbench.Driving;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Common;
using Ornica.Match3.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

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

    // The level's tiles are the board's colours, since a ball pair turns one of them into boosters.
    private static readonly string[] Plain = [.. PlainBoard.Rows];

    private const string Legend = """
        legend
        I = random Ice2
        H = random Chain2
        P = Plank2
        g = GiftBox2
        j = GiftBox
        b = Budget2
        U = UnlockableZero Unlockable2
        A = AdditionalMove3
        X = Infection
        Z = InfectionUndestroyable
        F = FruitBox
        d = random Destructible2
        s = SandView Sand
        V = SandView random
        q = RedButterfly
        e = Delivery
        K = DeliveryExit RocketVertical
        w = BombWin
        v = BombWinBig
        z = BombWinMega
        n = FieldGenerator
        """;

    // A field generator at the top of column 5 whose rocket wave is due at the first move.
    private const string FieldWave = "field RocketHorizontal every 2 start 2 amount 1 probability 100";

    private sealed record Case(string Name, (int Column, int Row, char Piece)[] Pieces, Action<PlayingMap, Action<int>> SetOff, string Goal = "Red 30")
    {
        public int[] Frames { get; init; } = Moments;

        /// <summary>Level lines that go before the board (generators and the like).</summary>
        public string Extra { get; init; } = "";

        /// <summary>A whole level of its own in place of the plain board.</summary>
        public string? Level { get; init; }
    }

    // The crate at (9, 4) covers the squares right of and below it, which it fills itself.
    private static readonly (int, int, char)[] UnderCrate = [(9, 5, '_'), (10, 5, '_')];

    private static readonly Case[] Cases =
    [
        // The match shapes, each made of reds by one swipe; the shapes of four and more leave their booster.
        Shape("match-3", [(3, 4), (4, 4), (5, 5)], 5, 5, Enumerations.eCellDirection.UP),
        Shape("match-4-across", [(3, 4), (4, 4), (6, 4), (5, 5)], 5, 5, Enumerations.eCellDirection.UP),
        Shape("match-4-down", [(5, 2), (5, 3), (5, 5), (4, 4)], 4, 4, Enumerations.eCellDirection.RIGHT),
        Shape("match-5-line", [(3, 4), (4, 4), (6, 4), (7, 4), (5, 5)], 5, 5, Enumerations.eCellDirection.UP),
        Shape("match-5-l", [(3, 4), (4, 4), (5, 2), (5, 3), (5, 5)], 5, 5, Enumerations.eCellDirection.UP),
        Shape("match-5-t", [(4, 4), (6, 4), (5, 5), (5, 6), (5, 3)], 5, 3, Enumerations.eCellDirection.DOWN),
        Fire("rocket-horizontal", '-'),
        Fire("rocket-vertical", '|'),
        Fire("bomb", 'o'),
        Fire("bird", '@'),
        Fire("win-bomb", 'w'),
        Fire("win-bomb-big", 'v'),
        Fire("win-bomb-mega", 'z'),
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
        new("blockers", [.. Row(4, "-IHPgbUAXF_"), .. UnderCrate], Tap(0, 4), "Ice 2"),
        new("tapped-blockers", [.. Row(4, ".IHPgbUAXF_"), .. UnderCrate], (map, step) =>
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
        new("field-generator-wave", [(5, 0, 'n'), (5, 1, 'R'), (5, 2, 'R'), (6, 3, 'R')], (map, _) => BoardFinger.Swipe(map, 6, 3, Enumerations.eCellDirection.LEFT))
        {
            Extra = FieldWave,
            Frames = [30, 45, 60],
        },
        new("totem-rising", [], (map, step) =>
        {
            // Break the floors over the first totem's cells; once the last is free it rises and then leaves for its slot.
            var totem = map.AllCells().SelectMany(c => c.GetAllMechanicsList()).Select(m => m.Node.GetComponent<TotemController>()).OfType<TotemController>().First();
            foreach (var cell in totem.ReservedCells.ToList())
            {
                cell.DestroyLocalActiveEntity(false, BoosterType.None);
                step(2);
            }
        })
        {
            Level = "levels/fixtures/totems",
            Frames = [30, 90, 150],
        },
        new("boomerang", [(5, 4, 'R')], (map, _) =>
        {
            PlayerModel.Instance?.AddBoosters(BoostersType.Marker, 1);
            LevelProgressDirector.Instance!.PrepareBoomerang();
            BoardFinger.Tap(map, 5, 4);
        }) { Frames = [20, 50, 90] },
        new("spear", [], (map, _) => Take<SpearUIController>(map, FXType.SpearFly, 3, 6).SetCellToDestroy(new UICauserDelegate(), map.Cells[3, 6])),
        new("gift-box-beam", [], (map, _) => EndedMovesController.Current.StartCreatingBonusesByBox(3, map.Cells[1, 1].Transform.Position))
        {
            Frames = [6, 14, 30, 60],
        },

        // A match under a gift box's last layer opens it: its boosters, of the kinds the level's odds give, come on the beam.
        new("gift-box-opening", [(5, 3, 'j'), (4, 4, 'R'), (6, 4, 'R'), (5, 5, 'R')], (map, _) => BoardFinger.Swipe(map, 5, 5, Enumerations.eCellDirection.UP), "GiftBox 1")
        {
            Extra = "set MinBonusAmount 3\nset MaxBonusAmount 3\nset RocketProbability 60\nset BombWinProbability 40",
            Frames = [30, 45, 60, 90],
        },
        // The rocket's row runs under a portal's exit: the piece in its mouth drops through and comes out below the gap.
        new("portal-fall", [(5, 4, '#'), (2, 5, '-')], Tap(2, 5)) { Extra = "portal 5 3 -> 5 5", Frames = [34, 56, 62, 68, 80] },
        new("wall-breaking", [(2, 4, '-')], Tap(2, 4)) { Extra = "wall 4 4 5 4\nwall 7 4 8 4\nwall 5 3 5 4", Frames = [16, 24, 30, 40] },

        // A move that destroys no growth lets the undestroyable kind spread a destroyable one beside it.
        new("infection-undestroyable", [(5, 4, 'Z'), (1, 1, 'R'), (2, 1, 'R'), (3, 2, 'R')], (map, _) => BoardFinger.Swipe(map, 3, 2, Enumerations.eCellDirection.UP), "Infection 3")
        {
            Frames = [30, 38, 46, 54, 170],
        },
        new("umbrella", [], (map, _) => Take<UmbrellaUIController>(map, FXType.BoosterUmbrella, 5, 4).SetCellToDestroy(new UICauserDelegate(), map.Cells[5, 4])),
    ];

    /// <summary>Shoots every case whose name matches; gives the number of pictures.</summary>
    public static int Shoot(GameDriver driver, string outFolder, Func<string, bool> matches)
    {
        var pictures = 0;
        foreach (var item in Cases.Where(c => matches(Group + "/" + c.Name)))
        {
            var text = item.Level is { } file ? File.ReadAllText(Path.Combine(Resources.ContentRoot, file + LevelFolders.Extension)) : LevelText(item);
            var level = LevelFolders.Read(text, item.Name + LevelFolders.Extension);
            level.Tutorial = null;
            PlayerStats.Shared.LevelToPlay = level;
            // The board is still before its opening show ends; an effect set off then is swallowed by the start.
            var started = false;
            void Started() => started = true;
            LevelProgressDirector.StartAnimationsComplete += Started;
            driver.Host.Load(LevelBoards.Scene);
            driver.Host.RunUntil(() => started && LevelProgressDirector.Instance?.PlayingMap is { } m && !m.IsHasActionsOnMap(), OpeningFrames);
            LevelProgressDirector.StartAnimationsComplete -= Started;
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

    private static Case Shape(string name, (int Column, int Row)[] reds, int column, int row, Enumerations.eCellDirection swipe) =>
        new(name, [.. reds.Select(r => (r.Column, r.Row, 'R'))], (map, _) => BoardFinger.Swipe(map, column, row, swipe)) { Frames = [20, 32, 50] };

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
        if (item.Extra.Length > 0)
        {
            text.AppendLine(item.Extra);
        }

        text.AppendLine("board");
        foreach (var row in rows)
        {
            text.AppendLine(new string(row));
        }

        return text.Append(Legend.Replace("\r", "", StringComparison.Ordinal)).AppendLine().ToString();
    }
}

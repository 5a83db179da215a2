/*
 * Checks the draw orders that keep canvases and sprites in front of or behind the board. The first
 * class builds a bare controller on a headless host, hands it canvases and renderers, and compares
 * exact numbers. The second starts a real level and checks only the relative order of board, HUD,
 * lesson and popups.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>Canvas and renderer orders set from the board's highest order.</summary>
public sealed class SortingCanvasesTests : IDisposable
{
    /// <summary>
    /// The field is set before the test body runs, so a host exists when the first nodes are made.
    /// </summary>
    private readonly HeadlessHost _host = new(1);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Orders_rise_above_the_boards_own()
    {
        var sorting = new Node("Sorting").AddComponent<SortingCanvasesController>();
        Canvas Make(string name) => Node.CreateUI(name).AddComponent<Canvas>();
        (sorting._taskCanvas, sorting._taskChildCanvas, sorting._tutorialCanvas, sorting._gameFieldCanvas) = (Make("Task"), Make("Child"), Make("Tutorial"), Make("Field"));
        var line = new Node("Line").AddComponent<SpriteRenderer>();
        var mesh = new Node("Mesh").AddComponent<SpriteRenderer>();
        var sprite = new Node("Sprite").AddComponent<SpriteRenderer>();
        sorting._bgLines.Add(line);
        sorting._otherSortingMeshes.Add(mesh);
        sorting._otherSortingSprites.Add(sprite);

        sorting.SetCanvasesOrder(10);
        sorting.SetBackgroundMeshesOrder(10);
        // This comes after the background call; the expected mesh and sprite orders lie 10 and 15
        // above the 521 that GetMaxOrder reports.
        sorting.SetOtherObjectsOrder(10);

        Assert.Equal((1012, 1032, 1032, 1000), (sorting._taskCanvas.SortingOrder, sorting._taskChildCanvas.SortingOrder, sorting._tutorialCanvas.SortingOrder, sorting._gameFieldCanvas.SortingOrder));
        Assert.Equal((260, 521, 531, 536), (line.SortingOrder, sorting.GetMaxOrder(), mesh.SortingOrder, sprite.SortingOrder));
    }
}

/// <summary>The scene hands its HUD and lesson canvases to the draw order.</summary>
public sealed class LevelCanvasOrderTests
{
    [Fact]
    public void In_a_level_the_hud_and_the_lesson_are_ordered_above_the_board_and_below_the_popups()
    {
        using var play = Play.Board(["BGYBGYBGYBG", "GYBGYBGYBGY", "RRBYBGYBGYB", "BGRBGYBGYBG"]);
        var hud = play.Director.m_levelUIController!.Node.GetComponent<Canvas>()!;
        var lesson = TutorialManager.Instance!.Node.GetComponent<Canvas>()!;
        var boardTop = SortingCanvasesController.Instance.GetMaxOrder();
        // Both comparisons are strict, because equal orders would leave it open which canvas is
        // drawn in front.
        Assert.True(boardTop < hud.SortingOrder && hud.SortingOrder < lesson.SortingOrder, $"board {boardTop}, HUD {hud.SortingOrder}, lesson {lesson.SortingOrder}");
        // Popups must cover even the lesson, so the lesson's order has to stay below their fixed
        // one.
        Assert.True(lesson.SortingOrder < Glimmerdale.Scenes.Match3.Hud.LevelPopups.PopupsSortingOrder, $"lesson {lesson.SortingOrder}");
    }
}

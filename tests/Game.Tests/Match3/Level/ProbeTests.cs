/*
 * Plays one long session on the first level: through its lesson, on until the moves run out,
 * through the purchase on the lose panel, and then one drag on the board made of raw pointer
 * events. The drag must cost exactly one move, which shows that the board takes input again after
 * the purchase. Along the way it prints the nodes under the pointer and the move count, with Path
 * turning each node into its full name.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

public sealed class ProbeTests
{
    [Fact]
    public void Probe()
    {
        // Six moves against a goal of 500 make the level end by running out of moves, not by a
        // win.
        using var screen = new LevelScreen("levels/A/001", tutorial: true, shape: level => { level.LimitCount = 6; level.Conditions[0].Count = 500; });
        var tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, 180);
        screen.Swipe(5, 5, Enumerations.eCellDirection.UP);
        screen.Host.RunUntil(() => tutorial.TutorialStepIndex == 1 && !tutorial.IsStepRoutineRunning, 180);
        tutorial.OnBlockerTutorialClick(null);
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, 180);
        // The board must come to rest before the last overlay click ends the lesson.
        screen.Host.RunUntil(() => !screen.Map.IsHasActionsOnMap(), 180);
        tutorial.OnBlockerTutorialClick(null);
        screen.Host.RunUntil(() => TutorialManager.IsComplete, 180);
        screen.Host.RunSeconds(2);
        // The notice may or may not be open at this point; the run goes on either way.
        if (LevelScreen.OpenPopup(Glimmerdale.Game.UI.Framework.PopupsScoup.ExtraMovesPopup) != null)
        {
            screen.ClickInPopup(Glimmerdale.Game.UI.Framework.PopupsScoup.ExtraMovesPopup, "ExtraMovesContinue");
            screen.Host.RunSeconds(2);
        }
        foreach (var hit in Glimmerdale.Engine.Input.Pointer.RaycastAll(new System.Numerics.Vector2(screen.Width / 2f, screen.Height / 2f)).Take(4))
        {
            Console.WriteLine("HIT0 " + Path(hit.Node));
        }
        Console.WriteLine($"complete={TutorialManager.IsComplete} moves={screen.Director.FlowLevel!.LimitCount}");
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "never over");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePanel!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
        var finger = new Glimmerdale.Game.Tests.Lobby.Tutorial.Finger(screen.Host);
        // The search includes inactive nodes, so the filter has to pick the Buy button that is
        // really on show.
        var buy = screen.Hud.Node.GetComponentsInChildren<Glimmerdale.Engine.UI.Button>(true).First(b => b.Node.Name == "Buy" && b.Node.ActiveInHierarchy);
        Console.WriteLine("BUY at " + Glimmerdale.Game.Tests.Lobby.Tutorial.Finger.WindowPoint(buy.Node) + " hit " + Path(Glimmerdale.Game.Tests.Lobby.Tutorial.Finger.HitAt(buy.Node)));
        finger.Tap(buy.Node);
        screen.Host.RunSeconds(3);
        foreach (var hit in Glimmerdale.Engine.Input.Pointer.RaycastAll(new System.Numerics.Vector2(screen.Width / 2f, screen.Height / 2f)).Take(4))
        {
            Console.WriteLine("HIT " + Path(hit.Node));
        }
        Console.WriteLine($"after buy moves={screen.Director.FlowLevel!.LimitCount} input={screen.Map.InputEnabled}");
        // Read after the purchase, so the final check measures the drag alone.
        var before = screen.Director.FlowLevel!.LimitCount;
        var moves = MatchHelper.GrabMoves(screen.Map.Cells).Where(m => m.MoveType != Enumerations.eCellDirection.NONE).ToList();
        var pick = moves[0];
        var cell = screen.Map.Cells[pick.Indices.x, pick.Indices.y];
        var cam = Glimmerdale.Engine.Drawing.Camera.Main!;
        var sp = cam.WorldToScreenPoint(cell.Transform.Position);
        var v = Glimmerdale.Engine.Drawing.Screen.Viewport;
        // Screen points count up from the bottom of the viewport, window points down from the top.
        // With a viewport 1080 high at offset 0, a screen Y of 300 becomes 780.
        var from = new System.Numerics.Vector2(sp.X + v.X, v.Height - sp.Y + v.Y);
        var bias = PlayingMap.GetBias(pick.MoveType);
        // The vertical bias is negated for the same reason: a bias of (0, 1) ends 80 above the
        // start in the window.
        var to = from + new System.Numerics.Vector2(bias.x * 80, -bias.y * 80);
        Console.WriteLine($"DRAG {from} -> {to} cam={cam.Node.Name} top={Path(Glimmerdale.Engine.Input.Pointer.Raycast(Glimmerdale.Engine.Drawing.Screen.FromWindow(from)).Node)}");
        Glimmerdale.Engine.Input.Pointer.Post(Glimmerdale.Engine.Input.InputEvent.Move(from.X, from.Y));
        Glimmerdale.Engine.Input.Pointer.Post(Glimmerdale.Engine.Input.InputEvent.Down(from.X, from.Y));
        screen.Host.Step(2);
        // Six moves, one a step, give the board a gradual drag; k = 3 is half way and k = 6 lands
        // on the end point.
        for (var k = 1; k <= 6; k++) { var p2 = from + (to - from) * (k / 6f); Glimmerdale.Engine.Input.Pointer.Post(Glimmerdale.Engine.Input.InputEvent.Move(p2.X, p2.Y)); screen.Host.Step(1); }
        Glimmerdale.Engine.Input.Pointer.Post(Glimmerdale.Engine.Input.InputEvent.Up(to.X, to.Y));
        screen.Host.Step(2);
        screen.Host.RunSeconds(3);
        Console.WriteLine($"after move moves={screen.Director.FlowLevel!.LimitCount} input={screen.Map.InputEnabled}");
        Assert.Equal(before - 1, screen.Director.FlowLevel!.LimitCount);
    }

    /// <summary>
    /// Builds the path from the root down; null ends the recursion and also covers a raycast
    /// without a hit.
    /// </summary>
    private static string Path(Node? n) => n == null ? "" : Path(n.Parent) + "/" + n.Name;
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Tests.Lobby.Tutorial;

/// <summary>Taps the screen as a player would: a press and a release at a node's middle, through the pointer.</summary>
public sealed class Finger(HeadlessHost host)
{
    private const int StepsPerPhase = 2;

    /// <summary>Taps the middle of a node; what gets the tap is whatever the pointer finds there.</summary>
    public void Tap(Node node) => Tap(WindowPoint(node));

    public void Tap(Vector2 window)
    {
        Pointer.Post(InputEvent.Move(window.X, window.Y));
        Pointer.Post(InputEvent.Down(window.X, window.Y));
        host.Step(StepsPerPhase);
        Pointer.Post(InputEvent.Up(window.X, window.Y));
        host.Step(StepsPerPhase);
    }

    /// <summary>The node the pointer would hit at a node's middle.</summary>
    public static Node? HitAt(Node node) => Pointer.Raycast(Screen.FromWindow(WindowPoint(node))).Node;

    public static Vector2 WindowPoint(Node node)
    {
        var camera = Camera.Main!;
        var corners = ((RectTransform)node.Transform).GetWorldCorners();
        var screen = camera.WorldToScreenPoint((corners[0] + corners[2]) / 2);
        var view = Screen.Viewport;
        return new Vector2(screen.X + view.X, view.Height - screen.Y + view.Y);
    }
}

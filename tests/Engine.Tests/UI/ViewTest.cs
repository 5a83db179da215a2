using System.Numerics;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Engine.Tests.UI;

/// <summary>A headless game with a camera and a screen canvas of 1920 by 1080 units in a 1280 by 720 window.</summary>
public abstract class ViewTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected Camera Camera { get; }

    protected Canvas Canvas { get; }

    protected ViewTest()
    {
        Screen.SetWindowSize(1280, 720);
        Camera = new Node(Camera.MainName).AddComponent<Camera>();
        Canvas = MakeCanvas("Canvas", 0);
    }

    public void Dispose() => Host.Dispose();

    protected static Canvas MakeCanvas(string name, int order)
    {
        var node = Node.CreateUI(name);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        node.AddComponent<CanvasRaycaster>();
        return canvas;
    }

    /// <summary>A UI node with a box of the given size centred at a canvas point (canvas units, y up, origin centre).</summary>
    protected static Node Box(string name, Node parent, Vector2 centre, Vector2 size)
    {
        var node = Node.CreateUI(name, parent);
        node.RectTransform!.SizeDelta = size;
        node.RectTransform.AnchoredPosition = centre;
        return node;
    }

    /// <summary>A canvas point as a window pixel (y down).</summary>
    protected static Vector2 Window(Vector2 canvas) => new((canvas.X + 960) * 720f / 1080f, (540 - canvas.Y) * 720f / 1080f);

    protected void Click(Vector2 canvasPoint)
    {
        var w = Window(canvasPoint);
        Pointer.Post(InputEvent.Down(w.X, w.Y));
        Pointer.Post(InputEvent.Up(w.X, w.Y));
        Host.Step();
    }

    protected void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        var a = Window(from);
        Pointer.Post(InputEvent.Down(a.X, a.Y));
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(Window(from), Window(to), i / (float)steps);
            Pointer.Post(InputEvent.Move(p.X, p.Y));
            Host.Step();
        }
        var b = Window(to);
        Pointer.Post(InputEvent.Up(b.X, b.Y));
        Host.Step();
    }
}

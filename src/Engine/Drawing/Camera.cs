using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// An orthographic camera looking down the z axis: <see cref="OrthographicSize"/> is half the visible height in world
/// units, and the width follows the screen's aspect. Cameras draw in <see cref="Depth"/> order.
/// </summary>
public sealed class Camera : Component
{
    public const string MainName = "Main Camera";
    static readonly List<Camera> Live = [];

    static Camera() => StaticState.Register(Live.Clear);

    public float OrthographicSize { get; set; } = 5.4f;

    /// <summary>Cameras with a higher depth draw later, over the others.</summary>
    public float Depth { get; set; }

    /// <summary>The layers drawn; everything by default.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>The colour the camera clears to; clear colour draws nothing under it.</summary>
    public Color Background { get; set; } = new(0.08f, 0.06f, 0.2f);

    public bool ClearsBackground { get; set; } = true;

    /// <summary>False for cameras that only feed a picture (<see cref="Screenshot.CaptureCamera"/>), not the window.</summary>
    public bool DrawsToScreen { get; set; } = true;

    public float Aspect => Screen.Aspect;

    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);

    /// <summary>The main camera: the one named "Main Camera", else the first camera alive.</summary>
    public static Camera? Main => Live.FirstOrDefault(c => c.IsAlive && c.Node.Name == MainName && c.Node.ActiveInHierarchy)
        ?? Live.FirstOrDefault(c => c.IsAlive && c.Node.ActiveInHierarchy);

    public static IReadOnlyList<Camera> All => Live;

    public override void OnCreated() => Live.Add(this);

    public override void OnDestroyed() => Live.Remove(this);

    Vector2 Centre => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>A world point as a screen point (pixels, y up); z is the point's distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Centre;
        return new Vector3(0.5f + (world.X - c.X) / (2 * HalfWidth), 0.5f + (world.Y - c.Y) / (2 * OrthographicSize),
            world.Z - Transform.Position.Z);
    }

    /// <summary>A screen point (pixels, y up) as a world point; z gives the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z));

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var c = Centre;
        return new Vector3(c.X + (viewport.X - 0.5f) * 2 * HalfWidth, c.Y + (viewport.Y - 0.5f) * 2 * OrthographicSize,
            Transform.Position.Z + viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z);

    /// <summary>The map from world units to picture pixels (y down), for drawing.</summary>
    internal SKMatrix WorldToPixels(float pixelWidth, float pixelHeight)
    {
        float ppu = pixelHeight / (2 * OrthographicSize);
        var c = Centre;
        return new SKMatrix(ppu, 0, pixelWidth / 2 - c.X * ppu, 0, -ppu, pixelHeight / 2 + c.Y * ppu, 0, 0, 1);
    }
}

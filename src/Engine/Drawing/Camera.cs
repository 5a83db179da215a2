using System.Numerics;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// A camera looking down the z axis: <see cref="OrthographicSize"/> is half the visible height in world units, and the
/// width follows the screen's aspect. Cameras draw in <see cref="Depth"/> order. A perspective camera (the island's)
/// shows things smaller the farther they are: its half height is <see cref="OrthographicSize"/> at
/// <see cref="FocalDistance"/> in front of it and grows with the distance as the field of view gives.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainName = "Main Camera";
    static readonly List<Camera> Live = [];

    static Camera() => StaticState.Register(Live.Clear);

    public float OrthographicSize { get; set; } = 5.4f;

    /// <summary>True (the default) for a flat view; false for perspective.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>The vertical field of view of a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The distance in front of a perspective camera at which things show at the size an orthographic camera of the same
    /// <see cref="OrthographicSize"/> shows them: the field of view and the size fix it.
    /// </summary>
    public float FocalDistance => OrthographicSize / MathF.Tan(FieldOfView * MathF.PI / 360f);

    // Things at the camera or behind it are not shown; this keeps the sums finite there.
    const float NearestDistance = 0.01f;

    /// <summary>How much larger than at the focal distance a point at this world z shows: 1 for an orthographic camera.</summary>
    public float ScaleAt(float worldZ) =>
        Orthographic ? 1f : FocalDistance / MathF.Max(NearestDistance, worldZ - Transform.Position.Z);

    /// <summary>Cameras with a higher depth draw later, over the others.</summary>
    public float Depth { get; set; }

    /// <summary>The layers drawn; everything by default.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>The colour the camera clears to; clear colour draws nothing under it.</summary>
    public Color Background { get; set; } = new(0.08f, 0.06f, 0.2f);

    public bool ClearsBackground { get; set; } = true;

    /// <summary>False for cameras that only feed a picture (<see cref="Screenshot.CaptureCamera"/>), not the window.</summary>
    public bool DrawsToScreen { get; set; } = true;

    /// <summary>
    /// Whether the camera draws the world-space canvases (a place laid out as a panel), which otherwise only the main
    /// camera draws: a camera that photographs the world for a picture needs them.
    /// </summary>
    public bool DrawsWorldCanvases { get; set; }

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
        var k = ScaleAt(world.Z);
        return new Vector3(0.5f + (world.X - c.X) * k / (2 * HalfWidth), 0.5f + (world.Y - c.Y) * k / (2 * OrthographicSize),
            world.Z - Transform.Position.Z);
    }

    /// <summary>A screen point (pixels, y up) as a world point; z gives the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z));

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var c = Centre;
        var z = Transform.Position.Z + viewport.Z;
        var k = ScaleAt(z);
        return new Vector3(c.X + (viewport.X - 0.5f) * 2 * HalfWidth / k, c.Y + (viewport.Y - 0.5f) * 2 * OrthographicSize / k, z);
    }

    /// <summary>The map from world units to picture pixels (y down), for drawing.</summary>
    internal SKMatrix WorldToPixels(float pixelWidth, float pixelHeight) => WorldToPixels(pixelWidth, pixelHeight, 1f);

    /// <summary>The map from world units to picture pixels for things that show <paramref name="scale"/> times larger.</summary>
    internal SKMatrix WorldToPixels(float pixelWidth, float pixelHeight, float scale)
    {
        float ppu = scale * pixelHeight / (2 * OrthographicSize);
        var c = Centre;
        return new SKMatrix(ppu, 0, pixelWidth / 2 - c.X * ppu, 0, -ppu, pixelHeight / 2 + c.Y * ppu, 0, 0, 1);
    }
}

using System.Numerics;

namespace Glimmerdale.Engine.Drawing;

public sealed partial class Camera
{
    /// <summary>The nearest distance in front of the camera that it shows.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>The farthest distance in front of the camera that it shows.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The picture's width in pixels, the scene's share of the window.</summary>
    public int PixelWidth => Screen.Width;

    public int PixelHeight => Screen.Height;

    /// <summary>
    /// The ray from the camera through a screen point (pixels, y up): from the camera's place for a perspective camera,
    /// from the point on the camera's own plane for a flat one; either way it runs into the scene, towards growing z.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / Screen.Width, screen.Y / Screen.Height));

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var far = ViewportToWorldPoint(new Vector3(viewport, FocalDistanceOrOne));
        if (Orthographic)
        {
            return new Ray(far with { Z = Transform.Position.Z }, Vector3.UnitZ);
        }

        return new Ray(Transform.Position, far - Transform.Position);
    }

    /// <summary>A viewport point (0 to 1, y up) as a screen point in pixels, its z kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z);

    /// <summary>
    /// The four corners of the part <paramref name="viewport"/> of the picture at a distance in front of the camera,
    /// relative to the camera's place: lower left, upper left, upper right, lower right. At <see cref="FarClipPlane"/>
    /// they are the far corners of what the camera can see.
    /// </summary>
    public Vector3[] FrustumCorners(Rect viewport, float distance)
    {
        var origin = Transform.Position;
        Vector3 At(float x, float y) => ViewportToWorldPoint(new Vector3(x, y, distance)) - origin;
        return
        [
            At(viewport.XMin, viewport.YMin),
            At(viewport.XMin, viewport.YMax),
            At(viewport.XMax, viewport.YMax),
            At(viewport.XMax, viewport.YMin),
        ];
    }

    // Any distance gives a flat camera's point; a perspective one needs a point in front of it.
    float FocalDistanceOrOne => Orthographic ? 1f : FocalDistance;
}

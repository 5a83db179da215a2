using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.UI.Widgets;

/// <summary>
/// Turns world positions into positions on its canvas, measured from the canvas centre, and draws curved flight paths
/// for rewards that fly across it.
/// </summary>
public class WorldPositionToCanvasConverter : Component
{
    public const float VectorMinMagnitute = 200f;
    public const float VectorMaxMagnitute = 300f;
    public const int MaxPathSize = 4;

    public Camera? _mainCamera;
    public CanvasScaler? _canvasScaler;

    private Vector2 _uiOffset;
    private RectTransform? _canvasRect;

    private Vector2 CanvasSize => (_canvasRect ??= Node.RectTransform)?.Size ?? Canvas.ScreenSize;

    public override void OnStart()
    {
        _canvasRect = Node.RectTransform;
        _uiOffset = CanvasSize / 2f;
    }

    public Vector2 WorldPosToCanvasPos(Vector3 worldPosition)
    {
        var camera = _mainCamera ?? Camera.Main;
        if (camera is null)
        {
            return Vector2.Zero;
        }

        var viewport = camera.WorldToViewportPoint(worldPosition);
        var size = CanvasSize;
        return new Vector2(viewport.X * size.X, viewport.Y * size.Y) - _uiOffset;
    }

    public Vector2 LocationAnchorToCenterOfCamera(Vector2 anchor)
    {
        var cameraX = (_mainCamera ?? Camera.Main)?.Transform.Position.X ?? 0f;
        var pixelsPerUnit = _canvasScaler?.referencePixelsPerUnit ?? 100f;
        return new Vector2(anchor.X - (cameraX * pixelsPerUnit), anchor.Y);
    }

    public bool AxisXInBound(float x)
    {
        var half = CanvasSize.X / 2f;
        return x > -half && x < half;
    }

    public static Vector2 GetCenterPoint(Vector2 a, Vector2 b) => (a + b) / 2f;

    public static Vector2 RotateTo90Degres(Vector2 v) => new(v.Y, -v.X);

    /// <summary>
    /// The control points of a curve from a to b that bows to one side of the straight line, by a random distance; a
    /// bow that would leave the canvas sideways turns to the other side.
    /// </summary>
    public Vector3[] GeneratePath(Vector2 a, Vector2 b, float minMagnitude, float maxMagnitude)
    {
        var middle = GetCenterPoint(a, b);
        var direction = b - a;
        var normal = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        var perpendicular = RotateTo90Degres(normal);
        var side = a.X > b.X ? -1f : 1f;
        var bow = perpendicular * side * GameRandom.Shared.Range(minMagnitude, maxMagnitude);
        if (!AxisXInBound(middle.X + bow.X))
        {
            bow = perpendicular * -side * GameRandom.Shared.Range(minMagnitude, maxMagnitude);
        }

        var extreme = middle + bow;
        var path = new Vector3[MaxPathSize];
        path[0] = new Vector3(a, 0f);
        path[1] = new Vector3((a + extreme) / 2f, 0f);
        path[2] = new Vector3((extreme + b) / 2f, 0f);
        path[3] = new Vector3(b, 0f);
        return path;
    }
}

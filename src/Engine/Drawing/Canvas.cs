using System.Numerics;

namespace Glimmerdale.Engine.Drawing;

public enum CanvasMode
{
    /// <summary>Fills the camera's view and rides on it: the usual screen canvas.</summary>
    ScreenSpaceCamera,

    /// <summary>Placed in the world like any node, panning with the camera's subject.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree. A screen canvas is 1080 canvas units high and as wide as the aspect makes it (1920 at 16:9),
/// and fills its camera's view, so that at a camera half height of 5.4 a hundred canvas units make one world unit.
/// Its nodes live in the same world space as sprites, and the canvas as a whole takes its place among them by
/// <see cref="SortingOrder"/>; inside it, sibling order is draw order and hit order.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920;
    public const float ReferenceHeight = 1080;

    /// <summary>How far in front of the camera a screen canvas floats (z), for ties with sprites.</summary>
    const float PlaneDistance = 10;

    public CanvasMode Mode { get; set; } = CanvasMode.ScreenSpaceCamera;

    /// <summary>The camera a screen canvas rides on; the main camera when not set.</summary>
    public Camera? WorldCamera { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts on its own instead of drawing within its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Whether it draws as a batch of its own: a root canvas, or a nested one that overrides sorting.</summary>
    public bool IsBatchRoot => OverrideSorting || ParentCanvas == null;

    public Canvas? ParentCanvas => Node.Parent?.GetComponentInParent<Canvas>();

    /// <summary>The sorting order in effect: a nested canvas without its own takes its parent's.</summary>
    public int EffectiveSortingOrder => IsBatchRoot ? SortingOrder : ParentCanvas?.EffectiveSortingOrder ?? SortingOrder;

    /// <summary>The camera in use for a screen canvas.</summary>
    public Camera? Camera => WorldCamera is { IsAlive: true } c ? c : Camera.Main;

    /// <summary>The canvas size in canvas units: the reference height, and the width that the aspect gives.</summary>
    public static Vector2 ScreenSize => new(ReferenceHeight * Screen.Aspect, ReferenceHeight);

    /// <summary>
    /// Which side of the screen keeps its reference length: 0 the width, 1 the height (the game's way), in between a
    /// blend of the two in octaves, so that a window wider or narrower than the layout grows or shrinks it evenly.
    /// </summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    float _match = 1f;

    /// <summary>This canvas's size in canvas units at the screen's aspect.</summary>
    public Vector2 Size => SizeFor(Screen.Aspect);

    /// <summary>The size in canvas units for a screen of this aspect (width over height).</summary>
    public Vector2 SizeFor(float aspect)
    {
        // Screen pixels per canvas unit, for a screen one unit high: the width's and the height's wish blended by octaves.
        var logScale = (1 - _match) * MathF.Log2(aspect / ReferenceWidth) + _match * MathF.Log2(1f / ReferenceHeight);
        var scale = MathF.Pow(2, logScale);
        return new Vector2(aspect / scale, 1f / scale);
    }

    public override void OnCreated() => Fit();

    public override void OnEnabled() => Fit();

    public override void OnLateUpdate() => Fit();

    /// <summary>Places a screen canvas over its camera's view. Drawing and hit tests call this, so it is never stale.</summary>
    public void Fit()
    {
        if (Mode != CanvasMode.ScreenSpaceCamera || ParentCanvas != null)
            return;
        if (Transform is not RectTransform rect)
            return;
        var size = Size;
        if (rect.AnchorMin != rect.AnchorMax)
        {
            rect.AnchorMin = new Vector2(0.5f);
            rect.AnchorMax = new Vector2(0.5f);
        }
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
        if (rect.Pivot != new Vector2(0.5f))
            rect.Pivot = new Vector2(0.5f);
        var camera = Camera;
        float scale = camera != null ? 2 * camera.OrthographicSize / size.Y : 0.01f;
        var wanted = new Vector3(scale, scale, 1);
        if (Transform.LocalScale != wanted)
            Transform.LocalScale = wanted;
        if (camera != null)
        {
            var at = camera.Transform.Position + new Vector3(0, 0, PlaneDistance);
            if (Transform.Position != at)
                Transform.Position = at;
        }
    }
}

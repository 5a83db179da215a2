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

    public CanvasMode Mode { get; set; } = CanvasMode.ScreenSpaceCamera;

    /// <summary>The camera a screen canvas rides on; the main camera when not set.</summary>
    public Camera? WorldCamera { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts on its own instead of drawing within its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>How far in front of the camera a screen canvas floats (z), for ties with sprites.</summary>
    public float PlaneDistance { get; set; } = 10;

    /// <summary>Whether it draws as a batch of its own: a root canvas, or a nested one that overrides sorting.</summary>
    public bool IsBatchRoot => OverrideSorting || ParentCanvas == null;

    public Canvas? ParentCanvas => Node.Parent?.GetComponentInParent<Canvas>();

    /// <summary>The sorting order in effect: a nested canvas without its own takes its parent's.</summary>
    public int EffectiveSortingOrder => IsBatchRoot ? SortingOrder : ParentCanvas?.EffectiveSortingOrder ?? SortingOrder;

    /// <summary>The camera in use for a screen canvas.</summary>
    public Camera? Camera => WorldCamera is { IsAlive: true } c ? c : Camera.Main;

    /// <summary>The canvas size in canvas units: the reference height, and the width that the aspect gives.</summary>
    public static Vector2 ScreenSize => new(ReferenceHeight * Screen.Aspect, ReferenceHeight);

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
        var size = ScreenSize;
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
        float scale = camera != null ? 2 * camera.OrthographicSize / ReferenceHeight : 0.01f;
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

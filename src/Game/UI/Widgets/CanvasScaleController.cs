using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.UI.Widgets;

/// <summary>Chooses how a canvas fits the screen: one match for narrow screens, another for wide ones.</summary>
public class CanvasScaleController : Component
{
    public CanvasScaler? canvasScaler;
    public float keyAspectRatio;
    public float matchNarrowScreen;
    public float matchWideScreen;
    public Camera? mCamera;

    public override void OnCreated() => ApplyMatch();

    public void ApplyMatch()
    {
        if (mCamera is null || canvasScaler is null)
        {
            return;
        }

        // A screen exactly at the key ratio counts as narrow.
        canvasScaler.matchWidthOrHeight = mCamera.Aspect <= keyAspectRatio ? matchNarrowScreen : matchWideScreen;
    }
}

using System.Numerics;
using Art.Scripts;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Utility;
using UI;
using UI.Windows.Slots;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The render aids in the gallery: light lines that scroll over a background as their object moves, a glow of turning
/// rays behind a reward and a spinner, all running.
/// </summary>
public static class RenderAidsGallery
{
    public const string LinesArt = Pictures.Effects.BgLines;
    private const string BackgroundArt = WindowTemplates.BackdropPath;

    // The lines travel the whole range their offsets are mapped from, and back, every few seconds.
    private const float LinesTravel = 7.2f;
    private const float LinesSeconds = 4f;
    // One tile of the lines' picture at its drawn size, 100 pixels to a unit.
    private const float LinesTile = 2.56f;
    private const float RaySize = 520;
    private const int RayCount = 6;
    private const float RayTurn = 18f;
    private const float RayBreath = 1.2f;
    private const float RayDelay = 0.2f;
    private const float RewardSize = 200;
    private const float SpinnerSize = 160;
    private const float SpinnerStep = 3f;
    private const float FlyerRestart = FlyerExample.FlyTime - 1.5f;

    public static void Register()
    {
        GalleryCatalog.Add("windows", "RenderAids", UiGallery.SceneName, () =>
        {
            if (Node.FindObjectOfType<Canvas>() is { } canvas)
            {
                Build(canvas.Node);
            }
        });
        GalleryCatalog.Add("windows", "FlyerExample", UiGallery.SceneName, () => Flyer());
    }

    /// <summary>A coin flying along a curve through four markers, with the curve and its points drawn over the world.</summary>
    public static FlyerExample? Flyer()
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }

        camera.Node.AddComponent<Glimmerdale.Game.UI.RenderAids.GizmoLayer>();
        RectTransform Marker(string name, float x, float y)
        {
            var marker = Node.CreateUI(name).RectTransform!;
            marker.AnchoredPosition = new Vector2(x, y);
            return marker;
        }

        var coin = new Node("Flyer");
        var picture = coin.AddComponent<SpriteRenderer>();
        picture.Sprite = Resources.Load<Sprite>(Pictures.Icons.CurrencyGold);
        var flyer = Node.CreateUI("FlyerRect").AddComponent<FlyerExample>();
        coin.SetParent(flyer.Node, keepWorld: false);
        flyer.pointOne = Marker("One", -6, -2);
        flyer.pointTwo = Marker("Two", 6, -2);
        flyer.inBetweenOne = Marker("A", -3, 4);
        flyer.inBetweenTwo = Marker("B", 3, 4);
        // Under way, and again every few seconds, so that the curve is seen being flown.
        Tween.Delay(flyer, FlyerRestart, flyer.Run).SetLoops(-1, LoopType.Restart);
        flyer.Run();
        return flyer;
    }

    public static void Build(Node canvas)
    {
        // The lines' background takes the place of the gallery's own, behind the canvas.
        canvas.Find("Backdrop")?.SetActive(false);
        ScrollingLines();
        Glow(canvas);
        Spinner(canvas);
    }

    /// <summary>A background quad that carries the lines' picture, and the lines themselves, which slide with their object.</summary>
    public static BgLinesUVController ScrollingLines()
    {
        var camera = Camera.Main;
        var size = new Vector2((camera?.HalfWidth ?? 9.6f) * 2, (camera?.OrthographicSize ?? 5.4f) * 2);
        var back = new Node("LinesBackground");
        var backQuad = back.AddComponent<QuadRenderer>();
        backQuad.Size = size;
        backQuad.SortingOrder = -2;
        var backLook = new Material("Background") { Texture = Resources.Load<Sprite>(BackgroundArt) };
        backLook.SetTexture(BgLinesUVController.TextureProperty, Resources.Load<Sprite>(LinesArt));
        backQuad.SharedMaterial = backLook;

        var lines = new Node("Lines", back);
        back.Transform.Position = new Vector3(-LinesTravel / 2, 0, 0);
        backQuad.Pivot = new Vector2(0.5f - (LinesTravel / 2 / size.X), 0.5f);
        lines.SetActive(false);
        var quad = lines.AddComponent<QuadRenderer>();
        quad.Size = size + new Vector2(LinesTravel * 2, 0);
        quad.SortingOrder = -1;
        quad.SharedMaterial = new Material("Lines") { Tiling = quad.Size / LinesTile };
        var controller = lines.AddComponent<BgLinesUVController>();
        lines.SetActive(true);

        // The object sweeps its mapped range, as the island's view would carry it; the quad is wide enough to cover the
        // screen all the way, and its pattern shifts with the offsets on top of the move.
        Tween.To(() => lines.Transform.LocalPosition.X, x => lines.Transform.LocalPosition = new Vector3(x, 0, 0), LinesTravel, LinesSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(controller);
        return controller;
    }

    private static void Glow(Node canvas)
    {
        var root = Kit.Ui("Glow", canvas, RaySize, RaySize).At(-360, 0);
        root.SetActive(false);
        var rays = new List<Transform>();
        for (var i = 0; i < RayCount; i++)
        {
            var ray = Kit.Ui("Ray" + i, root, RaySize, RaySize);
            var image = Kit.Picture(ray, Resources.Load<Sprite>(Pictures.Effects.ChargeGlow)!, catchesPointer: false);
            image.Color = KitLook.GoldLine with { A = 0.35f };
            ray.Transform.LocalRotationZ = i * 360f / RayCount;
            rays.Add(ray.Transform);
        }

        Kit.Picture(Kit.Ui("Reward", root, RewardSize, RewardSize), Resources.Load<Sprite>(Pictures.Icons.CurrencyGold)!, catchesPointer: false);
        var glow = root.AddComponent<GlowingAnimation>();
        glow.rayList = [.. rays];
        glow.rotationSpeed = RayTurn;
        glow.scaleDuration = RayBreath;
        glow.startScale = new Vector3(0.9f);
        glow.endScale = new Vector3(1.1f);
        glow.delay = RayDelay;
        root.SetActive(true);
    }

    private static void Spinner(Node canvas)
    {
        var spinner = Kit.Ui("Spinner", canvas, SpinnerSize, SpinnerSize).At(360, 0);
        Kit.Picture(spinner, Resources.Load<Sprite>(Pictures.Effects.Star)!, catchesPointer: false);
        spinner.AddComponent<RotationComponent>().speed = SpinnerStep;
    }
}

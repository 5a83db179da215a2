/*
 * Builds a demonstration scene in which the kit's controls can be seen together. Register puts
 * Build into the scene registry under SceneName, and Build then makes the camera, the canvas, a
 * backdrop painted by DrawLandscape, a window holding most of the samples, and side pieces that
 * hang on the canvas itself. Only the play and close buttons are given handlers here; the other
 * controls are laid out for show.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using SkiaSharp;

namespace Glimmerdale.Scenes.UI.Kit;

/// <summary>
/// A scene that shows the kit: a landscape, a window with a button, and a sample of every control. The program opens
/// it until the game's own scenes are wired, and the window check clicks its button.
/// </summary>
public static class KitShowcase
{
    public const string SceneName = "KitShowcase";
    public const string BodyTerm = Terms.Common.TEST_BODY;
    public const string PressedTerm = Terms.Common.TEST_PRESSED;
    private const float SideWidth = 280;
    private const float SideTabWidth = 170;
    /// <summary>
    /// Half of a 1440-unit strip is 720, and 578 + 280 / 2 = 718, so a centred piece of SideWidth
    /// ends 2 units inside it. Change SideX and SideWidth together.
    /// </summary>
    private const float SideX = 578;

    /// <summary>
    /// Only hands over a callback: no node is made until the registry runs it, so this has to come
    /// before the scene is opened by name.
    /// </summary>
    public static void Register() => SceneRegistry.Register(SceneName, _ => Build());

    static readonly Sprite Landscape = Sprite.FromDrawing("kit/landscape", 1920, 1080, DrawLandscape, margin: 0);

    public static void Build()
    {
        var camera = new Node(Camera.MainName).AddComponent<Camera>();
        camera.Node.AddComponent<WorldRaycaster>();
        var canvasNode = Node.CreateUI("Canvas");
        canvasNode.Layer = Layers.UI;
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<CanvasRaycaster>();

        Kit.Picture(Kit.Fill("Background", canvasNode), Landscape, catchesPointer: false);
        // Neither the backdrop nor the dim layer takes pointer hits, so these full-screen pieces
        // don't catch clicks meant for the controls.
        Kit.Dim(canvasNode).RaycastTarget = false;

        var window = Kit.Window(Terms.Common.TEST_WINDOW, 860, parent: canvasNode);
        window.Root.At(0, -20);
        var body = Kit.Body(window.Body, BodyTerm, 700, 120).Node.At(0, 200);
        var localized = body.GetComponent<Engine.UI.LocalizedLabel>()!;

        var goals = Kit.Inset(window.Body, 620, 170).At(0, 40);
        var coins = Kit.Counter(goals, null, "1 250", 240, 64, plus: true);
        coins.Root.At(-160, 30);
        // The badge's returned node sits inside another one, so the parent is moved to carry the
        // whole badge.
        Kit.Badge(goals, "3").Node.Parent!.At(120, 30);
        Kit.Slider(goals, 260, 0.6f).Node.At(-150, -40);
        Kit.Toggle(goals, Terms.Common.OK, 260).Node.At(150, -40);

        var play = Kit.Button(window.Body, Terms.Common.PLAY);
        // Placed from the body's measured height, so it follows the bottom edge if the window's
        // size changes: a height of 600 gives -290.
        play.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + 10);
        // The label's current term serves as the state, so each click swaps the two texts and no
        // separate flag can drift from what is shown.
        play.OnClick.AddPersistentListener(() =>
            localized.Term = localized.Term == BodyTerm ? PressedTerm : BodyTerm);
        // Hides the window without destroying it; the side pieces are children of the canvas and
        // stay visible.
        window.Close.OnClick.AddPersistentListener(() => window.Root.SetActive(false));

        // The side pieces keep to the strip beside the window that even a 4:3 screen shows (1440 units wide).
        Kit.Tabs(canvasNode, [Terms.Common.OK, Terms.Common.BUY, Terms.Common.CLOSE], SideTabWidth).Group.Node.At(-SideX + 140, 480);
        Kit.TextField(canvasNode, PressedTerm, SideWidth + 20).Node.At(-SideX + 8, 280);
        Kit.Tip(canvasNode, Terms.Common.TEST_BODY, SideWidth, 240).At(SideX, 250);
        Kit.SpeechBubble(canvasNode, Terms.Common.TEST_PRESSED, SideWidth, 130).At(-SideX, -330);
        Kit.PriceButton(canvasNode, "$0.99", null, KitLook.Secondary, SideWidth - 20).Node.At(SideX, -330);
    }

    static void DrawLandscape(SKCanvas c, SKRect r)
    {
        // Painted back to front, sky, far hills, near hill, since each covers part of the one
        // before.
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                [SKColor.Parse("#3fa4ee"), SKColor.Parse("#9fe0fa"), SKColor.Parse("#ffeccb")], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(r, sky);
        float w = r.Width, h = r.Height;
        var builder = new SKPathBuilder();
        builder.MoveTo(r.Left, r.Top + h * 0.62f);
        builder.CubicTo(r.Left + w * 0.25f, r.Top + h * 0.45f, r.Left + w * 0.45f, r.Top + h * 0.7f, r.Left + w * 0.7f, r.Top + h * 0.55f);
        builder.CubicTo(r.Left + w * 0.85f, r.Top + h * 0.47f, r.Right, r.Top + h * 0.55f, r.Right, r.Top + h * 0.55f);
        builder.LineTo(r.Right, r.Bottom);
        builder.LineTo(r.Left, r.Bottom);
        builder.Close();
        using var far = builder.Detach();
        using var farPaint = new SKPaint { Color = SKColor.Parse("#8fd3b0"), IsAntialias = true };
        c.DrawPath(far, farPaint);
        var near = new SKPathBuilder();
        near.MoveTo(r.Left, r.Top + h * 0.8f);
        near.QuadTo(r.Left + w * 0.3f, r.Top + h * 0.7f, r.Left + w * 0.6f, r.Top + h * 0.85f);
        near.QuadTo(r.Left + w * 0.8f, r.Top + h * 0.93f, r.Right, r.Top + h * 0.78f);
        near.LineTo(r.Right, r.Bottom);
        near.LineTo(r.Left, r.Bottom);
        near.Close();
        using var nearPath = near.Detach();
        // The gradient starts at 0.7 of the height, the curve's control point, but the crest only
        // reaches about 0.76, so the hill's top is already a fifth of the way to the darker green.
        using var nearPaint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top + h * 0.7f), new SKPoint(0, r.Bottom),
                [SKColor.Parse("#78cc4c"), SKColor.Parse("#2c9147")], SKShaderTileMode.Clamp),
            IsAntialias = true,
        };
        c.DrawPath(nearPath, nearPaint);
    }
}

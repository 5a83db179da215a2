using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Shop;

/// <summary>The test video: a picture with a countdown over everything else; it pays only when the countdown runs out.</summary>
public sealed class TestVideoCard : ITestVideoFace
{
    public const string NodeName = "TestVideoCard";
    public const int SortingOrder = Core.PopupLayer.StandInSortingOrder;
    private const float PictureWidth = 1280;
    private const float PictureHeight = 720;
    private const float VideoZoom = 1.12f;

    private static readonly TestVideoCard Face = new();

    public static ITestVideoFace Open() => Face;

    public void Play(float seconds, Action finished, Action closed) => Build(seconds, finished, closed);

    public static TestVideoPlayer Build(float seconds, Action finished, Action closed)
    {
        var root = Node.CreateUI(NodeName);
        root.Layer = Layers.UI;
        root.RectTransform!.Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasRaycaster>();
        var dim = Kit.Dim(root);
        dim.Color = KitLook.Night.WithAlpha(0.85f);
        var frame = Kit.Ui("Frame", root, PictureWidth + 40, PictureHeight + 40).At(0, 20);
        Kit.Picture(frame, KitSprites.Window, catchesPointer: false);
        var picture = Kit.Ui("Video", frame, PictureWidth, PictureHeight);
        Kit.Picture(picture, ShopKit.Art(Pictures.Shop.TestVideo), catchesPointer: false);
        frame.AddComponent<Engine.Drawing.Mask>().ShowGraphic = true;

        // The picture drifts closer while it plays, so the card reads as a film and not a still.
        picture.Transform.ScaleTo(VideoZoom, seconds).SetEase(Ease.Linear).SetOwner(picture);
        // Two lines under the frame, as wide as the frame: a long caption fits a 4:3 screen too.
        Kit.Text(Kit.Ui("Note", root, PictureWidth, 110).At(0, -440), Terms.Store.TEST_VIDEO_NOTE, 36, KitLook.TextLight, KitLook.Night, wrap: true);
        var ball = Kit.Ui("Countdown", frame, 120, 120).At(-(PictureWidth / 2) + 70, (PictureHeight / 2) - 70);
        Kit.Picture(ball, KitSprites.Ball(KitLook.Berry), catchesPointer: false);
        var count = Kit.Text(Kit.Ui("Seconds", ball, 100, 80), null, 56, KitLook.TextLight, KitLook.Berry.Outline, plain: "");
        var close = Kit.RoundButton(root, KitSprites.Close(false), KitSprites.Close(true), 96);
        // On the frame's corner, inside the narrowest screen.
        close.Node.At(PictureWidth / 2, (PictureHeight / 2) + 30);
        close.Node.Name = "CloseVideo";
        var player = root.AddComponent<TestVideoPlayer>();
        player.Seconds = count;
        player.Remaining = seconds;
        player.Finished = finished;
        player.Closed = closed;
        close.OnClick.AddListener(player.Close);
        return player;
    }
}

/// <summary>Counts a test video down; at its end it reports the reward, then the close.</summary>
public sealed class TestVideoPlayer : Component
{
    public Label? Seconds { get; set; }

    public float Remaining { get; set; }

    public Action? Finished { get; set; }

    public Action? Closed { get; set; }

    public override void OnStart() => Show();

    public override void OnUpdate()
    {
        if (Finished is null)
        {
            return;
        }

        Remaining -= Time.UnscaledDeltaTime;
        Show();
        if (Remaining > 0f)
        {
            return;
        }

        var finished = Finished;
        Finished = null;
        finished();
        Close();
    }

    /// <summary>Ends the video; closed early, it pays nothing.</summary>
    public void Close()
    {
        Finished = null;
        var closed = Closed;
        Closed = null;
        closed?.Invoke();
        Node.Destroy(Node);
    }

    public override void OnDestroyed()
    {
        Finished = null;
        var closed = Closed;
        Closed = null;
        closed?.Invoke();
    }

    private void Show()
    {
        if (Seconds is not null)
        {
            Seconds.Text = ((int)MathF.Ceiling(Math.Max(Remaining, 0f))).ToString(CultureInfo.InvariantCulture);
        }
    }
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby.Completion;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;
using Ornica.Utility;

namespace Glimmerdale.Game.Bonus.Colouring;

/// <summary>
/// A finished picture's ceremony: a character slides in beside "take a picture"; a touch flashes the screen and shows
/// the picture in a frame with a share button; back flies the photo into the album, which opens.
/// </summary>
public sealed class EventFinishedProjectWindow : ABaseBigPopupView
{
    public Node takePictureContent = null!;
    public Node shareContent = null!;
    public Node content = null!;
    public Button touchHandler = null!;
    public Button shareButton = null!;
    public Button backButton = null!;
    public Image screenShotImage = null!;
    public CharacterAnimator characterAnimator = null!;
    public Image albumButton = null!;
    public Transform photoFrameTransform = null!;
    public Transform photoFrameTransformInBetween = null!;
    public Image screenShotEffectFader = null!;
    public CanvasGroup takePictureButton = null!;

    /// <summary>The text that goes with a shared picture.</summary>
    public string appUrl = "";

    public float photoFrameEndScale = 0.1f;
    public float photoFrameScaleDuration = 1f;
    public float photoFrameFlyTime = 1f;
    public float screenShotEffectDuration = 1f;
    public float takePictureFadeDuration = 0.7f;
    public float takePictureFadeDelay = 0.1f;

    private const float AlbumPopScale = 1.4f;

    /// <summary>Where the newest picture is read from; the folder's unless a scene gives its own.</summary>
    public Func<Sprite?> NewestPicture { get; set; } = LoadNewest;

    public event Action<bool>? OnHideFader;

    public event Action? OnButtonSaveClicked;

    public event Action? OnShareButtonClicked;

    /// <summary>Whether the photo is up (the touch has been made), so that a second touch does nothing.</summary>
    public bool PhotoShown { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        albumButton.Node.SetActive(false);
        screenShotEffectFader.Node.SetActive(false);
        shareContent.SetActive(false);
        touchHandler.OnClick.AddListener(OnTouch);
        shareButton.OnClick.AddListener(() => OnShareButtonClicked?.Invoke());
        backButton.OnClick.AddListener(OnBack);
        takePictureButton.Alpha = 0;
        Tween.Sequence().SetOwner(this).AppendInterval(takePictureFadeDelay).Append(takePictureButton.FadeTo(1, takePictureFadeDuration));
        characterAnimator.Place();
        characterAnimator.Show(null);
    }

    /// <summary>The touch takes the photo: a white flash, then the picture in its frame and the share button.</summary>
    public void OnTouch()
    {
        if (PhotoShown)
        {
            return;
        }

        PhotoShown = true;
        OnHideFader?.Invoke(false);
        screenShotEffectFader.Node.SetActive(true);
        screenShotEffectFader.Color = screenShotEffectFader.Color.WithAlpha(1);
        content.SetActive(false);
        screenShotEffectFader.FadeTo(0, screenShotEffectDuration).SetOwner(this).OnComplete(() => screenShotEffectFader.Node.SetActive(false));
        takePictureContent.SetActive(false);
        touchHandler.Node.SetActive(false);
        shareContent.SetActive(true);
        var photo = NewestPicture();
        screenShotImage.Sprite = photo;
        screenShotImage.PreserveAspect = true;
        screenShotImage.Node.SetActive(photo is not null);
        shareButton.Node.SetActive(photo is not null);
        content.SetActive(true);
        OnHideFader?.Invoke(true);
        characterAnimator.Hide(null);
    }

    // The photo shrinks as it flies along a curve into the album's button, which gives a little pop when it lands.
    private void OnBack()
    {
        backButton.Interactable = false;
        albumButton.Node.SetActive(true);
        var frame = photoFrameTransform;
        var start = frame.Position;
        var end = albumButton.Transform.Position;
        var through = photoFrameTransformInBetween.Position;
        frame.ScaleTo(photoFrameEndScale, photoFrameScaleDuration).SetOwner(this);
        Bezier.CreateQuadraticBezier(frame, new Vector2(start.X, start.Y), new Vector2(end.X, end.Y), new Vector2(through.X, through.Y), photoFrameFlyTime, () =>
        {
            frame.Node.SetActive(false);
            var button = albumButton.Transform;
            var scale = button.LocalScale;
            Tween.Sequence().SetOwner(this)
                .Append(button.ScaleTo(scale * AlbumPopScale, 0.2f))
                .Append(button.ScaleTo(scale, 0.3f))
                .OnComplete(() => OnButtonSaveClicked?.Invoke());
        }).Start(0f);
    }

    private static Sprite? LoadNewest() =>
        ScreenshotUtility.GetLastScreenshotPath() is { } path ? ScreenshotUtility.GetTexture(path) : null;
}

/// <summary>Closes the ceremony into the album, shares the picture and dims or lights the screen around the flash.</summary>
public sealed class EventFinishedProjectMediator : APopupMonoMediator<EventFinishedProjectWindow>
{
    /// <summary>Hands a picture and its text to the system; the desktop's mail with the text, a test's own call.</summary>
    public Action<string, string> ShareSheet { get; set; } = ShareByMail;

    public override void Initialize()
    {
        base.Initialize();
        m_view.OnHideFader += HideFader;
        m_view.OnButtonSaveClicked += OpenAlbum;
        m_view.OnShareButtonClicked += Share;
    }

    public override void Dispose()
    {
        m_view.OnHideFader -= HideFader;
        m_view.OnButtonSaveClicked -= OpenAlbum;
        m_view.OnShareButtonClicked -= Share;
        base.Dispose();
    }

    private void HideFader(bool visible) => m_signalBus.Fire(new HideFader { isVisible = visible });

    // Set while the ceremony closes into the album, which keeps the painting's buttons aside itself.
    private bool _toAlbum;

    public override void Show()
    {
        _toAlbum = false;
        base.Show();
    }

    // Closed any other way (a tap on the dim, the system's back), the ceremony gives the painting its buttons back.
    public override void Hide()
    {
        if (!_toAlbum && PlayerModel.Instance?.PaintingActive == true)
        {
            m_signalBus.Fire(new SetPaintingPanelActive { Value = true });
        }

        base.Hide();
    }

    private void OpenAlbum()
    {
        _toAlbum = true;
        CloseLastPopup();
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.PaintEventAlbumPopup, null, [true]));
    }

    // Without a stored picture there is nothing to share.
    private void Share()
    {
        AnalyticsManager.SendCustomEvent("share_clicked", null, AnalyticSystemId.Custom, AnalyticSystemId.DevToDev);
        if (ScreenshotUtility.GetLastScreenshotPath() is { } path)
        {
            ShareSheet(path, m_view.appUrl);
        }
    }

    private static void ShareByMail(string path, string text)
    {
        Log.Info("Sharing the picture " + Path.GetFileName(path));
        UrlOpener.Open("mailto:?body=" + Uri.EscapeDataString(text));
    }
}

/// <summary>The character beside the ceremony: in from the side with a little overshoot, and away again.</summary>
public sealed class CharacterAnimator : Component
{
    public Transform character = null!;
    public float moveDuration = 0.2f;
    public float overshoot = 1f;
    public float startPosition = -495;
    public float positionOnShow = -495;
    public float positionOnHide = -1295;

    public void Place()
    {
        var at = character.LocalPosition;
        character.LocalPosition = new Vector3(startPosition, at.Y, at.Z);
    }

    public void Show(Action? callback) => Move(positionOnShow, Ease.OutBack, callback);

    public void Hide(Action? callback) => Move(positionOnHide, Ease.InBack, callback);

    private void Move(float to, Ease ease, Action? callback)
    {
        Tween.KillAll(character);
        character.MoveLocalXTo(to, moveDuration).SetEase(ease, overshoot).SetOwner(this).SetId(character).OnComplete(() => callback?.Invoke());
    }
}

/// <summary>Switches the popups' dimming off for the flash and on again after it.</summary>
public sealed class EventScreenshotFaderController : Component
{
    public Func<PopupFadeController?> popupFaderController = () => Node.FindObjectOfType<PopupFadeController>();

    [Inject]
    private SignalBus _bus = null!;

    public override void OnStart() => _bus.Subscribe<HideFader>(OnHideFader);

    public override void OnDestroyed() => _bus.Unsubscribe<HideFader>(OnHideFader);

    private void OnHideFader(HideFader signal) => popupFaderController()?.SetFirstEnabled(signal.isVisible);
}

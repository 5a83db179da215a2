/*
 * Runs the start-up screen as a chain of tweens: StartSequence plays the intro and calls back, the
 * caller then fills the bar through SetProgressBar, and a full bar leads through MoveParent to a
 * visible Play button and EndBackMove. Clicks go out as events, so what they do is decided by
 * whoever subscribes. Requests from the connecting worker arrive as three volatile flags, which
 * OnUpdate turns into widget changes on the main thread. Initialize has to come before the intro,
 * because it hides the blocks and buttons that the tweens later bring up.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.UI.Screens;

/// <summary>The start-up screen's widgets and its intro: background, heroine, logo blocks, the bar and Play.</summary>
public sealed class LoadingScreenView : AView
{
    private const float StepSeconds = 1f;
    private const float BarSeconds = 2f;
    private const float BarEndSeconds = 4f;
    private const float SocialDelay = 7f;
    private const float LogoRise = 300f;

    // Set by the worker side, taken on the main thread each frame.
    public volatile bool activateFacebookButton;
    public volatile bool callUpdateCallback;
    public volatile bool SetPlayButtonInteractible;

    public Slider progressBar = null!;
    public float backMoveTo = -620f;
    public float backMoveDelay = 0.8f;
    public Button playButton = null!;
    public Button? fbPlayButton;
    public Image? fbPlayIcon;
    public Label? fbPlayText;
    public Image bg = null!;
    public Image girl = null!;
    public Image[] firstApperanceBlocks = [];
    public Label loadingText = null!;
    public Label playText = null!;

    public event Action? PlayEvent;

    public event Action? FbPlayEvent;

    public event Action? OnEndBackMove;

    public Action? updateCallback { get; set; }

    /// <summary>Whether the social network has a logged-in player; the social button is offered only without one.</summary>
    public Func<bool> IsSocialLoggedIn { get; set; } = static () => false;

    public override void Initialize()
    {
        base.Initialize();
        // The lambda reads PlayEvent at the moment of the click, so handlers that subscribe or
        // leave after this line are still respected.
        playButton.OnClick.AddListener(() => PlayEvent?.Invoke());
        fbPlayButton?.OnClick.AddListener(() => FbPlayEvent?.Invoke());
        foreach (var block in firstApperanceBlocks)
        {
            block.Node.SetActive(false);
        }

        playButton.Node.SetActive(false);
        fbPlayButton?.Node.SetActive(false);
        Log.Info("[LoadingScreenView] Initialize");
    }

    public override void Dispose()
    {
        // The listeners were added as lambdas with no reference kept, so they can't be removed one
        // by one.
        playButton.OnClick.RemoveAllListeners();
        fbPlayButton?.OnClick.RemoveAllListeners();
        Log.Info("[LoadingScreenView] Dispose");
        base.Dispose();
    }

    public override void OnUpdate()
    {
        // Each flag is lowered before its work runs, so a request raised by the worker during that
        // work stays up for the next frame instead of being wiped.
        if (activateFacebookButton)
        {
            activateFacebookButton = false;
            SetActiveFBButton(!IsSocialLoggedIn());
        }

        if (SetPlayButtonInteractible)
        {
            SetPlayButtonInteractible = false;
            SetPlayButtonInteractable(true);
        }

        // The mediator stores the cloud copy before it raises this flag, and volatile access keeps
        // that order across threads, so the callback doesn't run ahead of the copy it needs.
        if (callUpdateCallback)
        {
            callUpdateCallback = false;
            updateCallback?.Invoke();
        }
    }

    /// <summary>The intro: background and heroine fade in, then the logo blocks spring up; two seconds in all.</summary>
    public void StartSequence(Action callback)
    {
        bg.Color = bg.Color.WithAlpha(0);
        girl.Color = girl.Color.WithAlpha(0);
        var sequence = Tween.Sequence()
            .Append(bg.FadeTo(1, StepSeconds))
            .Join(girl.FadeTo(1, StepSeconds));
        var blocks = Tween.Sequence();
        foreach (var block in firstApperanceBlocks)
        {
            // ShowTransform acts on the block at once: it is active, transparent and at half size
            // while the background still fades, and its tween plays in the second step.
            blocks.Join(ShowTransform(block, block.Transform, Vector3.One));
        }

        blocks.Join(Fade(loadingText, 0, 1));
        sequence.Append(blocks).AppendCallback(callback);
    }

    public void SetProgressBar(float value)
    {
        // Below 1 the bar just moves, so 0.5 takes two seconds and nothing follows. At 1 or more
        // the target is exactly 1, the fill takes four seconds, and its end starts MoveParent.
        if (value < 1)
        {
            Tween.To(() => progressBar.Value, v => progressBar.Value = v, value, BarSeconds);
            return;
        }

        Tween.To(() => progressBar.Value, v => progressBar.Value = v, 1f, BarEndSeconds).OnComplete(MoveParent);
    }

    public void MoveParent()
    {
        // Play is locked while it appears: with a delay of 0.8 it shows after 0.4 seconds and
        // EndBackMove unlocks it at 0.8, unless a raised flag unlocks it sooner.
        SetPlayButtonInteractable(false);
        progressBar.Transform.MoveLocalTo(new Vector3(0, backMoveTo, 0), backMoveDelay).SetEase(Ease.InQuad).OnComplete(EndBackMove);
        if (firstApperanceBlocks.Length > 0)
        {
            var logo = firstApperanceBlocks[0].Transform;
            logo.MoveLocalTo(new Vector3(logo.LocalPosition.X, LogoRise, 0), backMoveDelay);
        }

        After(backMoveDelay / 2, ShowMainButton);
    }

    public void ShowMainButton()
    {
        playButton.Node.SetActive(true);
        var image = playButton.Node.GetComponent<Image>()!;
        ShowTransform(image, playButton.Transform, Vector3.One);
        Fade(playText, 0, 1);
    }

    public void EndBackMove()
    {
        OnEndBackMove?.Invoke();
        SetPlayButtonInteractable(true);
    }

    public void SetActiveFBButton(bool value)
    {
        if (fbPlayButton is null)
        {
            return;
        }

        if (!value)
        {
            fbPlayButton.Node.SetActive(false);
            return;
        }

        var image = fbPlayButton.Node.GetComponent<Image>()!;
        // Offering the button waits seven seconds, while hiding it above takes effect immediately.
        After(SocialDelay, () =>
        {
            var show = ShowTransform(image, fbPlayButton.Transform, Vector3.One);
            if (fbPlayText is not null)
            {
                show.Join(Fade(fbPlayText, 0, 1));
            }

            if (fbPlayIcon is not null)
            {
                show.Join(Fade(fbPlayIcon, 0, 1));
            }
        });
    }

    public void SetPlayButtonInteractable(bool value) => playButton.Interactable = value;

    public bool PlayInteractable => playButton.Interactable && playButton.Node.ActiveInHierarchy;

    /// <summary>
    /// Puts the target in its starting state right away, white and transparent at half the given
    /// scale, then returns the tween that grows and fades it in. The image's previous tint is lost.
    /// The elastic ease swings past the full scale before it settles.
    /// </summary>
    private Sequence ShowTransform(Image target, Transform transform, Vector3 scale)
    {
        transform.Node.SetActive(true);
        target.Color = Color.White.WithAlpha(0);
        transform.LocalScale = scale / 2;
        return Tween.Sequence()
            .Append(transform.ScaleTo(scale, StepSeconds).SetEase(Ease.OutElastic))
            .Join(target.FadeTo(1, StepSeconds));
    }

    private Sequence Fade(Graphic target, float start, float end)
    {
        target.Color = target.Color.WithAlpha(start);
        return Tween.Sequence().Append(target.FadeTo(end, StepSeconds));
    }
}

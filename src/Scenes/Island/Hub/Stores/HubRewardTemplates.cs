/*
 * Builds the money box window, the ad reward window and the two animated nodes that play over the
 * hub. Register puts the animations under resource paths; AdReward later loads the claim animation
 * by its path, so Register has to run before a claim is played. The windows are wired straight to
 * their controllers, while the animations get an AnimatorController built in code. Those two
 * animator controllers are kept in static fields and shared by the nodes built later, until a
 * registered reset clears them.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island.Hub.Stores;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The money box window and its emptying box, and the ad reward window with its claim: the island hub's reward
/// windows and their clips.
/// </summary>
public static class HubRewardTemplates
{
    /// <summary>
    /// These paths are the keys under which Register stores the templates; whoever loads an
    /// animation must use the same string.
    /// </summary>
    public const string MoneyBoxAnimationPath = "Prefabs/UI/MoneyBoxAnimation";
    public const string ClaimAnimationPath = "Prefabs/UI/AdClaimAnimation";
    private const float Width = 1000;
    private const float Height = 760;
    private const float PictureSize = 250;
    private const int BoxCrystals = 6;
    /// <summary>
    /// The length of the claim clip and the time of its last keys, so the end of the rise, swell
    /// and fade moves along with it.
    /// </summary>
    private const float ClaimSeconds = 0.9f;

    /// <summary>
    /// Filled on first use by ??= and then reused, so a change made to a controller at run time
    /// shows in each node that shares it.
    /// </summary>
    private static AnimatorController? _box;
    private static AnimatorController? _claim;

    /// <summary>
    /// The static constructor runs before the fields are first used, so the reset is in place
    /// before anything is cached. After a reset the next animation builds a fresh controller.
    /// </summary>
    static HubRewardTemplates() => StaticState.Register(() => (_box, _claim) = (null, null));

    /// <summary>
    /// The lambda and the method group are only stored here; no node is built until a template is
    /// asked for. The money box entry passes on the Node because its builder returns the
    /// controller.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(MoneyBoxAnimationPath, () => MoneyBoxAnimation().Node);
        Resources.RegisterTemplate(ClaimAnimationPath, ClaimAnimation);
    }

    /// <summary>
    /// Returns the window with sample-free starting contents: a count of 0, an empty timer and the
    /// "full" caption hidden. The controller receives the containers as well as the labels, so it
    /// can switch whole groups.
    /// </summary>
    public static MoneyBoxUIController MoneyBox(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandStores.MONEY_BOX_TITLE, Width, Height, olderName: PopupsScoup.MoneyBoxWindow);
        var box = Windows.Older<MoneyBoxUIController>(window.Root);
        window.Close.OnClick.AddListener(box.Hide);
        var body = window.Body.RectTransform!.Size;

        Picture(window.Body, "Box", Pictures.Island.Hub.Stores.MoneyBoxBig, PictureSize, -260, 90);
        Kit.Body(window.Body, Terms.IslandStores.MONEY_BOX_TEXT, 520, 200).Node.At(150, 150);

        var crystals = Kit.Ui("Crystals", window.Body, 420, 90).At(150, 10);
        Picture(crystals, "Icon", Pictures.Icons.CurrencyCrystals, 90, -70, 0);
        box.m_crystalsText = Kit.Text(Kit.Ui("Count", crystals, 160, 80).At(60, 0), null, 60, KitLook.Gold.Top, KitLook.Gold.Outline, plain: "0");
        box.m_crystalContainer = crystals;
        // Shares its place with the crystal counter, so only one of the two should be active at a
        // time; the counter is the one that starts visible.
        var full = Kit.Ui("Full", window.Body, 420, 90).At(150, 10);
        Kit.Text(full, Terms.IslandStores.MONEY_BOX_FULL, KitLook.HeadingSize, KitLook.Berry.Bottom, KitLook.TextLight);
        box.m_fullContainer = full;
        full.SetActive(false);

        var timer = Kit.Ui("Timer", window.Body, 520, 60).At(150, -90);
        Kit.Text(Kit.Ui("Caption", timer, 220, 60).At(-140, 0), Terms.IslandStores.TIME_LEFT, KitLook.BodySize, KitLook.TextOnCream, bold: false);
        box.m_timerText = Kit.Text(Kit.Ui("Time", timer, 260, 60).At(110, 0), null, KitLook.HeadingSize, KitLook.Heading, plain: "");

        var buy = Kit.Button(window.Body, Terms.Buttons.BUY, KitLook.Green, 380);
        buy.Node.Name = "Buy";
        // The body's lower edge plus half a button, which sets the button's bottom on that edge.
        buy.Node.At(0, (-body.Y / 2) + (KitLook.ButtonHeight / 2));
        // The box goes on sale with the money box event; until then its button stands for the sale to come.
        buy.Interactable = false;
        box.m_buyButton = buy;
        // The label is the localized one inside the button, searched for with inactive nodes
        // included.
        box.m_buyButtonText = buy.Node.GetComponentInChildren<LocalizedLabel>(includeInactive: true);
        return box;
    }

    /// <summary>
    /// The claim button calls the controller, which gets the animation as a function and not as a
    /// node. Each call makes a new copy under the parent it is given.
    /// </summary>
    public static AdsUIController AdReward(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandStores.AD_TITLE, Width, Height - 60, olderName: PopupsScoup.AdRewardWindow);
        var ads = Windows.Older<AdsUIController>(window.Root);
        window.Close.OnClick.AddListener(ads.Hide);
        var body = window.Body.RectTransform!.Size;
        Picture(window.Body, "Picture", Pictures.Island.Hub.Bonus.AdLife, PictureSize, 0, 140);
        Kit.Body(window.Body, Terms.IslandStores.AD_TEXT, Width - 240, 120).Node.At(0, -50);
        var claim = Kit.Button(window.Body, Terms.IslandStores.AD_CLAIM, KitLook.Green, 380);
        claim.Node.Name = "Claim";
        claim.Node.At(0, (-body.Y / 2) + (KitLook.ButtonHeight / 2));
        claim.OnClick.AddListener(ads.OnClaimRewardClicked);
        // The path is looked up when the function is called, not when the window is built. The
        // result is taken as non-null, so a missing registration would surface at the claim.
        ads.m_claimAnimationTemplate = parentNode => Node.Instantiate(Resources.Load<Node>(ClaimAnimationPath)!, parentNode);
        return ads;
    }

    /// <summary>The full money box over the hub: it bursts ("FullBox"), its crystals fly off, it reacts ("React") and hides ("Hide").</summary>
    public static MoneyBoxAnimationController MoneyBoxAnimation()
    {
        var node = Kit.Ui("MoneyBoxAnimation", null, 1920, 1080);
        // An image with zero alpha covers the whole node: it is unseen but gives the button an
        // area to be pressed. It starts inactive, so presses cannot skip anything until it is
        // switched on.
        var skip = Kit.Fill("Skip", node);
        skip.AddComponent<Image>().Color = KitLook.Night.WithAlpha(0);
        skip.SetActive(false);
        var boxNode = Kit.Ui("Box", node, 320, 320);
        Picture(boxNode, "Picture", Pictures.Island.Hub.Stores.MoneyBoxBig, 320, 0, 0);
        var controller = node.AddComponent<MoneyBoxAnimationController>();
        // The animator sits on the box and not on the root, so its scaling and turning carry the
        // picture, counter and crystals along but leave the skip area at full size.
        var animator = boxNode.AddComponent<Animator>();
        animator.Controller = _box ??= BoxController();
        controller.m_animator = animator;
        controller.m_skipHandler = skip;
        var skipButton = skip.AddComponent<Button>();
        skipButton.OnClick.AddListener(controller.SkipReactionAnimation);

        var counter = Kit.Ui("Counter", boxNode, 200, 70).At(0, -190);
        controller.m_counterText = Kit.Text(counter, null, 48, KitLook.Gold.Top, KitLook.Gold.Outline, plain: "0");
        controller.m_counterIndicator = counter;
        // Takes the counter's exact place, hence hidden at first. Its CanvasGroup lets the
        // controller fade the caption as one piece.
        var full = Kit.Ui("Full", boxNode, 300, 70).At(0, -190);
        Kit.Text(full, Terms.IslandStores.MONEY_BOX_FULL, 40, KitLook.TextLight, KitLook.Berry.Outline);
        controller.m_fullIndicator = full;
        controller.m_fullIndicatorCanvasGroup = full.AddComponent<CanvasGroup>();
        full.SetActive(false);

        var crystals = Kit.Ui("Crystals", boxNode, 320, 320);
        for (var i = 0; i < BoxCrystals; i++)
        {
            // Spreads the crystals evenly round a flattened ring, 110 wide and 70 high from its
            // centre at y 40. With six of them the step is 60 degrees: crystal 0 sits at (110,
            // 40), crystal 1 at about (55, 101).
            var angle = i * MathF.Tau / BoxCrystals;
            controller.crystals.Add(Picture(crystals, "Crystal" + i, Pictures.Icons.CurrencyCrystals, 70, MathF.Cos(angle) * 110, 40 + (MathF.Sin(angle) * 70)).Node);
        }

        // The crystals are hidden through their parent, so activating that one node reveals all of
        // them.
        crystals.SetActive(false);
        return controller;
    }

    private static Node ClaimAnimation()
    {
        var node = Kit.Ui("AdClaimAnimation", null, 300, 300);
        Picture(node, "Heart", Pictures.Icons.LivesHeart, 240, 0, 0);
        // The clip animates alpha, and the group applies it to the heart below.
        node.AddComponent<CanvasGroup>();
        var animator = node.AddComponent<Animator>();
        animator.Controller = _claim ??= ClaimController();
        return node;
    }

    /// <summary>
    /// Each trigger shares its name with a state and a clip, so the constants tie the three
    /// together. Triggers work from any state, which lets a new one cut into a running clip.
    /// </summary>
    private static AnimatorController BoxController()
    {
        var controller = new AnimatorController("MoneyBox");
        controller.AddParameter(MoneyBoxAnimationController.FullBoxTrigger, ParameterKind.Trigger);
        controller.AddParameter(MoneyBoxAnimationController.HideTrigger, ParameterKind.Trigger);
        controller.AddParameter(MoneyBoxAnimationController.ReactTrigger, ParameterKind.Trigger);
        var idle = new AnimationClip("Idle", 1f, loop: true);
        idle.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (0.5f, 1.03f), (1f, 1f)));
        controller.AddState("Idle", idle);
        var burst = new AnimationClip(MoneyBoxAnimationController.FullBoxTrigger, 0.5f);
        burst.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (0.2f, 1.25f), (0.35f, 0.92f), (0.5f, 1f)));
        // Returns to the idle breathing once the clip has played out; without this step the box
        // would stay on the burst's last pose.
        controller.AddState(MoneyBoxAnimationController.FullBoxTrigger, burst).To("Idle").AfterExitTime();
        var react = new AnimationClip(MoneyBoxAnimationController.ReactTrigger, 0.4f);
        react.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (0.15f, 1.12f), (0.4f, 1f)));
        react.AddCurve("", ClipProperty.RotationZ, Curve.Smooth((0f, 0f), (0.1f, -6f), (0.25f, 6f), (0.4f, 0f)));
        controller.AddState(MoneyBoxAnimationController.ReactTrigger, react).To("Idle").AfterExitTime();
        var hide = new AnimationClip(MoneyBoxAnimationController.HideTrigger, MoneyBoxAnimationController.WAIT_HIDE_ANIM);
        // Shrinks to nothing exactly at the end of the wait the controller defines. That constant
        // must stay above 0.2, or the keys fall out of order.
        hide.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (0.2f, 1.1f), (MoneyBoxAnimationController.WAIT_HIDE_ANIM, 0f)));
        // No transition leads back to Idle, since that would bring the hidden box back to full
        // size.
        controller.AddState(MoneyBoxAnimationController.HideTrigger, hide);
        controller.AnyStateTo(MoneyBoxAnimationController.FullBoxTrigger).When(MoneyBoxAnimationController.FullBoxTrigger);
        controller.AnyStateTo(MoneyBoxAnimationController.ReactTrigger).When(MoneyBoxAnimationController.ReactTrigger);
        controller.AnyStateTo(MoneyBoxAnimationController.HideTrigger).When(MoneyBoxAnimationController.HideTrigger);
        controller.DefaultState = "Idle";
        return controller;
    }

    // The life rises out of the closed window, swells and fades.
    private static AnimatorController ClaimController()
    {
        var controller = new AnimatorController("AdClaim");
        var claim = new AnimationClip("Claim", ClaimSeconds);
        claim.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 0.3f), (0.3f, 1.2f), (0.6f, 1f), (ClaimSeconds, 1.4f)));
        claim.AddCurve("", ClipProperty.PositionY, Curve.Smooth((0f, -60f), (0.4f, 40f), (ClaimSeconds, 160f)));
        // Fades in by 0.15, stays opaque to 0.6 and is gone at 0.9, while the last swell and rise
        // are still running.
        claim.AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 0f), (0.15f, 1f), (0.6f, 1f), (ClaimSeconds, 0f)));
        controller.AddState("Claim", claim);
        controller.DefaultState = "Claim";
        return controller;
    }

    /// <summary>
    /// Makes a square node with a sprite that keeps its own proportions and lets presses through.
    /// Callers that need the node take it from the returned image.
    /// </summary>
    private static Image Picture(Node parent, string name, string art, float size, float x, float y)
    {
        var image = Kit.Picture(Kit.Ui(name, parent, size, size).At(x, y), Resources.Load<Sprite>(art)!, catchesPointer: false);
        image.PreserveAspect = true;
        return image;
    }
}

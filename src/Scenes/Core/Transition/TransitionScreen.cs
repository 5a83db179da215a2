using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Scenes.Lobby.Tutorial;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Meta.UI;

namespace Glimmerdale.Scenes.Core.Transition;

/// <summary>
/// The screen between the lobby and a level: two wings close over the old scene, a loading label, one hint and the
/// heroine show on them, and the new scene opens them. The wings' animator holds the cover for a second when it is
/// told to open, so that what must happen behind it has the time.
/// </summary>
public static class TransitionScreen
{
    public const string HintTermPrefix = "Loading/HINT_";
    public const int HintCount = 4;
    public const string LoadingTerm = Terms.Loading.LOADING;

    private const float Closing = 0.5f;
    private const float CoverHold = 1f;
    private const float Opening = 0.5f;
    private const float WingWidth = 1060f;
    // Open, each wing's inner edge lies past that side, its cloth further out.
    private const float Open = 1920f + (WingWidth / 2f);
    private const float Shut = 430f;
    // Shut, the wings hide whatever the scenes draw, the level's HUD, lessons and popups and the store's stand-ins
    // included: a scene arriving behind them shows nothing of itself until they open. Only the testers' panel is higher.
    private const int SortingOrder = PopupLayer.StandInSortingOrder + 1000;
    private const string Heroine = "tessa";
    private const float SpeakerX = 560;
    // The light keeps inside her box: it goes with her as the wings are told to open.
    private const float GlowSize = 780;
    private const float GlowY = 60;
    private const float HintX = -220;
    private const float HintY = 150;
    private const float HintWidth = 820;
    private const float HintHeight = 220;
    private const float LoadingY = 380;

    public static TransitionSceneManager Build()
    {
        var root = Node.CreateUI("TransitionScreen");
        root.Layer = Layers.UI;
        root.DontDestroyOnSceneLoad();
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasRaycaster>();
        canvas.SortingOrder = SortingOrder;
        canvas.OverrideSorting = true;

        var cover = Kit.Fill("Cover", root);
        var left = Kit.Ui("WingLeft", cover, WingWidth, Canvas.ReferenceHeight).At(-Open, 0);
        Kit.Picture(left, WingPaint.Left);
        Kit.Picture(Kit.Ui("Cloth", left, WingPaint.ClothWidth, Canvas.ReferenceHeight).At(-(WingWidth + WingPaint.ClothWidth) / 2f + WingPaint.ClothOverlap, 0), WingPaint.OuterLeft);
        var right = Kit.Ui("WingRight", cover, WingWidth, Canvas.ReferenceHeight).At(Open, 0);
        Kit.Picture(right, WingPaint.Right);
        Kit.Picture(Kit.Ui("Cloth", right, WingPaint.ClothWidth, Canvas.ReferenceHeight).At((WingWidth + WingPaint.ClothWidth) / 2f - WingPaint.ClothOverlap, 0), WingPaint.OuterRight);
        var animator = cover.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = WingController();

        var wing = Kit.Fill("Wing", root);
        // The hint is her line, in a bubble that points at her.
        var character = SpeakerRig.Standing(wing, "Character", Heroine, SpeakerX);
        var light = Kit.Ui("Light", character, GlowSize, GlowSize).At(0, GlowY);
        Kit.Picture(light, WingPaint.Glow, catchesPointer: false);
        light.SiblingIndex = 0;

        var hints = new Node[HintCount];
        for (var i = 0; i < HintCount; i++)
        {
            var tip = Kit.SpeechBubble(wing, HintTermPrefix + (i + 1), HintWidth, HintHeight, BubbleTail.LowerRight);
            tip.At(HintX, HintY);
            tip.Name = "Hint" + (i + 1);
            tip.SetActive(false);
            hints[i] = tip;
        }

        var label = Kit.Text(Kit.Ui("Loading", wing, 700, 110).At(HintX, LoadingY), LoadingTerm, KitLook.TitleSize, KitLook.TextLight, KitLook.Teal.Outline);
        label.Node.SetActive(false);
        wing.SetActive(false);

        var manager = root.AddComponent<TransitionSceneManager>();
        manager.m_wingAnimator = animator;
        manager.m_wingPrefab = wing;
        manager.m_loadingText = label;
        manager.m_hintGos = hints;
        manager._character = character.RectTransform;
        manager.m_delay = Closing + 0.1f;
        return manager;
    }

    /// <summary>Shows the closed screen at once, with the first hint and the heroine, for the gallery.</summary>
    public static void ShowCovered()
    {
        var screen = TransitionSceneManager.Instance;
        screen.m_wingAnimator?.Play("Covered");
        screen.m_wingPrefab?.SetActive(true);
        screen.m_loadingText?.Node.SetActive(true);
        screen._character?.Node.SetActive(true);
        if (screen.m_hintGos.Length > 0)
        {
            screen.m_hintGos[0].SetActive(true);
        }
    }

    /// <summary>Opens the screen again at once; it outlives scene loads, so the gallery must put it away itself.</summary>
    public static void HideCovered()
    {
        var screen = TransitionSceneManager.Instance;
        screen.m_wingAnimator?.Play("Hidden");
        screen.m_wingPrefab?.SetActive(false);
        screen.m_loadingText?.Node.SetActive(false);
        foreach (var hint in screen.m_hintGos)
        {
            hint.SetActive(false);
        }
    }

    private static AnimatorController WingController()
    {
        var controller = new AnimatorController("Wings");
        controller.AddParameter(TransitionSceneManager.LoadInTrigger, ParameterKind.Trigger);
        controller.AddParameter(TransitionSceneManager.LoadOutTrigger, ParameterKind.Trigger);
        controller.AddState("Hidden", Pose("Hidden", 0.1f, (0f, Open), (0.1f, Open)));
        controller.AddState("In", Pose("In", Closing, (0f, Open), (Closing, Shut))).To("Covered").AfterExitTime();
        var covered = Pose("Covered", 1f, (0f, Shut), (1f, Shut));
        covered.Loop = true;
        controller.AddState("Covered", covered);
        controller.AddState("Out", Pose("Out", CoverHold + Opening, (0f, Shut), (CoverHold, Shut), (CoverHold + Opening, Open))).To("Hidden").AfterExitTime();
        controller.AnyStateTo("In").When(TransitionSceneManager.LoadInTrigger);
        controller.AnyStateTo("Out").When(TransitionSceneManager.LoadOutTrigger);
        controller.DefaultState = "Hidden";
        return controller;
    }

    // Both wings move together, mirrored: the left one at minus the offset, the right one at plus it. They come to rest
    // at every key, so a hold between two equal keys stands still instead of swinging towards the next one.
    private static AnimationClip Pose(string name, float length, params (float Time, float Offset)[] keys)
    {
        var clip = new AnimationClip(name, length);
        clip.AddCurve("WingLeft", ClipProperty.PositionX, new Curve([.. keys.Select(k => new Keyframe(k.Time, -k.Offset))]));
        clip.AddCurve("WingRight", ClipProperty.PositionX, new Curve([.. keys.Select(k => new Keyframe(k.Time, k.Offset))]));
        return clip;
    }
}

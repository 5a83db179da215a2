/*
 * Builds the node trees of the story dialog and the speech bubble in code and hands their parts to
 * the controllers that run them. Register offers each window twice: as a resource template inside
 * a stretched holder, and as a registered window with a sample for the UI gallery. Both ways go
 * through the same builder, StoryDialog or SpeechBubble, so a change there reaches both. The
 * builders fill the controllers' fields, hook up the buttons and leave the root inactive; text and
 * speakers come later, through calls such as InitDialog and SetupBubble.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Meta.UI;
using Ornica.UI;

namespace Glimmerdale.Scenes.Island.Birds;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The island's two older windows: the story dialog between cinema bars (the guide at the left, up to two others at
/// the right, the line in a panel below) and the speech bubble over a speaker's head.
/// </summary>
public static class IslandDialogWindows
{
    private const float PanelWidth = 1180;
    private const float PanelHeight = 250;
    private const float Bottom = -540;
    /// <summary>
    /// Shared by the guide and the group of the others, so that both sides stand at one height.
    /// </summary>
    private const float SpeakersY = -110;
    /// <summary>
    /// Offset of the third speaker from the second, inside their common parent.
    /// </summary>
    private const float ThirdX = 250;

    // The bubble grows with its text, in four steps.
    private static readonly DialogSizeData[] BubbleSizes =
    [
        new() { DialogWindowWidth = 520, TextWidth = 460, Height = 150, m_minLength = 0, m_maxLength = 40 },
        new() { DialogWindowWidth = 640, TextWidth = 580, Height = 190, m_minLength = 40, m_maxLength = 80 },
        new() { DialogWindowWidth = 760, TextWidth = 700, Height = 230, m_minLength = 80, m_maxLength = 140 },
        new() { DialogWindowWidth = 860, TextWidth = 800, Height = 300, m_minLength = 140, m_maxLength = int.MaxValue },
    ];

    /// <summary>The island scene's copies of the two windows are made from these templates, each under a full-screen holder.</summary>
    public const string StoryDialogPath = "Island/Dialogs/StoryDialog";
    public const string SpeechBubblePath = "Island/Dialogs/SpeechBubble";

    public static void Register()
    {
        // The lambda drops the controller that the builder returns, since Holder takes an action;
        // callers of the template get the holder, with the window one level below it.
        Resources.RegisterTemplate(StoryDialogPath, () => Holder(StoryDialogPath, parent => StoryDialog(parent)));
        Resources.RegisterTemplate(SpeechBubblePath, () => Holder(SpeechBubblePath, parent => SpeechBubble(parent)));
        Windows.Register(PopupsScoup.IslandStoryDialog, StoryDialog, Sample(canvas =>
        {
            var window = Windows.Build<HardDialogUIController>(PopupsScoup.IslandStoryDialog, canvas);
            var stories = IslandDialogTables.Stories;
            window.Show();
            // Falls back from the toucan's purchase dialog to the start story and then to an empty
            // dialog, so the sample opens even with tables that lack both.
            window.InitDialog(stories.Buy.GetValueOrDefault(BirdType.Toucan) ?? stories.Start ?? new HardDialogBaseInfo(), "");
        }));
        Windows.Register(PopupsScoup.IslandSpeechBubble, SpeechBubble, Sample(canvas =>
        {
            var bubble = Windows.Build<DialogBubbleController>(PopupsScoup.IslandSpeechBubble, canvas);
            bubble.SetupBubble(nameof(DialogType.InterestingFacts), "INTERESTINGFACTS_2", 60, new Vector3(0.62f, 0.35f, 0), canvas.RectTransform, null, true, PointerType.Right, canHide: false);
            bubble.Show();
        }));
    }

    /// <summary>The story dialog window, hidden until a dialog is told.</summary>
    public static HardDialogUIController StoryDialog(Node parent)
    {
        var root = Kit.Fill(PopupsScoup.IslandStoryDialog, parent);
        var window = Windows.Older<HardDialogUIController>(root);
        window.m_mainCharacterSprites = [.. new[] { Pictures.Island.Guide.RayPose1, Pictures.Island.Guide.RayPose2, Pictures.Island.Guide.RayPose3 }.Select(path => Resources.Load<Sprite>(path)!)];
        // Ray is left out because the guide's pictures are the three poses set above.
        foreach (var speaker in Enum.GetValues<CharacterNameType>().Where(s => s != CharacterNameType.Ray))
        {
            window.m_charactersSpritesDicionary[speaker] = Resources.Load<Sprite>(BirdRoster.PortraitPath(speaker));
        }

        window.m_mainCharacterIcon = Portrait(root, "Guide", -PanelWidth / 2 + 150, SpeakersY);
        // The second and third speakers share this parent, so moving it moves both. It sits at 590
        // - 230 = 360, and the guide at -590 + 150 = -440.
        var others = Kit.Ui("Others", root, 420, 420).At(PanelWidth / 2 - 230, SpeakersY);
        window.m_secondaryCharacterIcon = Portrait(others, "Second", 0, HardDialogUIController.NORMAL_Y_POS);
        window.m_thirdCharacterIcon = Portrait(others, "Third", ThirdX, HardDialogUIController.NORMAL_Y_POS);
        window.m_fadeColor = new Color(0.62f, 0.62f, 0.72f);

        // The height works out as -540 + 125 + 40 = -375: half the panel's height and a gap of 40
        // above Bottom.
        var panel = Kit.Ui("Panel", root, PanelWidth, PanelHeight).At(0, Bottom + (PanelHeight / 2) + 40);
        Kit.Picture(panel, KitSprites.Window);
        // The panel itself is the button, so a press on it moves the dialog on.
        panel.AddComponent<Button>().OnClick.AddListener(window.OnNextClicked);
        window.m_dialogTmp = Kit.Text(Kit.Ui("Line", panel, PanelWidth - 160, PanelHeight - 70).At(0, -8), null, HardDialogUIController.NORMAL_TEXT_SIZE, KitLook.TextOnCream, wrap: true);
        // Takes the label that the text may already carry and adds one only if there is none, so
        // the field is set either way and the node does not get two. The bubble's text does the
        // same.
        window.m_dialogText = window.m_dialogTmp.Node.GetComponent<LocalizedLabel>() ?? window.m_dialogTmp.Node.AddComponent<LocalizedLabel>();
        var name = Kit.Ribbon(panel, Terms.BirdsNames.RAY, 360);
        // The ribbon call gives back the text, and the banner is that text's parent node; it is
        // the parent that has to be placed and handed over as the banner below.
        name.Node.Parent!.At(-PanelWidth / 2 + 260, PanelHeight / 2);
        window.m_characterNameText = name.Node.GetComponent<LocalizedLabel>();
        window.m_characterNameBanner = name.Node.Parent!.RectTransform;
        // The banner's starting x of -590 + 260 = -330 with its sign turned: 330, the mirrored
        // place on the right.
        window.m_nameBannerX = (PanelWidth / 2) - 260;

        var skip = Kit.Button(root, Terms.Windows.DIALOG_SKIP, KitLook.Secondary, 260, KitLook.SmallButtonHeight);
        skip.Node.Name = "Skip";
        // Above the panel's right end, clear of the speakers and of the bars' edge, and inside the narrowest screen.
        skip.Node.At((PanelWidth / 2) - 130, 300);
        skip.OnClick.AddListener(window.OnSkipClicked);
        root.SetActive(false);
        return window;
    }

    /// <summary>The speech bubble: a cream body sized to its line, its tail towards the speaker.</summary>
    public static DialogBubbleController SpeechBubble(Node parent)
    {
        var root = Kit.Ui(PopupsScoup.IslandSpeechBubble, parent, 0, 0);
        var rect = root.RectTransform!;
        // Both anchors lie on one point, so the bubble does not stretch with its parent and its
        // position is measured from that corner.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0);
        var bubble = Windows.Older<DialogBubbleController>(root);
        // The controller gets a list of its own, not the static array. Neighbouring steps share a
        // bound: a length of 40 ends the first and starts the second, so the controller's
        // comparison decides between them. The last step has no practical upper limit.
        bubble.m_dialogesSizesDataList = [.. BubbleSizes];
        // Body and text start at the smallest step, 520 by 150.
        var body = Kit.Ui("Body", root, BubbleSizes[0].DialogWindowWidth, BubbleSizes[0].Height);
        Kit.BubblePicture(body, BubbleTail.LowerRight);
        bubble.m_windowTr = body.RectTransform;
        // Hangs from the root beside the body, not inside it, so it is no child of the node handed
        // over as the window.
        bubble.m_pointerTr = Kit.Ui("Pointer", root, 40, 40).RectTransform;
        // Despite its name, TEXT_WIDTH_DELTA is taken off the height here; the width comes from
        // the step's TextWidth.
        bubble.m_bubleTmp = Kit.Text(Kit.Ui("Text", body, BubbleSizes[0].TextWidth, BubbleSizes[0].Height - DialogBubbleController.TEXT_WIDTH_DELTA), null, KitLook.BodySize, KitLook.TextOnCream, wrap: true);
        bubble.m_bubleText = bubble.m_bubleTmp.Node.GetComponent<LocalizedLabel>() ?? bubble.m_bubleTmp.Node.AddComponent<LocalizedLabel>();
        root.SetActive(false);
        return bubble;
    }

    private static Node Holder(string path, Action<Node> build)
    {
        // Names the holder after the last part of the path, such as StoryDialog; a path without a
        // slash gives its whole self, as -1 + 1 starts at 0.
        var holder = Node.CreateUI(path[(path.LastIndexOf('/') + 1)..]);
        holder.RectTransform!.Stretch();
        build(holder);
        return holder;
    }

    private static Image Portrait(Node parent, string name, float x, float y)
    {
        var image = Kit.Picture(Kit.Ui(name, parent, 420, 420).At(x, y), KitSprites.Knob, catchesPointer: false);
        // The box is a square of 420, so a picture of another shape keeps its proportions inside
        // it.
        image.PreserveAspect = true;
        return image;
    }

    private static WindowSample Sample(Action<Node> open) => WindowSample.In(UiGallery.SceneName, () =>
    {
        // Without a canvas in the gallery scene the sample opens nothing and raises no error.
        if (Node.FindObjectOfType<Canvas>() is { } canvas)
        {
            open(canvas.Node);
        }
    });
}

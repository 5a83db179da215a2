using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.UI.Dialogs;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Meta.UI;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>
/// The lobby tutorial's objects: the input locker under the popups, and over everything the message overlay with its
/// two dialogs, eight anchors, three arrows, three option buttons, the tap marker and the dim with its cut-outs.
/// </summary>
public static class TutorialOverlayTemplate
{
    public const string RootName = "Tutorial";
    public const string OverlayName = "TutorialOverlay";
    public const int SortingOrder = 600;

    private const float SmallWidth = 980;
    private const float SmallHeight = 190;
    private const float PortraitSize = 210;
    private const float BigBubbleWidth = 1040;
    private const float BigBubbleHeight = 270;
    private const float OptionWidth = 620;
    private const float OptionGap = 125;
    private const float SpeakerX = 640;
    // Low enough that the big bubble above stays clear of the speaker's hair and flower.
    private const float SpeakerY = -190;
    private const float BigBubbleY = 320;
    private const float TopY = 330;
    private const float BubbleShift = 200;
    private const float EdgeMargin = 40;

    // Room for a standing speaker between her centre and the screen's edge: half her figure and a little air.
    private const float SpeakerRoom = 250;

    // The overlay spans the scene's width, which is narrower than the reference canvas at 4:3: places near the
    // sides are pulled in so that speakers, ribbons, bubbles and buttons stay whole on screen.
    private static float HalfWidth => Canvas.ScreenSize.X / 2;

    private static float SpeakerPlace => Math.Min(SpeakerX, HalfWidth - SpeakerRoom);

    private static float BigBubbleFit => Math.Min(BigBubbleWidth, 2 * (HalfWidth - BubbleShift - EdgeMargin));

    // The choices stand in the lower middle, between the speaker on the left and the lodge's markers on the right.
    private const float OptionX = 40;
    private const float OptionTopY = -100;

    /// <summary>How far the small dialog's centre may stand from the screen's centre and still be whole.</summary>
    public static float SmallDialogRoom => Math.Max(0, HalfWidth - SmallDialogReach - EdgeMargin);

    // From the small dialog's centre to the far tail of the speaker's name ribbon under her portrait.
    private const float SmallDialogReach = (SmallWidth / 2) + PortraitGap + (SmallNameWidth / 2) + KitLook.RibbonReach;
    private const float PortraitGap = 10;
    private const float SmallNameWidth = 300;

    // Small dialog places, by message position: unknown, top, bottom, centre, (full), very bottom, top left, bottom right.
    // The top places sit just under the lobby's top bar, so that the counters stay readable beside a message.
    private static readonly Vector2[] AnchorPlaces =
    [
        new(0, 0), new(0, TopY), new(0, -300), new(0, 0), new(0, 0), new(0, -380), new(-380, TopY), new(380, -300),
    ];

    // From the small dialog's centre down to the lower of its bubble's tail tip and its name ribbon's edge.
    private static float SmallDialogDrop =>
        (SmallHeight / 2) + Math.Max(KitPaint.BubbleTailLength(SmallWidth, SmallHeight), SmallNameDrop + (KitLook.RibbonHeight / 2));

    // The name ribbon's centre below the bubble's lower edge.
    private const float SmallNameDrop = 20;

    /// <summary>
    /// A small dialog's place, kept whole on screen, above the bottom bar's buttons and out of Play's corner: moved left
    /// while there is room, otherwise up.
    /// </summary>
    public static Vector2 ClearOfPlay(Vector2 at)
    {
        at.Y = Math.Max(at.Y, MetaUIScene.BottomButtonsTop + (EdgeMargin / 2) + SmallDialogDrop);
        var x = Math.Clamp(at.X, -SmallDialogRoom, SmallDialogRoom);
        var (left, top) = MetaUIScene.PlayCorner;
        var right = (PortraitSize / 2) + (SmallWidth / 2);
        if (x + right <= left - EdgeMargin || at.Y - (SmallHeight / 2) >= top + EdgeMargin)
        {
            return new Vector2(x, at.Y);
        }

        var moved = left - EdgeMargin - right;
        return moved >= -SmallDialogRoom ? new Vector2(moved, at.Y) : new Vector2(x, top + EdgeMargin + (SmallHeight / 2));
    }

    /// <summary>Builds the tutorial under the lobby's canvas; the locker goes just below <paramref name="popups"/>.</summary>
    public static CasinoTutorialController Build(Node canvas, Node popups)
    {
        var tutorialLayer = TutorialLayer.Index;
        var root = Kit.Fill(RootName, canvas);
        var locker = Kit.Fill("InputLocker", canvas);
        Kit.Picture(locker, KitSprites.Inset).Color = KitLook.Night.WithAlpha(0f);
        locker.SiblingIndex = popups.SiblingIndex;
        locker.SetActive(false);

        var overlay = Kit.Fill(OverlayName, canvas);
        overlay.Layer = tutorialLayer;
        var overlayCanvas = overlay.AddComponent<Canvas>();
        overlayCanvas.OverrideSorting = true;
        overlayCanvas.SortingOrder = SortingOrder;
        var background = overlay.AddComponent<Image>();
        background.Color = KitLook.Night.WithAlpha(0f);
        background.RaycastTarget = false;

        var fader = Kit.Fill("Fader", overlay).AddComponent<TutorialDim>();
        fader.Color = KitLook.Night;
        var mask = Kit.Fill("Mask", overlay);
        var block = Kit.Fill("BlockImage", overlay).AddComponent<Image>();
        block.Color = KitLook.Night.WithAlpha(0f);
        block.Node.SetActive(false);

        var message = overlay.AddComponent<TutorialInfoMessage>();
        var big = Kit.Fill("BigDialog", overlay);

        // The speakers belong to the large dialog, and go with it.
        var charRoots = Kit.Fill("Speakers", big);
        message.char1DisRoot = Slot(charRoots, "Char1Dis", -SpeakerPlace);
        message.char1Root = Slot(charRoots, "Char1", -SpeakerPlace);
        message.char2DisRoot = Slot(charRoots, "Char2Dis", SpeakerPlace);
        message.char2Root = Slot(charRoots, "Char2", SpeakerPlace);
        message.itemsRoot = Kit.Fill("Items", overlay);
        message.bigDialog = BigDialog(big, message);
        message.anchors = [.. AnchorPlaces.Select(ClearOfPlay).Select((at, i) => Kit.Ui("Anchor" + i, overlay, 10, 10).At(at.X, at.Y).RectTransform!)];
        message.smallDialog = SmallDialog(message.anchors[(int)TutorMessagePos.Bottom].Node);
        message.tutorialArrows = [.. Enumerable.Range(0, 3).Select(i => Arrow(overlay, i))];
        message.options = Options(overlay);
        message.skip = Skip(overlay);
        message.blockImage = block;
        var clicks = overlay.AddComponent<BackgroundTap>();
        clicks.Message = message;

        var runner = root.AddComponent<CasinoTutorialController>();
        runner.infoMessage = message;
        runner.inputLocker = locker;
        runner._fader = fader;
        runner._mask = mask;
        runner.canvas = canvas;
        mask.AddComponent<TutorialCutOut>().Setup(runner, fader);
        mask.SetActive(false);
        overlay.SetLayerRecursively(tutorialLayer);
        message.options.Node.SetLayerRecursively(tutorialLayer);
        return runner;
    }

    private static Node Slot(Node parent, string name, float x)
    {
        var slot = Kit.Ui(name, parent, 800, TutorialDecorations.SpeakerHeight).At(x, SpeakerY);
        Kit.Ui("Floor", slot, 10, 10);
        slot.SetActive(false);
        return slot;
    }

    private static TutorialDialog BigDialog(Node node, TutorialInfoMessage message)
    {
        var dialog = node.AddComponent<TutorialDialog>();
        dialog.canvasGroup = node.AddComponent<CanvasGroup>();
        dialog.activeCharacters = [message.char1Root, message.char2Root];
        dialog.inactiveCharacters = [message.char1DisRoot, message.char2DisRoot];
        var left = Bubble(node, "LineLeft", BigBubbleFit, BigBubbleHeight, mirrored: false).At(-BubbleShift, BigBubbleY);
        var right = Bubble(node, "LineRight", BigBubbleFit, BigBubbleHeight, mirrored: true).At(BubbleShift, BigBubbleY);
        dialog.dialogText = [left.GetComponent<SpellTextAnimation>()!, right.GetComponent<SpellTextAnimation>()!];
        var leftName = Name(node, -SpeakerPlace, "NameLeft");
        var rightName = Name(node, SpeakerPlace, "NameRight");
        dialog.names = [leftName.Label, rightName.Label];
        dialog.nameFrames = [leftName.Frame, rightName.Frame];
        dialog.elements = [left.RectTransform!, right.RectTransform!];
        dialog.elementsStartPosition = [new Vector2(-BubbleShift, BigBubbleY + 40), new Vector2(BubbleShift, BigBubbleY + 40)];
        dialog.elementsEndPosition = [new Vector2(-BubbleShift, BigBubbleY), new Vector2(BubbleShift, BigBubbleY)];
        node.SetActive(false);
        return dialog;
    }

    private static (Label Label, Node Frame) Name(Node parent, float x, string name)
    {
        var frame = Kit.Ui(name, parent, 360, KitLook.RibbonHeight).At(x, -470);
        var ribbon = Kit.Ribbon(frame, Terms.Speakers.TESSA, 360);
        Node.DestroyImmediate(ribbon.Node.GetComponent<LocalizedLabel>()!);
        ribbon.FontSize = KitLook.HeadingSize;
        frame.SetActive(false);
        return (ribbon, frame);
    }

    private static TutorialDialog SmallDialog(Node anchor)
    {
        var node = Kit.Ui("SmallDialog", anchor, SmallWidth + PortraitSize, SmallHeight);
        var dialog = node.AddComponent<TutorialDialog>();
        dialog.canvasGroup = node.AddComponent<CanvasGroup>();
        var line = Bubble(node, "Line", SmallWidth, SmallHeight, mirrored: false).At(PortraitSize / 2, 0);
        dialog.dialogText = [line.GetComponent<SpellTextAnimation>()!];
        var frame = Kit.Ui("Portrait", node, PortraitSize, PortraitSize).At((-SmallWidth / 2) - PortraitGap, -10);
        Kit.Picture(frame, KitSprites.Ball(KitLook.Teal), catchesPointer: false);
        var window = Kit.Ui("Window", frame, PortraitSize - 36, PortraitSize - 36);
        Kit.Picture(window, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        window.AddComponent<Mask>().ShowGraphic = true;
        var speakers = TutorialSpeakers.Controller("Taho", speaking: true, PortraitSize * 2.4f);
        speakers.SetParent(window, keepWorld: false);
        speakers.RectTransform!.Stretch();
        speakers.Transform.LocalPosition = new Vector3(0, -PortraitSize * 0.55f, 0);
        dialog.spineControllers = [speakers.GetComponent<Game.Core.Common.CharacterSpineController>()];
        dialog.activeCharacters = [frame];
        dialog.inactiveCharacters = [frame];
        var name = Kit.Ribbon(Kit.Ui("Name", node, SmallNameWidth, KitLook.RibbonHeight).At((-SmallWidth / 2) - PortraitGap, (-SmallHeight / 2) - SmallNameDrop), Terms.Speakers.TESSA, SmallNameWidth);
        Node.DestroyImmediate(name.Node.GetComponent<LocalizedLabel>()!);
        name.FontSize = KitLook.BodySize;
        dialog.names = [name];
        dialog.nameFrames = [name.Node.Parent!.Parent];
        node.SetActive(false);
        return dialog;
    }

    // A speech bubble of the kit that types its line; the right one's tail points at the right speaker.
    private static Node Bubble(Node parent, string name, float width, float height, bool mirrored)
    {
        var node = Kit.Ui(name, parent, width, height);
        var picture = Kit.Ui("Bubble", node, width, height);
        Kit.BubblePicture(picture, mirrored ? BubbleTail.LowerRight : BubbleTail.LowerLeft);

        var text = Kit.Text(Kit.Ui("Text", node, width - 80, height - 50), null, KitLook.HeadingSize * 0.9f, KitLook.TextOnCream,
            bold: false, align: TextAlign.Left, wrap: true);
        var typewriter = node.AddComponent<SpellTextAnimation>();
        typewriter.text = text;
        node.SetActive(false);
        return node;
    }

    private static TutorialArrowController Arrow(Node overlay, int index)
    {
        var holder = Kit.Ui("Arrow" + index, overlay, TutorialArt.ArrowWidth, TutorialArt.ArrowHeight);
        var arrow = holder.AddComponent<TutorialArrowController>();
        arrow.arrow = holder.RectTransform!;
        var art = Kit.Ui("Art", holder, TutorialArt.ArrowWidth, TutorialArt.ArrowHeight);
        Kit.Picture(art, TutorialArt.Arrow, catchesPointer: false);

        // The arrow's tip sits at the target and it bobs along its own axis, away from the target and back.
        art.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var bob = new AnimationClip("bob", 0.8f, loop: true);
        bob.AddCurve("Art", ClipProperty.PositionY, Curve.Smooth((0, 0), (0.4f, -28), (0.8f, 0)));
        var player = holder.AddComponent<RigPlayer>();
        player.UnscaledTime = true;
        player.Clips = new RigClips("arrow").Add(bob);
        player.SetAnimation(0, "bob", loop: true);
        arrow.arrowAnim = player;
        holder.SetActive(false);
        return arrow;
    }

    private static TutorialOptions Options(Node overlay)
    {
        var node = Kit.Fill("Options", overlay);
        var options = node.AddComponent<TutorialOptions>();
        var count = 3;
        options.anchors = new RectTransform[count];
        options.texts = new Label[count];
        options.startPositions = new Vector2[count];
        options.endPositions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var button = Kit.Button(node, Terms.Buttons.PRODOLZHIT, KitLook.Secondary, OptionWidth, KitLook.SmallButtonHeight);
            var label = button.Node.GetComponentInChildren<Label>(includeInactive: true)!;
            Node.DestroyImmediate(label.Node.GetComponent<LocalizedLabel>()!);
            label.FontSize = KitLook.HeadingSize;
            var index = i;
            button.OnClick.AddListener(() => options.OnOptionClick(index));
            options.anchors[i] = button.Node.RectTransform!;
            options.texts[i] = label;
            options.endPositions[i] = new Vector2(OptionX, OptionTopY - (i * OptionGap));
            options.startPositions[i] = new Vector2(HalfWidth + OptionWidth, OptionTopY - (i * OptionGap));
            button.Node.At(options.endPositions[i].X, options.endPositions[i].Y);
        }

        // Left on, so that its buttons register as targets when the scene starts; the runner hides it between states.
        return options;
    }

    private static Node Skip(Node overlay)
    {
        // The words and the chevron stand together in the middle, in the gap between the speakers' name ribbons, however
        // long the language writes them.
        var skip = Kit.Ui("Skip", overlay, 720, 60).At(0, -505);
        var words = Kit.Text(Kit.Ui("Text", skip, 620, LineHeight), Terms.Tutorial.TAP_TO_CONTINUE, KitLook.SmallTextSize, KitLook.TextLight, KitLook.Night);
        var chevron = Kit.Ui("Chevron", skip, ChevronWidth, 44);
        Kit.Picture(chevron, TutorialArt.Chevron, catchesPointer: false);
        chevron.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0), 0.8f).SetLoops(-1, LoopType.Restart).SetUnscaled();
        var pair = skip.AddComponent<CentredPair>();
        pair.Words = words;
        pair.Chevron = chevron;
        skip.SetActive(false);
        return skip;
    }

    private const float ChevronWidth = 60;
    private const float ChevronGap = 10;

    // What the line leaves free of the screen's width: the speakers' name ribbons on both sides, and the lobby's Places
    // label on the left. On a narrow screen a long line takes two rows instead.
    private const float SideReserve = 1100;
    private const float LineHeight = 50;
    private const float TwoLines = 84;

    /// <summary>
    /// Keeps a line of words and its chevron centred as one, as the words change with the language and the screen's
    /// width: words too long for the gap between the speakers wrap onto two rows that rise from the bottom edge.
    /// </summary>
    private sealed class CentredPair : Component
    {
        public Label? Words;
        public Node? Chevron;
        private (string Text, float Room) _laidOut;

        public override void OnLateUpdate()
        {
            if (Words is null || Chevron is null)
            {
                return;
            }

            var room = Math.Min(Node.RectTransform!.Size.X, Canvas.ScreenSize.X - SideReserve) - ChevronWidth - ChevronGap;
            if (_laidOut == (Words.Text, room))
            {
                return;
            }

            _laidOut = (Words.Text, room);
            var natural = MathF.Ceiling(Words.PreferredWidth) + 4;
            var wraps = natural > room;
            var height = wraps ? TwoLines : LineHeight;
            Words.Wrap = wraps;
            Words.Node.RectTransform!.SizeDelta = new Vector2(wraps ? room : natural, height);
            // Two rows take the width of the longer one, so that the chevron stays beside the words.
            var width = wraps ? Math.Min(room, MathF.Ceiling(Words.Measured.X) + 4) : natural;
            Words.Node.RectTransform.SizeDelta = new Vector2(width, height);
            var whole = width + ChevronGap + ChevronWidth;
            Words.Node.At((-whole / 2) + (width / 2), (height - LineHeight) / 2);
            Chevron.At((whole / 2) - (ChevronWidth / 2), 0);
        }
    }

    /// <summary>Hands a tap on the overlay's background to the message, while the background takes taps.</summary>
    private sealed class BackgroundTap : Component, IPointerClickHandler
    {
        public TutorialInfoMessage Message { get; set; } = null!;

        public void OnPointerClick(PointerEventData eventData) => Message.ClickOnBack();
    }
}

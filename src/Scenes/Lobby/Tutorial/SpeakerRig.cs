using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using SkiaSharp;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>
/// A story speaker as a cut-out rig: every named group of the character's drawing becomes a part that the rig's clips
/// move, so all speakers blink, breathe, talk and listen the same way.
/// </summary>
public static class SpeakerRig
{
    public const float ArtWidth = 800;
    public const float ArtHeight = 1000;
    public const string IdleClip = "idle";
    public const string TalkClip = "talk";

    private const float BreathCycle = 3.5f;
    private const float BreathRise = 3f;
    private const float BreathScale = 1.015f;
    private const float BlinkAt = 2.6f;
    private const float BlinkLength = 0.12f;
    private const float MouthStep = 0.12f;
    private const float ListenTilt = 4f;
    private static readonly Vector2 Neck = new(400, 440);
    private static readonly Vector2 Floor = new(400, 1000);

    private static readonly string[] HeadParts = ["hair_back", "head", "eyes_open", "eyes_closed", "brows", "brows_up", "mouth_closed", "mouth_open", "mouth_o", "glasses", "hair"];

    // Shoulder half-widths: the build of each figure.
    private static readonly Dictionary<string, float> Builds = new()
    {
        ["tessa"] = 150,
        ["tessa_christmas"] = 150,
        ["mark"] = 188,
        ["mark_christmas"] = 188,
        ["mano"] = 188,
        ["joe"] = 182,
        ["bastian"] = 182,
        ["manager"] = 166,
        ["manager_hawaii"] = 166,
        ["manager_brittany"] = 148,
        ["mrs_moore"] = 166,
        ["annie"] = 148,
        ["wayan"] = 188,
        ["ibrahim"] = 166,
        ["gulnara"] = 148,
        ["courier"] = 166,
        ["margo"] = 148,
    };

    // Parts that one face or another hides; every other group always shows.
    private static readonly HashSet<string> Toggled = ["eyes_closed", "brows", "brows_up", "mouth_closed", "mouth_open", "mouth_o"];

    /// <summary>
    /// The speaker as a rig under a node of the given height; <paramref name="speaking"/> picks the pose. A surprised face
    /// gasps, a delighted one grins with raised brows.
    /// </summary>
    public static Node Build(string figure, bool speaking, bool surprised, float height, Node? parent = null, bool delighted = false)
    {
        var mood = new Mood(surprised || delighted, delighted ? "mouth_open" : surprised ? "mouth_o" : "mouth_closed");
        var scale = height / ArtHeight;
        var root = Node.CreateUI("Speaker_" + figure + (speaking ? "" : "_listening"), parent);
        var rect = root.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(ArtWidth, ArtHeight);
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (parent is not null)
        {
            root.Layer = parent.Layer;
        }

        var build = Builds.GetValueOrDefault(figure, 160);
        var shown = ShownParts(speaking, mood);
        var bases = new Dictionary<string, (Vector3 Position, Vector2 Pivot)>();
        var armsAt = -1;
        foreach (var (group, sprite, hidden) in Groups(figure))
        {
            // The drawing's arms stand for the jointed arms, which come in where the first of them is drawn.
            if (DrawnArms.Contains(group))
            {
                armsAt = armsAt < 0 ? root.ChildCount : armsAt;
                continue;
            }

            var pivot = PivotOf(group);
            var part = Node.CreateUI(group, root);
            part.Layer = root.Layer;
            var partRect = part.RectTransform!;
            partRect.AnchorMin = partRect.AnchorMax = new Vector2(0.5f);
            partRect.Pivot = new Vector2(pivot.X / ArtWidth, 1 - (pivot.Y / ArtHeight));
            partRect.SizeDelta = new Vector2(ArtWidth, ArtHeight);
            partRect.AnchoredPosition = new Vector2(pivot.X - (ArtWidth / 2), (ArtHeight / 2) - pivot.Y);
            var image = part.AddComponent<Image>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
            // The pose picks the parts it moves between; any other part (glasses, say) is drawn as the figure's file has it.
            part.SetActive(Toggled.Contains(group) ? shown.Contains(group) : !hidden);
            bases[group] = (part.Transform.LocalPosition, pivot);
        }

        SpeakerArms.Attach(root, Drawing(figure), build, armsAt < 0 ? root.ChildCount : armsAt, PosesOf(speaking, surprised, delighted),
            waves: speaking && !delighted);
        foreach (var side in JointedArms)
        {
            bases[side] = (root.Find(side)!.Transform.LocalPosition, default);
        }

        var player = root.AddComponent<RigPlayer>();
        player.UnscaledTime = true;
        player.Clips = Clips(figure, bases, speaking, mood);
        player.SetAnimation(0, IdleClip, loop: true);
        if (speaking)
        {
            root.AddComponent<SpeakerMouth>().RestPart = mood.RestMouth;
        }

        return root;
    }

    // The arms of the figure's drawing, in whole poses, which the jointed arms stand in for.
    private static readonly HashSet<string> DrawnArms = ["arm_right", "arm_left", "arm_right_talk", "arms_listen"];
    private static readonly string[] JointedArms = ["arm_right", "arm_left"];

    /// <summary>The poses a speaker takes line by line: a calm one gestures in turn, a surprised one gasps, a delighted one cheers.</summary>
    public static SpeakerArms.Pose[] PosesOf(bool speaking, bool surprised, bool delighted) =>
        !speaking ? [SpeakerArms.Listen]
        : delighted ? [SpeakerArms.Cheer, SpeakerArms.Open, SpeakerArms.Offer]
        : surprised ? [SpeakerArms.Gasp, SpeakerArms.Shrug, SpeakerArms.Open]
        : SpeakerArms.Talking;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, System.Xml.Linq.XElement> Drawings = new(StringComparer.Ordinal);

    private static System.Xml.Linq.XElement Drawing(string figure) => Drawings.GetOrAdd(figure, f =>
        System.Xml.Linq.XDocument.Load(Resources.FindFile($"art/characters/{f}.svg")
            ?? throw new FileNotFoundException($"The speaker art/characters/{f}.svg is missing.")).Root!);

    /// <summary>Starts or stops the talking mouth on a speaking rig; a stopped mouth rests in <paramref name="restPart"/>.</summary>
    public static void SetTalking(RigPlayer player, bool talking, string restPart)
    {
        if (talking && player.GetCurrent(1) is null)
        {
            player.SetAnimation(1, TalkClip, loop: true);
        }
        else if (!talking && player.GetCurrent(1) is not null)
        {
            player.ClearTrack(1);
            player.Node.Find("mouth_open")?.SetActive(false);
            player.Node.Find("mouth_closed")?.SetActive(false);
            player.Node.Find(restPart)?.SetActive(true);
        }
    }

    /// <summary>
    /// A speaker standing in a scene rather than in a dialog: the drawings end at the waist, so the figure stands as the
    /// story's speakers do, at their height and cut by the foot of the screen, never with nothing below the waist.
    /// </summary>
    public static Node Standing(Node parent, string name, string figure, float x, bool delighted = false)
    {
        // On a narrow screen she comes in from its side, so that her raised hand stays on it.
        var room = Math.Max(0, (Canvas.ScreenSize.X / 2) - StandingRoom);
        var spot = Kit.Ui(name, parent, ArtWidth, TutorialDecorations.SpeakerHeight).At(Math.Clamp(x, -room, room), StandingY);
        Build(figure, speaking: true, surprised: false, TutorialDecorations.SpeakerHeight, spot, delighted);
        return spot;
    }

    // Low enough that the waist, where the drawings end, lies below the foot of the screen.
    private const float StandingY = -190;

    // From a standing speaker's centre to the screen's edge: half a figure with the raised hand, grown by a push in.
    private const float StandingRoom = 360;

    // The face a rig rests in: its brows, and the mouth it shows between words.
    private readonly record struct Mood(bool BrowsUp, string RestMouth)
    {
        // Talking opens the mouth; a mouth that rests open talks by closing.
        public string TalkMouth => RestMouth == "mouth_open" ? "mouth_closed" : "mouth_open";
    }

    private static HashSet<string> ShownParts(bool speaking, Mood mood)
    {
        var parts = new HashSet<string> { "hair_back", "body", "head", "eyes_open", "hair" };
        parts.Add(mood.BrowsUp ? "brows_up" : "brows");
        parts.Add(mood.RestMouth);
        return parts;
    }

    private static Vector2 PivotOf(string group) => group switch
    {
        "body" => Floor,
        _ => Neck,
    };

    private static RigClips Clips(string figure, Dictionary<string, (Vector3 Position, Vector2 Pivot)> bases, bool speaking, Mood mood)
    {
        var idle = new AnimationClip(IdleClip, BreathCycle, loop: true);
        var half = BreathCycle / 2;
        if (bases.ContainsKey("body"))
        {
            idle.AddCurve("body", ClipProperty.ScaleY, Curve.Smooth((0, 1), (half, BreathScale), (BreathCycle, 1)));
        }

        foreach (var part in HeadParts.Concat(JointedArms).Where(bases.ContainsKey))
        {
            var y = bases[part].Position.Y;
            idle.AddCurve(part, ClipProperty.PositionY, Curve.Smooth((0, y), (half, y + BreathRise), (BreathCycle, y)));
        }

        var tilt = speaking ? 0f : ListenTilt;
        foreach (var part in HeadParts.Where(bases.ContainsKey))
        {
            idle.AddCurve(part, ClipProperty.RotationZ, Curve.Smooth((0, tilt), (half, tilt + 1), (BreathCycle, tilt)));
        }

        if (bases.ContainsKey("eyes_open") && bases.ContainsKey("eyes_closed"))
        {
            idle.AddCurve("eyes_open", ClipProperty.Active, Curve.Steps((0, 1), (BlinkAt, 0), (BlinkAt + BlinkLength, 1)));
            idle.AddCurve("eyes_closed", ClipProperty.Active, Curve.Steps((0, 0), (BlinkAt, 1), (BlinkAt + BlinkLength, 0)));
        }

        var talk = new AnimationClip(TalkClip, MouthStep * 2, loop: true);
        talk.AddCurve(mood.RestMouth, ClipProperty.Active, Curve.Steps((0, 1), (MouthStep, 0), (MouthStep * 2, 1)));
        talk.AddCurve(mood.TalkMouth, ClipProperty.Active, Curve.Steps((0, 0), (MouthStep, 1), (MouthStep * 2, 0)));
        return new RigClips(figure).Add(idle).Add(talk);
    }

    private static IEnumerable<(string Group, Sprite Sprite, bool Hidden)> Groups(string figure) =>
        RigArt.Groups(figure, Resources.FindFile($"art/characters/{figure}.svg")
            ?? throw new FileNotFoundException($"The speaker art/characters/{figure}.svg is missing."));

    /// <summary>A part that draws nothing of its own: the root that the speaker's controller shows and hides.</summary>
    public sealed class Root : Graphic
    {
        public Root() => RaycastTarget = false;

        public override void Draw(SKCanvas canvas, SKRect box, float alpha)
        {
        }
    }
}

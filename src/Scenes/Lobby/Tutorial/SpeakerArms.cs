using System.Numerics;
using System.Xml.Linq;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby.Tutorial;
using SkiaSharp;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>What a speaker's hand does: open with its fingers spread, closed, or closed with the first finger out.</summary>
public enum HandShape
{
    Open,
    Fist,
    Point,
}

/// <summary>
/// A speaker's two arms as jointed limbs: the upper arm turns at the shoulder, the forearm at the elbow and the hand at
/// the wrist, each drawn in the sleeve and skin of the figure's own drawing. A pose sets the three joints of each arm;
/// a speaker takes a new pose at every line it says and eases into it, and its hand moves with the words while the
/// line types.
/// </summary>
public sealed class SpeakerArms : Component
{
    // Lengths in the drawing's units, from joint to joint; widths with their outline.
    public const float UpperLength = 205;
    public const float ForeLength = 130;
    public const float UpperWidth = 68;
    public const float ForeWidth = 60;
    public const float HandSize = 108;

    private const float ShoulderY = 560;
    private const float PoseTime = 0.35f;
    private const float ElbowBeat = 1.1f;
    private const float WristBeat = 0.8f;
    private const float ElbowSwing = 7f;
    private const float WristSwing = 11f;
    private const float WaveSwing = 14f;

    /// <summary>The joints of one arm, turned outward from hanging straight down, in degrees; and its hand.</summary>
    public readonly record struct ArmPose(float Shoulder, float Elbow, float Wrist, HandShape Hand);

    /// <summary>Which arms a pose gestures with while its line types.</summary>
    public enum Gesturing
    {
        Right,
        Left,
        Both,
    }

    /// <summary>A pose of both arms: the speaker's right (on the screen's left) and left, and which of them gestures.</summary>
    public readonly record struct Pose(string Name, ArmPose Right, ArmPose Left, Gesturing Moves = Gesturing.Right);

    private static readonly ArmPose OnHip = new(12, -30, 0, HandShape.Fist);

    // Speakers mostly stand at the screen's left: the gestures that reach out are the left arm's, towards the middle.
    public static readonly Pose Rest = new("rest", OnHip, OnHip);
    public static readonly Pose Open = new("open", new(18, 140, -10, HandShape.Open), OnHip);
    public static readonly Pose Offer = new("offer", OnHip, new(30, 78, 18, HandShape.Open), Gesturing.Left);
    public static readonly Pose PointOut = new("point", OnHip, new(70, 28, 0, HandShape.Point), Gesturing.Left);
    public static readonly Pose Explain = new("explain", new(8, -92, -12, HandShape.Open), new(34, 62, 8, HandShape.Open), Gesturing.Both);
    public static readonly Pose Shrug = new("shrug", new(26, 96, 22, HandShape.Open), new(26, 96, 22, HandShape.Open), Gesturing.Both);
    public static readonly Pose Gasp = new("gasp", new(40, 128, 0, HandShape.Open), new(40, 128, 0, HandShape.Open), Gesturing.Both);
    public static readonly Pose Cheer = new("cheer", new(150, 16, 0, HandShape.Open), new(150, 16, 0, HandShape.Open), Gesturing.Both);
    public static readonly Pose Listen = new("listen", new(7, -74, 0, HandShape.Fist), new(7, -74, 0, HandShape.Fist));

    /// <summary>The poses a calm speaker takes in turn, one a line.</summary>
    public static readonly Pose[] Talking = [Open, Offer, PointOut, Explain, Shrug];

    private Pose[] _poses = [Rest];
    private Pose _from = Rest;
    private Pose _to = Rest;
    private float _blend = 1;
    private float _time;
    private int _line = -1;
    private bool _wasTyping;
    private bool _waves;
    private Joints? _right;
    private Joints? _left;
    private TutorialDialog? _dialog;

    /// <summary>The pose the arms are in or easing into.</summary>
    public Pose Current => _to;

    /// <summary>How many lines the speaker has begun.</summary>
    public int Lines => _line + 1;

    /// <summary>
    /// Whether a line of the speaker's is being typed now; a speaker in a story dialog asks the dialog, one that stands
    /// in another window is told by it.
    /// </summary>
    public Func<bool>? IsTyping { get; set; }

    /// <summary>
    /// Adds the arms under the speaker's root, at the place among its parts where the arms are drawn. The figure's
    /// drawing gives their colours; <paramref name="poses"/> are the poses taken line by line, and a speaker not in a
    /// dialog stays in the first, waving its raised hand when <paramref name="waves"/>.
    /// </summary>
    public static SpeakerArms Attach(Node root, XElement svg, float build, int siblingIndex, Pose[] poses, bool waves)
    {
        var look = ArmLook.Of(svg);
        var arms = root.AddComponent<SpeakerArms>();
        arms._right = Limb(root, "arm_right", (SpeakerRig.ArtWidth / 2) + 26 - build, look, mirrored: false, siblingIndex);
        arms._left = Limb(root, "arm_left", (SpeakerRig.ArtWidth / 2) - 26 + build, look, mirrored: true, siblingIndex + 1);
        arms._poses = poses.Length > 0 ? poses : [Rest];
        arms._from = arms._to = arms._poses[0];
        arms._waves = waves;
        arms.Apply();
        return arms;
    }

    /// <summary>Eases into a pose from wherever the arms are now.</summary>
    public void Take(Pose pose)
    {
        _from = Blended(_from, _to, Ease(_blend));
        _to = pose;
        _blend = 0;
    }

    public override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        _time += dt;
        _dialog ??= IsTyping is null ? Node.GetComponentInParent<TutorialDialog>() : null;
        var typing = IsTyping?.Invoke() ?? _dialog?.IsTyping ?? false;
        if (typing && !_wasTyping)
        {
            _line++;
            Take(_poses[_line % _poses.Length]);
        }

        _wasTyping = typing;
        _blend = Math.Min(1, _blend + (dt / PoseTime));
        Apply(typing);
    }

    private void Apply(bool typing = false)
    {
        var pose = Blended(_from, _to, Ease(_blend));
        var beat = typing ? 1f : 0f;
        var elbow = MathF.Sin(_time * MathF.Tau / ElbowBeat) * ElbowSwing * beat;
        var wrist = MathF.Sin((_time * MathF.Tau / WristBeat) + 1) * (_waves && _dialog is null && IsTyping is null ? WaveSwing : WristSwing * beat);
        var right = _to.Moves != Gesturing.Left;
        var left = _to.Moves != Gesturing.Right;
        _right?.Set(pose.Right, right ? elbow : 0, right ? wrist : 0, side: -1);
        _left?.Set(pose.Left, left ? -elbow : 0, left ? -wrist : 0, side: 1);
    }

    private static float Ease(float t) => t * t * (3 - (2 * t));

    private static Pose Blended(Pose a, Pose b, float t) => new(b.Name, Blend(a.Right, b.Right, t), Blend(a.Left, b.Left, t), b.Moves);

    private static ArmPose Blend(ArmPose a, ArmPose b, float t) =>
        new(a.Shoulder + ((b.Shoulder - a.Shoulder) * t), a.Elbow + ((b.Elbow - a.Elbow) * t), a.Wrist + ((b.Wrist - a.Wrist) * t), t < 0.5f ? a.Hand : b.Hand);

    // The upper arm at the shoulder, the forearm at its foot and the hand at the forearm's foot: each turns about the
    // joint it hangs from.
    private static Joints Limb(Node root, string name, float shoulderX, ArmLook look, bool mirrored, int siblingIndex)
    {
        var upper = Segment(root, name, UpperWidth, UpperLength, look.Sleeve, look.SleeveLine);
        upper.Node.RectTransform!.AnchoredPosition = new Vector2(shoulderX - (SpeakerRig.ArtWidth / 2), (SpeakerRig.ArtHeight / 2) - ShoulderY);
        upper.Node.SiblingIndex = siblingIndex;
        var fore = Segment(upper.Node, name + "_fore", ForeWidth, ForeLength, look.Cuff, look.CuffLine);
        AtFoot(fore.Node, UpperWidth, UpperLength);
        var handNode = Node.CreateUI(name + "_hand", fore.Node);
        handNode.Layer = root.Layer;
        var rect = handNode.RectTransform!;
        rect.SizeDelta = new Vector2(HandSize, HandSize);
        rect.Pivot = new Vector2(0.5f, 1 - WristAt);
        AtFoot(handNode, ForeWidth, ForeLength);
        var hand = handNode.AddComponent<HandPicture>();
        hand.Skin = look.Skin;
        hand.Line = look.SkinLine;
        hand.Mirrored = mirrored;
        return new Joints(upper.Node, fore.Node, hand);
    }

    // Where the wrist lies in the hand's box, from its top.
    private const float WristAt = 0.12f;

    private static LimbPicture Segment(Node parent, string name, float width, float length, Color fill, Color line)
    {
        var node = Node.CreateUI(name, parent);
        node.Layer = parent.Layer;
        var rect = node.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(width, length + width);
        rect.Pivot = new Vector2(0.5f, 1 - (width / 2 / (length + width)));
        var picture = node.AddComponent<LimbPicture>();
        picture.Fill = fill;
        picture.Line = line;
        return picture;
    }

    // A joint at the centre of the round foot of the segment it hangs from.
    private static void AtFoot(Node joint, float parentWidth, float parentLength)
    {
        var rect = joint.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, parentWidth / 2 / (parentLength + parentWidth));
        rect.AnchoredPosition = Vector2.Zero;
    }

    private sealed record Joints(Node Upper, Node Fore, HandPicture Hand)
    {
        // Turned outward: on the screen's left side outward is clockwise, on its right anticlockwise.
        public void Set(ArmPose pose, float elbow, float wrist, int side)
        {
            Upper.Transform.LocalRotationZ = side * pose.Shoulder;
            Fore.Transform.LocalRotationZ = side * (pose.Elbow + elbow);
            Hand.Node.Transform.LocalRotationZ = side * (pose.Wrist + wrist);
            Hand.Shape = pose.Hand;
        }
    }

    /// <summary>An arm's colours, read from the resting arm of the figure's drawing, whose parts every figure draws alike.</summary>
    private sealed record ArmLook(Color Sleeve, Color SleeveLine, Color Cuff, Color CuffLine, Color Skin, Color SkinLine)
    {
        private static readonly Color SkinDefault = Color.FromHex("#f2c29c");
        private static readonly Color LineDefault = Color.FromHex("#735548");

        public static ArmLook Of(XElement svg)
        {
            var ns = svg.Name.Namespace;
            var arm = svg.Elements(ns + "g").FirstOrDefault(g => (string?)g.Attribute("id") == "arm_left");
            var strokes = arm?.Elements(ns + "path").Select(p => Parse((string?)p.Attribute("stroke"))).ToList() ?? [];
            var hand = arm?.Descendants(ns + "ellipse").FirstOrDefault();
            var skinLine = Parse((string?)hand?.Attribute("stroke")) ?? LineDefault;
            var skin = GradientMiddle(svg, (string?)hand?.Attribute("fill")) ?? (strokes.Count > 4 ? strokes[4] : null) ?? SkinDefault;
            Color At(int i, Color fallback) => strokes.Count > i && strokes[i] is { } c ? c : fallback;
            return new ArmLook(At(1, skin), At(0, skinLine), At(4, skin), At(3, skinLine), skin, skinLine);
        }

        private static Color? Parse(string? value) =>
            value is { Length: 7 } && value[0] == '#' ? Color.FromHex(value) : null;

        // A fill of "url(#id)" takes the middle stop of that gradient.
        private static Color? GradientMiddle(XElement svg, string? fill)
        {
            if (fill is null || !fill.StartsWith("url(#", StringComparison.Ordinal))
            {
                return Parse(fill);
            }

            var id = fill[5..^1];
            var gradient = svg.Descendants().FirstOrDefault(e => (string?)e.Attribute("id") == id);
            var stops = gradient?.Elements(svg.Name.Namespace + "stop").ToList() ?? [];
            return stops.Count == 0 ? null : Parse((string?)stops[stops.Count / 2].Attribute("stop-color"));
        }
    }
}

/// <summary>A limb: a rounded bar in the figure's colour with an outline in its dark and one soft sheen.</summary>
public sealed class LimbPicture : Graphic
{
    private Color _fill = Color.White;
    private Color _line = Color.Black;

    public LimbPicture() => RaycastTarget = false;

    public Color Fill { get => _fill; set => Change(ref _fill, value); }

    public Color Line { get => _line; set => Change(ref _line, value); }

    public override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        var radius = box.Width / 2;
        using var line = new SKPaint { IsAntialias = true, Color = _line.WithAlpha(_line.A * alpha).ToSk() };
        canvas.DrawRoundRect(box, radius, radius, line);
        var inner = SKRect.Inflate(box, -4, -4);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left, 0), new SKPoint(inner.Right, 0),
                [_fill.Lighter(0.12f).WithAlpha(alpha).ToSk(), _fill.WithAlpha(alpha).ToSk(), _fill.Darker(0.1f).WithAlpha(alpha).ToSk()],
                [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(inner, radius - 4, radius - 4, fill);
        using var sheen = new SKPaint
        {
            IsAntialias = true,
            Color = Color.White.WithAlpha(0.2f * alpha).ToSk(),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = inner.Width * 0.18f,
            StrokeCap = SKStrokeCap.Round,
        };
        var x = inner.Left + (inner.Width * 0.3f);
        canvas.DrawLine(x, inner.Top + radius, x, inner.Bottom - radius, sheen);
    }
}

/// <summary>
/// A hand hanging from its wrist at the top of its box: a palm with a thumb and four fingers, spread, curled or with
/// the first finger out. The thumb lies on the side towards the body.
/// </summary>
public sealed class HandPicture : Graphic
{
    private Color _skin = Color.White;
    private Color _line = Color.Black;
    private HandShape _shape;
    private bool _mirrored;

    public HandPicture() => RaycastTarget = false;

    public Color Skin { get => _skin; set => Change(ref _skin, value); }

    public Color Line { get => _line; set => Change(ref _line, value); }

    public HandShape Shape { get => _shape; set => Change(ref _shape, value); }

    public bool Mirrored { get => _mirrored; set => Change(ref _mirrored, value); }

    public override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        float w = box.Width, h = box.Height;
        canvas.Save();
        if (_mirrored)
        {
            canvas.Scale(-1, 1, box.MidX, box.MidY);
        }

        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [_skin.Lighter(0.1f).WithAlpha(alpha).ToSk(), _skin.WithAlpha(alpha).ToSk(), _skin.Darker(0.06f).WithAlpha(alpha).ToSk()],
                [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        using var line = new SKPaint
        {
            IsAntialias = true,
            Color = _line.WithAlpha(_line.A * alpha).ToSk(),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(2, w * 0.035f),
            StrokeJoin = SKStrokeJoin.Round,
        };
        var palm = new SKRect(box.Left + (w * 0.2f), box.Top + (h * 0.06f), box.Right - (w * 0.2f), box.Top + (h * 0.56f));
        var fingerWidth = w * 0.135f;
        var fingerLeft = palm.Left + (w * 0.02f);
        var gap = (palm.Width - (4 * fingerWidth) - (w * 0.04f)) / 3;

        void Finger(float x, float top, float length, float tilt)
        {
            canvas.Save();
            canvas.RotateDegrees(tilt, x + (fingerWidth / 2), top);
            var finger = new SKRect(x, top - fingerWidth, x + fingerWidth, top + length);
            canvas.DrawRoundRect(finger, fingerWidth / 2, fingerWidth / 2, fill);
            canvas.DrawRoundRect(finger, fingerWidth / 2, fingerWidth / 2, line);
            canvas.Restore();
        }

        // The thumb first, so that the palm lies over its root.
        canvas.Save();
        var thumbRoot = new SKPoint(palm.Right - (w * 0.04f), palm.Top + (palm.Height * 0.35f));
        canvas.RotateDegrees(_shape == HandShape.Open ? -50 : -18, thumbRoot.X, thumbRoot.Y);
        var thumb = new SKRect(thumbRoot.X - (fingerWidth * 0.55f), thumbRoot.Y - (fingerWidth * 0.3f), thumbRoot.X + (fingerWidth * 0.65f),
            thumbRoot.Y + (h * (_shape == HandShape.Open ? 0.34f : 0.26f)));
        canvas.DrawRoundRect(thumb, fingerWidth * 0.6f, fingerWidth * 0.6f, fill);
        canvas.DrawRoundRect(thumb, fingerWidth * 0.6f, fingerWidth * 0.6f, line);
        canvas.Restore();

        if (_shape == HandShape.Open)
        {
            float[] lengths = [0.3f, 0.36f, 0.37f, 0.32f];
            float[] tilts = [12, 4, -3, -10];
            for (var i = 0; i < 4; i++)
            {
                Finger(fingerLeft + (i * (fingerWidth + gap)), palm.Bottom - (fingerWidth * 0.6f), h * lengths[i], tilts[i]);
            }
        }
        else if (_shape == HandShape.Point)
        {
            Finger(palm.Right - fingerWidth - (w * 0.04f), palm.Bottom - (fingerWidth * 0.6f), h * 0.42f, -2);
        }

        var palmRadius = palm.Width * 0.42f;
        canvas.DrawRoundRect(palm, palmRadius, palmRadius, fill);
        canvas.DrawRoundRect(palm, palmRadius, palmRadius, line);
        if (_shape != HandShape.Open)
        {
            // The curled fingers: three creases across the foot of the fist.
            using var crease = new SKPaint
            {
                IsAntialias = true,
                Color = _line.WithAlpha(0.6f * alpha).ToSk(),
                Style = SKPaintStyle.Stroke,
                StrokeWidth = line.StrokeWidth * 0.8f,
                StrokeCap = SKStrokeCap.Round,
            };
            var folds = _shape == HandShape.Point ? 2 : 3;
            for (var i = 1; i <= folds; i++)
            {
                var x = palm.Left + (palm.Width * i / 4f);
                canvas.DrawLine(x, palm.Bottom - (palm.Height * 0.3f), x, palm.Bottom - (palm.Height * 0.06f), crease);
            }
        }

        canvas.Restore();
    }
}

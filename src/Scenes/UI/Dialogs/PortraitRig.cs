using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Dialogs;
using Glimmerdale.Scenes.Lobby.Tutorial;

namespace Glimmerdale.Scenes.UI.Dialogs;

/// <summary>
/// Stands the speaker's rig where a dialog shows a speaker's picture: the dialog picks the picture, and the rig of the
/// figure drawn in it talks and gestures with the typed line in its place. A picture that is no figure shows as it is.
/// </summary>
public sealed class PortraitRig : Component
{
    private readonly Dictionary<string, Node> _rigs = new(StringComparer.Ordinal);
    private Image? _picture;
    private Sprite? _shown;
    private Node? _rig;

    /// <summary>Whether the dialog is typing a line now.</summary>
    public Func<bool> IsTyping { get; set; } = () => false;

    /// <summary>The rig's height, in the portrait's units.</summary>
    public float Height { get; set; }

    public static PortraitRig Attach(Image picture, SpellTextAnimation typewriter, float height)
    {
        var rig = picture.Node.AddComponent<PortraitRig>();
        rig._picture = picture;
        rig.Height = height;
        rig.IsTyping = () => typewriter.IsBusy;
        return rig;
    }

    public override void OnUpdate()
    {
        if (_picture is null)
        {
            return;
        }

        var sprite = _picture.Enabled ? _picture.Sprite : null;
        if (sprite == _shown)
        {
            return;
        }

        _shown = sprite;
        _rig?.SetActive(false);
        _rig = FigureOf(sprite) is { } figure ? RigOf(figure) : null;
        _rig?.SetActive(true);
        // The picture stays the dialog's to set; it is drawn only where no rig stands for it.
        _picture.Color = _rig is null ? Color.White : Color.Clear;
    }

    private Node RigOf(string figure)
    {
        if (!_rigs.TryGetValue(figure, out var rig))
        {
            rig = SpeakerRig.Build(figure, speaking: true, surprised: false, Height, Node);
            rig.GetComponent<SpeakerArms>()!.IsTyping = () => IsTyping();
            rig.GetComponent<SpeakerMouth>()!.IsTyping = () => IsTyping();
            _rigs[figure] = rig;
        }

        return rig;
    }

    // The figures' drawings are the speakers' pictures: the file a picture is drawn from names its figure.
    private static string? FigureOf(Sprite? sprite) =>
        sprite is null ? null : DialogPortraits.Figures.FirstOrDefault(f => ReferenceEquals(Resources.Load<Sprite>(f.Art), sprite)).Figure;
}

using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby.Tutorial;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>Moves a speaking figure's mouth while its dialog types the line, and closes it when the line is out.</summary>
public sealed class SpeakerMouth : Component
{
    private RigPlayer? _rig;
    private TutorialDialog? _dialog;

    public string RestPart { get; set; } = "mouth_closed";

    /// <summary>Whether the speaker's line is typing, for a speaker outside a story dialog; one in a dialog asks it.</summary>
    public Func<bool>? IsTyping { get; set; }

    public override void OnUpdate()
    {
        _rig ??= Node.GetComponent<RigPlayer>();
        _dialog ??= IsTyping is null ? Node.GetComponentInParent<TutorialDialog>() : null;
        if (_rig is not null)
        {
            SpeakerRig.SetTalking(_rig, IsTyping?.Invoke() ?? _dialog?.IsTyping ?? false, RestPart);
        }
    }
}

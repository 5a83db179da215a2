using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby.Tutorial;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>Moves a speaking figure's mouth while its dialog types the line, and closes it when the line is out.</summary>
public sealed class SpeakerMouth : Component
{
    private RigPlayer? _rig;
    private TutorialDialog? _dialog;

    public string RestPart { get; set; } = "mouth_closed";

    public override void OnUpdate()
    {
        _rig ??= Node.GetComponent<RigPlayer>();
        _dialog ??= Node.GetComponentInParent<TutorialDialog>();
        if (_rig is not null)
        {
            SpeakerRig.SetTalking(_rig, _dialog?.IsTyping ?? false, RestPart);
        }
    }
}

using Glimmerdale.Engine;

namespace Ornica.Match3.Animation.AnimatorController;

/// <summary>Sits on a piece's animator states and ends the piece's playback when the clip reaches the state named "END".</summary>
public sealed class TileAnimation : StateBehaviour
{
    public const string EndState = "END";

    private BaseAnimatorController? _controller;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (!state.IsName(EndState))
        {
            return;
        }

        _controller ??= animator.Node.GetComponent<BaseAnimatorController>();
        _controller?.EndPlayback();
    }
}

using Glimmerdale.Engine;

namespace Ornica.Match3.UI;

/// <summary>Put on the last state of a fade's animation: entering it puts the level's fader away, as a scripted fade-out's end does.</summary>
public sealed class FaderAnimationEnd : StateBehaviour
{
    public bool m_isEnd;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => FaderController.Instance?.OnFadeOutComplete();
}

namespace Glimmerdale.Engine;

/// <summary>What an animator tells about its current state.</summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, float Speed, bool Loop, string Tag)
{
    public bool IsName(string name) => Name == name;
}

/// <summary>Code told when its state is entered, played (each frame, with the normalised time) and left.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
    }
}

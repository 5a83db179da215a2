namespace Glimmerdale.Engine;

/// <summary>A state machine that plays clips on a node: triggers, bool, int and float parameters, state behaviours.</summary>
public sealed partial class Animator : Component
{
    private static readonly List<Animator> All = [];

    internal static void StepAll()
    {
        var count = All.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = All[i];
            if (animator.ActiveAndEnabled)
            {
                try
                {
                    animator.Step(animator.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
                }
                catch (Exception e)
                {
                    Log.Exception(e, animator);
                }
            }
        }

        All.RemoveAll(a => !a.IsAlive);
    }

    internal static void ResetAll() => All.Clear();

    public bool UnscaledTime { get; set; }

    public override void OnCreated() => All.Add(this);

    private void Step(float dt)
    {
        _ = dt;
    }
}

using System.Collections;
using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>A check for the designers: walks its manager through four steps, five seconds apart.</summary>
public sealed class TutorialTest : Component
{
    public const int Steps = 4;
    public const float Interval = 5f;

    public TutorialManager? Manager;

    public override void OnStart() => StartRoutine(Walk());

    private IEnumerator Walk()
    {
        for (var i = 0; i < Steps; i++)
        {
            yield return Wait.Seconds(Interval);
            Manager?.NextStep();
        }
    }
}

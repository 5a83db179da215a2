using System.Collections;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>A routine run step by step on an owner, keeping the value it produced last.</summary>
public sealed class CoroutineData
{
    private readonly IEnumerator m_target;

    public CoroutineData(Component owner, IEnumerator target)
    {
        m_target = target;
        Coroutine = owner.StartRoutine(Run());
    }

    public Routine Coroutine { get; }

    public object? Result { get; private set; }

    private IEnumerator Run()
    {
        while (m_target.MoveNext())
        {
            Result = m_target.Current;
            yield return Result;
        }
    }
}

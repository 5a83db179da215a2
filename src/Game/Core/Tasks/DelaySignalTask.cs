/*
 * Keeps the handle of its wait while one is pending, so an interruption can stop the wait before
 * it reports completion.
 */
using System.Collections;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Waits a number of seconds of game time.</summary>
public sealed class DelaySignalTask(float delay) : ATask
{
    private readonly float m_delay = delay;
    private Routine? m_process;

    public override void Activate() => m_process = StartObserver(Wait(), m_process);

    public override void Interrupt()
    {
        StopObserver(m_process);
        m_process = null;
        base.Interrupt();
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(m_delay);
        // Cleared first, so an interruption raised by a completion handler has no ended wait to
        // stop.
        m_process = null;
        Completed();
    }
}

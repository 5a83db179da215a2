/*
 * Fixes the order of stages within a frame, the handling of exceptions in hooks, the scaling of
 * time and the return of awaits to the main thread. The tests hang actions on probes, step the
 * host and compare the Journal, which Take hands over and empties.
 */
using System.Collections;

namespace Glimmerdale.Engine.Tests;

public sealed class FrameOrderTests : EngineTest
{
    [Fact]
    public void OneStepRunsItsStagesInContractOrder()
    {
        var probe = MakeProbe("p");
        // Drops the entries written while the probe was made.
        Take();
        var frame = 0;
        probe.Updated = () =>
        {
            if (++frame != 1)
            {
                return;
            }

            // Posted during the update, after this frame's main-thread stage, so it runs first in
            // the next step.
            MainThread.Post(() => Probe.Write("posted"));
            Tween.To(() => 0f, _ => Probe.Write("tween"), 1f, 1f).SetEase(Ease.Linear);
            probe.StartRoutine(Body());
            // Creation and enabling happen at once, while destruction waits for the end of the
            // frame. The doomed probe therefore still gets its start, but no update.
            Node.Destroy(MakeProbe("doomed").Node);
        };

        Host.Step();

        Assert.Equal(
            ["p:start", "p:update", "routine:first", "doomed:created", "doomed:enabled", "p:late", "tween",
             "doomed:start", "routine:end-of-frame", "doomed:disabled", "doomed:destroyed"],
            Take());

        Host.Step();
        // The tween lasts a second and so writes again; the routine, resumed by a null yield,
        // comes after it.
        Assert.Equal(["posted", "p:update", "p:late", "tween", "routine:next-frame"], Take());

        IEnumerator Body()
        {
            Probe.Write("routine:first");
            yield return Wait.EndOfFrame;
            Probe.Write("routine:end-of-frame");
            yield return null;
            Probe.Write("routine:next-frame");
        }
    }

    [Fact]
    public void AnExceptionInAHookIsLoggedAndTheFrameGoesOn()
    {
        // Otherwise the step itself would throw because of the logged error, as the next test
        // shows.
        Host.FailOnError = false;
        MakeProbe("bad").Updated = () => throw new InvalidOperationException("boom");
        // Made after the bad one, so its update shows that the exception did not cut the stage
        // short.
        MakeProbe("good");
        Take();

        Host.Step();

        Assert.Contains("good:update", Journal);
        Assert.Contains(Host.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void TheHostFailsAStepThatLoggedAnError()
    {
        MakeProbe("bad").Updated = () => throw new InvalidOperationException("boom");
        Assert.Throws<InvalidOperationException>(() => Host.Step());
    }

    [Fact]
    public void TimeScaleSlowsGameTimeButNotUnscaledTime()
    {
        Time.TimeScale = 0f;
        Host.Step(30);
        Assert.Equal(0f, Time.TimeSinceStart);
        Assert.Equal(0.5f, Time.UnscaledTime, 4);
        Assert.Equal(30, Time.FrameCount);

        // From here 30 steps of 1/60 s count double: 0.5 s of real steps add 1 s of game time.
        Time.TimeScale = 2f;
        Host.Step(30);
        Assert.Equal(1f, Time.TimeSinceStart, 4);
    }

    [Fact]
    public void AnAwaitBegunOnTheMainThreadResumesThereInStepOne()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // No thread has this id, so the check fails if the await never resumes.
        var resumedOn = -1;
        var resumedInStage = FrameStage.Idle;
        var previous = SynchronizationContext.Current;
        // An await captures the context current at that moment, so this must come before Resume is
        // called.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        try
        {
            var pending = Resume();
            for (var i = 0; i < 500 && !pending.IsCompleted; i++)
            {
                Thread.Sleep(2);
                // Only a step runs the posted continuation, so waiting without stepping would
                // never end. The limit of 500 rounds turns a lost continuation into a failed
                // check.
                Host.Step();
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.Equal(mainThread, resumedOn);
        Assert.Equal(FrameStage.MainThread, resumedInStage);

        async Task Resume()
        {
            await Task.Run(() => Thread.Sleep(5));
            resumedOn = Environment.CurrentManagedThreadId;
            resumedInStage = GameLoop.Stage;
        }
    }
}

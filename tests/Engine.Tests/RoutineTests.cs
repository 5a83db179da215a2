/*
 * Checks when routines run, wait, resume and stop. Each test starts an iterator on a Probe, steps
 * the host a known number of frames, and compares the frame numbers or journal entries that the
 * iterator left behind. Local iterator functions share variables with their test, which is how
 * results get out.
 */
using System.Collections;

namespace Glimmerdale.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// Expected frames from the start call to the resumption, at 60 frames a second: 0.25 s is 15
    /// frames. Waits that are already over still cost one frame.
    /// </summary>
    public static TheoryData<string, int> WaitCases => new()
    {
        { "null", 1 },
        { "seconds 0", 1 },
        { "seconds 0.25", 15 },
        { "until true", 1 },
        { "while false", 1 },
        { "frames 3", 3 },
        { "task done", 1 },
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void AWaitEndsInTheExpectedFrame(string wait, int frames)
    {
        var host = MakeProbe("host");
        Host.Step();
        // Stays -1 if the routine never resumes, which makes the difference negative and the test
        // fail.
        var resumedAt = -1;
        var start = Time.FrameCount;
        host.StartRoutine(Body());
        // Twenty frames are enough for the longest case, which needs 15.
        Host.Step(20);

        Assert.Equal(frames, resumedAt - start);

        IEnumerator Body()
        {
            yield return wait switch
            {
                "null" => null,
                "seconds 0" => Wait.Seconds(0),
                "seconds 0.25" => Wait.Seconds(0.25f),
                "until true" => Wait.Until(() => true),
                "while false" => Wait.While(() => false),
                "frames 3" => Wait.Frames(3),
                _ => Task.CompletedTask,
            };
            resumedAt = Time.FrameCount;
        }
    }

    [Fact]
    public void TheFirstStepRunsInsideTheStartCall()
    {
        var host = MakeProbe("host");
        var ran = false;
        host.StartRoutine(Body());
        // No step has been made, so the body can only have run within StartRoutine.
        Assert.True(ran);

        IEnumerator Body()
        {
            ran = true;
            yield break;
        }
    }

    [Fact]
    public void WaitsDueInOneFrameResumeInTheOrderTheyWereMade()
    {
        var a = MakeProbe("a");
        var b = MakeProbe("b");
        Host.Step();
        Take();
        // Started on b first although a was made first, so the result shows the order of the waits
        // and not of the components.
        b.StartRoutine(After(0.25f, "first"));
        a.StartRoutine(After(0.25f, "second"));
        a.StartRoutine(After(0.25f, "third"));

        Host.Step(16);

        // Hook entries contain a colon and the labels do not, so this leaves only what the
        // routines wrote.
        Assert.Equal(["first", "second", "third"], Take().Where(e => !e.Contains(':')));

        static IEnumerator After(float seconds, string label)
        {
            yield return Wait.Seconds(seconds);
            Probe.Write(label);
        }
    }

    [Fact]
    public void AParentGoesOnInTheFrameItsChildEnds()
    {
        var host = MakeProbe("host");
        Host.Step();
        int childEnded = -1, parentResumed = -1;
        host.StartRoutine(Parent());
        Host.Step(5);

        Assert.Equal(childEnded, parentResumed);
        // Both values start at -1 and would compare equal even if nothing ran; this rules that
        // out.
        Assert.True(childEnded > 0);

        IEnumerator Parent()
        {
            yield return Child();
            parentResumed = Time.FrameCount;
        }

        IEnumerator Child()
        {
            yield return null;
            yield return null;
            childEnded = Time.FrameCount;
        }
    }

    [Fact]
    public void EndOfFrameAskedDuringTheEndOfFrameStageResumesInTheNextFrame()
    {
        var host = MakeProbe("host");
        Host.Step();
        var frames = new List<(int, FrameStage)>();
        host.StartRoutine(Body());
        Host.Step(3);

        var first = frames[0].Item1;
        // The body asks again while the end-of-frame stage is running. Resuming in that same stage
        // would repeat the frame number, and the loop would never leave the frame.
        Assert.Equal([(first, FrameStage.EndOfFrame), (first + 1, FrameStage.EndOfFrame), (first + 2, FrameStage.EndOfFrame)], frames);

        IEnumerator Body()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                frames.Add((Time.FrameCount, GameLoop.Stage));
            }
        }
    }

    [Fact]
    public void StoppingEndsARoutineForGoodAndASelfStopRunsOnToTheNextWait()
    {
        var host = MakeProbe("host");
        Routine? self = null;
        self = host.StartRoutine(Body());
        Host.Step(3);

        Assert.Equal(["before", "after stop"], Take().Where(e => !e.Contains(':')));
        Assert.False(self.IsRunning);
        // Stopping a finished routine, or null, must do nothing and not throw.
        host.StopRoutine(self);
        host.StopRoutine(null);

        IEnumerator Body()
        {
            // The first part of the body runs inside StartRoutine, before its result is assigned
            // to self. Waiting one frame makes sure self is set when it is used below.
            yield return null;
            Probe.Write("before");
            host.StopRoutine(self);
            // Stopping itself does not interrupt the iterator, so this line still runs; the next
            // yield is never resumed.
            Probe.Write("after stop");
            yield return null;
            Probe.Write("never");
        }
    }

    [Fact]
    public void DeactivatingOrDestroyingTheHostEndsItsRoutines()
    {
        var deactivated = MakeProbe("deactivated");
        var destroyed = MakeProbe("destroyed");
        var a = deactivated.StartRoutine(Forever());
        var b = destroyed.StartRoutine(Forever());

        deactivated.Node.SetActive(false);
        Node.Destroy(destroyed.Node);
        // Destruction waits for the end of the frame, so a step is needed before the second
        // routine can be over.
        Host.Step();
        // Activating the host again must not revive a routine that its deactivation ended.
        deactivated.Node.SetActive(true);
        Host.Step(2);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);

        static IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void AConditionIsFirstTestedInTheNextFrame()
    {
        var host = MakeProbe("host");
        var tests = new List<int>();
        var made = Time.FrameCount;
        host.StartRoutine(Body());
        Host.Step(2);

        // The condition is true at once, so it is tested a single time. A test made at the yield
        // itself would have recorded the starting frame.
        Assert.Equal([made + 1], tests);

        IEnumerator Body()
        {
            yield return Wait.Until(() =>
            {
                tests.Add(Time.FrameCount);
                return true;
            });
        }
    }
}

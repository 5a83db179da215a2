/*
 * Checks tweens and sequences by making them, advancing the engine with Host.Step, and reading the
 * animated value, the state flags and a log of callbacks. A step is one frame of 1/60 second, so
 * 0.5 seconds is 30 steps, and logs stamped with Time.FrameCount show on which frame a callback
 * fired. Making a tween only registers it; it reads its start value and writes for the first time
 * in a later step. Many tests step a few frames past the end, to show that nothing more happens.
 */
using System.Numerics;

namespace Glimmerdale.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void ATweenBeginsAtTheNextTweenStageReadsItsStartThenAndNeverCompletesInTheCreatingCall()
    {
        var node = new Node("n");
        var completed = false;
        var tween = node.Transform.MoveLocalXTo(10, 0f).OnComplete(() => completed = true);
        // The node moves after the tween is made, so a start value of 4 and not 0 shows that it is
        // read in the step. Even with a duration of zero, completion waits for that step.
        node.Transform.Position = new Vector3(4, 0, 0);
        Assert.False(completed);
        Assert.True(tween.IsPlaying);

        Host.Step();

        Assert.True(completed);
        Assert.Equal(4f, tween.StartValue);
        Assert.Equal(10f, node.Transform.Position.X);
    }

    [Fact]
    public void ATweenEndsOnItsLastFrameWithTheLastCompletionActionSet()
    {
        var value = 0f;
        var log = new List<string>();
        var tween = Tween.To(() => value, v => value = v, 1f, 0.2f)
            .SetEase(Ease.Linear)
            .OnComplete(() => log.Add("first"))
            .OnComplete(() => log.Add("second"));

        // A duration of 0.2 seconds is 12 frames, so after 11 the linear value is 11/12 and the
        // tween is still active.
        Host.Step(11);
        Assert.True(tween.IsActive);
        Assert.Equal(11 / 12f, value, 3);
        Host.Step();

        // Setting a completion action replaces the earlier one. The final value is compared
        // exactly, so the last frame must write the end value itself.
        Assert.Equal(["second"], log);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void TweensOnOnePropertyAllRunAndTheLaterStartedWins()
    {
        var value = 0f;
        var early = Tween.To(() => value, v => value = v, 100f, 1f);
        var late = Tween.To(() => value, v => value = v, -100f, 1f);

        Host.Step(3);

        Assert.True(early.IsPlaying && late.IsPlaying);
        // Both write in the same frame, and the one made later writes last, so the value moves
        // towards -100.
        Assert.True(value < 0);
    }

    [Fact]
    public void ARestartedSequencePlaysAgainFromFreshStartValuesAsTheLatestMade()
    {
        var node = new Node("n");
        var ends = 0;
        var first = node.Transform.MoveLocalXTo(10, 0.1f);
        var sequence = new Sequence().Append(first).Append(node.Transform.MoveLocalXTo(0, 0.1f)).OnComplete(() => ends++);
        // Two tweens of 6 frames play one after the other, 12 in all, with one frame to spare.
        Host.Step(13);
        Assert.Equal(1, ends);
        Assert.False(sequence.IsActive);

        // Killed too, then played again from where the node stands now.
        sequence.Kill();
        node.Transform.LocalPosition = new Vector3(4, 0, 0);
        // Read directly before the restart, so that nothing else on this thread adds to the count:
        // restarting must not allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        sequence.Restart();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Host.Step();
        Assert.Equal(4f, first.StartValue);
        // The sequence counts as one active tween; the two inside it are not counted.
        Assert.Equal(1, Tween.ActiveCount);

        // Restarted in mid-play, it begins again once, and writes after a tween made before the restart.
        var early = node.Transform.MoveLocalXTo(-100, 1f);
        Host.Step();
        // Until now early was the later one made and so wrote last. The restart puts the sequence
        // behind it again without listing it twice, so the count stays 2.
        sequence.Restart();
        Host.Step();
        Assert.Equal(2, Tween.ActiveCount);
        // The sequence reads its start after early has written and then moves up towards 10. Had
        // early written last, the position would be below that start.
        Assert.True(node.Transform.LocalPosition.X > first.StartValue);
        early.Kill();
        Host.Step(13);
        Assert.Equal(2, ends);
        Assert.Equal(0f, node.Transform.LocalPosition.X, 3);
        // A tween inside a sequence is driven by that sequence, so it refuses to restart alone.
        Assert.Throws<InvalidOperationException>(first.Restart);
    }

    [Fact]
    public void ADelayedTweenIsPlayingDuringItsDelayAndStartsFromTheValueAtItsEnd()
    {
        var node = new Node("n");
        var tween = node.Transform.MoveLocalXTo(10, 0.5f).SetDelay(0.5f);
        Host.Step(10);
        Assert.True(tween.IsPlaying);
        // Set while the delay of 30 frames is running: the tween writes nothing yet, so the 6
        // survives and is read as the start at its end.
        node.Transform.Position = new Vector3(6, 0, 0);
        Host.Step(21);
        Assert.Equal(6f, tween.StartValue);
        Host.Step(30);

        Assert.Equal(10f, node.Transform.Position.X, 3);
        Assert.False(tween.IsPlaying);
    }

    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 1f, true)]
    public void KillLeavesTheValueOrCompletesIt(bool complete, float expected, bool completedCallback)
    {
        var value = 0f;
        var called = false;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).OnComplete(() => called = true);

        // Killed before its first step. Completing must then write the end value and call the
        // action at once from the kill; the plain kill leaves 0. The 70 steps outlast the 60
        // frames it would have played.
        tween.Kill(complete);
        Host.Step(70);

        Assert.Equal(expected, value);
        Assert.Equal(completedCallback, called);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void ATweenEndsSilentlyWithItsOwnerAndGoesOnWhileItIsInactive()
    {
        var moved = new Node("moved");
        var hidden = new Node("hidden");
        var doomed = new Node("doomed");
        var completions = new List<string>();
        moved.Transform.MoveLocalXTo(1, 0.1f).OnComplete(() => completions.Add("moved"));
        hidden.Transform.MoveLocalXTo(1, 0.1f).OnComplete(() => completions.Add("hidden"));
        doomed.Transform.MoveLocalXTo(1, 0.1f).OnComplete(() => completions.Add("doomed"));
        // Switching a node off does not stop its tween, but destroying a node ends its tween
        // without calling the completion action.
        hidden.SetActive(false);
        Node.Destroy(doomed);

        Host.Step(10);

        Assert.Equal(["moved", "hidden"], completions);
    }

    [Fact]
    public void DelayedCallsOfASceneDieWithIt()
    {
        SceneRegistry.Register("A", _ => { });
        Host.Load("A");
        var scaled = 0;
        var unscaled = 0;
        Tween.Delay(0.1f, () => scaled++);
        Tween.Delay(0.1f, () => unscaled++, unscaled: true);
        Tween.Delay(1f, () => scaled += 100);
        // With time stopped, 7 frames are enough for the unscaled call, due after 6, while the
        // scaled one waits until time runs again.
        Time.TimeScale = 0;
        Host.Step(7);
        Time.TimeScale = 1;
        Host.Step(7);
        // Loading the scene again must drop the call due after a second; if it lived on, the 60
        // steps would bring scaled to 101.
        Host.Load("A");
        Host.Step(60);

        Assert.Equal((1, 1), (scaled, unscaled));
    }

    [Fact]
    public void ASequenceLaysOutAppendJoinInsertIntervalsAndCallbacks()
    {
        var log = new List<string>();
        var a = 0f;
        var b = 0f;
        // Join starts b together with a, so they end at frames 15 and 30. The interval runs from
        // the end of a to 1 second, frame 60. Insert places its tween at 0.1 seconds, frame 6,
        // without moving what follows.
        var sequence = Tween.Sequence()
            .AppendCallback(() => log.Add($"start {Time.FrameCount}"))
            .Append(Tween.To(() => a, v => a = v, 1f, 0.5f).OnComplete(() => log.Add($"a {Time.FrameCount}")))
            .Join(Tween.To(() => b, v => b = v, 1f, 0.25f).OnComplete(() => log.Add($"b {Time.FrameCount}")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"after interval {Time.FrameCount}"))
            .Insert(0.1f, Tween.Delay(0f, () => log.Add($"inserted {Time.FrameCount}")));
        sequence.OnComplete(() => log.Add($"done {Time.FrameCount}"));

        Host.Step(70);

        Assert.Equal(1f, sequence.Duration, 4);
        Assert.Equal(["start 1", "inserted 6", "b 15", "a 30", "after interval 60", "done 60"], log);
    }

    [Fact]
    public void WhatIsAppendedAfterAnInsertGoesAfterTheInsertedTween()
    {
        // A reward flight is laid out by inserts at times; its closing callback must wait for the flight's end.
        var log = new List<string>();
        var x = 0f;
        // The inserted tween runs from 0.5 to 1.5 seconds and so moves the end of the sequence to
        // frame 90. The callback lands on that same frame, after the tween's own completion, and
        // the delay adds 30 more.
        Tween.Sequence()
            .Insert(0.5f, Tween.To(() => x, v => x = v, 1f, 1f).OnComplete(() => log.Add($"flown {Time.FrameCount}")))
            .AppendCallback(() => log.Add($"closed {Time.FrameCount}"))
            .Append(Tween.Delay(0.5f, () => log.Add($"after {Time.FrameCount}")));

        Host.Step(130);

        Assert.Equal(["flown 90", "closed 90", "after 120"], log);
    }

    [Fact]
    public void LoopsRestartOrGoBackAndForth()
    {
        var restart = 0f;
        var yoyo = 0f;
        Tween.To(() => restart, v => restart = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        Tween.To(() => yoyo, v => yoyo = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        // Frame 45 is one and a half loops of 30 frames: one value is half-way up again, the other
        // half-way back down. By frame 90 the three loops are over, and the two of the yoyo, done
        // at 60, have ended at its start.
        Host.Step(45);
        Assert.Equal((0.5f, 0.5f), (restart, yoyo), new ToleranceComparer());
        Host.Step(45);

        Assert.Equal(1f, restart);
        Assert.Equal(0f, yoyo);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.3f, 1f, 2)]
    [InlineData(LoopType.Yoyo, 0.7f, 0f, 2)]
    public void ASequenceLoopsWithItsChildrenAndNestedSequences(LoopType loopType, float inSecondLoop, float atEnd, int callbacksFired)
    {
        var value = 0f;
        var callbacks = 0;
        var inner = Tween.Sequence()
            .Append(Tween.To(() => value, v => value = v, 0.5f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => callbacks++);
        var outer = Tween.Sequence()
            .Append(inner)
            .Append(Tween.To(() => value, v => value = v, 1f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, loopType);

        // A loop is 30 frames, so this is 9 frames, or 0.15 seconds, into the second. On restart
        // the first tween is 0.6 through its way to 0.5, giving 0.3. It begins at 0 although the
        // value had reached 1, so the start read in the first loop is kept. On the way back the
        // playhead is at 0.35 seconds, 0.4 through the second tween, giving 0.7.
        Host.Step(39);
        Assert.Equal(inSecondLoop, value, 3);
        Host.Step(30);

        Assert.Equal(atEnd, value, 3);
        Assert.False(outer.IsActive);
        Assert.Equal(callbacksFired, callbacks);
    }

    [Fact]
    public void YoyoSequenceCallbacksFireAsThePlayheadPassesThemEitherWay()
    {
        var log = new List<string>();
        var value = 0f;
        // One pass takes 30 frames, and the middle callback sits 15 frames from either end, so it
        // fires at 15, 45 and 75.
        Tween.Sequence()
            .AppendCallback(() => log.Add($"start {Time.FrameCount}"))
            .Append(Tween.To(() => value, v => value = v, 1f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"middle {Time.FrameCount}"))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"end {Time.FrameCount}"))
            .SetLoops(3, LoopType.Yoyo);

        Host.Step(100);

        // Forward, back, forward: the end is a turning point once, the start once, and each is passed once more.
        Assert.Equal(
            ["start 1", "middle 15", "end 30", "middle 45", "start 60", "start 61", "middle 75", "end 90"], log);
        Assert.Equal(1f, value);
    }

    /// <summary>
    /// Fast takes the shorter turn from 0: 350 degrees is reached as -10, and -190 as 170.
    /// FastBeyond360 makes the full two turns, and the stored angle is not wrapped, so half-way it
    /// reads 360.
    /// </summary>
    [Theory]
    [InlineData(350f, RotateMode.Fast, -10f)]
    [InlineData(720f, RotateMode.FastBeyond360, 720f)]
    [InlineData(-190f, RotateMode.Fast, 170f)]
    public void RotationGoesTheShortWayOrBeyond360(float end, RotateMode mode, float expected)
    {
        var node = new Node("n");
        var halfway = float.NaN;
        node.Transform.LocalRotateZTo(end, 1f, mode).SetEase(Ease.Linear).OnUpdate(() =>
        {
            if (Time.FrameCount == 30)
            {
                halfway = node.Transform.LocalRotationZ;
            }
        });
        Host.Step(61);

        Assert.Equal(expected, node.Transform.LocalRotationZ, 3);
        Assert.Equal(expected / 2, halfway, 3);
    }

    [Fact]
    public void PunchAndShakeEndWhereTheyBegan()
    {
        var node = new Node("n");
        node.Transform.LocalPosition = new Vector3(3, 4, 0);
        var maxScale = 0f;
        // The largest scale is recorded on the way, since the end value alone would also fit a
        // punch that did nothing.
        node.Transform.PunchScale(new Vector3(0.5f), 0.5f, vibrato: 4).OnUpdate(() => maxScale = Math.Max(maxScale, node.Transform.LocalScale.X));
        node.Transform.ShakePosition(0.5f, 2f);
        Host.Step(35);

        Assert.Equal(Vector3.One, node.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 4, 0), node.Transform.LocalPosition);
        Assert.True(maxScale > 1.2f);
    }

    [Fact]
    public void APathPassesThroughItsPointsSampledTenTimesASegment()
    {
        var node = new Node("n");
        var points = new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) };
        var path = Tween.Path(node.Transform, points, 1f).SetEase(Ease.Linear);
        Host.Step(61);

        // One sample for the starting position, then SamplesPerSegment for each of the two
        // segments. The first given point is therefore the sample at that index, and the second is
        // the last.
        Assert.Equal(1 + (2 * PathTween.SamplesPerSegment), path.Samples.Count);
        Assert.True(Vector3.Distance(points[0], path.Samples[PathTween.SamplesPerSegment]) < 1e-5f);
        Assert.True(Vector3.Distance(points[1], node.Transform.Position) < 1e-5f);
    }

    [Fact]
    public void KillAllFindsTweensByTargetOrId()
    {
        var node = new Node("n");
        var moving = node.Transform.MoveLocalXTo(5, 1f);
        var tagged = Tween.Delay(1f, () => { }).SetId("popup");

        // The target of a move is the Transform, not the node, so that is what has to be passed.
        // The return value is the number of tweens killed, and tweens that have not begun yet are
        // found too.
        Assert.Equal(1, Tween.KillAll(node.Transform));
        Assert.Equal(1, Tween.KillAll("popup"));
        Assert.False(moving.IsActive || tagged.IsActive);
    }

    [Fact]
    public void AnEndlessScaleShakeRunsUntilKilledByItsNumberAndStaysWhereItWas()
    {
        var node = new Node("bird");
        node.Transform.LocalScale = new Vector3(2, 2, 1);
        var ended = new List<string>();
        var shake = node.Transform.ShakeScale(0.5f, 0.2f, vibrato: 12, fadeOut: false).SetLoops(-1).SetId(1)
            .OnComplete(() => ended.Add("complete")).OnKill(() => ended.Add("kill"));
        var seen = new HashSet<float>();
        for (var i = 0; i < 600; i++)
        {
            Host.Step();
            seen.Add(node.Transform.LocalScale.X);
            // The strength of 0.2 around a scale of 2 gives 1.8 to 2.2, with 0.01 added for
            // rounding.
            Assert.InRange(node.Transform.LocalScale.X, 1.79f, 2.21f);
        }

        Assert.True(shake.IsPlaying);
        // One loop is 30 frames, so more than 100 different values show that the loops do not
        // repeat one another.
        Assert.True(seen.Count > 100);
        // 600 frames end exactly on a loop boundary, where the shake may be at rest; 7 more bring
        // it into mid-shake, so that a kill that put the scale back would be noticed.
        Host.Step(7);
        var where = node.Transform.LocalScale;
        Assert.NotEqual(new Vector3(2, 2, 1), where);

        Assert.Equal(1, Tween.KillAll(1));
        Host.Step();
        Assert.Equal(where, node.Transform.LocalScale);
        Assert.Equal(["kill"], ended);
    }

    [Fact]
    public void TheKillActionEndsACompletedOrKilledTweenOnceButNotOneWhoseOwnerDied()
    {
        var node = new Node("item");
        var log = new List<string>();
        var zoom = node.Transform.ScaleTo(1.25f, 0.1f).OnComplete(() => log.Add("zoom complete")).OnKill(() => log.Add("zoom end"));
        // With no owner, this tween is ended only by the kills below, and the second of them must
        // not call the action again.
        var held = Tween.To(() => 0f, _ => { }, 1f, 1f).SetOwner(null).OnKill(() => log.Add("held end"));
        var other = new Node("other");
        other.Transform.ScaleTo(2f, 1f).OnKill(() => log.Add("orphan end"));
        Host.Step(10);
        // The zoom finished after 6 frames and ran its kill action then, right after its
        // completion, so this call adds nothing.
        zoom.Kill();
        held.Kill();
        held.Kill();
        Node.Destroy(other);
        Host.Step(70);

        Assert.Equal(["zoom complete", "zoom end", "held end"], log);
    }

    [Fact]
    public void KillAllReachesTweensNestedInSequencesAndTheRestPlaysOn()
    {
        var node = new Node("n");
        var other = 0f;
        var done = false;
        var nested = node.Transform.MoveLocalXTo(5, 0.5f);
        var sequence = Tween.Sequence()
            .Append(Tween.Sequence().Append(nested))
            .Join(Tween.To(() => other, v => other = v, 1f, 0.5f))
            .OnComplete(() => done = true);
        Host.Step(10);
        var x = node.Transform.Position.X;
        Assert.True(nested.IsActive);

        // The tween is two sequences deep and still counts as one killed. Its node stays where
        // frame 10 left it, while the joined tween and the outer sequence run on to their end at
        // frame 30.
        Assert.Equal(1, Tween.KillAll(node.Transform));
        Host.Step(30);

        Assert.False(nested.IsActive);
        Assert.Equal(x, node.Transform.Position.X);
        Assert.Equal(1f, other);
        Assert.True(done && !sequence.IsActive);
    }

    /// <summary>
    /// Compares pairs of values within 0.001, because frame times added up do not land exactly on
    /// one half.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Values that differ slightly may count as equal, and equal values must share a hash, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}

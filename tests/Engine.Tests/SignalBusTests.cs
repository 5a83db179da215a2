/*
 * Checks the signal bus with two private signal types, Ping carrying a number and Pong carrying
 * nothing. A test declares its signals, subscribes handlers, fires, and then reads the log or
 * counter the handlers wrote. Declaring comes first, since firing or subscribing to an undeclared
 * signal throws.
 */
namespace Glimmerdale.Engine.Tests;

public sealed class SignalBusTests : EngineTest
{
    [Fact]
    public void HandlersRunInOrderAndChangesInsideAFireAreSafe()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<Ping>();
        bus.DeclareSignal<Pong>();
        var log = new List<string>();
        // Declared ahead of the first handler, whose lambda captures the variable and reads it
        // only when it runs.
        Action? second = null;
        Action<Ping> first = p =>
        {
            log.Add($"first {p.N}");
            bus.Unsubscribe<Ping>(second!);
            bus.Subscribe<Ping>(() => log.Add("late"));
            bus.Fire(new Pong());
        };
        second = () => log.Add("second");
        bus.Subscribe(first);
        bus.Subscribe<Ping>(second);
        bus.Subscribe<Pong>(() => log.Add("pong"));

        // Logs "first 1" and "pong" only: second is removed before its turn, and the handler added
        // during the fire waits for the next one.
        bus.Fire(new Ping(1));
        bus.Unsubscribe(first);
        bus.Fire(new Ping(2));

        Assert.Equal(["first 1", "pong", "late"], log);
    }

    [Fact]
    public void AnUndeclaredSignalIsAnErrorAndNoSubscriberIsNot()
    {
        var bus = new SignalBus();
        Assert.Throws<SignalException>(() => bus.Fire(new Ping(1)));
        Assert.Throws<SignalException>(() => bus.Subscribe<Ping>(() => { }));
        bus.DeclareSignal<Ping>();
        bus.DeclareSignal<Pong>();
        bus.Fire(new Ping(1));
        bus.Fire<Pong>();
    }

    [Fact]
    public void ASceneBusSeesProjectSignalsAndLetsGoWhenTheSceneEnds()
    {
        var project = Container.Project.Bus;
        project.DeclareSignal<Ping>();
        var scene = Container.Project.CreateChild();
        var heard = 0;
        scene.Bus.Subscribe<Ping>(() => heard++);

        project.Fire(new Ping(1));
        scene.Bus.Fire(new Ping(2));
        // Ping 1 came through the parent and Ping 2 directly, which makes 2; Ping 3 must add
        // nothing.
        scene.DisposeScene();
        project.Fire(new Ping(3));

        Assert.Equal(2, heard);
    }

    [Fact]
    public void SubscribingFromWorkerThreadsWhileFiringLosesNothing()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<Ping>();
        var heard = 0;
        var workers = Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                bus.Subscribe<Ping>(() => Interlocked.Increment(ref heard));
            }
        })).ToArray();
        while (!Task.WhenAll(workers).IsCompleted)
        {
            bus.Fire(new Ping(0));
        }

        // Fires during the race counted an unpredictable number of calls, so counting starts over
        // once the workers are done: 8 × 100 handlers, one fire, 800.
        heard = 0;
        bus.Fire(new Ping(1));

        Assert.Equal(800, heard);
    }

    private sealed record Ping(int N);

    private sealed class Pong;
}

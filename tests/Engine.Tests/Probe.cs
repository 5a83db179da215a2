/*
 * Gives engine tests their common ground: a component that records its hooks, and a base class
 * that owns the headless host. The journal is one static list, so probes and other test components
 * write into the same sequence and a test can check order across objects. The base constructor
 * empties it before the test body runs.
 */
using System.Collections;

namespace Glimmerdale.Engine.Tests;

/// <summary>A component that writes its hooks to a shared journal, "name:hook".</summary>
public class Probe : Component
{
    public static List<string> Journal { get; } = [];

    public string Label { get; set; } = "";

    public Action? Updated { get; set; }

    public Func<IEnumerator>? StartBody { get; set; }

    public static void Write(string entry) => Journal.Add(entry);

    public override void OnCreated() => Write($"{Tag}:created");

    public override void OnEnabled() => Write($"{Tag}:enabled");

    public override void OnStart()
    {
        Write($"{Tag}:start");
        if (StartBody is not null)
        {
            StartRoutine(StartBody());
        }
    }

    public override void OnUpdate()
    {
        Write($"{Tag}:update");
        // Runs after the update entry is written, so anything the callback journals follows it.
        Updated?.Invoke();
    }

    public override void OnLateUpdate() => Write($"{Tag}:late");

    public override void OnDisabled() => Write($"{Tag}:disabled");

    public override void OnDestroyed() => Write($"{Tag}:destroyed");

    private string Tag => Label.Length > 0 ? Label : Node.Name;
}

/// <summary>Each test class gets a fresh headless host and an empty journal.</summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>
    /// xUnit constructs the class once per test, so each test, not only each class, starts with its
    /// own host and an empty journal.
    /// </summary>
    protected EngineTest()
    {
        Probe.Journal.Clear();
        Host = new HeadlessHost(seed: 7);
    }

    protected HeadlessHost Host { get; }

    protected static List<string> Journal => Probe.Journal;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Probe MakeProbe(string name, Node? parent = null) => new Node(name, parent).AddComponent<Probe>();

    /// <summary>The journal entries written since the mark, then a fresh mark.</summary>
    protected static string[] Take()
    {
        // Copied before clearing, because Journal is the live list itself.
        var entries = Journal.ToArray();
        Journal.Clear();
        return entries;
    }
}

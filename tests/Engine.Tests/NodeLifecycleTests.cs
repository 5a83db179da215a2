/*
 * Checks how nodes and components live: creation, activation, start, destruction, reparenting,
 * cloning, lookup and survival of a scene load. Most hook tests build a tree from Probe or Seeker
 * components, which write each hook to the shared journal, step the host, and compare the entries
 * returned by Take, which also empties the journal for the next stage. The clone tests use Holder
 * instead, whose fields cover the kinds of reference a copy has to redirect to its own tree or
 * leave alone.
 */
using System.Numerics;

namespace Glimmerdale.Engine.Tests;

public sealed class NodeLifecycleTests : EngineTest
{
    [Fact]
    public void InstantiateBuildsInjectsThenRunsCreatedAndEnabledBeforeReturning()
    {
        // Seeker.Text is an injected string, so this binding supplies its value when the copy is
        // made.
        Container.Project.BindInstance("injected");
        Resources.RegisterTemplate("test/seekers", Template);
        var template = Resources.Load<Node>("test/seekers")!;
        // The factory's result is kept: loading again, or loading by component type, leads to the
        // same template tree.
        Assert.Same(template, Resources.Load<Node>("test/seekers"));
        Assert.Same(template.GetComponent<Seeker>(), Resources.Load<Seeker>("test/seekers"));
        // Drops whatever building the template may have written, so that the next entries belong
        // to the copy alone.
        Take();

        var copy = Node.Instantiate(template);

        // The whole tree is injected before the first created hook, so OnCreated may rely on
        // injected values anywhere in the tree. After that each node gets created and enabled
        // together, parent before child.
        Assert.Equal(["root:inject", "child:inject", "root:created", "root:enabled", "child:created", "child:enabled"], Take());
        var seeker = copy.GetComponent<Seeker>()!;
        // The root's OnCreated could already find the child, so the full tree exists before any
        // hook of it runs.
        Assert.Same(copy.Find("child")!.GetComponent<Seeker>(), seeker.FoundInCreated);
        Assert.Equal("injected", seeker.Text);

        Host.Step();
        Assert.Equal(["root:start", "child:start"], Take());
    }

    [Fact]
    public void InactiveNodesGetTheirHooksOnFirstActivationAndStartOnlyOnce()
    {
        var parent = new Node("parent");
        // Deactivated before the child is made, so the child is never active in the hierarchy and
        // the first step must journal nothing.
        parent.SetActive(false);
        var probe = MakeProbe("child", parent);
        Host.Step();
        Assert.Empty(Take());

        parent.SetActive(true);
        Assert.Equal(["child:created", "child:enabled"], Take());
        Host.Step();
        parent.SetActive(false);
        parent.SetActive(true);
        Host.Step();

        // The first step gives start, update and late. Switching the parent off and on adds
        // disabled and enabled, and the last step gives only update and late, because start and
        // created are not repeated.
        Assert.Equal(["child:start", "child:update", "child:late", "child:disabled", "child:enabled", "child:update", "child:late"], Take());
        Assert.True(probe.ActiveAndEnabled);
    }

    [Fact]
    public void DestroyIsDeferredToTheFrameEndMayBeAskedTwiceAndReachesTheWholeTree()
    {
        var root = MakeProbe("root");
        var child = MakeProbe("child", root.Node);
        Host.Step();
        Take();

        Node.Destroy(root.Node);
        Node.Destroy(root.Node);
        // Destroy only marks the node; the component stays usable until the frame ends.
        Assert.True(root.IsAlive);
        Host.Step();

        // The marked tree still gets its update and late hooks in this frame. Then the whole tree
        // is disabled before the first destroyed hook, and the second Destroy call adds no
        // entries.
        Assert.Equal(["root:update", "child:update", "root:late", "child:late", "root:disabled", "child:disabled", "root:destroyed", "child:destroyed"], Take());
        Assert.False(root.IsAlive);
        Assert.False(child.Node.IsAlive);
        Assert.Empty(SceneManager.ActiveScene.Roots);
    }

    [Fact]
    public void ReparentingKeepsOrResetsTheWorldPoseAndFiresNoHook()
    {
        var a = new Node("a");
        a.Transform.LocalPosition = new Vector3(10, 0, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var probe = MakeProbe("moved");
        probe.Transform.Position = new Vector3(4, 4, 0);
        Take();

        probe.Node.SetParent(a);
        Assert.Equal(new Vector3(4, 4, 0), probe.Transform.Position);
        // The world position is kept, so the local one is worked out against the new parent: (4 -
        // 10) / 2 = -3 and (4 - 0) / 2 = 2.
        Assert.Equal(new Vector3(-3, 2, 0), probe.Transform.LocalPosition);
        Assert.Same(probe.Node, a.Children[^1]);

        probe.Node.SetParent(null, keepWorld: false);
        // With keepWorld false the local values stay as they were, and without a parent they
        // become the world position, so the node jumps from (4, 4, 0) to (-3, 2, 0).
        Assert.Equal(new Vector3(-3, 2, 0), probe.Transform.Position);
        Assert.Empty(Take());
    }

    [Fact]
    public void CloneRemapsReferencesInsideTheTreeAndKeepsOthers()
    {
        var outside = new Node("outside");
        var root = new Node("root");
        var child = new Node("child", root);
        var holder = root.AddComponent<Holder>();
        holder.Child = child.AddComponent<Holder>();
        holder.Outside = outside;
        holder.Nodes = [child, outside];
        // A delegate keeps its target object, here the child's Holder, so the clone needs a
        // delegate aimed at the copied child.
        holder.Clicked = holder.Child.Mark;
        holder.Set = [child];
        root.SetActive(false);

        var copy = Node.Instantiate(root);
        var copied = copy.GetComponent<Holder>()!;

        // The template's inactive state is copied, so a clone of a switched-off node stays off
        // until it is activated.
        Assert.False(copy.ActiveSelf);
        Assert.Same(copy.Find("child")!.GetComponent<Holder>(), copied.Child);
        Assert.Same(outside, copied.Outside);
        // The list is a new one: its entry inside the tree points to the copied child, while the
        // outside node is still the same object.
        Assert.Equal([copy.Find("child")!, outside], copied.Nodes);
        Assert.NotSame(holder.Nodes, copied.Nodes);
        // A hash set finds entries by hash, so the copied child has to be put in as a new entry,
        // not swapped in place of the old one.
        Assert.Same(copy.Find("child"), copied.Set.Single());
        copied.Clicked!();
        Assert.True(copied.Child!.Marked);
        Assert.False(holder.Child.Marked);
    }

    [Fact]
    public void CloneRemapsValueRecordsAndClosuresAndCopiesWhatAComponentOwns()
    {
        var root = new Node("root");
        var child = new Node("child", root);
        var outside = new Node("outside");
        var label = child.AddComponent<Glimmerdale.Engine.Text.Label>();
        label.Text = "template";
        var button = root.AddComponent<Glimmerdale.Engine.UI.Button>();
        var holder = root.AddComponent<Holder>();
        holder.Child = child.AddComponent<Holder>();
        // One cell refers into the tree and one outside it. Cell is a struct, so a changed node
        // has to be written back into the list to take effect.
        holder.Cells = [new Cell(child, 3, label), new Cell(outside, 4, null)];
        holder.Pairs = [(child, "a")];
        holder.Bundle = new Bundle(1, child);
        holder.Plain = new Bundle(2, outside);
        // The lambda captures this local, so the node sits in a closure object and not in a field
        // of the holder. The clone needs its own closure holding the copied child.
        var picked = child;
        button.OnClick.AddPersistentListener(holder.Child.Mark);
        holder.Clicked = () => picked.SetActive(false);

        var copy = Node.Instantiate(root);
        var copiedChild = copy.Find("child")!;
        var copied = copy.GetComponent<Holder>()!;
        var copiedLabel = copiedChild.GetComponent<Glimmerdale.Engine.Text.Label>()!;

        copiedLabel.Text = "copy";
        Assert.Equal("template", label.Text);
        Assert.Equal("copy", copiedLabel.Text);
        Assert.Equal([new Cell(copiedChild, 3, copiedLabel), new Cell(outside, 4, null)], copied.Cells);
        Assert.Equal([(copiedChild, "a")], copied.Pairs);
        // A record that refers into the tree is replaced by a new one for the copy, and the
        // template's record keeps its own child.
        Assert.Same(copiedChild, copied.Bundle!.Node);
        Assert.Same(child, holder.Bundle.Node);
        // This record refers only to an outside node, so nothing in it needs redirecting and both
        // holders share it.
        Assert.Same(holder.Plain, copied.Plain);

        // Calling the copy's handlers must mark and deactivate the copied child and leave the
        // template's child unmarked and active.
        copy.GetComponent<Glimmerdale.Engine.UI.Button>()!.OnClick.Invoke();
        copied.Clicked!();
        Assert.True(copied.Child!.Marked);
        Assert.False(holder.Child.Marked);
        Assert.False(copiedChild.ActiveSelf);
        Assert.True(child.ActiveSelf);
        copy.GetComponent<Glimmerdale.Engine.UI.Button>()!.OnClick.AddListener(holder.Child.Mark);
        // A listener added to the copy must not reach the template, whose count stays at the one
        // persistent listener.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void CloneCopiesAMapOfItsOwnThatHoldsTreeReferencesAndSharesOneOfPlainData()
    {
        var root = new Node("root");
        var child = new Node("child", root);
        var outside = new Node("outside");
        var holder = root.AddComponent<Holder>();
        holder.Marks.Add("in", child);
        holder.Marks.Add("out", outside);
        holder.Names.Add("a", 1);

        var copy = Node.Instantiate(root);
        var copied = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder.Marks, copied.Marks);
        Assert.Same(copy.Find("child"), copied.Marks["in"]);
        Assert.Same(outside, copied.Marks["out"]);
        // The values are also held in a list beside the lookup, and that list has to be redirected
        // as well, or the two would name different nodes.
        Assert.Equal([copy.Find("child")!, outside], copied.Marks.Stored);
        Assert.Same(child, holder.Marks["in"]);
        // A map of strings and numbers holds nothing from the tree, so the copy shares the same
        // instance.
        Assert.Same(holder.Names, copied.Names);
    }

    [Fact]
    public void FindsByPathTypeAndParent()
    {
        var ui = new Node("UILayer");
        var scaler = new Node("Scaler", ui);
        var hidden = MakeProbe("Hidden", scaler);
        hidden.Node.SetActive(false);

        Assert.Same(scaler, ui.Find("Scaler"));
        // The path is right, but an inactive node is not found this way; its active parent is.
        Assert.Null(Node.FindInScenes("UILayer/Scaler/Hidden"));
        Assert.Same(scaler, Node.FindInScenes("UILayer/Scaler"));
        Assert.Null(ui.GetComponentInChildren<Probe>());
        Assert.Same(hidden, ui.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(Node.FindObjectOfType<Probe>());
        Assert.Same(hidden, Node.FindObjectOfType<Probe>(includeInactive: true));
        // The search begins at the node itself, so it returns the hidden node's own Transform and
        // not that of its parent.
        Assert.Same(hidden.Transform, hidden.GetComponentInParent<Transform>(includeInactive: true));
    }

    [Fact]
    public void PersistentNodesOutliveASceneLoad()
    {
        SceneRegistry.Register("One", _ => MakeProbe("scene"));
        Host.Load("One");
        var kept = MakeProbe("kept");
        kept.Node.DontDestroyOnSceneLoad();

        // Loading the same scene again tears down its first instance, which is what the kept node
        // must outlive.
        Host.Load("One");

        Assert.True(kept.IsAlive);
        Assert.DoesNotContain("kept:destroyed", Journal);
        Assert.Contains("scene:destroyed", Journal);
    }

    private static Node Template()
    {
        var root = new Node("root");
        root.AddComponent<Seeker>();
        new Node("child", root).AddComponent<Seeker>();
        return root;
    }

    private sealed class Seeker : Component
    {
        [Inject]
        public string Text { get; set; } = "";

        public Seeker? FoundInCreated { get; private set; }

        [Inject]
        public void Construct() => Probe.Write($"{Node.Name}:inject");

        public override void OnCreated()
        {
            Probe.Write($"{Node.Name}:created");
            // Gives null on the child, which has no node of that name below it.
            FoundInCreated = Node.Find("child")?.GetComponent<Seeker>();
        }

        public override void OnEnabled() => Probe.Write($"{Node.Name}:enabled");

        public override void OnStart() => Probe.Write($"{Node.Name}:start");
    }

    private sealed class Holder : Component
    {
        /// <summary>
        /// Public fields of different shapes: direct references, collections, a delegate, structs,
        /// tuples, records and maps. Each is filled by a clone test and then compared with the
        /// copy's field.
        /// </summary>
        public Holder? Child;
        public Node? Outside;
        public List<Node> Nodes = [];
        public HashSet<Node> Set = [];
        public Action? Clicked;
        public List<Cell> Cells = [];
        public List<(Node, string)> Pairs = [];
        public Bundle? Bundle;
        public Bundle? Plain;
        public ListedMap<string, Node> Marks = new();
        public ListedMap<string, int> Names = new();

        public bool Marked { get; private set; }

        public void Mark() => Marked = true;
    }

    // A map that keeps its values in a list beside the lookup, as the game's stored maps do.
    private sealed class ListedMap<TKey, TValue> : IDictionary<TKey, TValue>
        where TKey : notnull
    {
        public List<TValue> Stored = [];
        private Dictionary<TKey, TValue> lookup = [];

        public TValue this[TKey key] { get => lookup[key]; set => lookup[key] = value; }

        public ICollection<TKey> Keys => lookup.Keys;

        public ICollection<TValue> Values => lookup.Values;

        public int Count => lookup.Count;

        public bool IsReadOnly => false;

        public void Add(TKey key, TValue value)
        {
            // The lookup goes first: a duplicate key throws here, before the list is touched, so
            // the two stay in step.
            lookup.Add(key, value);
            Stored.Add(value);
        }

        /// <summary>
        /// Goes through the other Add so that the list is filled too.
        /// </summary>
        public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

        public void Clear() => lookup.Clear();

        public bool Contains(KeyValuePair<TKey, TValue> item) => lookup.Contains(item);

        public bool ContainsKey(TKey key) => lookup.ContainsKey(key);

        public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => ((ICollection<KeyValuePair<TKey, TValue>>)lookup).CopyTo(array, arrayIndex);

        public bool Remove(TKey key) => lookup.Remove(key);

        public bool Remove(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)lookup).Remove(item);

        public bool TryGetValue(TKey key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out TValue value) => lookup.TryGetValue(key, out value);

        public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => lookup.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private readonly record struct Cell(Node Node, int Count, Glimmerdale.Engine.Text.Label? Label);

    private sealed record Bundle(int Level, Node Node);
}

namespace Glimmerdale.Engine;

/// <summary>
/// A named object in the scene tree. It holds components, one of which is always its transform; children follow it and
/// draw in sibling order. A node made without a parent becomes a root of the scene being built or the active one.
/// </summary>
public sealed partial class Node : ILifetime
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;
    private Scene? scene;
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private bool destroyed;
    private bool destroyQueued;

    public Node(string name = "Node", Node? parent = null)
        : this(name, parent, new Transform())
    {
    }

    private Node(string name, Node? parent, Transform transform)
    {
        Name = name;
        InstanceId = InstanceIds.Next();
        Transform = transform;
        transform.node = this;
        transform.injected = true;
        transform.created = true;
        components.Add(transform);
        if (parent is null)
        {
            SceneManager.TargetScene.AddRoot(this);
            activeInHierarchy = scene!.IsLive;
        }
        else
        {
            this.parent = parent;
            parent.children.Add(this);
            activeInHierarchy = parent.activeInHierarchy;
        }
    }

    /// <summary>Makes a node laid out by a <see cref="RectTransform"/> (anything on a canvas).</summary>
    public static Node CreateUI(string name = "Node", Node? parent = null) => new(name, parent, new RectTransform());

    public string Name { get; set; }

    public int InstanceId { get; }

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>False once destroyed (at the end of the frame of a <see cref="Destroy(object?)"/>).</summary>
    public bool IsAlive => !destroyed;

    /// <summary>The scene this node's root belongs to.</summary>
    public Scene? Scene => Root.scene;

    public Node Root
    {
        get
        {
            var node = this;
            while (node.parent is not null)
            {
                node = node.parent;
            }

            return node;
        }
    }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            var index = Math.Clamp(value, 0, siblings.Count - 1);
            siblings.Remove(this);
            siblings.Insert(index, this);
            Transform.Touch();
        }
    }

    public Node GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Moves the node under another (or to the scene's root) as its last child. It fires no hook unless the move changes
    /// whether the node is active in the tree; the hint search relies on it being cheap.
    /// </summary>
    public void SetParent(Node? newParent, bool keepWorld = true)
    {
        if (newParent == parent || destroyed)
        {
            return;
        }

        for (var up = newParent; up is not null; up = up.parent)
        {
            if (up == this)
            {
                throw new InvalidOperationException($"'{Name}' can't become a child of its own descendant '{newParent!.Name}'.");
            }
        }

        var position = Transform.Position;
        var rotation = Transform.RotationZ;
        var scale = Transform.LossyScale;
        var oldScene = Scene;
        Detach();
        if (newParent is null)
        {
            (oldScene ?? SceneManager.TargetScene).AddRoot(this);
        }
        else
        {
            parent = newParent;
            newParent.children.Add(this);
        }

        Transform.Touch();
        if (keepWorld)
        {
            Transform.Position = position;
            Transform.RotationZ = rotation;
            var parentScale = newParent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new System.Numerics.Vector3(
                SafeDivide(scale.X, parentScale.X, Transform.LocalScale.X),
                SafeDivide(scale.Y, parentScale.Y, Transform.LocalScale.Y),
                SafeDivide(scale.Z, parentScale.Z, Transform.LocalScale.Z));
        }

        RefreshActivity();
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
        {
            return;
        }

        activeSelf = value;
        RefreshActivity();
    }

    /// <summary>Keeps this node's tree alive across scene loads.</summary>
    public void DontDestroyOnSceneLoad()
    {
        var root = Root;
        if (root.scene == SceneManager.Persistent)
        {
            return;
        }

        root.Detach();
        SceneManager.Persistent.AddRoot(root);
        root.RefreshActivity();
    }

    /// <summary>Sets the layer of this node and all below it.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in children)
        {
            child.SetLayerRecursively(layer);
        }
    }

    public override string ToString() => $"Node '{Name}'";

    internal bool ParentChainActive => parent?.activeInHierarchy ?? scene is { IsLive: true };

    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    internal bool ActiveInHierarchyFlag
    {
        get => activeInHierarchy;
        set => activeInHierarchy = value;
    }

    internal bool DestroyedFlag
    {
        get => destroyed;
        set => destroyed = value;
    }

    internal bool DestroyQueuedFlag
    {
        get => destroyQueued;
        set => destroyQueued = value;
    }

    internal Scene? RootScene
    {
        get => scene;
        set => scene = value;
    }

    /// <summary>Takes the node out of its parent or scene without any hook.</summary>
    internal void Detach()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            scene?.RemoveRoot(this);
        }
    }

    internal void RefreshActivity()
    {
        var shouldBeActive = activeSelf && ParentChainActive;
        if (shouldBeActive == activeInHierarchy)
        {
            return;
        }

        if (shouldBeActive)
        {
            World.Activate(this);
        }
        else
        {
            World.Deactivate(this);
        }
    }

    private List<Node> Siblings => parent?.children ?? scene?.RootList ?? throw new InvalidOperationException("A detached node has no siblings.");

    private static float SafeDivide(float value, float by, float fallback) => by == 0 ? fallback : value / by;
}

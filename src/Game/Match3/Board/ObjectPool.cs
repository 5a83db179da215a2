using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;

namespace Ornica.Match3.Common;

/// <summary>Hands out instances of effect and piece templates, one sub-pool per template name; handed-back instances are destroyed, never reused.</summary>
public sealed class ObjectPool : Ornica.Match3.BoardSingleton<ObjectPool>
{
    private readonly Dictionary<string, SubPool> Pool = new(StringComparer.Ordinal);

    public void PreSpawn(Node template, int initialPoolSize)
    {
        var sub = InitializeLayer(template);
        for (var i = 0; i < initialPoolSize; i++)
        {
            SpawnObject(sub);
        }
    }

    public PoolObject Get(Node template, Node? parent, Vector3 position, float rotationZ, bool isVisible)
    {
        var sub = InitializeLayer(template);
        if (sub.Pool.Count < 1)
        {
            SpawnObject(sub);
        }

        var instance = sub.Pool.Dequeue();
        sub.ForgetDestroyed();
        sub.ActiveObjects.Add(instance);
        instance.SubPool = sub;
        instance.Node.Name = sub.Name;
        if (parent != null)
        {
            instance.Node.SetParent(parent, false);
        }

        if (parent?.RectTransform != null && instance.Node.RectTransform != null)
        {
            instance.Node.RectTransform.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        else
        {
            instance.Node.Transform.Position = position;
        }

        instance.Node.Transform.RotationZ = rotationZ;
        if (isVisible)
        {
            instance.Node.SetActive(true);
        }

        return instance;
    }

    public PoolObject Get(Node template, bool isVisible) => Get(template, null, Vector3.Zero, 0f, isVisible);

    public PoolObject Get(Node template, Vector3 position, bool isVisible) => Get(template, null, position, 0f, isVisible);

    public PoolObject Get(Node template, Node parent, bool isVisible) => Get(template, parent, Vector3.Zero, 0f, isVisible);

    // Called for every piece the board places: nothing is logged here, or the log would fill with a line a piece.
    public PoolObject Get(Node template, Node parent, Vector3 position, bool isVisible) => Get(template, parent, position, 0f, isVisible);

    /// <summary>
    /// Hands an instance back: it leaves the pool's active set at once and is destroyed at the end of the frame. One
    /// destroyed by other means (its parent went) leaves the set the next time the sub-pool hands one out.
    /// </summary>
    public void Add(PoolObject? instance)
    {
        if (instance != null && instance.IsAlive)
        {
            if (instance.SubPool is { } sub)
            {
                sub.ActiveObjects.Remove(instance);
            }

            Node.Destroy(instance.Node);
        }
    }

    public void Add(Node? sceneObject)
    {
        if (sceneObject == null || !sceneObject.IsAlive)
        {
            return;
        }

        InitializeLayer(sceneObject);
        Add(sceneObject.GetComponent<PoolObject>());
    }

    public int ActiveCount(string name) => Pool.TryGetValue(name, out var sub) ? sub.ActiveObjects.Count : 0;

    /// <summary>
    /// The sub-pool key of a template or instance: its name itself, so that objects of one name share a sub-pool and
    /// the grouping is the same in every process (string hash codes are not).
    /// </summary>
    public static string GetKey(Node sceneObject) => sceneObject.Name;

    private SubPool InitializeLayer(Node template)
    {
        var key = GetKey(template);
        if (Pool.TryGetValue(key, out var sub))
        {
            return sub;
        }

        var holder = new Node(template.Name);
        holder.SetParent(Node, false);
        sub = new SubPool(template.Name, template, holder);
        Pool[key] = sub;
        return sub;
    }

    private static void SpawnObject(SubPool sub)
    {
        var node = Node.Instantiate(sub.Template);
        var pooled = node.GetComponent<PoolObject>() ?? node.AddComponent<PoolObject>();
        sub.Pool.Enqueue(pooled);
        node.SetActive(false);
    }

    internal sealed class SubPool(string name, Node template, Node parent)
    {
        private static readonly Predicate<PoolObject> Destroyed = instance => !instance.IsAlive;
        private int _sweepAt = FirstSweep;
        private const int FirstSweep = 32;

        public string Name { get; } = name;

        public Node Template { get; } = template;

        public Node Parent { get; } = parent;

        public Queue<PoolObject> Pool { get; } = new();

        public HashSet<PoolObject> ActiveObjects { get; } = [];

        // Instances destroyed without being handed back are let go once the set has doubled since the last sweep, so
        // the set keeps to what is alive at the cost of one pass now and then.
        public void ForgetDestroyed()
        {
            if (ActiveObjects.Count < _sweepAt)
            {
                return;
            }

            ActiveObjects.RemoveWhere(Destroyed);
            _sweepAt = Math.Max(FirstSweep, ActiveObjects.Count * 2);
        }
    }
}

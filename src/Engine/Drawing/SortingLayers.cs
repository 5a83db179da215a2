namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// Named drawing layers in their order, back to front. A renderer on a later layer draws over one on an earlier layer
/// whatever their sorting orders; within a layer the order decides. "Default" is always there, and canvases sort on it.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    // Orders within a layer stay within ±32767, as orders always have, so a layer's rank lifts it above them all.
    const int LayerSpan = 1 << 16;
    static List<string> names = [Default];

    static SortingLayers() => StaticState.Register(() => names = [Default]);

    /// <summary>Bumped whenever the layers change, so renderers know to look their rank up again.</summary>
    public static int Version { get; private set; }

    public static IReadOnlyList<string> Names => names;

    /// <summary>Sets the layers, back to front; "Default" is added first when the list leaves it out.</summary>
    public static void Define(params string[] backToFront)
    {
        names = backToFront.Contains(Default) ? [.. backToFront.Distinct()] : [Default, .. backToFront.Distinct()];
        Version++;
    }

    /// <summary>Where a layer lies against "Default": negative behind it, positive in front; an unknown name is "Default".</summary>
    public static int Rank(string name)
    {
        var index = names.IndexOf(name);
        return index < 0 ? 0 : index - names.IndexOf(Default);
    }

    /// <summary>The one number the drawing order sorts by: the layer first, then the order within it.</summary>
    public static int Key(int rank, int order) => (rank * LayerSpan) + Math.Clamp(order, -(LayerSpan / 2) + 1, (LayerSpan / 2) - 1);
}

/// <summary>A world renderer whose place in the drawing order can be set: its layer by name and its order within it.</summary>
public interface IRenderer : IWorldDrawable
{
    new int SortingOrder { get; set; }

    string SortingLayerName { get; set; }
}

/// <summary>A renderer's layer name with its rank looked up once per change of the layers.</summary>
internal struct SortingLayerSlot
{
    string _name;
    int _rank;
    int _version;

    public string Name
    {
        readonly get => _name ?? SortingLayers.Default;
        set
        {
            _name = value;
            _version = -1;
        }
    }

    public int Rank
    {
        get
        {
            if (_name is null || _name == SortingLayers.Default)
                return 0;
            if (_version != SortingLayers.Version)
            {
                _rank = SortingLayers.Rank(_name);
                _version = SortingLayers.Version;
            }
            return _rank;
        }
    }
}

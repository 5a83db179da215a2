using Glimmerdale.Engine;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The effect registry: the template of each effect kind.</summary>
public sealed class FXManager
{
    public const string ResourcePath = "ScriptableObjects/FX Manager";

    public List<FXContainer> FXs = [];

    /// <summary>The registry at its resource path, kept for the run; an empty one where none is installed.</summary>
    public static FXManager Instance => Resources.Load<FXManager>(ResourcePath) ?? Empty;

    private static FXManager Empty { get; } = new();

    public Node? GetFX(FXType type) => FXs.FirstOrDefault(f => f.Type == type)?.Template;

    /// <summary>Every kind but none must have an entry, or callers would hand the pool nothing in the middle of a run.</summary>
    public IReadOnlyList<FXType> MissingKinds() =>
        Enum.GetValues<FXType>().Where(t => t != FXType.None && GetFX(t) == null).ToList();

    public void Validate(string source)
    {
        var missing = MissingKinds();
        if (missing.Count > 0)
        {
            throw new InvalidDataException($"{source}: no effect for {string.Join(", ", missing)}");
        }
    }
}

/// <summary>One entry of the effect registry.</summary>
public sealed record FXContainer(FXType Type, Node Template);

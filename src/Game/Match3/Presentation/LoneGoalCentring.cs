using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Match3.UI;

/// <summary>
/// Two goal slots side by side or one above the other: with one goal the first slot's parts move halfway towards the second slot, so the lone
/// goal stands in the middle of the pair; with two they return to where they were built.
/// </summary>
public sealed class LoneGoalCentring
{
    private readonly Node _second;
    private readonly (Node Node, Vector3 Home)[] _first;

    private LoneGoalCentring(Node second, Node[] first)
    {
        _second = second;
        _first = [.. first.Select(n => (n, n.Transform.LocalPosition))];
    }

    /// <summary>Remembers where the first slot's parts stand now; none when either slot is missing.</summary>
    public static LoneGoalCentring? Of(Node? firstIcon, Node? secondIcon, params Node?[] firstParts) =>
        firstIcon == null || secondIcon == null ? null : new LoneGoalCentring(secondIcon, [firstIcon, .. firstParts.OfType<Node>()]);

    public void Apply(bool alone)
    {
        var between = (_second.Transform.LocalPosition - _first[0].Home) / 2;
        var shift = alone ? between with { Z = 0 } : Vector3.Zero;
        foreach (var (node, home) in _first)
        {
            node.Transform.LocalPosition = home + shift;
        }
    }
}

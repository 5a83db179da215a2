using Glimmerdale.Engine;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Draws one cell's part of a surface that spans several cells: of its thirteen slices it shows those that its like neighbours call for.</summary>
public sealed class TileSelector : Component
{
    public const int SliceCount = 13;

    public MechanicType _mechanic;

    /// <summary>Slices 01 to 12, then 13A, in that order.</summary>
    public Node?[] Slices = new Node?[SliceCount];

    public MechanicType Mechanic => _mechanic;

    public Node? Slice_01 => Slices[0];

    public Node? Slice_02 => Slices[1];

    public Node? Slice_03 => Slices[2];

    public Node? Slice_04 => Slices[3];

    public Node? Slice_05 => Slices[4];

    public Node? Slice_06 => Slices[5];

    public Node? Slice_07 => Slices[6];

    public Node? Slice_08 => Slices[7];

    public Node? Slice_09 => Slices[8];

    public Node? Slice_10 => Slices[9];

    public Node? Slice_11 => Slices[10];

    public Node? Slice_12 => Slices[11];

    public Node? Slice_13A => Slices[12];

    /// <summary>Each flag tells whether the neighbour on that side belongs to the same surface.</summary>
    public void Check(bool left, bool right, bool top, bool bottom, bool diagUpR, bool diagDownR, bool diagUpL, bool diagDownL)
    {
        bool[] shown =
        [
            !left && !top,
            right && !top && !diagUpR,
            !right && !top,
            !left && bottom && !diagDownL,
            right && bottom && !diagDownR,
            left && bottom && !diagDownL,
            !right && bottom && !diagDownR,
            right && top && !diagUpR,
            left && top && !diagUpL,
            !left && !bottom,
            right && !bottom && !diagDownR,
            !right && !bottom,
            right && bottom && diagDownR,
        ];
        ResolveSlices();
        for (var i = 0; i < SliceCount; i++)
        {
            Slices[i]?.SetActive(shown[i]);
        }
    }

    public static string SliceId(int index) => index == SliceCount - 1 ? "13A" : (index + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    private static PlayingMap? BoardOf(Node node)
    {
        for (var at = node.Parent; at != null; at = at.Parent)
        {
            if (at.GetComponent<PlayingMap>() is { } map)
            {
                return map;
            }
        }

        return null;
    }

    /// <summary>A copied piece finds its own slices among its children by name.</summary>
    private void ResolveSlices()
    {
        for (var i = 0; i < SliceCount; i++)
        {
            if (Slices[i] is not { } slice || slice.Parent != Node)
            {
                Slices[i] = Node.Children.FirstOrDefault(c => c.Name == "Slice_" + SliceId(i));
            }
        }
    }

    /// <summary>The slices now shown, by number ("13A" for the last).</summary>
    public IEnumerable<string> ShownSlices() =>
        Enumerable.Range(0, SliceCount).Where(i => Slices[i]?.ActiveSelf == true).Select(SliceId);

    /// <summary>Each surface piece that comes in joins up with the pieces already there.</summary>
    public override void OnStart()
    {
        TileManager.EnsureFor(BoardOf(Node) ?? LevelProgressDirector.Instance?.PlayingMap);
        TileManager.Instance?.Refresh();
    }
}

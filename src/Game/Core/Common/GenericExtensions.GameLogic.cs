using Ornica.Match3;

namespace Glimmerdale.Game.Core.Common;

public static partial class GenericExtensions
{
    /// <summary>
    /// An element of [start, end) drawn from the board's own generator, so a level replays from its seed; an end of
    /// 0 means the count.
    /// </summary>
    public static T GetRandomItem<T>(this IList<T> list, int startIndex = 0, int endIndex = 0)
    {
        var end = endIndex == 0 ? list.Count : endIndex;
        return list[RandomForGameLogic.Range(startIndex, end)];
    }
}

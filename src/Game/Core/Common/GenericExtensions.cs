/*
 * Extends lists, second counts, text templates and graphics with small helpers. RemoveRange,
 * Shuffle and Swap change the list in place, and RemoveRange and ChangeAlpha return the object
 * they were given so that calls can be chained. Shuffle and Random draw from GameRandom.Shared,
 * not from the board's generator that GetRandomItem uses.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Small list, time and text helpers used across the game.</summary>
public static partial class GenericExtensions
{
    public static List<T> RemoveRange<T>(this List<T> list, List<T>? listToRemove)
    {
        if (listToRemove is null)
        {
            return list;
        }

        foreach (var item in listToRemove)
        {
            // Removes one occurrence per listed item: [1, 1, 2] less [1] leaves [1, 2]. The two
            // lists must be different objects, since a list can't change while it is being
            // enumerated.
            list.Remove(item);
        }

        return list;
    }

    /// <summary>Shuffles in place from the end, with the general random source.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            // The upper end is exclusive, so k runs from 0 to n - 1 and an item may stay where it
            // is.
            var k = GameRandom.Shared.Range(0, n);
            list.Swap(n - 1, k);
        }
    }

    public static void Swap<T>(this IList<T> list, int indexA, int indexB) => (list[indexA], list[indexB]) = (list[indexB], list[indexA]);

    /// <summary>
    /// The list must hold at least one item, as an empty one has no index to draw.
    /// </summary>
    public static T Random<T>(this IList<T> list) => list[GameRandom.Shared.Range(0, list.Count)];

    public static int FromSecondsToMinutes(this int i) => i / 60;

    public static int FromSecondsToMinutes(this int i, out int extraSeconds)
    {
        // The remainder goes with the whole minutes: 125 gives 2 minutes and 5 extra seconds.
        extraSeconds = i % 60;
        return i / 60;
    }

    public static int FromMinutesToSeconds(this int i) => i * 60;

    /// <summary>"m:ss", so 65 gives "1:05" and 600 gives "10:00".</summary>
    public static string GetTimeInMinutesSecondsFromSeconds(int secondsLeft)
    {
        var minutes = (secondsLeft / 60).ToString(CultureInfo.InvariantCulture);
        var seconds = (secondsLeft % 60).ToString(CultureInfo.InvariantCulture);
        if (seconds.Length == 1)
        {
            seconds = "0" + seconds;
        }

        return minutes + ":" + seconds;
    }

    /// <summary>Puts each parameter's text in place of "{i}"; a missing parameter leaves its mark.</summary>
    public static string SetParametersToString(this string s, object?[]? parameters)
    {
        if (parameters is null)
        {
            return s;
        }

        for (var i = 0; i < parameters.Length; i++)
        {
            try
            {
                var text = Convert.ToString(parameters[i], CultureInfo.InvariantCulture) ?? "";
                // Marks are filled in index order, so a text put in for {0} that itself contains
                // "{1}" is filled by the next parameter. A null parameter becomes empty text.
                s = s.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", text, StringComparison.Ordinal);
            }
            catch (Exception e) when (e is FormatException or InvalidCastException)
            {
                Log.Error($"Text parameter {i} can't be written: {e.Message}");
            }
        }

        return s;
    }

    public static T ChangeAlpha<T>(this T graphic, float newAlpha)
        where T : Graphic
    {
        graphic.Color = graphic.Color with { A = newAlpha };
        return graphic;
    }
}

/*
 * Tests and combines flags by converting both sides to int, so an enumeration with another
 * underlying type works while its value fits 32 bits. Has and Is answer false when a conversion
 * fails, whereas Add and Remove wrap the failure in an ArgumentException. Add and Remove return a
 * new value and leave the one they are called on unchanged.
 */
using System.Globalization;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Flag tests on enumeration values read as 32-bit integers.</summary>
public static class EnumerationExtensions
{
    public static bool Has<T>(this Enum type, T value)
    {
        try
        {
            var v = ToInt(value!);
            // All bits of the value must be set: 6 has 2, but 5 lacks 3, as 5 & 3 is 1. A value of
            // 0 always passes.
            return (ToInt(type) & v) == v;
        }
        catch (Exception e) when (e is InvalidCastException or OverflowException or FormatException)
        {
            return false;
        }
    }

    public static bool Is<T>(this Enum type, T value)
    {
        try
        {
            return ToInt(type) == ToInt(value!);
        }
        catch (Exception e) when (e is InvalidCastException or OverflowException or FormatException)
        {
            return false;
        }
    }

    public static T Add<T>(this Enum type, T value)
    {
        try
        {
            // ToObject throws ArgumentException when T is not an enumeration, and the catch below
            // wraps that too.
            return (T)Enum.ToObject(typeof(T), ToInt(type) | ToInt(value!));
        }
        catch (Exception e) when (e is InvalidCastException or OverflowException or ArgumentException)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Could not append value from enumerated type '{0}'.", typeof(T).Name), e);
        }
    }

    public static T Remove<T>(this Enum type, T value)
    {
        try
        {
            // Clears just the given bits: 7 without 2 is 5, and 5 without 2 stays 5.
            return (T)Enum.ToObject(typeof(T), ToInt(type) & ~ToInt(value!));
        }
        catch (Exception e) when (e is InvalidCastException or OverflowException or ArgumentException)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Could not remove value from enumerated type '{0}'.", typeof(T).Name), e);
        }
    }

    private static int ToInt(object value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);
}

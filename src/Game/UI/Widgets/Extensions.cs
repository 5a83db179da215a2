using System.Globalization;

namespace Ornica.UI.Utils;

/// <summary>Reading numbers from texts that may use a comma for the decimal point.</summary>
public static class Extensions
{
    public static float ToFloat(string value) =>
        float.Parse(value.Replace(',', '.'), NumberStyles.Any, CultureInfo.InvariantCulture);

    public static bool IsNumeric(string str) => str.All(char.IsAsciiDigit);
}

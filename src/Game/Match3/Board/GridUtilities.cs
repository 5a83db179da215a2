namespace Ornica.MathExtensions
{
    /// <summary>A remainder that is never negative.</summary>
    public static class MathExtensions
    {
        public static int Mod(int x, int m) => m == 0 ? x : ((x % m) + m) % m;
    }
}

namespace Ornica.Match3.Data
{
    /// <summary>A flag several routines share, so that one can change it for all.</summary>
    public sealed class BoolValue(bool value)
    {
        public bool Value = value;
    }
}

namespace Ornica.Match3.Base
{
    /// <summary>An asset that formats its own text into a pattern: placeholder 0 is its plain text, in the current culture.</summary>
    public abstract class FormattedScriptableObject : IFormattable
    {
        public virtual string ToString(string? format, IFormatProvider? formatProvider) =>
            string.Format(System.Globalization.CultureInfo.CurrentCulture, format ?? "{0}", ToString());
    }

    /// <summary>The base of the sand and sand-view behaviours.</summary>
    public abstract class SandBaseBehaviour : Ornica.Match3.EntityBehaviour;

    /// <summary>The base of the totem-view behaviour.</summary>
    public abstract class TotemBaseBehaviour : Ornica.Match3.EntityBehaviour;
}

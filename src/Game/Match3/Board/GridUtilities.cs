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

using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Island;

namespace Glimmerdale.Game.Core;

/// <summary>One reward entry of an event: what it is, how much, and the picture it shows with.</summary>
public class CurrencyInfo
{
    public Sprite? Icon { get; set; }

    /// <summary>For <see cref="CommonCurrencyType.infinityHearts"/> the count is minutes of unlimited lives.</summary>
    public CommonCurrencyType Type { get; set; }

    public int Count { get; set; }

    public void Set(CurrencyInfo other)
    {
        Icon = other.Icon;
        Type = other.Type;
        Count = other.Count;
    }

    public CurrencyInfo Clone() => new() { Icon = Icon, Type = Type, Count = Count };
}

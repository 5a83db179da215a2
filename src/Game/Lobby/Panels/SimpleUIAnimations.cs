using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Lobby;

/// <summary>Counting a number label from one value to another.</summary>
public static class SimpleUIAnimations
{
    /// <summary>A count that writes each step into the label and the last value at its end; the caller plays it.</summary>
    public static Tween CreateAnimationValueIncrease(Label label, int from, int to, float duration)
    {
        var value = from;
        return Tween.To(() => value, v =>
            {
                value = v;
                label.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(v);
            }, to, duration)
            .OnComplete(() => label.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(to));
    }
}

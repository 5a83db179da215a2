using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>Fades of a canvas group's alpha that live and die with the group.</summary>
public static class AlphaFades
{
    public static ValueTween<float> AlphaTo(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, v => group.Alpha = v, end, duration).SetTarget(group).SetOwner(group);
}

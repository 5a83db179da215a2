using Glimmerdale.Engine;

namespace Glimmerdale.Game.Bonus.DailyReward;

/// <summary>The bubble above a progress point that shows a weekly bonus for a while.</summary>
public sealed class DailyRewardHint : Component
{
    public float hideDuration = 2.5f;

    private Tween? _hideWait;

    public void Show(float x)
    {
        var rect = Node.RectTransform!;
        rect.AnchoredPosition = new System.Numerics.Vector2(x, rect.AnchoredPosition.Y);
        Node.SetActive(true);
        _hideWait?.Kill();
        _hideWait = After(hideDuration, Hide);
    }

    public void Hide()
    {
        _hideWait?.Kill();
        _hideWait = null;
        Node.SetActive(false);
    }
}

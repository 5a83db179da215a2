using Glimmerdale.Engine;

namespace Glimmerdale.Game.Lobby;

/// <summary>A trophy on the office's reward shelf: it glows and grows when chosen.</summary>
public class MarksOfficeRewardItem : CasinoLocationItem
{
    public const float DefaultScale = 0.8f;

    public Node? _selectGlow;

    public override void SetActive(bool isActive)
    {
        Scale(isActive);
        _selectGlow?.SetActive(isActive);
    }

    public override void Scale(bool isActive) =>
        (itemTransform ?? Transform).ScaleTo(isActive ? 1f : DefaultScale, ScaleAnimationDuration).SetOwner(this);
}

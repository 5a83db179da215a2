using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Lobby;

/// <summary>A trophy on the office's reward shelf under its place's name: it glows and grows when chosen; one still to win is dimmed and locked.</summary>
public class MarksOfficeRewardItem : CasinoLocationItem
{
    public const float DefaultScale = 0.8f;
    public const float UnwonAlpha = 0.6f;

    public Node? _selectGlow;
    public Label? _placeName;

    public void SetPlace(string name, bool won)
    {
        if (_placeName is not null)
        {
            _placeName.Text = name;
        }

        image.Color = won ? Color.White : Color.White.WithAlpha(UnwonAlpha);
    }

    public override void SetActive(bool isActive)
    {
        Scale(isActive);
        _selectGlow?.SetActive(isActive);
    }

    public override void Scale(bool isActive) =>
        (itemTransform ?? Transform).ScaleTo(isActive ? 1f : DefaultScale, ScaleAnimationDuration).SetOwner(this);
}

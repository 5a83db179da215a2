using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// What the decor's arrival asks of the hub: the cinema bars around its story, the happiness reactions once it has
/// landed, and the happiness icon that flies from it to the bar, which then fills.
/// </summary>
public sealed partial class MetaUIManager : IDecorHost
{
    public const float HappinessFlightTime = 0.7f;
    public const float HappinessIconSize = 80;

    /// <summary>The happiness icon's picture; the HUD sets it.</summary>
    public Sprite? m_happinessIcon;

    /// <summary>A bought item has arrived; the shop's lesson steps follow it.</summary>
    public event Action<InGameShopItem> ItemGained = static _ => { };

    public void ShowCinemaScreen() => CinemaScreenManager.Instance.ShowCinemaScreen(null);

    public void HideCinemaScreen(Action hidden) => CinemaScreenManager.Instance.HideCinemaScreen(hidden);

    public void OnItemGained(InGameShopItem item)
    {
        HappinessUIManager.Instance.OnItemGained(item);
        ItemGained(item);
    }

    public void FlyHappiness(Vector3 from, Action arrived)
    {
        if (m_happinessSlider is not { } bar || Camera.Main is not { } camera || m_happinessIcon is null)
        {
            arrived();
            return;
        }

        var screen = camera.WorldToScreenPoint(from);
        var icon = Node.CreateUI("HappinessFlight", Node);
        icon.RectTransform!.SizeDelta = new Vector2(HappinessIconSize);
        icon.AddComponent<Image>().Sprite = m_happinessIcon;
        icon.Transform.Position = new Vector3(screen.X, screen.Y, 0);
        icon.Transform.MoveTo(bar.Node.Transform.Position, HappinessFlightTime).SetEase(Ease.InQuad).OnComplete(() =>
        {
            Node.Destroy(icon);
            arrived();
        });
    }
}

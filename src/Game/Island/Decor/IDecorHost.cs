using System.Numerics;

namespace Glimmerdale.Game.Island;

/// <summary>What the decor's arrival asks of the scene around the stage: the cinema bars, the happiness reactions and the icon that flies to the happiness bar.</summary>
public interface IDecorHost
{
    void ShowCinemaScreen();

    void HideCinemaScreen(Action hidden);

    /// <summary>The bought item has arrived: its scroll, quest checks and the lesson's next step.</summary>
    void OnItemGained(InGameShopItem item);

    /// <summary>Flies a happiness icon from a world point to the happiness bar and calls back on arrival.</summary>
    void FlyHappiness(Vector3 from, Action arrived);
}

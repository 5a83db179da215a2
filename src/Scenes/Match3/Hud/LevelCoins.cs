using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>
/// The HUD's coin counter: a dark pill under the power-up column with the coin chest and the count. It stays hidden
/// until coins are counted into it; a bonus coin flies into the chest first.
/// </summary>
public static class LevelCoins
{
    public const float Width = LevelHud.PowerUpColumnWidth + 30;
    public const float Height = 66;
    private const float BottomMargin = 52;
    private const float ChestSize = 64;
    private const float CoinSize = 52;
    public const string CoinArt = Pictures.Icons.CurrencyCoins;

    public static CoinsCounterUI Build(Node canvas, float edgeMargin)
    {
        // Always in place, so the board's layout never changes when the pill appears.
        var holder = Kit.Ui("CoinsCounter", canvas, Width, Height);
        LevelHud.Anchor(holder, new Vector2(1, 0), new Vector2(-edgeMargin - (LevelHud.PowerUpSize / 2), BottomMargin));
        var counter = holder.AddComponent<CoinsCounterUI>();
        var pill = Kit.Ui("Coins", holder, Width, Height);
        Kit.Picture(pill, Pill, catchesPointer: false);
        var chest = Kit.Ui("Chest", pill, ChestSize, ChestSize).At(-(Width / 2) + (ChestSize / 2) + 4, 2);
        if (LevelHud.SpriteAt(CoinArt) is { } coin)
        {
            Kit.Picture(chest, coin, catchesPointer: false).PreserveAspect = true;
        }

        counter.CoinsObject = pill;
        counter.ChestTransform = chest.Transform;
        counter.CoinsText = Kit.Text(Kit.Ui("Count", pill, Width - ChestSize - 24, Height - 10).At(ChestSize / 2, 0), null,
            KitLook.HeadingSize, KitLook.TextLight, KitLook.Night, plain: "0");
        counter.CoinBonusPrefab = FlyingCoin();
        pill.SetActive(false);
        return counter;
    }

    private static Node FlyingCoin()
    {
        var coin = Kit.Ui("BonusCoin", null, CoinSize, CoinSize);
        coin.Layer = Layers.UI;
        if (LevelHud.SpriteAt(CoinArt) is { } sprite)
        {
            Kit.Picture(coin, sprite, catchesPointer: false).PreserveAspect = true;
        }

        coin.SetActive(false);
        return coin;
    }

    private static readonly Sprite Pill = Sprite.FromDrawing("level/coins-pill", Width, Height, KitPaint.CounterStrip);
}

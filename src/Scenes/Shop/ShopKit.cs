using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Shop;

/// <summary>The shop's parts built from the kit: pack cards, reward slots, the purchase fader, icons and countdowns.</summary>
public static class ShopKit
{
    public const float CardWidth = 380;
    public const float CardHeight = 660;
    public const float TileSize = 300;
    public const float SlotSize = 78;

    // Counts under small icons: big enough to read when a narrow screen scales the shop down.
    private const float AmountSize = 36;
    public const int BoosterSlots = 8;
    public const int CurrencySlots = 3;
    public const float SpinnerSize = 180;

    private static readonly Sprite SpinnerSprite = Sprite.FromDrawing("shop/spinner", SpinnerSize, SpinnerSize, SpinnerPaint.Draw);

    // The narrowest screen a scene takes, and the room a window keeps from its edges there.
    private const float NarrowestAspect = 4f / 3f;
    private const float ScreenMargin = 40;

    /// <summary>
    /// Fits a window between the lobby's top bar and the screen's foot, and within a 4:3 screen's width with its close
    /// button. <paramref name="above"/> and <paramref name="below"/> are how far its parts reach from its centre, ribbon
    /// and close button included. A window taller than that room shrinks to it; one too wide for 4:3 shrinks further on
    /// narrow screens, keeping its size from the aspect at which it fits. It then stands as high as the room lets it.
    /// Its scale is set from the scene's aspect when the window is made.
    /// </summary>
    public static void FitToScreen(Node window, float width, float above, float below)
    {
        var roomTop = Glimmerdale.Scenes.Lobby.MetaUIScene.TopBarLowerEdge;
        var room = roomTop + (Canvas.ReferenceHeight / 2) - ScreenMargin;
        var tall = Math.Min(1, room / (above + below));
        window.RectTransform!.AnchoredPosition = new Vector2(window.RectTransform.AnchoredPosition.X, roomTop - (tall * above));

        var needed = width + (2 * ScreenMargin);
        var fitsFrom = needed / Canvas.ReferenceHeight;
        if (fitsFrom <= NarrowestAspect && tall >= 1)
        {
            return;
        }

        var narrowest = Math.Min(tall, Canvas.ReferenceHeight * NarrowestAspect / needed);
        var scaler = window.AddComponent<Glimmerdale.Game.UI.Widgets.GroupScaler>();
        scaler.minRatio = NarrowestAspect;
        scaler.maxRatio = Math.Max(fitsFrom, NarrowestAspect + 0.01f);
        scaler.minAnchor = new Vector3(narrowest, narrowest, 1);
        scaler.maxAnchor = new Vector3(tall, tall, 1);
        scaler.ApplyMatch();
        window.AddComponent<ReadableTexts>();
    }

    /// <summary>How far a kit window of that height reaches above its centre, its ribbon included.</summary>
    public static float WindowReach(float height) => (height / 2) + (KitLook.RibbonHeight / 2);

    public static Sprite Art(string path) =>
        Resources.Load<Sprite>(path) ?? throw new InvalidDataException($"The shop's picture {path}.svg is missing.");

    public static Image Icon(Node parent, string name, string path, float size, float x = 0, float y = 0)
    {
        var image = Kit.Picture(Kit.Ui(name, parent, size, size).At(x, y), Art(path), catchesPointer: false);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A full-screen night dim with the turning spinner, shown while a purchase runs; it blocks every click.</summary>
    public static (Node Fader, Transform Spinner) Fader(Node parent)
    {
        var fader = Kit.Fill("Fader", parent);
        fader.AddComponent<Image>().Color = KitLook.Night.WithAlpha(KitLook.DimAlpha);
        var spinner = Kit.Ui("Spinner", fader, SpinnerSize, SpinnerSize);
        Kit.Picture(spinner, SpinnerSprite, catchesPointer: false);
        fader.SetActive(false);
        return (fader, spinner.Transform);
    }

    /// <summary>One reward slot: an icon with its amount written below it on a white outline.</summary>
    public static RewardItem Slot(Node parent, string name, float size = SlotSize)
    {
        var node = Kit.Ui(name, parent, size, size + 30);
        var slot = node.AddComponent<RewardItem>();
        slot.m_icon = Kit.Picture(Kit.Ui("Icon", node, size, size).At(0, 12), Art(Pictures.Icons.CurrencyGold), catchesPointer: false);
        slot.m_icon.PreserveAspect = true;
        slot.m_amountText = Kit.Text(Kit.Ui("Amount", node, size + 50, 44).At(0, -(size / 2) - 10), null, AmountSize, KitLook.TextLight,
            KitLook.Night, plain: "");
        return slot;
    }

    /// <summary>
    /// A combined pack's card: name, picture with its time slot, currencies, boosters, badge and price. Its price is
    /// green only where the pack is the window's one main action; among several packs each price is a plain choice.
    /// </summary>
    public static StorePurchaseCombinedItem CombinedCard(Node parent, string name, bool mainAction = false)
    {
        var card = Kit.Ui(name, parent, CardWidth, CardHeight);
        Kit.Picture(card, KitSprites.Inset);
        var view = card.AddComponent<StorePurchaseCombinedItem>();
        view.m_packName = Kit.Text(Kit.Ui("Name", card, CardWidth - 40, 60).At(0, 272), null, 38, KitLook.Heading, plain: "");
        view.m_icon = Kit.Picture(Kit.Ui("Icon", card, 170, 170).At(0, 160), Art(Pictures.Shop.PackGiftbox), catchesPointer: false);
        view.m_icon.PreserveAspect = true;
        var time = Kit.Ui("Time", card, 96, 96).At(130, 200);
        view.m_timeReward = time.AddComponent<RewardItem>();
        view.m_livesTimeIcon = Art(Pictures.Icons.LivesInfinite);
        view.m_timeReward.m_icon = Kit.Picture(time, view.m_livesTimeIcon, catchesPointer: false);
        view.m_timeReward.m_icon.PreserveAspect = true;
        view.m_timeReward.m_amountText = Kit.Text(Kit.Ui("Amount", time, 110, 50).At(0, -46), null, AmountSize, KitLook.TextLight, KitLook.Berry.Outline, plain: "");

        var currencies = Kit.Ui("Currencies", card, CardWidth - 30, 110).At(0, 34);
        var currencyRow = currencies.AddComponent<LayoutRow>();
        currencyRow.Spacing = 24;
        for (var i = 0; i < CurrencySlots; i++)
        {
            view.m_rewardCurrenciesList.Add(Slot(currencies, "Currency" + i));
        }

        // Two rows of four hold the biggest pack's lines above the buy button.
        var boosters = Kit.Ui("Boosters", card, CardWidth - 30, 200).At(0, -130);
        var grid = boosters.AddComponent<Grid>();
        grid.ColumnCount = 4;
        grid.CellSize = new Vector2(80, 96);
        grid.CellSpacing = new Vector2(8, 2);
        for (var i = 0; i < BoosterSlots; i++)
        {
            view.m_rewardBoostersList.Add(Slot(boosters, "Booster" + i, 66));
        }

        var badge = Kit.Ui("Offer", card, 200, 64).At(-100, 336);
        Kit.Picture(badge, KitSprites.Button(KitLook.Berry, false), catchesPointer: false);
        Kit.Text(Kit.Ui("Text", badge, 180, 50).At(0, 4), Terms.Store.OFFER_BADGE, 30, KitLook.TextLight, KitLook.Berry.Outline);
        view._offerImage = badge;

        view.m_buyButton = Kit.PriceButton(card, "", null, mainAction ? KitLook.Green : KitLook.Secondary, 300);
        view.m_buyButton.Node.At(0, -290);
        view.m_priceInfo = view.m_buyButton.Node.GetComponentsInChildren<Label>(true)[^1];
        Animate(card);
        return view;
    }

    /// <summary>A small currency pack's tile: a glow, the picture, the amount and the price (one choice among many).</summary>
    public static StorePurchaseItem SmallTile(Node parent, string name)
    {
        var tile = Kit.Ui(name, parent, TileSize, TileSize);
        Kit.Picture(tile, KitSprites.Inset);
        var view = tile.AddComponent<StorePurchaseItem>();
        view.m_backIcon = Kit.Picture(Kit.Ui("Glow", tile, 150, 150).At(0, 62), KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        view.m_backIcon.Color = Color.White.WithAlpha(0.35f);
        view.m_icon = Kit.Picture(Kit.Ui("Icon", tile, 120, 120).At(0, 64), Art(Pictures.Shop.GoldPouch), catchesPointer: false);
        view.m_icon.PreserveAspect = true;
        view.m_amountInfo = Kit.Text(Kit.Ui("Amount", tile, 260, 56).At(0, -44), null, 46, KitLook.Gold.Top, KitLook.Gold.Outline, plain: "");
        view.buyButton = Kit.PriceButton(tile, "", null, KitLook.Secondary, 240, 80);
        view.buyButton.Node.At(0, -112);
        view.m_priceInfo = view.buyButton.Node.GetComponentsInChildren<Label>(true)[^1];
        Animate(tile);
        return view;
    }

    /// <summary>Gives a node the pop-in animation and the canvas group it fades.</summary>
    public static StoreItemAnimation Animate(Node node)
    {
        var animation = node.AddComponent<StoreItemAnimation>();
        animation.group = node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();
        return animation;
    }

    /// <summary>The ready-made panel that pays a little gold for a video.</summary>
    public static Game.Shop.Ads.WatchAdPanel WatchAdPanel(Node parent)
    {
        var node = Kit.Inset(parent, 560, 220);
        node.Name = nameof(Game.Shop.Ads.WatchAdPanel);
        var panel = node.AddComponent<Game.Shop.Ads.WatchAdPanel>();
        Icon(node, "Gold", Pictures.Icons.CurrencyGold, 110, -190, 10);
        Kit.Text(Kit.Ui("Text", node, 360, 70).At(70, 50), Terms.Store.WATCH_AD_GOLD, 34, KitLook.TextOnCream);
        panel.watchButton = Kit.Button(node, Terms.Store.WATCH_VIDEO, KitLook.Secondary, 280, 90);
        panel.watchButton.Node.At(70, -45);
        panel.adButton = ShopContent.Ads.Apply(panel.watchButton.Node.AddComponent<Game.Shop.Ads.AdButton>(), "WatchAdPanel");
        return panel;
    }

    /// <summary>A countdown on a dark strip with a clock.</summary>
    public static Label Countdown(Node parent, float width, float x, float y)
    {
        var strip = Kit.Ui("Countdown", parent, width, 70).At(x, y);
        Kit.Picture(strip, KitSprites.Counter, catchesPointer: false);
        Icon(strip, "Clock", Pictures.Icons.HudTime, 76, -(width / 2) + 30, 0);
        return Kit.Text(Kit.Ui("Time", strip, width - 90, 60).At(25, 0), null, 38, KitLook.TextLight, KitLook.Night, plain: "00:00:00");
    }
}

/// <summary>
/// On a window drawn smaller than its layout, sets the small texts larger by as much, so that none shows below the
/// look's smallest size: what it says stays readable, and only its pictures and frames shrink. Texts the window fills
/// in as it shows (a store's rows) are raised as they come.
/// </summary>
public sealed class ReadableTexts : Component
{
    private float _scale = 1;
    private int _seen = -1;

    public override void OnEnabled() => _seen = -1;

    public override void OnLateUpdate()
    {
        var scale = Transform.LocalScale.X;
        if (scale >= 1 || scale <= 0)
        {
            return;
        }

        var count = Count(Node);
        if (scale == _scale && count == _seen)
        {
            return;
        }

        (_scale, _seen) = (scale, count);
        var floor = KitLook.SmallTextSize / scale;
        _designed ??= [];
        foreach (var label in Node.GetComponentsInChildren<Label>(includeInactive: true))
        {
            var rect = label.Node.RectTransform;
            if (!_designed.TryGetValue(label, out var designed))
            {
                // The size the text is laid out at in the window's own layout: below its style where it shrank to fit.
                var shown = string.IsNullOrEmpty(label.Text) ? label.FontSize : Math.Min(label.FontSize, label.UsedFontSize);
                designed = (label.FontSize, label.MinFontSize, shown, rect?.SizeDelta ?? Vector2.Zero);
                _designed[label] = designed;
            }

            label.MinFontSize = Math.Max(designed.MinFont, floor);
            label.FontSize = Math.Max(designed.Font, floor);
            // A text set larger gets a box larger by as much around the same centre, so it still fits where it
            // fitted; a box stretched to its parent keeps the parent's size.
            if (rect is not null && rect.AnchorMin == rect.AnchorMax && designed.Shown > 0)
            {
                rect.SizeDelta = designed.Box * Math.Max(1, floor / designed.Shown);
            }
        }
    }

    [NotCloned]
    private Dictionary<Label, (float Font, float MinFont, float Shown, Vector2 Box)>? _designed;

    private static int Count(Node node)
    {
        var count = 1;
        foreach (var child in node.Children)
        {
            count += Count(child);
        }

        return count;
    }
}

/*
 * Shows a shop that gives Palette for gold or for a watched video. The window reads its packs
 * once, when it initializes, clones a row for each gold pack and only raises events on clicks. The
 * mediator answers those events: it checks and moves currencies in the wallet, asks for the ad
 * over the signal bus and sends analytics. Balances travel back through the wallet's change
 * events, so the purchase code never writes the window's amounts itself. Subscriptions made on
 * initializing are undone on disposal.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Bonus.Colouring;

/// <summary>The palette shop's packs: Palette for gold, and one pack for a video.</summary>
public sealed class PaintShop
{
    public const string ResourcePath = "Params/PaintEventShop";

    public List<PaintShopItem> items = [];
    public PaintShopItem rewardedAdItem = new();

    /// <summary>
    /// Gives a usable shop even when the asset is missing or its JSON is malformed: the error is
    /// logged and an empty shop comes back. The window then opens with no gold rows and a video
    /// pack worth 0.
    /// </summary>
    public static PaintShop Read()
    {
        if (Resources.Load<TextAsset>(ResourcePath)?.Text is not { } text)
        {
            Log.Error("The palette shop's packs " + ResourcePath + " are missing.");
            return new PaintShop();
        }

        try
        {
            return PlainJson.FromJson<PaintShop>(text);
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error("The palette shop's packs " + ResourcePath + " could not be read: " + error.Message);
            return new PaintShop();
        }
    }
}

/// <summary>One pack: so much Palette for so much gold.</summary>
public sealed class PaintShopItem
{
    public int value;
    public int price;
}

/// <summary>A pack in the shop's list.</summary>
public class ShopItemView : Component
{
    public Label price = null!;
    public Label value = null!;
    public Button button = null!;

    public void Show(PaintShopItem item)
    {
        price.Text = item.price.ToString(CultureInfo.InvariantCulture);
        value.Text = item.value.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The pack a video pays, shown while its daily uses last and never to a paying player.</summary>
public sealed class ShopRewardedAdItemView : ShopItemView
{
    public AdButton? adButton;

    /// <summary>
    /// The label is the only place the window keeps the video pack's amount, so this reads it back
    /// from the text. Only a plain number works: "50" gives 50, while "x50" or "1,000" fails to
    /// parse and gives 0, and the video would then pay nothing. Change the label's format only
    /// together with this.
    /// </summary>
    public int Value => int.TryParse(value.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
}

/// <summary>The palette shop's window: the packs for gold, the video pack and the way back.</summary>
public sealed class PaintEventShopWindow : ABaseBigPopupView
{
    public Button cancelButton = null!;
    public Node shopListContent = null!;
    public ShopItemView shopItemSource = null!;
    public ShopRewardedAdItemView shopRewardedAdItem = null!;
    public Label paletteAmount = null!;
    public Label coinsAmount = null!;

    public event Action? OnButtonBackClicked;

    /// <summary>Price in gold, then the Palette it buys.</summary>
    public event Action<int, int>? OnCurrencyPurchased;

    public event Action? OnAdPackClicked;

    /// <summary>
    /// Silent until the mediator assigns it. The click handlers read the property at the moment of
    /// the click, so assigning it after the rows are built still works.
    /// </summary>
    public Action<AudioKey> PlaySound { get; set; } = static _ => { };

    public override void Initialize()
    {
        base.Initialize();
        Listen(cancelButton, () => OnButtonBackClicked?.Invoke());
        var shop = PaintShop.Read();
        foreach (var item in shop.items)
        {
            var view = Node.Instantiate(shopItemSource.Node, shopListContent).GetComponent<ShopItemView>()!;
            // Switches the clone on explicitly, so the template itself may stay inactive in the
            // scene.
            view.Node.SetActive(true);
            view.Show(item);
            // Each pass of the loop has its own item, so every row raises the price and value of
            // its own pack.
            Listen(view.button, () =>
            {
                PlaySound(AudioKey.UiButton);
                OnCurrencyPurchased?.Invoke(item.price, item.value);
            });
        }

        shopRewardedAdItem.value.Text = shop.rewardedAdItem.value.ToString(CultureInfo.InvariantCulture);
        // Has to follow the loop: rows cloned later under the same parent would land behind the
        // video pack.
        shopRewardedAdItem.Node.SetAsLastSibling();
        Listen(shopRewardedAdItem.button, () =>
        {
            PlaySound(AudioKey.UiButton);
            OnAdPackClicked?.Invoke();
        });
    }

    /// <summary>Writes the Palette and gold the player holds.</summary>
    public void SetWallet(int palette, int coins)
    {
        paletteAmount.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(palette);
        coinsAmount.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(coins);
    }
}

/// <summary>Sells Palette for gold, and a pack for a watched video.</summary>
public sealed class PaintEventShopMediator : APopupMonoMediator<PaintEventShopWindow>
{
    private readonly PlayerWalletCasino _wallet = PlayerWalletCasino.Asset;

    private static PlayerModel? Model => PlayerModel.Instance;

    public override void Initialize()
    {
        base.Initialize();
        // Without a player model the wallet keeps whatever model it had, and the window is still
        // wired up.
        if (Model is { } model)
        {
            _wallet.SetPlayerModel(model);
        }

        m_view.PlaySound = key => m_audioCtrl?.Play(key);
        m_view.OnButtonBackClicked += CloseLastPopup;
        m_view.OnCurrencyPurchased += OnCurrencyPurchased;
        m_view.OnAdPackClicked += OnAdPackClicked;
        // The wallet comes from a static accessor rather than from this popup, so Dispose must
        // remove both handlers or later currency changes would still reach a closed shop.
        _wallet.CurrencyAdded += OnWalletChanged;
        _wallet.SpentCurrency += OnWalletChanged;
    }

    public override void Show()
    {
        base.Show();
        // Refreshes on each opening, because the change events alone would leave the labels
        // unfilled until the first purchase.
        ShowWallet();
    }

    public override void Dispose()
    {
        _wallet.CurrencyAdded -= OnWalletChanged;
        _wallet.SpentCurrency -= OnWalletChanged;
        m_view.OnButtonBackClicked -= CloseLastPopup;
        m_view.OnCurrencyPurchased -= OnCurrencyPurchased;
        m_view.OnAdPackClicked -= OnAdPackClicked;
        base.Dispose();
    }

    /// <summary>Short of gold, the store opens on its gold tab; else the Palette comes in and the gold goes out.</summary>
    public void OnCurrencyPurchased(int price, int value)
    {
        // Holding exactly the price is enough: with 100 gold a pack at 100 is sold, while with 99
        // the store popup opens and neither currency moves.
        if (_wallet.GetPlayerCurrencyAmount(CurrencyType.Gold) < price)
        {
            m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.InAppStorePopup, null, [1]));
            return;
        }

        _wallet.AddCurrency(CurrencyType.Palette, value);
        _wallet.SpendCurrency(CurrencyType.Gold, price, null);
        AnalyticsManager.SendCustomEvent("palette_purchased", [new("amount", value)], AnalyticSystemId.Custom, AnalyticSystemId.DevToDev);
    }

    private void OnWalletChanged(CurrencyType type)
    {
        // Changes to other currencies are ignored, as the window shows just these two.
        if (type is CurrencyType.Palette or CurrencyType.Gold)
        {
            ShowWallet();
        }
    }

    private void ShowWallet() =>
        m_view.SetWallet(_wallet.GetPlayerCurrencyAmount(CurrencyType.Palette), _wallet.GetPlayerCurrencyAmount(CurrencyType.Gold));

    /// <summary>
    /// Nothing is granted here. The Palette is added only when the handler of the signal calls back
    /// to report the ad as completed.
    /// </summary>
    public void OnAdPackClicked() => m_signalBus.Fire(new RequestAdSignal { OnAdCompleted = OnAdWatched });

    public void OnAdWatched()
    {
        AnalyticsManager.SendCustomEvent("painting_ad_for_palette_watched", [], AnalyticSystemId.Custom, AnalyticSystemId.DevToDev);
        var pack = m_view.shopRewardedAdItem;
        _wallet.AddCurrency(CurrencyType.Palette, pack.Value);
        // Collect comes before CanCollect is read, so the visibility below reflects the use just
        // spent. A pack with no ad button counts as still collectable, and a missing player model
        // counts as not paying, so in both cases the pack is not hidden on that ground.
        pack.adButton?.Collect();
        pack.Node.SetActive(Model?.IsPurchasingPlayer != true && (pack.adButton?.CanCollect ?? true));
        m_signalBus.Fire(new PaintEventAdRewarded());
    }
}

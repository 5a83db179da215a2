/*
 * Runs the colouring-picture list: it sells pictures, remembers the chosen one and starts painting
 * it. The window raises events for its buttons and entries; this mediator answers them by changing
 * the player model, firing popup signals or loading the lobby level. Wallet events and an ad
 * signal flow the other way, refreshing the amounts and the video mark. Initialize attaches the
 * handlers and Dispose detaches them, so the two lists must stay in step.
 */
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

/// <summary>Buys colouring pictures with Palette and opens the chosen one in the lobby.</summary>
public sealed class PaintEventMediator : APopupMonoMediator<PaintEventWindow>
{
    private readonly PlayerWalletCasino _wallet = PlayerWalletCasino.Asset;
    /// <summary>
    /// Follows the window's selection; a buy click selects its entry first, so this already holds
    /// the bought picture when the purchase runs.
    /// </summary>
    private int _selectedIndex;

    /// <summary>
    /// When nothing is injected this stays null, and OnAdForPaletteWatched builds a manager over
    /// the current model instead.
    /// </summary>
    [Glimmerdale.Engine.Inject(Optional = true)]
    private Glimmerdale.Game.Shop.Ads.TimedRewardManager? _timedRewards = null;

    /// <summary>
    /// Looked up anew on each use and not checked, so a player model must exist before Initialize
    /// runs.
    /// </summary>
    private static PlayerModel Model => PlayerModel.Instance!;

    public override void Initialize()
    {
        _wallet.SetPlayerModel(Model);
        m_view.PlaySound = PlayAudio;
        m_view.OnButtonBackClicked += CloseLastPopup;
        m_view.OnPlayButtonClicked += OnPlayClicked;
        m_view.OnColoringItemClicked += OnColoringItemClicked;
        m_view.OnColoringSelectedEvent += OnColoringSelected;
        m_view.OnButtonShopClicked += OpenShop;
        m_view.OnInAppShopClicked += OpenStore;
        m_view.OnButtonAlbumClicked += OpenAlbum;
        _wallet.CurrencyAdded += OnWalletChanged;
        _wallet.SpentCurrency += OnWalletChanged;
        m_signalBus.Subscribe<LockScrollView>(OnLockScrollView);
        m_signalBus.Subscribe<PaintEventAdRewarded>(OnAdForPaletteWatched);
        // The handlers go on before this call because the window raises its selection event and
        // plays a sound while building its list.
        base.Initialize();
        ShowWallet();
        OnAdForPaletteWatched();
    }

    public override void Dispose()
    {
        m_view.OnButtonBackClicked -= CloseLastPopup;
        m_view.OnPlayButtonClicked -= OnPlayClicked;
        m_view.OnColoringItemClicked -= OnColoringItemClicked;
        m_view.OnColoringSelectedEvent -= OnColoringSelected;
        m_view.OnButtonShopClicked -= OpenShop;
        m_view.OnInAppShopClicked -= OpenStore;
        m_view.OnButtonAlbumClicked -= OpenAlbum;
        // The wallet comes from a static property, and a handler left on it would keep this
        // mediator reachable for as long as the wallet lives.
        _wallet.CurrencyAdded -= OnWalletChanged;
        _wallet.SpentCurrency -= OnWalletChanged;
        m_signalBus.TryUnsubscribe<LockScrollView>(OnLockScrollView);
        m_signalBus.TryUnsubscribe<PaintEventAdRewarded>(OnAdForPaletteWatched);
        base.Dispose();
    }

    public override void Show()
    {
        ShowWallet();
        base.Show();
    }

    /// <summary>Spends the price, creates the picture's progress and saves; short of Palette, the palette shop opens.</summary>
    public void OnColoringItemClicked(int price, int index, Action bought)
    {
        // A balance equal to the price is enough: with a price of 50, 50 buys and 49 goes to
        // OpenShop with nothing spent.
        if (_wallet.GetPlayerCurrencyAmount(CurrencyType.Palette) < price)
        {
            OpenShop();
            return;
        }

        _wallet.SpendCurrency(CurrencyType.Palette, price, null);
        AnalyticsManager.SendCustomEvent("painting_purchased",
            [new("painting_index", index), new("palette_spent", price)], AnalyticSystemId.Custom, AnalyticSystemId.DevToDev);
        // The list is made once, with five blank entries, and an existing one is kept. The window
        // caps its entries at the same constant, so a new list has a slot for indexes 0 to 4.
        Model.PaintLocation ??= [.. Enumerable.Range(0, ColoringPreviews.MaxPaintings).Select(_ => new PaintLocation())];
        var painting = Model.PaintLocation[index];
        painting.progress ??= new PaintingProgress();
        painting.progress.locationId = index;
        painting.unlocked = true;
        // Saving comes after the unlock, so spending and ownership are stored together; only then
        // does the callback unlock the entry on screen.
        Model.Save(null, newSaveTime: true);
        bought();
    }

    public void OnPlayClicked()
    {
        // The lock is not tested here: the window disables the play button for a locked picture
        // and ignores a double click on one. Index and flag are set before the level load starts.
        Model.PaintingIndex = _selectedIndex;
        Model.PaintingActive = true;
        TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
    }

    private void OnColoringSelected(int index) => _selectedIndex = index;

    private void OnLockScrollView(LockScrollView signal) => m_view.SetScrollEnabled(signal.Value);

    /// <summary>The video mark by the Palette: never for a paying player, else while today's videos last.</summary>
    public void OnAdForPaletteWatched()
    {
        var model = Model;
        var manager = _timedRewards ?? new Glimmerdale.Game.Shop.Ads.TimedRewardManager(model);
        manager.Initialize();
        // A paying player short-circuits the test, so CanCollect is asked only for the others.
        m_view.SetPaletteAdIcon(!model.IsPurchasingPlayer
            && manager.CanCollect(m_view.watchAdForPaletteTag, 0, m_view.watchAdForPaletteAttemptsCount, m_view.watchAdForPaletteIsDailyReset));
    }

    private void OnWalletChanged(CurrencyType type)
    {
        // Other currencies are not displayed here, so their changes cause no redraw.
        if (type is CurrencyType.Palette or CurrencyType.Gold)
        {
            ShowWallet();
        }
    }

    private void ShowWallet() => m_view.SetWallet(Model.GetCurrencyAmount(CurrencyType.Palette), Model.GetCurrencyAmount(CurrencyType.Gold));

    // The palette shop comes with a later window; until then a short purchase simply does nothing.
    private void OpenShop()
    {
        if (m_view.ShopAvailable)
        {
            m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.PaintEventShopPopup, null, null));
        }
    }

    private void OpenStore() => m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.InAppStorePopup, null, [1]));

    private void OpenAlbum() => m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.PaintEventAlbumPopup, null, null));
}

/*
 * Runs the window that starts a lottery play. On each opening the mediator reads whether today's
 * free play is used and how many paid plays were counted, then has the view show either the free
 * button or the paid one with its price. Tick keeps the countdown current while the free play is
 * used up. Both play handlers close this window, open the lottery popup, write today's date and
 * announce the start; the paid one first checks and spends gold, or opens the shop. The view only
 * raises events and shows what it is given.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Bonus.Lottery;

/// <summary>The lottery's door: one free play a local day, then plays for gold on a rising ladder.</summary>
public sealed class StartLotteryPopupMediator : APopupMonoMediator<StartLotteryPopupView>
{
    public const string LastLotteryDate = LotteryPlays.LastLotteryDate;
    public const string LotteryLaunchesKey = LotteryPlays.LotteryLaunchesKey;
    public const string TextKey = Terms.UIMetaTexts.FREE_GAME_TIMER;

    public Node globalContent = null!;

    private readonly PlayerWalletCasino _wallet = PlayerWalletCasino.Asset;
    /// <summary>
    /// True while today's free play is used up. It is set in OnEnabled and dropped by Tick once the
    /// countdown falls below zero.
    /// </summary>
    private bool _showTimer;
    /// <summary>
    /// Paid plays counted since the last free one; it sets the price. OnEnabled reloads it from
    /// Prefs.
    /// </summary>
    private int _totalLaunches;
    private string _text = "";

    private static PlayerModel? Model => PlayerModel.Instance;

    public bool FreePlayOffered => !_showTimer;

    public override void Initialize()
    {
        base.Initialize();
        if (Model is { } model)
        {
            _wallet.SetPlayerModel(model);
        }

        _wallet.Save += OnPlayerInfoChanged;
        m_view.OnPlayButtonClicked += OnPlayButtonClicked;
        m_view.OnPlayCurrencyButtonClicked += OnPlayCurrencyButtonClicked;
        m_view.OnShopButtonClicked += OpenShopPopup;
        m_view.OnCloseClicked += Close;
        // Localization's event is static and would keep this mediator reachable, so Dispose has to
        // mirror each subscription made here.
        Localization.LanguageChanged += UpdateText;
        UpdateText();
    }

    public override void Dispose()
    {
        _wallet.Save -= OnPlayerInfoChanged;
        m_view.OnPlayButtonClicked -= OnPlayButtonClicked;
        m_view.OnPlayCurrencyButtonClicked -= OnPlayCurrencyButtonClicked;
        m_view.OnShopButtonClicked -= OpenShopPopup;
        m_view.OnCloseClicked -= Close;
        Localization.LanguageChanged -= UpdateText;
        base.Dispose();
    }

    /// <summary>
    /// Caches the translated caption for Tick; a new language reaches the label at the next Tick.
    /// </summary>
    public void UpdateText() => _text = Localization.Get(TextKey);

    public void OnPlayerInfoChanged() => m_view.UpdateCurrencyButton();

    public int GetCurrentPrice() => LotteryPlays.PriceAfter(_totalLaunches);

    public override void OnEnabled()
    {
        _showTimer = LotteryPlays.FreePlayUsedToday();
        m_view.SetPlayButtonFree(!_showTimer);
        // The count has to be loaded before SetPrice, because GetCurrentPrice works from this
        // field.
        _totalLaunches = Prefs.GetInt(LotteryLaunchesKey, 0);
        m_view.UpdateCurrencyButton();
        m_view.SetPrice(GetCurrentPrice());
        m_view.SetAdForGoldIconActive(false);
        m_signalBus.Fire(new HideUI { isVisible = false });
        // Fills the timer straight away; otherwise it could show old text until OnUpdate reaches a
        // frame divisible by 15.
        Tick();
    }

    public override void OnDisabled() => m_signalBus.Fire(new HideUI { isVisible = true });

    public override void OnUpdate()
    {
        // At 60 frames a second this refreshes the text four times a second.
        if (Time.FrameCount % 15 == 0)
        {
            Tick();
        }
    }

    /// <summary>The countdown to the next free play; at midnight it stops, and the buttons change at the next opening.</summary>
    public void Tick()
    {
        if (!_showTimer)
        {
            m_view.SetTimerText("");
            return;
        }

        var remaining = LotteryPlays.Tomorrow - Clock.Now;
        m_view.SetTimerText(_text + " " + LotteryPlays.Countdown(remaining));
        if (remaining < TimeSpan.Zero)
        {
            _showTimer = false;
        }
    }

    public void OnPlayButtonClicked()
    {
        // CloseLastPopup is not told which window to close, so it runs before the lottery popup is
        // opened.
        Close();
        // A free play puts the ladder back to its start: after the next opening the price is
        // PriceAfter(0).
        Prefs.SetInt(LotteryLaunchesKey, 0);
        Prefs.Save();
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.LotteryPopup, null, null));
        LotteryPlays.WriteDate(LotteryPlays.Today);
        m_signalBus.Fire(new LotteryStartedSignal());
    }

    public void OnPlayCurrencyButtonClicked()
    {
        // Read once, so the price checked is the price spent; _totalLaunches goes up only
        // afterwards. A balance equal to the price is enough, and a smaller one leads to the shop
        // with nothing spent or counted.
        var price = GetCurrentPrice();
        if (_wallet.GetPlayerCurrencyAmount(CurrencyType.Gold) < price)
        {
            OpenShopPopup();
            return;
        }

        _wallet.SpendCurrency(CurrencyType.Gold, price, null);
        Close();
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.LotteryPopup, null, null));
        LotteryPlays.WriteDate(LotteryPlays.Today);
        m_signalBus.Fire(new LotteryStartedSignal());
        _totalLaunches++;
        Prefs.SetInt(LotteryLaunchesKey, _totalLaunches);
    }

    public void Close() => CloseLastPopup();

    public void OpenShopPopup()
    {
        globalContent.SetActive(false);
        // Dropping an earlier subscription first keeps it to one, even if the shop is opened again
        // before its closing was reported.
        m_signalBus.TryUnsubscribe<InAppStoreHidedSignal>(OnInAppStoreClosed);
        m_signalBus.Subscribe<InAppStoreHidedSignal>(OnInAppStoreClosed);
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.InAppStorePopupName, OnInAppStoreClosed, [0, false]));
    }

    /// <summary>
    /// Reached by the signal and also handed to the popup request. Running it twice does no harm,
    /// since it only shows the content and tries to unsubscribe.
    /// </summary>
    public void OnInAppStoreClosed()
    {
        globalContent.SetActive(true);
        m_signalBus.TryUnsubscribe<InAppStoreHidedSignal>(OnInAppStoreClosed);
    }
}

/// <summary>The start window's buttons, balance and countdown.</summary>
public sealed class StartLotteryPopupView : ABaseBigPopupView
{
    public Label coinsText = null!;
    public Node timer = null!;
    public Label timerText = null!;
    public Button playButton = null!;
    public Button playCurrencyButton = null!;
    public Label priceText = null!;
    public Button shopButton = null!;
    public Button? closeButton;
    public Node adIcon = null!;

    public event Action? OnPlayButtonClicked;

    public event Action? OnPlayCurrencyButtonClicked;

    public event Action? OnShopButtonClicked;

    public event Action? OnCloseClicked;

    public override void Initialize()
    {
        base.Initialize();
        Listen(playButton, () => OnPlayButtonClicked?.Invoke());
        Listen(playCurrencyButton, () => OnPlayCurrencyButtonClicked?.Invoke());
        Listen(shopButton, () => OnShopButtonClicked?.Invoke());
        Listen(closeButton, () => OnCloseClicked?.Invoke());
    }

    /// <summary>
    /// Writes the gold balance, not anything on the button; without a player model it shows 0.
    /// </summary>
    public void UpdateCurrencyButton() =>
        coinsText.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(PlayerModel.Instance?.GetCurrencyAmount(CurrencyType.Gold) ?? 0);

    public void SetPlayButtonFree(bool free)
    {
        playButton.Node.SetActive(free);
        playCurrencyButton.Node.SetActive(!free);
    }

    public void SetPrice(int price) => priceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetTimerText(string text)
    {
        // Empty text hides the whole timer and leaves the label's old words in place.
        timer.SetActive(text.Length > 0);
        if (text.Length > 0)
        {
            timerText.Text = text;
        }
    }

    public void SetAdForGoldIconActive(bool active) => adIcon.SetActive(active);
}

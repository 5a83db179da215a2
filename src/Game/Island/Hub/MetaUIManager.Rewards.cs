using System.Collections;
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus.DailyCalendar;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.UI.Common;
using Glimmerdale.Game.UI.Framework;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The rewards the hub pays: the Blitz chain's once it is won, and the daily calendar's as the player picks them up.
/// Each is paid at once and once only; the HUD's counters then count up to the new amounts as the icons land.
/// </summary>
public sealed partial class MetaUIManager
{
    /// <summary>How long the counters wait for the first flying icons before they start counting.</summary>
    public const float CountUpDelay = 0.6f;

    /// <summary>How many steps a counter takes to reach its new amount.</summary>
    public const int CountUpSteps = 10;

    public const float CountUpStep = 0.1f;

    private DailyBonusUIController? m_dailyBonusController;

    /// <summary>The Blitz window's rewards, paid once per won chain: a second pick-up of the same chain pays nothing.</summary>
    public void OnPickUpCurrency(List<CurrencyInfo> rewards) => PayRewards(BlitzRewardId(), rewards);

    public void OnPickUpCurrency(CurrencyInfo reward) => OnPickUpCurrency([reward]);

    public void CurrenciesPickUp(List<CurrencyInfo> rewards) => OnPickUpCurrency(rewards);

    /// <summary>The won chain's id: the location and the moment its Blitz rests until, which the win set and saved.</summary>
    public string BlitzRewardId()
    {
        var blitz = Events.BlitzController;
        return "blitz:" + blitz.Location + ":" + blitz.EventEndTimer.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The calendar's day, picked up: paid once per calendar day of the server.</summary>
    public void OnDailyBonusPickedUp(List<DailyBonusData> bonuses)
    {
        Log.Info("BonusAdded - " + string.Join(", ", bonuses.Select(static b => b.BonusType + " x" + b.BonusCount.ToString(CultureInfo.InvariantCulture))));
        var day = DailyBonusesManager.Instance.LastBonusesDate;
        PayRewards("daily:" + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), bonuses.Select(HubRewards.FromDaily));
    }

    /// <summary>The daily calendar: made on first use, filled with the manager's day, shown at once when the entry queue has run out, else queued.</summary>
    public void ShowDailyBonus()
    {
        var manager = DailyBonusesManager.Instance;
        var made = m_dailyBonusController is null || !SceneLookup.Alive(m_dailyBonusController);
        if (Window<DailyBonusUIController>(PopupsScoup.DailyBonusWindow) is not { } window)
        {
            return;
        }

        if (made)
        {
            window.OnPickUp += OnDailyBonusPickedUp;
        }

        m_dailyBonusController = window;
        window.InitView(manager.DayIndex, manager.GetWeekBonuses(), isFirsDailyBonus: false);
        manager.UpdateData();
        if (m_popupsQueueManager.isEverUsing && m_popupsQueueManager.Count == 0)
        {
            window.Show();
        }
        else
        {
            m_popupsQueueManager.AddPopup(window);
        }
    }

    private void PayRewards(string id, IEnumerable<CurrencyInfo> rewards)
    {
        var coins = Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins);
        var crystals = Wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals);
        if (!HubRewards.Grant(id, rewards))
        {
            return;
        }

        UpdateLifesTimer();
        UpdateLifesView();
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(CountUp(coins, crystals));
        }
    }

    // The counters show the old amounts and step up to the wallet's as the icons arrive.
    private IEnumerator CountUp(int coinsFrom, int crystalsFrom)
    {
        var coinsTo = Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins);
        var crystalsTo = Wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals);
        ShowCounters(coinsFrom, crystalsFrom);
        yield return Wait.Seconds(CountUpDelay);
        for (var step = 1; step <= CountUpSteps; step++)
        {
            ShowCounters(coinsFrom + ((coinsTo - coinsFrom) * step / CountUpSteps), crystalsFrom + ((crystalsTo - crystalsFrom) * step / CountUpSteps));
            yield return Wait.Seconds(CountUpStep);
        }

        UpdateCurrecnciesText(default);
    }

    private void ShowCounters(int coins, int crystals)
    {
        m_coinsText?.Text = Amounts.Grouped(coins);
        m_crystalsText?.Text = Amounts.Grouped(crystals);
    }
}

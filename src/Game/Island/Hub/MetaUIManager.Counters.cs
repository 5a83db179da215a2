using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Common;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>The HUD's coins, crystals and lives, and the lives windows the hub opens.</summary>
public sealed partial class MetaUIManager
{
    public const string MAX_LIFES_TITLE = Terms.UIMetaHeads.ALL;

    /// <summary>The lives window, page by page; the lives part registers it, until then a tap opens nothing.</summary>
    public Action<LifeMenuType> OpenLifesWindow = static _ => { };

    /// <summary>The friends' lives messages window; the lives part registers it.</summary>
    public Action OpenLifesMessages = static () => { };

    /// <summary>Writes both counters from the wallet, whichever currency changed.</summary>
    public void UpdateCurrecnciesText(IslandCurrency type)
    {
        m_coinsText?.Text = Amounts.Grouped(Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
        m_crystalsText?.Text = Amounts.Grouped(Wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals));
    }

    /// <summary>
    /// Adds coins after a wait and counts the HUD up to them in steps of a share per flying coin; the step needs at
    /// least as many coins as there are flying.
    /// </summary>
    public IEnumerator CoinsAdder(int coins, float delay, int amountFlying)
    {
        yield return Wait.Seconds(delay);
        float shown = Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins);
        Wallet.AddCurrency(IslandCurrency.Coins, coins);
        var step = amountFlying > 0 ? coins / amountFlying : 0;
        while (step > 0 && shown < Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins))
        {
            m_coinsText?.Text = Amounts.Grouped((int)shown);
            shown += step;
            yield return Wait.Seconds(CountUpStep);
        }

        m_coinsText?.Text = Amounts.Grouped(Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
    }

    /// <summary>Adds crystals at once and counts the HUD up to them in fifths after a wait.</summary>
    public IEnumerator CrystalsAdd(int crystals, float delay)
    {
        float shown = Wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals);
        Wallet.AddCurrency(IslandCurrency.Crystals, crystals);
        m_crystalsText?.Text = Amounts.Grouped((int)shown);
        yield return Wait.Seconds(delay);
        var step = crystals / 5;
        while (step > 0 && shown < Wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals))
        {
            m_crystalsText?.Text = Amounts.Grouped((int)shown);
            shown += step;
            yield return Wait.Seconds(CountUpStep);
        }

        m_crystalsText?.Text = Amounts.Grouped(Wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals));
    }

    public void UpdateLifesTimer() => m_LifeCounterUIController?.SetData(Lives.GetTimerValue(), Lives.GetLifeCountValue());

    public void OnLifesCountChangedHandler()
    {
        UpdateLifesTimer();
        UpdateLifesView();
    }

    public void UpdateLifesView()
    {
        if (Lives.HasMaxLifes() && Node.ActiveInHierarchy)
        {
            StartRoutine(ShowFullLives());
        }

        m_addLifeButton?.SetActive(!Lives.HasMaxLifes());
        m_LifeCounterUIController?.UpdateView();
    }

    private IEnumerator ShowFullLives()
    {
        yield return Wait.EndOfFrame;
        if (m_maxLifeLocalize is null)
        {
            yield break;
        }

        m_maxLifeLocalize.Term = MAX_LIFES_TITLE;
        m_LifeCounterUIController?.SetData(Localization.Get(MAX_LIFES_TITLE), Lives.GetLifeCountValue());
    }

    public void ShowLifesMenu(LifeMenuType type)
    {
        OpenLifesWindow(type);
        SendDevToDevLifesTapCustomEvent();
    }

    /// <summary>A friends tab of the lives window: the lives window first, then the friends after a sign-in.</summary>
    public void OnOpenFriendsTabClicked(Glimmerdale.Game.Social.Lives.LifeOperationType type)
    {
        ShowLifesPanel();
        OpenFriendsTab(type);
    }

    /// <summary>The window asks the friends itself; the hub only counts the ask.</summary>
    public void OnAskLifesClicked(List<string> ids)
    {
        _ = ids;
        SendDevToDevAskLifesTapCustomEvent();
    }

    /// <summary>Lives sent answer the friends who asked for them, who leave the list of askers.</summary>
    public void OnSendLifesClicked(List<string> ids)
    {
        SendDevToDevSendLifesTapCustomEvent();
        Lives.Lifes.UsersThatAskedForLifes?.RemoveAll(ids.Contains);
        OnLifesFriendsUpdated();
    }

    /// <summary>A full refill for crystals; the lives part registers it.</summary>
    public Action BuyLifes = static () => { };

    public void OnBuyLifesClicked() => BuyLifes();

    public void ShowLifesPanel() => ShowLifesMenu(Lives.HasNoLifes() ? LifeMenuType.NoLifes : LifeMenuType.Main);

    public void ShowLifesMessageMenu() => OpenLifesMessages();

    /// <summary>Saves the lives and shows the messages button while friends have asked for or sent lives not yet looked at.</summary>
    public void OnLifesFriendsUpdated()
    {
        var lifes = Lives.Lifes;
        DataManager.SavePlayerLifes(lifes);
        m_lifesMessagesButton?.SetActive(lifes.HasUncheckedAskedLifes() || lifes.HasUncheckedGetLifes());
    }

    public void RemoveLife() => Lives.SpendLife(1);

    public void AddLife() => Lives.AddLife(1);
}

/*
 * Shows the pack and passes clicks on, holding no purchase logic of its own. The close button and
 * the optional background both raise CloseClickedEvent, so the mediator treats them alike. Buying
 * goes through the action handed to FillPurchaseItem, not through an event.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>The quick-help window: one pack to buy in one tap, the gold counter and the purchase fader.</summary>
public sealed class QuickHelpView : ABasePopupView
{
    public Button _closeBtn = null!;
    public Button? _backgroundBtn;
    public StorePurchaseCombinedItem _purchaseItem = null!;
    public Label? _priceText;
    public Node? _fader;
    public Transform? spiner;
    public Label? goldText;

    public event Action? CloseClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        _closeBtn.OnClick.AddListener(() => CloseClickedEvent?.Invoke());
        _backgroundBtn?.OnClick.AddListener(() => CloseClickedEvent?.Invoke());
        Fade(false);
    }

    public override void Dispose()
    {
        // The listeners were added as lambdas and no reference to them was kept, so they can't be
        // removed singly; this clears the button's other code-added listeners too.
        _closeBtn.OnClick.RemoveAllListeners();
        _backgroundBtn?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override void OnUpdate()
    {
        if (spiner is not null)
        {
            spiner.LocalRotationZ += InAppStoreView.SpinnerSpeed * Time.UnscaledDeltaTime;
        }
    }

    public void FillPurchaseItem(IReadOnlyList<RewardData> boosters, RewardData? time, IReadOnlyList<RewardData> currencies,
        string? price, string? nameTerm, Action buy)
    {
        _purchaseItem.SetBoostersRewards(boosters, time);
        _purchaseItem.SetCurrenciesRewards(currencies);
        _purchaseItem.SetBuyListener(buy);
        _purchaseItem.SetPackNameLocalized(nameTerm);
        _purchaseItem.SetPriceInfo(price);
        _purchaseItem.SetVisible(true);
        if (_priceText is not null)
        {
            // The price is null when the store hasn't started and no readable cache exists; the
            // label then goes blank.
            _priceText.Text = price ?? "";
        }
    }

    public void SetGold(int amount)
    {
        if (goldText is not null)
        {
            goldText.Text = ShopText.Plain(amount);
        }
    }

    public void Fade(bool on) => _fader?.SetActive(on);
}

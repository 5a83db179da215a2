using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenMediator
{
    private const int ChooserLooks = 3;

    /// <summary>Opens the chooser for an item, with the prices of its three looks and what the player can afford.</summary>
    public void OnItemClicked(int itemId)
    {
        var progress = CurrentProgress;
        var item = _economic?.GetItem(itemId);
        if (progress is null || item is null)
        {
            return;
        }

        var sprites = _view.GetItemSprites(itemId);
        var bought = progress.IsItemBought(itemId);
        var change = new ItemPrice(GetCurrencySprite(_changeCurrency), _changePrice, _model.GetBalance(_changeCurrency) >= _changePrice);
        var looks = new List<EnvironmentalItemData>();
        for (var look = 0; look < ChooserLooks; look++)
        {
            List<ItemPrice> prices = bought
                ? [change]
                : [.. item.PriceList.Select(price => new ItemPrice(GetCurrencySprite(price.Type), price.Value, _model.GetBalance(price.Type) >= price.Value))];
            looks.Add(new EnvironmentalItemData(
                item.ShownPrestige,
                prices,
                look < sprites.Count ? sprites[look] : null,
                progress.IsVariantChosen(itemId, look + 1),
                bought));
        }

        _view.SetItemsData(looks, _view.IsSelectionInCenter(itemId));
        _view.ShowSelectedPopup(itemId);
        _selectedItemId = itemId;
    }

    /// <summary>The chooser reports a look, counted from 0.</summary>
    public void OnItemVariantClicked(int variant) => _selectedItemVariant = variant + 1;

    /// <summary>
    /// Buys the selected look: every price is checked before any is spent; a first purchase earns the item's Prestige.
    /// Returns whether it went through, so that the view can put back a look it showed ahead.
    /// </summary>
    public bool OnAcceptItemClicked()
    {
        var progress = CurrentProgress;
        var item = _economic?.GetItem(_selectedItemId);
        if (progress is null || item is null || progress.IsVariantChosen(_selectedItemId, _selectedItemVariant))
        {
            return false;
        }

        var firstPurchase = !progress.IsItemBought(_selectedItemId);
        List<Currency> prices = firstPurchase ? item.PriceList : [new Currency(_changeCurrency, _changePrice)];
        if (prices.Any(price => _model.GetBalance(price.Type) < price.Value))
        {
            return false;
        }

        var animation = new PurchaseLocationAnimData(_selectedItemId);
        foreach (var price in prices)
        {
            var last = _model.GetBalance(price.Type);
            var now = _model.ChangeBalance(-price.Value, price.Type);
            animation.AddPriceChange(price.Type, last, now);
        }

        if (firstPurchase)
        {
            EarnPrestige(progress, item, animation);
        }

        progress.ChooseItem(_selectedItemId, _selectedItemVariant);
        OnItemPurchased?.Invoke(firstPurchase);
        SavePlayerModel();
        _view.CreateAnimationBuyLobbyItem(animation, firstPurchase ? OnCheckNextLocation : null);
        return true;
    }

    /// <summary>After the bar has filled: the tutorial re-checks its story, and outside events the location may be done.</summary>
    public void OnCheckNextLocation()
    {
        _services.FireUpdateVip();
        if (!_model.IsActiveAnyEvent())
        {
            CheckNextLocation();
        }
    }

    /// <summary>Moves on when the current location has its full Prestige.</summary>
    public void CheckNextLocation()
    {
        var progress = CurrentProgress;
        var name = _model.CurrentLocationName;
        if (progress is null || !LocationsConfigProvider.IsLocationCompleted(name, progress.Prestige))
        {
            return;
        }

        var next = _model.CurrentLocationIndex + 1;
        if (_model.MarkTessaEventActive && !_model.HasLocation(next))
        {
            FinishMarkTessaEvent(name);
            return;
        }

        if (_model.IsActivatedLocation(next))
        {
            return;
        }

        if (!_model.IsActiveAnyEvent() && next != _model.ComingSoonLocationIndex && !IsLocationShipped(next))
        {
            StayUnderConstruction(name);
            return;
        }

        _model.LastCompletedLocationName = name;
        if (!_model.LocationEndsByStory(name))
        {
            _services.OpenPopup(PopupsScoup.CompleteLocationPopup);
        }

        AddCompleted(name);
        if (_model.MarkTessaEventActive)
        {
            _model.ResetCurrency(CurrencyType.MarkTessaEventVoucher);
            OnPlayerInfoChanged();
            _model.CheckLocationProgress(next, false);
            _model.MarkTessaEventTimer = new Ornica.Common.Timer(Clock.Now.Ticks, _model.MarkTessaEventSecondsBeforeNext, repeated: false);
            SavePlayerModel();
            return;
        }

        _model.ActivateLocationById(next);
        if (next != _model.ComingSoonLocationIndex)
        {
            _model.CurrentLocationIndex = next;
        }

        SavePlayerModel();
    }

    /// <summary>A story chain builds the location's special item in the look an earlier choice set; it costs nothing.</summary>
    public void CheckLocationEventItem(int itemId)
    {
        var progress = CurrentProgress;
        var item = _economic?.GetItem(itemId);
        if (progress is null || item is null || progress.LocationEventChoice <= 0 || progress.IsItemBought(itemId))
        {
            return;
        }

        var before = GetProgress();
        progress.Prestige += item.ShownPrestige;
        _model.AddCurrencies(CurrencyType.Prestige, item.ShownPrestige);
        progress.ChooseItem(itemId, progress.LocationEventChoice);
        var animation = new PurchaseLocationAnimData(itemId);
        animation.AddPrestige(before, GetProgress(), item.ShownPrestige);
        _view.CreateFlashEventLocationItem(animation);
        SavePlayerModel();
        progress.LocationEventChoice = 0;
    }

    private void EarnPrestige(LocationProgress progress, ObjectData item, PurchaseLocationAnimData animation)
    {
        foreach (var reward in item.RewardList.Where(reward => reward.Type == CurrencyType.Prestige))
        {
            var max = LocationsConfigProvider.GetMaxProgress(_model.CurrentLocationName);
            var completes = progress.Prestige < max && progress.Prestige + reward.Value >= max;
            var before = GetProgress();
            progress.Prestige += reward.Value;
            _model.AddCurrencies(CurrencyType.Prestige, reward.Value);
            animation.AddPrestige(before, GetProgress(), reward.Value);
            if (completes)
            {
                LocationCompleteEvent?.Invoke();
            }
        }
    }

    // The player finished the last place there is: it counts as done and its ceremony pays its rewards, after which
    // they stay and play on and hear that more is coming. A place whose end the story tells opens the ceremony itself.
    private void StayUnderConstruction(string name)
    {
        if (_model.LocationsCompletionOrder.Contains(name))
        {
            return;
        }

        _model.LastCompletedLocationName = name;
        AddCompleted(name);
        SavePlayerModel();
        if (!_model.LocationEndsByStory(name))
        {
            _services.OpenPopup(PopupsScoup.CompleteLocationPopup);
        }
    }

    private void FinishMarkTessaEvent(string name)
    {
        AddCompleted(name);
        _model.LastCompletedLocationName = name;
        _services.OpenPopup(PopupsScoup.CompleteLocationPopup);
        _model.MarkTessaEventProgress.Clear();
        _services.FireLocationClear();
        _model.CheckLocationProgress(0, false);
        _model.ResetCurrency(CurrencyType.MarkTessaEventVoucher);
        OnPlayerInfoChanged();
        _model.MarkTessaEventTimer = new Ornica.Common.Timer(Clock.Now.Ticks, _model.MarkTessaEventSecondsBeforeRestart, repeated: false);
        SavePlayerModel();
    }

    // The finished place joins the completion order, and its rewards are owed until its ceremony pays them.
    private void AddCompleted(string name)
    {
        if (!_model.LocationsCompletionOrder.Contains(name))
        {
            _model.LocationsCompletionOrder.Add(name);
        }

        OwedLocationRewards.Owe(name);
    }
}

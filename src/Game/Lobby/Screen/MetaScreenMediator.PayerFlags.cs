using Glimmerdale.Engine;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// Who counts as a payer, worked out anew at every lobby start. A payer is offered no rewarded videos: a new player is
/// one up to level 20, anyone within three days of a purchase; a player who came back to an older save only the latter.
/// </summary>
public partial class MetaScreenMediator
{
    public const double PayerDays = 3;
    public const int PayerUpToLevel = 20;
    public const double ShopPayerDays = 7;

    // A new player's first purchase date lies this far back, so the three days of a purchase never apply to it.
    private const double NewPlayerPurchaseAgeDays = 8;
    private const double NewPlayerShopPurchaseAgeDays = 10;

    /// <summary>Sets <c>IsPurchasingPlayer</c>; the first start of a save stamps its purchase date and saves it.</summary>
    public void CheckPurchase()
    {
        if (_model.DebugAd)
        {
            _model.IsPurchasingPlayer = false;
            return;
        }

        var now = Clock.Now;
        if (_model.LastPurchaseDate == DateTime.MinValue)
        {
            if (_model.level > 1)
            {
                _model.isReturningPlayer = true;
                _model.LastPurchaseDate = now;
            }
            else
            {
                _model.LastPurchaseDate = now.AddDays(-NewPlayerPurchaseAgeDays);
            }

            _model.Save(null, true);
        }

        var days = (now - _model.LastPurchaseDate).TotalDays;
        _model.IsPurchasingPlayer = _model.isReturningPlayer
            ? days <= PayerDays
            : days <= PayerDays || _model.level <= PayerUpToLevel;
    }

    /// <summary>A window asked the lobby's panels to step aside, or to come back.</summary>
    public void OnHideUi(Ornica.UI.Signals.HideUI signal) => _view.SwitchPanels(signal.isVisible);

    public void OnAvatarUpdate(Ornica.UI.Signals.OnAvatarUpdate signal) => _view.SetPlayerAvatar(signal.Sprite);

    public void OnSetPaintingPanelActive(Ornica.UI.Signals.SetPaintingPanelActive signal) => _view.SetPaintingPanelActive(signal.Value);

    /// <summary>Sets <c>IsShopPurchasingPlayer</c>, which picks the store's packs; the first start stamps the date.</summary>
    public void CheckLongPurchase()
    {
        var now = Clock.Now;
        if (_model.LastShopPurchaseDate == DateTime.MinValue)
        {
            _model.LastShopPurchaseDate = now.AddDays(-NewPlayerShopPurchaseAgeDays);
            _model.Save(null, true);
        }

        _model.IsShopPurchasingPlayer = (now - _model.LastShopPurchaseDate).TotalDays <= ShopPayerDays;
    }
}

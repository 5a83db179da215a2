using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services;

namespace Glimmerdale.Game.Lobby;

/// <summary>The rules of the city lobby: starting levels, buying items and moving on when a location is done.</summary>
public partial class MetaScreenMediator
{
    public const int ChangePriceValue = 50;
    public const CurrencyType ChangePriceCurrency = CurrencyType.Dollar;
    public const int MarkTessaEventChangePriceValue = 0;
    public const CurrencyType MarkTessaEventChangePriceCurrency = CurrencyType.MarkTessaEventVoucher;

    private readonly Dictionary<CurrencyType, string> _currencyIcons = new()
    {
        [CurrencyType.Chips] = "chip_icon",
        [CurrencyType.Dollar] = "money_icon",
        [CurrencyType.Gold] = "coins_icon",
        [CurrencyType.MarkTessaEventVoucher] = "voucher_icon",
        [CurrencyType.ChristmasVoucher] = "christmas_voucher_icon",
    };

    private readonly PlayerModel _model;
    private readonly IMetaScreenView _view;
    private readonly ILobbyServices _services;
    private EconomicsLobbyContainer? _economic;
    private int _selectedItemId;
    private int _selectedItemVariant;
    private int _changePrice = ChangePriceValue;
    private CurrencyType _changeCurrency = ChangePriceCurrency;

    public MetaScreenMediator(PlayerModel model, IMetaScreenView view, ILobbyServices services)
    {
        _model = model;
        _view = view;
        _services = services;
    }

    /// <summary>Raised when a purchase brings the current location to its full Prestige.</summary>
    public static event Action? LocationCompleteEvent;

    /// <summary>Raised after each purchase: true for a first purchase, false for a change of look.</summary>
    public static event Action<bool>? OnItemPurchased;

    /// <summary>Whether a location index has its place shipped; a city whose successor is still being built keeps the player.</summary>
    public Func<int, bool> IsLocationShipped { get; set; } = _ => true;

    /// <summary>Reads the current location's prices and the change price of the mode in force.</summary>
    public void LoadEconomics(LocationsEconomicContainer economics)
    {
        _economic = economics.GetLocation(_model.CurrentLocationName);
        if (_economic is null)
        {
            Log.Error($"The economics table has no entry for {_model.CurrentLocationName}; nothing can be bought there.");
        }

        (_changePrice, _changeCurrency) = _model switch
        {
            { MarkTessaEventActive: true } => (MarkTessaEventChangePriceValue, MarkTessaEventChangePriceCurrency),
            { ChristmasEventActive: true } => (0, CurrencyType.ChristmasVoucher),
            _ => (ChangePriceValue, ChangePriceCurrency),
        };
    }

    /// <summary>Parses the shipped economics table; a missing or damaged table leaves the lobby without prices.</summary>
    public static LocationsEconomicContainer ReadEconomics()
    {
        var text = Resources.Load<TextAsset>(LocationsEconomicContainer.ResourcePath)?.Text;
        if (text is null)
        {
            Log.Error("The economics table " + LocationsEconomicContainer.ResourcePath + " is missing.");
            return new LocationsEconomicContainer();
        }

        try
        {
            return PlainJson.FromJson<LocationsEconomicContainer>(text);
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error("The economics table can't be read: " + error.Message);
            return new LocationsEconomicContainer();
        }
    }

    public string GetCurrencySprite(CurrencyType type) => _currencyIcons.GetValueOrDefault(type, "");

    /// <summary>The current location's Prestige as a share of its maximum; 1 and above when complete.</summary>
    public float GetProgress()
    {
        var progress = CurrentProgress;
        return progress is null ? 0f : progress.Prestige / (float)LocationsConfigProvider.GetMaxProgress(_model.CurrentLocationName);
    }

    /// <summary>Updates the counters and the bar; with no record for the location the bar stays empty.</summary>
    public void OnPlayerInfoChanged() => _view.RefreshBalances(GetProgress());

    public void SavePlayerModel() => _model.Save(null, true);

    /// <summary>
    /// The progress record of the location on screen, or null where its index has none (the office opened from the
    /// city, or past the last event location): there the lobby shows its balances and nothing of the location answers.
    /// </summary>
    private LocationProgress? CurrentProgress
    {
        get
        {
            var list = _model.LocationsProgresses;
            var index = _model.CurrentLocationIndex;
            return index >= 0 && index < list.Count ? list[index] : null;
        }
    }

    private bool TryGetPowerUpOpenedOn(int level, out BoostersType booster) =>
        Ornica.Match3.BoostersUnlock.TryGetOpenedOn(_model.UserGroupType, level, out booster);
}

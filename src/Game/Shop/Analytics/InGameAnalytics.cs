using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Ornica.Common;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.Models;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>
/// The city lobby's reports: items bought or changed, locations completed and lives bought, each with where the
/// player stands and since when the current location has been open.
/// </summary>
public sealed class InGameAnalytics
{
    public const string LocationStartedKeyPrefix = "timestamp_location_started_";

    private static readonly AnalyticSystemId[] Systems = [AnalyticSystemId.DevToDev, AnalyticSystemId.Custom];
    private static InGameAnalytics? _current;
    private readonly Func<PlayerModel?> _model;

    static InGameAnalytics() => StaticState.Register(() => _current?.Stop());

    public InGameAnalytics(Func<PlayerModel?> model) => _model = model;

    /// <summary>Listens to the lobby for the whole run; a newer instance takes over from an earlier one.</summary>
    public void Start()
    {
        _current?.Stop();
        _current = this;
        MetaScreenView.OnLocationStarted += OnLocationStarted;
        MetaScreenMediator.LocationCompleteEvent += OnLocationComplete;
        MetaScreenMediator.OnItemPurchased += OnItemPurchased;
    }

    public void Stop()
    {
        MetaScreenView.OnLocationStarted -= OnLocationStarted;
        MetaScreenMediator.LocationCompleteEvent -= OnLocationComplete;
        MetaScreenMediator.OnItemPurchased -= OnItemPurchased;
        if (_current == this)
        {
            _current = null;
        }
    }

    /// <summary>A lives refill was bought; the lives controller reports it once the price is paid.</summary>
    public static void FIrePurchaseLivesEvent() => _current?.FireEvent(InGameEventType.PurchaseLives);

    /// <summary>When the lobby first opened on a location type, in Unix seconds; 0 before that.</summary>
    public static int LocationStartedDate(int locationType) => Prefs.GetInt(LocationStartedKeyPrefix + locationType, 0);

    public void OnItemPurchased(bool isNewPurchase) =>
        FireEvent(isNewPurchase ? InGameEventType.Purchase : InGameEventType.Replacement);

    public void FireEvent(InGameEventType type)
    {
        if (_model() is not { } model)
        {
            return;
        }

        var parameters = CommonParameters(model);
        string name;
        switch (type)
        {
            case InGameEventType.Purchase:
                if (model.FindCurrentLocationProgress()?.VariantsChosen is { Count: > 0 } chosen)
                {
                    parameters.Add(new("item_id", chosen.Keys.Last()));
                }

                name = "interior_purchase";
                break;
            case InGameEventType.Replacement:
                name = "interior_replacement";
                break;
            case InGameEventType.LocationComplete:
                name = "location_complete";
                break;
            case InGameEventType.PurchaseLives:
                name = "purchase_lives";
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }

        if (LocationStartedDate((int)model.CurrentLocationType) is > 0 and var started)
        {
            parameters.Add(new("location_start", started));
        }

        AnalyticsManager.SendCustomEvent(name, parameters, Systems);
    }

    public static List<KeyValuePair<string, object>> CommonParameters(PlayerModel model)
    {
        var progress = model.FindCurrentLocationProgress();
        List<KeyValuePair<string, object>> parameters =
        [
            new("payments_amount", (int)MathF.Ceiling(model.PaymentsAmount)),
            new("user_lvl", model.level),
            new("prestige", progress?.Prestige ?? 0),
            new("m3_progress", progress?.Match3Levels ?? 0),
            new("balance_dollar", model.amountMoney),
            new("balance_coins", model.amountCoins),
            new("tier", model.CurrentLocationIndex),
        ];
        if (Match3Analytics.GameEventName(model) is { } gameEvent)
        {
            parameters.Add(new("game_event", gameEvent));
        }

        return parameters;
    }

    /// <summary>The lobby set up on a location: its start is written once per location type and never moved afterwards.</summary>
    public void OnLocationStarted()
    {
        if (_model() is not { } model)
        {
            return;
        }

        var key = LocationStartedKeyPrefix + (int)model.CurrentLocationType;
        if (Prefs.HasKey(key))
        {
            return;
        }

        Prefs.SetInt(key, (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds);
    }

    private void OnLocationComplete() => FireEvent(InGameEventType.LocationComplete);
}

using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Match3;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.UI;

/// <summary>The small buy menu of a booster: its picture, what it does, and one purchase for gold per showing.</summary>
public sealed class BuyBoosterPopUpController : BaseUIController
{
    /// <summary>How many boosters one purchase gives inside a level.</summary>
    public const int m_boosterAmount_inMatch3 = 1;

    /// <summary>How many boosters one purchase gives outside a level.</summary>
    public const int m_boosterAmount_inLocation = 3;

    /// <summary>Runs when the player cannot pay.</summary>
    public Action OnButton = static () => { };

    public Action OnButtonExit = static () => { };
    public LocalizedLabel? m_nameOfBooster;
    public LocalizedLabel? m_descriptionOfBooster;
    public Image? m_iconOfbooster;
    public BoostersType m_bonusType;
    public Label? m_bonusCostText;
    public Label? m_bonusCountText;
    public Button? m_buyButton;
    public Button? m_exitButton;

    private PlayerModel? _playerModel;
    private SignalBus? _signal;
    private int m_boosterCost = 9;
    private int m_boosterAmount = 1;
    private Action? m_buyBooster;
    private int m_levelNum;
    private bool m_isBuyBooster;

    public int Cost => m_boosterCost;

    public int Amount => m_boosterAmount;

    public int LevelNumber => m_levelNum;

    public override void OnCreated()
    {
        base.OnCreated();
        m_buyButton?.OnClick.AddListener(OnButtonClick);
        m_exitButton?.OnClick.AddListener(OnButtonExitClick);
    }

    public override void OnEnabled() => m_isBuyBooster = false;

    /// <summary>Fills the menu; a purchase gives one inside a level and three outside; a missing model or bus keeps the last.</summary>
    public void InitView(string boosterName, string description, Sprite? icon, BoostersType type, int cost, int levelNum,
        Action UpdateUIAfterBuyBooster, bool isInMatch3, PlayerModel? playerModel, SignalBus? signalBus)
    {
        m_nameOfBooster?.Term = boosterName;
        m_descriptionOfBooster?.Term = description;
        if (m_iconOfbooster != null)
        {
            m_iconOfbooster.Sprite = icon;
            m_iconOfbooster.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        m_bonusType = type;
        m_buyBooster = UpdateUIAfterBuyBooster;
        m_boosterCost = cost;
        m_levelNum = levelNum;
        m_bonusCostText?.Text = cost.ToString(CultureInfo.InvariantCulture);
        m_boosterAmount = isInMatch3 ? m_boosterAmount_inMatch3 : m_boosterAmount_inLocation;
        m_bonusCountText?.Text = "+" + m_boosterAmount.ToString(CultureInfo.InvariantCulture);
        _playerModel = playerModel ?? _playerModel;
        _signal = signalBus ?? _signal;
    }

    /// <summary>Buys once per showing: the boosters for the gold, or the store's way in when the gold is short.</summary>
    public void OnButtonClick()
    {
        if (!m_isBuyBooster)
        {
            m_isBuyBooster = true;
            Buy();
        }

        Close();
    }

    public void OnButtonExitClick()
    {
        OnButtonExit();
        Close();
    }

    private void Buy()
    {
        var model = _playerModel ??= LevelProgressDirector.Instance?.GetPlayerModel() ?? PlayerModel.Instance;
        if (model == null || !model.CanSpendCurrency(CurrencyType.Gold, m_boosterCost))
        {
            OnButton();
            return;
        }

        model.AddBoosters(m_bonusType, m_boosterAmount);
        model.SpendCurrencies(CurrencyType.Gold, m_boosterCost);
        m_buyBooster?.Invoke();
        model.Save(null, true);
        if (_signal?.IsDeclared<Signals.UpdatedPlayerInfoSignal>() == true)
        {
            _signal.Fire(new Signals.UpdatedPlayerInfoSignal());
        }
    }

    // A menu tapped before its show has ended still leaves: the plain hide would wait for a show that counts as done.
    private void Close() => HideAnyway();
}

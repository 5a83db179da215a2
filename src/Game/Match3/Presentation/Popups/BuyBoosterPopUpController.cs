using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3.UI;

/// <summary>
/// The small menu that sells a booster or power-up for gold: one inside a level, three at the level's start. Short
/// of gold, it hands over to its owner (who opens the store).
/// </summary>
public sealed class BuyBoosterPopUpController : BaseUIController
{
    public const int m_boosterAmount_inMatch3 = 1;
    public const int m_boosterAmount_inLocation = 3;
    public const string AmountSign = "+";

    /// <summary>Runs when the player cannot pay.</summary>
    public Action OnButton = static () => { };

    /// <summary>Runs when the menu is closed without buying.</summary>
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

    public override void OnStart()
    {
        m_buyButton?.OnClick.AddListener(OnButtonClick);
        m_exitButton?.OnClick.AddListener(OnButtonExitClick);
    }

    // One purchase per showing: a second tap while the menu closes buys nothing.
    public override void OnEnabled() => m_isBuyBooster = false;

    /// <summary>Fills the menu; <paramref name="boosterName"/> and <paramref name="description"/> are text terms.</summary>
    public void InitView(string boosterName, string description, Sprite? icon, BoostersType type, int cost, int levelNum,
        Action? UpdateUIAfterBuyBooster, bool isInMatch3, PlayerModel? playerModel, SignalBus? signalBus)
    {
        SetTerm(m_nameOfBooster, boosterName);
        SetTerm(m_descriptionOfBooster, description);
        if (m_iconOfbooster != null)
        {
            m_iconOfbooster.Sprite = icon;
            m_iconOfbooster.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        m_bonusType = type;
        m_buyBooster = UpdateUIAfterBuyBooster;
        m_boosterCost = cost;
        m_levelNum = levelNum;
        m_boosterAmount = isInMatch3 ? m_boosterAmount_inMatch3 : m_boosterAmount_inLocation;
        Write(m_bonusCostText, cost.ToString(CultureInfo.InvariantCulture));
        Write(m_bonusCountText, AmountSign + m_boosterAmount.ToString(CultureInfo.InvariantCulture));
        _playerModel = playerModel ?? _playerModel;
        _signal = signalBus ?? _signal;
    }

    /// <summary>Buys with gold when there is enough, else hands over to <see cref="OnButton"/>; the menu closes either way.</summary>
    public void OnButtonClick()
    {
        if (!m_isBuyBooster)
        {
            m_isBuyBooster = true;
            Buy();
        }

        Hide();
    }

    public void OnButtonExitClick()
    {
        OnButtonExit();
        Hide();
    }

    private void Buy()
    {
        _playerModel ??= LevelProgressDirector.Instance?.GetPlayerModel() ?? PlayerModel.Instance;
        if (_playerModel == null || !_playerModel.CanSpendCurrency(CurrencyType.Gold, m_boosterCost))
        {
            OnButton();
            return;
        }

        _playerModel.AddBoosters(m_bonusType, m_boosterAmount);
        _playerModel.SpendCurrencies(CurrencyType.Gold, m_boosterCost);
        m_buyBooster?.Invoke();
        _playerModel.Save(null, true);
        _signal?.Fire(new Ornica.UI.Signals.UpdatedPlayerInfoSignal());
    }

    private static void SetTerm(LocalizedLabel? label, string term)
    {
        if (label != null)
        {
            label.Term = term;
        }
    }

    private static void Write(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}

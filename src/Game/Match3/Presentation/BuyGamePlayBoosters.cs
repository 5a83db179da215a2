using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core;
using Ornica.Meta.Utility;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3.UI;

/// <summary>One button of the power-up column: its stock or a plus, its lock, and its armed look.</summary>
public sealed class BuyGamePlayBoosters : Component
{
    public const float ArmedScale = 1.05f;
    public const float TEXT_WIDTH = 57.0f;
    public const string MORE = "999";
    public const int MoreFrom = 1000;

    /// <summary>The stock the button spends; the spear and the umbrella share theirs.</summary>
    public BoostersType BoosterType;

    /// <summary>Which of the column's five it is, since two of them share a stock.</summary>
    public LevelProgressDirector.PowerUp PowerUp;

    public bool Unlocked;

    /// <summary>The button's own look, and the grey look it wears while it can't be used.</summary>
    public Material? m_normalMaterial;

    public Material? m_disabledMaterial;
    public ButtonOnClickController? m_boosterButton;

    /// <summary>The level at which each power-up opens.</summary>
    public BoostersInfo m_boostersInfo = BoostersUnlock.Table;

    /// <summary>The "+" badge shown when there is none in stock.</summary>
    public Node? m_plusImage;

    public Label? m_textNumber;

    /// <summary>Where the unlock tip points.</summary>
    public RectTransform? m_boosterTransform;

    /// <summary>The level list in play.</summary>
    public LevelsData? m_levelsData;

    /// <summary>The lock, shown while the button takes no taps.</summary>
    public Node? m_disableHandler;

    /// <summary>The armed look: a ring around the button.</summary>
    public Node? m_armed;

    /// <summary>Runs on a tap of the locked button.</summary>
    public Action? DisableClicked;

    [Inject(Optional = true)]
    public PlayerModel? _playerModel;

    private int m_amount;

    public int Amount => m_amount;

    public override void OnCreated()
    {
        if (m_boosterButton != null && m_disabledMaterial != null)
        {
            m_boosterButton.disabledMaterial = m_disabledMaterial;
        }
    }

    /// <summary>The stock as the badge shows it: a thousand and more read "999".</summary>
    public static string StockText(int amount) => amount >= MoreFrom ? MORE : amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the stock and opens the button when there is some, when <paramref name="cheat"/> grants it, or once the
    /// player has reached the level it opens at.
    /// </summary>
    public void Init(int amount, bool cheat)
    {
        m_amount = amount;
        Unlocked = amount > 0 || cheat || ReachedItsLevel();
        SetTextNumber(amount);
        SetStateOfBooster(Unlocked, true);
    }

    /// <summary>The stock badge, or a plus when there is none and a tap offers some.</summary>
    public void SetTextNumber(int amount)
    {
        m_amount = amount;
        var none = amount <= 0;
        m_plusImage?.SetActive(none && LevelUIController.HasBuyMenu(PowerUp));
        if (m_textNumber == null)
        {
            return;
        }

        BadgeOf(m_textNumber)?.SetActive(!none);
        m_textNumber.Text = StockText(amount);
    }

    /// <summary>Opens or locks the button; with <paramref name="visualInfluence"/> the plus follows the stock too.</summary>
    public void SetStateOfBooster(bool state, bool visualInfluence)
    {
        SetInteractable(state);
        if (visualInfluence)
        {
            m_plusImage?.SetActive(m_amount == 0 && LevelUIController.HasBuyMenu(PowerUp));
        }
    }

    public void SetInteractable(bool state)
    {
        if (m_boosterButton != null)
        {
            m_boosterButton.Interactable = state;
        }

        m_disableHandler?.SetActive(!state);
    }

    /// <summary>The level from which the power-up opens.</summary>
    public int GetBoosterLevelEnable() => m_boostersInfo.GetBoostersEnableLevel(BoosterType);

    public RectTransform? GetRectTransform() => m_boosterTransform ?? Node.RectTransform;

    public void OnDisableClicked() => DisableClicked?.Invoke();

    /// <summary>The badge sizes itself to its text.</summary>
    public void UpdateRectSize()
    {
    }

    /// <summary>The armed look: a ring and a little growth.</summary>
    public void SetSelected(bool selected)
    {
        m_armed?.SetActive(selected);
        Transform.LocalScale = new System.Numerics.Vector3(selected ? ArmedScale : 1f, selected ? ArmedScale : 1f, 1f);
    }

    // An unknown kind opens at every level.
    private bool ReachedItsLevel() => GetBoosterLevelEnable() is var level && (level < 0 || ((_playerModel ??= PlayerModel.Instance)?.level ?? 0) >= level);

    // The number sits on a badge of its own, which goes with it.
    private static Node? BadgeOf(Label label) => label.Node.Parent;
}

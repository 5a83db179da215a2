using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3.UI;

/// <summary>One start booster of the level-start window: its stock, a plus to buy more, its lock and whether it is chosen.</summary>
public sealed class BoostersChooseUIController : Component
{
    public const string MAX_SHOW_BOOSTERS_COUNT = "99>";

    /// <summary>From this stock up the button shows the infinity badge instead of a number.</summary>
    public const int InfinityFrom = 100;

    public BoostersType m_bonus;
    public Glimmerdale.Engine.Drawing.Image? m_selectButtonImage;
    public Node? m_bonusUnlockImage;
    public Node? m_lockImage;
    public Node? bonusPlusImage;
    public Node? infinityBonusImage;
    public Node? bonusSelectImage;
    public Label? m_boostersCountText;

    /// <summary>Over the button while it takes no taps; its tap asks for the unlock tip instead.</summary>
    public Button? m_disableHandler;
    public Button? m_buttonController;

    /// <summary>Runs on a tap of the locked button; the window sets it while it is shown.</summary>
    public Action? DisableClicked;

    private bool m_isUnlock;

    private static int Stock(BoostersType type) => PlayerModel.Instance?.GetBoostersAmount(type) ?? 0;

    public override void OnEnabled() => m_buttonController ??= Node.GetComponent<Button>();

    public void InitView(bool isUnlock)
    {
        m_isUnlock = isUnlock;
        SetInteractable(isUnlock);
        m_bonusUnlockImage?.SetActive(isUnlock);
        m_lockImage?.SetActive(!isUnlock);
        SetBonusState();
    }

    public void SetInteractable(bool state)
    {
        m_buttonController ??= Node.GetComponent<Button>();
        if (m_buttonController != null)
        {
            m_buttonController.Interactable = state;
        }

        m_disableHandler?.Node.SetActive(!state);
    }

    /// <summary>The look for the stock: a plus to buy when there is none, else the count, or infinity from a hundred up.</summary>
    public void SetBonusState()
    {
        bonusSelectImage?.SetActive(false);
        var stock = Stock(m_bonus);
        if (stock <= 0)
        {
            // A locked booster shows no plus: its tap tells when it opens rather than offering it for sale.
            bonusPlusImage?.SetActive(m_isUnlock);
            infinityBonusImage?.SetActive(false);
            SetCount(string.Empty, shown: false);
            ShowButtonImage(m_isUnlock);
            return;
        }

        ShowButtonImage(true);
        bonusPlusImage?.SetActive(false);
        var many = stock >= InfinityFrom;
        SetCount(many ? MAX_SHOW_BOOSTERS_COUNT : stock.ToString(CultureInfo.InvariantCulture), shown: !many && m_isUnlock);
        infinityBonusImage?.SetActive(many && m_isUnlock);
    }

    public bool GetCanUseBooster() => Stock(m_bonus) > 0;

    public bool GetStateOfBooster() => m_isUnlock;

    public void SelectThisBonus()
    {
        bonusSelectImage?.SetActive(true);
        SetCount(string.Empty, shown: false);
        infinityBonusImage?.SetActive(false);
    }

    public void UnSelectThisBonus() => SetBonusState();

    public void OnDisableClicked() => DisableClicked?.Invoke();

    // A locked booster with none in stock keeps its place, greyed.
    private void ShowButtonImage(bool shown)
    {
        if (m_selectButtonImage != null)
        {
            m_selectButtonImage.Color = shown ? Glimmerdale.Engine.Color.White : LockedTint;
        }
    }

    private static readonly Glimmerdale.Engine.Color LockedTint = new(0.62f, 0.62f, 0.66f);

    // The count lies on its badge, which hides with it.
    private void SetCount(string text, bool shown)
    {
        if (m_boostersCountText == null)
        {
            return;
        }

        m_boostersCountText.Text = text;
        (m_boostersCountText.Node.Parent ?? m_boostersCountText.Node).SetActive(shown);
    }
}

/// <summary>What the level-start window knows of one start booster: its record, its button, where its tip points, and its buy menu's terms.</summary>
public sealed class BoostersSelectData
{
    public Ornica.Meta.ScriptableObjects.GameCurrensy.BoosterItem? Booster;
    public BoostersChooseUIController? BoosterChooseUiController;
    public RectTransform? BoosterTransform;
    public string BoosterNameLoc = string.Empty;
    public string BoosterDescriptLoc = string.Empty;
}

/// <summary>The level-start window's start boosters by type.</summary>
public sealed class BoostersSelectDataDictionary : Glimmerdale.Game.Core.SerializableDictionary<BoostersType, BoostersSelectData>;

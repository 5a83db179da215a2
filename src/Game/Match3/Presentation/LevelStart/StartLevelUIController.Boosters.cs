using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.UI;

/// <summary>The window's start boosters: choosing from stock, buying three for gold, and the unlock tips.</summary>
public sealed partial class StartLevelUIController
{
    /// <summary>The gold price of three of a start booster.</summary>
    public const int BOOSTERS_COST = 250;

    public const string ROCKET_NAME_LOC = Terms.UIMetaHeads.TWO_ROCK;
    public const string ROCKET_DESCRIPT_LOC = Terms.UIMetaTexts.START_THE_G_R;
    public const string BOMB_NAME_LOC = Terms.UIMetaHeads.TWO_DYNA;
    public const string BOMB_DESCRIPT_LOC = Terms.UIMetaTexts.START_THE_G_D;
    public const string MAGIC_NAME_LOC = Terms.UIMetaHeads.JOK_ER;
    public const string MAGIC_DESCRIPT_LOC = Terms.UIMetaTexts.START_THE_G_G;

    private const float PopInDelay = 0.3f;
    private const float PopInStep = 0.1f;
    private const float PopInTime = 0.2f;
    private const float PopInOvershoot = 1.2f;

    /// <summary>The start boosters in the window's order: rockets, bombs, the magic ball.</summary>
    public static readonly BoostersType[] Order = [BoostersType.TwoRockets, BoostersType.TwoDynamites, BoostersType.Joker];

    /// <summary>The three start boosters by type: record, button, tip anchor and buy-menu terms; the window collects its own.</summary>
    public BoostersSelectDataDictionary m_boostersSelectDataDictionary = new();

    /// <summary>Each start booster's button, by type: where it pops in, and where a lesson points.</summary>
    public BoostersTransformsDictionary m_boostersTrsDictionary = new();

    /// <summary>The level's own records of the three start boosters; their flags are the choice for the coming level.</summary>
    public BoosterItem? m_bonusRockets;

    public BoosterItem? m_bonusBombs;
    public BoosterItem? m_bonusMagicBall;

    /// <summary>The level at which each booster opens.</summary>
    public BoostersInfo m_boostersInfo = BoostersUnlock.Table;

    /// <summary>Each start booster's icon for the buy menu.</summary>
    public Func<BoostersType, Sprite?> m_boostersIcon = _ => null;

    public Ornica.Meta.UI.TipsPopupPanel? m_tipsPopup;

    /// <summary>The buy menu, made from its template under the window on first need and then reused.</summary>
    public BuyBoosterPopUpController? m_boosteController;

    public Func<Node, BuyBoosterPopUpController>? m_bonusPrefab;

    /// <summary>The boosters chosen for the coming level, in the order chosen.</summary>
    public readonly List<BoostersType> m_selectBoosters = [];

    // The buy menu's title and description of each start booster.
    private static readonly Dictionary<BoostersType, (string Name, string Description)> BoosterTerms = new()
    {
        [BoostersType.TwoRockets] = (ROCKET_NAME_LOC, ROCKET_DESCRIPT_LOC),
        [BoostersType.TwoDynamites] = (BOMB_NAME_LOC, BOMB_DESCRIPT_LOC),
        [BoostersType.Joker] = (MAGIC_NAME_LOC, MAGIC_DESCRIPT_LOC),
    };

    /// <summary>The booster buttons in the window's order.</summary>
    public BoostersChooseUIController?[] Boosters =>
        [.. Order.Select(type => m_boostersSelectDataDictionary.TryGetValue(type, out var data) ? data.BoosterChooseUiController : null)];

    public void OnRocketBonusClicked() => SelectClickedBooster(BoostersType.TwoRockets);

    public void OnClasterBombClicked() => SelectClickedBooster(BoostersType.TwoDynamites);

    public void OnMagicBallBonusClicked() => SelectClickedBooster(BoostersType.Joker);

    /// <summary>A booster in stock is chosen or put back; one out of stock opens the buy menu; a locked one ignores the tap.</summary>
    public void SelectClickedBooster(BoostersType boosterType)
    {
        if (!m_boostersSelectDataDictionary.TryGetValue(boosterType, out var data) || data.BoosterChooseUiController is not { } button
            || !button.GetStateOfBooster())
        {
            return;
        }

        if (!button.GetCanUseBooster())
        {
            ShowBonusMenu(data.BoosterNameLoc, data.BoosterDescriptLoc, m_boostersIcon(boosterType), boosterType, button.SetBonusState, UpdateAllBoosters);
            return;
        }

        var record = data.Booster ??= RecordOf(boosterType);
        var chosen = record?.UserWantsToActivateThis == true;
        BonusChoosed(!chosen, boosterType);
        if (chosen)
        {
            record!.UserWantsToActivateThis = false;
            button.UnSelectThisBonus();
            m_selectBoosters.Remove(boosterType);
            return;
        }

        record?.UserWantsToActivateThis = true;
        button.SelectThisBonus();
        if (!m_selectBoosters.Contains(boosterType))
        {
            m_selectBoosters.Add(boosterType);
        }

        OnBoostertsClicked();
    }

    /// <summary>Every booster not chosen shows its stock anew, after the store may have added to it.</summary>
    public void UpdateAllBoosters()
    {
        foreach (var (type, data) in m_boostersSelectDataDictionary)
        {
            if (!m_selectBoosters.Contains(type))
            {
                data.BoosterChooseUiController?.SetBonusState();
            }
        }
    }

    /// <summary>Flags every chosen booster for the level and shows its chosen mark.</summary>
    public void MarkSelectedBoosters()
    {
        foreach (var type in m_selectBoosters)
        {
            if (m_boostersSelectDataDictionary.TryGetValue(type, out var data))
            {
                (data.Booster ??= RecordOf(type))?.UserWantsToActivateThis = true;
                data.BoosterChooseUiController?.SelectThisBonus();
            }
        }
    }

    /// <summary>Empties the chosen list; the boosters leave the stock in the level, where their flags are read.</summary>
    public void SpendSelectedBoosters() => m_selectBoosters.Clear();

    public bool CheckIsBoostertMark(BoostersType type) => m_selectBoosters.Contains(type);

    public BoostersTransformsDictionary GetBoostersTrs() => m_boostersTrsDictionary;

    public int GetBoostersEnableLevel(BoostersType type) => m_boostersInfo.GetBoostersEnableLevel(type);

    /// <summary>The level's record of a start booster, of which the window keeps its own reference.</summary>
    public BoosterItem? RecordOf(BoostersType type) => type switch
    {
        BoostersType.TwoRockets => m_bonusRockets,
        BoostersType.TwoDynamites => m_bonusBombs,
        BoostersType.Joker => m_bonusMagicBall,
        _ => null,
    };

    /// <summary>The island's booster lesson may hold Play while it points at a booster; the window keeps Play usable.</summary>
    public void SetPlayButtonInteractable(bool isInteractable)
    {
        if (m_playButton != null)
        {
            m_playButton.Interactable = true;
        }
    }

    /// <summary>The level's start bonus that a start booster of the stock becomes.</summary>
    public static PlayerProgressDirector.Bonuses KindOf(BoostersType type) => type switch
    {
        BoostersType.TwoRockets => PlayerProgressDirector.Bonuses.ROCKETS,
        BoostersType.TwoDynamites => PlayerProgressDirector.Bonuses.BOMBS,
        _ => PlayerProgressDirector.Bonuses.MAGIC_BALL,
    };

    /// <summary>Opens the buy menu for a start booster: three for gold, or the store when the gold is short.</summary>
    public void ShowBonusMenu(string name, string descpt, Sprite? icon, BoostersType type, Action UpdateUIAfterBuyBooster, Action UpdateAfterInApp)
    {
        if (m_boosteController == null)
        {
            if (m_bonusPrefab == null)
            {
                return;
            }

            m_boosteController = m_bonusPrefab(Node);
        }

        // The menu keeps the store's callback of its first use.
        if (!_storeWired)
        {
            _storeWired = true;
            m_boosteController.OnButton = () => Bus.Fire(Signals.OpenPopupSignal.Create(Glimmerdale.Game.UI.Framework.PopupsScoup.InAppStorePopup, UpdateAfterInApp, null));
        }

        m_boosteController.InitView(name, descpt, icon, type, BOOSTERS_COST, m_levelNum, UpdateUIAfterBuyBooster, false, PlayerModel.Instance, Bus);
        m_boosteController.Show();
    }

    private bool _storeWired;

    // Each copy of the window keeps its own table of its own booster buttons, by the type each one stands for.
    private void CollectBoosters()
    {
        m_bonusRockets = _playerStats.BonusRockets;
        m_bonusBombs = _playerStats.BonusBombs;
        m_bonusMagicBall = _playerStats.BonusMagicBall;
        var boosters = new BoostersSelectDataDictionary();
        var places = new BoostersTransformsDictionary();
        foreach (var button in Node.GetComponentsInChildren<BoostersChooseUIController>(includeInactive: true))
        {
            var (name, description) = BoosterTerms.GetValueOrDefault(button.m_bonus);
            boosters[button.m_bonus] = new BoostersSelectData
            {
                Booster = RecordOf(button.m_bonus),
                BoosterChooseUiController = button,
                BoosterTransform = button.Node.RectTransform,
                BoosterNameLoc = name ?? string.Empty,
                BoosterDescriptLoc = description ?? string.Empty,
            };
            places[button.m_bonus] = button.Node.Transform;
            WireBooster(button);
        }

        m_boostersSelectDataDictionary = boosters;
        m_boostersTrsDictionary = places;
    }

    private readonly HashSet<BoostersChooseUIController> _wired = [];

    private void WireBooster(BoostersChooseUIController button)
    {
        if (!_wired.Add(button))
        {
            return;
        }

        Action tap = button.m_bonus switch
        {
            BoostersType.TwoRockets => OnRocketBonusClicked,
            BoostersType.TwoDynamites => OnClasterBombClicked,
            _ => OnMagicBallBonusClicked,
        };
        (button.m_buttonController ??= button.Node.GetComponent<Glimmerdale.Engine.UI.Button>())?.OnClick.AddListener(tap);
        button.m_disableHandler?.OnClick.AddListener(button.OnDisableClicked);
    }

    // The choices of an earlier showing are forgotten: no flag stays set, no chosen mark stays on.
    private void ClearChoices()
    {
        foreach (var data in m_boostersSelectDataDictionary.Values)
        {
            data.Booster?.UserWantsToActivateThis = false;
        }
    }

    // Each start booster is open during an event, once unlocked by a lesson or bought, or from its level on.
    private void CheckBoostersToUnlock(int levelNumber)
    {
        var model = PlayerModel.Instance;
        foreach (var (type, data) in m_boostersSelectDataDictionary)
        {
            var unlocked = model?.IsActiveAnyEvent() == true || model?.UnlockedBoosters.Contains(type) == true || GetBoostersEnableLevel(type) <= levelNumber;
            data.BoosterChooseUiController?.InitView(unlocked);
        }
    }

    // The booster buttons pop in one after another, in real time, so a paused game still shows them.
    private void ShowBoostersAnimation()
    {
        var i = -1;
        foreach (var place in m_boostersTrsDictionary.Values)
        {
            i++;
            if (place is not { } transform)
            {
                continue;
            }

            Tween.KillAll(transform);
            transform.LocalScale = System.Numerics.Vector3.Zero;
            var sequence = Tween.Sequence();
            sequence.AppendInterval(PopInDelay + (PopInStep * i));
            sequence.Append(transform.ScaleTo(PopInOvershoot, PopInTime));
            sequence.Append(transform.ScaleTo(1f, PopInTime));
            sequence.SetTarget(transform).SetUnscaled();
        }
    }

    // A tap on a locked booster tells at which level it opens, beside it.
    private void InitTips()
    {
        foreach (var (type, data) in m_boostersSelectDataDictionary)
        {
            data.BoosterChooseUiController?.DisableClicked = () => ShowTipsForBooster(type);
        }
    }

    private void DisposeTips()
    {
        foreach (var data in m_boostersSelectDataDictionary.Values)
        {
            data.BoosterChooseUiController?.DisableClicked = null;
        }
    }

    public void ShowTipsForBooster(BoostersType type)
    {
        if (m_tipsPopup == null || !m_boostersSelectDataDictionary.TryGetValue(type, out var data) || data.BoosterTransform is not { } place)
        {
            return;
        }

        m_tipsPopup.ShowUnlockTipForLevel(new(GetBoostersEnableLevel(type), type, place));
    }
}

/*
 * Prepares a level before play: it takes the level from the player stats, shows up to two goals
 * and records which start boosters the player wants. OnCreated wires the buttons, OnEnabled and
 * OnDisabled pair the wallet subscription, and ActivateDelegate fills the panel. A booster tap
 * goes through Toggle, which changes the flag on the stats record, the chooser's look and
 * m_selectBoosters together. Play and close hand control back through the Click and Disable
 * callbacks of m_UICauser, while purchases run through one buy menu that is built on first need
 * and reused.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Scenes;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI;

namespace Ornica.Match3.UI;

/// <summary>
/// The level screen's own start panel: the level's goals and the three start boosters, each chosen from stock or
/// bought for gold, then Play; closing it leads back to the lobby.
/// </summary>
public sealed class LevelStartController : UIPanel
{
    public const int BOOSTERS_COST = StartLevelUIController.BOOSTERS_COST;
    public const string ParrotOpenTrigger = "open";
    public const string ParrotCloseTrigger = "close";

    /// <summary>Runs when a booster's buy menu finds the gold short.</summary>
    public Action BuyBonusClicked = static () => { };

    public PlayerStats? PlayerStats;
    public NormalHardSwitcher? DifficultySwitcher;
    public Label? LevelNumberNormal;
    public Button? PlayButton;
    public Button? RepeatButton;
    public Button? CloseButton;
    public TaskSlot? ObjectiveOne;
    public TaskSlot? ObjectiveTwo;
    public Func<Node, BuyBoosterPopUpController>? m_bonusPrefab;
    public BoostersChooseUIController? m_rocketBoostersChooseUiController;
    public BoostersChooseUIController? m_bombsBoostersChooseUiController;
    public BoostersChooseUIController? m_magickballBoostersChooseUiController;
    public Animator? m_parrotMissingHeartAnimator;
    public Func<string?, Sprite?> SpriteOf = _ => null;

    /// <summary>
    /// Types chosen by tap, in tap order; Toggle adds and removes them, and OnPlayButtonPressed
    /// empties the list without touching the UserWantsToActivateThis flags on the stats records.
    /// </summary>
    public List<BoostersType> m_selectBoosters = [];

    /// <summary>
    /// Null until ShowBonusMenu first builds it through m_bonusPrefab; the same instance then
    /// serves whichever booster is asked for.
    /// </summary>
    private BuyBoosterPopUpController? m_boosteController;
    private Glimmerdale.Game.Core.PlayerManager? m_playerManager;
    private Level? m_level;
    private PlayerLevelStatusType m_levelStatus;
    private LoneGoalCentring? _loneGoal;

    public BuyBoosterPopUpController? BuyMenu => m_boosteController;

    public PlayerLevelStatusType LastLevelStatus => m_levelStatus;

    /// <summary>
    /// Resolved on each use, so a PlayerStats assigned later takes over from the shared one.
    /// </summary>
    private PlayerStats Stats => PlayerStats ?? PlayerStats.Shared;

    /// <summary>
    /// A chooser's m_buttonController must already be set when this runs: a null one is passed over
    /// and gets no tap listener, even if the chooser finds its button later.
    /// </summary>
    public override void OnCreated()
    {
        PlayButton?.OnClick.AddListener(OnPlayButtonPressed);
        CloseButton?.OnClick.AddListener(OnCloseButtonPressed);
        RepeatButton?.OnClick.AddListener(AddAnalyticsEventStartLevelOnRepetButton);
        m_rocketBoostersChooseUiController?.m_buttonController?.OnClick.AddListener(OnRocketBonusClicked);
        m_bombsBoostersChooseUiController?.m_buttonController?.OnClick.AddListener(OnClasterBombClicked);
        m_magickballBoostersChooseUiController?.m_buttonController?.OnClick.AddListener(OnMagicBallBonusClicked);
    }

    public override void OnEnabled()
    {
        m_boosteController?.Node.SetActive(false);
        // Kept in a field so that OnDisabled takes the handler off the same manager it was added
        // to.
        m_playerManager ??= Glimmerdale.Game.Core.PlayerManager.Instance;
        m_playerManager.Wallet.BoostersAdded += UpdateBoostersView;
        foreach (var (chooser, type) in Choosers())
        {
            // Each pass of the loop has its own type variable, so each chooser's callback keeps
            // its own booster.
            chooser.DisableClicked = () => ShowTipsForBooster(type);
        }
    }

    public override void OnDisabled()
    {
        // Still null if the panel is disabled before it was ever enabled, and then there is no
        // subscription to undo.
        if (m_playerManager != null)
        {
            m_playerManager.Wallet.BoostersAdded -= UpdateBoostersView;
        }

        foreach (var (chooser, _) in Choosers())
        {
            chooser.DisableClicked = null;
        }
    }

    public override void ActivateDelegate()
    {
        base.ActivateDelegate();
        m_level = Stats.LevelToPlay;
        if (m_level == null)
        {
            // Without a level the goals, number and choosers keep whatever look they had before.
            return;
        }

        if (DifficultySwitcher != null)
        {
            DifficultySwitcher.LevelType = m_level.LevelType;
            DifficultySwitcher.Apply();
        }

        SetLevelNumber(m_level.Identification.LevelNumber);
        _loneGoal ??= LoneGoalCentring.Of(ObjectiveOne?.Node, ObjectiveTwo?.Node);
        // Centres only for exactly one condition; zero and two or more both pass false.
        _loneGoal?.Apply(m_level.Conditions.Count == 1);
        // Conditions past the second are not shown; a missing one is passed as null, which hides
        // its slot.
        ShowGoal(ObjectiveTwo, m_level.Conditions.Count > 1 ? m_level.Conditions[1] : null);
        ShowGoal(ObjectiveOne, m_level.Conditions.Count > 0 ? m_level.Conditions[0] : null);
        CheckBoostersToUnlock(m_level.Identification.LevelNumber);
    }

    public void CheckBoostersToUnlock(int levelNumber)
    {
        foreach (var (chooser, type) in Choosers())
        {
            // The opening level itself counts: a booster enabled at level 5 is locked on 4 and
            // open on 5.
            chooser.InitView(levelNumber >= BoostersUnlock.Table.GetBoostersEnableLevel(type));
        }
    }

    public void OnRocketBonusClicked() => Toggle(m_rocketBoostersChooseUiController, BoostersType.TwoRockets);

    public void OnClasterBombClicked() => Toggle(m_bombsBoostersChooseUiController, BoostersType.TwoDynamites);

    public void OnMagicBallBonusClicked() => Toggle(m_magickballBoostersChooseUiController, BoostersType.Joker);

    public void OnPlayButtonPressed()
    {
        // The callback runs before the list is cleared, so it can still read the chosen boosters
        // from m_selectBoosters.
        m_UICauser?.Click?.Invoke();
        m_selectBoosters.Clear();
        Node.SetActive(false);
    }

    public void OnCloseButtonPressed()
    {
        m_UICauser?.Disable?.Invoke();
        Node.SetActive(false);
        TransitionSceneManager.Instance.LoadMetaGamePlayLevel(true);
    }

    /// <summary>Opens the buy menu for a start booster; the parrot's missing heart hides meanwhile and comes back after.</summary>
    public void ShowBonusMenu(string name, string descpt, Sprite? icon, BoostersType type, Action UpdateUIAfterBuyBooster)
    {
        if (m_boosteController == null)
        {
            if (m_bonusPrefab == null)
            {
                return;
            }

            m_boosteController = m_bonusPrefab(Node);
            // The lambda reads BuyBonusClicked when it runs, so a handler assigned after the menu
            // was built still takes effect.
            m_boosteController.OnButton = () => BuyBonusClicked();
        }

        // Passing false for isInMatch3 makes one purchase give three boosters, not one. The null
        // model and bus leave the menu's earlier ones in place, and its Buy looks up a model
        // itself if it has none.
        m_boosteController.InitView(name, descpt, icon, type, BOOSTERS_COST, m_level?.Identification.LevelNumber ?? 0, UpdateUIAfterBuyBooster, false, null, null);
        m_boosteController.Show();
        // Assigned rather than added, so repeated showings do not pile up handlers on the reused
        // menu.
        m_boosteController.OnButtonExit = ShowParrotMissingHeart;
        HideParrotMissingHeart();
    }

    public void ShowParrotMissingHeart() => m_parrotMissingHeartAnimator?.SetTrigger(ParrotOpenTrigger);

    public void HideParrotMissingHeart() => m_parrotMissingHeartAnimator?.SetTrigger(ParrotCloseTrigger);

    public void UpdateBoostersView()
    {
        foreach (var (chooser, _) in Choosers())
        {
            // Rereads the stock but keeps the lock state from the last InitView: an open booster
            // going from 0 to 3 swaps its plus for the count 3.
            chooser.SetBonusState();
        }
    }

    /// <summary>The panel shows no unlock tips.</summary>
    public void ShowTipsForBooster(BoostersType type)
    {
    }

    public void SetLastLevelState(PlayerLevelStatusType type) => m_levelStatus = type;

    public void AddAnalyticsEventStartLevelOnRepetButton() => Log.Info("Repeat button click ");

    public void SendDevToDevStartGamecustomEvent()
    {
    }

    // The caption holds the number in every language.
    private void SetLevelNumber(int number)
    {
        if (LevelNumberNormal?.Node.GetComponent<LocalizedLabel>() is { } caption)
        {
            // Puts the number into the localized text's placeholder: "Level {0}" with 12 reads
            // "Level 12". It is set before Term so that it is already in place when the term
            // changes.
            caption.Format = text => string.Format(CultureInfo.InvariantCulture, text, number);
            caption.Term = StartLevelUIController.CaptionTerm;
            return;
        }

        LevelNumberNormal?.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    // A booster in stock and open is chosen or put back; the panel buys nothing by a tap on the booster itself.
    private void Toggle(BoostersChooseUIController? chooser, BoostersType type)
    {
        // Stock is read afresh at each tap, and an empty stock stops both choosing and putting
        // back.
        if (chooser == null || !chooser.GetStateOfBooster() || !chooser.GetCanUseBooster())
        {
            return;
        }

        var record = type switch
        {
            BoostersType.TwoRockets => Stats.BonusRockets,
            BoostersType.TwoDynamites => Stats.BonusBombs,
            _ => Stats.BonusMagicBall,
        };
        // The record's flag, not the list, decides which way the tap goes; removing a type the
        // list no longer holds does nothing.
        if (record.UserWantsToActivateThis)
        {
            record.UserWantsToActivateThis = false;
            chooser.UnSelectThisBonus();
            m_selectBoosters.Remove(type);
            return;
        }

        record.UserWantsToActivateThis = true;
        chooser.SelectThisBonus();
        m_selectBoosters.Add(type);
    }

    private void ShowGoal(TaskSlot? slot, Condition? goal)
    {
        if (slot == null)
        {
            return;
        }

        // Covers both no goal at all and a goal without an entity family, which would have no
        // picture to show.
        if (goal?.EntityFamily == null)
        {
            slot.Node.SetActive(false);
            return;
        }

        slot.Initialize(goal.Count.ToString(CultureInfo.InvariantCulture), string.Empty, SpriteOf(goal.EntityFamily.PreviewSprite), isCompleted: false);
    }

    /// <summary>
    /// Skips choosers that are not assigned, so callers need no null checks. The type paired with
    /// each chooser must match the one its tap handler passes to Toggle, or the unlock level and
    /// the chosen record would belong to different boosters.
    /// </summary>
    private IEnumerable<(BoostersChooseUIController Chooser, BoostersType Type)> Choosers()
    {
        if (m_rocketBoostersChooseUiController != null)
        {
            yield return (m_rocketBoostersChooseUiController, BoostersType.TwoRockets);
        }

        if (m_bombsBoostersChooseUiController != null)
        {
            yield return (m_bombsBoostersChooseUiController, BoostersType.TwoDynamites);
        }

        if (m_magickballBoostersChooseUiController != null)
        {
            yield return (m_magickballBoostersChooseUiController, BoostersType.Joker);
        }
    }

    /// <summary>What the level's replay request carries; nothing reads it yet.</summary>
    public sealed class LevelStartDataContainer : GenericDataContainer
    {
        public bool IsTriggeredFromExitMatch3;
        public bool IsTwoObjectivesLevel;
    }
}

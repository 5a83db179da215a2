/*
 * Decides when the island's optional hints appear and shows them through the class's arrow, guide
 * phrase, panel and lock screen helpers. WireHints puts callbacks on the decoration and happiness
 * managers, so it has to run after InitTutorial has looked them up. The shop, arrival, profile and
 * tab hints check a flag on Player, then set and save it so that they don't repeat. The event
 * hints keep no such flag and show again whenever they are called.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI;

namespace Glimmerdale.Game.Island;

/// <summary>The lesson's one-off hints: the happiness bar, the shop's tabs, the first arrival, the shop, the events and the boosters.</summary>
public sealed partial class MetaTutorialManager
{
    public const float ItemArrivingArrowDelay = 2f;
    /// <summary>
    /// Non-zero, so SetTutorialArrow uses it as given; hints that pass 0 get 200 with the standard
    /// rotation and -150 without.
    /// </summary>
    public const float BoosterArrowOffset = 350;
    public const string ChickEventParameter = "15";
    public const string BlitzEventParameter = "26";

    private static readonly BoostersType[] PointedBoosters = [BoostersType.TwoDynamites, BoostersType.TwoRockets, BoostersType.Joker];

    public static bool CanShowTutorial(BoostersType type) => PointedBoosters.Contains(type);

    public void ShowEventTutorialChick() => SayAt(m_chickEventTr, EVENT_HINT_TERM, ChickEventParameter);

    public void ShowEventTutorialBlitz() => SayAt(m_blitzEventTr, EVENT_HINT_TERM, BlitzEventParameter);

    public void ShowEventTutorialBeaver() => SayAt(m_beaverEventTr, BEAVER_HINT_TERM, "");

    public void ShowOpenShopTutorial()
    {
        Log.Error("ShowOpenShopTutorial");
        if (Player.IsShopFirstTutorialShown)
        {
            return;
        }

        // Saved before anything is shown, so a session that ends midway doesn't repeat the hint.
        // OnUpdate reads this flag too: once set, a touch hides a visible arrow.
        Player.IsShopFirstTutorialShown = true;
        DataManager.SavePlayerData(Player);
        var shop = m_metaUIManager?.m_shopButtonTr;
        // Without a "Highlight" node beside the button the arrow goes on the button itself; with
        // neither, SetTutorialArrow does nothing.
        SetTutorialArrow(shop?.Parent?.Find("Highlight") ?? shop, isStandartRotation: true, 0);
        m_mainCharacter?.SayExactPhraze(new DialogItem { key = OPEN_SHOP_TERM }, static () => { }, DialogWindowType.Dynamic, null, canHide: true);
    }

    /// <summary>The booster that opens at this level is pointed at in the level-start window until the player picks it.</summary>
    public void CheckNeedToShowBoosterTutorial(StartLevelUIController playMatchThreeController, bool isEventLevel)
    {
        if (isEventLevel || Player.IsBoughtAnyPackIAP || m_boostersTutorialManager is not { } boosters)
        {
            return;
        }

        var level = Ornica.Models.PlayerModel.Instance?.level ?? Player.CurrentLevelNumber;
        var entry = boosters.BoostersDataList.FirstOrDefault(data => data.LevelOpened == level);
        if (entry is null || !CanShowTutorial(entry.BoosterType))
        {
            return;
        }

        if (Player.ShowedTutorialBoosters.Contains(entry.BoosterType) || playMatchThreeController.CheckIsBoostertMark(entry.BoosterType))
        {
            return;
        }

        var play = playMatchThreeController.m_playButton;
        if (play is not null)
        {
            play.Interactable = false;
        }

        // Play follows the mark of the taught booster alone: marking it enables the button,
        // unmarking disables it again, and other types leave it as it is. The assignment replaces
        // any earlier handler.
        playMatchThreeController.BonusChoosed = (marked, type) =>
        {
            if (type == entry.BoosterType && play is not null)
            {
                play.Interactable = marked;
            }
        };
        var anchor = playMatchThreeController.GetBoostersTrs().TryGetValue(entry.BoosterType, out var at) ? at?.Node : null;
        // The booster goes last among its siblings, and the lock screen then becomes its first
        // child, so it covers the neighbours but stays behind the booster's own children.
        anchor?.SetAsLastSibling();
        SetLockScreenParent(anchor);
        SetTutorialArrow(anchor, isStandartRotation: true, BoosterArrowOffset);
        // The false puts a UI line at BOOSTERS_MENU_DIALOG_Y (400) instead of the quest menu's
        // -200.
        RunBlock(entry.TutorialState, null, isStandartUIPos: false);
    }

    public void ResetTutorialForbooster()
    {
        HideArrow();
        HideDialogController();
        SetActiveLockScreen(false);
    }

    private void WireHints()
    {
        if (m_inGameItemsManager is { } decor)
        {
            // Plain assignment, so wiring again replaces the handlers and a hint can't fire twice
            // for one purchase.
            decor.FirstItemBought = ShowHappinessBarHint;
            decor.FirstItemStartsArriving = ShowItemArrivingHint;
        }

        if (m_happinessManager is { } happiness)
        {
            happiness.FirstItemInShopBought = () =>
            {
                // Read at the time of purchase, not of wiring, so an open-shop hint shown in
                // between cancels the walkthrough.
                if (Player.IsShopFirstTutorialShown)
                {
                    return;
                }

                m_metaUIManager?.OnShowHUD();
                m_clickableTutorial?.StartClickableTutorial(this, m_metaUIManager);
            };
        }
    }

    private void ShowHappinessBarHint()
    {
        if (Player.CurrentLocation != LocationType.ParrotsTree || State == MetaTutorialState.ShowHappinessBar)
        {
            return;
        }

        RunBlock(MetaTutorialState.ShowHappinessBar, null, isStandartUIPos: false);
        SetTutorialArrow(m_happinessSliderTr, isStandartRotation: false, 0);
        // Saved after RunBlock, which may itself save a later state when it runs past its last
        // item. OnUpdate needs this state to hide the arrow on the next touch.
        SaveCurrentTutorialState(MetaTutorialState.ShowHappinessBar);
    }

    private void ShowItemArrivingHint()
    {
        if (Player.IsItemArrivingTutorialShown)
        {
            return;
        }

        Player.IsItemArrivingTutorialShown = true;
        DataManager.SavePlayerData(Player);
        // FirstItemTr is read when the delay ends, not when it is set.
        Tween.Delay(Node, ItemArrivingArrowDelay, () => SetTutorialArrow(GenericObjectsManager.Instance.FirstItemTr?.Node, isStandartRotation: true, 0));
        m_mainCharacter?.SayExactPhraze(new DialogItem { key = ITEM_ARRIVING_TERM }, HideArrow, DialogWindowType.Dynamic, null, canHide: true);
    }

    private void OnShopTabClicked(ShopTabType tab)
    {
        switch (tab)
        {
            // The guarded cases must stay ahead of the plain one: a tab's first click runs its
            // block and sets its flag, and a second click falls through to hiding the panel.
            case ShopTabType.NonOrganic when !Player.NonOrganicButtonCheckedOut:
                RunBlock(MetaTutorialState.ClickNonOrganicTab);
                Player.NonOrganicButtonCheckedOut = true;
                DataManager.SavePlayerData(Player);
                break;
            case ShopTabType.Organic when !Player.OrganicButtonCheckedOut:
                RunBlock(MetaTutorialState.ClickOrganicTab);
                Player.OrganicButtonCheckedOut = true;
                DataManager.SavePlayerData(Player);
                break;
            case ShopTabType.NonOrganic or ShopTabType.Organic:
                HideDialogController();
                break;
            // Once both tabs have been visited no case matches Birds, and the panel is left alone.
            case ShopTabType.Birds when !(Player.NonOrganicButtonCheckedOut && Player.OrganicButtonCheckedOut):
                HideDialogController();
                break;
        }
    }

    private void OnProfileOpened()
    {
        // Relies on the numeric order of MetaTutorialState: states up to and including SetName
        // block the walkthrough.
        if (State <= MetaTutorialState.SetName || Player.IsProfileTutorialShown)
        {
            return;
        }

        Player.IsProfileTutorialShown = true;
        DataManager.SavePlayerData(Player);
        m_clickableTutorial?.StartClickableTutorialProfile(this, m_metaUIManager);
    }

    private void SayAt(Node? button, string term, string param)
    {
        // A null button only skips the arrow; the phrase is still said.
        SetTutorialArrow(button, isStandartRotation: true, 0);
        m_mainCharacter?.SayExactPhraze(new DialogItem { key = term }, static () => { }, DialogWindowType.Dynamic, param, canHide: true);
    }
}

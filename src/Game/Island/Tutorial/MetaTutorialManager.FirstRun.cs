/*
 * Leads a new player from the start story to the first bird as a chain of steps. A step typically
 * moves the arrow and the lock screen, runs a dialog block and puts the next handler into a
 * callback field, which a hub event later calls. WireCallbacks has to run before those events can
 * reach the fields. Progress is saved at a few points, and CheckTutorialProgress picks the entry
 * step from it after a restart. Where the hub lacks a window a step needs, the island is unlocked
 * and the saved state stays as it was.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Island;

/// <summary>The first run: the start story, the name, the first quest, the shop and the first bird.</summary>
public sealed partial class MetaTutorialManager
{
    public const string FirstBirdTutorialName = "BuyFirstBird";

    // The hub's callbacks the lesson answers, each one at a time: a step replaces the one before it.
    private Action m_onNameChanged = static () => { };
    /// <summary>
    /// These fields start as empty delegates rather than null, so a hub event that arrives before
    /// its step does nothing and needs no null check.
    /// </summary>
    private Action<Node?> m_onQuestMenuClicked = static _ => { };
    private Action<Node?> m_onFirstQuestSelected = static _ => { };
    private Action<Node?, bool> m_onFirstQuestBuyClicked = static (_, _) => { };
    private Action<Node?, Node?> m_onShopButtonClicked = static (_, _) => { };
    private Action<Node?> m_onFirstBirdSelected = static _ => { };
    private Action<Node?, bool> m_onFirstBirdBuyClicked = static (_, _) => { };
    private Action m_onInGameShopItemClicked = static () => { };

    /// <summary>Reads the saved state and resumes the lesson where a restart may: the start, the first quest or the shop.</summary>
    public void CheckTutorialProgress()
    {
        // The lock goes on before the state is examined, so no tap slips in ahead of the chosen
        // step; ShowNonTutorialView takes it off again when there is no lesson to resume.
        SetActiveLockScreen(true);
        IsTutorial = State != NotTutorialState;
        Log.Info("MetaTutorialState " + State);
        switch (State)
        {
            // This state is saved when the first quest has been bought, so what remains is the
            // first bird.
            case MetaTutorialState.ActivateFirstQuest:
                ResumeAtShop();
                break;
            case MetaTutorialState.ShowFirstQuest:
                ResumeAtFirstQuest();
                break;
            case MetaTutorialState.SetName:
                StartFirstRun();
                break;
            default:
                ShowNonTutorialView();
                break;
        }
    }

    /// <summary>
    /// The island without the lesson: the HUD comes after the hub's usual pause, except on the way back from an island
    /// event's level, whose own window decides; the lock and the arrow go.
    /// </summary>
    public void ShowNonTutorialView()
    {
        if (m_metaUIManager is { } hub && !Events.EventsManager.Instance.IsActiveAnyEventLevel())
        {
            hub.StartRoutine(hub.DelayOnShowHUD());
        }

        SetActiveLockScreen(false);
        IsTutorial = false;
        HideArrow();
    }

    /// <summary>
    /// With enough money for the bird and a shop that can name its first item, the player lands
    /// right on that item. Otherwise the step starts earlier, at the shop button.
    /// </summary>
    private void ResumeAtShop()
    {
        if (m_firstBird is { } bird && CanPay(bird.Cost) && OpenShop is { } open && FirstShopItem is { } first)
        {
            // The shop opens before its first item is asked for, as the arrow and the lock need
            // that item's nodes.
            open();
            var (item, lockParent) = first();
            PointAtShopItem(item, lockParent);
            return;
        }

        SetLockScreenParent(m_globalLockScreenParent);
        GuideFliesIn(PointAtShopButton);
    }

    /// <summary>
    /// An affordable quest is shown in the opened shop with its accept button marked, skipping the
    /// menu step; otherwise that step is played again. The HUD is shown on both paths.
    /// </summary>
    private void ResumeAtFirstQuest()
    {
        if (m_firstQuest is { } quest && CanPay(quest.Cost) && OpenShop is { } open && ShowFirstQuestInShop is { } show)
        {
            open();
            PointAtQuestAccept(show());
        }
        else
        {
            ShowQuestsMenu();
        }

        m_metaUIManager?.OnShowHUD();
    }

    private void StartFirstRun()
    {
        if (m_lockScreen is not null)
        {
            m_lockScreen.SiblingIndex = LockScreenStartIndex;
        }

        var wallet = PlayerManager.Instance.Wallet;
        // The gift depends on an empty balance: 0 crystals receives FirstRunCrystals, while 5
        // stays 5. A restart before the name is given therefore adds nothing to crystals still
        // held.
        if (wallet.GetPlayerCurrencyAmount(Ornica.Meta.ScriptableObjects.Wallet.CurrencyType.Crystals) == 0)
        {
            wallet.AddCurrency(Ornica.Meta.ScriptableObjects.Wallet.CurrencyType.Crystals, FirstRunCrystals);
        }

        if (m_mainCharacter is { } guide)
        {
            // The callback is set before the guide gets its behaviour, so the end of its start
            // animation finds it. Without a guide there is no animation to wait for and the block
            // runs at once.
            guide.StartAnimationShowed = RunFirstBlock;
            guide.SetTutorialBehaviour(MetaTutorialState.SetName);
        }
        else
        {
            RunFirstBlock();
        }

        m_cinemaScreenManager?.ShowCinemaScreen(null);
    }

    private void RunFirstBlock()
    {
        // First() below throws on an empty dictionary, so a lesson without blocks is logged and
        // the island is unlocked instead.
        if (Data.TutorialBlocksDictionary.Count == 0)
        {
            Log.Error("The island lesson has no blocks.");
            ShowNonTutorialView();
            return;
        }

        RunBlock(Data.TutorialBlocksDictionary.First().Value, null, true);
    }

    // In the first state any block opens with the start story, then the name.
    private void ShowStartStory()
    {
        m_currentBlockItemIndex = 2;
        // Lacking the story or its manager, the lesson goes straight to the name, since no closing
        // callback would come to lead there.
        if (m_startDialog is null || m_hardDialogsManager is null)
        {
            ShowNamePopup();
            return;
        }

        m_hardDialogsManager.ShowHardDialog(m_startDialog, canHide: true, ShowNamePopup);
    }

    private void ShowNamePopup()
    {
        if (OpenNameWindow is not { } open)
        {
            LeaveForNow("name window");
            return;
        }

        // The handler is in place before the window opens, so a name confirmed at any moment after
        // that is caught.
        m_onNameChanged = () =>
        {
            // It removes itself first: a later name change would otherwise set the saved state
            // back to StartFirstQuest and replay the quest dialog.
            m_onNameChanged = static () => { };
            SaveCurrentTutorialState(MetaTutorialState.StartFirstQuest);
            m_currentBlockItemIndex = 0;
            ShowFirstQuestDialog();
        };
        open(false);
    }

    private void ShowFirstQuestDialog()
    {
        if (m_firstQuest?.QuestDialog is { } dialog && m_hardDialogsManager is not null)
        {
            m_hardDialogsManager.ShowHardDialog(dialog, canHide: true, ShowQuestsMenu);
        }
        else
        {
            ShowQuestsMenu();
        }
    }

    private void ShowQuestsMenu()
    {
        // The first quest is taken in the hub's shop: without it there is nothing to point at.
        if (OpenShop is null)
        {
            LeaveForNow("shop");
            return;
        }

        // The method hands itself over as the callback, so the rest runs on a second pass, once
        // the cinema bars are gone.
        if (m_cinemaScreenManager is { } bars && bars.IsCinemaScreenOn())
        {
            bars.HideCinemaScreen(ShowQuestsMenu);
            return;
        }

        GuideFliesIn(() =>
        {
            RunBlock(MetaTutorialState.StartFirstQuest);
            SetTutorialArrow(m_questsMenuTr, isStandartRotation: true, 0);
            ShowHighlightParticle(m_questsMenuHighlightTr ?? m_questsMenuTr, resetPos: true);
            // From here on a restart resumes through ResumeAtFirstQuest rather than with the start
            // story.
            SaveCurrentTutorialState(MetaTutorialState.ShowFirstQuest);
            m_onQuestMenuClicked = QuestsMenuOpened;
            m_questsMenuTr?.Parent?.SetAsLastSibling();
            SetLockScreenParent(m_questsMenuTr?.Parent);
        });
    }

    private void QuestsMenuOpened(Node? firstQuest)
    {
        // Kept before the block runs, because FocusOnFirstQuest reads it and is called through the
        // lesson data's action, not from here.
        m_firstQuestTr = firstQuest;
        SetActiveHighlightParticle(false);
        RunBlock(MetaTutorialState.ActivateFirstQuest);
        m_onFirstQuestSelected = button =>
        {
            // A quest selected after the saved state has moved past ShowFirstQuest must not bring
            // the arrow and the lock back.
            if (State > MetaTutorialState.ShowFirstQuest)
            {
                return;
            }

            PointAtQuestAccept(button);
            HideDialogController();
            m_onFirstQuestSelected = static _ => { };
        };
        // Opening the quests menu again does not restart this step.
        m_onQuestMenuClicked = static _ => { };
    }

    private void FocusOnFirstQuest()
    {
        SetTutorialArrow(m_firstQuestTr, isStandartRotation: true, 0);
        SetLockScreenParent(m_firstQuestTr?.Parent);
    }

    /// <summary>
    /// Reached both from the quest's selection and from a resumed lesson. The buy handler survives
    /// a failed purchase, so the player can try again with the lock back at the button.
    /// </summary>
    private void PointAtQuestAccept(Node? button)
    {
        SetTutorialArrow(button, isStandartRotation: true, 0);
        SetLockScreenParent(button?.Parent);
        m_onFirstQuestBuyClicked = (at, bought) =>
        {
            if (State >= MetaTutorialState.ShowFirstBird)
            {
                return;
            }

            if (!bought)
            {
                SetLockScreenParent(at?.Parent);
                return;
            }

            SetLockScreenParent(m_globalLockScreenParent);
            if (m_happinessManager is not null)
            {
                // The lesson now waits: the happiness manager calls PointAtShopButton when the
                // first bird can be bought. The state saved below lets a restart during that wait
                // continue at the shop.
                m_happinessManager.FirstBirdReadyToBuy = PointAtShopButton;
            }

            SaveCurrentTutorialState(MetaTutorialState.ActivateFirstQuest);
        };
    }

    private void PointAtShopButton()
    {
        if (OpenShop is null)
        {
            LeaveForNow("shop");
            return;
        }

        // A guide not yet in flight is sent in with this same method as the callback; the second
        // pass finds it flying and goes on.
        if (m_mainCharacter is { } guide && !guide.IsFlying())
        {
            GuideFliesIn(PointAtShopButton);
            return;
        }

        var shop = m_metaUIManager?.m_shopButtonTr;
        SetLockScreenParent(shop?.Parent);
        m_metaUIManager?.OnShowHUD();
        RunBlock(MetaTutorialState.ShowFirstBird);
        shop?.Parent?.SetAsLastSibling();
        // The arrow prefers the button's "Highlight" child and falls back to the button itself.
        SetTutorialArrow(shop?.Find("Highlight") ?? shop, isStandartRotation: true, 0);
        ShowHighlightParticle(shop, resetPos: false);
        m_onShopButtonClicked = PointAtShopItem;
    }

    private void PointAtShopItem(Node? item, Node? lockParent)
    {
        SetActiveHighlightParticle(false);
        SetTutorialArrow(item, isStandartRotation: true, 0);
        SetLockScreenParent(lockParent);
        if (m_lockScreen is not null)
        {
            // Set after the lock has its new parent, since a sibling index counts within the
            // current parent.
            m_lockScreen.SiblingIndex = 0;
        }

        RunBlock(MetaTutorialState.ClickOnFirstBird);
        m_onFirstBirdSelected = button =>
        {
            HideDialogController();
            SetLockScreenParent(button?.Parent);
            SetTutorialArrow(button, isStandartRotation: true, 0);
            // The buy handler is installed on selection, so the purchase is answered for the
            // button just marked.
            m_onFirstBirdBuyClicked = FirstBirdBuyResult;
        };
    }

    private void FirstBirdBuyResult(Node? at, bool bought)
    {
        if (!bought)
        {
            SetLockScreenParent(at?.Parent);
            return;
        }

        Track.Analytics.TutorialCompletion(Player.CurrentLevelNumber, FirstBirdTutorialName);
        // With this state saved, CheckTutorialProgress takes its default branch on later starts
        // and shows the island without the lesson.
        SaveCurrentTutorialState(MetaTutorialState.BuyFirstBird);
        m_onInGameShopItemClicked = HideDialogController;
        if (m_mainCharacter is { } guide && guide.IsFlying())
        {
            guide.PlayMoveOutDialogAnimation();
        }

        SetActiveLockScreen(false);
        IsTutorial = false;
        HideArrow();
        HideBubbleDialog();
        // Selecting a bird later must not bring back the arrow and the lock.
        m_onFirstBirdSelected = static _ => { };
    }

    /// <summary>
    /// Runs the given step after the guide's move-in animation, or immediately when there is no
    /// guide. The guide holds one such callback, so a new flight replaces the step of the one
    /// before.
    /// </summary>
    private void GuideFliesIn(Action then)
    {
        if (m_mainCharacter is not { } guide)
        {
            then();
            return;
        }

        guide.MoveAnimationShowed = then;
        guide.PlayMoveInDialogAnimation(DialogPosition);
    }

    // A step whose window the hub does not offer: the island is left to be played, and the saved state waits.
    private void LeaveForNow(string missing)
    {
        Log.Warning($"The island lesson can't go on without the hub's {missing}; the island is played without it for now.");
        m_cinemaScreenManager?.HideCinemaScreen(null);
        ShowNonTutorialView();
    }

    // The hub's events are subscribed once and lead to the step's current handler.
    private void WireCallbacks()
    {
        var data = Data;
        data.ShowNamePopup = ShowNamePopup;
        data.ShowFirsQuest = ShowFirstQuestDialog;
        data.StartShowingFirstQuest = ShowQuestsMenu;
        data.FocusOnFirstQuestItem = FocusOnFirstQuest;
        WireHints();
        // The assignments above can be repeated harmlessly, but += would add a second handler and
        // run a step twice per event. The flag is set only once a hub exists, so an earlier call
        // without one does not block the wiring.
        if (m_hubWired || m_metaUIManager is not { } hub)
        {
            return;
        }

        m_hubWired = true;
        // The lambdas read the field when the event fires; subscribing the field's value directly
        // would bind the empty delegate it holds now.
        hub.NameChanged += () => m_onNameChanged();
        hub.QuestMenuClicked += quest => m_onQuestMenuClicked(quest);
        hub.FirstQuestSelected += button => m_onFirstQuestSelected(button);
        hub.FirstQuestBuyClicked += (button, bought) => m_onFirstQuestBuyClicked(button, bought);
        hub.ShopButtonClicked += (item, lockParent) => m_onShopButtonClicked(item, lockParent);
        hub.FirstBirdSelected += button => m_onFirstBirdSelected(button);
        hub.FirstBirdBuyClicked += (button, bought) => m_onFirstBirdBuyClicked(button, bought);
        hub.InGameShopItemClicked += () => m_onInGameShopItemClicked();
        hub.ClickedOnShopTab += OnShopTabClicked;
        hub.HideInGameShop += HideDialogController;
        hub.ProfileOpened += OnProfileOpened;
        hub.OnBoosterClick += ResetTutorialForbooster;
        // Restores after a restart the handler that FirstBirdBuyResult set in memory. Of the four
        // combinations of the two button flags, just NonOrganic true with Organic false leaves it
        // out.
        if (State >= MetaTutorialState.BuyFirstBird && !(Player.NonOrganicButtonCheckedOut && !Player.OrganicButtonCheckedOut))
        {
            m_onInGameShopItemClicked = HideDialogController;
        }
    }
}

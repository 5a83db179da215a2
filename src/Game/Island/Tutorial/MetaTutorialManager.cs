using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Island.Hub;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The island's first-run lesson: the guide's opening story, the name, the first quest and the first bird, then one-off
/// hints for the happiness bar, the shop's tabs, the first decoration's arrival, the profile and the shop walkthrough,
/// and the booster hint before a level. Its progress is the player's saved lesson state; while it runs a lock screen
/// covers the island but for what the player must press, and the arrow points at it. This file holds its references,
/// its start and the way it runs its blocks; the first-run steps and the hints live in the other parts.
/// </summary>
public sealed partial class MetaTutorialManager : Component
{
    public const string EVENT_HINT_TERM = Terms.TUTORIALMeta.TUTORIAL_35;
    public const string BEAVER_HINT_TERM = Terms.TUTORIALMeta.TUTORIAL_36;
    public const string ITEM_ARRIVING_TERM = Terms.TUTORIALMeta.TUTORIAL_13;
    public const string OPEN_SHOP_TERM = Terms.TUTORIALMeta.TUTORIAL_15;
    public const float QUEST_MENU_DIALOG_Y = -200;
    public const float BOOSTERS_MENU_DIALOG_Y = 400;
    public const float ARROW_OFFSET = 200;
    public const float ARROW_OFFSET_INVERTED = -150;
    public const float TUTORIAL_SOUND_VOLUME = 0.7f;
    public const int FirstRunCrystals = 35;
    public const int LockScreenStartIndex = 1;

    /// <summary>The room the guide takes beside a panel that hangs under a window.</summary>
    public const float GuideRoom = 200;

    /// <summary>How far below the higher line's height the happiness bar and its arrow reach.</summary>
    public const float BarArrowRoom = 340;

    /// <summary>The saved state at which the lesson counts as not running (the non-organic tab's hint).</summary>
    public const MetaTutorialState NotTutorialState = MetaTutorialState.ClickNonOrganicTab;

    private static readonly Vector3 DialogPosition = new(2, -2, 0);
    private static readonly Vector3 StandardArrowRotation = new(0, 0, 180);

    static MetaTutorialManager() => StaticState.Register(() => IsTutorial = true);

    /// <summary>The first-run lesson is in progress: true until the lesson has read the saved state.</summary>
    public static bool IsTutorial { get; set; } = true;

    // Scene references.
    public MetaBoostersTutorialManager? m_boostersTutorialManager;
    public QuestItem? m_firstQuest;
    public MetaUIManager? m_metaUIManager;
    public MetaTutorialData? m_tutorialData;
    public InGameItemsManager? m_inGameItemsManager;
    public BirdShopItem? m_firstBird;
    public PlayerData? m_playerData;
    public Node? m_questsMenuTr;
    public Node? m_questsMenuHighlightTr;
    public Node? m_dialogParent;
    public Node? m_happinessSliderTr;
    public Node? m_globalLockScreenParent;
    public Node? m_arrowPrefab;
    public Node? m_lockScreen;
    public Node? m_dialogPrefab;
    public Node? m_highlightParticlePrefab;
    public HardDialogBaseInfo? m_startDialog;
    public Node? m_chickEventTr;
    public Node? m_blitzEventTr;
    public Node? m_beaverEventTr;
    public MetaClickableTutorialController? m_clickableTutorial;

    /// <summary>
    /// What the lesson asks of the hub's own windows: the name window, the shop, the shop's first bird with the parent its
    /// lock goes under, and the shop's quest with its accept button. Until the hub offers one, the lesson can't lead the
    /// player through that step and leaves the island to be played freely (the saved state waits for the next visit).
    /// </summary>
    public Action<bool>? OpenNameWindow;
    public Action? OpenShop;
    public Func<(Node? Item, Node? LockParent)>? FirstShopItem;
    public Func<Node?>? ShowFirstQuestInShop;

    private DialogManager? m_dialogManager;
    private HappinessUIManager? m_happinessManager;
    private HardDialogsManager? m_hardDialogsManager;
    private CinemaScreenManager? m_cinemaScreenManager;
    private MainCharacterManager? m_mainCharacter;
    private TutorialArrowHelper? m_arrow;
    private MetaTutorialUIController? m_dialogController;
    private Node? m_highlightParticle;
    private int m_currentBlockItemIndex;
    private Node? m_firstQuestTr;
    private Vector3 m_lockScreenStartPosition;
    private bool m_hubWired;

    public int CurrentBlockItemIndex => m_currentBlockItemIndex;

    public TutorialArrowHelper? Arrow => m_arrow;

    public MetaTutorialUIController? DialogPanel => m_dialogController;

    private PlayerData Player => m_playerData ??= PlayerManager.Instance.PlayerData;

    private MetaTutorialData Data => m_tutorialData ??= IslandTutorialTable.Shipped;

    private MetaTutorialState State => Player.MetaTutorialState;

    public override void OnCreated() => IsTutorial = Player.MetaTutorialState != NotTutorialState;

    public override void OnUpdate()
    {
        var arrowShown = m_arrow is not null && !m_arrow.IsHidden();
        if (arrowShown && Engine.Input.Touches.PressedThisStep && (State == MetaTutorialState.ShowHappinessBar || Player.IsShopFirstTutorialShown))
        {
            HideArrow();
        }
    }

    /// <summary>Starts or resumes the lesson; nothing while the hub is logging in.</summary>
    public void InitTutorial()
    {
        if (m_metaUIManager is { IsLoginingToFB: true })
        {
            return;
        }

        m_dialogManager = DialogManager.Instance;
        m_happinessManager = HappinessUIManager.Instance;
        m_hardDialogsManager = HardDialogsManager.Instance;
        m_cinemaScreenManager = CinemaScreenManager.Instance;
        m_inGameItemsManager ??= InGameItemsManager.Instance;
        if (m_lockScreen is not null)
        {
            m_lockScreenStartPosition = m_lockScreen.Transform.Position;
        }

        m_mainCharacter = MainCharacterManager.IsPresentOnScene ? MainCharacterManager.Instance : Node.FindObjectOfType<MainCharacterManager>();
        WireCallbacks();
        CheckTutorialProgress();
    }

    public void HideCurrentDialog()
    {
        HideDialogController();
        HideBubbleDialog();
    }

    public void SaveCurrentTutorialState(MetaTutorialState state)
    {
        Player.MetaTutorialState = state;
        DataManager.SavePlayerData(Player);
    }

    /// <summary>Says the block's next item; an item with an action waits for it, one without leads on to the next item.</summary>
    public void RunBlock(MetaTutorialBlock? tutorialBlock, string? param, bool isStandartUIPos)
    {
        if (tutorialBlock is null)
        {
            Log.Error("The island lesson has no block for this step.");
            return;
        }

        if (State == MetaTutorialState.SetName)
        {
            ShowStartStory();
            return;
        }

        if (m_currentBlockItemIndex >= tutorialBlock.TutorialItemsList.Count)
        {
            PickNextBock(tutorialBlock);
            return;
        }

        var item = tutorialBlock.TutorialItemsList[m_currentBlockItemIndex];
        MetaAudioManager.Instance.PlayUIAudio(UIAudioType.TutorialOpen, TUTORIAL_SOUND_VOLUME);
        if (!item.HasAction)
        {
            m_currentBlockItemIndex++;
        }

        void Finished()
        {
            if (item.DialogAction is { } action)
            {
                action();
            }
            else
            {
                RunBlock(tutorialBlock, param, isStandartUIPos);
            }
        }

        if (item.WindowType == DialogWindowType.UI)
        {
            ShowUIDialog(item.DialogInfo?.key ?? "", isStandartUIPos);
            Finished();
            return;
        }

        if (m_mainCharacter is null)
        {
            Finished();
            return;
        }

        m_mainCharacter.SayExactPhraze(item.DialogInfo ?? new DialogItem(), Finished, item.WindowType, param, canHide: true);
    }

    public void RunBlock(MetaTutorialState state, string? param = null, bool isStandartUIPos = true) =>
        RunBlock(Data.TutorialBlocksDictionary.TryGetValue(state, out var block) ? block : null, param, isStandartUIPos);

    /// <summary>The block after the one given, in the table's order, becomes the saved state and runs; after the last, nothing.</summary>
    public void PickNextBock(MetaTutorialBlock previousBlock)
    {
        var blocks = Data.TutorialBlocksDictionary.ToList();
        var index = blocks.FindIndex(entry => entry.Value == previousBlock);
        if (index < 0 || index + 1 >= blocks.Count)
        {
            return;
        }

        var (state, next) = blocks[index + 1];
        SaveCurrentTutorialState(state);
        m_currentBlockItemIndex = 0;
        RunBlock(next, null, true);
    }

    public void SetTutorialArrow(Node? parent, bool isStandartRotation, float posY)
    {
        if (parent is null)
        {
            return;
        }

        if (m_arrow is null)
        {
            if (m_arrowPrefab is null)
            {
                return;
            }

            m_arrow = Node.Instantiate(m_arrowPrefab, parent).GetComponentInChildren<TutorialArrowHelper>(includeInactive: true);
            if (m_arrow is null)
            {
                return;
            }
        }
        else
        {
            m_arrow.Node.SetParent(parent, keepWorld: false);
            m_arrow.Hide();
        }

        m_arrow.Node.SetActive(true);
        m_arrow.Node.SetAsLastSibling();
        m_arrow.Transform.LocalRotationZ = isStandartRotation ? StandardArrowRotation.Z : 0;
        m_arrow.Show(posY != 0 ? posY : isStandartRotation ? ARROW_OFFSET : ARROW_OFFSET_INVERTED);
    }

    public void HideArrow() => m_arrow?.Hide();

    public void ShowDialog(string text, float yPos, bool canHide) => ShowPanel(text, yPos, canHide, hanging: false, drop: 0);

    // The lesson's lines hang below their height beside the guide: the quest menu's and the shop's under the open
    // window's cards and their prices, the higher one under the happiness bar and the arrow beneath it.
    public void ShowUIDialog(string text, bool isStandartUIPos) =>
        ShowPanel(text, isStandartUIPos ? QUEST_MENU_DIALOG_Y : BOOSTERS_MENU_DIALOG_Y, canHide: true, hanging: true, drop: isStandartUIPos ? 0 : BarArrowRoom);

    private void ShowPanel(string text, float yPos, bool canHide, bool hanging, float drop)
    {
        if (Panel() is not { } panel)
        {
            return;
        }

        panel.Hanging = hanging;
        panel.HangingIndent = hanging ? GuideIndent() : 0;
        panel.HangingDrop = drop;
        panel.Show(text, yPos, null, MetaTutorialUIController.MOVE_TIME, canHide);
    }

    // A hanging panel starts just right of the guide, who stands in the lower corner while he talks.
    private float GuideIndent()
    {
        if (m_mainCharacter?.m_dialogPivotTr is not { } pivot || Engine.Drawing.Camera.Main is not { } camera || m_dialogParent?.RectTransform is not { } area)
        {
            return GuideRoom;
        }

        var width = area.Rect.Width;
        return Math.Clamp((camera.WorldToViewportPoint(pivot.Transform.Position).X * width) + (GuideRoom / 2), 0, width / 2);
    }

    public void HideDialogController() => m_dialogController?.Hide();

    public void ShowMainCharacterDialog(string term, bool canHide) =>
        m_mainCharacter?.SayExactPhraze(new DialogItem { key = term }, static () => { }, DialogWindowType.Dynamic, null, canHide);

    public void HideBubbleDialog() => (m_dialogManager ?? DialogManager.Instance).HideDialog();

    /// <summary>
    /// Keeps the guide quiet while the lesson's panel talks: his bubble goes, and no line that waited for it
    /// comes back behind the panel until he may speak again.
    /// </summary>
    public void SetGuideQuiet(bool quiet)
    {
        var dialogs = m_dialogManager ?? DialogManager.Instance;
        dialogs.SetCanShow(!quiet);
        if (quiet)
        {
            dialogs.HideDialog();
        }
    }

    public void StartShowingDialogs() => m_mainCharacter?.StartShowingDialogs();

    /// <summary>The lock screen comes under the parent as its first child, so that the parent's own children stay above it.</summary>
    public void SetLockScreenParent(Node? parent)
    {
        if (m_lockScreen is null || parent is null)
        {
            return;
        }

        m_lockScreen.SetActive(true);
        m_lockScreen.SetParent(parent, keepWorld: false);
        m_lockScreen.SetAsFirstSibling();
        m_lockScreen.Transform.Position = m_lockScreenStartPosition;
    }

    public void SetActiveLockScreen(bool active) => m_lockScreen?.SetActive(active);

    public void ShowHighlightParticle(Node? parent, bool resetPos)
    {
        if (parent is null)
        {
            return;
        }

        if (m_highlightParticle is null)
        {
            if (m_highlightParticlePrefab is null)
            {
                return;
            }

            m_highlightParticle = Node.Instantiate(m_highlightParticlePrefab, parent);
        }
        else
        {
            m_highlightParticle.SetParent(parent, keepWorld: false);
        }

        if (resetPos)
        {
            m_highlightParticle.Transform.LocalPosition = Vector3.Zero;
        }

        m_highlightParticle.SetActive(true);
    }

    public void SetActiveHighlightParticle(bool active) => m_highlightParticle?.SetActive(active);

    private MetaTutorialUIController? Panel()
    {
        if (m_dialogController is null && m_dialogPrefab is not null)
        {
            m_dialogController = Node.Instantiate(m_dialogPrefab, m_dialogParent).GetComponentInChildren<MetaTutorialUIController>(includeInactive: true);
        }

        return m_dialogController;
    }

    private bool CanPay(int cost) => PlayerManager.Instance.Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins) >= cost;
}

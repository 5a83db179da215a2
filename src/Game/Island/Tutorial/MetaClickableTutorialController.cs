using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;

namespace Glimmerdale.Game.Island;

/// <summary>One line of a tap-through walkthrough and the hub element its arrow points at (<see cref="ButtonsTrsType.None"/>: no arrow).</summary>
public sealed class ClickableTutorialData
{
    public string DialogTerm = "";
    public DialogWindowType WindowType;
    public ButtonsTrsType ButtonType = ButtonsTrsType.None;
    public bool IsStandartArrowPos = true;
}

/// <summary>
/// The tap-through walkthroughs of the shop and of the profile window: while one runs, a screen-wide catcher takes every
/// tap, and each tap shows the next line and moves the arrow to the next element of the hub.
/// </summary>
public sealed class MetaClickableTutorialController : Component
{
    public const float LastShopLineHeight = 430;
    public const float ProfileSecondLineHeight = -160;
    public const float LastProfileArrowOffset = 87;
    public const double TabletAspect = 1.33;

    public List<ClickableTutorialData> m_blocksDataList = [];
    public List<ClickableTutorialData> m_profileBlocksDataList = [];
    public Button? m_lockerTrigger;

    private MetaTutorialManager? m_tutorialManager;
    private MetaUIManager? m_metaUIManager;
    private int m_counter;
    private int m_counterProfie;

    public int Counter => m_counter;

    public void StartClickableTutorial(MetaTutorialManager tutorialManager, MetaUIManager? metaUIManager)
    {
        (m_tutorialManager, m_metaUIManager) = (tutorialManager, metaUIManager);
        SetLockerActive(true);
        ShowNextPopup();
    }

    public void StartClickableTutorialProfile(MetaTutorialManager tutorialManager, MetaUIManager? metaUIManager)
    {
        (m_tutorialManager, m_metaUIManager) = (tutorialManager, metaUIManager);
        SetLockerActive(true);
        ShowNextProfilePopup();
    }

    public void ShowNextPopup()
    {
        if (m_tutorialManager is not { } lesson)
        {
            return;
        }

        if (m_counter >= m_blocksDataList.Count)
        {
            SetLockerActive(false);
            lesson.HideArrow();
            SaveShopWalkthroughShown();
            lesson.SetGuideQuiet(false);
            lesson.StartShowingDialogs();
            lesson.HideDialogController();
            return;
        }

        var entry = m_blocksDataList[m_counter];
        var last = m_counter == m_blocksDataList.Count - 1;
        if (last)
        {
            // The walkthrough is saved as seen before play leaves the island: a level started from here would
            // otherwise end the scene before the tap that closes the walkthrough, and it would run again on return.
            SaveShopWalkthroughShown();
            m_metaUIManager?.GoToMatchThreeLevel();
        }

        if (entry.ButtonType != ButtonsTrsType.None)
        {
            var type = last && BackgroundScaler.AspectKey(Screen.Aspect, 2) == TabletAspect ? ButtonsTrsType.LevelsRoadIPad : entry.ButtonType;
            lesson.SetTutorialArrow(GenericObjectsManager.Instance.GetTr(type)?.Node, entry.IsStandartArrowPos, 0);
        }

        if (m_counter == 0)
        {
            lesson.ShowMainCharacterDialog(entry.DialogTerm, canHide: false);
        }
        else
        {
            if (m_counter == 1)
            {
                lesson.SetGuideQuiet(true);
            }

            lesson.ShowDialog(entry.DialogTerm, last ? LastShopLineHeight : 0, canHide: false);
        }

        Listen(ShowNextPopup);
        m_counter++;
    }

    public void ShowNextProfilePopup()
    {
        if (m_tutorialManager is not { } lesson)
        {
            return;
        }

        if (m_counterProfie >= m_profileBlocksDataList.Count)
        {
            SetLockerActive(false);
            lesson.HideArrow();
            lesson.HideDialogController();
            return;
        }

        var entry = m_profileBlocksDataList[m_counterProfie];
        var last = m_counterProfie == m_profileBlocksDataList.Count - 1;
        if (entry.ButtonType != ButtonsTrsType.None)
        {
            lesson.SetTutorialArrow(GenericObjectsManager.Instance.GetTr(entry.ButtonType)?.Node, entry.IsStandartArrowPos, last ? LastProfileArrowOffset : 0);
        }

        lesson.ShowDialog(entry.DialogTerm, m_counterProfie == 1 ? ProfileSecondLineHeight : 0, canHide: false);
        Listen(ShowNextProfilePopup);
        m_counterProfie++;
    }

    public void SetLockerActive(bool active) => m_lockerTrigger?.Node.SetActive(active);

    public void ShowTutorialBlock(MetaTutorialBlock block) => _ = block;

    private static void SaveShopWalkthroughShown()
    {
        var player = PlayerManager.Instance.PlayerData;
        player.IsShopFirstTutorialShown = true;
        DataManager.SavePlayerData(player);
    }

    private void Listen(Action next)
    {
        if (m_lockerTrigger is null)
        {
            return;
        }

        m_lockerTrigger.OnClick.RemoveAllListeners();
        m_lockerTrigger.OnClick.AddListener(next);
    }
}

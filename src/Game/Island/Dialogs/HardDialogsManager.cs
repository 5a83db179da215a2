using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Tells the island's story scenes (quest dialogs, a bird's dialogs before and after its purchase, the tutorial's) in
/// the story dialog window between cinema bars, and reports its buttons to analytics.
/// </summary>
public sealed class HardDialogsManager : GenericSingletonDestroyable<HardDialogsManager>
{
    public const string NextEvent = "dialog_button_next_click";
    public const string SkipEvent = "dialog_button_skip_click";
    public const string DialogKeyParameter = "dialog_key";

    public Node? m_hardDialogPrefab;
    public Node? m_parentTr;
    public PlayerData? m_playerData;

    private HardDialogUIController? m_dialogController;
    private CinemaScreenManager? m_cinemaScreenManager;
    private float m_waitForSendAnalyticsEvent;
    private readonly float m_analyticsEventOnClickTime = 0.18f;

    public HardDialogUIController? Window => m_dialogController;

    private CinemaScreenManager Bars => m_cinemaScreenManager ??= CinemaScreenManager.Instance;

    private PlayerData Player => m_playerData ??= PlayerManager.Instance.PlayerData;

    public override void OnStart() => m_cinemaScreenManager ??= CinemaScreenManager.Instance;

    /// <summary>Shows a story dialog between cinema bars; <paramref name="canHide"/> lowers them at its end, then <paramref name="onComplite"/> runs.</summary>
    public void ShowHardDialog(HardDialogBaseInfo info, bool canHide, Action? onComplite)
    {
        void Continue()
        {
            var param = CheckQuestParams(info);
            ShowDialog(canHide, onComplite);
            m_dialogController?.InitDialog(info, param);
        }

        if (Bars.IsCinemaScreenOn())
        {
            Continue();
        }
        else
        {
            Bars.ShowCinemaScreen(Continue);
        }
    }

    /// <summary>The player's name for the dialog of the last quest, which greets them by it; nothing for any other.</summary>
    public string CheckQuestParams(HardDialogBaseInfo info) =>
        info is QuestDialogInfo { DialogType: QuestType.AllComplited } ? Player.PlayerName ?? "" : "";

    public void OnNext() => Send(NextEvent);

    public void OnSkip() => Send(SkipEvent);

    private void ShowDialog(bool canHide, Action? onComplite)
    {
        if (m_dialogController is null)
        {
            if (m_hardDialogPrefab is null)
            {
                Log.Error("The story dialog window has no template: the dialog is skipped.");
                End(canHide, onComplite);
                return;
            }

            m_dialogController = Node.Instantiate(m_hardDialogPrefab, m_parentTr).GetComponentInChildren<HardDialogUIController>(includeInactive: true)!;
            m_dialogController.Next = OnNext;
            m_dialogController.Skip = OnSkip;
            m_dialogController.NeedToSetActive = false;
        }

        StartRoutine(AttachEnd(canHide, onComplite));
        m_dialogController.Show();
    }

    // The end is attached one frame after the show, so that a dialog skipped at once still ends: not at once, since a
    // dialog told from the end of the one before starts inside that one's hide callback, which is reset after it runs.
    private IEnumerator AttachEnd(bool canHide, Action? onComplite)
    {
        yield return null;
        if (m_dialogController is not null)
        {
            m_dialogController.OnHideAnimationFinished = () => End(canHide, onComplite);
        }
    }

    private void End(bool canHide, Action? onComplite)
    {
        if (canHide)
        {
            Bars.HideCinemaScreen(onComplite);
        }
        else
        {
            onComplite?.Invoke();
        }
    }

    private void Send(string name)
    {
        if (Time.TimeSinceStart <= m_waitForSendAnalyticsEvent + m_analyticsEventOnClickTime)
        {
            return;
        }

        m_waitForSendAnalyticsEvent = Time.TimeSinceStart;
        Track.Analytics.CustomEvent(name, [new(DialogKeyParameter, m_dialogController?.dialogItemKey ?? "")]);
    }
}

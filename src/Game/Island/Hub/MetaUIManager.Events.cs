namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The HUD's event entries: the four location events' buttons and the hooks the hub keeps on their controllers, and
/// the weekend, treasury and money box entries.
/// </summary>
public sealed partial class MetaUIManager
{
    /// <summary>Opens the top lists; the top lists' part sets it.</summary>
    public Action OpenTop = static () => { };

    /// <summary>Shows the money box window, queued or at once; the money box's part sets it.</summary>
    public Action<bool> OpenMoneyBox = static _ => { };

    public void DisposeBlitzController()
    {
    }

    public void DisposeChickController()
    {
    }

    public void DisposePyramidController()
    {
    }

    public void DisposeBeaverController()
    {
    }

    public void OnBuyBirdCompleted(BirdType bird) => CheckPyramidEvent();

    public void OnQuestFinished(QuestType type)
    {
        if (type == QuestType.BeversHouse)
        {
            CheckBeaverEvent();
        }
    }

    public void ShowWeekendUI(bool _)
    {
        SendAnalyticsWeekendDCustomEvent();
        OpenTop();
    }

    public void ShowChestPopUp() => SendAnalyticsTreasuryCustomEvent();

    public void ShowMoneyBox(bool isShownInQueue)
    {
        SendAnalyticsMoneyBoxCustomEvent();
        OpenMoneyBox(isShownInQueue);
    }
}

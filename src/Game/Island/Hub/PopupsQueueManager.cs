using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// Shows older windows one after another: each queued window waits inactive until the one before it has finished
/// hiding, and the finishing action runs when the queue is asked for a window and has none left.
/// </summary>
public sealed class PopupsQueueManager
{
    public Action FinishAction = static () => { };

    private readonly Queue<BaseUIController> m_controllersQueue = new();
    private bool m_isUsing;
    private readonly HashSet<BaseUIController> _shown = [];

    /// <summary>Whether the queue has been started, so that an empty queue that has run can be told from one never used.</summary>
    public bool isEverUsing => m_isUsing;

    public int Count => m_controllersQueue.Count;

    public void AddPopup(BaseUIController controller)
    {
        m_controllersQueue.Enqueue(controller);
        controller.OnHideAnimationFinished = ShowNextPopup;
        controller.SetActive(false);
    }

    public void ShowNextPopup()
    {
        m_isUsing = true;
        if (m_controllersQueue.TryDequeue(out var next))
        {
            KeepUpThroughItsHide(next);
            if (!_shown.Add(next))
            {
                // Its first turn's hide used up the one-shot lead to the next window: its second turn leads on too.
                next.OnHideAnimationFinished = ShowNextPopup;
            }

            next.SetActive(true);
            next.Show();
            return;
        }

        FinishAction?.Invoke();
    }

    // A window queued again comes up while its own hide is ending, and that hide would switch it off under its new
    // show: it stays on until this show is over.
    private static void KeepUpThroughItsHide(BaseUIController next)
    {
        if (!next.Node.ActiveSelf || !next.NeedToSetActive)
        {
            return;
        }

        next.NeedToSetActive = false;
        var after = next.OnShowAnimationFinished;
        next.OnShowAnimationFinished = () =>
        {
            next.NeedToSetActive = true;
            after();
        };
    }
}

/*
 * Runs a scenario as a chain of waits. A signal or a tap on the message reaches ActivateNextStep,
 * which takes down the last step and waits for the dialog, cursor and popup queue to go idle.
 * StepProcess then reads the next step from the model and either shows the message alone or has
 * Focus lift the target element too. A second wait ends the step's opening, and m_isBusy covers
 * both waits, so requests made meanwhile are dropped, not queued. Initialize and Dispose must stay
 * paired, since they add and remove the same handlers.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Signals;
using Glimmerdale.Game.UI.Dialogs;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>
/// Plays walkthrough scenarios: each step shows the small message, lifts its element above a blocking layer with a
/// cursor beside it, and goes on when game code says so, or on a tap when the step locks the whole screen.
/// </summary>
public sealed class TutorialSystem : Component, IInitializable, IDisposable
{
    public const int FocusedSortingOrder = 1;

    public Image m_blockArea = null!;
    public TutorialCursorController m_cursor = null!;
    public TutorialOverlayScope m_scopeItems = null!;

    [Inject]
    private SignalBus m_signalBus = null!;

    [Inject(Optional = true)]
    private PopupQueueController? m_popupQueue = null;

    [Inject(Optional = true)]
    private SmallMessageDialogController? m_messageDialog = null;

    [Inject]
    private TutorialModel m_model = null!;

    private bool m_isBusy;
    private Routine? m_waitRoutine;
    private TutorialOverlayItem? m_currentOverlayItem;
    /// <summary>
    /// Stays null when the element already had a canvas, so that DeactivateLastStep destroys only a
    /// canvas added here.
    /// </summary>
    private Canvas? m_addedCanvas;
    private CanvasRaycaster? m_addedRaycaster;

    public bool IsBusy => m_isBusy;

    public TutorialOverlayItem? FocusedItem => m_currentOverlayItem;

    /// <summary>Whether the lifted element takes touches now.</summary>
    public bool FocusTouchable => m_addedRaycaster is { Enabled: true };

    public void Initialize()
    {
        m_signalBus.Subscribe<TutActivateNextStepSignal>(OnNextStep);
        m_signalBus.Subscribe<StartTutorialSignal>(OnStartTutorial);
        if (m_messageDialog is not null)
        {
            m_messageDialog.MessageClicked += OnMessageTapped;
            m_messageDialog.FadeClicked += OnMessageTapped;
        }
    }

    public void Dispose()
    {
        m_signalBus.Unsubscribe<TutActivateNextStepSignal>(OnNextStep);
        m_signalBus.Unsubscribe<StartTutorialSignal>(OnStartTutorial);
        if (m_messageDialog is not null)
        {
            m_messageDialog.MessageClicked -= OnMessageTapped;
            m_messageDialog.FadeClicked -= OnMessageTapped;
        }
    }

    public void ActivateNextStep()
    {
        if (m_isBusy)
        {
            return;
        }

        // The block area goes up before the wait, so it is already active while the first step is
        // still pending.
        if (m_model.IsFirstStep())
        {
            m_blockArea.Node.SetActive(true);
        }

        // Taking the old step down comes first, so the wait also covers the message and cursor on
        // their way out.
        DeactivateLastStep();
        WaitUntilIdle(StepProcess);
    }

    private void OnStartTutorial(StartTutorialSignal signal)
    {
        if (m_model.HasTutorialScenario(""))
        {
            return;
        }

        m_model.SetTutorialScenario(TutorialResourcesService.LoadTutorialFromResources(signal.tutorialId));
        ActivateNextStep();
    }

    private void OnNextStep(TutActivateNextStepSignal signal)
    {
        if (m_model.HasTutorialScenario(signal.tutorialId))
        {
            ActivateNextStep();
        }
    }

    private void OnMessageTapped()
    {
        // A tap on the message advances only AllScreen steps; the others wait for
        // TutActivateNextStepSignal with a matching id.
        if (m_model.HasTutorialScenario("") && m_model.currentStep?.lockType == TutorialLockType.AllScreen)
        {
            ActivateNextStep();
        }
    }

    private void DeactivateLastStep()
    {
        if (!m_model.HasCurrentStep())
        {
            return;
        }

        if (m_currentOverlayItem is { } item)
        {
            // Touches on the element are cut before its cursor starts to leave and before the
            // added components are destroyed.
            if (m_addedRaycaster is not null)
            {
                m_addedRaycaster.Enabled = false;
            }

            if (item.hasCursor)
            {
                m_cursor.Disappear(null);
            }

            if (m_addedRaycaster is not null)
            {
                Node.Destroy(m_addedRaycaster);
            }

            if (m_addedCanvas is not null)
            {
                Node.Destroy(m_addedCanvas);
            }

            m_addedCanvas = null;
            m_addedRaycaster = null;
            m_currentOverlayItem = null;
        }

        m_messageDialog?.Hide();
    }

    private void StepProcess()
    {
        // Past the last step the scenario ends here: the model is reset and the block area hidden,
        // with the last element already released by DeactivateLastStep.
        if (!m_model.IsStepIndexInBound())
        {
            m_model.ResetModel();
            m_blockArea.Node.SetActive(false);
            return;
        }

        // This also moves the model's index on, so the bounds check has to come before it.
        var step = m_model.GetStepAndIncIndex();
        m_currentOverlayItem = m_scopeItems.FindItemById(step.overlayId);
        if (m_messageDialog is { } message)
        {
            message.SetVisibleAssistant(step.hasAssistant);
            message.SetTextMessage(step.messageTerm);
            message.SetAssistant();
            message.SetAnchorOffset(step.messageAnchor, step.messageOffset);
        }

        if (m_currentOverlayItem is { } item)
        {
            Focus(item, step);
            return;
        }

        // A step whose overlayId finds no element still shows its message, and stays busy until
        // that has settled.
        m_messageDialog?.Show();
        WaitUntilIdle(null);
    }

    private void Focus(TutorialOverlayItem item, TutorialStep step)
    {
        m_addedCanvas = item.Node.GetComponent<Canvas>() is null ? item.Node.AddComponent<Canvas>() : null;
        var canvas = m_addedCanvas ?? item.Node.GetComponent<Canvas>()!;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = FocusedSortingOrder;
        m_addedRaycaster = item.Node.AddComponent<CanvasRaycaster>();
        // The raycaster starts disabled, so the element takes no touches while the message and
        // cursor are appearing.
        m_addedRaycaster.Enabled = false;
        m_messageDialog?.Show();
        if (item.hasCursor)
        {
            m_cursor.FocusOn(item);
            m_cursor.Appear(null);
        }

        // Once idle, only an ExceptFocus step opens the element to touches; under any other lock
        // type it stays lifted but untouchable.
        WaitUntilIdle(() =>
        {
            if (m_addedRaycaster is not null)
            {
                m_addedRaycaster.Enabled = step.lockType == TutorialLockType.ExceptFocus;
            }
        });
    }

    private void WaitUntilIdle(Action? callback)
    {
        if (m_waitRoutine is { IsRunning: true })
        {
            StopRoutine(m_waitRoutine);
        }

        // Raised before the routine starts, so that it can't overwrite the false the routine sets
        // when it ends.
        m_isBusy = true;
        m_waitRoutine = StartRoutine(WaitIdle(callback));
    }

    private IEnumerator WaitIdle(Action? callback)
    {
        // A missing dialog or popup queue counts as idle, so neither optional service can hold a
        // step up.
        while ((m_messageDialog?.IsBusy() ?? false) || m_cursor.IsBusy || (m_popupQueue?.HasLock() ?? false))
        {
            yield return null;
        }

        // Cleared before the callback because StepProcess may start another wait, which raises the
        // flag again; clearing it afterwards would leave that wait unguarded.
        m_isBusy = false;
        callback?.Invoke();
    }
}

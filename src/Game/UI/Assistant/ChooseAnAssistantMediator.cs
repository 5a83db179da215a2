/*
 * Links the assistant popup to the player model: each choice the view reports is written to the
 * model and saved, without waiting for accept. Accept only ends the popup and fires the tutorial
 * signal, so nothing is left to save at that point.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Signals;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.UI.Assistant;

/// <summary>Stores the chosen assistant at once and, on accept, closes and moves the first tutorial on.</summary>
public class ChooseAnAssistantMediator : APopupMonoMediator<ChooseAnAssistantView>
{
    public const string TutorialId = "test";

    [Inject]
    private PlayerModel _playerModel = null!;

    public override void Initialize()
    {
        base.Initialize();
        m_view.AcceptClickedEvent += OnAcceptClicked;
        m_view.ChooseAssistantEvent += OnAssistantChosen;
        BlockClosed = true;
    }

    public override void Dispose()
    {
        m_view.AcceptClickedEvent -= OnAcceptClicked;
        m_view.ChooseAssistantEvent -= OnAssistantChosen;
        base.Dispose();
    }

    private void OnAssistantChosen(AssistantType type)
    {
        _playerModel.assistantType = type;
        _playerModel.Save(_ => Log.Info("Success!"), true);
    }

    private void OnAcceptClicked()
    {
        if (!m_view.IsSelectedHelper())
        {
            return;
        }

        // Set to true in Initialize and lowered only here, once a toggle is on, before the popup
        // is asked to close.
        BlockClosed = false;
        CloseLastPopup();
        m_signalBus.Fire(TutActivateNextStepSignal.Create(TutorialId));
    }
}

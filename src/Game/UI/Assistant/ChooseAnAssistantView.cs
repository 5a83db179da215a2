/*
 * Turns the two toggles and the button into events for the mediator, and keeps the button enabled
 * only while a toggle of the group is on.
 */
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.UI.Assistant;

/// <summary>The choice between the two assistants: two toggles and accept, which needs one of them on.</summary>
public class ChooseAnAssistantView : ABasePopupView
{
    public Button? m_acceptBtn;
    public ToggleGroup? m_tglGroup;
    public Toggle? m_femaleTgl;
    public Toggle? m_maleTgl;

    public event Action? AcceptClickedEvent;

    public event Action<AssistantType>? ChooseAssistantEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(m_acceptBtn, () => AcceptClickedEvent?.Invoke());
        Listen(m_femaleTgl?.OnValueChanged, OnToggleFemale);
        Listen(m_maleTgl?.OnValueChanged, OnToggleMale);
        UpdateAcceptButton();
    }

    public override void Show()
    {
        base.Show();
        // Clearing comes first, so an earlier choice is dropped and the female toggle ends as the
        // preselected one.
        m_tglGroup?.SetAllTogglesOff();
        if (m_femaleTgl is not null)
        {
            m_femaleTgl.IsOn = true;
        }
    }

    public bool IsSelectedHelper() => m_tglGroup?.AnyTogglesOn() == true;

    public void UpdateAcceptButton()
    {
        if (m_acceptBtn is not null)
        {
            m_acceptBtn.Interactable = IsSelectedHelper();
        }
    }

    private void OnToggleFemale(bool state) => Chosen(state, AssistantType.Female);

    private void OnToggleMale(bool state) => Chosen(state, AssistantType.Male);

    private void Chosen(bool state, AssistantType type)
    {
        // Moving from one toggle to the other reports both changes; only the one switched on is a
        // choice. The button is refreshed either way, so switching the last toggle off disables
        // it.
        if (state)
        {
            ChooseAssistantEvent?.Invoke(type);
        }

        UpdateAcceptButton();
    }
}

using Glimmerdale.Engine.UI;

namespace Ornica.Match3.UI;

/// <summary>The exit question: leaving after a move costs a life, staying plays on.</summary>
public sealed class LevelExitController : UIPanel
{
    public Button? Confirm;
    public Button? Cancel;

    public override void OnCreated()
    {
        Confirm?.OnClick.AddListener(OnConfirm);
        Cancel?.OnClick.AddListener(DeactivateDelegate);
    }

    private void OnConfirm()
    {
        var click = m_UICauser?.Click;
        Hide();
        click?.Invoke();
    }
}

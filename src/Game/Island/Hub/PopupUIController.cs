using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The island's plain message window: a main button, a close button (held back during the island's first lesson), an
/// optional text entry and optional picture variants of which one shows at a time.
/// </summary>
public class PopupUIController : BaseUIController
{
    [OptionalPart]
    public TextField? m_inputField;
    public List<Node>? m_gosList;
    public string InputText = "";
    public Transform? OkButtonTr;
    public Node? CloseButton;
    public Action OnButton = static () => { };
    public Action Close = static () => { };
    public Action<string> OnInputValueChanged = static _ => { };

    public override void OnCreated()
    {
        base.OnCreated();
        Prepare();
    }

    /// <summary>
    /// The window's own set-up, run when it is created and again by its template once the template has filled it:
    /// the text entry forwards its changes, and the close button waits while the island's first lesson runs.
    /// </summary>
    public void Prepare()
    {
        if (m_inputField is { } field)
        {
            field.OnValueChanged.RemoveAllListeners();
            field.OnValueChanged.AddListener(text => OnInputValueChanged(text));
            if (!string.IsNullOrEmpty(InputText))
            {
                field.SetTextWithoutNotify(InputText);
                field.TextLabel?.Text = InputText;
            }
        }

        CloseButton?.SetActive(!MetaTutorialManager.IsTutorial);
    }

    public void OnButtonClick()
    {
        OnButton();
        Hide();
    }

    public void OnButtonWithoutHide() => OnButton();

    public void OnClose()
    {
        Close();
        Hide();
    }

    public void SetImage(int index)
    {
        if (m_gosList is null)
        {
            return;
        }

        for (var i = 0; i < m_gosList.Count; i++)
        {
            m_gosList[i].SetActive(i == index);
        }
    }
}

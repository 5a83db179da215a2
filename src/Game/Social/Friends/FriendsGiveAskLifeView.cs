using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Friends;

/// <summary>One friend's card in the profile: their picture, what they want or gave, and the button that answers.</summary>
public sealed class FriendsGiveAskLifeView : APanelView
{
    public Label m_label = null!;
    public Label m_buttonApplyText = null!;
    public Button m_applyBtn = null!;
    public Image m_avatar = null!;

    public event Action? ButtonApplyEvent;

    public override void Initialize()
    {
        base.Initialize();
        m_applyBtn.OnClick.AddListener(() => ButtonApplyEvent?.Invoke());
    }

    public override void Dispose()
    {
        m_applyBtn.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Friends;

/// <summary>The friends to ask for a life or to send one to: a row each, a tick to choose them all and the button that does it.</summary>
public sealed class GiveAskLiveView : ABasePopupView
{
    public Toggle m_selectAllTgl = null!;
    public Button m_closeBtn = null!;
    public Button m_acceptBtn = null!;
    public LocalizedLabel m_title = null!;
    public Label m_emptyText = null!;
    public RectTransform m_contentRoot = null!;

    /// <summary>The row every friend's row is made from; it stays hidden.</summary>
    public GiveAskFriendViewItem m_rowTemplate = null!;

    public event Action<bool>? SelectAllEvent;

    public event Action? AcceptFriendsEvent;

    public event Action? CloseClickedEvent;

    /// <summary>The accept button's caption, the text under it.</summary>
    public LocalizedLabel AcceptCaption => m_acceptBtn.Node.GetComponentInChildren<LocalizedLabel>(includeInactive: true)!;

    public override void Initialize()
    {
        base.Initialize();
        Listen(m_closeBtn, () => CloseClickedEvent?.Invoke());
        Listen(m_acceptBtn, () => AcceptFriendsEvent?.Invoke());
        Listen(m_selectAllTgl.OnValueChanged, state => SelectAllEvent?.Invoke(state));
        m_rowTemplate.Node.SetActive(false);
    }

    /// <summary>The list starts from its first row each time the window shows.</summary>
    public override void Show()
    {
        m_contentRoot.AnchoredPosition = new Vector2(0, m_contentRoot.AnchoredPosition.Y);
        base.Show();
    }

    public RectTransform GetRootTransform() => m_contentRoot;

    /// <summary>A new hidden row under the list.</summary>
    public GiveAskFriendViewItem MakeRow()
    {
        var row = Node.Instantiate(m_rowTemplate.Node, m_contentRoot.Node).GetComponent<GiveAskFriendViewItem>()!;
        row.SetActive(false);
        return row;
    }
}

/// <summary>One friend's row: their picture, their name and the tick that chooses them.</summary>
public sealed class GiveAskFriendViewItem : Component
{
    public Image m_playerAvatar = null!;
    public Label m_playerName = null!;
    public Toggle m_toggle = null!;

    public void SetAvatar(Sprite? sprite)
    {
        if (sprite is not null)
        {
            m_playerAvatar.Sprite = sprite;
        }
    }

    public void SetName(string? name) => m_playerName.Text = name ?? string.Empty;

    public Toggle GetToggle() => m_toggle;

    public bool IsShown => IsAlive && Node.ActiveSelf;

    public void SetActive(bool active)
    {
        if (IsAlive)
        {
            Node.SetActive(active);
        }
    }
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Services.Data;

/// <summary>The social SDK's login result as a record; nothing reads or writes it.</summary>
public sealed class FacebookLoginResult
{
    public bool opened;
    public long last_refresh;

    public string? permissions { get; set; }

    public List<string> granted_permissions = [];
    public string? callback_id;
    public List<string> declined_permissions = [];
    public string? user_id;
    public long expiration_timestamp;
    public string? access_token;
}

/// <summary>The social names a level start remembers; nothing reads them.</summary>
public sealed class FBUserData
{
    private bool m_isPressedLogin;
    private string m_fbUserName = string.Empty;
    private string m_UserName = string.Empty;

    public bool IsPressedLogin { get => m_isPressedLogin; set => m_isPressedLogin = value; }

    /// <summary>The social name; it also becomes the player's name while that is still empty.</summary>
    public string FbUserName
    {
        get => m_fbUserName;
        set
        {
            m_fbUserName = value;
            if (m_UserName.Length == 0)
            {
                m_UserName = value;
            }
        }
    }

    public string UserName { get => m_UserName; set => m_UserName = value; }
}

/// <summary>A player's picture riding on a bar, placed by a share of the bar's length.</summary>
public sealed class FbAvatarUI : Component
{
    public RectTransform? _transform;
    public Image? _avatar;
    public float _minX;
    public float _maxX;

    public Image? Avatar => _avatar;

    public void Init(float position)
    {
        Node.SetActive(true);
        var target = _transform ?? Node.RectTransform;
        if (target is null)
        {
            return;
        }

        var at = target.AnchoredPosition;
        target.AnchoredPosition = new Vector2(_minX + ((_maxX - _minX) * position), at.Y);
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>The pages of the island's social-network window.</summary>
public enum FacebookMenuType
{
    ShowConnect = 0,
    Success = 1,
    Failed = 2,
    NoConection = 3,
}

/// <summary>
/// The island's social-network window as the hub drives it: the page shown, whether the player had logged in before,
/// and what runs after a login from it, on its hide and on its reward claim. Closing the success page after a first
/// connection plays the claim once. Its template fills its pages.
/// </summary>
public class FacebookUIController : BaseUIController
{
    public const float m_analyticsEventOnClickTime = 0.18f;

    public FacebookMenuType CurrentType;
    public bool HasBeenLogedToFB;
    public Action OnLogin = static () => { };
    public Action FbHided = static () => { };
    public Action OnClaimReward = static () => { };

    /// <summary>The claim animation, made under the window's parent; it lasts as long as its animator's state.</summary>
    public Func<Node, Node>? m_claimAnimation;

    private float m_waitForSendAnalyticsEvent = float.NegativeInfinity;

    public bool IsShown => m_isShown;

    // The pages are set by the template before the window first comes alive, when the base makes its tables afresh.
    public override void OnCreated()
    {
        var pages = menusDict;
        base.OnCreated();
        foreach (var (key, page) in pages)
        {
            menusDict[key] = page;
        }
    }

    /// <summary>The connect page's button: logs in with the social network, then shows how it went.</summary>
    public void OnConnectFbClicked()
    {
        var now = Time.UnscaledTime;
        if (now > m_waitForSendAnalyticsEvent + m_analyticsEventOnClickTime)
        {
            m_waitForSendAnalyticsEvent = now;
            SendAnalyticsFBConnectClickCustomEvent();
        }

        Action success = HasBeenLogedToFB ? OnLogin : () =>
        {
            OnLogin();
            OnLoginSuccess();
        };
        if (Track.TrackerScript.Instance.FBController is not { } social)
        {
            OnLoginFailed(Track.TrackerScript.Instance.GetStateInternetConnection() ? "no social network" : "no connection");
            return;
        }

        social.FacebookLogin(success, OnLoginFailed);
    }

    public static void SendAnalyticsFBConnectClickCustomEvent() => Track.Analytics.CustomMessageEvent(Track.Analytics.SocialConnectClickEvent);

    public void OnLoginSuccess() => ShowPage(FacebookMenuType.Success);

    /// <summary>How a failed login starts in the log, where it is an error.</summary>
    public const string NotConnectedError = "User not connected to FB - ";

    public void OnLoginFailed(string error)
    {
        Log.Error(NotConnectedError + error);
        ShowPage(FacebookMenuType.Failed);
    }

    public void ShowPage(FacebookMenuType type)
    {
        CurrentType = type;
        ShowMenuItem(type, false);
    }

    public override void Show()
    {
        Node.SetAsLastSibling();
        base.Show();
    }

    /// <summary>The close buttons: the offer to connect resumes what it interrupted, once.</summary>
    public void CloseMenu()
    {
        if (CurrentType == FacebookMenuType.ShowConnect)
        {
            var hided = FbHided;
            FbHided = static () => { };
            hided();
        }

        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (CurrentType == FacebookMenuType.Success)
        {
            ShowRewardAnimation();
        }
    }

    /// <summary>After a first connection: the claim plays once over the hub, then the reward is handed out.</summary>
    public void ShowRewardAnimation()
    {
        NeedToSetActive = false;
        if (HasBeenLogedToFB)
        {
            return;
        }

        HasBeenLogedToFB = true;
        if (m_claimAnimation is null || Node.Parent is not { } parent)
        {
            OnClaimReward();
            return;
        }

        var claim = m_claimAnimation(parent);
        var length = claim.GetComponentInChildren<Animator>() is { } animator ? animator.GetCurrentStateInfo(0).Length : 0f;
        StartRoutine(Claim(claim, length));
    }

    private System.Collections.IEnumerator Claim(Node claim, float length)
    {
        yield return Wait.Seconds(length);
        Node.Destroy(claim);
        OnClaimReward();
    }
}

/// <summary>
/// The island's name window as the hub drives it: the text typed goes to <see cref="OnInputValueChanged"/>, the OK press
/// to <see cref="OnButton"/>; the hub decides whether OK and cancel can be pressed. Its template fills the field, the
/// buttons and the avatar choice.
/// </summary>
public class InputNameUIController : BaseUIController
{
    public Action<string> OnInputValueChanged = static _ => { };
    public Action OnButton = static () => { };
    public int SelectedAvatar;
    public string InputText = "";
    public TextField? m_inputField;
    public Online.ProfileAvatarSelector? m_avatarSelector;
    public Button? m_okButton;
    public Button? m_cancelButton;
    public Button? m_closeButton;

    public bool IsOkInteractable { get; private set; }

    public bool IsCancelInteractable { get; private set; } = true;

    /// <summary>The name the field proposes: the stored one, else the social network's while signed in there.</summary>
    public static string UserName
    {
        get
        {
            var player = PlayerManager.Instance.PlayerData;
            if (!string.IsNullOrEmpty(player.PlayerName))
            {
                return player.PlayerName;
            }

            return Ornica.Common.Managers.LoginManager.Instance.FBController is { isLogined: true } && !string.IsNullOrEmpty(player.FbUserName)
                ? player.FbUserName
                : "";
        }
    }

    /// <summary>
    /// Wires the field to <see cref="OnInputValueChanged"/>, keeping only the characters a name may hold, and lets a
    /// social name that arrives replace what was typed; its template calls it once the field is in place.
    /// </summary>
    public void Prepare()
    {
        if (m_inputField is not { } field)
        {
            return;
        }

        field.OnValueChanged.RemoveAllListeners();
        field.OnValueChanged.AddListener(text =>
        {
            var kept = Filtered(text);
            if (kept != text)
            {
                field.SetTextWithoutNotify(kept);
            }

            OnInputValueChanged(kept);
        });
        if (InputText.Length > 0)
        {
            field.Text = InputText;
        }

        if (UserName is { Length: > 0 } name)
        {
            field.SetTextWithoutNotify(name);
        }

        Track.FaceBookController.OnUserNameUpdate -= OnSocialName;
        Track.FaceBookController.OnUserNameUpdate += OnSocialName;
    }

    /// <summary>
    /// Shows the window with the avatar grid on the stored avatar. The avatar the OK press saves starts as the stored
    /// one, so a name changed without touching the grid keeps the player's picture.
    /// </summary>
    public override void Show()
    {
        SelectedAvatar = PlayerManager.Instance.PlayerData.PlayerAvatarID;
        Node.SetAsLastSibling();
        if (m_avatarSelector is { } selector)
        {
            if (selector.Installed.Count == 0)
            {
                selector.Init(OnAvatarChosen);
            }
            else
            {
                selector.Reopen();
            }

            if (selector.Units.FirstOrDefault(unit => unit.Selected) is { } chosen)
            {
                SelectedAvatar = chosen.Id;
            }
        }

        // The hub weighs the text again, after the grid has had its say.
        OnInputValueChanged(m_inputField?.Text ?? "");
        base.Show();
    }

    /// <summary>Another avatar picked in the grid: kept, and OK may be pressed for it while a name is typed.</summary>
    public void OnAvatarChosen(int id)
    {
        if (id == SelectedAvatar)
        {
            return;
        }

        SelectedAvatar = id;
        if (!string.IsNullOrEmpty(m_inputField?.Text))
        {
            SetOkButtonInteractable(true);
        }
    }

    public override void OnDestroyed()
    {
        Track.FaceBookController.OnUserNameUpdate -= OnSocialName;
        base.OnDestroyed();
    }

    /// <summary>A letter or a digit of any script, or one of ",", "-", "." and "_"; a space or any other mark is left out.</summary>
    public static bool IsNameCharacter(char character) => char.IsLetterOrDigit(character) || character is ',' or '-' or '.' or '_';

    public static string Filtered(string text) => text.All(IsNameCharacter) ? text : new string([.. text.Where(IsNameCharacter)]);

    private void OnSocialName(string name)
    {
        if (IsAlive)
        {
            m_inputField?.Text = name;
        }
    }

    public virtual void SetOkButtonInteractable(bool interactable)
    {
        IsOkInteractable = interactable;
        m_okButton?.Interactable = interactable;
    }

    public virtual void SetCancelButtonInteractable(bool interactable)
    {
        IsCancelInteractable = interactable;
        m_cancelButton?.Interactable = interactable;
        m_closeButton?.Node.SetActive(interactable);
    }

    /// <summary>Shows the window with the stored name in the field, and OK only while that name can be taken.</summary>
    public virtual void ShowElement()
    {
        var name = UserName;
        m_inputField?.SetTextWithoutNotify(name);
        m_inputField?.TextLabel?.Text = name;
        Show();
        if (name.Length == 0)
        {
            SetOkButtonInteractable(false);
        }
    }

    public void OnCancelClick()
    {
        if (IsCancelInteractable)
        {
            m_inputField?.SetTextWithoutNotify(UserName);
            Hide();
        }
    }

    public void OnButtonClick()
    {
        OnButton();
        Hide();
    }
}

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
/// and what runs after a login from it, on its hide and on its reward claim. Its template fills its pages.
/// </summary>
public class FacebookUIController : BaseUIController
{
    public FacebookMenuType CurrentType;
    public bool HasBeenLogedToFB;
    public Action OnLogin = static () => { };
    public Action FbHided = static () => { };
    public Action OnClaimReward = static () => { };

    public override void Hide()
    {
        var hided = FbHided;
        base.Hide();
        hided();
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

    public bool IsOkInteractable { get; private set; }

    public bool IsCancelInteractable { get; private set; } = true;

    public virtual void SetOkButtonInteractable(bool interactable) => IsOkInteractable = interactable;

    public virtual void SetCancelButtonInteractable(bool interactable) => IsCancelInteractable = interactable;

    public virtual void ShowElement() => Show();

    public void OnButtonClick()
    {
        OnButton();
        Hide();
    }
}

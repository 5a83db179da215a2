/*
 * Shows who would log in and reduces three buttons to an accepted or a cancelled event.
 * LoadPicture has to be set before SetUser runs for a picture to appear, since its default finds
 * none. Initialize and Dispose add and remove the same button handlers.
 */
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Services;

namespace Glimmerdale.Game.Online;

/// <summary>The test social network's login window: who would log in, and the buttons to allow it or not.</summary>
public class SocialLoginPopupView : ABasePopupView
{
    public Label? userName;
    public Image? userPicture;
    public Button? acceptButton;
    public Button? cancelButton;
    public Button? closeButton;

    /// <summary>Finds the picture of a content path; the template supplies it.</summary>
    public Func<string, Sprite?> LoadPicture { get; set; } = static _ => null;

    public event Action? Accepted;

    public event Action? Cancelled;

    public override void Initialize()
    {
        base.Initialize();
        acceptButton?.OnClick.AddListener(OnAccept);
        cancelButton?.OnClick.AddListener(OnCancel);
        // Closing the window is reported as a refusal, just like the cancel button.
        closeButton?.OnClick.AddListener(OnCancel);
    }

    public override void Dispose()
    {
        acceptButton?.OnClick.RemoveListener(OnAccept);
        cancelButton?.OnClick.RemoveListener(OnCancel);
        closeButton?.OnClick.RemoveListener(OnCancel);
        base.Dispose();
    }

    public void SetUser(SocialUser user)
    {
        if (userName is not null)
        {
            userName.Text = user.Name;
        }

        // When no picture is found, the image keeps the sprite it already has instead of going
        // blank.
        if (userPicture is not null && LoadPicture(user.Picture) is { } picture)
        {
            userPicture.Sprite = picture;
        }
    }

    private void OnAccept() => Accepted?.Invoke();

    private void OnCancel() => Cancelled?.Invoke();
}

/*
 * Turns the widgets' input into events and lets Continue be pressed only while the trimmed name is
 * long enough. CreateProfileMediator subscribes to the events and, before showing the window,
 * fills it through SetName or ResetState, then ShowAvatar.
 */
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>The name and avatar window: a name field, a row of avatars, Continue and, once named, Close.</summary>
public sealed class CreateProfileView : ABasePopupView
{
    public const int MinNameLength = 3;

    public Button continueButton = null!;
    public Button closeButton = null!;
    public TextField nameInput = null!;
    public Toggle[] avatars = [];

    public event Action? ContinueClickedEvent;

    public event Action? CloseClickedEvent;

    public event Action<string>? NameEnteredEvent;

    public event Action<int>? AvatarChosenEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(continueButton, () => ContinueClickedEvent?.Invoke());
        Listen(closeButton, () => CloseClickedEvent?.Invoke());
        Listen(nameInput.OnValueChanged, _ => CheckName());
        Listen(nameInput.OnEndEdit, name => NameEnteredEvent?.Invoke(name));
        for (var i = 0; i < avatars.Length; i++)
        {
            // Each handler needs its own copy: the loop's single i would equal avatars.Length by
            // the time a toggle fires.
            var index = i;
            Listen(avatars[i].OnValueChanged, on =>
            {
                if (on)
                {
                    AvatarChosenEvent?.Invoke(index);
                }
            });
        }

        CheckName();
    }

    public void SetName(string name)
    {
        nameInput.Text = name;
        CheckName();
    }

    /// <summary>A first start: no name yet, and no way out but Continue.</summary>
    public void ResetState()
    {
        nameInput.Text = "";
        // SetName doesn't bring Close back; the mediator activates it for a named player.
        closeButton.Node.SetActive(false);
        CheckName();
    }

    public void ShowAvatar(int index)
    {
        for (var i = 0; i < avatars.Length; i++)
        {
            // Set without notifying, so showing the stored avatar doesn't raise AvatarChosenEvent.
            avatars[i].SetIsOnWithoutNotify(i == index);
        }
    }

    /// <summary>
    /// Outer spaces don't count: " Al " trims to 2 characters and disables Continue, "Ali" enables
    /// it.
    /// </summary>
    private void CheckName() => continueButton.Interactable = nameInput.Text.Trim().Length >= MinNameLength;
}

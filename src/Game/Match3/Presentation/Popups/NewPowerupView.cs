/*
 * Shows a power-up's picture, title and message, and turns a click on either button into the same
 * CloseClickedEvent. The window does not close itself; that is left to the event's subscriber.
 * Listeners added in Initialize are removed in Dispose.
 */
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.UI.Popups;

/// <summary>The announcement of a power-up that the player's level has just opened.</summary>
public sealed class NewPowerupView : ABasePopupView
{
    public Image? _icon;
    public Label? _titleText;
    public Label? _messageText;
    public Button? _closeButton;
    public Button? _continueButton;

    public event Action? CloseClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        _closeButton?.OnClick.AddListener(RaiseClose);
        _continueButton?.OnClick.AddListener(RaiseClose);
    }

    /// <summary>
    /// A missing part is skipped, but a null sprite is still assigned and so replaces the earlier
    /// picture.
    /// </summary>
    public void SetPowerup(Sprite? sprite, string title, string message)
    {
        if (_icon != null)
        {
            _icon.Sprite = sprite;
        }

        if (_titleText != null)
        {
            _titleText.Text = title;
        }

        if (_messageText != null)
        {
            _messageText.Text = message;
        }
    }

    public override void Dispose()
    {
        _closeButton?.OnClick.RemoveListener(RaiseClose);
        _continueButton?.OnClick.RemoveListener(RaiseClose);
        base.Dispose();
    }

    /// <summary>
    /// Being a named method, it can be handed to RemoveListener just as it was to AddListener.
    /// </summary>
    private void RaiseClose() => CloseClickedEvent?.Invoke();
}

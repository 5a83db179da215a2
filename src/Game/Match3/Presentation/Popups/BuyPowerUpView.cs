/*
 * Writes an offer's texts and picture into its widgets and turns clicks on its two buttons into
 * events. Initialize connects the buttons and Dispose disconnects them. The buy button only raises
 * BuyClickedEvent, which carries no data, so a subscriber must already know what is on offer.
 * Widgets that are not set are skipped.
 */
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.UI.Popups;

/// <summary>The window that offers a power-up: its name, what it does, its picture and its price.</summary>
public sealed class BuyPowerUpView : ABasePopupView
{
    public Label? m_nameOfPowerUp;
    public Label? m_description;
    public Label? m_price;
    public Image? m_icon;
    public Button? m_closeBtn;
    public Button? m_buyBtn;

    public event Action? CloseClickedEvent;

    public event Action? BuyClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        m_closeBtn?.OnClick.AddListener(RaiseClose);
        m_buyBtn?.OnClick.AddListener(RaiseBuy);
    }

    public void SetPowerUpName(string name) => Write(m_nameOfPowerUp, name);

    public void SetDescription(string description) => Write(m_description, description);

    public void SetPrice(string price) => Write(m_price, price);

    public void SetPowerUpIcon(Sprite? icon)
    {
        if (m_icon != null)
        {
            m_icon.Sprite = icon;
        }
    }

    public override void Dispose()
    {
        // Removal works because Initialize added these same methods; a lambda written in both
        // places would not match.
        m_closeBtn?.OnClick.RemoveListener(RaiseClose);
        m_buyBtn?.OnClick.RemoveListener(RaiseBuy);
        base.Dispose();
    }

    private static void Write(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void RaiseClose() => CloseClickedEvent?.Invoke();

    private void RaiseBuy() => BuyClickedEvent?.Invoke();
}

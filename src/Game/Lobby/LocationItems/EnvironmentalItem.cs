using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>One tile of the look chooser: the look's picture, its price and the Prestige it brings.</summary>
public sealed class EnvironmentalItem : Component
{
    private const float _alphaDisabled = 0.3f;

    public Label _vipPoints = null!;
    public Image _vipPointsIcon = null!;
    public Image _icon = null!;
    public Image _currencyIcon = null!;
    public Label _price = null!;
    public Toggle m_toggle = null!;

    /// <summary>The picture of a currency by its sprite key; the scene hands in the project's sprite library.</summary>
    public Func<string, Sprite?> CurrencyIcon { get; set; } = _ => null;

    /// <summary>The look can be accepted: its price is covered, or it is the look the item has.</summary>
    public bool CanBeChosen { get; private set; }

    public bool EnoughMoney { get; private set; }

    /// <summary>The look is the item's bought look.</summary>
    public bool Chosen { get; private set; }

    /// <summary>The item is bought and shows this look now.</summary>
    public bool Bought { get; private set; }

    public void SetData(EnvironmentalItemData data)
    {
        _vipPoints.Text = data.AmountVipPoint.ToString(CultureInfo.InvariantCulture);
        _icon.Sprite = null;
        _icon.Sprite = data.ItemSprite is null ? null : Resources.Load<Sprite>(data.ItemSprite);
        m_toggle.SetIsOnWithoutNotify(false);

        var price = data.Prices.FirstOrDefault();
        _price.Text = price is null ? "" : price.Value.ToString(CultureInfo.InvariantCulture);
        _currencyIcon.Sprite = price is null ? null : CurrencyIcon(price.CurrencySprite);
        _currencyIcon.Node.SetActive(_currencyIcon.Sprite is not null);

        // A look out of reach can still be tried on; its price fades, and a change of look brings no Prestige.
        var enough = price?.IsEnough ?? true;
        SetAlpha(_currencyIcon, data.IsChosen || !enough);
        SetAlpha(_price, data.IsChosen || !enough);
        SetAlpha(_vipPoints, data.IsBought);
        SetAlpha(_vipPointsIcon, data.IsBought);

        EnoughMoney = enough;
        CanBeChosen = enough || data.IsChosen;
        Chosen = data.IsChosen;
        Bought = data.IsBought && data.IsChosen;
    }

    public UIEvent<bool> ValueChangeEvent() => m_toggle.OnValueChanged;

    public void Choose() => m_toggle.IsOn = true;

    private static void SetAlpha(Graphic graphic, bool faded) =>
        graphic.Color = graphic.Color with { A = faded ? _alphaDisabled : 1f };
}

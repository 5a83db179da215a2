using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Shop.Store;

/// <summary>The view of a small currency pack: its picture, amount and price.</summary>
public sealed class StorePurchaseItem : Component
{
    public Image? m_icon;
    public Image? m_backIcon;
    public Label? m_amountInfo;
    public Label? m_priceInfo;
    public Button buyButton = null!;

    public StoreItemAnimation? Animation => Node.GetComponent<StoreItemAnimation>();

    public void SetIcon(Sprite? sprite)
    {
        if (m_icon is not null)
        {
            m_icon.Sprite = sprite;
        }
    }

    public void SetAmountInfo(string amount)
    {
        if (m_amountInfo is not null)
        {
            m_amountInfo.Text = amount;
        }
    }

    public void SetPriceInfo(string? price)
    {
        if (m_priceInfo is not null)
        {
            m_priceInfo.Text = price ?? "";
        }
    }

    public void SetVisible(bool visible) => Node.SetActive(visible);

    public void SetBuyListener(Action action)
    {
        buyButton.OnClick.RemoveAllListeners();
        buyButton.OnClick.AddListener(action);
    }
}

/// <summary>Makes pack views: each new one built under the given parent and hidden.</summary>
/// <remarks>Views are built afresh rather than copied, as a copied label would share its text with its original.</remarks>
public sealed class ViewFactory<T>(Func<Node?, T> build)
    where T : Component
{
    public T Create(Node? parent)
    {
        var view = build(parent);
        view.Node.SetActive(false);
        return view;
    }
}

/*
 * Holds the store window's controls and offers small operations on them, leaving purchase logic to
 * its user. Initialize wires the close button to CloseClickedEvent and starts with the fader off,
 * while OnUpdate keeps the spinner turning. Most node references are optional, and the methods
 * pass over those that are null.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Shop.Store;

/// <summary>The store's full-screen window: two scroll areas of packs, the gold counter, the full-list button and the purchase fader.</summary>
public sealed class InAppStoreView : ABaseBigPopupView
{
    public const float SpinnerSpeed = -100f;

    public Button m_closeBtn = null!;
    public Node? fader;
    public Transform? spiner;
    public Node m_purcahseParent = null!;
    public Node m_purcahseCombinedParent = null!;
    public Node purchaseFullParent = null!;
    public ScrollView? m_commonScroll;
    public ScrollView? m_combindeScroll;
    public Label? goldAmount;
    public Button fullListButton = null!;
    public Image? coinFlightImage;

    public event Action? CloseClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        m_closeBtn.OnClick.AddListener(() => CloseClickedEvent?.Invoke());
        coinFlightImage?.Node.SetActive(false);
        Fade(false);
    }

    public override void Dispose()
    {
        // The listener is an anonymous lambda with no reference kept to it, so it can't be removed
        // singly.
        m_closeBtn.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override void OnUpdate()
    {
        if (spiner is not null)
        {
            // Unscaled time keeps the spinner turning when game time is slowed or stopped; a 0.02
            // s frame turns it by -100 * 0.02 = -2.
            spiner.LocalRotationZ += SpinnerSpeed * Time.UnscaledDeltaTime;
        }
    }

    public void SetGold(int amount)
    {
        if (goldAmount is not null)
        {
            goldAmount.Text = ShopText.Plain(amount);
        }
    }

    public void Fade(bool on) => fader?.SetActive(on);

    /// <summary>
    /// Exactly one area is shown: the common scroll when full is true, the combined one otherwise.
    /// Both are stopped and rewound, so neither reappears at an old position.
    /// </summary>
    public void SetScrollsActive(bool full)
    {
        m_commonScroll?.Node.SetActive(full);
        m_combindeScroll?.Node.SetActive(!full);
        m_commonScroll?.StopMovement();
        m_combindeScroll?.StopMovement();
        if (m_commonScroll is not null)
        {
            m_commonScroll.HorizontalNormalizedPosition = 0f;
        }

        if (m_combindeScroll is not null)
        {
            m_combindeScroll.HorizontalNormalizedPosition = 0f;
        }
    }

    public void MovePurchseContentToBegin()
    {
        var content = m_purcahseParent.RectTransform;
        if (content is not null)
        {
            // Only X is reset; the content keeps its vertical position.
            content.AnchoredPosition = content.AnchoredPosition with { X = 0f };
        }

    }
}

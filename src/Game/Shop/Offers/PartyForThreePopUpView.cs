/*
 * Draws the offer and animates it, but leaves the decision of what may open to the mediator. The
 * mediator fills the panels, price and images during its setup, then calls RotatePanel as parts
 * open and Fader around a purchase. Tweens are owned by this view. Most scene references are
 * optional and skipped when null, but the three panels must be assigned before the mediator fills
 * them.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>The party offer's window: the title, the countdown and the three panels, which flip as they open.</summary>
public sealed class PartyForThreePopUpView : ABaseBigPopupView
{
    public const float DurationFlying = 0.4f;
    public const float FadeDuration = 0.3f;
    public const float PanelRotationDuration = 0.2f;
    public const float LockFade = 0.15f;
    public const int PanelCount = 3;

    public Image? titleImage;
    public Label? timerText;
    public Node? fader;
    public Transform? spiner;
    public PartyForThreePanel firstPartPanel = null!;
    public PartyForThreePanel secondPartPanel = null!;
    public PartyForThreePanel thirdPartPanel = null!;
    public Vector3 _panelOutOfScreenPos;
    public Vector3[] _panelPositions = [];
    public Image?[] panelImages = [];

    public event Action? PurchaseClickEvent;

    public override void Initialize()
    {
        base.Initialize();
        Fader(false);
    }

    public override void OnUpdate()
    {
        if (spiner is not null)
        {
            // Unscaled time keeps the spinner turning even when the game's time scale is zero.
            spiner.LocalRotationZ += InAppStoreView.SpinnerSpeed * Time.UnscaledDeltaTime;
        }
    }

    public override void Appear()
    {
        FadeLocks(1f);
        base.Appear();
    }

    public override void Disappear()
    {
        FadeLocks(0f);
        base.Disappear();
    }

    public void InitFirstPanel(PartyPart part) => firstPartPanel.Init(part);

    public void InitSecondPanel(PartyPart part) => secondPartPanel.Init(part);

    public void InitThirdPanel(PartyPart part) => thirdPartPanel.Init(part);

    public void SetPrice(string? text)
    {
        if (secondPartPanel.PriceTxt is not null)
        {
            secondPartPanel.PriceTxt.Text = text ?? "";
        }
    }

    public void InitImages(PackSprites sprites)
    {
        // A set without exactly three panel sprites is refused whole, before the title changes, so
        // the window never shows a mix of two packs.
        if (sprites._panelSprites.Length != PanelCount)
        {
            Log.Error("Wrong image count for party for three");
            return;
        }

        if (titleImage is not null)
        {
            titleImage.Sprite = sprites._titleSprite;
        }

        // The second bound allows for a scene with fewer image slots than panels; empty slots are
        // skipped.
        for (var i = 0; i < PanelCount && i < panelImages.Length; i++)
        {
            if (panelImages[i] is { } image)
            {
                image.Sprite = sprites._panelSprites[i];
            }
        }
    }

    /// <summary>Turns the panel edge-on, lifts its cover, and turns it back.</summary>
    public void RotatePanel(PartyForThreePanel panel)
    {
        var transform = panel.Transform;
        var sequence = Tween.Sequence().SetOwner(this);
        // The width shrinks to 0 in 0.2 s, the cover is hidden while nothing can be seen, and the
        // width grows back in another 0.2 s. It ends at an X scale of 1 whatever it was before, so
        // panels need 1 as their resting scale.
        sequence.Append(Tween.To(() => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, 0f, PanelRotationDuration));
        sequence.AppendCallback(() => panel.Blocker?.SetActive(false));
        sequence.Append(Tween.To(() => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, 1f, PanelRotationDuration));
    }

    public void Fader(bool on) => fader?.SetActive(on);

    /// <summary>Raised by nothing: the second panel is the buy button.</summary>
    public void RaisePurchase() => PurchaseClickEvent?.Invoke();

    private void FadeLocks(float alpha)
    {
        foreach (var panel in new[] { secondPartPanel, thirdPartPanel })
        {
            if (panel?.Lock is { } lockNode)
            {
                // A lock without a CanvasGroup gets one on its first fade, and later fades reuse
                // it.
                var group = lockNode.GetComponent<CanvasGroup>() ?? lockNode.AddComponent<CanvasGroup>();
                group.FadeTo(alpha, LockFade).SetOwner(this);
            }
        }
    }
}

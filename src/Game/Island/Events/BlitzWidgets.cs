/*
 * Draws the pieces of the Blitz window: the levels of the chain, its rewards, the closing
 * animation and the gift box. The window controller pushes all data in, and the components keep no
 * Blitz progress of their own. After a win, control passes along a chain of callbacks: the level's
 * mark animation ends, the closing animation runs, the rewards fly, and for a gift chest the box
 * opens. Node and image references are optional: a missing one skips its visual step, while the
 * callback still runs so the chain goes on.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Game.Island.Events;

/// <summary>One level of the Blitz chain: its picture, its number, and the mark once it is won.</summary>
public sealed class BlitzLevelView : Component
{
    public const float GreenFade = 0.15f;
    public const float MarkGrow = 0.15f;
    public const float MarkSettle = 0.1f;

    public Image? LevelIcon;
    public Label? NumberLabel;
    public Node? LevelLabel;
    public Node? Mark;
    public Image? GreenBackground;

    public void SetNumberLevel(int number)
    {
        if (NumberLabel is not null)
        {
            NumberLabel.Text = number.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetLevelIcon(Sprite? sprite)
    {
        if (LevelIcon is not null)
        {
            LevelIcon.Sprite = sprite;
        }

        // A new picture also clears the glow that an earlier win animation left at full alpha.
        SetGreen(0);
    }

    public void SetVisible(bool visible) => Node.SetActive(visible);

    public void SetVisibleMark(bool state)
    {
        // The number and the mark share the level's place, so just one of them is active.
        LevelLabel?.SetActive(!state);
        Mark?.SetActive(state);
        if (Mark is not null)
        {
            // AnimSwitchToGreen starts the mark from zero scale; a redraw restores full size even
            // if that animation was cut short.
            Mark.Transform.LocalScale = Vector3.One;
        }

        SetGreen(0);
    }

    /// <summary>The newest win: the green glow fades in, then the mark pops up and settles.</summary>
    public void AnimSwitchToGreen(Action? callback)
    {
        // Without the mark or the glow there is nothing to animate, but the callback has to run:
        // the window frees its buttons and checks the finished chain in it.
        if (Mark is null || GreenBackground is null)
        {
            callback?.Invoke();
            return;
        }

        Mark.SetActive(true);
        LevelLabel?.SetActive(false);
        Mark.Transform.LocalScale = Vector3.Zero;
        if (MetaAudioManager.IsPresentOnScene)
        {
            MetaAudioManager.Instance.PlayUIAudioConsistently(UIAudioType.AddHappiness, 1f);
        }

        // With the current constants the glow fades in over 0 to 0.15 s, the mark grows to 1.5
        // times its size by 0.30 s and settles to normal size by 0.40 s; then the callback runs.
        var sequence = Tween.Sequence().SetOwner(Node);
        sequence.Insert(0, GreenBackground.FadeTo(1f, GreenFade));
        sequence.Insert(GreenFade, Mark.Transform.ScaleTo(1.5f, MarkGrow));
        sequence.Insert(GreenFade + MarkGrow, Mark.Transform.ScaleTo(1f, MarkSettle));
        sequence.OnComplete(() => callback?.Invoke());
    }

    private void SetGreen(float alpha)
    {
        if (GreenBackground is not null)
        {
            GreenBackground.Color = GreenBackground.Color with { A = alpha };
        }
    }
}

/// <summary>One reward of the chain: its picture (or a closed chest for a gift) and its amount.</summary>
public sealed class BlitzRewardViewItem : Component
{
    public Image? BoxIcon;
    public Image? RewardIcon;
    public Label? AmountLabel;

    public void SetRewardType(CurrencyInfo info)
    {
        if (AmountLabel is not null)
        {
            // For infinityHearts the count is a number of minutes, so the short minute sign
            // follows it.
            AmountLabel.Text = info.Count.ToString(CultureInfo.InvariantCulture)
                + (info.Type == CommonCurrencyType.infinityHearts ? Localization.Get(Terms.UIMetaTexts.MINUTE_SHORT) : "");
        }

        SetVisibleGiftChest(info.Type == CommonCurrencyType.giftChest);
        if (RewardIcon is not null)
        {
            RewardIcon.Sprite = info.Icon;
        }
    }

    /// <summary>
    /// Swaps box and reward picture through alpha alone, so both nodes stay active.
    /// </summary>
    public void SetVisibleGiftChest(bool state)
    {
        SetAlpha(BoxIcon, state ? 1 : 0);
        SetAlpha(RewardIcon, state ? 0 : 1);
    }

    /// <summary>
    /// Start point for the flying icons; falls back to the item's own node when there is no reward
    /// picture.
    /// </summary>
    public Transform GetRewardIconTransform() => (RewardIcon?.Node ?? Node).Transform;

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image is not null)
        {
            image.Color = image.Color with { A = alpha };
        }
    }
}

/// <summary>The window's closing show: the chain fades and the rewards panel moves from its corner to the middle.</summary>
public sealed class BlitzAnimationPanel : Component
{
    public const float Duration = 0.5f;
    public const float FadeRewards = 0.25f;
    public static readonly Vector2 CornerPosition = new(-75, -75);

    public RectTransform? RootPanel;
    public CanvasGroup? RewardsGroup;
    public RectTransform? RewardsPanel;
    public List<Node> Particles = [];
    public Image? Background;
    public CanvasGroup? LevelsGroup;

    /// <summary>
    /// Undoes what ActivateAnimation and ActivateFadeRewardsPanel leave behind, so the window can
    /// be shown again after a finished chain.
    /// </summary>
    public void ResetAnimationState()
    {
        if (Background is not null)
        {
            Background.Color = Background.Color with { A = 1 };
        }

        LevelsGroup?.Alpha = 1;
        RewardsGroup?.Alpha = 1;
        SetParticles(true);
        if (RewardsPanel is not null)
        {
            // Pivot and position belong together: the pivot at the panel's upper right corner
            // makes the offset count from that corner.
            RewardsPanel.Pivot = Vector2.One;
            RewardsPanel.AnchoredPosition = CornerPosition;
        }
    }

    public void ActivateAnimation(Action? callback)
    {
        var sequence = Tween.Sequence().SetOwner(Node);
        if (Background is not null)
        {
            sequence.Insert(0, Background.FadeTo(0f, Duration));
        }

        if (LevelsGroup is not null)
        {
            sequence.Insert(0, LevelsGroup.FadeTo(0f, Duration));
        }

        if (RewardsPanel is { } panel)
        {
            // The pivot slides from the corner to the middle in step with the position; moving the
            // position alone would leave the panel's corner, not its middle, at the centre.
            sequence.Insert(0, Tween.To(() => panel.Pivot, value => panel.Pivot = value, new Vector2(0.5f, 0.5f), Duration));
            // A root of 800 by 600 gives the target (-400, -300).
            sequence.Insert(0, panel.AnchorPosTo(Centre(), Duration));
        }

        // Appended after the inserted tweens, which all start at 0 and run together, so it fires
        // once after Duration.
        sequence.AppendCallback(() => callback?.Invoke());
    }

    /// <summary>
    /// Jumps straight to the panel placement that ActivateAnimation ends with, leaving the fades
    /// untouched.
    /// </summary>
    public void SetRewardPanelToCenter()
    {
        if (RewardsPanel is not null)
        {
            RewardsPanel.Pivot = new Vector2(0.5f, 0.5f);
            RewardsPanel.AnchoredPosition = Centre();
        }
    }

    /// <summary>
    /// Particles stop at once, while the rewards fade over FadeRewards; the callback waits for the
    /// fade if there is a group to fade.
    /// </summary>
    public void ActivateFadeRewardsPanel(Action? callback)
    {
        SetParticles(false);
        if (RewardsGroup is null)
        {
            callback?.Invoke();
            return;
        }

        var fade = RewardsGroup.FadeTo(0f, FadeRewards);
        if (callback is not null)
        {
            fade.OnComplete(callback);
        }
    }

    // The rewards panel hangs from the root's upper right corner: its middle is half the root's size back from there.
    private Vector2 Centre() => -(RootPanel?.SizeDelta ?? Vector2.Zero) / 2;

    private void SetParticles(bool on)
    {
        foreach (var particle in Particles)
        {
            particle.SetActive(on);
        }
    }
}

/// <summary>The gift box that opens for a gift chest: the gift and the card drawn with it, shown for four seconds.</summary>
public sealed class BlitzGiftBoxController : Component
{
    public const float ShowSeconds = 4f;

    public Node? Container;
    public Image? GiftIcon;
    public Image? CardIcon;
    public Label? GiftAmount;
    public Node? MovingItemTemplate;
    public Node? CardItemTemplate;
    public Node? MovingContainer;

    public void SetGift(CurrencyInfo gift)
    {
        if (GiftIcon is not null)
        {
            GiftIcon.Sprite = gift.Icon;
        }

        if (GiftAmount is not null)
        {
            // Five bombs read "x5", while 30 of infinityHearts reads "30" with the minute sign and
            // no "x".
            GiftAmount.Text = gift.Type == CommonCurrencyType.infinityHearts
                ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", gift.Count, Localization.Get(Terms.UIMetaTexts.MINUTE_SHORT))
                : string.Format(CultureInfo.InvariantCulture, "x{0}", gift.Count);
        }
    }

    public void SetCard(Sprite? card)
    {
        if (CardIcon is not null)
        {
            CardIcon.Sprite = card;
            // With no card drawn the picture's node is hidden.
            CardIcon.Node.SetActive(card is not null);
        }
    }

    public Node? GetMovingItemCopy() => Copy(MovingItemTemplate);

    /// <summary>
    /// Depends on SetCard having run first: with no card sprite set there is no copy, and the
    /// caller skips the card's flight.
    /// </summary>
    public Node? GetCardItemCopy() => CardIcon?.Sprite is null ? null : Copy(CardItemTemplate);

    public void ActivateGiftBox(Action? callback)
    {
        Container?.SetActive(true);
        // The box is hidden before the callback, which starts the flights of the copies. The delay
        // runs on unscaled time, so a changed time scale doesn't stretch the four seconds.
        Tween.Delay(Node, ShowSeconds, () =>
        {
            Container?.SetActive(false);
            callback?.Invoke();
        }, unscaled: true);
    }

    private Node? Copy(Node? template)
    {
        if (template is null)
        {
            return null;
        }

        var copy = Node.Instantiate(template, MovingContainer ?? Node);
        copy.SetActive(true);
        return copy;
    }
}

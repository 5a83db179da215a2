/*
 * Drives one lottery ticket with tweens on its own node. Initialize stores the reward, or marks
 * the ticket a bust when there is none, and ShowTicketBack later picks the face from that. A click
 * only goes out through onClicked; the owner decides when to call Move, Rotate, FlyReward or
 * DestroyTicket. The endless idle swing is held in _idle, and Move and DestroyTicket stop it
 * before they start their own tweens.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Bonus.Lottery;

/// <summary>One face-down ticket: it swings while it waits, flips to show its prize or the bust, and flies the prize off.</summary>
public sealed class LotteryTicketView : Component, IPointerClickHandler
{
    public const float IdleRotationTime = 3.0f;
    private const float IdleAngle = 5f;

    public Image background = null!;
    public Image item = null!;
    public Label amount = null!;
    public Sprite? backImage;
    public Sprite? failImage;
    public Sprite? liveIcon;
    public Node rewardContainer = null!;

    public Action<LotteryTicketView>? onClicked;
    public bool clickable = true;

    private Tween? _idle;
    private bool _busted;
    private IReadOnlyList<CurrencyIcon>? _currencyIcons;
    private IReadOnlyList<BoosterIcon>? _boosterIcons;

    public bool Busted => _busted;

    public LotteryReward? Reward { get; private set; }

    /// <summary>Whether the ticket has been turned face up.</summary>
    public bool Revealed { get; private set; }

    /// <summary>
    /// Fills the picture and the amount but does not switch their nodes on; ShowTicketBack does
    /// that for a winning ticket. An amount of 0 leaves the label blank.
    /// </summary>
    public void Initialize(LotteryReward? reward, IReadOnlyList<CurrencyIcon>? currencyIcons, IReadOnlyList<BoosterIcon>? boosterIcons)
    {
        _currencyIcons = currencyIcons;
        _boosterIcons = boosterIcons;
        Reward = reward;
        if (reward is null)
        {
            _busted = true;
            return;
        }

        item.Sprite = LotteryIcons.For(reward, currencyIcons, boosterIcons, liveIcon);
        amount.Text = reward.Amount == 0 ? "" : reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ToFrontLayer() => Node.SetAsLastSibling();

    public Sequence Move(Transform slot, float moveTime, float rotationTime)
    {
        // The swing also drives the Z rotation, so it has to end before RotateZTo takes over.
        StopIdle();
        var sequence = Tween.Sequence().SetOwner(Node);
        sequence.Insert(0f, Transform.RotateZTo(slot.RotationZ, rotationTime));
        sequence.Insert(0f, Transform.MoveTo(slot.Position, moveTime));
        return sequence;
    }

    public Tween Scale(float to, float time) => Transform.ScaleTo(to, time);

    /// <summary>Turns the ticket over: squeezed to nothing, shown face up, and grown back (to a new size when one is given).</summary>
    public Tween? Rotate(float time, float withScale)
    {
        // A time under 0.01 turns the ticket at once and returns null, so a caller that waits on
        // the tween must allow for null. withScale has no effect on this path.
        if (Math.Abs(time) < 0.01f)
        {
            ShowTicketBack();
            return null;
        }

        var half = time / 2;
        var before = Transform.LocalScale;
        var sequence = Tween.Sequence().SetOwner(Node);
        if (withScale > 0)
        {
            // X goes to 0 while Y and Z go to the new size, so the sprite changes while the ticket
            // has no width. With time 0.4 and withScale 1.5, it reaches (0, 1.5, 1.5) after 0.2 s
            // and 1.5 on each axis after 0.4 s.
            sequence.Append(Transform.ScaleTo(new Vector3(0, withScale, withScale), half));
            sequence.AppendCallback(ShowTicketBack);
            sequence.Append(Transform.ScaleTo(withScale, half));
        }
        else
        {
            sequence.Append(Transform.ScaleTo(before with { X = 0 }, half));
            sequence.AppendCallback(ShowTicketBack);
            sequence.Append(Transform.ScaleTo(before, half));
        }

        return sequence;
    }

    public void ShowTicketBack()
    {
        Revealed = true;
        background.Sprite = _busted ? failImage : backImage;
        if (!_busted)
        {
            item.Node.SetActive(true);
            amount.Node.SetActive(true);
        }
    }

    /// <summary>
    /// Swings around the angle the ticket has at the call. From 0 without invert, it leans to 5
    /// degrees in 1.5 s, then loops to -5 and back to 5, taking 3 s each way; the loop ends where
    /// it began, so it repeats without a jump.
    /// </summary>
    public void IdleRotation(bool invert)
    {
        StopIdle();
        var angle = invert ? -IdleAngle : IdleAngle;
        var start = Transform.LocalRotationZ;
        var sequence = Tween.Sequence().SetOwner(Node);
        sequence.Append(Transform.LocalRotateZTo(start + angle, IdleRotationTime / 2).SetEase(Ease.InOutSine));
        sequence.AppendCallback(() =>
        {
            var swing = Tween.Sequence().SetOwner(Node);
            swing.Append(Transform.LocalRotateZTo(start - angle, IdleRotationTime).SetEase(Ease.InOutSine));
            swing.Append(Transform.LocalRotateZTo(start + angle, IdleRotationTime).SetEase(Ease.InOutSine));
            swing.SetLoops(-1);
            // The lead-in is over by now, so _idle must point at the loop, or StopIdle would have
            // no hold on it.
            _idle = swing;
        });
        _idle = sequence;
    }

    /// <summary>The prize leaves the ticket for the panel of wins; the caller waits for the flight's end.</summary>
    public Sequence FlyReward(Vector3 target)
    {
        var sequence = Tween.Sequence().SetOwner(Node);
        sequence.Insert(0f, rewardContainer.Transform.MoveTo(target, 0.3f));
        sequence.Insert(0f, rewardContainer.Transform.ScaleTo(0f, 0.3f));
        return sequence;
    }

    public void DestroyTicket(Vector3 target)
    {
        StopIdle();
        var sequence = Tween.Sequence().SetOwner(Node);
        sequence.Insert(0f, Transform.ScaleTo(0f, 0.1f));
        sequence.Insert(0f, Transform.MoveTo(target, 0.1f));
        sequence.AppendCallback(() => Node.Destroy(Node));
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (clickable)
        {
            onClicked?.Invoke(this);
        }
    }

    public override void OnDestroyed() => StopIdle();

    private void StopIdle()
    {
        _idle?.Kill();
        _idle = null;
    }
}

/*
 * Animates one card from a face-down swing to its turned-over prizes, and holds those prizes until
 * Reset. The popup's view drives it: Reset and Appear when a round deals it, Initialize and Flip
 * after a click, and ScaleDown on the last pick when the next round begins. The number of prizes
 * in the model decides between the big slot and the small ones, and later steps read that choice
 * from _bigReward and each slot's Reward. Movement is relative to the place the card had in
 * OnCreated.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Bonus.CardGame;

/// <summary>One card: it swings face down, and turns over to show a single prize or the pack of three.</summary>
public sealed class CardView : Component
{
    public const float RotationAngle = 3.0f;
    public const float RotationTime = 1.0f;
    public const float FlipTime = 0.25f;

    public Node background = null!;
    public Button button = null!;
    public List<CardRewardView> smallRewards = [];
    public CardRewardView bigReward = null!;
    public Node glow = null!;
    public Image cardBack = null!;
    public Sprite? normalSprite;
    public Sprite? flippedSprite;
    public CanvasGroup group = null!;

    /// <summary>Where the card goes when opened (y the height, z the scale), and when shown unpicked.</summary>
    public Vector3 moveUp;
    public Vector3 moveDown;

    public bool clickable = true;

    public event Action<CardView>? OnCardClicked;

    private Tween? _idle;
    private bool _bigReward;
    private Vector2 _start;
    /// <summary>
    /// Set once _start has been read; a Reset before that would otherwise move the card to (0, 0).
    /// </summary>
    private bool _started;

    public bool IsOpened { get; set; }

    public CardModel? CardModel { get; private set; }

    public override void OnCreated()
    {
        button.OnClick.AddListener(Clicked);
        _start = Node.RectTransform!.AnchoredPosition;
        _started = true;
    }

    public override void OnDestroyed() => button.OnClick.RemoveListener(Clicked);

    public override void OnDisabled() => Reset();

    /// <summary>
    /// Expects a card that Reset has cleared: _bigReward is only turned on here, so a pack given to
    /// a card that still held a single would show the big slot.
    /// </summary>
    public void Initialize(CardModel model, Func<CardReward, Sprite?> icons)
    {
        CardModel = model;
        if (model.Rewards.Count == 1)
        {
            bigReward.Initialize(model.Rewards[0], icons);
            _bigReward = true;
            return;
        }

        // Slots past the model's prizes keep a null Reward and stay hidden; prizes past the slots
        // are not shown but remain in CardModel.
        for (var i = 0; i < Math.Min(smallRewards.Count, model.Rewards.Count); i++)
        {
            smallRewards[i].Initialize(model.Rewards[i], icons);
        }
    }

    /// <summary>Turns the card over: upright, squeezed, the prizes shown, opened out again; it rises, or sinks and dims.</summary>
    public Sequence Flip(bool fade)
    {
        var target = fade ? moveDown : moveUp;
        cardBack.Sprite = normalSprite;
        // The swing would go on turning the card against the upright tween.
        StopIdle();
        var face = background.Transform;
        var sequence = Tween.Sequence().SetOwner(Node);
        sequence.Append(Transform.LocalRotateZTo(0f, FlipTime));
        // Squeezes the width to zero, so the callback below can swap the picture and show the
        // prizes while the card is edge-on. The height is the one read when Flip is called.
        sequence.Append(face.ScaleTo(new Vector3(0, face.LocalScale.Y, 1), FlipTime));
        if (!fade)
        {
            sequence.AppendCallback(() =>
            {
                glow.SetActive(true);
                glow.Transform.LocalScale = Vector3.Zero;
            });
            sequence.Join(glow.Transform.ScaleTo(1f, 0.3f));
        }

        sequence.AppendCallback(() =>
        {
            ShowRewards();
            cardBack.Sprite = flippedSprite;
        });
        sequence.Append(face.ScaleTo(Vector3.One, 0.3f));
        var rect = Node.RectTransform!;
        // These three run beside the turn from its first moment; X comes from the start place, so
        // the target's X is not used.
        sequence.Insert(0f, Transform.ScaleTo(target.Z, FlipTime));
        sequence.Insert(0f, rect.AnchorPosTo(new Vector2(_start.X, target.Y), FlipTime));
        sequence.Insert(0f, group.FadeTo(fade ? 0.66f : 1f, FlipTime));
        return sequence;
    }

    /// <summary>Tilts, grows the face from nothing, then swings for as long as it waits.</summary>
    public Sequence Appear(float multiplier)
    {
        // The tilt is where the swing's loop ends: with a multiplier of 1 the card goes from -3 to
        // 3 and back to -3, so neither the first swing nor a repeat jumps.
        Transform.LocalRotationZ = -RotationAngle * multiplier;
        background.Transform.LocalScale = Vector3.Zero;
        var sequence = Tween.Sequence().SetOwner(Node);
        sequence.Append(background.Transform.ScaleTo(1f, 0.1f));
        sequence.AppendCallback(() => IdleSequence(multiplier));
        return sequence;
    }

    public void IdleSequence(float multiplier)
    {
        // Keeps one swing at a time, since _idle is the only handle by which it can be killed.
        StopIdle();
        var swing = Tween.Sequence().SetOwner(Node);
        swing.Append(Transform.LocalRotateZTo(RotationAngle * multiplier, RotationTime).SetEase(Ease.InOutSine));
        swing.Append(Transform.LocalRotateZTo(-RotationAngle * multiplier, RotationTime).SetEase(Ease.InOutSine));
        swing.SetLoops(-1);
        _idle = swing;
    }

    /// <summary>The card picked last steps back among the others.</summary>
    public void ScaleDown()
    {
        // Only size and place change; the card stays open, so its prizes still count.
        Transform.ScaleTo(0.9f, FlipTime);
        Node.RectTransform!.AnchorPosTo(_start, FlipTime);
    }

    public void ShowRewards()
    {
        if (_bigReward)
        {
            bigReward.Node.SetActive(true);
            return;
        }

        foreach (var slot in smallRewards.Where(slot => slot.Reward is not null))
        {
            slot.Node.SetActive(true);
        }
    }

    public void Reset()
    {
        StopIdle();
        Transform.LocalRotationZ = 0;
        // At zero scale the face is hidden until Appear grows it.
        background.Transform.LocalScale = Vector3.Zero;
        glow.SetActive(false);
        glow.Transform.LocalScale = Vector3.One;
        cardBack.Sprite = normalSprite;
        _bigReward = false;
        // From here the card no longer counts among the winnings, so prizes must be claimed before
        // a Reset. It leaves clickable alone; ShowCards sets that.
        IsOpened = false;
        CardModel = null;
        bigReward.ResetSlot();
        bigReward.Node.SetActive(false);
        foreach (var slot in smallRewards)
        {
            slot.ResetSlot();
            slot.Node.SetActive(false);
        }

        group.Alpha = 1;
        Transform.LocalScale = Vector3.One;
        if (_started)
        {
            Node.RectTransform!.AnchoredPosition = _start;
        }
    }

    /// <summary>The shown slots' pictures and prizes, for the flights to the counters.</summary>
    public List<CardRewardViewInfo> GetRewardsInfo() =>
        _bigReward ? [new CardRewardViewInfo(bigReward.image, bigReward.Reward!)]
        : [.. smallRewards.Where(slot => slot.Reward is not null).Select(slot => new CardRewardViewInfo(slot.image, slot.Reward!))];

    private void Clicked()
    {
        if (clickable)
        {
            OnCardClicked?.Invoke(this);
        }
    }

    private void StopIdle()
    {
        _idle?.Kill();
        _idle = null;
    }
}

/// <summary>One prize slot on a card.</summary>
public sealed class CardRewardView : Component
{
    public Image image = null!;
    public Label textField = null!;
    public Sprite? liveIcon;

    public CardReward? Reward { get; private set; }

    public void Initialize(CardReward reward, Func<CardReward, Sprite?> icons)
    {
        Reward = reward;
        // Lives use the slot's own icon; the callback is asked for the other prizes.
        image.Sprite = reward is LivesReward ? liveIcon : icons(reward);
        textField.Text = reward.Amount == 0 ? "" : reward.Amount.ToString(CultureInfo.InvariantCulture);
    }

    public void ResetSlot()
    {
        // A null Reward marks the slot as empty for ShowRewards and GetRewardsInfo.
        Reward = null;
        image.Sprite = null;
        textField.Text = "";
    }
}

/// <summary>A shown slot's picture and the prize it flies off with.</summary>
public sealed record CardRewardViewInfo(Image Image, CardReward Reward);

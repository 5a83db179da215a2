/*
 * Holds the lottery window's smaller pieces: the strip of round markers, the panel of wins and the
 * lines of the completion window. LotteryRoundPanel clones one marker per round in Initialize, and
 * NextRound slides the whole strip by one measured marker distance and fades the markers to match.
 * LotteryRewardsPanel merges rewards in AddReward, then UpdateView writes dollars and gold to
 * fixed counters and prizes that are not currency to cloned rows. Both panels empty themselves in
 * OnDisabled, so they have to be filled again for the next showing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Bonus.Lottery;

/// <summary>The strip of thirty round markers that slides one marker along per round.</summary>
public sealed class LotteryRoundPanel : Component
{
    private const float SlideTime = 0.3f;

    /// <summary>
    /// The template that Initialize clones. It must not sit under roundsParent, because OnDisabled
    /// destroys all the children there.
    /// </summary>
    public LotteryRoundItem roundItem = null!;
    public Node roundsParent = null!;

    /// <summary>How many markers show on each side of the current one; the rest of the strip waits out of sight.</summary>
    public int visibleAround = 4;

    private readonly List<LotteryRoundItem> _items = [];
    private float _itemDistance;
    private int _current;

    public IReadOnlyList<LotteryRoundItem> Items => _items;

    /// <summary>
    /// Appends to _items without clearing it, so it is meant to run once per showing, with
    /// OnDisabled in between. Markers are numbered from 1 while _current counts from 0.
    /// </summary>
    public void Initialize(IReadOnlyList<LotteryRoundType> roundTypes)
    {
        for (var i = 0; i < roundTypes.Count; i++)
        {
            var marker = Node.Instantiate(roundItem.Node, roundsParent).GetComponent<LotteryRoundItem>()!;
            marker.Node.SetActive(true);
            marker.Initialize(roundTypes[i], i + 1);
            _items.Add(marker);
        }

        _current = 0;
        ShowAround(0f);
        StartRoutine(MeasureDistance());
    }

    public void NextRound()
    {
        // Covers a call that comes before MeasureDistance has run. With fewer than two markers the
        // distance can stay 0, and then the strip does not move.
        if (_itemDistance <= 0)
        {
            Measure();
        }

        // The target is counted from where the strip stands at this moment, so the previous slide
        // of 0.3 s should be over before the next call.
        roundsParent.Transform.MoveTo(roundsParent.Transform.Position - new Vector3(_itemDistance, 0, 0), SlideTime);
        _current++;
        ShowAround(SlideTime);
    }

    // Markers near the current round show; those further along fade out of the strip's window.
    private void ShowAround(float time)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].group is not { } group)
            {
                continue;
            }

            // With visibleAround 4, the first round shows indexes 0 to 4 and index 10 shows 6 to
            // 14. A marker without a group was skipped above and keeps its look.
            var shown = Math.Abs(i - _current) <= visibleAround ? 1f : 0f;
            if (time <= 0)
            {
                group.Alpha = shown;
            }
            else
            {
                group.FadeTo(shown, time);
            }
        }
    }

    public override void OnEnabled() => roundsParent.Transform.LocalPosition = Vector3.Zero;

    public override void OnDisabled()
    {
        // The children are copied to a list first, so that destroying them cannot disturb the
        // loop.
        foreach (var child in roundsParent.Children.ToList())
        {
            Node.Destroy(child);
        }

        _items.Clear();
        _current = 0;
    }

    // The row lays its markers out in the frame after they are made.
    private IEnumerator MeasureDistance()
    {
        yield return null;
        Measure();
    }

    private void Measure()
    {
        roundsParent.GetComponent<LayoutGroup>()?.Rebuild();
        if (_items.Count > 1)
        {
            // Taken between the first two markers only, so the strip relies on even spacing. It is
            // a world distance, matching the world position that NextRound moves.
            _itemDistance = Vector3.Distance(_items[0].Transform.Position, _items[1].Transform.Position);
        }
    }
}

/// <summary>One round's marker: its look by kind and its number.</summary>
public sealed class LotteryRoundItem : Component
{
    public Image background = null!;
    public Label text = null!;
    public List<RoundImage> images = [];
    public CanvasGroup? group;

    public void Initialize(LotteryRoundType type, int round)
    {
        // The first entry for the kind wins; a kind with no entry clears the sprite.
        background.Sprite = images.FirstOrDefault(entry => entry.roundType == type)?.image;
        text.Text = round.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A round kind's marker picture.</summary>
public sealed class RoundImage
{
    public LotteryRoundType roundType;
    public Sprite? image;
}

/// <summary>What the play has won so far, merged by kind, with the button that takes it all and leaves.</summary>
public sealed class LotteryRewardsPanel : Component
{
    public Button exitButton = null!;
    public Node rewardsFlyTarget = null!;
    public Node dollarsGo = null!;
    public Node goldGo = null!;
    public Label dollarsAmount = null!;
    public Label? dollarsAmountShadow;
    public Label goldAmount = null!;
    public Label? goldAmountShadow;
    public LotteryRewardsItem rewardsItem = null!;
    public Node rewardsParent = null!;
    public Node? rewardsContent;
    public Sprite? livesIcon;

    public event Action? OnExitButtonClicked;

    private List<LotteryReward> _rewards = [];
    private List<LotteryRewardsItem> _rewardItems = [];
    private IReadOnlyList<CurrencyIcon>? _currencyIcons;
    private IReadOnlyList<BoosterIcon>? _boosterIcons;

    public Vector3 Target => rewardsFlyTarget.Transform.Position;

    public IReadOnlyList<LotteryReward> Rewards => _rewards;

    public IReadOnlyList<LotteryRewardsItem> RewardItems => _rewardItems;

    /// <summary>
    /// A named method is used, not a lambda, so that OnDestroyed can remove the same listener.
    /// </summary>
    public override void OnCreated() => exitButton.OnClick.AddListener(RaiseExit);

    public override void OnDestroyed() => exitButton.OnClick.RemoveListener(RaiseExit);

    public override void OnEnabled() => UpdateView();

    public override void OnDisabled()
    {
        // New lists replace the old ones, so a list already handed out through Rewards keeps its
        // entries after the panel is hidden.
        _rewards = [];
        foreach (var item in _rewardItems)
        {
            Node.Destroy(item.Node);
        }

        _rewardItems = [];
    }

    /// <summary>
    /// Call it before rewards arrive: UpdateView sets a row's picture only when it makes the row,
    /// so later icons do not reach rows already there.
    /// </summary>
    public void SetIcons(IReadOnlyList<CurrencyIcon> currencyIcons, IReadOnlyList<BoosterIcon> boosterIcons)
    {
        _currencyIcons = currencyIcons;
        _boosterIcons = boosterIcons;
    }

    public void SetButtonInteractable(bool interactable) => exitButton.Interactable = interactable;

    /// <summary>
    /// The first reward of a kind is kept by reference and later ones are added into it. Adding 10
    /// and then 5 leaves one entry of 15, and the object passed first now reads 15 too. A null
    /// reward, as from a bust, only refreshes the view.
    /// </summary>
    public void AddReward(LotteryReward? reward)
    {
        if (reward is not null)
        {
            if (_rewards.FirstOrDefault(entry => entry.SameKind(reward)) is { } entry)
            {
                entry.Amount += reward.Amount;
            }
            else
            {
                _rewards.Add(reward);
            }
        }

        UpdateView();
    }

    public void UpdateView()
    {
        ShowCounter(CurrencyType.Dollar, dollarsGo, dollarsAmount, dollarsAmountShadow);
        ShowCounter(CurrencyType.Gold, goldGo, goldAmount, goldAmountShadow);
        foreach (var entry in _rewards)
        {
            if (_rewardItems.FirstOrDefault(item => item.reward is { } shown && shown.SameKind(entry)) is { } found)
            {
                found.Show(entry);
                continue;
            }

            // Currency rewards never get a row, which is why the search above finds none for them;
            // ShowCounter handles dollars and gold.
            if (entry is LotteryCurrencyReward)
            {
                continue;
            }

            var made = Node.Instantiate(rewardsItem.Node, rewardsParent).GetComponent<LotteryRewardsItem>()!;
            made.Node.SetActive(true);
            made.Show(entry);
            made.image.Sprite = LotteryIcons.For(entry, _currencyIcons, _boosterIcons, livesIcon);
            _rewardItems.Add(made);
        }

        rewardsContent?.GetComponent<LayoutGroup>()?.Rebuild();
    }

    private void ShowCounter(CurrencyType type, Node counter, Label amount, Label? shadow)
    {
        var entry = _rewards.OfType<LotteryCurrencyReward>().FirstOrDefault(reward => reward.CurrencyType == type);
        // The presence of an entry decides, not its amount, so the counter stays hidden until that
        // currency is first won.
        counter.SetActive(entry is not null);
        if (entry is not null)
        {
            amount.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(entry.Amount);
            if (shadow is not null)
            {
                shadow.Text = amount.Text;
            }
        }
    }

    private void RaiseExit() => OnExitButtonClicked?.Invoke();
}

/// <summary>One merged prize in the panel of wins.</summary>
public sealed class LotteryRewardsItem : Component
{
    public Image image = null!;
    public Label text = null!;
    public LotteryReward? reward;

    public void Show(LotteryReward entry)
    {
        reward = entry;
        text.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(entry.Amount);
    }
}

/// <summary>One line of the haul in the completion window, rising into place.</summary>
public sealed class LotteryCompleteRewardItem : Component
{
    private const float Rise = 10f;

    public Image image = null!;
    public Label text = null!;

    public void Initialize(Sprite? sprite, int amount)
    {
        image.Sprite = sprite;
        text.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(amount);
    }

    /// <summary>
    /// Reads the resting place at the call, so the line must already be laid out. A line resting at
    /// Y 100 drops to 90 and rises back to 100 in half a second.
    /// </summary>
    public Tween Appear()
    {
        var place = Transform.Position;
        Transform.Position = place - new Vector3(0, Rise, 0);
        return Transform.MoveTo(place, 0.5f);
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Bonus.Lottery;

/// <summary>After the thirtieth round: the whole haul, merged by kind, granted on Take.</summary>
public sealed class CompleteLotteryPopupMediator : APopupMonoMediator<CompleteLotteryPopupView>
{
    private List<CurrencyIcon>? _currencyIcons;
    private List<BoosterIcon>? _boosterIcons;
    private Sprite? _liveIcon;
    private List<LotteryReward> _rewards = [];

    public IReadOnlyList<LotteryReward> Haul => _rewards;

    public override void Initialize()
    {
        base.Initialize();
        m_view.OnTakeButtonClicked += OnTakeButtonClicked;
        m_view.AnimationCompletedEvent += OnAnimationComplete;
    }

    public override void Dispose()
    {
        m_view.OnTakeButtonClicked -= OnTakeButtonClicked;
        m_view.AnimationCompletedEvent -= OnAnimationComplete;
        base.Dispose();
    }

    // The haul is only granted by Take: a tap beside the window doesn't close it.
    public override void Show()
    {
        base.Show();
        BlockClosed = true;
    }

    // Every opening starts from nothing: only the haul handed to this opening can be taken.
    public override void OnEnabled() => _rewards = [];

    public void OnAnimationComplete()
    {
        if (IsAlive && Node.ActiveInHierarchy)
        {
            Init();
        }
    }

    public void Init()
    {
        var parameters = customParams ?? [];
        _currencyIcons = parameters.Length > 0 ? parameters[0] as List<CurrencyIcon> : null;
        _boosterIcons = parameters.Length > 1 ? parameters[1] as List<BoosterIcon> : null;
        _liveIcon = parameters.Length > 2 ? parameters[2] as Sprite : null;
        var won = parameters.Length > 3 ? parameters[3] as List<LotteryReward> : null;
        _rewards = won is null ? [] : LotteryIcons.Merge(won);
        if (_currencyIcons is not null && _boosterIcons is not null && _liveIcon is not null && won is not null)
        {
            m_view.SetRewards(_currencyIcons, _boosterIcons, _liveIcon, _rewards);
        }
    }

    /// <summary>Grants the haul and saves the player, whose boosters and lives it went into, before closing.</summary>
    public void OnTakeButtonClicked()
    {
        foreach (var reward in _rewards)
        {
            reward.ClaimReward();
        }

        if (_rewards.Count > 0)
        {
            PlayerModel.Instance?.Save(null, newSaveTime: true);
        }

        _rewards = [];
        BlockClosed = false;
        CloseLastPopup();
    }
}

/// <summary>The completion window: the cheering banner, the lines of the haul and the take button.</summary>
public sealed class CompleteLotteryPopupView : ABaseBigPopupView
{
    public RigPlayer? wellDoneAnimation;
    public Node? wellDoneRenderer;
    public Button takeButton = null!;
    public List<LotteryCompleteRewardItem> rewards = [];
    public Node rewardsParent = null!;

    private bool _shownOnce;

    public event Action? OnTakeButtonClicked;

    public override void Initialize()
    {
        base.Initialize();
        Listen(takeButton, () => OnTakeButtonClicked?.Invoke());
    }

    public override void OnEnabled()
    {
        rewardsParent.SetActive(false);
        if (_shownOnce || wellDoneAnimation is null)
        {
            return;
        }

        // The cheer once, then the sway at half speed; the drawing shows a moment later, already posed.
        _shownOnce = true;
        wellDoneRenderer?.SetActive(false);
        wellDoneAnimation.SetAnimation(0, WellDone.Cheer, loop: false);
        var idle = wellDoneAnimation.AddAnimation(0, WellDone.Idle, loop: true);
        if (idle is not null)
        {
            idle.TimeScale = 0.5f;
        }

        Tween.Delay(Node, 0.1f, () => wellDoneRenderer?.SetActive(true), unscaled: true);
    }

    public void SetRewards(IReadOnlyList<CurrencyIcon> currencyIcons, IReadOnlyList<BoosterIcon> boosterIcons, Sprite liveIcon,
        IReadOnlyList<LotteryReward> haul)
    {
        rewardsParent.SetActive(true);
        var rise = Tween.Sequence().SetOwner(Node);
        for (var i = 0; i < rewards.Count; i++)
        {
            var item = rewards[i];
            if (i >= haul.Count)
            {
                item.Node.SetActive(false);
                continue;
            }

            item.Node.SetActive(true);
            item.Initialize(LotteryIcons.For(haul[i], currencyIcons, boosterIcons, liveIcon), haul[i].Amount);
        }

        // The lines stand where the template put them; each rises into place after the one before.
        for (var i = 0; i < Math.Min(rewards.Count, haul.Count); i++)
        {
            rise.Append(rewards[i].Appear().SetEase(Ease.OutBack));
        }
    }
}

/// <summary>The banner's two clips: the cheer once, then the idle sway.</summary>
public static class WellDone
{
    public const string Cheer = "animation";
    public const string Idle = "idle";
}

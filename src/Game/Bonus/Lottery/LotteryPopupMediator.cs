using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Bonus.Lottery;

/// <summary>The ticket lottery's rounds: thirty of them, a prize a round, taken whole at the end or when the player stops.</summary>
public sealed class LotteryPopupMediator : APopupMonoMediator<LotteryPopupView>
{
    public const int TotalRounds = LotteryRules.TotalRounds;

    public LotteryRoundPanel roundPanel = null!;
    public LotteryRewardsPanel rewardsPanel = null!;

    private PlayerWalletCasino _wallet = PlayerWalletCasino.Asset;
    private List<LotteryReward> _commonRewards = [];
    private Dictionary<int, List<LotteryReward>> _jackpotRewards = [];
    private List<int> _loseChances = [];
    private int _currentRound;
    private List<LotteryReward> _rewards = [];
    private bool _active;

    private static PlayerModel? Model => PlayerModel.Instance;

    public int CurrentRound => _currentRound;

    public IReadOnlyList<LotteryReward> Won => _rewards;

    public override void Initialize()
    {
        base.Initialize();
        if (Model is { } model)
        {
            _wallet.SetPlayerModel(model);
        }

        m_view.Wallet = _wallet;
        m_view.AnimationCompletedEvent += StartAnimationCompleted;
    }

    public override void Dispose()
    {
        m_view.AnimationCompletedEvent -= StartAnimationCompleted;
        OnDisabled();
        base.Dispose();
    }

    public override void OnEnabled()
    {
        if (_active)
        {
            return;
        }

        _active = true;
        // A tap beside the window goes to the close button's question, so that nothing won is dropped by a slip.
        BlockClosed = true;
        _wallet.Save += OnPlayerInfoChanged;
        m_view.OnExitButtonClicked += Exit;
        m_view.OnRoundCompleted += OnRoundCompleted;
        m_view.OnLeave += Close;
        m_view.SetAdForGoldIconActive(Model?.IsPurchasingPlayer != true);
        OnPlayerInfoChanged();
    }

    public override void OnDisabled()
    {
        if (!_active)
        {
            return;
        }

        _active = false;
        _wallet.Save -= OnPlayerInfoChanged;
        m_view.OnExitButtonClicked -= Exit;
        m_view.OnRoundCompleted -= OnRoundCompleted;
        m_view.OnLeave -= Close;
        _rewards = [];
        _currentRound = 0;
    }

    public void OnPlayerInfoChanged() => m_view.UpdateCoins(Model?.GetCurrencyAmount(CurrencyType.Gold) ?? 0);

    /// <summary>Once the window has faded in, a new play begins; the same event at the end of the fade-out does nothing.</summary>
    public void StartAnimationCompleted()
    {
        if (!IsAlive || !Node.ActiveInHierarchy)
        {
            return;
        }

        InitializeRewards();
        InitializeRoundPanel();
        StartNextRound();
    }

    public void InitializeRewards()
    {
        _loseChances = LotteryRules.LoseChances();
        _commonRewards = LotteryRules.CommonRewards(Model, _wallet);
        _jackpotRewards = LotteryRules.JackpotRewards(Model, _wallet);
    }

    public void InitializeRoundPanel() => roundPanel.Initialize(LotteryRules.RoundTypes(_jackpotRewards));

    public void StartNextRound()
    {
        _currentRound++;
        if (_currentRound > TotalRounds)
        {
            // The window's own reset waits for its fade-out, so the list handed over is still the full one.
            Close();
            m_view.OpenCompletePopup(_rewards);
            return;
        }

        m_view.DealTickets(GetRewardsForRound(_currentRound), _loseChances[_currentRound - 1]);
        if (_currentRound > 1)
        {
            roundPanel.NextRound();
        }
    }

    public List<LotteryReward?> GetRewardsForRound(int round) => LotteryRules.RewardsForRound(round, _commonRewards, _jackpotRewards);

    public void OnRoundCompleted(LotteryTicketView ticket)
    {
        if (ticket.Reward is { } reward)
        {
            _rewards.Add(reward.Copy());
        }

        rewardsPanel.AddReward(ticket.Reward);
        StartNextRound();
    }

    /// <summary>Takes every win, one by one, saves what went into the player's stock, and closes.</summary>
    public void Exit()
    {
        foreach (var reward in _rewards)
        {
            reward.ClaimReward();
        }

        Model?.Save(null, newSaveTime: true);
        Close();
    }

    public override void CloseRefused() => m_view.CloseClicked();

    private void Close()
    {
        BlockClosed = false;
        CloseLastPopup();
    }
}

/*
 * Holds the ceremony's settings, scene references and state, and starts it. The mediator shows the
 * popup and then calls SetLocation, which picks the heroine, stores the flags and rewards, loads
 * the pictures and enters the first stage. From there the stages lead on by timed waits kept in
 * the five tween fields, and OnSkipClick uses those fields to tell which stage comes next. The end
 * event hands control back to the mediator, which pays the rewards and leaves. SetTimer stands
 * apart from this chain and only refreshes the event's clock.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The ceremony of a finished location in up to three stages, each skippable: its trophy, the place that opens
/// next, and the rewards. It raises <see cref="AnimationEndEvent"/> when it is over.
/// </summary>
public partial class MarksOfficeCompleteLocationView : ABasePopupView
{
    public const string CompleteLocationKey = Terms.UIMetaTexts.CONGR_YOU_COMP;
    public const string CompleteEventKey = Terms.UIMetaTexts.CONGR_YOU_IVENT;
    public const string OpenNewLocationKey = Terms.UIMetaTexts.CONGR_YOU_OPEN;
    public const float ShowingDuration = 4f;
    public const float ShowHideDuration = 1f;
    public const float RewardFlyDuration = 0.3f;
    private const float StartAlpha = 0.1f;
    private const float HiddenAlpha = 0.5f;
    /// <summary>
    /// Half of ShowHideDuration, so a picture has shrunk away while its fade is still under way.
    /// </summary>
    private const float ShrinkDuration = 0.5f;
    private const float TrophyGap = 1.5f;
    private const float RewardFadeDuration = 0.5f;
    private const float SkeletonShowDelay = 0.1f;
    private const float IdleTimeScale = 0.5f;
    private const int FlownRewards = 5;

    public Node? _defaultTessa;
    public Node? _chrismasTessa;
    public Node[] _tessas = [];
    public Image _rewardIcon = null!;
    public Image _locationIcon = null!;
    public Button _skipButton = null!;
    public Label _title = null!;
    public Label? _timerText;
    public Node? _particles;
    public Node? _newLocationParticles;
    public Node? _eventRewardParticles;
    public CanvasGroup _locationIconCanvas = null!;
    public Image? _eventLocationIconBack;
    public Node? _timer;
    public Node rewardsHolder = null!;
    public Node locationCompletedRewardItemSource = null!;
    public Sprite? _livesSprite;
    public Sprite? _comingSoonLocationSprite;
    public Dictionary<BoostersType, Sprite?> _boostersSprites = [];
    public Dictionary<CurrencyType, Sprite?> _currencySprites = [];
    public RigPlayer? _wellDoneAnimation;

    /// <summary>
    /// Position is the beat and value is the entry's index. The length must match FlownRewards,
    /// because FlyRewardsIn reads that many elements.
    /// </summary>
    private readonly int[] _rewardsFlyOrder = [0, 3, 2, 4, 1];
    private readonly List<CanvasGroup> _eventRewards = [];
    private LocationInfo? _locationInfo;
    private bool _isShowTrophy;
    private bool _isEventComplete;
    private bool _showLocationReward;
    private IReadOnlyDictionary<BoostersType, int> _eventBoosterRewards = new Dictionary<BoostersType, int>();
    private IReadOnlyDictionary<CurrencyType, int> _eventCurrencyRewards = new Dictionary<CurrencyType, int>();
    private IReadOnlyDictionary<LivesType, int> _eventLivesReward = new Dictionary<LivesType, int>();
    /// <summary>
    /// Each field holds the wait that leads to the step it is named after; it is null until that
    /// wait has been started.
    /// </summary>
    private Tween? _hideTrophyTween;
    private Tween? _showLocationTween;
    private Tween? _hideNewLocationTween;
    private Tween? _showRewardsTween;
    private Tween? _endAnimationTween;

    public event Action? AnimationEndEvent;

    /// <summary>The reward entries made for this showing, in the order they were filled.</summary>
    public IReadOnlyList<CanvasGroup> RewardEntries => _eventRewards;

    public override void Initialize()
    {
        base.Initialize();
        _skipButton.OnClick.AddListener(OnSkipClick);
    }

    public override void Dispose()
    {
        _skipButton.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public void SetLocation(string locationName, string nextLocationName, bool isEvent, bool isShowReward, bool isEventComplete, bool isShowTrophy, LocationReward? rewards)
    {
        ShowHeroine(locationName);
        _locationInfo = LocationsInfo.Instance.GetInfo(locationName);
        // An unknown place has nothing to show, so the end is raised inside this very call. The
        // caller must therefore have its own state ready beforehand, as the mediator does by
        // storing the finished name and the rewards first.
        if (_locationInfo is null)
        {
            AnimationEnd();
            return;
        }

        _eventLocationIconBack?.Node.SetActive(isEvent);
        _timer?.SetActive(isEvent);
        _showLocationReward = isShowReward;
        _isEventComplete = isEventComplete;
        _isShowTrophy = isShowTrophy;
        // With null the dictionaries keep what they hold, which is empty from construction, so on
        // a first showing the reward stage runs with no entries.
        if (rewards is not null)
        {
            _eventBoosterRewards = rewards.Boosters;
            _eventCurrencyRewards = rewards.Currency;
            _eventLivesReward = rewards.Lives;
        }

        _rewardIcon.Sprite = Resources.Load<Sprite>(_locationInfo.Reward);
        var next = LocationsInfo.Instance.GetInfo(nextLocationName);
        // The coming-soon picture stands in both for a next place without info and for one whose
        // icon doesn't load.
        _locationIcon.Sprite = next is null ? _comingSoonLocationSprite : Resources.Load<Sprite>(next.Icon) ?? _comingSoonLocationSprite;
        // This comes last because the stages read the fields set above, and with the trophy left
        // out the next stage runs before this call returns.
        ShowTrophy();
    }

    /// <summary>The event's waiting time: whole hours, then minutes and seconds in two digits.</summary>
    public void SetTimer(TimeSpan remaining)
    {
        if (_timerText is not null)
        {
            // TotalHours is cut to a whole number and carries days over: 1 day, 2 hours, 5 minutes
            // and 9 seconds reads 26:05:09.
            _timerText.Text = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);
        }
    }

    /// <summary>Jumps to the next stage of whichever wait is pending.</summary>
    public void OnSkipClick()
    {
        // At most one wait of a running ceremony is pending, as each step kills the one that led
        // to it before it stores the next. A click 2 seconds into the trophy hides it at once
        // instead of at 4; another click during the gap that follows opens the new place. With
        // nothing pending the click does nothing.
        if (IsPending(_hideTrophyTween))
        {
            HideTrophy();
        }
        else if (IsPending(_showLocationTween))
        {
            ShowNewLocation();
        }
        else if (IsPending(_hideNewLocationTween))
        {
            HideNewLocation();
        }
        else if (IsPending(_showRewardsTween))
        {
            ShowRewards();
        }
        else if (IsPending(_endAnimationTween))
        {
            AnimationEnd();
        }
    }

    private static bool IsPending(Tween? tween) => tween is { IsActive: true };

    private void ShowHeroine(string locationName)
    {
        var christmas = PlayerModel.Instance?.ChristmasEventActive == true;
        Node? shown = null;
        foreach (var figure in _tessas)
        {
            // Every figure is switched off first, so one left on by the scene or an earlier
            // showing can't stand beside the chosen one.
            figure.SetActive(false);
            if (figure.Name == locationName)
            {
                shown = figure;
            }
        }

        // During the Christmas event its own figure wins over one matched by the location's name.
        if (christmas && _chrismasTessa is not null)
        {
            shown = _chrismasTessa;
        }

        shown?.SetActive(true);
        // The default figure appears only when neither a name nor the Christmas event supplied
        // one.
        _defaultTessa?.SetActive(shown is null);
    }

    private void SetParticles(bool on)
    {
        _particles?.SetActive(on);
        _newLocationParticles?.SetActive(on);
    }
}

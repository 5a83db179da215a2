/*
 * Plays the rounds of a ticket lottery on screen, while the rules and the prize lists come from
 * outside. DealTickets lays out a round, and OnTicketClicked settles it at the moment of the pick
 * and hands over to SetBlocker, which starts a short pause or shows the fail popup. Both ways lead
 * to RemoveBlocker, which either flies the prize off and raises OnRoundCompleted, so that the
 * listener can deal again, or brings three tickets back after a bust. The methods share the
 * round's prize list and the flags for a pending pause, a pending bust and a started game;
 * OnDisabled resets those flags.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Bonus.Lottery;

/// <summary>The ticket lottery's table: deals four tickets a round, turns the picked one over and pauses or offers the continue.</summary>
public sealed class LotteryPopupView : ABaseBigPopupView
{
    private const float DealStep = 0.1f;
    private const float DealTime = 0.1f;
    /// <summary>
    /// Falls after the last landing: the fourth ticket starts at 3 x 0.1 = 0.3 and arrives at 0.4,
    /// so taps open at 0.45.
    /// </summary>
    private const float DealReady = 0.45f;
    private const float PickMove = 0.2f;
    private const float OthersFlip = 0.1f;
    private const float SelectedScale = 1.1f;
    private const float PauseTime = 1f;

    public Transform[] ticketPositions4 = [];
    public Transform[] ticketPositions3 = [];
    public Transform[] releasePositions3 = [];
    public Transform[] releasePositions2 = [];
    public Transform selectedTicketPosition = null!;
    public Transform startFlyPosition = null!;
    public Node ticketsParent = null!;
    public LotteryTicketView ticketView = null!;
    public Button blockerButton = null!;
    public LotteryRewardsPanel rewardsPanel = null!;
    public Label coinsBalance = null!;
    public Button coinsButton = null!;
    public Node failPopup = null!;
    public Button failExitButton = null!;
    public Button failContinueButton = null!;
    public Label continuePriceText = null!;
    public Button failContinueFreeButton = null!;
    public Node leavePopup = null!;
    public Button leaveCancelButton = null!;
    public Button leaveButton = null!;
    public Button closeButton = null!;
    public Node adIcon = null!;
    public List<CurrencyIcon> currencyIcons = [];
    public List<BoosterIcon> boosterIcons = [];
    public Sprite? liveIcon;

    [Inject]
    public SignalBus? _signalBus;

    public PlayerWalletCasino Wallet { get; set; } = PlayerWalletCasino.Asset;

    private readonly List<LotteryTicketView> _tickets = [];
    private LotteryTicketView? _selectedTicket;
    private List<LotteryTicketView> _anotherTickets = [];
    private Tween? _blockerTween;
    /// <summary>
    /// True from a pick until RemoveBlocker consumes it, so a second call for the same pick does
    /// nothing.
    /// </summary>
    private bool _blocker;
    private int _loseChance;
    /// <summary>
    /// The caller's own list, not a copy. A bust removes its empty entry in place, and the next
    /// pick reads the shorter count.
    /// </summary>
    private List<LotteryReward?> _rewards = [];
    /// <summary>
    /// Holds RemoveBlocker back while a bust is unanswered; Continue and OnDisabled clear it.
    /// </summary>
    private bool _fail;
    /// <summary>
    /// Set by a pick and kept from round to round until OnDisabled. It decides whether the exit
    /// button acts and whether closing asks first.
    /// </summary>
    private bool _gameStarted;
    private bool _subscribed;

    public event Action? OnExitButtonClicked;

    public event Action? OnLeave;

    public event Action<LotteryTicketView>? OnRoundCompleted;

    public IReadOnlyList<LotteryTicketView> Tickets => _tickets;

    public bool FailPending => _fail;

    public bool GameStarted => _gameStarted;

    /// <summary>Draws the bust roll; a test sets its own.</summary>
    public Func<int> BustDraw { get; set; } = LotteryRules.BustDraw;

    public override void Initialize()
    {
        base.Initialize();
        Listen(blockerButton, RemoveBlocker);
        Listen(coinsButton, OpenStore);
        Listen(failExitButton, () => leavePopup.SetActive(true));
        Listen(failContinueButton, ContinueForGold);
        Listen(failContinueFreeButton, ContinueByVideo);
        Listen(leaveCancelButton, () => leavePopup.SetActive(false));
        Listen(leaveButton, Leave);
        Listen(closeButton, CloseClicked);
        continuePriceText.Text = LotteryRules.FailContinuePrice.ToString(CultureInfo.InvariantCulture);
        rewardsPanel.SetIcons(currencyIcons, boosterIcons);
    }

    public override void OnEnabled()
    {
        // Continue hides this button, so showing it here offers the free continue afresh each time
        // the window is enabled.
        failContinueFreeButton.Node.SetActive(true);
        if (!_subscribed)
        {
            rewardsPanel.OnExitButtonClicked += ExitButtonClicked;
            _subscribed = true;
        }

        // Stays locked until the first pick, since there is nothing to collect before it.
        rewardsPanel.SetButtonInteractable(false);
        _signalBus?.Fire(new HideUI { isVisible = false });
    }

    public override void OnDisabled()
    {
        if (_subscribed)
        {
            rewardsPanel.OnExitButtonClicked -= ExitButtonClicked;
            _subscribed = false;
        }

        _signalBus?.Fire(new HideUI { isVisible = true });
        _fail = false;
        _gameStarted = false;
        _blocker = false;
        // A pause still running would otherwise call RemoveBlocker after the window had been
        // reset.
        _blockerTween?.Kill();
        _blockerTween = null;
        foreach (var child in ticketsParent.Children.ToList())
        {
            Node.Destroy(child);
        }

        _selectedTicket = null;
        _anotherTickets = [];
        _tickets.Clear();
        failPopup.SetActive(false);
        leavePopup.SetActive(false);
        blockerButton.Node.SetActive(false);
    }

    public void DealTickets(List<LotteryReward?> rewards, int loseChance)
    {
        _rewards = rewards;
        _loseChance = loseChance;
        // The last round's tickets are found through their parent, because a continued bust has
        // already taken one out of _tickets. ToList fixes the set before any ticket is told to go.
        foreach (var old in ticketsParent.Children.Select(child => child.GetComponent<LotteryTicketView>()).OfType<LotteryTicketView>().ToList())
        {
            old.DestroyTicket(startFlyPosition.Position);
        }

        _tickets.Clear();
        _selectedTicket = null;
        _anotherTickets = [];
        var deal = Tween.Sequence().SetOwner(Node);
        for (var i = 0; i < 4; i++)
        {
            var ticket = Node.Instantiate(ticketView.Node, ticketsParent).GetComponent<LotteryTicketView>()!;
            ticket.Node.SetActive(true);
            ticket.onClicked = OnTicketClicked;
            ticket.clickable = false;
            ticket.Transform.LocalScale = Vector3.Zero;
            ticket.Transform.Position = startFlyPosition.Position;
            _tickets.Add(ticket);
            var slot = ticketPositions4[i];
            var invert = i % 2 == 1;
            // Starts are staggered by slot: 0, 0.1, 0.2 and 0.3, with move, turn and scaling
            // running together for each ticket.
            var at = DealStep * i;
            deal.Insert(at, ticket.Transform.MoveTo(slot.Position, DealTime));
            deal.Insert(at, ticket.Transform.RotateZTo(slot.RotationZ, DealTime));
            deal.Insert(at, ticket.Transform.ScaleTo(1f, DealTime));
            deal.InsertCallback(at + DealTime, () => ticket.IdleRotation(invert));
        }

        // Reads _tickets when it fires, not when it is scheduled, so a table cleared in the
        // meantime has no ticket to unlock.
        deal.InsertCallback(DealReady, () =>
        {
            foreach (var ticket in _tickets)
            {
                ticket.clickable = true;
            }
        });
    }

    public void OnTicketClicked(LotteryTicketView selected)
    {
        rewardsPanel.SetButtonInteractable(true);
        _gameStarted = true;
        // The outcome is drawn now, not at the deal, so it does not depend on which ticket was
        // tapped. In round 1 the chance is 25: a draw of 24 busts and 25 does not. The count must
        // also be above 3, which rules out a second bust in the round.
        var bust = LotteryRules.Busts(BustDraw(), _loseChance, _rewards.Count);
        var others = _tickets.Where(ticket => ticket != selected).ToList();
        // On a bust Pick also shortens _rewards from four entries to three. Otherwise the list is
        // left alone and the empty entry, if there is one, lands among the other tickets.
        var (prize, shown) = LotteryRules.Pick(_rewards, others.Count, bust);
        selected.Initialize(prize, currencyIcons, boosterIcons);
        for (var i = 0; i < others.Count; i++)
        {
            others[i].Initialize(i < shown.Count ? shown[i] : null, currencyIcons, boosterIcons);
        }

        _selectedTicket = selected;
        _anotherTickets = others;
        selected.ToFrontLayer();
        selected.Move(selectedTicketPosition, PickMove, PickMove);
        selected.Rotate(PickMove, SelectedScale);
        selected.clickable = false;
        // Three others remain after a first pick, two after the pick that follows a continued
        // bust.
        var slots = others.Count == 2 ? releasePositions2 : releasePositions3;
        for (var i = 0; i < others.Count; i++)
        {
            var ticket = others[i];
            ticket.Move(slots[i], PickMove, PickMove);
            // After a first-pick bust the others stay unturned, because a continue puts them back
            // in play and showing them would give the prizes away.
            if (others.Count == 2 || !selected.Busted)
            {
                ticket.Rotate(OthersFlip, 0);
            }

            ticket.clickable = false;
        }

        SetBlocker(selected.Busted);
    }

    /// <summary>
    /// A win waits for the timer or a tap on the blocker. A bust starts no timer and waits for the
    /// player to continue or leave.
    /// </summary>
    public void SetBlocker(bool lose)
    {
        _blocker = true;
        if (lose)
        {
            _fail = true;
            failPopup.SetActive(true);
            return;
        }

        _blockerTween = Tween.Delay(Node, PauseTime, RemoveBlocker);
        blockerButton.Node.SetActive(true);
    }

    /// <summary>
    /// Reached from the pause timer, a tap on the blocker, or Continue. Whichever comes first ends
    /// the pause, and the tween is killed so that it cannot follow.
    /// </summary>
    public void RemoveBlocker()
    {
        if (_fail)
        {
            return;
        }

        _blockerTween?.Kill();
        _blockerTween = null;
        if (!_blocker)
        {
            return;
        }

        _blocker = false;
        blockerButton.Node.SetActive(false);
        if (_selectedTicket is not { } selected)
        {
            return;
        }

        if (!selected.Busted)
        {
            // The round is reported only when the flight ends, since the listener deals the next
            // tickets straight away.
            selected.FlyReward(rewardsPanel.Target).OnComplete(() => OnRoundCompleted?.Invoke(selected));
            return;
        }

        // A continued bust: the empty ticket goes, and the other three come back face down for a pick that cannot bust.
        _tickets.Remove(selected);
        Node.Destroy(selected.Node);
        _selectedTicket = null;
        // These three are still in _tickets, so the next pick finds two others, matching the three
        // prizes left in _rewards.
        for (var i = 0; i < _anotherTickets.Count; i++)
        {
            var ticket = _anotherTickets[i];
            ticket.Move(ticketPositions3[i], PickMove, PickMove);
            ticket.clickable = true;
        }
    }

    public void OpenCompletePopup(List<LotteryReward> rewards) =>
        _signalBus?.Fire(OpenPopupSignal.Create(PopupsScoup.CompleteLotteryPopup, null, [currencyIcons, boosterIcons, liveIcon!, rewards]));

    public void UpdateCoins(int balance) => coinsBalance.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(balance);

    public void SetAdForGoldIconActive(bool active) => adIcon.SetActive(active);

    /// <summary>
    /// Raises the event whose listener claims the winnings, unlike OnLeave, which closes without
    /// claiming.
    /// </summary>
    public void ExitButtonClicked()
    {
        if (_gameStarted)
        {
            OnExitButtonClicked?.Invoke();
        }
    }

    /// <summary>The close button: during a play it asks before leaving, since leaving takes nothing.</summary>
    public void CloseClicked()
    {
        if (_gameStarted)
        {
            leavePopup.SetActive(true);
        }
        else
        {
            OnLeave?.Invoke();
        }
    }

    private void Leave()
    {
        OnLeave?.Invoke();
        leavePopup.SetActive(false);
        failPopup.SetActive(false);
    }

    private void ContinueForGold()
    {
        // With a price of 10, a balance of 10 pays and 9 opens the store. The fail popup stays up
        // behind it, so the player can try again afterwards.
        if (Wallet.GetPlayerCurrencyAmount(CurrencyType.Gold) < LotteryRules.FailContinuePrice)
        {
            OpenStore();
            return;
        }

        Wallet.SpendCurrency(CurrencyType.Gold, LotteryRules.FailContinuePrice, null);
        Wallet.PlayerModel?.Save(null, newSaveTime: true);
        Continue();
    }

    /// <summary>
    /// The bust stays pending until the completion callback runs Continue.
    /// </summary>
    private void ContinueByVideo() => _signalBus?.Fire(new RequestAdSignal { OnAdCompleted = Continue });

    private void Continue()
    {
        // Goes after a paid continue as well as a free one, and stays hidden until the window is
        // next enabled.
        failContinueFreeButton.Node.SetActive(false);
        // Must be cleared before RemoveBlocker, which returns at once while it is set. _blocker is
        // still true from the bust, so the call then goes through to the redeal.
        _fail = false;
        RemoveBlocker();
        failPopup.SetActive(false);
    }

    // The store opens over the table, which steps out of sight until the store has gone.
    private void OpenStore()
    {
        if (_popupCanvasGroup is { } group)
        {
            group.Alpha = 0;
        }

        // Dropping any earlier subscription first keeps repeated openings from stacking up
        // handlers.
        _signalBus?.TryUnsubscribe<InAppStoreHidedSignal>(OnInAppStoreClosed);
        _signalBus?.Subscribe<InAppStoreHidedSignal>(OnInAppStoreClosed);
        _signalBus?.Fire(OpenPopupSignal.Create(PopupsScoup.InAppStorePopupName, OnInAppStoreClosed, [0, false]));
    }

    /// <summary>
    /// Handed out both as a signal handler and with the popup request. A second run only sets the
    /// alpha to 1 again.
    /// </summary>
    private void OnInAppStoreClosed()
    {
        _signalBus?.TryUnsubscribe<InAppStoreHidedSignal>(OnInAppStoreClosed);
        if (_popupCanvasGroup is { } group)
        {
            group.Alpha = 1;
        }
    }
}

/*
 * Runs a four-round card game in which opened cards stay open and their prizes are paid out
 * together at the end. The mediator's StartRound hands models to the view, which shows the
 * unopened cards; a click makes the view roll for the pack, fill the cards and turn them over, and
 * CardSelectedEvent then has the mediator offer its buttons. Continuing leads back to StartRound,
 * while Take claims and closes. The mediator holds the round number; the view holds the opened
 * cards and the won-pack flag until Disappear.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Bonus.CardGame;

/// <summary>The card pick's four rounds: a video for the second, gold for the third and fourth, and Take at any time after a pick.</summary>
public sealed class CardGamePopupMediator : APopupMonoMediator<CardGamePopupView>
{
    public const float LevelScale = 1.25f;

    private int _currentRound;

    private static PlayerModel? Model => PlayerModel.Instance;

    public int CurrentRound => _currentRound;

    public override void Show()
    {
        base.Show();
        BlockClosed = true;
        m_view.OnTakeButtonClickedEvent += OnTakeButtonClicked;
        m_view.OnContinueVideoButtonClickedEvent += OnContinueVideoButtonClicked;
        m_view.OnContinueCurrencyButtonClickedEvent += OnContinueCurrencyButtonClicked;
        m_view.CardSelectedEvent += OnCardSelected;
        // Disappear leaves the last picked card remembered, so without this the first round would
        // scale down a card from the game before.
        m_view.ClearLastCard();
        StartRound();
        var scale = LevelProgressDirector.Instance is not null ? LevelScale : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    public override void Hide()
    {
        base.Hide();
        _currentRound = 0;
        m_view.OnTakeButtonClickedEvent -= OnTakeButtonClicked;
        m_view.OnContinueVideoButtonClickedEvent -= OnContinueVideoButtonClicked;
        m_view.OnContinueCurrencyButtonClickedEvent -= OnContinueCurrencyButtonClicked;
        m_view.CardSelectedEvent -= OnCardSelected;
    }

    /// <summary>
    /// Needs a round count below four on entry, because PackChances has four entries;
    /// OnCardSelected keeps to that by offering no way on after the fourth pick.
    /// </summary>
    public void StartRound()
    {
        m_view.ShowTakeButton(false);
        m_view.ShowContinueVideoButton(false);
        m_view.ShowContinueCurrencyButton(false, 0);
        _currentRound++;
        // The prizes keep the player model given here, and ClaimReward later credits that one.
        var models = CardGameRules.DealRound(Model);
        m_view.DescaleLastCard();
        // Round 1 reads index 0, a chance of 4. Round 4 reads 100, which every draw from 0 to 99
        // meets, so the pack is won then unless an earlier pick took it.
        m_view.Deal(CardGameRules.PackChances[_currentRound - 1], models);
        m_view.ShowCards();
    }

    public void OnCardSelected()
    {
        m_view.ShowTakeButton(true);
        if (_currentRound == 1)
        {
            m_view.ShowContinueVideoButton(true);
        }
        else if (_currentRound is 2 or 3)
        {
            // The price goes by the round just played: 15 after the second, 30 after the third.
            // The click handler uses the same index to charge it.
            m_view.ShowContinueCurrencyButton(true, CardGameRules.ContinuePrices[_currentRound - 1]);
        }
    }

    /// <summary>
    /// StartRound is handed over as the callback, so the round count stays put until the ad reports
    /// completion.
    /// </summary>
    public void OnContinueVideoButtonClicked() => m_signalBus.Fire(new RequestAdSignal { OnAdCompleted = StartRound });

    /// <summary>Pays the round's gold, saves the spend and deals again; short of gold the store opens and nothing changes.</summary>
    public void OnContinueCurrencyButtonClicked()
    {
        var price = CardGameRules.ContinuePrices[_currentRound - 1];
        if (Model is not { } model || model.GetCurrencyAmount(CurrencyType.Gold) < price)
        {
            m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.InAppStorePopupName, null, null));
            return;
        }

        model.SpendCurrencies(CurrencyType.Gold, price);
        model.Save(null, newSaveTime: true);
        m_signalBus.Fire(new UpdatedPlayerInfoSignal());
        StartRound();
    }

    public void OnTakeButtonClicked()
    {
        BlockClosed = false;
        // Claiming and flying both read the opened cards, which Disappear resets, so they come
        // before the close.
        ClaimRewards();
        if (LevelProgressDirector.Instance is null)
        {
            m_view.FlyRewards();
        }
        else
        {
            LevelUIController.Instance?.InitBoosters(true);
        }

        CloseLastPopup();
    }

    /// <summary>Grants every opened card's prizes in order, then saves the player they went into.</summary>
    public void ClaimRewards()
    {
        foreach (var reward in m_view.GetWinCardModels().SelectMany(card => card.Rewards))
        {
            // A prize dealt without a player model grants nothing, yet the signal still follows;
            // the save waits until all prizes are in.
            reward.ClaimReward();
            m_signalBus.Fire(new UpdatedPlayerInfoSignal());
        }

        Model?.Save(null, newSaveTime: true);
    }
}

/// <summary>The four cards, the three buttons and the counters the won prizes fly to.</summary>
public sealed class CardGamePopupView : ABaseBigPopupView
{
    public const float FlyDuration = 1.0f;
    private const float Pause = 1f;
    /// <summary>
    /// Matches CardView.Flip(true), which takes 0.25 + 0.25 + 0.3 = 0.8 seconds; keep the two in
    /// step.
    /// </summary>
    private const float FlipsTime = 0.8f;

    public Button takeButton = null!;
    public Button continueVideoButton = null!;
    public Button continueCurrencyButton = null!;
    public Label continueCurrencyPrice = null!;
    public Transform flyTargetDollars = null!;
    public Transform flyTargetGold = null!;
    public Transform flyTargetLife = null!;
    public Transform flyTargetBooster = null!;
    public List<CardView> cards = [];

    /// <summary>The picture of a booster or currency prize: the store's icon for it.</summary>
    public Func<CardReward, Sprite?> Icons { get; set; } = _ => null;

    /// <summary>Draws the pack roll; a test sets its own.</summary>
    public Func<int> PackDraw { get; set; } = () => GameRandom.Shared.Range(0, 100);

    private List<CardModel> _cardModels = [];
    private int _winPackChance;
    /// <summary>
    /// Stays set over the rounds so the pack is won once a game; Disappear clears it.
    /// </summary>
    private bool _packCollected;
    private CardView? _lastCardView;
    private Vector3? _takeBeside;

    public event Action? OnTakeButtonClickedEvent;

    public event Action? OnContinueVideoButtonClickedEvent;

    public event Action? OnContinueCurrencyButtonClickedEvent;

    public event Action? CardSelectedEvent;

    public bool PackCollected => _packCollected;

    public override void Initialize()
    {
        base.Initialize();
        Listen(takeButton, () => OnTakeButtonClickedEvent?.Invoke());
        Listen(continueVideoButton, () => OnContinueVideoButtonClickedEvent?.Invoke());
        Listen(continueCurrencyButton, () => OnContinueCurrencyButtonClickedEvent?.Invoke());
        foreach (var card in cards)
        {
            card.OnCardClicked += OnCardClicked;
        }
    }

    public override void Dispose()
    {
        foreach (var card in cards)
        {
            card.OnCardClicked -= OnCardClicked;
        }

        base.Dispose();
    }

    public override void Disappear()
    {
        base.Disappear();
        _packCollected = false;
        foreach (var card in cards)
        {
            card.Reset();
        }
    }

    public void ClearLastCard() => _lastCardView = null;

    public void Deal(int winPackChance, List<CardModel> models)
    {
        _winPackChance = winPackChance;
        _cardModels = models;
    }

    public void ShowTakeButton(bool show)
    {
        takeButton.Node.SetActive(show);
        PlaceTake();
    }

    public void ShowContinueVideoButton(bool show)
    {
        continueVideoButton.Node.SetActive(show);
        PlaceTake();
    }

    public void ShowContinueCurrencyButton(bool show, int price)
    {
        continueCurrencyButton.Node.SetActive(show);
        continueCurrencyPrice.Text = price.ToString(CultureInfo.InvariantCulture);
        PlaceTake();
    }

    // Take stands beside a way on, and in the middle once the last card leaves it alone.
    private void PlaceTake()
    {
        // Read once, before the first move; a later reading could take the centred place for the
        // laid-out one.
        _takeBeside ??= takeButton.Transform.LocalPosition;
        var alone = !continueVideoButton.Node.ActiveSelf && !continueCurrencyButton.Node.ActiveSelf;
        takeButton.Transform.LocalPosition = alone ? _takeBeside.Value with { X = 0 } : _takeBeside.Value;
    }

    public void DescaleLastCard() => _lastCardView?.ScaleDown();

    public void ShowCards()
    {
        var deal = Tween.Sequence().SetOwner(Node);
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            // Cards opened in earlier rounds keep their prizes and stay unclickable, and they add
            // no wait to the stagger.
            if (card.IsOpened)
            {
                continue;
            }

            card.Reset();
            card.clickable = true;
            var multiplier = i % 2 == 0 ? 1f : -1f;
            deal.AppendCallback(() => card.Appear(multiplier));
            deal.AppendInterval(0.1f);
        }
    }

    /// <summary>
    /// The result is settled before the animation starts. In round one three other cards remain, so
    /// a lost roll shows the pack on the first of them and singles on the rest; in round four none
    /// remain and only the pick is filled.
    /// </summary>
    public void OnCardClicked(CardView picked)
    {
        _lastCardView = picked;
        var others = cards.Where(card => card != picked && !card.IsOpened).ToList();
        var winPack = CardGameRules.WinsPack(PackDraw(), _winPackChance, _packCollected);
        var (model, shown, packWon) = CardGameRules.Fill(_cardModels, others.Count, winPack);
        _packCollected |= packWon;
        picked.Initialize(model, Icons);
        for (var i = 0; i < others.Count; i++)
        {
            others[i].Initialize(shown[i], Icons);
        }

        foreach (var card in cards)
        {
            // Cuts off a second pick, for which Fill would find no pack in the used-up list;
            // ShowCards makes the unopened cards clickable again.
            card.clickable = false;
        }

        picked.IsOpened = true;
        var flips = Tween.Sequence().SetOwner(Node);
        flips.Insert(0f, picked.Flip(false));
        foreach (var card in others)
        {
            flips.Insert(0f, card.Flip(true));
        }

        // All flips start at 0, so the buttons come at 0.8 + 1 = 1.8 seconds, leaving a pause to
        // see the cards.
        flips.InsertCallback(FlipsTime + Pause, () => CardSelectedEvent?.Invoke());
    }

    public List<CardModel> GetWinCardModels() => [.. cards.Where(card => card.IsOpened && card.CardModel is not null).Select(card => card.CardModel!)];

    public void FlyRewards()
    {
        foreach (var info in cards.Where(card => card.IsOpened).SelectMany(card => card.GetRewardsInfo()))
        {
            // Lives take the last arm, and so would a new kind of prize until it gets an arm of
            // its own.
            var target = info.Reward switch
            {
                BoosterReward => flyTargetBooster,
                CurrencyReward { CurrencyType: CurrencyType.Gold } => flyTargetGold,
                CurrencyReward => flyTargetDollars,
                _ => flyTargetLife,
            };
            FlyReward(info.Image, target);
        }
    }

    /// <summary>A copy of the prize's picture on a curve to its counter: it pops up, shrinks on the way and fades at the end.</summary>
    public void FlyReward(Image image, Transform target)
    {
        // Two levels up, the copy is outside the view that OnTakeButtonClicked closes right after
        // the flights start; without such a node it hangs on the view itself.
        var layer = Node.Parent?.Parent ?? Node;
        var copy = Node.Instantiate(image.Node, layer);
        var picture = copy.GetComponent<Image>()!;
        picture.Color = Color.White.WithAlpha(0);
        copy.Transform.Position = image.Transform.Position;
        copy.Transform.LocalScale = new Vector3(0.1f);
        var start = image.Transform.Position;
        var end = target.Position;
        // Bows the path 3 units along X from the midpoint: from (0, 0) to (4, 6) the middle is (5,
        // 3).
        var middle = ((start + end) / 2) + new Vector3(3, 0, 0);
        var sequence = Tween.Sequence().SetOwner(copy);
        sequence.Insert(0f, copy.Transform.PathTo([start, middle, end], FlyDuration));
        sequence.Insert(0f, picture.FadeTo(1f, 0.1f));
        sequence.Insert(0f, copy.Transform.ScaleTo(1f, 0.1f).SetEase(Ease.OutBack));
        // The fixed times add up to FlyDuration: 0.1 + 0.9 = 1 here and 0.9 + 0.1 = 1 for the
        // fade. Changing the constant alone would move only the path and the destroy.
        sequence.Insert(0.1f, copy.Transform.ScaleTo(0.3f, 0.9f).SetEase(Ease.InBack));
        sequence.Insert(0.9f, picture.FadeTo(0f, 0.1f));
        sequence.InsertCallback(FlyDuration, () => Node.Destroy(copy));
    }
}

using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Common;

namespace Ornica.Match3.UI;

/// <summary>The out-of-moves panel: the goals still open, more moves for gold or a video, or giving up.</summary>
public sealed class LosePanelUI : UIPanel
{
    public const string TIME_HEADER = Terms.UIMetaHeads.NO_MORE_TIME;
    public const string MOVES_HEADER = Terms.UIMetaHeads.ZAKONCHILIS_HODY;
    public const string SEPARATOR = "/";
    public const string LEVELUICONTROLLER_TAG = "Master";
    public const int VideoMoves = 2;
    public const string VIDEO_MOVES = Terms.Level.VIDEO_MOVES;
    public const string VIDEO_SECONDS = Terms.Level.VIDEO_SECONDS;

    // A goal piece of this kind spreads and shrinks on the board, so its count on the panel would mislead.
    private const string UncountableGoal = "Infection";

    /// <summary>The bonuses the next purchase brings; more than the panel has items for are not shown.</summary>
    public List<MoveBonuses> BoostersNeedToInstalList { get; private set; } = [];

    /// <summary>The price in gold.</summary>
    public Label? m_buyCostText;
    public TaskSlot? firstObjectiveSlot;
    public TaskSlot? secondObjectiveSlot;

    /// <summary>The offers of extra moves; read from the shipped table the first time the panel shows, unless given.</summary>
    public BonusMoves? m_bonusMoves;
    public OutOfMovesUIBoosterItem[] m_boosterItems = [];
    public BoosterInfoDictionary m_boosterSpriteInfoDict = new();

    /// <summary>The header's term holder: the panel's title follows it in every language.</summary>
    public LocalizedLabel? m_headerLocalize;

    /// <summary>The video offer's attempts; its button shows what the video gives.</summary>
    public Glimmerdale.Game.Shop.Ads.AdButton? adButton;

    public Label? Header;
    public Label? OfferText;
    public Func<string?, Glimmerdale.Engine.Drawing.Sprite?> SpriteOf = _ => null;
    public Button? Buy;
    public Button? Video;
    public Button? GiveUp;
    public LocalizedLabel? VideoCaption;

    private int m_costOfTry;
    private LevelUIController? m_levelUiController;
    private LoneGoalCentring? _loneGoal;

    /// <summary>The price the panel shows for the next extra moves.</summary>
    public int CostOfTry => m_costOfTry;

    public LevelUIController? LevelUi => m_levelUiController;

    public void Init(LevelUIController levelUiController) => m_levelUiController = levelUiController;

    public override void OnCreated()
    {
        Buy?.OnClick.AddListener(OnContinueButtonPressed);
        Video?.OnClick.AddListener(OnWatchButtonVideoPressed);
        GiveUp?.OnClick.AddListener(DeactivateDelegate);
    }

    public override void OnEnabled() => m_bonusMoves ??= BonusMoves.Load();

    public override void ActivateDelegate()
    {
        base.ActivateDelegate();
        if (m_UICauser?.Data<LevelLoseDataContainer>() is { } data)
        {
            SetLosePanelValues(data);
        }
    }

    public void SetLosePanelValues(LevelLoseDataContainer data)
    {
        firstObjectiveSlot?.Hide();
        secondObjectiveSlot?.Hide();
        if (data.IsTwoObjectivesLevel)
        {
            ShowGoal(secondObjectiveSlot, data.SecondCurrentObjective, data.SecondGoalObjective, data.SecondObjectiveSprite, data.SecondEntity);
        }

        ShowGoal(firstObjectiveSlot, data.FirstCurrentObjective, data.FirstGoalObjective, data.FirstObjectiveSprite, data.FirstEntity);
        _loneGoal ??= LoneGoalCentring.Of(firstObjectiveSlot?.Node, secondObjectiveSlot?.Node);
        _loneGoal?.Apply(!data.IsTwoObjectivesLevel);

        var time = data.LimitType == Enumerations.Limit.TIME;
        SetText(OfferText, string.Format(CultureInfo.InvariantCulture, Localization.Get(time ? Terms.Level.EXTRA_SECONDS : Terms.Level.EXTRA_MOVES),
            time ? GameTypeController.RestartSeconds : GameTypeController.RestartMoves));
        ShowVideoOffer(time);
        SetCostAndBoostersOfNextTry(data.LoseCount);
        SetHeader(Container.Need<Glimmerdale.Game.Core.IIslandEvents>().BlitzLevelActive);
    }

    // "done/needed", red while short; a goal that can no longer be counted shows its fail mark instead.
    private void ShowGoal(TaskSlot? slot, int left, int required, string? sprite, Entity? entity)
    {
        if (slot == null)
        {
            return;
        }

        slot.Initialize(Text(required - left), Text(required), SpriteOf(sprite), left == 0);
        slot.SpecialMode(entity?.name.Contains(UncountableGoal, StringComparison.Ordinal) == true);
        slot.Apply();
    }

    // Once moves were bought or watched for in this attempt the video offer is gone; a player who is offered no videos
    // (a new one, or one who pays) sees no grey button that does nothing either.
    private void ShowVideoOffer(bool time)
    {
        if (VideoCaption != null)
        {
            VideoCaption.Format = term => string.Format(CultureInfo.InvariantCulture, term, VideoMoves);
            VideoCaption.Term = time ? VIDEO_SECONDS : VIDEO_MOVES;
        }

        var offered = adButton?.CanCollect ?? true;
        Video?.Node.SetActive(offered && LevelProgressDirector.Instance?.IsBoughtMoves != true);
    }

    /// <summary>The price and the bonuses of the purchase that this run-out of the attempt offers.</summary>
    public void SetCostAndBoostersOfNextTry(int loseCount)
    {
        var offers = m_bonusMoves ??= BonusMoves.Load();
        var info = offers.m_buyMoves.Count > 0 ? offers.GetBuyMovesInfo(loseCount) : null;
        m_costOfTry = info?.Cost ?? LevelProgressDirector.MovesPrice(offers, loseCount);
        SetText(m_buyCostText, Text(m_costOfTry));
        BoostersNeedToInstalList = info?.Boosters ?? [];
        foreach (var item in m_boosterItems)
        {
            item.Disable();
        }

        for (var i = 0; i < Math.Min(m_boosterItems.Length, BoostersNeedToInstalList.Count); i++)
        {
            var bonus = BoostersNeedToInstalList[i];
            m_boosterItems[i].Init(m_boosterSpriteInfoDict.GetValueOrDefault(bonus.booster), bonus.count);
        }
    }

    // A Blitz level runs on the clock: its header says the time is up; every other level's says the moves are.
    private void SetHeader(bool time)
    {
        if (m_headerLocalize != null)
        {
            m_headerLocalize.Term = time ? TIME_HEADER : MOVES_HEADER;
        }
        else
        {
            SetText(Header, Localization.Get(time ? TIME_HEADER : MOVES_HEADER));
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Buying moves: with gold enough the level pays and goes on, and the request's own click runs last. Short of gold
    /// the store or the quick help opens over the panel, which stays with its dim and the board's input held: the
    /// request's click would fade the dim and free the board under a panel that is still up.
    /// </summary>
    public void OnContinueButtonPressed()
    {
        if (m_UICauser is not { } causer)
        {
            return;
        }

        if (causer.Data<LevelLoseDataContainer>() is not { } data)
        {
            Log.Error("Event not specified: Crystalls not enough");
            return;
        }

        if (data.IsCrystalsEnough())
        {
            if (data.BuyMoves == null)
            {
                Log.Error("Event not specified: Crystalls enough");
            }

            data.BuyMoves?.Invoke();
            Hide();
            causer.Click?.Invoke();
            return;
        }

        if (data.BuyCrystals == null)
        {
            Log.Error("Event not specified: Crystalls not enough");
        }

        data.BuyCrystals?.Invoke();
    }

    /// <summary>The video goes through the game's one way of asking for a video; the moves come only when it is watched to its end.</summary>
    public void OnWatchButtonVideoPressed()
    {
        var bus = LevelProgressDirector.Instance?.GetSignalBus() ?? Container.Current.Bus;
        bus.Fire(new Ornica.UI.Signals.RequestAdSignal { OnAdCompleted = OnWatchButtonVideoCompleted });
    }

    public void OnWatchButtonVideoCompleted()
    {
        if (m_UICauser?.Data<LevelLoseDataContainer>() is not { } data)
        {
            return;
        }

        var click = m_UICauser.Click;
        data.WatchVideoAd?.Invoke();
        LevelProgressDirector.Instance?.ChangeTurnsNumber(VideoMoves);
        adButton?.Collect();
        Hide();
        click?.Invoke();
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>What the out-of-moves panel shows and offers: the goals left, the price, and what buying or a video does.</summary>
    public sealed class LevelLoseDataContainer : GenericDataContainer
    {
        public int LoseCount;
        public string? FirstObjectiveSprite;
        public int FirstCurrentObjective;
        public int FirstGoalObjective;
        public Entity? FirstEntity;
        public string? SecondObjectiveSprite;
        public int SecondCurrentObjective;
        public int SecondGoalObjective;
        public Entity? SecondEntity;
        public bool IsTwoObjectivesLevel;
        public Enumerations.Limit LimitType;
        public Action? BuyMoves;
        public Action? WatchVideoAd;
        public Action? BuyCrystals;

        /// <summary>Play goes on after moves were granted elsewhere; the panel itself never runs it.</summary>
        public Action? JustEnableFader;
        public BonusMoves? BonusMoves;

        public int Price => LevelProgressDirector.MovesPrice(BonusMoves, LoseCount);

        public bool IsCrystalsEnough() => Ornica.Models.PlayerModel.Instance?.CanSpendCurrency(CurrencyType.Gold, Price) == true;
    }
}

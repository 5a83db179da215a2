using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Common;

namespace Ornica.Match3.UI;

/// <summary>The out-of-moves panel: the goals still open, more moves for gold or a video, or giving up.</summary>
public sealed class LosePanelUI : UIPanel
{
    public const string TIME_HEADER = "UIMetaHeads/NO_MORE_TIME";
    public const string MOVES_HEADER = "UIMetaHeads/ZAKONCHILIS_HODY";
    public const string SEPARATOR = "/";
    public const int VideoMoves = 2;
    public const string VIDEO_MOVES = "Level/VIDEO_MOVES";
    public const string VIDEO_SECONDS = "Level/VIDEO_SECONDS";

    public Label? Header;

    /// <summary>The header's term holder: the panel's title follows it in every language.</summary>
    public LocalizedLabel? m_headerLocalize;
    public Label? OfferText;
    public Label? FirstGoal;
    public Label? SecondGoal;
    public Glimmerdale.Engine.Drawing.Image? FirstGoalIcon;
    public Glimmerdale.Engine.Drawing.Image? SecondGoalIcon;
    public Func<string?, Glimmerdale.Engine.Drawing.Sprite?> SpriteOf = _ => null;
    public Label? Price;
    public Button? Buy;
    public Button? Video;
    public Button? GiveUp;

    /// <summary>The video offer's attempts; its button shows what the video gives.</summary>
    public Glimmerdale.Game.Shop.Ads.AdButton? adButton;

    public LocalizedLabel? VideoCaption;
    public OutOfMovesUIBoosterItem[] m_boosterItems = [];
    public Func<Ornica.ScriptableObjects.Wallet.BoostersType, Glimmerdale.Engine.Drawing.Sprite?> BoosterIcon = _ => null;

    /// <summary>The bonuses the next purchase brings; more than the panel has items for are not shown.</summary>
    private LoneGoalCentring? _loneGoal;

    public List<MoveBonuses> BoostersNeedToInstalList { get; private set; } = [];

    public override void OnCreated()
    {
        Buy?.OnClick.AddListener(OnBuy);
        Video?.OnClick.AddListener(OnVideo);
        GiveUp?.OnClick.AddListener(DeactivateDelegate);
    }

    public override void ActivateDelegate()
    {
        if (m_UICauser?.Data<LevelLoseDataContainer>() is { } data)
        {
            Show(data);
        }

        base.ActivateDelegate();
    }

    private void Show(LevelLoseDataContainer data)
    {
        var time = data.LimitType == Enumerations.Limit.TIME;
        if (m_headerLocalize != null)
        {
            m_headerLocalize.Term = time ? TIME_HEADER : MOVES_HEADER;
        }
        else
        {
            SetText(Header, Localization.Get(time ? TIME_HEADER : MOVES_HEADER));
        }
        SetText(OfferText, string.Format(CultureInfo.InvariantCulture, Localization.Get(time ? "Level/EXTRA_SECONDS" : "Level/EXTRA_MOVES"),
            time ? GameTypeController.RestartSeconds : GameTypeController.RestartMoves));
        SetText(FirstGoal, Progress(data.FirstCurrentObjective, data.FirstGoalObjective));
        SecondGoal?.Node.SetActive(data.IsTwoObjectivesLevel);
        _loneGoal ??= LoneGoalCentring.Of(FirstGoalIcon?.Node, SecondGoalIcon?.Node, FirstGoal?.Node);
        _loneGoal?.Apply(!data.IsTwoObjectivesLevel);
        SecondGoalIcon?.Node.SetActive(data.IsTwoObjectivesLevel);
        if (FirstGoalIcon != null)
        {
            FirstGoalIcon.Sprite = SpriteOf(data.FirstObjectiveSprite);
        }

        if (SecondGoalIcon != null)
        {
            SecondGoalIcon.Sprite = SpriteOf(data.SecondObjectiveSprite);
        }
        SetText(SecondGoal, Progress(data.SecondCurrentObjective, data.SecondGoalObjective));
        SetText(Price, data.Price.ToString(CultureInfo.InvariantCulture));
        ShowVideoOffer(time);
        SetCostAndBoostersOfNextTry(data);
    }

    // Once moves were bought or watched for in this attempt, the video offer is gone.
    private void ShowVideoOffer(bool time)
    {
        if (VideoCaption != null)
        {
            VideoCaption.Format = term => string.Format(CultureInfo.InvariantCulture, term, VideoMoves);
            VideoCaption.Term = time ? VIDEO_SECONDS : VIDEO_MOVES;
        }

        adButton?.CheckCanCollect();
        Video?.Node.SetActive(LevelProgressDirector.Instance?.IsBoughtMoves != true);
    }

    private void SetCostAndBoostersOfNextTry(LevelLoseDataContainer data)
    {
        BoostersNeedToInstalList = data.BonusMoves is { m_buyMoves.Count: > 0 } offers ? offers.GetBuyMovesInfo(data.LoseCount).Boosters : [];
        foreach (var item in m_boosterItems)
        {
            item.Disable();
        }

        for (var i = 0; i < Math.Min(m_boosterItems.Length, BoostersNeedToInstalList.Count); i++)
        {
            var bonus = BoostersNeedToInstalList[i];
            m_boosterItems[i].Init(BoosterIcon(bonus.booster), bonus.count);
        }
    }

    private static string Progress(int left, int total) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, total - left)}{SEPARATOR}{total}");

    private void OnBuy()
    {
        if (m_UICauser?.Data<LevelLoseDataContainer>() is not { } data)
        {
            Log.Error("Event not specified: Crystalls not enough");
            return;
        }

        if (!data.IsCrystalsEnough())
        {
            data.BuyCrystals?.Invoke();
            return;
        }

        var click = m_UICauser.Click;
        Hide();
        data.BuyMoves?.Invoke();
        click?.Invoke();
    }

    // The moves come only with a video watched to its end; a video closed early leaves the panel as it was.
    private void OnVideo()
    {
        if (Glimmerdale.Game.Shop.Ads.VideoAdRewardManager.Instance is { IsAlive: true } videos)
        {
            videos.Request(OnVideoCompleted);
            return;
        }

        OnVideoCompleted();
    }

    private void OnVideoCompleted()
    {
        if (m_UICauser?.Data<LevelLoseDataContainer>() is not { } data)
        {
            return;
        }

        var click = m_UICauser.Click;
        Hide();
        data.WatchVideoAd?.Invoke();
        LevelProgressDirector.Instance?.ChangeTurnsNumber(VideoMoves);
        adButton?.Collect();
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

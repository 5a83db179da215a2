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

    public Label? Header;
    public Label? OfferText;
    public Label? FirstGoal;
    public Label? SecondGoal;
    public Label? Price;
    public Button? Buy;
    public Button? Video;
    public Button? GiveUp;

    public override void OnCreated()
    {
        Buy?.OnClick.AddListener(OnBuy);
        Video?.OnClick.AddListener(OnVideo);
        GiveUp?.OnClick.AddListener(DeactivateDelegate);
    }

    public override void ActivateDelegate()
    {
        if (m_UICauser?.Data<LosePanelData>() is { } data)
        {
            Show(data);
        }

        base.ActivateDelegate();
    }

    private void Show(LosePanelData data)
    {
        var time = data.LimitType == Enumerations.Limit.TIME;
        SetText(Header, Localization.Get(time ? TIME_HEADER : MOVES_HEADER));
        SetText(OfferText, string.Format(CultureInfo.InvariantCulture, Localization.Get(time ? "Level/EXTRA_SECONDS" : "Level/EXTRA_MOVES"),
            time ? GameTypeController.RestartSeconds : GameTypeController.RestartMoves));
        SetText(FirstGoal, Progress(data.FirstCurrentObjective, data.FirstGoalObjective));
        SecondGoal?.Node.SetActive(data.IsTwoObjectivesLevel);
        SetText(SecondGoal, Progress(data.SecondCurrentObjective, data.SecondGoalObjective));
        SetText(Price, data.Price.ToString(CultureInfo.InvariantCulture));
    }

    private static string Progress(int left, int total) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, total - left)}{SEPARATOR}{total}");

    private void OnBuy()
    {
        if (m_UICauser?.Data<LosePanelData>() is not { } data)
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
        if (m_UICauser?.Data<LosePanelData>() is not { } data)
        {
            return;
        }

        var click = m_UICauser.Click;
        Hide();
        data.WatchVideoAd?.Invoke();
        LevelProgressDirector.Instance?.ChangeTurnsNumber(VideoMoves);
        click?.Invoke();
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}

using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>Shows the player's card and lets them refill lives, or open the name and avatar window.</summary>
public sealed class ProfileMediator : APopupMonoMediator<ProfileView>
{
    /// <summary>The starting date's form: month, day and year, with the device's date separator.</summary>
    public const string StartingDateFormat = "MM/dd/yyyy";


    private static PlayerModel Model => PlayerModel.Instance!;

    [Inject(Optional = true)]
    private PlayerCashModel? m_cashModel = null;

    [Inject(Optional = true)]
    private PlayerGiveAskLifeModel? m_giveAskLifeModel = null;

    [Inject(Optional = true)]
    private Glimmerdale.Game.Online.AvatarProvider? m_avatarProvider = null;

    /// <summary>The picture of an avatar by its index, counted from 0.</summary>
    public static string AvatarPath(int index) =>
        string.Format(CultureInfo.InvariantCulture, "art/avatars/avatar_{0:00}", Math.Clamp(index, 0, AvatarCount - 1) + 1);

    public const int AvatarCount = 17;

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += CloseLastPopup;
        m_view.AskLifeClickedEvent += OnAskLife;
        m_view.GiveLifeClickedEvent += OnGiveLife;
        m_view.AvatarClickedEvent += OpenNameWindow;
        m_view.PlayerNameClickedEvent += OpenNameWindow;
        m_view.RestoreLivesEvent += OnRestoreLives;
        m_signalBus.Subscribe<UpdatedPlayerInfoSignal>(Refresh);
        m_signalBus.Subscribe<OnAvatarUpdate>(OnAvatarUpdate);
        // The lives buttons wait for the windows they lead to.
        var livesWindows = BasePopupFactory.HasTemplate(PopupsScoup.FacebookConnectPopup) && BasePopupFactory.HasTemplate(PopupsScoup.GiveAskLifesPopup);
        m_view.askLifeButton.Node.SetActive(livesWindows);
        m_view.giveLifeButton.Node.SetActive(livesWindows);
        m_view.restorePrice.Text = Model.CurrentModelData.restorePrice.ToString(CultureInfo.InvariantCulture);
        m_avatarProvider?.IssueAvatarUpdate();
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= CloseLastPopup;
        m_view.AskLifeClickedEvent -= OnAskLife;
        m_view.GiveLifeClickedEvent -= OnGiveLife;
        m_view.AvatarClickedEvent -= OpenNameWindow;
        m_view.PlayerNameClickedEvent -= OpenNameWindow;
        m_view.RestoreLivesEvent -= OnRestoreLives;
        m_signalBus.Unsubscribe<UpdatedPlayerInfoSignal>(Refresh);
        m_signalBus.Unsubscribe<OnAvatarUpdate>(OnAvatarUpdate);
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    public void Refresh()
    {
        var model = Model;
        // A social player on the first avatar shows the social picture, which comes with the avatar updates.
        if (!model.HasFacebookId() || model.avatarIndexCurrent != 0)
        {
            m_view.avatar.Sprite = Resources.Load<Sprite>(AvatarPath(model.avatarIndexCurrent));
        }

        m_view.playerName.Text = model.DisplayName;
        m_view.level.Text = Localization.Get(ProfileView.LevelLocalizationKey).Replace("{0}", model.level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        m_view.coins.Text = model.amountCoins.ToString(CultureInfo.InvariantCulture);
        m_view.money.Text = model.amountMoney.ToString(CultureInfo.InvariantCulture);
        m_view.gamesPlayed.Text = model.gamesPlayed.ToString(CultureInfo.InvariantCulture);
        var info = LocationsInfo.Instance.GetInfo(model.CurrentLocationType.ToString());
        m_view.currentLocation.Text = info is null ? "" : Localization.Get(info.NameKey);
        m_view.startingDate.Text = StartingDateText(model.startingDate);
        m_view.SetLocations(LocationIcons(model), (int)model.CurrentLocationType);
    }

    /// <summary>
    /// The icons of the places open to the player, in the order of the location types: the walk stops at the first
    /// place not open (in an event, the event's own progress counts), so a later place opened out of turn stays hidden.
    /// </summary>
    public static IReadOnlyList<Sprite?> LocationIcons(PlayerModel model)
    {
        var infos = LocationsInfo.Instance.GetInfos(Enum.GetNames<LocationType>());
        var icons = new List<Sprite?>();
        for (var i = 0; i < infos.Length && model.IsActivatedLocation(i); i++)
        {
            icons.Add(Resources.Load<Sprite>(infos[i].Icon));
        }

        return icons;
    }

    private void OnAvatarUpdate(OnAvatarUpdate signal)
    {
        if (signal.Sprite is { } sprite)
        {
            m_view.avatar.Sprite = sprite;
        }
    }

    /// <summary>The day the player started, month first.</summary>
    public static string StartingDateText(DateTime date) => date.ToString(StartingDateFormat, CultureInfo.CurrentCulture);

    public override void OnUpdate()
    {
        var lives = Model.LivesController;
        var infinite = Model.LivesInfiniteTimer.IsTimerRunning(out var infiniteLeft);
        m_view.lives.Text = infinite
            ? "∞ " + Glimmerdale.Game.Social.Lives.PlayerLivesView.InfiniteText(infiniteLeft)
            : lives.LivesCount.ToString(CultureInfo.InvariantCulture);
        m_view.restoreLivesButton.Interactable = lives.MainLives == 0;
        m_view.SetCountdown(lives.IsTimerRunning(out var remaining) ? remaining : null);
    }

    public void OnRestoreLives() => LivesRefill.TryBuy(Model.LivesController, m_signalBus, m_audioCtrl);

    public void OnAskLife() => OpenLivesCampaign(CampaignType.AskLife);

    public void OnGiveLife() => OpenLivesCampaign(CampaignType.SendLife);

    // Lives go between friends of the social network: without a login the player is asked to connect first.
    private void OpenLivesCampaign(CampaignType type)
    {
        if (m_cashModel?.isFacebook != true)
        {
            m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.FacebookConnectPopup, null, null));
            return;
        }

        m_giveAskLifeModel?.SetCurrentCampaignType(type);
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.GiveAskLifesPopup, null, null));
    }

    private void OpenNameWindow() => m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.CreateProfilePopup, null, null));
}

using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenMediator
{
    /// <summary>The top strip's clicks go to the lobby's rules; the avatar leads to the profile outside events only.</summary>
    public void BindTopPanel(MetaScreenTopPanel panel)
    {
        panel.MoneyClickedEvent += OnMoneyClicked;
        panel.ChipsGoldClickedEvent += OnChipsGoldClicked;
        panel.SettingClickedEvent += OnSettingClicked;
        panel.AchievementPackClickedEvent += OnAchievementPackClicked;
        panel.PartyForThreeClickedEvent += OnPartyForThreeClicked;
        panel.BundlePackClickedEvent += OnBundlePackClicked;
        if (!_model.IsActiveAnyEvent() && !_model.PaintingActive)
        {
            panel.AvatarClickedEvent += OnAvatarClicked;
        }

        SetOfferButton = panel.SetOfferButton;
    }

    /// <summary>The money "+": the event's vouchers during an event, else dollars; the panels step aside for it.</summary>
    public void OnMoneyClicked() => OpenOffer(PopupsScoup.GetMoneyPopup);

    /// <summary>The gold "+": the store, or the no-connection window while the store has nothing to sell.</summary>
    public void OnChipsGoldClicked() => _services.OpenPopup(PopupsScoup.InAppStorePopup);

    public void OnAvatarClicked() => OpenOffer(PopupsScoup.ProfilePopup);

    public void OnSettingClicked() => OpenOffer(PopupsScoup.GameSettingsPopup);

    public void OnAchievementPackClicked() => OpenOffer(PopupsScoup.AchievementPackPopup);

    public void OnPartyForThreeClicked() => OpenOffer(PopupsScoup.PartyForThreePopup);

    public void OnBundlePackClicked() => OpenOffer(PopupsScoup.BundlePackPopup);
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Social.Lives;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The strip along the top of the lobby: lives, the gold and money balances with their buttons, the place's Prestige
/// bar and badge, the avatar and settings, and the three timed offers with their countdowns. It shows what the lobby
/// hands it and raises a click event per button; its slides and counting are its animation container's.
/// </summary>
public sealed class MetaScreenTopPanel : Component
{
    public PlayerLivesView? m_playerLivesView;
    public Image? m_vipProgress;
    public Image? _moneyIcon;
    public Label m_moneyBalanceLbl = null!;
    public Label m_coinBalanceLbl = null!;
    public Button? _moneyBtn;
    public Button? _chipsGoldBtn;
    public Button? m_avatarBtn;
    public Button? m_settingBtn;
    public UILobbyAnimTopPanel? mAnimContainer;
    public Image? _livesIcon;
    public Image? watchAdForGoldIcon;
    public Sprite? _eventLivesSprite;
    public Sprite? _christmasEventLivesSprite;
    public Image? progressIcon;
    public IReadOnlyList<Sprite?> progressIconSprites = [];
    public IReadOnlyList<Sprite?> markTessaProgressIconSprites = [];
    public IReadOnlyList<Sprite?> christmasProgressIconSprites = [];
    public Button? progressButton;
    public LocationsHint? locationHint;
    public Node? livesSumItem;
    public Button? m_achievementPackBtn;
    public Label? m_achievementPack_timer;
    public Button? m_partyForThreeBtn;
    public Label? m_partyForThree_timer;

    /// <summary>The picture on the party offer's button, which changes with the pack on offer.</summary>
    public Image? m_partyForThreeImage;
    public Button? m_bundlePackBtn;
    public Label? m_bundlePack_timer;
    public IReadOnlyList<Sprite?> partyForThreeSprites = [];

    /// <summary>The avatar's picture; the player's own face is the profile's, so the lobby shows the chosen one as it is.</summary>
    public Image? m_avatarImage;

    public bool IsVisible { get; private set; }

    public event Action? MoneyClickedEvent;

    public event Action? ChipsGoldClickedEvent;

    public event Action? AvatarClickedEvent;

    public event Action? SettingClickedEvent;

    public event Action? AchievementPackClickedEvent;

    public event Action? PartyForThreeClickedEvent;

    public event Action? BundlePackClickedEvent;

    public void Initialize()
    {
        IsVisible = true;
        mAnimContainer?.Initialize();
        _moneyBtn?.OnClick.AddListener(() => MoneyClickedEvent?.Invoke());
        _chipsGoldBtn?.OnClick.AddListener(() => ChipsGoldClickedEvent?.Invoke());
        m_avatarBtn?.OnClick.AddListener(() => AvatarClickedEvent?.Invoke());
        m_settingBtn?.OnClick.AddListener(() => SettingClickedEvent?.Invoke());
        m_achievementPackBtn?.OnClick.AddListener(() => AchievementPackClickedEvent?.Invoke());
        m_partyForThreeBtn?.OnClick.AddListener(() => PartyForThreeClickedEvent?.Invoke());
        m_bundlePackBtn?.OnClick.AddListener(() => BundlePackClickedEvent?.Invoke());
        progressButton?.OnClick.AddListener(() => locationHint?.Show());
    }

    public override void OnDestroyed() => Dispose();

    public void Dispose()
    {
        _moneyBtn?.OnClick.RemoveAllListeners();
        _chipsGoldBtn?.OnClick.RemoveAllListeners();
        m_avatarBtn?.OnClick.RemoveAllListeners();
    }

    // A developer key slides the strip away to see the place whole; it never reaches a text being typed.
    public override void OnUpdate()
    {
        if (Keyboard.Focused is null && Keyboard.WasPressed(Key.A))
        {
            SetVisibleAnimation(false);
        }
    }

    /// <summary>Puts the strip in or out of view at once.</summary>
    public void SetVisible(bool value)
    {
        IsVisible = value;
        mAnimContainer?.SetVisible(value);
    }

    /// <summary>Slides the strip in or out, unless it is already where it is asked to be.</summary>
    public void SetVisibleAnimation(bool value)
    {
        if (IsVisible == value)
        {
            return;
        }

        IsVisible = value;
        if (value)
        {
            mAnimContainer?.Appear();
        }
        else
        {
            mAnimContainer?.Disappear();
        }
    }

    public void SetTextIntValue(Label label, int value) => label.Text = UI.Common.Amounts.Grouped(value);

    public void SetCoinsValue(int value) => SetTextIntValue(m_coinBalanceLbl, value);

    public void SetMoneyValue(int value) => SetTextIntValue(m_moneyBalanceLbl, value);

    /// <summary>The counter that counts a currency: the money one counts dollars and the events' vouchers.</summary>
    public Label? GetLabelByCurrencyType(CurrencyType type) => type switch
    {
        CurrencyType.Dollar or CurrencyType.MarkTessaEventVoucher or CurrencyType.ChristmasVoucher => m_moneyBalanceLbl,
        CurrencyType.Gold => m_coinBalanceLbl,
        _ => null,
    };

    public void SetMoneyIcon(Sprite? sprite)
    {
        if (_moneyIcon is not null && sprite is not null)
        {
            _moneyIcon.Sprite = sprite;
        }
    }

    public void SetVipProgress(float value)
    {
        if (m_vipProgress is not null)
        {
            m_vipProgress.FillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>The badge takes the location's picture from the list of the event type; an index without one, or a painting, changes nothing.</summary>
    public void SetProgressIcon(int locationIndex, EventType type)
    {
        var sprites = type switch
        {
            EventType.None => progressIconSprites,
            EventType.MarkTessa => markTessaProgressIconSprites,
            EventType.Christmas => christmasProgressIconSprites,
            _ => null,
        };
        if (progressIcon is null || sprites is null || locationIndex < 0 || locationIndex >= sprites.Count || sprites[locationIndex] is not { } sprite)
        {
            return;
        }

        progressIcon.Sprite = sprite;
    }

    public void SetPlayerLives(int lives, int extraLives, bool infinite, TimeSpan remaining) =>
        m_playerLivesView?.SetLives(lives, extraLives, infinite, remaining, moveExtraLives: true);

    public void SetMarkTessaLivesSprite() => SetEventLives(_eventLivesSprite);

    public void SetChristmasLivesSprite() => SetEventLives(_christmasEventLivesSprite);

    private void SetEventLives(Sprite? sprite)
    {
        if (_livesIcon is not null && sprite is not null)
        {
            _livesIcon.Sprite = sprite;
        }

        m_playerLivesView?.MoveLivesText();
    }

    public void SetLivesSumEnabled(bool value) => livesSumItem?.SetActive(value);

    public void ShowAchievementBtn() => Show(m_achievementPackBtn, true);

    public void HideAchievementBtn() => Show(m_achievementPackBtn, false);

    public void SetAchievementTimer(string text) => SetTimer(m_achievementPack_timer, text);

    /// <summary>Shows the party offer with the picture of its pack; a pack without a picture shows nothing.</summary>
    public void ShowPartyForThreeBtn(int spriteId)
    {
        if (spriteId < 0 || spriteId >= partyForThreeSprites.Count)
        {
            Log.Error("No sprite for party for three button");
            return;
        }

        if (m_partyForThreeImage is not null && partyForThreeSprites[spriteId] is { } sprite)
        {
            m_partyForThreeImage.Sprite = sprite;
        }

        Show(m_partyForThreeBtn, true);
    }

    public void HidePartyForThreeBtn() => Show(m_partyForThreeBtn, false);

    public void SetPartyForThreeTimer(string text) => SetTimer(m_partyForThree_timer, text);

    public void ShowBundlePackBtn() => Show(m_bundlePackBtn, true);

    public void HideBundlePackBtn() => Show(m_bundlePackBtn, false);

    public void SetBundlePackTimer(string text) => SetTimer(m_bundlePack_timer, text);

    /// <summary>Shows or hides a timed offer's button with its countdown, as the lobby's offer rules decide.</summary>
    public void SetOfferButton(OfferButton kind, bool visible, string time, int sprite)
    {
        switch (kind, visible)
        {
            case (OfferButton.AchievementPack, true):
                ShowAchievementBtn();
                SetAchievementTimer(time);
                break;
            case (OfferButton.AchievementPack, false):
                HideAchievementBtn();
                break;
            case (OfferButton.PartyForThree, true):
                ShowPartyForThreeBtn(sprite);
                SetPartyForThreeTimer(time);
                break;
            case (OfferButton.PartyForThree, false):
                HidePartyForThreeBtn();
                break;
            case (OfferButton.BundlePack, true):
                ShowBundlePackBtn();
                SetBundlePackTimer(time);
                break;
            case (OfferButton.BundlePack, false):
                HideBundlePackBtn();
                break;
        }
    }

    public Sequence? MakeCurrencyUpdateAnimation(IReadOnlyList<CurrencyChangeBundle> changes) =>
        mAnimContainer?.MakeCurrencyUpdateAnimation(changes, GetLabelByCurrencyType);

    public Sequence? MakePrestigeUpdateAnimation(PrestigeChangeBundle change) =>
        mAnimContainer is null || m_vipProgress is null ? null : mAnimContainer.MakePrestigeUpdateAnimation(m_vipProgress, change);

    public UILobbyAnimTopPanel? GetAnimContainer() => mAnimContainer;

    public void SetPlayerAvatar(Sprite? sprite)
    {
    }

    public void Test()
    {
    }

    private static void Show(Button? button, bool visible)
    {
        if (button is not null && button.Node.ActiveSelf != visible)
        {
            button.Node.SetActive(visible);
        }
    }

    private static void SetTimer(Label? label, string text)
    {
        if (label is not null && label.Text != text)
        {
            label.Text = text;
        }
    }
}

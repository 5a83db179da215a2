/*
 * Fills and runs the profile window, from the player's header down to the copied card and bonus
 * views. Data comes in through InitProfileInfo or InitTargetProfile for the header and
 * InitCardCollections for the album; ShowCollections then copies a page per collection, and each
 * page copies its cards and bonuses from hidden templates. Clicks travel back as events from the
 * small views to the controller, which buys through CardData or calls the delegates its owner has
 * set. The album is rebuilt rather than updated after a purchase, and _ownAlbum decides during the
 * build whether buying and gift boxes are enabled. Closing the window drops its pages, so the
 * album has to be filled again for the next opening.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.Cards;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Bonus.Collections;

/// <summary>
/// The island's profile window: a player's name, level, crowns, league, country, picture and lives above, and below it
/// the card album, a page per collection. The own album sells card upgrades for crystals and opens every gift box that
/// has come due; another player's, from a top list, is only shown.
/// </summary>
public class UserProfileController : BaseUIController
{
    public const string CollectionRewardTerm = Terms.TUTORIALMeta.TUTORIAL_33;
    public const string BonusHeaderTerm = Terms.UIMetaHeads.GIFT_COMPLETE;
    /// <summary>
    /// Put before a bonus's LocalizationKey to form the term of the popup's description.
    /// </summary>
    public const string BoxPrefix = "TUTORIAL meta/";

    /// <summary>
    /// A gained card grows from nothing to this scale, then shrinks a little to GainSettle, which
    /// gives the pop before it lands.
    /// </summary>
    private const float GainScale = 1.7f;
    private const float GainSettle = 1.45f;
    /// <summary>
    /// How long the flapper stays on after the card has popped; OnDisabled switches it off sooner
    /// if the window closes first.
    /// </summary>
    private const float FlapperTime = 2f;

    /// <summary>The term suffix of each league's name, after "UIMetaTexts/".</summary>
    public Dictionary<WeekendLeagues, string> LocalizationByLeague = new()
    {
        [WeekendLeagues.Wooden] = "L_W",
        [WeekendLeagues.Bronze] = "L_B",
        [WeekendLeagues.Silver] = "L_S",
        [WeekendLeagues.Gold] = "L_G",
        [WeekendLeagues.Emerald] = "L_E",
    };

    public Label _cardHeader = null!;
    public Label _cardDescription = null!;
    public Image _cardImage = null!;
    public Node _cardInfoRoot = null!;
    public Label _bonusHeader = null!;
    public Label _bonusDescription = null!;
    public Image _bonusImage = null!;
    public Image _bonusLocker = null!;
    public Node _bonusPopupRoot = null!;
    public Node _bonusInfoRoot = null!;
    public Node _chestInfoRoot = null!;
    public UserProfileView _userProfileView = null!;
    public Image _cardSlot = null!;
    public Node _flapper = null!;
    public LifesUIController LifeUIController = null!;

    /// <summary>
    /// The three callbacks start as empty delegates because they are invoked without a null check;
    /// whoever sets them must give a delegate, not null.
    /// </summary>
    public Action OnNotEnoughCurrency = static () => { };
    public Action<LifeOperationType> OnOpenFriendsTab = static _ => { };
    public Action<List<GiftLootItem>, CardsCollectionType> OnReceivingReward = static (_, _) => { };

    /// <summary>The collections the own album is read from; the run's unless a test gives its own.</summary>
    public Func<CardsCollectionProvider?> Collections { get; set; } = static () => CardsCollectionProvider.Instance;

    /// <summary>Moves a gained card's copy to where the card stands; the flying-resources service when the scene has one.</summary>
    public Action<Transform, Vector3, Action> FlyCard { get; set; } = DefaultFly;

    /// <summary>
    /// Does nothing until SetChangeAvatarAction replaces it.
    /// </summary>
    private Action _changeAvatar = static () => { };
    /// <summary>
    /// True while the album shown is the local player's. ShowCollections sets it before any page is
    /// built, since MakeCard and MakeBonus read it to decide on the buy button and on opening gift
    /// boxes.
    /// </summary>
    private bool _ownAlbum;

    public IReadOnlyList<ProfileAlbumPageView> Pages => _userProfileView.PagesList;

    public override void OnCreated()
    {
        base.OnCreated();
        _userProfileView._getButton.OnClick.AddListener(OnMenuAskClicked);
        _userProfileView._sendButton.OnClick.AddListener(OnMenuSendClicked);
        // The lambda reads _changeAvatar at the click, so an action set after creation is the one
        // that runs; adding the field's delegate itself would bind the empty default.
        _userProfileView.OnChangeAvatarButtonClick += () => _changeAvatar();
        _userProfileView.Wire();
    }

    /// <summary>
    /// Destroys the pages as the window closes. Opening it again therefore needs a new
    /// InitCardCollections, as Show alone finds no pages to turn to.
    /// </summary>
    public override void OnDisabled()
    {
        base.OnDisabled();
        _flapper.SetActive(false);
        ClearCardCollections();
    }

    /// <summary>
    /// Unhooks the header from the avatar event. The header does the same in its own OnDestroyed,
    /// and Release does nothing the second time.
    /// </summary>
    public override void OnDestroyed() => _userProfileView._userInfoView.Release();

    /// <summary>
    /// Brings the window to the front of its siblings at the first page. It works before or after
    /// the album is filled: with no pages ShowPage just hides both arrows, and ShowCollections ends
    /// on page 0 itself.
    /// </summary>
    public override void Show()
    {
        var pages = _userProfileView._albumPagesParent.RectTransform!;
        pages.AnchoredPosition = Vector2.Zero;
        _userProfileView.ShowPage(0);
        Node.SetAsLastSibling();
        base.Show();
    }

    public virtual void InitProfileInfo(Sprite? leagueSprite, string userName, string level, string crowsAmount, string leagueText, string country,
        string lifeCount)
    {
        _userProfileView._userInfoView.InitUserInfo(leagueSprite, userName, level, crowsAmount, leagueText, country, lifeCount, own: true);
        LifeUIController.InitView(lifeCount, false, LifesManager.Instance);
        LifeUIController.SetHeartSprite();

        SetButtons(true);
    }

    /// <summary>
    /// Fills the header for another player: no lives, no ask, send or avatar buttons, and the
    /// picture handed in rather than requested. The album is filled separately, by
    /// InitCardCollections with that player's progress text.
    /// </summary>
    public virtual void InitTargetProfile(Sprite? leagueSprite, string userName, string level, string crowsAmount, string leagueText, string country,
        Sprite? rawImage)
    {
        _userProfileView._userInfoView.InitUserInfo(leagueSprite, userName, level, crowsAmount, leagueText, country, "", own: false);
        LifeUIController.SetEmptyText();
        SetCustomAvatar(rawImage);
        SetButtons(false);
    }

    public virtual void SetCustomAvatar(Sprite? texture) => _userProfileView._userInfoView.SetAvatar(texture);

    public void SetChangeAvatarAction(Action action) => _changeAvatar = action;

    /// <summary>The own album when no progress is given; another player's progress text shows theirs, read only.</summary>
    public virtual void InitCardCollections(string? collections)
    {
        // Without a provider there is neither a balance nor card pictures to build from, so the
        // album is left empty.
        if (Collections() is not { } provider)
        {
            ClearCardCollections();
            return;
        }

        // Null and an empty text differ here: null means the own album with buying, while "" is
        // another player's album in which no card is owned.
        ShowCollections(collections is null ? null : provider.GetCollectionData(collections));
    }

    /// <summary>
    /// Rebuilds the whole album from the list, or from the provider's current progress when the
    /// list is null. Building the own album has an effect beyond drawing: MakeBonus opens the gift
    /// boxes that are due, which changes the wallet.
    /// </summary>
    public void ShowCollections(List<CollectionData>? collections)
    {
        ClearCardCollections();
        var provider = Collections();
        // Has to come before the next line, which replaces the null that marks the own album.
        _ownAlbum = collections is null;
        collections ??= provider?.GetCollectionsData() ?? [];
        var view = _userProfileView;
        // The page template is switched on while it is copied and off again after the loop, so
        // that only the copies are seen.
        view._pageView.Node.SetActive(true);
        foreach (var collection in collections)
        {
            var page = Node.Instantiate(view._pageView.Node, view._albumPagesParent).GetComponent<ProfileAlbumPageView>()!;
            page.Node.Name = "Page" + collection.CardsCollection;
            var info = collection.Info;
            page.InitAlbumPage(Art(info.StripeCenter), Art(info.StripeLeft), Art(info.StripeRight), Art(info.HeaderStripe), Localization.Get(info.NameKey));
            // Cards and bonuses are made by this controller's callbacks, so their clicks reach it
            // with the card or bonus they belong to.
            page.MakeCards(collection.Cards, card => MakeCard(page, card));
            page.MakeBonuses(collection.Bonuses, bonus => MakeBonus(page, bonus));
            // The page joins the list only after its bonuses are made, so OnReceivingReward,
            // raised from MakeBonus, runs before this page is in Pages.
            view.PagesList.Add(page);
        }

        view._pageView.Node.SetActive(false);
        view.ShowPage(0);
    }

    public void ClearCardCollections()
    {
        foreach (var page in _userProfileView.PagesList)
        {
            Node.Destroy(page.Node);
        }

        // Destroyed pages must leave the list too, or ShowPage would go on switching dead nodes.
        _userProfileView.PagesList.Clear();
    }

    /// <summary>Opens a collection's gift box of a level when it is due, and tells the hub what it held.</summary>
    public void CheckReward(CardsCollectionType collection, int level)
    {
        // GetGiftLoot returns null for a box that is locked or already opened, so asking again is
        // harmless. When it returns items they are already in the wallet and saved; the listener
        // has only to present them, not to add them.
        if (Collections()?.GetGiftLoot(collection, level) is { } items)
        {
            OnReceivingReward(items, collection);
        }
    }

    /// <summary>Buys the card's next level for crystals and shows it land; short of crystals the hub opens its shop.</summary>
    public void BuyCardSequence(CardData card, Vector3 position)
    {
        // Checked here, although Buy checks it again, because Buy gives no sign of having refused
        // and the shop has to be offered.
        if (!card.HasEnoughCurrency)
        {
            OnNotEnoughCurrency();
            return;
        }

        card.Buy();
        // Rebuilds the album from the saved progress, which also opens a gift box the purchase
        // made due. With cards at 1, 1, 1, 1, 0, buying the last raises the lowest level from 0 to
        // 1, so AddLoot frees the level 1 box and MakeBonus opens it here.
        InitCardCollections(null);
        // Runs after the rebuild with a position taken at the click, since the view that was
        // clicked has been destroyed by now.
        AnimateCardGain(Art(card.Info.Image), position);
    }

    public void AnimateCardGain(Sprite? sprite, Vector3 destination)
    {
        // The copy hangs under the window itself, not under a page, so rebuilding the album does
        // not take it away in mid-flight.
        var copy = Node.Instantiate(_cardSlot.Node, Node).GetComponent<Image>()!;
        copy.Node.SetActive(true);
        copy.Sprite = sprite;
        var flyer = copy.Transform;
        flyer.LocalScale = Vector3.Zero;
        // The scaling takes 0.3 + 0.1 = 0.4, after which the flapper shows for FlapperTime.
        Tween.Sequence().SetOwner(this)
            .Append(flyer.ScaleTo(GainScale, 0.3f))
            .Append(flyer.ScaleTo(GainSettle, 0.1f))
            .AppendCallback(() =>
            {
                _flapper.SetActive(true);
                Tween.Delay(this, FlapperTime, () => _flapper.SetActive(false));
            });
        // Starts at once, alongside the scaling and not after it. The callback is what removes the
        // copy, so any replacement for FlyCard must call it when the flight ends.
        FlyCard(flyer, destination, () => Node.Destroy(copy.Node));
    }

    public void FillPopupInfo(CardData card)
    {
        _cardImage.Sprite = Art(card.Info.Image);
        _cardHeader.Text = Localization.Get(card.Info.NameKey);
        _cardDescription.Text = Localization.Get(card.Info.DescriptionKey);
        ShowCardPopup();
    }

    public void ShowCardPopup() => _cardInfoRoot.SetActive(true);

    public void HideCardPopup() => _cardInfoRoot.SetActive(false);

    /// <summary>
    /// Opened by both of a bonus's buttons: chestInfo picks the chest's explanation or the bonus's
    /// own, while text, picture and amount are the same for both.
    /// </summary>
    public void ShowBonusPopup(BonusData bonus, bool chestInfo)
    {
        var text = Localization.Get(BoxPrefix + bonus.Info?.LocalizationKey);
        _bonusDescription.Text = Format(text, bonus.Amount);
        // Availability is worked out from the collection's level when the popup opens, not stored
        // with the bonus.
        _bonusLocker.Node.SetActive(!bonus.Available);
        _bonusHeader.Text = Localization.Get(BonusHeaderTerm);
        _bonusImage.Sprite = Art(bonus.Info?.Image);
        _chestInfoRoot.SetActive(chestInfo);
        _bonusInfoRoot.SetActive(!chestInfo);
        _bonusPopupRoot.SetActive(true);
    }

    public void HideBonusPopup() => _bonusPopupRoot.SetActive(false);

    public void OnMenuAskClicked() => OnOpenFriendsTab(LifeOperationType.Ask);

    public void OnMenuSendClicked() => OnOpenFriendsTab(LifeOperationType.Send);

    private void SetButtons(bool own)
    {
        _userProfileView._getButton.Node.SetActive(own);
        _userProfileView._sendButton.Node.SetActive(own);
        _userProfileView._changeAvatarButton.Node.SetActive(own);
    }

    private ProfileCardView MakeCard(ProfileAlbumPageView page, CardData card)
    {
        var view = Node.Instantiate(page._cardView.Node, page._cardsParent).GetComponent<ProfileCardView>()!;
        view.Node.SetActive(true);
        view.InitCard(Art(card.Info.Image), card.Level, card.Price.ToString(CultureInfo.InvariantCulture));
        // Buying needs both a card below the top level and the own album, so another player's
        // cards show no button.
        view.EnableBuyButton(card.CanUpgrade && _ownAlbum);
        // A card at level 0 is not owned yet, and its description stays closed.
        view.EnableInfoButton(card.Level > 0);
        view.OnCardInfoButtonClick += () => FillPopupInfo(card);
        // The position is read at the click, before BuyCardSequence rebuilds the album and
        // destroys this view.
        view.OnBuyOrUpgradeButtonClick += () => BuyCardSequence(card, view.Transform.Position);
        return view;
    }

    private ProfileCollectionBonusView MakeBonus(ProfileAlbumPageView page, BonusData bonus)
    {
        // The lock follows Available, which holds only at the collection's current level. At level
        // 2 the bonus of level 2 is open while those of levels 1 and 3 are locked; a level 1
        // crystal bonus is the exception and stays open.
        var view = page.InitBonus(Art(bonus.Info?.Image), !bonus.Available, bonus.Amount.ToString(CultureInfo.InvariantCulture));
        view.OnBonusInfoButtonClick += () => ShowBonusPopup(bonus, false);
        view.OnChestButtonClick += () => ShowBonusPopup(bonus, true);
        if (_ownAlbum)
        {
            // Asked for each bonus on every build of the own album. GetGiftLoot marks a box as
            // received when it opens it, so later builds do not pay it again.
            CheckReward(bonus.Collection, bonus.Level);
        }

        return view;
    }

    // A term written with a place for the amount; a text that is no format shows as it stands.
    private static string Format(string text, int amount)
    {
        try
        {
            // "{0} lives" with 2 gives "2 lives", and a text with no placeholder comes back
            // unchanged. A placeholder such as "{1}" has no argument here and throws, which leads
            // to the raw text below.
            return string.Format(CultureInfo.CurrentCulture, text, amount);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>
    /// An empty path gives no sprite and skips the load, so tables may leave a picture out.
    /// </summary>
    private static Sprite? Art(string? path) => string.IsNullOrEmpty(path) ? null : Resources.Load<Sprite>(path);

    private static void DefaultFly(Transform flyer, Vector3 destination, Action done)
    {
        if (Node.FindObjectOfType<Ornica.Meta.Utility.FlyResourcesController>() is { } flights)
        {
            flights.MoveItemToDestination(flyer, destination, 1, done);
            return;
        }

        // Without the flight service the card waits 1, by which time its scaling of 0.4 is over,
        // then moves for 0.5 and calls done.
        Tween.Sequence().SetOwner(flyer).AppendInterval(1).Append(flyer.MoveTo(destination, 0.5f)).OnComplete(done);
    }
}

/// <summary>The window's body: the buttons over the lives, the picture's change and the pages of the album.</summary>
public sealed class UserProfileView : Component
{
    public Button _getButton = null!;
    public Button _sendButton = null!;
    public Button _changeAvatarButton = null!;
    public Node _albumPagesParent = null!;
    public ProfileAlbumPageView _pageView = null!;
    public ProfileUserInfoContainerView _userInfoView = null!;

    /// <summary>The arrows that turn the album a page back and on; one page shows at a time.</summary>
    public Button? _previousPageButton;
    /// <summary>
    /// Either arrow may be missing from the scene; Wire and ShowPage skip one that is null.
    /// </summary>
    public Button? _nextPageButton;

    public List<ProfileAlbumPageView> PagesList { get; } = [];

    /// <summary>
    /// Index of the page on show, kept by ShowPage between 0 and the last page; it is 0 when there
    /// are no pages.
    /// </summary>
    public int CurrentPage { get; private set; }

    public event Action? OnChangeAvatarButtonClick;

    private bool _wired;

    /// <summary>
    /// Connects the buttons once. Without the guard a second call would add the arrow listeners
    /// again, and one click would turn two pages.
    /// </summary>
    public void Wire()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        _changeAvatarButton.OnClick.AddListener(() => OnChangeAvatarButtonClick?.Invoke());
        _previousPageButton?.OnClick.AddListener(() => ShowPage(CurrentPage - 1));
        _nextPageButton?.OnClick.AddListener(() => ShowPage(CurrentPage + 1));
    }

    public void ShowPage(int index)
    {
        // Keeps the arrows from running past either end: with four pages, 4 becomes 3 and -1
        // becomes 0. The inner Max covers an empty album, where the upper bound would be -1 and
        // Math.Clamp would throw for a maximum below its minimum.
        CurrentPage = Math.Clamp(index, 0, Math.Max(0, PagesList.Count - 1));
        for (var i = 0; i < PagesList.Count; i++)
        {
            PagesList[i].Node.SetActive(i == CurrentPage);
        }

        _previousPageButton?.Node.SetActive(CurrentPage > 0);
        // With four pages the next arrow shows on pages 0 to 2. With none the comparison is 0 <
        // -1, so it is hidden.
        _nextPageButton?.Node.SetActive(CurrentPage < PagesList.Count - 1);
    }
}

/// <summary>One collection's page: its stripes and title, its five cards and its level bonuses.</summary>
public sealed class ProfileAlbumPageView : Component
{
    public Image _mainBg = null!;
    public Image _leftBg = null!;
    public Image _rightBg = null!;
    public Image _headerImage = null!;
    public Label _headerText = null!;
    public Node _cardsParent = null!;
    public Node _bonusesParent = null!;
    public ProfileCardView _cardView = null!;
    public ProfileCollectionBonusView _bonusView = null!;

    public List<ProfileCardView> CardList { get; } = [];

    public List<ProfileCollectionBonusView> BonusList { get; } = [];

    public void InitAlbumPage(Sprite? main, Sprite? left, Sprite? right, Sprite? header, string headerText)
    {
        _mainBg.Sprite = main;
        _leftBg.Sprite = left;
        _rightBg.Sprite = right;
        _headerImage.Sprite = header;
        _headerText.Text = headerText;
    }

    /// <summary>
    /// Fills the page with one view per card through the given factory, which copies _cardView. It
    /// adds to CardList without clearing it, so it is meant to be called once for each page.
    /// </summary>
    public void MakeCards(IEnumerable<CardData> cards, Func<CardData, ProfileCardView> make)
    {
        _cardView.Node.SetActive(true);
        // Select is lazy, but AddRange runs it to the end here, so every copy is made while the
        // template is still active. Hiding the template earlier would change what is copied.
        CardList.AddRange(cards.Select(make));
        _cardView.Node.SetActive(false);
    }

    public void MakeBonuses(IEnumerable<BonusData> bonuses, Func<BonusData, ProfileCollectionBonusView> make)
    {
        _bonusView.Node.SetActive(true);
        // The factory runs inside this call, so in the own album gift boxes are opened and
        // reported here, while BonusList is still being filled.
        BonusList.AddRange(bonuses.Select(make));
        _bonusView.Node.SetActive(false);
    }

    /// <summary>
    /// Makes one bonus view from the template. The controller's factory calls it from within
    /// MakeBonuses and then adds the click handlers.
    /// </summary>
    public ProfileCollectionBonusView InitBonus(Sprite? bonusSprite, bool isLocked, string amount)
    {
        var view = Node.Instantiate(_bonusView.Node, _bonusesParent).GetComponent<ProfileCollectionBonusView>()!;
        view.Node.SetActive(true);
        view.InitBonus(bonusSprite, isLocked, amount);
        return view;
    }
}

/// <summary>A card of the album: its picture, its level's badge, and the buy or upgrade button with its price.</summary>
public sealed class ProfileCardView : Component
{
    public Image _cardImage = null!;
    public Image _levelImage = null!;
    public Label _cardPrice = null!;
    public Button _cardInfoButton = null!;
    public Button _buyOrUpgradeButton = null!;
    /// <summary>
    /// Badge pictures by level, the first for level 1; may be empty, and then no badge is shown.
    /// </summary>
    public Sprite[] _levelsImages = [];

    public event Action? OnCardInfoButtonClick;

    public event Action? OnBuyOrUpgradeButtonClick;

    public int Level { get; private set; }

    // Copied with its template, a card keeps the template's listeners pointed at itself; it adds none of its own.
    private bool _wired;

    public override void OnCreated()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        // The event is looked up at the click, so the controller may subscribe after the view has
        // been created.
        _cardInfoButton?.OnClick.AddListener(() => OnCardInfoButtonClick?.Invoke());
        _buyOrUpgradeButton?.OnClick.AddListener(() => OnBuyOrUpgradeButtonClick?.Invoke());
    }

    /// <summary>A card not owned yet is drawn grey and has no badge.</summary>
    public void InitCard(Sprite? cardSprite, int level, string price)
    {
        Level = level;
        _cardImage.Sprite = cardSprite;
        _cardImage.Grey = level <= 0;
        _levelImage.Node.SetActive(level > 0 && _levelsImages.Length > 0);
        if (_levelsImages.Length > 0)
        {
            // Level 1 takes picture 0, and a level beyond the pictures takes the last one. Level 0
            // gives -1, which is raised to 0 to stay in range; the badge is hidden then anyway.
            _levelImage.Sprite = _levelsImages[Math.Clamp(level - 1, 0, _levelsImages.Length - 1)];
        }

        _cardPrice.Text = price;
    }

    /// <summary>
    /// Only stops the clicks and leaves the button in place, whereas EnableBuyButton removes its
    /// button from view together with anything placed under it.
    /// </summary>
    public void EnableInfoButton(bool value) => _cardInfoButton.Interactable = value;

    public void EnableBuyButton(bool value) => _buyOrUpgradeButton.Node.SetActive(value);
}

/// <summary>A level's bonus of a collection: its picture and amount, with a lock and a chest until it is in force.</summary>
public sealed class ProfileCollectionBonusView : Component
{
    public Image _bonusImage = null!;
    public Image _lockerImage = null!;
    public Label _bonusAmount = null!;
    public Button _bonusInfoButton = null!;
    public Button _chestButton = null!;

    public event Action? OnChestButtonClick;

    public event Action? OnBonusInfoButtonClick;

    /// <summary>
    /// Keeps a repeated OnCreated from adding the listeners twice, which would raise each event
    /// twice for one click.
    /// </summary>
    private bool _wired;

    public override void OnCreated()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        _bonusInfoButton?.OnClick.AddListener(() => OnBonusInfoButtonClick?.Invoke());
        _chestButton?.OnClick.AddListener(() => OnChestButtonClick?.Invoke());
    }

    public void InitBonus(Sprite? bonusSprite, bool isLocked, string amount)
    {
        _bonusImage.Sprite = bonusSprite;
        _lockerImage.Node.SetActive(isLocked);
        // The chest comes and goes with the lock, so its explanation can be reached only from a
        // bonus that is not in force.
        _chestButton.Node.SetActive(isLocked);
        _bonusAmount.Text = "+ " + amount;
    }
}

/// <summary>The player's card at the top of the window: picture, name, level, crowns, league, country and lives.</summary>
public sealed class ProfileUserInfoContainerView : Component
{
    public Image _leagueImage = null!;
    public Image _avatarImage = null!;
    public Label _nameText = null!;
    public Label _levelText = null!;
    public Label _crownsText = null!;
    public Label _leagueText = null!;
    public Label _countryText = null!;
    public Label _lifeCounterText = null!;

    /// <summary>The local player's name and picture id, for the own profile's avatar.</summary>
    public Func<(string? Name, string? FacebookId, int AvatarId)> LocalPlayer { get; set; } = static () =>
        PlayerManager.Instance.PlayerData is { } player ? (player.PlayerName, player.FacebookID, player.PlayerAvatarID) : (null, null, 0);

    /// <summary>Asks for a player's picture; the avatar service unless a test gives its own.</summary>
    public Action<string?, int, Action<Sprite?>> RequestAvatar { get; set; } = static (id, avatar, done) =>
        Glimmerdale.Game.Online.TopAvatarsManager.GetAvatr(id, avatar, done);

    /// <summary>
    /// Whether this view is now listening to the avatar event; it keeps adding and removing the
    /// handler in pairs.
    /// </summary>
    private bool _subscribed;
    private bool _own;

    /// <summary>
    /// Fills the card. The own profile follows the local player's picture, also when it changes later; another player's
    /// profile is never written over by it, and the window listens once however often it is filled.
    /// </summary>
    public void InitUserInfo(Sprite? leagueSprite, string userName, string level, string crowsAmount, string leagueText, string country,
        string lifeCount, bool own)
    {
        // Set before anything else because OnAvatarChanged reads it to tell whether the card shows
        // the local player.
        _own = own;
        if (!_subscribed)
        {
            _subscribed = true;
            // Added once, since Release removes a single handler; a second one would stay on the
            // event after the window is gone.
            Glimmerdale.Game.Online.TopAvatarsManager.OnAvatarChanged += OnAvatarChanged;
        }

        if (own)
        {
            // Comes before the texts are written, so the userName passed in replaces the name that
            // ShowLocalAvatar sets.
            ShowLocalAvatar();
        }

        _leagueImage.Sprite = leagueSprite;
        // A player without a league picture gets no image at all instead of an empty one.
        _leagueImage.Node.SetActive(leagueSprite is not null);
        _nameText.Text = userName;
        _levelText.Text = level;
        _crownsText.Text = crowsAmount;
        _leagueText.Text = leagueText;
        _countryText.Text = country;
        _lifeCounterText.Text = lifeCount;
    }

    public void SetAvatar(Sprite? texture)
    {
        // Null leaves the picture already on show.
        if (texture is not null)
        {
            _avatarImage.Sprite = texture;
        }
    }

    /// <summary>
    /// Stops listening to the avatar event, which is static and would otherwise keep a reference to
    /// this view after its destruction. It may be called repeatedly, and a later InitUserInfo
    /// subscribes again.
    /// </summary>
    public void Release()
    {
        if (_subscribed)
        {
            Glimmerdale.Game.Online.TopAvatarsManager.OnAvatarChanged -= OnAvatarChanged;
            _subscribed = false;
        }
    }

    public override void OnDestroyed() => Release();

    private void OnAvatarChanged()
    {
        if (_own)
        {
            ShowLocalAvatar();
        }
    }

    private void ShowLocalAvatar()
    {
        var (name, facebookId, avatarId) = LocalPlayer();
        RequestAvatar(facebookId, avatarId, texture =>
        {
            // The answer may arrive after the window has been destroyed, so the image is checked
            // before it is touched; with no picture the old one stays.
            if (texture is not null && _avatarImage.Node.IsAlive)
            {
                _avatarImage.Sprite = texture;
            }
        });
        // Takes effect when an avatar change calls this method: the name is refreshed along with
        // the picture, and an empty name leaves the text as it was.
        if (!string.IsNullOrEmpty(name))
        {
            _nameText.Text = name;
        }
    }
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

/// <summary>The city lobby on screen: the place with its items, the build slots, the chooser and the two panels.</summary>
public partial class MetaScreenView : Component, IMetaScreenView
{
    public const float DelayUIAppear = 0.75f;
    private const float EventItemFlashDelay = 0.5f;
    private const string MarkTessaEventName = "MarkTessaEvent";

    private ILobbyServices? _services;
    private bool _progressLoaded;

    // The bottom panel steps aside while the chooser is open, since the chooser may take the bottom corner.
    private bool _bottomAsideForChooser;
    private bool _panelsShown = true;

    public Node Place { get; set; } = null!;

    /// <summary>The place on screen, its items, slots and selection.</summary>
    public LocationController LocationController { get; set; } = null!;

    /// <summary>The look chooser that opens beside a selected item.</summary>
    public SelectPopupPanel SelectionPopup { get; set; } = null!;

    /// <summary>Covers the screen and swallows taps while it is on.</summary>
    public Image? LockHandler { get; set; }

    /// <summary>The scene's signal bus.</summary>
    public SignalBus? Bus { get; set; }

    /// <summary>The camera that takes an event location's picture for the album.</summary>
    public Camera? MarkTessaLocationCamera { get; set; }

    /// <summary>The camera over the place; dragging stops while the chooser is open.</summary>
    public LocationCameraController? CameraController => LocationController.itemController.locationCameraController;

    /// <summary>The strip along the top: lives, balances, the Prestige bar, the avatar, settings and the timed offers.</summary>
    public MetaScreenTopPanel TopBar { get; set; } = null!;

    public Node TopPanel => TopBar.Node;

    public MetaScreenTopPanel GetTopPanel() => TopBar;

    public MetaScreenBottomPanel GetBottomPanel() => BottomButtons;

    public Node BottomPanel { get; set; } = null!;

    /// <summary>The lives panel of the top bar: lives, extra lives above the maximum, or the infinite countdown.</summary>
    private Glimmerdale.Game.Social.Lives.PlayerLivesView? LivesView => TopBar.m_playerLivesView;

    /// <summary>The bottom buttons' slides.</summary>
    public UILobbyAnimBottomPanel? BottomAnimation { get; set; }

    /// <summary>The popup stack and the tutorial as the lobby's offers see them.</summary>
    public ILobbyPopupStack? PopupStack { get; set; }

    /// <summary>Flashes a bought item and flies its Prestige to the bar.</summary>
    public LocationItemPurchaseAnimator? PurchaseAnimator { get; set; }

    public Label Level { get; set; } = null!;

    public Button Play { get; set; } = null!;

    public Button ChristmasButton { get; set; } = null!;

    public Button ChristmasBackButton { get; set; } = null!;

    /// <summary>The picture of a currency by its sprite key; the scene hands in the project's sprite library.</summary>
    public Func<string, Sprite?> CurrencyIcon { get; set; } = _ => null;

    /// <summary>The close button of the chooser's window.</summary>
    public Button CloseChooser { get; set; } = null!;

    public MetaScreenMediator Mediator { get; private set; } = null!;

    private PlayerModel? _levelModel;

    [Inject(Optional = true)]
    private Ornica.ScriptableObjects.Wallet.PlayerWalletCasino? _wallet = null;

    /// <summary>Plays a lobby sound by key; the scene hands in the sound service.</summary>
    public Action<Glimmerdale.Game.Core.Audio.AudioKey> SoundPlayer { get; set; } = _ => { };

    /// <summary>The place's descriptions, when the scene has read them already to choose the place's art.</summary>
    public LocationDataManager? Data { get; set; }

    public void PlaySound(Glimmerdale.Game.Core.Audio.AudioKey key) => SoundPlayer(key);

    /// <summary>Raised each time the lobby is set up on the player's current location.</summary>
    public static event Action? OnLocationStarted;

    /// <summary>A city item was selected and the camera has reached it.</summary>
    public event Action<int>? DebugItemClicked;

    public event Action<int>? PaintItemClicked;

    /// <summary>A chooser tile was chosen, counted from 0.</summary>
    public event Action<int>? ItemVariantClicked;

    public event Action? AcceptClicked;

    public event Action? PaintAcceptClicked;

    public event Action? PaintDeselected;

    /// <summary>Builds the place of the player's current location and wires the panels to the lobby's rules.</summary>
    public void Bind(PlayerModel model, ILobbyServices services)
    {
        _levelModel = model;
        Mediator = new MetaScreenMediator(model, this, services);
        Mediator.CheckPurchase();
        Mediator.CheckLongPurchase();
        TopBar.Initialize();
        Mediator.BindTopPanel(TopBar);
        BindSelectPopup(services);
        LocationController.onItemSelected += OnItemSelected;
        LocationController.onItemDeselected += OnItemDeselected;
        LocationController.Initialize(model, Data);
        var data = LocationController.DataManager;
        Mediator.IsLocationShipped = index => data.HasLocation(index, model);
        model.CheckLocationProgress(model.CurrentLocationIndex, true);
        MetaScreenMediator.LocationCompleteEvent += OnLocationComplete;
        DebugItemClicked += Mediator.OnItemClicked;
        ItemVariantClicked += Mediator.OnItemVariantClicked;
        PaintItemClicked += Mediator.OnPaintItemClicked;
        PaintAcceptClicked += Mediator.PaintAcceptClicked;
        PaintDeselected += Mediator.OnPaintingDeselected;
        if (model.PaintingActive)
        {
            BindPainting(model);
            return;
        }

        Mediator.LoadEconomics(MetaScreenMediator.ReadEconomics());
        LoadLocationProgress();
        OnLocationStarted?.Invoke();

        BindBottomPanel(model);
        if (PaintButton is not null)
        {
            PaintButton.Node.SetActive(false);
            Mediator.RestorePaintUnlock(Tutorial.TutorialDataManager.Load());
            if (model.TessaPaintEnabled)
            {
                UnlockPaint();
            }
        }

        Mediator.PopupStack = PopupStack;
        Mediator.StartOffers();
        Mediator.ShowRequestedPopup();

        WriteInLanguage();
        Localization.LanguageChanged -= WriteInLanguage;
        Localization.LanguageChanged += WriteInLanguage;
        Mediator.OnPlayerInfoChanged();
        SwitchPanels(false);
        if (model.ForcePaintPanel)
        {
            // Back from a picture, its list opens again and the panels wait for it to close.
            model.ForcePaintPanel = false;
            Mediator.OpenPaintEventPopup();
            return;
        }

        AppearUIWithDelay();
    }

    public override void OnDestroyed()
    {
        Localization.LanguageChanged -= WriteInLanguage;
        MetaScreenMediator.LocationCompleteEvent -= OnLocationComplete;
        if (SelectionPopup is { IsAlive: true } popup)
        {
            popup.AcceptItemEvent -= OnAcceptClicked;
            popup.ItemSelectedEvent -= OnItemVariantClicked;
            popup.ClosePopupEvent -= OnSelectPopupClosedItself;
            popup.Dispose();
        }

        if (LocationController is { IsAlive: true } location)
        {
            location.onItemSelected -= OnItemSelected;
            location.onItemDeselected -= OnItemDeselected;
        }

        if (Palette is { IsAlive: true } palette)
        {
            palette.onAcceptClicked = null;
        }
    }

    /// <summary>Switches the lock that covers the screen and swallows taps.</summary>
    public void SetLockEnabled(bool value) => LockHandler?.Node.SetActive(value);

    // The panels come in a moment after the place, and nothing can be tapped until they have.
    private void AppearUIWithDelay()
    {
        SetLockEnabled(true);
        After(DelayUIAppear, () =>
        {
            SwitchPanels(true);
            SetLockEnabled(false);
        }, unscaled: true);
    }

    // The level over the play button and the balances, written again in the new words and number marks when the
    // player changes language.
    private void WriteInLanguage()
    {
        if (_levelModel is { } model)
        {
            BottomButtons.SetMatch3Level(model.Match3LevelPerLocation);
            TopBar.SetMoneyValue(model.GetBalance(MoneyCurrency(model)));
            TopBar.SetCoinsValue(model.amountCoins);
        }
    }

    public override void OnEnabled()
    {
        if (_wallet is not null)
        {
            _wallet.Save += OnWalletChanged;
        }
    }

    public override void OnDisabled()
    {
        if (_wallet is not null)
        {
            _wallet.Save -= OnWalletChanged;
        }
    }

    // The store, the offers and the rewards pay through the run's one wallet: a change shows here at once and is saved.
    private void OnWalletChanged()
    {
        if (Mediator is not null)
        {
            Mediator.OnPlayerInfoChanged();
            Mediator.SavePlayerModel();
        }
    }

    /// <summary>Lives refill by the clock, so the lives panel follows every frame; infinite lives show their countdown,
    /// and at 0 lives the wait for the next one.</summary>
    public override void OnUpdate()
    {
        if (LivesView is null || PlayerModel.Instance is not { } model)
        {
            return;
        }

        Mediator.OnUpdate();
        var lives = model.LivesController;
        var infinite = model.LivesInfiniteTimer.IsTimerRunning(out var left);
        LivesView.SetLives(lives.MainLives, lives.ExtraLives, infinite, left, moveExtraLives: true,
            lives.IsTimerRunning(out var refill) ? refill : null);
    }

    public IReadOnlyList<string?> GetItemSprites(int itemId) => LocationController.DataManager.GetSelectionPaths(itemId);

    public bool IsSelectionInCenter(int itemId) => LocationController.DataManager.IsSelectionInCenter(itemId);

    /// <summary>Whether the chooser opens in the middle for the item selected now.</summary>
    public bool IsStateInMiddle() => LocationController.IsSelectionInCenter();

    /// <summary>Where the chooser opens for an item, and whether that is the item's exact spot.</summary>
    public (RectTransform? Anchor, bool IsExact) GetSelectionAnchorById(int id) => LocationController.GetIconAnchor(id);

    public RectTransform? GetLocationIconItemById(int id) => LocationController.GetLocationIconItemById(id);

    public LocationItem? GetLocationItemById(int id) => LocationController.GetLocationItemById(id);

    public int GetLocationEventItemId() => LocationController.LocationModel.GetLocationEventItemId();

    public void SetItemsData(IReadOnlyList<EnvironmentalItemData> items, bool inCenter) => SelectionPopup.SetItemsData(items, inCenter);

    public void ShowSelectedPopup(int itemId)
    {
        if (SelectionPopup.IsBusy || SelectionPopup.IsVisible())
        {
            return;
        }

        if (BottomPanel.ActiveSelf)
        {
            _bottomAsideForChooser = true;
            BottomPanel.SetActive(false);
        }

        SelectionPopup.SetVisibleAnim(true, () => Bus?.Fire(new OnPopupOpenedSignal()));
        var (anchor, exact) = LocationController.GetIconAnchor(itemId);
        SelectionPopup.FocusedOn(anchor, exact, LocationController.GetLocationItemById(itemId)?.Node.RectTransform);
        Bus?.Fire(SelectPopupOpenedSignal.Create(itemId));
    }

    /// <summary>Ends the selection as a tap on the place would, putting back a look that was only tried.</summary>
    public void HideChooser()
    {
        if (SelectionPopup.IsVisible() && LocationController.IsItemSelected)
        {
            LocationController.DeselectItem();
        }
    }

    /// <summary>Plays the purchase; the callback runs a second in, and only when Prestige was earned.</summary>
    public void CreateAnimationBuyLobbyItem(PurchaseLocationAnimData data, Action? onPrestigeArrived)
    {
        if (LocationController.GetLocationItemById(data.ItemId) is { } item)
        {
            var pictures = item.GetHighlightSprites();
            item.Transform.PunchScale(new Vector3(0.08f, 0.08f, 0), 0.4f);
            PurchaseAnimator?.CreateAnimationPurchase(data, pictures, item.Transform);
            LocationController.CreateFlashOutlineEffect(item.GetSelectionSprites());
        }

        Mediator.OnPlayerInfoChanged();
        if (TopBar.GetAnimContainer() is null)
        {
            foreach (var spent in data.PriceList)
            {
                PlaySound(spent.Type switch
                {
                    CurrencyType.Gold => Glimmerdale.Game.Core.Audio.AudioKey.MetaUiSpendGold,
                    CurrencyType.Chips => Glimmerdale.Game.Core.Audio.AudioKey.MetaUiSpendChips,
                    _ => Glimmerdale.Game.Core.Audio.AudioKey.MetaUiSpendDollars,
                });
            }
        }
        else
        {
            TopBar.MakeCurrencyUpdateAnimation(data.PriceList);
        }

        if (onPrestigeArrived is null || data.Prestige is not { ValueIncrease: > 0 } prestige)
        {
            return;
        }

        // The bar waits at its old value for the star to land, then fills; nothing is tapped meanwhile.
        SetLockEnabled(true);
        if (TopBar.GetAnimContainer() is not null)
        {
            TopBar.SetVipProgress(prestige.LastValue);
        }
        else
        {
            PlaySound(Glimmerdale.Game.Core.Audio.AudioKey.MetaUiLocationProgress);
        }

        After(LocationItemPurchaseAnimator.DelayForVipIcon, () =>
        {
            if (TopBar.GetAnimContainer() is not null)
            {
                TopBar.MakePrestigeUpdateAnimation(prestige);
            }

            onPrestigeArrived();
            SetLockEnabled(false);
        });
    }

    /// <summary>A story item appears in the look an earlier choice set: it takes its place, flashes, a Prestige star flies from it, and the bar fills.</summary>
    public void CreateFlashEventLocationItem(PurchaseLocationAnimData data)
    {
        var variant = PlayerModel.Instance?.FindCurrentLocationProgress()?.VariantsChosen.GetValueOrDefault(data.ItemId) ?? 0;
        SetLockEnabled(true);
        LocationController.SetVariant(data.ItemId, variant);
        var vacant = LocationController.ApplyPreviewVariant(false);
        if (PlayerModel.Instance?.FindCurrentLocationProgress() is { } progress)
        {
            progress.VacantItems = vacant;
        }

        After(EventItemFlashDelay, () =>
        {
            if (LocationController.GetLocationItemById(data.ItemId) is { } item)
            {
                LocationController.CreateFlashOutlineEffect(item.GetSelectionSprites());
            }

            SetLockEnabled(false);
        });
        if (LocationController.GetLocationItemById(data.ItemId) is { } placed)
        {
            PurchaseAnimator?.CreatePrestigeFlyingFairy(placed.Transform.Position);
        }

        if (data.Prestige is { } prestige && TopBar.GetAnimContainer() is not null)
        {
            TopBar.MakePrestigeUpdateAnimation(prestige);
        }

        Mediator.OnPlayerInfoChanged();
    }

    // A finished location of the office's event goes into its album.
    private void OnLocationComplete()
    {
        if (PlayerModel.Instance is { MarkTessaEventActive: true } model)
        {
            CaptureEventLocationScreenshot((int)model.MarkTessaEventCurrentLocationType);
        }
    }

    /// <summary>Keeps the picture of a finished event location for the album, once per location.</summary>
    public void CaptureEventLocationScreenshot(int locationId)
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        model.MarkTessaEventAlbumFilled = Completion.ScreenshotUtility.ContainsScreenShot(MarkTessaEventName, locationId);
        if (!model.MarkTessaEventAlbumFilled && (MarkTessaLocationCamera ?? Camera.Main) is { } camera)
        {
            Completion.ScreenshotUtility.TakeScreenshotFromCamera(camera, MarkTessaEventName, locationId, isUnique: true);
        }
    }

    public void SetPlayerAvatar(Glimmerdale.Engine.Drawing.Sprite? sprite) => TopBar.SetPlayerAvatar(sprite);

    public void SetPaintingPanelActive(bool value) => PaintingPanel?.Node.SetActive(value && _levelModel?.PaintingActive == true);

    public void SwitchPanels(bool visible)
    {
        // A picture being coloured fills the screen with its own buttons: nothing brings the city's panels over it.
        if (BottomButtons is { IsBlockedByTutorial: true } || (visible && _levelModel?.PaintingActive == true))
        {
            return;
        }

        var shown = _panelsShown;
        _panelsShown = visible;
        if (TopBar.GetAnimContainer() is null || BottomAnimation is null)
        {
            TopPanel.SetActive(visible);
            BottomPanel.SetActive(visible && !_bottomAsideForChooser);
            return;
        }

        if (visible)
        {
            // The bottom panel stays aside for an open chooser, as after the money window that it opened.
            TopPanel.SetActive(true);
            BottomPanel.SetActive(!_bottomAsideForChooser);
            if (!shown)
            {
                TopBar.SetVisibleAnimation(true);
                BottomAnimation.Appear(null);
            }

            return;
        }

        if (!shown || !TopPanel.ActiveSelf)
        {
            // A strip switched off where it stood comes back with its slide from above.
            TopBar.SetVisible(false);
            return;
        }

        // The panels leave the scene once they have slid out, unless they were called back meanwhile.
        BottomAnimation.AnimationCompleted += () =>
        {
            if (!_panelsShown)
            {
                TopPanel.SetActive(false);
                BottomPanel.SetActive(false);
            }
        };
        TopBar.SetVisibleAnimation(false);
        BottomAnimation.Disappear();
    }

    private static CurrencyType MoneyCurrency(PlayerModel model) =>
        model.MarkTessaEventActive ? CurrencyType.MarkTessaEventVoucher : model.ChristmasEventActive ? CurrencyType.ChristmasVoucher : CurrencyType.Dollar;

    public void RefreshBalances(float progress)
    {
        var model = PlayerModel.Instance!;
        TopBar.SetCoinsValue(model.amountCoins);
        TopBar.SetVipProgress(progress);
        TopBar.SetProgressIcon(model.CurrentLocationIndex, EventTypeOf(model));

        // During an event the money counter counts the event's vouchers, under their picture.
        var money = MoneyCurrency(model);
        TopBar.SetMoneyValue(model.GetBalance(money));
        if (money != CurrencyType.Dollar)
        {
            TopBar.SetMoneyIcon(CurrencyIcon(Mediator.GetCurrencySprite(money)));
        }

        if (TopBar.m_avatarImage is { } avatar)
        {
            avatar.Sprite = Resources.Load<Sprite>(string.Format(System.Globalization.CultureInfo.InvariantCulture, "art/avatars/avatar_{0:00}", Math.Clamp(model.avatarIndexCurrent, 0, 16) + 1));
        }
        LoadLocationProgress();
    }

    /// <summary>
    /// Puts the saved looks and slots of the current location on the place. Called again when the balances refresh,
    /// it shows only the looks that changed elsewhere (the debug panel), leaving a look being tried alone.
    /// </summary>
    public void LoadLocationProgress()
    {
        if (PlayerModel.Instance?.FindCurrentLocationProgress() is not { } progress)
        {
            return;
        }

        var model = LocationController.LocationModel;
        var changed = progress.VariantsChosen.Where(pair => model.GetLocationVariant(pair.Key) != pair.Value).ToDictionary();
        if (changed.Count == 0 && _progressLoaded)
        {
            return;
        }

        _progressLoaded = true;
        LocationController.SetVariants(changed);
        LocationController.SetVacantItems(progress.VacantItems);
    }

    // Wires the chooser: its tiles try looks on the item, accept buys, and accept with nothing chosen ends the selection.
    private void BindSelectPopup(ILobbyServices services)
    {
        _services = services;
        SelectionPopup.Initialize();
        SelectionPopup.AcceptItemEvent += OnAcceptClicked;
        SelectionPopup.ItemSelectedEvent += OnItemVariantClicked;
        SelectionPopup.ClosePopupEvent += OnSelectPopupClosedItself;
        SelectionPopup.OpenPopup = name => services.OpenPopup(name);
        SelectionPopup.SoundPlayer = SoundPlayer;
        SelectionPopup.SetVisible(false);
        CloseChooser.OnClick.AddListener(OnSelectPopupClosedItself);
    }

    private void OnItemSelected(int id)
    {
        if (PlayerModel.Instance?.PaintingActive == true)
        {
            PaintItemClicked?.Invoke(id);
            return;
        }

        DebugItemClicked?.Invoke(id);
    }

    private void OnItemVariantClicked(int variant, bool bought)
    {
        LocationController.SetPreviewVariant(variant);
        ItemVariantClicked?.Invoke(variant);
    }

    // The look is kept on the place at once; a purchase that is then refused puts the old look and slots back.
    private void OnAcceptClicked()
    {
        var progress = PlayerModel.Instance?.FindCurrentLocationProgress();
        var itemId = LocationController.CurrentSelectedItemId;
        var savedVacant = progress is null ? [] : new List<int>(progress.VacantItems);
        var vacant = LocationController.ApplyPreviewVariant(false);
        if (progress is not null)
        {
            progress.VacantItems = vacant;
        }

        AcceptClicked?.Invoke();
        if (progress is null || Mediator.OnAcceptItemClicked())
        {
            return;
        }

        var shown = new List<int>(vacant);
        LocationController.SetVariants(new Dictionary<int, int> { [itemId] = progress.VariantsChosen.GetValueOrDefault(itemId) });
        progress.VacantItems = savedVacant;
        LocationController.SetVacantItems(progress.VacantItems);
        LocationController.HideSlots(shown.Except(progress.VacantItems));
    }

    private void OnItemDeselected(int id) => HideSelectedPopup();

    /// <summary>The selection ended: the chooser, or the palette of a picture, goes and the bottom panel comes back.</summary>
    private void HideSelectedPopup()
    {
        if (PlayerModel.Instance?.PaintingActive == true)
        {
            PaintDeselected?.Invoke();
            HidePalette();
            return;
        }

        if (SelectionPopup.IsBusy)
        {
            LocationController.SetItemSelected();
            return;
        }

        if (!SelectionPopup.IsVisible())
        {
            return;
        }

        if (_bottomAsideForChooser)
        {
            _bottomAsideForChooser = false;
            BottomPanel.SetActive(_panelsShown);
        }

        SelectionPopup.SetVisibleAnim(false, null);
        Bus?.Fire(new SelectPopupClosedSignal());
    }

    private void OnSelectPopupClosedItself() => LocationController.DeselectItem();
}

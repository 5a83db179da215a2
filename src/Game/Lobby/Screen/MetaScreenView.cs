using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>The city lobby on screen: the place with its items, the build slots, the chooser and the two panels.</summary>
public partial class MetaScreenView : Component, IMetaScreenView
{
    private const float PanelsDelay = 0.75f;
    private const float ChooserEdgeMargin = 30f;
    private const float FadedPrice = 0.3f;

    private readonly Dictionary<int, Image> _items = [];

    // The item whose looks the chooser is trying on, and the picture it had before.
    private (int Id, Sprite? Own)? _preview;

    // The bottom panel steps aside while the chooser is open, since the chooser may take the bottom corner.
    private bool _bottomAsideForChooser;
    private bool _panelsShown = true;
    private readonly Dictionary<int, Node> _slots = [];
    private LocationDataManager _data = null!;
    private LocationModel _location = null!;
    private IReadOnlyList<EnvironmentalItemData> _chooserData = [];
    private int _selectedLook;

    public Node Place { get; set; } = null!;

    /// <summary>The camera over the place; dragging stops while the chooser is open.</summary>
    public LocationCameraController? CameraController { get; set; }

    /// <summary>The strip along the top: lives, balances, the Prestige bar, the avatar, settings and the timed offers.</summary>
    public MetaScreenTopPanel TopBar { get; set; } = null!;

    public Node TopPanel => TopBar.Node;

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

    public Node Chooser { get; set; } = null!;

    public Image[] ChooserLooks { get; set; } = [];

    public Label[] ChooserPrices { get; set; } = [];

    /// <summary>The currency beside each look's price.</summary>
    public Image[] ChooserCurrencies { get; set; } = [];

    /// <summary>The picture of a currency by its sprite key; the scene hands in the project's sprite library.</summary>
    public Func<string, Sprite?> CurrencyIcon { get; set; } = _ => null;

    public Button[] ChooserTiles { get; set; } = [];

    public Button Accept { get; set; } = null!;

    public Button CloseChooser { get; set; } = null!;

    /// <summary>Makes a build slot marker for an item; the scene decides its look.</summary>
    public Func<Node, int, Button> MakeSlot { get; set; } = null!;

    /// <summary>Places the look of an item at its box in the place.</summary>
    public Func<Node, string, Image> MakeItem { get; set; } = null!;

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
    public static event Action? LocationStarted;

    /// <summary>Builds the place of the player's current location and wires the panels to the lobby's rules.</summary>
    public void Bind(PlayerModel model, ILobbyServices services)
    {
        Mediator = new MetaScreenMediator(model, this, services);
        TopBar.Initialize();
        Mediator.BindTopPanel(TopBar);
        _data = Data ?? new LocationDataManager();
        _data.SetCurrentData(model.PaintingActive ? model.PaintingIndex : model.CurrentLocationIndex, model);
        Mediator.IsLocationShipped = index => _data.HasLocation(index, model);
        MarksOfficeCompleteLocationMediator.IsNextLocationShipped = Mediator.IsLocationShipped;
        _location = new LocationModel(_data);
        model.CheckLocationProgress(model.CurrentLocationIndex, true);
        if (model.PaintingActive)
        {
            BindPainting(model);
            return;
        }

        Mediator.LoadEconomics(MetaScreenMediator.ReadEconomics());
        LoadLocationProgress(model.CurrentLocationProgress);
        LocationStarted?.Invoke();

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

        Accept.OnClick.AddListener(OnAccept);
        CloseChooser.OnClick.AddListener(() => SetChooserOpen(false));
        for (var i = 0; i < ChooserTiles.Length; i++)
        {
            var look = i;
            ChooserTiles[i].OnClick.AddListener(() => SelectLook(look));
        }

        _levelModel = model;
        WriteInLanguage();
        Localization.LanguageChanged -= WriteInLanguage;
        Localization.LanguageChanged += WriteInLanguage;
        Mediator.OnPlayerInfoChanged();
        Chooser.SetActive(false);
        SwitchPanels(false);
        if (model.ForcePaintPanel)
        {
            // Back from a picture, its list opens again and the panels wait for it to close.
            model.ForcePaintPanel = false;
            Mediator.OpenPaintEventPopup();
            return;
        }

        Tween.Delay(PanelsDelay, () => SwitchPanels(true), unscaled: true);
    }

    public override void OnDestroyed()
    {
        Localization.LanguageChanged -= WriteInLanguage;
        _data?.Unregister();
    }

    // The level over the play button and the balances, written again in the new words and number marks when the
    // player changes language.
    private void WriteInLanguage()
    {
        if (_levelModel is { } model)
        {
            Level.Text = Localization.Get("UIMetaTexts/LEVEL").Replace("{0}", model.Match3LevelPerLocation.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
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

    public IReadOnlyList<string?> GetItemSprites(int itemId) => _data.GetSelectionPaths(itemId);

    public bool IsSelectionInCenter(int itemId) => _data.IsSelectionInCenter(itemId);

    public void SetItemsData(IReadOnlyList<EnvironmentalItemData> items, bool inCenter)
    {
        _chooserData = items;
        for (var i = 0; i < ChooserLooks.Length && i < items.Count; i++)
        {
            var look = items[i];
            ChooserLooks[i].Sprite = look.ItemSprite is null ? null : Resources.Load<Sprite>(look.ItemSprite);
            var price = look.Prices.FirstOrDefault();
            ChooserPrices[i].Text = look.IsChosen ? "✓" : price is null ? "" : price.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var icon = look.IsChosen || price is null ? null : CurrencyIcon(price.CurrencySprite);
            if (i < ChooserCurrencies.Length)
            {
                ChooserCurrencies[i].Sprite = icon;
                ChooserCurrencies[i].Node.SetActive(icon is not null);
            }

            // A look out of reach can still be tried on; its price fades, and buying it offers the money window.
            var faded = look.IsChosen || price is { IsEnough: false };
            ChooserPrices[i].Color = ChooserPrices[i].Color with { A = faded ? FadedPrice : 1f };
            if (i < ChooserCurrencies.Length)
            {
                ChooserCurrencies[i].Color = ChooserCurrencies[i].Color with { A = faded ? FadedPrice : 1f };
            }

            ChooserTiles[i].Interactable = true;
        }
    }

    /// <summary>Whether the chooser's look can be had now: it is the item's own look, or its price is covered.</summary>
    public bool IsLookAffordable(int look) =>
        look < _chooserData.Count && (_chooserData[look].IsChosen || _chooserData[look].Prices.All(price => price.IsEnough));

    public void ShowSelectedPopup(int itemId)
    {
        PlaySound(Glimmerdale.Game.Core.Audio.AudioKey.UiWindow);
        SetChooserOpen(true);
        _preview = _items.TryGetValue(itemId, out var item) ? (itemId, item.Sprite) : null;
        StartBlink(itemId);
        if (_slots.TryGetValue(itemId, out var slot))
        {
            slot.SetActive(false);
        }

        FocusOn(itemId);

        // A bought item opens on the look it has, so that nothing changes until the player picks another; a new item
        // opens trying on its first look.
        var chosen = _chooserData.Select((look, index) => (look, index)).FirstOrDefault(pair => pair.look.IsChosen);
        SelectLook(chosen.look is null ? 0 : chosen.index);
    }

    /// <summary>Closes the chooser as its close button would, putting back a look that was only tried.</summary>
    public void HideChooser()
    {
        if (Chooser.ActiveSelf)
        {
            SetChooserOpen(false);
        }
    }

    public void PlayPurchaseAnimation(PurchaseLocationAnimData data, Action? onPrestigeArrived)
    {
        SetChooserOpen(false);
        if (_items.TryGetValue(data.ItemId, out var item))
        {
            item.Transform.PunchScale(new Vector3(0.08f, 0.08f, 0), 0.4f);
            PurchaseAnimator?.CreateAnimationPurchase(data, [item], item.Transform);
            FlashOutline(item);
        }

        PlaySound(Glimmerdale.Game.Core.Audio.AudioKey.MetaObjectPlace);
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

        if (onPrestigeArrived is null)
        {
            return;
        }

        if (TopBar.GetAnimContainer() is not null && data.Prestige is { } prestige)
        {
            // The bar waits at its old value for the star to land, then fills.
            TopBar.SetVipProgress(prestige.LastValue);
            Tween.Delay(LocationItemPurchaseAnimator.DelayForVipIcon, () => TopBar.MakePrestigeUpdateAnimation(prestige)).SetOwner(this);
        }
        else
        {
            PlaySound(Glimmerdale.Game.Core.Audio.AudioKey.MetaUiLocationProgress);
        }

        Tween.Delay(LocationItemPurchaseAnimator.DelayForVipIcon, onPrestigeArrived);
    }

    public void CreateFlashEventLocationItem(PurchaseLocationAnimData data) => Mediator.OnPlayerInfoChanged();

    public void SwitchPanels(bool visible)
    {
        var shown = _panelsShown;
        _panelsShown = visible;
        if (TopBar.GetAnimContainer() is null || BottomAnimation is null)
        {
            TopPanel.SetActive(visible);
            BottomPanel.SetActive(visible);
            return;
        }

        if (visible)
        {
            TopPanel.SetActive(true);
            BottomPanel.SetActive(true);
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
        ShowSlots();
    }

    private void LoadLocationProgress(Ornica.Models.Data.LocationProgress progress)
    {
        foreach (var (id, variant) in progress.VariantsChosen)
        {
            _location.SetLocationVariant(id, variant);
        }

        _location.SetVacantItems(progress.VacantItems);
        for (var id = 1; id <= _data.GetMaxId(); id++)
        {
            var path = _data.GetLocationPath(id, _location.GetLocationVariant(id));
            if (path is not null)
            {
                _items[id] = MakeItem(Place, path);
            }
        }
    }

    private void ShowSlots()
    {
        foreach (var slot in _slots.Values)
        {
            Node.Destroy(slot);
        }

        _slots.Clear();
        var progress = PlayerModel.Instance!.CurrentLocationProgress;
        foreach (var (id, variant) in progress.VariantsChosen)
        {
            if (_location.GetLocationVariant(id) != variant && _items.TryGetValue(id, out var item))
            {
                _location.SetLocationVariant(id, variant);
                item.Sprite = Resources.Load<Sprite>(_data.GetLocationPath(id, variant) ?? "");
            }
        }

        foreach (var id in progress.VariantsChosen.Keys)
        {
            MakeChangeable(id);
        }

        foreach (var id in _location.GetVacantItemSlots())
        {
            if (!_items.TryGetValue(id, out var item))
            {
                continue;
            }

            var itemId = id;
            var button = MakeSlot(item.Node, id);
            button.OnClick.AddListener(() => Mediator.OnItemClicked(itemId));
            _slots[id] = button.Node;
        }
    }

    // A bought item opens its chooser again when held, unless the place keeps its look fixed.
    private void MakeChangeable(int id)
    {
        if (!_data.CanChange(id) || !_items.TryGetValue(id, out var item) || item.Node.GetComponent<LongTapItem>() is not null)
        {
            return;
        }

        item.RaycastTarget = true;
        var hold = item.Node.AddComponent<LongTapItem>();
        hold.DragTarget = CameraController;
        hold.Indicator = TapIndicator;
        hold.OnLongTap = () => Mediator.OnItemClicked(id);
        hold.OnTap = HideChooser;
    }

    // The place holds still under the chooser, and can be dragged again once it has closed.
    private void SetChooserOpen(bool open)
    {
        Chooser.SetActive(open);
        if (open && BottomPanel.ActiveSelf)
        {
            _bottomAsideForChooser = true;
            BottomPanel.SetActive(false);
        }

        if (!open)
        {
            StopBlink();
            EndPreview();
            if (_bottomAsideForChooser)
            {
                _bottomAsideForChooser = false;
                BottomPanel.SetActive(_panelsShown);
            }
        }

        if (CameraController is not null && !open)
        {
            CameraController.DragEnabled = true;
        }
    }

    // The chooser opens beside the item: the camera brings the item to a quarter of the view, as near as the borders
    // allow, and the chooser takes the half of the screen on the item's other side, so that a tried look can be seen.
    private void FocusOn(int itemId)
    {
        if (CameraController is null || !_items.TryGetValue(itemId, out var item) || Place.RectTransform is not { } place)
        {
            return;
        }

        var width = place.SizeDelta.X;
        var across = width > 0 ? (item.Node.RectTransform!.AnchoredPosition.X + (width / 2)) / width : 0.5f;
        var share = CameraController.ViewShare;
        var target = CameraController.ClampBorderPosition(across + (share / 4));
        var itemOnLeft = across <= CameraController.CentreAcross(target);
        PlaceChooser(itemOnLeft ? 1 : -1);
        CameraController.DragEnabled = false;

        // A camera held by the tutorial, or stopped by a border, may leave the item elsewhere: the side is settled
        // where the item really stands once the move is over.
        var camera = CameraController;
        CameraController.MoveTo(target, () =>
        {
            if (item.IsAlive && camera.cam is { IsAlive: true } view)
            {
                PlaceChooser(item.Transform.Position.X <= view.Transform.Position.X ? 1 : -1);
            }
        }, across);
    }

    /// <summary>Puts the chooser in the right (+1) or the left (-1) half of the screen, clear of the screen's edge.</summary>
    private void PlaceChooser(int side)
    {
        if (Chooser.RectTransform is not { } rect)
        {
            return;
        }

        var room = (Canvas.ScreenSize.X / 2) - (rect.SizeDelta.X / 2) - ChooserEdgeMargin;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = side * Math.Max(0f, room) };
    }

    private void SelectLook(int look)
    {
        _selectedLook = look;
        Mediator.OnItemVariantClicked(look);
        TryOn(look + 1);
        for (var i = 0; i < ChooserTiles.Length; i++)
        {
            ChooserTiles[i].Transform.LocalScale = i == look ? new Vector3(1.08f, 1.08f, 1) : Vector3.One;
        }
    }

    // A chosen tile shows its look on the item itself; the chooser's close puts the item's own picture back, and a
    // purchase then shows the look that was bought.
    private void TryOn(int variant)
    {
        if (_preview is not { } preview || !_items.TryGetValue(preview.Id, out var item) || _data.GetLocationPath(preview.Id, variant) is not { } path)
        {
            return;
        }

        item.Sprite = Resources.Load<Sprite>(path) ?? item.Sprite;
    }

    private void EndPreview()
    {
        if (_preview is { } preview && _items.TryGetValue(preview.Id, out var item))
        {
            item.Sprite = preview.Own;
        }

        if (_preview is { } tried && _slots.TryGetValue(tried.Id, out var slot) && slot.IsAlive)
        {
            slot.SetActive(true);
        }

        _preview = null;
    }

    private void OnAccept()
    {
        // Short of money, the chooser stays open under the window that sells it.
        if (_selectedLook < _chooserData.Count && !IsLookAffordable(_selectedLook))
        {
            Mediator.OnShortOfMoney();
            return;
        }

        if (!Mediator.OnAcceptItemClicked())
        {
            SetChooserOpen(false);
        }
    }
}

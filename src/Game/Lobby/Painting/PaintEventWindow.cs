using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>The list of colouring pictures: buy one with Palette, choose it and colour it in the lobby.</summary>
public sealed class PaintEventWindow : ABaseBigPopupView
{
    public const float ScaleValue = 1.1f;
    public const float UnscaleValue = 1f;
    public const float ScaleDuration = 0.3f;

    public Button backButton = null!;
    public Button playButton = null!;
    public Button albumButton = null!;
    public Button shopButton = null!;
    public Button inAppShopButton = null!;
    public Node content = null!;
    public Label paletteAmount = null!;
    public Label coinsAmount = null!;

    /// <summary>Brings a chosen picture into view; the list also stops scrolling while a lesson holds it.</summary>
    public ButtonsHorizontalScroll horizontalScroll = null!;

    /// <summary>The video marks beside the gold and the Palette; the gold one never shows here.</summary>
    public Node watchAdForGoldIcon = null!;
    public Node watchAdForPaletteIcon = null!;
    public string watchAdForPaletteTag = "";
    public int watchAdForPaletteAttemptsCount;
    public bool watchAdForPaletteIsDailyReset;

    /// <summary>Makes one list entry under the list; the scene decides its look.</summary>
    public Func<Node, ColoringPreviewItem, int, ColoringPreviewItemView> MakeItem { get; set; } = null!;

    /// <summary>Whether a finished picture is on disk for the album, and the album has a window.</summary>
    public Func<bool> AlbumAvailable { get; set; } = () => false;

    /// <summary>Whether the palette shop has a window; without one a short purchase is refused.</summary>
    public bool ShopAvailable { get; set; }

    private readonly List<ColoringPreviewItemView> _items = [];
    private ColoringPreviewItemView? _selected;

    public event Action? OnButtonBackClicked;

    public event Action? OnButtonShopClicked;

    public event Action? OnInAppShopClicked;

    public event Action? OnPlayButtonClicked;

    public event Action? OnButtonAlbumClicked;

    /// <summary>Price, painting index and the call that marks the picture bought.</summary>
    public event Action<int, int, Action>? OnColoringItemClicked;

    public event Action<int>? OnColoringSelectedEvent;

    public Action<AudioKey> PlaySound { get; set; } = _ => { };

    public IReadOnlyList<ColoringPreviewItemView> Items => _items;

    public override void Initialize()
    {
        base.Initialize();
        backButton.OnClick.AddListener(() => OnButtonBackClicked?.Invoke());
        playButton.OnClick.AddListener(() => OnPlayButtonClicked?.Invoke());
        albumButton.OnClick.AddListener(() => OnButtonAlbumClicked?.Invoke());
        shopButton.OnClick.AddListener(() => OnButtonShopClicked?.Invoke());
        inAppShopButton.OnClick.AddListener(() => OnInAppShopClicked?.Invoke());
        shopButton.Node.SetActive(ShopAvailable);
        BuildList(ReadConfig());
    }

    public override void Appear()
    {
        albumButton.Node.SetActive(AlbumAvailable());
        watchAdForGoldIcon.SetActive(false);
        base.Appear();
    }

    /// <summary>A lesson that points at one picture holds the list still until it lets go.</summary>
    public void SetScrollEnabled(bool value)
    {
        if (horizontalScroll.scroll is { } scroll)
        {
            scroll.Enabled = value;
        }
    }

    public void SetPaletteAdIcon(bool shown) => watchAdForPaletteIcon.SetActive(shown);

    public void SetWallet(int palette, int coins)
    {
        paletteAmount.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(palette);
        coinsAmount.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(coins);
    }

    public static ColoringPreviews ReadConfig()
    {
        var text = Resources.Load<TextAsset>(ColoringPreviews.ResourcePath)?.Text;
        if (text is null)
        {
            Log.Error("The colouring pictures " + ColoringPreviews.ResourcePath + " are missing.");
            return new ColoringPreviews();
        }

        try
        {
            var config = PlainJson.FromJson<ColoringPreviews>(text);
            if (config.colorings.Count > ColoringPreviews.MaxPaintings)
            {
                Log.Error($"The colouring pictures list {config.colorings.Count}; only the first {ColoringPreviews.MaxPaintings} are offered.");
                config.colorings = [.. config.colorings.Take(ColoringPreviews.MaxPaintings)];
            }

            return config;
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error("The colouring pictures can't be read: " + error.Message);
            return new ColoringPreviews();
        }
    }

    private void BuildList(ColoringPreviews config)
    {
        var paintings = PlayerModel.Instance?.PaintLocation;
        for (var i = 0; i < config.colorings.Count; i++)
        {
            var index = i;
            var entry = config.colorings[i];
            var item = MakeItem(content, entry, i);
            _items.Add(item);
            item.price.Text = entry.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var painting = paintings is not null && index < paintings.Count ? paintings[index] : null;
            item.SetItemLocked(painting is not { unlocked: true });
            if (painting is { completed: true } && FinishedPicture(index) is { } finished)
            {
                item.image.Sprite = finished;
            }

            item.selectButton.OnClick.AddListener(() =>
            {
                horizontalScroll.ScrollByTarget(new System.Numerics.Vector2(item.Transform.Position.X, item.Transform.Position.Y));
                Select(index);
            });
            item.doubleClick?.onDoubleClick.AddListener(() =>
            {
                if (!item.IsLocked)
                {
                    OnPlayButtonClicked?.Invoke();
                }
            });
            item.buyButton.OnClick.AddListener(() =>
            {
                // A bought picture grows as it is chosen: it comes to the middle, so that no edge of the strip cuts it.
                horizontalScroll.ScrollByTarget(new System.Numerics.Vector2(item.Transform.Position.X, item.Transform.Position.Y));
                Select(index);
                OnColoringItemClicked?.Invoke(entry.price, index, () => MarkBought(index));
            });
        }

        if (_items.Count > 0)
        {
            Select(0);
        }
    }

    private void MarkBought(int index)
    {
        _items[index].SetItemLocked(false);
        if (_items[index] == _selected)
        {
            RefreshPlay();
        }
    }

    private void Select(int index)
    {
        if (_selected is not null)
        {
            _selected.SetSelected(false);
            _selected.Scale(UnscaleValue, ScaleDuration);
        }

        _selected = _items[index];
        _selected.SetSelected(true);
        _selected.Scale(ScaleValue, ScaleDuration);
        RefreshPlay();
        PlaySound(AudioKey.UiButton);
        OnColoringSelectedEvent?.Invoke(index);
    }

    private void RefreshPlay() => playButton.Interactable = _selected is { IsLocked: false };

    // A finished picture shows itself as the player coloured it, when its photo is still on disk.
    private static Sprite? FinishedPicture(int index) =>
        Completion.ScreenshotUtility.FindScreenshot(Tutorial.CasinoTutorialController.PaintPictureName, index) is { } path
            ? Completion.ScreenshotUtility.GetTexture(path)
            : null;
}

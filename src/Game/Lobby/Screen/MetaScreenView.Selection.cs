using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenView
{
    // The item whose chooser is open breathes between a cool grey and its own colours.
    public static readonly Color MinFadeVariantColor = Color.FromBytes(213, 213, 231);
    public static readonly Color MaxFadeVariantColor = Color.White;
    private const float BlinkOut = 0.45f;
    private const float BlinkIn = 0.85f;

    private Sequence? _blinkingVariant;
    private Image? _selectedItem;

    /// <summary>The ring under a finger that holds a bought item.</summary>
    public LongTapIndicatorController? TapIndicator { get; set; }

    /// <summary>The outline glow that flashes round a bought item.</summary>
    public SelectionController? Selection { get; set; }

    /// <summary>Whether the item of an id is blinking as the chooser's item.</summary>
    public bool IsBlinking(int itemId) => _blinkingVariant is { IsActive: true } && _items.GetValueOrDefault(itemId) is { } item && item == _selectedItem;

    private void StartBlink(int itemId)
    {
        StopBlink();
        if (!_items.TryGetValue(itemId, out var item))
        {
            return;
        }

        _selectedItem = item;
        void Shade(float value) => item.Color = Color.Lerp(MinFadeVariantColor, MaxFadeVariantColor, value);
        var blink = Tween.Sequence().SetOwner(this);
        blink.Append(Tween.To(() => 1f, Shade, 0f, BlinkOut).SetEase(Ease.InOutSine));
        blink.Append(Tween.To(() => 0f, Shade, 1f, BlinkIn).SetEase(Ease.InOutSine));
        blink.SetLoops(-1);
        _blinkingVariant = blink;
    }

    private void StopBlink()
    {
        _blinkingVariant?.Kill();
        _blinkingVariant = null;
        if (_selectedItem is { IsAlive: true } item)
        {
            item.Color = MaxFadeVariantColor;
        }
    }

    // A bought item flashes its outline as it takes its new look.
    private void FlashOutline(Image item) => Selection?.CreateFlashOutlineEffect([item], LocationItemPurchaseAnimator.FlashDuration * 2);
}

using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models;

namespace Ornica.Match3.UI;

/// <summary>
/// A window's lives picture during an event: the event's own heart, with the count moved right to clear it. It keeps
/// the count's authored place, so every opening puts it the same distance from there. A word after the count ("Lives")
/// moves with it, so the two never run together.
/// </summary>
public sealed class EventLivesLook(Image? image, RectTransform? count, RectTransform? word = null)
{
    /// <summary>How far the lives count moves right to clear the wider event lives picture.</summary>
    public const float Shift = 15f;

    private Vector2? _home;
    private Vector2? _wordHome;

    public void Apply(PlayerModel? model, Sprite? eventSprite, Sprite? christmasSprite)
    {
        if (image == null || model?.IsActiveAnyEvent() != true)
        {
            return;
        }

        image.Sprite = model.ChristmasEventActive ? christmasSprite : eventSprite;
        if (count != null)
        {
            _home ??= count.AnchoredPosition;
            count.AnchoredPosition = _home.Value + new Vector2(Shift, 0);
        }

        if (word != null)
        {
            _wordHome ??= word.AnchoredPosition;
            word.AnchoredPosition = _wordHome.Value + new Vector2(Shift, 0);
        }
    }
}

/*
 * Feeds pointer input and frame updates to a carousel that recycles a few level units over the
 * whole level list. Init must run with the template and root set before anything moves; until then
 * input and updates do nothing. The config object is shared with the carousel, so values written
 * here take effect there without being passed again.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Social.Crowns;

namespace Glimmerdale.Game.Social.Map;

/// <summary>The level map's strip in its scene: it takes the pointer's drags and touches and steps the carousel.</summary>
public class MapScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    public MapLevelUI? template;
    public Node? scrollRoot;
    public MapCarouselConfig config = new();

    private List<LevelCrownsProvider.LevelData> levels = [];

    public event Action onValueChanged = static () => { };

    public MapCarousel<MapLevelUI>? Carousel { get; set; }

    public IReadOnlyList<LevelCrownsProvider.LevelData> Levels => levels;

    public void Init(List<LevelCrownsProvider.LevelData> levels, int currentlevel)
    {
        this.levels = levels;
        config.TotalElementsCount = levels.Count;
        config.CurrentLevel = currentlevel;
        // Later calls keep the existing units and only renumber and recentre them, so the config
        // must already hold the new count and level.
        if (Carousel is { } carousel)
        {
            carousel.ReInint();
            return;
        }

        if (template is null || scrollRoot is null)
        {
            return;
        }

        Carousel = new MapCarousel<MapLevelUI>(scrollRoot, template, config);
        // Hooked up after construction, so the constructor's own centring raises no event here;
        // the lambda looks up subscribers on each firing, so late ones are heard.
        Carousel.onValueChanged += () => onValueChanged();
    }

    public void OnClick(ICarouselCallback unit)
    {
        // Remembered for the next renumbering; the glide itself follows the carousel's focus.
        config.CurrentLevel = unit.Num;
        Carousel?.CenterOn(unit);
    }

    public override void OnUpdate() => Carousel?.OnUpdate();

    public void OnDrag(PointerEventData e) => Carousel?.OnDrag(Local(e.Delta, e, delta: true));

    public void OnBeginDrag(PointerEventData e) => Carousel?.OnBeginDrag(Local(e.Position, e, delta: false));

    public void OnEndDrag(PointerEventData e) => Carousel?.OnEndDrag(Local(e.Position, e, delta: false));

    public void OnPointerDown(PointerEventData e) => Carousel?.OnPoinderDown();

    // The pointer's height in the strip's own units.
    private float Local(System.Numerics.Vector2 screen, PointerEventData e, bool delta)
    {
        var transform = (scrollRoot ?? Node).Transform;
        return delta ? UISpace.ScreenDeltaToLocal(transform, screen, e.Camera).Y : UISpace.ScreenToLocal(transform, screen, e.Camera).Y;
    }
}

/*
 * Drives the map's recycling strip of level units without real time or input. The nested Strip
 * builds a carousel between two anchors and supplies its clock and frame length, so a test calls
 * the drag methods itself and then lets Frames run OnUpdate. Positions are read from the
 * carousel's cache by level number, with 0 as the centre of the strip. The cases cover how many
 * units are made, how they are numbered on opening, dragging and recycling, the edge limit, glide
 * speed and tapping a unit.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Social.Map;

namespace Glimmerdale.Game.Tests.Social.Map;

public sealed class MapCarouselTests
{
    private const float Step = 1f / 60;

    /// <summary>
    /// Units are 100 high and the anchors sit at -300 and 300. Higher levels lie further up, so a
    /// negative drag moves the strip toward them.
    /// </summary>
    private sealed class Strip : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host exists by the time the
        /// first node is created.
        /// </summary>
        private readonly HeadlessHost _host = new();

        public Strip(int levels, int cacheSize, int current)
        {
            var root = Node.CreateUI("Strip");
            Bottom = Node.CreateUI("Bottom", root).RectTransform!;
            Top = Node.CreateUI("Top", root).RectTransform!;
            Bottom.AnchoredPosition = new System.Numerics.Vector2(0, -300);
            Top.AnchoredPosition = new System.Numerics.Vector2(0, 300);
            Config = new MapCarouselConfig
            {
                itemHeight = 100,
                cacheSize = cacheSize,
                dragOutLimit = 40,
                dragTime = 0.5f,
                dragImpulse = 1,
                centeringSpeed = 5,
                bottomAnchor = Bottom,
                topAnchor = Top,
                TotalElementsCount = levels,
                CurrentLevel = current,
            };
            var template = Node.CreateUI("Unit", root).AddComponent<MapCarouselUnit>();
            // Now is passed as a lambda over the property, so the carousel sees each later change
            // to it; a plain value would freeze its clock at 10.
            Carousel = new MapCarousel<MapCarouselUnit>(root, template, Config) { Now = () => Now, FrameTime = () => Step };
        }

        public MapCarouselConfig Config { get; }

        public MapCarousel<MapCarouselUnit> Carousel { get; }

        public RectTransform Bottom { get; }

        public RectTransform Top { get; }

        public float Now { get; set; } = 10;

        public IEnumerable<int> Numbers => Carousel.Cache.Select(holder => holder.Num);

        /// <summary>
        /// Single throws when the level is not in the cache or appears twice, so a bad numbering
        /// fails here too.
        /// </summary>
        public float YOf(int num) => Carousel.Cache.Single(holder => holder.Num == num).Rect.AnchoredPosition.Y;

        public int Centred => Carousel.GetNearest()!.Num;

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // The clock moves before the update, by the same step that FrameTime reports, so
                // the two measures of time agree.
                Now += Step;
                Carousel.OnUpdate();
            }
        }

        public void Dispose() => _host.Dispose();
    }

    /// <summary>
    /// The level count caps the units (7 levels with 9 configured make 7), and the floor of two
    /// wins over a configured 1.
    /// </summary>
    [Theory]
    [InlineData(7, 9, 7)]
    [InlineData(2, 9, 2)]
    [InlineData(60, 1, 2)]
    [InlineData(60, 2, 2)]
    public void The_strip_makes_its_configured_units_but_no_more_than_the_levels_and_never_fewer_than_two(int levels, int configured, int made)
    {
        using var strip = new Strip(levels, configured, 1);
        Assert.Equal(made, strip.Carousel.Cache.Count);
    }

    /// <summary>
    /// Level 1 opens with 3 in the centre, and 59 or 60 with 58, since the two outermost levels at
    /// each end are never centred. A level away from the ends is centred itself: 40 sits within
    /// units 35 to 43.
    /// </summary>
    [Theory]
    [InlineData(60, 9, 40, 35, 40)]
    [InlineData(60, 8, 1, 1, 3)]
    [InlineData(60, 8, 60, 52, 58)]
    [InlineData(60, 9, 59, 51, 58)]
    public void Opening_numbers_the_units_around_the_level_and_centres_it_but_never_on_the_first_or_last_two(
        int levels, int cacheSize, int current, int first, int centred)
    {
        using var strip = new Strip(levels, cacheSize, current);
        Assert.Equal(Enumerable.Range(first, cacheSize), strip.Numbers);
        Assert.Equal(0, strip.YOf(centred), 3);
        Assert.Equal(centred, strip.Centred);
    }

    // With an odd cache no unit sits exactly at its half: the strip still settles and the frame loop ends.
    [Theory]
    [InlineData(9)]
    [InlineData(8)]
    public void A_long_drag_recycles_units_and_the_strip_settles_on_the_nearest_level(int cacheSize)
    {
        using var strip = new Strip(60, cacheSize, 20);
        strip.Carousel.OnBeginDrag(0);
        for (var i = 0; i < 10; i++)
        {
            // OnDrag takes the movement since the last call, while OnEndDrag takes the pointer's
            // position: ten moves of -137 add up to -1370. That is 13.7 units, which carries the
            // strip from level 20 to about 34 before any glide.
            strip.Carousel.OnDrag(-137);
            strip.Frames(1);
        }

        strip.Carousel.OnEndDrag(-1370);
        strip.Frames(600);

        var numbers = strip.Numbers.ToList();
        // Recycling must leave the cache in order, with no gap or repeated level number.
        Assert.Equal(Enumerable.Range(numbers[0], cacheSize), numbers);
        Assert.Equal(0, strip.YOf(strip.Centred), 1);
        Assert.InRange(strip.Centred, 34, 58);
        // Once the strip has settled, Focus is back at -1, meaning no level is being centred.
        Assert.Equal(-1, strip.Carousel.Focus);
        Assert.False(strip.Carousel.CheckPositions());
    }

    [Fact]
    public void Dragging_past_the_first_level_stops_at_the_drag_out_limit_and_a_release_into_the_edge_ends_the_glide()
    {
        using var strip = new Strip(60, 8, 1);
        strip.Carousel.OnBeginDrag(0);
        Assert.True(strip.Carousel.Impulse(1000));
        // Level 1 may rise only 40 above the bottom anchor, to -300 + 40 = -260, however large the
        // push.
        Assert.Equal(strip.Bottom.AnchoredPosition.Y + strip.Config.DragOutLimit, strip.YOf(1), 3);

        // Time must pass between press and release, or the drag would leave no speed to test.
        strip.Now += 0.1f;
        strip.Carousel.OnEndDrag(400);
        Assert.True(strip.Carousel.Inertia > 0);
        strip.Frames(1);
        Assert.Equal(strip.Bottom.AnchoredPosition.Y + strip.Config.DragOutLimit, strip.YOf(1), 3);

        // The glide ended at the edge, so the frames after centre the nearest level.
        strip.Frames(300);
        // With level 1 held at -260, level 3 stands at -60 and level 4 at 40, so 4 is the nearest
        // to the centre.
        Assert.Equal(4, strip.Centred);
        Assert.Equal(0, strip.YOf(4), 1);
    }

    [Fact]
    public void A_touch_stops_the_glide_and_a_drag_of_no_time_leaves_no_speed()
    {
        using var strip = new Strip(60, 8, 30);
        strip.Carousel.OnBeginDrag(0);
        strip.Carousel.OnDrag(-250);
        // Press and release share one clock reading, so the speed has to be 0 and not a division
        // by zero.
        strip.Carousel.OnEndDrag(-250);
        Assert.Equal(0, strip.Carousel.Inertia);

        strip.Carousel.OnBeginDrag(0);
        strip.Now += 0.2f;
        strip.Carousel.OnEndDrag(-100);
        // The speed is distance over time with an impulse factor of 1: -100 / 0.2 = -500 per
        // second.
        Assert.Equal(-500, strip.Carousel.Inertia, 1);
        strip.Carousel.OnPoinderDown();
        Assert.Equal(0, strip.Carousel.Inertia);
        strip.Frames(600);
        Assert.Equal(0, strip.YOf(strip.Centred), 1);
    }

    [Fact]
    public void A_tapped_unit_becomes_the_focus_and_the_strip_glides_to_it()
    {
        using var strip = new Strip(60, 8, 30);
        // Level 32 starts two units, or 200, above the centred level 30, so the strip really has
        // to move.
        var unit = strip.Carousel.Cache.Single(holder => holder.Num == 32).Object;
        strip.Carousel.CenterOn(unit);
        Assert.Equal(32, strip.Carousel.Focus);
        strip.Frames(600);
        Assert.Equal(0, strip.YOf(32), 1);
    }
}

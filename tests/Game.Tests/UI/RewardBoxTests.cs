/*
 * Checks how a reward box fills its item slots from a list, places them on an arc, and grows or
 * shrinks them over time. A further test covers another component, a character drawn by its own
 * camera into a texture. The box tests build a box in code, hand it rewards through SetRewards,
 * then read positions or start RunAnimation. Animations advance as a test runs _host, so scales
 * and callbacks are read between runs.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Meta.UI;
using Ornica.Models;
using SkiaSharp;

namespace Glimmerdale.Game.Tests.UI;

// The language and the scene are shared by the whole process, so this runs apart from the other scene tests.
[Collection(DataCollection.Name)]
public sealed class RewardBoxTests : IDisposable
{
    /// <summary>
    /// Expected positions are rounded, such as 173.2 for 200 * sin 60° = 173.205, so an exact
    /// comparison would fail.
    /// </summary>
    private const float Near = 0.1f;
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before each one, after the field
    /// initialiser has made the host. The language is set explicitly because Localization is static
    /// and may still hold another test's choice.
    /// </summary>
    public RewardBoxTests()
    {
        Localization.Store = new MemoryLanguageStore();
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        Localization.SetLanguage("en");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A box with item slots, each a rectangle with an icon and a label under it.</summary>
    private static EventRewardBoxAnimator Box(int slots, float radius = 100, float limit = 90)
    {
        var box = Node.CreateUI("Box").AddComponent<EventRewardBoxAnimator>();
        box.m_radius = radius;
        box.m_limitDegress = limit;
        box.m_items = [.. Enumerable.Range(0, slots).Select(i =>
        {
            var node = Node.CreateUI("Item" + i, box.Node);
            var item = node.AddComponent<EventRewardItem>();
            item.m_rectTrnsf = node.RectTransform;
            item.m_icon = node.AddComponent<Image>();
            // The label gets a child node of its own, so an empty amount can be hidden by
            // switching that node off while the icon stays.
            item.m_label = Node.CreateUI("Amount", node).AddComponent<Label>();
            return item;
        })];
        return box;
    }

    private static List<CurrencyInfo> Rewards(params (CommonCurrencyType Type, int Count)[] rewards) =>
        [.. rewards.Select(r => new CurrencyInfo { Type = r.Type, Count = r.Count })];

    private static List<CurrencyInfo> Boosters(int n) =>
        Rewards([.. Enumerable.Range(1, n).Select(i => (CommonCurrencyType.bombs, i))]);

    /// <summary>
    /// Angles are spread evenly and centred on straight up. Three rewards over 90 degrees sit at
    /// 45, 90 and 135, so with radius 100 the first is at 100 * cos 45° = 70.71 on both axes. Four
    /// over 180 sit at 0, 60, 120 and 180. Two rewards take fixed places instead: x is 200 and -200
    /// although the row asks for radius 500 and 10 degrees.
    /// </summary>
    public static TheoryData<int, float, float, float[]> Fans => new()
    {
        // Rewards, radius, fan width in degrees, then x and y of each position.
        { 1, 100, 90, [0, 100] },
        { 2, 500, 10, [200, 100, -200, 100] },
        { 3, 100, 90, [70.71f, 70.71f, 0, 100, -70.71f, 70.71f] },
        { 4, 200, 180, [200, 0, 100, 173.2f, -100, 173.2f, -200, 0] },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void Items_rest_on_a_fan_above_the_box_from_right_to_left(int count, float radius, float limit, float[] expected)
    {
        var box = Box(4, radius);
        // One or two rewards ignore the offset, so they get one here that would show: a single
        // reward must stay at (0, 100), not move to (30, 130).
        box.m_offset = count > 2 ? new Vector2(0, 0) : new Vector2(30, 30);
        // The width passed here wins over the 90 stored by Box; otherwise the row with 180 would
        // fan out between 45 and 135 degrees.
        box.SetRewards(Boosters(count), limit);
        var positions = box.GetSemispherePositions();
        Assert.Equal(count, positions.Length);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(expected[2 * i], positions[i].X, Near);
            Assert.Equal(expected[(2 * i) + 1], positions[i].Y, Near);
        }
    }

    [Fact]
    public void The_fan_is_shifted_by_the_offset_and_its_middle_is_found_for_odd_and_even_counts()
    {
        var box = Box(3);
        box.m_offset = new Vector2(10, -20);
        box.SetRewards(Boosters(3), 90);
        var middle = box.GetSemispherePositions()[1];
        Assert.Equal(10, middle.X, Near);
        Assert.Equal(80, middle.Y, Near);

        Vector2[] odd = [new(1, 1), new(2, 2), new(3, 3)];
        Assert.Equal(new Vector2(2, 2), EventRewardBoxAnimator.GetCenterFromArr(odd));
        // An even count has no middle element, so the two inner ones are averaged: (2, 4) and (6,
        // 8) give (4, 6). An empty array gives zero, not an error.
        Vector2[] even = [new(0, 0), new(2, 4), new(6, 8), new(9, 9)];
        Assert.Equal(new Vector2(4, 6), EventRewardBoxAnimator.GetCenterFromArr(even));
        Assert.Equal(Vector2.Zero, EventRewardBoxAnimator.GetCenterFromArr([]));
    }

    [Fact]
    public void Items_read_minutes_for_unlimited_lives_pieces_otherwise_and_hide_an_empty_amount()
    {
        var box = Box(3);
        var heart = Sprite.FromDrawing("Heart", 10, 10, (_, _) => { });
        var rewards = Rewards((CommonCurrencyType.infinityHearts, 30), (CommonCurrencyType.rocket, 5), (CommonCurrencyType.coins, 0));
        rewards[0].Icon = heart;
        box.SetRewards(rewards);

        var labels = box.m_items.Select(i => i.m_label!).ToArray();
        Assert.Equal("30" + Localization.Get(EventRewardItem.LOCALIZATION_MINUTE), labels[0].Text);
        // Guards the check on the first label, which could also pass if the lookup merely handed
        // back the key.
        Assert.NotEqual(EventRewardItem.LOCALIZATION_MINUTE, Localization.Get(EventRewardItem.LOCALIZATION_MINUTE));
        Assert.Equal("x5", labels[1].Text);
        Assert.Equal([true, true, false], labels.Select(l => l.Node.ActiveSelf));
        Assert.Same(heart, box.m_items[0].m_icon!.Sprite);
    }

    [Fact]
    public void Rewards_beyond_the_slots_are_left_out_and_only_the_set_ones_show()
    {
        var box = Box(2);
        box.SetRewards(Boosters(3));
        Assert.Equal(2, box.GetSemispherePositions().Length);

        var three = Box(3);
        three.SetRewards(Boosters(2));
        three.RunAnimation(new(0, 0, 0.1f, true, null));
        Assert.Equal([true, true, false], three.m_items.Select(i => i.Node.ActiveSelf));
    }

    [Fact]
    public void Appearing_items_pop_up_at_the_box_one_after_another_then_the_callback_runs_once()
    {
        var box = Box(3);
        box.SetRewards(Boosters(3), 90);
        var done = 0;
        // The items start at 0.5, 1.0 and 1.5 seconds and grow for 0.25 each. The readings at
        // about 0.45, 0.85, 1.35 and 1.95 seconds fall between those spans, so the scales are
        // exactly 0 or 1.
        box.RunAnimation(new(MainDelay: 0.5f, DelayForOne: 0.5f, DurationForOne: 0.25f, IsAppear: true, () => done++));
        var scales = () => box.m_items.Select(i => i.Transform.LocalScale.X).ToArray();

        Assert.All(box.m_items, i => Assert.Equal(Vector2.Zero, i.m_rectTrnsf!.AnchoredPosition));
        _host.RunSeconds(0.45f);
        Assert.Equal([0f, 0f, 0f], scales());
        _host.RunSeconds(0.4f);
        Assert.Equal([1f, 0f, 0f], scales());
        _host.RunSeconds(0.5f);
        Assert.Equal([1f, 1f, 0f], scales());
        Assert.Equal(0, done);
        _host.RunSeconds(0.6f);
        Assert.Equal([1f, 1f, 1f], scales());
        Assert.Equal(1, done);
        Assert.False(box.IsAnimating);
        Assert.All(box.m_items, i => Assert.Equal(Vector2.Zero, i.m_rectTrnsf!.AnchoredPosition));
    }

    [Fact]
    public void Vanishing_items_jump_to_the_fan_and_shrink_there()
    {
        var box = Box(3);
        box.SetRewards(Boosters(3), 90);
        var done = 0;
        box.RunAnimation(new(0, 0.2f, 0.2f, false, () => done++));
        var fan = box.GetSemispherePositions();
        // No frame has run since RunAnimation, so the call itself puts the items on the fan at
        // full size; the shrinking is what takes time.
        Assert.Equal(fan, box.m_items.Select(i => i.m_rectTrnsf!.AnchoredPosition));
        Assert.All(box.m_items, i => Assert.Equal(Vector3.One, i.Transform.LocalScale));
        _host.RunSeconds(1);
        Assert.All(box.m_items, i => Assert.Equal(Vector3.Zero, i.Transform.LocalScale));
        Assert.Equal(fan, box.m_items.Select(i => i.m_rectTrnsf!.AnchoredPosition));
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_new_run_or_a_stop_drops_the_running_one_without_its_callback()
    {
        var box = Box(2);
        box.SetRewards(Boosters(2));
        var calls = new List<string>();
        box.RunAnimation(new(0, 0.1f, 0.5f, true, () => calls.Add("first")));
        // One item alone needs 0.5 seconds, so the first run is still under way when the second
        // replaces it.
        _host.RunSeconds(0.2f);
        box.RunAnimation(new(0, 0.1f, 0.5f, false, () => calls.Add("second")));
        _host.RunSeconds(2);
        Assert.Equal(["second"], calls);
        Assert.All(box.m_items, i => Assert.Equal(Vector3.Zero, i.Transform.LocalScale));

        box.RunAnimation(new(0, 0.1f, 0.5f, true, () => calls.Add("stopped")));
        _host.RunSeconds(0.2f);
        box.StopAnimation();
        _host.RunSeconds(2);
        Assert.Equal(["second"], calls);
        Assert.False(box.IsAnimating);
        // Stopping freezes the items as they are: 0.2 seconds into a growth of 0.5, the first is
        // neither finished nor reset.
        Assert.True(box.m_items[0].Transform.LocalScale.X is > 0 and < 1);
    }

    [Fact]
    public void A_bound_character_is_drawn_by_its_camera_into_the_picture()
    {
        Screen.SetWindowSize(640, 360);
        // The main camera leaves out layer 9 and the character's camera sees nothing else. With
        // the character on layer 9, orange in the texture must have come through its own camera.
        new Node(Camera.MainName).AddComponent<Camera>().CullingMask = ~(1 << 9);
        var character = new Node("Tessa");
        character.Transform.Position = new Vector3(50, 0, 0);
        character.Layer = 9;
        var render = character.AddComponent<CharacterRender>();
        render.assistantType = AssistantType.Tessa;
        var figure = character.AddComponent<SpriteRenderer>();
        figure.Sprite = Sprite.FromDrawing("Figure", 100, 100, (c, r) =>
        {
            using var paint = new SKPaint { Color = SKColors.Orange };
            c.DrawRect(r, paint);
        }, margin: 0);
        figure.Size = new Vector2(20, 20);
        render.camera = new Node("Eye", character).AddComponent<Camera>();
        render.camera.CullingMask = 1 << 9;

        using var texture = new RenderTexture(32, 32);
        render.BindRenderTexture(texture);
        Assert.False(render.camera.DrawsToScreen);
        _host.Step();
        using var frame = texture.Snapshot();
        using var pixels = SKBitmap.FromImage(frame);
        Assert.Equal(SKColors.Orange, pixels.GetPixel(16, 16));

        // Without a camera there is nothing to bind; it is logged, not thrown.
        new Node("Joe").AddComponent<CharacterRender>().BindRenderTexture(texture);
    }
}

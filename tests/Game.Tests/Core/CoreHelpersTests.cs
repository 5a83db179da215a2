/*
 * Exercises small shared helpers: UI components that run in a headless host, the SimpleInjection
 * registry, and plain functions for time, lists, screens, sizes, flags and random picks. The
 * component tests build nodes by hand, step the host and then read the visible result. The
 * registry tests publish a Published object and look at what each Waiter received. The registry is
 * static, so the class resets static state before and after each test.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class CoreHelpersTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one and Dispose after
    /// it. Without the pair, an object registered by one test would be handed to the waiters of the
    /// next.
    /// </summary>
    public CoreHelpersTests() => StaticState.ResetAll();

    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void A_disabled_button_wears_the_grey_look_until_it_can_be_pressed_again()
    {
        using var host = new HeadlessHost(failOnError: true);
        var node = Node.CreateUI("Button");
        var image = node.AddComponent<Engine.Drawing.Image>();
        var button = node.AddComponent<Engine.UI.Button>();
        var disabling = node.AddComponent<ButtonWithDisabling>();
        // The look is taken from this material, whose Grey flag is what the image must show while
        // the button is disabled.
        disabling.disabledMaterial = new Engine.Drawing.Material("grey") { Grey = true };

        button.Interactable = false;
        // The image is read only after a frame has run, since the component follows the button's
        // state as the host steps.
        host.Step();
        Assert.True(image.Grey);

        button.Interactable = true;
        host.Step();
        Assert.False(image.Grey);
    }

    [Fact]
    public void Labels_take_the_bold_face_in_the_listed_languages_from_the_next_time_they_are_shown()
    {
        using var host = new HeadlessHost(failOnError: true);
        var node = Node.CreateUI("Title");
        // The node stays inactive while its fields are filled in, so the first activation already
        // sees the label and the language list.
        node.SetActive(false);
        var label = node.AddComponent<Engine.Text.Label>();
        var fix = node.AddComponent<FixFontUtility>();
        fix.elements = [label];
        fix.languages = ["Klingon"];
        node.SetActive(true);
        Assert.False(label.Bold);

        // The list now names the language in force, as after the player switched to it.
        fix.languages = [Localization.Language];
        // Changing the list alone leaves a label on screen as it was. Hiding and showing the node
        // is what applies the new face.
        Assert.False(label.Bold);
        node.SetActive(false);
        node.SetActive(true);
        Assert.True(label.Bold);

        // A default face that is already the heavy one stays heavy in every language.
        fix.languages = [];
        fix.defaultFont = FontFace.ExtraBold;
        node.SetActive(false);
        node.SetActive(true);
        Assert.True(label.Bold);
    }

    [Fact]
    public void The_coin_counter_counts_up_to_its_total_adds_nothing_while_hidden_and_takes_the_clips_crystal_flag()
    {
        using var host = new HeadlessHost(failOnError: true);
        var node = Node.CreateUI("CoinsCounter");
        var text = Node.CreateUI("Text", node).AddComponent<Engine.Text.Label>();
        var counter = node.AddComponent<Ornica.Match3.UI.CoinsCounterUI>();
        counter.CoinsText = text;
        counter.ResetCounter();

        // The count is checked at 0.3 seconds, when it must still be below 40, and at 0.8 seconds,
        // past the 0.7 that the two times add up to, when it must have arrived.
        counter.Add(40, 0.5f, 0.2f);
        host.RunSeconds(0.3f);
        Assert.InRange(int.Parse(text.Text, System.Globalization.CultureInfo.InvariantCulture), 0, 39);
        host.RunSeconds(0.5f);
        Assert.Equal("40", text.Text);

        // The five bonus coins are credited late: nothing has changed after 1.1 seconds, and 45
        // shows by 1.3 seconds.
        counter.SpawnBonusCoin(default, 5);
        host.RunSeconds(1.1f);
        Assert.Equal("40", text.Text);
        host.RunSeconds(0.2f);
        Assert.Equal(("45", 45), (text.Text, counter.Coins));

        node.SetActive(false);
        // An inactive counter drops the amount altogether, so the total stays at 45 and does not
        // become 55 later.
        counter.Add(10, 0, 0);
        Assert.Equal(45, counter.Coins);

        var clip = Node.CreateUI("Clip").AddComponent<AnimationEventsCustom>();
        // The first call comes before a counter is assigned and must pass without an exception.
        // The second one sets the flag on the counter.
        clip.SetSpawnCrystal();
        clip.m_coinsCounter = counter;
        clip.SetSpawnCrystal();
        Assert.True(counter.IsSpawnCrystal);
    }

    [Fact]
    public void Waiters_are_served_in_order_at_once_or_on_registration_and_a_second_object_is_refused()
    {
        var first = new Waiter();
        var second = new Waiter();
        // Both waiters sign up before anything is published, so RegisterAsSingleton has to serve
        // them itself, before it returns.
        SimpleInjection.AwaitInject(first);
        SimpleInjection.AwaitInject(second);
        var a = new Published("a");
        SimpleInjection.RegisterAsSingleton(a);
        Assert.Same(a, first.Got);
        Assert.Same(a, second.Got);

        // The second registration is ignored without an exception: a waiter that arrives
        // afterwards gets "a" at once, not the duplicate.
        SimpleInjection.RegisterAsSingleton(new Published("duplicate"));
        var late = new Waiter();
        SimpleInjection.AwaitInject(late);
        Assert.Same(a, late.Got);

        // Withdrawal makes room for a new object. New waiters wait again until "b" comes, while
        // those already served keep "a", since they are not called a second time.
        SimpleInjection.UnregisterAsSignleton<Published>();
        var b = new Published("b");
        var afterWithdrawal = new Waiter();
        SimpleInjection.AwaitInject(afterWithdrawal);
        Assert.Null(afterWithdrawal.Got);
        SimpleInjection.RegisterAsSingleton(b);
        Assert.Same(b, afterWithdrawal.Got);
        Assert.Same(a, first.Got);
    }

    [Fact]
    public void A_waiter_that_goes_away_is_let_go_and_never_served()
    {
        SimpleInjection.Reset();
        var gone = Wait();
        var staying = new Waiter();
        SimpleInjection.AwaitInject(staying);
        // The waiter can be collected only if the registry holds no strong reference to it after
        // StopAwaiting. The other waiter is still served, so letting one go does not disturb the
        // queue.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive, "the registry kept a waiter that had gone");

        var published = new Published("late");
        SimpleInjection.RegisterAsSingleton(published);
        Assert.Same(published, staying.Got);
        SimpleInjection.UnregisterAsSignleton<Published>();

        // Creating the waiter in a method that is not inlined keeps its reference out of the
        // caller's frame, where it could stay alive through the collection and fail the test.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        static WeakReference Wait()
        {
            var waiter = new Waiter();
            SimpleInjection.AwaitInject(waiter);
            SimpleInjection.StopAwaiting(waiter);
            return new WeakReference(waiter);
        }
    }

    /// <summary>
    /// Minutes are not padded but seconds take two digits: 65 is 1 minute and 5 seconds, giving
    /// "1:05", and 600 gives "10:00".
    /// </summary>
    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(600, "10:00")]
    [InlineData(59, "0:59")]
    [InlineData(0, "0:00")]
    public void Seconds_read_as_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, GenericExtensions.GetTimeInMinutesSecondsFromSeconds(seconds));

    [Fact]
    public void Lists_lose_the_first_match_of_each_item_and_texts_take_their_parameters()
    {
        var list = new List<int> { 1, 2, 2, 3 };
        // Each listed item removes one match, so both 2s must be named to lose both, and the 9
        // that is not there is skipped. The list is changed in place and returned for chaining.
        Assert.Same(list, list.RemoveRange([2, 2, 9]));
        Assert.Equal([1, 3], list);
        // A null list of items removes nothing and still returns the same list.
        Assert.Same(list, list.RemoveRange(null));

        // A placeholder without a parameter stays in the text, where string.Format would throw.
        Assert.Equal("3 of 5 {2}", "{0} of {1} {2}".SetParametersToString([3, 5]));
        // Tuple parts are evaluated from left to right, so rest is already set to 5 when the
        // second part reads it.
        Assert.Equal((1, 5), (65.FromSecondsToMinutes(out var rest), rest));
    }

    /// <summary>
    /// Width over height decides: 2048/1536 and 1600/1200 are both 1.33 and make a tablet,
    /// 1920/1080 is 1.78. The same tablet size held upright gives 0.75 and counts as a phone.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, ScreenSizeHelper.DeviceScreenType.Tablet)]
    [InlineData(1536, 2048, ScreenSizeHelper.DeviceScreenType.Phone)]
    [InlineData(1920, 1080, ScreenSizeHelper.DeviceScreenType.Phone)]
    [InlineData(1600, 1200, ScreenSizeHelper.DeviceScreenType.Tablet)]
    public void Only_a_four_by_three_screen_is_a_tablet(int width, int height, ScreenSizeHelper.DeviceScreenType type) =>
        Assert.Equal(type, ScreenSizeHelper.GetDeviceScreenType(width, height));

    [Fact]
    public void Sizes_print_rows_first_or_columns_first_and_compare_by_both()
    {
        // The first argument is the rows and the second the columns, so swapping them makes a
        // different size.
        var size = new Structures.Size(3, 5);
        Assert.Equal("3x5", size.ToString());
        Assert.Equal("5x3", size.ToStringColRow());
        Assert.True(size == new Structures.Size(3, 5));
        Assert.True(size != new Structures.Size(5, 3));
    }

    [Fact]
    public void Flags_are_tested_added_and_removed_as_integers()
    {
        // Read is 1, Write is 2 and ReadWrite is 3, so adding Write to Read gives 3 and removing
        // it from 3 gives 1. Add returns a new value, so the last check still finds plain Read.
        var value = FileAccess.Read;
        Assert.True(FileAccess.ReadWrite.Has(FileAccess.Write));
        Assert.False(value.Has(FileAccess.Write));
        Assert.Equal(FileAccess.ReadWrite, value.Add(FileAccess.Write));
        Assert.Equal(FileAccess.Read, FileAccess.ReadWrite.Remove(FileAccess.Write));
        Assert.True(value.Is(FileAccess.Read));
    }

    [Fact]
    public void A_shuffle_keeps_every_element_and_random_avatars_skip_the_network_picture()
    {
        var items = Enumerable.Range(0, 20).ToList();
        // Sorting the result shows that nothing was lost or doubled. Twenty elements have 20!
        // orders, so a shuffle that happens to restore the old one is not a practical concern.
        items.Shuffle();
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), items);
        // With 500 draws over 17 indices, a missing index is practically ruled out, so the set
        // must be exactly 1 to 17. Index 0 is the network picture and must not turn up.
        var drawn = Enumerable.Range(0, 500).Select(_ => SpritesLibrary.GetRandomAvatarIndex()).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 17).ToHashSet(), drawn);
    }

    private sealed record Published(string Name);

    /// <summary>
    /// Got stays null until Init is called and then holds the very object delivered, so the tests
    /// can compare by reference.
    /// </summary>
    private sealed class Waiter : IAwaitInject<Published>
    {
        public Published? Got { get; private set; }

        public void Init(Published obj) => Got = obj;
    }
}

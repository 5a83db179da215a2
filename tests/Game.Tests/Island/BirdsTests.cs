/*
 * Puts the island's birds on a stage made in code and steps a headless host frame by frame to
 * check how they plan, fly, sleep, feed, speak, arrive and leave. The constructor lays out seat
 * groups, joins them by routes and wires the managers; Own then adds a bird to the player's list,
 * and two frames later its controller is there. Seats and birds refer to each other: a seat's
 * GOBird marks it as taken or reserved, while the bird knows its current seat and its target. The
 * player, wallet and dialog managers are shared, so static state is reset after each test.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Island.Birds;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Tests.Island;

/// <summary>The island's birds on a small stage: two branches, the feeder and the buy perch.</summary>
[Collection(DataCollection.Name)]
public sealed class BirdsTests : IDisposable
{
    /// <summary>
    /// Frames in a second of game time. Waits are counted in frames, so half a second is 30 and 1.3
    /// seconds are 78.
    /// </summary>
    private const int Second = 60;
    private const int FeedReward = 25;
    /// <summary>
    /// Logged errors are collected instead of failing the test, because one test provokes one on
    /// purpose. A test that must stay free of errors has to check the list itself.
    /// </summary>
    private readonly HeadlessHost _host = new(failOnError: false);
    private readonly SitContainer _branch;
    private readonly SitContainer _twig;
    private readonly SitContainer _feeder;
    private readonly SitContainer _buy;
    private readonly BirdsCoreManager _birds;
    private readonly BirdsFeedManager _feeding;
    private readonly PlayerData _player;

    public BirdsTests()
    {
        IslandAssets.Register();
        Glimmerdale.Game.Island.IslandWorldAssets.Register();
        BirdTemplates.Register();
        MetaTutorialManager.IsTutorial = false;
        new Node(Camera.MainName).AddComponent<Camera>();
        var bars = new Node("Bars").AddComponent<CinemaScreenManager>();
        bars.m_cinemaScreenTr = new Node("Frame", bars.Node);
        bars.m_cinemaScreenTr.SetActive(false);
        DialogManager.Instance.m_dialogData = new DialogsData { TimeToFadeDialogWindow = 2, BirdsCommonPhrasesCoolDown = 1000, BirdsRelatedPhrasesCoolDown = 1000 };
        var stage = new Node("Stage");
        _branch = Group(stage, "Branch", 3, new Vector3(-4, 0, 0));
        _twig = Group(stage, "Twig", 2, new Vector3(4, 1, 0));
        _feeder = Group(stage, "Feeder", 3, new Vector3(0, -2, 0));
        _buy = Group(stage, "Buy", 1, new Vector3(0, 3, 0));
        // The perch is marked on the group and on its seat, because both are asked: a planned
        // target is tested by its seat's flag, a group by its own.
        _buy.IsBuyContainer = true;
        _buy.SitSockets[0].IsBuySocket = true;
        foreach (var seat in _feeder.SitSockets)
        {
            seat.IsFeedSocket = true;
        }

        // Each pair gives every seat of the first group a route to the second. No pair leads to
        // the buy perch, and a bird can leave it only for the two branches, not for the feeder.
        foreach (var (from, to) in new[] { (_branch, _twig), (_branch, _feeder), (_twig, _branch), (_twig, _feeder), (_feeder, _branch), (_feeder, _twig), (_buy, _branch), (_buy, _twig) })
        {
            foreach (var seat in from.SitSockets)
            {
                // As many flights as the target has seats. A route with fewer gives no flight at
                // all, as a test below shows.
                Route(seat, to, to.SitSockets.Length);
            }
        }

        _player = PlayerManager.Instance.PlayerData;
        _player.CurrentLocation = IslandLocation.ParrotsTree;
        var node = new Node("Birds");
        _feeding = node.AddComponent<BirdsFeedManager>();
        _feeding.m_feedContainer = _feeder;
        _birds = node.AddComponent<BirdsCoreManager>();
        _birds.FeedManager = _feeding;
        _birds.m_sitContainers = [_branch, _twig, _feeder, _buy];
        _birds.m_feedingData = new BirdsFeedingData { AwardCurrency = IslandCurrency.Coins, AwardAmount = FeedReward, FeedingCooldownInHours = 24 };
        _birds.m_birdsStartParent = new Node("Start", _buy.SitSockets[0].Node);
        _birds.m_birdsBuyingParent = new Node("Buying", stage);
        _birds.m_birdsShopTab = new InGameTab { TabType = ShopTabType.Birds };
        foreach (var bird in BirdRoster.At(IslandLocation.ParrotsTree))
        {
            _birds.m_birdsPrefabsDict[bird.Bird] = new BirdsData
            {
                birdPrefab = Resources.Load<Node>(BirdRoster.TemplatePath(bird.Bird)),
                buyDialogData = new BirdsDialogInfo { DialogItems = [new HardDialogItem { birdName = bird.Speaker, key = "BirdsDialogs/BUY" }] },
            };
            _birds.m_birdsShopTab.ShopItemsList.Add(new BirdShopItem { BirdType = bird.Bird, ItemType = ItemType.Bird, Cost = 10, HappinesPoints = 5 });
        }
    }

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    private static IEnumerable<BirdType> FirstFive => BirdRoster.At(IslandLocation.ParrotsTree).Select(b => b.Bird);

    [Fact]
    public void A_bird_plans_onto_free_seats_of_other_groups_never_onto_the_buy_perch_and_keeps_idling_when_all_are_full()
    {
        Own(BirdType.CockatooInkaMale);
        _host.Step(2);
        var bird = _birds.Birds[BirdType.CockatooInkaMale];
        var seat = bird.GetCurrentSitSocket()!;

        for (var i = 0; i < 40; i++)
        {
            // Gives up the target of the previous round. A planned target carries the bird in
            // GOBird and so counts as taken, and the other groups have six seats at most for these
            // forty rounds.
            bird.CleanMoveSocket();
            bird.SetNextFlyPath();
            var target = bird.GetCurrentSocketToFly()!;
            Assert.False(target.IsBuySocket);
            Assert.NotSame(seat.GetSitContainer(), target.GetSitContainer());
            Assert.Same(bird.Node, target.GOBird);
        }

        bird.CleanMoveSocket();
        // Fills every seat except the bird's own. The buy perch is left empty: no route leads
        // there, so it doesn't count as a place to go.
        foreach (var other in _branch.SitSockets.Concat(_twig.SitSockets).Concat(_feeder.SitSockets).Where(s => s != seat))
        {
            other.GOBird = new Node("Someone");
        }

        bird.SetNextFlyPath();
        Assert.Null(bird.PlannedFlight);
    }

    [Fact]
    public void A_route_with_fewer_flights_than_its_group_has_seats_gives_no_flight_and_says_so()
    {
        var seat = _branch.SitSockets[0];
        // Adds a second route from this seat to the feeder, with one flight for three seats. The
        // seat that this flight leads to is then taken, so no usable flight is left.
        var route = Route(seat, _feeder, 1);
        _feeder.SitSockets[0].GOBird = new Node("Someone");

        Assert.Null(route.GetFlyContainer());
        Assert.Contains(_host.Errors, e => e.Contains("Count less - 1 in - ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bird_that_flies_is_put_down_on_its_seat_four_tenths_of_a_second_after_it_lands_and_plans_again()
    {
        Own(BirdType.CockatooInkaMale);
        _host.Step(2);
        var bird = _birds.Birds[BirdType.CockatooInkaMale];
        bird.SetNextFlyPath();
        var target = bird.GetCurrentSocketToFly()!;
        var flight = bird.PlannedFlight!;

        bird.MoveBird();
        Assert.Equal(BirdState.Fly, bird.CurrentState);
        // From take-off until it is put down the bird has no current seat, though its target is
        // already reserved.
        Assert.Null(bird.GetCurrentSitSocket());
        // The flight lasts one second, so the bird lands at about frame 60 and is due on its seat
        // 24 frames later, at 84. This stops at 60 + 1 + 18 = 79, before that, and the next step
        // at 91, after it.
        _host.Step((int)(flight.Duration * Second) + 1 + (Second * 3 / 10));
        Assert.Null(bird.GetCurrentSitSocket());
        _host.Step(Second * 2 / 10);
        Assert.Same(target, bird.GetCurrentSitSocket());
        Assert.Same(bird.Node, target.GOBird);
    }

    /// <summary>
    /// The higher chance starts at 19:00 sharp: 18:59 still gives the lower one. The rows don't
    /// settle where between 23:30 and 6:00 it drops back.
    /// </summary>
    [Theory]
    [InlineData(18, 59, 0.05f)]
    [InlineData(19, 0, 0.15f)]
    [InlineData(23, 30, 0.15f)]
    [InlineData(6, 0, 0.05f)]
    public void Birds_fall_asleep_more_often_after_seven_in_the_evening(int hour, int minute, float chance) =>
        Assert.Equal(chance, BirdController.GetSleepProbability(new DateTime(2026, 12, 30, hour, minute, 0, DateTimeKind.Local)));

    [Fact]
    public void Five_idle_birds_send_three_to_the_feeder_half_a_second_apart_and_the_reward_comes_two_point_three_seconds_after_the_press()
    {
        foreach (var bird in FirstFive)
        {
            Own(bird);
        }

        _host.Step(2);
        var birds = _birds.m_birdsControllers;
        var perches = _branch.SitSockets.Concat(_twig.SitSockets).ToList();
        // Two frames of play may have seated the birds anywhere and reserved targets, so all marks
        // are wiped before the birds are placed by hand.
        foreach (var seat in perches.Concat(_feeder.SitSockets))
        {
            seat.GOBird = null;
        }

        // Each bird on a branch of its own, calm, with nothing planned.
        for (var i = 0; i < birds.Count; i++)
        {
            // Routines are stopped first, so that nothing still pending plans or flies again once
            // the plan is cleared and the state set to Idle.
            birds[i].StopAllRoutines();
            birds[i].SetFeedFlyPath(null);
            birds[i].Node.SetParent(perches[i].Node, keepWorld: false);
            perches[i].GOBird = birds[i].Node;
            birds[i].CurrentState = BirdState.Idle;
        }

        var coins = PlayerManager.Instance.Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins);
        Assert.True(_birds.IsNeedToShowFeedButton());

        _birds.FeedAllBirds();
        // Take-offs are checked at frames 1, 31 and 61 after the press, each time with one more
        // bird in the air.
        _host.Step(1);
        Assert.Equal([true, false, false], birds.Take(3).Select(b => b.CurrentState == BirdState.Fly));
        _host.Step(Second / 2);
        Assert.Equal([true, true, false], birds.Take(3).Select(b => b.CurrentState == BirdState.Fly));
        _host.Step(Second / 2);
        Assert.Equal([true, true, true], birds.Take(3).Select(b => b.CurrentState == BirdState.Fly));
        Assert.All(birds.Skip(3), b => Assert.NotEqual(BirdState.Fly, b.CurrentState));
        Assert.All(birds.Take(3), b => Assert.True(b.GetCurrentSocketToFly()!.IsFeedSocket));

        // The reward is due 2.3 seconds after the press, at frame 138. 61 frames have passed, and
        // 78 - 4 = 74 more make 135, still too early; the six after that reach 141.
        _host.Step((Second * 13 / 10) - 4);
        Assert.Equal(coins, PlayerManager.Instance.Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
        _host.Step(6);
        Assert.Equal(coins + FeedReward, PlayerManager.Instance.Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("not a time", false)]
    [InlineData("-23", false)]
    [InlineData("-25", true)]
    public void The_feed_button_waits_out_the_cooldown_and_stays_off_for_a_time_that_does_not_read(string fedHoursAgo, bool shown)
    {
        // A number is turned into the time that many hours from now, so "-23" becomes 23 hours
        // ago, inside the 24-hour cooldown, and "-25" falls outside it. Text that isn't a number
        // is stored unchanged.
        _player.LastFeedTime = double.TryParse(fedHoursAgo, out var hours)
            ? Clock.Now.AddHours(hours).ToString(System.Globalization.CultureInfo.CurrentCulture)
            : fedHoursAgo;
        // Without a bird the button stays off in every row, so a later true depends on the bird
        // being there.
        Assert.False(_birds.IsNeedToShowFeedButton());

        Own(BirdType.CockatooInkaMale);
        _host.Step(2);

        Assert.Equal(shown, _birds.IsNeedToShowFeedButton());
    }

    /// <summary>
    /// 24 frames are 0.4 seconds and count as a double press; 36 are 0.6 seconds and don't.
    /// </summary>
    [Theory]
    [InlineData(24, true)]
    [InlineData(36, false)]
    public void Two_presses_on_a_bird_close_together_make_it_speak_and_a_third_within_a_second_is_ignored(int framesApart, bool speaks)
    {
        Own(BirdType.CockatooInkaMale);
        _host.Step(2);
        var bird = _birds.Birds[BirdType.CockatooInkaMale];
        bird.CurrentState = BirdState.Idle;

        _birds.OnBirdPressed(bird);
        _host.Step(framesApart);
        _birds.OnBirdPressed(bird);

        Assert.Equal(speaks, bird.CurrentState == BirdState.Speaking);
        if (speaks)
        {
            // Set back to Idle by hand, so that an accepted press would show as Speaking. The next
            // two presses are only 6 frames apart, close enough for a double press, but come 15
            // and 21 frames after the last one, within the second in which presses are ignored.
            bird.CurrentState = BirdState.Idle;
            _host.Step(Second / 4);
            _birds.OnBirdPressed(bird);
            _host.Step(6);
            _birds.OnBirdPressed(bird);
            Assert.Equal(BirdState.Idle, bird.CurrentState);
        }
    }

    [Fact]
    public void A_bird_rejoicing_during_its_arrival_still_ends_its_purchase_with_its_dialog_and_the_bars_come_down_after_it()
    {
        var completed = new List<BirdType>();
        _birds.BuyBirdCompleted = completed.Add;
        _host.Step(2);
        HardDialogsManager.Instance.m_hardDialogPrefab = StoryWindowTemplate();

        _birds.BuyBird(BirdType.CockatooInkaMale);
        _host.Step(Second / 2);
        // Breaks into the arrival half a second after the purchase. The story window must still
        // open within the next four seconds, or the purchase has got stuck.
        _birds.JoyAllBirds();
        _host.Step(Second * 4);
        var window = HardDialogsManager.Instance.Window!;
        Assert.True(window.GetStateOfWindow());
        window.OnSkipClicked();
        _host.Step(Second * 2);

        // Comparing the whole list also proves that the purchase was reported once and not again
        // after the interruption.
        Assert.Equal([BirdType.CockatooInkaMale], completed);
        Assert.Contains(BirdType.CockatooInkaMale, PlayerManager.Instance.LocationsData.LocationsInfoDict[IslandLocation.ParrotsTree].BirdsOwnedList);
        // The bird's dialog keeps the bars up; the discovery after it (nothing opened here) takes them down, so the HUD comes back.
        Assert.False(CinemaScreenManager.IsNeedToHide);
        Assert.False(CinemaScreenManager.Instance.IsCinemaScreenOn());
    }

    [Fact]
    public void Killing_the_birds_takes_every_one_away_and_empties_the_owned_list()
    {
        foreach (var bird in FirstFive)
        {
            Own(bird);
        }

        _host.Step(2);
        Assert.Equal(5, _birds.Birds.Count);
        Assert.All(_birds.m_birdsShopTab!.ShopItemsList, item => Assert.True(item.IsBought));

        _birds.KillBird();
        // The world is searched a frame after the call. That search also finds controllers which
        // the manager has dropped from its dictionary but left in the scene.
        _host.Step(1);

        Assert.Empty(_birds.Birds);
        Assert.Empty(PlayerManager.Instance.LocationsData.LocationsInfoDict[IslandLocation.ParrotsTree].BirdsOwnedList);
        Assert.Empty(Node.FindObjectsOfType<BirdController>());
    }

    /// <summary>
    /// Uses the shipped seats instead of the small stage and places the birds without the manager,
    /// so it tests whether the seat data lets five birds fly at the same time.
    /// </summary>
    [Theory]
    [InlineData(IslandLocation.ParrotsTree)]
    [InlineData(IslandLocation.Waterfall)]
    [InlineData(IslandLocation.Harbor)]
    public void Every_shipped_location_seats_its_five_birds_and_each_one_flies_to_the_seat_it_planned(IslandLocation location)
    {
        var groups = BirdSeats.Build(new Node("Seats"), Glimmerdale.Game.Island.IslandWorldAssets.Seats(location));
        // Feeder and buy seats are left out as starting places. A location needs at least five
        // other seats, or perches[i] below throws.
        var perches = groups.Where(g => !g.IsBuyContainer && !g.SitSockets.Any(s => s.IsFeedSocket)).SelectMany(g => g.SitSockets).ToList();
        var birds = BirdRoster.At(location).Select((info, i) =>
        {
            var bird = Node.Instantiate(Resources.Load<Node>(BirdRoster.TemplatePath(info.Bird))!, perches[i].Node).GetComponent<BirdController>()!;
            perches[i].GOBird = bird.Node;
            return bird;
        }).ToList();
        _host.Step(2);

        // All birds plan before any takes off, so they compete for seats while the starting ones
        // are still occupied. ToList matters: a lazy sequence would plan again each time an
        // assertion went through it.
        var targets = birds.Select(bird =>
        {
            bird.SetNextFlyPath();
            return bird.GetCurrentSocketToFly();
        }).ToList();
        Assert.All(targets, target => Assert.False(target is null or { IsBuySocket: true }));
        Assert.Equal(targets.Count, targets.Distinct().Count());
        foreach (var bird in birds)
        {
            bird.CurrentState = BirdState.Idle;
            bird.MoveBird();
        }

        // Where each bird first sits down again after it took off.
        var landed = new SitSocket?[birds.Count];
        // Stops as soon as every bird has sat down, or after 12 seconds (720 frames), when a bird
        // still in the air leaves a null that fails the comparison below.
        for (var frame = 0; frame < Second * 12 && landed.Any(seat => seat is null); frame++)
        {
            _host.Step(1);
            for (var i = 0; i < birds.Count; i++)
            {
                // A bird has no seat while it flies, so the first one found is where it landed. It
                // is kept from then on, because the bird may take off again while others are still
                // flying.
                landed[i] ??= birds[i].GetCurrentSitSocket();
            }
        }

        Assert.Equal(targets, landed);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Only changes the saved list; the controller appears as frames are stepped. The location must
    /// match the CurrentLocation set in the constructor.
    /// </summary>
    private void Own(BirdType bird) => PlayerManager.Instance.LocationsData.LocationsInfoDict[IslandLocation.ParrotsTree].BirdsOwnedList.Add(bird);

    /// <summary>
    /// Makes a group whose seats stand 1.5 apart along x, starting at the given point: the branch
    /// at -4 has seats at -4, -2.5 and -1. Collect comes last, because callers use SitSockets
    /// straight away.
    /// </summary>
    private static SitContainer Group(Node stage, string name, int seats, Vector3 at)
    {
        var node = new Node(name, stage);
        node.Transform.LocalPosition = at;
        for (var i = 0; i < seats; i++)
        {
            var seat = new Node(name + "Seat" + i, node);
            seat.Transform.LocalPosition = new Vector3(i * 1.5f, 0, 0);
            seat.AddComponent<SitSocket>();
        }

        var group = node.AddComponent<SitContainer>();
        group.Collect();
        return group;
    }

    /// <summary>
    /// Gives a seat a route to another group, with flight i leading to seat i. The number of
    /// flights must not exceed the target's seats, or the index throws.
    /// </summary>
    private static RouteController Route(SitSocket from, SitContainer to, int flights)
    {
        var node = new Node("RouteTo" + to.Node.Name, from.Node);
        for (var i = 0; i < flights; i++)
        {
            var flight = new Node("Flight" + i, node).AddComponent<FlyController>();
            flight.Parent = new Node("Carrier", flight.Node);
            flight.SocketToMove = to.SitSockets[i];
            flight.Duration = 1;
            // The path is relative to the starting seat: from the branch's first seat at (-4, 0)
            // to the twig's second at (5.5, 1) it ends at (9.5, 1, 0).
            flight.PathPoints = [Vector3.Zero, to.SitSockets[i].Transform.Position - from.Transform.Position];
        }

        var route = node.AddComponent<RouteController>();
        route.InSitContainer = to;
        // The route collects once its flights exist, and the starting seat after it, once the
        // route itself does. Calling this again for the same seat collects that seat anew.
        route.Collect();
        from.Collect();
        return route;
    }

    private static Node StoryWindowTemplate()
    {
        var template = Node.CreateUI("StoryDialog");
        template.AddComponent<Animator>();
        var window = template.AddComponent<HardDialogUIController>();
        window.animator = template.GetComponent<Animator>();
        // Left inactive, so the template itself isn't on show; the purchase test looks at the
        // manager's Window instead.
        template.SetActive(false);
        return template;
    }
}

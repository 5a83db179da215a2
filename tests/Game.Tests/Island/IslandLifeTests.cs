/*
 * Lets the island of a returning player live for simulated seconds and checks its birds, feeding,
 * taps, butterflies and camera together. The constructor saves the player and a first location
 * that owns its whole bird roster, then loads the scene, so what the tests see is built from those
 * records. Input goes through Pointer where the route of a tap or drag matters, and straight to a
 * controller where only its answer does.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Island;
using Ornica.Meta.ScriptableObjects.Locations;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Tests.Island;

/// <summary>The whole island scene of a returning player whose first location has all its birds.</summary>
[Collection(DataCollection.Name)]
public sealed class IslandLifeTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// Both records are saved before the load, because the scene builds itself from them. Clearing
    /// IsOpenedFirstTime keeps the first-visit path, which hides the HUD, out of these tests.
    /// </summary>
    public IslandLifeTests()
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        var player = PlayerManager.Instance.PlayerData;
        player.IsLicenseAccepted = true;
        player.MetaTutorialState = MetaTutorialState.EnableNet;
        player.CurrentLocation = LocationType.ParrotsTree;
        var location = PlayerManager.Instance.LocationsData.LocationsInfoDict[LocationType.ParrotsTree];
        location.IsOpenedFirstTime = false;
        location.BirdsOwnedList = [.. BirdRoster.At(LocationType.ParrotsTree).Select(bird => bird.Bird)];
        DataManager.SaveLocationData(location);
        DataManager.SavePlayerData(player);
        _host.Load(IslandStageScene.SceneName);
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private static BirdsCoreManager Birds => BirdsCoreManager.Instance;

    [Fact]
    public void The_owned_birds_fly_from_seat_to_seat_and_a_feeding_takes_them_to_the_feeder_and_pays_when_they_have_eaten()
    {
        // Seats by bird, and the states seen by any of them. They are sampled once a second for a
        // minute, so a state that comes and goes between two samples is missed.
        var seats = new Dictionary<BirdType, HashSet<SitSocket>>();
        var states = new HashSet<BirdState>();
        for (var second = 0; second < 60; second++)
        {
            _host.RunSeconds(1);
            foreach (var (type, bird) in Birds.Birds)
            {
                states.Add(bird.CurrentState);
                // A bird without a seat, as in flight, adds nothing to its set.
                if (bird.GetCurrentSitSocket() is { } seat)
                {
                    (seats.TryGetValue(type, out var set) ? set : seats[type] = []).Add(seat);
                }
            }
        }

        Assert.Equal(5, Birds.Birds.Count);
        // One bird seen on two different seats is enough; the others may have stayed where they
        // were.
        Assert.Contains(seats.Values, visited => visited.Count >= 2);
        Assert.Contains(BirdState.Fly, states);

        var feed = Node.FindObjectsOfType<Button>().Single(button => button.Node.Name == "Feed");
        Assert.True(feed.Interactable);
        var wallet = PlayerManager.Instance.Wallet;
        var before = wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins);
        feed.OnClick.Invoke();
        // Checked before any frame runs: the press itself has to lock the button.
        Assert.False(feed.Interactable);
        // Waits at most 60 * 15 = 900 frames for the first bird to eat. The five seconds after
        // that let the meal end and the award arrive.
        var ate = _host.RunUntil(() => Birds.Birds.Values.Any(bird => bird.CurrentState == BirdState.Feed), 60 * 15);
        _host.RunSeconds(5);

        Assert.True(ate);
        // One award for the whole feeding, not one for each of the five birds.
        Assert.Equal(before + IslandWorldAssets.Feeding.AwardAmount, wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins));
        Assert.False(string.IsNullOrEmpty(PlayerManager.Instance.PlayerData.LastFeedTime));
    }

    [Fact]
    public void Two_presses_on_a_bird_make_it_speak_in_a_bubble_and_presses_beside_it_do_nothing()
    {
        _host.RunSeconds(1);
        var camera = Camera.Main!;
        // Aims 0.7 units above the bird's position and drops the depth. It is worked out anew for
        // each press, so it follows bird and camera.
        Vector2 ScreenOf(BirdController bird) => camera.WorldToScreenPoint(bird.Transform.Position + new Vector3(0, 0.7f, 0)) is var p ? new Vector2(p.X, p.Y) : default;
        // Five pixels below the top edge, beside the birds.
        var sky = new Vector2(Screen.Width / 2f, Screen.Height - 5);
        Pointer.PostTap(sky);
        _host.Step(6);
        Pointer.PostTap(sky);
        _host.Step(6);
        Assert.DoesNotContain(Birds.Birds.Values, b => b.CurrentState == BirdState.Speaking);

        // Needs a bird at rest on an ordinary seat, neither feeder nor shop, that has a flight
        // planned. CleanMoveSocket then keeps it from leaving between the two presses.
        var bird = Birds.Birds.Values.First(b => b.CurrentState == BirdState.Idle && b.GetCurrentSitSocket() is { IsFeedSocket: false, IsBuySocket: false } && b.PlannedFlight is not null);
        bird.CleanMoveSocket();
        Pointer.PostTap(ScreenOf(bird));
        _host.Step(6);
        Pointer.PostTap(ScreenOf(bird));
        _host.Step(6);

        Assert.Equal(BirdState.Speaking, bird.CurrentState);
        Assert.True(DialogManager.Instance.Bubble is { Node.ActiveInHierarchy: true });
    }

    [Fact]
    public void A_tap_on_empty_sky_sprinkles_leaves_with_a_tap_sound_but_not_on_a_bird_nor_while_the_wing_covers_the_island()
    {
        // The transition's wing opens over the island first.
        _host.RunSeconds(4);
        var camera = Camera.Main!;
        var taps = Node.FindObjectOfType<EnvironmentController>()!;
        // Counts the leaf bursts in the scene at the moment of the call.
        int Leaves() => Node.FindObjectsOfType<TapDecorationController>().Length;
        var bird = Birds.Birds.Values.First(b => b.CurrentState == BirdState.Idle);
        var onBird = camera.WorldToScreenPoint(bird.Transform.Position + new Vector3(0, 0.7f, 0));

        taps.Tapped(new Vector2(onBird.X, onBird.Y));
        Assert.Equal(0, Leaves());

        taps.TransitionStarted();
        // A real tap this time, with three frames to arrive, so leaves that came late would show
        // as well.
        Pointer.PostTap(new Vector2(Screen.Width / 2f, Screen.Height * 0.55f));
        _host.Step(3);
        Assert.Equal(0, Leaves());

        taps.TransitionEnded();
        taps.Tapped(new Vector2(Screen.Width / 2f, Screen.Height * 0.55f));
        _host.Step(1);
        // Exactly one: the tap on the bird and the one during the transition have left nothing
        // behind.
        Assert.Equal(1, Leaves());
        Assert.Equal(1, taps.m_clickObjectCount);
    }

    [Fact]
    public void Butterflies_cross_the_stage_now_and_then_and_the_sky_comes_home_when_the_3d_effect_is_switched_off()
    {
        var butterflies = Node.FindObjectOfType<ButterfliesController>()!;
        var crossed = false;
        // Looks for up to 900 frames and stops as soon as a butterfly is between 0.2 and 0.8 of
        // its way, so one that only starts or ends does not count.
        for (var i = 0; i < 15 * 60 && !crossed; i++)
        {
            _host.Step();
            crossed = butterflies.butterflies.Any(b => b.Progress is > 0.2f and < 0.8f);
        }

        Assert.True(crossed);

        var parallax = GyroscopeEnvironmentManager.Instance;
        var sky = parallax.Layers[0];
        parallax.UseAccelerometer([new Vector3(1, 0, 0)]);
        Assert.True(sky.Layer!.LocalPosition.X > sky.DefaultLocalPosition.X);
        // No frame runs before the next check, so switching off has to put the layer back at once,
        // not glide it home.
        parallax.OnParallaxStateValueChanged(false);
        Assert.Equal(sky.DefaultLocalPosition, sky.Layer.LocalPosition);
    }

    [Fact]
    public void A_drag_pans_the_camera_over_the_stage_it_glides_on_after_release_and_never_rests_beyond_a_border()
    {
        _host.RunSeconds(4);
        var pan = Node.FindObjectOfType<CameraController>()!;
        var camera = Camera.Main!.Transform;
        // With an empty range the border checks below would say nothing about panning.
        Assert.True(pan.max > pan.min);

        // A drag to the left looks further right; long ones are held at the border's give, and the camera comes to rest inside.
        void Drag(float from, float to)
        {
            Pointer.Post(InputEvent.Down(from, 300));
            _host.Step(2);
            for (var i = 1; i <= 20; i++)
            {
                // Twenty equal moves, one a frame: for a drag from 800 to 600 the tenth is at 700.
                Pointer.Post(InputEvent.Move(from + ((to - from) * i / 20), 300));
                _host.Step();
            }

            Pointer.Post(InputEvent.Up(to, 300));
            _host.Step();
        }

        var start = camera.Position.X;
        Drag(800, 600);
        var released = camera.Position.X;
        Assert.True(released > start);
        _host.RunSeconds(1);
        // The glide may add to the way or add nothing, but it must not run back.
        Assert.True(camera.Position.X >= released);

        // Six drags of 1100 pixels push well past the right border. While dragged, the camera may
        // overshoot it by dragXOffset.
        for (var i = 0; i < 6; i++)
        {
            Drag(1200, 100);
            Assert.InRange(camera.Position.X, pan.min - pan.dragXOffset - 0.01f, pan.max + pan.dragXOffset + 0.01f);
        }

        _host.RunSeconds(3);
        // After three seconds at rest that allowance is gone; only a hundredth is left for
        // rounding.
        Assert.InRange(camera.Position.X, pan.min - 0.01f, pan.max + 0.01f);
        Assert.True(camera.Position.X > released);
    }
}

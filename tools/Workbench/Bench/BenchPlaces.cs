using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Scenes.Lobby;
using Ornica.Models;

namespace Glimmerdale.Workbench.Bench;

/// <summary>
/// The places the bench visits: every built city in the lobby (the largest one timed), the island (a furnished stage,
/// all its birds flying) and a trip.
/// </summary>
internal static class BenchPlaces
{
    // A drag sweeps the place sideways and back in this many frames, within the place's edges.
    private const int SweepFrames = 120;
    private const float SweepShare = 0.3f;
    private const float DragHeightShare = 0.3f;

    /// <summary>The cities whose art is drawn, by their index in the list of cities, with how many drawings each has.</summary>
    public static List<(int Index, int Drawings)> BuiltCities()
    {
        var cities = LocationDataManager.ReadCities();
        var built = new List<(int, int)>();
        for (var i = 0; i < cities.Count; i++)
        {
            if (LocationDataManager.ArtFolderOf(cities[i]) is not { } folder)
                continue;
            var art = Path.Combine(Resources.ContentRoot, "art", "places", folder);
            if (Directory.Exists(art))
                built.Add((i, Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories).Length));
        }

        return built;
    }

    /// <summary>The largest built city: the one with the most drawings to show.</summary>
    public static int LargestCity() => BuiltCities().OrderByDescending(c => c.Drawings).Select(c => c.Index).FirstOrDefault();

    // Looks are numbered from one; items take them in turns, so that every look of the place is drawn somewhere.
    private const int Looks = 3;

    /// <summary>
    /// Makes the lobby show this city the next time it loads, wholly furnished and its story told, so that nothing
    /// stands in front of the place: the most art it ever shows, and a finger that drags the place itself.
    /// </summary>
    public static void ChooseCity(int index)
    {
        if (PlayerModel.Instance is not { } player)
            return;
        // The player has reached every city up to this one, so each has its record, as reaching it gives one.
        for (var reached = 0; reached <= index; reached++)
            player.CheckLocationProgress(reached, activate: true);
        player.CurrentLocationIndex = index;
        player.PrivacyAccepted = true;
        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        var items = LocationDataManager.ReadCities()[index].GetVariant(1)?.data.Count ?? 0;
        var progress = player.CurrentLocationProgress;
        progress.VacantItems.Clear();
        for (var item = 1; item <= items; item++)
            progress.ChooseItem(item, (item - 1) % Looks + 1);
        player.TutorialChains = [.. player.TutorialChains ?? [], .. Game.Lobby.Tutorial.TutorialDataManager.Load().helpsChains.Select(chain => chain.Name)];
        progress.Prestige = Ornica.Services.LocationsConfigProvider.GetMaxProgress(player.CurrentLocationName);
    }

    /// <summary>
    /// Makes the island's next load show its first stage with every decoration its shop sells and all the birds that
    /// live there, as the gallery shows it; gives the island's scene.
    /// </summary>
    public static string ChooseIslandStage()
    {
        var stage = Scenes.GalleryCatalog.All.First(entry => entry.Group == "island" && entry.Name.StartsWith("stage-", StringComparison.Ordinal)
            && entry.Name.EndsWith("-furnished", StringComparison.Ordinal));
        stage.Prepare?.Invoke();
        return stage.Scene;
    }

    /// <summary>Sends every bird that sits on the stage on to its next seat: called each frame, it keeps them all in the air.</summary>
    public static void KeepBirdsFlying()
    {
        foreach (var bird in Node.FindObjectsOfType<Glimmerdale.Game.Island.BirdController>())
        {
            if (bird.CurrentState != Glimmerdale.Game.Island.BirdState.Fly && bird.PlannedFlight is null)
                bird.MoveBird();
        }
    }

    /// <summary>How many birds are in flight now.</summary>
    public static int BirdsFlying() => Node.FindObjectsOfType<Glimmerdale.Game.Island.BirdController>().Count(bird => bird.CurrentState == Glimmerdale.Game.Island.BirdState.Fly);

    /// <summary>The scene of the trips (the story events of the cities).</summary>
    public const string TripScene = LocationEventsScene.SceneName;

    /// <summary>
    /// A finger held on the place's background and swept sideways and back, one move before each frame; the finger is
    /// lifted when the drag is disposed.
    /// </summary>
    public sealed class Sweep((int Width, int Height) window) : IDisposable
    {
        private readonly Vector2 _start = new(window.Width / 2f, window.Height * DragHeightShare);
        private bool _down;
        private int _frame;

        // Called before each frame; its own count keeps the sweep smooth across the turns taken with the bare loop.
        public void Before(int _)
        {
            var frame = _frame++;
            if (!_down)
            {
                Pointer.Post(InputEvent.Move(_start.X, _start.Y));
                Pointer.Post(InputEvent.Down(_start.X, _start.Y));
                _down = true;
            }

            var x = _start.X + MathF.Sin(frame * MathF.Tau / SweepFrames) * window.Width * SweepShare;
            Pointer.Post(InputEvent.Move(x, _start.Y));
        }

        public void Dispose()
        {
            if (_down)
                Pointer.Post(InputEvent.Up(_start.X, _start.Y));
        }
    }
}

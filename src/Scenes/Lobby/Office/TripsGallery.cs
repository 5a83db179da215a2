using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.Services;

namespace Glimmerdale.Scenes.Lobby.Office;

/// <summary>The trips bare and furnished, the Christmas cabin furnished, and the office with and without trophies, for the gallery.</summary>
public static class TripsGallery
{
    private const int TripItems = 12;
    private const int Looks = 3;
    private const string OpeningChain = "MarkTessaEvent1";
    private const string LongTapLesson = "LongTapHelp";

    /// <summary>The office's sample: a returning player's office, before the list of trips opens over it.</summary>
    public static WindowSample OfficeSample { get; } = WindowSample.In(MetaUIScene.SceneName, () => Office(trophies: false), prepare: Returning);

    public static void Register()
    {
        foreach (var trip in Enum.GetValues<MarkTessaEventLocationType>().Where(trip => trip >= 0))
        {
            var name = trip.ToString().ToLowerInvariant();
            GalleryCatalog.Add("lobby", name + "-bare", MetaUIScene.SceneName, () => Trip(trip, furnished: false), prepare: Returning);
            GalleryCatalog.Add("lobby", name + "-furnished", MetaUIScene.SceneName, () => Trip(trip, furnished: true), prepare: Returning);
        }

        GalleryCatalog.Add("lobby", "love-furnished", MetaUIScene.SceneName, LoveFurnished, prepare: Returning);
        GalleryCatalog.Add("lobby", "office-trophies", MetaUIScene.SceneName, () => Office(trophies: true), prepare: Returning);
        GalleryCatalog.Add("lobby", "trips-countdown", MetaUIScene.SceneName, Countdown, prepare: Returning);
    }

    // The city between two trips: New York done, Miami opening in twelve hours, counted down over the trips' button.
    private static void Countdown()
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var undo = Keep(model);
        var timer = model.MarkTessaEventTimer;
        model.MarkTessaEventEnabled = true;
        model.MarkTessaEventProgress = [new LocationProgress(true), new LocationProgress(false)];
        model.MarkTessaEventTimer = new Ornica.Common.Timer(Clock.Now.Ticks, model.MarkTessaEventSecondsBeforeNext, repeated: false);
        SceneManager.Load(MetaUIScene.SceneName);
        new Node("CountdownShot").AddComponent<Undo>().Action = () =>
        {
            undo();
            model.MarkTessaEventTimer = timer;
        };
    }

    // A player past every lesson but the one that opens the trips' list by itself, so that the office shows alone.
    private static void Returning()
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        var lessons = Game.Lobby.Tutorial.TutorialDataManager.Load();
        model.TutorialChains = [.. lessons.tutorialChains.Concat(lessons.helpsChains).Select(chain => chain.Name).Where(chain => chain != MarksOfficeMediator.MarkTessaTutorChainName)];
    }

    // One trip as the player finds it on arrival, or with all twelve items bought, their looks taken in turn.
    private static void Trip(MarkTessaEventLocationType trip, bool furnished)
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var undo = Keep(model);
        model.MarkTessaEventEnabled = true;
        model.MarkTessaEventProgress = [.. Enumerable.Range(0, (int)trip + 1).Select(_ => new LocationProgress(true))];
        model.MarkTessaEventActive = true;
        model.MarkTessaEventCurrentLocationType = trip;
        var progress = model.CurrentLocationProgress;
        for (var item = 1; furnished && item <= TripItems; item++)
        {
            progress.ChooseItem(item, (item - 1) % Looks + 1);
        }

        // The opening dialog has been read; a furnished trip has been told to its end.
        model.TutorialChains = [.. model.TutorialChains ?? [], OpeningChain, LongTapLesson];
        progress.Prestige = furnished ? LocationsConfigProvider.GetMaxProgress(trip.ToString()) : 0;
        progress.Match3Levels = furnished ? PlayerModel.MarkTessaEventLevelsPerLocation + 1 : 1;
        model.MarkTessaEventAmountVoucher = furnished ? 20 : 0;
        SceneManager.Load(MetaUIScene.SceneName);
        new Node("TripShot").AddComponent<Undo>().Action = undo;
    }

    // The Christmas cabin with every item bought, in its own Christmas looks.
    private static void LoveFurnished()
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var undo = Keep(model);
        model.ChristmasEventActive = true;
        model.CheckLocationProgress(0, true);
        var progress = model.CurrentLocationProgress;
        for (var item = 1; item <= TripItems; item++)
        {
            progress.ChooseItem(item, (item - 1) % Looks + 1);
        }

        progress.Prestige = LocationsConfigProvider.GetMaxProgress(TessasDayLocationType.Love.ToString());
        model.TutorialChains = [.. model.TutorialChains ?? [], "Christmas_StartDialog", LongTapLesson];
        SceneManager.Load(MetaUIScene.SceneName);
        new Node("ChristmasShot").AddComponent<Undo>().Action = undo;
    }

    // The office over the city; with trophies, for a player who has finished four cities, three trips and Christmas.
    private static void Office(bool trophies)
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var undo = Keep(model);
        model.MarkTessaEventEnabled = true;
        if (trophies)
        {
            model.LocationsProgress = [.. Enumerable.Range(0, 5).Select(_ => new LocationProgress(true))];
            model.MarkTessaEventMaxCompletedLocationType = MarkTessaEventLocationType.Paris;
            model.LocationsCompletionOrder = ["Tahoe", "Hawaii", "Brittany", "London", "NewYork", "Miami", "Paris"];
            model.IsTessasDayLocationCompleted = true;
        }

        LobbyGallery.OpenPopup(PopupsScoup.MarksOfficePopup);
        new Node("OfficeShot").AddComponent<Undo>().Action = undo;
    }

    // What a shot changes in the player is put back once its scene goes, so that the shots after it find the city.
    private static Action Keep(PlayerModel model)
    {
        var (main, trips, christmas, order, max, love, chains, vouchers) = (model.LocationsProgress, model.MarkTessaEventProgress, model.ChristmasEventProgress,
            model.LocationsCompletionOrder, model.MarkTessaEventMaxCompletedLocationType, model.IsTessasDayLocationCompleted, model.TutorialChains, model.MarkTessaEventAmountVoucher);
        main = [.. main.Select(Copy)];
        trips = [.. trips.Select(Copy)];
        christmas = [.. christmas.Select(Copy)];
        return () =>
        {
            (model.LocationsProgress, model.MarkTessaEventProgress, model.ChristmasEventProgress) = (main, trips, christmas);
            (model.LocationsCompletionOrder, model.MarkTessaEventMaxCompletedLocationType, model.IsTessasDayLocationCompleted) = (order, max, love);
            (model.TutorialChains, model.MarkTessaEventAmountVoucher) = (chains, vouchers);
            model.MarkTessaEventActive = false;
            model.ChristmasEventActive = false;
            model.MarkTessaEventCurrentLocationType = MarkTessaEventLocationType.None;
        };
    }

    private static LocationProgress Copy(LocationProgress progress) => new(progress.IsActivated)
    {
        Prestige = progress.Prestige,
        VariantsChosen = new(progress.VariantsChosen),
        VacantItems = [.. progress.VacantItems],
        LocationEventChoice = progress.LocationEventChoice,
        Match3Levels = progress.Match3Levels,
    };

    private sealed class Undo : Component
    {
        public Action? Action { get; set; }

        public override void OnDestroyed() => Action?.Invoke();
    }
}

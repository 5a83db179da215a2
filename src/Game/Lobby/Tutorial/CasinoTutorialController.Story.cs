using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby.Tutorial;

public sealed partial class CasinoTutorialController
{
    private const int EventLocationItems = 12;
    private const int PaintingItems = 15;
    private const string ChristmasStartChain = "Christmas_StartDialog";
    private const string ChristmasFinalChain = "Christmas_FinalDialog";
    private const string MarkTessaStartChain = "MarkTessaEvent1";
    private const string MarkTessaFinalChain = "MarkTessaEvent2";
    private const string PaintingStartChain = "Painting_DialogTwo";
    private const string PaintingFinalChain = "Painting_DialogThree";
    private const string EventLocationsRestoreChain = "EventLocationsRestore";
    private const string EventLocationsLessonChain = "TutorMarkTessaEventLocations";

    // Tahoe's chain that opens Mark's office, after which the event locations are taught.
    private const string OfficeChain = "DialogTwelve";

    // The lesson that a level bringing a new booster shows before it starts.
    private static readonly Dictionary<BoostersType, string> BoosterLessons = new()
    {
        [BoostersType.TwoDynamites] = "StartWithBombs",
        [BoostersType.TwoRockets] = "StartWithRockets",
        [BoostersType.Joker] = "StartWithGlobe",
    };

    // Each place's story: its opening chain, then a chain at each number of items built.
    private static readonly Dictionary<string, (string? Opening, Dictionary<int, string> ByCount)> Stories = new()
    {
        ["Tahoe"] = (null, new()
        {
            [4] = "DialogTen",
            [7] = "DialogOne",
            [9] = "DialogEleven",
            [11] = "DialogTwo",
            [13] = "DialogTwoOne",
            [15] = "DialogFour",
            [18] = "DialogFive",
            [21] = "DialogSix",
            [24] = "DialogEight",
            [27] = "DialogSeven",
            [30] = "DialogSevenOne",
            [32] = OfficeChain,
            [34] = "DialogNine",
        }),
        ["Hawaii"] = ("Hawaii_DialogOne", new()
        {
            [4] = "Hawaii_DialogTwo",
            [8] = "Hawaii_DialogThree",
            [12] = "Hawaii_DialogFour",
            [16] = "Hawaii_DialogFive",
            [20] = "Hawaii_DialogSix",
            [25] = "Hawaii_DialogSeven",
            [30] = "Hawaii_DialogEight",
            [32] = "Hawaii_DialogNine",
        }),
        ["Brittany"] = ("Macau_DialogOne", new()
        {
            [3] = "Macau_DialogTwo",
            [6] = "Macau_DialogThree",
            [10] = "Macau_DialogFour",
            [13] = "Macau_DialogFive",
            [16] = "Macau_DialogSix",
            [20] = "Macau_DialogSixOne",
            [25] = "Macau_DialogSeven",
            [29] = "Macau_DialogEight",
            [33] = "Macau_DialogNine",
        }),
        ["London"] = ("London_DialogOne", new()
        {
            [4] = "London_DialogTwo",
            [8] = "London_DialogThree",
            [12] = "London_DialogFour",
            [15] = "London_DialogFive",
            [19] = "London_DialogSix",
            [23] = "London_DialogSeven",
            [27] = "London_DialogEight",
            [31] = "London_DialogNine",
            [33] = "London_DialogTen",
            [35] = "London_DialogEleven",
        }),
        ["Bali"] = ("Bali_DialogOne", new()
        {
            [3] = "Bali_DialogTwo",
            [6] = "Bali_DialogThree",
            [9] = "Bali_DialogFour",
            [12] = "Bali_DialogFive",
            [15] = "Bali_DialogSix",
            [18] = "Bali_DialogSeven",
            [21] = "Bali_DialogEight",
            [24] = "Bali_DialogNine",
            [27] = "Bali_DialogTen",
            [30] = "Bali_DialogEleven",
            [32] = "Bali_DialogTwelve",
            [34] = "Bali_DialogThirteen",
            [35] = "Bali_DialogFourteen",
        }),
        ["Dubai"] = ("DubaiDialogOne", new()
        {
            [4] = "DubaiDialogTwo",
            [6] = "DubaiDialogThree",
            [10] = "DubaiDialogFour",
            [14] = "DubaiDialogFive",
            [16] = "DubaiDialogSix",
            [20] = "DubaiDialogSeven",
            [24] = "DubaiDialogEight",
            [28] = "DubaiDialogNine",
            [30] = "DubaiDialogTen",
            [33] = "DubaiDialogEleven",
            [35] = "DubaiDialogTwelve",
        }),
    };

    /// <summary>Whether a city has a story here: without one its dialogs never play and its last chain never opens the next.</summary>
    public static bool HasStory(string city) => Stories.ContainsKey(city);

    /// <summary>
    /// Every chain the lobby starts by name, with when it starts: the story of each city given (its opening on every
    /// visit, then a chain at each number of items built), the first lesson's choices, the help lessons and the events'
    /// dialogs. A chain that is named but missing from the step file simply never plays, so the content check asks for each.
    /// </summary>
    public static IEnumerable<StartedChain> ChainsStarted(IEnumerable<string> cities)
    {
        foreach (var city in cities)
        {
            if (!Stories.TryGetValue(city, out var story))
            {
                continue;
            }

            if (story.Opening is { } opening)
            {
                yield return new(opening, $"{city} opens with it on every visit", city);
            }

            foreach (var (items, chain) in story.ByCount.OrderBy(entry => entry.Key))
            {
                yield return new(chain, $"{city} plays it at {items} items built", city);
            }
        }

        foreach (var (choice, chain) in LessonChoices.Select((chain, index) => (index + 1, chain)))
        {
            yield return new(chain, $"the first lesson goes on with it after choice {choice}", Main: true);
        }

        yield return new(BuyItemsHelp, "the help button shows it");
        yield return new(LongTapHelp, "a player at level 5 or later sees it once something is built");
        foreach (var (booster, chain) in BoosterLessons)
        {
            yield return new(chain, $"Play shows it before the level that brings {booster}");
        }

        yield return new(ChristmasStartChain, "the Christmas cabin plays it with nothing built");
        yield return new(ChristmasFinalChain, $"the Christmas cabin plays it at {EventLocationItems} items built");
        yield return new(MarkTessaStartChain, "an event location plays it with nothing built");
        yield return new(MarkTessaFinalChain, $"an event location plays it at {EventLocationItems} items built");
        yield return new(EventLocationsRestoreChain, $"the lobby plays it after {OfficeChain} until the event locations' lesson is done");
        yield return new(EventLocationsLessonChain, $"the lobby plays it when the office's rewards close after {OfficeChain}");
        yield return new(PaintingStartChain, "a colouring picture plays it on every visit");
        yield return new(PaintingFinalChain, $"a colouring picture plays it at {PaintingItems} parts coloured");
    }

    /// <summary>
    /// The item count at which a place's story ends, with its closing chain: a city's last chain by count, an event
    /// location's closing chain at its twelve items; null for a place without a story here.
    /// </summary>
    public static (int Items, string Chain)? StoryEnd(string location)
    {
        if (Stories.TryGetValue(location, out var story) && story.ByCount.Count > 0)
        {
            var last = story.ByCount.MaxBy(entry => entry.Key);
            return (last.Key, last.Value);
        }

        if (location == TessasDayLocationType.Love.ToString())
        {
            return (EventLocationItems, ChristmasFinalChain);
        }

        return Enum.TryParse<MarkTessaEventLocationType>(location, out _) ? (EventLocationItems, MarkTessaFinalChain) : null;
    }

    /// <summary>The number of items built in the place on screen.</summary>
    public int GetBuildingCount() => _model.CurrentLocationProgress.VariantsChosen.Count;

    public int GetBarId() => _model.CurrentLocationType == LocationType.Tahoe ? 7 : -1;

    public float GetProgress() =>
        _model.CurrentLocationProgress.Prestige / (float)Ornica.Services.LocationsConfigProvider.GetMaxProgress(_model.CurrentLocationName);

    public bool CheckEventPrerequesites()
    {
        var built = _model.CurrentLocationProgress.VariantsChosen;
        return !built.ContainsKey(SpecialItemId) && (Locations?.GetEvenPrerequesites() ?? []).All(built.ContainsKey);
    }

    /// <summary>After a purchase, a painting or a change of place: the story chain the lobby now calls for.</summary>
    public void OnVipChanged()
    {
        if (_model.ChristmasEventActive)
        {
            ChristmasDialogs();
        }

        if (_model.MarkTessaEventActive && _model.MarkTessaEventProgress.Count == _model.CurrentLocationIndex + 1)
        {
            MarkTessaDialogs();
            return;
        }

        if (PlayerModel.Instance?.IsChristmasActivated == true)
        {
            Bus.Fire(new UnlockChristmasEventSignal());
        }

        // A painting has its own dialogs; the city's would start from the painting's item count.
        if (_model.PaintingActive)
        {
            CheckPainting();
        }
        else if (Stories.TryGetValue(_model.CurrentLocationName, out var story))
        {
            LocationDialogs(story.Opening, story.ByCount);
        }

        Bus.Fire(new SetCloth { idx = (int)_model.CurrentLocationType });
    }

    public void CheckPostState()
    {
        if (IsHelpStateComplete(OfficeChain) && !IsHelpStateComplete(EventLocationsLessonChain))
        {
            ShowHelpIfNeed(EventLocationsRestoreChain);
        }
    }

    /// <summary>
    /// A lobby that comes up with a drink chosen at the place's story event and its story item not yet built is the
    /// return from that event: the place's dialog of the return plays, once.
    /// </summary>
    public void CheckBackFromStoryEvent()
    {
        if (!_model.IsActiveAnyEvent() && !_model.PaintingActive
            && _model.FindCurrentLocationProgress() is { LocationEventChoice: > 0 } progress && !progress.IsItemBought(BuildItemId))
        {
            Bus.Fire(new ShowPostSpecialEventDialog());
        }
    }

    private void LocationDialogs(string? opening, Dictionary<int, string> byCount)
    {
        if (opening is not null)
        {
            ShowHelpIfNeed(opening);
        }

        var count = GetBuildingCount();
        if (_model.CurrentLocationName == "Brittany")
        {
            Log.Info("CHECK MACAU " + Invariant(count));
        }

        if (byCount.TryGetValue(count, out var chain))
        {
            ShowHelpIfNeed(chain);
        }
    }

    private void ChristmasDialogs()
    {
        var count = GetBuildingCount();
        if (count == EventLocationItems && !IsHelpStateComplete(ChristmasFinalChain))
        {
            PlayerModel.Instance!.IsTessasDayLocationCompleted = true;
            ShowHelpIfNeed(ChristmasFinalChain);
        }
        else if (count == 0 && !IsHelpStateComplete(ChristmasStartChain))
        {
            ShowHelpIfNeed(ChristmasStartChain);
        }
    }

    private void MarkTessaDialogs()
    {
        switch (GetBuildingCount())
        {
            case EventLocationItems:
                ShowHelpIfNeed(MarkTessaFinalChain);
                break;
            case 0:
                ShowHelpIfNeed(MarkTessaStartChain);
                break;
        }
    }

    private void OnClosePopup(LastPopupClosedSignal signal)
    {
        // Play opened the lives window (or the coming-soon note) instead of the level's start window that the lesson
        // waits for: once it closes, Play is offered again, so that the lesson never waits for a window that can't come.
        if (CurrentState?.Id == WaitForLevelStartState
            && signal.popupName is PopupsScoup.GetLifesPopup or PopupsScoup.UnderConstructionPopup)
        {
            GiveBackPreviousState();
            return;
        }

        if (signal.popupName == PopupsScoup.MarksOfficeRewardsPopup && GetHelpChainInfo(OfficeChain) is { Complete: true })
        {
            ShowHelpIfNeed(EventLocationsLessonChain);
        }
    }

    private void OnSpecialEventFinished() =>
        ShowHelpIfNeed(string.Format(System.Globalization.CultureInfo.InvariantCulture, PostSpecialEventFormat, _model.CurrentLocationType));

    /// <summary>The painting's dialogs; a finished painting is rewarded once its closing dialog has played.</summary>
    public void CheckPainting()
    {
        ShowHelpIfNeed(PaintingStartChain);
        if (_model.CurrentPaintLocation is not { progress.Count: PaintingItems })
        {
            return;
        }

        if (IsHelpStateComplete(PaintingFinalChain))
        {
            RewardPaint();
        }
        else
        {
            ShowHelpIfNeed(PaintingFinalChain);
        }
    }
}

/// <summary>A chain the lobby starts by name, and when; a main chain is one of the first lessons, the others are help chains.</summary>
public readonly record struct StartedChain(string Name, string When, string? City = null, bool Main = false);

/*
 * Carries out the debug panel's cheats on the live player model, the running level and the host.
 * Model, Director and Save come from the other half of the class: the first two are looked up at
 * each use and may be null, in which case the cheat skips its change. LocationType, set in the
 * panel beforehand, chooses the location for UnlockLocation and BuildAll. Requests to the host and
 * the panel go out as the events VSyncChanged and HideRequested.
 */
using System.ComponentModel;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Analytics;
using Ornica.Match3;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services;

namespace Glimmerdale.Game.Bonus;

/// <summary>The panel's buttons, in the order the panel lists them.</summary>
public sealed partial class DebugOptions
{
    public const string ScreenshotsFolder = Glimmerdale.Game.Lobby.Completion.ScreenshotUtility.Folder;
    public const string NoMediaMarker = Glimmerdale.Game.Lobby.Completion.ScreenshotUtility.NoMediaMarker;
    public const string TutorialStepEvent = "tutorial_step";
    /// <summary>
    /// Item ids start at 1, so BuildAll covers 1 to 34 inclusive.
    /// </summary>
    private const int ItemsToBuild = 34;
    private const int BuiltVariant = 1;

    /// <summary>The ten chains of the first sitting, all marked as played by a tutorial skip.</summary>
    public static readonly string[] FirstChains =
        ["WaitVideoPlayer", "Start", "SelectOptions", "BuildLamp", "BuildSofa", "BuildWall", "AfterBuild", "Floor", "BuildFloorAgain", "PostSlotBuild"];

    [Category("Sweeeet!")]
    [DisplayName("Disable V-Sync")]
    public void VsyncOnOff()
    {
        // Set before the event is raised, so a handler that reads the property sees the new value.
        VSyncCount = VSyncCount == 1 ? 0 : 1;
        VSyncChanged?.Invoke(VSyncCount);
    }

    [Category("Match3 Cheats")]
    [DisplayName("Win Match3")]
    public void WinMatch3()
    {
        // Outside a running level Director is null, and the button then only closes the panel.
        Director?.Win();
        HideRequested?.Invoke();
    }

    [Category("Match3 Cheats")]
    [DisplayName("Lose Match3")]
    public void LoseMatch3()
    {
        // One move left: the next swap loses the level.
        if (Director is { FlowLevel: { } level } director)
        {
            level.LimitCount = 1;
            director.UpdateTurnsText();
        }

        HideRequested?.Invoke();
    }

    [Category("Match3 Cheats")]
    [DisplayName("Get All Power Ups")]
    public void GetAllPowerUps()
    {
        // All three are checked before anything is given, so the gift is never handed out without
        // a level screen to show it.
        if (Director is not { } director || director.GetUI() is not { } ui || director.GetPlayerModel() is not { } model)
        {
            return;
        }

        // PowerUpsGift, 5, of each of these four kinds; TwoDynamites, TwoRockets and Joker are not
        // part of the gift.
        foreach (var type in new[] { BoostersType.Safe, BoostersType.Glove, BoostersType.Stick, BoostersType.Marker })
        {
            model.AddBoosters(type, PowerUpsGift);
        }

        // Comes after the gift so that the buttons are set up from the new counts.
        ui.InitBoosters(true);
    }

    [Category("Daily rewards")]
    [DisplayName("Add days")]
    public void AddDailyRewardsDays()
    {
        if (Model?.DailyRewardData is not { } data)
        {
            return;
        }

        // DailyRewardRules.ShouldOffer compares calendar days, so a reward collected today at
        // 14:00 now counts as yesterday's and can be offered again. The level, event and hour
        // conditions still apply.
        data.lastTimeCollected = data.lastTimeCollected.AddDays(-1);
        data.firstInit = data.firstInit.AddDays(-1);
        Save();
    }

    [Category("Party for three rewards")]
    [DisplayName("Add party for three days")]
    public void AddPartyForThreeRewardsDays()
    {
        if (Model?.PartyForThreeData is not { } data)
        {
            return;
        }

        // Shifts both stamps by the same day, which keeps the distance between first start and
        // last showing unchanged.
        data.lastTimeShowed = data.lastTimeShowed.AddDays(-1);
        data.firstInit = data.firstInit.AddDays(-1);
        Save();
    }

    [Category("Bundle Pack")]
    public void AddBundlePackRewardsDays()
    {
        if (Model is not { } model)
        {
            return;
        }

        // The pack's record is optional: without it the purchase date below is still moved and
        // saved.
        if (model.BundlePackData is { } data)
        {
            data.lastTimeShowed = data.lastTimeShowed.AddDays(-1);
            data.firstInit = data.firstInit.AddDays(-1);
        }

        // MinValue has to be kept as it is, because subtracting days from it throws. A real date
        // goes back a week per press, while the pack's own stamps go back one day.
        model.LastPurchaseDate = model.LastPurchaseDate == DateTime.MinValue ? DateTime.MinValue : model.LastPurchaseDate.AddDays(-7);
        Save();
    }

    [Category("Ads")]
    [DisplayName("Enable ads")]
    public void EnableAds()
    {
        if (Model is { } model)
        {
            // The lobby reads the flag when it starts; the player stops counting as a payer now, so a tester who
            // goes straight to a level gets its videos there.
            model.DebugAd = true;
            model.IsPurchasingPlayer = false;
        }
    }

    [Category("Ads")]
    [DisplayName("Enable suite")]
    public void EnableSuite() => Log.Info("The video test stand has no mediation suite: its adverts always fill.");

    [Category("Match3 Cheats")]
    [DisplayName("Go to 30 lvl")]
    public void ResetFailsNumberInMatch3()
    {
        if (Model is { } model)
        {
            // Sets the player's level to TestLevel, 30, and leaves the fail counter alone;
            // FailsCount is the entry for that.
            model.level = TestLevel;
        }
    }

    [Category("Match3 Cheats")]
    [DisplayName("Switch Group")]
    public void SwitchTestGroup()
    {
        if (Model is not { } model)
        {
            return;
        }

        Log.Info("BEFORE: Current Group = " + model.UserGroupType);
        // Group A becomes B, and any other value becomes A.
        model.UserGroupType = model.UserGroupType == SplitTestGroupType.A ? SplitTestGroupType.B : SplitTestGroupType.A;
        Log.Info("AFTER: Current Group = " + model.UserGroupType);
    }

    [Category("Cheats")]
    [DisplayName("Clear Player Model")]
    public void ClearPlyerModel()
    {
        // The models in memory are reset first, because SaveDataToServer below saves the player
        // model again after its local copy is deleted; in another order it would write the old
        // progress back.
        Model?.SetDefaultData();
        PlayerCashModel.Instance?.SetDefaultData();
        ClearScreenshots();
        LocalDataStoreService.DeleteFromLocal<PlayerCashModel>();
        LocalDataStoreService.DeleteFromLocal<PlayerModel>();
        SaveDataToServer();
        Prefs.DeleteAll();
        Prefs.Save();
    }

    [Category("Cheats")]
    [DisplayName("Skip Tutorial")]
    public void SkipTutorial()
    {
        if (Model is not { } model)
        {
            return;
        }

        // The spread makes a new collection, so chains added to the model later don't end up in
        // the shared FirstChains array.
        model.TutorialChains = [.. FirstChains];
        model.PrivacyAccepted = true;
        model.isFirstTimeGame = false;
        model.IsIntroSeen = true;
        model.name = "RandomUser" + GameRandom.Shared.Range(1, RandomNameMax + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        AnalyticsManager.SendCustomEvent(TutorialStepEvent, [new("step", 0)], AnalyticSystemId.DevToDev);
        Save();
    }

    /// <summary>
    /// Does nothing while no tutorial controller exists.
    /// </summary>
    [Category("Cheats")]
    [DisplayName("Open Paint Event")]
    public void OpenPaintEvent() => Lobby.Tutorial.CasinoTutorialController.Instance?.UnlockPaintEvent();

    [Category("Cheats")]
    [DisplayName("Set Zero Lives")]
    public void SetZeroLives()
    {
        if (Model is { } model)
        {
            model.LivesController.LivesCount = 0;
            Save();
        }
    }

    [Category("Cheats")]
    [DisplayName("Add Currency")]
    public void AddCurrency()
    {
        Model?.IncreasePlayerCurrency();
        // Save tolerates a missing model, and the balances are announced after it, when the new
        // amounts are in place.
        Save();
        ShowBalances();
    }

    [Category("Cheats")]
    [DisplayName("Lose Currency")]
    public void LoseCurrency()
    {
        Model?.ResetPlayerCurrency();
        Save();
        ShowBalances();
    }

    // The screen on show writes the new balances at once, as after a purchase.
    private static void ShowBalances()
    {
        var bus = Glimmerdale.Engine.Container.Current.Bus;
        // The current container may have a bus that doesn't declare this signal; it is then not
        // fired, and the cheat itself has still taken effect.
        if (bus.IsDeclared<Ornica.UI.Signals.UpdatedPlayerInfoSignal>())
        {
            bus.Fire(new Ornica.UI.Signals.UpdatedPlayerInfoSignal());
        }
    }

    /// <summary>
    /// A static flag, not part of the player's save; the reset registered in the static constructor
    /// turns it off again.
    /// </summary>
    [Category("Cheats")]
    [DisplayName("Show Lvl Map")]
    public void ShowMap() => showMapUi = !showMapUi;

    [Category("Location Cheats")]
    public void UnlockLocation()
    {
        // The enum value serves as the location id, so the two numberings must stay in step.
        Model?.ActivateLocationById((int)LocationType);
        Save();
    }

    [Category("Location Cheats")]
    public void BuildAll()
    {
        if (Model is not { } model)
        {
            return;
        }

        model.ActivateLocationById((int)LocationType);
        // Read after the activation above: the loop builds in whichever location the model reports
        // as current at this point.
        var progress = model.CurrentLocationProgress;
        for (var id = 1; id <= ItemsToBuild; id++)
        {
            // Each item gets the same variant, and the one save after the loop covers all 34
            // choices.
            progress.ChooseItem(id, BuiltVariant);
        }

        Save();
    }

    [Category("Event Cheats")]
    public void UnlockMarkTessaEvent()
    {
        if (Model is { } model)
        {
            model.MarkTessaEventEnabled = true;
            Save();
        }
    }

    [Category("Event Cheats")]
    public void ActivateChristmasEvent() => SetChristmas(true);

    [Category("Event Cheats")]
    public void DeactivateChristmasEvent() => SetChristmas(false);

    [Category("Match3 Cheats")]
    [DisplayName("Add Life")]
    public void AddLife()
    {
        if (Model is { } model)
        {
            model.LivesController.LivesCount += 1;
        }
    }

    [Category("Match3 Cheats")]
    [DisplayName("Remove Life")]
    public void RemoveLife()
    {
        if (Model is { } model)
        {
            model.LivesController.LivesCount -= 1;
        }
    }

    [Category("Match3 Cheats")]
    [DisplayName("+5 min infinite lives")]
    public void AddInfinite()
    {
        if (Model is { } model)
        {
            // Adds 300 seconds per press to the running interval, so two presses give ten minutes.
            model.LivesInfiniteTimer.IncreaseInterval(InfiniteStepSeconds);
            Save();
        }
    }

    [Category("Match3 Cheats")]
    [DisplayName("Restart Level")]
    public void RestartLevel()
    {
        // Doesn't ask for a Director, so it loads the match scene whether or not a level is
        // running.
        SceneManager.Load(Glimmerdale.Game.Core.Scenes.TransitionSceneManager.Match3SceneName);
        HideRequested?.Invoke();
    }

    [Category("Sweeeet!")]
    public void QuitGame() => HostEnvironment.RequestQuit();

    /// <summary>Sends the cash model to the server; our save queues the upload whenever a server is set.</summary>
    public void SaveCashModel()
    {
        // Without a cash model only the error is logged and nothing is written.
        if (PlayerCashModel.Instance is not { } cash)
        {
            Log.Error("Save Player Data Failed");
            return;
        }

        LocalDataStoreService.SaveToLocal(cash);
        Log.Info("Save Player Data Success");
    }

    /// <summary>Sends the player model to the server through its save, which queues the upload.</summary>
    public void SaveDataToServer()
    {
        // ClearPlyerModel relies on this too, to store the player model it has just reset.
        if (Model is not { } model)
        {
            Log.Error("Save Player Data Failed");
            return;
        }

        model.Save(null, true);
        Log.Info("Save Player Data Success");
    }

    private static void ClearScreenshots() => Glimmerdale.Game.Lobby.Completion.ScreenshotUtility.ClearDirectory();

    private static void SetChristmas(bool enabled)
    {
        if (Model is not { } model)
        {
            return;
        }

        model.ChristmasEventEnable = enabled;
        // Cleared when switching on as well as off, so either button leaves the event in the
        // not-yet-activated state.
        model.IsChristmasActivated = false;
        Save();
    }
}

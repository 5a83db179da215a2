using System.Collections;
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby.Completion;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

// The methods below are called by name from the step file, so their names and arguments are the file's vocabulary.
namespace Glimmerdale.Game.Lobby.Tutorial;

public sealed partial class CasinoTutorialController
{
    public const string AchievementPackStartTimeKey = "AchievementPack_StartTime";
    private const int BuildItemId = 24;
    private const int BuildLightId = 26;
    private const float DelaySeconds = 1f;
    private const float FadeSeconds = 0.75f;
    private const float AchievementDelay = 0.1f;
    private const float LampStop = 0.7f;
    private const float StatueStop = 0.25f;
    private const float HawaiiStatueStop = 1f;
    private const float CentreStop = 0.5f;
    private const float CameraStart = 0f;
    private const float AfterMoveSeconds = 0.05f;

    // The first lesson's three choices, each the main chain it goes on with.
    private static readonly string[] LessonChoices = ["BuildLamp", "BuildSofa", "BuildWall"];

    /// <summary>The item a step method or option callback of this script builds, or null for one that builds none.</summary>
    public static int? ItemBuiltBy(string method, string args) => method switch
    {
        nameof(BuildItem) => BuildItemId,
        nameof(BuildLight) => BuildLightId,
        nameof(BuildDekorItem) when int.TryParse(args, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) => id,
        _ => null,
    };

    public void BuildItem()
    {
        Bus.Fire(new BuildSpecialItem { itemId = BuildItemId });
        CompleteCurState();
    }

    public void BuildDekorItem(string id)
    {
        _model.CurrentLocationProgress.LocationEventChoice = 1;
        Bus.Fire(new BuildSpecialItem { itemId = int.Parse(id, CultureInfo.InvariantCulture) });
        CompleteCurState();
    }

    public void Delay() => StartRoutine(CompleteAfter(DelaySeconds));

    public void FocusOnLamp() => Focus(LampStop);

    public void FocusOnStatue() => Focus(StatueStop);

    public void FocusOnStatueHawaii() => Focus(HawaiiStatueStop);

    public void FocusOnCenter() => Focus(CentreStop);

    public void SetCameraPosition() => LocationCam?.JumpTo(CentreStop);

    /// <summary>The opening pan across the place; the state that waits for it ends when the camera is there.</summary>
    public void MoveCamera()
    {
        infoMessage.EnableRaycast();
        InputBlocker?.SetRaycastLayer(TutorialLayer.Mask);
        if (LocationCam is null)
        {
            Log.Warning("Missing LocationCamera. Where is it?");
            return;
        }

        LocationCam.JumpTo(CameraStart);
        LocationCam.MoveTo(CentreStop, () =>
        {
            Log.Info("Camera move");
            CompleteStateIf("AwaitSetCameraStartPosition");
        });
    }

    // A move ends with dragging off, which suits a step still on screen. A move that outlives its chain (a story's
    // last line sends the view back to the middle and is tapped away before it gets there) gives the drag back once it
    // has ended, or the player could no longer look along the place until a chooser opened and closed.
    private void Focus(float stop) => LocationCam?.MoveTo(stop, () => After(AfterMoveSeconds, () =>
    {
        if (CurrentState is null && LocationCam is { } camera)
        {
            camera.DragEnabled = true;
        }
    }));

    /// <summary>Selects an item of the place as a tap would; the state ends when its chooser is open.</summary>
    public void SelectItem(string id)
    {
        InputBlocker?.SetRaycastLayer(TutorialLayer.Mask);
        Bus.Subscribe<OnPopupOpenedSignal>(OnItemPanelOpened);
        Bus.Fire(new SelectItemSignal { ItemId = int.Parse(id, CultureInfo.InvariantCulture) });
    }

    public void ShowInfoMessage(string text)
    {
        ResetObjectsState();
        infoMessage.Node.SetActive(true);
        infoMessage.SetActiveBlockImage(true);
        infoMessage.EnableRaycast();
        InputBlocker?.SetRaycastLayer(TutorialLayer.Mask);
        infoMessage.ShowMessage(TutorMessagePos.Center, FormatString(text), true, [], canSkip: true);
        infoMessage.OnClick += OnInfoClicked;
    }

    public void FadeIn() => LockerImage?.FadeTo(0f, FadeSeconds).SetUnscaled();

    public void FadeOut()
    {
        if (LockerImage is not { } image)
        {
            CompleteCurState();
            return;
        }

        image.FadeTo(1f, FadeSeconds).SetUnscaled().OnComplete(CompleteCurState);
    }

    public void LockScrollView(string value) =>
        Bus.Fire(new Ornica.UI.Signals.LockScrollView { Value = bool.Parse(value) });

    public void FocusOnBar() => Bus.Fire(new Glimmerdale.Game.Core.Signals.FocusOnBuildingSignal { buildingId = GetBarId() });

    /// <summary>The intro is behind the player: seen here, or in an earlier visit that got as far as the privacy terms.</summary>
    public void CheckVideo()
    {
        Log.Info("===== Check Video ==== " + _model.CurrentLocationType);
        var type = (int)_model.CurrentLocationType;
        var seen = _introSeen || _model.PrivacyAccepted;
        if ((seen && type == 0) || (type != 0 && type < _model.VideoIdx))
        {
            CompleteCurState();
        }
    }

    public void CheckMatch3()
    {
        LocationCam?.JumpTo(CentreStop);
        if (_model.level > 1)
        {
            _wasStateComplete = true;
        }
    }

    /// <summary>
    /// After a won level the chain that led to it is done, and the next main chain takes over; the one that waited is
    /// stopped first, so two chains never play at once.
    /// </summary>
    public void CheckStateComplete()
    {
        if (!_wasStateComplete)
        {
            CompleteCurState();
            return;
        }

        var finished = _currentChain;
        CompleteCurrentChain();
        StopAllRoutines();
        ResetObjectsState();
        _curreStateInfo = null;
        if (Data!.GetNextTutorChain() is { } next)
        {
            _currentChain = next;
            RestartChain(next);
            return;
        }

        if (finished is not null)
        {
            EndChain(finished);
        }
    }

    public void SetSelectionMultiple() => infoMessage.StartSequence();

    public void FlytoParis() => Bus.Fire(ActivateLoadSceneSignal.Create(false, "LocationEventsScreen"));

    public void ShowEventLocationUnlocked() => Bus.Fire(new OnLocationShow());

    public void ShowLocationUnlocked() => OpenPopup(PopupsScoup.CompleteLocationPopup);

    public void OnLocationDialogueFinished() =>
        OpenPopup(_model.CurrentLocationType == LocationType.London ? PopupsScoup.UnderConstructionPopup : PopupsScoup.CompleteLocationPopup);

    public void ShowChristmasEventCompletePopup()
    {
        // The album keeps a picture of the finished cabin.
        ScreenshotUtility.TakeFromEventCamera(ChristmasPictureName, 0);
        OpenPopup(PopupsScoup.CompleteLocationPopup);
    }

    public void UnlockMarkTessaEvent() => Bus.Fire(new UnlockMarkTessaEventSignal());

    public void UnlockPaintEvent() => Bus.Fire(new UnlockPaintSignal());

    public void UnlockChristmasEvent() => Bus.Fire(new UnlockChristmasEventSignal());

    public void ShowAchievement() => After(AchievementDelay, OpenAchievementWhenFree, unscaled: true);

    /// <summary>The event chains play again in a new round of the event.</summary>
    public void ClearLocation()
    {
        foreach (var name in new[] { MarkTessaStartChain, MarkTessaFinalChain })
        {
            if (GetHelpChainInfo(name) is { } chain)
            {
                chain.Complete = false;
            }

            _dataManager.RemoveKey(name);
        }

        _model.Save(null, newSaveTime: true);
    }

    public void TestState() => ShowHelpIfNeed(stateName);

    public const string ChristmasPictureName = "Love";
    public const string PaintPictureName = "Paint";

    public void RewardPaint()
    {
        var painting = _model.CurrentPaintLocation;
        if (painting is null || painting.completed)
        {
            return;
        }

        painting.completed = true;
        _model.Save(null, newSaveTime: true);
        AnalyticsManager.SendCustomEvent("painting_finished",
            [new("painting_index", _model.PaintingIndex)], AnalyticSystemId.Custom, AnalyticSystemId.DevToDev);
        ScreenshotUtility.TakeFromEventCamera(PaintPictureName, _model.PaintingIndex);
        Bus.Fire(new UnlockAlbumSignal());

        // The finished picture's ceremony covers the picture; until it has a window the player stays on the picture.
        if (!HasWindow(PopupsScoup.EventFinishedProjectPopup))
        {
            return;
        }

        Bus.Fire(new SetPaintingPanelActive { Value = false });
        OpenPopup(PopupsScoup.EventFinishedProjectPopup, true);
    }

    /// <summary>Option callback of the first lesson: the lamp, the sofa or the wall.</summary>
    public void SwitchTutorialChain(int index)
    {
        if (index >= 0 && index < LessonChoices.Length)
        {
            SetChain(LessonChoices[index]);
        }
    }

    public void ChooseStatue(int index) => _model.CurrentLocationProgress.LocationEventChoice = index + 1;

    public void BuildLight(int index)
    {
        ChooseStatue(index);
        Bus.Fire(new BuildSpecialItem { itemId = BuildLightId });
    }

    private Image? LockerImage => inputLocker.GetComponent<Image>();

    private static bool HasWindow(string name) => Glimmerdale.Game.UI.Framework.BasePopupFactory.HasTemplate(name);

    private void OpenPopup(string name, params object[] parameters) =>
        Bus.Fire(OpenPopupSignal.Create(name, null, parameters.Length == 0 ? null : parameters));

    private IEnumerator CompleteAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        CompleteCurState();
    }

    private void OnItemPanelOpened()
    {
        Bus.Unsubscribe<OnPopupOpenedSignal>(OnItemPanelOpened);
        CompleteCurState();
    }

    private void OnInfoClicked()
    {
        infoMessage.OnClick -= OnInfoClicked;
        infoMessage.SetActiveBlockImage(false);
        infoMessage.Node.SetActive(false);
        InputBlocker?.SetDefaultRaycastLayer();
    }

    private void OpenAchievementWhenFree()
    {
        if (_popupQueueController is { } queue && queue.GetAmountPopups() > 0)
        {
            Bus.Subscribe<CloseLastPopupSignal>(RecheckAchievement);
            return;
        }

        OpenAchievement();
    }

    private void RecheckAchievement()
    {
        if (_popupQueueController is { } queue && queue.GetAmountPopups() > 0)
        {
            return;
        }

        Bus.Unsubscribe<CloseLastPopupSignal>(RecheckAchievement);
        OpenAchievement();
    }

    private void OpenAchievement()
    {
        Prefs.SetString(AchievementPackStartTimeKey, Clock.Now.ToString(CultureInfo.CurrentCulture));
        Bus.Fire(new HideUI { isVisible = false });
        OpenPopup(PopupsScoup.AchievementPackPopup);
    }
}

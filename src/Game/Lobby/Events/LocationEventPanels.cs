using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Tasks;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>The event of the first city place: a wine to choose.</summary>
public class FirstLocationWineEventPanel : BaseLocationEventController
{
    public const string TransitionTrigger = "Play";
    public const string EndStateOfTransition = "Loc1AnimationIdleEnd";

    /// <summary>The event's two story dialogs and their speakers, in the order they are told.</summary>
    public static readonly (string Name, AssistantType Speaker)[] Dialogs =
        [("Location1Event_Dialog1", AssistantType.Default), ("Location1Event_Dialog2", AssistantType.Klod)];

    public Animator _transitionSlideAnimator = null!;

    public override void StartLocationEvent() => _tasksCtrl.PushTask(EventTasksNamespace, LocationEventSteps.Build(this, _transitionSlideAnimator,
        TransitionTrigger, EndStateOfTransition, Dialogs[0], Dialogs[1], PopupsScoup.ChooseWinePopup, loadInBackground: false));
}

/// <summary>The event of the second city place: a tea to choose.</summary>
public class SecondLocationTeaEventPanel : BaseLocationEventController
{
    public const string TransitionTrigger = "Play";
    public const string EndStateOfTransition = "Loc2AnimationIdleEnd";

    /// <summary>The event's two story dialogs and their speakers, in the order they are told.</summary>
    public static readonly (string Name, AssistantType Speaker)[] Dialogs =
        [("Location2Event_Dialog1", AssistantType.Default), ("Location2Event_Dialog2", AssistantType.Lao)];

    public Animator _transitionSlideAnimator = null!;

    public override void StartLocationEvent() => _tasksCtrl.PushTask(EventTasksNamespace, LocationEventSteps.Build(this, _transitionSlideAnimator,
        TransitionTrigger, EndStateOfTransition, Dialogs[0], Dialogs[1], PopupsScoup.ChooseTeaPopup, loadInBackground: true));
}

/// <summary>The steps both events share, in their order.</summary>
public static class LocationEventSteps
{
    public const string LobbyScene = "MetaUI";

    public static QueueTasksGroup Build(BaseLocationEventController panel, Animator transition, string trigger, string endState,
        (string Name, AssistantType Speaker) first, (string Name, AssistantType Speaker) second, string choicePopup, bool loadInBackground)
    {
        var bus = panel._signalBus;
        var group = new QueueTasksGroup();
        group.PushTask(panel.CreateSwitchSlideTask(1));
        group.PushTask(new AnimatorTriggerTask(transition, trigger));
        group.PushTask(new WaitAnimatorStateTask(endState));
        group.PushTask(panel.CreateSwitchSlideTask(2));
        group.PushTask(new WaitHardDialogTask(first.Name, bus, first.Speaker, first.Speaker == AssistantType.Default) { activeFadeHandler = true });
        group.PushTask(new WaitHardDialogTask(second.Name, bus, second.Speaker, false) { activeFadeHandler = true });
        group.PushTask(new WaitPopupTask(choicePopup, bus));
        group.PushTask(new LoadSceneTask(loadInBackground, LobbyScene, bus));
        return group;
    }
}

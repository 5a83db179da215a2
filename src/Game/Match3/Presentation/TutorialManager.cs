using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The in-level tutorial: while a step runs, only the move it asks for is accepted.</summary>
public sealed class TutorialManager : BoardSingleton<TutorialManager>
{
    public int TutorialStepIndex = -1;
    public bool IsBusy;
    public Tutorial? Tutorial;

    public static new TutorialManager? Instance => HasInstance ? BoardSingleton<TutorialManager>.Instance : null;

    /// <summary>True with no tutorial at all, or once its steps are done.</summary>
    public static bool IsComplete => Instance?.IsTutorialComplete ?? true;

    public bool IsTutorialComplete => Tutorial == null || Tutorial.Steps.Count == 0 || TutorialStepIndex >= Tutorial.Steps.Count;

    public bool IsInputValid(Structures.Size position, Enumerations.TutorialGesture gesture, bool ignoreBusy)
    {
        if (IsBusy && !ignoreBusy)
        {
            return false;
        }

        var step = CurrentStep;
        return step == null || step.Actions.Any(a => a.Coordinates == position && a.Gesture == gesture);
    }

    public void NextStep() => TutorialStepIndex++;

    public bool NextStepRequiresCombo() => CurrentStep?.Actions.Any(a => a.requireSwipe) == true;

    private Tutorial.TutorialStep? CurrentStep =>
        Tutorial != null && TutorialStepIndex >= 0 && TutorialStepIndex < Tutorial.Steps.Count ? Tutorial.Steps[TutorialStepIndex] : null;
}

/// <summary>An in-level tutorial: its steps, each with the cells left open and the gestures it expects.</summary>
public sealed class Tutorial
{
    public List<TutorialStep> Steps = [];

    public sealed class TutorialStep
    {
        public List<Structures.Size> Mask = [];
        public List<Action> Actions = [];
        public Enumerations.TutorialSpecialAction SpecialAction;
        public string Message = "";
        public int MessageAnchor;
    }

    public sealed class Action
    {
        public Structures.Size Coordinates;
        public Enumerations.TutorialGesture Gesture;
        public bool requireSwipe;
    }
}

/*
 * Holds the position in a walkthrough. SetTutorialScenario rewinds it, then the caller checks
 * IsStepIndexInBound before each GetStepAndIncIndex. After that call currentStepIndex points at
 * the next step, one past currentStep.
 */
namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>The walkthrough being played in a scene, and how far it has got.</summary>
public sealed class TutorialModel
{
    public int currentStepIndex;
    public TutorialStep? currentStep;
    public TutorialScenario? currentScenario;

    /// <summary>
    /// A null or empty id asks whether there is any scenario at all.
    /// </summary>
    public bool HasTutorialScenario(string? id) =>
        currentScenario is not null && (string.IsNullOrEmpty(id) || currentScenario.tutorialId == id);

    public void SetTutorialScenario(TutorialScenario scenario)
    {
        currentScenario = scenario;
        currentStepIndex = 0;
    }

    public bool IsFirstStep() => currentStepIndex == 0;

    /// <summary>
    /// Three steps allow indexes 0 to 2; an empty list gives 0 &lt;= -1, so it is out of bounds
    /// from the start.
    /// </summary>
    public bool IsStepIndexInBound() => currentScenario is not null && currentStepIndex <= currentScenario.steps.Count - 1;

    public TutorialStep GetStepAndIncIndex()
    {
        currentStep = currentScenario!.steps[currentStepIndex];
        currentStepIndex++;
        return currentStep;
    }

    public void ResetModel()
    {
        currentStepIndex = 0;
        currentStep = null;
        currentScenario = null;
    }

    public bool HasCurrentStep() => currentStep is not null;
}

using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Models.Data;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>An interface walkthrough: steps that each show the small message and may lift one element above a dim layer.</summary>
public sealed class TutorialScenario
{
    public string? tutorialId;
    public List<TutorialStep> steps = [];

    public string ToJson() => ModelJson.ToJson(this);

    public static TutorialScenario FromJson(string text) =>
        ModelJson.FromJson<TutorialScenario>(text)
        ?? throw new InvalidDataException("A walkthrough file holds no scenario.");
}

/// <summary>One step of a walkthrough.</summary>
public sealed class TutorialStep
{
    public bool hasAssistant;
    public string? messageTerm;
    public Vector2 messageOffset;
    public AnchorType messageAnchor;
    public AssistantSize messageAssistantSize;
    public string? overlayId;
    public TutorialLockType lockType;
}

/// <summary>What a walkthrough step lets the player touch: nothing, a tap anywhere to go on, or only the lifted element.</summary>
public enum TutorialLockType
{
    Nope = 0,
    AllScreen = 1,
    ExceptFocus = 2,
}

/// <summary>The way the walkthrough's cursor points.</summary>
public enum CursorDirection
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}

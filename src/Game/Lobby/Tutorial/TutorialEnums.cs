namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>Where a tutorial message stands: <see cref="Full"/> is the large dialog, every other value an anchor of the small one.</summary>
public enum TutorMessagePos
{
    Unknown = 0,
    Top = 1,
    Bottom = 2,
    Center = 3,
    Full = 4,
    VeryBottom = 5,
    TopLeft = 6,
    BottomRight = 7,
}

/// <summary>The way a tutorial arrow points.</summary>
public enum TutorialArrowDirection
{
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Right = 3,
    BottomRight = 4,
    Bottom = 5,
    BottomLeft = 6,
    Left = 7,
}

/// <summary>How far a state has been played in this scene.</summary>
public enum TutorialStepState
{
    Unknown = 0,
    InProgress = 1,
    Complete = 2,
}

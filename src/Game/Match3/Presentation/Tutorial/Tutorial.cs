using Ornica.Common;

namespace Ornica.Match3;

/// <summary>An in-level tutorial: its steps, each teaching one move or one power-up.</summary>
public sealed class Tutorial
{
    public List<TutorialStep> Steps = [];

    /// <summary>One step: the cells left open, the inputs that end it, the HUD element it lights and its message.</summary>
    public sealed class TutorialStep
    {
        public List<Structures.Size> Mask = [];

        /// <summary>The inputs that end the step; none means a tap on the overlay ends it.</summary>
        public List<Action> Actions = [];

        public Enumerations.TutorialSpecialAction SpecialAction;

        /// <summary>The message's key after "TUTORIAL match3/", or the raw text when no translation has that key.</summary>
        public string Message = "";

        public TextAnchor MessageAnchor = TextAnchor.MiddleCenter;

        public bool HasActions => Actions is { Count: > 0 };

        /// <summary>One allowed input: a gesture at a cell, with the hand shown for it when asked.</summary>
        public sealed class Action
        {
            public Structures.Size Coordinates;
            public Enumerations.TutorialGesture Gesture;
            public bool requireSwipe;
        }
    }
}

/// <summary>Where the tutorial's bubble sits: three rows by three columns.</summary>
public enum TextAnchor
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}

namespace Glimmerdale.Engine;

/// <summary>The stages of one step, in the order they run. Systems of other folders hook in after a stage's own work.</summary>
public enum FrameStage
{
    /// <summary>Between steps.</summary>
    Idle,

    /// <summary>1: work posted to the main thread.</summary>
    MainThread,

    /// <summary>2: pointer and key events.</summary>
    Input,

    /// <summary>3: pending start hooks.</summary>
    Starts,

    /// <summary>4a: the containers' per-frame roles, then the components' updates.</summary>
    Update,

    /// <summary>4b: animators.</summary>
    Animation,

    /// <summary>4c: late updates.</summary>
    LateUpdate,

    /// <summary>5: tweens.</summary>
    Tweens,

    /// <summary>6: routines whose wait is over, in the order their waits were made.</summary>
    Routines,

    /// <summary>7: start hooks of what was made or activated since stage 3.</summary>
    LateStarts,

    /// <summary>8: routines waiting for the end of the frame.</summary>
    EndOfFrame,

    /// <summary>9: deferred destroys, then a pending scene load.</summary>
    Destroy,
}

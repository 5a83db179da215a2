namespace Glimmerdale.Engine;

/// <summary>How a looping tween repeats.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Odd loops play backwards.</summary>
    Yoyo,

    /// <summary>Each loop goes on from where the last ended.</summary>
    Incremental,
}

/// <summary>How a z rotation tween reaches its angle.</summary>
public enum RotateMode
{
    /// <summary>The short way round.</summary>
    Fast,

    /// <summary>By the literal difference, so 720 is two turns.</summary>
    FastBeyond360,
}

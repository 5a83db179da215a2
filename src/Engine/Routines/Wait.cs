namespace Glimmerdale.Engine;

/// <summary>
/// What a routine yields to wait. Yielding null waits one frame; an <see cref="System.Collections.IEnumerator"/> runs a
/// nested routine; a <see cref="Routine"/> waits for it; a <see cref="Task"/> waits until it is done.
/// </summary>
public static class Wait
{
    /// <summary>Resumes in this frame's end-of-frame stage, or the next frame's when asked for during that stage.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Seconds of scaled game time; 0 ends next frame.</summary>
    public static object Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Until the condition holds; it is first tested in the next frame.</summary>
    public static object Until(Func<bool> condition) => new ConditionWait(condition, Expected: true);

    /// <summary>While the condition holds; it is first tested in the next frame.</summary>
    public static object While(Func<bool> condition) => new ConditionWait(condition, Expected: false);

    /// <summary>Waits a number of frames.</summary>
    public static object Frames(int frames) => new FramesWait(Math.Max(1, frames));

    internal sealed record SecondsWait(float Duration);

    internal sealed record ConditionWait(Func<bool> Condition, bool Expected);

    internal sealed record FramesWait(int Frames);

    internal sealed class EndOfFrameWait;
}

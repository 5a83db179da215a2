namespace Glimmerdale.Engine;

/// <summary>
/// A value changing over time. A tween begins at the next tween stage (never inside the call that makes it, even at
/// duration 0), reads its start value when its delay is over, and ends silently when its owner dies. Tweens on one
/// property all run; the one started later writes last and wins. It has one completion action: the last one set.
/// </summary>
public abstract partial class Tween
{
    // Step times add up in floats; a tween 1e-5 s short of its end is at its end.
    internal const float TimeTolerance = 1e-5f;

    /// <summary>The ease of tweens that name none.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    static Tween() => StaticState.Register(() => DefaultEase = Ease.OutQuad);

    protected Tween(float duration)
    {
        DurationValue = Math.Max(0f, duration);
        EaseValue = DefaultEase;
        Owner = SceneManager.ActiveScene;
        TweenRunner.Add(this);
    }

    /// <summary>Length of one loop, without the delay.</summary>
    public float Duration => DurationValue;

    public float DelaySeconds => DelayValue;

    /// <summary>Time played, the delay included.</summary>
    public float Elapsed => Position;

    /// <summary>The object the tween was made on; <see cref="KillAll(object, bool)"/> finds tweens by it.</summary>
    public object? Target { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive => !Killed && !Completed;

    /// <summary>True from creation until the end, its delay included, unless paused.</summary>
    public bool IsPlaying => IsActive && !Paused;

    public bool IsComplete => Completed;

    internal float DurationValue { get; set; }

    internal float DelayValue { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopTypeValue { get; set; }

    internal Ease EaseValue { get; set; }

    internal float Overshoot { get; set; } = float.NaN;

    internal float Period { get; set; }

    internal Func<float, float>? CustomEase { get; set; }

    internal bool Unscaled { get; set; }

    internal object? Owner { get; set; }

    internal Sequence? Parent { get; set; }

    internal bool Paused { get; set; }

    internal bool Killed { get; private set; }

    internal bool Completed { get; private set; }

    internal bool Started { get; private set; }

    internal float Position { get; private set; }

    internal Action? StartAction { get; set; }

    internal Action? UpdateAction { get; set; }

    internal Action? CompleteAction { get; set; }

    internal Action? KillAction { get; set; }

    private bool endReported;

    /// <summary>Delay plus every loop (one loop when endless).</summary>
    internal float FullDuration => DelayValue + (DurationValue * Math.Max(1, Loops));

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed)
        {
            return;
        }

        if (complete && !Completed)
        {
            Finish();
        }

        Killed = true;
        ReportEnd();
    }

    /// <summary>Jumps to the end at once: final values, completion action, then the tween is gone.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>
    /// Plays the tween again from its start, whether it has ended, was killed or is still playing: it begins at the next
    /// tween stage as the latest made, waits its delay, reads its start values afresh and raises its callbacks again.
    /// Code that plays one motion over and over (a hint on a resting board) keeps it and restarts it, so that a frame
    /// makes nothing new. A tween inside a sequence plays with its sequence only.
    /// </summary>
    public void Restart()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween in a sequence plays with its sequence.");
        }

        Reset();
        TweenRunner.Add(this);
    }

    /// <summary>Back to how it was made: not begun, not ended, at time zero.</summary>
    internal virtual void Reset()
    {
        Killed = false;
        Completed = false;
        Started = false;
        Paused = false;
        Position = 0;
        endReported = false;
    }

    /// <summary>Counts the tween's runs: the runner keeps an entry of each run, and passes over one of an earlier run.</summary>
    internal int Run { get; set; }

    public void Pause() => Paused = true;

    public void Play() => Paused = false;

    /// <summary>Advances a top-level tween by one step's time.</summary>
    internal void Advance(float dt) => GotoTime(Position + dt);

    /// <summary>Puts the tween at a time since it began (delay included), applying values and raising callbacks.</summary>
    internal void GotoTime(float time)
    {
        if (Killed)
        {
            return;
        }

        var previous = Position;
        Position = Math.Max(0f, time);
        if (Position < DelayValue)
        {
            if (Started && Position < previous)
            {
                Render(0, 0f, rewinding: true);
                Completed = false;
            }

            return;
        }

        if (!Started)
        {
            Started = true;
            if (!SafeBegin())
            {
                return;
            }

            Invoke(StartAction);
            if (Killed)
            {
                return;
            }
        }

        var local = Position - DelayValue;
        var endless = Loops < 0;
        var total = DurationValue * Math.Max(1, Loops);
        var done = !endless && local >= total - TimeTolerance;
        int loop;
        float fraction;
        if (DurationValue <= 0)
        {
            loop = Math.Max(0, Loops - 1);
            fraction = 1f;
            done = true;
        }
        else if (done)
        {
            loop = Loops - 1;
            fraction = 1f;
        }
        else
        {
            loop = (int)MathF.Floor(local / DurationValue);
            fraction = (local - (loop * DurationValue)) / DurationValue;
        }

        if (LoopTypeValue == LoopType.Yoyo && loop % 2 == 1)
        {
            fraction = 1f - fraction;
        }

        if (!SafeRender(loop, fraction, Position < previous))
        {
            return;
        }

        Invoke(UpdateAction);
        if (done && !Completed)
        {
            Completed = true;
            Invoke(CompleteAction);
            if (Parent is null)
            {
                ReportEnd();
            }
        }
        else if (!done && Completed)
        {
            Completed = false;
        }
    }

    /// <summary>Reads start values; runs once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Applies the value at a raw (not yet eased) fraction of a loop.</summary>
    protected abstract void Render(int loop, float fraction, bool rewinding);

    protected float Eased(float fraction) =>
        CustomEase is { } custom ? custom(fraction) : Easing.Evaluate(EaseValue, fraction, Overshoot, Period);

    /// <summary>The tween's owner is gone: its node destroyed or its scene unloaded.</summary>
    internal bool OwnerIsDead => Owner is ILifetime { IsAlive: false };

    internal void KillSilently() => Killed = true;

    /// <summary>Rewinds a sequence child for another loop: start values are kept, callbacks may fire again.</summary>
    internal virtual void Rewind()
    {
        if (!Started)
        {
            return;
        }

        Position = 0;
        Completed = false;
        SafeRender(0, 0f, rewinding: true);
    }

    /// <summary>Makes a finished sequence child able to play and complete again, without rendering.</summary>
    internal void Rearm()
    {
        Position = 0;
        Completed = false;
    }

    private protected void InvokeSafely(Action? action) => Invoke(action);

    private void Finish()
    {
        if (!Started)
        {
            Started = true;
            if (!SafeBegin())
            {
                return;
            }

            Invoke(StartAction);
        }

        var loops = Loops < 0 ? 1 : Loops;
        var fraction = LoopTypeValue == LoopType.Yoyo && loops % 2 == 0 ? 0f : 1f;
        Position = FullDuration;
        SafeRender(loops - 1, fraction, rewinding: false);
        Completed = true;
        Invoke(UpdateAction);
        Invoke(CompleteAction);
    }

    // A top-level tween ends once: completed, or killed; a sequence's child ends with its sequence.
    private void ReportEnd()
    {
        if (endReported)
        {
            return;
        }

        endReported = true;
        Invoke(KillAction);
    }

    private bool SafeBegin()
    {
        try
        {
            Begin();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, Target ?? "tween");
            Killed = true;
            return false;
        }
    }

    private bool SafeRender(int loop, float fraction, bool rewinding)
    {
        try
        {
            Render(loop, fraction, rewinding);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, Target ?? "tween");
            Killed = true;
            return false;
        }
    }

    private void Invoke(Action? action)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, Target ?? "tween callback");
        }
    }
}

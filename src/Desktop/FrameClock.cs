namespace Glimmerdale.Desktop;

/// <summary>
/// Turns real time into whole fixed steps. After a stall it catches up a few steps at most and drops the rest, so the
/// game slows down for a moment instead of racing.
/// </summary>
public sealed class FrameClock
{
    public const double StepSeconds = 1.0 / 60.0;
    public const int MaxCatchUpSteps = 4;

    double _owed;

    /// <summary>Adds the real seconds that passed and gives how many steps to run now.</summary>
    public int Advance(double seconds)
    {
        _owed += Math.Max(0, seconds);
        int steps = (int)(_owed / StepSeconds);
        if (steps > MaxCatchUpSteps)
        {
            steps = MaxCatchUpSteps;
            _owed = 0;
        }
        else
            _owed -= steps * StepSeconds;
        return steps;
    }

    /// <summary>Forgets owed time, after a pause or a minimised window.</summary>
    public void Reset() => _owed = 0;

    /// <summary>Seconds until the next step is due.</summary>
    public double UntilNextStep => Math.Max(0, StepSeconds - _owed);
}

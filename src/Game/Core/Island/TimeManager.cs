using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core;

/// <summary>The game's time scale, with a notice when it changes; pausing sets it to 0.</summary>
public class TimeManager
{
    public const float PAUSED_TIME_SCALE = 0f;
    public const float NORMAL_TIME_SCALE = 1f;

    public static event Action<float>? OnTimeScaleChanged;

    /// <summary>The manager of the run.</summary>
    public static TimeManager Instance { get; } = new();

    public bool IsPaused => TimeScale == PAUSED_TIME_SCALE;

    public float TimeScale
    {
        get => Time.TimeScale;
        set
        {
            if (value.Equals(Time.TimeScale))
            {
                return;
            }

            Time.TimeScale = value;
            OnTimeScaleChanged?.Invoke(value);
        }
    }

    public void Pause() => TimeScale = PAUSED_TIME_SCALE;

    public void UnPause() => TimeScale = NORMAL_TIME_SCALE;
}

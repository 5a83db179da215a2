namespace Glimmerdale.Game.Core;

/// <summary>The game's time scale, with a notice when it changes; pausing sets it to 0.</summary>
public class TimeManager
{
    public const float PAUSED_TIME_SCALE = 0f;
    public const float NORMAL_TIME_SCALE = 1f;

    public static event Action<float>? OnTimeScaleChanged;

    /// <summary>How the engine's time scale is read and written; the game wires it to the frame clock.</summary>
    public static Func<float> ReadScale { get; set; } = () => _scale;

    public static Action<float> WriteScale { get; set; } = value => _scale = value;

    private static float _scale = NORMAL_TIME_SCALE;

    public bool IsPaused => TimeScale == PAUSED_TIME_SCALE;

    public float TimeScale
    {
        get => ReadScale();
        set
        {
            if (value.Equals(ReadScale()))
            {
                return;
            }

            WriteScale(value);
            OnTimeScaleChanged?.Invoke(value);
        }
    }

    public void Pause() => TimeScale = PAUSED_TIME_SCALE;

    public void UnPause() => TimeScale = NORMAL_TIME_SCALE;
}

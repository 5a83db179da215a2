using Glimmerdale.Engine;

namespace Glimmerdale.Game.Island;

/// <summary>Sends the location's butterflies along their paths now and then, each one only once it has finished its last flight.</summary>
public sealed class ButterfliesController : Component
{
    public PathFollower[] butterflies = [];
    public float TimeToStart = -1;
    public float TimeMin = 2f;
    public float TimeMax = 10f;

    public override void OnUpdate()
    {
        if (TimeToStart <= -1)
        {
            TimeToStart = GameRandom.Shared.Range(TimeMin, TimeMax);
        }

        TimeToStart -= Time.DeltaTime;
        if (TimeToStart <= 0 && butterflies.Length > 0)
        {
            LaunchButterfly(GameRandom.Shared.Range(0, butterflies.Length));
            TimeToStart = -1;
        }
    }

    /// <summary>Restarts a butterfly that has reached the end of its path; one still on its way is left alone.</summary>
    public void LaunchButterfly(int index)
    {
        if (index < 0 || index >= butterflies.Length || butterflies[index] is not { } butterfly || butterfly.Progress < 1)
        {
            return;
        }

        butterfly.Distance = 0;
    }
}

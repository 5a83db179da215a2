/*
 * Checks delayed calls by method name, and the limit on scaled game time in one step, by stepping
 * the headless host at 60 frames a second and comparing what was recorded.
 */
namespace Glimmerdale.Engine.Tests;

public sealed class NamedDelayTests : EngineTest
{
    private sealed class Manager : Component
    {
        public List<string> Calls { get; } = [];

        public void CheckOffers() => Calls.Add($"offers {Time.FrameCount}");

        public void StartReward() => Calls.Add($"reward {Time.FrameCount}");
    }

    [Fact]
    public void AMethodIsCalledByNameAfterItsDelayUnlessCancelledOrItsComponentIsGone()
    {
        var manager = new Node("manager").AddComponent<Manager>();
        manager.Invoke(nameof(Manager.CheckOffers), 0.05f);
        manager.Invoke(nameof(Manager.StartReward), 0.5f);
        Assert.True(manager.IsInvoking(nameof(Manager.StartReward)));
        Host.Step(4);
        // A delay of 0.05 s is 3 frames of 1/60 s, so the call lands in frame 3 of the 4 stepped.
        Assert.Equal(["offers 3"], manager.Calls);

        manager.CancelInvoke();
        Assert.False(manager.IsInvoking());
        manager.Invoke(nameof(Manager.StartReward), 0.1f);
        manager.Invoke("NoSuchMethod", 0.1f);
        Host.Step(60);
        // Asked at frame 4 with 0.1 s, or 6 frames, the call lands in frame 10. The cancelled call
        // and the unknown name add nothing.
        Assert.Equal(["offers 3", "reward 10"], manager.Calls);

        manager.Invoke(nameof(Manager.CheckOffers), 0.1f);
        Node.Destroy(manager.Node);
        Host.Step(60);
        Assert.Equal(2, manager.Calls.Count);
    }

    [Theory]
    [InlineData(1f, 1f / 60)]
    [InlineData(0.5f, 0.5f / 60)]
    [InlineData(100f, 1f / 3)]
    [InlineData(0f, 0f)]
    public void AStepNeverTakesMoreThanAThirdOfASecondOfGameTime(float scale, float expected)
    {
        Time.TimeScale = scale;
        Host.Step();
        // At scale 100 a step would be 100/60, about 1.67 s, and is cut to 1/3 s.
        Assert.Equal(expected, Time.DeltaTime, 6);
        Assert.Equal(1f / 60, Time.UnscaledDeltaTime, 6);
    }
}

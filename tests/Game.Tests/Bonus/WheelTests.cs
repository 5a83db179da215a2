/*
 * Tests the bonus wheel from the weighted draw to the prize and its sound. WheelTests checks the
 * draw by itself and then one spin on a bare host, where the template's wheel gets a seeded random
 * source, is shown, and is started. WheelSoundTests boots the game first, because the sound is
 * played through the game's own audio, and then looks at which sources are playing. Both spin
 * tests step the host by set times, so their checks depend on how long the wheel turns.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Bonus;
using Glimmerdale.Game.Bonus.Wheel;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Bonus;

namespace Glimmerdale.Game.Tests.Bonus;

public sealed class WheelTests
{
    /// <summary>
    /// The draw r runs from 0 up to the number of expected entries. With weights 3, 0, 2 the values
    /// 0 to 2 fall to entry 0 and the values 3 and 4 to entry 2, as the empty share in between
    /// covers none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, new[] { 0, 1, 2, 3 })] // each sector wins its own share, the last one too
    [InlineData(new[] { 0, 10 }, new[] { 1, 1 })] // a sector of weight 0 never wins
    [InlineData(new[] { 3, 0, 2 }, new[] { 0, 0, 0, 2, 2 })]
    [InlineData(new[] { 0, 0 }, new[] { 0 })] // nothing to weigh: the first
    public void EachDrawLandsOnTheEntryItsWeightCovers(int[] weights, int[] expected) =>
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(r => WeightedDraw.Pick(weights, r)));

    [Fact]
    public void OneSpinAShowingStopsOnTheDrawnSectorAndReportsItsPrize()
    {
        using var host = new HeadlessHost();
        var canvas = Node.CreateUI("Canvas");
        canvas.AddComponent<Glimmerdale.Engine.Drawing.Canvas>();
        var wheel = WheelTemplates.Build(canvas);
        CurrencyInfo? won = null;
        wheel.EndSpinWheell = prize => won = prize;
        // A fixed seed makes the drawn sector and the stopping angle the same on each run.
        wheel.Random = new GameRandom(4);
        wheel.Show();
        Assert.Equal(45, wheel.AnglePerItem);
        Assert.Equal("+10", wheel.m_Prizes[0].PrizeGO!.GetComponentInChildren<Label>()!.Text);
        Assert.Equal("", wheel.m_Prizes[1].PrizeGO!.GetComponentInChildren<Label>()!.Text);

        wheel.StartSpin();
        var target = wheel.TargetAngle;
        // Takes away the sector's start and three full turns, leaving the place inside the sector.
        // For sector 2 that is 90 + 1080, so a target of 1190 gives 20; the range 5 to 34 keeps
        // the stop clear of the edges of a 45 degree sector.
        var offset = target - (wheel.ItemNumber * 45) - (3 * 360);
        Assert.InRange(offset, 5, 34);
        host.Step();
        Assert.True(wheel.IsSpinning);
        Assert.False(wheel.m_buttonWheelSpin.Interactable);
        wheel.StartSpin(); // a second press while it turns does nothing
        Assert.Equal(target, wheel.TargetAngle);

        host.RunSeconds(3.2f);
        Assert.Equal(target, wheel.m_wheel.LocalRotationZ, 3);
        Assert.All(wheel.m_Prizes, prize => Assert.Equal(0, Upright(prize.PrizeGO!.Transform.RotationZ), 3)); // every prize reads the right way up
        // The wheel already rests on its target, but the prize is reported only after a further
        // pause: not yet at about 3.2 seconds, and by about 5.3.
        Assert.Null(won);
        host.RunSeconds(2.1f);
        Assert.Same(wheel.m_Prizes[wheel.ItemNumber].PrizeType, won);
        // The button stays off after the prize too, which holds the wheel to one spin for each
        // showing.
        Assert.False(wheel.m_buttonWheelSpin.Interactable);
    }

    // An angle as its turn from upright, between -180 and 180 degrees.
    private static float Upright(float degrees) => ((((degrees + 180) % 360) + 360) % 360) - 180;
}

/// <summary>The wheel's prize is heard: its window plays the prize sound through the game's sounds.</summary>
[Collection(DataCollection.Name)]
public sealed class WheelSoundTests : IDisposable
{
    private readonly DataScope _data = new();

    private const string Prize = "add_wheel_prize";

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Gives the clip names of the sources playing at this moment, with null for a source that has
    /// no clip.
    /// </summary>
    private static IEnumerable<string?> Playing() =>
        Node.FindObjectsOfType<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip?.Name);

    [Fact]
    public void The_prize_rings_through_the_games_sounds()
    {
        using var host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Scenes.GameBoot.Start(null, "en");
        host.RunSeconds(1);
        var canvas = Node.CreateUI("Canvas");
        canvas.AddComponent<Glimmerdale.Engine.Drawing.Canvas>();
        var wheel = WheelTemplates.Build(canvas);
        wheel.Random = new GameRandom(4);
        wheel.Show();
        wheel.StartSpin();
        // The two checks close in on the moment the sound starts: it is silent 2.9 seconds into
        // the spin and heard by 3.4, so a sound played at the start would fail here.
        host.RunSeconds(2.9f);
        Assert.DoesNotContain(Prize, Playing());

        host.RunSeconds(0.5f);

        Assert.Contains(Prize, Playing());
    }
}

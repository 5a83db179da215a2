/*
 * Checks how hex colours are read and how colour and alpha tweens run on components through
 * IColorTarget and IAlphaTarget.
 */
namespace Glimmerdale.Engine.Tests;

public sealed class ColorTweenTests : EngineTest
{
    /// <summary>
    /// Three digits are each doubled, the leading # may be left out, and alpha is 1 unless given.
    /// In 336699CC, 33 is 51 of 255, so 0.2.
    /// </summary>
    [Theory]
    [InlineData("#f00", 1f, 0f, 0f, 1f)]
    [InlineData("#00000000", 0f, 0f, 0f, 0f)]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("336699CC", 0.2f, 0.4f, 0.6f, 0.8f)]
    public void HexColoursRead(string hex, float r, float g, float b, float a)
    {
        var color = Color.FromHex(hex);
        Assert.Equal(new Color(r, g, b, a), color);
        Assert.False(Color.TryFromHex("#12345", out _));
    }

    [Fact]
    public void FadesKeepTheTintAndDieWithTheNode()
    {
        var tinted = new Node("tinted").AddComponent<Tinted>();
        tinted.Color = Color.FromHex("#336699");
        var group = new Node("group").AddComponent<Group>();
        var doomed = new Node("doomed").AddComponent<Tinted>();
        tinted.FadeTo(0f, 0.5f);
        group.FadeTo(0.25f, 0.5f);
        doomed.ColorTo(Color.Red, 0.5f);
        // Destroyed before the first step, so its tween must end with the node and never bring it
        // to red.
        Node.Destroy(doomed.Node);

        // The fades take 30 steps; one more lets them finish and leave the active list.
        Host.Step(31);

        Assert.Equal(Color.FromHex("#33669900"), tinted.Color);
        Assert.Equal(0.25f, group.Alpha);
        Assert.NotEqual(Color.Red, doomed.Color);
        Assert.Equal(0, Tween.ActiveCount);
    }

    private sealed class Tinted : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    private sealed class Group : Component, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }
}

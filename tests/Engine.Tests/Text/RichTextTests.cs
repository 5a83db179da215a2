using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Engine.Tests.Text;

public sealed class RichTextTests
{
    [Theory]
    [InlineData("<color=red>A</color>", "#ff0000ff")]
    [InlineData("<color=\"red\">A</color>", "#ff0000ff")]
    [InlineData("<color=#f00>A", "#ff0000ff")]
    [InlineData("<color=#00ff0080>A</color>", "#00ff0080")]
    [InlineData("<color=#00000000>A</color>", "#00000000")]
    public void ColourTagsInEveryWrittenForm(string text, string expected)
    {
        var run = Assert.Single(RichText.Parse(text));
        Assert.Equal("A", run.Text);
        Assert.Equal(expected, run.Color?.ToString());
    }

    [Fact]
    public void TagsNestCloseAndLeaveStrangersAsText()
    {
        var runs = RichText.Parse("a<b>b<size=50>c</size></b>d <i>e</i> 3 < 4");
        Assert.Equal(["a", "b", "c", "d <i>e</i> 3 < 4"], runs.Select(r => r.Text));
        Assert.Equal([false, true, true, false], runs.Select(r => r.Bold));
        Assert.Equal([null, null, 50f, null], runs.Select(r => r.Size));
        Assert.Equal("ab cd", RichText.Strip("a<b>b</b> <color=#fff>c</color>d"));
    }

    [Fact]
    public void HexColoursParseOrRefuse()
    {
        Assert.Equal(new Color(1, 1, 1, 0), Color.Hex("#ffffff00"));
        Assert.False(Color.TryParseHex("#12345", out _));
        Assert.False(Color.TryParseHex("zzz", out _));
    }
}

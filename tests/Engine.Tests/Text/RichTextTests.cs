/*
 * Checks how marked-up text becomes runs of plain text with a colour, size and boldness, and how
 * hex colours are read. Parse gives the runs, Strip only their text, and TagFault the first
 * nesting mistake. Drawable is checked apart from these, as the step that replaces characters the
 * fonts lack.
 */
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Engine.Tests.Text;

public sealed class RichTextTests
{
    [Theory]
    [InlineData("<color=red>A</color>", "#FF0000FF")]
    [InlineData("<color=\"red\">A</color>", "#FF0000FF")]
    [InlineData("<color=#f00>A", "#FF0000FF")]
    [InlineData("<color=#00ff0080>A</color>", "#00FF0080")]
    [InlineData("<color=#00000000>A</color>", "#00000000")]
    public void ColourTagsInEveryWrittenForm(string text, string expected)
    {
        // A tag left open still styles the text up to its end, and #f00 doubles its digits and
        // gets full alpha.
        var run = Assert.Single(RichText.Parse(text));
        Assert.Equal("A", run.Text);
        Assert.Equal(expected.ToUpperInvariant(), run.Color?.ToHex());
    }

    [Fact]
    public void TagsNestCloseAndLeaveStrangersAsText()
    {
        var runs = RichText.Parse("a<b>b<size=50>c</size></b>d <i>e</i> 3 < 4");
        // An unknown tag and a lone < do not split a run, so the tail stays whole; "c" keeps the
        // outer bold beside its own size.
        Assert.Equal(["a", "b", "c", "d <i>e</i> 3 < 4"], runs.Select(r => r.Text));
        Assert.Equal([false, true, true, false], runs.Select(r => r.Bold));
        Assert.Equal([null, null, 50f, null], runs.Select(r => r.Size));
        Assert.Equal("ab cd", RichText.Strip("a<b>b</b> <color=#fff>c</color>d"));
    }

    // The content check's reading of a text's tags: only tags the labels understand count, and they must nest.
    [Theory]
    [InlineData("a <b>b</b> <color=red>c <size=40>d</size></color> 3 < 4 <i>", null)]
    [InlineData("<b>bold", "<b> is never closed")]
    [InlineData("<color=#fff>a<b>b</color></b>", "</color> closes <b>")]
    [InlineData("plain</size>", "</size> closes nothing")]
    public void TagFaultsNameTheFirstTagThatDoesNotClose(string text, string? fault) =>
        Assert.Equal(fault, RichText.TagFault(text));

    [Fact]
    public void ACharacterNoFontDrawsShowsAsAQuestionMarkNotABox()
    {
        // The character is a surrogate pair in the string, yet one question mark replaces both
        // halves.
        Assert.Equal("a?b", Fonts.Instance.Drawable("a\U0010FFFDb"));
        Assert.Equal("Grüße, Привет, 日本語, 中文！", Fonts.Instance.Drawable("Grüße, Привет, 日本語, 中文！"));
    }

    [Fact]
    public void HexColoursParseOrRefuse()
    {
        Assert.Equal(new Color(1, 1, 1, 0), Color.FromHex("#ffffff00"));
        Assert.False(Color.TryFromHex("#12345", out _));
        Assert.False(Color.TryFromHex("zzz", out _));
    }
}

/*
 * Checks how resources are found, cached, ordered and kept inside the content folder. The base
 * constructor makes the host first; then this one writes a small tree under a unique temporary
 * folder and sets it as the content root for the test's loads.
 */
namespace Glimmerdale.Engine.Tests;

public sealed class ResourcesTests : EngineTest
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "glimmerdale-content-" + Guid.NewGuid().ToString("N"));

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "levels", "deep"));
        File.WriteAllText(Path.Combine(root, "levels", "b.json"), "{\"n\":2}");
        File.WriteAllText(Path.Combine(root, "levels", "a.txt"), "one");
        File.WriteAllText(Path.Combine(root, "levels", "deep", "c.json"), "3");
        // Lies beside the content folder, so "../outside" names a file that does exist.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "outside.txt"), "secret");
        Resources.ContentRoot = root;
    }

    [Fact]
    public void APathGivesOneSharedInstance()
    {
        var first = Resources.Load<TextAsset>("levels/b");
        Assert.Equal("{\"n\":2}", first!.Text);
        // The doubled slash is reduced to one, so both spellings reach the same cached object.
        Assert.Same(first, Resources.Load<TextAsset>("levels//b"));
        Assert.Null(Resources.Load<TextAsset>("levels/missing"));
    }

    [Fact]
    public void AFolderLoadsInAFixedOrder()
    {
        Resources.Register("levels/0-made", () => new TextAsset("made", "code"));
        // Registered entries and files are sorted together by path: 0-made, a, b, then deep/c.
        Assert.Equal(["code", "one", "{\"n\":2}", "3"], Resources.LoadAll<TextAsset>("levels").Select(t => t.Text));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("levels/../../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("C:/outside")]
    [InlineData("..\\outside")]
    public void APathNeverLeavesTheContentFolder(string path)
    {
        Assert.Null(Resources.Load<TextAsset>(path));
        // A null alone could mean a missing file; the warning shows that the path was refused.
        Assert.Contains(Host.LogLines, l => l.StartsWith("Warning") && l.Contains("refused"));
    }

    /// <summary>
    /// Backslashes, doubled slashes and a trailing slash are tidied. A "." or ".." segment or a
    /// null character gives null, while dots within a name are kept.
    /// </summary>
    [Theory]
    [InlineData("levels/a", "levels/a")]
    [InlineData("levels\\a", "levels/a")]
    [InlineData("levels//a/", "levels/a")]
    [InlineData("./levels/a", null)]
    [InlineData("levels/a/..", null)]
    [InlineData("levels/a\0", null)]
    [InlineData("a..b/.c", "a..b/.c")]
    public void PathsAreKeptInOneForm(string path, string? key) => Assert.Equal(key, Resources.Normalize(path));

    [Fact]
    public void LoadersOfOtherTypesPlugIn()
    {
        Resources.RegisterLoader(path => File.Exists(path + ".txt") ? new Word(File.ReadAllText(path + ".txt")) : null);
        Assert.Equal("one", Resources.Load<Word>("levels/a")!.Text);
        // Word is a record and compares by value, so only a reference check shows that the loaded
        // object was kept.
        Assert.Same(Resources.Load<Word>("levels/a"), Resources.Load<Word>("levels/a"));
    }

    private sealed record Word(string Text);
}

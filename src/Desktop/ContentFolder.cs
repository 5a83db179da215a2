namespace Glimmerdale.Desktop;

/// <summary>Finds the game's content: copied beside the program by the build, else the source tree's own folder.</summary>
static class ContentFolder
{
    public static string Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return candidate;
        }
        throw new DesktopError("Glimmerdale cannot find its content folder beside the program.", DesktopError.Crash);
    }
}

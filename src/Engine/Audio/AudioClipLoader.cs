namespace Glimmerdale.Engine.Audio;

/// <summary>Loads sounds for <see cref="Resources"/>: "Audio/ui/button" is the file audio/ui/button.ogg of the content folder.</summary>
public static class AudioClipLoader
{
    private const string Extension = ".ogg";
    private static bool _installed;

    /// <summary>Registers the loader once; the host calls it before the first sound is loaded.</summary>
    public static void Install()
    {
        if (_installed)
        {
            return;
        }

        _installed = true;
        Resources.RegisterLoader(Load);
    }

    private static AudioClip? Load(string fullPathWithoutExtension)
    {
        var path = FindOgg(fullPathWithoutExtension);
        if (path is null)
        {
            return null;
        }

        try
        {
            return AudioClip.FromOggFile(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Error($"The sound '{path}' can't be read: {e.Message}");
            return null;
        }
    }

    // Code names the folder "Audio"; the content folder keeps it in lower case.
    private static string? FindOgg(string fullPath)
    {
        var direct = fullPath + Extension;
        if (File.Exists(direct))
        {
            return direct;
        }

        var relative = Path.GetRelativePath(Resources.ContentRoot, fullPath).Replace('\\', '/');
        var slash = relative.IndexOf('/', StringComparison.Ordinal);
        if (slash <= 0)
        {
            return null;
        }

        var folder = relative[..slash];
        var lowered = Path.Combine(Resources.ContentRoot, folder.ToLowerInvariant(), relative[(slash + 1)..]) + Extension;
        return File.Exists(lowered) ? lowered : null;
    }
}

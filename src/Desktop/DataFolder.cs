namespace Glimmerdale.Desktop;

/// <summary>
/// The player's data folder ("Glimmerdale" under the system's per-user data place), checked for writing and held by a
/// lock file so that two copies of the game never write one save.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string FolderName = "Glimmerdale";
    const string LockName = "running.lock";

    FileStream? _lock;

    public string Path { get; }

    DataFolder(string path) => Path = path;

    /// <summary>The default place: XDG_DATA_HOME (or ~/.local/share) on Linux, the local application data elsewhere.</summary>
    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (OperatingSystem.IsLinux() && !string.IsNullOrWhiteSpace(xdg))
            return System.IO.Path.Combine(xdg, FolderName);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local))
            local = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(local, FolderName);
    }

    /// <summary>Creates the folder, proves it can be written and takes the lock.</summary>
    public static DataFolder Open(string path)
    {
        var folder = new DataFolder(System.IO.Path.GetFullPath(path));
        try
        {
            Directory.CreateDirectory(folder.Path);
            var probe = System.IO.Path.Combine(folder.Path, ".write-probe");
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
                stream.WriteByte(1);
            System.IO.File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DesktopError($"Glimmerdale cannot write its data folder {folder.Path}: {e.Message}", DesktopError.DataFolder);
        }

        try
        {
            folder._lock = new FileStream(System.IO.Path.Combine(folder.Path, LockName), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new DesktopError($"Glimmerdale is already running on the data folder {folder.Path}.", DesktopError.AlreadyRunning);
        }
        return folder;
    }

    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }
}

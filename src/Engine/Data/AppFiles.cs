using System.Text;

namespace Glimmerdale.Engine;

/// <summary>The persistent data folder and the one way every save reaches the disk.</summary>
/// <remarks>
/// A save writes a temporary file beside the target, flushes it to the disk and renames it over the target,
/// so a crash mid-write leaves the old file whole. A text equal to what the file holds is not written again.
/// A file that can't be read is moved aside under a new name and logged, never overwritten.
/// </remarks>
public static class AppFiles
{
    private const string TempSuffix = ".tmp";
    private const string AsideSuffix = ".broken-";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Guarded = new(StringComparer.Ordinal);
    private static string? _dataFolder;

    private const int MaxUnheard = 16;
    private static readonly List<StorageTrouble> Unheard = [];
    private static Action<StorageTrouble>? _trouble;

    /// <summary>
    /// Raised, on whatever thread saved or read, when a file was set aside or could not be saved, so that the
    /// player can be told. The game goes on either way. Trouble met before anyone listened (files the host reads
    /// before the game starts) reaches the first listener.
    /// </summary>
    public static event Action<StorageTrouble>? Trouble
    {
        add
        {
            StorageTrouble[] early;
            lock (Gate)
            {
                _trouble += value;
                early = [.. Unheard];
                Unheard.Clear();
            }

            foreach (var trouble in early)
            {
                value?.Invoke(trouble);
            }
        }

        remove
        {
            lock (Gate)
            {
                _trouble -= value;
            }
        }
    }

    private static void Raise(StorageTrouble trouble)
    {
        Action<StorageTrouble>? listeners;
        lock (Gate)
        {
            listeners = _trouble;
            if (listeners is null)
            {
                // Kept for the first listener; a run that never listens keeps only the first few.
                if (Unheard.Count < MaxUnheard)
                {
                    Unheard.Add(trouble);
                }

                return;
            }
        }

        listeners(trouble);
    }

    /// <summary>Raised after the data folder changes, so that caches of its files start again.</summary>
    public static event Action? DataFolderChanged;

    static AppFiles() => StaticState.Register(ForgetRun);

    /// <summary>
    /// The persistent data folder, set by the host before the game starts. The headless host's temporary folder
    /// stands in when no folder was set, so tests and the workbench never touch the player's files.
    /// </summary>
    public static string DataFolder
    {
        get => _dataFolder
            ?? (HostEnvironment.IsHeadless ? Path.GetFullPath(HostEnvironment.DataFolder) : null)
            ?? throw new InvalidOperationException("The data folder has not been set by the host.");
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            Directory.CreateDirectory(value);
            lock (Gate)
            {
                _dataFolder = Path.GetFullPath(value);
                HostEnvironment.DataFolder = _dataFolder;
                Guarded.Clear();
            }

            DataFolderChanged?.Invoke();
        }
    }

    /// <summary>Whether there is a data folder: set by the host, or the headless host's.</summary>
    public static bool HasDataFolder => _dataFolder is not null || HostEnvironment.IsHeadless;

    /// <summary>A file name inside the data folder as a full path; a full path stays as it is.</summary>
    public static string PathOf(string name) => Path.IsPathRooted(name) ? name : Path.Combine(DataFolder, name);

    /// <summary>Whether the file exists.</summary>
    public static bool Exists(string path) => File.Exists(PathOf(path));

    /// <summary>Saves a text as UTF-8 without a byte-order mark; false when the file already held it.</summary>
    public static bool WriteText(string path, string text) => WriteBytes(path, Utf8.GetBytes(text));

    /// <summary>How the stores begin the error they log for a save that failed, so that a run that fills the disk can expect it.</summary>
    public const string NotSavedError = "could not save ";

    /// <summary>Saves a text as UTF-8 without a byte-order mark, telling whether it was written, unchanged or failed.</summary>
    public static SaveOutcome SaveText(string path, string text) => Save(path, Utf8.GetBytes(text));

    /// <summary>Saves bytes by the atomic rule; false when the file already held them or could not be written.</summary>
    public static bool WriteBytes(string path, byte[] bytes) => Save(path, bytes) == SaveOutcome.Written;

    /// <summary>
    /// Saves bytes by the atomic rule. A file that can't be written (a full disk, a folder made read-only) keeps
    /// its old text whole: the failure is logged and raised as <see cref="Trouble"/>, and the next save tries again.
    /// </summary>
    public static SaveOutcome Save(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var full = PathOf(path);
        StorageTrouble trouble;
        lock (Gate)
        {
            if (Guarded.Contains(full))
            {
                // The damaged file could not be moved aside; writing over it would lose it for good.
                Log.Error($"Not saving {full}: it holds a damaged file that could not be set aside.");
                return SaveOutcome.Failed;
            }

            if (HoldsAlready(full, bytes))
            {
                return SaveOutcome.Unchanged;
            }

            var temp = full + TempSuffix;
            try
            {
                var folder = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temp, full, overwrite: true);
                return SaveOutcome.Written;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                DeleteQuietly(temp);
                Log.Warning($"Could not save {full} ({error.Message}); the old file is kept and the next save tries again.");
                trouble = new StorageTrouble(StorageTroubleKind.NotSaved, full, null, error.Message, IsDiskFull(error));
            }
        }

        Raise(trouble);
        return SaveOutcome.Failed;
    }

    // No room on the device: ENOSPC on Linux and macOS, ERROR_DISK_FULL or ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsDiskFull(Exception error) => error is IOException && (error.HResult & 0xFFFF) is 28 or 112 or 39;

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A temporary file that can't be removed is overwritten by the next save.
        }
    }

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? ReadText(string path)
    {
        var full = PathOf(path);
        return File.Exists(full) ? File.ReadAllText(full, Utf8) : null;
    }

    /// <summary>Deletes the file when it exists.</summary>
    public static void Delete(string path)
    {
        var full = PathOf(path);
        if (File.Exists(full))
        {
            File.Delete(full);
        }
    }

    /// <summary>
    /// Reads and parses a file. A missing file gives the default. A file that is empty, can't be read or doesn't
    /// parse is moved aside and logged, and the default is returned, so the game goes on without it.
    /// </summary>
    public static T? Load<T>(string path, Func<string, T> parse)
    {
        ArgumentNullException.ThrowIfNull(parse);
        string? text;
        try
        {
            text = ReadText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            SetAside(path, error.Message);
            return default;
        }

        if (text is null)
        {
            return default;
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            SetAside(path, "the file is empty");
            return default;
        }

        try
        {
            return parse(text);
        }
        catch (Exception error)
        {
            SetAside(path, error.Message);
            return default;
        }
    }

    /// <summary>
    /// Moves a damaged file to "name.broken-N" (the first free N from 1) and logs which file it was and why.
    /// Gives the new path, or null when the file could not be moved; it is then protected from later saves.
    /// </summary>
    public static string? SetAside(string path, string reason)
    {
        var full = PathOf(path);
        string? aside;
        lock (Gate)
        {
            if (!File.Exists(full))
            {
                return null;
            }

            try
            {
                aside = FreeAsideName(full);
                File.Move(full, aside);
                Log.Warning($"The file {full} could not be read ({reason}); it is kept as {aside} and the game goes on without it.");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Guarded.Add(full);
                aside = null;
                Log.Error($"The file {full} could not be read ({reason}) nor moved aside ({error.Message}); it will not be saved over.");
            }
        }

        Raise(new StorageTrouble(StorageTroubleKind.SetAside, full, aside, reason));
        return aside;
    }

    // A new run starts from the host's folder again: the headless host sets its own after the reset.
    private static void ForgetRun()
    {
        lock (Gate)
        {
            Guarded.Clear();
            Unheard.Clear();
            _dataFolder = null;
        }
    }

    private static string FreeAsideName(string full)
    {
        for (var n = 1; ; n++)
        {
            var candidate = full + AsideSuffix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!File.Exists(candidate))
            {
                return candidate;
            }
        }
    }

    private static bool HoldsAlready(string full, byte[] bytes)
    {
        var info = new FileInfo(full);
        if (!info.Exists || info.Length != bytes.Length)
        {
            return false;
        }

        return File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes);
    }
}

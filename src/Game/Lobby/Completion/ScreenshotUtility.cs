using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Lobby.Completion;

/// <summary>
/// The album's pictures: what a camera sees when a place or a picture is finished, kept as PNG files in the data
/// folder under "event_location_order.png".
/// </summary>
public static class ScreenshotUtility
{
    public const string Folder = "screenshots";
    public const string Extension = ".png";
    public const string EventCameraName = "MarkTessaEventCamera";

    /// <summary>The empty file beside the pictures that keeps a phone's media gallery from listing them.</summary>
    public const string NoMediaMarker = ".nomedia";

    /// <summary>The last picture stored, for the window that shows it next.</summary>
    public static string? LastScreenshot { get; private set; }

    // Builds before this one kept the pictures under "Screenshots"; where the system tells the two names apart, they
    // are brought over once per data folder, the first time the pictures are looked at.
    internal const string OlderFolder = "Screenshots";

    private static string? _olderFolderCheckedFor;

    static ScreenshotUtility() => StaticState.Register(() =>
    {
        LastScreenshot = null;
        _olderFolderCheckedFor = null;
    });

    private static string FolderPath
    {
        get
        {
            var path = AppFiles.PathOf(Folder);
            BringOverOlderFolder(path);
            return path;
        }
    }

    /// <summary>
    /// Whether a stored picture belongs to this event and location, read from the file name alone: location 1 is not
    /// location 12, and the data folder's own name plays no part.
    /// </summary>
    public static bool ContainsScreenShot(string eventName, int locationId) =>
        StoredNames().Select(Parse).Any(picture => picture is not null && picture.EventName == SafeEvent(eventName) && picture.LocationId == locationId);

    /// <summary>The full paths of the stored pictures.</summary>
    public static IReadOnlyList<string> GetFilePaths() => [.. StoredNames().Select(name => Path.Combine(FolderPath, name))];

    /// <summary>The picture stored last in this run, or else the newest in the folder; null when there is none.</summary>
    public static string? GetLastScreenshotPath()
    {
        if (LastScreenshot is not null && File.Exists(LastScreenshot))
        {
            return LastScreenshot;
        }

        var newest = StoredNames().Select(Parse).OfType<ScreenshotInfo>().OrderByDescending(picture => picture.SortOrder).FirstOrDefault();
        LastScreenshot = newest?.FilePath;
        return LastScreenshot;
    }

    /// <summary>The stored picture of an event's location, the latest when there are several; null when there is none.</summary>
    public static string? FindScreenshot(string eventName, int locationId) =>
        StoredNames().Select(Parse).OfType<ScreenshotInfo>()
            .Where(picture => picture.EventName == SafeEvent(eventName) && picture.LocationId == locationId)
            .OrderByDescending(picture => picture.SortOrder).FirstOrDefault()?.FilePath;

    /// <summary>Deletes every picture, keeping the folder's marker, so that numbering starts again.</summary>
    public static void ClearDirectory()
    {
        if (!Directory.Exists(FolderPath))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(FolderPath).Where(file => Path.GetFileName(file) != NoMediaMarker))
        {
            AppFiles.Delete(file);
        }

        LastScreenshot = null;
    }

    /// <summary>Makes the pictures folder and its marker when they are missing.</summary>
    public static void CheckDirectoryExistence()
    {
        var marker = Path.Combine(FolderPath, NoMediaMarker);
        if (Directory.Exists(FolderPath) && File.Exists(marker))
        {
            return;
        }

        if (!Directory.Exists(FolderPath))
        {
            Log.Info("Directory doesn't exist, creating");
        }

        // A failed write is logged by the file store; the pictures are then simply numbered from what is there.
        AppFiles.WriteBytes(marker, []);
    }

    public static bool HasAnyScreenshots() => StoredNames().Any();

    /// <summary>
    /// A stored picture, read now; null (and a warning) when the file is gone, empty, unreadable or no picture at all,
    /// so that whoever shows it goes on without it.
    /// </summary>
    public static Sprite? GetTexture(string filePath)
    {
        try
        {
            var bytes = File.ReadAllBytes(filePath);
            var picture = bytes.Length == 0 ? null : Sprite.FromBytes(Path.GetFileNameWithoutExtension(filePath), bytes);
            if (picture is null)
            {
                Log.Warning("The picture " + Path.GetFileName(filePath) + " is no picture and is left out.");
            }

            return picture;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The picture " + Path.GetFileName(filePath) + " could not be read: " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// The album's pictures in the order they were taken, read from their file names (event, location, order); the
    /// colouring pictures have their own list, and a file whose name is not of that form is no album picture.
    /// </summary>
    public static IReadOnlyList<ScreenshotInfo> GetScreenshots() =>
        [.. StoredNames().Select(Parse).OfType<ScreenshotInfo>().Where(picture => picture.EventName != PaintEventName).OrderBy(picture => picture.SortOrder)];

    public const string PaintEventName = "Paint";

    private static ScreenshotInfo? Parse(string fileName)
    {
        var parts = Path.GetFileNameWithoutExtension(fileName).Split('_');
        return parts.Length == 3
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var location)
            && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var order)
            ? new ScreenshotInfo(parts[0], location, order, Path.Combine(FolderPath, fileName))
            : null;
    }

    /// <summary>The picture from the scene's event camera, or from the main one when the scene has none.</summary>
    public static string? TakeFromEventCamera(string eventName, int locationId, bool isUnique = false)
    {
        var camera = Node.FindInScenes(EventCameraName)?.GetComponent<Camera>() ?? Camera.Main;
        if (camera is null)
        {
            Log.Warning("No camera for the picture of " + eventName);
            return null;
        }

        return TakeScreenshotFromCamera(camera, eventName, locationId, isUnique);
    }

    /// <summary>
    /// Draws the camera at the window's size and stores it as the next picture of the event and location; with
    /// <paramref name="isUnique"/> nothing is taken when that place already has one. A failed write is logged and
    /// gives null; the game goes on.
    /// </summary>
    public static string? TakeScreenshotFromCamera(Camera camera, string eventName, int locationId, bool isUnique)
    {
        if (isUnique && ContainsScreenShot(eventName, locationId))
        {
            return null;
        }

        return Store(eventName, locationId, () => Screenshot.CaptureCamera(camera, Math.Max(1, Screen.WindowWidth), Math.Max(1, Screen.WindowHeight)));
    }

    /// <summary>The whole screen, every camera and the panels over them, stored as the next picture of the place.</summary>
    public static string? TakeScreenshot(string eventName, int locationId) =>
        Store(eventName, locationId, () => Screenshot.Capture(Math.Max(1, Screen.WindowWidth), Math.Max(1, Screen.WindowHeight)));

    // The order number is the count of what the folder holds, its marker too, so the first picture is number 1. A
    // failed drawing or write is logged and gives null; the game goes on.
    private static string? Store(string eventName, int locationId, Func<SkiaSharp.SKImage> draw)
    {
        CheckDirectoryExistence();
        var name = Prefix(eventName, locationId) + FileCount().ToString(CultureInfo.InvariantCulture) + Extension;
        var path = Path.Combine(FolderPath, name);
        try
        {
            using var image = draw();
            if (!AppFiles.WriteBytes(path, Screenshot.Encode(image)))
            {
                return null;
            }
        }
        catch (InvalidOperationException error)
        {
            Log.Error("The picture " + name + " could not be drawn: " + error.Message);
            return null;
        }

        LastScreenshot = path;
        return path;
    }

    // Only letters and digits of the event name reach the file name, so no name can leave the pictures folder.
    private static string Prefix(string eventName, int locationId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_", SafeEvent(eventName), locationId);

    private static string SafeEvent(string eventName)
    {
        var safe = new string([.. eventName.Where(char.IsAsciiLetterOrDigit)]);
        return safe.Length == 0 ? "Picture" : safe;
    }

    private static int FileCount() => ListFolder("*").Count;

    private static void BringOverOlderFolder(string current)
    {
        var dataFolder = Path.GetDirectoryName(current);
        if (dataFolder is null || _olderFolderCheckedFor == dataFolder)
        {
            return;
        }

        _olderFolderCheckedFor = dataFolder;
        var older = Path.Combine(dataFolder, OlderFolder);
        try
        {
            if (!Directory.Exists(dataFolder))
            {
                return;
            }

            var names = Directory.EnumerateDirectories(dataFolder).Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal);
            if (!names.Contains(OlderFolder))
            {
                return;
            }

            if (!names.Contains(Folder))
            {
                // Where the two names are one folder there is nothing to move.
                if (!Directory.Exists(current))
                {
                    Directory.Move(older, current);
                    Log.Info("The pictures moved from " + OlderFolder + " to " + Folder);
                }

                return;
            }

            // A newer run made the folder already: the older pictures join it where their names are free.
            foreach (var file in Directory.GetFiles(older))
            {
                var target = Path.Combine(current, Path.GetFileName(file));
                if (!File.Exists(target))
                {
                    File.Move(file, target);
                }
                else if (Path.GetFileName(file) == NoMediaMarker)
                {
                    File.Delete(file);
                }
            }

            if (!Directory.EnumerateFileSystemEntries(older).Any())
            {
                Directory.Delete(older);
            }

            Log.Info("The pictures of " + OlderFolder + " joined " + Folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The older pictures folder could not be brought over: " + error.Message);
        }
    }

    private static IReadOnlyList<string> StoredNames() => ListFolder("*" + Extension);

    // A folder the player's system won't let us read holds no pictures for the album or the office: it is said once in
    // the log each time it is read, and the game goes on.
    private static IReadOnlyList<string> ListFolder(string pattern)
    {
        if (!Directory.Exists(FolderPath))
        {
            return [];
        }

        try
        {
            return [.. Directory.EnumerateFiles(FolderPath, pattern).Select(Path.GetFileName).OfType<string>()];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The pictures folder " + FolderPath + " could not be read: " + error.Message);
            return [];
        }
    }
}

/// <summary>One stored album picture: its event, its location, the order it was taken in and its file.</summary>
public sealed record ScreenshotInfo(string EventName, int LocationId, int SortOrder, string FilePath);

using System.Globalization;
using System.Text;
using Glimmerdale.Engine;

namespace Ornica.Services;

/// <summary>Keeps one JSON file per model type in the data folder, named by a stable hash of the type's full name.</summary>
public static class LocalDataStoreService
{
    /// <summary>The warning for a file not saved yet; the path follows it.</summary>
    public const string MissingFileWarning = "File data is not exist    ";

    private const int HashSeed = 5381;
    private const int HashMultiplier = 33;
    private const int LaneMix = 1566083941;

    public static bool SaveToLocal(IJsonConvertible data) => SaveJsonData(GetPathForType(data.GetType()), data.ToJson());

    /// <summary>
    /// Applies the type's file to the model; a missing or empty file changes nothing. A file that can't be read throws
    /// to the caller, which decides whether that is an error or a damaged save to move aside and report.
    /// </summary>
    public static void LoadFromLocal<T>(IJsonConvertible data) => data.FromJson(LoadJsonData(GetPathForType(typeof(T)))!);

    /// <summary>The player from the local save, or a new player when nothing is saved yet.</summary>
    public static Ornica.Models.PlayerModel LoadPlayer()
    {
        var model = new Ornica.Models.PlayerModel();
        TryLoadFromLocal<Ornica.Models.PlayerModel>(model);
        return model;
    }

    /// <summary>
    /// Applies the type's file to the model as the loading screen does: a file that is empty or doesn't parse is
    /// moved aside and logged, the model keeps its state and the game goes on. False when nothing was applied.
    /// </summary>
    public static bool TryLoadFromLocal<T>(IJsonConvertible data)
    {
        var path = GetPathForType(typeof(T));
        if (!File.Exists(path))
        {
            Log.Warning(MissingFileWarning + path);
            return false;
        }

        if (string.IsNullOrWhiteSpace(AppFiles.ReadText(path)))
        {
            AppFiles.SetAside(path, "the file is empty");
            return false;
        }

        try
        {
            LoadFromLocal<T>(data);
            return true;
        }
        catch (Exception error)
        {
            AppFiles.SetAside(path, error.Message);
            return false;
        }
    }

    /// <summary>What a backup of a replaced save is called after: "NAME.replaced-N", the first free N from 1.</summary>
    public const string ReplacedSuffix = ".replaced-";

    /// <summary>
    /// Keeps a text of the type's save beside its file as "NAME.replaced-N" before something the player chose replaces
    /// it; copied back over the file, it is that save again. Gives the backup's path, or null when it could not be written.
    /// </summary>
    public static string? KeepReplaced<T>(string json)
    {
        var path = GetPathForType(typeof(T));
        for (var n = 1; ; n++)
        {
            var backup = path + ReplacedSuffix + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(backup))
            {
                continue;
            }

            if (AppFiles.SaveText(backup, json) == SaveOutcome.Failed)
            {
                Log.Error("LocalDataStoreService: " + AppFiles.NotSavedError + backup);
                return null;
            }

            Log.Info("The save being replaced is kept as " + backup + ".");
            return backup;
        }
    }

    public static bool LocalDataExists<T>() => File.Exists(GetPathForType(typeof(T)));

    public static void DeleteFromLocal<T>() => AppFiles.Delete(GetPathForType(typeof(T)));

    public static string GetPathForType(Type type) => Path.Combine(AppFiles.DataFolder, GetFileNameByType(type));

    /// <summary>The decimal hash of "namespace:name", then ".json".</summary>
    public static string GetFileNameByType(Type type)
    {
        var key = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", type.Namespace, type.Name);
        return string.Format(CultureInfo.InvariantCulture, "{0}.json", StableHash(key));
    }

    /// <summary>A hash of the text's UTF-16 units that is the same in every run and on every machine.</summary>
    public static int StableHash(string text)
    {
        unchecked
        {
            int a = HashSeed;
            int b = HashSeed;
            for (var i = 0; i < text.Length; i += 2)
            {
                if (text[i] == '\0')
                {
                    break;
                }

                a = (a * HashMultiplier) ^ text[i];
                if (i + 1 >= text.Length || text[i + 1] == '\0')
                {
                    break;
                }

                b = (b * HashMultiplier) ^ text[i + 1];
            }

            return a + (b * LaneMix);
        }
    }

    /// <summary>
    /// Writes the text as the file's whole content; false when it could not be written, which is logged as an error
    /// while the file keeps its last whole save and the player hears of it from the storage notice.
    /// </summary>
    public static bool SaveJsonData(string path, string json)
    {
        Log.Info("LocalDataStoreService: Save: " + FileNote(path, json));
        try
        {
            if (AppFiles.SaveText(path, json) != SaveOutcome.Failed)
            {
                return true;
            }

            Log.Error("LocalDataStoreService: " + AppFiles.NotSavedError + path);
            return false;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            throw;
        }
    }

    public static string? LoadJsonData(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning(MissingFileWarning + path);
            return null;
        }

        var text = File.ReadAllText(path, new UTF8Encoding(false));
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("Path is not correct - " + path);
            return null;
        }

        Log.Info("LocalDataStoreService: Load: " + FileNote(path, text));
        return text;
    }

    // A save's body stays out of the log (it holds the player's whole state): its line names the file and its size.
    private static string FileNote(string path, string text) => Path.GetFileName(path) + " (" + text.Length + " characters)";
}

using System.Text;

namespace Glimmerdale.Engine;

/// <summary>Small key-value preferences (counters, flags, dates as text) kept in one file of the data folder.</summary>
/// <remarks>
/// Values change in memory at once and reach the disk on <see cref="Save"/>; the host saves on pause and on quit.
/// A key holds one kind of value; asking for another kind gives the default, as a fresh key does.
/// </remarks>
public static class Prefs
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private static readonly Lock Gate = new();
    private static PrefsFile? _values;
    private static string? _folder;
    private static bool _dirty;

    static Prefs()
    {
        AppFiles.DataFolderChanged += Forget;
        StaticState.Register(Forget);
    }

    /// <summary>The whole number under the key, or the fallback.</summary>
    public static int GetInt(string key, int fallback = 0)
    {
        lock (Gate)
        {
            return Values.Ints.TryGetValue(key, out var value) ? value : fallback;
        }
    }

    /// <summary>Stores a whole number under the key.</summary>
    public static void SetInt(string key, int value) => Set(key, file => file.Ints[key] = value);

    /// <summary>The number under the key, or the fallback.</summary>
    public static float GetFloat(string key, float fallback = 0f)
    {
        lock (Gate)
        {
            return Values.Floats.TryGetValue(key, out var value) ? value : fallback;
        }
    }

    /// <summary>Stores a number under the key.</summary>
    public static void SetFloat(string key, float value) => Set(key, file => file.Floats[key] = value);

    /// <summary>The text under the key, or the fallback.</summary>
    public static string GetString(string key, string fallback = "")
    {
        lock (Gate)
        {
            return Values.Strings.TryGetValue(key, out var value) ? value : fallback;
        }
    }

    /// <summary>Stores a text under the key.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, file => file.Strings[key] = value);
    }

    /// <summary>Whether any value is stored under the key.</summary>
    public static bool HasKey(string key)
    {
        lock (Gate)
        {
            var values = Values;
            return values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key) || values.Strings.ContainsKey(key);
        }
    }

    /// <summary>Removes the key's value.</summary>
    public static void DeleteKey(string key) => Set(key, _ => { });

    /// <summary>Removes every value.</summary>
    public static void DeleteAll()
    {
        lock (Gate)
        {
            var values = Values;
            values.Ints.Clear();
            values.Floats.Clear();
            values.Strings.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes changed values to the data folder.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (!_dirty || _values is null || !AppFiles.HasDataFolder || _folder != AppFiles.DataFolder)
            {
                return;
            }

            // A save that failed stays due, so the next one tries again.
            _dirty = AppFiles.Save(FileName, Encoding.UTF8.GetBytes(ModelJson.ToJson(_values))) == SaveOutcome.Failed;
        }
    }

    // The headless host swaps the data folder between runs; the values follow the folder they came from.
    private static PrefsFile Values
    {
        get
        {
            var folder = AppFiles.HasDataFolder ? AppFiles.DataFolder : null;
            if (_values is null || folder != _folder)
            {
                _values = Read();
                _folder = folder;
                _dirty = false;
            }

            return _values;
        }
    }

    private static void Set(string key, Action<PrefsFile> store)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            var values = Values;
            values.Ints.Remove(key);
            values.Floats.Remove(key);
            values.Strings.Remove(key);
            store(values);
            _dirty = true;
        }
    }

    private static PrefsFile Read()
    {
        if (!AppFiles.HasDataFolder)
        {
            return new PrefsFile();
        }

        var file = AppFiles.Load(FileName, text => ModelJson.FromJson<PrefsFile>(text)) ?? new PrefsFile();
        file.Ints ??= [];
        file.Floats ??= [];
        file.Strings ??= [];
        return file;
    }

    private static void Forget()
    {
        lock (Gate)
        {
            _values = null;
            _folder = null;
            _dirty = false;
        }
    }

    private sealed class PrefsFile
    {
        public Dictionary<string, int> Ints = [];
        public Dictionary<string, float> Floats = [];
        public Dictionary<string, string> Strings = [];
    }
}

/*
 * Finds entries in the JSON clip tables, loads their clips and caches them as one container per
 * key. Beside the containers it keeps two records: the keys to unload with each table, and the
 * entries loaded in a language variant. Preload fills the cache from a whole table, while
 * LoadAndCacheClipContainer adds single entries under LoadedUntilChangeScene. A change to one
 * record has to keep the others in step, or a clip outlives its table or comes back at the next
 * language change.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>Reads the clip tables and keeps the loaded sounds by key, with the unit of unloading per table.</summary>
public sealed class AudioLoader
{
    public const string ResourcesPath = "JsonData/Audio";
    public const string AudioPathFormat = "Audio/{0}";
    public const string AudioPathWithCodeFormat = "Audio/{0}_{1}";
    public const string LangCodeFormat = "{0}_{1}";
    public const string DefaultLangCode = "en";

    /// <summary>
    /// Shared by all tables, so a key that stands in two tables has only the container loaded last.
    /// </summary>
    private readonly Dictionary<AudioKey, AudioClipContainer> _clipContainers = [];
    private readonly Dictionary<AudioClipGroupScope, List<AudioKey>> _cachedKeys = [];
    private readonly List<AudioStorageData> _localizedStorageDatas = [];

    /// <summary>The language code of the current language; the controller points it at the localisation.</summary>
    public Func<string> CurrentLanguageCode { get; init; } = static () => DefaultLangCode;

    public AudioClipContainer? GetClipContainer(AudioKey key) => _clipContainers.GetValueOrDefault(key);

    /// <summary>
    /// Reads and parses the table on each call; null when the table can't be read or has no such
    /// key.
    /// </summary>
    public AudioStorageData? LoadStorageData(AudioKey key, AudioClipGroupScope group) =>
        LoadResources(group.ToString()).Find(e => e.audioKey == key);

    public AudioClipContainer LoadClipContainer(AudioStorageData entry)
    {
        var code = CurrentLanguageCode();
        // With the code "de" listed, the path "Click" loads "Audio/Click_de"; if it is not listed,
        // the code is emptied and "Audio/Click" loads. An entry with a listed code is also
        // remembered, once, for ReloadLocalizedAudio.
        if (entry.langs.Contains(code))
        {
            if (!_localizedStorageDatas.Contains(entry))
            {
                _localizedStorageDatas.Add(entry);
            }
        }
        else
        {
            code = "";
        }

        // A clip that can't be found stays in the array as null, so whoever reads the container
        // has to allow for it.
        var clips = entry.paths.Select(p => Resources.Load<AudioClip>(GetClipPath(p, code))).ToArray();
        return new AudioClipContainer(entry.mixerGroup, clips);
    }

    /// <summary>
    /// Expects a key that is not cached yet, as PlayWithCache checks; an existing container would
    /// be replaced without being unloaded.
    /// </summary>
    public AudioClipContainer LoadAndCacheClipContainer(AudioStorageData entry)
    {
        var container = LoadClipContainer(entry);
        _clipContainers[entry.audioKey] = container;
        KeysOf(AudioClipGroupScope.LoadedUntilChangeScene).Add(entry.audioKey);
        return container;
    }

    public void Preload(AudioClipGroupScope group)
    {
        var keys = new List<AudioKey>();
        foreach (var entry in LoadResources(group.ToString()))
        {
            // A table read twice must not leave two containers behind one key.
            UnloadClipContainer(entry.audioKey);
            _clipContainers[entry.audioKey] = LoadClipContainer(entry);
            keys.Add(entry.audioKey);
        }

        _cachedKeys[group] = keys;
    }

    /// <summary>
    /// Forgets the table's key list altogether, and does nothing for a table that was never loaded.
    /// </summary>
    public void Unload(AudioClipGroupScope group)
    {
        if (!_cachedKeys.Remove(group, out var keys))
        {
            return;
        }

        foreach (var key in keys)
        {
            UnloadClipContainer(key);
            // Without this the next language change would load the key back into the cache.
            RemoveLocalizedStorageData(key);
        }
    }

    /// <summary>
    /// Unloads like Unload but keeps the emptied key list, ready for the keys cached in the next
    /// scene.
    /// </summary>
    public void UnloadCachedClipContainersForGroup(AudioClipGroupScope group)
    {
        if (!_cachedKeys.TryGetValue(group, out var keys))
        {
            return;
        }

        foreach (var key in keys)
        {
            UnloadClipContainer(key);
            RemoveLocalizedStorageData(key);
        }

        keys.Clear();
    }

    public void UnloadAllCachedClipContainers()
    {
        foreach (var group in _cachedKeys.Keys.ToList())
        {
            UnloadCachedClipContainersForGroup(group);
        }

        _cachedKeys.Clear();
    }

    public void UnloadClipContainer(AudioKey key)
    {
        if (_clipContainers.Remove(key, out var container))
        {
            UnloadClipContainer(container);
        }
    }

    public void UnloadClipContainer(AudioClipContainer container)
    {
        foreach (var clip in container.clips)
        {
            UnloadClip(clip);
        }
    }

    public AudioClip? LoadClipByPath(string path) => Resources.Load<AudioClip>(path);

    /// <summary>The base clip in English, otherwise only the variant with the language code.</summary>
    public AudioClip? LoadClipByPathLocalized(string path)
    {
        var code = CurrentLanguageCode();
        return code == DefaultLangCode
            ? Resources.Load<AudioClip>(path)
            : Resources.Load<AudioClip>(string.Format(CultureInfo.InvariantCulture, LangCodeFormat, path, code));
    }

    public void UnloadClip(AudioClip? clip) => clip?.UnloadAudioData();

    public void ReloadLocalizedAudio()
    {
        // Each entry is unloaded under the old language and loaded under the new one. If the new
        // language is not in its list, the base clips load and the entry stays remembered, so a
        // later switch back finds the variant again.
        foreach (var entry in _localizedStorageDatas.ToList())
        {
            UnloadClipContainer(entry.audioKey);
            _clipContainers[entry.audioKey] = LoadClipContainer(entry);
        }
    }

    public static string GetClipPath(string path, string code) => string.IsNullOrEmpty(code)
        ? string.Format(CultureInfo.InvariantCulture, AudioPathFormat, path)
        : string.Format(CultureInfo.InvariantCulture, AudioPathWithCodeFormat, path, code);

    public void RemoveLocalizedStorageData(AudioKey key) => _localizedStorageDatas.RemoveAll(e => e.audioKey == key);

    /// <summary>
    /// A missing table and broken JSON both end in a log line and an empty list, so callers can
    /// search or loop without a null check. Exceptions other than JSON ones pass through.
    /// </summary>
    public List<AudioStorageData> LoadResources(string fileName)
    {
        var text = Resources.Load<TextAsset>(ResourcesPath + "/" + fileName);
        if (text is null)
        {
            Log.Warning($"Sound table '{ResourcesPath}/{fileName}' is missing");
            return [];
        }

        try
        {
            return AudioClipGroupUtility.DataFromJson(text.Text);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Error($"Sound table '{ResourcesPath}/{fileName}' can't be read: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// Returns the stored list itself, creating it on first use, so a key added to the result is
    /// registered for unloading.
    /// </summary>
    private List<AudioKey> KeysOf(AudioClipGroupScope group)
    {
        if (!_cachedKeys.TryGetValue(group, out var keys))
        {
            keys = [];
            _cachedKeys[group] = keys;
        }

        return keys;
    }
}

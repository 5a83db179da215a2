namespace Glimmerdale.Engine;

/// <summary>
/// Assets by path without extension ("levels/12", "UI/Popups/GetLives"), relative to the content folder. A path gives one
/// shared, mutable instance for the whole run. Files are read by loaders registered per type (text assets here; sprites,
/// sounds and tables plug in their own); templates and other code-made assets are registered by path. A path never leaves
/// the content folder: ".." and rooted paths are refused.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<Type, List<Func<string, object?>>> Loaders = [];
    private static readonly Dictionary<string, List<(Type Type, Func<object> Create)>> Registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<object>> Loaded = new(StringComparer.Ordinal);
    private static readonly HashSet<(string Path, Type Type)> Missing = [];
    private static readonly object Gate = new();
    private static string? contentRoot;

    static Resources()
    {
        RegisterLoader(LoadText);
        StaticState.Register(ClearLoaded);
    }

    /// <summary>The content folder. Found by walking up from the program's folder unless the host sets it.</summary>
    public static string ContentRoot
    {
        get => contentRoot ??= FindContentRoot();
        set
        {
            contentRoot = Path.GetFullPath(value);
            ClearLoaded();
        }
    }

    /// <summary>Adds a loader of <typeparamref name="T"/>; it gets the full path without extension and gives null when it has no file.</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader)
        where T : class
    {
        lock (Gate)
        {
            if (!Loaders.TryGetValue(typeof(T), out var list))
            {
                Loaders[typeof(T)] = list = [];
            }

            list.Add(path => loader(path));
            Missing.Clear();
        }
    }

    /// <summary>Whether code has registered an asset under the path. Some ask it every frame, so it makes nothing.</summary>
    public static bool IsRegistered(string path)
    {
        if (Normalize(path) is not { } key)
        {
            return false;
        }

        lock (Gate)
        {
            return Registered.ContainsKey(key);
        }
    }

    /// <summary>Every path that code has registered an asset under, in a fixed order, with the types registered there.</summary>
    public static IReadOnlyList<(string Path, Type Type)> RegisteredAssets
    {
        get
        {
            lock (Gate)
            {
                return [.. Registered.OrderBy(p => p.Key, StringComparer.Ordinal).SelectMany(p => p.Value.Select(r => (p.Key, r.Type)))];
            }
        }
    }

    /// <summary>
    /// Registers an asset made by code under a path (a template, a table). It is made on first load and shared from then on.
    /// Registrations stay across <see cref="StaticState.ResetAll"/>; what they made does not.
    /// </summary>
    public static void Register<T>(string path, Func<T> create)
        where T : class
    {
        var key = Normalize(path) ?? throw new ArgumentException($"'{path}' is not a content path.", nameof(path));
        lock (Gate)
        {
            if (!Registered.TryGetValue(key, out var list))
            {
                Registered[key] = list = [];
            }

            list.RemoveAll(r => r.Type == typeof(T));
            list.Add((typeof(T), () => create()));
            Missing.Clear();
        }
    }

    /// <summary>
    /// Registers a template: a function that builds a node tree. The tree is built once, kept out of every scene and
    /// never active, and cloned by <see cref="Node.Instantiate(Node, Node?, bool)"/>.
    /// </summary>
    public static void RegisterTemplate(string path, Func<Node> build) => Register(path, () => BuildTemplate(build));

    /// <summary>The asset at the path, or null when there is none (or the path is refused).</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        var key = Normalize(path);
        if (key is null)
        {
            Log.Warning($"The content path '{path}' was refused: it leaves the content folder.");
            return null;
        }

        // A component type asks for a template's component, as views are read from their templates.
        if (typeof(Component).IsAssignableFrom(typeof(T)))
        {
            return Load<Node>(key)?.GetComponent<T>();
        }

        lock (Gate)
        {
            if (Loaded.TryGetValue(key, out var cached) && First<T>(cached) is { } hit)
            {
                return hit;
            }

            if (Missing.Contains((key, typeof(T))))
            {
                ContentMisses.Note(typeof(T).Name, key);
                return null;
            }
        }

        var made = Make<T>(key);
        if (made is null)
        {
            lock (Gate)
            {
                Missing.Add((key, typeof(T)));
            }

            ContentMisses.Note(typeof(T).Name, key);
            return null;
        }

        lock (Gate)
        {
            if (!Loaded.TryGetValue(key, out var list))
            {
                Loaded[key] = list = [];
            }

            if (list.OfType<T>().FirstOrDefault() is { } raced)
            {
                return raced;
            }

            list.Add(made);
        }

        if (made is IResourceLoaded loaded)
        {
            try
            {
                loaded.OnResourceLoaded();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"loading '{key}'");
            }
        }

        return made;
    }

    /// <summary>Every asset of the type directly in a folder and below it, ordered by path.</summary>
    public static List<T> LoadAll<T>(string folder)
        where T : class
    {
        var key = Normalize(folder.TrimEnd('/'));
        if (key is null)
        {
            Log.Warning($"The content folder '{folder}' was refused: it leaves the content folder.");
            return [];
        }

        var paths = new SortedSet<string>(StringComparer.Ordinal);
        var directory = key.Length == 0 ? ContentRoot : Path.Combine(ContentRoot, key);
        if (Directory.Exists(directory))
        {
            foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(ContentRoot, file).Replace('\\', '/');
                var dot = relative.LastIndexOf('.');
                paths.Add(dot > relative.LastIndexOf('/') ? relative[..dot] : relative);
            }
        }

        lock (Gate)
        {
            var prefix = key.Length == 0 ? "" : key + "/";
            foreach (var registered in Registered.Keys)
            {
                if (registered.StartsWith(prefix, StringComparison.Ordinal))
                {
                    paths.Add(registered);
                }
            }
        }

        var found = new List<T>();
        foreach (var path in paths)
        {
            if (Load<T>(path) is { } asset)
            {
                found.Add(asset);
            }
        }

        return found;
    }

    /// <summary>The full path of a content file (with its extension) if it exists inside the content folder.</summary>
    public static string? FindFile(string pathWithExtension)
    {
        var key = Normalize(pathWithExtension);
        if (key is null)
        {
            return null;
        }

        var full = Path.Combine(ContentRoot, key);
        return File.Exists(full) ? full : null;
    }

    /// <summary>A content path in canonical form, or null when it would leave the content folder.</summary>
    internal static string? Normalize(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return path is null ? null : "";
        }

        // Code asks with paths already in this form, most of them many times over: those are taken as they are.
        if (IsPlain(path))
        {
            return path;
        }

        var forward = path.Replace('\\', '/');
        if (Path.IsPathRooted(forward) || forward.StartsWith('/') || forward.Contains(':') || forward.Contains('\0'))
        {
            return null;
        }

        var parts = forward.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Any(p => p is ".." or "."))
        {
            return null;
        }

        return string.Join('/', parts);
    }

    // A loop, not a query: a cached asset is asked for every frame in places.
    private static T? First<T>(List<object> assets)
        where T : class
    {
        foreach (var asset in assets)
        {
            if (asset is T match)
            {
                return match;
            }
        }

        return null;
    }

    // Relative, slashes only, no empty, "." or ".." part, no drive or NUL: what Normalize would give back unchanged.
    private static bool IsPlain(string path)
    {
        var start = 0;
        for (var i = 0; i <= path.Length; i++)
        {
            if (i < path.Length)
            {
                var c = path[i];
                if (c is '\\' or ':' or '\0')
                {
                    return false;
                }

                if (c != '/')
                {
                    continue;
                }
            }

            var part = path.AsSpan(start, i - start);
            if (part.IsEmpty || part is "." or "..")
            {
                return false;
            }

            start = i + 1;
        }

        return true;
    }

    private static T? Make<T>(string key)
        where T : class
    {
        List<(Type Type, Func<object> Create)>? registered;
        List<Func<string, object?>> loaders = [];
        lock (Gate)
        {
            Registered.TryGetValue(key, out registered);
            foreach (var (type, list) in Loaders)
            {
                if (typeof(T).IsAssignableFrom(type))
                {
                    loaders.AddRange(list);
                }
            }
        }

        if (registered?.FirstOrDefault(r => typeof(T).IsAssignableFrom(r.Type)) is { Create: not null } entry)
        {
            try
            {
                return entry.Create() as T;
            }
            catch (Exception e)
            {
                Log.Exception(e, $"making '{key}'");
                return null;
            }
        }

        var full = Path.Combine(ContentRoot, key);
        if (!Path.GetFullPath(full).StartsWith(ContentRoot, StringComparison.Ordinal))
        {
            return null;
        }

        foreach (var loader in loaders)
        {
            try
            {
                if (loader(full) is T asset)
                {
                    return asset;
                }
            }
            catch (Exception e)
            {
                Log.Error($"The content file '{key}' could not be read: {e.Message}");
                return null;
            }
        }

        return null;
    }

    private static TextAsset? LoadText(string fullPathWithoutExtension)
    {
        foreach (var extension in new[] { ".json", ".txt" })
        {
            var file = fullPathWithoutExtension + extension;
            if (File.Exists(file))
            {
                return new TextAsset(Path.GetFileName(fullPathWithoutExtension), File.ReadAllText(file));
            }
        }

        return null;
    }

    private static Node BuildTemplate(Func<Node> build)
    {
        Node root;
        using (Node.BeginBuild())
        {
            root = build();
            root.Detach();
            SceneManager.TemplateStore.AddRoot(root);
            root.RefreshActivity();
        }

        return root;
    }

    internal static string FindContentRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, "content");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    private static void ClearLoaded()
    {
        lock (Gate)
        {
            Loaded.Clear();
            Missing.Clear();
        }
    }
}

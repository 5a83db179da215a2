using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Hosting;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Data;

/// <summary>
/// The keys the server signs and checks with, made at random at its first start and kept in "server-secrets.json"
/// beside its database, readable by this user alone. The game on this machine reads the two it shares (the social
/// network stand-in's and the studio device login's) from there; nothing else ever shows them. A key the operator
/// set wins over the kept one.
/// </summary>
public sealed class Secrets
{
    public const string FileName = "server-secrets.json";
    public const string Session = "session";
    public const string Studio = "studio";
    public const string Social = "social";
    public const string DeviceLogin = "device_login";

    private const int KeyBytes = 32;
    private static readonly string[] Names = [Session, Studio, Social, DeviceLogin];
    private readonly Dictionary<string, string> _kept;
    private readonly ServerSettings _settings;

    public Secrets(Database database, IOptions<ServerSettings> settings, ILogger<Secrets> log)
    {
        _settings = settings.Value;
        Path = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(ServerProgram.DatabasePath(settings.Value)))!, FileName);
        _kept = ReadFile(Path, log);
        var missing = Names.Where(name => !_kept.ContainsKey(name)).ToList();
        if (missing.Count == 0)
        {
            return;
        }

        foreach (var name in missing)
        {
            // Keys an earlier server kept in its database stay, so its sessions live on.
            _kept[name] = FromDatabase(database, name) ?? Convert.ToHexString(RandomNumberGenerator.GetBytes(KeyBytes));
        }

        WriteFile(Path, _kept);
    }

    /// <summary>Where the keys are kept.</summary>
    public string Path { get; }

    public string Get(string name, string configured) =>
        !string.IsNullOrEmpty(configured) ? configured : _kept.TryGetValue(name, out var kept) ? kept : throw new ArgumentOutOfRangeException(nameof(name));

    /// <summary>What the social network stand-in signs its access tokens with.</summary>
    public string SocialSecret => Get(Social, _settings.SocialSecret);

    /// <summary>What a device identity presents to the studio API's login.</summary>
    public string DeviceLoginSecret => Get(DeviceLogin, _settings.DeviceLoginSecret);

    private static Dictionary<string, string> ReadFile(string path, ILogger log)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            var kept = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not an object");
            return kept.Where(pair => pair.Value is JsonValue value && value.TryGetValue<string>(out var text) && text.Length > 0)
                .ToDictionary(pair => pair.Key, pair => (string)pair.Value!);
        }
        catch (JsonException)
        {
            // A damaged file is set aside, never overwritten: the keys in it may still be wanted by hand.
            var aside = 1;
            while (File.Exists(path + ".broken-" + aside))
            {
                aside++;
            }

            File.Move(path, path + ".broken-" + aside);
            log.LogWarning("The kept keys could not be read; the file is kept aside as {Aside} and new keys are made.", path + ".broken-" + aside);
            return [];
        }
    }

    private static void WriteFile(string path, Dictionary<string, string> kept)
    {
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        File.Delete(temporary);
        using (var stream = new FileStream(temporary, options))
        {
            JsonSerializer.Serialize(stream, kept, new JsonSerializerOptions { WriteIndented = true });
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    private static string? FromDatabase(Database database, string name) => database.Run(connection =>
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM secrets WHERE name = $name";
        read.Parameters.AddWithValue("$name", name);
        return read.ExecuteScalar() as string;
    });
}

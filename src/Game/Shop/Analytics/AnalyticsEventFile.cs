using System.Text;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>
/// The local record of analytics events: one JSON object a line in the data folder, oldest lines dropped once
/// the file would outgrow its bound. A line holding any of the keys is refused, so no key ever lands on disk.
/// </summary>
public sealed class AnalyticsEventFile(AnalyticsSettings settings)
{
    private readonly Queue<string> _lines = new();
    private readonly List<string> _secrets = [.. settings.Secrets.Where(s => s.Length > 0)];
    private int _bytes;
    private bool _loaded;

    public string FileName => settings.FileName;

    public IReadOnlyCollection<string> Lines
    {
        get
        {
            Load();
            return _lines;
        }
    }

    public void Append(string jsonLine)
    {
        if (_secrets.Exists(s => jsonLine.Contains(s, StringComparison.Ordinal)))
        {
            Log.Warning("An analytics event held a key and was not recorded.");
            return;
        }

        Load();
        var size = Encoding.UTF8.GetByteCount(jsonLine) + 1;
        if (size > settings.MaxFileBytes)
        {
            return;
        }

        _lines.Enqueue(jsonLine);
        _bytes += size;
        while (_bytes > settings.MaxFileBytes)
        {
            _bytes -= Encoding.UTF8.GetByteCount(_lines.Dequeue()) + 1;
        }

        var text = new StringBuilder(_bytes);
        foreach (var line in _lines)
        {
            text.Append(line).Append('\n');
        }

        AppFiles.WriteText(settings.FileName, text.ToString());
    }

    // An earlier run's lines are kept, so the bound holds across restarts.
    private void Load()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        if (!AppFiles.HasDataFolder || !AppFiles.Exists(settings.FileName))
        {
            return;
        }

        var old = File.ReadAllText(AppFiles.PathOf(settings.FileName));
        foreach (var line in old.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            _lines.Enqueue(line);
            _bytes += Encoding.UTF8.GetByteCount(line) + 1;
        }
    }
}

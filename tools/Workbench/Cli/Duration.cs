using System.Globalization;

namespace Glimmerdale.Workbench.Cli;

/// <summary>Durations as the workbench takes them: 30s, +5m, -2h, 1d (seconds when no unit is given).</summary>
public static class Duration
{
    public const string Examples = "+30s, +5m, -2h or +1d";

    /// <summary>The duration, or null with the reason when the text is not one.</summary>
    public static TimeSpan? Parse(string text, out string? error)
    {
        error = null;
        var body = text.TrimStart('+');
        if (body.Length == 0)
        {
            error = $"'{text}' is not a duration such as {Examples}";
            return null;
        }

        var unit = char.IsLetter(body[^1]) ? body[^1] : 's';
        var digits = char.IsLetter(body[^1]) ? body[..^1] : body;
        if (!double.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount))
        {
            error = $"'{text}' is not a duration such as {Examples}";
            return null;
        }

        TimeSpan? span = unit switch
        {
            's' => TimeSpan.FromSeconds(amount),
            'm' => TimeSpan.FromMinutes(amount),
            'h' => TimeSpan.FromHours(amount),
            'd' => TimeSpan.FromDays(amount),
            _ => null,
        };
        if (span is null)
            error = $"'{text}' has an unknown unit (s, m, h or d)";
        return span;
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Engine.Text;

/// <summary>One stretch of text with one look.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold, float? Size);

/// <summary>
/// Reads the small markup that labels accept: <c>&lt;color=...&gt;</c> (a name, "#rgb", "#rrggbb" or "#rrggbbaa", quoted
/// or not), <c>&lt;b&gt;</c> and <c>&lt;size=N&gt;</c>, each closed by its end tag. Unclosed tags run to the end; anything
/// else in angle brackets stays as written.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0;
        var current = new System.Text.StringBuilder();

        void Flush()
        {
            if (current.Length == 0)
                return;
            runs.Add(new TextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0,
                sizes.Count > 0 ? sizes.Peek() : null));
            current.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int end = text.IndexOf('>', i + 1);
                if (end > i && TryTag(text[(i + 1)..end], out var tag))
                {
                    Flush();
                    switch (tag.Name)
                    {
                        case "color" when tag.Color is { } c: colors.Push(c); break;
                        case "/color": if (colors.Count > 0) colors.Pop(); break;
                        case "b": bold++; break;
                        case "/b": bold = Math.Max(0, bold - 1); break;
                        case "size" when tag.Size is { } s: sizes.Push(s); break;
                        case "/size": if (sizes.Count > 0) sizes.Pop(); break;
                    }
                    i = end + 1;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>
    /// What is wrong with the text's tags, for the content check: the first end tag that closes nothing open, or the
    /// first tag left open at the end ("&lt;b&gt; is never closed"); null when every tag closes.
    /// </summary>
    public static string? TagFault(string text)
    {
        var open = new Stack<string>();
        for (int i = text.IndexOf('<'); i >= 0; i = text.IndexOf('<', i + 1))
        {
            int end = text.IndexOf('>', i + 1);
            if (end < 0 || !TryTag(text[(i + 1)..end], out var tag))
                continue;
            if (!tag.Name.StartsWith('/'))
            {
                open.Push(tag.Name);
                continue;
            }
            var name = tag.Name[1..];
            if (open.Count == 0 || open.Peek() != name)
                return open.Count == 0 ? $"<{tag.Name}> closes nothing" : $"<{tag.Name}> closes <{open.Peek()}>";
            open.Pop();
        }
        return open.Count > 0 ? $"<{open.Reverse().First()}> is never closed" : null;
    }

    /// <summary>The text without any tag that <see cref="Parse"/> understands.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    readonly record struct Tag(string Name, Color? Color, float? Size);

    static bool TryTag(string body, out Tag tag)
    {
        tag = default;
        var s = body.Trim();
        switch (s.ToLowerInvariant())
        {
            case "b" or "/b" or "/color" or "/size":
                tag = new Tag(s.ToLowerInvariant(), null, null);
                return true;
        }
        int eq = s.IndexOf('=');
        if (eq <= 0)
            return false;
        var name = s[..eq].Trim().ToLowerInvariant();
        var value = s[(eq + 1)..].Trim().Trim('"', '\'');
        if (name == "color")
        {
            if (Color.TryFromHex(value, out var hex) && value.StartsWith('#'))
                tag = new Tag(name, hex, null);
            else if (ColorExtensions.TryParseName(value, out var named))
                tag = new Tag(name, named, null);
            else
                return false;
            return true;
        }
        if (name == "size" && float.TryParse(value.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture, out var size) && size > 0)
        {
            tag = new Tag(name, null, size);
            return true;
        }
        return false;
    }
}

/*
 * Parses JSON by recursive descent over one string, with every method advancing the same cursor.
 * ReadObject is the entry point and calls ReadValue for each member, which calls back into
 * ReadObject or SkipArray for nested values. The cursor is never reset, so an instance reads its
 * text once. Malformed input surfaces as a FormatException, which ContentRefsGenerator.ReadTerms
 * turns into an error message.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Glimmerdale.ContentRefs;

/// <summary>
/// Reads the objects of a JSON text far enough to name their keys and string values: what the term list needs, with no
/// library a compiler plug-in could not carry.
/// </summary>
internal sealed class JsonKeys(string text)
{
    /// <summary>
    /// Index of the next unread character; it only moves forward.
    /// </summary>
    private int at;

    /// <summary>A value: its text when it is a string, its members when it is an object.</summary>
    public sealed class Value(string? text, Dictionary<string, Value> children)
    {
        /// <summary>
        /// Null for objects, arrays, numbers, booleans and null, which is how ReadTerms filters out
        /// members that are not terms.
        /// </summary>
        public string? Text { get; } = text;

        public Dictionary<string, Value> Children { get; } = children;
    }

    public Dictionary<string, Value> ReadObject()
    {
        Skip();
        Expect('{');
        var members = new Dictionary<string, Value>(StringComparer.Ordinal);
        Skip();
        if (Peek() == '}')
        {
            at++;
            return members;
        }

        while (true)
        {
            Skip();
            var key = ReadString();
            Skip();
            Expect(':');
            // A repeated key keeps its last value.
            members[key] = ReadValue();
            Skip();
            if (Peek() == ',')
            {
                // After a comma the loop demands another key, so a trailing comma as in {"a":1,}
                // is an error.
                at++;
                continue;
            }

            Expect('}');
            return members;
        }
    }

    private Value ReadValue()
    {
        Skip();
        switch (Peek())
        {
            case '"':
                return new Value(ReadString(), []);
            case '{':
                return new Value(null, ReadObject());
            case '[':
                // Elements are parsed and dropped, so a bracket inside a string or a nested array
                // does not end the skip early.
                SkipArray();
                return new Value(null, []);
            default:
                // Numbers, true, false and null are passed over unvalidated. The delimiter stays
                // unread: for 12} the cursor stops on the brace, which the caller expects.
                while (at < text.Length && ",}] \t\r\n".IndexOf(text[at]) < 0)
                {
                    at++;
                }

                return new Value(null, []);
        }
    }

    private void SkipArray()
    {
        Expect('[');
        Skip();
        if (Peek() == ']')
        {
            at++;
            return;
        }

        while (true)
        {
            ReadValue();
            Skip();
            if (Peek() == ',')
            {
                at++;
                continue;
            }

            Expect(']');
            return;
        }
    }

    private string ReadString()
    {
        Expect('"');
        var result = new StringBuilder();
        while (at < text.Length && text[at] != '"')
        {
            var c = text[at++];
            if (c != '\\')
            {
                result.Append(c);
                continue;
            }

            var escaped = Next();
            result.Append(escaped switch
            {
                'n' => '\n',
                't' => '\t',
                'r' => '\r',
                'b' => '\b',
                'f' => '\f',
                'u' => (char)int.Parse(Take(4), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                _ => escaped,
            });
        }

        Expect('"');
        return result.ToString();
    }

    private string Take(int count)
    {
        // Without this check Substring would throw an ArgumentOutOfRangeException, which ReadTerms
        // does not catch.
        if (at + count > text.Length)
        {
            throw Fault("the text ends inside an escape");
        }

        var part = text.Substring(at, count);
        at += count;
        return part;
    }

    private char Next() => at < text.Length ? text[at++] : throw Fault("the text ends too soon");

    /// <summary>
    /// Returns '\0' at the end of the text, which matches no expected character, so Expect then
    /// fails with a Fault.
    /// </summary>
    private char Peek() => at < text.Length ? text[at] : '\0';

    private void Expect(char c)
    {
        if (Peek() != c)
        {
            throw Fault($"expected '{c}'");
        }

        at++;
    }

    private void Skip()
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
        {
            at++;
        }
    }

    private FormatException Fault(string what)
    {
        var line = 1;
        for (var i = 0; i < at && i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                line++;
            }
        }

        return new FormatException($"line {line}: {what}");
    }
}

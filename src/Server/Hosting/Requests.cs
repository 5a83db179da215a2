/*
 * Extension methods that turn a raw request into checked values for the endpoint handlers, keeping
 * no state of their own. Credentials are checked by RequireServerKey and RequireCaller, and the
 * body goes from ReadTextAsync through ParseObject to a JsonObject whose fields Text and Integer
 * then read. Input that does not fit ends in an ApiError, which the error middleware turns into
 * the reply, so handlers need no error paths for it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Accounts;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Hosting;

/// <summary>Reading what a request carries: its credentials and its JSON body.</summary>
public static class Requests
{
    /// <summary>
    /// The trailing space belongs to the prefix, so slicing by its length leaves just the
    /// credentials.
    /// </summary>
    private const string BasicPrefix = "Basic ";
    private const string BearerPrefix = "Bearer ";

    /// <summary>Login and refresh calls present the server key as the user name of basic authentication.</summary>
    public static void RequireServerKey(this HttpContext context)
    {
        var key = context.RequestServices.GetRequiredService<IOptions<ServerSettings>>().Value.ServerKey;
        // A missing header becomes an empty string here, which fails the prefix test below and is
        // refused.
        var header = context.Request.Headers.Authorization.ToString();
        if (!header.StartsWith(BasicPrefix, StringComparison.Ordinal))
        {
            throw ApiError.Unauthenticated("Server key required.");
        }

        string presented;
        try
        {
            // Text that is not Base64 throws FormatException, caught below as a 401. A decoded
            // "abc:xyz" presents "abc"; without a colon the whole text counts as the key.
            var decoded = Encoding.UTF8.GetString(Convert.FromBase64String(header[BasicPrefix.Length..].Trim()));
            presented = decoded.Split(':', 2)[0];
        }
        catch (FormatException)
        {
            throw ApiError.Unauthenticated("Server key required.");
        }

        // The comparison does not stop at the first differing byte, so its duration does not show
        // how much of a key matched.
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(presented), Encoding.UTF8.GetBytes(key)))
        {
            throw ApiError.Unauthenticated("Server key invalid.");
        }
    }

    /// <summary>The player behind the request's bearer session token.</summary>
    public static Caller RequireCaller(this HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        // A missing header or another scheme gives a null token, and a null result from Read
        // becomes the 401.
        var token = header.StartsWith(BearerPrefix, StringComparison.Ordinal) ? header[BearerPrefix.Length..].Trim() : null;
        return context.RequestServices.GetRequiredService<Sessions>().Read(token)
            ?? throw ApiError.Unauthenticated("Auth token invalid or expired.");
    }

    public static async Task<string> ReadTextAsync(this HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
        return await reader.ReadToEndAsync(context.RequestAborted);
    }

    /// <summary>The body as a JSON object; an empty body counts as {}.</summary>
    public static async Task<JsonObject> ReadObjectAsync(this HttpContext context)
    {
        var text = await context.ReadTextAsync();
        if (string.IsNullOrWhiteSpace(text))
        {
            return [];
        }

        return ParseObject(text, "Request body");
    }

    /// <summary>
    /// The text "null" or "[1]" parses but is no object, so it gets the first message; "{" fails to
    /// parse and gets the second. The ApiError thrown inside the try is no JsonException and passes
    /// the catch untouched.
    /// </summary>
    public static JsonObject ParseObject(string text, string what)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject ?? throw ApiError.BadInput($"{what} must be a JSON object.");
        }
        catch (JsonException)
        {
            throw ApiError.BadInput($"{what} is not valid JSON.");
        }
    }

    /// <summary>
    /// An absent field and an explicit JSON null both give null, while "" comes back as it is, so
    /// callers that need content must check the length.
    /// </summary>
    public static string? Text(this JsonObject body, string name)
    {
        return body[name] switch
        {
            null => null,
            JsonValue value when value.TryGetValue<string>(out var text) => text,
            _ => throw ApiError.BadInput($"Field '{name}' must be a string."),
        };
    }

    /// <summary>
    /// Both 5 and "5" give 5; 5.5, true and 3000000000, which overflows an int, are refused.
    /// </summary>
    public static int? Integer(this JsonObject body, string name)
    {
        return body[name] switch
        {
            null => null,
            JsonValue value when value.TryGetValue<int>(out var number) => number,
            JsonValue value when value.TryGetValue<string>(out var text) && int.TryParse(text, out var parsed) => parsed,
            _ => throw ApiError.BadInput($"Field '{name}' must be a whole number."),
        };
    }

    /// <summary>Query flags as the client writes them ("true"/"false"); missing gives the default.</summary>
    public static bool Flag(this HttpContext context, string name, bool fallback)
    {
        // A repeated parameter is joined with commas, so "true,true" fails the parse below, while
        // an empty one counts as missing.
        var text = context.Request.Query[name].ToString();
        if (text.Length == 0)
        {
            return fallback;
        }

        return bool.TryParse(text, out var value) ? value : throw ApiError.BadInput($"Query '{name}' must be true or false.");
    }
}

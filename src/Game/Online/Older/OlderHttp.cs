using System.Net.Http.Headers;
using System.Text;
using GameCore.Networking;
using Glimmerdale.Engine;
using Ornica.Network;

namespace Track;

/// <summary>
/// The wire under the island's older client: one POST, bounded in time and in reply size, finished as an
/// <see cref="ApiRequest"/> whatever happens. A failure never throws; its text says what went wrong and never carries
/// a header or a body of the request.
/// </summary>
public static class OlderHttp
{
    public const int MaxReplyBytes = 1 << 20;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    private const string AuthorizationHeader = "Authorization";
    private static readonly HttpClient Http = NetworkGate.NewClient(System.Threading.Timeout.InfiniteTimeSpan);

    static OlderHttp() => StaticState.Register(() => Timeout = DefaultTimeout);

    /// <summary>How long a request may take, reply included, before it ends as a network error.</summary>
    public static TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>The envelope of the studio API: one part "data", the boundary from the local clock.</summary>
    public static Task<ApiRequest> PostMultipart(string url, string json, string? authorization)
    {
        var boundary = APIConnectController.GetBoundary();
        var content = new ByteArrayContent(APIConnectController.GetDTF(json, boundary));
        content.Headers.TryAddWithoutValidation("Content-Type", APIConnectController.GetContentType(boundary));
        return Post(url, content, authorization);
    }

    /// <summary>A plain body with a content type of its own (the validation, the designers' form).</summary>
    public static Task<ApiRequest> Post(string url, byte[] body, string? contentType, string? authorization)
    {
        var content = new ByteArrayContent(body);
        if (contentType is not null)
        {
            content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }

        return Post(url, content, authorization);
    }

    private static async Task<ApiRequest> Post(string url, HttpContent content, string? authorization)
    {
        using var limit = new CancellationTokenSource(Timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
            if (authorization is not null)
            {
                request.Headers.TryAddWithoutValidation(AuthorizationHeader, authorization);
            }

            using var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var code = (long)response.StatusCode;
            var bytes = await ReadBounded(response.Content, limit.Token).ConfigureAwait(false);
            if (bytes is null)
            {
                return new ApiRequest(true, "Reply larger than " + MaxReplyBytes + " bytes refused", code, string.Empty);
            }

            var text = Decode(bytes, response.Content.Headers.ContentType);
            return new ApiRequest(false, code >= 400 ? "HTTP/1.1 " + code + " " + response.ReasonPhrase : null, code, text);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or InvalidOperationException or UriFormatException or IOException)
        {
            var what = e is TaskCanceledException or OperationCanceledException ? "Request timeout" : e.Message;
            return new ApiRequest(true, what, 0, string.Empty);
        }
        finally
        {
            content.Dispose();
        }
    }

    private static async Task<byte[]?> ReadBounded(HttpContent content, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > MaxReplyBytes)
        {
            return null;
        }

        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16384];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxReplyBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    // The island's replies are UTF-8 unless the server names another charset it can be read in.
    private static string Decode(byte[] bytes, MediaTypeHeaderValue? type)
    {
        try
        {
            return type?.CharSet is { Length: > 0 } charset ? Encoding.GetEncoding(charset.Trim('"')).GetString(bytes) : Encoding.UTF8.GetString(bytes);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8.GetString(bytes);
        }
    }
}

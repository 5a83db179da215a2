using System.Diagnostics;

namespace Glimmerdale.Engine;

/// <summary>Hands a web or mail address to whatever the system opens such addresses with.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}

/// <summary>
/// Opens links and mails from the game: only http, https and mailto addresses pass, each goes to the system's handler as
/// one argument (never through a shell), and the game then gets a pause and a resume notice, as a phone gives when its
/// browser or mail client comes up and the player comes back.
/// </summary>
public static class UrlOpener
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    static UrlOpener() => StaticState.Register(() => Handler = null);

    /// <summary>Where addresses go; the desktop program puts the system's handler here, a reset takes it away. Without one they are only logged.</summary>
    public static IUrlOpener? Handler { get; set; }

    /// <summary>Whether the text is an address that may be opened.</summary>
    public static bool IsAllowed(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var parsed))
            return false;
        if (!AllowedSchemes.Contains(parsed.Scheme, StringComparer.OrdinalIgnoreCase))
            return false;
        uri = parsed;
        return true;
    }

    /// <summary>Opens the address; an empty, malformed or other-scheme address is refused with a warning. True when handed on.</summary>
    public static bool Open(string? address)
    {
        if (!IsAllowed(address, out var uri))
        {
            Log.Warning($"Not opening '{address}': only http, https and mailto addresses are opened");
            return false;
        }

        try
        {
            if (Handler is { } handler)
                handler.Open(uri!);
            else
                Log.Info("Would open " + uri!.AbsoluteUri);
        }
        catch (Exception error)
        {
            Log.Warning($"The system could not open '{uri!.Scheme}:' address: {error.Message}");
            return false;
        }

        // The caller marks that it waits for the player's return after this call, so the notices come next frame.
        MainThread.Post(static () =>
        {
            GameLoop.NotifyPause(true);
            GameLoop.NotifyPause(false);
        });
        return true;
    }
}

/// <summary>The desktop's handler: the system's opener program, with the address as its only argument.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }

        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
    }
}

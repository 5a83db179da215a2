using System.Diagnostics;

namespace Glimmerdale.Workbench.Bench;

/// <summary>A virtual X display for the length of a run, started only where the machine has no display of its own.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";
    private const int FirstNumber = 90;
    private const int WaitMs = 10_000;
    private const int MaxTries = 10;

    private readonly Process? _server;

    private VirtualDisplay(Process? server) => _server = server;

    public static VirtualDisplay Ensure(int width, int height)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return new VirtualDisplay(null);
        }

        // A number is free when neither its lock nor its socket is there; another run may take it between our look and
        // Xvfb's start, so a server that dies or never opens its socket makes us try the next number.
        var number = FirstNumber;
        for (var tries = 0; tries < MaxTries; tries++, number++)
        {
            while (File.Exists($"/tmp/.X{number}-lock") || File.Exists(Path.Combine(SocketFolder, $"X{number}")))
            {
                number++;
            }

            var server = Start(number, width, height);
            var socket = Path.Combine(SocketFolder, $"X{number}");
            var watch = Stopwatch.StartNew();
            while (!File.Exists(socket) && watch.ElapsedMilliseconds < WaitMs && !server.HasExited)
            {
                Thread.Sleep(20);
            }

            if (!server.HasExited && File.Exists(socket))
            {
                Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
                return new VirtualDisplay(server);
            }

            new VirtualDisplay(server).Dispose();
        }

        throw new InvalidOperationException($"The virtual display did not come up in {MaxTries} tries.");
    }

    private static Process Start(int number, int width, int height)
    {
        try
        {
            // -noreset: without it Xvfb restarts when its last client leaves and refuses connections meanwhile.
            return Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("There is no display and no Xvfb to make one: install the xvfb package.");
        }
    }

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server?.Dispose();
    }
}

using System.Diagnostics;

namespace Glimmerdale.Workbench.Bench;

/// <summary>A virtual X display for the length of a run, started only where the machine has no display of its own.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";
    private const int FirstNumber = 90;
    private const int WaitMs = 10_000;

    private readonly Process? _server;

    private VirtualDisplay(Process? server) => _server = server;

    public static VirtualDisplay Ensure(int width, int height)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return new VirtualDisplay(null);
        }

        var number = FirstNumber;
        while (File.Exists($"/tmp/.X{number}-lock"))
        {
            number++;
        }

        Process server;
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("There is no display and no Xvfb to make one: install the xvfb package.");
        }

        var socket = Path.Combine(SocketFolder, $"X{number}");
        var watch = Stopwatch.StartNew();
        while (!File.Exists(socket) && watch.ElapsedMilliseconds < WaitMs && !server.HasExited)
        {
            Thread.Sleep(20);
        }

        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
        return new VirtualDisplay(server);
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

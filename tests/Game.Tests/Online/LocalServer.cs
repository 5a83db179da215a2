using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Glimmerdale.Game.Tests.Online;

/// <summary>
/// The development server as its own process on a free loopback port, with its database in a folder of the test's.
/// It can be killed outright and started again on the same port and database, as a crash and a restart would.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(2) };
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Running = new();
    private Process? _process;

    private LocalServer(string folder, int port)
    {
        Folder = folder;
        Port = port;
    }

    public string Folder { get; }

    public int Port { get; }

    public string BaseAddress => "http://127.0.0.1:" + Port;

    public List<string> Output { get; } = [];

    public static LocalServer Start(string folder)
    {
        var server = new LocalServer(folder, FreePort());
        server.Restart();
        Running[server.BaseAddress] = folder;
        return server;
    }

    /// <summary>The data folder of the server at this address, where a game on this machine finds its secrets.</summary>
    public static string? FolderServing(string baseAddress) => Running.TryGetValue(baseAddress, out var folder) ? folder : null;

    /// <summary>Starts the process (again) and waits until it answers its ping.</summary>
    public void Restart()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ServerAssembly());
        start.ArgumentList.Add("--Server:Port=" + Port);
        start.ArgumentList.Add("--Server:DatabasePath=" + Path.Combine(Folder, "server.db"));
        start.ArgumentList.Add("--Logging:LogLevel:Default=Debug");
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();

        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartTimeout)
        {
            if (_process.HasExited)
            {
                throw new InvalidOperationException("The server stopped at start: " + string.Join("\n", Output));
            }

            if (Answers())
            {
                return;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The server did not answer its ping: " + string.Join("\n", Output));
    }

    /// <summary>Ends the process at once, with no chance to close its sockets politely.</summary>
    public void Kill()
    {
        if (_process is { HasExited: false } process)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    public string AllOutput()
    {
        lock (Output)
        {
            return string.Join("\n", Output);
        }
    }

    public void Dispose()
    {
        Running.TryRemove(BaseAddress, out _);
        Kill();
        _process?.Dispose();
    }

    private bool Answers()
    {
        try
        {
            return Task.Run(() => Http.GetStringAsync(BaseAddress + "/ping")).GetAwaiter().GetResult() == "ok";
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    private void Keep(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (Output)
        {
            Output.Add(line);
        }
    }

    /// <summary>The server's build beside this one: same configuration, same runtime folder.</summary>
    private static string ServerAssembly()
    {
        var here = AppContext.BaseDirectory;
        var root = new DirectoryInfo(here);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Glimmerdale.slnx")))
        {
            root = root.Parent;
        }

        var configuration = here.Contains("/Release/", StringComparison.Ordinal) ? "Release" : "Debug";
        var bin = Path.Combine(root!.FullName, "src", "Server", "bin", configuration);
        return Directory.GetFiles(bin, "Glimmerdale.Server.dll", SearchOption.AllDirectories)
            .OrderByDescending(File.GetLastWriteTimeUtc).First();
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}

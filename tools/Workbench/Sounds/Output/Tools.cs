using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Glimmerdale.Workbench.Sounds.Output;

/// <summary>
/// The two command-line audio tools the verb leans on: the Vorbis encoder writes the files and
/// the sound toolkit measures them afterwards, from the encoded file, as the game will hear it.
/// </summary>
public static class Tools
{
    public const string Encoder = "oggenc";
    public const string Meter = "sox";

    /// <summary>The tools missing from this machine, each with how to install it.</summary>
    public static IReadOnlyList<string> Missing()
    {
        var missing = new List<string>();
        if (!OnPath(Encoder))
        {
            missing.Add($"'{Encoder}' is missing: install the package vorbis-tools (sudo apt-get install vorbis-tools)");
        }

        if (!OnPath(Meter))
        {
            missing.Add($"'{Meter}' is missing: install the package sox (sudo apt-get install sox libsox-fmt-all)");
        }

        return missing;
    }

    /// <summary>Encodes WAV bytes to an Ogg Vorbis file at a quality of -1..10.</summary>
    public static void EncodeOgg(byte[] wav, string path, double quality)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var arguments = new[] { "-Q", "-q", quality.ToString("0.#", CultureInfo.InvariantCulture), "-o", path, "-" };
        var (code, _, error) = Run(Encoder, arguments, wav);
        if (code != 0)
        {
            throw new InvalidOperationException($"{Encoder} failed on {path}: {error.Trim()}");
        }
    }

    /// <summary>Peak and RMS amplitude (0..1) of a file, decoded.</summary>
    public static (double Peak, double Rms, double Seconds) Measure(string path)
    {
        var (code, _, report) = Run(Meter, [path, "-n", "stat"], null);
        if (code != 0)
        {
            throw new InvalidOperationException($"{Meter} could not read {path}: {report.Trim()}");
        }

        return (Field(report, "Maximum amplitude"), Field(report, "RMS     amplitude"), Field(report, "Length (seconds)"));
    }

    private static double Field(string report, string name)
    {
        var match = Regex.Match(report, Regex.Escape(name) + @":\s*(-?[0-9.]+)");
        if (!match.Success)
        {
            throw new InvalidOperationException($"no '{name}' in the meter's report");
        }

        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static bool OnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, tool)));
    }

    private static (int Code, string Output, string Error) Run(string tool, string[] arguments, byte[]? input)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardInput = input != null,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {tool}");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (input != null)
        {
            process.StandardInput.BaseStream.Write(input);
            process.StandardInput.Close();
        }

        process.WaitForExit();
        return (process.ExitCode, output.Result, error.Result);
    }
}

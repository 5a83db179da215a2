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

    /// <summary>The first channel of a file decoded to samples, to look at what the game will play.</summary>
    public static float[] DecodeFirstChannel(string path)
    {
        var (code, bytes, error) = RunBinary(Meter, [path, "-t", "f32", "-", "remix", "1"]);
        if (code != 0)
        {
            throw new InvalidOperationException($"{Meter} could not decode {path}: {error.Trim()}");
        }

        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        return samples;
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
        var (code, output, error) = RunBinary(tool, arguments, input);
        return (code, System.Text.Encoding.UTF8.GetString(output), error);
    }

    private static (int Code, byte[] Output, string Error) RunBinary(string tool, string[] arguments, byte[]? input = null)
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
        var output = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
        var error = process.StandardError.ReadToEndAsync();
        if (input != null)
        {
            process.StandardInput.BaseStream.Write(input);
            process.StandardInput.Close();
        }

        process.WaitForExit();
        copy.Wait();
        return (process.ExitCode, output.ToArray(), error.Result);
    }
}

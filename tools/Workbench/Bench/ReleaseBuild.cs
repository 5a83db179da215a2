using System.Diagnostics;

namespace Glimmerdale.Workbench.Bench;

/// <summary>
/// Speed is measured on what players run: the verb builds the workbench in Release and runs itself from there, and
/// publishes the program as <c>./play</c> does, whose start it times.
/// </summary>
internal static class ReleaseBuild
{
    // The workbench runs from its project's bin/CONFIGURATION/FRAMEWORK/RUNTIME; the program's output folders mirror it.
    private static readonly DirectoryInfo Output = new(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
    private static readonly string WorkbenchFolder = Output.Parent!.Parent!.Parent!.Parent!.FullName;
    private static readonly string DesktopFolder = Path.GetFullPath(Path.Combine(WorkbenchFolder, "..", "..", "src", "Desktop"));

    /// <summary>The published program, as <c>./play</c> leaves it.</summary>
    public static string PublishedProgram =>
        Path.Combine(DesktopFolder, "bin", "Release", Output.Parent!.Name, Output.Name, "publish", "Glimmerdale");

    /// <summary>Builds the Release programs, unless <paramref name="build"/> is off (a later run of several), and runs the verb there.</summary>
    public static int Rerun(string[] args, bool build = true)
    {
        var project = Path.Combine(WorkbenchFolder, "Workbench.csproj");
        if (!File.Exists(project))
        {
            Console.Error.WriteLine($"bench: no project at {project} to build in Release");
            return 1;
        }

        if (build)
        {
            Console.Error.WriteLine("bench: building in Release");
            var failed = Dotnet("build", project) ?? Dotnet("publish", Path.Combine(DesktopFolder, "Desktop.csproj"));
            if (failed != null)
                return failed.Value;
        }

        var folder = AppContext.BaseDirectory.Replace($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}", $"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal);
        using var run = Process.Start(new ProcessStartInfo(Path.Combine(folder, "Glimmerdale.Workbench"), args))!;
        run.WaitForExit();
        return run.ExitCode;
    }

    /// <summary>Runs one dotnet command in Release; its exit code if it failed, after its output.</summary>
    private static int? Dotnet(string command, string project)
    {
        using var build = Process.Start(new ProcessStartInfo("dotnet", [command, project, "-c", "Release", "-nologo", "-v", "q", "-clp:ErrorsOnly"])
        {
            RedirectStandardOutput = true,
        })!;
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode == 0)
            return null;
        Console.Error.WriteLine(output);
        return build.ExitCode;
    }
}

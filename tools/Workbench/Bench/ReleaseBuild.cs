using System.Diagnostics;

namespace Glimmerdale.Workbench.Bench;

/// <summary>Speed is measured on what players run: the verb builds the workbench in Release and runs itself from there.</summary>
internal static class ReleaseBuild
{
    public static int Rerun(params string[] args)
    {
        var project = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "Workbench.csproj"));
        if (!File.Exists(project))
        {
            Console.Error.WriteLine($"bench: no project at {project} to build in Release");
            return 1;
        }

        Console.Error.WriteLine("bench: building in Release");
        using (var build = Process.Start(new ProcessStartInfo("dotnet", ["build", project, "-c", "Release", "-nologo", "-v", "q", "-clp:ErrorsOnly"])
        {
            RedirectStandardOutput = true,
        })!)
        {
            var output = build.StandardOutput.ReadToEnd();
            build.WaitForExit();
            if (build.ExitCode != 0)
            {
                Console.Error.WriteLine(output);
                return build.ExitCode;
            }
        }

        var folder = AppContext.BaseDirectory.Replace($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}", $"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal);
        using var run = Process.Start(new ProcessStartInfo(Path.Combine(folder, "Glimmerdale.Workbench"), args))!;
        run.WaitForExit();
        return run.ExitCode;
    }
}

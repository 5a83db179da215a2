namespace Glimmerdale.Workbench.Cli;

/// <summary>The source checkout the workbench runs from, for the verbs that write files back into it.</summary>
public static class Checkout
{
    public static string FindRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Glimmerdale.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("run from inside the Glimmerdale checkout");
    }
}

namespace Glimmerdale.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            // The game takes no command line: the data folder follows the system, switches live in settings.json.
            var options = DesktopOptions.Default();
            return DesktopRunner.Run(options);
        }
        catch (DesktopError e)
        {
            var line = e.Message.ReplaceLineEndings(" ");
            Console.Error.WriteLine(line);
            // Started from a file manager nobody reads standard error: say it on screen too, where there is one.
            if (e.ExitCode != DesktopError.NoDisplay)
                StartupNotice.Show(line);
            return e.ExitCode;
        }
    }
}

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
            Console.Error.WriteLine(e.Message.ReplaceLineEndings(" "));
            return e.ExitCode;
        }
    }
}

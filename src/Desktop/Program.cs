namespace Glimmerdale.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            var options = DesktopOptions.Parse(args);
            return DesktopRunner.Run(options);
        }
        catch (DesktopError e)
        {
            Console.Error.WriteLine(e.Message.ReplaceLineEndings(" "));
            return e.ExitCode;
        }
    }
}

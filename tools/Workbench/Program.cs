/*
 * Dispatches the command line to one command. The first argument picks a row of the verb table,
 * the remaining ones are wrapped in Options for that row's handler, and the handler's int becomes
 * the process exit code. Usage errors, missing paths and denied access end as a message on stderr
 * and code 2; other exceptions pass through uncaught.
 */
using Glimmerdale.Workbench.Cli;

namespace Glimmerdale.Workbench;

/// <summary>Development commands that drive the real game.</summary>
public static class Program
{
    /// <summary>
    /// Main matches the Verb text exactly, case included, and PrintUsage lists the rows in this
    /// order, so adding a row both enables and documents a command. The server and sounds rows
    /// unwrap Options and pass on its Raw arguments.
    /// </summary>
    private static readonly (string Verb, string Usage, Func<Options, int> Run)[] Verbs =
    [
        ("script", Scripting.ScriptVerb.Usage, Scripting.ScriptVerb.Run),
        ("bot", Bot.BotVerb.Usage, Bot.BotVerb.Run),
        (Bot.BotVerb.WorkerVerb, "(used by bot)", Bot.BotVerb.Worker),
        ("monkey", Monkey.MonkeyVerb.Usage, Monkey.MonkeyVerb.Run),
        ("bench", Bench.BenchVerb.Usage, Bench.BenchVerb.Run),
        ("check", Checking.CheckVerb.Usage, Checking.CheckVerb.Run),
        ("variety", Levels.VarietyVerb.Usage, Levels.VarietyVerb.Run),
        ("gallery", Gallery.GalleryVerb.Usage, Gallery.GalleryVerb.Run),
        ("replay", Replay.ReplayVerb.Usage, Replay.ReplayVerb.Run),
        ("server", "[--Server:Port=N] [--Server:DatabasePath=FILE]", o => Server.Hosting.ServerProgram.Run(o.Raw)),
        ("sounds", Sounds.SoundsVerb.Usage, o => Sounds.SoundsVerb.Run(o.Raw)),
        ("friend", Friends.FriendVerb.Usage, Friends.FriendVerb.Run),
    ];

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            PrintUsage();
            // Help that was asked for succeeds; a bare call prints the same text but counts as a
            // usage error.
            return args.Length == 0 ? 2 : 0;
        }

        // The rows are value tuples, so a miss yields a tuple of nulls rather than null, which is
        // why Run is tested next.
        var verb = Array.Find(Verbs, v => v.Verb == args[0]);
        if (verb.Run is null)
        {
            Console.Error.WriteLine($"unknown verb '{args[0]}'");
            PrintUsage();
            return 2;
        }

        try
        {
            return verb.Run(new Options(args.Skip(1)));
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"{verb.Verb}: {e.Message}");
            Console.Error.WriteLine($"usage: ./dev {verb.Verb} {verb.Usage}");
            return 2;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            // A file named on the command line that isn't there is the caller's slip, not a fault of the game.
            Console.Error.WriteLine($"{verb.Verb}: {e.Message}");
            return 2;
        }
    }

    private static void PrintUsage()
    {
        Console.Error.WriteLine("usage: ./dev VERB [ARGS]");
        foreach (var (verb, usage, _) in Verbs)
            Console.Error.WriteLine($"  {verb} {usage}");
    }
}

using System.Numerics;
using Glimmerdale.Workbench.Cli;
using Glimmerdale.Workbench.Driving;

namespace Glimmerdale.Workbench.Scripting;

/// <summary><c>./dev script FILE</c>: plays a text script headless, by pointer events only.</summary>
public static class ScriptVerb
{
    public const string Usage = "FILE|- [--data DIR] [--seed N] [--size WxH] [--clock +1d|-2h] [--server URL [--server-data DIR]]";
    private const float UntilSeconds = 60;

    public static int Run(Options options)
    {
        var file = options.Positional.FirstOrDefault() ?? throw new UsageException("name a script file, or - for standard input");
        var lines = ScriptLine.Parse(file == "-" ? ReadAll(Console.In) : File.ReadAllLines(file));
        var given = options.Get("data");
        var data = given ?? RunFolder.New("script");
        var code = PlayAll(lines, data, options);
        return given == null ? RunFolder.Finish("script", data, code) : code;
    }

    private static int PlayAll(IReadOnlyList<ScriptLine> lines, string data, Options options)
    {
        // The expect-errors lines at the head of a script hold from the boot on, which reads the content.
        var fromBoot = lines.TakeWhile(l => l.Verb == "expect-errors").Select(l => l.Rest).ToList();
        // A headless run speaks to no server unless it names one: then the balancer, the game server and the
        // studio API are all that one address, as the local server serves them.
        // They are the run's settings, as the program's are, so that the host's start (a reset) keeps them.
        if (options.Get("server") is { } server)
        {
            // A local server's secrets are in its data folder: by default where it keeps its data by default.
            var settings = new Dictionary<string, string>
            {
                [GameCore.Networking.OnlineSettings.BalancerBaseKey] = server,
                [GameCore.Networking.OnlineSettings.PingAddressKey] = server.TrimEnd('/') + "/ping",
                [GameCore.Networking.OnlineSettings.ApiBaseDevKey] = server,
                [GameCore.Networking.OnlineSettings.ApiBaseProdKey] = server,
                [GameCore.Networking.OnlineSettings.LocalServerFolderKey] = options.Get("server-data") ?? GameCore.Networking.LocalServerSecrets.DefaultFolder(),
            };
            GameCore.Networking.OnlineSettings.Apply(key => settings.GetValueOrDefault(key), (_, fallback) => fallback);
        }

        using var driver = new GameDriver(options.GetInt("seed", 1), data, options.GetSize("size", (1280, 720)), options.GetDuration("clock", TimeSpan.Zero), fromBoot);
        // A script plays as a player does: every move on the board goes through the screen.
        BoardFinger.ThroughScreen = true;
        foreach (var line in lines)
        {
            try
            {
                Play(driver, line);
            }
            catch (DriverException e)
            {
                Console.Error.WriteLine($"line {line.Number} ({line.Text}): {e.Message}");
                return 1;
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
            catch (InvalidOperationException e) when (driver.Host.Errors.Count > 0)
            {
                Console.Error.WriteLine($"line {line.Number} ({line.Text}): the game logged an error: {e.Message}");
                return 1;
            }
        }
        return 0;
    }

    private static void Play(GameDriver driver, ScriptLine line)
    {
        switch (line.Verb)
        {
            case "click":
                driver.Click(line.Rest);
                break;
            case "tap":
                driver.Tap(new Vector2(line.NumberAt(0), line.NumberAt(1)));
                break;
            case "drag":
                driver.Drag(new Vector2(line.NumberAt(0), line.NumberAt(1)), new Vector2(line.NumberAt(2), line.NumberAt(3)));
                break;
            case "swipe":
                var map = Ornica.Match3.LevelProgressDirector.Instance?.PlayingMap ?? throw new DriverException("no board is on screen");
                BoardFinger.Swipe(map, (int)line.NumberAt(0), (int)line.NumberAt(1), Driving.BoardFinger.ParseDirection(line.Word(2)));
                driver.Step();
                break;
            case "autoplay":
                var outcome = Bot.LevelAutoplay.PlayToEnd(driver.Host, new Bot.BotPolicy(AutoplayPolicy(line), driver.Host.Seed));
                Console.Out.WriteLine(outcome.Won ? $"autoplay: won with {outcome.MovesLeft} moves left" : outcome.Hung ? "autoplay: the board hung" : "autoplay: out of moves");
                break;
            case "type":
                driver.Type(line.Word(0));
                break;
            case "wait":
                driver.Wait(line.NumberAt(0));
                break;
            case "absent":
                if (SceneQuery.FindVisible(line.Rest) is not null || SceneQuery.IsTextShown(line.Rest))
                    throw new ScriptException(line.Number, $"'{line.Rest}' is on screen");
                break;
            case "until":
                if (!driver.Until(line.Rest, UntilSeconds))
                    throw new ScriptException(line.Number, $"'{line.Rest}' did not appear within {UntilSeconds} s; on screen:\n{SceneQuery.Tree()}");
                break;
            case "reads":
                Reads(driver, line);
                break;
            case "playthrough":
                Console.Out.WriteLine(Playthrough.Run(driver, line.Rest));
                break;
            case "island":
                Console.Out.WriteLine(IslandPlaythrough.Run(driver, line.Rest));
                break;
            case "lessons":
                Playthrough.ReadLessons(driver);
                break;
            case "clock":
                driver.AdvanceClock(ScriptLine.Duration(line, line.Word(0)));
                break;
            case "restart":
                driver.Restart();
                break;
            case "tree":
                Console.Out.Write(SceneQuery.Tree());
                break;
            case "shot":
                driver.Shot(line.Word(0));
                break;
            case "expect-errors":
                driver.Host.ExpectErrors(line.Rest);
                break;
            default:
                throw new ScriptException(line.Number, $"unknown verb '{line.Verb}'");
        }
    }

    // "autoplay" plays as the greedy bot; "autoplay aimless" shuns the goals, so that an easy level runs out of moves.
    private static Bot.BotPolicyKind AutoplayPolicy(ScriptLine line) =>
        line.Words.Length == 0 ? Bot.BotPolicyKind.Greedy
        : Bot.BotPolicy.Parse(line.Words[0]) ?? throw new ScriptException(line.Number, $"autoplay plays {Bot.BotPolicy.Names}, not '{line.Words[0]}'");

    // "reads Lives 4": the one visible node of that name comes to show that text (its first shown label, as a click's
    // caption) within an until's time. A name that several visible nodes share fails at once, since the check would
    // read whichever came last.
    private static void Reads(GameDriver driver, ScriptLine line)
    {
        var name = line.Word(0);
        var text = string.Join(' ', line.Words.Skip(1));
        if (text.Length == 0)
            throw new ScriptException(line.Number, "'reads' needs a name and the text it should show");
        string? Shown()
        {
            var named = SceneQuery.VisibleNodes().Where(n => n.Name == name).ToList();
            if (named.Count > 1)
                throw new ScriptException(line.Number, $"'{name}' names {named.Count} visible nodes: {string.Join(", ", named.Select(SceneQuery.PathOf))}");
            return named.Count == 0 ? null : SceneQuery.Caption(named[0]) ?? "";
        }

        if (driver.Host.RunUntil(() => Shown() == text, (int)(UntilSeconds / Engine.Time.FixedStep)))
            return;
        var shown = Shown();
        throw new ScriptException(line.Number, shown is null
            ? $"nothing visible is named '{name}'; on screen:\n{SceneQuery.Tree()}"
            : $"'{name}' reads '{shown}', not '{text}', after {UntilSeconds} s");
    }

    private static IEnumerable<string> ReadAll(TextReader reader)
    {
        while (reader.ReadLine() is { } line)
            yield return line;
    }
}

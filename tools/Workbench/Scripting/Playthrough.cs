using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Workbench.Driving;
using Ornica.Match3;
using Ornica.Models;
using Ornica.Services;

namespace Glimmerdale.Workbench.Scripting;

/// <summary>
/// A script's <c>playthrough NAME</c>: plays on by taps as a patient player would, until NAME is on screen. Lessons
/// and dialogs are read and answered with their first choice, windows are taken by their main button or closed, the
/// first item that the money pays for is built whenever there is one, levels are played to their end, and with no
/// lives left the player waits for the clock to give one back. Nothing is bought with gold and no cheat is used.
/// </summary>
public static class Playthrough
{
    private const float GameHoursAllowed = 12;
    private const float StuckSeconds = 120;
    private const float Pause = 0.5f;
    private const float BesideWindow = 12;
    private const float LookShare = 0.4f;
    private static readonly TimeSpan LifeWait = TimeSpan.FromMinutes(30);

    // A window's own way on, before its close: the privacy terms, the first of a choice of drinks, a won level, a reward,
    // a finished place's photo kept for the album.
    private static readonly string[] WindowButtons = ["Accept", "Drink1", "Continue", "Collect", "Claim", "Take", "OK", "Keep"];

    private static int _lifeWaits;

    public static string Run(GameDriver driver, string goal)
    {
        var gameSeconds = 0f;
        var still = new StillScreen(StuckSeconds);
        var levels = 0;
        _lifeWaits = 0;
        var tried = new HashSet<Node>();
        var scene = SceneManager.ActiveScene;
        while (!Reached(goal))
        {
            if (gameSeconds > GameHoursAllowed * 3600)
                throw new DriverException($"'{goal}' did not appear within {GameHoursAllowed} hours of game time");
            if (SceneManager.ActiveScene != scene)
            {
                scene = SceneManager.ActiveScene;
                tried.Clear();
            }

            var before = Time.UnscaledTime;
            if (PlayLevel(driver))
                levels++;
            else if (!FollowLesson(driver) && !TakeWindow(driver) && !Build(driver, tried) && !Press(driver, "Play"))
                driver.Wait(Pause);
            driver.Wait(Pause);
            gameSeconds += Math.Max(Time.FixedStep, Time.UnscaledTime - before);

            if (still.Stuck(gameSeconds, out var picture))
                throw new DriverException($"nothing changed for {StuckSeconds} s of game time on the way to '{goal}'; on screen:\n{picture}");
        }

        return Summary(levels, gameSeconds);
    }

    /// <summary>
    /// A script's <c>lessons</c>: reads on the lobby's lesson as the playthrough does, line by line, until none is on or
    /// it waits for something that is not a tap. Nothing else is pressed, so no level is played and none is skipped.
    /// </summary>
    public static void ReadLessons(GameDriver driver)
    {
        var gameSeconds = 0f;
        while (FollowLesson(driver))
        {
            if (gameSeconds > StuckSeconds)
                throw new DriverException($"the lesson was still on after {StuckSeconds} s of game time; on screen:\n{SceneQuery.Tree()}");
            driver.Wait(Pause);
            gameSeconds += Pause;
        }
    }

    // A button counts once the player can press it; a window or a text once it shows.
    private static bool Reached(string goal) =>
        SceneQuery.FindVisible(goal) is { } node ? !SceneQuery.IsClickable(node) || Pointer.IsReachable(node, out _) : SceneQuery.IsTextShown(goal);

    private static string Summary(int levels, float gameSeconds)
    {
        var model = PlayerModel.Instance;
        var progress = model?.CurrentLocationProgress;
        var name = model?.CurrentLocationName ?? "";
        var items = progress?.VariantsChosen.Count ?? 0;
        var prestige = progress?.Prestige ?? 0;
        return $"playthrough: {levels} levels played in {gameSeconds / 60:0} minutes of game time, {_lifeWaits} waits for a life; {name}: {items} items, Prestige {prestige} of {LocationsConfigProvider.GetMaxProgress(name)}";
    }

    // A level in play is played to its end by the greedy bot, through the board's handlers.
    private static bool PlayLevel(GameDriver driver)
    {
        if (LevelProgressDirector.Instance is not { PlayingMap: not null, GameIsRunning: true } director
            || director.IsGameWon || director.IsGameOver)
            return false;
        var level = PlayerModel.Instance?.level ?? 0;
        var outcome = Bot.LevelAutoplay.PlayToEnd(driver.Host, new Bot.BotPolicy(Bot.BotPolicyKind.Greedy, driver.Host.Seed));
        if (outcome.Hung)
            throw new DriverException($"the board of level {level} hung");
        var model = PlayerModel.Instance;
        Console.Error.WriteLine($"playthrough: level {level} {(outcome.Won ? "won" : "lost")}, {model?.CurrentLocationName}: {model?.CurrentLocationProgress?.VariantsChosen.Count ?? 0} items built");
        driver.Wait(2);
        return true;
    }

    // The lobby's lesson: its first choice, a tap on its line, or its target.
    private static bool FollowLesson(GameDriver driver)
    {
        if (CasinoTutorialController.Instance is not { IsAlive: true } lesson || lesson.IsTutorialComplete || lesson.CurrentState is not { } state)
            return false;
        var options = lesson.infoMessage.options;
        if (options.Node.ActiveInHierarchy && options.anchors.Length > 0)
            return TapIfReachable(driver, options.anchors[0].Node);
        if (state.ClickInAnyPlace && lesson.infoMessage.Node.ActiveInHierarchy)
        {
            driver.Tap(new Vector2(driver.Size.Width / 2f, driver.Size.Height / 2f));
            return true;
        }

        return lesson.CurrentElements?.Any(element => element is Component { Node: var node } && TapIfReachable(driver, node)) == true;
    }

    // A window on top: out of lives, wait for one; else its way on, else its close. A lost level is left, not bought on.
    private static bool TakeWindow(GameDriver driver)
    {
        if (Node.FindObjectOfType<GetLifesView>() is { IsAlive: true, Node.ActiveInHierarchy: true } && Press(driver, "Close"))
        {
            driver.AdvanceClock(LifeWait);
            _lifeWaits++;
            return true;
        }

        // A story scene's dialog is read on line by line.
        if (Press(driver, "Dialog"))
            return true;

        var lost = LevelProgressDirector.Instance is { IsAlive: true, IsGameOver: true };
        if (lost && (Press(driver, "GiveUp") || Press(driver, "Close")))
            return true;
        if (WindowButtons.Any(name => Press(driver, name)))
            return true;
        var popupOpen = SceneManager.ActiveScene.Container?.TryResolve<Game.UI.Framework.PopupQueueController>()?.HasOpenPopups() == true;
        if (!popupOpen)
            return false;

        // The road keeps to its place: an invitation elsewhere is declined, and a level's start window shown after a
        // level leads back to the lobby, where the money earned is spent first.
        var inLevel = LevelProgressDirector.Instance is { IsAlive: true };
        var invitation = Node.FindObjectOfType<ChristmasEventPopupView>() is { IsAlive: true, Node.ActiveInHierarchy: true };
        if (!inLevel && !invitation && Press(driver, "Play"))
            return true;
        if (Press(driver, "Close"))
            return true;

        // A window without a close button goes with a tap beside it, on the dim layer.
        driver.Tap(new Vector2(BesideWindow, driver.Size.Height - BesideWindow));
        return true;
    }

    // The first free build slot whose item a look can be paid for: a slot, an affordable look and Buy.
    private static bool Build(GameDriver driver, HashSet<Node> tried)
    {
        if (Node.FindObjectOfType<MetaScreenView>() is not { IsAlive: true } lobby || lobby.SelectionPopup.IsVisible())
            return false;
        var slots = lobby.Place.FindChild("Slots")?.GetComponentsInChildren<Button>() ?? [];
        foreach (var slot in slots.Where(s => s.Node.ActiveInHierarchy && !tried.Contains(s.Node)))
        {
            if (!TapIfReachable(driver, slot.Node))
                continue;
            tried.Add(slot.Node);
            driver.Wait(1.5f);
            if (!lobby.SelectionPopup.IsVisible())
                continue;
            if (lobby.SelectionPopup.ToggleItems.FirstOrDefault(tile => tile.CanBeChosen) is { } look
                && TapIfReachable(driver, look.Node))
            {
                driver.Wait(Pause);
                TapIfReachable(driver, lobby.SelectionPopup.selectBtn.Node);
                driver.Wait(2);
                if (!lobby.SelectionPopup.IsVisible())
                {
                    tried.Clear();
                    return true;
                }
            }

            TapIfReachable(driver, lobby.CloseChooser.Node);
            driver.Wait(Pause);
            return true;
        }

        return LookForSlot(driver, slots.Where(s => s.Node.ActiveInHierarchy && !tried.Contains(s.Node)));
    }

    // A slot outside the view: the place is dragged toward it, as a player looks around.
    private static bool LookForSlot(GameDriver driver, IEnumerable<Button> slots)
    {
        if (Engine.Drawing.Camera.Main is not { } camera || slots.FirstOrDefault(s => SceneQuery.WindowPoint(s.Node) is null) is not { } away)
            return false;
        var toward = away.Transform.Position.X < camera.Transform.Position.X ? 1 : -1;
        var middle = new Vector2(driver.Size.Width / 2f, driver.Size.Height / 2f);
        var reach = new Vector2(toward * driver.Size.Width * LookShare, 0);
        driver.Drag(middle - (reach / 2), middle + (reach / 2));
        return true;
    }

    private static bool Press(GameDriver driver, string name)
    {
        var target = SceneQuery.VisibleNodes().LastOrDefault(n => (n.Name == name || SceneQuery.Caption(n) == name) && SceneQuery.IsClickable(n) && Pointer.IsReachable(n, out _));
        return target is not null && TapIfReachable(driver, target);
    }

    private static bool TapIfReachable(GameDriver driver, Node node)
    {
        if (!node.ActiveInHierarchy || !Pointer.IsReachable(node, out _) || SceneQuery.WindowPoint(node) is not { } point)
            return false;
        driver.Tap(point);
        return true;
    }
}

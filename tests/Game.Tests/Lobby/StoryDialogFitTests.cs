/*
 * Starts the game headless in a 1024 by 768 window, loads the lobby and shows, through the lobby's
 * own message overlay, the lines of the tutorial and help chains that use the full message
 * position. After each line it measures the active bubbles against the overlay's rectangle and
 * asks their labels whether they overflow. Faults are collected rather than thrown, so one run
 * names every bad line.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>Every line of the lobby's story dialogs fits its bubble, and the bubble the screen, at 4:3 in both languages.</summary>
[Collection(DataCollection.Name)]
public sealed class StoryDialogFitTests : IDisposable
{
    /// <summary>
    /// Tolerance in world units, so rounding in the corner positions does not count as leaving the
    /// screen.
    /// </summary>
    private const float Slack = 0.5f;

    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("en", false)]
    [InlineData("ru", false)]
    [InlineData("ru", true)]
    public void Every_big_dialog_line_is_seen_whole_at_four_to_three(string language, bool christmas)
    {
        // Declared before the host, so it is disposed after it; the data folder goes last, in
        // Dispose.
        using var languageScope = new LanguageScope();
        using var host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1024, 768);
        GameBoot.Start(null, language);
        Glimmerdale.Game.Bonus.DebugOptions.Instance.SkipTutorial();
        Ornica.Models.PlayerModel.Instance!.ChristmasEventActive = christmas;
        host.Load("MetaUI");
        host.RunSeconds(3);
        Localization.SetLanguage(language);

        var message = CasinoTutorialController.Instance!.infoMessage;
        // The lessons are over for this player: the overlay is woken to show each line as its chain would.
        for (var node = message.Node; node is not null; node = node.Parent)
        {
            // A node counts as active in the hierarchy only if its parents are too, and the bubble
            // filter below relies on that, so the walk goes up to the root.
            node.SetActive(true);
        }
        var screen = WorldRect(message.Node.RectTransform!);
        var faults = new List<string>();
        var checkedLines = 0;
        var data = TutorialDataManager.Load();
        foreach (var chain in data.tutorialChains.Concat(data.helpsChains))
        {
            foreach (var state in chain._states.Where(s => s.MessagePosition == TutorMessagePos.Full && !string.IsNullOrEmpty(s.Alias)))
            {
                message.ShowMessage(TutorMessagePos.Full, CasinoTutorialController.Instance!.FormatString(state.Alias), true, state.charactersInfo ?? [], false);
                // The wait ends once the dialogue reports itself shown or the limit of 1200 is
                // used up; the half second after it lets the layout settle before measuring.
                host.RunUntil(() => message.CurrDialogueIsShown(), 60 * 20);
                host.RunSeconds(0.5f);
                checkedLines++;
                foreach (var bubble in message.bigDialog.elements.Where(e => e.Node.ActiveInHierarchy))
                {
                    var (min, max) = WorldRect(bubble);
                    if (min.X < screen.Min.X - Slack || max.X > screen.Max.X + Slack || min.Y < screen.Min.Y - Slack || max.Y > screen.Max.Y + Slack)
                        faults.Add($"{chain.Name}/{state.Id}: bubble {min}..{max} off the screen {screen.Min}..{screen.Max}");
                    if (bubble.Node.GetComponentsInChildren<Label>().FirstOrDefault(l => l.Overflows) is { } label)
                        faults.Add($"{chain.Name}/{state.Id}: \"{label.Text}\" overflows its bubble");
                }
            }
        }

        // Guards against an empty pass: if the filter matched nothing, there would be no faults
        // either.
        Assert.True(checkedLines > 40, $"only {checkedLines} lines were shown");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Takes the extremes over the corners, so the result does not depend on their order or on a
    /// rotated or mirrored rectangle.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) WorldRect(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }
}

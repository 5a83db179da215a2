using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Dialogs;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Lobby;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>A place's story event tells both of its dialogs and then asks for the drink.</summary>
[Collection(DataCollection.Name)]
public sealed class LocationEventStoryTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    public LocationEventStoryTests()
    {
        _host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_people_on_its_slides_are_cut_by_the_foot_of_the_screen_and_stay_whole_across_it(int width, int height)
    {
        Screen.SetWindowSize(width, height);
        GameBoot.Start("LocationEventsScreen", "en");
        _host.Step();
        var panel = Node.FindObjectOfType<FirstLocationWineEventPanel>()!;
        var screen = Corners(panel.Node.GetComponentInParent<Canvas>()!.Node.RectTransform!);
        // The host speaks from the dialog's own portrait: no second, larger one stands behind the dialog on slide 2.
        Assert.Null(panel._slides[2].Find("claude"));
        foreach (var (slide, figure) in new[] { (1, "tessa") })
        {
            panel.SetVisibleSlide(slide);
            _host.Step();
            // The drawings end at the waist: that edge must lie off screen, or the person stands on the grass cut in half.
            var person = panel._slides[slide].Find(figure)!.FindChild("Speaker_" + figure)!;
            var (min, max) = Corners(person.RectTransform!);
            Assert.True(min.Y < screen.Min.Y, $"{figure}'s waist at {min.Y} is above the foot of the screen at {screen.Min.Y}");
            Assert.True(max.Y < screen.Max.Y, $"{figure}'s head is cut by the top of the screen");
            var middle = (min.X + max.X) / 2;
            var half = (max.X - min.X) / 4;
            Assert.True(middle - half >= screen.Min.X && middle + half <= screen.Max.X, $"{figure} at {middle} leaves the screen {screen.Min.X}..{screen.Max.X}");
        }
    }

    // The tea is shared up in the tea garden at Hawaii's far end: its slides show the tea house, not the beach the
    // lobby opens on.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_tea_event_shows_the_tea_garden(int width, int height)
    {
        Screen.SetWindowSize(width, height);
        GameBoot.Start("LocationEventsScreen", "en");
        _host.Step();
        var panel = Node.FindObjectOfType<SecondLocationTeaEventPanel>(includeInactive: true)!;
        panel.Node.SetActive(true);
        var screen = Corners(panel.Node.GetComponentInParent<Canvas>()!.Node.RectTransform!);
        foreach (var slide in new[] { 0, 2 })
        {
            panel.SetVisibleSlide(slide);
            _host.Step();
            var (min, max) = Corners(panel._slides[slide].Find("Item24")!.RectTransform!);
            Assert.True(min.X >= screen.Min.X && max.X <= screen.Max.X, $"the tea house spans {min.X}..{max.X} on slide {slide}, the screen {screen.Min.X}..{screen.Max.X}");
        }
    }

    [Theory]
    [InlineData("joe", true)]
    [InlineData("manager", true)]
    [InlineData("claude", false)]
    [InlineData("lao", false)]
    public void A_standing_speaker_wears_glasses_only_where_the_drawing_has_them(string figure, bool glasses)
    {
        // The hosts' files hide the shared rig's glasses: a rig that showed them anyway dressed Claude up as Joe.
        var spot = Scenes.Lobby.Tutorial.SpeakerRig.Standing(Node.CreateUI("Stage"), figure, figure, 0);
        var part = spot.FindChild("Speaker_" + figure)!.FindChild("glasses")!;
        Assert.Equal(glasses, part.ActiveSelf);
    }

    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Corners(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return (new(corners.Min(c => c.X), corners.Min(c => c.Y)), new(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    [Fact]
    public void The_event_tells_its_two_dialogs_and_then_offers_the_choice()
    {
        GameBoot.Start("LocationEventsScreen", "en");
        var bus = SceneManager.ActiveScene.Container!.Bus;
        var completed = 0;
        bus.Subscribe<Ornica.UI.Signals.HardDialogCompletedSignal>(_ => completed++);

        TapThroughDialogs(() => Node.FindObjectOfType<ChooseWineView>()?.IsVisible() == true, "story");

        Assert.Equal(2, completed);
        var choice = Node.FindObjectOfType<ChooseWineView>()!;
        Assert.True(choice.IsVisible());
        _host.RunSeconds(1);
        Shoot("choice");

        // The chosen wine is kept with the place, gets its closing lines, and the choice closes once they are told.
        var model = Ornica.Models.PlayerModel.Instance!;
        model.CheckLocationProgress(model.CurrentLocationIndex, true);
        choice.toggles[1].IsOn = true;
        var lines = TapThroughDialogs(() => completed == 3, "closing");

        Assert.Equal(3, completed);
        Assert.Contains(lines, line => line.Contains("Mark", StringComparison.Ordinal));
        Assert.Equal("Claude", _speakers[^1].Name);
        Assert.True(_speakers[^1].Portrait, "the closing lines were told without a portrait");
        _host.RunSeconds(2);
        Assert.False(choice.IsVisible());
        Assert.Equal(2, model.CurrentLocationProgress.LocationEventChoice);
    }

    [Fact]
    public void An_event_left_half_told_tells_its_story_again_when_the_place_is_visited_next()
    {
        // The lobby can take over mid-story (the server's copy of the game chosen on a reconnect, say): the next visit
        // must start the event afresh, not wait behind the steps of the scene that was left.
        GameBoot.Start("LocationEventsScreen", "en");
        _host.RunSeconds(3);
        _host.Load("MetaUI");
        _host.RunSeconds(1);
        _host.Load("LocationEventsScreen");

        Assert.True(_host.RunUntil(() => Node.FindObjectOfType<HardDialogView>() is { Node.ActiveInHierarchy: true }, 60 * 15),
            "the second visit showed no dialog");
        _host.RunSeconds(1);
        Shoot("second-visit");
        var panel = Node.FindObjectOfType<FirstLocationWineEventPanel>()!;
        Assert.True(panel._slides[2].ActiveSelf, "the dialog is told over a slide other than the last");
    }

    [Fact]
    public void Every_story_dialog_of_the_events_has_its_lines_and_a_speaker_the_panel_can_show()
    {
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        Assert.Empty(StoryDialogsCheck.Run(LocationEventsScene.Dialogs));

        var faults = StoryDialogsCheck.Run([("Location1Event_Final", AssistantType.Tessa), ("Location1Event_Missing", AssistantType.Klod)]);
        Assert.Collection(faults,
            fault => Assert.Contains("told by Tessa", fault, StringComparison.Ordinal),
            fault => Assert.Contains("Location1Event_Missing: no such dialog", fault, StringComparison.Ordinal));
    }

    private readonly List<(string Name, bool Portrait)> _speakers = [];

    // Each tap finishes the line being typed or moves to the next, as a player tapping through would; gives the lines seen.
    private List<string> TapThroughDialogs(Func<bool> done, string shot)
    {
        var lines = new List<string>();
        for (var step = 0; step < 120 && !done(); step++)
        {
            _host.RunSeconds(0.5f);
            if (Node.FindObjectOfType<HardDialogView>() is { Node.ActiveInHierarchy: true } dialog)
            {
                Shoot(shot + "-" + lines.Count);
                lines.Add(dialog.m_spellTextAnimation!.Message);
                _speakers.Add((dialog.m_assistantPanel!.ActiveInHierarchy ? dialog.m_assistantName!.Text : "", dialog.m_assistantAvatar!.Sprite is not null));
                dialog.m_hardDialogBtn?.OnClick.Invoke();
            }
        }

        return lines;
    }

    private static void Shoot(string name)
    {
        var folder = Environment.GetEnvironmentVariable("GLIMMERDALE_SHOTS");
        if (folder is not null)
        {
            Screenshot.SavePng(Path.Combine(folder, "location-event-" + name + ".png"), 1280, 720);
        }
    }
}

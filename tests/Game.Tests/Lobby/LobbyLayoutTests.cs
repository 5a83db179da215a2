/*
 * Loads the real lobby scene in a headless host at several window sizes and measures where its
 * parts land. Tests start with Lobby, which boots the game on a private data folder and lets a
 * callback change the player model before the scene loads; they then find views, open popups
 * through the scene's signal bus, and turn rectangles into plain boxes with WorldRect. Within,
 * Overlap, Inside and Centre compare those boxes. Tests that walk through languages, cities or
 * story lines gather their faults in a list, so that one run reports them together.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Lobby;
using Ornica.Meta.UI;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The lobby at every screen shape the game allows: a colouring picture, the tutorial's dialogs and the story's lines stay whole.</summary>
[Collection(DataCollection.Name)]
public sealed class LobbyLayoutTests : IDisposable
{
    /// <summary>
    /// Tolerance in the units WorldRect returns. It loosens checks that a box is contained and
    /// tightens checks that boxes overlap, so rounding at a shared edge fails neither.
    /// </summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each theory row
    /// boots from its own data folder.
    /// </summary>
    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Boots the game and returns a host standing in the lobby; the caller must dispose it. The
    /// order matters: the window has its size before the boot, and the callback runs between the
    /// boot and the load of MetaUI, so the scene is built from the changed model.
    /// </summary>
    private HeadlessHost Lobby(int width, int height, Action<PlayerModel>? before = null, string language = "en")
    {
        var host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(width, height);
        GameBoot.Start(null, language);
        Glimmerdale.Game.Bonus.DebugOptions.Instance.SkipTutorial();
        before?.Invoke(PlayerModel.Instance!);
        host.Load("MetaUI");
        // Gives the scene three seconds to finish opening before anything is measured.
        host.RunSeconds(3);
        return host;
    }

    // The bars keep their size at every shape: on a narrow screen their parts close up, none shrinks its text, and
    // neighbours stay apart and on screen.
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_lobby_bars_show_every_text_at_full_size_with_their_parts_apart(int width, int height)
    {
        using var host = Lobby(width, height);
        var view = Node.FindObjectOfType<MetaScreenView>()!;
        var canvas = view.BottomPanel.Parent!;
        var screen = WorldRect(canvas.RectTransform!);
        // World height of one canvas unit. Dividing by it turns a label's world scale back into
        // canvas units, so the same limit holds at each window size.
        var unit = canvas.Transform.LossyScale.Y;
        foreach (var bar in new[] { view.TopBar.Node, view.BottomPanel })
        {
            // Hidden and empty labels are left out, as no text of theirs is seen.
            foreach (var label in bar.GetComponentsInChildren<Glimmerdale.Engine.Text.Label>().Where(l => l.Node.ActiveInHierarchy && l.Text.Length > 0))
            {
                // UsedFontSize is the size after any shrinking to fit, and the scale adds what the
                // parents do: size 40 under a node at half the canvas scale counts as 20.
                Assert.True(label.UsedFontSize * label.Transform.LossyScale.Y / unit >= Glimmerdale.Scenes.UI.Kit.KitLook.SmallTextSize - 0.05f,
                    $"{label.Node.Parent!.Name}/{label.Node.Name} shows at {label.UsedFontSize * label.Transform.LossyScale.Y / unit:0.#}");
            }
        }

        // The names stand in left-to-right order, which the neighbour check below relies on; a
        // part added in the wrong place would fail it.
        var top = new[] { "Avatar", "Money", "Lives", "Prestige/Badge", "Prestige", "Gold", "Settings" }
            .Select(name => (name, box: WorldRect(view.TopBar.Node.Find(name)!.RectTransform!))).ToList();
        var icons = new[] { "Paint", "City", "Event", "Album", "Island" }
            .Select(name => (name, box: WorldRect(view.BottomPanel.FindChild(name)!.RectTransform!)))
            .Append((name: "Play", box: WorldRect(view.Play.Node.RectTransform!))).ToList();
        foreach (var row in new[] { top, icons })
        {
            Assert.All(row, part => Assert.True(part.box.Min.X >= screen.Min.X - Slack && part.box.Max.X <= screen.Max.X + Slack, $"{part.name} leaves the screen"));
            // Starts at 1 because each part is compared with the one before it.
            for (var i = 1; i < row.Count; i++)
            {
                Assert.True(row[i].box.Min.X >= row[i - 1].box.Max.X - Slack, $"{row[i - 1].name} ends at {row[i - 1].box.Max.X}, {row[i].name} starts at {row[i].box.Min.X}");
            }
        }
    }

    // With every picture button of the bottom bar shown, each language the game speaks, chosen while the lobby is open,
    // sets every button's name whole in its own room, on screen, and apart from the next one's.
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_bottom_bars_names_fit_apart_in_every_language_chosen_in_the_lobby(int width, int height)
    {
        using var languageScope = new LanguageScope();
        using var host = Lobby(width, height);
        var bar = Node.FindObjectOfType<MetaScreenView>()!.BottomPanel;
        var names = new[] { "Christmas", "Paint", "City", "Event", "Album", "Island" }.Select(name => bar.FindChild(name)!).ToList();
        // Showing all six at once makes the tightest case, whatever the player's state would have
        // hidden.
        names.ForEach(button => button.SetActive(true));
        var screen = WorldRect(bar.Parent!.RectTransform!);
        var faults = new List<string>();
        foreach (var code in Ornica.Core.Settings.LanguageCodes.Codes)
        {
            Localization.SetLanguage(code);
            // One frame lets the labels take the new language's text and lay it out before they
            // are measured.
            host.Step(1);
            var labels = names.Select(button => button.FindChild("Label")!.GetComponent<Engine.Text.Label>()!).ToList();
            faults.AddRange(labels.Where(l => l.Overflows).Select(l => $"{code}: \"{l.Text}\" does not fit under {l.Node.Parent!.Name}"));
            var boxes = labels.Select(l => WorldRect(l.Node.RectTransform!)).ToList();
            faults.AddRange(boxes.Where(b => b.Min.X < screen.Min.X - Slack).Select(_ => $"{code}: a name leaves the screen"));
            for (var i = 1; i < boxes.Count; i++)
            {
                // No slack is given here: names may touch, but must not cross at all.
                if (boxes[i].Min.X < boxes[i - 1].Max.X)
                    faults.Add($"{code}: the names of {names[i - 1].Name} and {names[i].Name} run together");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void A_picture_to_colour_is_seen_whole_and_its_plus_buttons_stand_apart(int width, int height)
    {
        // Caught from the callback so that the finally block can reach the same model.
        var model = (PlayerModel?)null;
        using var host = Lobby(width, height, m =>
        {
            model = m;
            m.TutorialChains!.Add("Painting_DialogTwo");
            // The sky, the hills and the lake coloured: the house, its roof and its door wait side by side.
            var progress = new PaintingProgress();
            for (var part = 1; part <= 7; part++)
            {
                progress.SetValue(part, Color.FromHex("#9FD2FF"));
            }

            // Only the first painting is unlocked and carries the coloured parts; the other four
            // entries are blank.
            m.PaintLocation = [new() { unlocked = true, progress = progress }, new(), new(), new(), new()];
            m.PaintingActive = true;
        });
        try
        {
            var view = Node.FindObjectOfType<MetaScreenView>()!;
            var camera = Camera.Main!;
            var centre = camera.Transform.Position;
            var (min, max) = WorldRect(view.Place.RectTransform!);
            // HalfWidth and OrthographicSize are half the view's width and height, so the centre
            // plus or minus them gives its edges.
            Assert.True(min.X >= centre.X - camera.HalfWidth - 0.01f && max.X <= centre.X + camera.HalfWidth + 0.01f, $"picture {min}..{max} is wider than the view");
            Assert.True(min.Y >= centre.Y - camera.OrthographicSize - 0.01f && max.Y <= centre.Y + camera.OrthographicSize + 0.01f, $"picture {min}..{max} is taller than the view");

            var slots = view.Place.FindChild("Slots")!.GetComponentsInChildren<Button>().Select(b => WorldRect(b.Node.RectTransform!)).ToList();
            // Guards the loop below, which would pass without comparing anything if fewer than two
            // buttons were found.
            Assert.True(slots.Count >= 3, $"{slots.Count} plus buttons");
            for (var i = 0; i < slots.Count; i++)
            {
                for (var j = i + 1; j < slots.Count; j++)
                {
                    // Measures from centre to centre, so buttons lying diagonally may have
                    // crossing boxes and still pass. A button 2 wide needs its neighbour at least
                    // 1.9 away.
                    var gap = Vector2.Distance(Centre(slots[i]), Centre(slots[j]));
                    Assert.True(gap >= (slots[i].Max.X - slots[i].Min.X) * 0.95f, $"plus buttons {i} and {j} overlap ({gap})");
                }
            }
        }
        finally
        {
            // Runs even when an assertion fails, so the flag does not stay set on the model after
            // the test.
            model!.PaintingActive = false;
        }
    }

    // The offers and the lottery stand at the screen's left edge and the buttons along its foot: the middle of every
    // slot of a city must lie clear of them all, with the view as near the slot as it goes.
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    public void Every_build_slot_of_every_city_can_be_tapped_with_every_offer_showing(int width, int height)
    {
        var hidden = new List<string>();
        foreach (var city in LobbyChecks.Cities())
        {
            // The city's name is also the name of a LocationType, whose number serves as the
            // location's index in the model.
            var index = (int)Enum.Parse<LocationType>(city);
            // Each city gets a host of its own, because the location has to be chosen before the
            // scene loads.
            using var host = Lobby(width, height, model =>
            {
                model.ActivateLocationById(index);
                model.CurrentLocationIndex = index;
            });
            var view = Node.FindObjectOfType<MetaScreenView>()!;
            var panel = view.TopBar;
            var lottery = view.BottomPanel.FindChild("Lottery")!;
            // The offers and the lottery are named outright because they may be hidden in this
            // state and are switched on below. Distinct drops a node found both by name and as a
            // button of the panel.
            var covers = new[] { panel.m_achievementPackBtn!.Node, panel.m_bundlePackBtn!.Node, panel.m_partyForThreeBtn!.Node, lottery }
                .Concat(view.BottomPanel.GetComponentsInChildren<Button>().Select(button => button.Node))
                .Distinct()
                .ToList();
            foreach (var cover in covers)
            {
                cover.SetActive(true);
            }

            var camera = Node.FindObjectOfType<LocationCameraController>()!;
            var place = WorldRect(view.Place.RectTransform!);
            foreach (var slot in view.Place.FindChild("Slots")!.GetComponentsInChildren<Button>(includeInactive: true))
            {
                // The slot's position as a fraction of the place's width: a slot at 30 in a place
                // from 10 to 50 gives 0.5.
                var across = (Centre(WorldRect(slot.Node.RectTransform!)).X - place.Min.X) / (place.Max.X - place.Min.X);
                // ClampBorderPosition limits the fraction to what the camera may reach, so a slot
                // near the end of the place is tested off centre, as a player would see it.
                camera.JumpTo(camera.ClampBorderPosition(across));
                host.RunSeconds(0.05f);
                // Measured again after the jump, since moving the camera changes how the slot lies
                // to the covers.
                var middle = Centre(WorldRect(slot.Node.RectTransform!));
                if (covers.FirstOrDefault(cover => Inside(middle, WorldRect(cover.RectTransform!))) is { } over)
                {
                    hidden.Add($"{city} {slot.Node.Name} under {over.Name}");
                }
            }
        }

        Assert.Empty(hidden);
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_tutorial_dialogs_speakers_ribbons_and_options_lie_on_screen(int width, int height)
    {
        using var host = Lobby(width, height);
        var message = CasinoTutorialController.Instance!.infoMessage;
        var overlay = message.Node.RectTransform!;
        var screen = WorldRect(overlay);
        // Big dialog, name frames, options and small dialog go through one list and one check.
        // Only the small dialog's parts change place from anchor to anchor.
        var parts = new List<RectTransform>();
        parts.AddRange(message.bigDialog.elements);
        parts.AddRange(message.bigDialog.nameFrames.Select(frame => frame!.RectTransform!));
        parts.AddRange(message.options.anchors);
        var small = message.smallDialog.Node;
        parts.AddRange(new[] { "Portrait", "Line", "Name" }.Select(name => small.FindChild(name)!.RectTransform!));

        foreach (var anchor in message.anchors)
        {
            // With keepWorld false the dialog keeps its local offset and so moves to the new
            // anchor; otherwise it would be measured at the same spot each time.
            small.SetParent(anchor.Node, keepWorld: false);
            foreach (var part in parts)
            {
                var (min, max) = WorldRect(part);
                // Only the left and right edges are compared, since the window shapes differ in
                // width alone.
                Assert.True(min.X >= screen.Min.X - Slack && max.X <= screen.Max.X + Slack,
                    $"{part.Node.Name} under {part.Node.Parent?.Name} spans {min.X}..{max.X}, the screen {screen.Min.X}..{screen.Max.X}");
            }
        }
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void A_small_dialog_at_any_place_leaves_the_bottom_bars_buttons_and_their_names_uncovered(int width, int height)
    {
        using var host = Lobby(width, height);
        var message = CasinoTutorialController.Instance!.infoMessage;
        var small = message.smallDialog.Node;
        var bar = Node.FindObjectOfType<MetaScreenView>()!.BottomPanel;
        // Each button gives two boxes, its own and its label's, so a name is guarded even where it
        // reaches outside the button. They are read once, as only the dialog moves in the loop.
        var buttons = new[] { "Christmas", "Paint", "City", "Event", "Album" }
            .Select(name => bar.FindChild(name)!)
            .SelectMany(button => new[] { WorldRect(button.RectTransform!), WorldRect(button.FindChild("Label")!.RectTransform!) })
            .ToList();
        var line = small.FindChild("Line")!;
        var tail = line.GetComponentInChildren<SpeechBubbleTail>(includeInactive: true)!;

        foreach (var anchor in message.anchors)
        {
            small.SetParent(anchor.Node, keepWorld: false);
            var bubble = WorldRect(line.RectTransform!);
            // The tail hangs below the bubble's box, towards the speaker.
            var tip = tail.TipOf!(BubbleTail.LowerLeft).Y * (bubble.Max.Y - bubble.Min.Y);
            // Adding the tip, which is negative when the tail hangs down, lowers the box's bottom
            // edge so that the tail counts as part of the bubble.
            var parts = new[] { (Min: bubble.Min with { Y = bubble.Min.Y + tip }, bubble.Max), WorldRect(small.FindChild("Name")!.RectTransform!), WorldRect(small.FindChild("Portrait")!.RectTransform!) };
            foreach (var part in parts)
            {
                Assert.DoesNotContain(buttons, button => Overlap(part, button));
            }
        }
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ru", false)]
    [InlineData("ru", true)]
    public void Every_big_story_line_is_seen_whole_at_four_to_three(string language, bool christmas)
    {
        using var languageScope = new LanguageScope();
        // The Christmas flag is set on the model before the scene loads, so the lobby opens with
        // that event on or off.
        using var host = Lobby(1024, 768, m => m.ChristmasEventActive = christmas, language);
        Localization.SetLanguage(language);
        var lessons = CasinoTutorialController.Instance!;
        var message = lessons.infoMessage;

        // The lessons are over for this player: the overlay is woken to show each line as its chain would.
        for (var node = message.Node; node is not null; node = node.Parent)
        {
            node.SetActive(true);
        }

        var screen = WorldRect(message.Node.RectTransform!);
        var faults = new List<string>();
        var shown = 0;
        var data = TutorialDataManager.Load();
        foreach (var chain in data.tutorialChains.Concat(data.helpsChains))
        {
            // Only full-screen messages that have a text are shown; states without an alias have
            // nothing to measure.
            foreach (var state in chain._states.Where(s => s.MessagePosition == TutorMessagePos.Full && !string.IsNullOrEmpty(s.Alias)))
            {
                message.ShowMessage(TutorMessagePos.Full, lessons.FormatString(state.Alias), true, state.charactersInfo ?? [], false);
                // Waits until the dialogue reports itself shown, with 60 * 20 = 1200 as the limit,
                // and then half a second more, so that bubbles are not measured in mid-motion.
                host.RunUntil(() => message.CurrDialogueIsShown(), 60 * 20);
                host.RunSeconds(0.5f);
                shown++;
                // A line may use only some of the bubbles; inactive ones would give boxes that
                // nobody sees.
                foreach (var bubble in message.bigDialog.elements.Where(e => e.Node.ActiveInHierarchy))
                {
                    var (min, max) = WorldRect(bubble);
                    if (min.X < screen.Min.X - Slack || max.X > screen.Max.X + Slack || min.Y < screen.Min.Y - Slack || max.Y > screen.Max.Y + Slack)
                    {
                        faults.Add($"{chain.Name}/{state.Id}: bubble {min}..{max} off the screen {screen.Min}..{screen.Max}");
                    }

                    if (bubble.Node.GetComponentsInChildren<Engine.Text.Label>().FirstOrDefault(l => l.Overflows) is { } label)
                    {
                        faults.Add($"{chain.Name}/{state.Id}: \"{label.Text}\" overflows its bubble");
                    }
                }
            }
        }

        // Without this the test would pass if the chains failed to load or the filter matched
        // nothing.
        Assert.True(shown > 40, $"only {shown} lines were shown");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_name_window_shows_every_avatar_inside_it_apart_from_the_name_and_continue(int width, int height)
    {
        using var host = Lobby(width, height);
        // Opens the window through the scene's own signal bus, so it is built and placed by the
        // game's popup code rather than by the test.
        SceneManager.ActiveScene.Container!.Bus.Fire(Ornica.UI.Signals.OpenPopupSignal.Create(PopupsScoup.CreateProfilePopup, null, null));
        host.RunSeconds(1);
        var view = Node.FindObjectOfType<Glimmerdale.Game.Social.Profile.CreateProfileView>()!;
        Assert.Equal(Glimmerdale.Game.Social.Profile.ProfileMediator.AvatarCount, view.avatars.Length);

        var screen = WorldRect(view.Node.GetComponentInParent<Canvas>()!.Node.RectTransform!);
        // The window has no box of its own to ask for here; the continue button's parent serves as
        // its body, so moving the button to another parent changes what is measured.
        var body = WorldRect(view.continueButton.Node.Parent!.RectTransform!);
        Assert.True(Within(body, screen), $"the window {body} leaves the screen {screen}");
        var others = new[] { WorldRect(view.nameInput.Node.RectTransform!), WorldRect(view.continueButton.Node.RectTransform!) };
        var tiles = view.avatars.Select(a => WorldRect(a.Node.RectTransform!)).ToList();
        for (var i = 0; i < tiles.Count; i++)
        {
            Assert.True(view.avatars[i].Node.ActiveInHierarchy && Within(tiles[i], body), $"avatar {i} at {tiles[i]} is not shown in the window {body}");
            Assert.DoesNotContain(others, other => Overlap(tiles[i], other));
            // Skipping the first i + 1 tiles compares each pair once and keeps a tile from being
            // compared with itself.
            Assert.DoesNotContain(tiles.Skip(i + 1), other => Overlap(tiles[i], other));
        }
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_colouring_list_keeps_its_play_button_on_the_cream_clear_of_the_frame_and_the_tiles(int width, int height)
    {
        using var host = Lobby(width, height);
        SceneManager.ActiveScene.Container!.Bus.Fire(Ornica.UI.Signals.OpenPopupSignal.Create(Glimmerdale.Game.UI.Framework.PopupsScoup.PaintEventPopup, null, null));
        host.RunSeconds(1);
        var view = Node.FindObjectOfType<PaintEventWindow>()!;

        var screen = WorldRect(view.Node.GetComponentInParent<Canvas>()!.Node.RectTransform!);
        // The cream area is taken as the node two levels above the list's content, so this depends
        // on how the window is nested.
        var body = WorldRect(view.content.Parent!.Parent!.RectTransform!);
        var play = WorldRect(view.playButton.Node.RectTransform!);
        Assert.True(Within(body, screen), $"the window {body} leaves the screen {screen}");
        Assert.True(Within(play, body), $"Play at {play} leaves the cream {body} for the frame");
        // The button's centre must match the body's centre across the window, within the slack
        // either way.
        Assert.InRange(Centre(play).X - Centre(body).X, -Slack, Slack);
        var tiles = view.content.Children.Where(t => t.ActiveSelf).Select(t => WorldRect(t.RectTransform!)).ToList();
        // An empty list would satisfy the overlap check below without proving anything.
        Assert.NotEmpty(tiles);
        Assert.DoesNotContain(tiles, tile => Overlap(tile, play));
    }

    /// <summary>
    /// A started place is drawn with at least LeastShownFill, while the reading follows the real
    /// progress: 1/34 is about 2.9% and reads 3%. At the ends the reading does not round away the
    /// truth: 0.004 reads 1%, not 0%, and 0.996 reads 99%, not 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0%")]
    [InlineData(0.004f, ProgressReading.LeastShownFill, "1%")]
    [InlineData(1f / 34, ProgressReading.LeastShownFill, "3%")]
    [InlineData(0.5f, 0.5f, "50%")]
    [InlineData(0.996f, 0.996f, "99%")]
    [InlineData(1f, 1f, "100%")]
    public void The_place_bar_shows_a_started_place_and_reads_its_percentage(float progress, float drawn, string reading)
    {
        using var host = Lobby(1920, 1080);
        var view = Node.FindObjectOfType<MetaScreenView>()!;
        view.TopBar.m_vipProgress!.FillAmount = progress;
        // The raw progress is written to the same FillAmount that is read back, so the lobby needs
        // these frames to replace it with the drawn value and set the text.
        host.Step(2);

        Assert.Equal(drawn, view.TopBar.m_vipProgress!.FillAmount, 4);
        Assert.Equal(reading, view.TopBar.progressButton!.Node.FindChild("Reading")!.GetComponent<Engine.Text.Label>()!.Text);
    }

    // A new player's eye goes to the lodge, whole in view at every shape (its walls and eaves take about 1100 canvas
    // units of the place); back from a level, the view is where it was left.
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_lodge_is_whole_in_the_first_view_and_the_view_comes_back_where_it_was_left(int width, int height)
    {
        // Half of the 1100 canvas units named above, at 100 canvas units to one world unit: 1100 /
        // 2 / 100 = 5.5.
        const float lodgeHalfWidth = 5.5f;
        using var host = Lobby(width, height);
        var camera = Node.FindObjectOfType<LocationCameraController>()!;
        // OrthographicSize is half the view's height; times the aspect ratio it gives half the
        // width.
        var halfView = camera.cam.OrthographicSize * camera.cam.Aspect;
        // Turns a canvas position counted from the place's left end into a world position counted
        // from its middle. With LodgeX at 1500 and a contentSize.X of 20, it is (1500 - 2000) /
        // 100 = -5.
        var lodge = (MetaUIScene.LodgeX - (camera.contentSize.X * 100)) / 100;
        var x = camera.cam.Transform.Position.X;
        Assert.True(lodge - lodgeHalfWidth >= x - halfView && lodge + lodgeHalfWidth <= x + halfView,
            $"the view from {x - halfView:0.0} to {x + halfView:0.0} cuts the lodge from {lodge - lodgeHalfWidth:0.0} to {lodge + lodgeHalfWidth:0.0}");

        // Moves away from the opening view, so that a lobby which merely opened at its default
        // position again would fail.
        camera.JumpTo(0.2f);
        var left = camera.cam.Transform.Position.X;
        // Loads the scene again in the same host, as a return from a level would; the camera
        // controller must be looked up anew afterwards.
        host.Load("MetaUI");
        host.RunSeconds(1);
        Assert.Equal(left, Node.FindObjectOfType<LocationCameraController>()!.cam.Transform.Position.X, 3);
    }

    /// <summary>
    /// Lets the inner box stick out by up to Slack on each side.
    /// </summary>
    private static bool Within((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Min.Y >= outer.Min.Y - Slack && inner.Max.Y <= outer.Max.Y + Slack;

    /// <summary>
    /// Boxes overlap only if they cross by more than Slack on both axes. Spans 0..10 and 9.6..20
    /// cross by 0.4 and count as apart; 0..10 and 9.4..20 cross by 0.6 and count as overlapping.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - Slack && b.Min.X < a.Max.X - Slack && a.Min.Y < b.Max.Y - Slack && b.Min.Y < a.Max.Y - Slack;

    private static Vector2 Centre((Vector2 Min, Vector2 Max) box) => (box.Min + box.Max) / 2;

    /// <summary>
    /// Takes no slack, and a point exactly on the edge is outside.
    /// </summary>
    private static bool Inside(Vector2 point, (Vector2 Min, Vector2 Max) box) =>
        point.X > box.Min.X && point.X < box.Max.X && point.Y > box.Min.Y && point.Y < box.Max.Y;

    // Every city's tile, the current one grown too, lies whole inside the row, left to right in story order.
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_place_list_shows_every_city_whole_in_story_order(int width, int height)
    {
        using var host = Lobby(width, height, model =>
        {
            // Adds entries until Dubai's index exists: the list needs one entry more than the
            // index, hence the <= in the condition.
            while (model.LocationsProgress.Count <= (int)LocationType.Dubai)
            {
                model.LocationsProgress.Add(new Ornica.Models.Data.LocationProgress(true));
            }

            // Making Dubai current makes its tile the grown one, which the last assertion compares
            // with the first tile.
            model.CurrentLocationType = LocationType.Dubai;
        });
        SceneManager.ActiveScene.Container!.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.CasinoLocationPopup, null, null));
        host.RunSeconds(1.5f);
        var view = Node.FindObjectOfType<CasinoLocationView>()!;
        var row = WorldRect(view.locationItems[0].Node.Parent!.Parent!.RectTransform!);
        // Measures the picture inside each tile, as that is the part whose size differs for the
        // current city.
        var pictures = view.locationItems.Select(tile => WorldRect(tile.itemTransform!.Node.RectTransform!)).ToList();

        Assert.Equal(Enum.GetValues<LocationType>().Length, pictures.Count);
        Assert.All(pictures, box => Assert.True(box.Min.X >= row.Min.X - Slack && box.Max.X <= row.Max.X + Slack, $"{box} leaves the row {row}"));
        // Zipping the list with itself shifted by one pairs each picture with its right-hand
        // neighbour, which checks order and spacing together.
        Assert.True(pictures.Zip(pictures.Skip(1)).All(pair => pair.First.Max.X <= pair.Second.Min.X + Slack));
        Assert.True(pictures[(int)LocationType.Dubai].Max.X - pictures[(int)LocationType.Dubai].Min.X > pictures[0].Max.X - pictures[0].Min.X);
    }

    /// <summary>
    /// Takes the smallest and largest coordinates of the corners, so the result is an upright box
    /// with Min below and left of Max, whatever the corners' order or the rectangle's rotation.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) WorldRect(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }
}

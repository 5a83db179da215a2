/*
 * Reads the birds' line and story tables through IslandDialogTables, from the shipped files or
 * from short texts, and checks what survives the reading. BirdTablesCheck then goes over the
 * parsed tables and returns its faults as text. Damage met while reading is logged instead, so
 * those tests create a host first and look in its Errors.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.UI;
using Glimmerdale.Scenes.Island.Birds;

namespace Glimmerdale.Game.Tests.Island;

/// <summary>The birds' lines and dialogs as shipped, and what a damaged table leaves of them.</summary>
public sealed class BirdTablesTests
{
    [Fact]
    public void The_shipped_tables_give_every_kind_of_line_every_bird_its_lines_and_dialogs_and_every_speaker_a_name_and_portrait()
    {
        // The check looks for the English text of the lines, so the texts are loaded before it
        // runs.
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        var dialogs = IslandDialogTables.ReadDialogs(File.ReadAllText(Path.Combine(Resources.ContentRoot, IslandDialogTables.DialogsPath + ".json")));
        var stories = IslandDialogTables.ReadStories(File.ReadAllText(Path.Combine(Resources.ContentRoot, IslandDialogTables.StoriesPath + ".json")));

        Assert.Empty(BirdTablesCheck.Run(dialogs, stories));
        // The test of left-out dialogs below refuses three speakers and accepts two, so the upper
        // limit is two and a shipped dialog has exactly two. The reader itself also accepts a
        // single speaker, as Lori's purchase dialog there shows.
        Assert.All(stories.PreBuy.Values.Concat(stories.Buy.Values), dialog => Assert.InRange(dialog.GetAllCharactersInDialog().Count, 2, IslandDialogTables.MaxSpeakers));
        // The older catalogue finds the first ten birds' dialogs by their names, in its own spellings.
        Assert.Same(stories.Buy[BirdType.Lori], stories.Catalogue.GetDialogInfo(BirdsDialogType.BuyBan));
        // Same, not Equal: the catalogue has to hand out the very object held in the dictionary,
        // so that a change to one is seen through the other.
        Assert.Same(stories.PreBuy[BirdType.KingBirdOfParadise], stories.Catalogue.GetDialogInfo(BirdsDialogType.PreBuyMialana));
        Assert.Equal(5, BirdRoster.At(Ornica.Meta.ScriptableObjects.Locations.LocationType.Harbor).Count());
        Assert.Equal(BirdType.CockatooInkaMale, BirdRoster.At(Ornica.Meta.ScriptableObjects.Locations.LocationType.ParrotsTree).First().Bird);
    }

    [Theory]
    [InlineData("", "is missing")]
    [InlineData("{ \"lines\": [", "can't be read")]
    public void A_missing_or_damaged_catalogue_leaves_the_birds_silent_and_says_so(string text, string logged)
    {
        // The error is expected here, so the host is told not to fail on it and collects it for
        // the last assertion.
        using var host = new HeadlessHost(failOnError: false);

        var dialogs = IslandDialogTables.ReadDialogs(text);

        Assert.Null(dialogs.GetDialogItems(DialogType.Common));
        Assert.Contains(host.Errors, error => error.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// Dialogs are dropped one by one, not bird by bird: Toucan loses the dialog before its
    /// purchase and keeps the one after it, and so does Lori.
    /// </summary>
    [Fact]
    public void A_dialog_of_an_unknown_speaker_or_of_more_speakers_than_the_window_shows_is_left_out_and_its_neighbours_kept()
    {
        using var host = new HeadlessHost(failOnError: false);
        const string text = """
            { "birds": {
                "Toucan": { "preBuy": [ { "speaker": "Jackie", "key": "A/1" }, { "speaker": "Baako", "key": "A/2" }, { "speaker": "Grace", "key": "A/3" } ],
                            "buy": [ { "speaker": "Jackie", "key": "B/1" }, { "speaker": "Ray", "key": "B/2" } ] },
                "Lori": { "preBuy": [ { "speaker": "Nobody", "key": "C/1" } ], "buy": [ { "speaker": "Ben", "key": "D/1" } ] },
                "Dodo": { "buy": [ { "speaker": "Ray", "key": "E/1" } ] } },
              "startStory": [ { "speaker": "Ray", "key": "S/1" } ] }
            """;

        var stories = IslandDialogTables.ReadStories(text);

        Assert.False(stories.PreBuy.ContainsKey(BirdType.Toucan));
        // Jackie has the first line in the text, yet Ray is named first here, so don't take this
        // list for the speaking order.
        Assert.Equal([CharacterNameType.Ray, CharacterNameType.Jackie], stories.Buy[BirdType.Toucan].GetAllCharactersInDialog());
        Assert.False(stories.PreBuy.ContainsKey(BirdType.Lori));
        Assert.True(stories.Buy.ContainsKey(BirdType.Lori));
        Assert.Equal("S/1", stories.Start!.DialogItems.Single().key);
        // One error for Toucan's three speakers and one for Lori's unknown speaker, which leaves
        // Dodo's entry to account for the third.
        Assert.Equal(3, host.Errors.Count);
    }

    [Fact]
    public void The_check_names_a_line_without_English_text_and_a_bird_without_its_dialogs()
    {
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        var dialogs = IslandDialogTables.ReadDialogs(File.ReadAllText(Path.Combine(Resources.ContentRoot, IslandDialogTables.DialogsPath + ".json")));
        var stories = IslandDialogTables.ReadStories(File.ReadAllText(Path.Combine(Resources.ContentRoot, IslandDialogTables.StoriesPath + ".json")));
        // Both faults are made in memory after reading, so the shipped files stay as they are.
        // GetDialogItems must return the live list, or the added line would not reach the check.
        dialogs.GetDialogItems(DialogType.Touch)!.Add(new DialogItem { key = "TOUCH_99" });
        stories.Buy.Remove(BirdType.Quetzal);

        var faults = BirdTablesCheck.Run(dialogs, stories).ToList();

        Assert.Contains(faults, fault => fault.Contains("\"TOUCH_99\" has no English text", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("Quetzal has no dialog after its purchase", StringComparison.Ordinal));
        // The shipped tables give no faults in the first test, so exactly these two changes must
        // show up and nothing else.
        Assert.Equal(2, faults.Count);
    }
}

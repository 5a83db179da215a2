/*
 * Checks the small widgets that show crowns: the entry for a person on a level, and the progress
 * bar with its bubbles. The widgets come from CrownWidgetsTemplate on a bare panel, and the tests
 * read their fields directly. Bubbles need time to pass, so those tests run the headless host
 * between changes.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Scenes.Social;

namespace Glimmerdale.Game.Tests.Social.Crowns;

public sealed class CrownWidgetsTests
{
    /// <summary>
    /// Eleven letters still fit whole. From twelve on, nine are kept and three dots added, so
    /// "Twelve chars" becomes "Twelve ch..."; an empty name shows the dots alone.
    /// </summary>
    [Theory]
    [InlineData("", "...")]
    [InlineData("Juniper", "Juniper")]
    [InlineData("Elevenchars", "Elevenchars")]
    [InlineData("Twelve chars", "Twelve ch...")]
    public void An_entry_shows_a_long_name_cut_to_nine_letters(string name, string shown) =>
        Assert.Equal(shown, LevelStartTopPlayerUI.ShortName(name));

    [Fact]
    public void An_entry_marks_the_player_or_a_friend_and_an_empty_one_hides_its_picture()
    {
        using var host = new HeadlessHost();
        var entry = CrownWidgetsTemplate.Entry(Node.CreateUI("Panel"), "Entry");
        entry.Init(new LevelCrownsProvider.FriendData { Name = "Theodora Ashdown", Score = 6120 }, false);
        Assert.Equal(("Theodora ...", "6120"), (entry._labelName!.Text, entry._labelProgress!.Text));
        Assert.Equal((false, true, true), (entry._currentPlayer!.Node.ActiveSelf, entry._friend!.Node.ActiveSelf, entry._avatarBack!.ActiveSelf));

        // The flag still chooses the mark, so an empty entry can be the player's own, here with
        // the friend's mark switched off.
        entry.Empty(true);
        Assert.Equal(("", ""), (entry._labelName.Text, entry._labelProgress.Text));
        Assert.Equal((true, false, false), (entry._currentPlayer.Node.ActiveSelf, entry._friend.Node.ActiveSelf, entry._avatarBack.ActiveSelf));
    }

    [Fact]
    public void A_bar_change_sends_bubbles_up_ten_times_faster_than_the_steady_ones_and_each_goes_at_the_end()
    {
        using var host = new HeadlessHost();
        var progress = CrownWidgetsTemplate.Progress(Node.CreateUI("Panel"));
        var bubbles = progress.GetComponentInChildren<CrownProgressBubbleParticles>()!;
        // Set before the first run so that the bubbles of the start take it too: they fly for 2
        // seconds, those of a bar change for 0.2.
        bubbles._flyTime = 2f;
        host.RunSeconds(0.1f);
        Assert.Equal(bubbles._spawnOnStart, bubbles.Bubbles.Count);

        progress._slider!.Value = 0.8f;
        host.RunSeconds(0.1f);
        // New bubbles are added at the end and none of the first has landed yet, so skipping the
        // starting ones leaves just the burst.
        var burst = bubbles.Bubbles.Skip(bubbles._spawnOnStart).ToList();
        Assert.Equal(bubbles._spawnOnValueChanged, burst.Count);
        host.RunSeconds(1.1f);
        // The burst is now 1.2 seconds old and long gone, while bubbles of the start, at 1.3 of
        // their 2 seconds, are still flying.
        Assert.All(burst, bubble => Assert.DoesNotContain(bubble, bubbles.Bubbles));
        Assert.Contains(bubbles.Bubbles, bubble => bubble.Image.Node.IsAlive);

        progress.Init(new LevelCrownsProvider.LevelData { Score = 5400 }, true);
        Assert.Equal("5400", progress._scoreText!.Text);
        Assert.False(progress._avatarTemplate!.ActiveSelf);
    }

    [Fact]
    public void A_crown_bar_made_on_a_shown_window_has_no_box_behind_it()
    {
        using var host = new HeadlessHost();
        var progress = CrownWidgetsTemplate.Progress(Node.CreateUI("Panel"));
        host.RunSeconds(0.2f);
        // The slider's node does carry an image, so the test asks for full transparency and not
        // for its absence.
        Assert.Equal(0f, progress._slider!.Node.GetComponent<Glimmerdale.Engine.Drawing.Image>()!.Color.A);
    }
}

/*
 * Checks the warning window in its two forms: one that keeps asking the server until it answers,
 * and a plain one with its own button text. The server is replaced by a queue of replies, and time
 * is run in short stretches to see when the button locks and unlocks.
 */
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Notices;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.UI;

[Collection(DataCollection.Name)]
public sealed class NoticeWindowTests
{
    [Fact]
    public void A_reconnecting_warning_tries_three_times_then_lets_the_player_try_again_and_closes_once_the_server_answers()
    {
        using var stage = new WindowStage("WarningInfoPopup");
        var mediator = stage.Root.GetComponent<WarningInfoMediator>()!;
        // An empty reply, a refusal and null all count as failures. They use up the first round of
        // three, which leaves "ok" for the second press.
        var replies = new Queue<string?>(["", "busy", null, "ok"]);
        var asked = 0;
        mediator.Ping = () =>
        {
            asked++;
            return Task.FromResult(replies.Dequeue());
        };
        var accept = stage.Find<Button>("Accept");

        accept.Press();
        stage.Run(0.5f);
        Assert.Equal(3, asked);
        Assert.False(accept.Interactable);
        stage.Run(0.6f);
        Assert.True(accept.Interactable);
        Assert.True(stage.IsOpen);

        accept.Press();
        stage.Run(1);
        Assert.Equal(4, asked);
        Assert.False(stage.IsOpen);
    }

    [Fact]
    public void A_plain_warning_shows_the_given_button_text_and_closes_at_once()
    {
        using var stage = new WindowStage("WarningInfoPopup");
        // The stage starts with the window open, so it is closed and opened again with the plain
        // form's arguments.
        stage.Press("Close");
        stage.Bus.Fire(OpenPopupSignal.Create("WarningInfoPopup", null, [false, "Windows/UPDATE"]));
        stage.Run(1);
        Assert.Equal("Windows/UPDATE", stage.Find<Button>("Accept").Node.GetComponentInChildren<LocalizedLabel>()!.Term);

        stage.Press("Accept");
        Assert.False(stage.IsOpen);
    }
}

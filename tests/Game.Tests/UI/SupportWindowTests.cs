/*
 * Tests the support window, which turns a typed message into a mailto link, and the balloons shown
 * when the system cannot open a link. The stage records opened links in Opened, or refuses them
 * when RefuseLinks is set, so both outcomes can be played through. A sent mail lets the window
 * close on the player's return, while a refused one leaves it open.
 */
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Privacy;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.UI;

[Collection(DataCollection.Name)]
public sealed class SupportWindowTests
{
    /// <summary>
    /// The é becomes two codes because its UTF-8 form has two bytes, c3 and a9. The hex digits are
    /// lower case, and the comparison depends on that.
    /// </summary>
    [Theory]
    [InlineData("a+b", "a%2bb")]
    [InlineData("two words", "two%20words")]
    [InlineData("é?&=", "%c3%a9%3f%26%3d")]
    public void The_mail_escapes_blanks_as_percent_twenty_and_a_typed_plus_as_its_code(string text, string escaped) =>
        Assert.Equal(escaped, SupportMail.Escape(text));

    [Fact]
    public void Send_is_only_possible_with_a_message_and_the_window_closes_when_the_player_comes_back_from_the_mail()
    {
        using var stage = new WindowStage("SupportPopup");
        var sent = 0;
        stage.Bus.Subscribe<SendSupportSignal>(() => sent++);
        var field = stage.Find<TextField>("Message");
        var send = stage.Find<Button>("Send");
        Assert.False(send.IsInteractable());

        field.Text = "Hello there";
        Assert.True(send.IsInteractable());
        stage.Press("Cancel");
        Assert.False(stage.IsOpen);
        // Closing empties the field and blocks Send again, so the next opening does not start with
        // the old message.
        Assert.Equal("", field.Text);
        Assert.False(send.Interactable);

        stage.Bus.Fire(OpenPopupSignal.Create("SupportPopup", null, ["UIMetaTexts/SUP_DES"]));
        stage.Run(1);
        // The third argument of the signal carries the term for the hint, and the field's label
        // must have taken it over.
        Assert.Equal("UIMetaTexts/SUP_DES", field.Hint!.Node.GetComponent<LocalizedLabel>()!.Term);
        field.Text = "1+1 is two";
        send.Press();
        Assert.Equal(1, sent);
        var mail = Assert.Single(stage.Opened);
        Assert.StartsWith("mailto:" + SupportMail.Address + "?subject=SUPPORT%2fGLIMMERDALE&body=", mail);
        // The body ends with the typed text in escaped form: "1+1 is two" becomes
        // 1%2b1%20is%20two.
        Assert.EndsWith("1%2b1%20is%20two", mail);

        // The system's mail program came up and the player came back.
        stage.Run(1);
        Assert.False(stage.IsOpen);
    }

    [Fact]
    public void Before_the_login_the_id_reads_bare_and_a_mail_the_system_refused_keeps_the_window_through_a_later_return()
    {
        using var stage = new WindowStage("SupportPopup");
        var id = stage.Find<Glimmerdale.Engine.Text.Label>("UserId");
        Assert.Equal("ID: ", id.Text);
        Assert.True(id.Node.ActiveInHierarchy);

        // Has to be set before Send is pressed, because the link is tried at that moment.
        stage.RefuseLinks = true;
        stage.Find<TextField>("Message").Text = "Hello there";
        stage.Find<Button>("Send").Press();
        stage.Run(0.3f);
        Assert.True(stage.IsOpen);
        // A balloon over Send says that no mail could be written, and the message stays for another try.
        var tip = Glimmerdale.Engine.Node.FindObjectOfType<SupportView>()!.cannotSendTip!;
        Assert.True(tip.Node.ActiveInHierarchy);
        Assert.Equal(Glimmerdale.Engine.Localization.Get(SupportView.CannotSendTerm), tip.m_message!.Text);
        Assert.Equal("Hello there", stage.Find<TextField>("Message").Text);
        stage.Run(1);

        // The player leaves the game and comes back for another reason: the window has nothing to close for.
        Glimmerdale.Engine.GameLoop.NotifyPause(true);
        Glimmerdale.Engine.GameLoop.NotifyPause(false);
        stage.Run(1);
        Assert.True(stage.IsOpen);
    }

    // A settings link the system cannot open says so in a balloon beside its button.
    [Theory]
    [InlineData("Social")]
    [InlineData("Featherholm")]
    public void A_link_the_system_cannot_open_is_said_so_beside_its_button(string button)
    {
        using var stage = new WindowStage(Glimmerdale.Game.UI.Framework.PopupsScoup.GameSettingsPopup);
        stage.RefuseLinks = true;
        var view = Glimmerdale.Engine.Node.FindObjectOfType<Glimmerdale.Game.UI.Settings.GameSettingsView>()!;
        // The two groups of buttons are searched as one list, so a row needs no more than the
        // button's name.
        var link = view._communityGoToBtns.Concat(view._ourGamesPlayBtns).First(b => b.Node.Name == button);
        link.Press();
        stage.Run(0.3f);

        var tip = view.m_cannotOpenTip!;
        Assert.True(tip.Node.ActiveSelf);
        Assert.Equal(Glimmerdale.Engine.Localization.Get(Glimmerdale.Game.UI.Settings.GameSettingsView.CannotOpenTerm), tip.m_message!.Text);
        var (balloon, pressed) = (tip.Node.RectTransform!.GetWorldCorners(), link.Node.RectTransform!.GetWorldCorners());
        // Corner 0 holds the lowest x and y and corner 2 the highest. The balloon must end at or
        // before the button's left edge, and their vertical spans must overlap; a balloon above or
        // below fails.
        Assert.True(balloon[2].X <= pressed[0].X && balloon[0].Y < pressed[2].Y && balloon[2].Y > pressed[0].Y, "the balloon is not beside its button");
    }
}

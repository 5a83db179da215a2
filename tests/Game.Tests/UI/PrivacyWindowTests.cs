using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Privacy;

namespace Glimmerdale.Game.Tests.UI;

[Collection(DataCollection.Name)]
public sealed class PrivacyWindowTests
{
    [Fact]
    public void Only_accepting_closes_the_privacy_window_and_it_tells_the_tutorial_and_saves_the_flags()
    {
        using var stage = new WindowStage("PrivacyPopup");
        var seen = 0;
        stage.Bus.Subscribe<IntroSeenSignal>(() => seen++);

        stage.ClickDim();
        Assert.True(stage.IsOpen);

        stage.Press("Terms");
        stage.Press("Privacy");
        Assert.Equal([PrivacyPopupMediator.TermsUrl, PrivacyPopupMediator.PrivacyUrl], stage.Opened);
        Assert.True(stage.IsOpen);

        stage.Press("Accept");
        Assert.False(stage.IsOpen);
        Assert.Equal(1, seen);
        Assert.True(stage.Model.PrivacyAccepted);
        Assert.True(stage.Model.IsIntroSeen);
        Assert.Equal(1, stage.Model.VideoIdx);
    }

    [Theory]
    [InlineData(false, "Terms", PrivacyPopupMediator.TermsUrl, "If none opens")]
    [InlineData(true, "Privacy", PrivacyPopupMediator.PrivacyUrl, "No browser could be opened")]
    public void A_link_leaves_a_note_with_the_page_address_whether_or_not_a_browser_opens(bool refused, string button, string address, string says)
    {
        using var stage = new WindowStage("PrivacyPopup");
        var note = stage.Find<Engine.Text.Label>("LinkNote");
        Assert.False(note.Node.ActiveSelf);

        stage.RefuseLinks = refused;
        stage.Press(button);

        Assert.True(note.Node.ActiveInHierarchy);
        Assert.Contains(says, note.Text, StringComparison.Ordinal);
        Assert.Contains(address, note.Text, StringComparison.Ordinal);
        Assert.True(stage.IsOpen);
    }
}

/*
 * Checks the privacy window, which the player can leave by accepting and not by clicking beside it
 * or by reading its pages. One test tries those other ways first and then accepts, watching the
 * signal and the saved flags. The other opens each page inside the window and goes back.
 */
using Glimmerdale.Engine;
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

        // A click on the dimmed area around the window has to be ignored, or the question could be
        // skipped.
        stage.ClickDim();
        Assert.True(stage.IsOpen);

        stage.Press("Terms");
        stage.Press("Back");
        stage.Press("Privacy");
        stage.Press("Back");
        Assert.True(stage.IsOpen);

        stage.Press("Accept");
        Assert.False(stage.IsOpen);
        Assert.Equal(1, seen);
        Assert.True(stage.Model.PrivacyAccepted);
        Assert.True(stage.Model.IsIntroSeen);
        Assert.Equal(1, stage.Model.VideoIdx);
    }

    [Theory]
    [InlineData("Terms", PrivacyPopupMediator.TermsTitle, PrivacyPopupMediator.TermsText, "agree to these terms")]
    [InlineData("Privacy", PrivacyPopupMediator.PolicyTitle, PrivacyPopupMediator.PolicyText, "on this device")]
    public void A_link_shows_the_games_own_page_in_the_window_and_back_returns_to_the_question(string button, string titleTerm, string textTerm, string says)
    {
        using var stage = new WindowStage("PrivacyPopup");
        var view = stage.Root.GetComponentsInChildren<PrivacyPopupView>(true).Single();
        var title = view.title!.Node.GetComponent<Engine.Text.Label>()!;
        // The title is kept before a page replaces it, so that Back can be checked against the
        // very same text.
        var question = title.Text;

        stage.Press(button);

        // The page is shown in the window itself, so no link may have been opened.
        Assert.Empty(stage.Opened);
        Assert.Equal(textTerm, view.OpenPage);
        Assert.Equal(Localization.Get(titleTerm), title.Text);
        // Looks for words of the page, since a label left with a bare term would be neither empty
        // nor right.
        Assert.Contains(says, view.pageText!.Node.GetComponent<Engine.Text.Label>()!.Text, StringComparison.Ordinal);
        // While a page is open the accept button is hidden; the player has to go back to the
        // question before answering it.
        Assert.False(view.acceptButton!.Node.ActiveInHierarchy);

        stage.Press("Back");
        Assert.Null(view.OpenPage);
        Assert.Equal(question, title.Text);
        Assert.True(view.acceptButton.Node.ActiveInHierarchy);
        Assert.True(stage.IsOpen);
    }
}

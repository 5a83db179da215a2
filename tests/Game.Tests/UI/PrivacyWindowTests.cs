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
}

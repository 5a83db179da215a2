/*
 * Checks when the intro story plays in a location and that its end opens the privacy popup. Open
 * sets the player's record, loads a small lobby scene with a StoryPlayer under a
 * VideoPlayerController, and records the popups asked for on that scene's bus. The test then runs
 * the game past the story's end and compares the stored video index and the recorded popups.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class IntroStoryTests : IDisposable
{
    private readonly DataScope _data;
    private readonly List<string> _opened = [];
    private PlayerModel _model = null!;

    public IntroStoryTests()
    {
        StaticState.ResetAll();
        _data = new DataScope();
        GameStart.Install();
        // The popup's name needs a registered window, as the story's end asks for it; a plain test
        // frame will do.
        Windows.Register<PopupWindowTests.TestMediator, PopupWindowTests.TestView>(
            PopupsScoup.PrivacyPopup, (root, view) => Windows.Frame(root, "Common/OK", 700).Root, WindowSample.Plain);
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        _data.Dispose();
    }

    /// <summary>
    /// The scene lists three clips, so index 2 is the last: it plays and moves the index to 3. At 3
    /// nothing is left to tell. Tahoe plays at index 0 and leaves it there.
    /// </summary>
    [Theory]
    [InlineData(LocationType.Brittany, 3, false, 3)]
    [InlineData(LocationType.Brittany, 2, true, 3)]
    [InlineData(LocationType.Tahoe, 0, true, 0)]
    public void Each_location_tells_its_story_once_and_its_end_asks_for_the_terms(LocationType location, int videoIdx, bool plays, int idxAfter)
    {
        var player = Open(location, videoIdx);
        Assert.Equal(plays, player.IsPlaying);
        // The picture must be showing exactly when the story plays; a player that runs behind
        // hidden images would fail.
        Assert.Equal(plays, player.Node.GetComponentsInChildren<Engine.Drawing.Image>().Any(image => image.Node.ActiveInHierarchy));
        // 840 steps are 14 seconds, enough for the story to end and ask for the terms.
        GameLoop.Step(60 * 14);

        Assert.Equal(idxAfter, _model.VideoIdx);
        Assert.Equal(plays ? [PopupsScoup.PrivacyPopup] : [], _opened);
    }

    private StoryPlayer Open(LocationType location, int videoIdx)
    {
        // The scene's factory fills this captured variable while the scene loads, so it is null
        // until then.
        StoryPlayer? player = null;
        SceneRegistry.Register("Lobby", ctx =>
        {
            var root = Node.CreateUI("Canvas");
            root.Layer = Layers.UI;
            root.AddComponent<Engine.Drawing.Canvas>();
            PopupLayer.Build(root);
            new LocationEventContext { m_resourceInstallers = [new BaseInteractiveResourcesContext()] }.InstallBindings(ctx.Container);
            var intro = new Node("Intro", root);
            player = new Node("Video", intro).AddComponent<StoryPlayer>();
            var video = intro.AddComponent<VideoPlayerController>();
            video.videoClipsNameStrings = ["Intro/Tahoe", "Intro/Tahoe", "Intro/Tahoe"];
            video.videoPlayer = player;
        });
        // The record is set before the load, because the controller chooses from it when the scene
        // starts.
        _model = Container.Project.Resolve<PlayerModel>();
        _model.CurrentLocationType = location;
        _model.VideoIdx = videoIdx;
        _model.PrivacyAccepted = false;
        SceneManager.Load("Lobby");
        // The scene's container exists only after the load, and subscribing before the first step
        // catches popups opened during the steps.
        SceneManager.ActiveScene.Container!.Bus.Subscribe<OpenPopupSignal>(s => _opened.Add(s.popupName));
        GameLoop.Step(2);
        return player!;
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.Services;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The goodbye to the Christmas cabin: it comes once, home in the city, and leaves the cabin finished and rewarded.</summary>
[Collection(DataCollection.Name)]
public sealed class ChristmasOverTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    public ChristmasOverTests()
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        Game.Bonus.DebugOptions.Instance.SkipTutorial();
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private static ChristmasEventOverPopupView? Shown() =>
        Node.FindObjectOfType<ChristmasEventOverPopupView>() is { IsAlive: true } view && view.IsVisible() ? view : null;

    private static PlayerModel Saved()
    {
        var saved = new PlayerModel();
        Assert.True(LocalDataStoreService.TryLoadFromLocal<PlayerModel>(saved));
        return saved;
    }

    [Fact]
    public void Home_from_the_finished_cabin_the_city_says_christmas_is_over_once()
    {
        var model = PlayerModel.Instance!;
        model.PrivacyAccepted = true;
        model.IsTessasDayLocationCompleted = true;
        _host.Load("MetaUI");
        _host.RunSeconds(3);
        var view = Shown()!;
        var trophy = view.reward;

        view.rewardButton.Press();
        _host.RunSeconds(1);

        // The story finished the cabin already: no flight, only the reward is marked.
        Assert.Null(Shown());
        Assert.True(trophy.IsAlive);
        Assert.True(Saved().IsTessasDayEventRewarded);

        _host.Load("MetaUI");
        _host.RunSeconds(3);
        Assert.Null(Shown());
    }

    [Fact]
    public void An_unfinished_cabin_is_finished_by_the_window_and_its_trophy_flies_away_before_it_closes()
    {
        var model = PlayerModel.Instance!;
        model.PrivacyAccepted = true;
        _host.Load("MetaUI");
        _host.RunSeconds(3);
        Assert.Null(Shown());
        SceneManager.ActiveScene.Container!.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.ChristmasEventOverPopup, null, null));
        _host.RunSeconds(1);
        var view = Shown()!;
        var trophy = view.reward;

        view.closeButton.Press();
        _host.RunSeconds(view.flyDuration / 2);
        Assert.NotNull(Shown());
        _host.RunSeconds(view.flyDuration * 2);

        Assert.False(trophy.IsAlive);
        Assert.Null(Shown());
        var saved = Saved();
        Assert.True(saved.IsTessasDayLocationCompleted && saved.IsTessasDayEventRewarded);
        Assert.Equal(["Love"], saved.LocationsCompletionOrder);
    }
}

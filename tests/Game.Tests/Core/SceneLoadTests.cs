/*
 * Tests SceneLoaderSystem both for a direct load and for a load through the in-between scene. The
 * constructor registers empty scenes, puts the scene model and the load signal into the project
 * container, and starts the loader there. Tests fire ActivateLoadSceneSignal, step frames, and
 * read the result from SceneManager and the shared SceneModel.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class SceneLoadTests : IDisposable
{
    private readonly SceneModel _model = new();
    private readonly SignalBus _bus;

    public SceneLoadTests()
    {
        StaticState.ResetAll();
        foreach (var name in new[] { "LoadingScreen", "MetaUI", "Gameplay", SceneLoaderSystem.LoadNextSceneName })
        {
            SceneRegistry.Register(name, ctx => new Node(ctx.Name + " root"));
        }

        var project = Container.Project;
        // The loader is injected from this container, so the tests read the same model it writes
        // to.
        project.BindInstance(_model);
        _bus = project.Bus;
        GlobalSignals();
        var node = new Node("Project");
        // The loader replaces scenes, so its own node has to outlive them.
        node.DontDestroyOnSceneLoad();
        var loader = node.AddComponent<SceneLoaderSystem>();
        project.Inject(loader);
        loader.Initialize();
        SceneManager.Load("LoadingScreen");
    }

    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void A_direct_load_changes_only_the_two_names()
    {
        Fire(false, "MetaUI");
        GameLoop.Step(10);
        Assert.Equal("MetaUI", SceneManager.ActiveScene.Name);
        Assert.False(_model.isLoading);
        Assert.Equal(0f, _model.loadingProgress);

        Fire(false, "Gameplay");
        // No frame is stepped after the second request, so both names are set within the Fire
        // call: the last is the scene being left, the other the one requested.
        Assert.Equal("MetaUI", _model.lastLoadedSceneName);
        Assert.Equal("Gameplay", _model.loadSceneName);
    }

    [Fact]
    public void Through_the_loading_scene_the_bar_climbs_and_rests_at_nine_tenths_for_a_second()
    {
        Fire(true, "Gameplay");
        var progress = new List<(float Time, float Value, string Scene)>();
        // The limit of 240 frames turns a load that never ends into a failed check below instead
        // of an endless loop.
        for (var frame = 0; frame < 240 && SceneManager.ActiveScene.Name != "Gameplay"; frame++)
        {
            GameLoop.Step();
            progress.Add((Time.UnscaledTime, _model.loadingProgress, SceneManager.ActiveScene.Name));
        }

        Assert.Equal("Gameplay", SceneManager.ActiveScene.Name);
        Assert.True(_model.isLoading);
        var between = progress.Where(p => p.Scene == SceneLoaderSystem.LoadNextSceneName).ToList();
        Assert.Equal(0f, between[0].Value);
        // Pairs each sample with the next one, so the bar may rest but must not fall back.
        Assert.True(between.Zip(between.Skip(1)).All(p => p.Second.Value >= p.First.Value));
        Assert.Equal(0.9f, between.Max(p => p.Value), 3);
        // The small margin allows for float rounding just under 0.9.
        var reached = between.First(p => p.Value >= 0.9f - 1e-4f).Time;
        // The last sample is the frame on which Gameplay became active. If the bar reached 0.9 at
        // 1.50 s, that must happen between 2.49 s and 2.60 s.
        Assert.InRange(progress[^1].Time - reached, 0.99f, 1.1f);
    }

    private void GlobalSignals() => _bus.DeclareSignal<ActivateLoadSceneSignal>();

    private void Fire(bool isAsync, string scene) => _bus.Fire(ActivateLoadSceneSignal.Create(isAsync, scene));
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Core;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class GameStartTests : IDisposable
{
    private readonly DataScope _data;

    public GameStartTests()
    {
        StaticState.ResetAll();
        _data = new DataScope();
        SceneRegistry.Register("LoadingScreen", ctx => new Node("Loading root"));
        SceneRegistry.Register("MetaUI", ctx => new Node("Lobby root"));
        GameStart.Install();
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        _data.Dispose();
    }

    [Fact]
    public void The_start_plays_the_loading_music_and_what_reaches_the_device_is_neither_silent_nor_clipped()
    {
        SceneManager.Load("LoadingScreen");
        GameLoop.Step(10);
        var music = MetaMusicController.Instance;
        Assert.Equal("loading", music.CurrentClip?.Name);
        Assert.True(music.IsPlaying);
        Assert.True(SpinUntil(() => music.CurrentClip!.IsLoaded));

        var sounds = Container.Project.Resolve<AudioController>();
        sounds.PreloadAudioForGroup(AudioClipGroupScope.UI);
        sounds.Play(AudioKey.UiButton);
        GameLoop.Step(120);

        var peak = 0f;
        var buffer = new float[2048];
        for (var i = 0; i < 40; i++)
        {
            GameLoop.Step();
            AudioSystem.Mix(buffer, 48000);
            peak = MathF.Max(peak, buffer.Max(MathF.Abs));
        }

        Assert.InRange(peak, 0.05f, 0.99f);
    }

    [Fact]
    public void The_lives_manager_stands_from_the_start_with_the_shared_record_and_reads_its_file()
    {
        var placed = Node.FindObjectOfType<LifesManager>(includeInactive: true);
        Assert.NotNull(placed);
        File.WriteAllText(_data.PathOf(DataManager.PLAYER_LIFES_JSON_NAME), "{\"MaxCount\":5,\"LifeCount\":2,\"TimeToNextLifeInMinute\":30}");

        SceneManager.Load("LoadingScreen");
        GameLoop.Step(2);

        Assert.Same(placed, LifesManager.Instance);
        Assert.Same(Resources.Load<Lifes>(PlayerManager.LifesPath), placed.Lifes);
        Assert.Equal(2, placed.Lifes.LifeCount);
        Assert.Single(Node.FindObjectsOfType<LifesManager>(includeInactive: true));
    }

    [Fact]
    public void Changing_scene_through_the_project_signal_goes_through_the_loader()
    {
        SceneManager.Load("LoadingScreen");
        Container.Project.Bus.Fire(ActivateLoadSceneSignal.Create(false, "MetaUI"));
        GameLoop.Step(10);
        Assert.Equal("MetaUI", SceneManager.ActiveScene.Name);
        Assert.NotNull(Node.FindObjectOfType<TransitionSceneManager>());
    }

    [Fact]
    public void The_sprite_library_gives_the_network_picture_and_the_numbered_default_avatars()
    {
        var library = Container.Project.Resolve<Glimmerdale.Game.Core.Common.SpritesLibrary>();
        Assert.NotNull(library.LoadDefaultAvatar(0));
        Assert.All(Enumerable.Range(1, 17), i => Assert.NotNull(library.LoadDefaultAvatar(i)));
        Assert.All(Enum.GetValues<Ornica.Models.Data.TaskType>(), t => Assert.NotNull(library.FindMatch3TaskSprite(t)));
        Assert.All(Enum.GetValues<Ornica.Models.Data.BoosterType>(), b => Assert.NotNull(library.FindMatch3BoosterSprite(b)));
        Assert.Null(library.FindSprite("Task_Unknown"));
    }

    private static bool SpinUntil(Func<bool> condition)
    {
        for (var i = 0; i < 200 && !condition(); i++)
        {
            System.Threading.Tasks.Task.Delay(25).Wait();
        }

        return condition();
    }
}

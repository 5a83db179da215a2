using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Tasks;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Core.Wiring;

/// <summary>
/// Fills the project container once at start, before the first scene's installer: the models, the task queues,
/// the sound service with its mixer and source pool, and the project-wide signals.
/// </summary>
public sealed class GlobalContext(AudioMixer m_mixer, SpritesLibrary spritesLibrary)
{
    public const int AudioPoolSize = 10;

    /// <summary>The online services that come after the models: profiles, the social network, avatars, the game server.</summary>
    public static event Action<Container>? ServicesInstalling;

    /// <summary>The player's authorisation, bound after the sprite library.</summary>
    public static event Action<Container>? AuthorizationInstalling;

    /// <summary>The studio's web services, the login and the campaigns, bound after the task queues.</summary>
    public static event Action<Container>? AccountServicesInstalling;

    public void InstallBindings(Container container)
    {
        container.Bind<SysNetworkModel>().AsSingle();
        container.Bind<PlayerModel>().AsSingle();
        container.Bind<PlayerCashModel>().AsSingle();
        container.Bind<PlayerGiveAskLifeModel>().AsSingle();
        container.Bind<SceneModel>().AsSingle();
        container.Bind<HardDialogModel>().AsSingle();
        container.Bind<TestFacebookModel>().AsSingle();
        ServicesInstalling?.Invoke(container);
        SignalDeclarations.DeclareProjectSignals(container.Bus);
        container.BindInterfacesAndSelfTo<SpritesLibrary>().FromInstance(spritesLibrary).AsSingle();
        AuthorizationInstalling?.Invoke(container);
        DeclaredSignals(container.Bus);
        container.Bind<TasksController>().AsSingle();
        Touches.MultiTouchEnabled = false;
        AccountServicesInstalling?.Invoke(container);
        container.BindInstance(m_mixer);
        AudioSystem.Register(m_mixer);
        container.Bind<AudioController.Pool>().FromMethod(_ => new AudioController.Pool(AudioPoolSize)).AsSingle();
        container.BindInterfacesAndSelfTo<AudioController>().AsSingle();
    }

    public static void DeclaredSignals(SignalBus bus) => bus.DeclareSignal<ActivateLoadSceneSignal>();
}

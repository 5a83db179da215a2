using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Scenes.Core.Audio;
using Glimmerdale.Scenes.Core.Transition;
using Ornica.Meta.ScriptableObjects.Wallet;
using Ornica.Models;

namespace Glimmerdale.Scenes.Core;

/// <summary>
/// What runs once before the first scene: the sound content, the project container's bindings, and the objects that
/// live for the whole run (the scene loader, the music, the transition screen, the island's sound manager).
/// </summary>
public static class GameStart
{
    public const string ProjectNodeName = "ProjectContext";

    /// <summary>Other start-up objects (the island records' loader) join here, after the container has started.</summary>
    public static event Action<Container>? Started;

    public static void Install()
    {
        // Files damaged before the first window can show are told about as soon as one can.
        Glimmerdale.Game.UI.Notices.StorageNotice.Watch();
        Sprite.RegisterLoader();
        AudioTemplates.Register();
        IslandAssets.Register();
        CoreScenes.Register();
        var project = Container.Project;
        new GlobalContext(GameMixer.Shared, CoreSprites.Build()).InstallBindings(project);
        var node = new Node(ProjectNodeName);
        node.DontDestroyOnSceneLoad();
        var loader = node.AddComponent<SceneLoaderSystem>();
        project.BindInterfacesAndSelfTo<SceneLoaderSystem>().FromInstance(loader);
        project.Start();
        PlaceRunObjects(project);
        Started?.Invoke(project);
    }

    private static void PlaceRunObjects(Container project)
    {
        var music = MetaMusicController.Instance;
        music.SetPlayerModel(project.Resolve<PlayerModel>());
        AudioTemplates.SetUpMusic(music);
        TransitionScreen.Build();
        PlaceIslandLoader();
        PlaceLivesManager();
        MetaAudioManager.Instance.m_audioManger = AudioManager.Instance;
    }

    // The island's lives manager stands from the first scene on with the shared lives record, so that its file is read
    // once at the start and every screen that spends or shows lives meets the same manager.
    private static void PlaceLivesManager()
    {
        var node = new Node(nameof(LifesManager));
        node.DontDestroyOnSceneLoad();
        using (Node.BeginBuild())
        {
            node.AddComponent<LifesManager>().Lifes = Resources.Load<Lifes>(PlayerManager.LifesPath)!;
        }
    }

    // The island records' loader reads them when it is made, so its references are set before its hooks run;
    // without them a won level would save the defaults over the player's record.
    private static void PlaceIslandLoader()
    {
        var node = new Node(nameof(DataLoader));
        using (Node.BeginBuild())
        {
            var loader = node.AddComponent<DataLoader>();
            loader.m_playerData = Resources.Load<PlayerData>(PlayerManager.PlayerDataPath);
            loader.m_playerWallet = Resources.Load<PlayerWallet>(PlayerManager.WalletPath);
            loader.m_lifes = Resources.Load<Lifes>(PlayerManager.LifesPath);
            loader.m_locationsDataList = [.. IslandAssets.Locations.LocationsInfoDict.Values];
            loader.m_levelsData = Resources.Load<Ornica.Match3.LevelsData>(PlayerManager.LevelsDataPath);
        }
    }
}

/*
 * Keeps the older scenes' bookkeeping and moves the screen between main menu, island and level.
 * The engine's load events feed a list of scenes plus an active and a last-loaded scene. The load
 * routines poll the engine frame by frame, and the delayed routines later adjust the same fields,
 * so the order of calls matters. The menu controller works beside this without loading a scene
 * itself: on start it shows the island group at once, and a button press stores whether sign-in
 * was wanted, then swaps the two groups under a fade.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Ornica.UI.Screens;

/// <summary>
/// The older scenes' way between the main menu, the island and a level: scenes load behind the loading scene, and the
/// scenes loaded while this object listens are kept by name. The engine holds one scene at a time, so each load
/// replaces the one before and "unloading" a scene only forgets it.
/// </summary>
public sealed class SceneTransitionManager : GenericSingleton<SceneTransitionManager>
{
    private const float GamePlayDelay = 1.5f;
    /// <summary>
    /// Seconds; ActivateLater and ShowFakePanel both wait this long, so a change here moves both.
    /// </summary>
    private const float ActivateDelay = 1.2f;
    private const float SceneLoadedDelay = 1f;
    private const float FakeProgressSeconds = 2f;

    public Scenes nextLoadScene;
    public Ornica.Match3.Level[] levelToPlay = [];
    public Ornica.Match3.PlayerStats? playerStats;
    /// <summary>
    /// New scenes go to the end, and LoadScene relies on that order when it takes the last entry of
    /// a name.
    /// </summary>
    public List<Scene> loadingScenes = [];
    public string? CurrentActiveScene;
    public bool MakeSceneActiveAfterLoad;

    private Scene? _activeScene;
    private Scene? _lastLoaded;
    /// <summary>
    /// Set by Transition and LoadScene but read by Loaded after its wait, so the newest of those
    /// calls decides.
    /// </summary>
    private bool _unloadPrevious;

    /// <summary>The older scenes, by build index; their names are the scenes' names.</summary>
    public enum Scenes
    {
        /// <summary>
        /// The engine is asked for a scene by the member's ToString(), so renaming a member changes
        /// which scene loads.
        /// </summary>
        Persistent = 0,
        MainMenu = 1,
        MetaGamePlay = 2,
        GamePlay = 3,
        LoadingScreen = 4,
    }

    public Scene? ActiveScene => _activeScene;

    public Scene? LastLoadedScene => _lastLoaded;

    public override void OnCreated()
    {
        base.OnCreated();
        // Stats assigned beforehand are kept. If they are still null after this, LoadGamePlayLevel
        // logs an error and goes on without setting a level.
        playerStats ??= Resources.Load<Ornica.Match3.PlayerStats>(Ornica.Match3.PlayerStats.ResourcePath);
    }

    public override void OnEnabled()
    {
        // OnDisabled has to remove these same two handlers, or the static events would go on
        // calling this object.
        SceneManager.SceneLoaded += OnSceneLoaded;
        SceneManager.SceneUnloaded += OnSceneUnloaded;
    }

    public override void OnDisabled()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
    }

    private void OnSceneLoaded(Scene scene)
    {
        // A scene reported by the event becomes active at once, whatever MakeSceneActiveAfterLoad
        // says; only Loaded reads that flag.
        loadingScenes.Add(scene);
        _activeScene = scene;
        _lastLoaded = scene;
    }

    private void OnSceneUnloaded(Scene scene) => loadingScenes.Remove(scene);

    public void LoadSceneByTransition(Scenes scene) => StartRoutine(Transition(scene));

    private IEnumerator Transition(Scenes scene)
    {
        _unloadPrevious = true;
        var loading = SceneManager.LoadAsync(Scenes.LoadingScreen.ToString());
        while (!loading.IsDone)
        {
            yield return null;
        }

        MakeSceneActiveAfterLoad = true;
        // Asked for only once the loading scene is in, because each load replaces the scene before
        // it and the target should come up from behind the loading screen.
        var target = SceneManager.LoadAsync(scene.ToString());
        while (!target.IsDone)
        {
            yield return null;
        }

        UIDirector.Instance.LoadingScreenUi?.DisableLoadingScreen();
    }

    /// <summary>Activates the loaded scene of that name, found by its name, or loads it in place of the loaded scenes.</summary>
    public void LoadScene(Scenes scene, bool activeteAfterload, bool unloadPrevios)
    {
        _unloadPrevious = unloadPrevios;
        Log.Info("Try load Scene" + scene);
        if (IsSceneLoaded(scene))
        {
            // Last always finds an entry, as IsSceneLoaded has just matched the same name.
            var loaded = loadingScenes.Last(s => s.Name == scene.ToString());
            _activeScene = loaded;
            // With MainMenu and then MetaGamePlay loaded, asking for MainMenu makes it active and
            // drops MetaGamePlay from the list; asking for MetaGamePlay drops nothing, as it is
            // itself the last loaded.
            if (unloadPrevios && _lastLoaded is { } last && last != loaded)
            {
                UnloadScene(last);
            }

            return;
        }

        SceneManager.Load(scene.ToString());
    }

    public bool IsSceneLoaded(Scenes scene)
    {
        Log.Info("Check on Scene is Loaded" + scene);
        return loadingScenes.Any(s => s.Name == scene.ToString());
    }

    public void UnloadScene(Scene scene) => loadingScenes.Remove(scene);

    public void LoadGamePlayLevel(int index)
    {
        if (playerStats is null)
        {
            Log.Error("not Set Player Stat Object in Scene Transition ");
        }
        else
        {
            // The index must lie within levelToPlay, which starts empty; one outside it throws
            // here, before the routine starts.
            playerStats.SetLevel(levelToPlay[index]);
        }

        StartRoutine(GamePlayLevel());
    }

    private IEnumerator GamePlayLevel()
    {
        yield return Wait.Seconds(GamePlayDelay);
        MakeSceneActiveAfterLoad = true;
        var load = SceneManager.LoadAsync(Scenes.MainMenu.ToString());
        while (!load.IsDone)
        {
            yield return null;
        }
    }

    public void ActivateSceneAfterLoad() => StartRoutine(ActivateLater());

    private IEnumerator ActivateLater()
    {
        yield return Wait.Seconds(ActivateDelay);
        _activeScene = _lastLoaded;
        UIDirector.Instance.EnviromentUI?.ChangeStateWorldUI(true);
    }

    public void SceneIsLoaded(Scene scene) => StartRoutine(Loaded(scene));

    private IEnumerator Loaded(Scene scene)
    {
        yield return Wait.Seconds(SceneLoadedDelay);
        // Read after the wait, so a change made during that second counts. When set, the scene
        // becomes both active and last loaded; otherwise it only becomes the last loaded and the
        // active field stays as it was.
        if (MakeSceneActiveAfterLoad)
        {
            if (_unloadPrevious && _activeScene is { } previous && previous != scene)
            {
                UnloadScene(previous);
            }

            loadingScenes.Add(scene);
            _lastLoaded = scene;
            _activeScene = scene;
            yield break;
        }

        _lastLoaded = scene;
        if (_unloadPrevious && _activeScene is { } active && active != scene)
        {
            UnloadScene(active);
        }
    }

    public IEnumerator FakeProgressBar()
    {
        var counter = 0f;
        // Adds up frame times and ends once they reach two seconds: at 0.5 seconds a frame it
        // yields four times.
        while (counter < FakeProgressSeconds)
        {
            counter += Time.DeltaTime;
            yield return null;
        }
    }

    public IEnumerator ShowFakePanel()
    {
        yield return Wait.Seconds(ActivateDelay);
    }
}

/// <summary>
/// The older main menu's two buttons: the first press of either is reported, and Connect asks the hub to sign in first.
/// A press fades the screen out, swaps the menu for the island group and fades back in.
/// </summary>
public sealed class MainMenuUIController : Component
{
    public const string PlayClickEvent = Track.Analytics.MainPlayEvent;
    public const string SocialClickEvent = Track.Analytics.MainSocialEvent;
    public const string LaunchEvent = Track.Analytics.MainLaunchEvent;
    public const float FadeSeconds = 1f;

    public Node? MainMenu;
    public Node? MetaGame;
    public Glimmerdale.Engine.Drawing.Image? Fade;
    public Track.TrackerScript? Tracker;
    /// <summary>
    /// Shared by both buttons and not set back here, so Connect after Play sends no second report,
    /// though its login choice is still stored.
    /// </summary>
    private bool _clicked;

    public override void OnStart()
    {
        Tracker ??= Track.TrackerScript.Instance;
        LoadAfterGamePlayLevel();
    }

    public void LoadAfterGamePlayLevel()
    {
        MetaGame?.SetActive(true);
        MainMenu?.SetActive(false);
        if (Glimmerdale.Game.Core.Scenes.TransitionSceneManager.IsPresentOnScene)
        {
            StartRoutine(Glimmerdale.Game.Core.Scenes.TransitionSceneManager.Instance.CloseWingDelay());
        }

        Tracker?.ValidateRequest();
    }

    public void OnPlayButtonClick() => Press(PlayClickEvent, pressedLogin: false);

    public void OnFbClicked() => Press(SocialClickEvent, pressedLogin: true);

    public void SendDevToDevAppLanchCustomEvent() => Track.Analytics.CustomMessageEvent(LaunchEvent);

    private void Press(string report, bool pressedLogin)
    {
        if (!_clicked)
        {
            Track.Analytics.CustomMessageEvent(report);
        }

        _clicked = true;
        (Tracker ?? Track.TrackerScript.Instance).PlayerData.IsPressedLogin = pressedLogin;
        FadeIn();
    }

    private void FadeIn()
    {
        if (Fade is not { } fade)
        {
            ShowMetaGame();
            return;
        }

        // The swap waits for the first fade to end, so the change happens under cover; both halves
        // together take two seconds. The local variable keeps them on one image even if the field
        // changes meanwhile.
        fade.FadeTo(1f, FadeSeconds).SetOwner(this).OnComplete(() =>
        {
            ShowMetaGame();
            fade.FadeTo(0f, FadeSeconds).SetOwner(this);
        });
    }

    private void ShowMetaGame()
    {
        MainMenu?.SetActive(false);
        MetaGame?.SetActive(true);
    }
}

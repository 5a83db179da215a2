/*
 * Covers a scene switch with a wing, a hint and a loading label, and loads the target scene after
 * a short delay. The asynchronous load methods dress the screen, close the wing, raise their
 * event, record the target in m_nextScene and start DelayedLoad, which reads that field once its
 * wait is over. Nothing in DelayedLoad opens the wing again: CloseWingDelay has to be run on this
 * instance, as WingOpener does when its scene starts. Showing and hiding of hints and hiding of
 * the wing go through NextFrame, while the label's dots run in one routine held in _dots.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Core.Scenes;

/// <summary>
/// Moves the player between the lobby and a level behind the transition screen: a wing closes over the old
/// scene with a hint and a loading label, the new scene loads behind it, and the new scene opens it again.
/// </summary>
public sealed partial class TransitionSceneManager : GenericSingleton<TransitionSceneManager>
{
    public const string LocationSceneName = "MetaUI";
    public const string Match3SceneName = "Gameplay";
    public const float TIME_TO_SHOW_LOADING_DOTS = 0.35f;
    public const float WING_FADEIN_DURATION = 0f;
    public const float WING_FADEOUT_DURATION = 0f;
    public const float WING_SET_ACTIVE_DELAY_MATCH3 = 0f;
    public const float WING_SET_ACTIVE_DELAY_META = 0f;
    public const string LoadInTrigger = "Load_in";
    public const string LoadOutTrigger = "Load_out";

    // The dots grow to three and shrink back; the routine gives up after this many steps.
    private const int MaxDotSteps = 100;
    /// <summary>
    /// Steps in one direction before the dots turn round; LoadingDots relies on starting with a
    /// growing swing, so that a shrinking one only takes off dots it has added.
    /// </summary>
    private const int DotsPerSwing = 3;
    private const float WingSoundVolume = 0.5f;

    /// <summary>The scenes the game switches between; <see cref="Gameplay"/> is the level scene's name.</summary>
    public enum Scenes
    {
        MainMenuPlusMeta = 0,
        Gameplay = 1,
        MenuPlusMeta = 2,
    }

    /// <summary>
    /// Raised by CloseWing before the wing's node is switched on. Like the other events here it
    /// starts with an empty handler, so it can be raised without a null check.
    /// </summary>
    public static event Action WingFadeInStarted = static () => { };

    /// <summary>Raised as the wing closes over the lobby for a level, before the level scene loads.</summary>
    public static event Action StartGameplayLevel = static () => { };

    public static event Action WingFadeOutStarted = static () => { };

    public static event Action WingFadeOutEnded = static () => { };

    /// <summary>Raised as the switch to the lobby begins, before the lobby scene loads.</summary>
    public static event Action OnLoadMetaGamePlayLevel = static () => { };

    /// <summary>
    /// The registered reset replaces each event's handler list with an empty one, which drops the
    /// subscribers; they have to subscribe again afterwards.
    /// </summary>
    static TransitionSceneManager() => StaticState.Register(() =>
    {
        WingFadeInStarted = static () => { };
        StartGameplayLevel = static () => { };
        WingFadeOutStarted = static () => { };
        WingFadeOutEnded = static () => { };
        OnLoadMetaGamePlayLevel = static () => { };
        Loading = false;
    });

    public static bool Loading { get; set; }

    /// <summary>Whether the island part of the game is the one in use; set by the island hub.</summary>
    public static bool IsMetaPartEnable { get; set; }

    /// <summary>
    /// The trigger names are hashed once per instance, and the animator is then driven by number.
    /// </summary>
    public readonly int LOAD_IN_TRIGGER = Animator.StringToHash(LoadInTrigger);
    public readonly int LOAD_OUT_TRIGGER = Animator.StringToHash(LoadOutTrigger);

    public Label? m_loadingText;
    public Animator? m_wingAnimator;
    public Node? m_wingPrefab;

    /// <summary>Seconds between closing the wing and starting the load.</summary>
    public float m_delay = 0.6f;

    public Node[] m_hintGos = [];
    public RectTransform? _character;

    private Node? m_hintGo;
    /// <summary>
    /// The scene asked for last, set before its load begins. Each switch moves the old value into
    /// m_lastScene: after a first level and a return to the lobby, m_lastScene is "Gameplay" and
    /// this is "MetaUI".
    /// </summary>
    private string? m_nextScene;
    private string? m_lastScene;
    /// <summary>
    /// Position of the next hint in m_hintGos; zero means that a new round begins and the hints are
    /// shuffled first.
    /// </summary>
    private int m_index;
    private Routine? _dots;

    public Animator? WingAnimator => m_wingAnimator;

    public Node? WingPrefab => m_wingPrefab;

    /// <summary>
    /// Starts a level behind the wing. StartGameplayLevel is raised before m_nextScene changes, so
    /// a handler that calls GetCurrentScene still gets the scene being left.
    /// </summary>
    public void LoadGamePlayLevel()
    {
        MetaMusicController.Instance.PlaySceneMusic(Match3SceneName);
        HideHints();
        ChooseNextHint();
        SetCharacterVisible(true);
        ShowHintNextFrame();
        RestartDots();
        CloseWing();
        StartGameplayLevel();
        m_lastScene = m_nextScene;
        // The enum member's name is the scene name, "Gameplay", equal to Match3SceneName; renaming
        // the member would change which scene is loaded.
        m_nextScene = nameof(Scenes.Gameplay);
        StartRoutine(DelayedLoad());
    }

    /// <summary>Where a level goes back to: the island for a level of its events, else the lobby.</summary>
    public static string ReturnSceneName => Container.Need<IIslandEvents>().EventLevelActive ? LoadingSceneUIController.HubSceneName : LocationSceneName;

    /// <summary>
    /// Coming back from a level shows a hint and hides the character, and the target may be the
    /// island. Otherwise the character shows without a hint and the target is the lobby.
    /// </summary>
    public void LoadMetaGamePlayLevel(bool isReturnFromMatch3)
    {
        var scene = isReturnFromMatch3 ? ReturnSceneName : LocationSceneName;
        MetaMusicController.Instance.PlaySceneMusic(scene);
        // Needed on both paths: ChooseNextHint also clears the hints, but it runs only on a return
        // from a level.
        HideHints();
        if (isReturnFromMatch3)
        {
            ChooseNextHint();
            ShowHintNextFrame();
        }

        SetCharacterVisible(!isReturnFromMatch3);
        RestartDots();
        CloseWing();
        OnLoadMetaGamePlayLevel();
        m_lastScene = m_nextScene;
        m_nextScene = scene;
        StartRoutine(DelayedLoad());
    }

    /// <summary>
    /// Switches in the same call, with no wing, hint, dots or delay, yet still plays the music,
    /// raises the event and records the scenes as the asynchronous path does.
    /// </summary>
    public void LoadMetaGamePlayLevelSync()
    {
        var scene = ReturnSceneName;
        MetaMusicController.Instance.PlaySceneMusic(scene);
        OnLoadMetaGamePlayLevel();
        m_lastScene = m_nextScene;
        m_nextScene = scene;
        SceneManager.Load(scene);
    }

    /// <summary>
    /// Plays the wing shut and open over the current scene; no scene is loaded and m_nextScene
    /// stays as it was.
    /// </summary>
    public void ShowLocationTransitionScreen()
    {
        StartRoutine(CloseAndOpen());
        RestartDots();
    }

    /// <summary>Opens the wing after a switch; the scene that has just opened starts it.</summary>
    public IEnumerator CloseWingDelay()
    {
        WingFadeOutStarted();
        yield return Wait.Seconds(0f);
        LoadOut();
        // Raised straight after the opening trigger is set, without waiting for the animation to
        // finish.
        WingFadeOutEnded();
    }

    /// <summary>
    /// The wing, hint and label are touched only when there is an animator, but Loading is cleared
    /// either way.
    /// </summary>
    public void LoadOut()
    {
        if (m_wingAnimator is not null)
        {
            HideHintNextFrame();
            m_wingAnimator.SetTrigger(LOAD_OUT_TRIGGER);
            StopDots();
            m_loadingText?.Node.SetActive(false);
            HideWingNextFrame();
        }

        Loading = false;
    }

    /// <summary>
    /// Names the target from the moment a switch is requested, so during the delay and the load it
    /// is already ahead of the scene on screen.
    /// </summary>
    public string? GetCurrentScene() => m_nextScene;

    public string GetLastScene() => m_lastScene ??= "";

    private void CloseWing()
    {
        WingFadeInStarted();
        m_wingPrefab?.SetActive(true);
        m_wingAnimator?.SetTrigger(LOAD_IN_TRIGGER);
    }

    private IEnumerator DelayedLoad()
    {
        // m_nextScene is read only after this wait, so a request made meanwhile changes what is
        // loaded here.
        yield return Wait.Seconds(m_delay);
        if (string.IsNullOrEmpty(m_nextScene))
        {
            Log.Info("Cant  find scene --- " + m_nextScene);
            yield break;
        }

        // Activation is not held back, so the new scene takes over by itself when ready; the loop
        // below only waits for that.
        var load = SceneManager.LoadAsync(m_nextScene, holdActivation: false);
        while (!load.IsDone)
        {
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator CloseAndOpen()
    {
        if (m_wingAnimator is null)
        {
            yield break;
        }

        MetaAudioManager.Instance.PlayUIAudio(UIAudioType.Wing, WingSoundVolume);
        m_wingPrefab?.SetActive(true);
        m_wingAnimator.SetTrigger(LOAD_IN_TRIGGER);
        yield return Wait.Seconds(0f);
        HideHintNextFrame();
        StopDots();
        m_loadingText?.Node.SetActive(false);
        m_wingAnimator.SetTrigger(LOAD_OUT_TRIGGER);
        HideWingNextFrame();
    }

    private void HideHints()
    {
        foreach (var hint in m_hintGos)
        {
            hint.SetActive(false);
        }
    }

    /// <summary>
    /// Takes the hints in shuffled order, each place once per round. With three hints m_index goes
    /// 0, 1, 2 and back to 0, and the next call shuffles again. With no hints m_hintGo becomes
    /// null, which the show and hide steps accept.
    /// </summary>
    private void ChooseNextHint()
    {
        HideHints();
        if (m_hintGos.Length == 0)
        {
            m_hintGo = null;
            return;
        }

        if (m_index == 0)
        {
            m_hintGos.Shuffle();
        }

        m_hintGo = m_hintGos[m_index];
        m_index++;
        if (m_index == m_hintGos.Length)
        {
            m_index = 0;
        }
    }

    private void SetCharacterVisible(bool visible) => _character?.Node.SetActive(visible);

    private void ShowHintNextFrame()
    {
        // The hint is copied now, so a later ChooseNextHint cannot change which node the delayed
        // action shows.
        var hint = m_hintGo;
        StartRoutine(NextFrame(() => hint?.SetActive(true)));
    }

    private void HideHintNextFrame()
    {
        var hint = m_hintGo;
        if (hint is not null)
        {
            StartRoutine(NextFrame(() => hint.SetActive(false)));
        }
    }

    private void HideWingNextFrame()
    {
        var wing = m_wingPrefab;
        StartRoutine(NextFrame(() => wing?.SetActive(false)));
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return Wait.Seconds(0f);
        action();
    }

    private void RestartDots()
    {
        StopDots();
        _dots = StartRoutine(LoadingDots());
    }

    /// <summary>
    /// Called before each start as well, so two dot routines never write to the label at once.
    /// </summary>
    private void StopDots()
    {
        if (_dots is not null)
        {
            StopRoutine(_dots);
            _dots = null;
        }
    }

    /// <summary>
    /// Starting from "Loading", steps 0 to 2 build "Loading..." and steps 3 to 5 take it back to
    /// "Loading". A hundred steps of 0.35 seconds end it after about 35 seconds.
    /// </summary>
    private IEnumerator LoadingDots()
    {
        yield return Wait.Seconds(0f);
        if (m_loadingText is null)
        {
            yield break;
        }

        m_loadingText.Node.SetActive(true);
        var text = m_loadingText.Text;
        // An earlier run may have stopped midway and left dots, so the text is cut at its first
        // one: "Loading.." becomes "Loading".
        var cut = text.IndexOf('.', StringComparison.Ordinal);
        if (cut >= 0)
        {
            text = text[..cut];
        }

        var adding = false;
        for (var counter = 0; counter < MaxDotSteps; counter++)
        {
            // A label hidden by itself or through a parent ends the routine even when StopDots was
            // not called.
            if (!m_loadingText.Node.ActiveInHierarchy)
            {
                yield break;
            }

            // Flips at step 0 too, so the false set above becomes true and the first swing adds
            // dots.
            if (counter % DotsPerSwing == 0)
            {
                adding = !adding;
            }

            text = adding ? text + "." : text[..^1];
            m_loadingText.Text = text;
            yield return Wait.Seconds(TIME_TO_SHOW_LOADING_DOTS);
        }
    }
}

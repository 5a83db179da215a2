using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>
/// Plays the lobby's tutorial chains state by state: the main chains on a new player's first visits, then help chains
/// when the lobby asks for them. Each state shows the overlay, lets only its targets be touched, calls its script
/// methods by name and waits for a tap, a script or a named completion.
/// </summary>
public partial class TutorialController : Component, IAwaitInject<InputBlocker>, IAwaitInject<ILocationCamera>, IPopupTutorialListener
{
    public const string TutorialUiLayer = TutorialLayer.Name;
    public const string SceneName = "MetaUI";

    public TutorialInfoMessage infoMessage = null!;
    public Node inputLocker = null!;
    public Graphic? _fader;
    public Node? _mask;
    public Node? canvas;

    [Inject]
    protected PlayerModel _model = null!;

    protected TutorialDataManager _dataManager = null!;
    protected TutorChain? _currentChain;
    protected TutorStateInfo? _curreStateInfo;
    protected bool _tutorialStart;

    // Set by GiveBackPreviousState: the state that ends now is followed by the one before it.
    private bool _stepBack;

    // A help chain asked for before the tutorial started with the scene.
    private string? _helpAtStart;

    // Tags name several elements at once: the three look tiles of the chooser share one.
    private readonly Dictionary<string, List<ITutorialElement>> _tutorialElements = [];

    public bool acceptOn;
    public bool selectionOn;

    public InputBlocker? InputBlocker { get; private set; }

    public ILocationCamera? LocationCam { get; private set; }

    public List<ITutorialElement>? CurrentElements { get; private set; }

    public bool IsHelpStateNow { get; set; }

    public TutorData? Data => _dataManager?.Data;

    /// <summary>The main tutorial is done and no help chain plays.</summary>
    public bool IsTutorialComplete => Data is { TutorComplete: true } && !IsHelpStateNow;

    /// <summary>The state on screen, or null between states.</summary>
    public TutorStateInfo? CurrentState => _curreStateInfo;

    public TutorChain? CurrentChain => _currentChain;

    public event Action? OnTutorialComplete;

    public event Action? OnChainEventComplete;

    /// <summary>A state is about to point at its targets, which the lobby may have to bring into reach first.</summary>
    public event Action<TutorStateInfo>? StatePointing;

    /// <summary>Runs once, at the next completion of a state.</summary>
    public event Action? OnCompleteCurrentState;

    public virtual void Init(InputBlocker obj) => InputBlocker = obj;

    public virtual void Init(ILocationCamera obj) => LocationCam = obj;

    public override void OnCreated()
    {
        _model ??= PlayerModel.Instance!;
        ResetObjectsState();
        SceneManager.SceneLoaded += OnSceneLoaded;
        _dataManager = new TutorialDataManager(_model);
        SimpleInjection.AwaitInject<InputBlocker>(this);
        SimpleInjection.AwaitInject<ILocationCamera>(this);
        RegisterAsSingleton();
        infoMessage.InitLocationItems(GetLocationItemsPath());
    }

    public override void OnDestroyed()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        UnregisterAsSingleton();
        SimpleInjection.StopAwaiting(this);
    }

    protected virtual void RegisterAsSingleton()
    {
        SimpleInjection.RegisterAsSingleton(this);
        SimpleInjection.RegisterAsSingleton<IPopupTutorialListener>(this);
    }

    protected virtual void UnregisterAsSingleton()
    {
        SimpleInjection.UnregisterAsSignleton<TutorialController>();
        SimpleInjection.UnregisterAsSignleton<IPopupTutorialListener>();
    }

    /// <summary>The translation of a term; the lobby script fills in the player's name and the place.</summary>
    public virtual string FormatString(string? term) => string.IsNullOrEmpty(term) ? "" : Localization.Get(term);

    /// <summary>The help chains the lobby looks for after a return to it; the base has none.</summary>
    public virtual void CheckHelps()
    {
    }

    /// <summary>A popup with a tutorial tag finished showing or hiding: states named "WaitFor" + its tag are done.</summary>
    public virtual void OnPopupAnimationComplete(string popupName) => CompleteStateIf("WaitFor" + popupName);

    public int getPlayerLvl() => _model.level;

    public string GetLocationItemsPath()
    {
        const string root = "tutorialDialogueItems/";
        string[] cities = ["Taho", "Hawai", "Brittany", "London", "Bali", "Dubai"];
        if (_model.MarkTessaEventActive)
        {
            return root + "MarkAndTessa/";
        }

        if (_model.ChristmasEventActive)
        {
            return root + "Christmas/";
        }

        var index = _model.CurrentLocationIndex;
        return !_model.PaintingActive && index is >= 0 and < 6 ? root + cities[index] + "/" : root + "All/";
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != SceneName || !IsAlive)
        {
            return;
        }

        if (!_tutorialStart)
        {
            StartRoutine(StartTutorial());
        }
        else
        {
            CheckHelps();
        }
    }
}

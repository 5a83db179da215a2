using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Tasks;

namespace Glimmerdale.Game.Lobby;

/// <summary>A city place's story event: slides that fade into one another, dialogs and a choice, queued as one group.</summary>
public abstract class BaseLocationEventController : Component
{
    public const float DurationFadeScreen = 0.5f;
    public const float DelayForSwitchScreen = 0.01f;
    public const string EventTasksNamespace = "LocEvent";

    public Node[] _slides = [];
    public SpriteRenderer _fadeScreen = null!;

    [Inject]
    public SignalBus _signalBus = null!;

    [Inject]
    public TasksController _tasksCtrl = null!;

    public abstract void StartLocationEvent();

    public void ClearEventTasks() => _tasksCtrl.InterruptAll(EventTasksNamespace);

    // The task queues outlive the scene: an event left half told (the lobby loaded over it) would otherwise hold its
    // queue with steps of slides that are gone, and the next visit's story would wait behind them forever.
    public override void OnDestroyed()
    {
        if (_tasksCtrl is not null)
        {
            ClearEventTasks();
        }
    }

    /// <summary>The screen fades out, the slide changes, and the screen fades back in.</summary>
    public Tween SwitchSlide(int slideIndex)
    {
        _fadeScreen.Color = _fadeScreen.Color with { A = 0 };
        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Append(_fadeScreen.FadeTo(1f, DurationFadeScreen));
        sequence.AppendCallback(() => SetVisibleSlide(slideIndex));
        sequence.AppendInterval(DelayForSwitchScreen);
        sequence.Append(_fadeScreen.FadeTo(0f, DurationFadeScreen));
        return sequence;
    }

    public ITask CreateSwitchSlideTask(int slideIndex) => new StartAndWaitTweenTask(() => SwitchSlide(slideIndex));

    public void SetVisibleSlide(int index)
    {
        for (var i = 0; i < _slides.Length; i++)
        {
            _slides[i].SetActive(i == index);
        }
    }
}

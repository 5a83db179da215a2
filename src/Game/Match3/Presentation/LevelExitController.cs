using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Ornica.Models;

namespace Ornica.Match3.UI;

/// <summary>The exit question: the goals with what is left of them, or their done marks; leaving after a move costs a life, staying plays on.</summary>
public sealed class LevelExitController : UIPanel
{
    public TaskSlot? ObjectiveOne;
    public TaskSlot? ObjectiveTwo;
    public Sprite? _eventLivesSprite;
    public Sprite? _christmasLivesSprite;
    public Image? _livesImage;
    public RectTransform? _livesTextTransform;
    public Button? Confirm;
    public Button? Cancel;

    /// <summary>Turns a goal's sprite key into its picture.</summary>
    public Func<string?, Sprite?> SpriteOf = _ => null;

    /// <summary>Raised once when the question closes, whichever way; then forgotten.</summary>
    public Action ClosePopupEvent = static () => { };

    private EventLivesLook? _eventLives;
    private LoneGoalCentring? _loneGoal;

    private static PlayerModel? _model => PlayerModel.Instance;

    public override void OnCreated()
    {
        Confirm?.OnClick.AddListener(OnExitButtonPressed);
        Cancel?.OnClick.AddListener(DeactivateDelegate);
    }

    public override void ActivateDelegate()
    {
        base.ActivateDelegate();
        ObjectiveOne?.Node.SetActive(false);
        ObjectiveTwo?.Node.SetActive(false);
        if (m_UICauser?.Data<LevelExitDataContainer>() is { } data)
        {
            ShowGoals(data);
        }

        ShowEventLives();
    }

    /// <summary>Leaving: the level's own exit runs first, then the question closes.</summary>
    public void OnExitButtonPressed()
    {
        m_UICauser?.Click?.Invoke();
        OnClosePopup();
    }

    /// <summary>Staying: play resumes and the question closes; the panel belongs to the scene and is never pooled.</summary>
    public override void DeactivateDelegate()
    {
        m_UICauser?.Disable?.Invoke();
        OnClosePopup();
    }

    public void OnClosePopup()
    {
        var closed = ClosePopupEvent;
        ClosePopupEvent = static () => { };
        closed();
        Node.SetActive(false);
    }

    private void ShowGoals(LevelExitDataContainer data)
    {
        ShowGoal(ObjectiveOne, data.ObjectiveOneSprite, data.ObjectiveOneLeft, data.IsFirstObjectiveComplete, shown: true);
        ShowGoal(ObjectiveTwo, data.ObjectiveTwoSprite, data.ObjectiveTwoLeft, data.IsSecondsObjectiveComplete, data.IsTwoObjectiveLevel);
        _loneGoal ??= LoneGoalCentring.Of(ObjectiveOne?.Node, ObjectiveTwo?.Node);
        _loneGoal?.Apply(!data.IsTwoObjectiveLevel);
    }

    // A goal still open shows what is left of it, as the goals panel does; a met goal shows its done mark instead.
    private void ShowGoal(TaskSlot? slot, string? sprite, int left, bool complete, bool shown)
    {
        if (slot == null)
        {
            return;
        }

        slot.Initialize(complete ? string.Empty : Math.Max(0, left).ToString(System.Globalization.CultureInfo.InvariantCulture), string.Empty, SpriteOf(sprite), complete);
        slot.textField?.SetActive(!complete);
        slot.MarkSuccess?.SetActive(complete);
        slot.MarkFail?.SetActive(false);
        slot.Node.SetActive(shown);
    }

    // An event's attempt costs one of the event's own lives, and its picture says so.
    private void ShowEventLives() =>
        (_eventLives ??= new EventLivesLook(_livesImage, _livesTextTransform)).Apply(_model, _eventLivesSprite, _christmasLivesSprite);

    /// <summary>What the exit question shows: the goals, what is left of each, and which of them are met.</summary>
    public sealed class LevelExitDataContainer : GenericDataContainer
    {
        public string? ObjectiveOneSprite;
        public string? ObjectiveTwoSprite;
        public bool IsTwoObjectiveLevel;
        public int ObjectiveOneLeft;
        public int ObjectiveTwoLeft;
        public bool IsFirstObjectiveComplete;
        public bool IsSecondsObjectiveComplete;
        public bool IsUserMakeMove;
    }
}

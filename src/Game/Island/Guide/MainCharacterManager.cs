using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Ray, the parrot who guides the player on the island: he greets the player after a level with a line that fits its
/// result, tells a fact now and then, answers a double tap, flies to a dialog's place and back for the tutorial and the
/// story, wears the crown the player picked, and shows hearts when something new is placed.
/// </summary>
public sealed class MainCharacterManager : GenericSingletonDestroyable<MainCharacterManager>, IPointerDownHandler
{
    public const string CLICK_ANIMATION_TRIGGER_1 = "Dialogue_greeting_4";
    public const string CLICK_ANIMATION_TRIGGER_2 = "Dialogue_win_1";
    public const float DELAY = 3.5f;
    public const float MOVE_IN_ANIMATION_LENGTH = 2.45f;
    public const float MOVE_OUT_ANIMATION_LENGTH = 1.2831f;
    public const float STARTING_ANIMATION_LENGTH = 6.0f;
    public const float STARTING_DIALOG_ANIMATION_LENGTH = 0.667f;
    public const float END_DIALOG_ANIMATION_LENGTH = 1.667f;
    public const float HEARTS_TIME = 3.2f;
    public const float TALL_SCREEN_RAISE = 0.2f;
    public const string CrownRootName = "CrownRoot";

    public Action StartAnimationShowed = static () => { };
    public Action MoveAnimationShowed = static () => { };
    public Action ReturnedHomeAnimationShowed = static () => { };

    /// <summary>The greeting runs at start; a location's first visit switches it off.</summary>
    public bool CanSayStartDialog = true;

    public int MOVE_IN_ANIMATION_TRIGGER;
    public int START_ANIMATION_TRIGGER;
    public int MOVE_OUT_ANIMATION_TRIGGER;
    public int DIALOG_START_ANIMATION_TRIGGER;
    public int DIALOG_END_ANIMATION_TRIGGER;

    // Scene values.
    public Node? m_dialogOffsetTr;
    public Node? m_dialogPivotTr;
    public Animator? m_animator;
    public Node? m_headBoune;
    public Vector3 m_crowbOffset;
    public Vector3 m_crowbRotation;
    public Node? m_heartsGo;

    private DialogManager? m_dialogSytem;
    private PlayerManager? m_playerManager;
    private readonly List<string> m_clickDialogsTriggersList = [];
    private bool m_isOneClick;
    private bool m_isReadyToClick = true;
    private float m_timerToClick;
    private float m_doubleClickTime;
    private readonly int m_clickingCoolDown = 1;
    private readonly float m_delay = 0.5f;
    private int m_clickDialogIndex;
    private Node? m_crownTransfrom;
    private Node? m_currentCrownTransform;

    /// <summary>The crown root on the guide's head, once the guide has started.</summary>
    public Node? CrownRoot => m_crownTransfrom;

    public Node? Crown => m_currentCrownTransform;

    public override void OnCreated()
    {
        base.OnCreated();
        MOVE_IN_ANIMATION_TRIGGER = Animator.StringToHash("Move_in");
        START_ANIMATION_TRIGGER = Animator.StringToHash("Start animation");
        MOVE_OUT_ANIMATION_TRIGGER = Animator.StringToHash("Move_out");
        DIALOG_START_ANIMATION_TRIGGER = Animator.StringToHash("Dynamic_dialogue_start");
        DIALOG_END_ANIMATION_TRIGGER = Animator.StringToHash("Dynamic_dialogue_end");
    }

    public override void OnDisabled() => InGameItemsManager.FirstDragEnded -= ShowHeartsAnimation;

    public override void OnStart()
    {
        InGameItemsManager.FirstDragEnded += ShowHeartsAnimation;
        m_clickDialogsTriggersList.Clear();
        m_clickDialogsTriggersList.Add(CLICK_ANIMATION_TRIGGER_1);
        m_clickDialogsTriggersList.Add(CLICK_ANIMATION_TRIGGER_2);
        m_dialogSytem = DialogManager.Instance;
        m_playerManager = PlayerManager.Instance;
        InitCrownRoot();
        if (!MetaTutorialManager.IsTutorial)
        {
            ShowUsualDialogs();
        }

        m_heartsGo?.SetActive(false);
    }

    public override void OnUpdate()
    {
        if (m_isOneClick && Time.TimeSinceStart - m_doubleClickTime > m_delay)
        {
            m_isOneClick = false;
        }

        if (!m_isReadyToClick)
        {
            m_timerToClick += Time.DeltaTime;
            if ((int)m_timerToClick >= m_clickingCoolDown)
            {
                m_isReadyToClick = true;
                m_timerToClick = 0;
            }
        }
    }

    /// <summary>A press on the guide: the second within half a second makes him speak and gesture.</summary>
    public void OnPointerDown(PointerEventData e)
    {
        if (MetaTutorialManager.IsTutorial || !m_isReadyToClick)
        {
            return;
        }

        if (!m_isOneClick)
        {
            m_isOneClick = true;
            m_doubleClickTime = Time.TimeSinceStart;
            return;
        }

        m_isReadyToClick = false;
        if (m_clickDialogIndex >= m_clickDialogsTriggersList.Count)
        {
            m_clickDialogIndex = 0;
        }

        var gesture = m_clickDialogsTriggersList.Count > 0 ? m_clickDialogsTriggersList[m_clickDialogIndex] : "";
        PlaySpeech();
        Dialogs.SaySomethingConsistently(DialogType.Touch, null, m_dialogPivotTr, canWait: true, canShowPivot: true);
        SetTrigger(gesture);
        m_isOneClick = false;
        m_clickDialogIndex++;
    }

    /// <summary>After the tutorial: the facts start (the greeting waits for the next visit).</summary>
    public void StartShowingDialogs() => StartRoutine(InterestingFacts());

    public void SetTutorialBehaviour(MetaTutorialState state)
    {
        if (state is MetaTutorialState.SetName or MetaTutorialState.ActivateFirstQuest)
        {
            SetTrigger(START_ANIMATION_TRIGGER);
            StartRoutine(After(STARTING_ANIMATION_LENGTH, () => StartAnimationShowed()));
        }
    }

    /// <summary>Off the perch and to a dialog's place; <see cref="MoveAnimationShowed"/> says he is there.</summary>
    public void PlayMoveInDialogAnimation(Vector3 offset) => StartRoutine(MovingIn(offset));

    /// <summary>Back to the perch; <see cref="ReturnedHomeAnimationShowed"/> says he is home.</summary>
    public void PlayMoveOutDialogAnimation() => StartRoutine(MovingOut());

    public bool IsFlying() => m_animator?.GetCurrentStateInfo() is { } state && (state.IsName("Dynamic_dialogue_start") || state.IsName("Dynamic_dialogue"));

    /// <summary>Says a tutorial line: its gesture, a chirp and the exact term.</summary>
    public void SayExactPhraze(DialogItem item, Action onComplite, DialogWindowType windowType, string? param, bool canHide)
    {
        _ = windowType;
        if (!string.IsNullOrEmpty(item.animationTrigger))
        {
            SetTrigger(item.animationTrigger);
        }

        PlaySpeech();
        Dialogs.SayExactPhraze(item.key ?? "", onComplite, m_dialogPivotTr, param, canHide);
    }

    public void SaySomethingConsistently(DialogType type)
    {
        PlaySpeech();
        Dialogs.SaySomethingConsistently(type, SetTrigger, m_dialogPivotTr, canWait: true, canShowPivot: true);
    }

    /// <summary>A line about the new location, 3.5 s after it opens; the callback runs when the line shows.</summary>
    public void SayLocationOpeningDialog(Action<string>? onComplite) => StartRoutine(After(DELAY, () =>
    {
        Dialogs.SaySomethingRandom(DialogType.OpenLocation, out var trigger, m_dialogPivotTr, onComplite, canShowPivot: true);
        SetTrigger(trigger);
    }));

    /// <summary>Wears a crown on the head, or none; the crown worn before is destroyed.</summary>
    public void SetCrown(Node? crown)
    {
        if (m_currentCrownTransform is not null)
        {
            Node.Destroy(m_currentCrownTransform);
            m_currentCrownTransform = null;
        }

        if (crown is null)
        {
            return;
        }

        m_currentCrownTransform = crown;
        if (m_crownTransfrom is not null)
        {
            crown.SetParent(m_crownTransfrom, keepWorld: false);
        }
    }

    /// <summary>Hearts over the guide for a while, whatever the game's speed.</summary>
    public void ShowHeartsAnimation()
    {
        if (m_heartsGo is null)
        {
            return;
        }

        m_heartsGo.SetActive(true);
        Tween.Delay(Node, HEARTS_TIME, () => m_heartsGo.SetActive(false), unscaled: true);
    }

    /// <summary>On a tall phone screen the guide stands a little higher.</summary>
    public void SetPosition(bool tallScreen)
    {
        if (tallScreen)
        {
            var at = Transform.LocalPosition;
            Transform.LocalPosition = at with { Y = at.Y + TALL_SCREEN_RAISE };
        }
    }

    private DialogManager Dialogs => m_dialogSytem ??= DialogManager.Instance;

    private void ShowUsualDialogs()
    {
        StartRoutine(InterestingFacts());
        if (CanSayStartDialog)
        {
            StartRoutine(TimerForSayStartDialog(DELAY));
        }

        SetTrigger(MOVE_IN_ANIMATION_TRIGGER);
    }

    private IEnumerator InterestingFacts()
    {
        var data = Dialogs.DialogsData;
        var interval = data.MainCharacterInterestingFactCoolDown + data.TimeToFadeDialogWindow;
        while (true)
        {
            yield return Wait.Seconds(interval);
            PlaySpeech();
            Dialogs.SaySomethingConsistently(DialogType.InterestingFacts, SetTrigger, m_dialogPivotTr, canWait: true, canShowPivot: true);
        }
    }

    private IEnumerator TimerForSayStartDialog(float delay)
    {
        yield return Wait.Seconds(delay);
        SayStartDialog();
    }

    // A won or lost level is answered once: the status is cleared and saved at once, so the next visit greets.
    private void SayStartDialog()
    {
        var player = (m_playerManager ?? PlayerManager.Instance).PlayerData;
        var type = player.LevelStatusType switch
        {
            PlayerLevelStatusType.Win => DialogType.Win,
            PlayerLevelStatusType.Lose => DialogType.Lose,
            _ => DialogType.Greetings,
        };
        if (type != DialogType.Greetings)
        {
            player.LevelStatusType = PlayerLevelStatusType.None;
            DataManager.SavePlayerData(player);
        }

        PlaySpeech();
        Dialogs.SaySomethingRandom(type, out var trigger, m_dialogPivotTr, null, canShowPivot: true);
        SetTrigger(trigger);
    }

    private void InitCrownRoot()
    {
        if (m_headBoune is null)
        {
            return;
        }

        m_crownTransfrom = new Node(CrownRootName, m_headBoune);
        m_crownTransfrom.Transform.LocalPosition = m_crowbOffset;
        m_crownTransfrom.Transform.LocalRotationZ = m_crowbRotation.Z;
        m_currentCrownTransform?.SetParent(m_crownTransfrom, keepWorld: false);
    }

    private IEnumerator MovingIn(Vector3 offset)
    {
        SetTrigger(MOVE_OUT_ANIMATION_TRIGGER);
        yield return Wait.Seconds(MOVE_OUT_ANIMATION_LENGTH);
        if (m_dialogOffsetTr is not null)
        {
            m_dialogOffsetTr.Transform.LocalPosition = offset;
        }

        SetTrigger(DIALOG_START_ANIMATION_TRIGGER);
        yield return Wait.Seconds(STARTING_DIALOG_ANIMATION_LENGTH);
        MoveAnimationShowed();
    }

    private IEnumerator MovingOut()
    {
        SetTrigger(DIALOG_END_ANIMATION_TRIGGER);
        yield return Wait.Seconds(END_DIALOG_ANIMATION_LENGTH);
        if (m_dialogOffsetTr is not null)
        {
            m_dialogOffsetTr.Transform.LocalPosition = Vector3.Zero;
        }

        SetTrigger(MOVE_IN_ANIMATION_TRIGGER);
        yield return Wait.Seconds(MOVE_IN_ANIMATION_LENGTH);
        ReturnedHomeAnimationShowed();
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void SetTrigger(string trigger)
    {
        if (!string.IsNullOrEmpty(trigger))
        {
            m_animator?.SetTrigger(trigger);
        }
    }

    private void SetTrigger(int trigger) => m_animator?.SetTrigger(trigger);

    private static void PlaySpeech() => MetaAudioManager.Instance.PlayBirdsSpeaking();
}

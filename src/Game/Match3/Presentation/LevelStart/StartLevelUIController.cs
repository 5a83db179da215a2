using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.UI;

/// <summary>
/// The level-start window, hosted by the lobby's start popup and by the level's retry popup: it picks the coming
/// level, shows its number and goals, lets the player choose or buy start boosters, and starts the level.
/// </summary>
public sealed partial class StartLevelUIController : BaseUIController
{
    public const string LEVEL_NORMAL_LOC = Terms.UIMetaHeads.UROVEN;
    public const string LEVEL_HARD_LOC = Terms.UIMetaHeads.SLOZHNYJ_UROVEN;

    /// <summary>The caption's term, which holds the number.</summary>
    public const string CaptionTerm = Terms.UIMetaHeads.URO_VEN;
    public const string LivesTerm = Terms.LevelStart.LIVES;

    public const string FriendsNoneTerm = Terms.Level.FRIENDS_NONE;
    public const string FriendsBestTerm = Terms.Level.FRIENDS_BEST;
    public const string FriendsYouTerm = Terms.Level.FRIENDS_YOU;
    private const string FriendsSeparator = "  ·  ";

    /// <summary>The video's attempts start afresh once the player has gone this many levels on.</summary>
    public const int VideoResetLevels = 5;

    private const float OpenScale = 0.8f;

    public Action PlayCliked = static () => { };

    /// <summary>Told the new choice and the type at every toggle of a booster in stock; a lesson may listen.</summary>
    public Action<bool, BoostersType> BonusChoosed = static (_, _) => { };

    public Action OnBoostertsClicked = static () => { };

    public TaskSlot? ObjectiveOne;
    public TaskSlot? ObjectiveTwo;
    public Label? m_levelNumberText;
    public LocalizedLabel? m_levelLocalize;
    public Button? m_playButton;
    public Node? m_panelTr;

    /// <summary>The caption cards of a normal and of a hard level.</summary>
    public Node? m_normalLevelCard;

    public Node? m_hardLevelCard;

    /// <summary>The record that carries the level to play into the level scene.</summary>
    public PlayerStats _playerStats = PlayerStats.Shared;
    public Sprite? _eventLivesSprite;
    public Sprite? _christmasLivesSprite;
    public Image? _livesImage;
    public Label? m_livesCountText;

    /// <summary>The word after the lives' count, in the form that count asks for.</summary>
    public LocalizedLabel? m_livesWord;
    public RectTransform? _livesTextTransform;
    public Button? adWatch;
    public Glimmerdale.Game.Shop.Ads.AdButton? adButton;

    /// <summary>The best scores on the coming level, the player's and friends', or a line that says there are none yet.</summary>
    public Label? Friends;

    /// <summary>Shown in the retry window only, in the friends' place: the attempt before this one was lost.</summary>
    public Node? LostNotice;

    /// <summary>Turns a goal family's sprite key into its picture.</summary>
    public Func<string?, Sprite?> SpriteOf = _ => null;

    /// <summary>The level list the window reads: the catalogue of this run.</summary>
    public static LevelsData? Levels => Container.Need<ILevelCatalogue>().Levels;

    /// <summary>
    /// Set by the retry popup: the window stays up while a video plays, and the level is played again in place.
    /// </summary>
    public bool IsRetry { get; set; }

    /// <summary>True once Play or a watched video is starting the level.</summary>
    public bool IsStarting { get; private set; }

    private SignalBus Bus => Container.Current.Bus;

    private Level? _level;
    private int m_levelNum;
    private bool _videoWired;
    private EventLivesLook? _eventLives;
    private LoneGoalCentring? _loneGoal;

    public int LevelNumber => m_levelNum;

    public Level? ShownLevel => _level;

    public override void OnCreated()
    {
        base.OnCreated();
        CollectBoosters();
        m_playButton?.OnClick.AddListener(OnPlayClicked);
    }

    public override void OnEnabled()
    {
        m_boosteController?.SetActive(false);
        InitTips();
        m_tipsPopup?.ResetTips();
    }

    /// <summary>Picks the coming level and fills the window; every opening of the lobby's window runs it anew.</summary>
    public void Init()
    {
        CollectBoosters();
        var model = PlayerModel.Instance;
        if (model is { MarkTessaEventActive: false, ChristmasEventActive: false })
        {
            ReportGroup(model);
        }

        _level = NextLevel(model);
        if (_level == null)
        {
            return;
        }

        _playerStats.LevelToPlay = _level;
        InitView(_level, model?.Match3LevelPerLocation ?? _level.Identification.LevelNumber, PlayerLevelStatusType.None, false);
        ShowLives(model);
        FillFriends(m_levelNum);
        LostNotice?.SetActive(IsRetry);
        WireVideo();
        ResetVideoAttempts(model, adButton);
    }

    /// <summary>Fills the window for a level: its goals, its booster buttons and its number.</summary>
    public void InitView(Level currLevel, int levelNumber, PlayerLevelStatusType lastLevelStatus, bool eventLevel)
    {
        // The level map's choice is the level Play starts.
        _level = currLevel;
        ShowBoostersAnimation();
        if (m_panelTr != null)
        {
            m_panelTr.Transform.LocalScale = new System.Numerics.Vector3(OpenScale);
        }

        ClearChoices();
        ShowGoals(currLevel);
        m_levelNum = levelNumber;
        SwitchLevelDifficulty();
        CheckBoostersToUnlock(levelNumber);
        SetLevelNumber(levelNumber);
    }

    /// <summary>The window leaves: the choices of this showing are forgotten, the tips unwired.</summary>
    public override void Hide()
    {
        base.Hide();
        m_selectBoosters.Clear();
        DisposeTips();
    }

    public override void Show()
    {
        base.Show();
        Node.SetAsLastSibling();
        InitTips();
    }

    /// <summary>A player with no group yet plays list A; the server hears the group at every opening.</summary>
    public static void ReportGroup(PlayerModel model)
    {
        if (model.UserGroupType == SplitTestGroupType.None)
        {
            model.UserGroupType = SplitTestGroupType.A;
        }

        model.ReportSplitTestGroupToServer(model.UserGroupType);
        Log.Info("Current Group = " + model.UserGroupType);
    }

    /// <summary>The level the player plays next: the event's list during an event, else the list of the player's group.</summary>
    public static Level? NextLevel(PlayerModel? model)
    {
        var levels = Levels;
        if (levels == null)
        {
            return null;
        }

        var number = Math.Max(1, model?.Match3LevelIndex ?? 1);

        // An event plays its own list, by the event's level count.
        if (model?.MarkTessaEventActive == true)
        {
            return levels.GetMarkTessaEventLevel(number - 1);
        }

        if (model?.ChristmasEventActive == true)
        {
            return levels.GetChristmasEventLevel(number - 1);
        }

        levels.SetLevel(number);
        var list = model?.UserGroupType is SplitTestGroupType.A or SplitTestGroupType.None or null ? levels.LevelsA : levels.LevelsB;
        return list != null && number <= list.Count ? list[number - 1] : null;
    }

    /// <summary>Every few levels the video beside Play may be watched afresh.</summary>
    public static bool ResetVideoAttempts(PlayerModel? model, Glimmerdale.Game.Shop.Ads.AdButton? button)
    {
        if (model == null || model.level - model.levelBooster < VideoResetLevels)
        {
            return false;
        }

        Log.Warning("Reset");
        model.levelBooster = model.level;
        button?.Reset();
        model.Save(null, true);
        return true;
    }

    /// <summary>The player's best and the friends' scores on a level, or the line that says no friend has one yet.</summary>
    public static string FriendsText(IReadOnlyList<Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.FriendData> people)
    {
        if (!people.Any(person => !person.IsLocalUser))
        {
            return Localization.Get(FriendsNoneTerm);
        }

        var scores = people.Select(person => string.Create(CultureInfo.InvariantCulture,
            $"{(person.IsLocalUser ? Localization.Get(FriendsYouTerm) : person.Name)} {person.Score}"));
        return string.Format(CultureInfo.InvariantCulture, Localization.Get(FriendsBestTerm), string.Join(FriendsSeparator, scores));
    }

    /// <summary>The normal caption card shows; the difficulty's own look is the screen's.</summary>
    public void SwitchLevelDifficulty()
    {
        m_normalLevelCard?.SetActive(true);
        m_hardLevelCard?.SetActive(false);
    }

    private void SetLevelNumber(int levelNumber)
    {
        if (m_levelLocalize != null)
        {
            m_levelLocalize.Format = text => string.Format(CultureInfo.InvariantCulture, text, levelNumber);
            m_levelLocalize.Term = CaptionTerm;
        }
        else if (m_levelNumberText != null)
        {
            m_levelNumberText.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get(CaptionTerm), levelNumber);
        }
    }

    // A slot shows the goal's picture and its bare count; a lone goal stands in the middle of the pair.
    private void ShowGoals(Level level)
    {
        var goals = level.Conditions.Where(c => c.EntityFamily != null).ToList();
        _loneGoal ??= LoneGoalCentring.Of(ObjectiveOne?.Node, ObjectiveTwo?.Node);
        _loneGoal?.Apply(goals.Count == 1);
        ShowGoal(ObjectiveTwo, goals.Count >= 2 ? goals[1] : null);
        ShowGoal(ObjectiveOne, goals.Count >= 1 ? goals[0] : null);
    }

    private void ShowGoal(TaskSlot? slot, Condition? goal)
    {
        if (slot == null)
        {
            return;
        }

        if (goal == null)
        {
            slot.Node.SetActive(false);
            return;
        }

        slot.Initialize(goal.Count.ToString(CultureInfo.InvariantCulture), string.Empty, SpriteOf(goal.EntityFamily!.PreviewSprite ?? goal.Entity?.ObjectiveSprite), isCompleted: false);
    }

    // The lives shown are those of the list in force; an event shows its own lives picture.
    private void ShowLives(PlayerModel? model)
    {
        if (m_livesCountText != null && model != null)
        {
            var count = model.LivesController.LivesCount;
            m_livesCountText.Text = count.ToString(CultureInfo.InvariantCulture);
            if (m_livesWord != null)
            {
                m_livesWord.Format = forms => CountedWords.Form(forms, count);
                m_livesWord.Term = LivesTerm;
            }
        }

        (_eventLives ??= new EventLivesLook(_livesImage, _livesTextTransform, m_livesWord?.Node.RectTransform)).Apply(model, _eventLivesSprite, _christmasLivesSprite);
    }

    // The friends' line stands where the retry window says the level was lost.
    private void FillFriends(int levelNumber)
    {
        if (Friends is not { } label)
        {
            return;
        }

        label.Node.SetActive(!IsRetry);
        label.Text = Localization.Get(FriendsNoneTerm);
        if (!IsRetry && levelNumber <= Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.LevelsData.CurrentLevels().Count)
        {
            Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.Instance.GetLevel(levelNumber)?.GetFriends(people =>
            {
                if (label.IsAlive)
                {
                    label.Text = FriendsText(people);
                }
            });
        }
    }
}

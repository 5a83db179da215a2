using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3.UI;

/// <summary>
/// The level-start window, opened by the lobby's Play and again after a lost attempt: it shows the coming level,
/// lets the player pick start boosters from stock, and starts the level.
/// </summary>
public sealed class LevelStartPopupMediator : APopupMonoMediator<LevelStartPopupView>
{
    public const string StartPopupName = "StartMath3LevelPopup";
    public const string RestartPopupName = "ReStartMath3LevelPopup";
    public const string CaptionTerm = "UIMetaHeads/URO_VEN";
    public const string FriendsNoneTerm = "Level/FRIENDS_NONE";
    public const string FriendsBestTerm = "Level/FRIENDS_BEST";
    public const string FriendsYouTerm = "Level/FRIENDS_YOU";
    private const string FriendsSeparator = "  ·  ";
    /// <summary>The gold price of a pack of a start booster, from the shared player stats (every start booster costs the same).</summary>
    public static int BOOSTERS_COST => PlayerStats.Shared.BonusBombs.Cost;
    public const int BoostersPerPurchase = 3;

    /// <summary>The video's attempts start afresh once the player has gone this many levels on.</summary>
    public const int VideoResetLevels = 5;

    /// <summary>How far the lives count moves right to clear the wider event lives picture.</summary>
    public const float EventLivesShift = 15f;

    private BoostersType? _buying;

    private Level? _level;
    private bool _playing;
    private bool _leaving;
    private System.Numerics.Vector2? _livesTextHome;
    private LoneGoalCentring? _loneGoal;

    /// <summary>The level list the window reads; the scene catalogue sets it.</summary>
    public static Func<LevelsData?> Levels { get; set; } = () => null;

    // The buy menu's title and description of each start booster.
    private static readonly Dictionary<BoostersType, (string Name, string Description)> BoosterTerms = new()
    {
        [BoostersType.TwoRockets] = ("UIMetaHeads/TWO_ROCK", "UIMetaTexts/START_THE_G_R"),
        [BoostersType.TwoDynamites] = ("UIMetaHeads/TWO_DYNA", "UIMetaTexts/START_THE_G_D"),
        [BoostersType.Joker] = ("UIMetaHeads/JOK_ER", "UIMetaTexts/START_THE_G_G"),
    };

    public override void Initialize()
    {
        base.Initialize();
        CollectBoosters();
        m_view.Play?.OnClick.AddListener(OnPlay);
        m_view.Close?.OnClick.AddListener(OnClose);
        foreach (var (type, data) in m_view.m_boostersSelectDataDictionary)
        {
            if (data.BoosterChooseUiController is not { } button)
            {
                continue;
            }

            (button.m_buttonController ??= button.Node.GetComponent<Glimmerdale.Engine.UI.Button>())?.OnClick.AddListener(() => SelectClickedBooster(type));
            button.m_disableHandler?.OnClick.AddListener(button.OnDisableClicked);
        }

        m_view.Video?.OnClick.AddListener(OnWatchAdClicked);
        m_view.BuyConfirm?.OnClick.AddListener(OnBuyBooster);
        m_view.BuyClose?.OnClick.AddListener(() => m_view.BuyMenu?.SetActive(false));
    }

    public override void Show()
    {
        CollectBoosters();
        m_view.BuyMenu?.SetActive(false);
        m_view.LostNotice?.SetActive(m_popupName == RestartPopupName);
        m_view.Tips?.ResetTips();
        Fill();
        InitTips();
        base.Show();
    }

    // Each copy of the window keeps its own table of its own booster buttons, by the type each one stands for; it is
    // made afresh at each showing, since a copied window would otherwise share its template's table.
    private void CollectBoosters()
    {
        var boosters = new BoostersSelectDataDictionary();
        foreach (var button in m_view.Node.GetComponentsInChildren<BoostersChooseUIController>(includeInactive: true))
        {
            var (name, description) = BoosterTerms.GetValueOrDefault(button.m_bonus);
            boosters[button.m_bonus] = new BoostersSelectData
            {
                BoosterChooseUiController = button,
                BoosterTransform = button.Node.RectTransform,
                BoosterNameLoc = name ?? string.Empty,
                BoosterDescriptLoc = description ?? string.Empty,
            };
        }

        m_view.m_boostersSelectDataDictionary = boosters;
    }

    // A tap on a locked booster tells at which level it opens, beside it.
    private void InitTips()
    {
        foreach (var (type, data) in m_view.m_boostersSelectDataDictionary)
        {
            data.BoosterChooseUiController?.DisableClicked = () => ShowTipsForBooster(type);
        }
    }

    private void DisposeTips()
    {
        foreach (var data in m_view.m_boostersSelectDataDictionary.Values)
        {
            data.BoosterChooseUiController?.DisableClicked = null;
        }
    }

    public void ShowTipsForBooster(BoostersType type)
    {
        if (m_view.Tips == null || !m_view.m_boostersSelectDataDictionary.TryGetValue(type, out var data) || data.BoosterTransform is not { } place)
        {
            return;
        }

        m_view.Tips.ShowUnlockTipForLevel(new(GetBoostersEnableLevel(type), type, place));
    }

    public static int GetBoostersEnableLevel(BoostersType type) => BoostersUnlock.Table.GetBoostersEnableLevel(type);

    /// <summary>The level the player plays next: the list in force at the player's level.</summary>
    public static Level? NextLevel(PlayerModel? model)
    {
        var levels = Levels();
        if (levels == null)
        {
            return null;
        }

        var number = Math.Max(1, model?.Match3LevelIndex ?? 1);
        levels.CheckLevels();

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
        return levels.GetCurrentLevel();
    }

    private void Fill()
    {
        var model = PlayerModel.Instance;
        _level = NextLevel(model);
        if (_level == null)
        {
            return;
        }

        if (m_view.Title != null)
        {
            var number = _level.Identification.LevelNumber;
            if (m_view.Title.Node.GetComponent<Glimmerdale.Engine.UI.LocalizedLabel>() is { } caption)
            {
                caption.Format = text => string.Format(CultureInfo.InvariantCulture, text, number);
                caption.Term = CaptionTerm;
            }
            else
            {
                m_view.Title.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get(CaptionTerm), number);
            }
        }

        FillGoals(_level);
        FillFriends(_level.Identification.LevelNumber);
        FillLives(model);
        ResetVideoAttempts(model);
        ShowBoostersAnimation();

        // The lobby's lessons lead into a lesson level by its Play alone: no video for extra moves beside it.
        var lesson = _level.ContainsTutorial && m_popupName == StartPopupName;
        if (m_view.AdButton is { } ad)
        {
            ad.Enabled = !lesson;
            if (!lesson)
            {
                ad.CheckCanCollect();
            }
        }

        if (lesson)
        {
            m_view.Video?.Node.SetActive(false);
        }

        CheckBoostersToUnlock(model, _level.Identification.LevelNumber);
    }

    // The booster buttons pop in one after another, in real time, so a paused game still shows them.
    private void ShowBoostersAnimation()
    {
        var boosters = m_view.Boosters;
        for (var i = 0; i < boosters.Length; i++)
        {
            if (boosters[i]?.Node.Transform is not { } transform)
            {
                continue;
            }

            Tween.KillAll(transform);
            transform.LocalScale = System.Numerics.Vector3.Zero;
            var sequence = Tween.Sequence();
            sequence.AppendInterval(0.3f + (0.1f * i));
            sequence.Append(transform.ScaleTo(1.2f, 0.2f));
            sequence.Append(transform.ScaleTo(1f, 0.2f));
            sequence.SetTarget(transform).SetUnscaled();
        }
    }

    // The lives shown are those of the list in force; an event shows its own lives picture.
    private void FillLives(PlayerModel? model)
    {
        if (m_view.LivesCount is { } count && model != null)
        {
            count.Text = model.LivesController.LivesCount.ToString(CultureInfo.InvariantCulture);
        }

        if (m_view.LivesImage is not { } image || model?.IsActiveAnyEvent() != true)
        {
            return;
        }

        image.Sprite = model.ChristmasEventActive ? m_view.ChristmasLivesSprite : m_view.EventLivesSprite;
        if (m_view.LivesCount?.Node.Transform is Glimmerdale.Engine.RectTransform text)
        {
            _livesTextHome ??= text.AnchoredPosition;
            text.AnchoredPosition = _livesTextHome.Value + new System.Numerics.Vector2(EventLivesShift, 0);
        }
    }

    // The friends' line stands where the retry window says the level was lost.
    private void FillFriends(int levelNumber)
    {
        if (m_view.Friends is not { } label)
        {
            return;
        }

        var shown = m_popupName != RestartPopupName;
        label.Node.SetActive(shown);
        label.Text = Localization.Get(FriendsNoneTerm);
        if (shown && levelNumber <= (Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.LevelsData?.CurrentLevels().Count ?? 0))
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

    private void ResetVideoAttempts(PlayerModel? model) => ResetVideoAttempts(model, m_view.AdButton);

    private void FillGoals(Level level)
    {
        var goals = level.Conditions.Where(c => c.EntityFamily != null).ToList();
        _loneGoal ??= LoneGoalCentring.Of(m_view.GoalIcons[0]?.Node, m_view.GoalIcons[1]?.Node, m_view.GoalCounts[0]?.Node);
        _loneGoal?.Apply(goals.Count == 1);
        for (var i = 0; i < m_view.GoalIcons.Length; i++)
        {
            var shown = i < goals.Count;
            m_view.GoalIcons[i]?.Node.SetActive(shown);
            m_view.GoalCounts[i]?.Node.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            if (m_view.GoalIcons[i] is { } icon)
            {
                icon.Sprite = m_view.SpriteOf(goals[i].EntityFamily!.PreviewSprite ?? goals[i].Entity?.ObjectiveSprite);
            }

            if (m_view.GoalCounts[i] is { } count)
            {
                count.Text = goals[i].Count.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    // Each start booster is open during an event, once unlocked by a lesson or bought, or from its level on. The
    // choices of an earlier showing are forgotten.
    private void CheckBoostersToUnlock(PlayerModel? model, int levelNumber)
    {
        foreach (var (type, data) in m_view.m_boostersSelectDataDictionary)
        {
            data.Booster = PlayerProgressDirector.Instance.ItemOf(KindOf(type));
            data.Booster?.UserWantsToActivateThis = false;
            var unlocked = model?.IsActiveAnyEvent() == true || model?.UnlockedBoosters.Contains(type) == true || GetBoostersEnableLevel(type) <= levelNumber;
            data.BoosterChooseUiController?.InitView(unlocked);
        }
    }

    /// <summary>The level's start bonus that a start booster of the stock becomes.</summary>
    public static PlayerProgressDirector.Bonuses KindOf(BoostersType type) => type switch
    {
        BoostersType.TwoRockets => PlayerProgressDirector.Bonuses.ROCKETS,
        BoostersType.TwoDynamites => PlayerProgressDirector.Bonuses.BOMBS,
        _ => PlayerProgressDirector.Bonuses.MAGIC_BALL,
    };

    /// <summary>A booster in stock is chosen or put back; one out of stock opens the buy menu; a locked one ignores the tap.</summary>
    public void SelectClickedBooster(BoostersType type)
    {
        if (!m_view.m_boostersSelectDataDictionary.TryGetValue(type, out var data) || data.BoosterChooseUiController is not { } button
            || !button.GetStateOfBooster())
        {
            return;
        }

        if (!button.GetCanUseBooster())
        {
            ShowBuyMenu(type, data);
            return;
        }

        var director = PlayerProgressDirector.Instance;
        var chosen = !director.IsChosen(KindOf(type));
        director.SetChosen(KindOf(type), chosen);
        if (chosen)
        {
            button.SelectThisBonus();
        }
        else
        {
            button.UnSelectThisBonus();
        }
    }

    /// <summary>Every booster not chosen shows its stock anew, after the store may have added to it.</summary>
    public void UpdateAllBoosters()
    {
        foreach (var (type, data) in m_view.m_boostersSelectDataDictionary)
        {
            if (!PlayerProgressDirector.Instance.IsChosen(KindOf(type)))
            {
                data.BoosterChooseUiController?.SetBonusState();
            }
        }
    }

    private void ShowBuyMenu(BoostersType type, BoostersSelectData data)
    {
        if (m_view.BuyMenu == null)
        {
            return;
        }

        _buying = type;
        SetTerm(m_view.BuyName, data.BoosterNameLoc);
        SetTerm(m_view.BuyDescription, data.BoosterDescriptLoc);
        if (m_view.BuyIcon != null)
        {
            m_view.BuyIcon.Sprite = m_view.BoosterIcon(type);
        }

        m_view.BuyMenu.SetActive(true);
    }

    // Three of the booster for gold; short of gold, the store opens and the boosters refresh when it closes.
    private void OnBuyBooster()
    {
        if (_buying is not { } type || PlayerModel.Instance is not { } model)
        {
            return;
        }

        m_view.BuyMenu?.SetActive(false);
        var price = PlayerStats.Shared.GetBoosterCost(type);
        if (!model.CanSpendCurrency(CurrencyType.Gold, price))
        {
            m_signalBus.Fire(Ornica.UI.Signals.OpenPopupSignal.Create(PopupsScoup.InAppStorePopup, UpdateAllBoosters, null));
            return;
        }

        model.AddBoosters(type, BoostersPerPurchase);
        model.SpendCurrencies(CurrencyType.Gold, price);
        model.Save(null, true);
        if (m_view.m_boostersSelectDataDictionary.TryGetValue(type, out var data))
        {
            data.BoosterChooseUiController?.SetBonusState();
        }
    }

    // The lobby's window closes before the video; the retry window stays until the video has paid, so a video closed
    // early leaves the player with the window, not on a board that takes no moves.
    private void OnWatchAdClicked()
    {
        if (m_popupName != RestartPopupName)
        {
            CloseLastPopup();
        }

        m_signalBus.Fire(new Ornica.UI.Signals.RequestAdSignal { OnAdCompleted = OnAdWatched });
    }

    private void OnAdWatched()
    {
        if (_level == null)
        {
            return;
        }

        m_view.AdButton?.Collect();
        Prefs.SetInt(TutorialManager.AdsRewardKey, TutorialManager.AdsRewardMoves);
        StartLevel(close: m_popupName == RestartPopupName);
    }

    private static void SetTerm(Glimmerdale.Engine.Text.Label? label, string term)
    {
        if (label?.Node.GetComponent<Glimmerdale.Engine.UI.LocalizedLabel>() is { } localized)
        {
            localized.Term = term;
        }
        else if (label != null)
        {
            label.Text = Localization.Get(term);
        }
    }

    private void OnPlay() => StartLevel(close: true);

    private void StartLevel(bool close)
    {
        if (_level == null)
        {
            return;
        }

        m_view.Play!.Interactable = false;
        _playing = true;
        PlayerStats.Shared.LevelToPlay = _level;

        // Every attempt counts as a game on the player's card; the level's end saves the model.
        if (PlayerModel.Instance is { } player)
        {
            player.gamesPlayed++;
        }

        if (close)
        {
            CloseLastPopup();
        }

        if (LevelProgressDirector.Instance is { } director && SceneManager.ActiveScene.Name == LevelProgressDirector.GameplaySceneName)
        {
            director.ReloadLevel();
            return;
        }

        Glimmerdale.Game.Core.Scenes.TransitionSceneManager.Instance.LoadGamePlayLevel();
    }

    // Closing the window after a lost attempt leads back to the lobby; in the lobby it only closes.
    private void OnClose()
    {
        CloseLastPopup();
        LeaveLevel();
    }

    // The retry window also closes by a tap beside it; that too leaves the ended attempt for the lobby, or the player
    // would be left on a board that takes no more moves.
    public override void Hide()
    {
        base.Hide();
        DisposeTips();
        LeaveLevel();
    }

    private void LeaveLevel()
    {
        if (_playing || _leaving)
        {
            return;
        }

        if (m_popupName == RestartPopupName || SceneManager.ActiveScene.Name == LevelProgressDirector.GameplaySceneName)
        {
            _leaving = true;
            Glimmerdale.Game.Core.Scenes.TransitionSceneManager.Instance.LoadMetaGamePlayLevel(true);
        }
    }
}

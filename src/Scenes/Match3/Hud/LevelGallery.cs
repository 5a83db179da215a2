using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Ornica.Match3.UI;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Popups;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The level's windows in the gallery, each opened over a level with sample contents.</summary>
public static class LevelGallery
{
    private const string Group = "level";
    private const float FillDelay = 0.05f;
    private const int HardLevel = 16;
    private const int VeryHardLevel = 36;

    // Late enough for the window to have opened, early enough for the balloon to be up when the picture is taken.
    private const float TipTapDelay = 1.2f;
    private const int PaidBanknotes = 150;
    private const int CountedCoins = 120;
    private const float ArmDelay = 2f;
    private const int BonusCoin = 5;

    public static void Register()
    {
        GalleryCatalog.Add(Group, "mid-level-offer", GameplayScene.Name, () =>
        {
            PutLessonAway();
            Ornica.Match3.UI.LevelUIController.Instance?.Offer?.TestTurnPopup();
        });
        GalleryCatalog.Add(Group, "start-locked-tip", GameplayScene.Name, () =>
        {
            Open(PopupsScoup.StartM3LevelPopup);
            Tween.Delay(SceneManager.ActiveScene, TipTapDelay, () => Node.FindObjectOfType<Ornica.UI.StartLevelUIController>()?.Boosters[1]?.m_disableHandler?.Press());
        });
        GalleryCatalog.Add(Group, "hud-locked-tip", GameplayScene.Name, () =>
        {
            PutLessonAway();
            Tween.Delay(SceneManager.ActiveScene, TipTapDelay, () => LevelUIController.Instance?.m_spearController?.m_boosterButton?.OnPointerUp(Glimmerdale.Engine.Input.Pointer.Current));
        });
        GalleryCatalog.Add(Group, "armed-umbrella", GameplayScene.Name, () =>
        {
            PutLessonAway();
            Ornica.Models.PlayerModel.Instance?.AddBoosters(BoostersType.Stick, 2);
            // Armed once the level's start has shown its goals and handed the board over.
            Tween.Delay(SceneManager.ActiveScene, ArmDelay, () =>
            {
                if (LevelUIController.Instance is { } hud && Ornica.Match3.LevelProgressDirector.Instance is { } director)
                {
                    hud.RefreshPowerUps(director);
                    hud._umbrellaController?.m_boosterButton?.InvokeOnClick();
                }
            });
        });
        GalleryCatalog.Add(Group, "task-panel", GameplayScene.Name, () =>
        {
            PutLessonAway();
            // Once the start's own showing has gone, the panel is called back to rest over the board.
            Tween.Delay(SceneManager.ActiveScene, ArmDelay, () => LevelUIController.Instance?.ShowTasksUI());
        });
        GalleryCatalog.Add(Group, "coins", GameplayScene.Name, () =>
        {
            PutLessonAway();
            var coins = LevelUIController.Instance?.CoinsCounter;
            coins?.Add(CountedCoins, 0.5f, 0f);
            coins?.SpawnBonusCoin(System.Numerics.Vector3.Zero, BonusCoin);
        });
        // The level's panels open once its start has handed the board over, as in play: the start takes the HUD's
        // dim away when it ends, which would leave a panel opened before it without one. The settle is the wait for
        // the start before the panel opens.
        // The win is shot before it leaves by itself, its crowns landed and its rewards counted.
        GalleryCatalog.Add(Group, "win-panel", GameplayScene.Name, () => WhenPlaying(_ =>
        {
            PutLessonAway();
            LevelUIController.Instance?.ShowWin(new UICauserDelegate
            {
                DataContainer = new Ornica.Match3.LevelProgressDirector.LevelRewards { RewardMoney = PaidBanknotes, RewardCrowns = 3 },
            });
        }), settle: null);
        GalleryCatalog.Add(Group, "out-of-moves", GameplayScene.Name, () => WhenPlaying(director =>
        {
            PutLessonAway();
            director.GameOver();
        }), settle: PanelSettle);
        GalleryCatalog.Add(Group, "out-of-time", GameplayScene.Name, () => WhenPlaying(director =>
        {
            PutLessonAway();
            // The gallery's level counts moves; the panel is shown as a time level's would be.
            if (director.FlowLevel is { } level)
            {
                level.LimitType = Ornica.Common.Enumerations.Limit.TIME;
                director.GameOver();
            }
        }), settle: PanelSettle);
        GalleryCatalog.Add(Group, "exit-question", GameplayScene.Name, () => WhenPlaying(director =>
        {
            PutLessonAway();
            // The question as a move into the level asks it, with the board's own goals and counts.
            if (director.FlowLevel == null)
            {
                return;
            }

            var question = director.ExitQuestion();
            question.IsUserMakeMove = true;
            LevelUIController.Instance?.ShowUserExitConfirmingWindow(new UICauserDelegate { DataContainer = question });
        }), settle: PanelSettle);
        GalleryCatalog.Add(Group, "level-start-panel", GameplayScene.Name, () =>
        {
            PutLessonAway();
            LevelUIController.Instance?.LevelStartPanel?.Open(new UICauserDelegate());
        });
        GalleryCatalog.Add(Group, "start-very-hard", GameplayScene.Name, () => OpenAtLevel(VeryHardLevel));
        Windows.Register(PopupsScoup.BoosterOpenWindow, BoosterOpenWindow.Build, BoosterOpenSample);
        RegisterColumn();
    }

    /// <summary>A level window's sample: opened over the gallery's level as the game opens it, and filled as it would be.</summary>
    public static WindowSample Sample(string popup) => WindowSample.In(GameplayScene.Name, popup switch
    {
        PopupsScoup.ReStartM3LevelPopup => () => Open(PopupsScoup.ReStartM3LevelPopup),
        PopupsScoup.StartM3LevelPopup => () => OpenAtLevel(HardLevel),
        PopupsScoup.ExtraMovesPopup => () => Open(PopupsScoup.ExtraMovesPopup),
        PopupsScoup.NewPowerupPopup => () => Open(PopupsScoup.NewPowerupPopup, BoostersType.Glove),
        PopupsScoup.M3LevelEndPopup => () => Open(PopupsScoup.M3LevelEndPopup, fill: () =>
        {
            var view = Node.FindObjectOfType<Match3LevelEndView>();
            view?.SetRewardValue(120);
            view?.SetMovesBonus(45);
            view?.SetBonusBonus(30);
            view?.SetTotalBonus(195);
        }),
        PopupsScoup.Math3LevelLosePopup => () => Open(PopupsScoup.Math3LevelLosePopup, fill: () =>
        {
            var view = Node.FindObjectOfType<Match3LevelLoseView>();
            view?.SetTaskInfo([(LevelHud.SpriteAt(Pictures.Icons.LivesHeart), 48, 75), (LevelHud.SpriteAt(Pictures.Icons.TaskDice), 3, 10)]);
            view?.SetBonusInfo([(LevelHud.SpriteAt(Pictures.Icons.PowerupTwoRockets), "1"), (LevelHud.SpriteAt(Pictures.Icons.CurrencyDollar), "40")]);
            view?.SetPrice(900);
        }),
        PopupsScoup.M3LevelTaskPopup => () => Open(PopupsScoup.M3LevelTaskPopup),
        PopupsScoup.BuyPowerUpPopup => () => Open(PopupsScoup.BuyPowerUpPopup, fill: () =>
        {
            var view = Node.FindObjectOfType<BuyPowerUpView>();
            view?.SetPowerUpName(Localization.Get(Terms.UIMetaHeads.STICK));
            view?.SetDescription(Localization.Get(Terms.UIMetaTexts.CLE_THE_CEL));
            view?.SetPowerUpIcon(LevelHud.SpriteAt(Pictures.Icons.LevelSpear));
            view?.SetPrice(Ornica.Match3.LevelProgressDirector.PriceOf(Ornica.Match3.LevelProgressDirector.PowerUp.Spear).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }),
        _ => throw new ArgumentException($"the level's gallery has no sample of {popup}", nameof(popup)),
    });

    // The column armed and the buy menu are shown beside a full eleven-by-nine board, after every other picture of
    // the level, since the level chosen stays for the pictures that follow.
    private static void RegisterColumn()
    {
        GalleryCatalog.Add(Group, "armed-boomerang", GameplayScene.Name, () => WhenPlaying(director =>
        {
            Ornica.Models.PlayerModel.Instance?.AddBoosters(BoostersType.Marker, 3);
            LevelUIController.Instance?.RefreshPowerUps(director);
            director.PrepareBoomerang();
        }), PlayWideBoard, WideBoardSettle);
        GalleryCatalog.Add(Group, "armed-hoop-net", GameplayScene.Name, () => WhenPlaying(director =>
        {
            Ornica.Models.PlayerModel.Instance?.AddBoosters(BoostersType.Safe, 2);
            LevelUIController.Instance?.RefreshPowerUps(director);
            director.PrepareHoop();
        }), PlayWideBoard, WideBoardSettle);
        GalleryCatalog.Add(Group, "buy-menu", GameplayScene.Name, () => WhenPlaying(_ => LevelUIController.Instance?.ShowBuySpearMenu()),
            PlayWideBoard, WideBoardSettle);
    }

    private const int WideBoardLevel = 9;
    private const float WideBoardSettle = 7f;
    private const float PlayingPoll = 0.1f;
    private const float PanelSettle = 8f;

    private static void PlayWideBoard() => Ornica.Match3.PlayerStats.Shared.LevelToPlay = Match3Catalogue.Data.GetLevel(WideBoardLevel);

    // Once the level's start has shown its goals and handed the board over.
    private static void WhenPlaying(Action<Ornica.Match3.LevelProgressDirector> act)
    {
        if (Ornica.Match3.LevelProgressDirector.Instance is { GameIsRunning: true } director)
        {
            act(director);
            return;
        }

        Tween.Delay(SceneManager.ActiveScene, PlayingPoll, () => WhenPlaying(act));
    }

    // The gallery's level is the first lesson; its pointer would cover the HUD's own windows, which never meet it in play.
    private static void PutLessonAway() => Node.FindInScenes("TutorialCanvas")?.SetActive(false);

    /// <summary>The booster-unlocked window's sample: over the level, announcing the rockets.</summary>
    public static WindowSample BoosterOpenSample { get; } = WindowSample.In(GameplayScene.Name, ShowBoosterOpen);

    // The island's booster lesson makes this window itself; here it is shown over the level, announcing the rockets.
    private static void ShowBoosterOpen()
    {
        if (Node.FindInScenes("PopupsCanvas") is not { } canvas)
        {
            return;
        }

        PutLessonAway();
        var window = Windows.Build<BoosterOpenUIController>(PopupsScoup.BoosterOpenWindow, canvas);
        var target = canvas.Find(PopupsScoup.RootOfPopups)?.Transform ?? canvas.Transform;
        window.Init(new BoosterTurorialData(Terms.UIMetaTexts.START_THE_G_R, LevelHud.SpriteAt(Pictures.Icons.PowerupTwoRockets)), target);
        window.Show();
    }

    // The level-start window dressed for a harder level: the player is put at that level for the picture.
    private static void OpenAtLevel(int level)
    {
        if (Ornica.Models.PlayerModel.Instance is { } model)
        {
            model.level = level;
        }

        Open(PopupsScoup.StartM3LevelPopup);
    }

    // A window that a lost or ended attempt opens never meets the first level's lesson; its bubble would show under
    // the window's dim.
    private static void Open(string popup, object? parameter = null, Action? fill = null)
    {
        PutLessonAway();
        Container.Current.Bus.Fire(OpenPopupSignal.Create(popup, null, parameter == null ? null : [parameter]));
        if (fill != null)
        {
            Tween.Delay(SceneManager.ActiveScene, FillDelay, fill);
        }
    }
}

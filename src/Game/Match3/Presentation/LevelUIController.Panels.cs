using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Match3.UI;

/// <summary>The HUD's modal requests: the win, out-of-moves and exit panels, the shuffle banner and the flights to the HUD.</summary>
public sealed partial class LevelUIController
{
    public const float ShuffleBannerTime = 1.6f;
    public const float ShuffleMoment = 0.7f;
    public const float FlightTime = 0.6f;

    public WinPanelUI? WinPanel;
    public LosePanelUI? LosePanel;
    public LevelExitController? ExitPanel;

    /// <summary>The level screen's own start panel; no request of the level opens it.</summary>
    public LevelStartController? LevelStartPanel;
    public FaderController? Fader;
    public TestHook? Offer;

    /// <summary>The level list in play; it keeps how the last attempt ended.</summary>
    public LevelsData? LevelsData;

    /// <summary>The out-of-moves panel or the exit question is up.</summary>
    public bool IsLevelPanelOpen => LosePanel is { Node.ActiveInHierarchy: true } || ExitPanel is { Node.ActiveInHierarchy: true };

    public void ShowWin(UICauserDelegate causer)
    {
        AddFader(causer);
        causer.Click += OnWinMenuClicked;
        WinPanel?.Open(causer);
    }

    /// <summary>The win panel's way on: the island remembers the level as won.</summary>
    public void OnWinMenuClicked()
    {
        Fader?.FadeOutAndDisable();
        var data = Glimmerdale.Game.Core.PlayerManager.Instance.PlayerData;
        data.LevelStatusType = Glimmerdale.Game.Core.PlayerLevelStatusType.Win;
        Glimmerdale.Game.Core.DataManager.SavePlayerData(data);
    }

    public void ShowLose(UICauserDelegate causer)
    {
        AddFader(causer);
        causer.Disable += OnLoseLevelClicked;
        causer.Click += () => Fader?.FadeOutAndDisable();
        LosePanel?.Open(causer);
    }

    /// <summary>Giving up on the out-of-moves panel: the level list remembers the level as lost.</summary>
    public void OnLoseLevelClicked()
    {
        Fader?.FadeOutAndDisable();
        if (LevelsData != null)
        {
            LevelsData.LevelStatusType = PlayerLevelStatusType.Lose;
        }
    }

    public void ShowUserExitConfirmingWindow(UICauserDelegate causer)
    {
        AddFader(causer);
        causer.Disable += () => Fader?.FadeOutAndDisable();
        ExitPanel?.Open(causer);
    }

    /// <summary>After a lost attempt: with a life left the level-start window offers a retry, else the lobby.</summary>
    public void ShowReplayLevel()
    {
        var lives = Ornica.Models.PlayerModel.Instance?.LivesController.LivesCount ?? 0;
        if (lives <= 0 || !ShowReStartM3())
        {
            Glimmerdale.Game.Core.Scenes.TransitionSceneManager.Instance.LoadMetaGamePlayLevel(true);
        }
    }

    /// <summary>Opens the retry window over the level; false when the scene has no popups to open it with.</summary>
    public bool ShowReStartM3()
    {
        var bus = Container.Current.Bus;
        if (!bus.IsDeclared<Ornica.UI.Signals.OpenPopupSignal>())
        {
            return false;
        }

        bus.Fire(Ornica.UI.Signals.OpenPopupSignal.Create(Glimmerdale.Game.UI.Framework.PopupsScoup.ReStartM3LevelPopup, null, null));
        Character?.PlayLevelLost();
        return true;
    }

    /// <summary>The store, over the out-of-moves panel, which stays open for another try with the gold bought.</summary>
    public void ShowIAPShop() => OpenOverLevel(Glimmerdale.Game.UI.Framework.PopupsScoup.InAppStorePopup, OnPurchaseCompleted);

    /// <summary>The quick-help pack, offered once before the store.</summary>
    public void ShowQuickHelpPopup() => OpenOverLevel(Glimmerdale.Game.UI.Framework.PopupsScoup.QuickHelpPopup, OnPurchaseCompleted);

    public void OnPurchaseCompleted() => InitBoosters(false);

    private static void OpenOverLevel(string popup, Action onClosed)
    {
        var bus = Container.Current.Bus;
        if (bus.IsDeclared<Ornica.UI.Signals.OpenPopupSignal>())
        {
            bus.Fire(Ornica.UI.Signals.OpenPopupSignal.Create(popup, onClosed, null));
        }
    }

    public void ShowNoTurnsShuffleAnimation(UICauserDelegate causer)
    {
        causer.Enable?.Invoke();
        ShuffleBanner?.SetActive(true);
        LevelAudio.Rearrange();
        Tween.Delay(ShuffleBannerTime * ShuffleMoment, () => causer.Click?.Invoke()).SetOwner(this);
        Tween.Delay(ShuffleBannerTime, () =>
        {
            ShuffleBanner?.SetActive(false);
            causer.Disable?.Invoke();
        }).SetOwner(this);
    }

    /// <summary>A goal piece's picture flies from its cell to its slot; the count drops when it lands.</summary>
    public void CurveFlyToTaskbarObjective(Vector3 position, Entity entity, Action landed)
    {
        var slot = entity.Family == null ? null : (LevelProgressDirector.Cache?.TaskSlotsMap.GetValueOrDefault(entity.Family) ?? TaskSlotOne);
        if (entity.Kind == Ornica.FX.EntityKind.Totem && slot != null)
        {
            TotemFlyToScreenCenter(position, slot.Node, entity, landed);
            return;
        }

        Fly(position, slot?.Node, entity, landed);
    }

    public void CurveFlyToTaskbarTurns(Vector3 position, Entity entity, Action landed) => Fly(position, TurnsText?.Node, entity, landed);

    // The piece's picture is drawn on the HUD's own canvas; without a target the count simply drops at once.
    private void Fly(Vector3 from, Node? target, Entity entity, Action landed)
    {
        if (target == null)
        {
            landed();
            return;
        }

        FlyPiece(NewFlyer(from, entity), target, landed);
    }

    private Node NewFlyer(Vector3 from, Entity entity)
    {
        var flyer = new Node("Flyer");
        var image = flyer.AddComponent<Glimmerdale.Engine.Drawing.SpriteRenderer>();
        image.Sprite = SpriteOf(entity.ObjectiveSprite ?? entity.Family?.PreviewSprite);
        image.SortingOrder = FlightOrder();
        flyer.Transform.Position = from;
        return flyer;
    }

    private void FlyPiece(Node flyer, Node target, Action landed)
    {
        var from = flyer.Transform.Position;
        var end = target.Transform.Position;
        var middle = new Vector3((from.X + end.X) / 2f, Math.Max(from.Y, end.Y) + 1.5f, from.Z);
        Tween.Path(flyer.Transform, [from, middle, end], FlightTime).SetEase(Ease.InOutSine).SetOwner(this).OnComplete(() =>
        {
            Node.Destroy(flyer);
            landed();
        });
    }

    private void AddFader(UICauserDelegate causer)
    {
        if (Fader == null)
        {
            return;
        }

        // A panel's dim stays in its own place among the HUD's children, under the panels.
        causer.ParentStart ??= Node.Transform;
        causer.ParentEnd ??= Node.Transform;
        Fader.SetCauserDelegate(causer);
        causer.Enable += Fader.EnableFader;
    }
}

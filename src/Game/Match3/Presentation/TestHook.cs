/*
 * Counts level starts in the saved player model and, once the count reaches a random threshold,
 * subscribes to the board's confirmed moves. Each confirmed move then advances a turn counter
 * until the window may open. Pressing either button fires an ad request whose completion callback
 * hides the window and asks for the card game popup. Arming and rolling share one path, so it can
 * run repeatedly on the same component.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Ornica.Match3.UI;

/// <summary>
/// A mid-level offer: every few level starts, after a few moves, a window offers a video that opens the card game. The
/// offer is never armed while the card game is not in the game, so no video is watched for nothing.
/// </summary>
public sealed class TestHook : Component
{
    public const int MinStarts = 3;
    public const int MaxStarts = 5;
    public const int MinMoves = 3;
    public const int MaxMoves = 5;
    public const float AppearTime = 0.5f;
    public const float AppearFrom = 0.1f;

    public Node? _window;
    [Inject] public PlayerModel? _playerModel;
    [Inject] public SignalBus? _signalBus;
    public Button? adIcon;
    public Button? playGameButton;
    public Button? closeButton;
    public int _turnsCount;
    public int _currentTurnsInMatch;
    public bool _popupShown;

    /// <summary>Whether the game the offer leads to can be opened; the card game's template says so.</summary>
    public Func<bool> BonusGameExists = () => BasePopupFactory.HasTemplate(PopupsScoup.CardGamePopup);

    /// <summary>Whether a video is ready; the level's video service says so.</summary>
    public Func<bool> VideoLoaded = () => Glimmerdale.Game.Shop.Ads.VideoAdRewardManager.Instance?.IsAdLoaded == true;

    public bool IsArmed { get; private set; }

    public override void OnStart()
    {
        closeButton?.OnClick.AddListener(OnClose);
        Arm();
    }

    public void Roll() => Arm();

    /// <summary>
    /// The event is static, so a handler left on it would keep this component reachable and called
    /// after its destruction. Removing it is harmless when the offer was never armed.
    /// </summary>
    public override void OnDestroyed() => PlayingMap.OnConfirm -= OnConfirm;

    private void OnConfirm(Vector2Int from, Vector2Int to) => OnTurnEnded();

    public void OnTurnEnded()
    {
        // The flag stays set after the window closes, so later turns don't open it again.
        if (_popupShown)
        {
            return;
        }

        _turnsCount++;
        // Reaching the drawn count isn't enough by itself: with 4 drawn and a video ready only at
        // turn 6, turns 4 and 5 pass and turn 6 opens the window.
        if (_turnsCount >= _currentTurnsInMatch && VideoLoaded() && Model()?.IsPurchasingPlayer != true
            && LevelProgressDirector.Instance?.BaseLevel?.ContainsTutorial != true)
        {
            TestTurnPopup();
        }
    }

    public void TestTurnPopup()
    {
        if (_window == null)
        {
            return;
        }

        _popupShown = true;
        _window.SetActive(true);
        // Without a canvas group the window simply appears, with no fade or scaling.
        if (_window.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = AppearFrom;
            _window.Transform.LocalScale = new System.Numerics.Vector3(AppearFrom);
            _window.Transform.ScaleTo(1f, AppearTime).SetOwner(this);
            group.FadeTo(1f, AppearTime).SetOwner(this);
        }
    }

    public void OnClose() => _window?.SetActive(false);

    public void StartGame()
    {
        Log.Warning("StartGame");
        _signalBus?.Fire(new RequestAdSignal { OnAdCompleted = OnAdSeen });
    }

    public void OnAdSeen()
    {
        _window?.SetActive(false);
        playGameButton?.Node.SetActive(false);
        _signalBus?.Fire(OpenPopupSignal.Create(PopupsScoup.CardGamePopup, null, null));
    }

    private void Arm()
    {
        // Removing before adding keeps one listener per button when this runs again; otherwise one
        // press would request several ads.
        adIcon?.OnClick.RemoveListener(StartGame);
        playGameButton?.OnClick.RemoveListener(StartGame);
        adIcon?.OnClick.AddListener(StartGame);
        playGameButton?.OnClick.AddListener(StartGame);
        playGameButton?.Node.SetActive(false);
        if (Model() is not { } model)
        {
            return;
        }

        // The start is counted and saved before any check, so it counts even when the card game is
        // missing.
        model.levelSpecialOfferCount++;
        model.Save(null, true);
        // The threshold is redrawn on each call: a count of 2 never passes, while 3 passes only if
        // 3 is drawn.
        if (!BonusGameExists() || model.levelSpecialOfferCount < GameRandom.Shared.Range(MinStarts, MaxStarts + 1))
        {
            return;
        }

        Log.Warning("Hit!");
        model.levelSpecialOfferCount = 0;
        model.Save(null, true);
        PlayingMap.OnConfirm -= OnConfirm;
        PlayingMap.OnConfirm += OnConfirm;
        IsArmed = true;
        _currentTurnsInMatch = GameRandom.Shared.Range(MinMoves, MaxMoves + 1);
    }

    private PlayerModel? Model() => _playerModel ?? PlayerModel.Instance;
}

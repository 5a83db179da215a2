using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The cinema bars that frame the island's story scenes: they slide in from outside the screen while the island's
/// interface makes room, and slide out again. While bars are wanted the speech bubbles keep quiet.
/// </summary>
public sealed class CinemaScreenManager : GenericSingletonDestroyable<CinemaScreenManager>
{
    public const float HUD_SHOWING_TIME = 0.833f;
    public const float MOVIE_SCREEN_SCALE_ON = 1.0f;
    public const float MOVIE_SCREEN_SCALE_OFF = 1.5f;
    public const float TIME_TO_FADE = 0.5f;

    private static Action? _startShowing;
    private static Action? _showed;
    private static Action? _hided;

    /// <summary>The bars' root: active while the bars are used, at scale 1 in place and 1.5 (off the screen) out.</summary>
    public Node? m_cinemaScreenTr;

    /// <summary>Run every time the bars are gone; the hub continues its level-end sequence from here.</summary>
    public Action CinemaScreenHideFinished = static () => { };

    static CinemaScreenManager() => StaticState.Register(() =>
    {
        IsNeedToHide = false;
        _startShowing = null;
        _showed = null;
        _hided = null;
    });

    /// <summary>Bars are wanted or up: from <see cref="ShowCinemaScreen"/> until they are gone.</summary>
    public static bool IsNeedToHide { get; set; }

    /// <summary>The bars are about to come; the island's interface starts to make room.</summary>
    public static event Action CinemaScreenStartShowing
    {
        add => _startShowing += value;
        remove => _startShowing -= value;
    }

    /// <summary>The bars are in place.</summary>
    public static event Action CinemaScreenShowed
    {
        add => _showed += value;
        remove => _showed -= value;
    }

    /// <summary>The bars are gone.</summary>
    public static event Action CinemaScreenHided
    {
        add => _hided += value;
        remove => _hided -= value;
    }

    public bool IsCinemaScreenOn() => m_cinemaScreenTr is { ActiveSelf: true };

    /// <summary>Brings the bars in; <paramref name="onComplite"/> runs once they are in place.</summary>
    public void ShowCinemaScreen(Action? onComplite)
    {
        IsNeedToHide = true;
        StartRoutine(Showing(onComplite));
    }

    /// <summary>Takes the bars out; <paramref name="onComplite"/> runs once they are gone, before the flag is cleared.</summary>
    public void HideCinemaScreen(Action? onComplite)
    {
        if (m_cinemaScreenTr is null)
        {
            Finish(onComplite);
            return;
        }

        m_cinemaScreenTr.Transform.ScaleTo(Vector3.One * MOVIE_SCREEN_SCALE_OFF, TIME_TO_FADE).OnComplete(() =>
        {
            m_cinemaScreenTr.SetActive(false);
            Finish(onComplite);
        });
    }

    public void ShowCinemaScreenWithDelay(float delayTime, Action? onComplite) =>
        StartRoutine(WaitUntilSomething(delayTime, () => ShowCinemaScreen(onComplite)));

    public void HideCinemaScreenWithDelay(float delayTime, Action? onComplite) =>
        StartRoutine(WaitUntilSomething(delayTime, () => HideCinemaScreen(onComplite)));

    public IEnumerator WaitUntilSomething(float delayTime, Action onComplite)
    {
        yield return Wait.Seconds(delayTime);
        onComplite();
    }

    private IEnumerator Showing(Action? onComplite)
    {
        _startShowing?.Invoke();
        yield return Wait.Seconds(HUD_SHOWING_TIME);
        if (m_cinemaScreenTr is null)
        {
            onComplite?.Invoke();
            _showed?.Invoke();
            yield break;
        }

        m_cinemaScreenTr.SetActive(true);
        m_cinemaScreenTr.Transform.ScaleTo(Vector3.One * MOVIE_SCREEN_SCALE_ON, TIME_TO_FADE).OnComplete(() =>
        {
            onComplite?.Invoke();
            _showed?.Invoke();
        });
    }

    private void Finish(Action? onComplite)
    {
        onComplite?.Invoke();
        IsNeedToHide = false;
        CinemaScreenHideFinished();
        _hided?.Invoke();
    }
}

/*
 * Runs the start-up window from OnStart: it applies the language, starts the dots, then either
 * plays the story or goes straight to the bar. The story's end and the skip button both lead to
 * StartProgressBar, which _barStarted lets through once. The bar then fills its first half on a
 * timer and its second half from the real load progress in LoadHub. The player record loaded at
 * the start carries the language and the story-seen flag, and is saved after either is set.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;
using Ornica.Core.Settings;

namespace Glimmerdale.Game.Core.Scenes;

/// <summary>
/// The older loading window: applies the saved language, shows the intro story once per installation (with a
/// skip button), fills its bar and opens the island hub.
/// </summary>
public sealed class LoadingSceneUIController : Component
{
    public const float TIME_TO_SHOW_LOADING_DOTS = 0.3f;
    public const string HubSceneName = "MenuPlusMeta";

    private const float FirstHalf = 0.5f;
    private const float FirstHalfSeconds = 2f;
    private const float MusicFadeOut = 2f;
    private const float SkipButtonSeconds = 3f;
    private const int DotsPerSwing = 3;

    public enum Scenes
    {
        MenuPlusMeta = 0,
    }

    public Label? m_loadingText;
    public Node? m_loadingParent;
    public Node? m_videoCanvas;
    public Node? m_videoPlayerObject;
    public Node? m_loadProgressBarObject;
    public Node? m_skipButtonObject;
    public Slider? m_progressBar;
    public Track.TrackerScript? m_tracker;
    public StoryPlayer? m_videoPlayer;
    public AudioPlayer? m_audioPlayer;
    public string LoadingFilesText = "";

    public const string IntroFinishedEvent = Track.Analytics.IntroFinishEvent;
    public const string IntroSkippedEvent = Track.Analytics.IntroSkipEvent;

    private int m_loadingTextLength;
    private bool _barStarted;
    private PlayerData? _record;

    public override void OnStart()
    {
        _record = Resources.Load<PlayerData>(PlayerManager.PlayerDataPath);
        m_tracker ??= Track.TrackerScript.Instance;
        m_videoPlayer ??= m_videoPlayerObject?.GetComponent<StoryPlayer>();
        m_audioPlayer ??= m_videoPlayerObject?.GetComponent<AudioPlayer>();
        ApplySavedLanguage();
        // Measured after the language is applied and before the first dot is added, so it covers
        // the base text alone.
        m_loadingTextLength = m_loadingText?.Text.Length ?? 0;
        StartRoutine(LoadingDots());
        // Without a story player there is nothing to wait for, so the bar starts at once, as it
        // does when the story was seen before.
        if (_record?.IsVideoShow == true || m_videoPlayer is null)
        {
            m_videoCanvas?.SetActive(false);
            StartProgressBar();
        }
        else
        {
            m_audioPlayer?.Play();
            m_videoCanvas?.SetActive(true);
            m_videoPlayer.Node.SetActive(true);
            m_videoPlayer.LoopPointReached += StartProgressBarAfterVideo;
            m_videoPlayer.Play();
            m_loadingParent?.SetActive(false);
        }

        PlayerPrefsManager.SetUserTimesPlay();
    }

    /// <summary>
    /// Shows the button for three seconds; a call while it is already up returns early and does not
    /// extend that time.
    /// </summary>
    public void ShowSkipButton()
    {
        if (m_skipButtonObject is null || m_skipButtonObject.ActiveSelf)
        {
            return;
        }

        m_skipButtonObject.SetActive(true);
        StartRoutine(HideSkipLater());
    }

    public void OnSkipClicked()
    {
        m_skipButtonObject?.SetActive(false);
        m_videoPlayer?.Stop();
        StartProgressBar();
        Track.Analytics.CustomMessageEvent(IntroSkippedEvent);
    }

    public void SetProgress(float value)
    {
        if (m_progressBar is not null)
        {
            m_progressBar.Value = value;
        }
    }

    public void HideProgressBar() => m_loadProgressBarObject?.SetActive(false);

    private void StartProgressBarAfterVideo()
    {
        Track.Analytics.CustomMessageEvent(IntroFinishedEvent);
        StartProgressBar();
    }

    private void StartProgressBar()
    {
        if (_barStarted)
        {
            return;
        }

        // Set before the player is stopped, so a finish signal arriving from here on cannot start
        // a second bar or hub load.
        _barStarted = true;
        m_videoPlayer?.Stop();
        if (_record is not null)
        {
            // Marked when the bar starts rather than when the story does, so quitting midway shows
            // the story again next time.
            _record.IsVideoShow = true;
            DataManager.SavePlayerData(_record);
        }

        m_videoCanvas?.SetActive(false);
        m_loadingParent?.SetActive(true);
        var bar = m_progressBar;
        if (bar is null)
        {
            StartRoutine(LoadHub());
            return;
        }

        // Moves from the bar's current value to 0.5 in two seconds; the hub load begins only when
        // that is done.
        Tween.To(() => bar.Value, v => bar.Value = v, FirstHalf, FirstHalfSeconds).SetOwner(this).OnComplete(() => StartRoutine(LoadHub()));
    }

    private IEnumerator LoadHub()
    {
        m_audioPlayer?.FadeOut(MusicFadeOut, 0f, false);
        if (!SceneRegistry.Contains(HubSceneName))
        {
            Log.Error($"The scene '{HubSceneName}' is not part of the game");
            yield break;
        }

        var load = SceneManager.LoadAsync(HubSceneName);
        while (!load.IsDone)
        {
            // Maps load progress 0 to 1 onto the bar's 0.5 to 1, so 0.4 is shown as 0.7. The check
            // below lets this loop only raise the bar.
            var shown = (load.Progress * FirstHalf) + FirstHalf;
            if (m_progressBar is not null && shown > m_progressBar.Value)
            {
                m_progressBar.Value = shown;
            }

            yield return Wait.EndOfFrame;
        }

        SetProgress(1f);
        HideProgressBar();
    }

    private IEnumerator HideSkipLater()
    {
        yield return Wait.Seconds(SkipButtonSeconds);
        m_skipButtonObject?.SetActive(false);
    }

    private void ApplySavedLanguage()
    {
        var settings = LanguageSettings.GetInstance();
        var language = settings.GetLanguge();
        // The record's language wins over the settings' one when its text parses as a Languages
        // value; otherwise the settings' choice stays.
        if (!string.IsNullOrEmpty(_record?.Language) && Enum.TryParse<Languages>(_record.Language, out var saved))
        {
            language = saved;
        }

        // A language without a code or without texts leaves the current localization as it is.
        if (LanguageCodes.CodeOf(language) is { } code && Localization.HasLanguage(code))
        {
            Localization.SetLanguage(code);
            settings.SetLanguage(language);
        }

        if (_record is not null)
        {
            _record.Language = language.ToString();
            DataManager.SavePlayerData(_record);
        }
    }

    private IEnumerator LoadingDots()
    {
        if (m_loadingText is null)
        {
            yield break;
        }

        var text = m_loadingText.Text;
        var counter = 0;
        var adding = true;
        while (true)
        {
            if (!string.IsNullOrEmpty(LoadingFilesText))
            {
                // The file text follows the base text without dots; the local text is untouched,
                // so the dots resume where they stopped.
                m_loadingText.Text = text[..Math.Min(m_loadingTextLength, text.Length)] + LoadingFilesText;
            }
            else
            {
                // With a base of 7 characters the text grows to 10 in three steps, then shrinks
                // back to 7 in three, and so on.
                text = adding ? text + "." : text.Length > m_loadingTextLength ? text[..^1] : text;
                m_loadingText.Text = text;
            }

            yield return Wait.Seconds(TIME_TO_SHOW_LOADING_DOTS);
            if (string.IsNullOrEmpty(LoadingFilesText))
            {
                counter++;
                if (counter % DotsPerSwing == 0)
                {
                    adding = !adding;
                }
            }
        }
    }
}

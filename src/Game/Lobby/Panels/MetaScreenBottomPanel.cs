using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Meta.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The row of buttons along the bottom of the lobby: play, the place list, the event office with its countdown, the
/// album, Christmas and the ways back from an event. It raises a click event per button, and decides which buttons
/// each mode shows; a button whose window the game does not have yet stays hidden.
/// </summary>
public sealed class MetaScreenBottomPanel : Component
{
    public Button _cityBtn = null!;
    public Button? _eventBtn;
    public Button? _backBtn;
    public Button? _albumButton;
    public Node? _eventTimer;
    public Button? paintEventButton;
    public Label? _eventTimerText;
    public Button _playMatch3Btn = null!;
    public Button _christamsButton = null!;
    public Button _christamsBackButton = null!;

    /// <summary>The play button's face, which takes the look of the coming level's difficulty or of the event.</summary>
    public Image? _playButtonImage;

    /// <summary>The play button's look in an event location.</summary>
    public Sprite? _eventPlayButtonSprite;

    // Set while a lesson has hidden the lobby: nothing but the lesson brings the panels back.
    private bool _blockedByTutorial;

    /// <summary>The balloon over the event button that says the event, or a new place of it, is open.</summary>
    public TipsController? _eventTips;

    /// <summary>The buttons' slides; the event tip comes once they are in and goes as they leave.</summary>
    public UILobbyAnimBottomPanel? mAnimContainer;

    public event Action? CityClickedEvent;

    public event Action? PlayerMatch3ClickedEvent;

    public event Action? EventClickedEvent;

    public event Action? PaintEventClickedEvent;

    public event Action? AlbumButtonClickedEvent;

    public event Action? ChristmasButtonClickedEvent;

    public event Action? ChristmasBackButtonClickedEvent;

    /// <summary>Whether the game has a window of this name; the scene hands in the popup registry's answer.</summary>
    public Func<string, bool> HasWindow { get; set; } = _ => true;

    /// <summary>Whether any event or colouring picture has been kept for the album.</summary>
    public Func<bool> HasAnyScreenshots { get; set; } = () => false;

    /// <summary>The look the play button wears now; the button's own states draw it.</summary>
    public Sprite? PlayButtonSprite { get; private set; }

    /// <summary>Whether a lesson keeps the panels hidden.</summary>
    public bool IsBlockedByTutorial => _blockedByTutorial;

    /// <summary>
    /// A lesson shows or hides the lobby: the block is lifted for its own call, and set again when it hid the lobby,
    /// so that a window closing meanwhile leaves the panels hidden.
    /// </summary>
    public void SetVisibleBlocking(bool visible, Action<bool> setVisible)
    {
        _blockedByTutorial = false;
        setVisible(visible);
        _blockedByTutorial = !visible;
    }

    /// <summary>The level over the play button.</summary>
    public Label? m_levelText;

    /// <summary>The level label shows the number of the level the play button starts.</summary>
    public void SetMatch3Level(int level)
    {
        if (m_levelText != null)
        {
            m_levelText.Text = Localization.Get(Terms.UIMetaTexts.LEVEL).Replace("{0}", level.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    /// <summary>The play button in the look of the coming level's difficulty, or of the default look.</summary>
    public void SetPlayButton(Ornica.Common.Enumerations.DifficultyType difficulty) =>
        SetPlaySprite(Ornica.Match3.UI.DifficultyLevelResourcesViewData.Instance.GetResources(difficulty).playButton);

    private void SetPlaySprite(Sprite? sprite)
    {
        if (sprite is null)
        {
            return;
        }

        PlayButtonSprite = sprite;
        if (!_playMatch3Btn.Interactable)
        {
            return;
        }

        if (_playMatch3Btn.Look is { } look)
        {
            look(SelectionState.Normal);
        }
        else if (_playButtonImage is not null)
        {
            _playButtonImage.Sprite = sprite;
        }
    }

    public void Initialize()
    {
        _cityBtn.OnClick.AddListener(() => CityClickedEvent?.Invoke());
        _playMatch3Btn.OnClick.AddListener(() => PlayerMatch3ClickedEvent?.Invoke());
        _eventBtn?.OnClick.AddListener(OnEventButtonClick);
        paintEventButton?.OnClick.AddListener(() => PaintEventClickedEvent?.Invoke());
        _backBtn?.OnClick.AddListener(() => EventClickedEvent?.Invoke());
        _albumButton?.OnClick.AddListener(() => AlbumButtonClickedEvent?.Invoke());
        _christamsButton.OnClick.AddListener(() => ChristmasButtonClickedEvent?.Invoke());
        _christamsBackButton.OnClick.AddListener(() => ChristmasBackButtonClickedEvent?.Invoke());
        if (mAnimContainer is not null)
        {
            mAnimContainer.Appeared += ShowStoredEventTip;
            mAnimContainer.Disappearing += HideEventTip;
        }

        _eventTips?.m_buttonController?.OnClick.AddListener(OnTipClicked);
        SetCityMode();
    }

    public override void OnDestroyed()
    {
        foreach (var button in new[] { _cityBtn, _playMatch3Btn, _eventBtn, paintEventButton, _backBtn, _albumButton, _christamsButton, _christamsBackButton })
        {
            button?.OnClick.RemoveAllListeners();
        }

        if (mAnimContainer is not null)
        {
            mAnimContainer.Appeared -= ShowStoredEventTip;
            mAnimContainer.Disappearing -= HideEventTip;
        }
    }

    /// <summary>The event button leads to the office; the event's tip, if one shows, has been read and goes.</summary>
    public void OnEventButtonClick()
    {
        if (_eventTips is { IsVisible: true })
        {
            HideEventTip();
            MarkTessaEventTip.ClickOnTip();
        }

        EventClickedEvent?.Invoke();
    }

    /// <summary>
    /// The event's tip of a type over the event button, while the buttons are in view; a type without a text shows
    /// nothing. The tip stays until the player uses it.
    /// </summary>
    public void ShowEventTip(int type)
    {
        if (_eventTips is null || mAnimContainer is { IsVisible: false } || _eventBtn is not { Node.ActiveInHierarchy: true }
            || MarkTessaEventTip.TermOf(type) is not { } term)
        {
            return;
        }

        _eventTips.ShowTip(term, MarkTessaEventTip.AnchorPosition, null, isTerm: true);
    }

    public void HideEventTip()
    {
        if (_eventTips is { IsVisible: true } tips)
        {
            tips.HideTip(null);
        }
    }

    // A tip the player has not used yet comes back each time the buttons do.
    private void ShowStoredEventTip()
    {
        var type = Prefs.GetInt(MarkTessaEventTip.ShowEventTipKey, -1);
        if (type >= 0)
        {
            ShowEventTip(type);
        }
    }

    private void OnTipClicked()
    {
        HideEventTip();
        MarkTessaEventTip.ClickOnTip();
    }

    /// <summary>The city: the place list; the event and Christmas buttons wait for their unlocks.</summary>
    public void SetCityMode()
    {
        Show(_cityBtn, HasWindow(UI.Framework.PopupsScoup.CasinoLocationPopup));
        Show(_eventBtn, false);
        Show(_backBtn, false);
        Show(_christamsButton, false);
        Show(_christamsBackButton, false);
        SetEventTimerMode(false, false);
        CheckAlbumButtonVisibility();
    }

    /// <summary>In the event: only the way back to the office, and play until the location's levels are done.</summary>
    public void SetMarkTessaEventMode(bool levelsCompleted)
    {
        SetEventMode(levelsCompleted);
        Show(_backBtn, HasWindow(UI.Framework.PopupsScoup.MarksOfficePopup));
    }

    /// <summary>In the Christmas cabin: only the way back to the city, and play until the cabin's levels are done.</summary>
    public void SetChristmasEventMode(bool levelsCompleted)
    {
        SetEventMode(levelsCompleted);
        Show(_christamsBackButton, true);
    }

    /// <summary>The album button shows once a picture has been kept, and while the album has a window.</summary>
    public void CheckAlbumButtonVisibility() =>
        Show(_albumButton, HasAnyScreenshots() && HasWindow(UI.Framework.PopupsScoup.PaintEventAlbumPopup));

    public void ShowChristmasButton() => Show(_christamsButton, true);

    /// <summary>The event button, with its countdown, once the event is unlocked and its office has a window.</summary>
    public void ShowEventButton()
    {
        Log.Info("Show Event Button of MarkTessa Event");
        Show(_eventBtn, HasWindow(UI.Framework.PopupsScoup.MarksOfficePopup));
    }

    /// <summary>The countdown reads whole hours, however many, then minutes and seconds: 30:05:07.</summary>
    public void SetEventTimer(TimeSpan remaining)
    {
        if (_eventTimerText is not null)
        {
            _eventTimerText.Text = FormatEventTimer(remaining);
        }
    }

    public static string FormatEventTimer(TimeSpan remaining) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);

    /// <summary>The countdown shows while the event's wait runs; it is greyed until the event's location has started.</summary>
    public void SetEventTimerMode(bool active, bool locationStarted)
    {
        if (_eventTimer is null)
        {
            return;
        }

        _eventTimer.SetActive(active);
        if (active && _eventTimerText is not null)
        {
            _eventTimerText.Color = _eventTimerText.Color with { A = locationStarted ? 1f : GreyedAlpha };
        }
    }

    private const float GreyedAlpha = 0.55f;

    private void SetEventMode(bool levelsCompleted)
    {
        Show(_cityBtn, false);
        Show(_eventBtn, false);
        Show(paintEventButton, false);
        Show(_christamsButton, false);
        Show(_backBtn, false);
        Show(_christamsBackButton, false);
        CheckAlbumButtonVisibility();
        SetPlaySprite(_eventPlayButtonSprite);
        if (levelsCompleted)
        {
            // The level over the play button goes with it: a finished place has no next level to name.
            _playMatch3Btn.Node.SetActive(false);
            m_levelText?.Node.SetActive(false);
        }
    }

    private static void Show(Button? button, bool visible) => button?.Node.SetActive(visible);
}

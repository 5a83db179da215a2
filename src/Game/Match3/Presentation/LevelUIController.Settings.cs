using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;

namespace Ornica.Match3.UI;

/// <summary>The HUD's settings: a button that opens two toggles, each on while its sound is muted.</summary>
public sealed partial class LevelUIController
{
    public Button? SettingsButton;
    public Node? SettingsPanel;
    public Toggle? m_soundToggle;
    public Toggle? m_musicToggle;

    [Inject(Optional = true)]
    private AudioController? _audioController = null;

    private void InitSettings()
    {
        SettingsPanel?.SetActive(false);
        SettingsButton?.OnClick.AddListener(OnSettingsClicked);
        SetAudioButtons();
        m_soundToggle?.OnValueChanged.AddListener(_ => SetSound());
        m_musicToggle?.OnValueChanged.AddListener(_ => SetMusic());
    }

    // The panel opens and shuts by the same button; opening it is reported.
    private void OnSettingsClicked()
    {
        if (SettingsPanel == null)
        {
            return;
        }

        SettingsPanel.SetActive(!SettingsPanel.ActiveSelf);
        if (SettingsPanel.ActiveSelf)
        {
            LevelProgressDirector.Instance?.OnSettingButtonClick();
        }
    }

    /// <summary>Shows the stored sound and music states: a toggle is on while its sound is off.</summary>
    public void SetAudioButtons()
    {
        var soundOn = _audioController?.IsSoundOn ?? true;
        m_soundToggle?.SetIsOnWithoutNotify(!soundOn);
        Match3AudioManager.Instance.SetSoundState(soundOn, true);
        m_musicToggle?.SetIsOnWithoutNotify(!MetaMusicController.Instance.IsEnabled);
    }

    public void SetMusic()
    {
        var on = m_musicToggle?.IsOn != true;
        MetaMusicController.Instance.SetMusicEnabled(on);
        LevelProgressDirector.Instance?.SendDevToDevMusicCustomEvent(on);
    }

    public void SetSound()
    {
        var on = m_soundToggle?.IsOn != true;
        Match3AudioManager.Instance.SetSoundState(on, true);
        _audioController?.SwitchSound(on);
        LevelProgressDirector.Instance?.SendDevToDevSoundsCustomEvent(on);
    }
}

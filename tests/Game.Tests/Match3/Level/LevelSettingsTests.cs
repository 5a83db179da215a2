/*
 * Drives the level HUD's settings panel and compares the analytics events it causes with an exact,
 * ordered list. The test registers a recording analytics system first, then brings the music and
 * the switches to a known state, and only then clicks and toggles. SettingsEvents keeps the
 * matching events as text lines in the order they arrive.
 */
using Glimmerdale.Game.Core.Audio;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The HUD's gear: it opens the two mute switches, which mute music and sound and say so to analytics.</summary>
public sealed class LevelSettingsTests
{
    [Fact]
    public void The_gear_opens_the_mute_switches_and_each_switch_mutes_and_is_reported()
    {
        using var screen = new LevelScreen("levels/A/001");
        var events = SettingsEvents.Listen();
        var hud = screen.Hud;
        // Music is enabled before SetAudioButtons so that the switch starts off; on means muted,
        // the reverse of IsEnabled. The listener is already running, yet the expected list holds
        // no line for this preparation.
        MetaMusicController.Instance.SetMusicEnabled(true);
        hud.SetAudioButtons();
        Assert.False(hud.SettingsPanel!.ActiveSelf);
        Assert.False(hud.m_musicToggle!.IsOn);

        screen.Click("Settings");
        Assert.True(hud.SettingsPanel.ActiveInHierarchy);
        screen.Host.Step(2);
        screen.Shot("level-settings");
        hud.m_musicToggle.IsOn = true;
        Assert.False(MetaMusicController.Instance.IsEnabled);
        hud.m_soundToggle!.IsOn = true;
        hud.m_soundToggle.IsOn = false;
        hud.m_musicToggle.IsOn = false;
        Assert.True(MetaMusicController.Instance.IsEnabled);
        // The second click only closes the panel: the expected list has a single open event.
        screen.Click("Settings");
        Assert.False(hud.SettingsPanel.ActiveSelf);

        Assert.Equal(
        [
            "Settings open|game",
            "Music settings change |game|Off",
            "Sound settings change |game|Off",
            "Sound settings change |game|On",
            "Music settings change |game|On",
        ], events.Lines);
    }

    private sealed class SettingsEvents : Glimmerdale.Game.Shop.Analytics.AnalyticSystem
    {
        public List<string> Lines { get; } = [];

        public static SettingsEvents Listen()
        {
            var events = new SettingsEvents();
            new Glimmerdale.Game.Shop.Analytics.AnalyticsManager(
                [new Glimmerdale.Game.Shop.Analytics.AnalyticSystemConfig(events, Glimmerdale.Game.Shop.Analytics.AnalyticSystemId.DevToDev)]).Start();
            return events;
        }

        public override void CustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> eventParams)
        {
            // Both tests are case-sensitive: the prefix catches "Settings open", the lower-case
            // phrase catches the music and sound changes.
            if (eventName.StartsWith("Settings", StringComparison.Ordinal) || eventName.Contains("settings change", StringComparison.Ordinal))
            {
                // Parameter keys are dropped and the values follow the name in order, so values
                // game and Off give "Music settings change |game|Off", with the name's own
                // trailing space kept.
                Lines.Add(string.Join("|", eventParams.Select(p => p.Value).Prepend(eventName)));
            }
        }
    }
}

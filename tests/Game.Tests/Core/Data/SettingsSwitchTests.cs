using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Core.Localization;
using Ornica.Core.Settings;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class SettingsSwitchTests : IDisposable
{
    /// <summary>
    /// The list covers the cases that matter: two heights at width 1920, one mode of another shape
    /// (1200 lines) and one taller than 1080.
    /// </summary>
    private static readonly ScreenResolution[] Modes = [new(1280, 720, 60), new(1920, 1080, 60), new(1920, 1200, 60), new(2560, 1440, 60)];

    private readonly HeadlessHost _host = new(failOnError: false);
    private readonly ScreenStandIn _screen = new() { Supported = Modes, Current = new(1920, 1080, 60) };

    public SettingsSwitchTests()
    {
        Container.Project.Substitute<IScreenModes>(_screen);
        Container.Project.Substitute<ISystemLanguage>(new SystemLanguageIs("English"));
    }

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void A_cycle_switch_wraps_both_ways_and_writes_the_pending_value()
    {
        // Korean is stored, yet the switch starts at English, so the first label is not simply the
        // stored language. One step left wraps to Japanese, and the settings report it without
        // Apply.
        LanguageSettings.GetInstance().SetLanguage(Languages.Korean);
        var (language, label) = Make<SwitchLanguage>();
        Assert.Equal("English", label.Text);

        language.Left();
        Assert.Equal(("日本語", Languages.Japanese), (label.Text, LanguageSettings.GetInstance().GetLanguge()));
        language.Right();
        Assert.Equal("English", label.Text);
    }

    [Fact]
    public void Full_screen_offers_modes_of_the_screens_shape_up_to_1080_and_the_later_of_equal_widths_is_chosen()
    {
        Assert.Equal(Modes, GraphicsSettings.ScreenResolutions());
        // Full screen drops 1920x1200, whose ratio is 1.6 against 1.78 for the current mode, and
        // 2560x1440, which has the right shape but is taller than 1080.
        _screen.FullScreen = true;
        Assert.Equal([new(1280, 720, 60), new ScreenResolution(1920, 1080, 60)], GraphicsSettings.ScreenResolutions());

        _screen.FullScreen = false;
        // The screen is at 1920x1080, but the switch picks 1920x1200: modes are matched by width
        // and the later of two equal widths wins.
        var (resolution, label) = Make<SwitchResolution>();
        Assert.Equal("1920 x 1200", label.Text);
        Assert.Equal(new ScreenResolution(1920, 1200, 60), resolution.CurrentKey);
    }

    [Fact]
    public void The_difficulty_label_follows_the_language()
    {
        var localization = new ScriptableLocalization();
        localization.AddLanguages([Lines("Hard", "Normal"), Lines("Сложно", "Обычно")]);
        var (difficulty, label) = Make<SwitchDifficulty>(beforeActive: d => d.Localization = localization);
        Assert.Equal("Normal", label.Text);

        // Applying the language refreshes the label by itself; the test never calls the switch to
        // do so.
        LanguageSettings.GetInstance().SetTempLanguage(Languages.Russian);
        LanguageSettings.GetInstance().Apply();
        Assert.Equal("Обычно", label.Text);
        difficulty.Right();
        Assert.Equal("Сложно", label.Text);
        // The step to the right changed the label only. The stored difficulty remains Normal.
        Assert.Equal(ApplicationSettings.DifficultyOption.Normal, ApplicationSettings.GetInstance().GetDifficulty());
    }

    [Fact]
    public void A_volume_slider_changes_the_volume_at_once()
    {
        var node = new Node("Volume");
        // The node stays inactive until the slider is assigned, so the volume component finds it
        // when it wakes.
        node.SetActive(false);
        var slider = node.AddComponent<Slider>();
        var volume = node.AddComponent<SwitchMusicVolume>();
        volume.VolumeSlider = slider;
        node.SetActive(true);

        slider.Value = 0.25f;

        Assert.Equal(0.25f, AudioSettings.GetInstance().MusicVolume);
    }

    /// <summary>
    /// Builds one language as JSON with 21 lines, of which only the last two, 19 for hard and 20
    /// for normal, are filled.
    /// </summary>
    private static string Lines(string hard, string normal)
    {
        var language = new metaLanguage(21);
        language.addLine(19, hard);
        language.addLine(20, normal);
        return PlainJson.ToJson(language);
    }

    /// <summary>
    /// Puts the label and the switch on one inactive node, lets the caller configure the switch,
    /// and only then activates it. Activation is when the switch fills its label, so anything it
    /// needs must be set in beforeActive.
    /// </summary>
    private static (T Switch, Label Label) Make<T>(Action<T>? beforeActive = null)
        where T : Component, new()
    {
        var node = new Node(typeof(T).Name);
        node.SetActive(false);
        var label = node.AddComponent<Label>();
        var component = node.AddComponent<T>();
        beforeActive?.Invoke(component);
        node.SetActive(true);
        return (component, label);
    }
}

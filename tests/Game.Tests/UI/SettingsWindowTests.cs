/*
 * Opens the settings window on a WindowStage and checks what its controls show and change: the
 * level needed for rating, the music switch, the tabs and the way to the language window. The
 * stage's before callback sets up the model or the music ahead of the opening, since the window's
 * state is checked as it opened. The column rule of the language grid is tested directly, without
 * a stage.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Language;
using Ornica.UI.Popups.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.UI;

[Collection(DataCollection.Name)]
public sealed class SettingsWindowTests
{
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void Rating_unlocks_at_level_fifteen(int level, bool unlocked)
    {
        using var stage = new WindowStage("GameSettingsPopup", before: model => model.level = level);
        Assert.Equal(unlocked, stage.Find<Button>("Rate").IsInteractable());
    }

    [Fact]
    public void The_music_switch_shows_muted_music_as_on_and_switching_it_off_turns_the_music_back_on()
    {
        using var stage = new WindowStage("GameSettingsPopup", before: _ => MetaMusicController.Instance.SetMusicEnabled(false));
        var music = stage.Find<Toggle>("Music");
        // The switch is the inverse of the music state: on means muted. Turning it off must
        // therefore enable the music, both in the controller and in the saved preference.
        Assert.True(music.IsOn);

        music.IsOn = false;
        Assert.True(MetaMusicController.Instance.IsEnabled);
        Assert.True(Glimmerdale.Game.Core.PlayerPrefsManager.GetMusicEnabled());
    }

    [Fact]
    public void Every_opening_starts_on_the_first_tab_and_the_language_button_opens_the_language_window_whose_choice_holds()
    {
        using var stage = new WindowStage("GameSettingsPopup");
        var tabs = stage.Root.GetComponentsInChildren<CommonTabItem>(true);
        tabs[2].m_toggle!.IsOn = true;
        Assert.False(stage.Root.Find("Window/Body/Settings")!.ActiveSelf);
        Assert.True(stage.Root.Find("Window/Body/Games")!.ActiveSelf);

        stage.Press("Close");
        // The tabs found earlier are read again after this reopening, so the third tab's selection
        // has to be undone on the same objects.
        stage.Bus.Fire(OpenPopupSignal.Create("GameSettingsPopup", null, []));
        stage.Run(1);
        Assert.True(tabs[0].IsOn);
        Assert.True(stage.Root.Find("Window/Body/Settings")!.ActiveSelf);

        stage.Press("Language");
        var tiles = Node.FindInScenes("ChooseLanguagePopup")!.GetComponentsInChildren<LanguageItemView>();
        var russian = tiles.Single(t => t.LangCode == "ru");
        russian.button!.Press();
        Assert.Equal("ru", Localization.LanguageCode);
        Assert.Equal(["ru"], tiles.Where(t => t.checkBox!.IsOn).Select(t => t.LangCode));

        // The choice is kept where a later start reads it: the language settings file and the player record.
        Ornica.Core.Settings.LanguageSettings.Forget();
        Assert.Equal(Languages.Russian, Ornica.Core.Settings.LanguageSettings.GetInstance().GetLanguge());
        Assert.Equal("Russian", Resources.Load<Glimmerdale.Game.Core.PlayerData>(Glimmerdale.Game.Core.PlayerManager.PlayerDataPath)!.Language);
    }

    /// <summary>
    /// The change from two to three columns lies somewhere between 1.25 (a 5:4 screen) and 1.33
    /// (4:3); these rows do not pin the exact limit.
    /// </summary>
    [Theory]
    [InlineData(0.56f, 2)]
    [InlineData(1.25f, 2)]
    [InlineData(1.33f, 3)]
    [InlineData(1.78f, 3)]
    public void The_language_grid_has_two_columns_on_narrow_screens(float aspect, int columns) =>
        Assert.Equal(columns, ChooseLanguageView.ColumnsFor(aspect));
}

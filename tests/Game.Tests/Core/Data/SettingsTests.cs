/*
 * Tests how settings choose their first values, reach their files and survive a restart or a
 * damaged file. The settings objects are static singletons, so forgetting them makes the next
 * GetInstance read from disk again, which stands for a restart of the game. They are forgotten
 * before and after every test to keep values from leaking between them.
 */
using Glimmerdale.Engine;
using Ornica.Core.Saver;
using Ornica.Core.Settings;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    private readonly DataScope _scope = new();

    public SettingsTests() => ForgetSettings();

    public void Dispose()
    {
        ForgetSettings();
        _scope.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>
    /// Only some system languages map to themselves: Ukrainian takes Russian, while traditional
    /// Chinese and unknown names fall back to English.
    /// </summary>
    [Theory]
    [InlineData("Ukrainian", Languages.Russian)]
    [InlineData("ChineseTraditional", Languages.English)]
    [InlineData("ChineseSimplified", Languages.ChineseSimplified)]
    [InlineData("Dutch", Languages.Dutch)]
    [InlineData("Klingon", Languages.English)]
    public void A_first_start_takes_the_system_language(string system, Languages expected)
    {
        // The substitute must be in place before the first GetInstance, which picks the language
        // as no settings file exists yet.
        Container.Project.Substitute<ISystemLanguage>(new SystemLanguageIs(system));

        Assert.Equal(expected, LanguageSettings.GetInstance().GetLanguge());
    }

    // The desktop reads the system's locale; the settings name its language and give the texts' code.
    [Theory]
    [InlineData("uk_UA.UTF-8", "Ukrainian", "ru")]
    [InlineData("be_BY", "Belarusian", "ru")]
    [InlineData("zh_TW.UTF-8", "ChineseTraditional", "en")]
    [InlineData("zh-Hant-HK", "ChineseTraditional", "en")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified", "zh")]
    [InlineData("zh", "Chinese", "zh")]
    [InlineData("ja_JP.UTF-8", "Japanese", "ja")]
    [InlineData("de_AT.UTF-8@euro", "German", "de")]
    [InlineData("pt_BR", "Portuguese", null)]
    [InlineData("nl_NL.UTF-8", "Dutch", null)]
    [InlineData("C.UTF-8", "", "en")]
    public void A_system_locale_names_its_language_and_the_texts_it_gets(string locale, string name, string? code)
    {
        // Encoding and modifier are ignored, and the region matters only where it tells the
        // scripts apart: TW or Hant means traditional Chinese, CN simplified. A null code means
        // that the language is recognised but has no texts chosen for it.
        Assert.Equal(name, LanguageSettings.SystemLanguageName(locale));
        Assert.Equal(code, LanguageCodes.SystemCode(locale));
    }

    [Fact]
    public void Settings_reach_their_files_only_when_applied_and_come_back_after_a_restart()
    {
        var language = LanguageSettings.GetInstance();
        language.SetTempLanguage(Languages.French);
        // A temporary language stays in memory; the file appears only with Apply.
        Assert.False(File.Exists(MetaSerializer.PathOf(LanguageSettings.FolderPart, LanguageSettings.ComponentName)));

        language.Apply();
        var path = MetaSerializer.PathOf(LanguageSettings.FolderPart, LanguageSettings.ComponentName);
        // The language is stored as its enum number, so renumbering Languages would change the
        // meaning of files already saved.
        Assert.Equal("{\"language\":4}", File.ReadAllText(path));
        Assert.Contains("MetaData//Settings/Language.json", path.Replace('\\', '/'), StringComparison.Ordinal);

        var audio = AudioSettings.GetInstance();
        var heard = 0;
        audio.OnSoundVolumeChanged += _ => heard++;
        // The volume is 1 from the start, so this assignment changes nothing and raises no event.
        // Only the step to 0.5 is counted.
        audio.SoundVolume = 1f;
        audio.SoundVolume = 0.5f;
        audio.Apply();
        Assert.Equal(1, heard);

        ForgetSettings();
        Assert.Equal(Languages.French, LanguageSettings.GetInstance().GetLanguge());
        Assert.Equal(0.5f, AudioSettings.GetInstance().SoundVolume);
        // No difficulty was ever applied, so there is no stored value and Normal is the default.
        Assert.Equal(ApplicationSettings.DifficultyOption.Normal, ApplicationSettings.GetInstance().GetDifficulty());
    }

    /// <summary>
    /// The cases are an empty file, JSON cut off in the middle of a number, and text that is not
    /// JSON at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"soundVolume\":0.")]
    [InlineData("\u0000\u0000garbage")]
    public void A_damaged_settings_file_is_kept_aside_and_the_other_one_still_loads(string damage)
    {
        LanguageSettings.GetInstance().SetTempLanguage(Languages.German);
        LanguageSettings.GetInstance().Apply();
        var audioPath = MetaSerializer.PathOf(AudioSettings.FolderPart, AudioSettings.ComponentName);
        File.WriteAllText(audioPath, damage);
        ForgetSettings();

        // The damaged audio file gives the default volume of 1, and the language file beside it is
        // unaffected.
        Assert.Equal(1f, AudioSettings.GetInstance().SoundVolume);
        Assert.Equal(Languages.German, LanguageSettings.GetInstance().GetLanguge());
        Assert.Equal(damage, File.ReadAllText(audioPath + ".broken-1"));
        Assert.Contains(_scope.Warnings, line => line.Contains(audioPath, StringComparison.Ordinal));

        // Saving again writes a new audio file but must leave the copy of the damaged one as it
        // was.
        AudioSettings.GetInstance().Apply();
        Assert.Equal(damage, File.ReadAllText(audioPath + ".broken-1"));
    }

    private static void ForgetSettings()
    {
        AudioSettings.Forget();
        LanguageSettings.Forget();
        ApplicationSettings.Forget();
    }
}

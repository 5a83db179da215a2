/*
 * Developer helpers for switching the language at run time and for turning a list of hexadecimal
 * code points into decimal ones. The language buttons all go through Set, which chooses the
 * language and then applies it.
 */
using System.Globalization;
using System.Text;
using Glimmerdale.Engine;
using Ornica.Core.Settings;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Switches the language from developer buttons.</summary>
public sealed class TestLocalization : Component
{
    private LanguageSettings? sett;

    public override void OnStart() => sett = LanguageSettings.GetInstance();

    public void SetEnglish() => Set(Languages.English);

    public void SetRus() => Set(Languages.Russian);

    public void SetGem() => Set(Languages.German);

    public void SetFre() => Set(Languages.French);

    private void Set(Languages language)
    {
        // Lets a button work even if it is pressed before OnStart has fetched the settings.
        sett ??= LanguageSettings.GetInstance();
        sett.SetTempLanguage(language);
        sett.Apply();
    }
}

/// <summary>Logs the code points listed in the "Chinese" text resource, for building a font's character set.</summary>
public sealed class TestFont : Component
{
    public string m_inputStr = "";

    public override void OnStart()
    {
        var text = Resources.Load<TextAsset>("Chinese")?.Text;
        if (text is null)
        {
            return;
        }

        var line = new StringBuilder();
        foreach (var piece in text.Split('+'))
        {
            // The text "4E00+4E8C" becomes "19968,20108,". A piece that is not hexadecimal,
            // including the empty one before a leading plus, becomes 0 instead of stopping the
            // run.
            var value = long.TryParse(piece.Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            line.Append(value.ToString(CultureInfo.InvariantCulture)).Append(',');
        }

        Log.Error(line.ToString());
    }
}

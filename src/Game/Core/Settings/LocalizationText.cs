/*
 * Ties a label to a numbered text line: it listens for language changes while enabled and fills
 * itself on enabling, which catches up with a change made while it was disabled.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Core.Settings;

namespace Ornica.Core.Localization;

/// <summary>A label that shows one numbered line in the language in force and follows language changes.</summary>
public sealed class LocalizationText : Component
{
    public Label? Title;
    public ScriptableLocalization? LocalizationObject;
    public int IDLanguageTitle;

    /// <summary>
    /// A label assigned beforehand wins over the lookup.
    /// </summary>
    public override void OnCreated() => Title ??= GetComponent<Label>();

    public override void OnEnabled()
    {
        LanguageSettings.GetInstance().OnLanguageChanged += Fill;
        Fill();
    }

    public override void OnDisabled() => LanguageSettings.GetInstance().OnLanguageChanged -= Fill;

    public void Fill()
    {
        // With either one missing, the label keeps its present text.
        if (Title is not null && LocalizationObject is not null)
        {
            Title.Text = LocalizationObject.GetText(IDLanguageTitle);
        }
    }
}

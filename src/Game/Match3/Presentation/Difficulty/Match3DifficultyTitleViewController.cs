/*
 * Turns the level's difficulty into a localization term for one label, and hides the label's node
 * when there is no term. Enabling the component runs Apply, which reads LevelOf afresh.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Ornica.Common;

namespace Ornica.Match3.UI;

/// <summary>Names a hard or very hard coming level on the screen that shows it; any other level shows no title.</summary>
public sealed class Match3DifficultyTitleViewController : Component
{
    public Label? title;
    public string hardAlias = Terms.Level.HARD;
    public string veryHardAlias = Terms.Level.VERY_HARD;

    public Func<Level?> LevelOf = DifficultyLevelResourcesViewData.ComingLevel;

    public override void OnEnabled() => Apply();

    public void Apply()
    {
        if (title == null)
        {
            return;
        }

        // With no level the switched value is null and falls to the last arm, just as the other
        // difficulties do.
        var term = LevelOf()?.DifficultyType switch
        {
            Enumerations.DifficultyType.Hard => hardAlias,
            Enumerations.DifficultyType.VeryHard => veryHardAlias,
            _ => null,
        };
        title.Node.SetActive(term != null);
        if (term == null)
        {
            return;
        }

        if (title.Node.GetComponent<Glimmerdale.Engine.UI.LocalizedLabel>() is { } localized)
        {
            localized.Term = term;
        }
        else
        {
            // Without a LocalizedLabel the text is looked up here and stays as written until Apply
            // runs again.
            title.Text = Localization.Get(term);
        }
    }
}

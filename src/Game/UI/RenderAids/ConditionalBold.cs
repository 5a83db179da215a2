using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;

namespace Casino.Utils.Fonts;

/// <summary>Makes a label bold in the languages whose script reads better so.</summary>
public sealed class ConditionalBold : Component
{
    public string[] languages = [];
    public Label? text;

    public override void OnEnabled()
    {
        if (text is not null && languages.Contains(Localization.Language))
        {
            text.Bold = true;
        }
    }
}

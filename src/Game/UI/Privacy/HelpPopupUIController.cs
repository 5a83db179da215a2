using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Privacy;

/// <summary>The help window of the older settings: shows the player's profile id to quote to support.</summary>
public sealed class HelpPopupUIController : BaseUIController
{
    public Label? m_uidText;

    private string _profileUid = "";

    public void InitView(string profileUid)
    {
        _profileUid = profileUid;
        if (m_uidText is not null)
        {
            m_uidText.Text = profileUid;
        }
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Track;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>
/// Hides a connect button once the player is signed in to the social network: on start, and on every login. It never
/// shows the button again.
/// </summary>
public sealed class TurnOffConnectButton : Component
{
    public Image? m_image;
    public Button? m_button;
    public TrackerScript? m_tracker;

    private FaceBookController? m_social;

    public override void OnEnabled()
    {
        m_tracker ??= TrackerScript.Instance;
        m_social = m_tracker.FBController;
        m_social?.OnLoginSuccess += Check;
    }

    public override void OnDisabled()
    {
        m_social?.OnLoginSuccess -= Check;
        m_social = null;
    }

    public override void OnStart() => Check();

    private void Check()
    {
        var loggedOut = m_tracker?.FBController?.Network?.IsLoggedIn != true;
        m_image?.Enabled = loggedOut;
        foreach (var rect in Node.GetComponentsInChildren<RectTransform>(true))
        {
            rect.Node.SetActive(loggedOut);
        }
    }
}

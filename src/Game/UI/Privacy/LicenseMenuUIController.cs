using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Privacy;

/// <summary>The island's agreement window, shown until the player accepts the privacy policy and the terms of use.</summary>
public sealed class LicenseMenuUIController : BaseUIController
{
    public const string POLICY_URL = "https://example.com/glimmerdale/island/privacy";
    public const string TERMS_OF_USE_URL = "https://example.com/glimmerdale/island/terms";
    public const string DisplayEvent = Track.Analytics.PrivacyDisplayEvent;

    public override void Show()
    {
        Track.Analytics.CustomMessageEvent(DisplayEvent);
        Track.Analytics.CompleteRegistration();
        base.Show();
    }

    public void OpenPolicyUrl() => UrlOpener.Open(POLICY_URL);

    public void OpenTermsOfUserUrl() => UrlOpener.Open(TERMS_OF_USE_URL);
}

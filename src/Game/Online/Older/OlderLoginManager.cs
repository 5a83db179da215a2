using Glimmerdale.Game.Core.Singletons;
using Track;

namespace Ornica.Common.Managers;

/// <summary>The older login manager as the avatar grid uses it: its social controller and the social sign-in.</summary>
public sealed class LoginManager : GenericSingleton<LoginManager>
{
    public FaceBookController? FBController;

    /// <summary>Starts the social controller's sign-in, without callbacks: its events tell the outcome.</summary>
    public void SignInToFB() => FBController?.FacebookLogin(null, null);
}

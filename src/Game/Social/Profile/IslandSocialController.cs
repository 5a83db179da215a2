using Glimmerdale.Engine;
using Ornica.Services;
using Track;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>
/// The island's social controller: the one the older server layer holds, made on its node the first time the island
/// needs it and speaking to the game's social network, so that the island's windows and the login manager share it.
/// </summary>
public static class IslandSocialController
{
    public static FaceBookController Ensure()
    {
        var tracker = TrackerScript.Instance;
        if (tracker.FBController is not { IsAlive: true } social)
        {
            social = tracker.Node.AddComponent<FaceBookController>();
            social.OutsideLoginChain = true;
            tracker.FBController = social;
        }

        social.Network ??= Container.Project.TryResolve<ISocialNetwork>();
        // Shared, not hooked into the login chain, also when the login manager takes its handlers again as a scene
        // loads: that chain stores the login with the game server and, when the server does not answer, signs the
        // player out again.
        var login = Ornica.Common.Managers.LoginManager.Instance;
        if (login.FBController is not { IsAlive: true })
        {
            login.FBController = social;
        }

        return social;
    }
}

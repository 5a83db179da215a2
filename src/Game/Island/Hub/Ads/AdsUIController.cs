using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The window after a rewarded video on the island: the player claims the life, the window closes, the claim plays,
/// and then the window reports the claim so that the hub adds the life.
/// </summary>
public sealed class AdsUIController : BaseUIController
{
    public event Action OnClaimReward = static () => { };

    /// <summary>The claim's effect, made under the window's parent; its first animator gives its length.</summary>
    public Func<Node, Node>? m_claimAnimationTemplate;

    public void OnClaimRewardClicked()
    {
        OnHideAnimationFinished = ShowRewardAnimation;
        Hide();
    }

    public void ShowRewardAnimation()
    {
        NeedToSetActive = false;
        var parent = Node.Parent ?? Node;
        var claim = m_claimAnimationTemplate?.Invoke(parent);
        var wait = claim?.GetComponentInChildren<Animator>(includeInactive: true)?.GetCurrentStateInfo(0).Length ?? 0f;
        StartRoutine(WaitUntilSomething(wait, () =>
        {
            if (claim is not null)
            {
                Node.Destroy(claim);
            }

            OnClaimReward();
            Node.SetActive(false);
        }));
    }
}

/// <summary>The island's rewarded video: there is none on the island, so the hub never offers one.</summary>
public sealed class AdvertisementsManager : Glimmerdale.Game.Core.Singletons.GenericSingleton<AdvertisementsManager>
{
    public const string ZombieWarning = "Zombie Kill mee!!!!";

    public bool IsRewardedAdReady => false;

    public override void OnEnabled() => Log.Warning(ZombieWarning);
}

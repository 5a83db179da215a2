using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The island crystal store's purchase surface: the events the store window follows (its fader, failures and
/// completion) and the buy requests. The island store takes no money: its requests change no wallet.
/// </summary>
public sealed class InAppManager : GenericSingletonDestroyable<InAppManager>
{
    public const string ZombieWarning = "I am Zombie Kill me !!!!";

    public Action<bool> SetFaderActive = static _ => { };
    public Action SomethingWrongFired = static () => { };
    public Action PurchaseFailed = static () => { };
    public Action PurchaseComplete = static () => { };

    private InAppDataInfo? m_inAppDataInfo;
    private IAPData? m_iapData;
    private PlayerManager? m_playerManager;

    public IAPData IapData => m_iapData ??= LoadCatalogue();

    public InAppDataInfo? PriceTable => m_inAppDataInfo;

    /// <summary>The shipped catalogue; an empty one where the game has none.</summary>
    public static IAPData LoadCatalogue() => Resources.Load<IAPData>(IAPData.ResourcePath) ?? new IAPData();

    public override void OnEnabled()
    {
        m_playerManager ??= PlayerManager.Instance;
        m_inAppDataInfo ??= Resources.Load<InAppDataInfo>(InAppDataInfo.ResourcePath);
    }

    public void SetActiveFader(bool isActive) => SetFaderActive(isActive);

    public void OnInitializedFailed()
    {
        SetActiveFader(false);
        SomethingWrongFired();
    }

    public void BuyAfterInitializing(IAPPackType pack)
    {
        Log.Info("BuyAfterInitializing " + pack);
        Log.Info("do not Has Selected Product ");
        SendDevToDevOnCrystalItemClickedEvent(pack);
    }

    public void SendDevToDevOnCrystalItemClickedEvent(IAPPackType pack) => Log.Warning(ZombieWarning);

    public void SendDevToDevOnCrystalItemBuyEvent(IAPPackType pack) => Log.Warning(ZombieWarning);

    public void Purchase()
    {
    }

    public void BuyCrystals(IAPPackType pack)
    {
    }

    public void RestorePurchases()
    {
    }
}

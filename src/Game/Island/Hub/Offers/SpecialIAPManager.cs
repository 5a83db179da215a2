using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// Which of the crystal store's special offers runs now: each lives 72 hours, then none shows for 42, then the next
/// in the catalogue's order starts; buying one starts a 42-hour rest after which the next begins. The moments are
/// kept in preferences in UTC, so the rotation goes on across starts of the game.
/// </summary>
public sealed class SpecialIAPManager : GenericSingleton<SpecialIAPManager>
{
    public const string META_SCENE_NAME = "MenuPlusMeta";
    public const int SECONDS_IN_HOUR = 3600;
    public const int IAP_LIFETIME_HOURS = 72;
    public const int IAP_COOLDOWN_HOURS = 42;

    // The re-check after a purchase waits one frame at sixty frames a second.
    public const float RecheckAfterPurchase = 0.011666667f;

    private MetaUIManager? m_metaManager;
    private IAPData? m_iapData;
    private string m_activeIAPName = string.Empty;

    public IAPData IapData
    {
        get => m_iapData ??= InAppManager.LoadCatalogue();
        set => m_iapData = value;
    }

    public string ActiveIAPName => m_activeIAPName;

    /// <summary>The catalogue's special offers, in its order: the combined packs sold once.</summary>
    public List<IAPCombinedItem> SpecialOffers => [.. IapData.CombinedIAPItemsList.Where(static item => item.IsBoughtOnce)];

    public override void OnEnabled() => SceneManager.SceneLoaded += OnSceneLoaded;

    public override void OnDisabled() => SceneManager.SceneLoaded -= OnSceneLoaded;

    public void Init(MetaUIManager manager)
    {
        m_metaManager = manager;
        CheckIAPS();
        StartRoutine(SetTimerForButton());
    }

    public void CheckIAPS()
    {
        if (CheckIsIAPOnCoolDown())
        {
            m_activeIAPName = string.Empty;
        }
        else
        {
            PlayerPrefsManager.ClearCoolDownIAPTimer();
            PlayerPrefsManager.SetStartIAPTimer(Clock.UtcNow);
            var hours = HoursSince(PlayerPrefsManager.GetIAPLifeTime());
            if (hours <= IAP_LIFETIME_HOURS)
            {
                m_activeIAPName = OfferName(PlayerPrefsManager.GetSpecialIAPType());
            }
            else if (hours >= IAP_LIFETIME_HOURS + IAP_COOLDOWN_HOURS)
            {
                PlayerPrefsManager.ClearStartIAPTimer();
                PlayerPrefsManager.SetStartIAPTimer(Clock.UtcNow);
                SetSpecialItem();
            }
            else
            {
                m_activeIAPName = string.Empty;
            }
        }

        if (HubAlive)
        {
            SetButtonActive();
        }
    }

    public string GetSpecialIAPActive()
    {
        CheckIAPS();
        return m_activeIAPName;
    }

    public string GetSoActiveWithoutUpdate() => m_activeIAPName;

    public bool CheckIsIAPOnCoolDown() => HoursSince(PlayerPrefsManager.GetCoolDownTime()) <= IAP_COOLDOWN_HOURS;

    public bool CheckIAPLifeTime() => HoursSince(PlayerPrefsManager.GetIAPLifeTime()) <= IAP_LIFETIME_HOURS;

    public void SetSpecialItem()
    {
        var index = AdvanceIndex();
        m_activeIAPName = OfferName(index);
    }

    public void OnSpecialBought()
    {
        var nextStart = Clock.UtcNow.AddHours(IAP_COOLDOWN_HOURS);
        PlayerPrefsManager.ClearStartIAPTimer();
        PlayerPrefsManager.SetStartIAPTimer(nextStart);
        PlayerPrefsManager.SetCooldownIAPTimer();
        AdvanceIndex();
        m_activeIAPName = string.Empty;
        if (HubAlive)
        {
            SetButtonActive();
            CancelInvoke();
            Invoke(nameof(CheckIAPS), RecheckAfterPurchase);
        }
    }

    public void SetButtonActive()
    {
        if (HubAlive)
        {
            m_metaManager!.SetSpecialOfferButtonActive();
        }
    }

    // The manager outlives the island's scene; the hub it was given goes with the scene.
    private bool HubAlive => m_metaManager is { IsAlive: true };

    /// <summary>One pass of the re-check: waits, checks the offers again, then starts a fresh pass.</summary>
    public IEnumerator SetTimerForButton()
    {
        var sincePurchase = Clock.UtcNow - PlayerPrefsManager.GetCoolDownTime();
        float wait;
        if (sincePurchase.TotalHours <= IAP_COOLDOWN_HOURS)
        {
            // The rest is waited out by the time already gone since the purchase, as the rotation always has.
            wait = (float)sincePurchase.TotalSeconds;
        }
        else
        {
            var sinceStart = Clock.UtcNow - PlayerPrefsManager.GetIAPLifeTime();
            const double life = IAP_LIFETIME_HOURS * SECONDS_IN_HOUR;
            const double rest = IAP_COOLDOWN_HOURS * SECONDS_IN_HOUR;
            wait = sinceStart.TotalHours <= IAP_LIFETIME_HOURS
                ? (float)(life - sinceStart.TotalSeconds)
                : (float)Math.Min(sincePurchase.TotalSeconds - life, rest);
        }

        yield return Wait.Seconds(Math.Max(wait, 0f));
        CheckIAPS();
        StartRoutine(SetTimerForButton());
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != META_SCENE_NAME)
        {
            CancelInvoke();
            StopAllRoutines();
            return;
        }

        StartRoutine(SetTimerForButton());
    }

    // A stored index beyond the offers (the catalogue lost some) starts again at the first offer.
    private string OfferName(int index)
    {
        var offers = SpecialOffers;
        if (offers.Count == 0)
        {
            return string.Empty;
        }

        return offers[index >= 0 && index < offers.Count ? index : 0].ProductName;
    }

    private int AdvanceIndex()
    {
        var next = PlayerPrefsManager.GetSpecialIAPType() + 1;
        var index = next < SpecialOffers.Count ? next : 0;
        PlayerPrefsManager.SetSpecialIAPType(index);
        return index;
    }

    private static double HoursSince(DateTime moment) => (Clock.UtcNow - moment).TotalHours;
}
